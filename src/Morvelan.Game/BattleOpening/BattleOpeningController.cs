/*
 * Takes the player from the mission request to the next scene. Awake reads the stored boss flag,
 * asks the server for the mission, fills in the title and pictures from the reply, and only then
 * starts the opening clip. The flag is read once and kept, so pictures, clip, shake and
 * destination follow one choice. PressBattleStart then runs the closing effects and changes scene
 * when their time is up. BattleOpeningScene.Build must set the references used here before it adds
 * the component, because Awake touches them at once.
 */
using System.Numerics;
using Morvelan.Engine.Rendering.Effects;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Api;
using Morvelan.Game.Core.Dialogs;
using Morvelan.Game.Core.Packages;
using Morvelan.Game.Core.Scenes;
using SkiaSharp;
using Animation = Morvelan.Engine.Animation.Animation;

namespace Morvelan.Game.BattleOpening;

/// <summary>
/// The title card before a fight: the mission's opening pictures from its record, an opening animation, and on
/// the start button a flash and a fade before the encounter (or, on the boss's second card, the battle).
/// </summary>
public sealed class BattleOpeningController : Component
{
    public const string BossAnimation = "BossBattleOpening";
    public const string NormalAnimation = "BattleOpning";
    public const string StartAnimation = "battle_start";
    /// <summary>
    /// In seconds. The zoom, fade, flash and the wait before the scene change share this one
    /// length, so a change here keeps them ending together.
    /// </summary>
    const float StartWait = 3;

    public ScreenEffects cameraEffect = null!;
    public Animation animBattleOpening = null!;
    public Image imgOpening = null!;
    public Image imgBossTitle = null!;
    public Image imgBoss = null!;
    public Text missionTitle = null!;
    public Button battleStartButon = null!;
    public Button menuButton = null!;
    public CanvasGroup? canvasGroup;
    public Animation canvas2 = null!;
    public bool battle_boss_flg;

    readonly PicturePackage assetBundle = PicturePackage.BattleOpening;

    protected override async void Awake()
    {
        battle_boss_flg = PlayerPrefsZor.GetBool(Def.PlayerPrefsKey.BATTLE_OPENING_BOSS);
        imgBoss.GameObject.SetActive(false);
        imgBossTitle.GameObject.SetActive(false);
        var error = await APIManager.ConnectMission().Owned(this);
        // An empty string is success. On that path the reply is read as present, with no null
        // check.
        if (error != "")
        {
            // Without this mission's record there is nothing to fight here: back to the map, as the encounter does.
            battleStartButon.Interactable = false;
            ZorBaseDialog.ShowErrorDialog(GameObject, error, () => SceneManagerZor.LoadSceneAsync(this, SceneNames.Map));
            return;
        }
        var mission = APIManager.GetMissionResponse()!;
        missionTitle.Value = mission.mission_title ?? "";
        // The memories flag is tested before the boss flag, so such a mission shows its fixed
        // picture even when the boss flag is set.
        if (mission.author_memories_flag)
        {
            imgOpening.Sprite = assetBundle.LoadSprite("02_mem_op_scene");
            imgOpening.Enabled = true;
        }
        else if (battle_boss_flg)
        {
            imgOpening.Sprite = assetBundle.LoadSprite(mission.area_boss_opening_image1);
            imgBossTitle.Sprite = assetBundle.LoadSprite(mission.area_boss_opening_title_image);
            imgBoss.Sprite = assetBundle.LoadSprite(mission.area_boss_opening_image2);
            foreach (var image in new[] { imgBossTitle, imgBoss })
                if (image.Sprite != null)
                {
                    // A boss picture that did not load keeps its object hidden, as Awake left it.
                    image.SetNativeSize();
                    image.GameObject.SetActive(true);
                }
        }
        else
        {
            imgOpening.Sprite = assetBundle.LoadSprite(mission.battle_opening_image1);
            imgOpening.Enabled = true;
        }
        PlayBattleOpeningAnimation();
    }

    public void PlayBattleOpeningAnimation()
    {
        cameraEffect.Enabled = true;
        cameraEffect.Shockwave(new Vector2(0.5f, 0.45f), 1.2f, 0.6f);
        if (battle_boss_flg) cameraEffect.Shake(0.8f, 20, 6);
        animBattleOpening.Play(battle_boss_flg ? BossAnimation : NormalAnimation);
    }

    public async void PressBattleStart()
    {
        // The button's own state is the once-only latch: a second press returns here, and so does
        // a press after a failed mission request.
        if (!battleStartButon.Interactable) return;
        battleStartButon.Interactable = false;
        menuButton.Interactable = false;
        canvas2.Play(StartAnimation);
        // Clear must come before the zoom, fade and flash below, or it would take them away too.
        cameraEffect.Clear();
        if (battle_boss_flg) cameraEffect.Zoom(new Vector2(0.5f, 0.5f), StartWait, 2);
        cameraEffect.Fade(SKColors.White, StartWait);
        cameraEffect.ComicFlash(new Vector2(0.5f, 0.5f), StartWait, 30, new SKColor(0xffd0412b));
        await Await.Seconds(this, StartWait);
        SceneManagerZor.LoadSceneAsync(this, battle_boss_flg ? SceneNames.Battle : SceneNames.Vorags);
    }

    public void PressMenu() => SceneManagerZor.OpenMenu(this, SceneNames.BattleOpening);
}

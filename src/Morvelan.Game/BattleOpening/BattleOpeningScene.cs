/*
 * Builds the title card in code and joins it to its controller. Build creates the pictures,
 * banner, buttons and overlay, hands them to a BattleOpeningController, and registers the clips
 * under the names that controller plays. Normal and Boss describe the two entrances as tracks over
 * time, and the controller starts one of them once the mission has loaded. Separately, a looping
 * director drives the start plaque's idle motion. The plaque is therefore moved from two sides:
 * the entrance clips set its alpha, the timeline its scale.
 */
using System.Numerics;
using Morvelan.Engine.Animation;
using Morvelan.Engine.Rendering.Effects;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.Typography;
using Morvelan.Engine.UI;
using Morvelan.Game.Core;
using Morvelan.Game.Core.UI;
using Animation = Morvelan.Engine.Animation.Animation;

namespace Morvelan.Game.BattleOpening;

/// <summary>
/// The opening's layout: the opening picture over the whole screen, the boss and its title for a boss, the
/// mission's title on a banner, the vermilion start plaque at the foot and the menu seal at the top right.
/// </summary>
public static class BattleOpeningScene
{
    public static void Build(Scene scene)
    {
        bool en = ZorUtility.IsEnglish;
        // The controller's Awake reads the same stored flag. The layout chosen here and the clip
        // chosen there agree only while the flag is unchanged between the two reads.
        bool boss = PlayerPrefsZor.GetBool(Def.PlayerPrefsKey.BATTLE_OPENING_BOSS);
        var root = Kit.Panel("Canvas", Anchor.Fill());
        root.GameObject.AddComponent<Canvas>();
        var opening = Kit.Picture("OpeningImage", null, Anchor.Fill());
        // The boss picture and title are built for ordinary fights too, because the controller's
        // Awake hides both without checking the flag.
        var bossImage = Kit.Picture("BossImage", null, new Anchor(new(0.5f, 0), new(0.5f, 0), new(0.5f, 0), new(0, 230), new(640, 820)));
        // The title and the banner start below the menu seal's caption.
        var bossTitle = Kit.Picture("BossTitleImage", null, Anchor.Top(640, 230, 150));
        // A boss fight moves the banner to the foot of the screen, leaving the upper part to the
        // boss's title picture.
        var banner = Kit.Panel("Banner", boss ? Anchor.BottomBand(190, 330) : Anchor.TopBand(200, 176));
        var shade = new Fill { ObjectName = "Shade", Rect = Anchor.Fill(), Color = Palette.Ink.WithAlpha(170), RaycastTarget = false };
        var sighted = Kit.Label("Sighted", boss ? (BattleOpeningTexts.AreaBoss) : (BattleOpeningTexts.VoragsSighted),
            Anchor.Top(680, 70, 14), 44, Palette.Vermilion, FontFace.Display, outline: 6);
        // Empty until the controller writes the mission's title from the server's reply.
        var title = Kit.Label("MissionTitle", "", Anchor.Top(680, 100, 90), 52, Palette.Paper, FontFace.Display, outline: 8);
        banner.With(shade, sighted, title);
        // Starts fully transparent and covers the whole screen, so it must not be a raycast
        // target, or it would stand between the player and the buttons.
        var flash = new Fill { ObjectName = "StartFlash", Rect = Anchor.Fill(), Color = Palette.Vermilion.WithAlpha(0), RaycastTarget = false };
        var overlay = Kit.Panel("Canvas2", Anchor.Fill()).With(flash);
        // Created before the buttons because their handlers are bound to its methods, but added to
        // the root only after its references are set.
        var controller = new BattleOpeningController();
        var start = Kit.PlaqueButton("BattleStartButton", BattleOpeningTexts.Sortie, PlaqueStyle.Main, Anchor.Bottom(440, 124, 150), controller.PressBattleStart, 44);
        var menu = Kit.SealButton("MenuButton", Icon.Menu, BattleOpeningTexts.Menu, SealStyle.Indigo, Anchor.TopRight(96, 96, 24, 24), controller.PressMenu);
        // The overlay goes in last so that the start flash lies over everything else.
        root.With(opening, bossImage, banner, bossTitle, start, menu, overlay);

        controller.cameraEffect = root.GameObject.Add(new ScreenEffects());
        controller.imgOpening = opening;
        controller.imgBoss = bossImage;
        controller.imgBossTitle = bossTitle;
        controller.missionTitle = title;
        controller.battleStartButon = start;
        controller.menuButton = menu;
        // The flash rises from alpha 0 to 170 in the first 0.1 seconds and is back at 0 by 0.6,
        // well inside the controller's three-second wait.
        controller.canvas2 = overlay.GameObject.Add(new Animation()).Add(new AnimationClip(BattleOpeningController.StartAnimation, 0.6f) { RealTime = false }
            .Track((_, t) => flash.Color = Palette.Vermilion.WithAlpha((byte)(AnimationClip.Keys(t, (0, 0, Ease.Linear), (0.1f, 170, Ease.OutQuad), (0.6f, 0, Ease.InQuad))))));
        // Both clips are always added, whatever the flag says, and the controller picks one by
        // name. A clip's name and the controller's constant must stay the same.
        controller.animBattleOpening = root.GameObject.Add(new Animation()).Add(Normal(opening.GameObject, banner.GameObject, start.GameObject)).Add(Boss(opening.GameObject, bossImage.GameObject, bossTitle.GameObject, banner.GameObject, start.GameObject));
        root.GameObject.Add(controller);
        // The plaque fades in and then breathes for as long as the card stands, so it is drawn afresh on its own: where the
        // timeline loops back it holds still for a frame or two, and kept with its still neighbours then, it would make
        // their kept pictures anew.
        InMotion.On(start.GameObject).Moving = true;
        var director = root.GameObject.Add(new PlayableDirector { PlayOnAwake = true });
        var loop = new BattleOpeningAsset { pageObj = start.GameObject }.CreatePlayable(director);
        // One pass lasts 3.5 seconds. The playable is given the frame's time first, then the scale
        // is set.
        director.Timeline = new Timeline(3.5f).Clip(0, 3.5f, t =>
        {
            loop.PrepareFrame(t);
            // The start plaque breathes while the card waits for the player.
            float beat = t < BattleOpeningBehaviour.LoopStart ? 0 : MathF.Sin((t - BattleOpeningBehaviour.LoopStart) / (BattleOpeningBehaviour.LoopEnd - BattleOpeningBehaviour.LoopStart) * MathF.Tau * 2);
            // Beat makes two whole sine waves between LoopStart and LoopEnd, so it is zero at both
            // ends and the loop shows no jump. One eighth of the way through, the angle is a
            // quarter turn, beat is 1 and the scale 1.035; the smallest scale is 0.965.
            start.Transform.LocalScale = new Vector3(1 + 0.035f * beat, 1 + 0.035f * beat, 1);
        });
        scene.Add(root.GameObject);
    }

    /// <summary>
    /// The tracks call this each time they run, so it reuses the object's group and adds one only
    /// when there is none.
    /// </summary>
    static CanvasGroup Group(GameObject o) => o.GetComponent<CanvasGroup>() ?? o.AddComponent<CanvasGroup>();

    /// <summary>
    /// The picture settles from 1.25 to full size over 1.2 seconds while the banner fades and
    /// slides in from 720 to the left between 0.5 and 1.0. The plaque's fade starts only at 1.2 and
    /// ends with the clip: at 1.5 its alpha is 0.5.
    /// </summary>
    static AnimationClip Normal(GameObject opening, GameObject banner, GameObject start) => new AnimationClip(BattleOpeningController.NormalAnimation, 1.8f)
        .Track((_, t) => opening.Transform.LocalScale = new Vector3(AnimationClip.Keys(t, (0, 1.25f, Ease.Linear), (1.2f, 1, Ease.OutQuad))))
        .Track((_, t) => Group(banner).Alpha = AnimationClip.Keys(t, (0.5f, 0, Ease.Linear), (1.0f, 1, Ease.OutQuad)))
        .Track((_, t) => banner.Transform.LocalPosition = banner.Transform.LocalPosition with { X = AnimationClip.Keys(t, (0.5f, -720, Ease.Linear), (1.0f, 0, Ease.OutBack)) })
        .Track((_, t) => Group(start).Alpha = AnimationClip.Keys(t, (1.2f, 0, Ease.Linear), (1.8f, 1, Ease.Linear)));

    /// <summary>
    /// The entrances overlap in order: picture, boss from 0.4, title from 1.2, banner from 1.4,
    /// plaque from 1.6. The title shrinks from 2.4 times its size, landing at 1.5. The last key of
    /// the picture and of the plaque is at 2.2, the clip's length, so a later key needs a longer
    /// clip.
    /// </summary>
    static AnimationClip Boss(GameObject opening, GameObject boss, GameObject title, GameObject banner, GameObject start) => new AnimationClip(BattleOpeningController.BossAnimation, 2.2f)
        .Track((_, t) => opening.Transform.LocalScale = new Vector3(AnimationClip.Keys(t, (0, 1.4f, Ease.Linear), (0.6f, 1.05f, Ease.OutQuad), (2.2f, 1, Ease.Linear))))
        .Track((_, t) => boss.Transform.LocalScale = new Vector3(AnimationClip.Keys(t, (0.4f, 0.2f, Ease.Linear), (1.2f, 1, Ease.OutBack))))
        .Track((_, t) => Group(boss).Alpha = AnimationClip.Keys(t, (0.4f, 0, Ease.Linear), (0.7f, 1, Ease.Linear)))
        .Track((_, t) => title.Transform.LocalScale = new Vector3(AnimationClip.Keys(t, (1.2f, 2.4f, Ease.Linear), (1.5f, 1, Ease.OutQuad))))
        .Track((_, t) => Group(title).Alpha = AnimationClip.Keys(t, (1.2f, 0, Ease.Linear), (1.35f, 1, Ease.Linear)))
        .Track((_, t) => Group(banner).Alpha = AnimationClip.Keys(t, (1.4f, 0, Ease.Linear), (1.8f, 1, Ease.Linear)))
        .Track((_, t) => Group(start).Alpha = AnimationClip.Keys(t, (1.6f, 0, Ease.Linear), (2.2f, 1, Ease.Linear)));
}

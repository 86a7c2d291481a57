using System.Numerics;
using Morvelan.Engine;
using Morvelan.Engine.Rendering;
using Morvelan.Engine.Rendering.Effects;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game.Battle;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Api;
using Morvelan.Game.Core.Audio;
using Morvelan.Game.Core.Dialogs;
using Morvelan.Game.Core.Packages;
using Morvelan.Game.Core.Scenes;
using Morvelan.Game.Core.Widgets;
using Morvelan.Protocol;
using SkiaSharp;
using K = Morvelan.Game.Core.Def.PlayerPrefsKey;

namespace Morvelan.Game.Encounter;

/// <summary>
/// Drives the encounter: the mission's panorama with its four lines of Vorags, scrolled by the arrows or a
/// drag; a tapped Vorag is stored and fought (a boss through its opening, a townsperson after the rescue
/// cut-in); the menu and back buttons; the practice page; and the cannon (its own file).
/// </summary>
public sealed partial class VoragsDirector : Component
{
    public const string SceneName = SceneNames.Vorags;
    public const int maxGas = 100;
    public const float RESCUE_CUTIN_TIME = 1.5f;

    /// <summary>The rescue card stands above the middle, clear of the townsperson the camera closed in on.</summary>
    public static readonly Vector2 RescueCardAt = new(0, 150);

    /// <summary>The cry is painted for the far lines; on the card it is drawn half again as large.</summary>
    public const float HelpOnCardScale = 1.5f;
    public const float RESCUE_FADE_TIME = 0.4f;
    public const float CANNON_CUTIN_TIME = 2.0f;
    public const float CANNON_FADE_TIME = 0.4f;
    public const float CANNON_EXPLOSION_TIME = 5.0f;
    public const string TUTOR_NO_SELECT = "1";

    /// <summary>How far the camera moves, in world units, for a drag across the whole width of the screen.</summary>
    public const float DRAG_WORLD_UNITS_PER_SCREEN = 7f;

    /// <summary>The camera's height and distance while the player looks along the lines.</summary>
    public const float CameraY = 1, CameraZ = -10;

    /// <summary>Height factors of a townsperson and of the bubble over their head: a person stands well under a
    /// Vorag's knee, and the bubble keeps a gap above the hat at every line's size.</summary>
    public const float RESCUE_HEIGHT = 0.2f, HELP_HEIGHT = 0.1f, HELP_GAP = 0.012f;

    Func<GameObject> mobVoragPrefab = () => BattleVoragController.Billboard("MobVorag");
    /// <summary>The cannon's cut-in pictures, one drawn at each firing.</summary>
    internal IReadOnlyList<Sprite?> CannonCutinSprites { get; init; } = [];
    bool showGasRecoveryText;
    int gas = 50;
    Dictionary<int, int> ownedItemsDict = new() { [ItemID.CANNON] = 0 };
    PicturePackage assetBundleBattle = PicturePackage.Battle;
    PicturePackage assetBundleBattleRescue = PicturePackage.BattleRescue;

    /// <summary>The widgets, handed over by the scene's layout before the director wakes.</summary>
    public VoragsHud Hud { get; internal set; } = null!;
    internal ScreenEffects Effects { get; init; } = null!;

    Vector3 touchStartPos, touchMovePos, touchEndPos;
    float touchTime;
    int page = 3;
    float timer;
    float maxTimer = 0.5f;
    float cameraX;
    DIRECTION direction = DIRECTION.NONE;
    bool pushLeft, pushRight;
    float explosionTimer;
    int explosionCount;
    bool author_memories_flag;
    float cameraRange, cameraMinX, cameraMaxX;
    VORAGS_PHASE phase = VORAGS_PHASE.WAIT;
    VORAGS_SUB_PHASE subPhase = VORAGS_SUB_PHASE.CANNON_CUTIN;
    float phaseTime;
    EnemyObject? selectedEnemy;
    Vector3 clickedPosition;
    List<int> targetEnemyIdList = [];
    bool canUseCannon;
    int hostageSpritesNum = 8;
    float[] HOSTAGE_WIDTH_LIST = [0.10f, 0.12f, 0.13f, 0.07f, 0.11f, 0.07f, 0.11f, 0.13f];
    int helpSpritesNum = 12;
    float[] HELP_WIDTH_LIST = [0.21f, 0.18f, 0.21f, 0.18f, 0.16f, 0.20f, 0.18f, 0.23f, 0.16f, 0.20f, 0.18f, 0.23f];
    float tutorWaitTime;
    string tutorNo = "";
    float tutorFadeInTime, tutorFadeOutTime;
    bool practiceBattleFlag;
    bool practiceBattleShowTutor;
    bool buttonFlag;

    /// <summary>Set once the set-up has run to its end, so tests and the catalogue can tell a scene that stands.</summary>
    public bool Ready { get; private set; }

    Camera MainCamera => Camera.Main!;

    protected override async void Awake()
    {
        ownedItemsDict = new() { [ItemID.CANNON] = 0 };
        foreach (var hidden in new Component[] { Hud.CannonFlare1Image, Hud.CannonFlare2Image, Hud.CannonButton, Hud.CutinImage, Hud.CameraCutinImage, Hud.CameraCutinCard })
            hidden.GameObject.SetActive(false);
        Hud.Explosion.SetActive(false);
        Hud.CutinImage.RectTransform.AnchoredPosition = Vector2.Zero;
        Hud.CameraCutinImage.RectTransform.AnchoredPosition = RescueCardAt;
        Hud.CameraCutinCard.RectTransform.AnchoredPosition = RescueCardAt;
        Hud.BlackPanel.GameObject.SetActive(false);
        Hud.BlackPanel.Color = SKColors.Black.WithAlpha(128);

        practiceBattleFlag = PlayerPrefsZor.GetBool(K.PRACTICE_BATTLE_FLAG);
        if (!PlayerPrefsZor.GetBool(K.VORAGS_CAMERA_RESET_FLAG, true))
        {
            cameraX = PlayerPrefsZor.GetFloat(K.VORAGS_CAMERA_X, 0);
            MainCamera.Transform.Position = new Vector3(cameraX, CameraY, CameraZ);
        }

        if (practiceBattleFlag)
        {
            practiceBattleShowTutor = true;
            MakeMap(new MissionResponseObject { author_memories_flag = true, background_image = "mem" });
            MakeEnemyLines(DataManager.GetPractceEnemies());
        }
        else
        {
            APIManager.ShowManualSpinner();
            if (APIManager.GetMasterResponse() is { } master)
            {
                if (master.show_gas_recovery_text) showGasRecoveryText = true;
                if (master.hostage_sprite_num > 0) hostageSpritesNum = master.hostage_sprite_num;
                if (master.hostage_width_list is { Length: > 0 } widths) HOSTAGE_WIDTH_LIST = widths;
            }
            MakeMap(APIManager.GetMissionResponse() ?? new MissionResponseObject());
            if (!await Request(APIManager.ConnectEnemies)) return;
            MakeEnemyLines(APIManager.GetEnemiesResponse() ?? new EnemiesResponseObject());
            if (!await Request(APIManager.ConnectItems)) return;
            foreach (var item in APIManager.GetItemsResponse()?.items ?? [])
                if (ownedItemsDict.ContainsKey(item.item_id)) ownedItemsDict[item.item_id] = item.owned_number;
            APIManager.HideManualSpinner();
        }

        CheckCannonButton();
        if (!practiceBattleFlag) gas = DataManager.GetGasValue();
        Hud.GasGaugeImage.FillAmount = gas / (float)maxGas;
        Hud.GasRecoveryText.Value = showGasRecoveryText ? DataManager.getTimeTextForFullRecovery() : "";

        HideTutorPage();

        phase = VORAGS_PHASE.WAIT;
        phaseTime = 0.5f;
        if (practiceBattleFlag) tutorWaitTime = 1;
        Ready = true;
    }

    /// <summary>The practice page stands closed, its OK button placed under it.</summary>
    void HideTutorPage()
    {
        Hud.TutorBackImage.GameObject.SetActive(false);
        Hud.TutorBackImage.Color = SKColors.Black;
        Hud.TutorImage.GameObject.SetActive(false);
        Hud.TutorImage.RectTransform.AnchoredPosition = Vector2.Zero;
        Hud.TutorOKButton.GameObject.SetActive(false);
        Hud.TutorOKButton.RectTransform.AnchoredPosition = new Vector2(0, 127);
    }

    /// <summary>A set-up request; a failure leaves the scene for the mission map once its dialog is closed.</summary>
    async Task<bool> Request(Func<Task<string>> call)
    {
        var error = await call().Owned(this);
        if (error == "") return true;
        APIManager.HideManualSpinner();
        phase = VORAGS_PHASE.END;
        Hud.Canvas.SetActive(false);
        ZorBaseDialog.ShowErrorDialog(Hud.DialogCanvas, error, () =>
        {
            Hud.Canvas.SetActive(true);
            SceneManagerZor.LoadSceneAsync(this, SceneNames.Map);
        });
        ModifyErrorDialogRenderMode();
        return false;
    }

    protected override void Start()
    {
        TapEffectManager.Instance.GameObject.SetActive(true);
        // The cries that close a choice and open the rescue card, and the cannon's blasts, decoded before they are heard.
        AudioManager.PreloadSe(SE_TYPE.BattleRoarThreat, SE_TYPE.BattleRoarAssault, SE_TYPE.BattlePowerup2);
    }

    public void MakeMap(MissionResponseObject mission)
    {
        author_memories_flag = mission.author_memories_flag;
        Hud.Background.Sprite = assetBundleBattle.LoadSprite(mission.background_image);
        lineAir = AirOf(Hud.Background.Sprite);
        (cameraRange, cameraMinX, cameraMaxX) = author_memories_flag ? (4f, -8f, 8f) : (17f, -15f, 15f);
    }

    public void MakeEnemyLines(EnemiesResponseObject enemies)
    {
        EnemyObject[][] lines = [enemies.enemies1 ?? [], enemies.enemies2 ?? [], enemies.enemies3 ?? [], enemies.enemies4 ?? []];
        for (int line = 0; line < lines.Length; line++) MakeEnemyLine(line, lines[line]);
        targetEnemyIdList = [.. GetCannonTargetEnemyIDList(lines[3]), .. GetCannonTargetEnemyIDList(lines[2]),
            .. GetCannonTargetEnemyIDList(lines[1]), .. GetCannonTargetEnemyIDList(lines[0])];
        if (targetEnemyIdList.Count > MaxCannonTargets) targetEnemyIdList = targetEnemyIdList.GetRange(0, MaxCannonTargets);
    }

    /// <summary>Where the i-th of n entries of a line stands: the middle of its slot of n equal slots between -R and R.</summary>
    public static float SlotX(int i, int n, float range)
    {
        float step = 2 * range / n;
        return step * 0.5f + step * i - range;
    }

    public void MakeEnemyLine(int line, EnemyObject[] enemies)
    {
        var rng = GameContext.Current.Random;
        int n = enemies.Length;
        float y = -0.25f * line - 1.25f - (author_memories_flag ? 4 - line : 0);
        float z = 3 - 2 * line;
        for (int i = 0; i < n; i++)
        {
            var enemy = enemies[i];
            if (enemy.delete_flag) continue;
            float x = SlotX(i, n, cameraRange) + LineStagger.Offset(line);
            var vorag = Spawn(line, rng);
            if (enemy.enemy_class != EnemyClass.CLASS_RESCUE)
            {
                vorag.LoadVorag(assetBundleBattle, enemy, "", 0, 0);
                vorag.Transform.Parent!.Position = new Vector3(x, y, z);
                standing.Add(vorag);
                continue;
            }
            var (k, width) = PictureOf(enemy.enemy_id, hostageSpritesNum, HOSTAGE_WIDTH_LIST);
            vorag.LoadVorag(assetBundleBattleRescue, enemy, $"target_{k + 1:00}", width, RESCUE_HEIGHT);
            vorag.Transform.Parent!.Position = new Vector3(x, y, z);
            var help = Spawn(line, rng);
            help.SWING_SPEED = 4;
            help.HELP = true;
            var (_, helpWidth) = PictureOf(enemy.enemy_id, helpSpritesNum, HELP_WIDTH_LIST);
            help.LoadVorag(assetBundleBattleRescue, enemy, HelpPictureOf(enemy.enemy_id), helpWidth, HELP_HEIGHT);
            help.Transform.Parent!.Position = new Vector3(x, y + PlaneUnits * help.SIZE_RATE * (RESCUE_HEIGHT + HELP_GAP), z);
            cries.Add(new Cry(help, help.Transform.Parent!.Position));
            help.Transform.Parent!.GameObject.GetComponent<BattleVoragController>()!.ROTATION_Z = rng.Range(10f, 20f);
        }
    }

    static int Wrap(int value, int count) => count <= 0 ? 0 : ((value % count) + count) % count;

    /// <summary>
    /// Which of <paramref name="count"/> pictures a townsperson shows, and its width. The width list wraps, so a
    /// master that names more pictures than widths never reads past the list.
    /// </summary>
    public static (int picture, float width) PictureOf(int enemyId, int count, float[] widths)
    {
        int k = Wrap(enemyId, count);
        return (k, widths.Length == 0 ? 0.1f : widths[Wrap(k, widths.Length)]);
    }

    /// <summary>The air when the panorama has no picture: a pale paper grey.</summary>
    static readonly SKColor LineHaze = new(0xe4, 0xe2, 0xd8);
    const float LineHazeAmount = 34;

    /// <summary>The colour the lines further back sink toward: the panorama's own air about its horizon.</summary>
    SKColor lineAir = LineHaze;

    /// <summary>
    /// The panorama's mean colour over the band about its horizon, where the lines stand. Sinking toward it, a
    /// far line takes on the scene's air (dusk, night or day) rather than fading to a pale ghost of itself.
    /// </summary>
    const int AirSamples = 8;

    static SKColor AirOf(Sprite? panorama)
    {
        if (panorama?.Image is not { } image) return LineHaze;
        using var surface = SKSurface.Create(new SKImageInfo(AirSamples, AirSamples, SKColorType.Rgba8888, SKAlphaType.Premul));
        if (surface == null) return LineHaze;
        surface.Canvas.DrawImage(image, SKRect.Create(0, image.Height * 0.4f, image.Width, image.Height * 0.3f), SKRect.Create(AirSamples, AirSamples), new SKSamplingOptions(SKFilterMode.Linear));
        using var pixels = surface.PeekPixels();
        float r = 0, g = 0, b = 0, n = 0;
        for (int y = 0; y < AirSamples; y++)
            for (int x = 0; x < AirSamples; x++)
            {
                var c = pixels.GetPixelColor(x, y);
                if (c.Alpha == 0) continue;
                r += c.Red; g += c.Green; b += c.Blue; n++;
            }
        return n == 0 ? LineHaze : new SKColor((byte)(r / n), (byte)(g / n), (byte)(b / n));
    }

    /// <summary>A billboard's picture plane measures this many world units across before its record's sizes.</summary>
    const float PlaneUnits = 10;

    /// <summary>The help bubble a rescue target of this id shows.</summary>
    public string HelpPictureOf(int enemyId) => $"help_{PictureOf(enemyId, helpSpritesNum, HELP_WIDTH_LIST).picture + 1:00}";

    BattleVoragLocalController Spawn(int line, RandomSource rng)
    {
        var root = mobVoragPrefab();
        root.Transform.SetParent(Transform);
        var plane = root.FindChild("VoragPlane")!;
        // The encounter's billboards answer the tap.
        if (plane.GetComponent<QuadCollider>() == null) plane.Add(new QuadCollider());
        var vorag = plane.GetComponent<BattleVoragLocalController>()!;
        // The lines further back stand in more of the town's air, so one line reads behind another.
        if (plane.GetComponent<PlaneRenderer>() is { } picture) picture.Haze = lineAir.WithAlpha((byte)(LineHazeAmount * (3 - line)));
        vorag.SIZE_RATE = (0.3f * line + 1) * 0.52f;
        vorag.PIVOT_SWING_ANGLE = rng.Range(10f, 20f);
        vorag.VERTICAL_SWING_LENGTH = rng.Range(0.01f, 0.05f);
        vorag.HORIZONTAL_SWING_LENGTH = rng.Range(0.01f, 0.1f);
        vorag.SWING_SPEED = rng.Range(0.5f, 2f);
        vorag.HASTY = rng.Range(1, 10) > 7;
        return vorag;
    }

    /// <summary>Draws an error dialog above the world when one is open.</summary>
    public void ModifyErrorDialogRenderMode()
    {
        if (GameObject.Find("ErrorDialog(Clone)")?.GetComponent<Canvas>() is { } errorCanvas) errorCanvas.WorldCamera = null;
    }
}

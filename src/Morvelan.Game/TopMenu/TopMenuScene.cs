/*
 * Builds the top menu's object tree in code and hands it to the scene. Build makes the widgets
 * first, with handlers that reach the controller through a captured local variable, then creates
 * TopMenuController with references to them and adds it to the root. The canvases start switched
 * off; the controller's Awake chooses between the first-run and the normal face and switches the
 * right ones on. A looping clip fades the background and asks the controller for the next picture
 * at the end of each round.
 */
using Morvelan.Engine.Animation;
using Morvelan.Engine.Rendering;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game.Core;
using Morvelan.Game.Core.UI;
using Animation = Morvelan.Engine.Animation.Animation;

namespace Morvelan.Game.TopMenu;

/// <summary>
/// The top menu's layout: the town's picture under drifting lamp embers, the title, and either the single
/// start button of the first run or the game button with its row of seals.
/// </summary>
public static class TopMenuScene
{
    /// <summary>
    /// TopMenuController.Awake plays the clip by this name, and does so on the normal face only.
    /// </summary>
    public const string CycleClip = "top_cycle";

    /// <summary>How long each town picture stays before the next one fades in.</summary>
    public const float PictureSeconds = 8;
    const float FadeSeconds = 0.45f;
    const string T = Def.Path.PATH_RESOURCE_SPRITE_TOP;

    public static void Build(Scene scene)
    {
        var root = Kit.Panel("TopMenu", Anchor.Fill());
        root.GameObject.AddComponent<Canvas>();
        // The buttons are wired before the controller exists; it is handed every widget at once below.
        TopMenuController c = null!;

        // Has no sprite yet; TopMenuController.Awake gives it one and then sets its native size.
        var bgImage = Kit.Picture("BgImage", null, Anchor.Center(720, 1280));
        var bgCanvas = Kit.Panel("CanvasBg", Anchor.Fill()).With(new Fill { ObjectName = "Ink", Rect = Anchor.Fill(), Color = Palette.Ink, RaycastTarget = false }, bgImage);
        var bgGroup = bgImage.GameObject.AddComponent<CanvasGroup>();
        var particles = Kit.Panel("CanvasParticle", Anchor.Fill());
        particles.GameObject.AddComponent<EmberDrift>();
        // UserRegisterDialog.Awake finds this object by its name, so a rename here has to be made
        // there too.
        var camera = new GameObject("Sub Camera");
        var subCamera = camera.AddComponent<Camera>();
        subCamera.ClearColor = null;
        subCamera.CullingMask = 0;

        var title = Kit.Picture("Title", Art.Sprite(Def.Path.PATH_RESOURCE_SPRITE_SPLASH + "title"), Anchor.Top(600, 273, 60));
        var secret = Kit.Picture("CampaignSecret", null, Anchor.TopRight(110, 110, 60, 230), touch: true);
        secret.GameObject.Add(new Button()).OnClick += () => c.PressCampaignSecret();

        var init = Kit.Panel("CanvasPartsInit", Anchor.Fill());
        // The lambda reads c when the button is pressed. The method group c.PressStart would be
        // bound right here, while c is still null, and throw.
        var start = GameButton("Start", () => c.PressStart(), 250);
        init.With(start);

        var normal = Kit.Panel("CanvasPartsNormal", Anchor.Fill());
        var play = GameButton("PlayGame", () => c.PressGamePlay(), 300);
        var prologue = Kit.SealButton("Prologue", Icon.Book, TopMenuTexts.Prologue, SealStyle.Indigo, Anchor.TopLeft(96, 96, 30, 370), () => c.PressPrologue());
        var row = Kit.Panel("Seals", Anchor.BottomBand(170, 44));
        Seal(row, 0, "AR", Icon.Camera, TopMenuTexts.AR, SealStyle.Indigo, () => c.PressAR());
        var tutorial = Seal(row, 1, "Tutorial", Icon.Help, TopMenuTexts.HowTo, SealStyle.Indigo, () => c.PressTutorial());
        var information = Seal(row, 2, "Information", Icon.Info, TopMenuTexts.Notices, SealStyle.Indigo, () => c.PressInformation());
        var streaming = Seal(row, 3, "Streaming", Icon.Music, TopMenuTexts.Music, SealStyle.Indigo, () => c.PressStreaming());
        var menu = Seal(row, 4, "Menu", Icon.Menu, TopMenuTexts.Menu, SealStyle.Vermilion, () => c.PressMenu());
        var badge = Kit.Picture("NoticeBadge", Art.Badge, Anchor.TopRight(40, 40, -6, -6));
        menu.GameObject.Transform.AddChildObject(badge.GameObject);
        badge.GameObject.SetActive(false);
        normal.With(play, prologue, row);

        var version = Kit.Label("Version", "", Anchor.BottomRight(200, 32, 16, 8), 24, Palette.Paper, align: TextAnchor.MiddleRight, outline: 4);

        root.With(bgCanvas, particles, title, secret, init, normal, version);
        camera.Transform.SetParent(root.Transform);
        // Awake switches the background and the embers on as its last step, once the picture is
        // chosen and sized, and one of the two button canvases before that.
        bgCanvas.GameObject.SetActive(false);
        particles.GameObject.SetActive(false);
        init.GameObject.SetActive(false);
        normal.GameObject.SetActive(false);

        // This assignment also completes the button handlers above, since they captured the
        // variable c and not its value at the time.
        c = new TopMenuController
        {
            objCanvasBg = bgCanvas.GameObject,
            objCanvasParticle = particles.GameObject,
            objCanvasPartsInit = init.GameObject,
            objCanvasPartsNormal = normal.GameObject,
            objBgImage = bgImage.GameObject,
            textAppliVersion = version,
            imgPlayGameInit = start.GetComponent<Image>()!,
            imgPlayGame = play.GetComponent<Image>()!,
            buttonNormalTutorial = tutorial,
            buttonNormalInformation = information,
            buttonNormalStreaming = streaming,
            objNoticeBadgeMenu = badge.GameObject,
            subCamera = subCamera,
        };
        root.GameObject.Add(c);
        // The opacity runs from 0.15 to 1 and back. At t = 0 the clamp gives 0, so alpha is 0.15;
        // at 0.225 it gives 0.5, so 0.575; from 0.45 to 7.55 it stays at 1; at 8 it is 0.15 again.
        // The event swaps the picture at that dimmest moment, which keeps the change from showing
        // as a hard cut.
        var cycle = new AnimationClip(CycleClip, PictureSeconds) { Loop = true }
            .Track((_, t) => bgGroup.Alpha = Math.Clamp(Math.Min(t / FadeSeconds, (PictureSeconds - t) / FadeSeconds), 0, 1) * 0.85f + 0.15f)
            .Event(PictureSeconds, c.SwitchTopBackgroundImage);
        root.GameObject.AddComponent<Animation>().Add(cycle);
        scene.Add(root.GameObject);
    }

    /// <summary>The vermilion game plaque, painted with its words (each language has its own picture).</summary>
    static Button GameButton(string name, Action press, float bottom)
    {
        // Starts with the default picture; for a country code other than "jp" the controller's
        // Awake replaces the sprite if it finds one for that code.
        var normal = Art.Sprite(T + "button_game");
        var image = Kit.Picture(name, normal, Anchor.Bottom(460, 132, bottom), touch: true);
        var button = image.GameObject.Add(new Button { TargetImage = image });
        button.OnClick += press;
        return button;
    }

    static Button Seal(Panel row, int index, string name, Icon icon, Localized text, SealStyle style, Action press)
    {
        // Indexes 0 to 4 give 0.1, 0.3, 0.5, 0.7 and 0.9 of the row's width, five evenly spaced
        // centres. An index of 5 would give 1.1, outside the row.
        var button = Kit.SealButton(name, icon, text, style, Anchor.At(0.1f + index * 0.2f, 0.62f, 104, 104), press);
        row.With(button);
        return button;
    }

    static void AddChildObject(this Transform parent, GameObject child) => child.Transform.SetParent(parent);
}

using System.Numerics;
using Morvelan.Engine.Rendering;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.Typography;
using Morvelan.Engine.UI;
using Morvelan.Game.Core.UI;
using SkiaSharp;

namespace Morvelan.Game.AR;

/// <summary>
/// The photo scene's layout: the eye at the spot inside its panorama, and for each world-anchored spot its
/// content root (the Vorag, its shadow and core, the clouds) and its interface (two scan pages, the opening's
/// panels, the photo mode with its shutter, the flash); over them the notice of a spot without a mode.
/// Every spot's content is laid out put away; the scene's controller starts the chosen one.
/// </summary>
public static class ARScene
{
    /// <summary>The eye's height over the ground, in metres: a phone held up to look.</summary>
    public const float EyeHeight = 1.5f;

    /// <summary>Where the figure's feet stand in its picture, from the bottom: it is painted on the picture's floor.</summary>
    const float FeetRow = 0.032f;

    public static void Build(Scene scene)
    {
        var eye = new GameObject("ARCamera") { Tag = "MainCamera" };
        eye.Transform.Position = new Vector3(0, EyeHeight, 0);
        // The view stands still while a photo is framed and taken: what stood still is drawn from kept pictures.
        eye.Add(new Camera { FieldOfView = 60, KeepsStillWorld = true });
        var view = eye.Add(new SpotView());
        var ring = new GameObject("Panorama");
        view.Panorama = ring.Add(new Panorama());
        scene.Add(eye);
        scene.Add(ring);

        var root = Kit.Panel("Canvas", Anchor.Fill());
        root.GameObject.AddComponent<Canvas>();
        var controller = new ARSceneController();
        T Mode<T>(ARSceneMode mode) where T : WorldAnchoredModeController, new() => Spot<T>(scene, root, eye, view, ARSpot.Of(mode));
        controller.damARModeController = Mode<DamARModeController>(ARSceneMode.Dam);
        controller.zuverAreaARModeController = Mode<ZuverAreaARModeController>(ARSceneMode.ZuverArea);
        controller.drelAreaARModeController = Mode<DrelAreaARModeController>(ARSceneMode.DrelArea);
        controller.rivaraviduARModeController = Mode<RivaraviduARModeController>(ARSceneMode.Rivaravidu);
        controller.drelEkiARModeController = Mode<DrelEkiARModeController>(ARSceneMode.DrelEki);
        controller.forestAdventureARModeController = Mode<ForestAdventureARModeController>(ARSceneMode.ForestAdventureDrel);
        controller.riverWalkVantabruckARModeController = Mode<RiverWalkVantabruckARModeController>(ARSceneMode.RiverWalkVantabruck);
        controller.cafeARModeController = Cafe.CafeLayout.Plug(scene, root, eye, view, Back);

        var notice = Kit.Panel("NoMode", Anchor.Fill()).With(
            Kit.Picture("Ground", Art.PaperBackground, Anchor.Fill()),
            Kit.Label("Notice", ARTexts.NotReady, Anchor.Center(600, 200, 0, 80), 40, Palette.Indigo, FontFace.Display),
            Back(controller.TouchedBackButton));
        notice.GameObject.SetActive(false);
        controller.noModeObject = notice.GameObject;
        root.With(notice);
        root.GameObject.Add(controller);
        scene.Add(root.GameObject);
    }

    static Button Back(Action back) => Kit.SealButton("BackButton", Icon.Back, ARTexts.Back, SealStyle.Indigo, Anchor.BottomLeft(104, 104, 36, 60), back);

    /// <summary>One spot's world content and interface, handed to its controller.</summary>
    static T Spot<T>(Scene scene, Panel canvas, GameObject eye, SpotView view, ARSpot spot) where T : WorldAnchoredModeController, new()
    {
        var content = new GameObject("AdjustRoot_" + spot.Key);
        var vorag = new GameObject("Vorag");
        vorag.Transform.SetParent(content.Transform);
        // Straight ahead of where the eye stood, its feet on the ground.
        vorag.Transform.LocalPosition = new Vector3(0, -EyeHeight, spot.Distance);
        var shadow = new GameObject("Shadow");
        shadow.Transform.SetParent(vorag.Transform);
        shadow.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        shadow.Add(new SpriteRenderer { SortingOrder = -10 });
        var body = new GameObject("Body");
        body.Transform.SetParent(vorag.Transform);
        body.Add(new SpriteRenderer());
        var core = new GameObject("Core");
        core.Transform.SetParent(body.Transform);
        core.Transform.LocalPosition = new Vector3(0, 0, -0.05f);
        core.Add(new SpriteRenderer { SortingOrder = 1 });
        core.Add(new CoreBreath());
        if (spot.Stature == VoragStature.SuperLarge) core.Add(new AutoVibrationManager());
        // Dust kicked up round the feet, a little nearer than the body, so it stands on the ground and not before it.
        var dust = new GameObject("Dust");
        dust.Transform.SetParent(vorag.Transform);
        dust.Transform.LocalPosition = new Vector3(0, 0, -2.5f);
        dust.Add(new SpriteRenderer { Color = new SKColor(0xffe8dcc4) });
        vorag.SetActive(false);

        var clouds = new GameObject("Clouds");
        clouds.Transform.SetParent(content.Transform);
        var particles = clouds.Add(spot.Stature == VoragStature.SuperLarge ? Clouds() : Embers());
        clouds.Transform.LocalPosition = spot.Stature == VoragStature.SuperLarge
            ? new Vector3(-spot.Distance, spot.Height * 0.55f, spot.Distance + 30)
            : new Vector3(0, spot.Height * 0.3f, spot.Distance + 4);
        scene.Add(content);

        var c = new T { spot = spot, spotView = view, _arCameraObject = eye, _adjustRootObject = content, voragRootObject = vorag, openingParticleSystem = particles };

        var page1Button = ScanButton("ScanNextTutorialButton", c.TouchedScanNextTutorialButton);
        var page2Button = ScanButton("ScanNextModeButton", c.TouchedScanNextModeButton);
        var page1Title = Kit.Picture("Page1Title", null, Anchor.Center(640, 520, 0, 150));
        var page2Title = Kit.Picture("Page2Title", null, Anchor.Center(640, 520, 0, 150));
        var page1 = Kit.Panel("ScanTutorial1", Anchor.Fill()).With(page1Title, page1Button);
        var page2 = Kit.Panel("ScanTutorial2", Anchor.Fill()).With(page2Title, page2Button);
        var scan = Kit.Panel("Scan", Anchor.Fill()).With(page1, page2, Back(c.TouchedBackButton));

        var opening = Kit.Panel("Opening", Anchor.Fill());
        var images = Enumerable.Range(0, spot.OpeningPictures).Select(k => Kit.Picture($"OpeningImage{k}", null, Anchor.Center(720, 1280))).ToList();
        opening.With([.. images]);
        opening.With(Back(c.TouchedBackButton));
        OpeningModeUIManager manager = typeof(T).Name switch
        {
            nameof(DamARModeController) => new DamOpeningModeUIManager(),
            nameof(ZuverAreaARModeController) => new ZuverAreaOpeningModeUIManager(),
            nameof(DrelAreaARModeController) => new DrelAreaOpeningModeUIManager(),
            nameof(RivaraviduARModeController) => new RivaraviduOpeningModeUIManager(),
            nameof(DrelEkiARModeController) => new DrelEkiOpeningModeUIManager(),
            nameof(ForestAdventureARModeController) => new ForestAdventureOpeningModeUIManager(),
            _ => new RiverWalkVantabruckOpeningModeUIManager(),
        };
        manager.imageList = images;
        opening.GameObject.Add(manager);

        var hint = Kit.Label("Hint", ARTexts.FrameIt, Anchor.Top(640, 56, 60), 28, Palette.Paper, outline: 6);
        var shutter = Kit.SealButton("ShutterButton", Icon.Camera, ARTexts.Shutter, SealStyle.Vermilion, Anchor.Bottom(150, 150, 90), c.TouchedTakeAPictureButton, 28);
        var photo = Kit.Panel("Photo", Anchor.Fill()).With(hint, shutter, Back(c.TouchedBackButton));
        if (c is ZuverAreaARModeController zuver)
        {
            var left = Kit.Picture("ArrowLeft", Art.Sprite("Sprites/Encounter/arrow_left"), Anchor.At(0, 0.5f, 110, 170, 70, 0));
            var right = Kit.Picture("ArrowRight", Art.Sprite("Sprites/Encounter/arrow_right"), Anchor.At(1, 0.5f, 110, 170, -70, 0));
            photo.With(left, right);
            zuver.photoModeUIManager = photo.GameObject.Add(new ZuverAreaPhotoModeUIManager { leftImage = left, rightImage = right });
            zuver.photoVoragObject = body;
        }
        // The flash takes every tap while it shows.
        var flash = new Fill { ObjectName = "ShutterFlash", Rect = Anchor.Fill(), Color = SKColors.White.WithAlpha(235), RaycastTarget = true };

        var ui = Kit.Panel("UI_" + spot.Key, Anchor.Fill()).With(scan, opening, photo, flash);
        canvas.With(ui);
        ui.GameObject.SetActive(false);

        c.uiRootObject = ui.GameObject;
        c.uiScanObject = scan.GameObject;
        c.uiScanTutorial1Object = page1.GameObject;
        c.uiScanTutorial2Object = page2.GameObject;
        c.uiOpeningObject = opening.GameObject;
        c.uiPhotoObject = photo.GameObject;
        c.uiPhotoCameraEffectRootObject = flash.GameObject;
        c.scanmodePage1TitleImage1 = page1Title;
        c.scanmodePage1Button = page1Button;
        c.scanmodePage2TitleImage1 = page2Title;
        c.scanmodePage2Button = page2Button;
        c.openingModeUIManager = manager;
        ui.GameObject.Add(c);
        return c;
    }

    static Button ScanButton(string name, Action click)
    {
        var image = Kit.Picture(name, null, Anchor.Center(320, 110, 0, -200), touch: true);
        var button = image.GameObject.Add(new Button { TargetImage = image });
        button.OnClick += click;
        return button;
    }

    /// <summary>Clouds as tall as hills rolling past behind the Vorag.</summary>
    static ParticleSystem Clouds() => new()
    {
        Sprite = ARSpot.Picture("cloud_0"),
        // A few at a time: each covers a good part of the view, and the view is drawn through all of them.
        Rate = 1,
        MaxParticles = 6,
        Lifetime = (6, 8),
        Speed = (6, 9),
        StartSize = (20, 30),
        EndScale = 1.25f,
        Direction = 0,
        Spread = 14,
        Radius = 14,
        StartAngle = (0, 0),
        StartColor = SKColors.White.WithAlpha(235),
        EndColor = SKColors.White.WithAlpha(0),
        Duration = 0,
    };

    /// <summary>Embers flung up behind a Vorag that lands among the houses.</summary>
    static ParticleSystem Embers() => new()
    {
        Sprite = ARSpot.Picture("vorag_core_glow"),
        Rate = 40,
        Lifetime = (1.2f, 2.2f),
        Speed = (4, 10),
        StartSize = (0.6f, 1.8f),
        EndScale = 0.2f,
        Direction = 90,
        Spread = 150,
        Radius = 8,
        Gravity = new Vector2(0, -2),
        StartColor = new SKColor(0xfff0c060),
        EndColor = new SKColor(0x00d0412b),
        Additive = true,
    };

    /// <summary>Puts the spot's Vorag pictures on its quads, sized to stand its height.</summary>
    public static void DressVorag(GameObject vorag, ARSpot spot)
    {
        var bodyObject = vorag.Transform.Find("Body")!.GameObject;
        var body = bodyObject.GetComponent<SpriteRenderer>()!;
        if (ARSpot.Picture(spot.Body) is not { } painted) return;
        var feet = new Vector2(0.5f, FeetRow);
        // Painted for the closest look; at the distance it stands a picture of half the size fills the same pixels.
        var picture = Scaled(painted, 0.5f, feet);
        body.Sprite = picture;
        float scale = spot.Height / picture.WorldSize.Y;
        bodyObject.Transform.LocalScale = new Vector3(scale);
        if (ARSpot.Picture(spot.Shadow) is { } shadow)
        {
            var shade = vorag.Transform.Find("Shadow")!;
            shade.GameObject.GetComponent<SpriteRenderer>()!.Sprite = shadow;
            // The shadow as wide as the figure and a little more, lying on the ground under the feet.
            float across = picture.WorldSize.X * scale * 1.3f / shadow.WorldSize.X;
            shade.LocalScale = new Vector3(across, across * 1.5f, 1);
            shade.LocalPosition = new Vector3(0, 0.02f, 0);
        }
        if (ARSpot.Picture("cloud_1") is { } cloud)
        {
            var dust = vorag.Transform.Find("Dust")!;
            // Its lower part sinks under the ground line, so only the billows over the feet show.
            dust.GameObject.GetComponent<SpriteRenderer>()!.Sprite = new Sprite(cloud.Texture, cloud.Name, pivot: new Vector2(0.5f, 0.3f));
            // A low band of billows: as wide as the stance, flattened to a few metres high.
            float across = picture.WorldSize.X * scale * 1.2f / cloud.WorldSize.X;
            dust.LocalScale = new Vector3(across, across * 0.28f, 1);
        }
        if (ARSpot.Picture(spot.Core) is { } core && Trimmed(core, feet) is { } glow)
        {
            var at = bodyObject.Transform.Find("Core")!;
            at.GameObject.GetComponent<SpriteRenderer>()!.Sprite = glow;
            // Painted at a lower resolution than the body, it is drawn at the body's size.
            at.LocalScale = new Vector3(picture.Texture.Width / (float)core.Texture.Width);
        }
    }

    /// <summary>The picture resampled once to a fraction of its pixels, its pivot kept.</summary>
    static Sprite Scaled(Sprite sprite, float by, Vector2 pivot)
    {
        var info = new SKImageInfo((int)(sprite.Image.Width * by), (int)(sprite.Image.Height * by), SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var pixels = bitmap.PeekPixels()) sprite.Image.ScalePixels(pixels, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        bitmap.SetImmutable();
        return new Sprite(new Texture2D(SKImage.FromBitmap(bitmap), sprite.Name), sprite.Name, pivot: pivot);
    }

    /// <summary>
    /// The part of a mostly clear overlay that paints anything, with the pivot moved so it lands where the whole
    /// would have: drawn, it covers only its glow and not the whole figure's rectangle.
    /// </summary>
    static Sprite? Trimmed(Sprite sprite, Vector2 pivot)
    {
        int w = sprite.Image.Width, h = sprite.Image.Height;
        if (sprite.Image.ReadPixels(pixels => pixels?.PaintedPart(moreThan: 2)) is not { } box) return null;
        var part = sprite.Image.Subset(box)!;
        // The pivot in pixels from the lower left, then as a fraction of the part.
        float px = pivot.X * w, py = pivot.Y * h;
        var moved = new Vector2((px - box.Left) / box.Width, (py - (h - box.Bottom)) / box.Height);
        return new Sprite(new Texture2D(part, sprite.Name), sprite.Name, pivot: moved);
    }
}

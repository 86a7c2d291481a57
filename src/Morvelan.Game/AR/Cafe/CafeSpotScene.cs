using System.Numerics;
using Morvelan.Engine.Rendering;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game.Core.UI;
using Morvelan.Game.SelectAR;

namespace Morvelan.Game.AR.Cafe;

/// <summary>
/// The cafe's spot view: the room all round, a table before the eye with the printed card on it, and over it the
/// scan page and the photo controls. Sizes are in metres: the phone held at the chest of someone seated, the table at
/// its usual height.
/// </summary>
public static class CafeSpotScene
{
    public const string SceneName = "CafeSpot";
    public const string CameraName = "AR Camera";
    public const float EyeHeight = 0.95f, TableHeight = 0.72f;
    public const float TableWidth = 1.2f, TableDepth = 0.8f;
    public const float CardWidth = 0.15f, CardDepth = 0.1f;

    /// <summary>Where the card lies: the table's middle, turned a little as if set down by hand.</summary>
    public static readonly Vector3 CardAt = new(0.04f, TableHeight + 0.002f, 0.75f);
    public const float CardYaw = 12;

    /// <summary>Where the player starts: back from the table, too far for the card to be recognised.</summary>
    public static readonly Vector3 EyeStart = new(0, EyeHeight, -0.45f);

    /// <summary>Degrees the eye looks down at the start: the table and the card are in view.</summary>
    public const float StartPitch = 12;

    public static void Build(Scene scene) => Build(scene, SpotLauncher.Last.language);

    public static void Build(Scene scene, ARLanguage language)
    {
        var eye = scene.Add(new GameObject(CameraName) { Tag = "MainCamera" });
        eye.Transform.Position = EyeStart;
        eye.AddComponent<Camera>();
        var view = eye.AddComponent<SpotView>();
        view.Pitch = StartPitch;
        var panorama = scene.Add(new GameObject("Panorama")).AddComponent<Panorama>();
        if (SpotPictures.Exact("panorama_cafe") is { } strip) panorama.Show(strip.Image, strip.Image.Height / 2f);
        view.Panorama = panorama;

        var table = scene.Add(new GameObject("Table"));
        table.Transform.Position = new Vector3(0, TableHeight, CardAt.Z);
        table.Transform.LocalScale = new Vector3(TableWidth / 10, 1, TableDepth / 10);
        table.AddComponent<PlaneRenderer>().Texture = SpotPictures.Exact("cafe_table")?.Texture;
        var front = scene.Add(new GameObject("TableFront"));
        var frontPicture = SpotPictures.Exact("cafe_table_front");
        front.AddComponent<SpriteRenderer>().Sprite = frontPicture;
        front.Transform.Position = new Vector3(0, TableHeight / 2, CardAt.Z - TableDepth / 2);
        if (frontPicture != null) front.Transform.LocalScale = new Vector3(TableWidth / frontPicture.WorldSize.X, TableHeight / frontPicture.WorldSize.Y, 1);

        var card = scene.Add(new GameObject("Card"));
        card.Transform.Position = CardAt;
        card.Transform.LocalEulerAngles = new Vector3(0, CardYaw, 0);
        card.Transform.LocalScale = new Vector3(CardWidth / 10, 1, CardDepth / 10);
        card.AddComponent<PlaneRenderer>().Texture = SpotPictures.Exact("cafe_card")?.Texture;

        var tracker = card.AddComponent<CafeCardTracker>();
        tracker.card = card;
        tracker.eye = view;
        tracker.Enabled = false;

        var root = Kit.Panel("UI", Anchor.Fill());
        root.GameObject.AddComponent<Canvas>();
        var title = Kit.Picture("ScanTitle", null, Anchor.Center(640, 520, 0, 120));
        var next = Kit.Picture("ScanButton", null, Anchor.Bottom(320, 110, 260), touch: true);
        var nextButton = next.GameObject.Add(new Button { TargetImage = next });
        var scan = Kit.Panel("Scan", Anchor.Fill()).With(title, next);
        var hint = Kit.Label("Hint", "", Anchor.Bottom(640, 60, 250), Kit.BodySize + 2, Palette.Paper);
        hint.OutlineColor = Palette.Ink;
        hint.OutlineWidth = 3;
        var controller = new CafeARModeController
        {
            uiScanObject = scan.GameObject,
            scanmodePage1TitleImage1 = title,
            scanmodePage1Button = nextButton,
            arCamera = view,
            aRTrackedImageManager = tracker,
            hint = hint,
            language = language,
        };
        nextButton.OnClick += controller.StartOpeningMode;
        var shutter = Kit.SealButton("Shutter", Icon.Camera, language == ARLanguage.English ? CafeTexts.Shutter.En : CafeTexts.Shutter.Jp, SealStyle.Vermilion,
            Anchor.Bottom(150, 150, 70), controller.PressShutter, captionSize: 26);
        var photo = Kit.Panel("Photo", Anchor.Fill()).With(hint, shutter);
        var back = Kit.SealButton("Back", Icon.Back, language == ARLanguage.English ? CafeTexts.Back.En : CafeTexts.Back.Jp, SealStyle.Indigo,
            Anchor.TopLeft(96, 96, 24, 34), controller.PressBack);
        controller.uiRootObject = root.GameObject;
        controller.uiPhotoObject = photo.GameObject;
        root.With(scan, photo, back);
        root.GameObject.Add(controller);
        scene.Add(root.GameObject);
    }
}

using System.Numerics;
using Morvelan.Engine.Rendering;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game.Core.UI;
using Morvelan.Game.SelectAR;
using SkiaSharp;

namespace Morvelan.Game.AR.Cafe;

/// <summary>
/// The cafe's part of the photo scene: a table before the eye with the printed card on it, and the scan page and
/// photo controls. Sizes are in metres: the phone held at the chest of someone seated, the table at its usual
/// height. The content is laid out put away; the mode shows it when the cafe is chosen.
/// </summary>
public static class CafeLayout
{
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

    public static CafeARModeController Plug(Scene scene, Panel canvas, GameObject eye, SpotView view, Func<Action, Button> back)
    {
        var content = new GameObject("AdjustRoot_cafe");
        var table = new GameObject("Table");
        table.Transform.SetParent(content.Transform);
        table.Transform.Position = new Vector3(0, TableHeight, CardAt.Z);
        table.Transform.LocalScale = new Vector3(TableWidth / 10, 1, TableDepth / 10);
        table.AddComponent<PlaneRenderer>().Texture = SpotPictures.Exact("cafe_table")?.Texture;
        var front = new GameObject("TableFront");
        front.Transform.SetParent(content.Transform);
        var frontPicture = SpotPictures.Exact("cafe_table_front");
        front.AddComponent<SpriteRenderer>().Sprite = frontPicture;
        front.Transform.Position = new Vector3(0, TableHeight / 2, CardAt.Z - TableDepth / 2);
        if (frontPicture != null) front.Transform.LocalScale = new Vector3(TableWidth / frontPicture.WorldSize.X, TableHeight / frontPicture.WorldSize.Y, 1);

        var card = new GameObject("Card");
        card.Transform.SetParent(content.Transform);
        card.Transform.Position = CardAt;
        card.Transform.LocalEulerAngles = new Vector3(0, CardYaw, 0);
        card.Transform.LocalScale = new Vector3(CardWidth / 10, 1, CardDepth / 10);
        card.AddComponent<PlaneRenderer>().Texture = SpotPictures.Exact("cafe_card")?.Texture;
        var tracker = card.AddComponent<CafeCardTracker>();
        tracker.card = card;
        tracker.eye = view;
        tracker.Enabled = false;
        content.SetActive(false);
        scene.Add(content);

        var c = new CafeARModeController { _arCameraObject = eye, _adjustRootObject = content, spotView = view, aRTrackedImageManager = tracker };
        var title = Kit.Picture("ScanTitle", null, Anchor.Center(640, 520, 0, 150));
        var next = Kit.Picture("ScanButton", null, Anchor.Center(320, 110, 0, -200), touch: true);
        var nextButton = next.GameObject.Add(new Button { TargetImage = next });
        nextButton.OnClick += c.TouchedScanNextModeButton;
        var scan = Kit.Panel("Scan", Anchor.Fill()).With(title, next, back(c.TouchedBackButton));
        var hint = Kit.Label("Hint", "", Anchor.Top(640, 56, 60), 28, Palette.Paper, outline: 6);
        var shutter = Kit.SealButton("ShutterButton", Icon.Camera, Game.AR.ARTexts.Shutter, SealStyle.Vermilion, Anchor.Bottom(150, 150, 90), c.TouchedTakeAPictureButton, 28);
        var photo = Kit.Panel("Photo", Anchor.Fill()).With(hint, shutter, back(c.TouchedBackButton));
        var flash = new Fill { ObjectName = "ShutterFlash", Rect = Anchor.Fill(), Color = SKColors.White.WithAlpha(235), RaycastTarget = true };
        var ui = Kit.Panel("UI_cafe", Anchor.Fill()).With(scan, photo, flash);
        canvas.With(ui);
        ui.GameObject.SetActive(false);

        c.uiRootObject = ui.GameObject;
        c.uiScanObject = scan.GameObject;
        c.uiPhotoObject = photo.GameObject;
        c.uiPhotoCameraEffectRootObject = flash.GameObject;
        c.scanmodePage1TitleImage1 = title;
        c.scanmodePage1Button = nextButton;
        c.hint = hint;
        ui.GameObject.Add(c);
        return c;
    }
}

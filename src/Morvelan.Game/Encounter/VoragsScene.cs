using System.Numerics;
using Morvelan.Engine.Rendering;
using Morvelan.Engine.Rendering.Effects;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.Typography;
using Morvelan.Engine.UI;
using Morvelan.Game.Core.UI;
using SkiaSharp;

namespace Morvelan.Game.Encounter;

/// <summary>
/// The encounter's layout: the camera before the panorama, the blast in the world, and over them the arrows,
/// the gas plate, the cannon, the menu and back seals, the practice page, and the cut-ins and scope above all.
/// </summary>
public static class VoragsScene
{
    /// <summary>The panorama stands this far behind the lines, at this many times its picture's size.</summary>
    const float BackgroundZ = 12, BackgroundScale = 2.4f;

    /// <summary>Half the scope picture's side.</summary>
    const float ScopeRadius = 360;

    public static void Build(Scene scene)
    {
        var (camera, effects) = LineCamera();
        var (background, panorama) = Panorama();
        var explosion = new GameObject("Explosion");
        explosion.Add(new SpriteRenderer { Sprite = Art.Sprite("Sprites/Cannon/blast"), SortingOrder = 100 });
        explosion.Add(new Blast());

        var director = new GameObject("VoragsDirector");
        var d = new VoragsDirector
        {
            Effects = effects,
            CannonCutinSprites = [.. Enumerable.Range(1, 3).Select(i => Art.Sprite($"Sprites/Cannon/cannon_cutin_{i}"))],
        };

        var root = Kit.Panel("Canvas", Anchor.Fill());
        root.GameObject.AddComponent<Canvas>();
        var left = Arrow("ArrowLeftImage", "arrow_left", Anchor.At(0, 0.5f, 110, 170, 70, 0), d.PushDownLeftButton, d.PushUpLeftButton);
        var right = Arrow("ArrowRightImage", "arrow_right", Anchor.At(1, 0.5f, 110, 170, -70, 0), d.PushDownRightButton, d.PushUpRightButton);

        var gas = GasPlate();
        // The hint rides a brushed ink band that comes and goes with it.
        var hint = Kit.Label("Hint", EncounterTexts.Hint, Anchor.Center(460, 56, 0, 4), 32, Palette.Paper, FontFace.Display, outline: 3);
        var hintBand = Kit.Picture("HintBand", Art.Sprite("Sprites/Encounter/hint_band"), Anchor.Top(560, 90, 176)).With(hint);

        var cannon = Cannon(d);
        var menu = Kit.SealButton("MenuButton", Icon.Menu, EncounterTexts.Menu, SealStyle.Indigo, Anchor.TopRight(96, 96, 24, 30), d.Menu);
        var back = Kit.SealButton("BackButton", Icon.Back, EncounterTexts.Back, SealStyle.Indigo, Anchor.BottomLeft(104, 104, 36, 170), d.Back);

        var page = Page(d);
        var cuts = CutIns();

        root.With(left, right, gas.Plate, gas.Recovery, hintBand, cannon.Area, menu, back, page.Back, page.Picture, page.Ok);
        // What comes and goes over the whole screen for a moment (the black under the cut-ins, the cut-ins, the scope) is a
        // layer of its own over the rest: in the same canvas, each coming and going would make the kept picture of the
        // still interface anew, and a few such within a second hold its keeping back for half a second.
        var moments = Kit.Panel("CutInCanvas", Anchor.Fill()).With(page.Black, cuts.Cutin, cuts.Card, cuts.CameraCutin, cuts.Scope);
        moments.GameObject.AddComponent<Canvas>();
        scene.Add(camera);
        scene.Add(background);
        scene.Add(explosion);
        scene.Add(root.GameObject);
        scene.Add(moments.GameObject);
        var dialogs = Kit.Panel("DialogCanvas", Anchor.Fill());
        dialogs.GameObject.AddComponent<Canvas>().SortingOrder = 10;
        scene.Add(dialogs.GameObject);
        d.Hud = HandOver(root, panorama, left, right, gas, cannon, explosion, page, cuts, hint, dialogs);
        cuts.Scope.GameObject.SetActive(false);
        director.Add(d);
        scene.Add(director);
    }

    /// <summary>The camera, at the lines' height and distance, with its screen effects.</summary>
    static (GameObject Camera, ScreenEffects Effects) LineCamera()
    {
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        camera.Add(new Camera { FieldOfView = 60 });
        camera.Transform.Position = new Vector3(0, VoragsDirector.CameraY, VoragsDirector.CameraZ);
        return (camera, camera.Add(new ScreenEffects()));
    }

    /// <summary>The mission's panorama behind the lines; the director gives it its picture.</summary>
    static (GameObject Background, SpriteRenderer Panorama) Panorama()
    {
        var background = new GameObject("Background");
        var panorama = background.Add(new SpriteRenderer { SortingOrder = -100 });
        background.Transform.Position = new Vector3(0, 1.4f, BackgroundZ);
        background.Transform.LocalScale = new Vector3(BackgroundScale, BackgroundScale, 1);
        return (background, panorama);
    }

    /// <summary>The gas plate at the top left: its caption, frame and fill, and the recovery clock beneath.</summary>
    sealed record GasParts(Image Plate, Image Gauge, Text Recovery);

    static GasParts GasPlate()
    {
        var gasPlate = Kit.Picture("GasPlate", Art.Sprite("Sprites/Encounter/gas_plate"), Anchor.TopLeft(430, 86, 20, 30), sliced: true);
        var gauge = Kit.Picture("GasGaugeImage", Art.CommonSprite("gauge_fill_gas"), Anchor.TopLeft(300, 30, 110, 28), sliced: false);
        gauge.Type = ImageType.Filled;
        gasPlate.With(Kit.Label("GasLabel", "GAS", Anchor.TopLeft(90, 86, 10, 0), 30, Palette.Gold, FontFace.Display),
            Kit.Picture("GasFrame", Art.CommonSprite("gauge_frame"), Anchor.TopLeft(300, 30, 110, 28), sliced: true), gauge);
        var recovery = Kit.Label("GasRecoveryText", "", Anchor.TopLeft(520, 44, 24, 124), 24, Palette.Paper, align: TextAnchor.MiddleLeft, outline: 5);
        return new(gasPlate, gauge, recovery);
    }

    /// <summary>The cannon at the bottom right: its two turning flares, the idle picture and the button over it.</summary>
    sealed record CannonParts(Panel Area, Image Flare1, Image Flare2, Image Idle, Button Button);

    static CannonParts Cannon(VoragsDirector d)
    {
        var cannonArea = Kit.Panel("Cannon", Anchor.BottomRight(220, 220, 10, 140));
        var flare1 = Kit.Picture("CannonFlare1Image", Art.Sprite("Sprites/Cannon/flare_1"), Anchor.Center(230, 230));
        var flare2 = Kit.Picture("CannonFlare2Image", Art.Sprite("Sprites/Cannon/flare_2"), Anchor.Center(230, 230));
        var idle = Kit.Picture("CannonImage", Art.Sprite("Sprites/Cannon/cannon_idle"), Anchor.Center(150, 150));
        var cannonImage = Kit.Picture("CannonButton", Art.Sprite("Sprites/Cannon/cannon_button"), Anchor.Center(150, 150), touch: true);
        var cannon = cannonImage.GameObject.Add(new Button
        {
            TargetImage = cannonImage,
            NormalSprite = cannonImage.Sprite,
            PressedSprite = Art.Sprite("Sprites/Cannon/cannon_button_pressed"),
        });
        cannon.OnClick += d.Cannon;
        cannonArea.With(flare1, flare2, idle, cannonImage,
            Kit.Label("CannonCaption", EncounterTexts.Cannon, Anchor.Bottom(200, 40, 0), 26, Palette.Paper, outline: 6));
        return new(cannonArea, flare1, flare2, idle, cannon);
    }

    /// <summary>The cut-in, the rescue card with the townsperson and their cry, and the cannon's scope.</summary>
    sealed record CutInParts(Image Cutin, Image Card, Image CameraCutin, Image CameraCutinHelp, Panel Scope);

    static CutInParts CutIns()
    {
        var cutin = Kit.Picture("CutInImage", null, Anchor.Center(720, 600));
        // The rescue card behind the townsperson, whose cry is pinned over its upper corner.
        var cameraCutinCard = Kit.Picture("CameraCutInCard", Art.Sprite("Sprites/Encounter/rescue_card"), Anchor.Center(440, 580));
        var cameraCutin = Kit.Picture("CameraCutInImage", null, Anchor.Center(560, 560));
        var cutinHelp = Kit.Picture("CameraCutInHelpImage", null, Anchor.Center(300, 160, 120, 250));
        cutinHelp.Transform.LocalEulerAngles = new Vector3(0, 0, -8);
        cameraCutin.With(cutinHelp);
        var scope = Kit.Panel("ScopeImage", Anchor.Fill()).With(
            // The tube's black above and below the lens, from its rim to the screen's edge in either shape.
            new Fill { ObjectName = "Above", Rect = new Anchor(new(0, 0.5f), new(1, 1), new(0.5f, 1), Vector2.Zero, new(0, -ScopeRadius)), Color = Palette.Ink },
            new Fill { ObjectName = "Below", Rect = new Anchor(new(0, 0), new(1, 0.5f), new(0.5f, 0), Vector2.Zero, new(0, -ScopeRadius)), Color = Palette.Ink },
            Kit.Picture("Lens", Art.Sprite("Sprites/Cannon/scope"), Anchor.Center(720, 720)));
        // The scope stands only for the sweep: it is drawn afresh while it shows rather than kept for so short a time.
        InMotion.On(scope.GameObject.FindChild("Lens")!).Moving = true;
        return new(cutin, cameraCutinCard, cameraCutin, cutinHelp, scope);
    }

    sealed record PageParts(Fill Back, Image Picture, Button Ok, Fill Black);

    /// <summary>The practice page with its OK plaque, and the black panel under the cut-ins.</summary>
    static PageParts Page(VoragsDirector d)
    {
        var tutorBack = new Fill { ObjectName = "TutorBackImage", Rect = Anchor.Fill(), Color = SKColors.Black, RaycastTarget = true };
        var tutor = Kit.Picture("TutorImage", null, Anchor.Center(600, 760));
        var ok = Kit.PlaqueButton("TutorOKButton", "OK", PlaqueStyle.Main, Anchor.Bottom(260, 100, 127), d.CloseTutor);
        var black = new Fill { ObjectName = "BlackPanel", Rect = Anchor.Fill(), Color = SKColors.Black.WithAlpha(128), RaycastTarget = true };
        return new(tutorBack, tutor, ok, black);
    }

    /// <summary>Every widget the director drives, in one initialiser.</summary>
    static VoragsHud HandOver(Panel root, SpriteRenderer panorama, Image left, Image right, GasParts gas, CannonParts cannon, GameObject explosion,
        PageParts page, CutInParts cuts, Text hint, Panel dialogs) => new()
        {
            Canvas = root.GameObject,
            Background = panorama,
            ArrowLeftImage = left,
            ArrowRightImage = right,
            GasGaugeImage = gas.Gauge,
            GasRecoveryText = gas.Recovery,
            CannonFlare1Image = cannon.Flare1,
            CannonFlare2Image = cannon.Flare2,
            CannonImage = cannon.Idle,
            CannonButton = cannon.Button,
            Explosion = explosion,
            TutorBackImage = page.Back,
            TutorImage = page.Picture,
            TutorOKButton = page.Ok,
            BlackPanel = page.Black,
            CutinImage = cuts.Cutin,
            CameraCutinImage = cuts.CameraCutin,
            CameraCutinHelpImage = cuts.CameraCutinHelp,
            CameraCutinCard = cuts.Card,
            Hint = hint,
            Scope = cuts.Scope.GameObject,
            DialogCanvas = dialogs.GameObject,
        };

    /// <summary>
    /// An arrow, with the mark the director sets while it pulses: at the top and foot of its pulse it holds still for a
    /// few frames, and kept with its still neighbours then, it would make their kept picture anew twice a second.
    /// </summary>
    static Image Arrow(string name, string picture, Anchor rect, Action down, Action up)
    {
        var image = Kit.Picture(name, Art.Sprite("Sprites/Encounter/" + picture), rect, touch: true);
        image.GameObject.Add(new ArrowHold { Down = down, Up = up });
        InMotion.On(image.GameObject);
        return image;
    }
}

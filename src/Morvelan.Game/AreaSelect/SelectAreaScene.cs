using System.Numerics;
using Morvelan.Engine;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.Typography;
using Morvelan.Engine.UI;
using Morvelan.Game.Core.Scenes;
using Morvelan.Game.Core.UI;
using Morvelan.Game.Map;
using Morvelan.Game.Map.StreetMap;

namespace Morvelan.Game.AreaSelect;

/// <summary>
/// The area selection's layout: the district map in the middle of the screen with the six area medallions on
/// their districts, the nearest-area marker, the title plaque and the menu seal.
/// </summary>
public static class SelectAreaScene
{
    public const float MapWidth = 720, MapHeight = 1000;
    public const float ButtonWidth = 180, ButtonHeight = 150;

    /// <summary>Each area's medallion on the district map, from the map's middle (y up); they follow the town's geography.</summary>
    static readonly Vector2[] Places = [new(28, -65), new(-166, 135), new(238, -22), new(77, -361), new(100, 309), new(-233, -187)];

    public static void Build(Scene scene)
    {
        var root = Kit.Panel(SceneNames.SelectArea, Anchor.Fill());
        root.GameObject.AddComponent<Canvas>();
        var ground = Kit.Picture("Ground", Art.PaperBackground, Anchor.Fill());
        var mapImage = Kit.Picture("MapImage", null, Anchor.Fill());
        var mapArea = Kit.Panel("MapArea", Anchor.Center(MapWidth, MapHeight)).With(mapImage);
        var controller = new SelectAreaController { mapImage = mapImage, objMapCanvas = mapArea.Transform, objMapArea = mapArea.RectTransform };

        var buttons = new Button[6];
        for (int i = 0; i < 6; i++)
        {
            int id = i + 1;
            var sprite = Art.Sprite("Sprites/Area/2_area_" + SelectAreaController.AreaPictureNames[id]);
            var image = Kit.Picture("Area" + id, sprite, Anchor.Center(ButtonWidth, ButtonHeight, Places[i].X, Places[i].Y), touch: true);
            buttons[i] = image.GameObject.Add(new Button { TargetImage = image, NormalSprite = sprite });
            buttons[i].OnClick += () => controller.PressArea(id);
            var name = Kit.Label("Name", AreaSelectTexts.AreaNames[i], Anchor.BottomBand(40, 6, 14), 27, Palette.Ink, FontFace.Display);
            image.With(name);
            controller.areaNames[id] = name;
            mapArea.With(image);
        }
        (controller.buttonDrel, controller.buttonZuver, controller.buttonZararav, controller.buttonDoro, controller.buttonOkudrel, controller.buttonVode) =
            (buttons[0], buttons[1], buttons[2], buttons[3], buttons[4], buttons[5]);

        // The anchor rule puts the marker's point at a button's lower left, 15 and 30 offset units out; this pivot
        // hangs the lantern itself over the medallion's upper left corner.
        var markerSprite = Art.Sprite("Sprites/Area/nearest_marker");
        var marker = Kit.Picture("NearestMarker", markerSprite, new Anchor(new(0.5f, 0.5f), new(0.5f, 0.5f), new(-1.3f, 1.708f), Vector2.Zero, new(100, 120)), touch: true);
        var near = marker.GameObject.Add(new Button { TargetImage = marker, NormalSprite = markerSprite });
        near.OnClick += controller.PressNearestArea;
        marker.With(Kit.Label("Near", AreaSelectTexts.Near, Anchor.Top(120, 34, -34), 24, Palette.Paper, FontFace.Display, outline: 5));
        marker.GameObject.SetActive(false);
        controller.nearestPartsObject = marker.GameObject;

        var title = Kit.Label("Title", AreaSelectTexts.ChooseAnArea, Anchor.Fill(30, 8, 30, 16), 40, Palette.Paper, FontFace.Display);
        var plaque = Kit.Picture("TitlePlaque", Art.DialogTitle, Anchor.Top(440, 100, 30), sliced: true).With(title);
        var menu = Kit.SealButton("Menu", Icon.Menu, AreaSelectTexts.Menu, SealStyle.Vermilion, Anchor.TopRight(96, 96, 24, 24), controller.PressMenu);

        var debugLabel = Kit.Label("DebugLabel", "", Anchor.Fill(), Kit.BodySize, Palette.Paper);
        var debugButton = Kit.PlaqueButton("GpsDebugButton", "", PlaqueStyle.Sub, Anchor.BottomLeft(280, 88, 20, 20), controller.PressGpsDebugButton);
        debugButton.TargetImage!.With(debugLabel);
        // A developer's switch only: players never see it.
        debugButton.GameObject.SetActive(false);
        controller.gpsDebugButtonText = debugLabel;

        root.With(ground, mapArea, marker, plaque, menu, debugButton);
        // The tall screen has room under the title to say what the lantern means.
        if (GameContext.Current.Screen.Size.Y > MapHeight + 400)
            root.With(Kit.Label("Hint", AreaSelectTexts.NearestAreaHint,
                Anchor.TopBand(70, 165, 60), 28, Palette.Indigo, FontFace.Display));
        // The map view turns the device position into coordinates; it is never drawn here.
        root.GameObject.Add(new StreetMapView { Enabled = false, RaycastTarget = false });
        root.GameObject.Add(new LocationService());
        root.GameObject.Add(controller);
        scene.Add(root.GameObject);
    }
}

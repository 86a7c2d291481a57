/*
 * Builds the widgets, hands them to a new ARMapController and puts everything under one root
 * object. The texts that depend on the spot start empty and the card and address start hidden,
 * because the controller fills and shows them once the spot is known. The controller joins the
 * root last, when its fields are set and the location service is in place.
 */
using Morvelan.Engine.Scenes;
using Morvelan.Engine.Typography;
using Morvelan.Engine.UI;
using Morvelan.Game.Core.Scenes;
using Morvelan.Game.Core.UI;
using Morvelan.Game.Map;
using Morvelan.Game.Map.StreetMap;

namespace Morvelan.Game.ARMap;

/// <summary>The spot map's layout: the street map under the spot's name, the card panel with the address and distance, back and menu.</summary>
public static class ARMapScene
{
    public static void Build(Scene scene)
    {
        var root = Kit.Panel(SceneNames.ARMap, Anchor.Fill());
        root.GameObject.AddComponent<Canvas>();
        var map = new StreetMapView { ObjectName = "Map", Rect = Anchor.Fill() };
        // Fills the same rectangle as the map and hides it until the controller's first step
        // switches it off.
        var mask = new Fill { ObjectName = "MapMask", Rect = Anchor.Fill(), Color = Palette.Paper };
        var title = Kit.Label("Title", "", Anchor.Fill(46, 16, 46, 24), 34, Palette.Paper, FontFace.Display);
        var band = Kit.Picture("TitleBand", Art.DialogTitle, Anchor.Top(500, 100, 24), sliced: true).With(title);

        // No sprite yet: the picture depends on the spot and the language, which the controller
        // looks up.
        var card = Kit.Picture("TipsButton", null, Anchor.BottomLeft(180, 240, 30, 40), touch: true);
        var tips = card.GameObject.Add(new Button { TargetImage = card });
        card.GameObject.SetActive(false);
        var address = Kit.Label("TipsText", "", Anchor.Fill(226, 30, 30, 96), Kit.BodySize, Palette.Ink, align: TextAnchor.UpperLeft);
        address.GameObject.SetActive(false);
        var state = Kit.Label("State", "", Anchor.BottomLeft(200, 44, 226, 34), Kit.BodySize, Palette.Clay, align: TextAnchor.MiddleLeft);
        // Right-aligned and ending at 420 + 190 = 610, so the number sits close to its unit, which
        // starts at 616.
        var distance = Kit.Label("DistanceText", "", Anchor.BottomLeft(190, 44, 420, 34), 34, Palette.Vermilion, FontFace.Display, TextAnchor.MiddleRight);
        var unit = Kit.Label("DistanceUnit", "km", Anchor.BottomLeft(50, 44, 616, 34), Kit.BodySize, Palette.Ink, align: TextAnchor.MiddleLeft);
        var panel = Kit.Picture("CardPanel", Art.DialogPanel, Anchor.BottomBand(250, 20, 20), sliced: true).With(address, state, distance, unit);

        // One instance serves both as a component of the root and as the controller's source of
        // positions.
        var location = new LocationService();
        root.GameObject.Add(location);
        var controller = new ARMapController
        {
            map = map,
            locationService = location,
            tipsButton = tips,
            tipsText = address,
            DistanceText = distance,
            titleText = title,
            stateText = state,
            MapMask = mask.GameObject,
        };
        // The seals call the controller's methods, so it has to exist before they are made.
        var back = Kit.SealButton("Back", Icon.Back, ARMapTexts.Back, SealStyle.Indigo, Anchor.TopLeft(96, 96, 20, 26), controller.PressBack);
        var menu = Kit.SealButton("Menu", Icon.Menu, ARMapTexts.Menu, SealStyle.Vermilion, Anchor.TopRight(96, 96, 20, 26), controller.PressMenu);
        // Map and mask share a rectangle and the card lies over the panel, so the order of this
        // list matters.
        root.With(map, mask, band, panel, card, back, menu);
        root.GameObject.Add(controller);
        scene.Add(root.GameObject);
    }
}

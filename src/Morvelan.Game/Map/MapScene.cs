using Morvelan.Engine.Scenes;
using Morvelan.Engine.Typography;
using Morvelan.Engine.UI;
using Morvelan.Game.Core.Scenes;
using Morvelan.Game.Core.UI;
using Morvelan.Game.Map.StreetMap;

namespace Morvelan.Game.Map;

/// <summary>The mission map's layout: the street map under a title band, back and menu seals, and the card panel.</summary>
public static class MapScene
{
    public static void Build(Scene scene)
    {
        var root = Kit.Panel(SceneNames.Map, Anchor.Fill());
        root.GameObject.AddComponent<Canvas>();
        var map = new StreetMapView { ObjectName = "Map", Rect = Anchor.Fill() };
        // The plaque's corner ornaments take little room, so a long English mission name keeps a readable size.
        var title = Kit.Label("Title", "", Anchor.Fill(46, 16, 46, 24), 34, Palette.Paper, FontFace.Display);
        var band = Kit.Picture("TitleBand", Art.DialogTitle, Anchor.Top(500, 100, 24), sliced: true).With(title);

        var card = Kit.Picture("TipsButton", null, Anchor.BottomLeft(180, 240, 30, 40), touch: true);
        var tips = card.GameObject.Add(new Button { TargetImage = card });
        card.GameObject.SetActive(false);
        var address = Kit.Label("TipsText", "", Anchor.Fill(236, 34, 36, 92), Kit.BodySize, Palette.Ink, align: TextAnchor.UpperLeft);
        address.GameObject.SetActive(false);
        var distanceCaption = Kit.Label("DistanceCaption", MapTexts.ToTheSpot, Anchor.BottomLeft(180, 44, 236, 34), Kit.BodySize, Palette.Clay, align: TextAnchor.MiddleLeft);
        var distance = Kit.Label("DistanceText", "", Anchor.BottomLeft(120, 44, 420, 34), 34, Palette.Vermilion, FontFace.Display, TextAnchor.MiddleRight);
        var unit = Kit.Label("DistanceUnit", "km", Anchor.BottomLeft(60, 44, 546, 34), Kit.BodySize, Palette.Ink, align: TextAnchor.MiddleLeft);
        var panel = Kit.Picture("CardPanel", Art.DialogPanel, Anchor.BottomBand(250, 20, 20), sliced: true)
            .With(address, distanceCaption, distance, unit);
        // The hint rides on its own plaque so that streets and spot markers under it never cut through the letters.
        var hintText = Kit.Label("HintText", MapTexts.TapThePinToSetOut, Anchor.Fill(30, 10, 30, 18),
            30, Palette.Paper, FontFace.Display);
        var hint = Kit.Picture("Hint", Art.DialogTitle, Anchor.Bottom(460, 78, 290), sliced: true).With(hintText);
        hint.GameObject.SetActive(false);

        var debugLabel = Kit.Label("Label", "", Anchor.Fill(), Kit.BodySize, Palette.Paper);
        var debugButton = Kit.PlaqueButton("GpsDebugButton", "", PlaqueStyle.Sub, Anchor.TopLeft(280, 88, 20, 140));
        Kit.LabelOf(debugButton).GameObject.SetActive(false);
        debugButton.Image().With(debugLabel);
        // Area-free play is the only kind on this screen, so the developer switch stays out of sight.
        debugButton.GameObject.SetActive(false);

        var controller = new MapController
        {
            map = map,
            tipsButton = tips,
            tipsText = address,
            DistanceText = distance,
            gpsDebugButtonText = debugLabel,
            titleText = title,
            hint = hint.GameObject,
        };
        // Captioned like the seals of the lists before it, so the way back reads the same on every screen.
        var close = Kit.SealButton("Close", Icon.Back, MapTexts.Back, SealStyle.Indigo, Anchor.TopLeft(96, 96, 20, 26), controller.PressClose);
        var menu = Kit.SealButton("Menu", Icon.Menu, MapTexts.Menu, SealStyle.Vermilion, Anchor.TopRight(96, 96, 20, 26), controller.PressMenu);
        debugButton.OnClick += controller.PressGpsDebugButton;

        root.With(map, band, hint, panel, card, close, menu, debugButton);
        root.GameObject.Add(controller);
        scene.Add(root.GameObject);
    }

    static Image Image(this Button b) => b.TargetImage!;
}

/*
 * Builds the hub's tree of panels, pictures and buttons, then creates the MenuController and hands
 * it the parts it works on. Seal places one button in the three-by-three grid on the paper, and
 * OwnIcon may then change its picture. The button handlers capture the variable c, which is
 * assigned near the end of Build, so none of them may run before that. The root joins the scene
 * last, once the tree and its controller are complete.
 */
using Morvelan.Engine.Rendering;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.Typography;
using Morvelan.Engine.UI;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Scenes;
using Morvelan.Game.Core.UI;

namespace Morvelan.Game.Menu;

/// <summary>
/// The hub's layout: the town at dusk behind a paper sheet, the brushed title, nine seals for the side screens,
/// three plaques to travel by and two for help, the close seal under the sheet; the item cards over all.
/// </summary>
public static class MenuScene
{
    const string Sprites = "Sprites/Menu/";
    const float SealSize = 118;
    /// <summary>
    /// The step from one row of seals to the next; with seals of 118 it leaves 60 between rows. The
    /// heading and plaques below are placed from 3 * Row, so they move with it.
    /// </summary>
    const float Row = 178;

    public static void Build(Scene scene)
    {
        var root = Kit.Panel(SceneNames.Menu, Anchor.Fill());
        root.GameObject.AddComponent<Canvas>();
        // The handlers below are lambdas so that they read c when pressed. A method group such as
        // c.PressShop would be bound here, while c is still null.
        MenuController c = null!;

        // Background, logo and paper are made without a sprite; the controller's Awake loads all
        // three.
        var bg = Kit.Picture("Background", null, Anchor.Center(720, 1280));
        var ground = Kit.Panel("CanvasBg", Anchor.Fill()).With(new Fill { ObjectName = "Ink", Rect = Anchor.Fill(), Color = Palette.Ink, RaycastTarget = false }, bg);
        var camera = new GameObject("Sub Camera");
        var subCamera = camera.AddComponent<Camera>();
        subCamera.ClearColor = null;
        // A mask of zero selects no layer, so this camera draws no objects here; the controller
        // passes it to the member ID dialog.
        subCamera.CullingMask = 0;

        var logo = Kit.Picture("Logo", null, Anchor.Top(600, 150, 34));
        logo.With(Kit.Label("Title", MenuTexts.Title, Anchor.Fill(60, 14, 60, 30), 64, Palette.Paper, FontFace.Display, outline: 6));
        var secret = Kit.Picture("CampaignSecret", null, Anchor.TopRight(100, 110, 0, 20), touch: true);
        secret.GameObject.Add(new Button()).OnClick += () => c.PressCampaignSecret();
        logo.With(secret);

        // The anchors span the parent's width and the size of -56 is taken off it, so the sheet
        // follows the screen's width while its height stays 900.
        var paper = Kit.Picture("Paper", null, new Anchor(new(0, 0.5f), new(1, 0.5f), new(0.5f, 0.5f), new(0, -10), new(-56, 900)), sliced: true, touch: true);
        var badge = Kit.Picture("NoticeBadge", Art.Badge, Anchor.TopRight(44, 44, -4, -4));
        // Hidden until CheckUnreadNews gets a count above zero.
        badge.GameObject.SetActive(false);
        var news = Seal(paper, 0, 0, "News", Icon.News, MenuTexts.News, () => c.PressShowDialog((int)Core.Dialogs.DIALOG_NAME.NewsDialog));
        news.With(badge);
        Seal(paper, 1, 0, "OwnItems", Icon.Items, MenuTexts.OwnedItems, () => c.PressShowDialog((int)Core.Dialogs.DIALOG_NAME.OwnItemDialog));
        Seal(paper, 2, 0, "Shop", Icon.Shop, MenuTexts.Shop, () => c.PressShop(), SealStyle.Vermilion);
        Seal(paper, 0, 1, "Collection", Icon.Collection, MenuTexts.Collection, () => c.PressShowDialog((int)Core.Dialogs.DIALOG_NAME.CollectionDialog));
        Seal(paper, 1, 1, "Rankings", Icon.Ranking, MenuTexts.Rankings, () => c.PressShowDialog((int)Core.Dialogs.DIALOG_NAME.RankingDialog));
        var member = Seal(paper, 2, 1, "MemberId", Icon.Mail, MenuTexts.MemberId, () => c.PressShowDialog((int)Core.Dialogs.DIALOG_NAME.MyIDDialog));
        OwnIcon(member, "icon_member");
        var streaming = Seal(paper, 0, 2, "Streaming", Icon.Music, MenuTexts.Music, () => c.PressStreaming());
        var tutorial = Seal(paper, 1, 2, "Tutorial", Icon.Power, MenuTexts.Practice, () => c.PressTutorial());
        OwnIcon(tutorial, "icon_practice");
        Seal(paper, 2, 2, "Setting", Icon.Settings, MenuTexts.Settings, () => c.PressSetting());

        // 3 * Row is 534, so the heading starts at 574, the travel plaques at 614 and the help
        // plaques at 730. The last row of seals ends at 34 + 356 + 118 = 508, just above them.
        var travel = Kit.Label("TravelHeading", MenuTexts.Travel, Anchor.Top(560, 36, 3 * Row + 40), 26, Palette.Clay);
        // The plaques sit at the centres of three equal parts of the panel, about 207 wide each,
        // which leaves some 11 between them. The f matters: 1 / 6 in integers would be 0.
        var roads = Kit.Panel("Roads", Anchor.Top(620, 96, 3 * Row + 80)).With(
            Kit.PlaqueButton("Mission", MenuTexts.Missions, PlaqueStyle.Sub, Anchor.At(1 / 6f, 0.5f, 196, 88), () => c.PressMission(), 28),
            Kit.PlaqueButton("AR", MenuTexts.Spots, PlaqueStyle.Sub, Anchor.At(0.5f, 0.5f, 196, 88), () => c.PressToAR(), 28),
            Kit.PlaqueButton("Top", MenuTexts.TopMenu, PlaqueStyle.Sub, Anchor.At(5 / 6f, 0.5f, 196, 88), () => c.PressToTop(), 28));
        var help = Kit.Panel("Support", Anchor.Top(620, 88, 3 * Row + 196)).With(
            Kit.PlaqueButton("FAQ", MenuTexts.Help, PlaqueStyle.Plain, Anchor.At(0.27f, 0.5f, 250, 80), () => c.PressFAQ(), 26),
            Kit.PlaqueButton("Contact", MenuTexts.Contact, PlaqueStyle.Plain, Anchor.At(0.73f, 0.5f, 250, 80), () => c.PressContact(), 26));
        paper.With(travel, roads, help);

        var close = Kit.SealButton("Close", Icon.Close, "", SealStyle.Indigo, Anchor.Bottom(104, 104, 36), () => c.PressClose());

        var shade = Kit.Dim("CardShade", 190);
        // ShowingCards reads this object's active state, so a shade left on would make
        // PressCampaignSecret ignore every tap.
        shade.GameObject.SetActive(false);
        var cards = Kit.Panel("GetItems", Anchor.Center(440, 700, 0, 20));

        // The order carries the layers: the ground comes first, and the shade comes after
        // everything it must cover but before the cards.
        root.With(ground, logo, paper, close, shade, cards);
        camera.Transform.SetParent(root.Transform);
        c = new MenuController
        {
            subCamera = subCamera,
            objBg = bg.GameObject,
            imgMenuLogo = logo,
            imgMenuPaper = paper,
            buttonTutorial = tutorial,
            buttonStreaming = streaming,
            objNoticeBadgeMenu = badge.GameObject,
            GetItemsObj = cards.GameObject,
            objCardShade = shade.GameObject,
        };
        // Added only after its fields are filled, because Awake uses the background, logo and
        // paper.
        root.GameObject.Add(c);
        scene.Add(root.GameObject);
    }

    /// <summary>
    /// Columns 0, 1 and 2 give sideways offsets of -206, 0 and 206, and rows 0, 1 and 2 give tops
    /// of 34, 212 and 390. The Shop seal at column 2, row 0 thus lies 206 off the middle and 34
    /// down.
    /// </summary>
    static Button Seal(Image paper, int column, int row, string name, Icon icon, Localized caption, Action press, SealStyle style = SealStyle.Indigo)
    {
        var seal = Kit.SealButton(name, icon, caption, style, Anchor.Top(SealSize, SealSize, 34 + row * Row, (column - 1) * 206), press, 24);
        paper.With(seal);
        return seal;
    }

    /// <summary>A seal whose drawn icon is the hub's own rather than one of the shared set.</summary>
    static void OwnIcon(Button seal, string picture)
    {
        // When no sprite is found the seal keeps the icon it was made with. Otherwise the seal
        // must have a child named "Icon" that carries an Image.
        if (MenuController.MenuPackage.LoadSprite(picture) is Sprite sprite)
            seal.GameObject.FindChild("Icon")!.GetComponent<Image>()!.Sprite = sprite;
    }
}

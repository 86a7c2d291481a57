/*
 * Shows the player's collection as two pages of cells with a detail view over them. Build makes
 * the whole tree and wires it to a CollectionDialog; Start then hides the detail and launches
 * Init, which requests the list and adds one CollectionItem per entry to the grid of its kind. A
 * tapped cell calls back into PressItemCallback with its entry, which fills the single shared
 * detail panel and swaps it for the list. The open animation's callback and the server's reply are
 * independent of each other: the first reveals the list, the second fills it.
 */
using System.Numerics;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.Typography;
using Morvelan.Engine.UI;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Api;
using Morvelan.Game.Core.Dialogs;
using Morvelan.Game.Core.Packages;
using Morvelan.Game.Core.UI;
using Morvelan.Protocol;
using K = Morvelan.Game.Core.Def.PlayerPrefsKey;

namespace Morvelan.Game.Collection;

/// <summary>
/// The member names are part of the award pictures' names, as in award_RANK_3, so renaming one
/// changes which picture PictureOf asks for.
/// </summary>
public enum COLLECTION_TYPE { VORAG = 1, RANK = 2, AREA = 3, SPOT = 4 }

/// <summary>
/// The collection book: a page of the Vorags and a page of the rank, area and spot awards, as the server lists
/// them; an owned entry opens its detail, one not yet owned shows its blank card and does nothing when tapped.
/// </summary>
public sealed class CollectionDialog : ZorBaseDialog
{
    /// <summary>
    /// Shared with CollectionItem, which loads its cell pictures from here.
    /// </summary>
    public static readonly PicturePackage Package = new(Def.AssetbundleName.COLLECTION, "Sprites/Collection/");

    public GameObject objCollectionList = null!, objBodyVorag = null!, objBodyAward = null!;
    public GameObject objItemsVorag = null!, objItemsAwardRank = null!, objItemsAwardArea = null!, objItemsAwardSpot = null!;
    public GameObject objCollectionDetail = null!, objCloseDialog = null!;
    public Image imgIcon = null!, imgTabVorag = null!, imgTabAward = null!;
    public Text textName = null!, textType = null!, textUserName = null!, textUserID = null!, textDetail = null!, textGotDate = null!;
    public Action? callback;
    /// <summary>
    /// Rank numbers by sub_id, filled by Init and read when a rank's detail opens. If a sub_id
    /// comes twice, the later number replaces the earlier.
    /// </summary>
    public Dictionary<int, string> dicCollectionRankNo = [];

    /// <summary>Set once the server's list has been laid out.</summary>
    public bool Filled { get; private set; }

    /// <summary>Opens the book over the owner's screen, on the awards page.</summary>
    public static CollectionDialog? Open(GameObject owner)
    {
        // When no dialog is created, nothing is shown and the caller gets null.
        var dialog = Create<CollectionDialog>(DIALOG_NAME.CollectionDialog, owner);
        dialog?.Show(dialog.GameObject, null);
        return dialog;
    }

    public override void Show(GameObject obj, Action? cb)
    {
        callback = cb;
        base.Show(obj, cb);
    }

    protected override void Start()
    {
        // Build leaves the detail panel active, so it has to be hidden before the list is used.
        objCollectionDetail.SetActive(false);
        // Start does not wait for the request; Filled tells when the cells are in place.
        _ = Init();
    }

    public async Task Init()
    {
        var error = await APIManager.ConnectCollections().Owned(this);
        if (error != "")
        {
            // Closing the error closes the book as well, and Filled stays false.
            ShowErrorDialog(GameObject, error, DialogClose);
            return;
        }
        var reply = APIManager.GetCollectionsResponse()!;
        // Cells keep the order of the server's list, and a missing list counts as an empty one.
        foreach (var e in reply.vorags ?? []) CollectionItem.Build(objItemsVorag, vorag: true).SetItem(e, COLLECTION_TYPE.VORAG, PressItemCallback);
        foreach (var e in reply.ranks ?? [])
        {
            CollectionItem.Build(objItemsAwardRank, vorag: false).SetItem(e, COLLECTION_TYPE.RANK, PressItemCallback);
            // The cell shows only the award's name, so the rank's number is kept aside for the
            // detail view.
            dicCollectionRankNo[e.sub_id] = e.collection_no ?? "";
        }
        foreach (var e in reply.areas ?? []) CollectionItem.Build(objItemsAwardArea, vorag: false).SetItem(e, COLLECTION_TYPE.AREA, PressItemCallback);
        foreach (var e in reply.missions ?? []) CollectionItem.Build(objItemsAwardSpot, vorag: false).SetItem(e, COLLECTION_TYPE.SPOT, PressItemCallback);
        // Both page bodies are still active after Build; this hides the Vorag page and sets the
        // tab colours before the book is marked as filled.
        PressAward();
        Filled = true;
    }

    /// <summary>
    /// Build switches the list off, and this turns it on.
    /// </summary>
    public override void DialogOpenAnimCallback() => objCollectionList.SetActive(true);

    /// <summary>The picture of an entry's cell and detail: its own when owned, its kind's blank when not.</summary>
    public static string PictureOf(COLLECTION_TYPE type, int subId, bool owned) => (type, owned) switch
    {
        (COLLECTION_TYPE.VORAG, true) => $"vorag_{subId}",
        (COLLECTION_TYPE.VORAG, false) => $"vorag_{subId}_blank",
        (COLLECTION_TYPE.AREA, false) => "award_AREA_0_blank",
        (_, true) => $"award_{type}_{subId}",
        _ => $"award_{type}_{subId}_blank",
    };

    public void PressItemCallback(CollectionObject entry, COLLECTION_TYPE collectionType)
    {
        // The detail view has its own back button, so the book's close button is put away until
        // PressItemDetailClose brings it back.
        objCloseDialog.SetActive(false);
        // Owned is passed as true because SetItem leaves only owned cells tappable. An area with
        // sub_id 3 loads award_AREA_3.
        imgIcon.Sprite = Package.LoadSprite(PictureOf(collectionType, entry.sub_id, true));
        // A Vorag's picture is 1.2 times as high as wide, the same proportion CollectionItem.Build
        // gives it in the cell; awards are square.
        imgIcon.RectTransform.SizeDelta = collectionType == COLLECTION_TYPE.VORAG ? new Vector2(300, 360) : new Vector2(320, 320);
        textType.Value = collectionType == COLLECTION_TYPE.VORAG ? CollectionTexts.VoragKind : CollectionTexts.AwardKind;
        textName.Value = entry.collection_name ?? "";
        bool rank = collectionType == COLLECTION_TYPE.RANK;
        textUserName.Value = rank ? PlayerPrefsZor.GetString(K.TEXT_USER_NAME, "") : "";
        // The texts are shared by all kinds, so those only a rank uses are emptied for the others,
        // or the last rank's would remain. A rank missing from the table also gives an empty text.
        textUserID.Value = rank ? dicCollectionRankNo.GetValueOrDefault(entry.sub_id, "") : "";
        // Ordinary spaces become no-break spaces, so the description's lines do not break at them.
        textDetail.Value = (entry.description ?? "").Replace(' ', '\u00A0');
        textGotDate.Value = CollectionTexts.Got.Format(entry.date ?? "");
        objCollectionList.SetActive(false);
        objCollectionDetail.SetActive(true);
    }

    /// <summary>
    /// Undoes the three switches of PressItemCallback. The page bodies are not touched, so the
    /// player returns to the page the entry was on.
    /// </summary>
    public void PressItemDetailClose()
    {
        objCloseDialog.SetActive(true);
        objCollectionList.SetActive(true);
        objCollectionDetail.SetActive(false);
    }

    public void PressVorag() => ShowPage(vorags: true);

    public void PressAward() => ShowPage(vorags: false);

    /// <summary>
    /// One body is shown and the other hidden in the same call, so the two pages never stand over
    /// each other.
    /// </summary>
    void ShowPage(bool vorags)
    {
        objBodyVorag.SetActive(vorags);
        objBodyAward.SetActive(!vorags);
        var (main, _, _) = Art.Plaque(PlaqueStyle.Main);
        var (plain, _, _) = Art.Plaque(PlaqueStyle.Plain);
        foreach (var (tab, on) in new[] { (imgTabVorag, vorags), (imgTabAward, !vorags) })
        {
            // Relies on the tab's image and its Button being on the same object.
            var button = tab.GameObject.GetComponent<Button>()!;
            // The image and the button's normal sprite are set together, so the button does not
            // bring back the old plaque when it returns to its normal state.
            tab.Sprite = button.NormalSprite = on ? main : plain;
            Kit.LabelOf(button).Color = on ? Palette.Paper : Palette.Ink;
        }
    }

    /// <summary>
    /// Stretches across the parent's width, with y counted down from the top. The size's x is
    /// relative to the parent: with margins of 60 and 60 it is -120, which makes a row 560 wide in
    /// a parent of 680.
    /// </summary>
    static Anchor Row(float left, float right, float y, float height) =>
        new(new(0, 1), new(1, 1), new(0, 1), new(left, -y), new(-left - right, height));

    /// <summary>
    /// Bounds the columns of both grids, whose gaps are 12. Three Vorag cells take 3 * 186 + 2 * 12
    /// = 582 and four award cells 4 * 140 + 3 * 12 = 596, so a wider cell or another column would
    /// not fit.
    /// </summary>
    public const float ListWidth = 600;

    public static GameObject Build()
    {
        var frame = new DialogFrame(nameof(DIALOG_NAME.CollectionDialog), new Vector2(680, 1140), titled: true);
        frame.Title!.Value = CollectionTexts.Title;
        // The dialog is attached first so that the buttons below can be bound to its methods; its
        // references are filled in as the parts are made.
        var d = frame.Attach(new CollectionDialog());
        var list = Kit.Panel("CollectionList", Anchor.Fill());
        var vorag = Kit.PlaqueButton("TabVorag", CollectionTexts.Vorags, PlaqueStyle.Plain, Anchor.Top(280, 84, 80, -150), d.PressVorag, 30);
        // Drawn as the selected tab from the start, to match the awards page that Init opens.
        var award = Kit.PlaqueButton("TabAward", CollectionTexts.Awards, PlaqueStyle.Main, Anchor.Top(280, 84, 80, 150), d.PressAward, 30);
        d.imgTabVorag = vorag.TargetImage!;
        d.imgTabAward = award.TargetImage!;

        (Panel body, GameObject content) Page(string name)
        {
            // The view is the fixed window: it takes the touches and clips what lies outside it,
            // while the content inside it is what scrolls.
            var view = Kit.Picture(name, null, Anchor.Fill(30, 190, 30, 140), touch: true);
            view.GameObject.AddComponent<RectMask>();
            var scroll = view.GameObject.Add(new ScrollRect());
            var content = Kit.Panel("Content", Anchor.Top(ListWidth, 600));
            // Stacks the content's children, which is how the three award grids and their headings
            // come to share one scrolling page.
            content.GameObject.Add(new LayoutGroup { Spacing = 10, Padding = 6 });
            view.With(content);
            scroll.Content = content.RectTransform;
            var body = Kit.Panel(name + "Body", Anchor.Fill());
            body.With(view);
            return (body, content.GameObject);
        }
        // Adds an optional heading and then an empty grid to the page, so the order of the calls
        // is the order on the screen. The returned object is the parent Init gives to the cells.
        GameObject Grid(GameObject content, Vector2 cell, int columns, string? heading)
        {
            if (heading != null)
                Kit.Label("Heading", heading, Anchor.Top(ListWidth, 56), 32, Palette.Indigo, FontFace.Display, TextAnchor.MiddleLeft).GameObject.Transform.SetParent(content.Transform);
            var grid = Kit.Panel("Items", Anchor.Top(ListWidth, 100));
            grid.GameObject.Add(new LayoutGroup { Cell = cell, Columns = columns, Spacing = 12 });
            grid.GameObject.Transform.SetParent(content.Transform);
            return grid.GameObject;
        }
        var (voragBody, voragContent) = Page("Vorag");
        // The Vorag page holds a single grid, so it needs no heading.
        d.objItemsVorag = Grid(voragContent, CollectionItem.VoragCell, 3, null);
        var (awardBody, awardContent) = Page("Award");
        d.objItemsAwardRank = Grid(awardContent, CollectionItem.AwardCell, 4, CollectionTexts.RankAwards);
        d.objItemsAwardArea = Grid(awardContent, CollectionItem.AwardCell, 4, CollectionTexts.AreaAwards);
        d.objItemsAwardSpot = Grid(awardContent, CollectionItem.AwardCell, 4, CollectionTexts.SpotAwards);
        list.With(vorag, award, voragBody, awardBody);
        // Kept hidden until DialogOpenAnimCallback, so the list does not show while the dialog is
        // opening.
        list.GameObject.SetActive(false);
        d.objCollectionList = list.GameObject;
        d.objBodyVorag = voragBody.GameObject;
        d.objBodyAward = awardBody.GameObject;

        var detail = Kit.Panel("CollectionDetail", Anchor.Fill());
        d.imgIcon = Kit.Picture("Icon", null, Anchor.Top(320, 320, 90));
        d.textType = Kit.Label("Type", "", Row(60, 60, 460, 40), 26, Palette.Vermilion, FontFace.Display);
        d.textName = Kit.Label("Name", "", Row(40, 40, 500, 60), 40, Palette.Ink, FontFace.Display);
        d.textUserName = Kit.Label("UserName", "", Row(60, 60, 566, 44), 30, Palette.Indigo);
        d.textUserID = Kit.Label("UserID", "", Row(60, 60, 608, 40), 28, Palette.Indigo);
        d.textDetail = Kit.Label("Detail", "", Row(60, 60, 660, 200), 28, Palette.Ink);
        d.textGotDate = Kit.Label("GotDate", "", Row(60, 60, 870, 40), 26, Palette.Ink.WithAlpha(200));
        var back = Kit.PlaqueButton("DetailClose", CollectionTexts.Back, PlaqueStyle.Sub, Anchor.Bottom(260, 92, 40), d.PressItemDetailClose);
        detail.With(d.imgIcon, d.textType, d.textName, d.textUserName, d.textUserID, d.textDetail, d.textGotDate, back);
        d.objCollectionDetail = detail.GameObject;

        var close = Kit.SealButton("CloseDialog", Icon.Close, "", SealStyle.Indigo, Anchor.Bottom(96, 96, 36), d.DialogClose);
        d.objCloseDialog = close.GameObject;
        // List and detail both fill the panel, and the switches in PressItemCallback and
        // PressItemDetailClose decide which is seen.
        frame.Panel.With(list, detail, close);
        return frame.Object;
    }
}

/// <summary>One cell of the book: the entry's card and its name; an entry not owned shows its blank and takes no tap.</summary>
public sealed class CollectionItem : Component
{
    /// <summary>
    /// Width and height of a cell, used both by the grids and by Build below, so the two agree.
    /// </summary>
    public static readonly Vector2 VoragCell = new(186, 270), AwardCell = new(140, 214);

    public GameObject objIconLabel = null!;
    public Image icon = null!;
    public Text label = null!;
    public Button button = null!;
    public int collectionNum;
    public COLLECTION_TYPE collectionType;
    public CollectionObject entry = new();
    public Action<CollectionObject, COLLECTION_TYPE>? callback;

    /// <summary>
    /// Called by Init straight after Build, which leaves the cell without picture, name or
    /// callback.
    /// </summary>
    public void SetItem(CollectionObject collection, COLLECTION_TYPE type, Action<CollectionObject, COLLECTION_TYPE> cb)
    {
        entry = collection;
        collectionNum = collection.sub_id;
        collectionType = type;
        callback = cb;
        icon.Sprite = CollectionDialog.Package.LoadSprite(CollectionDialog.PictureOf(type, collection.sub_id, collection.owned_flag));
        // An entry not owned gets the unknown text instead of its name; an owned one without a
        // name gets an empty label.
        label.Value = collection.owned_flag ? collection.collection_name ?? "" : CollectionTexts.Unknown;
        // This is what keeps entries not owned out of the detail view, since PressItemCallback
        // does not check ownership itself.
        button.Interactable = collection.owned_flag;
    }

    protected override void Start()
    {
        // In English the picture and name shrink together to 0.8, while the cell around them keeps
        // its size and its touch area.
        if (ZorUtility.IsEnglish) objIconLabel.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1);
    }

    /// <summary>
    /// Reads the entry at the moment of the tap, so the handler can be bound in Build before
    /// SetItem has run.
    /// </summary>
    public void PressItem() => callback?.Invoke(entry, collectionType);

    /// <summary>
    /// Makes an empty cell under the given grid and returns it for SetItem to fill.
    /// </summary>
    public static CollectionItem Build(GameObject parent, bool vorag)
    {
        var size = vorag ? VoragCell : AwardCell;
        var cell = Kit.Picture("CollectionItem", null, Anchor.Center(size.X, size.Y), touch: true);
        var iconLabel = Kit.Panel("IconLabel", Anchor.Fill());
        // The label gets the height the picture leaves, less a gap of 4. For a Vorag the picture
        // is 186 * 1.2 = 223.2 high and the label 42.8; for an award they are 140 and 70.
        float pictureHeight = vorag ? size.X * 1.2f : size.X;
        var picture = Kit.Picture("Icon", null, Anchor.Top(size.X, pictureHeight));
        var name = Kit.Label("Label", "", Anchor.Bottom(size.X + 20, size.Y - pictureHeight - 4), 24, Palette.Ink, FontFace.Display);
        name.LineSpacing = 1.05f;
        iconLabel.With(picture, name);
        cell.With(iconLabel);
        // The button uses the cell's own picture as its target, so the whole cell takes the tap
        // and not just the icon.
        var button = cell.GameObject.Add(new Button { TargetImage = cell });
        var item = cell.GameObject.Add(new CollectionItem { objIconLabel = iconLabel.GameObject, icon = picture, label = name, button = button });
        button.OnClick += item.PressItem;
        cell.GameObject.Transform.SetParent(parent.Transform);
        return item;
    }
}

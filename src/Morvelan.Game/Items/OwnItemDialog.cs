/*
 * Builds and runs a dialog that switches between two pages in one frame: the list of owned items
 * and the detail of one item. Open creates it and stores the shop action through Show; Start hides
 * the detail page and lets Init request the items, add a row for each and reveal the list. A tap
 * on a row comes back through PressItemCallback, which fills the detail page and swaps the pages,
 * and PressItemDetailClose swaps them back. Build and BuildItem make the templates that
 * ItemsModule registers, and those must be registered before the dialog is opened.
 */
using System.Numerics;
using Morvelan.Engine;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.Typography;
using Morvelan.Engine.UI;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Api;
using Morvelan.Game.Core.Dialogs;
using Morvelan.Game.Core.Packages;
using Morvelan.Game.Core.Scenes;
using Morvelan.Game.Core.UI;
using SkiaSharp;

namespace Morvelan.Game.Items;

/// <summary>
/// The player's own items: a row for each with its count, a page for one item with its picture and what it
/// does, and a button to the shop that runs the opener's action.
/// </summary>
public sealed class OwnItemDialog : ZorBaseDialog
{
    public const float RowWidth = 560, RowHeight = 128;
    /// <summary>
    /// Three slots are enough because OwnItemItem caps the count at 999; raising that cap to four
    /// digits needs another slot here, or the last digit is dropped.
    /// </summary>
    const int CountSlots = 3;

    /// <summary>The item pictures of the list and the item pages.</summary>
    public static readonly PicturePackage Pictures = new(Def.AssetbundleName.ITEM, "Sprites/Item/");

    public GameObject objOwnItemList = null!;
    public GameObject objItems = null!;
    public GameObject objOwnItemDetail = null!;
    public Image imgItemIcon = null!;
    public Text imgItemName = null!;
    public Text textItemDetail = null!;
    public Button imgShopButton = null!;
    public GameObject objCloseDialog = null!;
    /// <summary>
    /// Run by the shop button; Show sets it, and null makes the button do nothing.
    /// </summary>
    public Action? callback;

    /// <summary>Opens the dialog over the owner's screen; its shop button runs <paramref name="toShop"/>, or opens the shop.</summary>
    public static OwnItemDialog? Open(GameObject owner, Action? toShop = null)
    {
        var dialog = Create<OwnItemDialog>(DIALOG_NAME.OwnItemDialog, owner.Transform.Root.GameObject);
        // The default action captures the dialog and loads the shop only when the button is
        // pressed. When Create gives null, Show is skipped and the caller receives null.
        dialog?.Show(dialog.GameObject, toShop ?? (() => SceneManagerZor.LoadSceneAsync(dialog, SceneNames.Shop)));
        return dialog;
    }

    public static OwnItemDialog? Open(Component owner, Action? toShop = null) => Open(owner.GameObject, toShop);

    public override void Show(GameObject obj, Action? cb)
    {
        callback = cb;
        base.Show(obj, cb);
    }

    protected override void Start()
    {
        // Build leaves the detail page active, so it is hidden here before the request starts;
        // otherwise its empty icon and labels would show during loading.
        objOwnItemDetail.SetActive(false);
        Init(objItems);
    }

    /// <summary>
    /// Being async void, it returns to Start at the first unfinished await, and no caller can wait
    /// for the rows or catch an exception from it.
    /// </summary>
    public async void Init(GameObject obj)
    {
        var error = await APIManager.ConnectItems().Owned(this);
        // An empty string means success. On any other value the method ends before objOwnItemList
        // is activated, so the list stays hidden, and DialogClose is handed to the error dialog.
        if (error != "")
        {
            ShowErrorDialog(GameObject, error, DialogClose);
            return;
        }
        // A missing response or item array counts as no items: the loop adds nothing and the list
        // page is still shown.
        foreach (var item in APIManager.GetItemsResponse()?.items ?? [])
        {
            var row = GameObject.Instantiate(GameContext.Current.Scenes.LoadTemplate(OwnItemItem.TemplatePath)!, obj.Transform.Position, obj.Transform);
            // Each row gets the same callback and passes its own id and description, so the dialog
            // needs no handler per row.
            row.GetComponent<OwnItemItem>()!.SetItem(item, PressItemCallback);
        }
        // Build made the list inactive; it appears only now, with its rows complete.
        objOwnItemList.SetActive(true);
    }

    public void PressItemCallback(int itemNo, string description)
    {
        // Detail pictures have their own name prefix, so item 7 uses "icon_item_detail_7" here and
        // "icon_item_7" in its row. LoadSprite gives null when the package has neither folder
        // entry nor twin for the name.
        imgItemIcon.Sprite = Pictures.LoadSprite("icon_item_detail_" + itemNo);
        var name = APIManager.GetItemsResponse()?.items?.FirstOrDefault(i => i.item_id == itemNo)?.item_name;
        // The same fallback as in OwnItemItem.SetItem, so an item without a server name reads
        // alike in its row and on its page.
        imgItemName.Value = string.IsNullOrEmpty(name) ? GetItem.NameOf(itemNo) : name;
        // No-break spaces keep an English phrase's words together when the line wraps.
        textItemDetail.Value = description.Replace(' ', '\u00a0');
        // The close and back buttons share one anchor, so only one of them may be active at a
        // time.
        objCloseDialog.SetActive(false);
        objOwnItemList.SetActive(false);
        objOwnItemDetail.SetActive(true);
    }

    /// <summary>
    /// Only visibility changes; the rows built by Init are kept, so going back makes no new
    /// request.
    /// </summary>
    public void PressItemDetailClose()
    {
        objCloseDialog.SetActive(true);
        objOwnItemList.SetActive(true);
        objOwnItemDetail.SetActive(false);
    }

    public void PressMoveShop() => callback?.Invoke();

    public static GameObject Build()
    {
        var frame = new DialogFrame(nameof(DIALOG_NAME.OwnItemDialog), new Vector2(640, 1000), titled: true);
        var dialog = frame.Attach(new OwnItemDialog());
        frame.Title!.Value = ItemsTexts.OwnItems;

        var content = Kit.Panel("Items", new Anchor(new(0, 1), new(1, 1), new(0.5f, 1), default, new(0, 0)));
        content.GameObject.Add(new LayoutGroup { Spacing = 12, Padding = 8 });
        var scroll = new ScrollRect { ObjectName = "Scroll", Rect = Anchor.Fill(30, 90, 30, 150), Content = content.RectTransform, Color = SKColors.Transparent };
        scroll.With(content);
        var list = Kit.Panel("OwnItemList", Anchor.Fill()).With(scroll);
        // Starts hidden so that no empty list shows while Init waits for the server; Init turns it
        // on.
        list.GameObject.SetActive(false);

        var icon = Kit.Picture("DetailIcon", null, Anchor.Top(300, 300, 90));
        var name = Kit.Label("DetailName", "", Anchor.Top(560, 64, 400), 40, Palette.Indigo, FontFace.Display);
        var text = Kit.Label("DetailText", "", Anchor.Top(540, 180, 480), Kit.BodySize + 2, Palette.Ink);
        var shop = Kit.PlaqueButton("ShopButton", ItemsTexts.ToTheShop, PlaqueStyle.Main, Anchor.Bottom(340, 100, 160), dialog.PressMoveShop);
        var back = Kit.PlaqueButton("DetailBack", ItemsTexts.Back, PlaqueStyle.Sub, Anchor.Bottom(260, 92, 44), dialog.PressItemDetailClose);
        var detail = Kit.Panel("OwnItemDetail", Anchor.Fill()).With(icon, name, text, shop, back);
        var close = Kit.PlaqueButton("CloseDialog", ItemsTexts.Close, PlaqueStyle.Sub, Anchor.Bottom(260, 92, 44), dialog.DialogClose);

        frame.Panel.With(list, detail, close);
        // Start and the press handlers use these fields without null checks, so a part added to
        // the dialog must be assigned here before the object is returned.
        dialog.objOwnItemList = list.GameObject;
        dialog.objItems = content.GameObject;
        dialog.objOwnItemDetail = detail.GameObject;
        dialog.imgItemIcon = icon;
        dialog.imgItemName = name;
        dialog.textItemDetail = text;
        dialog.imgShopButton = shop;
        dialog.objCloseDialog = close.GameObject;
        return frame.Object;
    }

    /// <summary>A row: the item's icon, its name, and its count in gold digits.</summary>
    public static GameObject BuildItem()
    {
        var row = Kit.Picture(nameof(OwnItemItem), Art.ListRow, Anchor.Top(RowWidth, RowHeight), sliced: true, touch: true);
        var button = row.GameObject.Add(new Button { TargetImage = row });
        var icon = Kit.Picture("Icon", null, Anchor.At(0, 0.5f, 100, 100, 76, 2));
        // The name stops short of the count's "×", so a long name shrinks rather than runs into it.
        var name = Kit.Label("Name", "", Anchor.At(0, 0.5f, 236, 56, 263, 2), 32, Palette.Ink, FontFace.Display, TextAnchor.MiddleLeft);
        var times = Kit.Label("Times", "×", Anchor.At(1, 0.5f, 30, 40, -150, 0), 30, Palette.Stone);
        var nums = new Image[CountSlots];
        // The slots sit 30 apart, at -116, -86 and -56 from the right edge, so slot 0 is leftmost,
        // next to the "×". A one-digit count uses only that slot.
        for (int k = 0; k < nums.Length; k++) nums[k] = Kit.Picture("Num" + k, null, Anchor.At(1, 0.5f, 30, 40, -116 + k * 30, 2));
        row.With(icon, name, times);
        row.With(nums);
        var item = row.GameObject.Add(new OwnItemItem { imgIcon = icon, imgName = name, imgNums = nums });
        button.OnClick += item.PressItem;
        return row.GameObject;
    }
}

/*
 * Lets the player choose an emblem and saves the choice when the picker closes. Open shows the
 * dialog and starts Init, which fetches the collections and builds an item for each number on
 * offer. A tap goes from SelectPictureItem to PressItemCallback, which moves the mark and changes
 * selectedNo in memory alone. PressClose sends a changed number to the server, stores it in the
 * preferences and closes; the close callback then has SettingController redraw its picture from
 * that stored number.
 */
using System.Numerics;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Api;
using Morvelan.Game.Core.Dialogs;
using Morvelan.Game.Core.UI;
using Morvelan.Protocol;
using K = Morvelan.Game.Core.Def.PlayerPrefsKey;

namespace Morvelan.Game.Setting;

/// <summary>
/// The emblem picker: the base emblems, then one for every rank, area and mission award owned, by its collection
/// number. Closing keeps a new choice on the server first; a refused save leaves the picker open with the choice.
/// </summary>
public sealed class SelectPictureDialog : ZorBaseDialog
{
    /// <summary>
    /// How many base emblems there are. They take the numbers 0 to PICTURE_NUM - 1 and need not be
    /// owned.
    /// </summary>
    public int PICTURE_NUM = 10;
    public GameObject objPictureContent = null!;
    public GameObject objScrollView = null!;
    public GameObject objCloseButton = null!;
    public Text textAttend = null!;
    public Action? callback;
    public GameObject? objParent;
    /// <summary>
    /// The mark now shown, kept so that the next tap can clear it. Null when the selected number is
    /// not among the items.
    /// </summary>
    public Image? imgSelectedPicture;
    /// <summary>
    /// The choice now and the choice on opening; PressClose saves when the two differ.
    /// </summary>
    public int selectedNo, selectedNoBefore;

    /// <summary>Set while a save is on its way, so a second press cannot send another.</summary>
    bool saving;

    /// <summary>Opens the picker over the settings screen, which shows the stored emblem again once it has closed.</summary>
    public static SelectPictureDialog? Open(SettingController owner)
    {
        var dialog = Create<SelectPictureDialog>(DIALOG_NAME.SelectPictureDialog, owner.GameObject);
        if (dialog == null) return null;
        dialog.Show(dialog.GameObject, null);
        // Not awaited: the picker is returned at once and its items appear when the collections
        // arrive.
        _ = dialog.Init(owner.GameObject);
        return dialog;
    }

    protected override void Start()
    {
        textAttend.Value = SettingTexts.PickerTitle;
        // Both start from the stored number, so closing without a tap sends nothing.
        selectedNo = selectedNoBefore = PlayerPrefsZor.GetInt(K.NUM_SELECT_PICTURE, 0);
        if (SettingController.AspectDefault) GameObject.AddComponent<CanvasScaler>().ReferenceResolution = SettingController.ReferenceResolution;
    }

    public override void Show(GameObject obj, Action? cb)
    {
        callback = cb;
        base.Show(obj, cb);
    }

    public async Task Init(GameObject objBase)
    {
        // Set before the request, so the close callback can reach the settings screen even if the
        // collections are late or fail.
        objParent = objBase;
        if (ReplacedByError(await APIManager.ConnectCollections().Owned(this))) return;
        CreateSelectPicture(APIManager.GetCollectionsResponse()!);
    }

    public void CreateSelectPicture(CollectionsResponseObject resCollection)
    {
        // Base numbers first, then the owned ranks, areas and missions in that order; a null list
        // counts as empty. With owned ids 101 among the ranks and 205 among the areas, the result
        // is 0 to 9, 101, 205.
        var numbers = Enumerable.Range(0, PICTURE_NUM).Concat(
            new[] { resCollection.ranks, resCollection.areas, resCollection.missions }
                .SelectMany(list => list ?? []).Where(e => e.owned_flag).Select(e => e.collection_id));
        foreach (var number in numbers)
        {
            var item = SelectPictureItem.Build(objPictureContent);
            item.SetItem(number, PressItemCallback);
            // Remembers the mark that SetItem has already switched on for the stored emblem.
            if (number == selectedNo) imgSelectedPicture = item.imgSelect;
        }
    }

    public void PressItemCallback(int iconNo, Image imgSelected)
    {
        // The tapped item has switched its own mark on before this runs. A tap on the emblem
        // already chosen passes the same image, which must not be switched off.
        if (imgSelectedPicture != null && imgSelectedPicture != imgSelected) imgSelectedPicture.Enabled = false;
        selectedNo = iconNo;
        imgSelectedPicture = imgSelected;
    }

    public async void PressClose()
    {
        if (saving) return;
        // Going back to the first emblem before closing counts as no change, so no request is
        // made.
        if (selectedNo == selectedNoBefore)
        {
            DialogClose();
            return;
        }
        saving = true;
        try
        {
            // The update takes the name and the emblem together, so the stored name goes along
            // unchanged.
            var error = await APIManager.ConnectUpdateProfile(PlayerPrefsZor.GetString(K.TEXT_USER_NAME, ""), selectedNo).Owned(this);
            if (error != "")
            {
                // The picker stays open and selectedNo is kept, so another press on Close sends it
                // again.
                ShowErrorDialog(GameObject, error, null);
                return;
            }
            // Stored before closing, because the settings screen reads this preference in the
            // close callback to pick its picture.
            PlayerPrefsZor.SetInt(K.NUM_SELECT_PICTURE, selectedNo);
            DialogClose();
        }
        finally { if (Alive) saving = false; }
    }

    /// <summary>
    /// The list is built inactive and comes on when the opening animation reports its end.
    /// </summary>
    public override void DialogOpenAnimCallback() => objScrollView.SetActive(true);

    public override void DialogCloseAnimCallback()
    {
        // Tells the settings screen to refresh before the base class handles the close. The null
        // checks let the picker close without an owner.
        objParent?.GetComponent<SettingController>()?.CloseSelectPictureDialog();
        base.DialogCloseAnimCallback();
    }

    /// <summary>
    /// Side of a square emblem, used for the grid's cells and for the item's own picture, so the
    /// two stay equal.
    /// </summary>
    public const float Cell = 140;

    public static GameObject Build()
    {
        var frame = new DialogFrame(nameof(DIALOG_NAME.SelectPictureDialog), new Vector2(680, 1000), titled: false);
        var d = frame.Attach(new SelectPictureDialog());
        d.textAttend = Kit.Label("Attend", "", Anchor.Top(600, 100, 36), 30, Palette.Indigo, Engine.Typography.FontFace.Display);
        var view = Kit.Picture("ScrollView", null, Anchor.Fill(36, 150, 36, 170), touch: true);
        view.GameObject.AddComponent<RectMask>();
        var scroll = view.GameObject.Add(new ScrollRect());
        var content = Kit.Panel("Content", new Anchor(new(0, 1), new(1, 1), new(0.5f, 1), Vector2.Zero, new(0, 600)));
        content.GameObject.Add(new LayoutGroup { Cell = new Vector2(Cell, Cell), Columns = 4, Spacing = 12, Padding = 8 });
        view.With(content);
        scroll.Content = content.RectTransform;
        // Hidden until DialogOpenAnimCallback; items can still be added to the content meanwhile.
        view.GameObject.SetActive(false);
        // Bound to PressClose rather than DialogClose, so that a changed emblem is saved on the
        // way out.
        var close = Kit.PlaqueButton("CloseButton", SettingTexts.Close, PlaqueStyle.Main, Anchor.Bottom(280, 96, 48), d.PressClose);
        frame.Panel.With(d.textAttend, view, close);
        d.objPictureContent = content.GameObject;
        d.objScrollView = view.GameObject;
        d.objCloseButton = close.GameObject;
        return frame.Object;
    }
}

/// <summary>One emblem of the picker; a tap marks it chosen.</summary>
public sealed class SelectPictureItem : Component
{
    public Image imgIcon = null!;
    public Image imgSelect = null!;
    public int iconNo;
    public Action<int, Image>? callback;

    public void SetItem(int no, Action<int, Image> cb)
    {
        iconNo = no;
        callback = cb;
        // Compares with the stored number, not the picker's current choice, so it is meant for the
        // first fill.
        imgSelect.Enabled = no == PlayerPrefsZor.GetInt(K.NUM_SELECT_PICTURE, 0);
        imgIcon.Sprite = SettingPictures.Package.LoadSprite(SettingPictures.Emblem(no));
    }

    public void PressPicture()
    {
        // The mark goes on here, while clearing the previous one is left to the callback, since an
        // item does not know its neighbours.
        imgSelect.Enabled = true;
        callback?.Invoke(iconNo, imgSelect);
    }

    public static SelectPictureItem Build(GameObject parent)
    {
        var icon = Kit.Picture("SelectPictureItem", null, Anchor.Center(SelectPictureDialog.Cell, SelectPictureDialog.Cell), touch: true);
        var mark = Kit.Picture("Select", Art.CheckBox.on, Anchor.TopRight(56, 56, -6, -6));
        icon.With(mark);
        var item = icon.GameObject.Add(new SelectPictureItem { imgIcon = icon, imgSelect = mark });
        // The icon is both the touch area and the button's target; the mark in its corner is a
        // child of it.
        icon.GameObject.Add(new Button { TargetImage = icon }).OnClick += item.PressPicture;
        icon.GameObject.Transform.SetParent(parent.Transform);
        return item;
    }
}

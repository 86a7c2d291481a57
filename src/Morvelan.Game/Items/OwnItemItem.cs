/*
 * Turns one server item record into a list row and reports taps on it. OwnItemDialog.BuildItem
 * wires the pictures and the button, then SetItem must run to fill the row and store the callback
 * that PressItem invokes.
 */
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game.Core;
using Morvelan.Game.Core.UI;
using Morvelan.Protocol;

namespace Morvelan.Game.Items;

/// <summary>One owned item in the list: its icon, its name and its count in digit pictures; a tap opens its page.</summary>
public sealed class OwnItemItem : Component
{
    public const string TemplatePath = Def.Path.PATH_RESOURCE_PREFAB_DIALOG + nameof(OwnItemItem);
    public const int MAX_ITEM_NUM = 999;

    public Image imgIcon = null!;
    public Text imgName = null!;
    /// <summary>The count's digit slots, slot 0 the most significant digit.</summary>
    public Image[] imgNums = [];
    public int itemNo;
    public int itemNum;
    public string itemDescription = "";
    public Action<int, string>? callback;

    public void SetItem(ItemObject item, Action<int, string> cb)
    {
        callback = cb;
        itemNo = item.item_id;
        // Keeps the count within three digits: 1200 becomes 999 and -4 becomes 0.
        itemNum = Math.Clamp(item.owned_number, 0, MAX_ITEM_NUM);
        itemDescription = item.description ?? "";
        imgIcon.Sprite = OwnItemDialog.Pictures.LoadSprite("icon_item_" + itemNo);
        imgName.Value = string.IsNullOrEmpty(item.item_name) ? GetItem.NameOf(itemNo) : item.item_name;
        var digits = ZorUtility.GetSplitNum(itemNum);
        var sprites = Art.Digits(DigitStyle.Gold);
        for (int k = 0; k < imgNums.Length; k++)
        {
            // For 42 the digits are 4 and 2, so slots 0 and 1 show them and slot 2 is switched
            // off; there are no leading zeros.
            bool used = k < digits.Length;
            imgNums[k].GameObject.SetActive(used);
            if (used) imgNums[k].Sprite = sprites[digits[k]];
        }
    }

    public void PressItem()
    {
        ZorLogger.Log("OwnItemItem: PressItem " + itemNo);
        // Hands over the description kept by SetItem, so the dialog need not look it up again.
        callback?.Invoke(itemNo, itemDescription);
    }
}

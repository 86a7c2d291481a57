using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game.Core;
using Morvelan.Game.Core.UI;
using Morvelan.Protocol;
using SkiaSharp;

namespace Morvelan.Game.Shop;

/// <summary>
/// One row of the shop: the item's icon, name and description, the owned count, the price in digit pictures with
/// its comma and yen label, the sale mark with the discount, and the recommendation ribbon. Its price button
/// blocks the whole list and greys while the purchase runs.
/// </summary>
public sealed class ShopItem : Component
{
    public const string TemplatePath = Def.Path.PATH_RESOURCE_PREFAB_DIALOG + nameof(ShopItem);
    /// <summary>Owned counts show at most this.</summary>
    public const int MaxShownCount = 999;
    static readonly SKColor Running = new(0xffa8a29a);
    const int LongPrice = 5;

    public Text textItemName = null!;
    public Text textItemDetail = null!;
    public Text textItemNumLabel = null!;
    public Text textItemNum = null!;
    /// <summary>In place of the count on a set: how many the set holds.</summary>
    public Text textSetOf = null!;
    public Image imgItemIcon = null!;
    public Image imgItemPrice = null!;
    public Text imgPriceLabel = null!;
    public GameObject objPriceComma = null!;
    /// <summary>The price's digit slots, slot 0 the units.</summary>
    public Image[] objPrice = [];
    public Text imgPriceUnit = null!;
    public Image imgItemSale = null!;
    /// <summary>The discount's digit slots, slot 0 the units.</summary>
    public Image[] objDiscount = [];
    public GameObject imgRecommendIcon = null!;
    public GameObject imgRecommendBg = null!;
    public Button priceButton = null!;
    public Action<string, Action>? callback;
    public string productID = "";
    public Graphic? imgButtonGuard;

    /// <summary>The item the row was filled from.</summary>
    public ItemObject? Item { get; private set; }

    public void SetItem(ItemObject item, Graphic img, Action<string, Action>? cb)
    {
        Item = item;
        imgButtonGuard = img;
        callback = cb;
        productID = item.android_product_id ?? "";
        textItemName.Value = item.item_name ?? "";
        textItemDetail.Value = item.description ?? "";
        bool counted = item.owned_number >= 0 && !item.set_item_flag;
        textItemNumLabel.GameObject.SetActive(counted);
        textItemNum.GameObject.SetActive(counted);
        if (counted) SetNum(item.owned_number);
        textSetOf.GameObject.SetActive(item.set_item_flag && item.get_number > 1);
        textSetOf.Value = ShopTexts.SetOf.Format(item.get_number).Text;
        imgRecommendIcon.SetActive(item.recommend_flag);
        imgRecommendBg.SetActive(item.recommend_flag);
        imgItemIcon.Sprite = ShopScene.Pictures.LoadSprite("icon_shop_" + item.item_id);
        imgPriceLabel.Value = ShopTexts.Buy;
        Fill(objPrice, Math.Max(0, item.unit_price), Art.Digits(DigitStyle.Ink));
        int digits = ZorUtility.GetSplitNum(Math.Max(0, item.unit_price)).Length;
        objPriceComma.SetActive(digits > 3);
        // A price of five digits or more takes the place of the label in front of it.
        imgPriceLabel.GameObject.SetActive(digits < LongPrice);
        imgPriceUnit.Value = ShopTexts.Yen;
        ResetButtonColor();
        if (item.discount != 0)
        {
            imgItemSale.GameObject.SetActive(true);
            Fill(objDiscount, Math.Abs(item.discount), Art.Digits(DigitStyle.Gold));
        }
    }

    /// <summary>The owned count as the row shows it.</summary>
    public void SetNum(int owned) => textItemNum.Value = Math.Min(owned, MaxShownCount).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Slot k shows the k-th digit from the units. A number with more digits than slots shows its lowest digits
    /// only, never writing past the last slot; the prices and discounts on sale fit the slots.
    /// </summary>
    static void Fill(Image[] slots, int number, List<Engine.Rendering.Sprite?> digits)
    {
        var split = ZorUtility.GetSplitNum(number);
        for (int k = 0; k < slots.Length; k++)
        {
            bool used = k < split.Length;
            slots[k].GameObject.SetActive(used);
            if (used) slots[k].Sprite = digits[split[split.Length - 1 - k]];
        }
    }

    public void ResetButtonColor()
    {
        if (imgButtonGuard != null) imgButtonGuard.RaycastTarget = false;
        imgItemPrice.Color = SKColors.White;
    }

    public void PressItemPurchase()
    {
        ZorLogger.Log("ShopItem: PressItemPurchase " + productID);
        if (imgButtonGuard != null) imgButtonGuard.RaycastTarget = true;
        imgItemPrice.Color = Running;
        if (callback == null) ResetButtonColor();
        else callback(productID, ResetButtonColor);
    }
}

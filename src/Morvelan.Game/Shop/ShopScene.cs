/*
 * Builds the object trees of the shop in code: Build makes the whole scene once its registered
 * name is asked for, and BuildItem makes one list row. Neither fills in product data; they create
 * empty labels and pictures and pass references to them to ShopController and ShopItem, which work
 * on them afterwards. A purchase starts at a row's price button, whose click goes to that row's
 * own ShopItem. Positions are fixed numbers that depend on one another, so moving one element
 * often means moving its neighbours.
 */
using Morvelan.Engine.Scenes;
using Morvelan.Engine.Typography;
using Morvelan.Engine.UI;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Packages;
using Morvelan.Game.Core.Scenes;
using Morvelan.Game.Core.UI;
using SkiaSharp;

namespace Morvelan.Game.Shop;

/// <summary>
/// The shop's layout: the lamp-shop's counter under its curtain, the title plaque, the close seal, and the list of
/// rows with a guard over it that takes every touch while a purchase runs; and the row template.
/// </summary>
public static class ShopScene
{
    public const float RowWidth = 660, RowHeight = 240;
    /// <summary>Enough for any price the shop asks (999,999 yen) and any discount.</summary>
    public const int PriceSlots = 6, DiscountSlots = 2;

    /// <summary>The item icons of the shop's rows.</summary>
    public static readonly PicturePackage Pictures = new(Def.AssetbundleName.SHOP, Def.Path.PATH_RESOURCE_SPRITE_SHOP);

    public static void Build(Scene scene)
    {
        var root = Kit.Panel(SceneNames.Shop, Anchor.Fill());
        root.GameObject.AddComponent<Canvas>();
        var background = Kit.Picture("Background", Art.Sprite(Def.Path.PATH_RESOURCE_SPRITE_SHOP + "shop_ground"), Anchor.Fill());

        var content = Kit.Panel("Content", new Anchor(new(0, 1), new(1, 1), new(0.5f, 1), default, new(0, 0)));
        content.GameObject.Add(new LayoutGroup { Spacing = 16, Padding = 12 });
        // These insets are the same as the guard's below. Change both together, or part of the
        // list is left uncovered while a purchase runs.
        var scroll = new ScrollRect { ObjectName = "Scroll", Rect = Anchor.Fill(0, 200, 0, 30), Content = content.RectTransform, Color = SKColors.Transparent };
        scroll.With(content);
        var list = Kit.Panel("ShopItemList", Anchor.Fill()).With(scroll);
        // The list starts hidden, and nothing in this method shows it; the controller gets the
        // object as objShopItemList.
        list.GameObject.SetActive(false);
        // Clear until a purchase starts; then it takes every touch over the list, so no second row can be pressed.
        var guard = new Fill { ObjectName = "ButtonGuard", Rect = Anchor.Fill(0, 200, 0, 30), Color = SKColors.Transparent, RaycastTarget = false };

        var title = Kit.Label("Title", ShopTexts.Title, Anchor.Fill(30, 8, 30, 16), 44, Palette.Paper, FontFace.Display);
        var plaque = Kit.Picture("TitlePlaque", Art.DialogTitle, Anchor.Top(400, 100, 60), sliced: true).With(title);
        // Made empty at first, because the controller needs this object and the InAppPurchasing
        // put on it later needs the controller.
        var purchase = Kit.Panel("ShopPurchase", Anchor.Fill());
        var controller = new ShopController { objShopPurchase = purchase.GameObject, objShopItemList = list.GameObject, objShopItemContent = content.GameObject, imgButtonGuard = guard };
        var close = Kit.SealButton("CloseButton", Icon.Close, ShopTexts.Close, SealStyle.Indigo, Anchor.TopRight(96, 96, 24, 34), controller.PressClose);

        // Later children lie in front of earlier ones. The guard must follow the list to cover it,
        // while the plaque and the close seal come after the guard and stay clear of it.
        root.With(background, list, guard, plaque, close, purchase);
        root.GameObject.Add(controller);
        purchase.GameObject.Add(new InAppPurchasing { shopController = controller });
        scene.Add(root.GameObject);
    }

    /// <summary>A row: icon with its sale seal, name, description, count, the price plaque, and the ribbon of a top pick.</summary>
    public static GameObject BuildItem()
    {
        var row = Kit.Picture(nameof(ShopItem), Art.ListRow, Anchor.Top(RowWidth, RowHeight), sliced: true);
        var glow = new Fill { ObjectName = "RecommendBg", Rect = Anchor.Fill(14, 12, 14, 16), Color = Palette.Gold.WithAlpha(70), RaycastTarget = false, Radius = 14 };
        var icon = Kit.Picture("Icon", null, Anchor.TopLeft(160, 160, 22, 32));
        var sale = Kit.Picture("Sale", Art.Seal(SealStyle.Vermilion).normal, Anchor.TopLeft(104, 104, 4, 6));
        var discount = new Image[ShopScene.DiscountSlots];
        for (int k = 0; k < discount.Length; k++)
        {
            // Slots run from right to left: index 0 sits at x 14 and index 1 at -12. The step
            // equals the 26 width, so two digits touch without overlapping.
            discount[k] = Kit.Picture("Discount" + k, null, Anchor.Center(26, 35, 14 - k * 26, 12));
            sale.With(discount[k]);
        }
        sale.With(Kit.Label("Off", ShopTexts.Off, Anchor.Center(100, 30, 0, -24), 24, Palette.Paper, outline: 4));
        // The seal is off in a fresh row, so a row without a discount needs no further step to
        // hide it.
        sale.GameObject.SetActive(false);

        var name = Kit.Label("Name", "", Anchor.TopLeft(300, 50, 200, 22), 34, Palette.Ink, FontFace.Display, TextAnchor.MiddleLeft);
        var detail = Kit.Label("Detail", "", Anchor.TopLeft(440, 66, 200, 72), Kit.BodySize - 2, Palette.Ink, align: TextAnchor.UpperLeft);
        var numLabel = Kit.Label("NumLabel", ShopTexts.Owned, Anchor.BottomLeft(110, 44, 200, 30), Kit.BodySize, Palette.Stone, align: TextAnchor.MiddleLeft);
        // Starts at 312, just past the "Owned" label, which begins at 200 and is 110 wide.
        var num = Kit.Label("Num", "", Anchor.BottomLeft(90, 44, 312, 30), 32, Palette.Indigo, FontFace.Display, TextAnchor.MiddleLeft);
        // Shares its corner offset with the "Owned" label, so the two would print over each other
        // if both showed text.
        var set = Kit.Label("SetOf", "", Anchor.BottomLeft(180, 44, 200, 30), Kit.BodySize, Palette.Moss, FontFace.Display, TextAnchor.MiddleLeft);

        var (plain, pressed, disabled) = Art.Plaque(PlaqueStyle.Plain);
        var priceImage = Kit.Picture("Price", plain, Anchor.BottomRight(260, 88, 22, 16), sliced: true, touch: true);
        // The button swaps sprites on the same picture that receives the touch, so its normal
        // sprite has to match the one the picture starts with.
        var button = priceImage.GameObject.Add(new Button { NormalSprite = plain, PressedSprite = pressed, DisabledSprite = disabled, TargetImage = priceImage });
        var buyLabel = Kit.Label("PurchaseLabel", "", Anchor.At(0, 0.5f, 70, 44, 52, 2), 26, Palette.Vermilion, FontFace.Display);
        var unit = Kit.Label("Yen", "", Anchor.At(1, 0.5f, 56, 44, -40, 2), 24, Palette.Ink);
        var price = new Image[ShopScene.PriceSlots];
        // The right edge of the next digit slot, measured from the plaque's left side; the loop
        // moves it leftwards, so index 0 is the rightmost digit.
        float right = 186;
        for (int k = 0; k < price.Length; k++)
        {
            // Opens a gap for the thousands comma after three digits. The edge has gone from 186
            // to 123 by then and drops to 113, so slot centres run 175, 154, 133, then 102, 81,
            // 60.
            if (k == 3) right -= 10;
            price[k] = Kit.Picture("Price" + k, null, Anchor.At(0, 0.5f, 22, 34, right - 11, 2));
            right -= 21;
        }
        // Works out at 118, midway in the gap between 123 and 113. The 186 and 21 repeat the
        // loop's start and step, so a change there must be made here too.
        var comma = Kit.Label("Comma", ",", Anchor.At(0, 0.5f, 12, 34, 186 - 3 * 21 - 5, -6), 28, Palette.Ink);
        priceImage.With(buyLabel, unit, comma);
        priceImage.With(price);

        var ribbon = Kit.Picture("Recommend", Art.DialogTitle, Anchor.TopRight(180, 52, 18, -18), sliced: true)
            .With(Kit.Label("Label", ShopTexts.Recommended, Anchor.Fill(14, 4, 14, 8), 24, Palette.Paper, FontFace.Display));

        // The glow goes first to lie behind everything else in the row, and the ribbon last to lie
        // in front.
        row.With(glow, icon, sale, name, detail, numLabel, num, set, priceImage, ribbon);
        var item = row.GameObject.Add(new ShopItem
        {
            textItemName = name,
            textItemDetail = detail,
            textItemNumLabel = numLabel,
            textItemNum = num,
            textSetOf = set,
            imgItemIcon = icon,
            imgItemPrice = priceImage,
            imgPriceLabel = buyLabel,
            objPriceComma = comma.GameObject,
            objPrice = price,
            imgPriceUnit = unit,
            imgItemSale = sale,
            objDiscount = discount,
            imgRecommendIcon = ribbon.GameObject,
            imgRecommendBg = glow.GameObject,
            priceButton = button,
        });
        // Hooked up last because the handler belongs to the ShopItem, which itself needs the
        // finished button.
        button.OnClick += item.PressItemPurchase;
        return row.GameObject;
    }
}

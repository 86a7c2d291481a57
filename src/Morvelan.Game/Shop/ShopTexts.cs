/*
 * Keeps the wording of the shop and its purchase sheet as pairs, Japanese first and English
 * second. ShopScene and PurchaseSheet take their labels from here. The Answers array is looked up
 * by the integer value of StoreAnswer, so its order and length must follow that enum: value 5,
 * PaymentDeclined, has to find "Payment declined".
 */
using Morvelan.Game.Core;

namespace Morvelan.Game.Shop;

/// <summary>The texts of the shop and its store sheet, each in both languages.</summary>
public static class ShopTexts
{
    public static readonly Localized Title = new("ショップ", "Shop");
    public static readonly Localized Close = new("閉じる", "Close");
    public static readonly Localized Owned = new("所持数", "Owned");
    public static readonly Localized Buy = new("購入", "Buy");
    public static readonly Localized Yen = new("円", "yen");
    /// <summary>
    /// Holds only the sign and the word; the number before it is drawn with separate digit
    /// pictures.
    /// </summary>
    public static readonly Localized Off = new("%オフ", "% off");
    public static readonly Localized Recommended = new("おすすめ", "Top pick");
    /// <summary>
    /// Both languages must keep the {0}, which marks where the count goes.
    /// </summary>
    public static readonly Localized SetOf = new("{0}個セット", "Set of {0}");

    public static readonly Localized SheetTitle = new("ストア", "Store");
    /// <summary>
    /// Shown on the sheet only when the offer carries no refusal, which otherwise takes its place.
    /// </summary>
    public static readonly Localized NoMoney = new("これは開発用のストアです。お金はかかりません。", "This is the game's own store: no money is charged.");
    public static readonly Localized Cancel = new("キャンセル", "Cancel");
    public static readonly Localized TooMany = new("このアイテムはこれ以上持てません(最大999個)。", "You cannot hold any more of this item (999 at most).");
    /// <summary>
    /// Put before the chosen entry of Answers, as in "Answer: As asked".
    /// </summary>
    public static readonly Localized Answer = new("応答", "Answer");

    /// <summary>The development switch's names for each way the sheet can answer.</summary>
    public static readonly Localized[] Answers =
    [
        new("通常どおり", "As asked"),
        new("購入不可", "Purchasing unavailable"),
        new("保留中の購入あり", "Earlier purchase pending"),
        new("商品なし", "Product unavailable"),
        new("署名が不正", "Signature invalid"),
        new("支払い拒否", "Payment declined"),
        new("重複した取引", "Duplicate transaction"),
        new("理由なし", "No reason given"),
        new("その他", "Other reason"),
        new("起動時:購入不可", "At start: unavailable"),
        new("起動時:商品なし", "At start: no products"),
        new("起動時:未登録", "At start: app unknown"),
        new("起動時:その他", "At start: other"),
    ];
}

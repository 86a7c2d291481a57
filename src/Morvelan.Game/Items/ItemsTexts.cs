/*
 * Pairs the Japanese and English wording for the item-get card, the owned-items dialog and its
 * rows, with Japanese as the first argument and English as the second. GetItem.NameOf picks the
 * item names from here by id.
 */
using Morvelan.Game.Core;

namespace Morvelan.Game.Items;

/// <summary>The texts of this folder's screens, each in both languages.</summary>
public static class ItemsTexts
{
    public static readonly Localized Back = new("戻る", "Back");
    public static readonly Localized Cannon = new("大砲", "Cannon");
    public static readonly Localized Close = new("閉じる", "Close");
    public static readonly Localized GasCylinder = new("ガスボンベ", "Gas Cylinder");
    public static readonly Localized ItemGet = new("アイテムゲット!", "ITEM GET!");
    /// <summary>
    /// Doubles as the fallback in GetItem.NameOf, so an unknown id still gets a readable name.
    /// </summary>
    public static readonly Localized Item = new("アイテム", "Item");
    public static readonly Localized OwnItems = new("所持アイテム", "Your Items");
    public static readonly Localized SignalFlare = new("信煙弾", "Signal Flare");
    public static readonly Localized TapToGoOn = new("タップで次へ", "Tap to go on");
    public static readonly Localized ToTheShop = new("ショップへ", "To the shop");
    public static readonly Localized ThunderLance = new("雷槍", "Thunder Lance");
    public static readonly Localized ThunderLanceMax = new("雷槍・極", "Thunder Lance MAX");
}

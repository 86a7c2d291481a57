using Morvelan.Game.Core;

namespace Morvelan.Game.Menu;

/// <summary>The texts of this folder's screens, each in both languages.</summary>
public static class MenuTexts
{
    public static readonly Localized Title = new("メニュー", "MENU");
    public static readonly Localized News = new("お知らせ", "News");
    public static readonly Localized OwnedItems = new("所持アイテム", "My items");
    public static readonly Localized Shop = new("ショップ", "Shop");
    public static readonly Localized Collection = new("図鑑", "Collection");
    public static readonly Localized Rankings = new("ランキング", "Rankings");
    public static readonly Localized MemberId = new("会員ID", "Member ID");
    public static readonly Localized Music = new("音楽", "Music");
    public static readonly Localized Practice = new("練習バトル", "Practice");
    public static readonly Localized Settings = new("設定", "Settings");
    public static readonly Localized Missions = new("ミッション", "Missions");
    public static readonly Localized Spots = new("ARスポット", "AR spots");
    public static readonly Localized Spot = new("スポット", "Spot");
    public static readonly Localized SpotMap = new("スポットマップ", "Spot map");
    public static readonly Localized TopMenu = new("トップへ", "Top menu");
    public static readonly Localized Help = new("ヘルプ", "Help");
    public static readonly Localized Contact = new("お問い合わせ", "Contact");
    public static readonly Localized Close = new("閉じる", "Close");
    public static readonly Localized Travel = new("出かける", "Go to");
    public static readonly Localized Support = new("サポート", "Support");
    /// <summary>
    /// Both texts need the {0}, because string.Format would drop the name without an error if it
    /// were missing. With the Shop name the English one begins "The Shop screen is on its way." A
    /// literal brace in either text would have to be doubled.
    /// </summary>
    public static readonly Localized OnItsWay = new(
        "「{0}」は準備中です。\n町の灯りがともるまで、もう少しお待ちください。",
        "The {0} screen is on its way.\nThe lamplighters are still hanging its lanterns.");
}

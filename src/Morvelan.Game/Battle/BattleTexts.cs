/*
 * Holds the battle screen's wording as pairs, Japanese first and English second; BattleScene
 * passes the seal captions to its buttons.
 */
using Morvelan.Game.Core;

namespace Morvelan.Game.Battle;

/// <summary>Every text of the battle screen, in both languages.</summary>
public static class BattleTexts
{
    public static readonly Localized Jump = new("跳ぶ", "JUMP");
    public static readonly Localized Flare = new("援護", "Flare");
    public static readonly Localized Refill = new("補給", "Refill");
    public static readonly Localized Power = new("雷槍", "Power");
    public static readonly Localized Paused = new("一時停止", "Paused");
    public static readonly Localized Retire = new("撤退する", "Retire");
    public static readonly Localized ToShop = new("ショップへ", "To the shop");
    public static readonly Localized UseGasCylinder = new("ガスボンベを使う", "Use a gas cylinder");
    /// <summary>
    /// The four clock texts are formats: {0} takes the number. Singular and plural differ only in
    /// English, so the caller has to pick the form that fits the number even though the Japanese is
    /// the same.
    /// </summary>
    public static readonly Localized SecondsToFullGas = new("フル回復まで あと{0}秒", "{0} seconds for full GAS gauge");
    public static readonly Localized SecondToFullGas = new("フル回復まで あと{0}秒", "{0} second for full GAS gauge");
    public static readonly Localized MinutesToFullGas = new("フル回復まで あと{0}分", "{0} minutes for full GAS gauge");
    public static readonly Localized MinuteToFullGas = new("フル回復まで あと{0}分", "{0} minute for full GAS gauge");
}

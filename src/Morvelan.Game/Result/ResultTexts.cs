/*
 * Holds the wording ResultScene puts on its panels and menu seal, each entry pairing the Japanese
 * text, given first, with the English.
 */
using Morvelan.Game.Core;

namespace Morvelan.Game.Result;

/// <summary>The texts of this folder's screens, each in both languages.</summary>
public static class ResultTexts
{
    /// <summary>
    /// Hangs under the area clear picture, and is shown only when the reply sets
    /// ar_spot_opened_flag.
    /// </summary>
    public static readonly Localized NewSpotOpened = new("町に新しいスポットが開いた。", "A new spot has opened in the town.");
    public static readonly Localized AreaFreed = new("エリア解放!", "AREA FREED!");
    /// <summary>
    /// Labels the lose panel's plaque, where the other panels use Next.
    /// </summary>
    public static readonly Localized Back = new("もどる", "Back");
    public static readonly Localized Defeated = new("敗北", "DEFEATED");
    public static readonly Localized MissionClear = new("ミッションクリア!", "MISSION CLEAR!");
    public static readonly Localized Menu = new("メニュー", "Menu");
    public static readonly Localized Next = new("つぎへ", "Next");
    public static readonly Localized RankUp = new("ランクアップ!", "RANK UP!");
    public static readonly Localized RefillAndTryAgain = new("ガスを補給して、もう一度挑もう。", "Rest, refill your gas, and try again.");
    public static readonly Localized Victory = new("勝利!", "VICTORY!");
}

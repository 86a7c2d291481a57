/*
 * Holds the ranking dialog's texts, with Japanese first and English second in each pair. Build
 * puts them on the tabs, buttons and fixed headings, and CreateRanking and PressRankingResult pick
 * the titles that depend on the tab.
 */
using Morvelan.Game.Core;

namespace Morvelan.Game.Ranking;

/// <summary>The texts of the ranking dialog, each in both languages.</summary>
public static class RankingTexts
{
    public static readonly Localized Weekly = new("週間", "Weekly");
    public static readonly Localized Monthly = new("月間", "Monthly");
    public static readonly Localized Total = new("総合", "Overall");
    public static readonly Localized WeeklyTitle = new("週間ランキング", "Weekly ranking");
    public static readonly Localized MonthlyTitle = new("月間ランキング", "Monthly ranking");
    public static readonly Localized TotalTitle = new("総合ランキング", "Overall ranking");
    public static readonly Localized You = new("あなた", "You");
    public static readonly Localized Calmed = new("鎮めた数", "Calmed");
    public static readonly Localized Reward = new("報酬", "Reward");
    public static readonly Localized Results = new("過去の結果", "Past results");
    public static readonly Localized MyId = new("会員証", "Member ID");
    /// <summary>
    /// CreateRanking fills {0} with the reply's totaled_at, so both languages must keep the
    /// placeholder.
    /// </summary>
    public static readonly Localized TotaledAt = new("集計 {0}", "Totalled {0}");
    public static readonly Localized NoHistory = new("ランキングへの参加履歴がありません", "No history of participation in the ranking");
    /// <summary>
    /// Headings of the past results panel; there is no overall one because PressRankingResult
    /// returns early on that tab.
    /// </summary>
    public static readonly Localized WeeklyResults = new("週間ランキングの結果", "Weekly results");
    public static readonly Localized MonthlyResults = new("月間ランキングの結果", "Monthly results");
    public static readonly Localized Close = new("とじる", "Close");
    public static readonly Localized Unranked = new("ランク外", "Unranked");
}

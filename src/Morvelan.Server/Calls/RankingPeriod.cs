/*
 * Works out the week or month a time falls in and writes it as a score key, a date range and a
 * name in the player's language. Containing finds the first day and derives the end from it, and
 * Previous steps back by calling Containing again. End is exclusive: it is the first day of the
 * next period.
 */
using System.Globalization;
using Morvelan.Server.Api;
using Morvelan.Server.Content;

namespace Morvelan.Server.Calls;

/// <summary>A week (from Monday) or a calendar month of Drel time, with its texts.</summary>
sealed record RankingPeriod(DateTime Start, DateTime End, bool Weekly)
{
    static readonly CultureInfo English = CultureInfo.GetCultureInfo("en-GB");

    public static RankingPeriod Containing(DateTime time, bool weekly)
    {
        var start = weekly ? DrelTime.WeekStart(time) : DrelTime.MonthStart(time);
        return new(start, weekly ? start.AddDays(7) : start.AddMonths(1), weekly);
    }

    public RankingPeriod Previous(int back) => Containing(Weekly ? Start.AddDays(-7 * back) : Start.AddMonths(-back), Weekly);

    /// <summary>The name its scores are kept under: "week 2026-12-28" or "month 2026-12".</summary>
    public string Key => Weekly ? "week " + Start.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture) : "month " + Start.ToString("yyyy-MM", CultureInfo.InvariantCulture);

    /// <summary>
    /// The range shows the last day inside the period, so the week starting 2026-12-28, whose End
    /// is 2027-01-04, reads 2026/12/28〜2027/01/03.
    /// </summary>
    public string Text => $"{Start.ToString("yyyy/MM/dd", CultureInfo.InvariantCulture)}〜{End.AddDays(-1).ToString("yyyy/MM/dd", CultureInfo.InvariantCulture)}";

    public string Name(Lang lang) => (Weekly, lang) switch
    {
        (true, Lang.en) => "Week of " + Start.ToString("d MMM yyyy", English),
        (true, _) => Start.ToString("yyyy年M月d日からの週", CultureInfo.InvariantCulture),
        (false, Lang.en) => Start.ToString("MMMM yyyy", English),
        _ => Start.ToString("yyyy年M月", CultureInfo.InvariantCulture),
    };
}

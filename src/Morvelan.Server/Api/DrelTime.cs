using System.Globalization;

namespace Morvelan.Server.Api;

/// <summary>Dates as the town keeps them: Drel time (UTC+9), written "yyyy-MM-dd HH:mm:ss" so that text order is time order.</summary>
public sealed class DrelTime(TimeProvider clock)
{
    static readonly TimeSpan Offset = TimeSpan.FromHours(9);
    const string Format = "yyyy-MM-dd HH:mm:ss";

    public DateTime Now => clock.GetUtcNow().ToOffset(Offset).DateTime;

    public string NowText => Write(Now);

    public static string Write(DateTime time) => time.ToString(Format, CultureInfo.InvariantCulture);

    public static DateTime? Parse(string text) =>
        DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out var t) ? t : null;

    /// <summary>Monday 00:00 of the week holding the time.</summary>
    public static DateTime WeekStart(DateTime time) => time.Date.AddDays(-(((int)time.DayOfWeek + 6) % 7));

    public static DateTime MonthStart(DateTime time) => new(time.Year, time.Month, 1);
}

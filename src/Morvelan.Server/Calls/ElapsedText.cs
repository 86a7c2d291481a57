/*
 * Turns the gap between a stored time and now into a single unit, in English for Lang.en and in
 * Japanese otherwise; a time that can't be parsed gives an empty text.
 */
using Morvelan.Server.Api;
using Morvelan.Server.Content;

namespace Morvelan.Server.Calls;

/// <summary>The boards' "3日前" texts, in the request's language.</summary>
static class ElapsedText
{
    public static string Since(string at, DateTime now, Lang lang)
    {
        if (DrelTime.Parse(at) is not { } then) return "";
        var span = now - then;
        var en = lang == Lang.en;
        // The casts drop fractions, so 90 minutes reads as 1 hour and 47 hours as 1 day. A time
        // still ahead gives a negative span and falls into the first case.
        return span.TotalMinutes < 1 ? (en ? "just now" : "たった今")
            : span.TotalHours < 1 ? Count((int)span.TotalMinutes, "分前", "minute")
            : span.TotalDays < 1 ? Count((int)span.TotalHours, "時間前", "hour")
            : Count((int)span.TotalDays, "日前", "day");

        string Count(int n, string jp, string unit) => en ? $"{n} {unit}{(n == 1 ? "" : "s")} ago" : $"{n}{jp}";
    }
}

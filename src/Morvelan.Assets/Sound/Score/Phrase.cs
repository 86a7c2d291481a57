using System.Globalization;

namespace Morvelan.Assets.Sound.Score;

/// <summary>One written note: a scale degree (null for a rest), a length in beats and an accent.</summary>
public readonly record struct Step(int? Degree, double Beats, bool Accent);

/// <summary>
/// Reads the score's melody notation: "degree:beats" separated by spaces, "r" for a rest and a trailing "!"
/// for an accent, for example "0:1 2:.5 4:.5! r:2".
/// </summary>
public static class Phrase
{
    public static Step[] Parse(string text, double expectedBeats)
    {
        var steps = text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(ParseStep).ToArray();
        double total = steps.Sum(s => s.Beats);
        if (Math.Abs(total - expectedBeats) > 1e-9)
            throw new FormatException($"phrase \"{text}\" lasts {total} beats, not {expectedBeats}");
        return steps;
    }

    static Step ParseStep(string token)
    {
        bool accent = token.EndsWith('!');
        var parts = token.TrimEnd('!').Split(':');
        if (parts.Length != 2) throw new FormatException($"bad note \"{token}\"");
        int? degree = parts[0] == "r" ? null : int.Parse(parts[0], CultureInfo.InvariantCulture);
        double beats = double.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
        return new Step(degree, beats, accent);
    }

    /// <summary>Reads a line of bass degrees, one per bar.</summary>
    public static int[] Degrees(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToArray();
}

namespace Morvelan.Engine.Typography;

/// <summary>
/// Greedy line breaking with Japanese rules: lines may break between any two CJK characters and at
/// spaces, never before closing punctuation or small kana, never after opening brackets. A run joined
/// by no-break spaces that overflows breaks at the last of them rather than inside a word.
/// </summary>
public static class LineBreaker
{
    const char NoBreakSpace = '\u00A0';

    const string NoLineStart = "、。，．,.・：；:;？！?!)）]］}｝〕〉》」』】〙〗〟’”ゝゞーヽヾぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ…‥々";
    const string NoLineEnd = "(（[［{｛〔〈《「『【〘〖〝‘“";

    public static bool IsWide(char c) => c >= 0x2E80 && !(c >= 0xFF61 && c <= 0xFF9F) && c != NoBreakSpace;

    /// <summary>Splits text into lines no wider than maxWidth, measured by width(start, length).</summary>
    public static List<string> Break(string text, float maxWidth, Func<string, float> width)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
            BreakParagraph(paragraph, maxWidth, width, lines);
        return lines;
    }

    static void BreakParagraph(string p, float maxWidth, Func<string, float> width, List<string> lines)
    {
        int start = 0;
        while (start < p.Length)
        {
            int end = FitEnd(p, start, maxWidth, width);
            if (end >= p.Length) { lines.Add(p[start..].TrimEnd(' ')); return; }
            int cut = ChooseBreak(p, start, end);
            lines.Add(p[start..cut].TrimEnd(' ', NoBreakSpace));
            start = cut;
            while (start < p.Length && (p[start] == ' ' || p[start] == NoBreakSpace)) start++;
        }
        if (p.Length == 0) lines.Add("");
    }

    /// <summary>The first index that no longer fits (at least one character always goes on a line).</summary>
    static int FitEnd(string p, int start, float maxWidth, Func<string, float> width)
    {
        int lo = start + 1, hi = p.Length;
        if (width(p[start..hi]) <= maxWidth) return p.Length;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) / 2;
            if (width(p[start..mid]) <= maxWidth) lo = mid; else hi = mid - 1;
        }
        if (lo < p.Length && char.IsLowSurrogate(p[lo])) lo--;
        return Math.Max(lo, start + 1);
    }

    static int ChooseBreak(string p, int start, int end)
    {
        int nbsp = -1;
        for (int i = end; i > start; i--)
        {
            if (CanBreakBefore(p, i))
            {
                // A hyphen is the weakest place to break: a later no-break space on the line fills it better.
                bool hyphen = p[i - 1] == '-' && p[i] != ' ';
                return hyphen && nbsp > i ? nbsp : i;
            }
            if (nbsp < 0 && p[i - 1] == NoBreakSpace) nbsp = i;
        }
        if (nbsp > start) return nbsp;
        // No opportunity at all: break inside the word, keeping closing punctuation with its character.
        int cut = end;
        while (cut > start + 1 && NoLineStart.Contains(p[cut])) cut--;
        return cut;
    }

    static bool CanBreakBefore(string p, int i)
    {
        if (i <= 0 || i >= p.Length) return false;
        char before = p[i - 1], after = p[i];
        if (NoLineStart.Contains(after) || NoLineEnd.Contains(before)) return false;
        if (char.IsLowSurrogate(after)) return false;
        if (before == ' ' || after == ' ') return true;
        if (before == '-' && char.IsLetter(after)) return true;
        return IsWide(before) || IsWide(after);
    }
}

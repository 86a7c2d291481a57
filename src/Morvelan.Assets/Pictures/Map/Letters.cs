/*
 * Fits text into a box by trial: Fit asks Break for lines at each size, steps down by one until
 * width and height both pass, then draws them centred. If no size down to 10 passes, nothing is
 * drawn.
 */
using Morvelan.Assets.Art;
using SkiaSharp;

namespace Morvelan.Assets.Pictures.Map;

/// <summary>Lettering laid into a box: lines broken at spaces (or where written), shrunk until every line fits.</summary>
public static class Letters
{
    public static void Fit(SKCanvas c, string text, SKRect box, SKTypeface face, float size, SKColor k, float outline = 0, float lineGap = 1.25f, bool wrap = true)
    {
        for (float s = size; s >= 10; s -= 1)
        {
            // With wrap off, no-break spaces hide the gaps from Break and are turned back before
            // drawing.
            var lines = Break(wrap ? text : text.Replace(' ', '\u00a0'), box.Width, face, s).Select(l => l.Replace('\u00a0', ' ')).ToList();
            if (lines.Count * s * lineGap > box.Height + s * .2f) continue;
            // The first baseline; .36 of the size drops it so the letters look centred on the
            // middle.
            float y = box.MidY - (lines.Count - 1) * s * lineGap / 2 + s * .36f;
            foreach (var line in lines)
            {
                Lettering.Text(c, line, box.MidX, y, face, s, k, outline);
                y += s * lineGap;
            }
            return;
        }
    }

    static List<string> Break(string text, float width, SKTypeface face, float size)
    {
        using var font = new SKFont(face, size);
        var lines = new List<string>();
        foreach (var part in text.Split('\n'))
        {
            var words = part.Split(' ');
            var line = "";
            foreach (var w in words)
            {
                var next = line.Length == 0 ? w : line + " " + w;
                if (line.Length > 0 && font.MeasureText(next) > width) { lines.Add(line); line = w; }
                else line = next;
            }
            lines.Add(line);
        }
        // A line too wide even alone (Japanese without spaces) makes this size fail.
        return lines.Any(l => font.MeasureText(l) > width) ? [.. lines, .. Enumerable.Repeat("", 99)] : lines;
    }
}

/// <summary>Small shapes these pictures share.</summary>
public static class Ovals
{
    public static SKPath Of(SKRect r)
    {
        var b = new SKPathBuilder();
        b.AddOval(r);
        return b.Detach();
    }
}

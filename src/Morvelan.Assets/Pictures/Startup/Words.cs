using Morvelan.Assets.Art;
using SkiaSharp;

namespace Morvelan.Assets.Pictures.Startup;

/// <summary>
/// Lettering that is part of a picture: captions of the story on torn paper, in rows or (Japanese) in
/// columns read from the right, and wrapped blocks of text for cards. Sizes are measured from the text, so a
/// caption picture is exactly as large as its words.
/// </summary>
public static class Words
{
    public const float CaptionSize = 40;
    const float Pad = 30, LineGap = 1.42f, MaxCaptionWidth = 640;

    static SKFont Font(float size, SKTypeface? face = null) => new(face ?? Lettering.Brush, size) { Subpixel = true };

    public static float Measure(string line, float size, SKTypeface? face = null)
    {
        using var font = Font(size, face);
        return font.MeasureText(line);
    }

    /// <summary>A caption in rows: one picture sized to its lines.</summary>
    public static Picture Caption(string path, string text, float size = CaptionSize)
    {
        var lines = text.Split('\n');
        // A caption never runs wider than the screen leaves room for: its lettering shrinks instead.
        while (lines.Max(l => Measure(l, size)) + Pad * 2 > MaxCaptionWidth) size -= 1;
        float width = lines.Max(l => Measure(l, size)) + Pad * 2;
        float height = lines.Length * size * LineGap + Pad * 1.3f;
        return new(path, MathF.Ceiling(width), MathF.Ceiling(height), (c, rng) =>
        {
            var sheet = new SKRect(4, 4, width - 4, height - 4);
            Paper(c, rng, sheet);
            for (int i = 0; i < lines.Length; i++)
                Lettering.Text(c, lines[i], width / 2, Pad * .65f + size * (i * LineGap + 1.02f), Lettering.Brush, size, Palette.Ink);
        });
    }

    /// <summary>A caption in columns, read top to bottom and right to left, as Japanese is printed on a scroll.</summary>
    public static Picture Column(string path, string text, float size = CaptionSize)
    {
        var columns = text.Split('\n');
        int longest = columns.Max(l => l.Length);
        float step = size * 1.08f, columnGap = size * 1.5f;
        float width = columns.Length * columnGap + Pad * 1.2f;
        float height = longest * step + Pad * 2;
        return new(path, MathF.Ceiling(width), MathF.Ceiling(height), (c, rng) =>
        {
            Paper(c, rng, new SKRect(4, 4, width - 4, height - 4));
            using var font = Font(size);
            using var ink = Pens.Fill(Palette.Ink);
            for (int col = 0; col < columns.Length; col++)
            {
                float x = width - Pad * .6f - columnGap * (col + .5f);
                for (int i = 0; i < columns[col].Length; i++)
                {
                    char ch = columns[col][i];
                    float y = Pad + step * i;
                    var glyph = ch.ToString();
                    if (ch is 'ー' or '〜' or '…' or '（' or '）' or '「' or '」')
                    {
                        // Marks that run along the line turn with it in a column.
                        c.Save();
                        c.Translate(x, y + size * .5f);
                        c.RotateDegrees(90);
                        c.DrawText(glyph, 0, size * .35f, SKTextAlign.Center, font, ink);
                        c.Restore();
                    }
                    else if (ch is '、' or '。' or '，')
                        c.DrawText(glyph, x + size * .55f, y + size * .35f, SKTextAlign.Center, font, ink);
                    else
                        c.DrawText(glyph, x, y + size * .86f, SKTextAlign.Center, font, ink);
                }
            }
        });
    }

    /// <summary>A strip of paper with a torn, brushed edge and a little shadow, for captions over paintings.</summary>
    public static void Paper(SKCanvas c, Chance rng, SKRect r)
    {
        using var shape = Torn(r, rng);
        using (var shadow = Pens.Fill(Palette.Ink.Thin(.35f)))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
            c.Save();
            c.Translate(3, 4);
            c.DrawPath(shape, shadow);
            c.Restore();
        }
        c.FillVertical(shape, Palette.Paper.Mix(SKColors.White, .3f), Palette.Paper, Palette.Paper.Mix(Palette.Clay, .15f));
        Grain.Inside(c, shape, .3f);
        c.StrokePath(shape, Palette.Ink.Thin(.55f), 1.6f);
    }

    /// <summary>A rectangle whose edges wander a little, as paper torn by hand.</summary>
    static SKPath Torn(SKRect r, Chance rng)
    {
        var points = new List<SKPoint>();
        void Edge(SKPoint a, SKPoint b)
        {
            int n = Math.Max(2, (int)(SKPoint.Distance(a, b) / 14));
            var normal = Brush.Normal(a, b);
            for (int i = 0; i < n; i++)
            {
                var p = Brush.Lerp(a, b, i / (float)n);
                float j = rng.Jitter(2.2f);
                points.Add(new SKPoint(p.X + normal.X * j, p.Y + normal.Y * j));
            }
        }
        Edge(new(r.Left, r.Top), new(r.Right, r.Top));
        Edge(new(r.Right, r.Top), new(r.Right, r.Bottom));
        Edge(new(r.Right, r.Bottom), new(r.Left, r.Bottom));
        Edge(new(r.Left, r.Bottom), new(r.Left, r.Top));
        return Pens.Poly(points);
    }

    /// <summary>Breaks text into lines that fit a width: at spaces for Latin words, anywhere between wide characters.</summary>
    public static List<string> Wrap(string text, float width, float size, SKTypeface face)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            var line = "";
            foreach (var token in Tokens(paragraph))
            {
                var next = line + token;
                if (line.Length > 0 && Measure(next.TrimEnd(), size, face) > width && !"、。」）".Contains(token[0]))
                {
                    lines.Add(line.TrimEnd());
                    line = token.TrimStart();
                }
                else line = next;
            }
            lines.Add(line.TrimEnd());
        }
        return lines;
    }

    static IEnumerable<string> Tokens(string s)
    {
        int i = 0;
        while (i < s.Length)
        {
            if (s[i] >= 0x2E80) { yield return s[i++].ToString(); continue; }
            int j = i;
            while (j < s.Length && s[j] < 0x2E80 && (j == i || s[j - 1] != ' ')) j++;
            yield return s[i..j];
            i = j;
        }
    }

    /// <summary>Draws wrapped text from a top line down; returns the y under the last line.</summary>
    public static float Block(SKCanvas c, string text, SKRect box, float size, SKTypeface face, SKColor k, float gap = 1.5f, SKTextAlign align = SKTextAlign.Left)
    {
        float y = box.Top + size;
        float x = align == SKTextAlign.Center ? box.MidX : box.Left;
        foreach (var line in Wrap(text, box.Width, size, face))
        {
            Lettering.Text(c, line, x, y, face, size, k, align: align);
            y += size * gap;
        }
        return y - size * gap;
    }
}

using Morvelan.Engine.Typography;
using SkiaSharp;

namespace Morvelan.Engine.UI;

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>
/// A text label in one of the two shipped faces. Lines wrap by Japanese rules; a text too large for its
/// box shrinks down to <see cref="MinFontSize"/> and, failing that, reports itself as overflowing.
/// No markup is read: the text is drawn as it stands. A part drawn in another colour is given as runs.
/// </summary>
public sealed class Text : Graphic
{
    string text = "";
    float fontSize = 28;
    FontFace face;
    (string text, float size, float width, FontFace face, float minSize, bool wrap)? laidOutFor;
    List<string> lines = [];
    float usedSize;
    // The face at the size the last layout chose, kept with the layout rather than made every frame.
    SKFont? drawFont;

    IReadOnlyList<TextRun>? runs;

    /// <summary>
    /// Each line shaped once per layout, as parts of one colour each with their offsets, and the line's width:
    /// a frame draws them without making glyph runs anew.
    /// </summary>
    readonly List<(List<ShapedPart> parts, float width)> shaped = [];
    float ascent, descent;

    [ThreadStatic] static SKPaint? fillPaint, strokePaint;

    public Text() => RaycastTarget = false;

    public string Value
    {
        get => text;
        set { text = value ?? ""; runs = null; }
    }

    /// <summary>
    /// The text as parts, each in its own colour or, without one, in the label's. The parts are taken as they
    /// stand: nothing in them is read as markup. Setting <see cref="Value"/> afterwards ends the runs.
    /// </summary>
    public IReadOnlyList<TextRun>? Runs
    {
        get => runs;
        set
        {
            runs = value is { Count: > 0 } ? [.. value] : null;
            text = runs == null ? "" : string.Concat(runs.Select(r => r.Text));
            laidOutFor = null;
        }
    }

    /// <summary>The lines of the last layout, each as its parts: the characters of a part and the colour it is drawn in.</summary>
    public IReadOnlyList<IReadOnlyList<(string Text, SKColor Color)>> ShapedLines =>
        [.. shaped.Select(l => (IReadOnlyList<(string, SKColor)>)[.. l.parts.Select(p => (p.Text, p.Color ?? Color))])];
    public float FontSize { get => fontSize; set => fontSize = value; }
    public FontFace Face { get => face; set => face = value; }
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;
    public bool Wrap { get; set; } = true;

    /// <summary>Smallest size the label may shrink to when the text does not fit; 0 means never shrink.</summary>
    public float MinFontSize { get; set; }
    public float LineSpacing { get; set; } = 1.3f;
    public SKColor OutlineColor { get; set; } = SKColors.Transparent;
    public float OutlineWidth { get; set; }

    /// <summary>Set after drawing when the text did not fit its box even at the smallest size.</summary>
    public bool Overflowing { get; private set; }

    /// <summary>Characters the face has no glyph for, seen at the last layout.</summary>
    public string MissingGlyphs { get; private set; } = "";

    /// <summary>The width of the text on one line at its font size.</summary>
    public float PreferredWidth
    {
        get
        {
            using var font = MakeFont(fontSize);
            return text.Split('\n').Max(l => font.MeasureText(l));
        }
    }

    SKFont MakeFont(float size) => new(Fonts.Get(face), size) { Subpixel = true, Edging = SKFontEdging.Antialias };

    void Layout(float width, float height)
    {
        var key = (text, fontSize, width, face, MinFontSize, Wrap);
        if (laidOutFor == key) return;
        laidOutFor = key;
        float size = fontSize;
        while (true)
        {
            using var font = MakeFont(size);
            lines = Wrap ? LineBreaker.Break(text, width, s => font.MeasureText(s)) : [.. text.Split('\n')];
            float widest = lines.Count == 0 ? 0 : lines.Max(l => font.MeasureText(l));
            bool fits = lines.Count * size * LineSpacing <= height + size * (LineSpacing - 1) + 0.5f && widest <= width + 0.5f;
            if (fits || MinFontSize <= 0 || size <= MinFontSize)
            {
                usedSize = size;
                Overflowing = !fits;
                drawFont?.Dispose();
                drawFont = MakeFont(size);
                foreach (var (parts, _) in shaped) foreach (var part in parts) part.Blob?.Dispose();
                shaped.Clear();
                Shape(drawFont);
                ascent = -drawFont.Metrics.Ascent;
                descent = drawFont.Metrics.Descent;
                break;
            }
            size = Math.Max(MinFontSize, size - 2);
        }
        using var probe = MakeFont(fontSize);
        MissingGlyphs = new string(text.Where(c => !char.IsControl(c) && !char.IsSurrogate(c) && probe.GetGlyph(c) == 0).Distinct().ToArray());
    }

    protected internal override bool Look(ref HashCode look)
    {
        look.Add(Color);
        look.Add(text);
        look.Add(fontSize);
        look.Add(face);
        look.Add(Alignment);
        look.Add(Wrap);
        look.Add(MinFontSize);
        look.Add(LineSpacing);
        look.Add(OutlineColor);
        look.Add(OutlineWidth);
        if (runs != null) foreach (var run in runs) look.Add(run);
        return true;
    }

    /// <summary>Cuts each laid-out line where the colour of its runs changes, and shapes each piece.</summary>
    void Shape(SKFont font)
    {
        // Which run each character of the text belongs to; the lines are pieces of the text in order.
        var runOf = new int[text.Length];
        if (runs != null)
            for (int r = 0, at = 0; r < runs.Count; at += runs[r].Text.Length, r++) Array.Fill(runOf, r, at, runs[r].Text.Length);
        int cursor = 0;
        foreach (var line in lines)
        {
            var parts = new List<ShapedPart>();
            int start = text.IndexOf(line, cursor, StringComparison.Ordinal);
            if (start < 0) start = cursor;
            cursor = start + line.Length;
            float x = 0;
            for (int i = 0; i < line.Length;)
            {
                int j = i + 1;
                while (j < line.Length && (runs == null || runOf[start + j] == runOf[start + i])) j++;
                var piece = line[i..j];
                parts.Add(new ShapedPart(piece, SKTextBlob.Create(piece, font), x, runs?[runOf[start + i]].Color));
                x += font.MeasureText(piece);
                i = j;
            }
            shaped.Add((parts, font.MeasureText(line)));
        }
    }

    public override void Draw(SKCanvas canvas, SKRect rect, float alpha)
    {
        if (text.Length == 0) { Overflowing = false; return; }
        Layout(rect.Width, rect.Height);
        float lineHeight = usedSize * LineSpacing;
        float block = lineHeight * (lines.Count - 1) + usedSize;
        int col = (int)Alignment % 3, row = (int)Alignment / 3;
        float top = row switch { 0 => rect.Top, 1 => rect.MidY - block / 2, _ => rect.Bottom - block };
        float baseline0 = top + usedSize * 0.5f + (ascent - descent) / 2;
        float x = col switch { 0 => rect.Left, 1 => rect.MidX, _ => rect.Right };
        byte a = (byte)(Color.Alpha * Math.Clamp(alpha, 0, 1));
        var fill = fillPaint ??= new SKPaint();
        fill.Reset();
        fill.IsAntialias = true;
        fill.Color = Color.WithAlpha(a);
        SKPaint? stroke = null;
        if (OutlineWidth > 0)
        {
            stroke = strokePaint ??= new SKPaint();
            stroke.Reset();
            stroke.IsAntialias = true;
            stroke.IsStroke = true;
            stroke.StrokeWidth = OutlineWidth;
            stroke.StrokeJoin = SKStrokeJoin.Round;
            stroke.Color = OutlineColor.WithAlpha((byte)(OutlineColor.Alpha * Math.Clamp(alpha, 0, 1)));
        }
        for (int i = 0; i < shaped.Count; i++)
        {
            var (parts, width) = shaped[i];
            float y = baseline0 + i * lineHeight, left = col switch { 0 => x, 1 => x - width / 2, _ => x - width };
            foreach (var part in parts)
            {
                if (part.Blob == null) continue;
                if (stroke != null) canvas.DrawText(part.Blob, left + part.X, y, stroke);
                fill.Color = (part.Color ?? Color).WithAlpha((byte)((part.Color ?? Color).Alpha * Math.Clamp(alpha, 0, 1)));
                canvas.DrawText(part.Blob, left + part.X, y, fill);
            }
        }
    }
}

/// <summary>A piece of a label's text in its own colour; without one it takes the label's.</summary>
public readonly record struct TextRun(string Text, SKColor? Color = null);

readonly record struct ShapedPart(string Text, SKTextBlob? Blob, float X, SKColor? Color);

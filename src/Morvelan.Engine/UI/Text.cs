using Morvelan.Engine.Typography;
using SkiaSharp;

namespace Morvelan.Engine.UI;

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>
/// A text label in one of the two shipped faces. Lines wrap by Japanese rules; a text too large for its
/// box shrinks down to <see cref="MinFontSize"/> and, failing that, reports itself as overflowing.
/// No markup is read: the text is drawn as it stands.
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

    /// <summary>Each line shaped once per layout, with its width: a frame draws them without making glyph runs anew.</summary>
    readonly List<(SKTextBlob? blob, float width)> shaped = [];
    float ascent, descent;

    [ThreadStatic] static SKPaint? fillPaint, strokePaint;

    public Text() => RaycastTarget = false;

    public string Value { get => text; set => text = value ?? ""; }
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
                foreach (var (blob, _) in shaped) blob?.Dispose();
                shaped.Clear();
                foreach (var line in lines) shaped.Add((SKTextBlob.Create(line, drawFont), drawFont.MeasureText(line)));
                ascent = -drawFont.Metrics.Ascent;
                descent = drawFont.Metrics.Descent;
                break;
            }
            size = Math.Max(MinFontSize, size - 2);
        }
        using var probe = MakeFont(fontSize);
        MissingGlyphs = new string(text.Where(c => !char.IsControl(c) && !char.IsSurrogate(c) && probe.GetGlyph(c) == 0).Distinct().ToArray());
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
            var (blob, width) = shaped[i];
            if (blob == null) continue;
            float y = baseline0 + i * lineHeight, left = col switch { 0 => x, 1 => x - width / 2, _ => x - width };
            if (stroke != null) canvas.DrawText(blob, left, y, stroke);
            canvas.DrawText(blob, left, y, fill);
        }
    }
}

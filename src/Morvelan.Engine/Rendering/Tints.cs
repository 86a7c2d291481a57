using SkiaSharp;

namespace Morvelan.Engine.Rendering;

/// <summary>
/// The colour filters that tint pictures, made once for each colour and kept, so drawing a tinted picture makes
/// nothing native. A thread keeps a bounded number; past that they are let go and made again as they come.
/// </summary>
public static class Tints
{
    const int MostKept = 128;

    [ThreadStatic] static Dictionary<SKColor, SKColorFilter>? made;

    /// <summary>The filter that multiplies a picture by the colour's red, green and blue; none for white.</summary>
    public static SKColorFilter? For(SKColor color)
    {
        if (color.Red == 255 && color.Green == 255 && color.Blue == 255) return null;
        var key = color.WithAlpha(255);
        made ??= [];
        if (made.TryGetValue(key, out var filter)) return filter;
        if (made.Count >= MostKept)
        {
            // A paint that holds one of these keeps its own reference; letting ours go frees nothing it uses.
            foreach (var old in made.Values) old.Dispose();
            made.Clear();
        }
        return made[key] = SKColorFilter.CreateBlendMode(key, SKBlendMode.Modulate);
    }
}

/// <summary>How a picture is sampled: bilinear where it is drawn at about its size or larger, with mipmaps where it is shrunk.</summary>
public static class Sampling
{
    /// <summary>Shrunk less than this, a picture looks the same without mipmaps, which cost more to fill.</summary>
    const float BarelyShrunk = 0.75f;

    public static readonly SKSamplingOptions Bilinear = new(SKFilterMode.Linear, SKMipmapMode.None);
    public static readonly SKSamplingOptions Trilinear = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    /// <summary>
    /// Told, on this thread, of each picture drawn and the most device pixels one of its pixels covers there: for the
    /// check of stored picture sizes against drawn ones. Nothing listens while the game plays.
    /// </summary>
    public static Action<SKImage, float>? Drawn
    {
        get => listener;
        set => listener = value;
    }

    [ThreadStatic] static Action<SKImage, float>? listener;

    /// <summary>The sampling for drawing <paramref name="image"/> into <paramref name="drawn"/> under the canvas's transform.</summary>
    public static SKSamplingOptions For(SKCanvas canvas, SKRect drawn, SKImage image)
    {
        var (least, most) = Scaled(canvas.TotalMatrix, drawn, image);
        listener?.Invoke(image, most);
        return least >= BarelyShrunk ? Bilinear : Trilinear;
    }

    /// <summary>Tells the listener of a picture drawn pixel for pixel under the canvas's transform (the edges of a nine-slice picture).</summary>
    public static void DrawnAsIs(SKCanvas canvas, SKImage image)
    {
        if (listener == null) return;
        var m = canvas.TotalMatrix;
        listener(image, MathF.Max(Across(m), Down(m)));
    }

    static float Across(SKMatrix m) => MathF.Sqrt(m.ScaleX * m.ScaleX + m.SkewY * m.SkewY);

    static float Down(SKMatrix m) => MathF.Sqrt(m.SkewX * m.SkewX + m.ScaleY * m.ScaleY);

    /// <summary>Device pixels per picture pixel where the picture is shrunk most and where it is drawn largest.</summary>
    static (float least, float most) Scaled(SKMatrix m, SKRect drawn, SKImage image)
    {
        if (m.Persp0 != 0 || m.Persp1 != 0) return InPerspective(m, drawn, image);
        float sx = Across(m) * drawn.Width / image.Width;
        float sy = Down(m) * drawn.Height / image.Height;
        return (MathF.Min(sx, sy), MathF.Max(sx, sy));
    }

    /// <summary>
    /// How far a picture seen in perspective is shrunk where it is shrunk most, and drawn where it is drawn largest:
    /// each edge's length on screen over the picture's pixels along it. A picture standing up before the eye is shrunk
    /// about evenly, and one that lies back towards the horizon is shrunk far along its receding edges; a corner behind
    /// the eye counts as shrunk.
    /// </summary>
    static (float least, float most) InPerspective(SKMatrix m, SKRect drawn, SKImage image)
    {
        Span<SKPoint> corner = stackalloc SKPoint[4];
        for (int i = 0; i < 4; i++)
        {
            float x = i is 0 or 3 ? drawn.Left : drawn.Right, y = i < 2 ? drawn.Top : drawn.Bottom;
            float w = m.Persp0 * x + m.Persp1 * y + m.Persp2;
            if (w <= 1e-6f) return (0, 0);
            corner[i] = new SKPoint((m.ScaleX * x + m.SkewX * y + m.TransX) / w, (m.SkewY * x + m.ScaleY * y + m.TransY) / w);
        }
        float top = SKPoint.Distance(corner[0], corner[1]), bottom = SKPoint.Distance(corner[3], corner[2]);
        float left = SKPoint.Distance(corner[0], corner[3]), right = SKPoint.Distance(corner[1], corner[2]);
        float least = MathF.Min(MathF.Min(top, bottom) / image.Width, MathF.Min(left, right) / image.Height);
        float most = MathF.Max(MathF.Max(top, bottom) / image.Width, MathF.Max(left, right) / image.Height);
        return (least, most);
    }
}

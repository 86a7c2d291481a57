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

    /// <summary>The sampling for drawing <paramref name="image"/> into <paramref name="drawn"/> under the canvas's transform.</summary>
    public static SKSamplingOptions For(SKCanvas canvas, SKRect drawn, SKImage image)
    {
        var m = canvas.TotalMatrix;
        if (m.Persp0 != 0 || m.Persp1 != 0) return ShrunkInPerspective(m, drawn, image) >= BarelyShrunk ? Bilinear : Trilinear;
        float sx = MathF.Sqrt(m.ScaleX * m.ScaleX + m.SkewY * m.SkewY) * drawn.Width / image.Width;
        float sy = MathF.Sqrt(m.SkewX * m.SkewX + m.ScaleY * m.ScaleY) * drawn.Height / image.Height;
        return MathF.Min(sx, sy) >= BarelyShrunk ? Bilinear : Trilinear;
    }

    /// <summary>
    /// How far a picture seen in perspective is shrunk where it is shrunk most: each edge's length on screen over the
    /// picture's pixels along it. A picture standing up before the eye is shrunk about evenly, and one that lies
    /// back towards the horizon is shrunk far along its receding edges; a corner behind the eye counts as shrunk.
    /// </summary>
    static float ShrunkInPerspective(SKMatrix m, SKRect drawn, SKImage image)
    {
        Span<SKPoint> corner = stackalloc SKPoint[4];
        for (int i = 0; i < 4; i++)
        {
            float x = i is 0 or 3 ? drawn.Left : drawn.Right, y = i < 2 ? drawn.Top : drawn.Bottom;
            float w = m.Persp0 * x + m.Persp1 * y + m.Persp2;
            if (w <= 1e-6f) return 0;
            corner[i] = new SKPoint((m.ScaleX * x + m.SkewX * y + m.TransX) / w, (m.SkewY * x + m.ScaleY * y + m.TransY) / w);
        }
        float across = MathF.Min(SKPoint.Distance(corner[0], corner[1]), SKPoint.Distance(corner[3], corner[2])) / image.Width;
        float down = MathF.Min(SKPoint.Distance(corner[0], corner[3]), SKPoint.Distance(corner[1], corner[2])) / image.Height;
        return MathF.Min(across, down);
    }
}

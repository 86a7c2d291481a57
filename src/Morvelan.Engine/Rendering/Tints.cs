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
        if (m.Persp0 != 0 || m.Persp1 != 0) return Trilinear;
        float sx = MathF.Sqrt(m.ScaleX * m.ScaleX + m.SkewY * m.SkewY) * drawn.Width / image.Width;
        float sy = MathF.Sqrt(m.SkewX * m.SkewX + m.ScaleY * m.ScaleY) * drawn.Height / image.Height;
        return MathF.Min(sx, sy) >= BarelyShrunk ? Bilinear : Trilinear;
    }
}

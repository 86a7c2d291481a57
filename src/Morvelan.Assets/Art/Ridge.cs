using SkiaSharp;

namespace Morvelan.Assets.Art;

/// <summary>
/// A mountain ridge across the picture: three sines of falling wavelength for its outline, a grade from its
/// top colour to its foot, and short dry strokes down the slopes for the carved grain of the block.
/// <c>ink</c> below 1 thins the key line and strokes, for hills far off or behind text.
/// </summary>
public static class Ridge
{
    public static void Paint(SKCanvas c, Chance rng, float width, float baseY, float height, SKColor top, SKColor foot, float ink = 1)
    {
        float a = rng.Range(0, 9), b = rng.Range(0, 9);
        float H(float x) => baseY - height * (1 - MathF.Abs(MathF.Sin(x / 210 + a)) * .75f + .16f * MathF.Sin(x / 53 + b) + .05f * MathF.Sin(x / 17));
        var outline = Enumerable.Range(-1, (int)width / 6 + 3).Select(i => new SKPoint(i * 6, H(i * 6)));
        using var path = Pens.Poly(outline.Append(new(width + 12, baseY + 4000)).Append(new(-12, baseY + 4000)));
        using (var wash = Wash.Vertical(baseY - height, baseY + 50, top, foot)) c.DrawPath(path, wash);
        c.StrokePath(path, top.Mix(Palette.Ink, .5f).Thin(ink), 2);
        var grain = Palette.Ink.WithAlpha(55).Thin(ink);
        for (int i = 0; i < width / 9; i++)
        {
            float x = rng.Range(0, width), y0 = H(x) + rng.Range(2, 26);
            Brush.Stroke(c, new(x, y0), new(x + (H(x + 9) - H(x - 9)) * 2.5f, y0 + rng.Range(18, 60)), 3, grain, rng.Jitter(5));
        }
    }
}

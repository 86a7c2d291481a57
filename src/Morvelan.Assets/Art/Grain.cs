using SkiaSharp;

namespace Morvelan.Assets.Art;

/// <summary>
/// Paper grain: fractal noise laid in soft light. Laid only inside a shape, because soft light over
/// transparent pixels would leave a grey veil where the picture should be empty.
/// </summary>
public static class Grain
{
    public static void Inside(SKCanvas c, SKPath shape, float strength = .35f, int seed = 3)
    {
        c.Save();
        c.ClipPath(shape, antialias: true);
        Everywhere(c, strength, seed);
        c.Restore();
    }

    /// <summary>Grain over the whole clip; for pictures that are opaque to their edges.</summary>
    public static void Everywhere(SKCanvas c, float strength = .35f, int seed = 3)
    {
        using var grain = new SKPaint
        {
            BlendMode = SKBlendMode.SoftLight,
            Shader = SKShader.CreatePerlinNoiseFractalNoise(.5f, .09f, 2, seed),
            // Grey from the red channel only, so the grain has no colour of its own.
            ColorFilter = SKColorFilter.CreateColorMatrix([1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, strength]),
        };
        c.DrawPaint(grain);
    }

    /// <summary>
    /// Paints a drawing with the unevenness of ink pressed from a block: a mottle of darker and paler spots
    /// laid only where the drawing put paint (source-atop inside a layer of its own).
    /// </summary>
    public static void Pressed(SKCanvas c, Action draw, float strength = .1f, int seed = 5)
    {
        c.SaveLayer();
        draw();
        using var mottle = new SKPaint
        {
            BlendMode = SKBlendMode.SrcATop,
            Shader = SKShader.CreatePerlinNoiseFractalNoise(.07f, .07f, 3, seed),
            // Ink coloured, as opaque as the noise is bright above its middle.
            ColorFilter = SKColorFilter.CreateColorMatrix([0, 0, 0, 0, .106f, 0, 0, 0, 0, .102f, 0, 0, 0, 0, .141f, strength * 3, 0, 0, 0, -strength]),
        };
        c.DrawPaint(mottle);
        c.Restore();
    }

    /// <summary>Long pale fibres, as in hand-made paper.</summary>
    public static void Fibres(SKCanvas c, Chance rng, SKRect area, int count, SKColor k)
    {
        for (int i = 0; i < count; i++)
        {
            var a = new SKPoint(rng.Range(area.Left, area.Right), rng.Range(area.Top, area.Bottom));
            float angle = rng.Range(0, MathF.Tau), length = rng.Range(6, 22);
            Brush.Stroke(c, a, a + new SKPoint(MathF.Cos(angle) * length, MathF.Sin(angle) * length), rng.Range(.8f, 1.8f), k, rng.Jitter(3));
        }
    }
}

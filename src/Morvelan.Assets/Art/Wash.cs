using SkiaSharp;

namespace Morvelan.Assets.Art;

/// <summary>Graded colour, the way a printer wipes the block: vertical skies, radial glows.</summary>
public static class Wash
{
    /// <summary>A vertical grade from y0 to y1 through evenly spaced colours.</summary>
    public static SKPaint Vertical(float y0, float y1, params SKColor[] colors) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new(0, y0), new(0, y1), colors, SKShaderTileMode.Clamp),
    };

    public static SKPaint Between(SKPoint from, SKPoint to, params SKColor[] colors) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(from, to, colors, SKShaderTileMode.Clamp),
    };

    /// <summary>A glow from the centre outwards.</summary>
    public static SKPaint Radial(SKPoint centre, float radius, params SKColor[] colors) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(centre, radius, colors, SKShaderTileMode.Clamp),
    };

    public static void FillVertical(this SKCanvas c, SKPath path, params SKColor[] colors)
    {
        var box = path.Bounds;
        using var p = Vertical(box.Top, box.Bottom, colors);
        c.DrawPath(path, p);
    }
}

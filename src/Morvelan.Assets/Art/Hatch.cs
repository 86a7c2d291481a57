using SkiaSharp;

namespace Morvelan.Assets.Art;

/// <summary>Parallel diagonal lines inside a shape: the shadow side of stone, the dark of a fold.</summary>
public static class Hatch
{
    public static void Inside(SKCanvas c, SKPath shape, float spacing, float width, SKColor k, float slope = 1)
    {
        var box = shape.Bounds;
        c.Save();
        c.ClipPath(shape, antialias: true);
        using var line = Pens.Line(k, width);
        float rise = box.Height * slope;
        for (float x = box.Left - rise; x < box.Right; x += spacing)
            c.DrawLine(x, box.Bottom, x + rise, box.Top, line);
        c.Restore();
    }
}

using SkiaSharp;

namespace Morvelan.Assets.Art;

/// <summary>Paints for flat fills and key lines, always anti-aliased, with round joins like a brush.</summary>
public static class Pens
{
    public static SKPaint Fill(SKColor k) => new() { Color = k, IsAntialias = true };

    public static SKPaint Line(SKColor k, float width) => new()
    {
        Color = k,
        IsAntialias = true,
        IsStroke = true,
        StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
    };

    /// <summary>Fills a path and draws its ink key line.</summary>
    public static void Inked(this SKCanvas c, SKPath path, SKColor fill, float line = 4)
    {
        using var f = Fill(fill);
        using var l = Line(Palette.Ink, line);
        c.DrawPath(path, f);
        c.DrawPath(path, l);
    }

    public static void FillPath(this SKCanvas c, SKPath path, SKColor k)
    {
        using var f = Fill(k);
        c.DrawPath(path, f);
    }

    public static void StrokePath(this SKCanvas c, SKPath path, SKColor k, float width)
    {
        using var l = Line(k, width);
        c.DrawPath(path, l);
    }

    public static SKPath Svg(string d) => SKPath.ParseSvgPathData(d);

    public static SKPath Poly(IEnumerable<SKPoint> points, bool close = true)
    {
        using var b = new SKPathBuilder();
        b.AddPoly(points.ToArray(), close);
        return b.Detach();
    }

    /// <summary>Runs a drawing translated, turned and scaled, and restores the canvas after.</summary>
    public static void At(this SKCanvas c, float x, float y, float scale, float degrees, Action draw)
    {
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(degrees);
        c.Scale(scale);
        draw();
        c.Restore();
    }
}

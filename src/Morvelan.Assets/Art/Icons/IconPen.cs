using SkiaSharp;

namespace Morvelan.Assets.Art.Icons;

/// <summary>
/// What an icon draws with: one ink on a 64-unit square, with cuts that clear what was laid before.
/// Each icon is drawn in a layer of its own so a cut never bites into the seal or plaque beneath.
/// </summary>
public sealed class IconPen(SKCanvas canvas, SKColor ink)
{
    public const float Box = 64;
    public const float Weight = 6;

    public SKCanvas Canvas => canvas;

    /// <summary>Draws an icon into a square of the given size whose upper-left corner is (x, y).</summary>
    public static void Draw(SKCanvas c, Action<IconPen> icon, float x, float y, float size, SKColor ink)
    {
        c.Save();
        c.Translate(x, y);
        c.Scale(size / Box);
        c.SaveLayer(SKRect.Create(-4, -4, Box + 8, Box + 8), null);
        icon(new IconPen(c, ink));
        c.Restore();
        c.Restore();
    }

    public void Fill(string svg)
    {
        using var path = Pens.Svg(svg);
        Fill(path);
    }

    public void Fill(SKPath path) => canvas.FillPath(path, ink);

    public void Stroke(string svg, float width = Weight)
    {
        using var path = Pens.Svg(svg);
        canvas.StrokePath(path, ink, width);
    }

    public void Disc(float x, float y, float r)
    {
        using var fill = Pens.Fill(ink);
        canvas.DrawCircle(x, y, r, fill);
    }

    public void Ring(float x, float y, float r, float width = Weight)
    {
        using var line = Pens.Line(ink, width);
        canvas.DrawCircle(x, y, r, line);
    }

    /// <summary>A tapered brush stroke, for marks that should look written rather than ruled.</summary>
    public void Brush(float x0, float y0, float x1, float y1, float width, float bend = 0) =>
        Art.Brush.Stroke(canvas, new(x0, y0), new(x1, y1), width, ink, bend);

    /// <summary>Clears a filled shape out of what is already drawn.</summary>
    public void Cut(string svg)
    {
        using var path = Pens.Svg(svg);
        using var clear = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear };
        canvas.DrawPath(path, clear);
    }

    /// <summary>Clears a line out of what is already drawn, to separate overlapping parts.</summary>
    public void CutLine(string svg, float width)
    {
        using var path = Pens.Svg(svg);
        using var clear = Pens.Line(SKColors.Black, width);
        clear.BlendMode = SKBlendMode.Clear;
        canvas.DrawPath(path, clear);
    }

    public void CutDisc(float x, float y, float r)
    {
        using var clear = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear };
        canvas.DrawCircle(x, y, r, clear);
    }
}

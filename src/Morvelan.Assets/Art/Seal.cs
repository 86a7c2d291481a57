using SkiaSharp;

namespace Morvelan.Assets.Art;

/// <summary>
/// A round lacquer seal, the shape of every icon button: shadow, graded disc, gloss at the upper left,
/// ink ring and a gold ring inside. The same three looks as a plaque.
/// </summary>
public static class Seal
{
    public static void Paint(SKCanvas c, SKPoint centre, float radius, SKColor lacquer, Look look = Look.Normal)
    {
        var k = look switch
        {
            Look.Pressed => lacquer.Mix(Palette.Ink, .2f),
            Look.Disabled => lacquer.Faded(),
            _ => lacquer,
        };
        float sink = look == Look.Pressed ? Plaque.Depth * .7f : 0;
        using (var shadow = Pens.Fill(Palette.Ink.Thin(look == Look.Disabled ? .3f : .55f)))
            c.DrawCircle(centre.X, centre.Y + Plaque.Depth, radius, shadow);
        var at = new SKPoint(centre.X, centre.Y + sink);
        using (var disc = Wash.Radial(new(at.X - radius * .3f, at.Y - radius * .35f), radius * 1.5f, k.Mix(Palette.Paper, .22f), k, k.Mix(Palette.Ink, .4f)))
            c.DrawCircle(at.X, at.Y, radius, disc);
        if (look != Look.Disabled) Gloss(c, at, radius);
        using (var ring = Pens.Line(look == Look.Disabled ? Palette.Paper.Thin(.5f) : Palette.Gold, MathF.Max(1.6f, radius * .035f)))
            c.DrawCircle(at.X, at.Y, radius * .84f, ring);
        using (var rim = Pens.Line(look == Look.Disabled ? Palette.Ink.Mix(Palette.Stone, .4f) : Palette.Ink, MathF.Max(3, radius * .08f)))
            c.DrawCircle(at.X, at.Y, radius, rim);
    }

    /// <summary>Where a seal's face sits in a look (it sinks when pressed), so icons can follow it.</summary>
    public static SKPoint FaceCentre(SKPoint centre, Look look) =>
        look == Look.Pressed ? new(centre.X, centre.Y + Plaque.Depth * .7f) : centre;

    static void Gloss(SKCanvas c, SKPoint at, float radius)
    {
        using var arc = Pens.Line(SKColors.White.Thin(.35f), radius * .09f);
        var box = new SKRect(at.X - radius * .68f, at.Y - radius * .68f, at.X + radius * .68f, at.Y + radius * .68f);
        using var b = new SKPathBuilder();
        b.AddArc(box, 200, 60);
        using var path = b.Detach();
        c.DrawPath(path, arc);
    }
}

using SkiaSharp;

namespace Morvelan.Assets.Art;

/// <summary>
/// A sheet of paper with notched corners: a soft shadow, a faint grade, grain and fibres, a brushed ink
/// border that swells and thins, and a thin clay rule inside it.
/// </summary>
public static class Panel
{
    public static void Paint(SKCanvas c, Chance rng, SKRect r, float notch, float line = 5)
    {
        using var shape = Shapes.Notched(r, notch);
        using (var shadow = Shapes.Notched(new SKRect(r.Left, r.Top + 8, r.Right, r.Bottom + 8), notch))
        using (var soft = Pens.Fill(Palette.Ink.Thin(.45f)))
        {
            soft.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
            c.DrawPath(shadow, soft);
        }
        c.FillVertical(shape, Palette.Paper.Mix(SKColors.White, .25f), Palette.Paper, Palette.Paper.Mix(Palette.Clay, .12f));
        c.Save();
        c.ClipPath(shape, antialias: true);
        Grain.Fibres(c, rng, r, (int)(r.Width * r.Height / 900), Palette.Clay.Thin(.18f));
        c.Restore();
        Grain.Inside(c, shape, .3f);
        using (var inner = Shapes.Notched(Inset(r, notch * .45f), notch * .7f))
            c.StrokePath(inner, Palette.Clay, 1.8f);
        BrushedEdge(c, rng, shape, line, Palette.Ink);
    }

    /// <summary>
    /// Inks an outline with one closed brush line whose weight swells and thins slowly along it, so the key
    /// line is never of one weight, like a line cut by hand.
    /// </summary>
    public static void BrushedEdge(SKCanvas c, Chance rng, SKPath outline, float width, SKColor k)
    {
        using var measure = new SKPathMeasure(outline, true);
        float length = measure.Length;
        var spine = new List<SKPoint>();
        for (float s = 0; s < length; s += 3)
            if (measure.GetPosition(s, out var p)) spine.Add(p);
        float phase1 = rng.Range(0, MathF.Tau), phase2 = rng.Range(0, MathF.Tau);
        float waves1 = MathF.Round(length / 260), waves2 = MathF.Round(length / 97);
        Brush.Shaped(c, spine, t => width * (1 + .28f * MathF.Sin(t * MathF.Tau * waves1 + phase1) + .12f * MathF.Sin(t * MathF.Tau * waves2 + phase2)), k, closed: true);
    }

    public static SKRect Inset(SKRect r, float by) => new(r.Left + by, r.Top + by, r.Right - by, r.Bottom - by);
}

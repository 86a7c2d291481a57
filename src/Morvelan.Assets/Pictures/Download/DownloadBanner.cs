using Morvelan.Assets.Art;
using Morvelan.Assets.Art.Figures.Lamplighter;
using SkiaSharp;

namespace Morvelan.Assets.Pictures.Download;

/// <summary>
/// The picture at the top of the data-download dialogs: a lamplighter leaping on the lantern's jet over the
/// roofs, carrying a string of roped parcels from the hills to the town, under a brush-lettered ribbon.
/// </summary>
static class DownloadBanner
{
    public const float Width = 560, Height = 300;
    const float Notch = 22;

    public static void Paint(SKCanvas c, Chance rng, string title)
    {
        var frame = new SKRect(4, 4, Width - 4, Height - 4);
        using var shape = Shapes.Notched(frame, Notch);
        c.Save();
        c.ClipPath(shape, antialias: true);
        using (var sky = Wash.Vertical(0, Height, Palette.Indigo, Palette.Teal, Palette.Gold.Mix(Palette.Paper, .4f)))
            c.DrawRect(frame, sky);
        Speed(c, rng);
        Ridge.Paint(c, rng, Width, 230, 110, Palette.Indigo.Mix(Palette.Stone, .3f), Palette.Teal.Mix(Palette.Indigo, .4f), ink: .7f);
        Mist.Bands(c, rng, 30, 150, 220, 2, 16);
        for (float x = 40; x < Width + 60; x += 70 + rng.Range(0, 24))
            c.At(x, Height + 8, .55f, 0, () => Scenery.House(c, rng));
        Parcels(c, rng);
        // Leaning into the leap, so the jet reads as pushing forward over the roofs.
        c.Save();
        c.RotateDegrees(-14, 430, 170);
        LamplighterFigure.PaintFitted(c, LamplighterPose.Leap, new SKRect(330, 10, 540, 290), rng);
        c.Restore();
        c.Restore();
        c.StrokePath(shape, Palette.Ink, 5);
        Ribbon(c, title);
        Grain.Inside(c, shape, .3f);
    }

    /// <summary>Motion lines across the sky, from where the lamplighter came.</summary>
    static void Speed(SKCanvas c, Chance rng)
    {
        for (int i = 0; i < 14; i++)
        {
            float y = rng.Range(90, 240), x = rng.Range(-40, 260);
            Brush.Stroke(c, new SKPoint(x, y), new SKPoint(x + rng.Range(90, 200), y - rng.Range(10, 30)), rng.Range(2, 4), Palette.Paper.Thin(.55f));
        }
    }

    /// <summary>Three parcels tied on one rope, swinging behind the leap.</summary>
    static void Parcels(SKCanvas c, Chance rng)
    {
        var rope = Brush.Curve(new SKPoint(80, 205), new SKPoint(250, 262), new SKPoint(412, 200));
        Brush.Along(c, rope, 3, Palette.Ink);
        foreach (var (t, tint) in new[] { (.12f, Palette.Vermilion), (.45f, Palette.Gold), (.78f, Palette.Paper) })
        {
            var at = rope[(int)(t * (rope.Length - 1))];
            c.At(at.X, at.Y + 22, 1, rng.Jitter(14), () =>
            {
                using var box = Shapes.Round(new SKRect(-24, -20, 24, 20), 5);
                c.Inked(box, tint.Mix(Palette.Paper, .15f), 3.5f);
                using var tie = Pens.Line(Palette.Ink, 3);
                c.DrawLine(0, -20, 0, 20, tie);
                c.DrawLine(-24, 0, 24, 0, tie);
                Brush.Stroke(c, new SKPoint(0, -20), new SKPoint(0, -34), 3, Palette.Ink);
            });
        }
    }

    /// <summary>A vermilion ribbon across the top left with the title in the brush face.</summary>
    static void Ribbon(SKCanvas c, string title)
    {
        var band = new SKRect(26, 22, 330, 84);
        using var ribbon = Shapes.Slanted(band, 14);
        using (var shadow = Pens.Fill(Palette.Ink.Thin(.45f)))
        {
            c.Save();
            c.Translate(5, 6);
            c.DrawPath(ribbon, shadow);
            c.Restore();
        }
        c.Inked(ribbon, Palette.Vermilion, 4);
        using var inner = Pens.Line(Palette.Gold, 2);
        using (var rule = Shapes.Slanted(new SKRect(band.Left + 8, band.Top + 7, band.Right - 8, band.Bottom - 7), 11)) c.DrawPath(rule, inner);
        float size = 38;
        using var font = new SKFont(Lettering.Brush, size);
        while (font.MeasureText(title) > band.Width - 50 && size > 20) font.Size = size -= 2;
        Lettering.Text(c, title, band.MidX, band.MidY + size * .36f, Lettering.Brush, size, Palette.Paper, outline: 5);
    }
}

using Morvelan.Assets.Art;
using Morvelan.Assets.Art.Figures.Lamplighter;
using SkiaSharp;

namespace Morvelan.Assets.Pictures.Download;

/// <summary>
/// Drel at dusk while the data arrives: a graded evening sky with a rising moon, ridges cut by mist, the
/// river town with its windows lit, and a lamplighter on a lamp post kindling the next lamp. The lowest
/// third darkens to ink, so the bar and its lines stay clear over it.
/// </summary>
static class LoadingGround
{
    const float Width = 720;

    public static void Paint(SKCanvas c, Chance rng, float height)
    {
        // The tall shape gives its extra height to the sky; the town and the foot keep their places from the bottom.
        float foot = height - 1280;
        var page = new SKRect(0, 0, Width, height);
        using (var sky = Wash.Vertical(0, 720 + foot, Palette.Ink.Mix(Palette.Indigo, .6f), Palette.Indigo, Palette.Teal.Mix(Palette.Gold, .25f), Palette.Gold.Mix(Palette.Clay, .3f)))
            c.DrawRect(page, sky);
        Stars(c, rng, 460 + foot);
        Moon(c, new SKPoint(520, 250 + foot * .6f), 92);
        Mist.Bands(c, rng, 40, 520 + foot, 300, 2, 22);
        Ridge.Paint(c, rng, Width, 680 + foot, 230, Palette.Indigo.Mix(Palette.Stone, .35f), Palette.Teal.Mix(Palette.Indigo, .5f), ink: .7f);
        Mist.Bands(c, rng, 380, 650 + foot, 360, 3, 24);
        Ridge.Paint(c, rng, Width, 780 + foot, 150, Palette.Teal.Mix(Palette.Ink, .35f), Palette.Indigo.Mix(Palette.Ink, .4f));
        Town(c, rng, 790 + foot);
        LampPost(c, rng, new SKPoint(120, 900 + foot));
        using (var dusk = Wash.Vertical(900 + foot, height, Palette.Ink.Thin(0), Palette.Ink.Thin(.85f), Palette.Ink.Thin(.96f)))
            c.DrawRect(page, dusk);
        Grain.Everywhere(c, .3f);
    }

    static void Stars(SKCanvas c, Chance rng, float below)
    {
        using var star = Pens.Fill(Palette.Paper.Thin(.75f));
        for (int i = 0; i < 70; i++)
        {
            float x = rng.Range(0, Width), y = rng.Range(20, below);
            c.DrawCircle(x, y, rng.Range(.8f, 2.4f), star);
        }
    }

    static void Moon(SKCanvas c, SKPoint at, float r)
    {
        using (var halo = Wash.Radial(at, r * 2.4f, Palette.Gold.Thin(.35f), Palette.Gold.Thin(.1f), Palette.Gold.Thin(0)))
            c.DrawCircle(at, r * 2.4f, halo);
        using var disc = Shapes.Circle(at.X, at.Y, r);
        c.Inked(disc, Palette.Paper.Mix(Palette.Gold, .35f), 3);
        using var shade = Pens.Fill(Palette.Clay.Thin(.18f));
        c.DrawCircle(at.X - r * .3f, at.Y + r * .2f, r * .22f, shade);
        c.DrawCircle(at.X + r * .35f, at.Y - r * .25f, r * .14f, shade);
        Mist.Bands(c, Chance.For("moon"), at.X - r * 1.6f, at.Y + r * .35f, r * 2.6f, 2, 18);
    }

    /// <summary>A row of houses along the river, large in front and small behind, their windows lit.</summary>
    static void Town(SKCanvas c, Chance rng, float baseY)
    {
        for (int row = 0; row < 2; row++)
        {
            float scale = row == 0 ? .55f : .85f, y = baseY + row * 70;
            for (float x = row == 0 ? 280 : 230; x < Width + 80; x += 125 * scale + rng.Range(0, 30))
                c.At(x, y + rng.Jitter(6), scale, 0, () => Scenery.House(c, rng));
        }
        using var river = Wash.Vertical(baseY + 80, baseY + 180, Palette.Teal.Mix(Palette.Indigo, .4f), Palette.Indigo.Mix(Palette.Ink, .5f));
        c.DrawRect(0, baseY + 80, Width, 140, river);
        using var glint = Pens.Line(Palette.Gold.Thin(.6f), 3);
        for (int i = 0; i < 22; i++)
        {
            float x = rng.Range(220, Width), y = rng.Range(baseY + 95, baseY + 200);
            c.DrawLine(x, y, x + rng.Range(14, 40), y, glint);
        }
        c.At(60, baseY - 10, 1.1f, 0, () => Scenery.Pine(c, rng));
    }

    /// <summary>The lamp post with its lit lamp and the lamplighter standing on the rung beside it.</summary>
    static void LampPost(SKCanvas c, Chance rng, SKPoint footAt)
    {
        float top = footAt.Y - 440, rung = top + 190;
        Brush.Stroke(c, footAt, new SKPoint(footAt.X + 6, top), 18, Palette.Ink, 4);
        Brush.Stroke(c, new SKPoint(footAt.X - 40, rung), new SKPoint(footAt.X + 190, rung + 6), 10, Palette.Ink);
        Brush.Stroke(c, new SKPoint(footAt.X + 4, rung + 70), new SKPoint(footAt.X + 150, rung + 8), 6, Palette.Ink);
        var lamp = new SKPoint(footAt.X + 8, top - 10);
        using (var glow = Wash.Radial(lamp, 150, Palette.Gold.Thin(.75f), Palette.Gold.Thin(.25f), Palette.Gold.Thin(0)))
            c.DrawCircle(lamp, 150, glow);
        using (var box = Pens.Svg($"M{lamp.X - 26} {lamp.Y + 30}l6 -56h40l6 56z")) c.Inked(box, Palette.Gold.Mix(Palette.Paper, .3f), 4);
        using (var cap = Pens.Svg($"M{lamp.X - 36} {lamp.Y - 24}q36 -34 72 0z")) c.Inked(cap, Palette.Vermilion, 4);
        LamplighterFigure.PaintFitted(c, LamplighterPose.Cheer, new SKRect(footAt.X + 30, rung - 250, footAt.X + 200, rung + 4), rng);
    }
}

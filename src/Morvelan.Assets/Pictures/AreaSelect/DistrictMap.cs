/*
 * Paints the town map in fixed 720 by 1000 coordinates, from the paper sheet up to the grain.
 * Paint does the layering: land, mountains, soft colour patches, water, roads, then small scenery
 * and the compass. Later layers cover earlier ones, so moving a step changes what stays visible.
 * Mountain, Blob, Lake and Compass each draw one shape at the place they are given. The
 * coordinates are tied together by hand: roads end at the patches and the larger lake, and the
 * brook ends on the river.
 */
using Morvelan.Assets.Art;
using Morvelan.Assets.Pictures.Map;
using SkiaSharp;

namespace Morvelan.Assets.Pictures.AreaSelect;

/// <summary>
/// The drawn map of the town for the area selection: a paper sheet with the mountains round the valley, the river
/// Drel from north to south, the reservoir and Lake Vode in the west, cedars in the north, pasture in the south,
/// springs in the east, the old town's grid in the middle, and a compass rose. The districts lie where the
/// medallions stand (720 x 1000, y down).
/// </summary>
public static class DistrictMap
{
    public static void Paint(SKCanvas c, Chance rng)
    {
        var sheet = new SKRect(10, 10, 710, 990);
        Art.Panel.Paint(c, rng, sheet, 30, 6);
        c.Save();
        using (var inner = Shapes.Notched(Art.Panel.Inset(sheet, 16), 22)) c.ClipPath(inner, antialias: true);
        using (var land = Wash.Vertical(0, 1000, Palette.Moss.Mix(Palette.Paper, .75f), Palette.Gold.Mix(Palette.Paper, .7f))) c.DrawRect(30, 90, 660, 880, land);
        // The mountains round the valley, printed pale so the medallions stand out: a range along the north, and
        // foothills down both sides.
        for (int i = 0; i < 13; i++) Mountain(c, 30 + i * 55, 60 + (i % 3) * 18, rng.Range(40, 60));
        // The right-hand foothills sit 28 lower, half of the 56 step, so the two sides are
        // staggered: 180 to 908 on the left, 208 to 936 on the right.
        for (int i = 0; i < 14; i++)
        {
            float y = 180 + i * 56;
            Mountain(c, 36 + rng.Jitter(6), y, rng.Range(22, 30));
            Mountain(c, 684 + rng.Jitter(6), y + 28, rng.Range(22, 30));
        }
        Blob(c, new SKPoint(460, 190), 150, 100, Palette.Moss.Mix(Palette.Indigo, .25f).Mix(Palette.Paper, .35f));
        Blob(c, new SKPoint(437, 860), 190, 90, Palette.Gold.Mix(Palette.Clay, .3f).Mix(Palette.Paper, .4f));
        Blob(c, new SKPoint(600, 520), 110, 120, Palette.Clay.Mix(Palette.Vermilion, .2f).Mix(Palette.Paper, .45f));
        Blob(c, new SKPoint(190, 330), 120, 90, Palette.Vermilion.Mix(Palette.Paper, .7f));
        Lake(c, new SKRect(60, 610, 240, 760));
        Lake(c, new SKRect(110, 250, 240, 330));
        using (var river = Pens.Svg("M470 100 C430 260 420 380 400 520 C380 640 330 760 300 990"))
        {
            // One paint strokes the river twice: ink at 22, then water at 15, which leaves a
            // 3.5-unit bank on each side.
            using var bank = Pens.Line(Palette.Ink, 22);
            bank.StrokeCap = SKStrokeCap.Round;
            c.DrawPath(river, bank);
            bank.Color = Palette.Teal.Mix(Palette.Paper, .3f);
            bank.StrokeWidth = 15;
            c.DrawPath(river, bank);
        }
        // Starts inside the smaller lake and ends at (400, 520), a joint of the river's curve, so
        // moving either of those means moving this path too.
        using (var brook = Pens.Svg("M180 300 C260 380 320 470 400 520"))
        {
            using var bank = Pens.Line(Palette.Teal.Mix(Palette.Ink, .3f), 6);
            c.DrawPath(brook, bank);
        }
        using (var road = Pens.Line(Palette.Clay.Mix(Palette.Ink, .25f), 5))
        {
            road.PathEffect = SKPathEffect.CreateDash([14, 9], 0);
            // Four strands meet at (400, 560) in the town. The S command mirrors the last control
            // point, (330, 580) to (470, 540), so the west-east road passes the junction without a
            // kink.
            using var path = Pens.Svg("M150 690 C260 620 330 580 400 560 S560 520 620 520 M400 560 C410 700 430 780 440 870 M400 560 C420 420 440 300 460 190 M400 560 C320 480 250 400 190 360");
            c.DrawPath(path, road);
        }
        // The remainder picks the column and the whole-number quotient the row: i = 5 gives x 420
        // and y 554. The cedars below use the same scheme with five columns.
        for (int i = 0; i < 9; i++) c.At(340 + (i % 3) * 40, 520 + (i / 3) * 34, .22f, 0, () => Scenery.House(c, rng));
        for (int i = 0; i < 10; i++) Vista.Cedar(c, 360 + (i % 5) * 48, 160 + (i / 5) * 60, .5f);
        for (int i = 0; i < 5; i++) Vista.Plum(c, rng, 130 + i * 30, 380 + (i % 2) * 20, .4f);
        for (int i = 0; i < 3; i++) Vista.Steam(c, 590 + i * 25, 470);
        Vista.Torii(c, 150, 700, .5f);
        Compass(c, new SKPoint(620, 900));
        c.Restore();
        // Comes after Restore, so the notched clip no longer limits the grain.
        Grain.Everywhere(c, .25f);
    }

    /// <summary>
    /// Here y is the middle of the height: the peak is .6 s above it and the foot .6 s below, with
    /// s as half the width.
    /// </summary>
    static void Mountain(SKCanvas c, float x, float y, float s)
    {
        using var m = Pens.Poly([new(x - s, y + s * .6f), new(x, y - s * .6f), new(x + s, y + s * .6f)]);
        c.Inked(m, Palette.Teal.Mix(Palette.Paper, .55f), 2);
        // At the snow line the slope is a third of s wide on each side. The cap takes only .3 s,
        // so for s = 30 it is 9 of 10 units and leaves the inked edge clear.
        using var snow = Pens.Poly([new(x - s * .3f, y - s * .2f), new(x, y - s * .6f), new(x + s * .3f, y - s * .2f)]);
        c.FillPath(snow, Palette.Paper);
    }

    /// <summary>
    /// rx and ry are half-axes, and the blur spreads the colour beyond them.
    /// </summary>
    static void Blob(SKCanvas c, SKPoint at, float rx, float ry, SKColor k)
    {
        using var fill = Pens.Fill(k.Thin(.8f));
        fill.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 16);
        c.DrawOval(at, new SKSize(rx, ry), fill);
    }

    static void Lake(SKCanvas c, SKRect r)
    {
        using var lake = Ovals.Of(r);
        c.Inked(lake, Palette.Teal.Mix(Palette.Indigo, .3f).Mix(Palette.Paper, .25f), 3);
        using var wave = Pens.Line(Palette.Paper.Thin(.7f), 2);
        // Waves lie at a quarter, half and three quarters of the height. The fixed inset of 30
        // keeps them within the shore for lakes up to about 447 wide; beyond that the outer two
        // would cross it.
        for (int i = 1; i < 4; i++) c.DrawLine(r.Left + 30, r.Top + i * r.Height / 4, r.Right - 30, r.Top + i * r.Height / 4, wave);
    }

    static void Compass(SKCanvas c, SKPoint at)
    {
        using (var disc = Pens.Fill(Palette.Paper)) c.DrawCircle(at, 44, disc);
        using (var ring = Pens.Line(Palette.Ink, 3)) c.DrawCircle(at, 44, ring);
        // Both needles share a 20-unit base through the centre and reach 40, inside the ring's
        // radius of 44.
        using var north = Pens.Poly([new(at.X, at.Y - 40), new(at.X + 10, at.Y), new(at.X - 10, at.Y)]);
        c.Inked(north, Palette.Vermilion, 2);
        using var south = Pens.Poly([new(at.X, at.Y + 40), new(at.X + 10, at.Y), new(at.X - 10, at.Y)]);
        c.Inked(south, Palette.Indigo, 2);
        Lettering.Text(c, "N", at.X, at.Y - 50, Lettering.Brush, 22, Palette.Ink);
    }
}

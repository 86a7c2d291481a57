/*
 * Paints one item picture about the origin, chosen by item id. Paint is the entry point and hands
 * over to one routine per object, with both lances sharing Lance. Every routine layers from back
 * to front, usually filling a shape before inking its outline. Lance and Cannon turn the canvas
 * for their main part and restore it before adding the upright parts. Only the flare uses the
 * random source; the others come out the same each time.
 */
using Morvelan.Assets.Art;
using SkiaSharp;

namespace Morvelan.Assets.Pictures.Items;

/// <summary>
/// The items as objects, each drawn about 200 units square round (0, 0): the thunder lance (gold and
/// crackling in its MAX form), the signal flare, the gas cylinder and the cannon; any other id gets a
/// wrapped parcel, so a new item never shows an empty card.
/// </summary>
public static class ItemArt
{
    /// <summary>
    /// These are the ids with a case of their own in Paint; keep the two in step when adding an
    /// item.
    /// </summary>
    public static readonly int[] Known = [1, 2, 3, 4, 8];

    public static void Paint(SKCanvas c, Chance rng, int itemId)
    {
        switch (itemId)
        {
            case 1: Lance(c, max: true); break;
            case 2: Lance(c, max: false); break;
            case 3: Flare(c, rng); break;
            case 4: Cylinder(c); break;
            case 8: Cannon(c); break;
            default: Parcel(c); break;
        }
    }

    static void Lance(SKCanvas c, bool max)
    {
        var shaft = max ? Palette.Gold : Palette.Clay.Mix(Palette.Ink, .2f);
        // The halo goes down first, so that the lance and the lightning stand in front of it.
        if (max)
            using (var glow = Wash.Radial(new(0, 0), 130, Palette.Gold.Thin(.6f), Palette.Gold.Thin(0))) c.DrawCircle(0, 0, 130, glow);
        c.Save();
        // The lance is described upright and turned as a whole: minus 40 degrees takes the tip
        // from (0, -130) to about (-84, -100).
        c.RotateDegrees(-40);
        using (var pole = Pens.Svg("M-8 -70 H8 V110 H-8 Z")) c.Inked(pole, shaft, 4);
        using (var grip = Pens.Line(Palette.Vermilion, 6))
            for (int i = 0; i < 4; i++) c.DrawLine(-9, 60 + i * 12, 9, 54 + i * 12, grip);
        using (var blade = Pens.Svg("M0 -130 Q22 -96 16 -70 H-16 Q-22 -96 0 -130 Z")) c.Inked(blade, Palette.Paper.Mix(Palette.Stone, .3f), 4);
        using (var edge = Pens.Line(SKColors.White, 3)) c.DrawLine(-2, -120, -8, -76, edge);
        c.Restore();
        // Lightning round the blade: a zigzag or two, three for MAX.
        for (int k = 0; k < (max ? 3 : 2); k++)
        {
            // Bolts are 1.1 radians apart and fan out from (40, -40), in unturned coordinates now
            // that the canvas is restored.
            float a = -2.3f + k * 1.1f;
            var pts = new List<SKPoint>();
            for (int s = 0; s < 6; s++)
            {
                float r = 40 + s * 16;
                // The angle is nudged by .12 one way on even steps and the other way on odd ones,
                // for x only, which makes the zigzag. For k = 1 the first two points are about
                // (59, -77) and (54, -92).
                pts.Add(new(MathF.Cos(a + (s % 2 == 0 ? .12f : -.12f)) * r + 40, MathF.Sin(a) * r - 40));
            }
            using var bolt = Pens.Poly(pts, close: false);
            // The wide ink stroke under the narrow one leaves a dark edge of 2.5 on either side.
            c.StrokePath(bolt, Palette.Ink, 9);
            c.StrokePath(bolt, max ? Palette.Paper : Palette.Gold, 4);
        }
    }

    static void Flare(SKCanvas c, Chance rng)
    {
        // A billow of signal smoke leaning with the wind, then the spark at the fuse and the cartridge.
        for (int i = 0; i < 7; i++)
        {
            // The f matters: whole-number division would give 0 for all but the last puff. As t
            // goes from 0 to 1 the puffs climb from y = -30 to -114 and grow from radius 18 to 40.
            float t = i / 6f;
            using var puff = Shapes.Circle(-6 + t * 46 + rng.Jitter(5), -30 - t * 84, 18 + t * 22);
            c.Inked(puff, Palette.Paper.Mix(Palette.Stone, .15f + t * .25f), 2.5f);
        }
        using (var trail = Pens.Line(Palette.Vermilion.Thin(.8f), 5))
            for (int i = 0; i < 5; i++)
            {
                // Five rays about (0, -14) start at 16, just outside the spark of radius 14 that
                // is inked there last.
                float a = -1.9f + i * .3f;
                c.DrawLine(MathF.Cos(a) * 16, -14 + MathF.Sin(a) * 16, MathF.Cos(a) * 34, -14 + MathF.Sin(a) * 34, trail);
            }
        using (var tube = Pens.Svg("M-26 0 H26 V100 H-26 Z")) c.Inked(tube, Palette.Vermilion, 4);
        using (var band = Pens.Fill(Palette.Paper)) { c.DrawRect(-26, 30, 52, 10, band); c.DrawRect(-26, 70, 52, 10, band); }
        using (var cap = Pens.Svg("M-30 -6 H30 V8 H-30 Z")) c.Inked(cap, Palette.Ink.Mix(Palette.Stone, .4f), 3);
        using (var spark = Shapes.Circle(0, -14, 14)) c.Inked(spark, Palette.Gold, 3);
    }

    static void Cylinder(SKCanvas c)
    {
        using (var body = Pens.Svg("M-44 -60 Q-44 -90 0 -90 Q44 -90 44 -60 V100 Q44 112 30 112 H-30 Q-44 112 -44 100 Z"))
        {
            c.FillVertical(body, Palette.Teal.Mix(Palette.Paper, .3f), Palette.Teal, Palette.Teal.Mix(Palette.Ink, .4f));
            c.StrokePath(body, Palette.Ink, 5);
        }
        // The shine runs the body's length and is drawn before the label, which covers its middle.
        using (var shine = Pens.Line(Palette.Paper.Thin(.7f), 8)) c.DrawLine(-24, -60, -24, 90, shine);
        using (var label = Pens.Svg("M-44 0 H44 V44 H-44 Z")) c.Inked(label, Palette.Gold, 3);
        using (var flame = Pens.Svg("M0 36 Q-14 24 -6 12 Q0 20 2 8 Q14 20 0 36 Z")) c.Inked(flame, Palette.Vermilion, 2);
        using (var valve = Pens.Svg("M-14 -90 V-112 H14 V-90 Z")) c.Inked(valve, Palette.Stone, 3);
        using (var wheel = Pens.Line(Palette.Ink, 6)) c.DrawLine(-28, -116, 28, -116, wheel);
    }

    static void Cannon(SKCanvas c)
    {
        c.Save();
        // Barrel and hoops are drawn level and tipped together, muzzle up at the right; the wheel
        // follows after Restore.
        c.RotateDegrees(-18);
        using (var barrel = Pens.Svg("M-110 -30 H80 Q100 -30 100 -38 V38 Q100 30 80 30 H-110 Q-128 30 -128 0 Q-128 -30 -110 -30 Z"))
        {
            c.FillVertical(barrel, Palette.Stone.Mix(Palette.Paper, .25f), Palette.Ink.Mix(Palette.Stone, .5f));
            c.StrokePath(barrel, Palette.Ink, 5);
        }
        using (var hoop = Pens.Line(Palette.Gold, 8))
            foreach (var x in new[] { -70f, 0, 60 }) c.DrawLine(x, -32, x, 32, hoop);
        c.Restore();
        using (var wheel = Shapes.Circle(-30, 60, 46)) c.Inked(wheel, Palette.Clay.Mix(Palette.Ink, .2f), 5);
        using (var spoke = Pens.Line(Palette.Ink, 5))
            for (int k = 0; k < 4; k++)
            {
                float a = k * MathF.PI / 4;
                c.DrawLine(-30 - MathF.Cos(a) * 40, 60 - MathF.Sin(a) * 40, -30 + MathF.Cos(a) * 40, 60 + MathF.Sin(a) * 40, spoke);
            }
        using (var hub = Shapes.Circle(-30, 60, 10)) c.Inked(hub, Palette.Gold, 3);
    }

    static void Parcel(SKCanvas c)
    {
        using (var box = Pens.Svg("M-80 -50 H80 V90 H-80 Z")) c.Inked(box, Palette.Paper.Mix(Palette.Clay, .35f), 5);
        using (var cord = Pens.Line(Palette.Vermilion, 10))
        {
            c.DrawLine(0, -50, 0, 90, cord);
            c.DrawLine(-80, 20, 80, 20, cord);
        }
        // Both loops share one path and start at (0, -50), where the upright cord meets the top
        // edge.
        using (var bow = Pens.Svg("M0 -50 Q-50 -100 -40 -56 Z M0 -50 Q50 -100 40 -56 Z")) c.Inked(bow, Palette.Vermilion, 3);
    }
}

/*
 * Paints a pine and a town house at the canvas origin, with height running towards negative y, so
 * a caller moves and scales the canvas to place them. Each is layered from back to front, and
 * later shapes hide the ends of earlier ones. Variation comes from the caller's Chance, so adding,
 * dropping or reordering its calls changes what that generator yields for everything drawn
 * afterwards.
 */
using SkiaSharp;

namespace Morvelan.Assets.Art;

/// <summary>Pines and town houses, drawn standing on (0, 0) and about 200 and 110 units tall.</summary>
public static class Scenery
{
    /// <summary>A wind-bent pine: a bowed trunk, four branches, each ending in a cloud of needles.</summary>
    public static void Pine(SKCanvas c, Chance rng)
    {
        Brush.Stroke(c, new(0, 14), new(8, -190), 24, Palette.Ink, -18);
        foreach (var (x, y, w) in new[] { (-44f, -74f, 56f), (42, -104, 58), (-30, -138, 52), (12, -180, 46) })
        {
            // The branch leaves the trunk 22 units below its cloud and is drawn first, so the
            // needles cover its tip.
            Brush.Stroke(c, new(-8, y + 22), new(x, y), 8, Palette.Ink, 5);
            using var cloud = Needles(x, y, w);
            c.Inked(cloud, Palette.Moss.Mix(Palette.Indigo, rng.Range(.35f, .7f)), 2.5f);
            for (int i = 0; i < 16; i++)
            {
                float n = rng.Range(-.8f, .8f) * w;
                // Strokes fan outwards as they rise: n is at most 0.8 of w and the tip at most
                // 0.96, which stays within the cloud's half width.
                Brush.Stroke(c, new(x + n, y), new(x + n * 1.2f, y - rng.Range(9, 19)), 2, Palette.Paper.WithAlpha(80));
            }
        }
    }

    static SKPath Needles(float x, float y, float w)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(x - w, y);
        b.QuadTo(x - w * .9f, y - 20, x - w * .5f, y - 19);
        // The curve reaches only about y - 32, since a quadratic passes its control point at a
        // distance.
        b.QuadTo(x - w * .05f, y - 45, x + w * .5f, y - 21);
        b.QuadTo(x + w * .95f, y - 21, x + w, y);
        b.QuadTo(x, y + 12, x - w, y);
        b.Close();
        return b.Detach();
    }

    /// <summary>A town house: plaster and posts, lit windows, a tiled roof with its ridge.</summary>
    public static void House(SKCanvas c, Chance rng)
    {
        using (var wall = Pens.Svg("M-62 0v-62h124v62z")) c.Inked(wall, Palette.Paper, 3);
        using (var skirt = Pens.Fill(Palette.Clay.Mix(Palette.Ink, .55f))) c.DrawRect(-62, -22, 124, 22, skirt);
        using (var post = Pens.Line(Palette.Ink, 3))
            for (int x = -62; x <= 62; x += 31) c.DrawLine(x, 0, x, -62, post);
        using (var lamp = Pens.Fill(Palette.Gold))
        {
            c.DrawRect(-27, -50, 23, 22, lamp);
            c.DrawRect(35, -50, 23, 22, lamp);
        }
        // The eaves hang to -56, over the wall's top edge at -62, so the roof must follow the
        // wall.
        using (var roof = Pens.Svg("M-88 -56q30 -12 42 -52h92q12 40 42 52z")) c.Inked(roof, Palette.Indigo.Mix(Palette.Stone, rng.Range(0, .5f)), 3);
        using (var tile = Pens.Line(Palette.Ink.WithAlpha(120), 1.5f))
            for (float t = -1; t <= 1; t += .125f) c.DrawLine(t * 44, -106, t * 78, -58, tile);
        using var ridge = Pens.Line(Palette.Ink, 8);
        c.DrawLine(-52, -109, 52, -109, ridge);
    }
}

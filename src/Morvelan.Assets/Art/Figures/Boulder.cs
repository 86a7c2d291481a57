/*
 * Paint throws one ring of jittered corners with Outline and derives the rest from it: the clip
 * path, a shifted copy for the lit face, the starting points of the cracks or glowing veins in
 * Texture, and the closing key line. Shadow, light, texture and moss are laid in that order inside
 * the clip, and the key line only once the clip is lifted. The shapes draw on the caller's Chance,
 * so adding, dropping or reordering a single throw changes what is painted after it.
 */
using SkiaSharp;

namespace Morvelan.Assets.Art.Figures;

/// <summary>
/// One boulder laid along a bone from a to b: a lumpy outline, the shadow side hatched, a lit face graded
/// towards paper, cracks, moss on top and a key line brushed round it. The material decides the rest.
/// </summary>
public static class Boulder
{
    const int Corners = 11;

    public static void Paint(SKCanvas c, Chance rng, SKPoint a, SKPoint b, float wide, Material m)
    {
        // Water-worn stone and grown wood have no hard corners.
        bool rounded = m.Surface is Surface.Worn or Surface.Fibrous;
        var points = Outline(rng, a, b, wide, m.Surface == Surface.Worn ? .12f : .25f);
        using var path = rounded ? Smooth(points) : Pens.Poly(points);
        var box = path.Bounds;
        var mid = Brush.Lerp(a, b, .5f);
        c.Save();
        c.ClipPath(path, antialias: true);
        // Floods the whole clip with the shadow tone; the lit face laid over it later leaves part
        // of this showing.
        c.DrawColor(m.Body.Mix(Palette.Indigo, m.Surface == Surface.Chalky ? .25f : .62f));
        if (m.Surface != Surface.Worn) Hatch.Inside(c, path, m.Surface == Surface.Chalky ? 6 : 8, 1.8f, Palette.Ink.Thin(m.Surface == Surface.Chalky ? .3f : .45f));
        float shift = m.Surface == Surface.Worn ? .2f : .4f;
        // Each corner slides left and up by its own amount, so shadow stays bare towards the right
        // and bottom. With wide 50 and shift .4 that is 12 to 24 units left and 10 to 20 up.
        var lit = points.Select(p => p + new SKPoint(-wide * rng.Range(shift * .6f, shift * 1.2f), -wide * rng.Range(.2f, .4f))).ToArray();
        using (var face = rounded ? Smooth(lit) : Pens.Poly(lit))
        {
            c.FillVertical(face, m.Body.Mix(Palette.Paper, .4f), m.Body);
            if (m.Surface != Surface.Worn) c.StrokePath(face, Palette.Ink.Thin(.45f), 1.5f);
        }
        Texture(c, rng, points, a, b, mid, wide, m);
        Moss(c, rng, box, wide, m);
        c.Restore();
        // Drawn after Restore, since the clip would cut away the outer half of the ink. Each
        // stroke thins to nothing at its two corners, so the even line that follows keeps the
        // outline joined there.
        for (int i = 0; i < points.Length; i++)
            Brush.Stroke(c, points[i], points[(i + 1) % points.Length], rng.Range(5, 10), Palette.Ink);
        c.StrokePath(path, Palette.Ink, 3.5f);
    }

    static SKPoint[] Outline(Chance rng, SKPoint a, SKPoint b, float wide, float jag)
    {
        var mid = Brush.Lerp(a, b, .5f);
        var d = b - a;
        var n = Brush.Normal(a, b);
        return Enumerable.Range(0, Corners).Select(i =>
        {
            // A jag below .5 keeps the corners in order round the ring: at .25, neighbours stay at
            // least half a slot apart and the outline does not fold back on itself.
            float t = (i + rng.Jitter(jag)) / Corners * MathF.Tau;
            // d is not normalised, so u is a share of the bone's length: .6 to .68 from the middle
            // reaches 10 to 18 percent past a and b.
            float u = MathF.Cos(t) * rng.Range(.6f, .68f);
            // The power squares off the sides (a sine of .5 becomes about .66). It is taken of the
            // absolute value and the sign put back, because a negative base with a fractional
            // exponent gives NaN.
            float v = MathF.CopySign(MathF.Pow(MathF.Abs(MathF.Sin(t)), .6f), MathF.Sin(t)) * wide * rng.Range(.85f, 1.05f);
            return mid + new SKPoint(d.X * u - n.X * v, d.Y * u - n.Y * v);
        }).ToArray();
    }

    /// <summary>A closed curve through the midpoints of the corners: a pebble instead of a rock.</summary>
    static SKPath Smooth(SKPoint[] p)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(Brush.Lerp(p[^1], p[0], .5f));
        // Each corner is only a control point; the curve passes through the midpoints between
        // corners. The last one ends at the midpoint where MoveTo began, so the ring closes
        // without a seam.
        for (int i = 0; i < p.Length; i++) b.QuadTo(p[i], Brush.Lerp(p[i], p[(i + 1) % p.Length], .5f));
        b.Close();
        return b.Detach();
    }

    static void Texture(SKCanvas c, Chance rng, SKPoint[] points, SKPoint a, SKPoint b, SKPoint mid, float wide, Material m)
    {
        switch (m.Surface)
        {
            case Surface.Fibrous:
                // Bark twists round the limb: fibres bowed hard one way or the other, never ruled straight.
                for (int i = 0; i < 7; i++)
                {
                    var n = Brush.Normal(a, b);
                    float side = rng.Range(-.8f, .8f) * wide, drift = rng.Jitter(.5f) * wide;
                    var from = Brush.Lerp(a, b, rng.Range(-.1f, .3f)) + new SKPoint(n.X * side, n.Y * side);
                    var to = Brush.Lerp(a, b, rng.Range(.7f, 1.1f)) + new SKPoint(n.X * (side + drift), n.Y * (side + drift));
                    Brush.Stroke(c, from, to, rng.Range(3, 6), Palette.Ink.Thin(.7f), rng.Jitter(wide * .35f));
                }
                break;
            case Surface.Molten:
                for (int i = 0; i < 5; i++)
                {
                    var e = points[rng.Below(points.Length)];
                    // Veins start on a corner of the outline and stop 40 to 80 percent of the way
                    // to the middle. The wide red and narrow gold strokes bow separately, so the
                    // bright core wanders within the glow.
                    var f = Brush.Lerp(e, mid, rng.Range(.4f, .8f)) + new SKPoint(rng.Jitter(10), rng.Jitter(10));
                    Brush.Stroke(c, e, f, 11, Palette.Vermilion.Thin(.7f), rng.Jitter(6));
                    Brush.Stroke(c, e, f, 5, Palette.Gold.Mix(Palette.Paper, .3f), rng.Jitter(6));
                }
                break;
            default:
                int cracks = m.Surface == Surface.Worn ? 1 : 4;
                var ink = m.Surface == Surface.Chalky ? Palette.Stone.Mix(Palette.Ink, .3f) : Palette.Ink;
                for (int i = 0; i < cracks; i++)
                {
                    var e = points[rng.Below(points.Length)];
                    var f = Brush.Lerp(e, mid, rng.Range(.3f, .6f)) + new SKPoint(rng.Jitter(9), rng.Jitter(9));
                    Brush.Stroke(c, e, f, 5, ink, rng.Jitter(4));
                    Brush.Stroke(c, f, f + new SKPoint(rng.Jitter(20), rng.Range(6, 24)), 3, ink);
                }
                break;
        }
    }

    static void Moss(SKCanvas c, Chance rng, SKRect box, float wide, Material m)
    {
        using var fill = new SKPaint { IsAntialias = true };
        // The count grows with the width: wide 50 and Moss .5 give 50 dabs, and a Moss of zero
        // gives none.
        for (int i = 0; i < wide * 2 * m.Moss; i++)
        {
            fill.Color = m.Growth.Mix(Palette.Gold, rng.Range(0, .35f));
            // Cubing the throw crowds the dabs at the top: a throw of .5 lands only about 4
            // percent of the way down the box, and none is centred lower than 35 percent.
            c.DrawCircle(rng.Range(box.Left, box.Right), box.Top + MathF.Pow(rng.Range(0, 1), 3) * box.Height * .35f, rng.Range(2, 9), fill);
        }
    }
}

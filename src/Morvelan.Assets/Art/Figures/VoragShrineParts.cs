using SkiaSharp;

namespace Morvelan.Assets.Art.Figures;

/// <summary>
/// The shrine's own wakers: a stone lantern for a body, a guardian dog's haunches, mane, snout and ball, and
/// the boulder a legless warden sits on.
/// </summary>
public static partial class VoragParts
{
    /// <summary>
    /// A stone lantern standing on its stubby legs: a base slab, a ringed post, a shelf, the fire box whose
    /// window holds the core, and a cap roof with upturned eaves for the mask to sit on. Everything above the
    /// post tips with the lean round the core, so the glow stays in the window.
    /// </summary>
    public static void LanternBody(SKCanvas c, Chance rng, VoragSkeleton s, VoragSpecies species)
    {
        var m = species.Material;
        float w = species.Build.TorsoWide * .75f;
        var weak = VoragFigure.WeakPoint(species, s);
        var down = s.Pelvis - weak;
        float post = down.Length;
        c.At(weak.X, weak.Y, 1, -MathF.Atan2(down.X, down.Y) / Limbs.Degree, () =>
        {
            Carved(c, rng, Rounded(-w * 1.15f, post - 46, w * 1.15f, post + 8, 10), m, .6f);
            Carved(c, rng, Rounded(-w * .36f, 96, w * .36f, post - 40, 6), m, .3f);
            foreach (var y in new[] { 124f, post - 70 }) Carved(c, rng, Rounded(-w * .48f, y, w * .48f, y + 18, 8), m, .2f);
            Carved(c, rng, Shape($"M{-w * 1.1f} 82 L{w * 1.1f} 82 L{w * .8f} 110 L{-w * .8f} 110 Z"), m, .5f);
            FireBox(c, rng, w, m);
        });
        c.At(weak.X, weak.Y, 1, s.Lean, () => Roof(c, rng, w, m));
    }

    static void FireBox(SKCanvas c, Chance rng, float w, Material m)
    {
        Carved(c, rng, Rounded(-w, -78, w, 82, 6), m, .2f);
        float hw = w * .62f;
        using var window = Shape($"M{-hw} 62 V-22 Q{-hw} -60 0 -60 Q{hw} -60 {hw} -22 V62 Z");
        using (var glow = Wash.Radial(new SKPoint(0, 0), w, Palette.Gold.Mix(Palette.Paper, .3f), Palette.Vermilion, Palette.Ink.Mix(Palette.Vermilion, .4f)))
            c.DrawPath(window, glow);
        // The lattice over the window, behind the glow's gem: two bars each way.
        using (var bar = Pens.Line(Palette.Ink.Thin(.85f), 5))
        {
            foreach (var x in new[] { -hw * .45f, hw * .45f }) c.DrawLine(x, -56, x, 62, bar);
            c.DrawLine(-hw, 26, hw, 26, bar);
        }
        c.StrokePath(window, Palette.Ink, 5);
        foreach (var x in new[] { -w * .82f, w * .82f }) Brush.Stroke(c, new(x, -70), new(x, 74), 4, Palette.Ink.Thin(.6f), rng.Jitter(3));
    }

    /// <summary>The cap: a broad six-sided roof seen from the front, its eaves turned up, moss along the ridge.</summary>
    static void Roof(SKCanvas c, Chance rng, float w, Material m)
    {
        float r = w * 1.75f, top = w * .3f;
        var roof = Shape($"M{-r} -100 Q{-r * .8f} -74 {-r * .58f} -74 H{r * .58f} Q{r * .8f} -74 {r} -100 Q{r * .45f} -112 {top} -164 H{-top} Q{-r * .45f} -112 {-r} -100 Z");
        Carved(c, rng, roof, m, 1.6f);
        using var ridge = Pens.Line(Palette.Ink.Thin(.75f), 4);
        foreach (var side in new[] { -1, 1 })
        {
            c.DrawLine(side * top * .7f, -160, side * r * .32f, -78, ridge);
            Brush.Stroke(c, new(side * r * .95f, -98), new(side * r * 1.12f, -116), 8, Palette.Ink);
        }
        Carved(c, rng, Rounded(-top * 1.2f, -182, top * 1.2f, -160, 8), m, 1);
    }

    /// <summary>
    /// A guardian dog's hind legs: a great rounded haunch each side and a flat paw with three toes, as a
    /// shrine dog sits on its plinth.
    /// </summary>
    public static void Haunches(SKCanvas c, Chance rng, VoragSkeleton s, VoragSpecies species)
    {
        var b = species.Build;
        var m = species.Material;
        foreach (var leg in s.Legs)
        {
            var knee = new SKPoint(leg.Foot.X + leg.Side * b.LegWide * .3f, leg.Hip.Y * .35f);
            Boulder.Paint(c, rng, leg.Hip + new SKPoint(-leg.Side * b.LegWide * .3f, 0), knee, b.LegWide * 1.35f, m);
            var heel = new SKPoint(leg.Foot.X + leg.Side * b.LegWide * .9f, -22);
            Boulder.Paint(c, rng, heel, new SKPoint(leg.Foot.X - leg.Side * b.LegWide * .6f, -20), b.LegWide * .55f, m);
            for (int i = 0; i < 3; i++)
            {
                var toe = new SKPoint(leg.Foot.X - leg.Side * b.LegWide * (.55f + i * .32f), -14);
                Boulder.Paint(c, rng, toe + new SKPoint(0, -16), toe + new SKPoint(-leg.Side * 14, 0), 15, m);
            }
        }
    }

    /// <summary>The curled stone mane: a ring of spiral curls round the face and a fuller crest above it.</summary>
    public static void Mane(SKCanvas c, Chance rng, VoragSkeleton s, VoragSpecies species)
    {
        float h = species.Build.Head;
        var stone = species.Material.Body;
        for (int i = 0; i < 9; i++)
        {
            float a = MathF.PI * (1.05f + i * .9f / 8);
            Curl(c, rng, s.Head + new SKPoint(MathF.Cos(a) * 118 * h, MathF.Sin(a) * 110 * h), 34 * h, stone.Mix(Palette.Ink, .12f));
        }
        for (int i = 0; i < 14; i++)
        {
            float a = MathF.PI * (.82f + i * 1.36f / 13);
            Curl(c, rng, s.Head + new SKPoint(MathF.Cos(a) * 86 * h, MathF.Sin(a) * 94 * h + 10 * h), 30 * h, stone);
        }
    }

    /// <summary>A flame-shaped tail of curls climbing behind one hip.</summary>
    public static void CurlTail(SKCanvas c, Chance rng, VoragSkeleton s, VoragSpecies species)
    {
        var b = species.Build;
        var root = s.Pelvis + new SKPoint(b.Hip + b.LegWide, -20);
        var tip = s.Chest + new SKPoint(b.Shoulder + b.ArmWide * 1.2f, -b.Neck - 60);
        for (int i = 0; i < 6; i++)
        {
            float t = i / 5f;
            Curl(c, rng, Brush.Lerp(root, tip, t) + new SKPoint(MathF.Sin(t * 5) * 26, 0), 50 - 22 * t, species.Material.Body.Mix(Palette.Ink, .18f));
        }
    }

    /// <summary>The dog's snout over the lower mask: a broad muzzle, a round nose and fangs up and down.</summary>
    public static void Snout(SKCanvas c, Chance _, VoragSkeleton s, VoragSpecies species)
    {
        float h = species.Build.Head;
        var face = species.Mask.Face;
        c.At(s.Head.X, s.Head.Y + 18 * h, h * 1.12f, s.Lean * 1.3f, () =>
        {
            using var muzzle = Pens.Svg("M-56 24 Q-60 -6 -26 -10 Q0 -18 26 -10 Q60 -6 56 24 Q52 64 0 70 Q-52 64 -56 24 Z");
            c.Save();
            c.ClipPath(muzzle, antialias: true);
            c.FillVertical(muzzle, face.Mix(SKColors.White, .3f), face, face.Mix(Palette.Stone, .4f));
            Hatch.Inside(c, muzzle, 6, 1.5f, Palette.Ink.Thin(.25f));
            using (var mouth = Pens.Fill(Palette.Vermilion.Mix(Palette.Ink, .35f))) c.DrawOval(0, 50, 36, 15, mouth);
            c.Restore();
            c.StrokePath(muzzle, Palette.Ink, 4);
            foreach (var side in new[] { -1, 1 })
            {
                using var upper = Pens.Poly([new(side * 30, 40), new(side * 18, 40), new(side * 24, 66)]);
                c.Inked(upper, Palette.Paper, 2.5f);
                using var lower = Pens.Poly([new(side * 12, 64), new(side * 4, 64), new(side * 9, 44)]);
                c.Inked(lower, Palette.Paper, 2.5f);
                using var whisker = Pens.Line(Palette.Ink, 3);
                c.DrawArc(SKRect.Create(side * 26 - 14, 4, 28, 22), side < 0 ? 200 : -20, side < 0 ? -120 : 120, false, whisker);
            }
            using var nose = Pens.Svg("M-22 -4 Q-24 -22 0 -22 Q24 -22 22 -4 Q18 10 0 10 Q-18 10 -22 -4 Z");
            c.Inked(nose, Palette.Ink.Mix(Palette.Indigo, .3f), 3);
            using var shine = Pens.Fill(Palette.Paper.Thin(.7f));
            c.DrawOval(-8, -11, 7, 4, shine);
        });
    }

    /// <summary>The carved ball a guardian dog keeps by its left forepaw, lying where the paw rests.</summary>
    public static void Ball(SKCanvas c, Chance rng, VoragSkeleton _, VoragSpecies species)
    {
        var b = species.Build;
        float r = b.ArmWide * 1.05f;
        var at = new SKPoint(-b.Shoulder - b.ArmWide * .4f, -r);
        using var ball = Circle(at, r);
        c.Save();
        c.ClipPath(ball, antialias: true);
        using (var stone = Wash.Radial(at + new SKPoint(-r * .4f, -r * .4f), r * 1.6f, species.Material.Body.Mix(Palette.Paper, .45f), species.Material.Body, species.Material.Body.Mix(Palette.Indigo, .5f)))
            c.DrawPath(ball, stone);
        using (var carving = Pens.Line(Palette.Ink.Thin(.7f), 3.5f))
            for (int i = -1; i <= 1; i++)
                c.DrawOval(at.X + i * r * .55f, at.Y, r * .45f, r, carving);
        c.Restore();
        c.StrokePath(ball, Palette.Ink, 4);
        Panel.BrushedEdge(c, rng, ball, 4, Palette.Ink);
    }

    /// <summary>The boulder a legless warden sits on, half sunk in the ground, with stones and grass round it.</summary>
    public static void BoulderBase(SKCanvas c, Chance rng, VoragSkeleton s, VoragSpecies species)
    {
        var b = species.Build;
        var m = species.Material;
        float half = b.TorsoWide * 1.25f, rise = -s.Pelvis.Y;
        foreach (var side in new[] { -1, 1 })
            Boulder.Paint(c, rng, new(side * half * 1.05f, -30), new(side * half * 1.5f, -26), 40, m);
        c.At(half * 1.05f, -rise * .75f, .7f, 14, () => Scenery.Pine(c, rng));
        Boulder.Paint(c, rng, new(-half, -rise * .46f), new(half, -rise * .5f), rise * .52f, m);
        // A sacred rock wears its rope round the stone itself, streamers hanging over the front.
        var girdle = new SKPoint(0, -rise * .62f);
        Twist(c, girdle, half * .92f, rise * .16f, 0, 12);
        foreach (var t in new[] { -.5f, 0, .5f }) Streamer(c, girdle + new SKPoint(t * half * .92f, rise * .16f * (1 - t * t) + 8), 1.1f);
        for (int i = 0; i < 16; i++)
        {
            float x = rng.Range(-half * 1.6f, half * 1.6f);
            Brush.Stroke(c, new(x, 0), new(x + rng.Jitter(14), -rng.Range(18, 42)), 6, Palette.Moss.Mix(Palette.Ink, rng.Range(0, .3f)), rng.Jitter(6));
        }
    }

    /// <summary>A curl of carved stone: a lobe with a spiral cut into it.</summary>
    static void Curl(SKCanvas c, Chance rng, SKPoint at, float r, SKColor stone)
    {
        using var lobe = Circle(at, r);
        c.Save();
        c.ClipPath(lobe, antialias: true);
        using (var shade = Wash.Radial(at + new SKPoint(-r * .35f, -r * .35f), r * 1.5f, stone.Mix(Palette.Paper, .4f), stone, stone.Mix(Palette.Indigo, .55f)))
            c.DrawPath(lobe, shade);
        c.Restore();
        c.StrokePath(lobe, Palette.Ink, MathF.Max(2.5f, r * .12f));
        var spiral = Enumerable.Range(0, 14).Select(i =>
        {
            float t = i / 13f, a = t * MathF.Tau * 1.3f + rng.Jitter(.1f);
            return at + new SKPoint(MathF.Cos(a) * r * .7f * (1 - t), MathF.Sin(a) * r * .7f * (1 - t));
        }).ToArray();
        Brush.Along(c, spiral, MathF.Max(2, r * .14f), Palette.Ink, r * .04f);
    }

    /// <summary>
    /// A dressed stone block: a lit face grading into shade, the shadow side hatched, moss on its top in
    /// proportion to <paramref name="moss"/>, a brushed key line round it.
    /// </summary>
    static void Carved(SKCanvas c, Chance rng, SKPath shape, Material m, float moss)
    {
        var box = shape.Bounds;
        c.Save();
        c.ClipPath(shape, antialias: true);
        using (var face = Wash.Between(new(box.Left, box.Top), new(box.Right, box.Bottom), m.Body.Mix(Palette.Paper, .45f), m.Body, m.Body.Mix(Palette.Indigo, .5f)))
            c.DrawPaint(face);
        using (var shadow = Rounded(box.MidX + box.Width * .18f, box.Top, box.Right, box.Bottom, 0))
            Hatch.Inside(c, shadow, 7, 1.8f, Palette.Ink.Thin(.4f));
        using var fill = new SKPaint { IsAntialias = true };
        for (int i = 0; i < box.Width * moss * .25f; i++)
        {
            fill.Color = m.Growth.Mix(Palette.Gold, rng.Range(0, .35f));
            c.DrawCircle(rng.Range(box.Left, box.Right), box.Top + MathF.Pow(rng.Range(0, 1), 2.5f) * MathF.Min(box.Height * .5f, 40), rng.Range(2, 8), fill);
        }
        c.Restore();
        c.StrokePath(shape, Palette.Ink, 4);
        Panel.BrushedEdge(c, rng, shape, 4, Palette.Ink);
        shape.Dispose();
    }

    static SKPath Rounded(float left, float top, float right, float bottom, float corner)
    {
        using var b = new SKPathBuilder();
        b.AddRoundRect(new SKRect(left, top, right, bottom), corner, corner);
        return b.Detach();
    }

    static SKPath Circle(SKPoint at, float r)
    {
        using var b = new SKPathBuilder();
        b.AddCircle(at.X, at.Y, r);
        return b.Detach();
    }

    static SKPath Shape(FormattableString d) => Pens.Svg(FormattableString.Invariant(d));
}

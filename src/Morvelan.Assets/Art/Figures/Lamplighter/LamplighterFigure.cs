/*
 * A pose becomes a LamplighterSkeleton, and both Bounds and PaintInk read their positions from it,
 * so the estimated box and the painting agree on where the joints are. PaintFitted hands Bounds to
 * Fitting as a first guess, and Fitting records the painting, measures it and replays it scaled.
 * PaintInk layers the body parts here with the clothing and tools of LamplighterGear, from back to
 * front. Sizes are in figure units with y growing downwards, so what is higher on the figure has a
 * smaller y.
 */
using SkiaSharp;

namespace Morvelan.Assets.Art.Figures.Lamplighter;

/// <summary>
/// Paints the lamplighter of the town watch in any pose, feet on (0, 0) when standing, about 420 units
/// tall with the hat: straw hat, indigo coat, long red scarf, brass lantern, bell-headed staff.
/// </summary>
public static class LamplighterFigure
{
    public static readonly SKColor Coat = Palette.Indigo;
    public static readonly SKColor Robe = Palette.Paper.Mix(Palette.Teal, .25f);
    public static readonly SKColor Trousers = Palette.Ink.Mix(Palette.Indigo, .45f);
    public static readonly SKColor Skin = Palette.Paper.Mix(Palette.Clay, .4f);

    /// <summary>About the box the figure fills in a pose, in figure units, with room for hat, staff and scarf.</summary>
    public static SKRect Bounds(LamplighterPose pose)
    {
        var s = new LamplighterSkeleton(pose);
        // The bottom never rises above the ground line at y = 0, so a lifted figure's box still
        // includes the gap beneath its feet.
        var box = new SKRect(s.Pelvis.X - 120, s.Head.Y - 110, s.Pelvis.X + 120, MathF.Max(0, s.LeftLeg.End.Y + 20));
        // A lit jet ends 296 units below the hand (14 to the lantern's top, 52 to the nozzle, 230
        // of flame), hence 310; an unlit lantern ends at 64, hence 80. Lengthen either drawing and
        // this allowance must grow with it.
        foreach (var p in new[] { s.LanternArm.End + new SKPoint(0, pose.Jet ? 310 : 80), s.LeftLeg.End, s.RightLeg.End })
            box.Union(new SKRect(p.X - 40, p.Y - 40, p.X + 40, p.Y + 40));
        foreach (var p in LamplighterGear.StaffEnds(s, pose)) box.Union(new SKRect(p.X - 40, p.Y - 50, p.X + 40, p.Y + 40));
        foreach (var p in LamplighterGear.ScarfTips(s, pose)) box.Union(new SKRect(p.X - 20, p.Y - 20, p.X + 20, p.Y + 20));
        return box;
    }

    /// <summary>Paints a pose as large as a box allows, centred across it, standing (or landing) on its bottom.</summary>
    public static SKMatrix PaintFitted(SKCanvas c, LamplighterPose pose, SKRect box, Chance rng) =>
        Fitting.PaintFitted(c, box, Bounds(pose), canvas => Paint(canvas, pose, rng));

    public static void Paint(SKCanvas c, LamplighterPose pose, Chance rng) =>
        Grain.Pressed(c, () => PaintInk(c, pose, rng));

    /// <summary>
    /// Call order is depth order. Speed lines and scarf tails go behind the body, the coat covers
    /// the tops of the legs, the staff is drawn before its arm so that the hand closes over it, and
    /// the hat sits on the finished head. Motion, CoatBody and Lantern share rng in this order, so
    /// moving one also changes the random details of the others.
    /// </summary>
    static void PaintInk(SKCanvas c, LamplighterPose pose, Chance rng)
    {
        var s = new LamplighterSkeleton(pose);
        LamplighterGear.Motion(c, rng, s, pose);
        LamplighterGear.ScarfTails(c, s, pose);
        foreach (var leg in new[] { s.LeftLeg, s.RightLeg }) Leg(c, leg);
        CoatBody(c, rng, s, pose);
        Arm(c, s.LanternArm);
        LamplighterGear.Staff(c, s, pose);
        Arm(c, s.StaffArm);
        Head(c, s);
        LamplighterGear.Hat(c, s, pose);
        LamplighterGear.ScarfKnot(c, s);
        LamplighterGear.Lantern(c, rng, s, pose);
    }

    /// <summary>A limb as a tapered, round-ended shape with an ink key line round it.</summary>
    public static void Bone(SKCanvas c, SKPoint a, SKPoint b, float wa, float wb, SKColor k)
    {
        // The whole limb is painted in ink first, 6 units wider, and then in colour, which leaves
        // a 3-unit rim on each side. Brush.Shaped ends square, so a circle at each joint rounds it
        // off and fills the bend where two bones meet.
        foreach (var (colour, extra) in new[] { (Palette.Ink, 6f), (k, 0f) })
        {
            Brush.Shaped(c, [a, b], t => wa + (wb - wa) * t + extra, colour);
            using var cap = Pens.Fill(colour);
            c.DrawCircle(a.X, a.Y, (wa + extra) / 2, cap);
            c.DrawCircle(b.X, b.Y, (wb + extra) / 2, cap);
        }
    }

    static void Leg(SKCanvas c, LamplighterSkeleton.Limb leg)
    {
        Bone(c, leg.Root, leg.Joint, 30, 24, Trousers);
        Bone(c, leg.Joint, leg.End, 22, 16, Trousers);
        // Paper leg wraps, in three bands down the shin.
        for (float t = .35f; t < .95f; t += .2f)
        {
            // The band reaches 11 units to either side, half the shin's width at the knee, so it
            // overhangs slightly as the shin narrows towards 16. The extra 4 in y slants it.
            var at = Brush.Lerp(leg.Joint, leg.End, t);
            var across = Brush.Normal(leg.Joint, leg.End);
            Brush.Stroke(c, at - new SKPoint(across.X * 11, across.Y * 11), at + new SKPoint(across.X * 11, across.Y * 11 + 4), 5, Palette.Paper.Mix(Palette.Stone, .2f));
        }
        // Invariant formatting matters: under a culture with decimal commas, 12.5 would be written
        // 12,5, which path data reads as two numbers.
        using var sandal = Pens.Svg(FormattableString.Invariant($"M{leg.End.X - 14} {leg.End.Y - 4}q{leg.Side * 22 + 14} -8 {leg.Side * 30 + 14} 6q-16 8 {-leg.Side * 30 - 14} 4z"));
        c.Inked(sandal, Palette.Gold.Mix(Palette.Clay, .5f), 3);
    }

    static void Arm(SKCanvas c, LamplighterSkeleton.Limb arm)
    {
        Bone(c, arm.Root, arm.Joint, 30, 26, Coat);
        // The forearm widens towards the wrist, 26 to 34, to read as an open sleeve, and the hand
        // is drawn on top of its end.
        Bone(c, arm.Joint, arm.End, 26, 34, Coat.Mix(Palette.Ink, .1f));
        using var hand = Pens.Fill(Skin);
        using var line = Pens.Line(Palette.Ink, 3);
        c.DrawCircle(arm.End.X, arm.End.Y, 10, hand);
        c.DrawCircle(arm.End.X, arm.End.Y, 10, line);
    }

    /// <summary>The coat: from the shoulders to the knees, its hem streaming with the wind, the robe showing at the front.</summary>
    static void CoatBody(SKCanvas c, Chance rng, LamplighterSkeleton s, LamplighterPose pose)
    {
        // The same turn the skeleton gives the torso, so Side steps squarely across the body
        // however far it leans.
        var across = Limbs.Turn(new(1, 0), s.Lean * Limbs.Degree);
        SKPoint Side(SKPoint at, float by) => at + new SKPoint(across.X * by, across.Y * by);
        var wind = new SKPoint(pose.Wind.X * 34, pose.Wind.Y * 34);
        // The hem hangs from the knees rather than the pelvis, so the coat opens with the stride.
        // Wind moves the hem and the skirt's control points only; shoulders and waist stay on the
        // body. The standing wind of (.9, .15) shifts the hem by about (31, 5).
        var hemL = s.LeftLeg.Joint + new SKPoint(-26, 14) + wind;
        var hemR = s.RightLeg.Joint + new SKPoint(26, 14) + wind;
        var waistL = Side(s.Pelvis, -34);
        var waistR = Side(s.Pelvis, 34);
        using var b = new SKPathBuilder();
        // The outline runs from the left shoulder across to the right, down that side, back along
        // the hem and up the left. Keep the points in this order, since each curve starts where
        // the last one ended.
        b.MoveTo(Side(s.Chest, -44));
        b.LineTo(Side(s.Chest, 44));
        b.QuadTo(Side(Brush.Lerp(s.Chest, s.Pelvis, .5f), 40), waistR);
        b.QuadTo(waistR + new SKPoint(20, 40) + wind, hemR);
        b.QuadTo(Brush.Lerp(hemL, hemR, .5f) + new SKPoint(wind.X * .6f, 18 + wind.Y * .5f), hemL);
        b.QuadTo(waistL + new SKPoint(-20, 40) + wind, waistL);
        b.QuadTo(Side(Brush.Lerp(s.Chest, s.Pelvis, .5f), -40), Side(s.Chest, -44));
        b.Close();
        using var coat = b.Detach();
        c.FillVertical(coat, Coat.Mix(Palette.Paper, .12f), Coat, Coat.Mix(Palette.Ink, .3f));
        Hatch.Inside(c, coat, 9, 1.6f, Palette.Ink.Thin(.35f), -1.2f);
        // The robe down the opening, and the gold sash at the waist.
        using (var robe = Pens.Poly([Side(s.Chest, -10), Side(s.Chest, 10), Side(s.Pelvis, 16), Brush.Lerp(hemL, hemR, .5f) + new SKPoint(10, 6), Brush.Lerp(hemL, hemR, .5f) + new SKPoint(-10, 6), Side(s.Pelvis, -16)]))
            c.Inked(robe, Robe, 3);
        // Laid over the robe to hide where it crosses the waist. At 38 units to either side it
        // overhangs the 34-unit waist a little.
        using (var sash = Pens.Poly([Side(s.Pelvis, -38) + new SKPoint(0, -16), Side(s.Pelvis, 38) + new SKPoint(0, -16), Side(s.Pelvis, 38) + new SKPoint(0, 2), Side(s.Pelvis, -38) + new SKPoint(0, 2)]))
            c.Inked(sash, Palette.Gold.Mix(Palette.Clay, .2f), 3);
        // The outline comes after robe and sash, so its ink runs over their edges and ties them to
        // the coat.
        c.StrokePath(coat, Palette.Ink, 4);
        Panel.BrushedEdge(c, rng, coat, 3, Palette.Ink);
    }

    static void Head(SKCanvas c, LamplighterSkeleton s) => c.At(s.Head.X, s.Head.Y, 1, s.Lean, () =>
    {
        // Hair first, as a larger oval: the face drawn over it is 6 units narrower on each side
        // and 6 lower at the top, which leaves an even dark rim.
        using (var hair = Pens.Fill(Palette.Ink)) c.DrawOval(0, -4, 26, 24, hair);
        using (var face = Pens.Svg("M-20 -8q0 -14 20 -14q20 0 20 14q0 22 -20 30q-20 -8 -20 -30z")) c.Inked(face, Skin, 3);
        Brush.Stroke(c, new(-12, 2), new(-4, 3), 4, Palette.Ink);
        Brush.Stroke(c, new(4, 3), new(12, 2), 4, Palette.Ink);
        using var cheek = Pens.Fill(Palette.Vermilion.Thin(.35f));
        c.DrawOval(-11, 11, 5, 3, cheek);
        c.DrawOval(11, 11, 5, 3, cheek);
    });
}

/*
 * Each piece takes its place from the skeleton's joints and its angle or flow from the pose, and
 * LamplighterFigure decides the order in which they are painted. StaffLine and ScarfSpine work out
 * geometry without drawing; the painting methods and the helpers used for the figure's bounds both
 * go through them, so a change to either reaches both. Lean tilts the hat and scarf knot, while
 * the bell and lantern hang upright in every pose.
 */
using SkiaSharp;

namespace Morvelan.Assets.Art.Figures.Lamplighter;

/// <summary>What the lamplighter wears and carries: the straw hat, the long scarf, the staff and the gas lantern.</summary>
public static class LamplighterGear
{
    /// <summary>
    /// The hand grips the staff 110 units from its foot, 320 being the full length. The scarf
    /// lengths are scaled by the droop in ScarfSpine, so they are not exact distances.
    /// </summary>
    const float StaffBelow = 110, StaffAbove = 210, ScarfLong = 240, ScarfShort = 180;
    static readonly SKColor Straw = Palette.Gold.Mix(Palette.Clay, .3f);
    static readonly SKColor Brass = Palette.Gold.Mix(Palette.Clay, .25f);

    /// <summary>The staff's foot and its bell end, through the staff hand.</summary>
    public static (SKPoint Foot, SKPoint Head) StaffLine(LamplighterSkeleton s, LamplighterPose pose)
    {
        // Zero points straight up and positive angles turn clockwise. At 60 degrees the head lies
        // about (182, -105) from the hand and the foot about (-95, 55).
        var up = Limbs.Turn(new(0, -1), pose.Staff * Limbs.Degree);
        var hand = s.StaffArm.End;
        return (hand - new SKPoint(up.X * StaffBelow, up.Y * StaffBelow), hand + new SKPoint(up.X * StaffAbove, up.Y * StaffAbove));
    }

    /// <summary>
    /// The two ends as an array, so that LamplighterFigure.Bounds can loop over them.
    /// </summary>
    public static SKPoint[] StaffEnds(LamplighterSkeleton s, LamplighterPose pose)
    {
        var (foot, head) = StaffLine(s, pose);
        return [foot, head];
    }

    public static void Staff(SKCanvas c, LamplighterSkeleton s, LamplighterPose pose)
    {
        var (foot, head) = StaffLine(s, pose);
        // An 11-unit ink line under a 6-unit wooden one leaves 2.5 units of outline on each side.
        using (var ink = Pens.Line(Palette.Ink, 11)) c.DrawLine(foot, head, ink);
        using (var wood = Pens.Line(Palette.Clay.Mix(Palette.Ink, .25f), 6)) c.DrawLine(foot, head, wood);
        using (var tip = Pens.Fill(Brass)) c.DrawCircle(foot.X, foot.Y, 5, tip);
        // The bell hangs from the staff's head, always straight down, with a red cord.
        c.At(head.X, head.Y, 1, 0, () =>
        {
            using (var crook = Pens.Line(Palette.Ink, 4)) c.DrawLine(0, -6, 0, 6, crook);
            using var bell = Pens.Svg("M-4 6q-12 2 -13 18l-5 10h44l-5 -10q-1 -16 -13 -18z");
            c.Inked(bell, Palette.Gold.Mix(Palette.Teal, .25f), 3);
            using var shine = Pens.Line(Palette.Paper.Thin(.7f), 2.5f);
            c.DrawLine(-8, 14, -10, 26, shine);
            using var clapper = Pens.Fill(Palette.Ink);
            c.DrawCircle(0, 37, 4, clapper);
            Brush.Stroke(c, new(4, 0), new(20, 22), 5, Palette.Vermilion, 6);
        });
    }

    /// <summary>Speed lines trailing a quick move, and the arc the staff's head has just swept.</summary>
    public static void Motion(SKCanvas c, Chance rng, LamplighterSkeleton s, LamplighterPose pose)
    {
        if (pose.Travel != SKPoint.Empty)
            for (int i = 0; i < 8; i++)
            {
                // The lines start on the side the figure is leaving: a Travel of (-1, 0) puts them
                // 60 to 110 units right of the pelvis and runs them further right. Only Travel.X
                // counts, so they stay level.
                var from = s.Pelvis + new SKPoint(-pose.Travel.X * rng.Range(60, 110), rng.Range(-170, 40));
                var to = from + new SKPoint(-pose.Travel.X * rng.Range(80, 170), 0);
                Brush.Stroke(c, from, to, rng.Range(4, 8), Palette.Ink.Thin(.55f));
            }
        // Nothing below this runs without Swoosh, so an effect meant for other poses belongs above
        // it.
        if (!pose.Swoosh) return;
        var hand = s.StaffArm.End;
        for (int i = 0; i < 3; i++)
        {
            // Three arcs at radii 190, 164 and 138 stop 12 degrees short of the staff. For the
            // strike, at 60 degrees, they sweep from -90, pointing left, to 48.
            float r = StaffAbove - 20 - i * 26, from = (pose.Staff - 150) * Limbs.Degree, to = (pose.Staff - 12) * Limbs.Degree;
            var arc = Enumerable.Range(0, 20).Select(k =>
            {
                float a = from + (to - from) * k / 19f;
                return hand + new SKPoint(MathF.Sin(a) * r, -MathF.Cos(a) * r);
            }).ToArray();
            // Widths fall 14, 10, 6 towards the hand. The tail width of 2 keeps the end nearest
            // the staff from thinning to nothing.
            Brush.Along(c, arc, 14 - i * 4, Palette.Paper.Mix(Palette.Gold, .3f).Thin(.9f), 2);
        }
    }

    /// <summary>The wide conical straw hat, woven in rays from the crown, tipped with the head.</summary>
    public static void Hat(SKCanvas c, LamplighterSkeleton s, LamplighterPose pose) =>
        c.At(s.Head.X, s.Head.Y - 24, 1, s.Lean + pose.HatTilt, () =>
        {
            using var brim = Pens.Svg("M-84 6q84 -82 168 0q-84 26 -168 0z");
            c.FillVertical(brim, Straw.Mix(Palette.Paper, .35f), Straw, Straw.Mix(Palette.Ink, .3f));
            c.Save();
            // The outer rays end at x = 91 while the brim stops at 84, so they need the clip. The
            // brim's outline waits until after Restore, or its outer half would be cut away.
            c.ClipPath(brim, antialias: true);
            using (var weave = Pens.Line(Palette.Ink.Thin(.45f), 1.6f))
                for (int i = -7; i <= 7; i++) c.DrawLine(0, -36, i * 13, 16, weave);
            using (var band = Pens.Line(Palette.Ink.Thin(.6f), 2))
                c.DrawOval(0, -12, 44, 12, band);
            c.Restore();
            c.StrokePath(brim, Palette.Ink, 4);
            Brush.Stroke(c, new(-22, 14), new(-10, 44), 3, Palette.Ink);
            Brush.Stroke(c, new(22, 14), new(10, 44), 3, Palette.Ink);
        });

    /// <summary>Where each scarf tail ends, streaming with the wind and falling a little.</summary>
    public static SKPoint[] ScarfTips(LamplighterSkeleton s, LamplighterPose pose) =>
        [.. new[] { ScarfLong, ScarfShort }.Select(length => ScarfSpine(s, pose, length, 0)[^1])];

    static SKPoint[] ScarfSpine(LamplighterSkeleton s, LamplighterPose pose, float length, float phase)
    {
        var neck = Brush.Lerp(s.Chest, s.Head, .55f);
        var wind = pose.Wind;
        // The floor avoids dividing by zero. In still air the tail then hangs straight down at 35
        // percent of its length, 84 units for the long one.
        float norm = MathF.Max(wind.Length, .01f);
        // Wind is reduced to a direction, so a stronger one does not stretch the scarf; the added
        // .35 makes it droop. The standing wind gives about (.99, .51).
        var along = new SKPoint(wind.X / norm, wind.Y / norm + .35f);
        var across = new SKPoint(-along.Y, along.X);
        return [.. Enumerable.Range(0, 24).Select(i =>
        {
            // The ripple is scaled by t: zero at the neck, so both tails leave from the same
            // point, and up to 16 at the tip. Dividing by 23 puts the last of the 24 points
            // exactly at t = 1.
            float t = i / 23f, wave = MathF.Sin(t * MathF.Tau * 1.4f + phase) * 16 * t;
            return neck + new SKPoint(along.X * length * t + across.X * wave, along.Y * length * t + across.Y * wave);
        })];
    }

    /// <summary>The scarf's two long tails, ink under red, thinning towards their frayed ends.</summary>
    public static void ScarfTails(SKCanvas c, LamplighterSkeleton s, LamplighterPose pose)
    {
        // Different phases keep the tails from rippling in step, and the short one is painted over
        // the long one.
        foreach (var (length, phase) in new[] { (ScarfLong, 0f), (ScarfShort, 1.8f) })
        {
            var spine = ScarfSpine(s, pose, length, phase);
            // Three passes along one spine: ink from 30 down to 16 wide, red from 23 down to 11,
            // then a highlight that fades to nothing. The ink rim therefore narrows from 3.5 to
            // 2.5 units on each side.
            Brush.Shaped(c, spine, t => 30 - 14 * t, Palette.Ink);
            Brush.Shaped(c, spine, t => 23 - 12 * t, Palette.Vermilion);
            Brush.Shaped(c, spine, t => 5 * (1 - t), Palette.Vermilion.Mix(Palette.Paper, .35f));
        }
    }

    /// <summary>The scarf where it wraps the neck.</summary>
    public static void ScarfKnot(SKCanvas c, LamplighterSkeleton s) => c.At(s.Chest.X, s.Chest.Y - 8, 1, s.Lean, () =>
    {
        using var wrap = Pens.Svg("M-30 -6q30 -14 60 0l-4 16q-26 10 -52 0z");
        c.Inked(wrap, Palette.Vermilion, 3.5f);
        using var fold = Pens.Line(Palette.Ink.Thin(.5f), 2);
        c.DrawLine(-20, 2, 18, 0, fold);
    });

    /// <summary>The brass gas lantern hanging from its hand, panes aglow; in a leap its jet roars out below.</summary>
    public static void Lantern(SKCanvas c, Chance rng, LamplighterSkeleton s, LamplighterPose pose)
    {
        var hand = s.LanternArm.End;
        var top = hand + new SKPoint(0, 14);
        using (var bail = Pens.Line(Palette.Ink, 3)) c.DrawLine(hand, top, bail);
        // The wash fades to clear at radius 70, the same as the circle, so the glow has no visible
        // edge. Its centre lies near the middle of the pane.
        using (var glow = Wash.Radial(top + new SKPoint(0, 26), 70, Palette.Gold.Thin(.55f), Palette.Gold.Thin(0)))
            c.DrawCircle(top.X, top.Y + 26, 70, glow);
        // The jet goes down before the lantern's body, because the flare at its nozzle reaches up
        // behind the glass and foot.
        if (pose.Jet) Jet(c, rng, top + new SKPoint(0, 52));
        c.At(top.X, top.Y, 1, 0, () =>
        {
            using (var cap = Pens.Svg("M-14 8l6 -8h16l6 8z")) c.Inked(cap, Brass, 3);
            using (var pane = Pens.Svg("M-14 8h28v32h-28z"))
            {
                c.FillVertical(pane, Palette.Paper, Palette.Gold);
                c.StrokePath(pane, Palette.Ink, 3.5f);
            }
            using (var frame = Pens.Line(Brass.Mix(Palette.Ink, .3f), 3)) c.DrawLine(0, 8, 0, 40, frame);
            using (var flame = Pens.Svg("M0 16q6 8 0 16q-6 -8 0 -16z")) c.FillPath(flame, Palette.Vermilion);
            using (var foot = Pens.Svg("M-16 40h32l-6 10h-20z")) c.Inked(foot, Brass, 3);
        });
    }

    /// <summary>The gas jet: a long cone of teal flame with a white heart and a gold flare at the nozzle, speed lines beside it.</summary>
    static void Jet(SKCanvas c, Chance rng, SKPoint nozzle)
    {
        for (int i = 0; i < 9; i++)
        {
            float x = nozzle.X + rng.Jitter(70), y = nozzle.Y + rng.Range(0, 120);
            Brush.Stroke(c, new(x, y), new(x, y + rng.Range(50, 110)), 4, Palette.Paper.Thin(.8f));
        }
        // A cone 40 units wide at the nozzle with its tip 230 below. LamplighterFigure.Bounds
        // allows for this length, so change the two together. The white heart inside is half as
        // wide and 150 long.
        using (var outer = Pens.Svg(FormattableString.Invariant($"M{nozzle.X - 20} {nozzle.Y}q-18 120 20 230q38 -110 20 -230z")))
        {
            c.FillPath(outer, Palette.Teal.Mix(Palette.Paper, .25f).Thin(.9f));
            c.StrokePath(outer, Palette.Ink.Thin(.5f), 2.5f);
        }
        using (var inner = Pens.Svg(FormattableString.Invariant($"M{nozzle.X - 10} {nozzle.Y}q-6 80 10 150q16 -70 10 -150z")))
            c.FillPath(inner, SKColors.White.Thin(.95f));
        using var flare = Wash.Radial(nozzle, 34, Palette.Gold.Mix(SKColors.White, .4f), Palette.Gold.Thin(0));
        c.DrawCircle(nozzle.X, nozzle.Y, 34, flare);
    }
}

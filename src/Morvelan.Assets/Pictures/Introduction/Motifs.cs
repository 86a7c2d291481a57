/*
 * Draws the subject of a clue picture onto a canvas whose origin the caller has already moved to
 * the subject's centre. Paint picks one recipe by motif and layers it from back to front, so a
 * later call covers an earlier one. The recipes share four helpers: Glow for soft light, Eyes for
 * a staring pair, Ripples for water rings and Foot for a four-toed print. The class keeps no state
 * between calls; scatter and random shades come from the Chance passed in.
 */
using Morvelan.Assets.Art;
using Morvelan.Assets.Art.Figures;
using Morvelan.Assets.Pictures.Map;
using SkiaSharp;

namespace Morvelan.Assets.Pictures.Introduction;

/// <summary>The things a clue shows: each drawn large about (0, 0), within about 120 units of it.</summary>
public enum Motif
{
    Cobbles, Lantern, Clock, Shadow, Door, Rope, Mask, Boat, Ripple, Footprints, Petals, Teacup, Eyes, Bell, Crack,
    Spray, Lava, Roots, Bridge, IceEye, Moon, Torii, Fence,
}

/// <summary>Painters of the clue motifs, in ink, lacquer colours and a glow where something has woken.</summary>
public static class Motifs
{
    /// <summary>
    /// There is no default case: a Motif added to the enum without a case here paints nothing and
    /// raises no error, leaving a clue with only its background and frame.
    /// </summary>
    public static void Paint(SKCanvas c, Chance rng, Motif m)
    {
        switch (m)
        {
            case Motif.Cobbles:
                for (int i = 0; i < 14; i++)
                {
                    // Four stones to a row, with odd rows pushed 30 right so the joints stagger.
                    // Stone 13 is column 1 of row 3, at x = 62 - 95 + 30 = -3 and y = 144 - 60 =
                    // 84; fourteen stones leave that last row half full.
                    float x = (i % 4) * 62 - 95 + (i / 4 % 2) * 30, y = (i / 4) * 48 - 60;
                    using var stone = Shapes.Round(new SKRect(x - 26, y - 18, x + 26, y + 18), 12);
                    c.Inked(stone, Palette.Stone.Mix(Palette.Paper, rng.Range(.1f, .35f)), 3);
                }
                // The glow goes over the finished stones and the dark stroke over the glow, so the
                // light seems to come from the split.
                Glow(c, new(8, 10), 60);
                Brush.Stroke(c, new(-40, -10), new(50, 36), 5, Palette.Ink, 8);
                break;
            case Motif.Lantern:
                Brush.Stroke(c, new(0, -120), new(0, -78), 5, Palette.Ink);
                Glow(c, new(0, 0), 95);
                using (var body = Shapes.Round(new SKRect(-48, -78, 48, 70), 40)) c.Inked(body, Palette.Vermilion.Mix(Palette.Gold, .35f), 4);
                // Five ribs, at y = -48 to 48 in steps of 24, end at 46, just inside the body's
                // edge at 48.
                using (var rib = Pens.Line(Palette.Ink.Thin(.6f), 2)) for (int i = -2; i <= 2; i++) c.DrawLine(-46, i * 24, 46, i * 24, rib);
                using (var cap = Pens.Fill(Palette.Ink)) { c.DrawRect(-30, -90, 60, 14, cap); c.DrawRect(-30, 66, 60, 14, cap); }
                break;
            case Motif.Clock:
                using (var face = Pens.Fill(Palette.Paper)) c.DrawCircle(0, 0, 100, face);
                using (var rim = Pens.Line(Palette.Ink, 9)) c.DrawCircle(0, 0, 100, rim);
                // Sine for x and minus cosine for y start the ticks at the top and run clockwise:
                // i = 3 gives a quarter turn and a tick from (78, 0) to (90, 0).
                using (var tick = Pens.Line(Palette.Ink, 5))
                    for (int i = 0; i < 12; i++) { float a = i * MathF.Tau / 12; c.DrawLine(MathF.Sin(a) * 78, -MathF.Cos(a) * 78, MathF.Sin(a) * 90, -MathF.Cos(a) * 90, tick); }
                // The two hands point straight up and to the right, so the clock reads three, as
                // mission 2's message says. Change them together with that text.
                Brush.Stroke(c, new(0, 0), new(0, -70), 10, Palette.Ink);
                Brush.Stroke(c, new(0, 0), new(52, 0), 12, Palette.Vermilion);
                Brush.Stroke(c, new(-70, 80), new(90, -60), 4, Palette.Ink.Thin(.7f), 14);
                break;
            case Motif.Shadow:
                // SrcIn keeps the layer's own coverage but replaces its colour with ink at alpha
                // 235, so the full-colour figure comes out as a flat, slightly see-through
                // silhouette. The filter takes effect at Restore.
                c.SaveLayer(new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(Palette.Ink.WithAlpha(235), SKBlendMode.SrcIn) });
                VoragFigure.PaintFitted(c, VoragKinds.Tobble, VoragPose.Roar, new SKRect(-110, -130, 110, 120), rng);
                c.Restore();
                // Painted after Restore; inside the layer the eyes would be turned to ink with the
                // rest.
                Eyes(c, new(0, -58), 14, 8);
                break;
            case Motif.Door:
                using (var door = Pens.Svg("M-90 -120 H90 V120 H-90 Z")) c.Inked(door, Palette.Clay.Mix(Palette.Ink, .35f), 6);
                using (var plank = Pens.Line(Palette.Ink.Thin(.6f), 3)) for (int i = -2; i <= 2; i++) c.DrawLine(i * 36, -118, i * 36, 118, plank);
                Glow(c, new(12, 0), 40);
                // Four parallel strokes 22 apart, each leaning 10 to the right on its way down,
                // make the claw marks.
                for (int i = 0; i < 4; i++) Brush.Stroke(c, new(-40 + i * 22, -40), new(-30 + i * 22, 50), 7, Palette.Paper, 4);
                break;
            case Motif.Rope:
                // Each strand starts at the height its neighbour ended at, less 30, because both
                // use the sine of the same number. The slant therefore repeats evenly while the
                // whole rope waves by 8 units either way.
                for (int i = 0; i < 9; i++) Brush.Stroke(c, new(-110 + i * 26, -20 + MathF.Sin(i) * 8), new(-88 + i * 26, 10 + MathF.Sin(i + 1) * 8), 22, Palette.Gold.Mix(Palette.Clay, .3f), 6);
                using (var edge = Pens.Line(Palette.Ink, 3)) c.DrawLine(-112, -24, 118, -16, edge);
                for (int i = 0; i < 3; i++)
                {
                    // Only the opening M is absolute; the lower-case steps are relative to it, so
                    // moving the start by 60 moves the whole zigzag strip.
                    using var paper = Pens.Svg($"M{-60 + i * 60} 20 l10 0 l-6 20 l12 0 l-8 24 l14 0 l-26 40 z");
                    c.Inked(paper, Palette.Paper, 2);
                }
                break;
            case Motif.Mask:
                c.At(0, 0, 1.3f, -8, () => VoragMask.Paint(c, rng, MaskStyle.Oni(Palette.Paper)));
                Brush.Stroke(c, new(-20, -90), new(30, 90), 6, Palette.Ink, 12);
                break;
            case Motif.Boat:
                using (var boat = Pens.Svg("M-120 10 Q0 60 120 10 L100 40 Q0 80 -100 40 Z")) c.Inked(boat, Palette.Clay.Mix(Palette.Ink, .2f), 4);
                Brush.Stroke(c, new(30, 20), new(60, -110), 6, Palette.Ink, -6);
                Ripples(c, new(0, 70), 3);
                break;
            case Motif.Ripple:
                Ripples(c, new(0, 0), 5);
                Glow(c, new(0, 0), 40);
                break;
            case Motif.Footprints:
                // The first print falls at (-45, 40) and the second at (45, -70), turned opposite
                // ways like a left and a right step going up the picture.
                for (int i = 0; i < 2; i++) Foot(c, new(-45 + i * 90, 40 - i * 110), i == 0 ? -10 : 8);
                break;
            case Motif.Petals:
                using (var petal = Pens.Fill(Palette.Vermilion.Mix(Palette.Paper, .5f)))
                    for (int i = 0; i < 40; i++) c.DrawOval(rng.Range(-120, 120), rng.Range(-120, 120), rng.Range(6, 12), rng.Range(4, 7), petal);
                Foot(c, new(0, 0), 4);
                break;
            case Motif.Teacup:
                using (var cup = Pens.Svg("M-80 -30 H80 Q76 60 0 70 Q-76 60 -80 -30 Z")) c.Inked(cup, Palette.Teal.Mix(Palette.Paper, .3f), 5);
                using (var tea = Pens.Fill(Palette.Moss.Mix(Palette.Gold, .4f))) c.DrawOval(0, -30, 78, 14, tea);
                // Centred at y = -30 like the tea's surface; two rings reach 68 across, inside its
                // half-width of 78.
                Ripples(c, new(0, -30), 2);
                Vista.Steam(c, 0, -90);
                break;
            case Motif.Eyes:
                Glow(c, new(0, 0), 110);
                Eyes(c, new(0, 0), 26, 46);
                break;
            case Motif.Bell:
                using (var bell = Pens.Svg("M0 -100 Q-24 -100 -30 -70 Q-40 10 -80 50 H80 Q40 10 30 -70 Q24 -100 0 -100 Z")) c.Inked(bell, Palette.Gold.Mix(Palette.Clay, .35f), 5);
                using (var ring = Pens.Line(Palette.Ink, 5)) c.DrawLine(-70, 30, 70, 30, ring);
                for (int i = 0; i < 3; i++) Brush.Stroke(c, new(96 + i * 6, -40 + i * 34), new(124 + i * 4, -52 + i * 34), 5, Palette.Ink);
                break;
            case Motif.Crack:
                using (var wall = Pens.Svg("M-120 -120 H120 V120 H-120 Z")) c.Inked(wall, Palette.Stone.Mix(Palette.Paper, .3f), 4);
                Glow(c, new(0, 0), 50);
                // The points swing from side to side between the wall's top and bottom edges, so
                // the crack splits it from end to end.
                Brush.Along(c, [new(-20, -120), new(10, -60), new(-12, -10), new(24, 40), new(0, 120)], 10, Palette.Ink);
                break;
            case Motif.Spray:
                for (int i = 0; i < 7; i++) Brush.Stroke(c, new(-90 + i * 30, -120), new(-80 + i * 30, 120), 14, Palette.Teal.Mix(Palette.Paper, .5f), 10);
                // The eyes come after the falling water, otherwise the strokes would cover them.
                Eyes(c, new(0, 10), 16, 34);
                break;
            case Motif.Lava:
                Glow(c, new(0, 20), 120);
                using (var pool = Pens.Fill(Palette.Vermilion.Mix(Palette.Gold, .3f))) c.DrawOval(0, 40, 110, 40, pool);
                for (int i = 0; i < 3; i++) Vista.Steam(c, -50 + i * 50, -40);
                break;
            case Motif.Roots:
                // Each x has its own spacing per root, 50, 45, 55 and 50, so the roots are not
                // copies of one another; their width falls from 12 to 8.
                for (int i = 0; i < 5; i++) Brush.Along(c, [new(-100 + i * 50, -120), new(-80 + i * 45, -20), new(-110 + i * 55, 60), new(-90 + i * 50, 120)], 12 - i, Palette.Clay.Mix(Palette.Ink, .4f), 2);
                using (var snow = Pens.Fill(SKColors.White.WithAlpha(210))) for (int i = 0; i < 30; i++) c.DrawCircle(rng.Range(-120, 120), rng.Range(-120, 120), rng.Range(2, 5), snow);
                break;
            case Motif.Bridge:
                using (var rope = Pens.Line(Palette.Ink, 5)) { c.DrawLine(-130, -40, 130, -40, rope); c.DrawLine(-130, 20, 130, 20, rope); }
                // Planks 20 wide every 29 units leave gaps of 9; the ninth ends at x = 128, just
                // short of the ropes' ends at 130.
                using (var plank = Pens.Fill(Palette.Clay)) for (int i = 0; i < 9; i++) c.DrawRect(-124 + i * 29, 14, 20, 30, plank);
                Brush.Stroke(c, new(-130, 60), new(130, 60), 3, Palette.Ink.Thin(.5f), 20);
                break;
            case Motif.IceEye:
                using (var ice = Pens.Svg("M-90 -120 L90 -120 L70 120 L-70 120 Z")) c.Inked(ice, Palette.Teal.Mix(SKColors.White, .55f), 4);
                Eyes(c, new(0, 0), 30, 0);
                break;
            case Motif.Moon:
                using (var moon = Pens.Fill(Palette.Paper.Mix(Palette.Gold, .4f))) c.DrawCircle(0, -30, 80, moon);
                Ripples(c, new(0, 90), 3);
                break;
            case Motif.Torii:
                Vista.Torii(c, 0, 60, 1.4f);
                break;
            case Motif.Fence:
                using (var post = Pens.Line(Palette.Ink, 8)) for (int i = -2; i <= 2; i++) c.DrawLine(i * 55, 80, i * 55 + 4, -20, post);
                using (var bar = Pens.Line(Palette.Clay.Mix(Palette.Ink, .3f), 10)) c.DrawLine(-130, 10, 130, 0, bar);
                Foot(c, new(20, 60), 12);
                break;
        }
    }

    /// <summary>
    /// The last colour is fully transparent at radius r, the same radius as the circle, so no hard
    /// rim shows. Call it before whatever should stand in front of the light.
    /// </summary>
    static void Glow(SKCanvas c, SKPoint at, float r)
    {
        using var glow = Wash.Radial(at, r, Palette.Gold.Thin(.95f), Palette.Vermilion.Thin(.45f), Palette.Vermilion.Thin(0));
        c.DrawCircle(at.X, at.Y, r, glow);
    }

    static void Eyes(SKCanvas c, SKPoint at, float size, float apart)
    {
        foreach (int s in new[] { -1, 1 })
        {
            // The gap apart is measured from the middle to each inner corner, hence the added
            // size. With size 26 and apart 46 the centres lie 72 either side and the outer corners
            // at 98.
            var e = new SKPoint(at.X + s * (apart + size), at.Y);
            Glow(c, e, size * 2.4f);
            // Both lids are curves between the same two corners; the lower one is pulled only .7
            // as far, so the eye is flatter below.
            using var eye = Pens.Svg($"M{e.X - size} {e.Y} Q{e.X} {e.Y - size} {e.X + size} {e.Y} Q{e.X} {e.Y + size * .7f} {e.X - size} {e.Y} Z");
            c.Inked(eye, Palette.Gold.Mix(SKColors.White, .3f), 2.5f);
            using var pupil = Pens.Fill(Palette.Ink);
            c.DrawOval(e.X, e.Y, size * .18f, size * .5f, pupil);
        }
    }

    /// <summary>
    /// Ring i has radii of 34 and 11 times i, so the rings keep one flat shape as if seen at a
    /// slant; three rings reach 102 across and 33 down.
    /// </summary>
    static void Ripples(SKCanvas c, SKPoint at, int rings)
    {
        using var ring = Pens.Line(Palette.Paper.Thin(.85f), 4);
        for (int i = 1; i <= rings; i++) c.DrawOval(at.X, at.Y, i * 34, i * 11, ring);
    }

    static void Foot(SKCanvas c, SKPoint at, float degrees) => c.At(at.X, at.Y, 1, degrees, () =>
    {
        using var sole = Pens.Svg("M-34 40 Q-44 -10 -26 -36 Q0 -52 26 -36 Q44 -10 34 40 Q0 58 -34 40 Z");
        c.Inked(sole, Palette.Ink.Mix(Palette.Clay, .3f), 3);
        using var toe = Pens.Fill(Palette.Ink.Mix(Palette.Clay, .3f));
        // Toes sit at x = -27, -9, 9 and 27. The distance from 1.5 lowers the outer ones, giving y
        // = -50, -54, -54 and -50, an arc over the sole.
        for (int i = 0; i < 4; i++) c.DrawCircle(-27 + i * 18, -56 - MathF.Abs(i - 1.5f) * -4, 9, toe);
    });
}

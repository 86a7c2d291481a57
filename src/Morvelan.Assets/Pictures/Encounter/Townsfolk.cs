/*
 * Draws a townsperson from a small record of colours and headwear, with one body shared by all.
 * Paint works in the figure's own units around the feet at (0, 0), so the caller must place and
 * scale the canvas first, as StandFitted in EncounterPictures does. It goes from back to front:
 * arms, robe, apron, sash, feet, head and then headwear. Targets is the fixed cast from which the
 * encounter's pictures are made.
 */
using Morvelan.Assets.Art;
using SkiaSharp;

namespace Morvelan.Assets.Pictures.Encounter;

/// <summary>What sets one townsperson apart: their robe, sash, hair and what they wear on their head.</summary>
public sealed record Townsperson(string Name, SKColor Robe, SKColor Sash, SKColor Hair, Headwear Head, bool Apron = false, bool Cheer = false);

/// <summary>
/// Each value has its case at the end of Paint; a value without one would leave the plain hair
/// showing.
/// </summary>
public enum Headwear { Bun, Kerchief, StrawHat, Headband, Topknot }

/// <summary>
/// The townsfolk of Drel whom the lamplighters rescue: a figure about 100 units wide and 200 tall standing
/// on (0, 0), both arms up and waving for help (or raised in thanks on a cut-in).
/// </summary>
public static class Townsfolk
{
    /// <summary>
    /// The position counts: EncounterPictures names entry i target_ plus i + 1 and gives it width i
    /// from master.json. An entry put in the middle renumbers those after it, and a count that
    /// differs from the width list throws.
    /// </summary>
    public static readonly Townsperson[] Targets =
    [
        new("baker", Palette.Paper.Mix(Palette.Clay, .25f), Palette.Vermilion, Palette.Ink, Headwear.Kerchief, Apron: true),
        new("ferryman", Palette.Indigo.Mix(Palette.Teal, .4f), Palette.Gold, Palette.Ink, Headwear.StrawHat),
        new("teahouse", Palette.Moss.Mix(Palette.Paper, .35f), Palette.Vermilion.Mix(Palette.Gold, .4f), Palette.Ink, Headwear.Bun),
        new("mason", Palette.Stone.Mix(Palette.Ink, .2f), Palette.Clay, Palette.Ink, Headwear.Headband),
        new("child", Palette.Vermilion.Mix(Palette.Paper, .3f), Palette.Indigo, Palette.Ink, Headwear.Topknot),
        new("weaver", Palette.Teal.Mix(Palette.Paper, .35f), Palette.Indigo, Palette.Stone.Mix(Palette.Paper, .4f), Headwear.Bun),
        new("farmer", Palette.Clay.Mix(Palette.Moss, .3f), Palette.Paper, Palette.Ink, Headwear.StrawHat),
        new("priest", Palette.Paper, Palette.Vermilion, Palette.Ink, Headwear.Topknot),
    ];

    static readonly SKColor Skin = Palette.Paper.Mix(Palette.Clay, .4f);

    public static void Paint(SKCanvas c, Chance rng, Townsperson p)
    {
        // One draw moves both hands in mirror: 12 brings them in to -46 and 48, -12 takes them out
        // to -70 and 72. They never cross the middle, which Arm needs to tell left from right.
        float wave = rng.Range(-12, 12);
        // Arms behind the robe, raised and waving.
        Arm(c, new(-22, -128), new(-58 + wave, -200), p);
        Arm(c, new(22, -128), new(60 - wave, -196), p);
        using (var robe = Pens.Svg("M-26 -138 Q-40 -70 -46 0 H46 Q40 -70 26 -138 Q0 -146 -26 -138 Z")) c.Inked(robe, p.Robe, 4);
        using (var fold = Pens.Line(Palette.Ink.Thin(.55f), 2.5f))
        {
            c.DrawLine(-4, -130, -10, -6, fold);
            c.DrawLine(14, -100, 22, -8, fold);
        }
        using (var collar = Pens.Svg("M-18 -138 L0 -108 L18 -138")) c.StrokePath(collar, Palette.Ink, 4);
        if (p.Apron)
            using (var apron = Pens.Svg("M-24 -92 H24 L30 -8 H-30 Z")) c.Inked(apron, Palette.Paper.Mix(SKColors.White, .4f), 3);
        // The sash spans -100 to -84 and so covers the apron's top edge at -92, which makes the
        // apron look tied in under it.
        using (var sash = Pens.Svg("M-33 -100 H33 L35 -84 H-35 Z")) c.Inked(sash, p.Sash, 3);
        using (var feet = Pens.Fill(Palette.Ink))
        {
            c.DrawOval(-20, 2, 14, 6, feet);
            c.DrawOval(20, 2, 14, 6, feet);
        }
        // Head: face, hair, and what they wear.
        using (var hair = Shapes.Circle(0, -166, 25)) c.Inked(hair, p.Hair, 3);
        // The face is 4 smaller than the hair and 4 lower, so the circles meet at the chin and
        // leave a rim of hair 8 deep at the crown.
        using (var face = Shapes.Circle(0, -162, 21)) c.Inked(face, Skin, 3);
        using (var eye = Pens.Fill(Palette.Ink))
        {
            c.DrawOval(-8, -165, 3, 4, eye);
            c.DrawOval(8, -165, 3, 4, eye);
        }
        using (var mouth = Pens.Svg(p.Cheer ? "M-7 -153 Q0 -145 7 -153 Z" : "M-5 -151 Q0 -155 5 -151 Q0 -147 -5 -151 Z")) c.Inked(mouth, Palette.Vermilion.Mix(Palette.Ink, .2f), 2);
        // Headwear comes last so that it lies over hair and face. The kerchief borrows the sash's
        // colour and needs none of its own.
        switch (p.Head)
        {
            case Headwear.Bun:
                using (var bun = Shapes.Circle(0, -194, 12)) c.Inked(bun, p.Hair, 3);
                using (var pin = Pens.Line(Palette.Gold, 3)) c.DrawLine(-16, -200, 16, -190, pin);
                break;
            case Headwear.Kerchief:
                using (var cloth = Pens.Svg("M-26 -168 Q0 -200 26 -168 L30 -160 Q0 -178 -30 -160 Z")) c.Inked(cloth, p.Sash, 3);
                break;
            case Headwear.StrawHat:
                using (var hat = Pens.Svg("M-50 -172 Q0 -214 50 -172 Q0 -180 -50 -172 Z")) c.Inked(hat, Palette.Gold.Mix(Palette.Clay, .3f), 3);
                using (var weave = Pens.Line(Palette.Ink.Thin(.4f), 1.5f))
                    for (int i = -3; i <= 3; i++) c.DrawLine(i * 6, -196, i * 14, -176, weave);
                break;
            case Headwear.Headband:
                using (var band = Pens.Svg("M-24 -176 H24 V-168 H-24 Z")) c.Inked(band, Palette.Paper, 2);
                using (var tail = Pens.Line(Palette.Paper, 4)) c.DrawLine(22, -172, 38, -160, tail);
                break;
            case Headwear.Topknot:
                using (var knot = Pens.Svg("M-6 -190 Q0 -214 10 -206 Q6 -196 6 -188 Z")) c.Inked(knot, p.Hair, 3);
                break;
        }
    }

    static void Arm(SKCanvas c, SKPoint shoulder, SKPoint hand, Townsperson p)
    {
        // The elbow is the midpoint pushed 12 outward, by the sign of the hand's x, and 10 down.
        // From (-22, -128) to (-58, -200) it lands on (-52, -154).
        var elbow = new SKPoint((shoulder.X + hand.X) / 2 + (hand.X > 0 ? 12 : -12), (shoulder.Y + hand.Y) / 2 + 10);
        // Each limb is an ink stroke under a narrower coloured one, leaving an outline of 3.5 on
        // the sleeve and 2.5 on the forearm. The forearm follows the sleeve, and the palm covers
        // its end.
        Brush.Stroke(c, shoulder, elbow, 22, Palette.Ink);
        Brush.Stroke(c, shoulder, elbow, 15, p.Robe);
        Brush.Stroke(c, elbow, hand, 12, Palette.Ink);
        Brush.Stroke(c, elbow, hand, 7, Skin);
        using var palm = Shapes.Circle(hand.X, hand.Y, 9);
        c.Inked(palm, Skin, 2.5f);
    }
}

/*
 * Scales a landscape 720 units wide to any rectangle and builds it from back to front: sky, sun or
 * moon, far ridge, mist, near ridge, ground, the district's own things, grain. Paint works out the
 * horizon y0 once and hands it to Orb and Features, which measure from it, so a new horizon moves
 * the scene together. One Chance passes through the steps in drawing order, so an added draw
 * shifts what follows. Plum, Steam and Cedar also serve pictures outside this class and need no
 * call to Paint first.
 */
using Morvelan.Assets.Art;
using SkiaSharp;

namespace Morvelan.Assets.Pictures.Map;

/// <summary>The six districts of Drel, each with its own land, light and season.</summary>
public enum District { Drel = 1, Zuver, Zararav, Doro, Okudrel, Vode }

/// <summary>
/// A landscape of one district in the woodblock look, painted into any rectangle: its sky of the hour, ridges,
/// bands of mist and the things that tell the place (roofs and the river, plum terraces and the dam, steam,
/// pasture, snowy cedars, the lake shrine at night). Every card, cover and button of these screens stands on one.
/// </summary>
public static class Vista
{
    /// <summary>Sky top, sky foot, far ridge, near ridge, ground: the district's light.</summary>
    public static (SKColor skyTop, SKColor skyFoot, SKColor far, SKColor near, SKColor ground) Light(District d) => d switch
    {
        District.Drel => (Palette.Teal.Mix(Palette.Paper, .35f), Palette.Gold.Mix(Palette.Paper, .55f), Palette.Teal.Mix(Palette.Paper, .3f), Palette.Indigo.Mix(Palette.Teal, .4f), Palette.Moss.Mix(Palette.Paper, .35f)),
        District.Zuver => (Palette.Paper.Mix(Palette.Vermilion, .18f), Palette.Paper.Mix(SKColors.White, .3f), Palette.Moss.Mix(Palette.Paper, .45f), Palette.Moss.Mix(Palette.Indigo, .2f), Palette.Moss.Mix(Palette.Paper, .3f)),
        District.Zararav => (Palette.Indigo.Mix(Palette.Vermilion, .35f), Palette.Gold.Mix(Palette.Vermilion, .3f), Palette.Clay.Mix(Palette.Indigo, .45f), Palette.Indigo.Mix(Palette.Ink, .3f), Palette.Clay.Mix(Palette.Ink, .35f)),
        District.Doro => (Palette.Paper.Mix(Palette.Teal, .25f), Palette.Gold.Mix(Palette.Paper, .4f), Palette.Clay.Mix(Palette.Paper, .35f), Palette.Clay.Mix(Palette.Vermilion, .2f), Palette.Gold.Mix(Palette.Clay, .45f)),
        District.Okudrel => (Palette.Stone.Mix(Palette.Indigo, .25f), Palette.Paper.Mix(SKColors.White, .4f), Palette.Paper.Mix(Palette.Stone, .3f), Palette.Stone.Mix(Palette.Indigo, .35f), Palette.Paper.Mix(SKColors.White, .5f)),
        _ => (Palette.Ink.Mix(Palette.Indigo, .4f), Palette.Indigo.Mix(Palette.Teal, .3f), Palette.Indigo.Mix(Palette.Ink, .35f), Palette.Ink.Mix(Palette.Indigo, .2f), Palette.Indigo.Mix(Palette.Ink, .5f)),
    };

    /// <summary>
    /// Kept in step with Light by hand: these are the two districts whose sky top starts from Ink
    /// or Indigo. A new night palette has to be named here too.
    /// </summary>
    public static bool Dark(District d) => d is District.Vode or District.Zararav;

    /// <summary>Paints the district into a rectangle; the horizon sits at <paramref name="horizon"/> of its height.</summary>
    public static void Paint(SKCanvas c, Chance rng, SKRect r, District d, float horizon = .55f, bool figures = true)
    {
        // The clip is set in the caller's coordinates, before the translate and scale, so layers
        // may run past the rectangle; Restore undoes all three.
        c.Save();
        c.ClipRect(r);
        c.Translate(r.Left, r.Top);
        // Width alone sets the scale, and the height follows in the same units. A 680 by 320
        // rectangle gives s = .944, h = 339 and, at horizon .55, y0 = 186. The width must be above
        // zero, because h divides by s.
        float s = r.Width / 720f;
        c.Scale(s);
        float w = 720, h = r.Height / s, y0 = h * horizon;
        var (top, foot, far, near, ground) = Light(d);
        using (var sky = Wash.Vertical(0, y0, top, foot)) c.DrawRect(0, 0, w, h, sky);
        Orb(c, d, w, y0);
        // The mist lies over this ridge and under the near one, which sets the two apart; the
        // ground then covers whatever reaches below y0 + 30.
        Ridge.Paint(c, rng, w, y0 - 20, y0 * .45f, far, far.Mix(foot, .5f), ink: .5f);
        Mist.Bands(c, rng, rng.Range(60, 400), y0 - 60, 380, 2, 22);
        Ridge.Paint(c, rng, w, y0 + 40, y0 * .32f, near, near.Mix(Palette.Ink, .2f), ink: .9f);
        // DrawRect takes a height, not a bottom edge, so this runs y0 + 30 past the foot of the
        // picture and the clip trims it.
        using (var land = Wash.Vertical(y0 + 20, h, ground, ground.Mix(Palette.Ink, .25f))) c.DrawRect(0, y0 + 30, w, h, land);
        if (figures) Features(c, rng, d, w, h, y0);
        Grain.Everywhere(c, .3f);
        c.Restore();
    }

    /// <summary>
    /// Runs before the ridges so that the land can hide a low sun: with y0 = 186 Zararav's disc
    /// spans about 65 to 225, and the ground from 216 covers its foot. Okudrel has none. A district
    /// without a case here gets the day sun, though Light and Features would treat it as Vode.
    /// </summary>
    static void Orb(SKCanvas c, District d, float w, float y0)
    {
        switch (d)
        {
            case District.Vode:
                // The gradient and the circle share the radius 140, so the glow has faded to
                // nothing where the circle ends.
                using (var glow = Wash.Radial(new(w * .72f, y0 * .3f), 140, Palette.Gold.Thin(.35f), Palette.Gold.Thin(0))) c.DrawCircle(w * .72f, y0 * .3f, 140, glow);
                using (var moon = Pens.Fill(Palette.Paper.Mix(Palette.Gold, .35f))) c.DrawCircle(w * .72f, y0 * .3f, 46, moon);
                break;
            case District.Zararav:
                using (var sun = Pens.Fill(Palette.Vermilion.Mix(Palette.Gold, .3f))) c.DrawCircle(w * .3f, y0 * .78f, 80, sun);
                break;
            case District.Okudrel:
                break;
            default:
                using (var sun = Pens.Fill(Palette.Vermilion.Thin(d == District.Drel ? .9f : .6f))) c.DrawCircle(w * .25f, y0 * .42f, 70, sun);
                break;
        }
    }

    /// <summary>
    /// Hangs the district's things on one line, fy, 55% of the way from horizon to foot (y0 = 186,
    /// h = 339 gives 270). The i % 2 and i % 3 terms stagger the rows in depth.
    /// </summary>
    static void Features(SKCanvas c, Chance rng, District d, float w, float h, float y0)
    {
        float fy = y0 + (h - y0) * .55f;
        switch (d)
        {
            case District.Drel:
                River(c, w, h, y0);
                for (int i = 0; i < 5; i++) c.At(60 + i * 150 + rng.Jitter(20), fy + (i % 2) * 40, .9f, 0, () => Scenery.House(c, rng));
                c.At(660, fy + 60, .8f, 0, () => Scenery.Pine(c, rng));
                break;
            case District.Zuver:
                using (var dam = Pens.Poly([new(420, y0 + 10), new(720, y0 - 20), new(720, y0 + 70), new(440, y0 + 80)])) c.Inked(dam, Palette.Stone.Mix(Palette.Paper, .3f), 3);
                for (int i = 0; i < 6; i++) Plum(c, rng, 60 + i * 120 + rng.Jitter(20), fy + (i % 2) * 50 - 10, .8f + rng.Range(0, .3f));
                break;
            case District.Zararav:
                for (int i = 0; i < 4; i++) c.At(90 + i * 180, fy + (i % 2) * 30, .9f, 0, () => Scenery.House(c, rng));
                // Follows the houses so the steam drifts in front of them; each plume spans fy -
                // 20 to fy - 210.
                for (int i = 0; i < 5; i++) Steam(c, 60 + i * 150 + rng.Jitter(30), fy - 80);
                break;
            case District.Doro:
                // T mirrors the last control point to (680, y0 + 180), so the hill swells on the
                // left and sinks on the right.
                using (var hill = Wash.Vertical(y0 + 40, h, Palette.Gold.Mix(Palette.Moss, .3f), Palette.Clay.Mix(Palette.Moss, .3f)))
                using (var path = Pens.Svg($"M0 {y0 + 90} Q240 {y0 + 20} 460 {y0 + 100} T720 {y0 + 70} V{h} H0 Z")) c.DrawPath(path, hill);
                // Nine posts stand from x = 30 to 710, and each rail reaches to the next post, so
                // the last one starts none.
                using (var post = Pens.Line(Palette.Ink, 4))
                    for (int i = 0; i < 9; i++) { float x = 30 + i * 85; c.DrawLine(x, fy + 20, x, fy - 30, post); if (i < 8) c.DrawLine(x, fy - 15, x + 85, fy - 15, post); }
                for (int i = 0; i < 3; i++) c.At(140 + i * 230, fy + 90, .5f, 0, () => Scenery.Pine(c, rng));
                break;
            case District.Okudrel:
                for (int i = 0; i < 8; i++) Cedar(c, 20 + i * 95 + rng.Jitter(15), fy + (i % 3) * 30, 1 + rng.Range(0, .4f));
                // Falls last, in front of the cedars.
                Snow(c, rng, w, h);
                break;
            default:
                // Starts 20 below the ground's top edge, which leaves a strip of land as the far
                // shore.
                using (var lake = Wash.Vertical(y0 + 30, h, Palette.Indigo.Mix(Palette.Teal, .4f), Palette.Ink.Mix(Palette.Indigo, .4f))) c.DrawRect(0, y0 + 50, w, h, lake);
                // The moon's reflection: bars centred on w * .72, the moon's x in Orb, so the two
                // must move together. They narrow from 120 wide to 56 as they come nearer.
                using (var shine = Pens.Line(Palette.Gold.Thin(.6f), 3))
                    for (int i = 0; i < 9; i++) { float yy = y0 + 70 + i * 18; c.DrawLine(w * .72f - 60 + i * 4, yy, w * .72f + 60 - i * 4, yy, shine); }
                Torii(c, 200, fy + 40, 1.3f);
                break;
        }
    }

    /// <summary>
    /// Strokes one path twice, ink at 46 and water at 38, which leaves a bank 4 wide on each side.
    /// The path ends at h + 20 so that its lower end falls outside the clip.
    /// </summary>
    static void River(SKCanvas c, float w, float h, float y0)
    {
        using var path = Pens.Svg($"M{w * .45f} {y0 + 30} C{w * .3f} {y0 + 120} {w * .8f} {h * .8f} {w * .55f} {h + 20}");
        using var bank = Pens.Line(Palette.Ink, 46);
        bank.StrokeCap = SKStrokeCap.Round;
        c.DrawPath(path, bank);
        bank.Color = Palette.Teal.Mix(Palette.Paper, .3f);
        bank.StrokeWidth = 38;
        c.DrawPath(path, bank);
    }

    /// <summary>
    /// (x, y) is the foot of the trunk, and the tree grows towards negative y. The branches come
    /// first so the blossom covers their tips.
    /// </summary>
    public static void Plum(SKCanvas c, Chance rng, float x, float y, float scale)
    {
        c.At(x, y, scale, 0, () =>
        {
            Brush.Stroke(c, new(0, 0), new(4, -70), 12, Palette.Ink, -10);
            Brush.Stroke(c, new(2, -40), new(-34, -70), 6, Palette.Ink, 6);
            Brush.Stroke(c, new(3, -55), new(36, -84), 6, Palette.Ink, -6);
            using var blossom = Pens.Fill(Palette.Vermilion.Mix(Palette.Paper, .55f));
            using var heart = Pens.Fill(Palette.Vermilion);
            for (int i = 0; i < 22; i++)
            {
                float bx = rng.Range(-50, 50), by = rng.Range(-100, -50);
                c.DrawCircle(bx, by, rng.Range(5, 9), blossom);
                c.DrawCircle(bx, by, 2, heart);
            }
        });
    }

    /// <summary>
    /// (x, y) is a point within the plume, not its foot: it rises from y + 60 to y - 130. There is
    /// no scale argument, so its size follows the canvas.
    /// </summary>
    public static void Steam(SKCanvas c, float x, float y)
    {
        using var puff = Pens.Line(Palette.Paper.Thin(.7f), 9);
        puff.StrokeCap = SKStrokeCap.Round;
        using var path = Pens.Svg($"M{x} {y + 60} C{x - 30} {y + 20} {x + 30} {y - 10} {x} {y - 50} S{x - 20} {y - 100} {x + 10} {y - 130}");
        c.DrawPath(path, puff);
    }

    /// <summary>
    /// Stands on (x, y) and takes no Chance, so two cedars differ just by place and scale.
    /// </summary>
    public static void Cedar(SKCanvas c, float x, float y, float scale)
    {
        c.At(x, y, scale, 0, () =>
        {
            Brush.Stroke(c, new(0, 10), new(0, -40), 8, Palette.Ink);
            for (int i = 0; i < 4; i++)
            {
                // Tiers go from the bottom up: ty runs -30 to -114 and the half-width tw 44 to 17.
                // Each is 42 tall but only 28 above the last, so it hides the tip of the tier
                // below, snow included.
                float ty = -30 - i * 28, tw = 44 - i * 9;
                using var tier = Pens.Poly([new(-tw, ty + 16), new(0, ty - 26), new(tw, ty + 16)]);
                c.Inked(tier, Palette.Moss.Mix(Palette.Ink, .45f), 2.5f);
                using var snow = Pens.Poly([new(-tw * .7f, ty + 4), new(0, ty - 26), new(tw * .6f, ty + 2), new(0, ty - 10)]);
                c.FillPath(snow, Palette.Paper.Mix(SKColors.White, .5f));
            }
        });
    }

    static void Snow(SKCanvas c, Chance rng, float w, float h)
    {
        using var flake = Pens.Fill(SKColors.White.WithAlpha(200));
        for (int i = 0; i < 90; i++) c.DrawCircle(rng.Range(0, w), rng.Range(0, h), rng.Range(1.5f, 4), flake);
    }

    /// <summary>
    /// (x, y) is the ground midway between the legs. Their tops at -84 just reach into the beam, so
    /// no gap shows at the joints.
    /// </summary>
    public static void Torii(SKCanvas c, float x, float y, float scale)
    {
        c.At(x, y, scale, 0, () =>
        {
            using var beam = Pens.Svg("M-70 -92 Q0 -104 70 -92 L66 -80 Q0 -90 -66 -80 Z");
            c.Inked(beam, Palette.Vermilion, 3);
            using var bar = Pens.Svg("M-52 -66 H52 V-58 H-52 Z");
            c.Inked(bar, Palette.Vermilion, 2.5f);
            using var left = Pens.Svg("M-46 -84 L-40 0 H-30 L-36 -84 Z");
            c.Inked(left, Palette.Vermilion, 2.5f);
            using var right = Pens.Svg("M46 -84 L40 0 H30 L36 -84 Z");
            c.Inked(right, Palette.Vermilion, 2.5f);
        });
    }

    /// <summary>The district's name in the pictures' file names.</summary>
    public static string Key(District d) => d.ToString().ToLowerInvariant();
}

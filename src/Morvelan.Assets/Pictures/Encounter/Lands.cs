/*
 * Paints each land back to front inside a rectangle that the caller picks. Paint looks up the
 * land's colours, then lays down sky, two ridges with mist between them, ground, the land's own
 * middle ground, the near ground and last the paper grain. Sky works in the caller's coordinates,
 * while Middle and Near work after a shift that puts x = 0 at the rectangle's left edge; y is
 * never shifted. Row repeats the houses and trees, which are drawn in their own units standing on
 * (0, 0). Sizes follow unit and heights follow the horizon, so one set of numbers serves both a
 * panorama and a small scene.
 */
using Morvelan.Assets.Art;
using SkiaSharp;

namespace Morvelan.Assets.Pictures.Encounter;

/// <summary>The six areas of Drel and the memory lane, each in its own land, light and season.</summary>
public enum Land { Drel, Zuver, Zararav, Doro, Okudrel, Vode, Memory }

/// <summary>
/// Paints a land into any rectangle: its sky, its far range, its middle ground and the near ground the
/// Vorags stand on. The horizon sits at <c>horizon</c> (a fraction of the height from the top), so a wide
/// panorama and a portrait card of the same area read as one place.
/// </summary>
public static class Lands
{
    /// <summary>
    /// The order is the area number less one, which OfArea relies on. Memory is left out because it
    /// has no number, and EncounterPictures appends it by hand when it lists the panoramas.
    /// </summary>
    public static readonly Land[] Areas = [Land.Drel, Land.Zuver, Land.Zararav, Land.Doro, Land.Okudrel, Land.Vode];

    /// <summary>
    /// The key ends up in picture names, as in bg_vorags_drel, so renaming an enum member renames
    /// its panorama too. The invariant lowercasing keeps the names the same under any system
    /// language.
    /// </summary>
    public static string Key(this Land land) => land == Land.Memory ? "mem" : land.ToString().ToLowerInvariant();

    /// <summary>The land of an area number (1 to 6); anything else is the memory lane.</summary>
    public static Land OfArea(int areaId) => areaId >= 1 && areaId <= Areas.Length ? Areas[areaId - 1] : Land.Memory;

    /// <summary>
    /// One land's colours from the sky down to the viewer. Far and Mid tint the two ridges, Ground
    /// and Near are the two ends of the ground wash, and a null Sun makes Sky leave out both disc
    /// and glow.
    /// </summary>
    sealed record Light(SKColor SkyTop, SKColor SkyLow, SKColor Far, SKColor Mid, SKColor Ground, SKColor Near, SKColor? Sun);

    /// <summary>
    /// Memory has no arm of its own and takes the last one, as would any land added to the enum
    /// without an arm here.
    /// </summary>
    static Light LightOf(Land land) => land switch
    {
        Land.Drel => new(Palette.Teal.Mix(Palette.Paper, .45f), Palette.Gold.Mix(Palette.Paper, .55f), Palette.Teal.Mix(Palette.Indigo, .3f),
            Palette.Indigo.Mix(Palette.Teal, .4f), Palette.Clay.Mix(Palette.Paper, .45f), Palette.Moss, Palette.Vermilion.Mix(Palette.Gold, .5f)),
        Land.Zuver => new(Palette.Teal.Mix(Palette.Paper, .6f), Palette.Paper.Mix(Palette.Vermilion, .18f), Palette.Teal.Mix(Palette.Paper, .25f),
            Palette.Moss.Mix(Palette.Teal, .3f), Palette.Moss.Mix(Palette.Paper, .35f), Palette.Moss.Mix(Palette.Gold, .2f), null),
        Land.Zararav => new(Palette.Indigo.Mix(Palette.Ink, .25f), Palette.Vermilion.Mix(Palette.Gold, .35f), Palette.Indigo.Mix(Palette.Vermilion, .35f),
            Palette.Ink.Mix(Palette.Clay, .35f), Palette.Clay.Mix(Palette.Ink, .35f), Palette.Ink.Mix(Palette.Moss, .35f), Palette.Vermilion),
        Land.Doro => new(Palette.Teal.Mix(Palette.Indigo, .25f), Palette.Gold.Mix(Palette.Paper, .35f), Palette.Indigo.Mix(Palette.Stone, .35f),
            Palette.Clay.Mix(Palette.Gold, .35f), Palette.Gold.Mix(Palette.Clay, .45f), Palette.Clay.Mix(Palette.Vermilion, .25f), Palette.Gold),
        Land.Okudrel => new(Palette.Stone.Mix(Palette.Paper, .35f), Palette.Paper.Mix(SKColors.White, .3f), Palette.Stone.Mix(Palette.Indigo, .3f),
            Palette.Ink.Mix(Palette.Moss, .45f), Palette.Paper.Mix(SKColors.White, .45f), Palette.Paper.Mix(Palette.Stone, .25f), null),
        Land.Vode => new(Palette.Ink.Mix(Palette.Indigo, .35f), Palette.Indigo.Mix(Palette.Teal, .3f), Palette.Indigo.Mix(Palette.Ink, .45f),
            Palette.Ink.Mix(Palette.Indigo, .6f), Palette.Indigo.Mix(Palette.Teal, .45f), Palette.Ink.Mix(Palette.Moss, .4f), Palette.Paper.Mix(Palette.Gold, .3f)),
        _ => new(Palette.Paper.Mix(Palette.Clay, .3f), Palette.Paper.Mix(Palette.Gold, .2f), Palette.Clay.Mix(Palette.Paper, .3f),
            Palette.Clay.Mix(Palette.Ink, .25f), Palette.Paper.Mix(Palette.Clay, .35f), Palette.Clay.Mix(Palette.Moss, .35f), Palette.Gold.Mix(Palette.Paper, .3f)),
    };

    /// <summary>Paints the land over <paramref name="r"/>; <paramref name="unit"/> scales trees and houses.</summary>
    public static void Paint(SKCanvas c, Chance rng, Land land, SKRect r, float horizon = .5f, float unit = 1)
    {
        // The horizon becomes a canvas height here. A panorama 1150 high with .52 gets hy = 598;
        // the practice scene, from 130 to 470 with .5, gets 300.
        var light = LightOf(land);
        float hy = r.Top + r.Height * horizon;
        c.Save();
        c.ClipRect(r);
        // The sky runs 4 units past the horizon and the ground is later painted from hy down, so
        // the two overlap and leave no seam.
        using (var sky = Wash.Vertical(r.Top, hy, light.SkyTop, light.SkyLow)) c.DrawRect(new SKRect(r.Left, r.Top, r.Right, hy + 4), sky);
        // Sky adds r.Left itself, so it has to run before the shift below; after it, the sun and
        // clouds would be moved twice.
        Sky(c, rng, land, light, r, hy, unit);
        c.Translate(r.Left, 0);
        float w = r.Width;
        Ridge.Paint(c, rng, w, hy - 40 * unit, 260 * unit, light.Far, light.Far.Mix(light.SkyLow, .5f), ink: .5f);
        Mist.Bands(c, rng, w * .1f, hy - 120 * unit, w * .5f, 3, 24 * unit);
        Mist.Bands(c, rng, w * .6f, hy - 160 * unit, w * .4f, 2, 24 * unit);
        // The nearer ridge is lower, darker in its ink and set 50 units below the far one, so it
        // covers the far ridge's foot and the mist over it. The ground then covers its own foot.
        Ridge.Paint(c, rng, w, hy + 10 * unit, 150 * unit, light.Mid, light.Mid.Mix(light.Ground, .5f), ink: .8f);
        using (var ground = Wash.Vertical(hy, r.Bottom, light.Ground, light.Near))
            c.DrawRect(new SKRect(0, hy, w, r.Bottom), ground);
        Middle(c, rng, land, w, hy, unit);
        Near(c, rng, land, light, w, hy, r.Bottom, unit);
        c.Restore();
        // The Restore above dropped the shift as well as the clip. The fibres are laid over r in
        // the caller's coordinates, so only the clip is set again. Their number follows the area:
        // 2150 by 1150 gives 989.
        c.Save();
        c.ClipRect(r);
        Grain.Fibres(c, rng, r, (int)(r.Width * r.Height / 2500), Palette.Ink.Thin(.08f));
        c.Restore();
    }

    static void Sky(SKCanvas c, Chance rng, Land land, Light light, SKRect r, float hy, float unit)
    {
        if (light.Sun is { } sun)
        {
            // The sun stands between 55% and 80% of the width and 35% of the way down to the
            // horizon. In Zararav it hangs at 75%, so with the horizon at 598 it is at about 448
            // instead of 209.
            float sx = r.Left + r.Width * rng.Range(.55f, .8f), sy = r.Top + (hy - r.Top) * (land == Land.Zararav ? .75f : .35f);
            float sr = (land == Land.Vode ? 70 : 120) * unit;
            // The glow fades to nothing exactly at the radius of the circle it fills, so no rim
            // shows. It goes down first, so the disc stays crisp on top.
            using (var glow = Wash.Radial(new(sx, sy), sr * 2.6f, sun.Thin(.45f), sun.Thin(0)))
                c.DrawCircle(sx, sy, sr * 2.6f, glow);
            using var disc = Pens.Fill(sun);
            c.DrawCircle(sx, sy, sr, disc);
        }
        // Stars keep to the upper 80% of the sky, clear of the horizon. The bound is a fraction,
        // so a panorama's 274.7 gives 275 stars.
        if (land == Land.Vode)
            using (var star = Pens.Fill(Palette.Paper.Thin(.8f)))
                for (int i = 0; i < r.Width * r.Height / 9000; i++)
                    c.DrawCircle(r.Left + rng.Range(0, r.Width), r.Top + rng.Range(0, (hy - r.Top) * .8f), rng.Range(1, 3) * unit, star);
        // Long printed clouds, the woodblock way: flat paper bars with an ink edge.
        using var cloud = Pens.Fill((land is Land.Vode or Land.Zararav ? light.SkyLow : Palette.Paper).Thin(.85f));
        // The 2 added keeps a narrow picture from going bare: a width of 480 gives 2.96 and so
        // three clouds, and a width of 2150 gives 6.3 and so seven.
        for (int i = 0; i < r.Width / 500 + 2; i++)
        {
            float cx = r.Left + rng.Range(0, r.Width), cy = r.Top + rng.Range(.12f, .55f) * (hy - r.Top), cw = rng.Range(160, 360) * unit;
            using var bar = Shapes.Round(new SKRect(cx - cw / 2, cy, cx + cw / 2, cy + 26 * unit), 13 * unit);
            c.DrawPath(bar, cloud);
            using var bar2 = Shapes.Round(new SKRect(cx - cw * .3f, cy - 20 * unit, cx + cw * .25f, cy + 6 * unit), 13 * unit);
            c.DrawPath(bar2, cloud);
        }
    }

    /// <summary>
    /// Draws what tells one land from another, with x running from 0 to w and heights measured down
    /// from the horizon. Within each case the order is the depth: what comes later stands in front.
    /// </summary>
    static void Middle(SKCanvas c, Chance rng, Land land, float w, float hy, float unit)
    {
        switch (land)
        {
            case Land.Drel:
            case Land.Memory:
                River(c, w, hy + 40 * unit, 46 * unit, land == Land.Memory ? Palette.Clay.Mix(Palette.Paper, .4f) : Palette.Teal.Mix(Palette.Paper, .3f));
                Row(c, rng, w, hy + 30 * unit, .55f * unit, 150, (cv, g) => Scenery.House(cv, g));
                break;
            case Land.Zuver:
                // The dam's foot lies above the horizon line and the terraces start below it, so
                // the fields lie in front of the wall.
                Dam(c, w * .62f, hy - 10 * unit, unit);
                // The steps meet edge to edge at 20, 58 and 96 units below the horizon, each 38
                // high and paler than the one behind. The plum row at 60 therefore stands just
                // inside the second step.
                for (int step = 0; step < 3; step++)
                {
                    float y = hy + (20 + step * 38) * unit;
                    using var terrace = Pens.Fill(Palette.Moss.Mix(Palette.Paper, .2f + step * .1f));
                    c.DrawRect(0, y, w, 38 * unit, terrace);
                    using var lip = Pens.Line(Palette.Ink.Thin(.5f), 2 * unit);
                    c.DrawLine(0, y, w, y, lip);
                }
                Row(c, rng, w, hy + 60 * unit, .5f * unit, 120, Plum);
                break;
            case Land.Zararav:
                // Row has already moved and scaled the canvas when this runs, so the steam's (0,
                // -120) is in the house's own units and it grows and tilts with its house.
                Row(c, rng, w, hy + 30 * unit, .6f * unit, 170, (cv, g) => { Scenery.House(cv, g); Steam(cv, g, new(0, -120), 1); });
                break;
            case Land.Doro:
                using (var fence = Pens.Line(Palette.Ink.Thin(.7f), 3 * unit))
                {
                    // The rail drops from 50 units below the horizon at the right to 60 at the
                    // left. The posts span 40 to 75, so the rail crosses every one of them.
                    c.DrawLine(0, hy + 60 * unit, w, hy + 50 * unit, fence);
                    for (float x = 10; x < w; x += 70 * unit) c.DrawLine(x, hy + 40 * unit, x, hy + 75 * unit, fence);
                }
                Row(c, rng, w, hy + 40 * unit, .55f * unit, 260, Maple);
                break;
            case Land.Okudrel:
                // At scale .7 the cedars stand 39 to 69 units apart, while even the smallest is
                // about 72 wide at its lowest tier, so neighbours overlap and the row closes into
                // a forest.
                Row(c, rng, w, hy + 30 * unit, .7f * unit, 70, Cedar);
                break;
            case Land.Vode:
                using (var lake = Wash.Vertical(hy, hy + 140 * unit, Palette.Indigo.Mix(Palette.Teal, .25f), Palette.Ink.Mix(Palette.Indigo, .5f)))
                    c.DrawRect(0, hy, w, 140 * unit, lake);
                using (var glint = Pens.Line(Palette.Paper.Thin(.35f), 2 * unit))
                    for (int i = 0; i < w / 30; i++)
                    {
                        // Glints start 8 to 130 units below the horizon, which keeps them on the
                        // lake's 140. The gate comes after them and stands halfway down the water.
                        float x = rng.Range(0, w), y = hy + rng.Range(8, 130) * unit;
                        c.DrawLine(x, y, x + rng.Range(20, 60) * unit, y, glint);
                    }
                Gate(c, w * .5f, hy + 70 * unit, unit);
                break;
        }
    }

    /// <summary>
    /// Paints the ground before the viewer, over all that Middle drew. It expects more than 150
    /// units of ground below the horizon, since the tufts are spread from there to the bottom edge.
    /// </summary>
    static void Near(SKCanvas c, Chance rng, Land land, Light light, float w, float hy, float bottom, float unit)
    {
        // The near ground: dry brush tufts and a few stones, thicker toward the viewer.
        var tuft = light.Near.Mix(Palette.Ink, .35f);
        for (int i = 0; i < w * (bottom - hy) / 2600; i++)
        {
            // The one draw t sets both depth and size: at 0 a tuft sits at the far line at .6 of
            // the unit, at 1 on the bottom edge at twice the unit. That gives the ground its
            // perspective.
            float x = rng.Range(0, w), t = rng.Range(0, 1), y = hy + 150 * unit + t * (bottom - hy - 150 * unit);
            float s = (.6f + t * 1.4f) * unit;
            Brush.Stroke(c, new(x, y), new(x + rng.Jitter(8) * s, y - rng.Range(10, 26) * s), 3 * s, tuft, rng.Jitter(4));
        }
        // The flakes are spread over the full height and not just the ground, so they also fall
        // before the sky and the cedars. Those outside the rectangle are cut by the clip set in
        // Paint.
        if (land == Land.Okudrel)
            using (var snow = Pens.Fill(SKColors.White.Thin(.85f)))
                for (int i = 0; i < w * (bottom - 0) / 5000; i++)
                    c.DrawCircle(rng.Range(0, w), rng.Range(0, bottom), rng.Range(1.5f, 4.5f) * unit, snow);
        if (land == Land.Vode)
            using (var lantern = Pens.Fill(Palette.Gold.Thin(.9f)))
                for (float x = 60 * unit; x < w; x += rng.Range(180, 320) * unit)
                {
                    // The lanterns stand 30 units below the lake's lower edge. They are at least
                    // 180 units apart and each glow is 80 across, so the glows never run together.
                    float y = hy + 170 * unit;
                    using (var glow = Wash.Radial(new(x, y), 40 * unit, Palette.Gold.Thin(.5f), Palette.Gold.Thin(0))) c.DrawCircle(x, y, 40 * unit, glow);
                    c.DrawRect(x - 8 * unit, y - 12 * unit, 16 * unit, 24 * unit, lantern);
                }
        if (land == Land.Zararav) Steam(c, rng, new(w * .3f, hy + 180 * unit), 2 * unit);
    }

    /// <summary>Repeats a standing thing along a line, each a little different in size and spacing.</summary>
    static void Row(SKCanvas c, Chance rng, float w, float y, float scale, float gap, Action<SKCanvas, Chance> draw)
    {
        // The gap shrinks with the scale, so small things stand closer. For houses at .55 with a
        // unit of 1.3 the steps are about 86 to 150. Running to w + 100 lets the last one be cut
        // by the edge instead of leaving a hole. Gap and scale must be above zero, or x would
        // never advance.
        for (float x = rng.Range(0, gap) * scale; x < w + 100; x += gap * scale * rng.Range(.8f, 1.4f))
        {
            float s = scale * rng.Range(.8f, 1.15f);
            // Each painter draws around its own foot at (0, 0) with negative y going up, which is
            // what lets one call place, scale and tilt it.
            c.At(x, y + rng.Jitter(8) * scale, s, rng.Jitter(2), () => draw(c, rng));
        }
    }

    /// <summary>
    /// Here y is the water's upper edge and h its depth. The dashes run along the middle and keep a
    /// fixed length of 40 in every 90, whatever the unit.
    /// </summary>
    static void River(SKCanvas c, float w, float y, float h, SKColor k)
    {
        using var water = Pens.Fill(k);
        c.DrawRect(0, y, w, h, water);
        using var ripple = Pens.Line(Palette.Paper.Thin(.6f), 2);
        for (float x = 0; x < w; x += 90) c.DrawLine(x, y + h * .5f, x + 40, y + h * .5f, ripple);
    }

    static void Dam(SKCanvas c, float x, float y, float u)
    {
        // Centred on x with its foot at y. The curves pass halfway to their control points, so at
        // the centre the foot is 30 units above y and the crest 165.
        using var wall = Pens.Svg($"M{x - 300 * u} {y} Q{x} {y - 60 * u} {x + 300 * u} {y} L{x + 280 * u} {y - 140 * u} Q{x} {y - 190 * u} {x - 280 * u} {y - 140 * u} Z");
        c.FillVertical(wall, Palette.Stone.Mix(Palette.Paper, .55f), Palette.Stone.Mix(Palette.Paper, .2f), Palette.Stone.Mix(Palette.Ink, .15f));
        c.Save();
        c.ClipPath(wall, antialias: true);
        // Courses of cut stone across the curve, and the joints between the blocks.
        using (var course = Pens.Line(Palette.Ink.Thin(.3f), 1.6f * u))
            for (int row = 1; row < 7; row++)
            {
                // At t = 0 a course would match the foot's curve, and at 1 it would have the
                // crest's bend, so the six lines between shift gradually from one to the other.
                // All are 600 wide, and the clip trims them to the narrowing wall.
                float t = row / 7f;
                using var line = Pens.Svg($"M{x - 300 * u} {y - 140 * u * t} Q{x} {y - 60 * u - 130 * u * t} {x + 300 * u} {y - 140 * u * t}");
                c.StrokePath(line, Palette.Ink.Thin(.3f), 1.6f * u);
                // Odd rows move the joints by half a block, 23 of 46 units, so no joint continues
                // straight into the next row.
                for (int j = -6; j <= 6; j++) c.DrawLine(x + (j + (row % 2) * .5f) * 46 * u, y - 60 * u - 130 * u * t + 4 * u, x + (j + (row % 2) * .5f) * 46 * u, y - 60 * u - 130 * u * (t - 1 / 7f), course);
            }
        c.Restore();
        // The outline waits until the clip is gone, which would otherwise cut off the outer half
        // of the stroke.
        c.StrokePath(wall, Palette.Ink.Thin(.8f), 3 * u);
        // The spillway: a white fall with foam at its foot.
        using (var fall = Wash.Vertical(y - 150 * u, y, Palette.Paper.Mix(Palette.Teal, .2f), Palette.Teal.Mix(Palette.Paper, .45f)))
            c.DrawRect(x - 40 * u, y - 150 * u, 80 * u, 150 * u, fall);
        using (var streak = Pens.Line(SKColors.White.Thin(.7f), 2 * u))
            for (int i = -3; i <= 3; i++) c.DrawLine(x + i * 10 * u, y - 145 * u, x + i * 11 * u, y - 4 * u, streak);
        // Nine dabs shrink from 9 units in the middle to 5 at the ends and reach 56 to either
        // side, past the fall's own 40, so they hide its square foot.
        using (var foam = Pens.Fill(SKColors.White.Thin(.85f)))
            for (int i = -4; i <= 4; i++) c.DrawCircle(x + i * 14 * u, y - 2 * u, (9 - MathF.Abs(i)) * u, foam);
    }

    static void Plum(SKCanvas c, Chance rng)
    {
        Brush.Stroke(c, new(0, 0), new(6, -90), 14, Palette.Ink, -12);
        Brush.Stroke(c, new(4, -60), new(-44, -104), 7, Palette.Ink, 8);
        Brush.Stroke(c, new(6, -80), new(46, -118), 7, Palette.Ink, -8);
        using var petal = Pens.Fill(Palette.Vermilion.Mix(Palette.Paper, .55f));
        using var heart = Pens.Fill(Palette.Gold);
        // Each blossom gets its heart at once, so a later petal may cover an earlier heart and the
        // blossoms read as layers.
        for (int i = 0; i < 26; i++)
        {
            float x = rng.Range(-60, 60), y = rng.Range(-140, -70);
            c.DrawCircle(x, y, rng.Range(5, 9), petal);
            c.DrawCircle(x, y, 2, heart);
        }
    }

    static void Maple(SKCanvas c, Chance rng)
    {
        Brush.Stroke(c, new(0, 0), new(0, -120), 14, Palette.Ink, 6);
        // The crowns come after the trunk and centre at or above its top at -120, so they hide
        // where it ends.
        for (int i = 0; i < 5; i++)
        {
            using var crown = Shapes.Circle(rng.Range(-50, 50), rng.Range(-190, -120), rng.Range(36, 56));
            c.Inked(crown, Palette.Vermilion.Mix(Palette.Gold, rng.Range(0, .6f)), 2.5f);
        }
    }

    static void Cedar(SKCanvas c, Chance rng)
    {
        Brush.Stroke(c, new(0, 0), new(0, -260), 10, Palette.Ink, 0);
        for (int tier = 0; tier < 5; tier++)
        {
            // Tiers rise by 44 but are 70 tall, so each covers the tip of the one below. Half
            // widths go 64, 53, 42, 31, 20; a sixth tier would still have 9, a seventh would turn
            // negative.
            float y = -60 - tier * 44, half = 64 - tier * 11;
            using var tierPath = Pens.Svg($"M{-half} {y} L0 {y - 70} L{half} {y} Z");
            c.Inked(tierPath, Palette.Moss.Mix(Palette.Ink, .45f + rng.Range(0, .15f)), 2.5f);
            // A tier 70 tall has narrowed to 1 - 28/70 = .6 of its width 28 units up, so the
            // snow's corners land exactly on its sloping sides.
            using var snow = Pens.Svg($"M{-half * .6f} {y - 28} L0 {y - 70} L{half * .6f} {y - 28} Q0 {y - 40} {-half * .6f} {y - 28} Z");
            c.FillPath(snow, SKColors.White.Thin(.92f));
        }
    }

    /// <summary>
    /// Here x is the middle of the gate and y the waterline. The reflections repeat the posts'
    /// place and width below y, so a change to one needs the same in the other.
    /// </summary>
    static void Gate(SKCanvas c, float x, float y, float u)
    {
        using var post = Pens.Fill(Palette.Vermilion);
        c.DrawRect(x - 120 * u, y - 260 * u, 22 * u, 260 * u, post);
        c.DrawRect(x + 98 * u, y - 260 * u, 22 * u, 260 * u, post);
        using (var beam = Pens.Svg($"M{x - 190 * u} {y - 272 * u} Q{x} {y - 250 * u} {x + 190 * u} {y - 272 * u} L{x + 176 * u} {y - 240 * u} H{x - 176 * u} Z"))
            c.Inked(beam, Palette.Vermilion, 3 * u);
        c.DrawRect(x - 150 * u, y - 215 * u, 300 * u, 18 * u, post);
        using var reflection = Pens.Fill(Palette.Vermilion.Thin(.3f));
        c.DrawRect(x - 120 * u, y, 22 * u, 120 * u, reflection);
        c.DrawRect(x + 98 * u, y, 22 * u, 120 * u, reflection);
    }

    static void Steam(SKCanvas c, Chance rng, SKPoint at, float s)
    {
        for (int i = 0; i < 3; i++)
        {
            float x = at.X + rng.Jitter(30) * s;
            // Ten points 18 apart make a plume 162 high at scale 1. Adding i to the sine's angle
            // starts each of the three at another point of the wave, so they don't sway alike.
            var spine = Enumerable.Range(0, 10).Select(k => new SKPoint(x + MathF.Sin(k * .9f + i) * 14 * s, at.Y - k * 18 * s)).ToArray();
            Brush.Along(c, spine, 14 * s, Palette.Paper.Thin(.45f), 4 * s);
        }
    }
}

using Morvelan.Assets.Art;
using Morvelan.Assets.Pictures.Startup;
using SkiaSharp;

namespace Morvelan.Assets.Pictures.AR;

/// <summary>
/// The all-round view of each spot: a strip 360° across with the horizon on its middle row, which the spot
/// view cuts into upright panels. Everything is painted so that the right edge runs on into the left one.
/// </summary>
public static class Panoramas
{
    public const float W = 4096, H = 1664, Horizon = H / 2;

    /// <summary>Pixels across one degree of turn: the scale every landmark is drawn at.</summary>
    const float PerDegree = W / 360;

    public static Picture For(ArSpot spot) => new($"panorama_{spot.Key}", W, H, (c, rng) => Paint(c, rng, spot)) { Scale = 1 };

    static void Paint(SKCanvas c, Chance rng, ArSpot spot)
    {
        var l = spot.Light;
        using (var sky = Wash.Vertical(0, Horizon + 20, l.SkyTop, l.SkyTop.Mix(l.SkyLow, .55f), l.SkyLow)) c.DrawRect(0, 0, W, Horizon + 20, sky);
        Sun(c, l);
        Clouds(c, rng, l);
        PeriodicRidge(c, rng, Horizon + 10, 430, l.FarHill.Mix(l.SkyLow, .45f), l.SkyLow.Mix(l.FarHill, .3f), 2, .35f);
        // Bands run past both edges, so their rounded ends never show at the seam.
        Mist.Bands(c, rng, -300, Horizon - 150, W + 600, 3, 30);
        PeriodicRidge(c, rng, Horizon + 10, 230, l.FarHill, l.FarHill.Mix(l.SkyLow, .4f), 5, .6f);
        PeriodicRidge(c, rng, Horizon + 14, 80, l.NearHill, l.NearHill.Mix(l.Ground, .4f), 7, 1);
        using (var ground = Wash.Vertical(Horizon, H, l.Ground.Mix(l.FarHill, .25f), l.Ground, l.GroundNear)) c.DrawRect(0, Horizon, W, H - Horizon, ground);
        GroundStrokes(c, rng, l);
        Foreground(c, rng, spot);
        switch (spot.Key)
        {
            case "dam": Dam(c, rng, l); break;
            case "drel_area": OldStreets(c, rng); break;
            case "zuver_area": Terraces(c, rng, l); break;
            case "rivaravidu": Springs(c, rng); break;
            case "drel_eki": StationSquare(c, rng); break;
            case "forest_adventure": Cedars(c, rng, l); break;
            case "river_walk": RiverWalk(c, rng, l); break;
        }
        if (l.Snow) Snowfall(c, rng);
        Grain.Everywhere(c, .3f);
    }

    /// <summary>Draws at x and again a whole turn either side, so what crosses the seam shows on both edges.</summary>
    static void Around(SKCanvas c, float x, float y, float scale, Action draw)
    {
        foreach (float dx in new[] { -W, 0, W })
            if (x + dx > -900 && x + dx < W + 900) c.At(x + dx, y, scale, 0, draw);
    }

    static void Sun(SKCanvas c, SpotLight l)
    {
        float y = Horizon - l.SunHeight * 640;
        // The halo reaches far: near an edge it carries on at the other one.
        foreach (float x in new[] { l.SunX * W - W, l.SunX * W, l.SunX * W + W })
        {
            using (var halo = Wash.Radial(new(x, y), 520, l.Sun.Thin(.45f), l.Sun.Thin(0))) c.DrawCircle(x, y, 520, halo);
            using var disc = Shapes.Circle(x, y, 95);
            c.Inked(disc, l.Sun, 4);
        }
    }

    static void Clouds(SKCanvas c, Chance rng, SpotLight l)
    {
        var tint = l.SkyLow.Mix(Palette.Paper, .5f).Thin(.8f);
        for (int i = 0; i < 26; i++)
        {
            float x = rng.Range(0, W), y = rng.Range(120, Horizon - 220), length = rng.Range(260, 700);
            Around(c, x, y, 1, () =>
            {
                Brush.Stroke(c, new(-length / 2, 0), new(length / 2, rng.Jitter(10)), rng.Range(16, 34), tint, rng.Jitter(12));
                Brush.Stroke(c, new(-length / 3, 22), new(length / 2.4f, 24), 10, l.SkyTop.Mix(Palette.Ink, .2f).Thin(.35f));
            });
        }
    }

    /// <summary>Hills whose outline is a sum of whole waves round the strip, so it closes on itself.</summary>
    static void PeriodicRidge(SKCanvas c, Chance rng, float baseY, float height, SKColor top, SKColor foot, int waves, float ink)
    {
        float a = rng.Range(0, 6.3f), b = rng.Range(0, 6.3f), d = rng.Range(0, 6.3f);
        float Y(float x)
        {
            float t = x / W * MathF.Tau;
            return baseY - height * (.55f + .28f * MathF.Sin(waves * t + a) + .14f * MathF.Sin(waves * 3 * t + b) + .05f * MathF.Sin(waves * 11 * t + d));
        }
        var outline = Enumerable.Range(0, (int)(W / 8) + 1).Select(i => new SKPoint(i * 8, Y(i * 8)));
        using var path = Pens.Poly(outline.Append(new(W, baseY + 60)).Append(new(0, baseY + 60)));
        c.FillVertical(path, top, foot);
        c.StrokePath(path, top.Mix(Palette.Ink, .55f).Thin(ink), 3);
        var grain = Palette.Ink.WithAlpha(45).Thin(ink);
        for (int i = 0; i < W / 14; i++)
        {
            float x = rng.Range(0, W), y0 = Y(x) + rng.Range(4, 30);
            Brush.Stroke(c, new(x, y0), new(x + (Y(x + 9) - Y(x - 9)) * 2.5f, y0 + rng.Range(16, 50)), 3, grain, rng.Jitter(5));
        }
    }

    /// <summary>Ground strokes growing longer and further apart toward the feet, so the ground reads as lying flat.</summary>
    static void GroundStrokes(SKCanvas c, Chance rng, SpotLight l)
    {
        var k = l.GroundNear.Mix(Palette.Ink, .3f).Thin(.35f);
        for (float y = Horizon + 14, gap = 6; y < H; y += gap, gap *= 1.09f)
            for (int i = 0; i < 16; i++)
            {
                float x = rng.Range(0, W), len = gap * rng.Range(6, 14);
                Brush.Stroke(c, new(x, y), new(x + len, y + rng.Jitter(2)), MathF.Min(gap * .35f, 9), k);
            }
    }

    static void Houses(SKCanvas c, Chance rng, float from, float to, float scale, float y)
    {
        for (float x = from; x < to; x += 124 * scale * rng.Range(.95f, 1.2f))
            Around(c, x, y + rng.Jitter(4), scale * rng.Range(.9f, 1.05f), () => Scenery.House(c, rng));
    }

    static void Lamps(SKCanvas c, float from, float to, float step, float y, float scale, bool lit)
    {
        for (float x = from; x < to; x += step) Around(c, x, y, scale, () => Drel.Lamp(c, lit));
    }

    /// <summary>A plum tree: a crooked trunk and clouds of blossom.</summary>
    static void Plum(SKCanvas c, Chance rng, SKColor blossom)
    {
        Brush.Stroke(c, new(0, 0), new(rng.Jitter(14), -70), 12, Palette.Ink, rng.Jitter(16));
        Brush.Stroke(c, new(0, -50), new(-40, -96), 6, Palette.Ink, 8);
        Brush.Stroke(c, new(0, -60), new(38, -104), 6, Palette.Ink, -8);
        using var bloom = Pens.Fill(blossom);
        using var light = Pens.Fill(Palette.Paper.Thin(.8f));
        for (int i = 0; i < 60; i++)
        {
            float a = rng.Range(0, MathF.Tau), r = rng.Range(0, 60);
            float x = MathF.Cos(a) * r, y = -96 + MathF.Sin(a) * r * .6f;
            c.DrawCircle(x, y, rng.Range(4, 8), rng.OneIn(4) ? light : bloom);
        }
    }

    static void Dam(SKCanvas c, Chance rng, SpotLight l)
    {
        // The dam fills a quarter of the turn: a grey wall between two shoulders, the lake's edge above it.
        float x0 = W * .38f, x1 = W * .66f, top = Horizon - 34 * PerDegree, foot = Horizon + 30;
        using (var wall = Pens.Poly([new(x0, top), new(x1, top), new(x1 + 140, foot), new(x0 - 140, foot)]))
        {
            c.FillVertical(wall, Palette.Stone.Mix(Palette.Paper, .35f), Palette.Stone, Palette.Stone.Mix(Palette.Ink, .25f));
            c.StrokePath(wall, Palette.Ink, 6);
            Hatch.Inside(c, wall, 22, 2, Palette.Ink.Thin(.15f), .05f);
        }
        using (var joint = Pens.Line(Palette.Ink.Thin(.45f), 3))
            for (float x = x0 + 100; x < x1; x += 160) c.DrawLine(x, top + 20, x + (x - (x0 + x1) / 2) * .5f * (foot - top) / (foot - top) * .3f, foot, joint);
        using (var crest = Pens.Fill(Palette.Ink.Mix(Palette.Stone, .3f))) c.DrawRect(x0 - 20, top - 24, x1 - x0 + 40, 28, crest);
        // Spillway gates, water falling white in ribbons, spray at the foot.
        for (int g = 0; g < 5; g++)
        {
            float gx = x0 + (x1 - x0) * (.2f + g * .15f);
            using (var gate = Pens.Fill(Palette.Indigo.Mix(Palette.Ink, .3f))) c.DrawRect(gx - 40, top - 6, 80, 40, gate);
            for (int s = 0; s < 7; s++)
                Brush.Stroke(c, new(gx - 34 + s * 11, top + 34), new(gx - 40 + s * 13 + rng.Jitter(6), foot - 20), rng.Range(5, 9), Palette.Paper.Mix(Palette.Teal, .25f).Thin(.85f), rng.Jitter(6));
        }
        // Spray rising where the water lands.
        using (var spray = Pens.Fill(Palette.Paper.Thin(.22f)))
            for (int i = 0; i < 40; i++) c.DrawCircle(rng.Range(x0, x1), foot - rng.Range(0, 90), rng.Range(20, 50), spray);
        for (int i = 0; i < 34; i++)
        {
            float x = rng.Range(0, W);
            if (x > x0 - 200 && x < x1 + 200) continue;
            Around(c, x, Horizon + rng.Range(10, 60), rng.Range(1.1f, 1.8f), () => Plum(c, rng, l.Season));
        }
        Lamps(c, W * .72f, W * .95f, 260, Horizon + 80, 1.3f, false);
        DamMeadow(c, rng, l, (x0 + x1) / 2);
    }

    /// <summary>
    /// The meadow before the dam: a gravel path running from the feet to the wall's foot, and along it and at the
    /// feet tall grass in inked clumps with seed heads and the season's blossom, larger the nearer they stand.
    /// </summary>
    static void DamMeadow(SKCanvas c, Chance rng, SpotLight l, float towards)
    {
        float near = H, far = Horizon + 34;
        using (var path = Pens.Poly([new(towards - 40, far), new(towards + 40, far), new(towards + 520, near), new(towards - 520, near)]))
        {
            c.FillVertical(path, l.Ground.Mix(Palette.Stone, .55f), Palette.Clay.Mix(Palette.Paper, .45f), Palette.Clay.Mix(Palette.Stone, .4f));
            c.StrokePath(path, Palette.Ink.Thin(.4f), 3);
            using var pebble = Pens.Fill(Palette.Stone.Mix(Palette.Ink, .35f).Thin(.55f));
            for (int i = 0; i < 260; i++)
            {
                float t = MathF.Sqrt(rng.Range(0, 1)), y = far + t * (near - far), half = 40 + t * 480;
                c.DrawOval(towards + rng.Range(-half, half) * .9f, y, 2 + t * 9, 1 + t * 4, pebble);
            }
        }
        var blade = l.GroundNear.Mix(Palette.Ink, .45f);
        var lit = l.Ground.Mix(Palette.Gold, .25f);
        using var seed = Pens.Fill(Palette.Gold.Mix(Palette.Clay, .3f));
        using var bloom = Pens.Fill(l.Season);
        for (int i = 0; i < 260; i++)
        {
            // More clumps near the feet and along the path's edges, where mowing stops.
            float t = MathF.Pow(rng.Range(0, 1), .6f), y = Horizon + 70 + t * t * (H - Horizon - 70), size = 14 + t * 120;
            float x = rng.OneIn(2) ? towards + (rng.OneIn(2) ? -1 : 1) * (60 + t * 520 + rng.Range(0, 260)) : rng.Range(0, W);
            int clump = i;
            Around(c, x, y, 1, () =>
            {
                // Dice of its own, so the copy across the seam is the same clump.
                var own = Chance.For($"dam_meadow_{clump}");
                for (int b = 0; b < 7; b++)
                {
                    float lean = (b - 3) * .22f + own.Jitter(.1f);
                    var tip = new SKPoint(lean * size * .9f, -size * own.Range(.7f, 1.15f));
                    Brush.Stroke(c, new(lean * size * .15f, 0), tip, MathF.Max(2.5f, size * .07f), b % 2 == 0 ? blade : lit, lean * size * .2f);
                    if (b % 3 == 1) c.DrawOval(tip.X, tip.Y, size * .035f + 1, size * .09f + 2, seed);
                }
                if (own.OneIn(3))
                    for (int f = 0; f < 3; f++) c.DrawCircle(own.Jitter(size * .5f), -size * own.Range(.3f, .8f), size * .06f + 2, bloom);
            });
        }
    }

    static void OldStreets(SKCanvas c, Chance rng)
    {
        // Two rows of old houses round the square, a stone bridge over the canal, lamps along the edge.
        Houses(c, rng, 0, W, .9f, Horizon + 6);
        Houses(c, rng, 60, W * .42f, 1.7f, Horizon + 60);
        Houses(c, rng, W * .58f, W - 60, 1.7f, Horizon + 60);
        float bx = W * .5f, by = Horizon + 70;
        using (var canal = Pens.Fill(Palette.Teal.Mix(Palette.Indigo, .3f))) c.DrawRect(bx - 340, by - 8, 680, 50, canal);
        using (var arch = Pens.Svg($"M{bx - 320} {by} Q {bx} {by - 150} {bx + 320} {by} L {bx + 320} {by + 14} Q {bx} {by - 120} {bx - 320} {by + 14} Z"))
            c.Inked(arch, Palette.Stone.Mix(Palette.Paper, .3f), 5);
        Lamps(c, 100, W, 330, Horizon + 150, 1.6f, false);
        for (int i = 0; i < 10; i++) Around(c, rng.Range(0, W), Horizon + 40, 1.4f, () => Scenery.Pine(c, rng));
    }

    static void Terraces(SKCanvas c, Chance rng, SpotLight l)
    {
        // Stepped fields climbing the hills all round, plum trees on every step, farmhouses among them.
        for (int step = 0; step < 5; step++)
        {
            float y = Horizon - 130 + step * 34;
            float a = rng.Range(0, 6.3f);
            var edge = Enumerable.Range(0, (int)(W / 16) + 1).Select(i => new SKPoint(i * 16, y + 18 * MathF.Sin(i * 16 / W * MathF.Tau * 4 + a)));
            using var field = Pens.Poly(edge.Append(new(W, y + 60)).Append(new(0, y + 60)));
            c.FillVertical(field, l.NearHill.Mix(l.Season, .12f + step * .04f), l.Ground);
            c.StrokePath(field, Palette.Ink.Thin(.55f), 3);
            for (int t = 0; t < 16; t++) Around(c, rng.Range(0, W), y + 22, .55f + step * .16f, () => Plum(c, rng, l.Season));
        }
        Houses(c, rng, W * .15f, W * .3f, 1.1f, Horizon + 40);
        Houses(c, rng, W * .7f, W * .82f, 1.1f, Horizon + 40);
        for (int t = 0; t < 12; t++) Around(c, rng.Range(0, W), Horizon + rng.Range(110, 220), rng.Range(2.2f, 3), () => Plum(c, rng, l.Season));
    }

    static void Springs(SKCanvas c, Chance rng)
    {
        Houses(c, rng, 0, W, 1.2f, Horizon + 20);
        // Steam from the baths drifting up into the dusk, lanterns lit along the eaves.
        for (int plume = 0; plume < 18; plume++)
        {
            float x = rng.Range(0, W), sway = rng.Range(.3f, .7f);
            // Each plume is a few wavering brush strokes, thinning as they rise.
            for (int strand = 0; strand < 4; strand++)
            {
                var spine = Enumerable.Range(0, 14).Select(i => new SKPoint(x + strand * 16 + MathF.Sin(i * sway + strand) * (10 + i * 4), Horizon - 60 - i * 30)).ToList();
                foreach (float dx in new[] { -W, 0, W })
                    Brush.Along(c, [.. spine.Select(p => new SKPoint(p.X + dx, p.Y))], 26, Palette.Paper.Thin(.28f), 4);
            }
        }
        using var glow = Pens.Fill(Palette.Gold.Thin(.35f));
        for (float x = 40; x < W; x += 150)
        {
            using var lantern = Shapes.Round(new SKRect(x - 12, Horizon - 90, x + 12, Horizon - 58), 10);
            c.DrawCircle(x, Horizon - 74, 30, glow);
            c.Inked(lantern, Palette.Vermilion, 2.5f);
        }
        // The open-air pool in the square: warm water catching the dusk, ringed by round stones.
        float px = W * .5f, py = Horizon + 200;
        using (var water = Pens.Svg($"M{px - 620} {py} C {px - 500} {py - 70} {px + 480} {py - 80} {px + 620} {py} C {px + 500} {py + 70} {px - 480} {py + 80} {px - 620} {py} Z"))
        {
            c.FillVertical(water, Palette.Vermilion.Mix(Palette.Gold, .4f), Palette.Teal.Mix(Palette.Indigo, .4f));
            c.StrokePath(water, Palette.Ink.Thin(.7f), 4);
        }
        for (int i = 0; i < 46; i++)
        {
            float a = i / 46f * MathF.Tau;
            using var stone = Shapes.Circle(px + MathF.Cos(a) * 640, py + MathF.Sin(a) * 72, rng.Range(16, 28));
            c.Inked(stone, Palette.Stone.Mix(Palette.Ink, rng.Range(.1f, .4f)), 3);
        }
    }

    static void StationSquare(SKCanvas c, Chance rng)
    {
        // The station's long hall with its clock tower, the platform canopy, rails running away behind it.
        float x0 = W * .35f, x1 = W * .65f, eaves = Horizon - 140;
        using (var hall = Pens.Fill(Palette.Paper.Mix(Palette.Clay, .3f))) c.DrawRect(x0, eaves, x1 - x0, Horizon + 40 - eaves, hall);
        using (var outline = Pens.Line(Palette.Ink, 5)) c.DrawRect(x0, eaves, x1 - x0, Horizon + 40 - eaves, outline);
        using (var roof = Pens.Poly([new(x0 - 80, eaves + 6), new(x0 + 60, eaves - 90), new(x1 - 60, eaves - 90), new(x1 + 80, eaves + 6)])) c.Inked(roof, Palette.Indigo.Mix(Palette.Stone, .3f), 5);
        float tx = (x0 + x1) / 2;
        using (var tower = Pens.Poly([new(tx - 70, eaves - 80), new(tx - 70, eaves - 300), new(tx, eaves - 380), new(tx + 70, eaves - 300), new(tx + 70, eaves - 80)])) c.Inked(tower, Palette.Paper.Mix(Palette.Clay, .4f), 5);
        using (var face = Shapes.Circle(tx, eaves - 220, 46)) c.Inked(face, Palette.Paper, 4);
        Brush.Stroke(c, new(tx, eaves - 220), new(tx, eaves - 254), 5, Palette.Ink);
        Brush.Stroke(c, new(tx, eaves - 220), new(tx + 24, eaves - 214), 5, Palette.Ink);
        using (var window = Pens.Fill(Palette.Gold.Mix(Palette.Paper, .4f)))
            for (float x = x0 + 60; x < x1 - 60; x += 110) c.DrawRect(x, eaves + 40, 54, 80, window);
        // The rails fan out past the strip's edge, so they are drawn a turn either side as well.
        using (var rail = Pens.Line(Palette.Ink.Mix(Palette.Stone, .3f), 6))
            Around(c, W * .9f, 0, 1, () =>
            {
                for (int r = -2; r <= 2; r++) c.DrawLine(r * 40, Horizon + 8, r * 420, H, rail);
            });
        Houses(c, rng, 0, W * .3f, 1.1f, Horizon + 20);
        Houses(c, rng, W * .7f, W * .85f, 1.1f, Horizon + 20);
        Lamps(c, 80, W, 280, Horizon + 150, 1.7f, false);
    }

    /// <summary>A cedar: tiers of dark needles narrowing to a spire, with snow lying on each tier.</summary>
    static void Cedar(SKCanvas c, Chance rng, bool snow)
    {
        Brush.Stroke(c, new(0, 10), new(0, -260), 16, Palette.Ink);
        for (int tier = 0; tier < 6; tier++)
        {
            float y = -40 - tier * 40, w = 70 - tier * 10;
            using var needles = Pens.Poly([new(-w, y), new(0, y - 70), new(w, y)]);
            c.Inked(needles, Palette.Ink.Mix(Palette.Moss, .35f + rng.Range(0, .1f)), 2.5f);
            if (snow) Brush.Stroke(c, new(-w * .8f, y - 6), new(w * .7f, y - 10), 8, Palette.Paper, -6);
        }
    }

    static void Cedars(SKCanvas c, Chance rng, SpotLight l)
    {
        for (int row = 0; row < 3; row++)
            for (int i = 0; i < 40 - row * 8; i++)
            {
                float x = rng.Range(0, W);
                if (row == 2 && MathF.Abs(x - W * .5f) < 500) continue;
                Around(c, x, Horizon + 10 + row * 70, .8f + row * .7f, () => Cedar(c, rng, l.Snow));
            }
        // The park's rope bridge and a hut, under snow.
        float bx = W * .5f, by = Horizon - 40;
        Brush.Stroke(c, new(bx - 380, by), new(bx + 380, by), 6, Palette.Ink, 40);
        for (float x = bx - 360; x < bx + 360; x += 40) Brush.Stroke(c, new(x, by + 10), new(x, by + 34), 3, Palette.Clay.Mix(Palette.Ink, .4f));
        Around(c, W * .8f, Horizon + 120, 1.6f, () => Scenery.House(c, rng));
    }

    static void RiverWalk(SKCanvas c, Chance rng, SpotLight l)
    {
        // The river crosses the whole view ahead; autumn trees and a fence line the path along it.
        float y = Horizon + 40;
        using (var river = Pens.Svg($"M0 {y} C {W * .3f} {y - 20} {W * .6f} {y + 60} {W} {y} L {W} {y + 120} C {W * .6f} {y + 170} {W * .3f} {y + 90} 0 {y + 120} Z"))
        {
            c.FillVertical(river, Palette.Teal.Mix(Palette.Paper, .2f), Palette.Teal.Mix(Palette.Indigo, .4f));
            c.StrokePath(river, Palette.Ink.Thin(.6f), 3);
        }
        for (int i = 0; i < 60; i++)
        {
            float x = rng.Range(0, W), ry = y + rng.Range(20, 100);
            Brush.Stroke(c, new(x, ry), new(x + rng.Range(40, 120), ry), 4, Palette.Paper.Thin(.5f));
        }
        for (int i = 0; i < 30; i++)
        {
            var leaves = rng.OneIn(2) ? l.Season : rng.OneIn(2) ? Palette.Gold : Palette.Clay;
            Around(c, rng.Range(0, W), Horizon + 10, rng.Range(1, 1.6f), () => Plum(c, rng, leaves));
        }
        using var post = Pens.Line(Palette.Ink.Mix(Palette.Clay, .3f), 8);
        for (float x = 0; x < W; x += 120) c.DrawLine(x, Horizon + 240, x, Horizon + 330, post);
        Brush.Stroke(c, new(0, Horizon + 260), new(W, Horizon + 262), 6, Palette.Ink.Mix(Palette.Clay, .3f));
    }

    /// <summary>What lies at the feet: paving in the town, tufts and petals in the fields, drifts in the snow.</summary>
    static void Foreground(SKCanvas c, Chance rng, ArSpot spot)
    {
        var l = spot.Light;
        if (spot.Key is "drel_area" or "drel_eki" or "rivaravidu")
        {
            // Flagstones: rows that widen toward the feet, each row's joints staggered.
            using var joint = Pens.Line(l.GroundNear.Mix(Palette.Ink, .45f).Thin(.6f), 3);
            float row = 0;
            for (float y = Horizon + 120, h = 22; y < H; y += h, h *= 1.22f, row++)
            {
                c.DrawLine(0, y, W, y, joint);
                float step = W / MathF.Round(W / (h * 4.5f));
                for (float x = row % 2 * step / 2; x < W; x += step) c.DrawLine(x, y, x, y + h, joint);
            }
            return;
        }
        if (l.Snow)
        {
            for (int i = 0; i < 40; i++)
            {
                float x = rng.Range(0, W), y = Horizon + rng.Range(80, 700), w = rng.Range(200, 600);
                Brush.Stroke(c, new(x - w / 2, y), new(x + w / 2, y), rng.Range(10, 26), Palette.Indigo.Mix(Palette.Paper, .7f).Thin(.6f), rng.Jitter(20));
            }
            return;
        }
        // Grass tufts, bigger and fewer toward the feet, with the season's petals or leaves among them.
        using var fleck = Pens.Fill(l.Season.Thin(.9f));
        for (int i = 0; i < 700; i++)
        {
            float t = rng.Range(0, 1), y = Horizon + 60 + t * t * (H - Horizon - 60), size = 6 + t * 40, x = rng.Range(0, W);
            var k = l.GroundNear.Mix(Palette.Ink, .35f).Thin(.7f);
            for (int blade = -1; blade <= 1; blade++)
                Brush.Stroke(c, new(x + blade * size * .3f, y), new(x + blade * size * .7f, y - size), MathF.Max(2, size * .12f), k);
            if (rng.OneIn(3)) c.DrawCircle(x + rng.Jitter(size), y - rng.Range(0, size * .5f), MathF.Max(2, size * .14f), fleck);
        }
    }

    static void Snowfall(SKCanvas c, Chance rng)
    {
        using var flake = Pens.Fill(Palette.Paper.Thin(.85f));
        for (int i = 0; i < 900; i++) c.DrawCircle(rng.Range(0, W), rng.Range(0, H), rng.Range(1.5f, 4.5f), flake);
    }
}

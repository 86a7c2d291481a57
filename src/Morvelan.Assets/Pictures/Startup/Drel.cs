/*
 * Paints the river town as one layered picture whose look is chosen by a light record. Town works
 * from back to front, sky and hills first, then the two banks with river and bridge, then
 * darkness, lamplight and grain, so each step may cover the ones before it. The light holds
 * colours and switches, while positions come from the canvas size and from a random source passed
 * through the steps in order, so an added or skipped draw alters what follows. Rain and Burst are
 * separate overlays that Town does not call.
 */
using Morvelan.Assets.Art;
using SkiaSharp;

namespace Morvelan.Assets.Pictures.Startup;

/// <summary>The light of one view of the town: its sky, its hills, its water and whether the lamps burn.</summary>
public sealed record DrelLight(SKColor SkyTop, SKColor SkyMid, SKColor Horizon, SKColor FarHill, SKColor NearHill, SKColor Water)
{
    /// <summary>
    /// Switches on the stars, thins the glow round the disc and the river's ripples, and allows the
    /// lamplight pools even at zero Shade. It picks no colours, so a night view must bring its own.
    /// </summary>
    public bool Night { get; init; }
    public bool LampsLit { get; init; } = true;
    /// <summary>
    /// Null leaves the disc and its glow out altogether, as Storm does; Dark uses a small pale disc
    /// here.
    /// </summary>
    public SKColor? Sun { get; init; }
    /// <summary>
    /// SunX and SunY are fractions of the canvas width and height, but SunRadius is in canvas units
    /// and does not grow with the picture.
    /// </summary>
    public float SunX { get; init; } = .62f;
    public float SunY { get; init; } = .3f;
    public float SunRadius { get; init; } = 120;
    public SKColor Roof { get; init; } = Palette.Indigo;
    public SKColor Leaves { get; init; } = Palette.Moss;
    /// <summary>How far the town is drowned in the dark, 0 to 1.</summary>
    public float Shade { get; init; }

    public static readonly DrelLight Dawn = new(Palette.Indigo.Mix(Palette.Teal, .3f), Palette.Teal.Mix(Palette.Paper, .35f), Palette.Gold.Mix(Palette.Paper, .45f),
        Palette.Teal.Mix(Palette.Indigo, .35f), Palette.Indigo.Mix(Palette.Moss, .35f), Palette.Teal.Mix(Palette.Paper, .25f))
    { Sun = Palette.Vermilion, SunY = .33f, SunRadius = 150 };

    public static readonly DrelLight Dark = new(Palette.Ink.Mix(Palette.Indigo, .5f), Palette.Indigo, Palette.Indigo.Mix(Palette.Teal, .45f),
        Palette.Indigo.Mix(Palette.Ink, .35f), Palette.Ink.Mix(Palette.Indigo, .45f), Palette.Indigo.Mix(Palette.Teal, .3f))
    { Night = true, Sun = Palette.Paper.Mix(Palette.Gold, .25f), SunX = .28f, SunY = .16f, SunRadius = 54, Roof = Palette.Indigo.Mix(Palette.Ink, .3f), Leaves = Palette.Moss.Mix(Palette.Ink, .5f), Shade = .35f };

    /// <summary>
    /// Must stay below Dark: static fields are set in textual order, and copying from a Dark that
    /// is still null would throw. Whatever is not named here carries over, including Night.
    /// </summary>
    public static readonly DrelLight Storm = Dark with
    {
        SkyTop = Palette.Ink,
        SkyMid = Palette.Ink.Mix(Palette.Stone, .3f),
        Horizon = Palette.Stone.Mix(Palette.Indigo, .5f),
        Sun = null,
        LampsLit = false,
        Shade = .6f,
    };
}

/// <summary>
/// Drel as a print: a graded sky, far ridges cut by mist, the river between two banks of town houses with
/// their lamps and a bridge, pines at the edges and grain over all. A view can slip a layer of its own between
/// the hills and the town (a guardian on the slope, a storm).
/// </summary>
public static class Drel
{
    /// <summary>
    /// The callback receives the horizon's y in canvas units and draws on the same canvas with no
    /// save around it, so it must restore any transform or clip it sets, or the town would be drawn
    /// through it.
    /// </summary>
    public static void Town(SKCanvas c, Chance rng, float width, float height, DrelLight light, Action<SKCanvas, float>? behind = null, float horizon = .5f)
    {
        float h0 = height * horizon;
        using (var sky = Wash.Vertical(0, h0 + 40, light.SkyTop, light.SkyMid, light.Horizon)) c.DrawRect(0, 0, width, h0 + 60, sky);
        if (light.Night) Stars(c, rng, width, h0 * .8f);
        if (light.Sun is { } sun) Sun(c, width * light.SunX, height * light.SunY, light.SunRadius, sun, light.Night);
        Ridge.Paint(c, rng, width, h0 + 10, 300, light.FarHill, light.FarHill.Mix(light.Horizon, .5f), ink: .45f);
        Mist.Bands(c, rng, width * .05f, h0 - 30, width * .55f, 3, 22);
        Mist.Bands(c, rng, width * .5f, h0 - 120, width * .45f, 2, 20);
        Ridge.Paint(c, rng, width, h0 + 120, 200, light.NearHill, light.NearHill.Mix(Palette.Ink, .3f), ink: .8f);
        // Runs after the near ridge and before the next mist, so the mist veils the added layer
        // and the houses stand in front of it.
        behind?.Invoke(c, h0);
        Mist.Bands(c, rng, -30, h0 + 90, width * .7f, 2, 24);

        // Mixes fixed offsets with a share of the height. At height 1280 and horizon .5, h0 is
        // 640, the far bank 870, the river's top 940 and the near bank about 1101, so the water
        // ends near 1041. At that horizon the height must exceed about 1056, or the ripples' y
        // range turns upside down.
        float bankFar = h0 + 230, river = h0 + 300, bankNear = height * .86f;
        Houses(c, rng, width, bankFar, .62f, light);
        River(c, rng, width, river, bankNear - 60, light);
        Bridge(c, width * .5f, river + 70, width * .62f, light);
        Houses(c, rng, width, bankNear, 1f, light);
        c.At(34, height + 30, 1.5f, 4, () => Scenery.Pine(c, rng));
        c.At(width - 30, height + 50, 1.3f, -6, () => Scenery.Pine(c, rng));
        if (light.Shade > 0)
            using (var dark = Wash.Vertical(0, height, Palette.Ink.Thin(light.Shade * .6f), Palette.Ink.Thin(light.Shade)))
                c.DrawRect(0, 0, width, height, dark);
        // Comes after the dark wash, which would otherwise dull the pools. Dawn has lit lamps but
        // neither night nor shade, so it gets none.
        if (light.LampsLit && (light.Night || light.Shade > 0)) Glows(c, rng, width, bankFar, bankNear);
        Grain.Everywhere(c, .35f);
    }

    static void Stars(SKCanvas c, Chance rng, float width, float height)
    {
        using var star = Pens.Fill(Palette.Paper.Thin(.8f));
        for (int i = 0; i < 70; i++) c.DrawCircle(rng.Range(0, width), rng.Range(0, height), rng.Range(.8f, 2.4f), star);
    }

    public static void Sun(SKCanvas c, float x, float y, float r, SKColor k, bool night)
    {
        // The gradient reaches zero alpha exactly at the circle's edge, so the glow ends without a
        // visible rim; radius 150 gives a glow of 330.
        using (var glow = Wash.Radial(new(x, y), r * 2.2f, k.Thin(night ? .35f : .45f), k.Thin(0)))
            c.DrawCircle(x, y, r * 2.2f, glow);
        using var disc = Shapes.Circle(x, y, r);
        c.FillVertical(disc, k.Mix(Palette.Gold, .25f), k, k.Mix(Palette.Ink, .08f));
        Grain.Inside(c, disc, .25f);
    }

    /// <summary>A row of town houses along a bank, each with a lamp post between some of them.</summary>
    static void Houses(SKCanvas c, Chance rng, float width, float y, float scale, DrelLight light)
    {
        float step = 150 * scale;
        // Starts up to 40 units left of the canvas and runs past the right edge so no gap shows at
        // either side. The stride is drawn anew each time: at scale .62 the step is 93, so houses
        // stand about 79 to 102 apart.
        for (float x = -40 + rng.Range(0, 40); x < width + 60; x += step * rng.Range(.85f, 1.1f))
        {
            float s = scale * rng.Range(.85f, 1.05f);
            c.At(x, y + rng.Jitter(6) * scale, s, 0, () => Scenery.House(c, rng));
            if (rng.OneIn(2)) c.At(x + step * .5f, y + 4, scale, 0, () => Lamp(c, light.LampsLit));
        }
    }

    /// <summary>A lamp post of the town watch: an ink pole and a paper lantern, lit gold or dark grey.</summary>
    public static void Lamp(SKCanvas c, bool lit)
    {
        // Drawn around an origin at the post's foot, with negative y upward, so callers place and
        // scale it through the canvas. The glow's centre (17, -78) is the middle of the lantern's
        // rectangle and must move with it.
        Brush.Stroke(c, new(0, 6), new(0, -96), 6, Palette.Ink);
        Brush.Stroke(c, new(-2, -92), new(16, -92), 4, Palette.Ink);
        using var shade = Shapes.Round(new SKRect(6, -92, 28, -64), 8);
        if (lit)
        {
            using (var glow = Wash.Radial(new(17, -78), 46, Palette.Gold.Thin(.55f), Palette.Gold.Thin(0))) c.DrawCircle(17, -78, 46, glow);
            c.Inked(shade, Palette.Gold.Mix(Palette.Paper, .3f), 2.5f);
        }
        else c.Inked(shade, Palette.Stone.Mix(Palette.Ink, .35f), 2.5f);
    }

    static void River(SKCanvas c, Chance rng, float width, float top, float bottom, DrelLight light)
    {
        // T mirrors the last control point about (.6 width, top + 6), which puts the next one at
        // (.9 width, top + 30), so the surface swells and then dips. The 10 units beyond each side
        // keep the outline's upright edges out of view.
        using var water = Pens.Svg($"M-10 {top} Q {width * .3f} {top - 18} {width * .6f} {top + 6} T {width + 10} {top - 4} L {width + 10} {bottom} L -10 {bottom} Z");
        c.FillVertical(water, light.Water.Mix(Palette.Paper, .2f), light.Water, light.Water.Mix(Palette.Ink, .35f));
        c.StrokePath(water, Palette.Ink.Thin(.6f), 2.5f);
        var ripple = Palette.Paper.Thin(light.Night ? .35f : .6f);
        for (int i = 0; i < 38; i++)
        {
            float y = rng.Range(top + 12, bottom - 8), x = rng.Range(-20, width), w = rng.Range(30, 110);
            Brush.Stroke(c, new(x, y), new(x + w, y + rng.Jitter(2)), rng.Range(2, 4), ripple, rng.Jitter(2));
        }
    }

    /// <summary>An arched wooden bridge with vermilion rails, as in every river town of the hills.</summary>
    static void Bridge(SKCanvas c, float cx, float y, float span, DrelLight light)
    {
        float half = span / 2, rise = span * .16f;
        // A quadratic curve rises only half as far as its control point, hence rise * 2: a span of
        // 400 gives a rise of 64, a control point 128 up and a crown 64 up.
        using var deck = Pens.Svg($"M{cx - half} {y} Q {cx} {y - rise * 2} {cx + half} {y} L {cx + half} {y + 16} Q {cx} {y - rise * 2 + 16} {cx - half} {y + 16} Z");
        c.Inked(deck, Palette.Clay.Mix(Palette.Ink, .25f + light.Shade * .3f), 3);
        // The bound .81 leaves room for rounding in the repeated .2 steps, so the ninth post at .8
        // is not lost.
        for (float t = -.8f; t <= .81f; t += .2f)
        {
            // Follows the deck's own curve, rise * (1 - t²), lifted by 2: the full rise at the
            // middle, .36 of it at t = .8. Changing the deck's arch means changing this too.
            float x = cx + t * half, top = y - rise * 2 * (1 - t * t) / 1 * .5f - 2;
            Brush.Stroke(c, new(x, top), new(x, top - 34), 5, Palette.Ink);
        }
        using var rail = Pens.Svg($"M{cx - half * .9f} {y - 30} Q {cx} {y - rise * 2 - 36} {cx + half * .9f} {y - 30}");
        // The wider ink stroke goes first and shows as a 2-unit edge on both sides of the red one.
        c.StrokePath(rail, Palette.Ink, 9);
        c.StrokePath(rail, Palette.Vermilion.Mix(Palette.Ink, light.Shade * .5f), 5);
    }

    /// <summary>Warm pools of lamplight laid over the dark, so the lit town glows through its night.</summary>
    static void Glows(SKCanvas c, Chance rng, float width, float far, float near)
    {
        // Screen blending can only lighten what lies beneath. The pools fall at random along the
        // two banks and are not tied to the lamp posts that Houses placed.
        using var paint = new SKPaint { BlendMode = SKBlendMode.Screen, IsAntialias = true };
        for (int i = 0; i < 14; i++)
        {
            float y = rng.OneIn(2) ? far - 40 : near - 60, x = rng.Range(0, width), r = rng.Range(30, 70);
            paint.Shader = SKShader.CreateRadialGradient(new(x, y), r, [Palette.Gold.Thin(.4f), Palette.Gold.Thin(0)], SKShaderTileMode.Clamp);
            c.DrawCircle(x, y, r, paint);
        }
    }

    /// <summary>Slanted rain over the whole picture.</summary>
    public static void Rain(SKCanvas c, Chance rng, float width, float height, int drops = 260)
    {
        using var line = Pens.Line(Palette.Paper.Thin(.35f), 1.6f);
        for (int i = 0; i < drops; i++)
        {
            // Drops lean right by .35 of their length, 21 units for a length of 60, so they start
            // as far as 100 left of the canvas to fill that side as well.
            float x = rng.Range(-100, width), y = rng.Range(-40, height), l = rng.Range(24, 60);
            c.DrawLine(x, y, x + l * .35f, y + l, line);
        }
    }

    /// <summary>Radiating speed lines from a point, for the moments that burst.</summary>
    public static void Burst(SKCanvas c, Chance rng, SKPoint centre, float inner, float outer, SKColor k, int count = 70)
    {
        for (int i = 0; i < count; i++)
        {
            // Starts are scattered, 90 to 130 for an inner of 100, while ends lie exactly on the
            // outer circle. Keep outer above 1.3 times inner, or some strokes point inward.
            float a = rng.Range(0, MathF.Tau), r0 = inner * rng.Range(.9f, 1.3f);
            var from = new SKPoint(centre.X + MathF.Cos(a) * r0, centre.Y + MathF.Sin(a) * r0);
            var to = new SKPoint(centre.X + MathF.Cos(a) * outer, centre.Y + MathF.Sin(a) * outer);
            Brush.Stroke(c, from, to, rng.Range(3, 9), k);
        }
    }
}

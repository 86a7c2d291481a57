/*
 * Draws a PNG for each name in a fixed table of scenes and keeps the encoded bytes in memory for
 * the life of the process. Png is the way in: it looks the name up, takes the lock, and on a miss
 * has Paint lay the picture from back to front on a fresh surface. The scene supplies colours, a
 * seed and the method that draws its subject, while Ridge, Stroke, River and Blend are shared
 * building blocks. Shapes come from constants and sine waves and the grain from a seeded shader,
 * so no random state is involved. The dictionary of finished pictures is touched only under the
 * lock.
 */
using SkiaSharp;

namespace Morvelan.Server.Files;

/// <summary>
/// The banners of the town's notices, painted by the server as woodblock prints: a graded sky, ridges keyed
/// in ink, bands of mist, the notice's own subject in flat colour, a vermilion seal and paper grain.
/// Each is painted once, on first request, and kept.
/// </summary>
public static class Banners
{
    /// <summary>
    /// Sky, mist, river, seal and frame are placed relative to these, but much of the subjects is
    /// in fixed pixels (the ferry's hull runs from x 190 to 450), so a new size shifts the one and
    /// not the other.
    /// </summary>
    public const int Width = 640, Height = 256;

    /// <summary>
    /// Must stay above the scenes table: static fields are initialised in the order they are
    /// written, and a colour declared below it would still be transparent black when the scenes
    /// copy it.
    /// </summary>
    static readonly SKColor Ink = new(0x1b, 0x1a, 0x24), Paper = new(0xf1, 0xe6, 0xcc), Indigo = new(0x1f, 0x3a, 0x5f),
        Teal = new(0x4f, 0x8a, 0x8b), Vermilion = new(0xd0, 0x41, 0x2b), Gold = new(0xe2, 0xb0, 0x4a), Moss = new(0x5d, 0x7a, 0x3c),
        Clay = new(0xb5, 0x77, 0x4f), Stone = new(0x84, 0x87, 0x8e), Blossom = new(0xe8, 0xa0, 0xa8);

    /// <summary>A banner's sky from top to horizon, its ridges and its subject.</summary>
    sealed record Scene(SKColor SkyTop, SKColor SkyLow, SKColor Ridge, Action<SKCanvas> Subject, int Seed);

    /// <summary>
    /// Adding a row is enough to make a banner known, listed and paintable. The far ridge uses the
    /// seed and the near one seed + 1, so seeds at least two apart keep two scenes from sharing an
    /// outline. The table is not changed after initialisation, which is why it is read without the
    /// lock.
    /// </summary>
    static readonly Dictionary<string, Scene> scenes = new()
    {
        ["banner_festival"] = new(Indigo, Teal, Ink.WithAlpha(200), Lanterns, 3),
        ["banner_ferry"] = new(Gold, Paper, Teal, Ferry, 5),
        ["banner_lantern"] = new(Clay, Gold, Indigo, LampPost, 7),
        ["banner_terraces"] = new(Paper, new SKColor(0xf3, 0xd9, 0xd0), Moss, Terraces, 11),
        ["banner_vorag"] = new(Stone, Paper, Indigo, Vorag, 13),
        ["banner_town"] = new(new SKColor(0xf6, 0xd7, 0x8f), Paper, Teal, Roofs, 17),
        ["banner_snow"] = new(Indigo, Stone, Ink.WithAlpha(220), Snow, 19),
    };

    /// <summary>
    /// Holds at most one entry per scene, since unknown names are turned away before it is reached.
    /// Png hands out the stored array itself, so a caller that wrote into it would change the
    /// banner for later requests.
    /// </summary>
    static readonly Dictionary<string, byte[]> painted = [];
    /// <summary>
    /// One lock covers all banners: two first requests for a name cannot both paint it, and a
    /// request for a finished banner waits while another is being painted.
    /// </summary>
    static readonly Lock gate = new();

    /// <summary>
    /// Answers without painting. The match is exact in case, so "Banner_Ferry" is not known.
    /// </summary>
    public static bool Knows(string name) => scenes.ContainsKey(name);

    public static IEnumerable<string> Names => scenes.Keys;

    /// <summary>The banner as PNG, or null for a name that is no banner.</summary>
    public static byte[]? Png(string name)
    {
        if (!scenes.TryGetValue(name, out var scene)) return null;
        lock (gate)
        {
            // Looked up inside the lock, so a thread that waited while another painted this banner
            // finds it here.
            if (painted.TryGetValue(name, out var png)) return png;
            using var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
            Paint(surface.Canvas, scene);
            using var image = surface.Snapshot();
            using var data = image.Encode(SKEncodedImageFormat.Png, 100);
            // Stored only once encoding has succeeded; if painting throws, nothing is kept and the
            // next request starts afresh.
            return painted[name] = data.ToArray();
        }
    }

    static void Paint(SKCanvas c, Scene scene)
    {
        c.Clear(Paper);
        // The gradient ends at y 179 (256 × 0.7); Clamp carries SkyLow on from there to the bottom
        // edge.
        using (var sky = new SKPaint { Shader = SKShader.CreateLinearGradient(new(0, 0), new(0, Height * 0.7f), [scene.SkyTop, scene.SkyLow], SKShaderTileMode.Clamp) })
            c.DrawRect(0, 0, Width, Height, sky);
        // The far ridge goes first so the near one can overlap it, and is mixed 55% towards the
        // low sky to look distant. Its crest lies between y 61.5 and 107.5, the near one's between
        // 123.6 and 153.6.
        Ridge(c, scene.Seed, Height * 0.42f, 46, Blend(scene.Ridge, scene.SkyLow, 0.55f), 2.5f);
        Mist(c, Height * 0.5f, 0.55f);
        Ridge(c, scene.Seed + 1, Height * 0.6f, 30, scene.Ridge, 4);
        Mist(c, Height * 0.7f, 0.4f);
        // The order from here decides what covers what: the seal lies over the subject, such as
        // the end of the lantern rope, the grain tints both, and the frame comes last and stays
        // pure ink.
        scene.Subject(c);
        Seal(c);
        Grain(c, scene.Seed);
        using var frame = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 6, Color = Ink };
        // A stroke is centred on its path, so an inset of 3 puts the 6-pixel line exactly along
        // the edge with none of it cut off.
        c.DrawRect(3, 3, Width - 6, Height - 6, frame);
    }

    /// <summary>A deterministic wobble in -1..1, so a banner is the same picture every time.</summary>
    static float Noise(int seed, float x) =>
        MathF.Sin(x * 0.013f + seed) * 0.6f + MathF.Sin(x * 0.037f + seed * 2.1f) * 0.3f + MathF.Sin(x * 0.11f + seed * 0.7f) * 0.1f;

    /// <summary>
    /// Moves each channel from a towards b, with t = 0 giving a and t = 1 giving b; alpha is a's
    /// throughout. For example, red 27 towards 79 at 0.55 gives 55, the fraction being dropped.
    /// Keep t within 0..1, or a channel may not fit its byte.
    /// </summary>
    static SKColor Blend(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t), (byte)(a.Blue + (b.Blue - a.Blue) * t), a.Alpha);

    static void Ridge(SKCanvas c, int seed, float baseY, float height, SKColor fill, float ink)
    {
        var line = new List<SKPoint>();
        // Noise stays within -1..1 because its weights add up to 1, so the bracket lies in 0..1
        // and the crest between baseY - height and baseY. Points run past both sides to keep the
        // slanting closing edges out of view.
        for (float x = -10; x <= Width + 10; x += 8) line.Add(new(x, baseY - height * (0.5f + 0.5f * Noise(seed, x))));
        using var pathB = new SKPathBuilder();
        pathB.MoveTo(-10, Height);
        foreach (var p in line) pathB.LineTo(p);
        pathB.LineTo(Width + 10, Height);
        pathB.Close();
        using var path = pathB.Detach();
        using var paint = new SKPaint { IsAntialias = true, Color = fill };
        c.DrawPath(path, paint);
        // Hatching in the ridge's shadow, as the block's cutter leaves it.
        using var hatch = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 1.2f, Color = Ink.WithAlpha(50) };
        // The clip confines the hatching to the ridge. It is lifted before the crest is inked, or
        // the upper half of that line would be cut away.
        c.Save();
        c.ClipPath(path, antialias: true);
        for (float x = -Height; x < Width; x += 9) c.DrawLine(x, Height, x + Height * 0.6f, 0, hatch);
        c.Restore();
        Stroke(c, line, ink, Ink);
    }

    /// <summary>An ink line that swells in the middle and tapers at both ends, as a brush lays it.</summary>
    static void Stroke(SKCanvas c, IReadOnlyList<SKPoint> points, float width, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, IsStroke = true, StrokeCap = SKStrokeCap.Round, Color = color };
        for (int i = 1; i < points.Count; i++)
        {
            float t = (float)i / points.Count;
            // With t = i / Count the first and last segments are equally thin and the middle is
            // widest. The second sine varies the width between 60% and 100%, and 0.6 is the least,
            // so the ends stay visible. Four points give t = 0.25, 0.5 and 0.75; fewer than two
            // points draw nothing.
            paint.StrokeWidth = Math.Max(0.6f, width * MathF.Sin(MathF.PI * t) * (0.8f + 0.2f * MathF.Sin(i * 1.7f)));
            c.DrawLine(points[i - 1], points[i], paint);
        }
    }

    static void Mist(SKCanvas c, float y, float strength)
    {
        // Strength is an opacity in 0..1: 0.55 becomes alpha 140. The two blurred bars overlap
        // between x 256 and 397, the right one lower, so they read as one drifting band.
        using var paint = new SKPaint { IsAntialias = true, Color = Paper.WithAlpha((byte)(255 * strength)), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 9) };
        c.DrawRoundRect(new SKRect(-40, y - 9, Width * 0.62f, y + 9), 9, 9, paint);
        c.DrawRoundRect(new SKRect(Width * 0.4f, y + 6, Width + 40, y + 20), 7, 7, paint);
    }

    static void River(SKCanvas c, SKColor water)
    {
        // Opaque from y 189 down, so a subject calls this before it draws anything that stands in
        // or shines on the water.
        using var paint = new SKPaint { IsAntialias = true, Color = water };
        c.DrawRect(0, Height * 0.74f, Width, Height * 0.26f, paint);
        for (int row = 0; row < 4; row++)
        {
            float y = Height * 0.78f + row * 14;
            // The remainder staggers the rows of waves: they start at x 20, 51, 22 and 53.
            for (float x = 20 + row * 31 % 60; x < Width; x += 90)
                Stroke(c, [new(x, y), new(x + 14, y - 4), new(x + 28, y), new(x + 42, y - 3)], 2.2f, Paper.WithAlpha(200));
        }
    }

    static void Lanterns(SKCanvas c)
    {
        River(c, Indigo);
        var rope = new List<SKPoint>();
        for (float x = 0; x <= Width; x += 16) rope.Add(new(x, 40 + 30 * MathF.Sin(MathF.PI * x / Width)));
        Stroke(c, rope, 2.5f, Ink);
        using var glow = new SKPaint { IsAntialias = true, Color = Gold.WithAlpha(110), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10) };
        using var body = new SKPaint { IsAntialias = true, Color = Vermilion };
        using var rim = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 2.5f, Color = Ink };
        for (int i = 1; i < 8; i++)
        {
            // Repeats the rope's formula and adds 26, so a lantern follows the sag: the fourth
            // hangs at x 320, y 96, under a rope at y 70. A change to the rope's curve must be
            // made here too.
            float x = i * Width / 8f, y = 40 + 30 * MathF.Sin(MathF.PI * x / Width) + 26;
            c.DrawOval(x, y, 22, 28, glow);
            c.DrawOval(x, y, 16, 21, body);
            c.DrawOval(x, y, 16, 21, rim);
            c.DrawLine(x - 16, y, x + 16, y, rim);
            c.DrawLine(x, y - 21 - 8, x, y - 21, rim);
            // The same lantern, shaking on the water.
            using var shine = new SKPaint { IsAntialias = true, Color = Gold.WithAlpha(150) };
            c.DrawRect(x - 10, Height * 0.8f + i % 3 * 6, 20, 3, shine);
        }
    }

    static void Ferry(SKCanvas c)
    {
        River(c, Teal);
        using var hullB = new SKPathBuilder();
        // The deck at y 190 meets the waterline at 189, so the hull covers the water behind it.
        // The canopy's posts and the ferryman stand on that same y.
        hullB.MoveTo(190, 190); hullB.LineTo(450, 190); hullB.LineTo(420, 212); hullB.LineTo(220, 212); hullB.Close();
        using var hull = hullB.Detach();
        using var wood = new SKPaint { IsAntialias = true, Color = Clay };
        using var ink = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 3.5f, StrokeJoin = SKStrokeJoin.Round, Color = Ink };
        c.DrawPath(hull, wood);
        c.DrawPath(hull, ink);
        using var roof = new SKPaint { IsAntialias = true, Color = Indigo };
        c.DrawRect(250, 150, 130, 10, roof);
        c.DrawRect(250, 150, 130, 10, ink);
        c.DrawLine(258, 160, 258, 190, ink);
        c.DrawLine(372, 160, 372, 190, ink);
        // The ferryman and his pole.
        using var coat = new SKPaint { IsAntialias = true, Color = Ink };
        c.DrawRect(416, 160, 10, 30, coat);
        c.DrawOval(421, 154, 14, 5, new SKPaint { IsAntialias = true, Color = Gold });
        Stroke(c, [new(470, 120), new(450, 160), new(430, 200), new(410, 236)], 4, Ink);
    }

    static void LampPost(SKCanvas c)
    {
        using var ground = new SKPaint { IsAntialias = true, Color = Stone };
        c.DrawRect(0, Height * 0.8f, Width, Height * 0.2f, ground);
        using var ink = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 3, Color = Ink };
        using var post = new SKPaint { IsAntialias = true, Color = Ink };
        c.DrawRect(316, 70, 8, 140, post);
        using var glow = new SKPaint { IsAntialias = true, Color = Gold.WithAlpha(140), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 14) };
        c.DrawCircle(320, 58, 30, glow);
        using var brass = new SKPaint { IsAntialias = true, Color = Gold };
        var cage = new SKRect(302, 38, 338, 76);
        // Drawn after the post and the glow: it hides the top 6 pixels of the post and leaves the
        // glow as a halo round the brass.
        c.DrawRect(cage, brass);
        c.DrawRect(cage, ink);
        c.DrawLine(320, 38, 320, 76, ink);
        // A ladder against the post, and the repairer's red scarf on a rung.
        Stroke(c, [new(250, 212), new(276, 140), new(300, 80)], 5, Ink);
        Stroke(c, [new(276, 212), new(298, 150), new(318, 90)], 5, Ink);
        // Rungs climb 24 pixels at a time and narrow from 24 to 20 wide, shifting right to follow
        // the leaning rails. The scarf begins at y 148, the height of the third.
        for (int r = 0; r < 5; r++) c.DrawLine(256 + r * 9, 196 - r * 24, 280 + r * 8, 196 - r * 24, ink);
        Stroke(c, [new(268, 148), new(250, 160), new(236, 176), new(228, 194)], 7, Vermilion);
    }

    static void Terraces(SKCanvas c)
    {
        using var step = new SKPaint { IsAntialias = true };
        for (int i = 0; i < 4; i++)
        {
            float y = 150 + i * 26;
            // The farthest terrace is 36% paper and the nearest pure moss. Each is filled down to
            // the bottom edge, so they must be painted from far to near for the next to cover the
            // last.
            step.Color = Blend(Moss, Paper, 0.12f * (3 - i));
            var band = new List<SKPoint>();
            for (float x = -10; x <= Width + 10; x += 16) band.Add(new(x, y + 8 * MathF.Sin(x * 0.01f + i)));
            using var pathB = new SKPathBuilder();
            pathB.MoveTo(-10, Height);
            foreach (var p in band) pathB.LineTo(p);
            pathB.LineTo(Width + 10, Height);
            pathB.Close();
            using var path = pathB.Detach();
            c.DrawPath(path, step);
            Stroke(c, band, 3, Ink);
            using var bloom = new SKPaint { IsAntialias = true, Color = Blossom };
            // Uses the band's own wave, 6 pixels higher, so the blossoms of radius 5 sit just
            // above its edge; i * 23 keeps the rows from lining up.
            for (float x = 30 + i * 23; x < Width; x += 70) c.DrawCircle(x, y - 6 + 8 * MathF.Sin(x * 0.01f + i), 5, bloom);
        }
        // The road is shut: a barrier striped vermilion and paper across it.
        using var stripe = new SKPaint { IsAntialias = true };
        for (int s = 0; s < 8; s++)
        {
            stripe.Color = s % 2 == 0 ? Vermilion : Paper;
            // Eight stripes of 25 fill exactly the 200-pixel outline drawn next.
            c.DrawRect(220 + s * 25, 176, 25, 16, stripe);
        }
        using var ink = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 3, Color = Ink };
        c.DrawRect(220, 176, 200, 16, ink);
        c.DrawLine(232, 192, 226, 226, ink);
        c.DrawLine(408, 192, 414, 226, ink);
    }

    static void Vorag(SKCanvas c)
    {
        using var rock = new SKPaint { IsAntialias = true, Color = Stone };
        using var ink = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 4, StrokeJoin = SKStrokeJoin.Round, Color = Ink };
        using var bodyB = new SKPathBuilder();
        // Two curves meet at the top (330, 92) and Close draws the flat base at y 230. Moss, belt,
        // mask and core are placed by hand on this outline, so they have to move with it.
        bodyB.MoveTo(250, 230); bodyB.CubicTo(220, 150, 270, 88, 330, 92); bodyB.CubicTo(392, 96, 420, 160, 400, 230); bodyB.Close();
        using var body = bodyB.Detach();
        c.DrawPath(body, rock);
        c.DrawPath(body, ink);
        using var moss = new SKPaint { IsAntialias = true, Color = Moss };
        c.DrawOval(318, 98, 44, 12, moss);
        // A rope belt with its paper tassels, a festival mask, and the glowing core at the weak point.
        Stroke(c, [new(248, 170), new(290, 180), new(340, 182), new(398, 172)], 6, Clay);
        using var mask = new SKPaint { IsAntialias = true, Color = Paper };
        c.DrawOval(326, 132, 26, 20, mask);
        c.DrawOval(326, 132, 26, 20, ink);
        using var eye = new SKPaint { IsAntialias = true, Color = Ink };
        c.DrawOval(316, 128, 5, 3, eye);
        c.DrawOval(336, 128, 5, 3, eye);
        Stroke(c, [new(314, 142), new(326, 146), new(338, 142)], 3, Vermilion);
        using var glow = new SKPaint { IsAntialias = true, Color = Gold.WithAlpha(170), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8) };
        c.DrawCircle(330, 204, 16, glow);
        c.DrawCircle(330, 204, 7, new SKPaint { IsAntialias = true, Color = Gold });
        // Speed lines: it is on the move.
        for (int i = 0; i < 6; i++) Stroke(c, [new(120, 110 + i * 18), new(170, 112 + i * 18), new(215, 114 + i * 18)], 2.5f, Ink);
    }

    static void Roofs(SKCanvas c)
    {
        River(c, Teal);
        // The stone embankment the old street stands on.
        using var bank = new SKPaint { IsAntialias = true, Color = Stone };
        using var bankInk = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 2, Color = Ink };
        c.DrawRect(0, Height * 0.74f - 4, Width, 16, bank);
        for (float x = 0; x < Width; x += 32) c.DrawLine(x, Height * 0.74f - 4, x, Height * 0.74f + 12, bankInk);
        c.DrawLine(0, Height * 0.74f + 12, Width, Height * 0.74f + 12, bankInk);
        using var tile = new SKPaint { IsAntialias = true, Color = Indigo };
        using var wall = new SKPaint { IsAntialias = true, Color = Paper };
        using var ink = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 3, StrokeJoin = SKStrokeJoin.Round, Color = Ink };
        for (int i = 0; i < 6; i++)
        {
            // Houses stand 100 apart, with odd ones 18 lower. The roof reaches 16 pixels past the
            // wall on either side and is drawn after it, hiding the wall's top line.
            float x = 30 + i * 100, top = 120 + i % 2 * 18;
            c.DrawRect(x + 10, top + 24, 70, 46, wall);
            c.DrawRect(x + 10, top + 24, 70, 46, ink);
            using var roofB = new SKPathBuilder();
            roofB.MoveTo(x - 6, top + 28); roofB.QuadTo(x + 45, top - 6, x + 96, top + 28); roofB.Close();
            using var roof = roofB.Detach();
            c.DrawPath(roof, tile);
            c.DrawPath(roof, ink);
            using var door = new SKPaint { IsAntialias = true, Color = i == 2 ? Vermilion : Clay };
            c.DrawRect(x + 36, top + 44, 18, 26, door);
        }
    }

    static void Snow(SKCanvas c)
    {
        Roofs(c);
        using var flake = new SKPaint { IsAntialias = true, Color = Paper.WithAlpha(230) };
        for (int i = 0; i < 90; i++)
        {
            // The multipliers share no factor with 640 or 256, so flakes scatter without repeating
            // a spot: flake 10 lands near x 323, y 18, with radius 2.5.
            float x = (i * 97 % Width) + 13 * MathF.Sin(i), y = i * 53 % Height;
            c.DrawCircle(x, y, 1.5f + i % 3, flake);
        }
        // Comes last because it paints the river again: snow and embankment from y 189 down vanish
        // under the indigo water, and the lanterns hang in front of the flakes.
        Lanterns(c);
    }

    /// <summary>The town's round seal in the corner: vermilion, with a brushed ring.</summary>
    static void Seal(SKCanvas c)
    {
        using var seal = new SKPaint { IsAntialias = true, Color = Vermilion };
        c.DrawCircle(Width - 44, 42, 22, seal);
        var ring = new List<SKPoint>();
        // Point 24 falls on point 0 and closes the ring. Stroke tapers there, so the ring is
        // thinnest at the right and fullest at the left.
        for (int i = 0; i <= 24; i++) ring.Add(new(Width - 44 + 14 * MathF.Cos(i * MathF.PI / 12), 42 + 14 * MathF.Sin(i * MathF.PI / 12)));
        Stroke(c, ring, 3, Paper);
    }

    static void Grain(SKCanvas c, int seed)
    {
        using var noise = SKShader.CreatePerlinNoiseFractalNoise(1.1f, 1.1f, 2, seed);
        // The matrix discards the noise's colours for one fixed brown and turns its alpha a into
        // 0.5a - 0.12: 0.6 becomes 0.18, and below 0.24 nothing is drawn. Multiply then lets the
        // specks only darken the print.
        using var paint = new SKPaint
        {
            Shader = noise,
            BlendMode = SKBlendMode.Multiply,
            ColorFilter = SKColorFilter.CreateColorMatrix([0, 0, 0, 0, 0.62f, 0, 0, 0, 0, 0.56f, 0, 0, 0, 0, 0.46f, 0, 0, 0, 0.5f, -0.12f]),
        };
        c.DrawRect(0, 0, Width, Height, paint);
    }
}

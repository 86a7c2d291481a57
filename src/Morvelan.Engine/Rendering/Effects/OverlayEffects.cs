/*
 * Paints the effects that lie over the finished frame: washes of colour, ink, streaks, rings, a
 * sight and bursts. ScreenEffects ages the running effects in LateUpdate and later calls Paint on
 * each through its overlay, so Paint only reads Age and Progress and turns them into opacity and
 * size. Paints come from Fresh, which resets and returns one object per thread, so a drawing must
 * be finished before Fresh is called again. The random shapes differ in lifetime: fixed in the
 * constructor for the ink, new at each paint for the streaks, new at each blink for the burst.
 */
using System.Numerics;
using SkiaSharp;

namespace Morvelan.Engine.Rendering.Effects;

/// <summary>The whole screen lights up in a colour and fades out.</summary>
public sealed class FlashEffect(float duration, SKColor colour) : ScreenEffect(duration)
{
    public SKColor Colour { get; } = colour;

    public override void Paint(SKCanvas canvas, Vector2 screen)
    {
        // Squared, so the light drops quickly and then lingers: alpha is 140 at the start but only
        // 35 at half time (0.25 * 0.55 * 255).
        var a = (1 - Progress) * (1 - Progress) * 0.55f;
        var paint = Fresh();
        paint.Color = Colour.WithAlpha((byte)(a * 255));
        canvas.DrawRect(0, 0, screen.X, screen.Y, paint);
    }
}

/// <summary>The screen goes to a colour and comes back, darkest halfway.</summary>
public sealed class FadeEffect(float duration, SKColor colour) : ScreenEffect(duration)
{
    public SKColor Colour { get; } = colour;

    public override void Paint(SKCanvas canvas, Vector2 screen)
    {
        // Half a sine wave: 0 at the start, 1 at Progress 0.5, where the colour covers the frame
        // completely, and back to 0. WithAlpha replaces any alpha the given colour had.
        var a = MathF.Sin(MathF.PI * Progress);
        var paint = Fresh();
        paint.Color = Colour.WithAlpha((byte)(a * 255));
        canvas.DrawRect(0, 0, screen.X, screen.Y, paint);
    }
}

/// <summary>Ink splashes from the screen's edges, reaching in by the distance (a fraction of the half width).</summary>
public sealed class BloodEffect : ScreenEffect
{
    /// <summary>
    /// Positions are fractions of the screen with y down, radii are canvas units, so a change of
    /// screen size moves the drops but does not resize them.
    /// </summary>
    readonly (SKPoint at, float r)[] drops;
    SKShader? rim;
    Vector2 rimFor;

    public BloodEffect(float duration, float distance, int seed) : base(duration)
    {
        var rng = new RandomSource(seed);
        drops = new (SKPoint, float)[26];
        for (int i = 0; i < drops.Length; i++)
        {
            // Deals the drops round left, right, top and bottom; with 26 of them the left and
            // right get seven each, the top and bottom six.
            var side = i % 4;
            var along = (float)rng.NextDouble();
            // Squaring the draw crowds the drops near the edge: with distance 1, a draw of 0.5
            // lands 0.125 of the way in, not 0.25.
            var depth = (float)Math.Pow(rng.NextDouble(), 2) * distance * 0.5f;
            var p = side switch
            {
                0 => new SKPoint(depth, along),
                1 => new SKPoint(1 - depth, along),
                2 => new SKPoint(along, depth * 0.6f),
                _ => new SKPoint(along, 1 - depth * 0.6f),
            };
            drops[i] = (p, 20 + (float)rng.NextDouble() * 70 * (1 - depth));
        }
    }

    public override void Paint(SKCanvas canvas, Vector2 screen)
    {
        // Rises over the first 15% of the run, then falls evenly to nothing: at Progress 0.575 it
        // is 0.5.
        var a = Progress < 0.15f ? Progress / 0.15f : 1 - (Progress - 0.15f) / 0.85f;
        // The darkened rim is one gradient for the screen, made once; the paint's alpha fades it.
        if (rim == null || rimFor != screen)
        {
            rim?.Dispose();
            // Clear out to 0.55 of the radius; Clamp carries the outermost colour on into the
            // corners beyond the gradient's circle.
            rim = SKShader.CreateRadialGradient(new SKPoint(screen.X / 2, screen.Y / 2), screen.Y * 0.7f,
                [SKColors.Transparent, new SKColor(0x5a, 0x08, 0x0a).WithAlpha(190)], [0.55f, 1], SKShaderTileMode.Clamp);
            rimFor = screen;
        }
        var edge = Fresh();
        edge.Shader = rim;
        edge.Color = SKColors.Black.WithAlpha((byte)(a * 255));
        canvas.DrawRect(0, 0, screen.X, screen.Y, edge);
        // This is the same object as edge, now without its shader, so the rim has to be drawn
        // before this call.
        var ink = Fresh();
        ink.IsAntialias = true;
        ink.Color = new SKColor(0x6e, 0x10, 0x12).WithAlpha((byte)(a * 200));
        foreach (var (at, r) in drops)
        {
            var p = new SKPoint(at.X * screen.X, at.Y * screen.Y);
            canvas.DrawCircle(p, r * (0.8f + 0.2f * a), ink);
            canvas.DrawCircle(p.X + r * 0.9f, p.Y + r * 0.5f, r * 0.28f, ink);
        }
    }
}

/// <summary>Speed lines streaming out of a point, the painted form of a radial blur; size sets their weight.</summary>
public sealed class RadialBlurEffect(float duration, Vector2 centre, float size, int seed) : ScreenEffect(duration)
{
    public Vector2 Centre { get; } = centre;
    public float Size { get; } = size;
    /// <summary>
    /// Kept across paints and never reseeded, so each paint continues the sequence and the streaks
    /// flicker even while Age stands still.
    /// </summary>
    readonly RandomSource rng = new(seed);

    public override void Paint(SKCanvas canvas, Vector2 screen)
    {
        var c = At(Centre, screen);
        // Fades in over the first twelfth of a second and out over the last third of the run.
        var fade = MathF.Min(1, (1 - Progress) * 3) * MathF.Min(1, Age * 12);
        var reach = MathF.Max(screen.X, screen.Y) * 1.2f;
        // Size 0.1 gives weight 1. The upper limit also keeps the alpha below within a byte: 150 *
        // 1.5 is 225.
        var weight = Math.Clamp(Size * 10, 0.3f, 1.5f);
        lines.Begin(canvas);
        for (int i = 0; i < Lines; i++)
        {
            var angle = (float)(rng.NextDouble() * Math.PI * 2);
            var inner = screen.X * (0.28f + (float)rng.NextDouble() * 0.3f);
            var half = (0.004f + (float)rng.NextDouble() * 0.01f) * weight;
            lines.Add(new SKPoint(c.X + MathF.Cos(angle) * inner, c.Y + MathF.Sin(angle) * inner),
                new SKPoint(c.X + MathF.Cos(angle - half) * reach, c.Y + MathF.Sin(angle - half) * reach),
                new SKPoint(c.X + MathF.Cos(angle + half) * reach, c.Y + MathF.Sin(angle + half) * reach));
        }
        lines.Draw(canvas, new SKColor(0xf1, 0xe6, 0xcc).WithAlpha((byte)(150 * fade * weight)));
    }

    /// <summary>
    /// Both the loop count and the mesh's capacity; SoftTriangles ignores triangles added beyond
    /// its capacity.
    /// </summary>
    const int Lines = 44;
    readonly SoftTriangles lines = new(Lines);
}

/// <summary>A ring of ink and light racing out of a point; size is its final radius in half screen widths.</summary>
public sealed class ShockwaveEffect(float duration, Vector2 centre, float size) : ScreenEffect(duration)
{
    public Vector2 Centre { get; } = centre;
    public float Size { get; } = size;

    public override void Paint(SKCanvas canvas, Vector2 screen)
    {
        var c = At(Centre, screen);
        // Fast first, then slowing: at half time the ring has covered 0.75 of its way.
        var t = 1 - (1 - Progress) * (1 - Progress);
        var r = t * Size * screen.X * 0.5f + 10;
        var a = 1 - Progress;
        var paint = Fresh();
        paint.IsAntialias = true;
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 26 * a + 2;
        paint.Color = new SKColor(0xff, 0xf4, 0xd8).WithAlpha((byte)(200 * a));
        canvas.DrawCircle(c, r, paint);
        paint.StrokeWidth = 5 * a + 1;
        paint.Color = new SKColor(0x1b, 0x1a, 0x24).WithAlpha((byte)(220 * a));
        // The offset follows the light ring's half width, 13 * a + 1, so the dark ring stays along
        // its outer edge as both thin out.
        canvas.DrawCircle(c, r + 13 * a + 3, paint);
    }
}

/// <summary>Darkness outside a round sight with cross hairs; size is the sight's radius in screen widths.</summary>
public sealed class ScopeEffect(float duration, Vector2 centre, float size) : ScreenEffect(duration)
{
    public Vector2 Centre { get; } = centre;
    public float Size { get; } = size;
    SKPath? hole;
    (SKPoint, float, Vector2) holeFor;

    public override void Paint(SKCanvas canvas, Vector2 screen)
    {
        var c = At(Centre, screen);
        var r = Size * screen.X;
        // Takes an eighth of a second to appear and to vanish. A run under a quarter second never
        // gets fully dark: 0.1 seconds peaks at 0.4.
        var a = MathF.Min(1, MathF.Min(Age, Duration - Age) * 8);
        // The darkness with its round hole is made again only when the sight moves or grows.
        if (hole == null || holeFor != (c, r, screen))
        {
            hole?.Dispose();
            // With the even-odd rule the circle lies inside two outlines and stays unfilled, which
            // leaves the sight open.
            using var b = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
            b.AddRect(new SKRect(0, 0, screen.X, screen.Y));
            b.AddCircle(c.X, c.Y, r, SKPathDirection.Clockwise);
            hole = b.Detach();
            holeFor = (c, r, screen);
        }
        var paint = Fresh();
        paint.IsAntialias = true;
        paint.Color = new SKColor(0x1b, 0x1a, 0x24).WithAlpha((byte)(230 * a));
        canvas.DrawPath(hole, paint);
        paint.StrokeWidth = 2;
        paint.Color = new SKColor(0xd0, 0x41, 0x2b).WithAlpha((byte)(255 * a));
        canvas.DrawLine(c.X - r, c.Y, c.X + r, c.Y, paint);
        canvas.DrawLine(c.X, c.Y - r, c.X, c.Y + r, paint);
    }
}

/// <summary>
/// A comic panel's burst: spikes of light around a point that blink at a set rate, new each blink, and
/// grow fainter to the end.
/// </summary>
public sealed class ComicFlashEffect(float duration, Vector2 centre, float framesPerSecond, SKColor colour, int seed) : ScreenEffect(duration)
{
    public Vector2 Centre { get; } = centre;
    public SKColor Colour { get; } = colour;
    /// <summary>
    /// At least 1, so a zero or negative rate still blinks.
    /// </summary>
    public float FramesPerSecond { get; } = MathF.Max(framesPerSecond, 1);

    public override void Paint(SKCanvas canvas, Vector2 screen)
    {
        // Odd frames stay blank, so a rate of 10 shows five bursts a second: Age 0.15 is frame 1,
        // blank, and 0.25 is frame 2, drawn.
        var frame = (int)(Age * FramesPerSecond);
        if (frame % 2 == 1) return;
        // Seeding by frame number repeats the same spikes at each paint within one blink.
        var rng = new RandomSource(seed + frame);
        var c = At(Centre, screen);
        var a = 1 - Progress;
        bursts.Begin(canvas);
        for (int i = 0; i < Spikes; i++)
        {
            // Each spike keeps to its own 20 degree sector, shifted by less than 12: spike 3 with
            // a draw of 0.5 points at 66 degrees.
            var angle = (i + (float)rng.NextDouble() * 0.6f) / Spikes * MathF.PI * 2;
            var inner = 60 + (float)rng.NextDouble() * 40;
            var outer = screen.X * (0.5f + (float)rng.NextDouble() * 0.5f);
            bursts.Add(new SKPoint(c.X + MathF.Cos(angle - 0.06f) * inner, c.Y + MathF.Sin(angle - 0.06f) * inner),
                new SKPoint(c.X + MathF.Cos(angle) * outer, c.Y + MathF.Sin(angle) * outer),
                new SKPoint(c.X + MathF.Cos(angle + 0.06f) * inner, c.Y + MathF.Sin(angle + 0.06f) * inner));
        }
        bursts.Draw(canvas, Colour.WithAlpha((byte)(110 * a)));
    }

    const int Spikes = 18;
    readonly SoftTriangles bursts = new(Spikes);
}

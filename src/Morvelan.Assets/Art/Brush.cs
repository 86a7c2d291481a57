using SkiaSharp;

namespace Morvelan.Assets.Art;

/// <summary>
/// A stroke that swells in the middle and thins at both ends, as a loaded brush does. The width follows a
/// sine of the distance along the stroke, lifted so the start presses in faster than the tail lifts off.
/// </summary>
public static class Brush
{
    const int Steps = 18;

    /// <summary>A straight stroke from a to b, bowed sideways by <paramref name="bend"/>.</summary>
    public static void Stroke(SKCanvas c, SKPoint a, SKPoint b, float width, SKColor k, float bend = 0)
    {
        var normal = Normal(a, b);
        var spine = new SKPoint[Steps + 1];
        for (int i = 0; i <= Steps; i++)
        {
            float t = i / (float)Steps, bow = MathF.Sin(t * MathF.PI) * bend;
            spine[i] = Lerp(a, b, t) + new SKPoint(normal.X * bow, normal.Y * bow);
        }
        Along(c, spine, width, k);
    }

    /// <summary>A stroke along a polyline of points, thickest where the brush presses hardest.</summary>
    public static void Along(SKCanvas c, IReadOnlyList<SKPoint> spine, float width, SKColor k, float tailWidth = 0) =>
        Shaped(c, spine, t => MathF.Max(Press(t) * width, tailWidth * t), k);

    /// <summary>How hard the brush presses a share t of the way along: quick to land, slow to lift.</summary>
    public static float Press(float t) => MathF.Pow(MathF.Abs(MathF.Sin(MathF.Pow(t, .6f) * MathF.PI)), .8f);

    /// <summary>A stroke along a polyline whose width at each share t of its length is given.</summary>
    public static void Shaped(SKCanvas c, IReadOnlyList<SKPoint> spine, Func<float, float> widthAt, SKColor k, bool closed = false)
    {
        if (spine.Count < 2) return;
        int n = spine.Count;
        var left = new SKPoint[n];
        var right = new SKPoint[n];
        for (int i = 0; i < n; i++)
        {
            float half = widthAt(i / (float)(n - 1)) / 2;
            var before = closed ? spine[(i - 1 + n) % n] : spine[Math.Max(i - 1, 0)];
            var after = closed ? spine[(i + 1) % n] : spine[Math.Min(i + 1, n - 1)];
            var normal = Normal(before, after);
            left[i] = spine[i] + new SKPoint(normal.X * half, normal.Y * half);
            right[i] = spine[i] - new SKPoint(normal.X * half, normal.Y * half);
        }
        if (closed)
        {
            // Two rings, the outer filled and the inner cut by the even-odd rule: a band of ink.
            using var b = new SKPathBuilder();
            b.AddPoly(left, true);
            b.AddPoly(right, true);
            using var band = b.Detach();
            band.FillType = SKPathFillType.EvenOdd;
            c.FillPath(band, k);
            return;
        }
        using var path = Pens.Poly(left.Concat(right.Reverse()));
        c.FillPath(path, k);
    }

    /// <summary>Points along a quadratic curve from a through the pull of <paramref name="control"/> to b.</summary>
    public static SKPoint[] Curve(SKPoint a, SKPoint control, SKPoint b, int steps = Steps)
    {
        var points = new SKPoint[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps, u = 1 - t;
            points[i] = new(u * u * a.X + 2 * u * t * control.X + t * t * b.X, u * u * a.Y + 2 * u * t * control.Y + t * t * b.Y);
        }
        return points;
    }

    public static SKPoint Lerp(SKPoint a, SKPoint b, float t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);

    /// <summary>The unit vector at a right angle to a→b (zero when they coincide).</summary>
    public static SKPoint Normal(SKPoint a, SKPoint b)
    {
        var d = new SKPoint(a.Y - b.Y, b.X - a.X);
        float length = d.Length;
        return length < 1e-4f ? SKPoint.Empty : new(d.X / length, d.Y / length);
    }
}

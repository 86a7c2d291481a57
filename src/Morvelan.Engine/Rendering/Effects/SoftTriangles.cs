using SkiaSharp;

namespace Morvelan.Engine.Rendering.Effects;

/// <summary>
/// Triangles of one colour filled as one mesh, each edge softened by a ramp one pixel wide out to clear. They keep the
/// smooth edges of an anti-aliased path without the coverage mask the processor fills for many thin shapes each frame.
/// The arrays are made once for the most triangles a frame draws and used again.
/// </summary>
public sealed class SoftTriangles(int most)
{
    // Each triangle: its three corners, then two outer points for each of its edges.
    const int PointsEach = 9, IndicesEach = 21;

    readonly SKPoint[] points = new SKPoint[most * PointsEach];
    readonly SKColor[] colours = new SKColor[most * PointsEach];
    readonly ushort[] indices = Indices(most);
    int count;
    float feather = 1;

    static ushort[] Indices(int most)
    {
        var all = new ushort[most * IndicesEach];
        for (int t = 0; t < most; t++)
        {
            int p = t * PointsEach, i = t * IndicesEach;
            all[i++] = (ushort)p; all[i++] = (ushort)(p + 1); all[i++] = (ushort)(p + 2);
            for (int e = 0; e < 3; e++)
            {
                ushort a = (ushort)(p + e), b = (ushort)(p + (e + 1) % 3), oa = (ushort)(p + 3 + e * 2), ob = (ushort)(p + 4 + e * 2);
                all[i++] = a; all[i++] = b; all[i++] = ob;
                all[i++] = a; all[i++] = ob; all[i++] = oa;
            }
        }
        return all;
    }

    /// <summary>Starts a frame's triangles; the ramp is one device pixel wide under the canvas's transform.</summary>
    public void Begin(SKCanvas canvas)
    {
        count = 0;
        var m = canvas.TotalMatrix;
        feather = 1 / MathF.Max(0.01f, MathF.Sqrt(m.ScaleX * m.ScaleX + m.SkewY * m.SkewY));
    }

    public void Add(SKPoint a, SKPoint b, SKPoint c)
    {
        if (count == most) return;
        int p = count++ * PointsEach;
        points[p] = a;
        points[p + 1] = b;
        points[p + 2] = c;
        var centre = new SKPoint((a.X + b.X + c.X) / 3, (a.Y + b.Y + c.Y) / 3);
        for (int e = 0; e < 3; e++)
        {
            SKPoint from = points[p + e], to = points[p + (e + 1) % 3];
            float dx = to.X - from.X, dy = to.Y - from.Y, length = MathF.Max(1e-6f, MathF.Sqrt(dx * dx + dy * dy));
            var normal = new SKPoint(-dy / length * feather, dx / length * feather);
            var middle = new SKPoint((from.X + to.X) / 2 - centre.X, (from.Y + to.Y) / 2 - centre.Y);
            if (normal.X * middle.X + normal.Y * middle.Y < 0) normal = new SKPoint(-normal.X, -normal.Y);
            points[p + 3 + e * 2] = from + normal;
            points[p + 4 + e * 2] = to + normal;
        }
    }

    /// <summary>Draws the frame's triangles; slots not used this frame are folded to a point and draw nothing.</summary>
    public void Draw(SKCanvas canvas, SKColor colour)
    {
        var clear = colour.WithAlpha(0);
        for (int t = 0; t < most; t++)
        {
            int p = t * PointsEach;
            for (int k = 0; k < PointsEach; k++)
            {
                if (t >= count) points[p + k] = default;
                colours[p + k] = k < 3 ? colour : clear;
            }
        }
        canvas.DrawVertices(SKVertexMode.Triangles, points, null, colours, SKBlendMode.Modulate, indices, Paint);
    }

    /// <summary>The thread's one plain paint: the points carry the colours.</summary>
    [ThreadStatic] static SKPaint? paint;

    static SKPaint Paint => paint ??= new SKPaint { Color = SKColors.White };
}

using SkiaSharp;

namespace Morvelan.Engine.Rendering;

/// <summary>Where a world drawing lands on the screen.</summary>
public static class Projection
{
    /// <summary>
    /// The screen rectangle that holds <paramref name="bounds"/> drawn under <paramref name="m"/>, a matrix that may
    /// hold perspective; none when a corner lies behind the eye, where the drawing may reach anywhere.
    /// </summary>
    public static SKRect? OnScreen(SKMatrix m, SKRect bounds)
    {
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        for (int corner = 0; corner < 4; corner++)
        {
            float x = corner % 2 == 0 ? bounds.Left : bounds.Right, y = corner < 2 ? bounds.Top : bounds.Bottom;
            float w = m.Persp0 * x + m.Persp1 * y + m.Persp2;
            if (w <= 1e-6f) return null;
            float px = (m.ScaleX * x + m.SkewX * y + m.TransX) / w, py = (m.SkewY * x + m.ScaleY * y + m.TransY) / w;
            left = MathF.Min(left, px); right = MathF.Max(right, px);
            top = MathF.Min(top, py); bottom = MathF.Max(bottom, py);
        }
        return new SKRect(left, top, right, bottom);
    }
}

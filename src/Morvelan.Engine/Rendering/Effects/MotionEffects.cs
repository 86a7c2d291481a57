using System.Numerics;
using SkiaSharp;

namespace Morvelan.Engine.Rendering.Effects;

/// <summary>The world's picture trembles, strongest at the start; speed is how fast it turns, size how far in units of 3 px.</summary>
public sealed class ShakeEffect(float duration, float speed, float size) : ScreenEffect(duration)
{
    public float Speed { get; } = speed;
    public float Size { get; } = size;

    public override SKMatrix WorldTransform(Vector2 screen)
    {
        var fall = 1 - Progress;
        var a = Age * Speed * 2.1f;
        var dx = (MathF.Sin(a * 3.1f) + 0.5f * MathF.Sin(a * 7.3f)) * Size * 3 * fall;
        var dy = (MathF.Cos(a * 2.7f) + 0.5f * MathF.Sin(a * 5.9f)) * Size * 3 * fall;
        return SKMatrix.CreateTranslation(dx, dy);
    }
}

/// <summary>The world's picture pushes in on a point and eases back.</summary>
public sealed class ZoomEffect(float duration, Vector2 centre, float distance) : ScreenEffect(duration)
{
    public Vector2 Centre { get; } = centre;
    public float Distance { get; } = distance;

    public override SKMatrix WorldTransform(Vector2 screen)
    {
        var k = 1 + Distance * 0.35f * MathF.Sin(MathF.PI * Progress);
        var c = At(Centre, screen);
        return SKMatrix.CreateScale(k, k, c.X, c.Y);
    }
}

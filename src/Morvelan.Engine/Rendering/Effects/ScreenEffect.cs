using System.Numerics;
using SkiaSharp;

namespace Morvelan.Engine.Rendering.Effects;

/// <summary>One running screen effect: its age, and what it does to the world's picture and over the frame.</summary>
public abstract class ScreenEffect(float duration)
{
    public float Duration { get; } = MathF.Max(duration, 0.0001f);
    public float Age { get; internal set; }

    /// <summary>0 at the start, 1 at the end.</summary>
    protected float Progress => Math.Clamp(Age / Duration, 0, 1);

    /// <summary>A centre in screen fractions (y up) as canvas units (y down).</summary>
    protected static SKPoint At(Vector2 centre, Vector2 screen) => new(centre.X * screen.X, (1 - centre.Y) * screen.Y);

    [ThreadStatic] static SKPaint? paint;

    /// <summary>The thread's one paint for effects, cleared for each use, so that painting an effect makes no paint.</summary>
    protected static SKPaint Fresh()
    {
        var p = paint ??= new SKPaint();
        p.Reset();
        return p;
    }

    public virtual SKMatrix WorldTransform(Vector2 screen) => SKMatrix.Identity;
    public virtual void Paint(SKCanvas canvas, Vector2 screen) { }
}

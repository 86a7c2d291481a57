using System.Numerics;
using Morvelan.Engine;
using Morvelan.Engine.Rendering;
using SkiaSharp;

namespace Morvelan.Game.Battle;

/// <summary>
/// A small particle effect: glowing motes of the start colour rising from the object, each living
/// <see cref="startLifetime"/> seconds. It plays for <see cref="duration"/> seconds, or again and again
/// while it loops; paused it holds its motes where they are.
/// </summary>
public sealed class BattleParticles : WorldRenderer
{
    struct Mote { public Vector2 At, Velocity; public float Age, Size; }

    readonly List<Mote> motes = [];
    float played, spawn;

    public bool loop;
    public float duration = 1;
    public float startLifetime = 0.8f;
    public SKColor startColor = new(0xe2, 0xb0, 0x4a);
    public float rate = 30;
    public float spread = 0.5f;
    public float size = 0.12f;

    public bool isPlaying { get; private set; }
    public bool isPaused { get; private set; }
    public int particleCount => motes.Count;

    public override (Vector2 min, Vector2 size) LocalBounds => (new(-1, -1), new(2, 2));

    public void Play() { isPlaying = true; isPaused = false; played = 0; }
    public void Pause() => isPaused = true;
    public void Stop() { isPlaying = false; isPaused = false; }
    public void Clear() => motes.Clear();

    protected override void Update()
    {
        if (isPaused) return;
        var dt = Time.deltaTime;
        var rng = GameContext.Current.Random;
        if (isPlaying)
        {
            played += dt;
            if (!loop && played >= duration) isPlaying = false;
            for (spawn += dt * rate; spawn >= 1; spawn--)
                motes.Add(new Mote
                {
                    At = new(rng.Range(-spread, spread), rng.Range(-spread, spread) * 0.6f),
                    Velocity = new(rng.Range(-0.3f, 0.3f), rng.Range(0.4f, 1.2f)),
                    Size = size * rng.Range(0.6f, 1.4f),
                });
        }
        for (int i = motes.Count - 1; i >= 0; i--)
        {
            var m = motes[i];
            m.Age += dt;
            m.At += m.Velocity * dt;
            if (m.Age >= startLifetime) motes.RemoveAt(i);
            else motes[i] = m;
        }
    }

    /// <summary>The thread's one paint for motes; only its colour changes between them.</summary>
    [ThreadStatic] static SKPaint? glowPaint;

    public override void DrawLocal(SKCanvas canvas)
    {
        if (motes.Count == 0) return;
        var glow = glowPaint ??= new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Plus };
        foreach (var m in motes)
        {
            var life = 1 - m.Age / startLifetime;
            glow.Color = startColor.WithAlpha((byte)(200 * life));
            canvas.DrawCircle(m.At.X, -m.At.Y, m.Size * (0.5f + life), glow);
        }
    }
}

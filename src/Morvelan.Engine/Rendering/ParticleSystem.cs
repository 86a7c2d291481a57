using System.Numerics;
using SkiaSharp;

namespace Morvelan.Engine.Rendering;

/// <summary>
/// A small particle emitter in the plane of its object: sparks, dust and smoke drawn from one sprite,
/// thrown out in a cone, pulled by gravity, growing or shrinking and fading over their life.
/// Particles live in the object's local space, so they move with it. Time is the game's scaled time.
/// </summary>
public sealed class ParticleSystem : WorldRenderer
{
    struct Particle
    {
        public Vector2 Position, Velocity;
        public float Age, Life, Spin, Angle, Size;
    }

    readonly List<Particle> particles = [];
    float owed;

    public Sprite? Sprite { get; set; }
    public override SKImage? Picture => Sprite?.Image;
    /// <summary>Particles a second while playing; 0 emits only bursts.</summary>
    public float Rate { get; set; } = 20;
    public (float min, float max) Lifetime { get; set; } = (0.5f, 1f);
    /// <summary>Speed in world units a second.</summary>
    public (float min, float max) Speed { get; set; } = (1, 2);
    /// <summary>Size (width) in world units at birth; the sprite keeps its proportions.</summary>
    public (float min, float max) StartSize { get; set; } = (0.3f, 0.5f);
    /// <summary>Size at death as a share of the size at birth.</summary>
    public float EndScale { get; set; } = 1;
    /// <summary>Direction of the cone in degrees, 90 being up, and its full opening.</summary>
    public float Direction { get; set; } = 90;
    public float Spread { get; set; } = 360;
    public Vector2 Gravity { get; set; }
    /// <summary>Share of velocity kept each second (1 keeps all), for smoke that slows down.</summary>
    public float Drag { get; set; } = 1;
    public (float min, float max) SpinSpeed { get; set; } = (0, 0);

    /// <summary>The turn a particle is born with, in degrees; (0, 0) keeps pictures upright, as clouds are.</summary>
    public (float min, float max) StartAngle { get; set; } = (0, 360);
    public SKColor StartColor { get; set; } = SKColors.White;
    public SKColor EndColor { get; set; } = SKColors.White.WithAlpha(0);
    /// <summary>Emitter radius: particles are born anywhere within it.</summary>
    public float Radius { get; set; }
    public bool Additive { get; set; }
    /// <summary>Stops emitting by itself after this many seconds; 0 means until stopped.</summary>
    public float Duration { get; set; }
    public int MaxParticles { get; set; } = 400;

    public bool IsEmitting { get; private set; }
    public bool IsAlive => IsEmitting || particles.Count > 0;
    public int ParticleCount => particles.Count;
    float playedFor;

    public void Play()
    {
        IsEmitting = true;
        playedFor = 0;
    }

    /// <summary>Stops emitting; with <paramref name="clear"/> the living particles vanish too.</summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        owed = 0;
        if (clear) particles.Clear();
    }

    /// <summary>Throws out a number of particles at once.</summary>
    public void Emit(int count)
    {
        for (int i = 0; i < count && particles.Count < MaxParticles; i++) particles.Add(Spawn());
    }

    Particle Spawn()
    {
        var random = GameContext.Current.Random;
        float angle = (Direction + random.Range(-Spread / 2, Spread / 2)) * MathF.PI / 180;
        float speed = random.Range(Speed.min, Speed.max);
        float r = Radius * MathF.Sqrt(random.Value), a = random.Range(0, MathF.Tau);
        return new Particle
        {
            Position = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r,
            Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
            Life = MathF.Max(0.01f, random.Range(Lifetime.min, Lifetime.max)),
            Size = random.Range(StartSize.min, StartSize.max),
            Spin = random.Range(SpinSpeed.min, SpinSpeed.max),
            Angle = random.Range(StartAngle.min, StartAngle.max),
        };
    }

    protected internal override void Update()
    {
        float dt = GameContext.Current.Time.DeltaTime;
        if (IsEmitting)
        {
            playedFor += dt;
            owed += Rate * dt;
            int due = (int)owed;
            owed -= due;
            Emit(due);
            if (Duration > 0 && playedFor >= Duration) Stop();
        }
        float keep = Drag >= 1 ? 1 : MathF.Pow(Math.Clamp(Drag, 0, 1), dt);
        for (int i = particles.Count - 1; i >= 0; i--)
        {
            var p = particles[i];
            p.Age += dt;
            if (p.Age >= p.Life) { particles.RemoveAt(i); continue; }
            p.Velocity = (p.Velocity + Gravity * dt) * keep;
            p.Position += p.Velocity * dt;
            p.Angle += p.Spin * dt;
            particles[i] = p;
        }
    }

    public override (Vector2 min, Vector2 size) LocalBounds
    {
        get
        {
            if (particles.Count == 0) return (Vector2.Zero, Vector2.Zero);
            Vector2 min = new(float.MaxValue), max = new(float.MinValue);
            foreach (var p in particles)
            {
                min = Vector2.Min(min, p.Position - new Vector2(p.Size));
                max = Vector2.Max(max, p.Position + new Vector2(p.Size));
            }
            return (min, max - min);
        }
    }

    public override void DrawLocal(SKCanvas canvas)
    {
        if (Sprite == null || particles.Count == 0) return;
        float aspect = Sprite.WorldSize.X > 0 ? Sprite.WorldSize.Y / Sprite.WorldSize.X : 1;
        using var paint = new SKPaint { IsAntialias = true, BlendMode = Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver };
        foreach (var p in particles)
        {
            float t = p.Age / p.Life;
            var color = Lerp(StartColor, EndColor, t);
            if (color.Alpha == 0) continue;
            float w = p.Size * (1 + (EndScale - 1) * t), h = w * aspect;
            paint.Color = SKColors.White.WithAlpha(color.Alpha);
            // The tint's filter is kept for its colour, and white needs none: a filter on a screen-wide cloud costs a pass over its pixels.
            paint.ColorFilter = Tints.For(color);
            canvas.Save();
            // Local y is up, the canvas y is down.
            canvas.Translate(p.Position.X, -p.Position.Y);
            canvas.RotateDegrees(-p.Angle);
            var rect = new SKRect(-w / 2, -h / 2, w / 2, h / 2);
            // Mipmaps only for a particle drawn smaller than its picture: a cloud drawn large fills cheaper without.
            canvas.DrawImage(Sprite.Image, rect, Sampling.For(canvas, rect, Sprite.Image), paint);
            canvas.Restore();
        }
    }

    static SKColor Lerp(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t), (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));
}

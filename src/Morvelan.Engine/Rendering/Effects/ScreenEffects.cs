using System.Numerics;
using Morvelan.Engine.Scenes;
using SkiaSharp;

namespace Morvelan.Engine.Rendering.Effects;

/// <summary>
/// Camera screen effects: shake, zoom, hit flash, blood hit, radial blur, shockwave, sniper scope, fades and
/// a comic-style flash. Each call starts one effect that runs for its duration in scaled time, so a frozen
/// fight freezes its effects too. Centres are fractions of the screen from the lower left (y up). Shake and
/// zoom move the world's picture; the rest are painted over the frame.
/// </summary>
public sealed class ScreenEffects : Component
{
    readonly List<ScreenEffect> running = [];
    Action<SKCanvas>? overlay;

    /// <summary>How many effects are running; what tests and benches look at.</summary>
    public int Running => running.Count;
    public IReadOnlyList<ScreenEffect> Effects => running;

    public void Shake(float duration, float speed, float size) => Add(new ShakeEffect(duration, speed, size));
    public void Zoom(Vector2 centre, float duration, float distance) => Add(new ZoomEffect(duration, centre, distance));
    public void HitFlash(float duration, SKColor colour) => Add(new FlashEffect(duration, colour));
    public void BloodHit(float duration, float distance) => Add(new BloodEffect(duration, distance, GameContext.Current.Random.Range(0, int.MaxValue)));
    public void RadialBlur(Vector2 centre, float duration, float size) => Add(new RadialBlurEffect(duration, centre, size, GameContext.Current.Random.Range(0, int.MaxValue)));
    public void Shockwave(Vector2 centre, float duration, float size) => Add(new ShockwaveEffect(duration, centre, size));
    public void SniperScope(Vector2 centre, float duration, float size) => Add(new ScopeEffect(duration, centre, size));
    public void Fade(SKColor colour, float duration) => Add(new FadeEffect(duration, colour));
    public void ComicFlash(Vector2 centre, float duration, float framesPerSecond, SKColor colour) =>
        Add(new ComicFlashEffect(duration, centre, framesPerSecond, colour, GameContext.Current.Random.Range(0, int.MaxValue)));

    public void Clear() => running.Clear();

    void Add(ScreenEffect effect) => running.Add(effect);

    protected internal override void OnEnable()
    {
        overlay ??= Draw;
        var overlays = GameContext.Current.Renderer.Overlays;
        if (!overlays.Contains(overlay)) overlays.Add(overlay);
    }

    protected internal override void OnDisable() => Detach();
    protected internal override void OnDestroy() => Detach();

    void Detach()
    {
        if (overlay != null) GameContext.CurrentOrNull?.Renderer.Overlays.Remove(overlay);
        GameContext.CurrentOrNull?.Renderer.ResetWorldTransform();
    }

    protected internal override void LateUpdate()
    {
        var dt = Time.deltaTime;
        foreach (var e in running) e.Age += dt;
        running.RemoveAll(e => e.Age >= e.Duration);
        var screen = GameContext.Current.Screen.Size;
        var world = SKMatrix.Identity;
        foreach (var e in running) world = world.PostConcat(e.WorldTransform(screen));
        GameContext.Current.Renderer.WorldTransform = world;
    }

    void Draw(SKCanvas canvas)
    {
        if (running.Count == 0) return;
        var screen = GameContext.Current.Screen.Size;
        foreach (var e in running) e.Paint(canvas, screen);
    }
}

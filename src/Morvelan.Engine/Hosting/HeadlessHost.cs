using System.Numerics;
using Morvelan.Engine.Input;
using Morvelan.Engine.Platform;
using Morvelan.Engine.Rendering;
using Morvelan.Engine.Scenes;
using SkiaSharp;

namespace Morvelan.Engine.Hosting;

/// <summary>
/// The real game on a CPU surface with a manual clock and scripted pointer input, for tests and
/// pictures. Steps read as a player would act: tap here, wait until that.
/// </summary>
public sealed class HeadlessHost : GameHost, IDisposable
{
    public const float FrameTime = 1 / 60f;

    /// <summary>
    /// Wall time outside work may take, with the clock held, before the clock moves on without it. It counts
    /// afresh at each wait and at each sign of life of the work, so a request that is slow on a loaded machine
    /// still answers before its game-time time-out, while one that stalls on purpose reaches that time-out
    /// after this much wall time.
    /// </summary>
    public static readonly TimeSpan OutsideGrace = TimeSpan.FromSeconds(3);

    readonly SKSurface surface;
    long seenArrivals = -1;
    TimeSpan graceLeft;

    public HeadlessHost(IGameDefinition definition, Platforms platform, ScreenShape shape = ScreenShape.Standard, int seed = 1, bool draw = true)
        : this(definition, platform, new ManualClock(), shape, seed, draw) { }

    HeadlessHost(IGameDefinition definition, Platforms platform, ManualClock clock, ScreenShape shape, int seed, bool draw)
        : base(definition, platform, clock, shape, seed)
    {
        Clock = clock;
        Draw = draw;
        surface = SKSurface.Create(new SKImageInfo((int)ScreenState.Width, (int)Game.Screen.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
    }

    public ManualClock Clock { get; }

    /// <summary>Whether frames are drawn; drawing can be left off where only behaviour matters.</summary>
    public bool Draw { get; set; }

    public Vector2 ScreenSize => Game.Screen.Size;

    /// <summary>Where frames are drawn instead of the CPU surface: a real window, for the frame bench.</summary>
    public IFrameTarget? Target { get; set; }

    public void Step(float seconds = FrameTime)
    {
        Clock.Advance(seconds);
        OnLoop(() =>
        {
            if (Target is { } target)
            {
                Frame(target.BeginFrame(), target.Drawn);
                target.EndFrame();
            }
            else Frame(Draw ? surface.Canvas : null, Draw ? surface.Snapshot : null);
        });
    }

    /// <summary>
    /// Runs game code as the main loop runs it: this game current and its queue the thread's context. The
    /// caller's context comes back afterwards: a test's own await between frames must not capture the game's
    /// queue, which only a frame drains, while the frame waits for that await to go on.
    /// </summary>
    public T OnLoop<T>(Func<T> work)
    {
        var caller = SynchronizationContext.Current;
        Game.MakeCurrent();
        SynchronizationContext.SetSynchronizationContext(Game.MainThread);
        try { return work(); }
        finally { SynchronizationContext.SetSynchronizationContext(caller); }
    }

    public void OnLoop(Action work) => OnLoop(() =>
    {
        work();
        return 0;
    });

    /// <summary>Runs frames for this much game time, holding the clock for outside work as <see cref="Until"/> does.</summary>
    public void Wait(float seconds)
    {
        int frames = Math.Max(1, (int)MathF.Round(seconds / FrameTime));
        seenArrivals = -1;
        for (int i = 0; i < frames; i++)
        {
            AwaitOutsideWork();
            Step();
        }
    }

    /// <summary>
    /// Runs frames for this much game time at full speed, not waiting for outside work: for a test that holds a
    /// reply back on purpose and wants the game's time-outs reached at once.
    /// </summary>
    public void RunFree(float seconds)
    {
        int frames = Math.Max(1, (int)MathF.Round(seconds / FrameTime));
        for (int i = 0; i < frames; i++) Step();
    }

    /// <summary>Runs frames until the condition holds, failing after the given seconds of game time.</summary>
    public void Until(Func<bool> condition, float seconds = 30, string? what = null)
    {
        double end = Clock.Seconds + seconds;
        seenArrivals = -1;
        while (!condition())
        {
            if (Clock.Seconds >= end) throw new TimeoutException($"still waiting for {what ?? "a condition"} after {seconds} s of game time");
            AwaitOutsideWork();
            Step();
        }
    }

    /// <summary>
    /// While nothing but outside work (a request in flight, a download) is pending, the clock waits for it in
    /// wall time, so a game-time time-out never fires early because the machine is busy. The wait is bounded
    /// by <see cref="OutsideGrace"/> from the start of the wait or the work's last sign of life, whichever is
    /// later; past that, frames run on at full speed. A test may have set outside work going between two
    /// waits (released a held reply), so each wait starts with the full grace.
    /// </summary>
    void AwaitOutsideWork()
    {
        var queue = Game.MainThread;
        if (queue.Outside == 0 || queue.HasWork) return;
        long arrivals = queue.Arrivals;
        if (arrivals != seenArrivals)
        {
            seenArrivals = arrivals;
            graceLeft = OutsideGrace;
        }
        if (graceLeft <= TimeSpan.Zero) return;
        var waited = System.Diagnostics.Stopwatch.StartNew();
        queue.WaitForWork(graceLeft, arrivals);
        graceLeft -= waited.Elapsed;
    }

    public void PointerDown(Vector2 at) => Game.Input.Enqueue(new PointerEvent(PointerKind.Down, at));
    public void PointerMove(Vector2 at) => Game.Input.Enqueue(new PointerEvent(PointerKind.Move, at));
    public void PointerUp(Vector2 at) => Game.Input.Enqueue(new PointerEvent(PointerKind.Up, at));

    /// <summary>A press and release at one point, seen in the next frame.</summary>
    public void Tap(Vector2 at)
    {
        PointerDown(at);
        PointerUp(at);
        Step();
    }

    /// <summary>Taps the middle of an object's rectangle as drawn: if something covers it, that gets the tap.</summary>
    public void Tap(GameObject obj) => Tap(CenterOf(obj));

    public void Tap(Component c) => Tap(c.GameObject);

    public void Drag(Vector2 from, Vector2 to, int steps = 8)
    {
        PointerDown(from);
        Step();
        for (int i = 1; i <= steps; i++)
        {
            PointerMove(Vector2.Lerp(from, to, i / (float)steps));
            Step();
        }
        PointerUp(to);
        Step();
    }

    public static Vector2 CenterOf(GameObject obj)
    {
        if (obj.Rect is not { } r) throw new ArgumentException($"{obj.Name} is not an interface element");
        var c = r.ScreenCorners();
        return (c[0] + c[2]) / 2;
    }

    public void Key(Key key)
    {
        Game.Input.Enqueue(new KeyEvent(key, true));
        Game.Input.Enqueue(new KeyEvent(key, false));
        Step();
    }

    public void Type(string text)
    {
        Game.Input.EnqueueText(text);
        Step();
    }

    /// <summary>The last drawn frame.</summary>
    public SKImage Snapshot() => surface.Snapshot();

    public void Dispose()
    {
        Stop();
        surface.Dispose();
    }
}

namespace Morvelan.Engine;

/// <summary>A source of monotonic seconds: the real one in the window, a manual one in tests.</summary>
public interface IClock
{
    double Seconds { get; }

    /// <summary>The present moment, carrying the device's time-zone offset beside the real instant.</summary>
    DateTimeOffset Now { get; }
}

public sealed class StopwatchClock : IClock
{
    readonly System.Diagnostics.Stopwatch watch = System.Diagnostics.Stopwatch.StartNew();
    public double Seconds => watch.Elapsed.TotalSeconds;
#pragma warning disable RS0030 // the one place that reads the machine's wall clock
    public DateTimeOffset Now => DateTimeOffset.Now;
#pragma warning restore RS0030
}

/// <summary>Advances only when told to; its wall clock starts at a fixed date unless set, and a test may move
/// its time zone (<see cref="Now"/>'s offset) without moving the instant.</summary>
public sealed class ManualClock : IClock
{
    public double Seconds { get; private set; }
    public DateTimeOffset Now { get; set; } = new(2026, 4, 1, 9, 0, 0, TimeSpan.FromHours(9));

    public void Advance(double seconds)
    {
        Seconds += seconds;
        Now = Now.AddSeconds(seconds);
    }
}

/// <summary>Frame times of one game: scaled time drives play, real time drives dialogs and time-outs.</summary>
public sealed class TimeState(IClock clock)
{
    public const float FixedStep = 0.02f;
    public const float MaxFrameTime = 0.1f;

    public IClock Clock { get; } = clock;
    public float TimeScale { get; set; } = 1;
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public double GameTime { get; private set; }
    public double RealTime { get; private set; }
    public int FrameCount { get; private set; }

    double? last;

    /// <summary>Starts a frame: reads the clock and caps the step.</summary>
    public void BeginFrame()
    {
        var now = Clock.Seconds;
        var step = last is { } l ? Math.Min(now - l, MaxFrameTime) : 0;
        last = now;
        UnscaledDeltaTime = (float)step;
        DeltaTime = (float)step * TimeScale;
        GameTime += DeltaTime;
        RealTime += step;
        FrameCount++;
    }
}

/// <summary>Static access to the current game's time, in the shape game code expects.</summary>
public static class Time
{
    static TimeState S => GameContext.Current.Time;
    public static float deltaTime => S.DeltaTime;
    public static float unscaledDeltaTime => S.UnscaledDeltaTime;
    public static float time => (float)S.GameTime;
    public static float realtimeSinceStartup => (float)S.RealTime;
    public static float fixedDeltaTime => TimeState.FixedStep;
    public static int frameCount => S.FrameCount;
    public static float timeScale { get => S.TimeScale; set => S.TimeScale = value; }
    public static DateTimeOffset Now => S.Clock.Now;
}

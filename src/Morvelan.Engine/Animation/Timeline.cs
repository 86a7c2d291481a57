using Morvelan.Engine.Scenes;

namespace Morvelan.Engine.Animation;

/// <summary>
/// A timed script: clips that are told their local time while the play head is inside them, and signals
/// that fire when play passes them. Seeking evaluates at once and fires nothing.
/// </summary>
public sealed class Timeline(float duration)
{
    internal readonly List<(float start, float end, Action<float> evaluate)> clips = [];
    internal readonly List<(float time, Action signal)> signals = [];

    public float Duration { get; } = duration;

    public Timeline Clip(float start, float end, Action<float> evaluate)
    {
        clips.Add((start, end, evaluate));
        return this;
    }

    /// <summary>A clip that shows an object between two times and hides it outside them.</summary>
    public Timeline Active(GameObject obj, float start, float end) => Clip(0, Duration, t => obj.SetActive(t >= start && t < end));

    public Timeline Signal(float time, Action signal)
    {
        signals.Add((time, signal));
        return this;
    }
}

public enum WrapMode { Hold, Loop, None }
public enum PlayState { Paused, Playing }

/// <summary>Plays a timeline on game time; it can pause, resume and seek.</summary>
public sealed class PlayableDirector : Component
{
    double time;

    public Timeline? Timeline { get; set; }
    public WrapMode Wrap { get; set; } = WrapMode.Hold;
    public PlayState State { get; private set; }
    public bool PlayOnAwake { get; set; }
    public event Action<PlayableDirector>? Stopped;

    public double Time { get => time; set => time = value; }
    public double Duration => Timeline?.Duration ?? 0;

    protected internal override void Start()
    {
        if (PlayOnAwake) Play();
    }

    public void Play() { State = PlayState.Playing; Evaluate(); }
    public void Pause() => State = PlayState.Paused;
    public void Resume() => State = PlayState.Playing;

    public void Stop()
    {
        State = PlayState.Paused;
        time = 0;
        Stopped?.Invoke(this);
    }

    /// <summary>Applies the timeline at the current time, without firing signals.</summary>
    public void Evaluate()
    {
        if (Timeline == null) return;
        foreach (var (start, end, evaluate) in Timeline.clips)
            if (time >= start && time <= end) evaluate((float)(time - start));
    }

    protected internal override void Update()
    {
        if (State != PlayState.Playing || Timeline == null) return;
        double before = time;
        time += GameContext.Current.Time.DeltaTime;
        bool ended = time >= Timeline.Duration;
        if (ended && Wrap == WrapMode.Loop)
        {
            Fire(before, Timeline.Duration);
            time %= Math.Max(Timeline.Duration, 1e-6);
            before = -1;
            ended = false;
        }
        if (ended) time = Timeline.Duration;
        Evaluate();
        Fire(before, time);
        if (!ended) return;
        if (Wrap == WrapMode.None) time = 0;
        State = PlayState.Paused;
        Stopped?.Invoke(this);
    }

    void Fire(double after, double upTo)
    {
        foreach (var (t, signal) in Timeline!.signals.ToArray())
        {
            if (t > after && t <= upTo) signal();
            if (State != PlayState.Playing && !Alive) return;
        }
    }
}

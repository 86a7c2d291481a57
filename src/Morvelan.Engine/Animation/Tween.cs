using Morvelan.Engine.Scenes;

namespace Morvelan.Engine.Animation;

/// <summary>
/// A change over time: a verb, a duration and an easing. It belongs to an owner object and ends with it.
/// Sequences append, join, pause and call back.
/// </summary>
public class Tween
{
    internal Tween(GameObject? owner, float duration, Action<float>? apply)
    {
        Owner = owner;
        Duration = Math.Max(0, duration);
        this.apply = apply;
    }

    readonly Action<float>? apply;
    internal float elapsed;
    bool started;

    public GameObject? Owner { get; }
    public float Duration { get; protected set; }
    public Ease Ease { get; private set; } = Ease.OutQuad;
    public float Delay { get; private set; }
    public int Loops { get; private set; } = 1;
    public bool RealTime { get; private set; }
    public bool Paused { get; private set; }
    public bool Done { get; private set; }
    Action? onComplete, onStart;

    public Tween SetEase(Ease ease) { Ease = ease; return this; }
    public Tween SetDelay(float seconds) { Delay = seconds; return this; }

    /// <summary>Plays this many times in all; -1 repeats until killed.</summary>
    public Tween SetLoops(int loops) { Loops = loops; return this; }

    /// <summary>Runs on real time, so it goes on while play is frozen.</summary>
    public Tween SetRealTime(bool real = true) { RealTime = real; return this; }
    public Tween OnComplete(Action action) { onComplete += action; return this; }
    public Tween OnStart(Action action) { onStart += action; return this; }
    public void Pause() => Paused = true;
    public void Play() => Paused = false;

    /// <summary>Stops it where it is; with complete, jumps to its end first.</summary>
    public void Kill(bool complete = false)
    {
        if (Done) return;
        if (complete) { Evaluate(Duration); onComplete?.Invoke(); }
        Done = true;
    }

    public float TotalDuration => Delay + Duration * Math.Max(1, Loops);

    /// <summary>Moves it on by dt; returns the time left over after it ended.</summary>
    internal float Advance(float dt)
    {
        if (Done) return dt;
        if (Owner is { Destroyed: true }) { Done = true; return 0; }
        elapsed += dt;
        if (elapsed < Delay) return 0;
        if (!started) { started = true; onStart?.Invoke(); }
        float t = elapsed - Delay;
        int last = Loops < 0 ? int.MaxValue : Math.Max(1, Loops) - 1;
        int loop = Duration > 0 ? (int)Math.Min(last, MathF.Floor(t / Duration)) : 0;
        // Each loop that ends plays out to its end before the next starts again from the beginning.
        for (; loopsDone < loop; loopsDone++)
        {
            Evaluate(Duration);
            Restart();
        }
        if (Loops >= 0 && t >= Duration * (last + 1))
        {
            Evaluate(Duration);
            Done = true;
            onComplete?.Invoke();
            return t - Duration * (last + 1);
        }
        Evaluate(Duration <= 0 ? Duration : t - loop * Duration);
        return 0;
    }

    int loopsDone;

    /// <summary>Sets it back to its beginning, as a sequence does with its steps when it loops.</summary>
    internal void Rewind()
    {
        elapsed = 0;
        loopsDone = 0;
        started = false;
        Done = false;
        Restart();
    }

    /// <summary>What a loop that starts again resets beyond the time.</summary>
    protected virtual void Restart() { }

    protected virtual void Evaluate(float t) => apply?.Invoke(Duration <= 0 ? 1 : Easing.Apply(Ease, t / Duration));
}

/// <summary>
/// Steps played one after another. An appended step starts at the end and becomes the last placed step; a joined
/// step starts with the last placed step; a pause is a step of nothing. A sequence is itself a step of another.
/// </summary>
public sealed class Sequence : Tween
{
    readonly List<(float at, Tween tween)> items = [];
    float end, lastStart;

    internal Sequence(GameObject? owner) : base(owner, 0, null) { }

    public Sequence Append(Tween t)
    {
        Adopt(t);
        lastStart = end;
        items.Add((end, t));
        end += t.TotalDuration;
        Duration = end;
        return this;
    }

    public Sequence Join(Tween t)
    {
        Adopt(t);
        items.Add((lastStart, t));
        end = Math.Max(end, lastStart + t.TotalDuration);
        Duration = end;
        return this;
    }

    public Sequence Insert(float at, Tween t)
    {
        Adopt(t);
        items.Add((at, t));
        end = Math.Max(end, at + t.TotalDuration);
        Duration = end;
        return this;
    }

    public Sequence AppendInterval(float seconds) => Append(new Tween(Owner, seconds, null));

    /// <summary>
    /// Runs the action when playback reaches the end as it stands now. It is no step: a join after it still
    /// starts with the step placed before it.
    /// </summary>
    public Sequence AppendCallback(Action action)
    {
        var call = new Tween(Owner, 0, null);
        call.OnComplete(action);
        items.Add((end, call));
        return this;
    }

    /// <summary>The sequence's length as built so far.</summary>
    public float End => end;

    protected override void Restart()
    {
        played = 0;
        foreach (var (_, tween) in items) tween.Rewind();
    }

    static void Adopt(Tween t) => GameContext.Current.Tweens.Remove(t);

    float played;

    protected override void Evaluate(float t)
    {
        // Children run in time order; each gets the slice of time that falls inside it.
        float from = played;
        played = t;
        foreach (var (at, tween) in items)
        {
            if (tween.Done) continue;
            float localNow = t - at;
            if (localNow < 0) continue;
            float localBefore = Math.Max(0, from - at);
            tween.Advance(localNow - localBefore);
        }
    }
}

/// <summary>The running tweens of one game.</summary>
public sealed class TweenRunner
{
    readonly List<Tween> running = [];

    internal void Add(Tween t) => running.Add(t);
    internal void Remove(Tween t) => running.Remove(t);

    public void Step(float scaled, float real)
    {
        foreach (var t in running.ToArray())
        {
            if (!t.Paused) t.Advance(t.RealTime ? real : scaled);
            if (t.Done) running.Remove(t);
        }
    }

    public void KillAll(GameObject owner)
    {
        foreach (var t in running) if (t.Owner == owner) t.Kill();
    }

    public int Count => running.Count;
}

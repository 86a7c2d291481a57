using System.Numerics;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;

namespace Morvelan.Engine.Animation;

/// <summary>
/// A named clip: tracks that set properties of the animated object for a time t, and events that fire
/// as play passes their time (an event at the clip's length fires when it ends).
/// </summary>
public sealed class AnimationClip(string name, float length)
{
    readonly List<Action<GameObject, float>> tracks = [];
    internal readonly List<(float time, Action action)> events = [];

    public string Name { get; } = name;
    public float Length { get; } = length;
    public bool Loop { get; init; }

    /// <summary>Plays on real time: dialogs open and close while play is frozen.</summary>
    public bool RealTime { get; init; } = true;

    public AnimationClip Track(Action<GameObject, float> track) { tracks.Add(track); return this; }

    public AnimationClip Event(float time, Action action) { events.Add((time, action)); return this; }

    public void Sample(GameObject target, float t)
    {
        foreach (var track in tracks) track(target, t);
    }

    /// <summary>A value that moves between keys, each eased from the one before.</summary>
    public static float Keys(float t, params (float time, float value, Ease ease)[] keys)
    {
        if (keys.Length == 0) return 0;
        if (t <= keys[0].time) return keys[0].value;
        for (int i = 1; i < keys.Length; i++)
        {
            if (t > keys[i].time) continue;
            var (t0, v0, _) = keys[i - 1];
            var (t1, v1, ease) = keys[i];
            float k = t1 > t0 ? Easing.Apply(ease, (t - t0) / (t1 - t0)) : 1;
            return v0 + (v1 - v0) * k;
        }
        return keys[^1].value;
    }

    /// <summary>The usual pop-up: scale from small with an overshoot, fade in.</summary>
    public static AnimationClip PopIn(string name, float length = 0.25f) => new AnimationClip(name, length)
        .Track((o, t) => o.Transform.LocalScale = new Vector3(Keys(t, (0, 0.82f, Ease.Linear), (length, 1, Ease.OutBack))))
        .Track((o, t) => Group(o).Alpha = Keys(t, (0, 0, Ease.Linear), (length * 0.6f, 1, Ease.OutQuad)));

    /// <summary>The reverse: shrink a little and fade out.</summary>
    public static AnimationClip PopOut(string name, float length = 0.18f) => new AnimationClip(name, length)
        .Track((o, t) => o.Transform.LocalScale = new Vector3(Keys(t, (0, 1, Ease.Linear), (length, 0.9f, Ease.InQuad))))
        .Track((o, t) => Group(o).Alpha = Keys(t, (0, 1, Ease.Linear), (length, 0, Ease.InQuad)));

    static CanvasGroup Group(GameObject o) => o.GetComponent<CanvasGroup>() ?? o.AddComponent<CanvasGroup>();
}

/// <summary>Plays named clips on its object and fires their events.</summary>
public sealed class Animation : Component
{
    readonly Dictionary<string, AnimationClip> clips = [];
    AnimationClip? playing;
    float time;

    public AnimationClip? Playing => playing;
    public bool IsPlaying => playing != null;
    public float Time => time;

    public Animation Add(AnimationClip clip) { clips[clip.Name] = clip; return this; }

    public bool Has(string name) => clips.ContainsKey(name);

    public IEnumerable<AnimationClip> Clips => clips.Values;

    public void Play(string name)
    {
        if (!clips.TryGetValue(name, out var clip))
        {
            GameContext.Current.Log.Error($"{GameObject.Name} has no animation \"{name}\"");
            return;
        }
        playing = clip;
        time = 0;
        clip.Sample(GameObject, 0);
        FireBetween(-1, 0);
    }

    public void Stop() => playing = null;

    protected internal override void Update()
    {
        if (playing is not { } clip) return;
        var ts = GameContext.Current.Time;
        float before = time;
        time += clip.RealTime ? ts.UnscaledDeltaTime : ts.DeltaTime;
        if (clip.Loop && time > clip.Length && clip.Length > 0)
        {
            FireBetween(before, clip.Length);
            time %= clip.Length;
            before = -1;
        }
        bool ended = !clip.Loop && time >= clip.Length;
        if (ended) time = clip.Length;
        clip.Sample(GameObject, time);
        if (ended) playing = null;
        FireBetween(before, time, clip);
    }

    void FireBetween(float after, float upTo, AnimationClip? clip = null)
    {
        clip ??= playing;
        if (clip == null) return;
        foreach (var (t, action) in clip.events.ToArray())
            if (t > after && t <= upTo) action();
    }
}

using Morvelan.Engine.Scenes;

namespace Morvelan.Engine.Animation;

/// <summary>
/// A small state machine over clips: named states, triggers that move between them, and a state that
/// follows another when its clip ends.
/// </summary>
public sealed class Animator : Component
{
    readonly Dictionary<string, (AnimationClip clip, string? next)> states = [];
    readonly List<(string? from, string trigger, string to)> transitions = [];
    readonly HashSet<string> triggers = [];
    Animation? player;

    public string? State { get; private set; }
    public string? DefaultState { get; set; }

    /// <summary>Adds a state; with next, the machine moves on when the clip ends.</summary>
    public Animator AddState(string name, AnimationClip clip, string? next = null)
    {
        states[name] = (clip, next);
        return this;
    }

    /// <summary>From a state (or any, when from is null) to another, when the trigger is set.</summary>
    public Animator AddTransition(string? from, string trigger, string to)
    {
        transitions.Add((from, trigger, to));
        return this;
    }

    Animation Player => player ??= GameObject.GetComponent<Animation>() ?? GameObject.AddComponent<Animation>();

    protected internal override void Start()
    {
        if (State == null && DefaultState != null) Play(DefaultState);
    }

    public void SetTrigger(string trigger)
    {
        triggers.Add(trigger);
        Evaluate();
    }

    public void ResetTrigger(string trigger) => triggers.Remove(trigger);

    public bool IsInState(string name) => State == name;

    public void Play(string name)
    {
        if (!states.TryGetValue(name, out var s))
        {
            GameContext.Current.Log.Error($"{GameObject.Name}: no animator state \"{name}\"");
            return;
        }
        State = name;
        if (!Player.Has(s.clip.Name)) Player.Add(s.clip);
        Player.Play(s.clip.Name);
    }

    void Evaluate()
    {
        foreach (var (from, trigger, to) in transitions)
        {
            if (!triggers.Contains(trigger) || (from != null && from != State)) continue;
            triggers.Remove(trigger);
            Play(to);
            return;
        }
    }

    protected internal override void LateUpdate()
    {
        if (State != null && !Player.IsPlaying && states[State].next is { } next) Play(next);
        if (triggers.Count > 0) Evaluate();
    }
}

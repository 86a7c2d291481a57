using System.Collections;

namespace Morvelan.Engine.Scenes;

/// <summary>What a timed routine may yield besides null (one frame) and another routine or enumerator.</summary>
public abstract class YieldInstruction
{
    internal abstract bool Ready(GameContext game, RoutinePhase phase);
}

public enum RoutinePhase { Frame, FixedStep, EndOfFrame }

/// <summary>Waits in game time, so a time scale of 0 holds it.</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    double? until;
    internal override bool Ready(GameContext game, RoutinePhase phase)
    {
        until ??= game.Time.GameTime + seconds;
        return phase == RoutinePhase.Frame && game.Time.GameTime >= until - 1e-7;
    }
}

/// <summary>Waits in real time: dialogs and retries go on while play is frozen.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    double? until;
    internal override bool Ready(GameContext game, RoutinePhase phase)
    {
        until ??= game.Time.RealTime + seconds;
        return phase == RoutinePhase.Frame && game.Time.RealTime >= until - 1e-7;
    }
}

public sealed class WaitForFixedUpdate : YieldInstruction
{
    internal override bool Ready(GameContext game, RoutinePhase phase) => phase == RoutinePhase.FixedStep;
}

public sealed class WaitForEndOfFrame : YieldInstruction
{
    internal override bool Ready(GameContext game, RoutinePhase phase) => phase == RoutinePhase.EndOfFrame;
}

public sealed class WaitUntil(Func<bool> condition) : YieldInstruction
{
    internal override bool Ready(GameContext game, RoutinePhase phase) => phase == RoutinePhase.Frame && condition();
}

public sealed class WaitWhile(Func<bool> condition) : YieldInstruction
{
    internal override bool Ready(GameContext game, RoutinePhase phase) => phase == RoutinePhase.Frame && !condition();
}

/// <summary>A timed routine: an enumerator stepped by the frame loop, owned by a component.</summary>
public sealed class Routine : YieldInstruction
{
    readonly Stack<IEnumerator> stack = new();
    object? waitingOn;
    (int frame, RoutinePhase phase) waitingSince;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Component Owner { get; }
    public bool Done { get; private set; }

    public void Stop() => Done = true;

    internal override bool Ready(GameContext game, RoutinePhase phase) => Done;

    /// <summary>Advances while whatever it waits on is ready; false once it has ended.</summary>
    internal bool Step(GameContext game, RoutinePhase phase)
    {
        while (!Done)
        {
            if (!Owner.Alive) { Done = true; break; }
            if (waitingOn != null)
            {
                // Nothing yielded in this pass is ready in the same pass: a yield always gives way.
                if (waitingSince == (game.Time.FrameCount, phase)) return true;
                bool ready = waitingOn switch
                {
                    YieldInstruction y => y.Ready(game, phase),
                    Task t => t.IsCompleted,
                    _ => phase == RoutinePhase.Frame,
                };
                if (!ready) return true;
                waitingOn = null;
            }
            var top = stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e) when (game.Scenes.CatchExceptions)
            {
                game.Log.Error($"routine of {Owner.GetType().Name}: {e}");
                game.Scenes.LastException ??= e;
                Done = true;
                break;
            }
            if (!moved)
            {
                stack.Pop();
                if (stack.Count == 0) Done = true;
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator nested: stack.Push(nested); break;
                default:
                    waitingOn = top.Current ?? NextFrame.Instance;
                    waitingSince = (game.Time.FrameCount, phase);
                    return true;
            }
        }
        return false;
    }

    /// <summary>One frame: ready at the next frame phase after the one that yielded it.</summary>
    sealed class NextFrame : YieldInstruction
    {
        public static readonly NextFrame Instance = new();
        internal override bool Ready(GameContext game, RoutinePhase phase) => phase == RoutinePhase.Frame;
    }
}

public sealed class RoutineRunner(GameContext game)
{
    readonly List<Routine> running = [];

    internal void Start(Routine r)
    {
        // The first step runs at once, as a caller expects to see its first effects in the same frame.
        if (r.Step(game, RoutinePhase.Frame)) running.Add(r);
        else r.Owner.routines.Remove(r);
    }

    public void Step(RoutinePhase phase)
    {
        foreach (var r in running.ToArray())
        {
            if (r.Done || !r.Step(game, phase))
            {
                running.Remove(r);
                r.Owner.routines.Remove(r);
            }
        }
    }

    public int Count => running.Count;
}

using System.Runtime.CompilerServices;

namespace Morvelan.Engine.Scenes;

/// <summary>
/// Awaits that belong to an owner: the continuation runs on the main loop, and only while the owner is
/// alive, so nothing resumes against a scene that has gone.
/// </summary>
public static class Await
{
    public static OwnedAwaitable<T> Owned<T>(this Task<T> task, Component owner) => new(task, owner);
#pragma warning disable RS0030 // Runs once the task has ended: it passes on the task's fault and never waits.
    public static OwnedAwaitable<bool> Owned(this Task task, Component owner) => new(task.ContinueWith(_ => { task.GetAwaiter().GetResult(); return true; }, TaskScheduler.Default), owner);
#pragma warning restore RS0030

    /// <summary>Game-time seconds (a time scale of 0 holds it).</summary>
    public static OwnedAwaitable<bool> Seconds(Component owner, float seconds) =>
        new(GameContext.Current.Timers.After(seconds, realTime: false), owner, outside: false);

    /// <summary>Real-time seconds: for waits that go on while play is frozen.</summary>
    public static OwnedAwaitable<bool> RealSeconds(Component owner, float seconds) =>
        new(GameContext.Current.Timers.After(seconds, realTime: true), owner, outside: false);

    public static OwnedAwaitable<bool> NextFrame(Component owner) => new(GameContext.Current.Timers.NextFrame(), owner, outside: false);

    public static OwnedAwaitable<bool> Until(Component owner, Func<bool> condition) => new(GameContext.Current.Timers.Until(condition), owner, outside: false);
}

/// <summary>
/// An owned await. Unless told that the frame loop itself completes the task (a timer), the wait counts as
/// outside work, which a headless host on a manual clock gives wall time before it moves the clock on.
/// </summary>
public readonly struct OwnedAwaitable<T>(Task<T> task, Component owner, bool outside = true)
{
    public Awaiter GetAwaiter() => new(task, owner, outside);

    public readonly struct Awaiter(Task<T> task, Component owner, bool outsideWork) : INotifyCompletion
    {
        public bool IsCompleted => false;

        public void OnCompleted(Action continuation)
        {
            var game = GameContext.Current;
            var queue = game.MainThread;
            var who = owner;
            bool outside = outsideWork && !task.IsCompleted;
            if (outside) queue.BeginOutside();
            // The wait counts as outside work until its continuation has run on the main loop, so a host on a
            // manual clock never sees a quiet moment between a call's end and the code that follows it.
            task.ContinueWith(_ => queue.Post(() =>
            {
                try { if (who.Alive && !game.Stopped) continuation(); }
                finally { if (outside) queue.EndOutside(); }
            }), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        }

#pragma warning disable RS0030 // An await calls this only once the task has ended.
        public T GetResult() => task.GetAwaiter().GetResult();
#pragma warning restore RS0030
    }
}

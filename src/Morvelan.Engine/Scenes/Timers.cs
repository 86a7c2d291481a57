/*
 * Turns waits into tasks. A request stores a predicate beside a TaskCompletionSource, and Step
 * polls the list, completing and dropping those that are due, so a task ends only inside Step.
 */
namespace Morvelan.Engine.Scenes;

/// <summary>Tasks completed by the frame loop: delays in game or real time, next frame, a condition.</summary>
public sealed class Timers(GameContext game)
{
    readonly List<(Func<bool> due, TaskCompletionSource<bool> done)> waiting = [];

    public Task<bool> After(float seconds, bool realTime)
    {
        double until = (realTime ? game.Time.RealTime : game.Time.GameTime) + seconds;
        // The tolerance lets a wait end on the intended frame when summed frame times fall a hair
        // short.
        return Add(() => (realTime ? game.Time.RealTime : game.Time.GameTime) >= until - 1e-7);
    }

    public Task<bool> NextFrame()
    {
        int frame = game.Time.FrameCount;
        return Add(() => game.Time.FrameCount > frame);
    }

    public Task<bool> Until(Func<bool> condition) => Add(condition);

    Task<bool> Add(Func<bool> due)
    {
        var tcs = new TaskCompletionSource<bool>();
        waiting.Add((due, tcs));
        return tcs.Task;
    }

    public void Step()
    {
        // Runs backwards so that RemoveAt leaves unvisited indexes alone; waits added by
        // continuations land past i and are polled next Step.
        for (int i = waiting.Count - 1; i >= 0; i--)
        {
            bool due;
            try { due = waiting[i].due(); }
            catch (Exception e) { waiting[i].done.TrySetException(e); waiting.RemoveAt(i); continue; }
            if (!due) continue;
            waiting[i].done.TrySetResult(true);
            waiting.RemoveAt(i);
        }
    }

    public int Count => waiting.Count;
}

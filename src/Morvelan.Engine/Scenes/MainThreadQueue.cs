using System.Collections.Concurrent;

namespace Morvelan.Engine.Scenes;

/// <summary>
/// The main loop's synchronisation context: continuations posted from any thread run at the
/// continuation step of the next frame, on the main thread.
/// </summary>
public sealed class MainThreadQueue : SynchronizationContext
{
    readonly ConcurrentQueue<(SendOrPostCallback cb, object? state)> queue = new();
    readonly SemaphoreSlim signal = new(0);
    int outside;

    public override void Post(SendOrPostCallback d, object? state)
    {
        queue.Enqueue((d, state));
        signal.Release();
    }

    public override void Send(SendOrPostCallback d, object? state) => throw new NotSupportedException("the main loop never blocks on itself");

    public override SynchronizationContext CreateCopy() => this;

    public void Post(Action action) => Post(_ => action(), null);

    public bool HasWork => !queue.IsEmpty;

    /// <summary>Work started outside the main loop (a request in flight) that will post back later.</summary>
    public int Outside => Volatile.Read(ref outside);
    public void BeginOutside() => Interlocked.Increment(ref outside);
    public void EndOutside() => Interlocked.Decrement(ref outside);

    /// <summary>Runs what was queued before this call; what those post runs next frame.</summary>
    public void Drain(Action<Exception> onError)
    {
        int count = queue.Count;
        for (int i = 0; i < count && queue.TryDequeue(out var item); i++)
        {
            try { item.cb(item.state); }
            catch (Exception e) { onError(e); }
        }
    }

    /// <summary>For a headless host on a manual clock: blocks until something is posted or the time is up.</summary>
    public bool WaitForWork(TimeSpan limit)
    {
        if (HasWork) return true;
        // Every post leaves a release behind, also for work that has been drained since: drop those first,
        // or the wait returns at once and a manual clock races ahead of a reply still on its way.
        while (signal.Wait(0))
            if (HasWork) return true;
        return signal.Wait(limit);
    }
}

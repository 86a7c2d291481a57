using System.Collections.Concurrent;

namespace Morvelan.Engine.Scenes;

/// <summary>
/// The main loop's synchronisation context: continuations posted from any thread run at the
/// continuation step of the next frame, on the main thread.
/// </summary>
public sealed class MainThreadQueue : SynchronizationContext
{
    readonly ConcurrentQueue<(SendOrPostCallback cb, object? state)> queue = new();
    // Posts and nudges since the host last looked; a plain monitor, so the queue owns nothing to dispose.
    readonly object signal = new();
    int signals;
    int outside;
    long arrivals;
    int loopThread = -1;

    public override void Post(SendOrPostCallback d, object? state)
    {
        queue.Enqueue((d, state));
        if (Environment.CurrentManagedThreadId != Volatile.Read(ref loopThread)) Interlocked.Increment(ref arrivals);
        Signal();
    }

    public override void Send(SendOrPostCallback d, object? state) => throw new NotSupportedException("the main loop never blocks on itself");

    public override SynchronizationContext CreateCopy() => this;

    public void Post(Action action) => Post(_ => action(), null);

    public bool HasWork => !queue.IsEmpty;

    /// <summary>Work started outside the main loop (a request in flight) that will post back later.</summary>
    public int Outside => Volatile.Read(ref outside);

    public void BeginOutside()
    {
        Interlocked.Increment(ref outside);
        Interlocked.Increment(ref arrivals);
    }

    public void EndOutside() => Interlocked.Decrement(ref outside);

    /// <summary>
    /// Counts signs of life from outside the loop: outside work begun, and posts from other threads (a reply,
    /// a chunk of a download). Posts the loop makes to itself don't count, so a routine that posts every frame
    /// is not mistaken for a request that is getting on.
    /// </summary>
    public long Arrivals => Interlocked.Read(ref arrivals);

    /// <summary>Wakes a waiting headless host when outside work has got on without posting any work (bytes arrived).</summary>
    public void Nudge()
    {
        Interlocked.Increment(ref arrivals);
        Signal();
    }

    void Signal()
    {
        lock (signal)
        {
            signals++;
            Monitor.PulseAll(signal);
        }
    }

    /// <summary>Runs what was queued before this call; what those post runs next frame.</summary>
    public void Drain(Action<Exception> onError)
    {
        Volatile.Write(ref loopThread, Environment.CurrentManagedThreadId);
        int count = queue.Count;
        for (int i = 0; i < count && queue.TryDequeue(out var item); i++)
        {
            try { item.cb(item.state); }
            catch (Exception e) { onError(e); }
        }
    }

    /// <summary>
    /// For a headless host on a manual clock: blocks until something is posted, or outside work shows a sign
    /// of life after the given count of <see cref="Arrivals"/>, or the time is up. True unless the time ran out.
    /// </summary>
    public bool WaitForWork(TimeSpan limit, long seenArrivals)
    {
        // Every post and nudge leaves a release behind, also for work that has been drained since: drop those
        // first, or the wait returns at once and a manual clock races ahead of a reply still on its way.
        lock (signal) signals = 0;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!HasWork && Arrivals == seenArrivals)
        {
            var left = limit - clock.Elapsed;
            if (left <= TimeSpan.Zero) return false;
            lock (signal)
            {
                if (signals == 0) Monitor.Wait(signal, left);
                if (signals > 0) signals--;
            }
        }
        return true;
    }
}

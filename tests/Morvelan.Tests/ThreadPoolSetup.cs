using System.Runtime.CompilerServices;

namespace Morvelan.Tests;

/// <summary>
/// Every test drives its game on its own thread and blocks it while a request is in flight, and the servers
/// that answer run in this process too. With the pool's usual floor those blocked threads leave the replies
/// waiting for the pool to grow, one thread at a time, which on a loaded machine takes seconds.
/// </summary>
static class ThreadPoolSetup
{
    [ModuleInitializer]
    internal static void RaiseFloor()
    {
        ThreadPool.GetMinThreads(out int workers, out int io);
        int floor = Math.Max(64, Environment.ProcessorCount * 8);
        ThreadPool.SetMinThreads(Math.Max(workers, floor), Math.Max(io, floor));
    }
}

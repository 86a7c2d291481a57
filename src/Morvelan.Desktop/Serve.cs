using Morvelan.Catalogue;
using Morvelan.Server;

namespace Morvelan.Desktop;

/// <summary>The game server on its own, for playing against it from another machine or process.</summary>
public static class Serve
{
    public static int Run(int port, string? profile, string? assets, IReadOnlyList<string>? developers = null)
    {
        assets ??= CatalogueRun.FindAssets();
        var folder = profile != null ? Platform.Profile.At(profile) : Platform.Profile.Default();
        var options = InProcessServer.Options(folder.ServerData, assets, port, Console.WriteLine);
        var server = GameServer.StartAsync(options).GetAwaiter().GetResult();
        foreach (var member in developers ?? [])
            Console.WriteLine(server.SetDebugFlagAsync(member, true).GetAwaiter().GetResult() ? $"member {member} plays as a developer" : $"there is no member {member}");
        Console.WriteLine($"Morvelan server at {server.BaseAddress} (Ctrl+C stops it)");
        var stop = new ManualResetEventSlim();
        Console.CancelKeyPress += (_, e) => { e.Cancel = true; stop.Set(); };
        AppDomain.CurrentDomain.ProcessExit += (_, _) => stop.Set();
        stop.Wait();
        server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        return 0;
    }
}

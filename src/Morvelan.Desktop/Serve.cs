using System.Runtime.InteropServices;
using Morvelan.Catalogue;
using Morvelan.Server;

namespace Morvelan.Desktop;

public sealed record ServeOptions(int Port, string? Profile, string? Assets, IReadOnlyList<string> Developers, string? Database, bool NoRateLimit);

/// <summary>The game server on its own, for playing against it from another machine or process.</summary>
public static class Serve
{
    public static async Task<int> RunAsync(ServeOptions o, CancellationToken cancel)
    {
        var assets = o.Assets ?? CatalogueRun.FindAssets();
        var folder = o.Profile != null ? Platform.Profile.At(o.Profile) : Platform.Profile.Default();
        var stop = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        void Stop(PosixSignalContext signal)
        {
            signal.Cancel = true;
            stop.TrySetResult();
        }
        // Ctrl+C and SIGTERM both end the server the same way: requests in flight are finished, then it stops.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        using var cancelled = cancel.Register(() => stop.TrySetResult());

        var options = InProcessServer.Options(folder.ServerData, assets, o.Port, Console.WriteLine);
        GameServer server;
        try
        {
            server = await GameServer.StartAsync(new ServerOptions
            {
                DataDirectory = options.DataDirectory,
                Port = options.Port,
                PackagesDirectory = options.PackagesDirectory,
                ContentDirectory = options.ContentDirectory,
                Log = options.Log,
                Database = o.Database,
                ReceiptKey = Environment.GetEnvironmentVariable(Play.ReceiptKeySetting),
                RateLimits = o.NoRateLimit ? null : new RateLimits(),
            });
        }
        catch (Morvelan.Server.Data.SchemaTooNewException e)
        {
            await Console.Error.WriteLineAsync($"morvelan serve: {e.Message}");
            return 1;
        }
        await using (server)
        {
            foreach (var member in o.Developers)
                Console.WriteLine(await server.SetDebugFlagAsync(member, true) ? $"member {member} plays as a developer" : $"there is no member {member}");
            Console.WriteLine($"Morvelan server at {server.BaseAddress} on {(o.Database != null ? "PostgreSQL" : "SQLite")} (Ctrl+C stops it)");
            await stop.Task;
            Console.WriteLine("stopping");
        }
        return 0;
    }
}

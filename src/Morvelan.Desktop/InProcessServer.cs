using System.Net;
using System.Net.Sockets;
using Morvelan.Server;

namespace Morvelan.Desktop;

/// <summary>
/// The game server inside the game's process. Its port is chosen first, so the game knows its address at
/// once, and the server starts beside the window rather than before it.
/// </summary>
public sealed class InProcessServer : IAsyncDisposable
{
    readonly Task<GameServer> starting;

    InProcessServer(int port, Task<GameServer> starting)
    {
        Origin = $"http://127.0.0.1:{port}";
        this.starting = starting;
    }

    public string Origin { get; }

    /// <summary>The key the store signs receipts with: the one this server made with its data.</summary>
    public async Task<byte[]?> ReceiptKeyAsync() => await (await starting.ConfigureAwait(false)).ReceiptKeyAsync().ConfigureAwait(false);

    public static InProcessServer Start(string dataDirectory, string assets, Action<string> log)
    {
        int port = FreePort();
        var options = Options(dataDirectory, assets, port, log);
        var starting = Task.Run(() => GameServer.StartAsync(options));
        // Nothing awaits the start until the game stops, so a server that cannot start would leave only the game's
        // communication errors behind: the log says why at once.
        _ = starting.ContinueWith(t => log("did not start: " + t.Exception!.GetBaseException().Message),
            CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);
        return new InProcessServer(port, starting);
    }

    public static ServerOptions Options(string dataDirectory, string assets, int port, Action<string> log) => new()
    {
        DataDirectory = dataDirectory,
        Port = port,
        PackagesDirectory = Path.Combine(assets, "packages"),
        ContentDirectory = ContentNextTo(assets),
        Log = log,
        ReceiptKey = Environment.GetEnvironmentVariable(Play.ReceiptKeySetting),
    };

    /// <summary>The town's data: the repository's content folder, two levels above the built assets.</summary>
    static string ContentNextTo(string assets) => Path.GetFullPath(Path.Combine(assets, "..", "..", "content"));

    static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public async ValueTask DisposeAsync()
    {
        try { await (await starting.ConfigureAwait(false)).DisposeAsync().ConfigureAwait(false); }
        catch (Exception) when (!starting.IsCompletedSuccessfully) { }
    }
}

using Morvelan.Server.Content;
using Morvelan.Server.Data;
using Morvelan.Server.Files;

namespace Morvelan.Server.Api;

/// <summary>What every call may use: the town's data, the database, the clock and the server's own address.</summary>
public sealed class ServerContext(ServerOptions options, DrelContent content, Db db) : IAsyncDisposable
{
    public ServerOptions Options { get; } = options;
    public DrelContent Content { get; } = content;
    public Db Db { get; } = db;
    public DrelTime Time { get; } = new(options.Clock);
    public PackageTable Packages { get; } = new(options.PackagesDirectory);
    public WebPictures Pictures { get; } = new(options.PackagesDirectory);

    /// <summary>Set once Kestrel has its port; addresses in replies are made from it.</summary>
    public Uri BaseAddress { get; set; } = new("http://127.0.0.1/");

    public volatile bool Maintenance = options.Maintenance;

    internal CallLimits Limits { get; } = new(options.RateLimits);

    /// <summary>One line of the server's log, stamped with the UTC time; never a token, query or body.</summary>
    public void Log(string line) =>
        Options.Log($"{Options.Clock.GetUtcNow().UtcDateTime.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", System.Globalization.CultureInfo.InvariantCulture)} {line}");

    public async ValueTask DisposeAsync()
    {
        Limits.Dispose();
        await Db.DisposeAsync();
    }

    /// <summary>An absolute address for a path of this server; other addresses pass unchanged.</summary>
    public string Address(string pathOrUrl) =>
        pathOrUrl.StartsWith('/') ? new Uri(BaseAddress, pathOrUrl).ToString() : pathOrUrl;

    /// <summary>The address of a picture served under /images/, or empty when there is none.</summary>
    public string PictureAddress(string name) => name.Length == 0 ? "" : Address($"/images/{name}.png");
}

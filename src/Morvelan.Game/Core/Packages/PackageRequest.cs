using Morvelan.Engine;
using Morvelan.Protocol.Packages;

namespace Morvelan.Game.Core.Packages;

/// <summary>
/// One package request: a cached copy is done at once; otherwise the file is fetched on a worker while the
/// main loop polls <see cref="isDone"/>, <see cref="progress"/> and the response headers each frame. The
/// request has no time-out of its own: the download's stall counter decides when it has waited too long.
/// </summary>
public sealed class PackageRequest : IDisposable
{
    const int ChunkBytes = 64 * 1024;
    /// <summary>What a stated length may reserve at once: a false length from a server cannot claim all memory.</summary>
    const int MaxReserve = 32 * 1024 * 1024;
    /// <summary>No package of ours comes near this; a body that passes it is not one.</summary>
    const long MaxPackageBytes = 1L << 30;

    readonly CancellationTokenSource cancel = new();
    readonly Dictionary<string, string> headers = new(StringComparer.OrdinalIgnoreCase);
    IReadOnlyDictionary<string, byte[]>? files;
    volatile bool done;
    string errorText = "";
    long received;
    long length = -1;

    PackageRequest(string url, string name, uint version)
    {
        this.url = url;
        this.name = name;
        this.version = version;
    }

    public string url { get; }
    public string name { get; }
    public uint version { get; }

    public bool isDone => done;

    /// <summary>Empty while the request runs and when it succeeded.</summary>
    public string error { get { lock (headers) return errorText; } }

    /// <summary>0 to 1 while the body arrives; 0 while its length is unknown; 1 when done.</summary>
    public float progress => done ? 1 : Interlocked.Read(ref length) is > 0 and var l ? Math.Clamp(Interlocked.Read(ref received) / (float)l, 0, 1) : 0;

    /// <summary>Bytes of the body received so far.</summary>
    public long downloadedBytes => Interlocked.Read(ref received);

    /// <summary>Whether the package came from the cache without a transfer.</summary>
    public bool fromCache { get; private set; }

    public string? GetResponseHeader(string header)
    {
        lock (headers) return headers.TryGetValue(header, out var v) ? v : null;
    }

    /// <summary>The package's content, loaded into memory; none unless the request succeeded.</summary>
    public AssetBundle? assetBundle => done && error.Length == 0 && files != null ? new AssetBundle(name, version, files) : null;

    public void Dispose() => cancel.Cancel();

    internal static PackageRequest Failed(string url, string name, uint version, string error) =>
        new(url, name, version) { errorText = error, done = true };

    internal static PackageRequest Cached(string url, string name, uint version, IReadOnlyDictionary<string, byte[]> files) =>
        new(url, name, version) { files = files, fromCache = true, done = true };

    internal static PackageRequest Download(PackageCache cache, GameContext game, string url, string name, uint version)
    {
        var request = new PackageRequest(url, name, version);
        var client = PackageCache.Client(game);
        var main = game.MainThread;
        main.BeginOutside();
        _ = Task.Run(async () =>
        {
            try { await request.Fetch(client, cache, main); }
            finally
            {
                request.done = true;
                // Posted before the count drops, so a host never sees a quiet moment between the two.
                main.Post(() => { });
                main.EndOutside();
            }
        });
        return request;
    }

    async Task Fetch(HttpClient client, PackageCache cache, Engine.Scenes.MainThreadQueue main)
    {
        try
        {
            using var reply = await client.GetAsync(url, HttpCompletionOption.ResponseHeadersRead, cancel.Token);
            lock (headers)
            {
                foreach (var h in reply.Headers.Concat(reply.Content.Headers)) headers[h.Key] = string.Join(",", h.Value);
            }
            if ((int)reply.StatusCode >= 400)
            {
                Fail($"HTTP/1.1 {(int)reply.StatusCode} {reply.ReasonPhrase}");
                return;
            }
            if (reply.Content.Headers.ContentLength is { } l) Interlocked.Exchange(ref length, l);
            main.Nudge();
            using var body = await reply.Content.ReadAsStreamAsync(cancel.Token);
            if (length > MaxPackageBytes)
            {
                Fail("package too large");
                return;
            }
            using var bytes = new MemoryStream(length > 0 ? (int)Math.Min(length, MaxReserve) : ChunkBytes);
            var chunk = new byte[ChunkBytes];
            int n;
            while ((n = await body.ReadAsync(chunk, cancel.Token)) > 0)
            {
                if (bytes.Length + n > MaxPackageBytes)
                {
                    Fail("package too large");
                    return;
                }
                bytes.Write(chunk, 0, n);
                Interlocked.Add(ref received, n);
                cache.CountTransferred(n);
                // The loop polls the progress; the nudge tells a host on a manual clock that the transfer lives.
                main.Nudge();
            }
            var data = bytes.ToArray();
            files = PackageArchive.Read(new MemoryStream(data));
            cache.Store(name, version, data);
        }
        catch (OperationCanceledException) { Fail("Request aborted"); }
        catch (HttpRequestException e) { Fail(e.Message); }
        catch (IOException e) { Fail(e.Message); }
        catch (InvalidDataException e) { Fail("damaged package: " + e.Message); }
    }

    void Fail(string text)
    {
        lock (headers) errorText = text;
        files = null;
    }
}

using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Morvelan.Catalogue.Scripted;

/// <summary>A request as the scripted server saw it: method, path, query string and form body.</summary>
public sealed record ScriptedRequest(string Method, string Path, string Query, string Body);

/// <summary>
/// What the scripted server sends back. Besides a status and a body it can leave out the length, stop
/// sending part-way and hold the connection, or never answer at all.
/// </summary>
public sealed record ScriptedReply(int Status, byte[] Body)
{
    public string ContentType { get; init; } = "application/json; charset=utf-8";
    public bool SendLength { get; init; } = true;
    /// <summary>Bytes of the body sent before it stops and holds the connection open; below 0, all of it.</summary>
    public long StallAfter { get; init; } = -1;
    /// <summary>Accepts the request and never answers.</summary>
    public bool Silent { get; init; }
    /// <summary>When set, each chunk of the body waits for one release of it, so a test decides when bytes arrive.</summary>
    public SemaphoreSlim? Gate { get; init; }

    public static ScriptedReply Json(string json, int status = 200) => new(status, Encoding.UTF8.GetBytes(json));
    public static ScriptedReply Bytes(byte[] body) => new(200, body) { ContentType = "application/octet-stream" };
    public static ScriptedReply NotFound() => new(404, []);
}

/// <summary>
/// A small HTTP server on loopback that answers each request with what a script says: for pictures of
/// states a real server does not reach on its own (a stall, a garbled reply) and for the tests of failures.
/// The script is either one function over every request, or a queue of JSON replies per API path
/// (<see cref="On"/>), the last of which repeats; a path without a queue gets <see cref="Otherwise"/>.
/// </summary>
public sealed class ScriptedServer : IDisposable
{
    public const int ChunkBytes = 16 * 1024;
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stop = new();
    long bodyBytesSent;

    readonly Dictionary<string, Queue<(int Status, string Body)>> replies = [];

    /// <summary>Without a function, the server answers from the per-path queues that <see cref="On"/> sets.</summary>
    public ScriptedServer(Func<ScriptedRequest, ScriptedReply>? respond = null)
    {
        Respond = respond ?? FromQueues;
        listener.Start();
        Origin = $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";
        _ = Task.Run(AcceptLoop);
    }

    public string Origin { get; }
    public Func<ScriptedRequest, ScriptedReply> Respond { get; set; }
    /// <summary>The reply to a path that has no queue; 404 unless a test says otherwise.</summary>
    public ScriptedReply Otherwise { get; init; } = ScriptedReply.NotFound();
    public ConcurrentQueue<ScriptedRequest> Requests { get; } = new();
    public long BodyBytesSent => Interlocked.Read(ref bodyBytesSent);

    public int CountOf(string path) => Requests.Count(r => r.Path == path);

    /// <summary>Answers the path with these (status, JSON body) replies in turn; the last one repeats.</summary>
    public ScriptedServer On(string path, params (int Status, string Body)[] queue)
    {
        lock (replies) replies[path] = new Queue<(int, string)>(queue);
        return this;
    }

    ScriptedReply FromQueues(ScriptedRequest request)
    {
        lock (replies)
        {
            if (!replies.TryGetValue(request.Path, out var queue) || queue.Count == 0) return Otherwise;
            var (status, body) = queue.Count > 1 ? queue.Dequeue() : queue.Peek();
            return ScriptedReply.Json(body, status);
        }
    }

    async Task AcceptLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await listener.AcceptTcpClientAsync(stop.Token); }
            catch (OperationCanceledException) { return; }
            catch (ObjectDisposedException) { return; }
            catch (SocketException) { return; }
            _ = Task.Run(() => Serve(client));
        }
    }

    async Task Serve(TcpClient client)
    {
        using var _ = client;
        try
        {
            var stream = client.GetStream();
            var request = await ReadRequest(stream);
            if (request == null) return;
            Requests.Enqueue(request);
            var reply = Respond(request);
            if (reply.Silent)
            {
                await Task.Delay(Timeout.Infinite, stop.Token);
                return;
            }
            var head = new StringBuilder()
                .Append("HTTP/1.1 ").Append(reply.Status).Append(' ').Append(Reason(reply.Status)).Append("\r\n")
                .Append("Content-Type: ").Append(reply.ContentType).Append("\r\n")
                .Append("Connection: close\r\n");
            if (reply.SendLength) head.Append("Content-Length: ").Append(reply.Body.Length).Append("\r\n");
            head.Append("\r\n");
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head.ToString()), stop.Token);
            long limit = reply.StallAfter < 0 ? reply.Body.Length : Math.Min(reply.StallAfter, reply.Body.Length);
            for (long sent = 0; sent < limit;)
            {
                int n = (int)Math.Min(ChunkBytes, limit - sent);
                if (reply.Gate != null) await reply.Gate.WaitAsync(stop.Token);
                await stream.WriteAsync(reply.Body.AsMemory((int)sent, n), stop.Token);
                await stream.FlushAsync(stop.Token);
                sent += n;
                Interlocked.Add(ref bodyBytesSent, n);
            }
            if (reply.StallAfter >= 0) await Task.Delay(Timeout.Infinite, stop.Token);
        }
        catch (OperationCanceledException) { }
        catch (IOException) { }
        catch (SocketException) { }
    }

    static async Task<ScriptedRequest?> ReadRequest(NetworkStream stream)
    {
        var buffer = new List<byte>();
        var one = new byte[1];
        while (!EndsWithBlankLine(buffer))
        {
            if (await stream.ReadAsync(one) == 0 || buffer.Count > 64 * 1024) return null;
            buffer.Add(one[0]);
        }
        var lines = Encoding.ASCII.GetString([.. buffer]).Split("\r\n");
        var parts = lines[0].Split(' ');
        if (parts.Length < 2) return null;
        int length = 0;
        foreach (var line in lines.Skip(1))
            if (line.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase)) int.TryParse(line[15..].Trim(), out length);
        var body = new byte[Math.Clamp(length, 0, 1 << 20)];
        for (int read = 0; read < body.Length;)
        {
            int n = await stream.ReadAsync(body.AsMemory(read));
            if (n == 0) break;
            read += n;
        }
        var target = parts[1];
        int q = target.IndexOf('?');
        return new ScriptedRequest(parts[0], q < 0 ? target : target[..q], q < 0 ? "" : target[(q + 1)..], Encoding.UTF8.GetString(body));
    }

    static bool EndsWithBlankLine(List<byte> b) =>
        b.Count >= 4 && b[^4] == '\r' && b[^3] == '\n' && b[^2] == '\r' && b[^1] == '\n';

    static string Reason(int status) => status switch
    {
        200 => "OK",
        404 => "Not Found",
        500 => "Internal Server Error",
        503 => "Service Unavailable",
        _ => "Status",
    };

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
    }
}

using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Morvelan.Tests.Battle;

/// <summary>
/// A stand-in server on loopback that answers each API path from a script: a queue of (status, body)
/// replies, the last of which repeats. It records every request's path and form.
/// </summary>
public sealed class ScriptedServer : IDisposable
{
    readonly HttpListener listener = new();
    readonly Dictionary<string, Queue<(int Status, string Body)>> script = [];
    public List<(string Path, string Form)> Requests { get; } = [];
    public string Origin { get; }

    public ScriptedServer()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        Origin = $"http://127.0.0.1:{port}";
        listener.Prefixes.Add(Origin + "/");
        listener.Start();
        _ = Serve();
    }

    public ScriptedServer On(string path, params (int Status, string Body)[] replies)
    {
        lock (script) script[path] = new Queue<(int, string)>(replies);
        return this;
    }

    async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext http;
            try { http = await listener.GetContextAsync(); }
            catch (Exception) { return; }
            var path = http.Request.Url!.AbsolutePath;
            var form = await new StreamReader(http.Request.InputStream).ReadToEndAsync();
            (int Status, string Body) reply = (404, "");
            lock (script)
            {
                Requests.Add((path, form));
                if (script.TryGetValue(path, out var queue) && queue.Count > 0)
                    reply = queue.Count > 1 ? queue.Dequeue() : queue.Peek();
            }
            http.Response.StatusCode = reply.Status;
            var bytes = Encoding.UTF8.GetBytes(reply.Body);
            http.Response.ContentType = "application/json";
            await http.Response.OutputStream.WriteAsync(bytes);
            http.Response.Close();
        }
    }

    public int Count(string path)
    {
        lock (script) return Requests.Count(r => r.Path == path);
    }

    public void Dispose()
    {
        listener.Stop();
        listener.Close();
    }
}

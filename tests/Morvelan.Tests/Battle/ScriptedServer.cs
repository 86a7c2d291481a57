using Morvelan.Catalogue.Scripted;

namespace Morvelan.Tests.Battle;

/// <summary>
/// A stand-in server on loopback that answers each API path from a script: a queue of (status, body)
/// replies, the last of which repeats; a path without a script gets 404. It records every request's path and form.
/// </summary>
public sealed class ScriptedServer : IDisposable
{
    readonly Morvelan.Catalogue.Scripted.ScriptedServer server;
    readonly Dictionary<string, Queue<(int Status, string Body)>> script = [];
    public List<(string Path, string Form)> Requests { get; } = [];
    public string Origin => server.Origin;

    public ScriptedServer() => server = new Morvelan.Catalogue.Scripted.ScriptedServer(Answer);

    public ScriptedServer On(string path, params (int Status, string Body)[] replies)
    {
        lock (script) script[path] = new Queue<(int, string)>(replies);
        return this;
    }

    ScriptedReply Answer(ScriptedRequest request)
    {
        (int Status, string Body) reply = (404, "");
        lock (script)
        {
            Requests.Add((request.Path, request.Body));
            if (script.TryGetValue(request.Path, out var queue) && queue.Count > 0)
                reply = queue.Count > 1 ? queue.Dequeue() : queue.Peek();
        }
        return ScriptedReply.Json(reply.Body, reply.Status);
    }

    public int Count(string path)
    {
        lock (script) return Requests.Count(r => r.Path == path);
    }

    public void Dispose() => server.Dispose();
}

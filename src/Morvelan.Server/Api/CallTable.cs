/*
 * Maps each call path to one asynchronous handler. The public Add overloads wrap their handlers
 * into a common task type and pass them to the private one, which checks the path. Registration
 * must be finished before ApiHost.Map, which runs CheckComplete and then looks up each handler
 * once.
 */
using Morvelan.Protocol;

namespace Morvelan.Server.Api;

/// <summary>The handler of each call path; every call of the catalogue must have one.</summary>
public sealed class CallTable
{
    readonly Dictionary<string, Func<ApiRequest, Task<BaseResponseObject>>> handlers = new(StringComparer.Ordinal);

    /// <summary>A call answered from the town's data alone.</summary>
    public void Add(string path, Func<ApiRequest, BaseResponseObject> handler) => Add(path, request => Task.FromResult(handler(request)));

    /// <summary>
    /// Task&lt;T&gt; does not convert to Task&lt;BaseResponseObject&gt;, so the wrapper awaits and
    /// casts the result.
    /// </summary>
    public void Add<T>(string path, Func<ApiRequest, Task<T>> handler) where T : BaseResponseObject =>
        Add(path, async request => (BaseResponseObject)await handler(request));

    void Add(string path, Func<ApiRequest, Task<BaseResponseObject>> handler)
    {
        if (!ApiPaths.All.Any(c => c.Path == path)) throw new ArgumentException($"{path} is not a call of the game");
        // Throws on a second handler for the same path rather than replacing the first.
        handlers.Add(path, handler);
    }

    public Func<ApiRequest, Task<BaseResponseObject>> this[string path] => handlers[path];

    public void CheckComplete()
    {
        var missing = ApiPaths.All.Where(c => !handlers.ContainsKey(c.Path)).Select(c => c.Path).ToList();
        if (missing.Count > 0) throw new InvalidOperationException("calls without a handler: " + string.Join(", ", missing));
    }
}

using System.Net;

namespace Morvelan.Engine.Net;

/// <summary>What came back: a status (0 when nothing did), a network error text, and the body.</summary>
public sealed record WebResult(int Status, string? NetworkError, byte[] Body)
{
    public const string TimeoutError = "Request timeout";
    public const string TooLargeError = "Reply too large";
    public const string CancelledError = "Request cancelled";

    public bool IsHttpError => Status >= 400;
    public bool IsNetworkError => NetworkError != null;
    public string Text => System.Text.Encoding.UTF8.GetString(Body);
}

/// <summary>
/// A GET or a form POST. Its time-out counts the game's real time, so it runs out while play is frozen,
/// and on a manual clock in tests. The awaiting code resumes on the main loop.
/// </summary>
public sealed class WebRequest
{
    readonly HttpMethod method;
    readonly IReadOnlyList<KeyValuePair<string, string>>? form;

    WebRequest(HttpMethod method, string url, IReadOnlyList<KeyValuePair<string, string>>? form)
    {
        this.method = method;
        Url = url;
        this.form = form;
    }

    public string Url { get; }
    public float TimeoutSeconds { get; set; } = 10;

    /// <summary>Refuses a body longer than this many bytes, stopping as soon as it runs past; 0 means no limit.</summary>
    public long MaxBytes { get; set; }

    public static WebRequest Get(string url) => new(HttpMethod.Get, url, null);

    public static WebRequest Post(string url, IReadOnlyList<KeyValuePair<string, string>> form) => new(HttpMethod.Post, url, form);

    public Task<WebResult> Send() => Send(CancellationToken.None);

    /// <summary>Sends the request; <paramref name="stop"/> (an owner's lifetime, say) abandons it part-way.</summary>
    public async Task<WebResult> Send(CancellationToken stop)
    {
        var game = GameContext.Current;
        var client = game.Service<WebClients>().Client;
        using var cancel = CancellationTokenSource.CreateLinkedTokenSource(stop);
        long cap = MaxBytes;
        var message = new HttpRequestMessage(method, Url);
        if (form != null) message.Content = new FormUrlEncodedContent(form);
        game.MainThread.BeginOutside();
        var send = Task.Run(async () =>
        {
            try
            {
                using var reply = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, cancel.Token);
                if (cap > 0 && reply.Content.Headers.ContentLength > cap) return new WebResult((int)reply.StatusCode, WebResult.TooLargeError, []);
                var body = cap > 0 ? await ReadCapped(reply.Content, cap, cancel.Token) : await reply.Content.ReadAsByteArrayAsync(cancel.Token);
                return body == null
                    ? new WebResult((int)reply.StatusCode, WebResult.TooLargeError, [])
                    : new WebResult((int)reply.StatusCode, null, body);
            }
            catch (OperationCanceledException) { return new WebResult(0, stop.IsCancellationRequested ? WebResult.CancelledError : WebResult.TimeoutError, []); }
            catch (HttpRequestException e) { return new WebResult(0, e.Message, []); }
            finally { game.MainThread.Post(() => { }); }
        });
        var timeout = game.Timers.After(TimeoutSeconds, realTime: true);
        // The request counts as outside work until this code is back on the main loop: the hop back can wait
        // for a busy thread pool, and a host on a manual clock must not run on to the time-out meanwhile.
        try
        {
            if (await Task.WhenAny(send, timeout) != send)
            {
                cancel.Cancel();
                return new WebResult(0, WebResult.TimeoutError, []);
            }
            return await send;
        }
        finally { game.MainThread.EndOutside(); }
    }

    /// <summary>The body, read no further than the cap: null as soon as it runs past it.</summary>
    static async Task<byte[]?> ReadCapped(HttpContent content, long cap, CancellationToken token)
    {
        await using var stream = await content.ReadAsStreamAsync(token);
        using var body = new MemoryStream();
        var buffer = new byte[16 * 1024];
        int n;
        while ((n = await stream.ReadAsync(buffer, token)) > 0)
        {
            if (body.Length + n > cap) return null;
            body.Write(buffer, 0, n);
        }
        return body.ToArray();
    }
}

/// <summary>One HTTP client per game: no cookies, no credentials, no redirects to other schemes.</summary>
public sealed class WebClients : IDisposable
{
    public HttpClient Client { get; } = new(new SocketsHttpHandler
    {
        UseCookies = false,
        Credentials = null,
        AllowAutoRedirect = false,
        AutomaticDecompression = DecompressionMethods.None,
    })
    { Timeout = Timeout.InfiniteTimeSpan };

    public void Dispose() => Client.Dispose();
}

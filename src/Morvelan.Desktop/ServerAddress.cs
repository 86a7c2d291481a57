namespace Morvelan.Desktop;

/// <summary>Which servers the game may be pointed at: https anywhere, plain http only on this machine.</summary>
public static class ServerAddress
{
    public static string Check(string url) =>
        Reason(url) is { } reason ? throw new ArgumentException(reason) : new Uri(url).GetLeftPart(UriPartial.Authority);

    /// <summary>Why the address cannot be used, or null when it can.</summary>
    public static string? Reason(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var u)) return $"not an address: \"{url}\"";
        bool ok = u.Scheme == Uri.UriSchemeHttps || (u.Scheme == Uri.UriSchemeHttp && u.IsLoopback);
        return ok ? null : "the server must be https, or http on this machine (127.0.0.1 or localhost)";
    }
}

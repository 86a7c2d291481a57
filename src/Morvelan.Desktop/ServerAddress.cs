namespace Morvelan.Desktop;

/// <summary>Which servers the game may be pointed at: https anywhere, plain http only on this machine.</summary>
public static class ServerAddress
{
    public static string Check(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var u)) throw new ArgumentException($"not an address: {url}");
        bool ok = u.Scheme == Uri.UriSchemeHttps || (u.Scheme == Uri.UriSchemeHttp && u.IsLoopback);
        if (!ok) throw new ArgumentException("the server must be https, or http on this machine (127.0.0.1 or localhost)");
        return u.GetLeftPart(UriPartial.Authority);
    }
}

using System.Text;

namespace Morvelan.Engine.Platform;

/// <summary>
/// Web addresses put together from a base and values that may come from anywhere (a member number, a
/// language code, a device's name): each path segment and each query value is escaped, so a "/", "?",
/// "&amp;" or "#" in a value stays inside it. Only an http or https base gives an address.
/// </summary>
public static class WebAddress
{
    /// <summary>The base followed by the escaped segments and query, or null when the base is not an http or https address.</summary>
    public static string? Build(string? baseAddress, IEnumerable<string> segments, params IEnumerable<(string Key, string Value)> query)
    {
        if (!Urls.IsWeb(baseAddress)) return null;
        var text = new StringBuilder(baseAddress!.TrimEnd('/'));
        if (text.ToString().IndexOfAny(['?', '#']) >= 0) return null;
        foreach (var segment in segments) text.Append('/').Append(Uri.EscapeDataString(segment));
        char join = '?';
        foreach (var (key, value) in query)
        {
            text.Append(join).Append(Uri.EscapeDataString(key)).Append('=').Append(Uri.EscapeDataString(value));
            join = '&';
        }
        var address = text.ToString();
        return Urls.IsWeb(address) ? address : null;
    }

    /// <summary>An address handed in from outside (a reply's link) as it stands when it is http or https, else null.</summary>
    public static string? Checked(string? address) => Urls.IsWeb(address) ? address : null;
}

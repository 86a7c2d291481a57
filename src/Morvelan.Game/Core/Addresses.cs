using Morvelan.Engine;

namespace Morvelan.Game.Core;

/// <summary>
/// The base addresses of the game server, the file server and the web site. They point at the server
/// inside the game unless the host was told to use another; the host sets them before the first scene.
/// </summary>
public sealed class Addresses
{
    public string GameServer { get; set; } = "http://127.0.0.1:8080";
    public string Files { get; set; } = "http://127.0.0.1:8080";
    public string Web { get; set; } = "http://127.0.0.1:8080";

    static Addresses Current => GameContext.Current.Service<Addresses>();

    public static string Server => Current.GameServer.TrimEnd('/');
    public static string FileServer => Current.Files.TrimEnd('/');
    public static string WebSite => Current.Web.TrimEnd('/');

    /// <summary>Points every address at one origin (the usual case: one server does all three).</summary>
    public static void UseOrigin(string origin)
    {
        var a = Current;
        a.GameServer = a.Files = a.Web = origin;
    }
}

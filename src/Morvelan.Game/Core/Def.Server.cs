namespace Morvelan.Game.Core;

public static partial class Def
{
    /// <summary>The game server's address; the calls themselves are in Protocol's ApiPaths.</summary>
    public static class Server
    {
        public static string URI_SERVER => Addresses.Server;
    }
}

using Morvelan.Catalogue;
using Morvelan.Engine.Platform;

namespace Morvelan.Tests.Client;

/// <summary>
/// The real game pointed at a server of the test's choosing, on the plain stand-in screen. The stand-in also
/// takes the start-up screen's name, so a maintenance redirect can be seen.
/// </summary>
public static class ClientGame
{
    public const string ScreenName = "ClientScreen";

    /// <summary>The plain screen first, against the server at <paramref name="origin"/>.</summary>
    public static GameStart At(string origin, Platforms? platform = null, List<string>? log = null, string language = "jp") => new()
    {
        Server = origin,
        Platform = platform,
        Log = log,
        Language = language == "en" ? Language.English : Language.Japanese,
        Scene = ScreenName,
        StandIns = [ScreenName, "SplashScene"],
    };
}

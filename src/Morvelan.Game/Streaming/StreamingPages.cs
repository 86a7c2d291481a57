using Morvelan.Engine.Platform;
using Morvelan.Game.Core;
using K = Morvelan.Game.Core.Def.PlayerPrefsKey;

namespace Morvelan.Game.Streaming;

/// <summary>The album's page and the music group's page, in the player's language.</summary>
public static class StreamingPages
{
    static bool Japanese => PlayerPrefsZor.GetString(K.APP_LANGUAGE_CODE, "jp") == "jp";

    /// <summary>The album's page, told the language as "ja" or "en".</summary>
    public static string? Album() =>
        WebAddress.Build(Addresses.WebSite, Japanese ? ["album", ""] : ["album", "en", ""], ("lang", Japanese ? "ja" : "en"));

    public static void OpenAlbum(Engine.Scenes.GameObject from) => WebPages.Open(Album(), from);

    /// <summary>The group's page on the game's site.</summary>
    public static void OpenGroup(Engine.Scenes.GameObject from) => WebPages.Open(WebAddress.Build(Addresses.WebSite, []), from);
}

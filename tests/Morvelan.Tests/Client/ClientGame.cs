using Morvelan.Engine.Hosting;
using Morvelan.Engine.Platform;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game;
using Morvelan.Game.Core;
using Morvelan.Game.Core.UI;

namespace Morvelan.Tests.Client;

/// <summary>
/// The real game, headless, pointed at a server of the test's choosing, on a plain screen. A scene named
/// "SplashScene" of its own stands in for the start-up screen, so a maintenance redirect can be seen.
/// </summary>
public static class ClientGame
{
    public const string ScreenName = "ClientScreen";

    public static HeadlessHost Start(string origin, Platforms? platform = null, List<string>? log = null, string language = "jp")
    {
        var definition = new MorvelanGame().With(g =>
        {
            g.Scenes.RegisterScene(ScreenName, Screen);
            g.Scenes.RegisterScene("SplashScene", Screen);
        });
        var host = new HeadlessHost(definition, platform ?? TestGame.Platform(log: log), draw: false);
        host.Game.Scenes.CatchExceptions = false;
        Morvelan.Catalogue.CatalogueRun.PrepareProfile(host.Game, language == "en" ? Morvelan.Catalogue.Language.English : Morvelan.Catalogue.Language.Japanese);
        Addresses.UseOrigin(origin);
        host.Start(ScreenName);
        host.Step();
        return host;
    }

    static void Screen(Scene scene)
    {
        var root = Kit.Panel("Screen", Anchor.Fill());
        root.GameObject.AddComponent<Canvas>();
        root.With(Kit.Picture("Ground", Art.PaperBackground, Anchor.Fill()));
        scene.Add(root.GameObject);
    }

    /// <summary>The screen's root object.</summary>
    public static GameObject Root(this HeadlessHost host) => host.Game.Scenes.Active!.Roots[0];

    /// <summary>Makes a call from the game's main loop and runs frames until it has ended.</summary>
    public static string Call(this HeadlessHost host, Func<Task<string>> call, float seconds = 20)
    {
        var task = call();
        host.Until(() => task.IsCompleted, seconds, "the call to end");
        return task.Completed();
    }
}

using Morvelan.Engine.Hosting;
using Morvelan.Engine.Scenes;
using Morvelan.Game.Core.Scenes;
using Morvelan.Game.Menu;

namespace Morvelan.Catalogue.Entries;

/// <summary>The menu hub, its stand-in for screens still to come and the hidden campaign's cards, on the catalogue's server.</summary>
public static class MenuEntries
{
    public static IReadOnlyList<CatalogueEntry> All { get; } =
    [
        Hub("Menu"),
        Hub("Menu.StandIn", host => { host.Tap(Find(host, "Collection")); host.Wait(0.6f); }),
        Hub("Menu.Cards", host =>
        {
            host.Tap(Find(host, "CampaignSecret"));
            host.Until(() => host.Game.Scenes.Find(o => o.Name.StartsWith("GetItem", StringComparison.Ordinal) && o.ActiveInHierarchy) != null, 20, "the first card");
            host.Wait(0.8f);
        }),
        Hub("News", host => OpenNews(host)),
        Hub("News.Detail", host =>
        {
            OpenNews(host);
            host.Tap(host.Game.Scenes.AllObjects().First(o => o.Name == "NewsItem(Clone)" && o.ActiveInHierarchy));
            Settle(host, "NewsDetail");
        }),
        Hub("Streaming", host => OpenMusic(host)),
        Hub("Streaming.Player", host =>
        {
            OpenMusic(host);
            host.Tap(host.Game.Scenes.AllObjects().Where(o => o.Name == "StreamingItem(Clone)").ElementAt(2).FindChild("Play")!);
            host.Wait(0.5f);
        }),
        Hub("Streaming.About", host =>
        {
            OpenMusic(host);
            host.Tap(Find(host, "TabIntroduction"));
            host.Wait(0.5f);
        }),
        Hub("Menu.Developer", host => host.Wait(0.2f)) with { Prepare = g => Developer(g) },
        Hub("Debug", host => { host.Tap(Find(host, "DebugButton")); host.Wait(0.6f); }) with { Prepare = g => Developer(g) },
        Hub("Debug.MusicOrder", host =>
        {
            host.Tap(Find(host, "DebugButton"));
            host.Wait(0.6f);
            host.Tap(Find(host, "BGM_LIST"));
            host.Wait(0.3f);
        }) with { Prepare = g => Developer(g) },
        Information("Information"),
        Information("Information.Detail", host =>
        {
            host.Tap(host.Game.Scenes.AllObjects().First(o => o.Name == "InformationItem(Clone)" && o.ActiveInHierarchy));
            Settle(host, "InformationDetail");
        }),
    ];

    /// <summary>A developer's game: the panel's button shows in the hub.</summary>
    static void Developer(Engine.GameContext game)
    {
        CatalogueServer.Join();
        game.Platform.Extra[typeof(Game.Developer.DebugSwitch)] = new Game.Developer.DebugSwitch(true);
    }

    static void OpenMusic(HeadlessHost host)
    {
        host.Tap(Find(host, "Streaming"));
        Settle(host, "StreamingList");
    }

    static void OpenNews(HeadlessHost host)
    {
        host.Tap(Find(host, "News"));
        Settle(host, "NewsItemList");
    }

    /// <summary>Waits for the named view, then for every call and picture it asked for.</summary>
    static void Settle(HeadlessHost host, string view)
    {
        host.Until(() => host.Game.Scenes.Find(o => o.Name == view && o.ActiveInHierarchy) != null, 20, view);
        host.Until(() => host.Game.MainThread.Outside == 0 && !LoadingSpinnerController.Showing, 20, "the board's calls");
        host.Wait(0.5f);
    }

    /// <summary>The top menu of a returning player, which opens the information board by itself the first time.</summary>
    static CatalogueEntry Information(string name, Action<HeadlessHost>? then = null) =>
        new(name, g => g.Scenes.LoadScene(SceneNames.TopMenu), Settle: 0.1f)
        {
            Prepare = g =>
            {
                CatalogueServer.Join();
                Game.Core.PlayerPrefsZor.SetBool(Game.Core.Def.PlayerPrefsKey.IS_SHOW_TUTORIAL, true);
                Game.Core.PlayerPrefsZor.SetBool(Game.Core.Def.PlayerPrefsKey.IS_PLAYED_PROLOGUE, true);
            },
            Act = host =>
            {
                host.Until(() => host.Game.Scenes.Find(o => o.Name == "InformationDialog(Clone)" && o.ActiveInHierarchy) != null, 20, "the information board");
                Settle(host, "InformationScrollView");
                then?.Invoke(host);
            },
        };

    /// <summary>The hub on a new player of the catalogue's server, opened from the area selection.</summary>
    public static CatalogueEntry Hub(string name, Action<HeadlessHost>? then = null) =>
        new(name, g => SceneManagerZor.OpenMenu(null, SceneNames.SelectArea), Settle: 0.1f)
        {
            Prepare = g => CatalogueServer.Join(),
            Act = host =>
            {
                host.Until(() => host.Game.Scenes.Active?.Name == SceneNames.Menu && !host.Game.Scenes.LoadPending, 20, "the hub");
                host.Until(() => host.Game.Scenes.Active!.Roots[0].GetComponent<MenuController>() is { Started: true } && host.Game.MainThread.Outside == 0
                    && !LoadingSpinnerController.Showing, 20, "the hub's unread count");
                host.Wait(0.4f);
                then?.Invoke(host);
            },
        };

    public static GameObject Find(HeadlessHost host, string name) => host.Game.Scenes.Find(o => o.Name == name && o.ActiveInHierarchy)
        ?? throw new InvalidOperationException($"nothing named {name} on screen");
}

using Morvelan.Catalogue;
using Morvelan.Engine.Hosting;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Api;
using Morvelan.Game.Core.Scenes;
using Morvelan.Game.Menu;
using Morvelan.Tests.Server;
using K = Morvelan.Game.Core.Def.PlayerPrefsKey;

namespace Morvelan.Tests.Menu;

/// <summary>A registered player of the real server in the real game, headless, standing where a test opens the hub from.</summary>
public sealed class HubGame : IAsyncDisposable
{
    public TestServer Server { get; private init; } = null!;
    bool ownServer;
    public HeadlessHost Host { get; private init; } = null!;

    public static async Task<HubGame> StartAsync(Language language = Language.Japanese, TestProfile? profile = null, TestServer? server = null)
    {
        bool own = server == null;
        server ??= await TestServer.StartAsync(builtPackages: true);
        var host = TestGame.Start(new GameStart { Build = s => TestGame.StandIn(s, "Start"), Server = server.Server.BaseAddress.ToString().TrimEnd('/'), Language = language, Profile = profile });
        var game = new HubGame { Server = server, Host = host, ownServer = own };
        if (PlayerPrefsZor.GetString(K.MEMBER_TOKEN) == "")
        {
            game.Call(APIManager.ConnectCreateToken);
            PlayerPrefsZor.SetString(K.MEMBER_TOKEN, APIManager.GetCreateTokenResponse()!.member_token!);
            game.Call(() => APIManager.ConnectCreateUser("Lamplight"));
        }
        game.Call(APIManager.ConnectMaster);
        game.Call(APIManager.ConnectUser);
        PlayerPrefsZor.SetBool(K.IS_USER_REG_COMP, true);
        PlayerPrefsZor.SetBool(K.IS_INIT_DL, true);
        PlayerPrefsZor.SetBool(K.IS_SHOW_TUTORIAL, true);
        PlayerPrefsZor.SetBool(K.IS_PLAYED_PROLOGUE, true);
        PlayerPrefsZor.SetInt(K.AREA_ID, 1);
        PlayerPrefsZor.SetInt(K.MISSION_ID, 1);
        return game;
    }

    /// <summary>Downloads content packages from the server, as the start-up screen does for a returning player.</summary>
    public void Download(params (string Name, Def.ASSET_BUNDLE_TYPE Kind)[] packages)
    {
        bool done = false;
        var list = packages.ToDictionary(p => p.Name, p => new Morvelan.Protocol.AssetBundleObject { asset_bundle_name = p.Name, version = 1, type = (int)p.Kind });
        Host.OnLoop(() => Morvelan.Game.Core.Packages.AssetbundleManager.Instance.DownloadAssetbundles(list, Host.Root(), true, () => done = true));
        Host.Until(() => done, 30, "the packages");
    }

    public void Call(Func<Task<string>> request) => Assert.Equal("", Host.Call(request));

    /// <summary>Opens the hub as the given screen's menu button would, and waits until it has its unread count.</summary>
    public MenuController OpenHub(string from = SceneNames.SelectArea)
    {
        Host.OnLoop(() => SceneManagerZor.OpenMenu(null, from));
        return Hub();
    }

    /// <summary>The hub on screen, once its first unread count has come back.</summary>
    public MenuController Hub()
    {
        Host.InScene(SceneNames.Menu);
        var hub = Host.Wait<MenuController>(h => h.Started, "the hub's unread count");
        Host.Until(() => Host.Quiet(), 20, "the hub's calls");
        return hub;
    }

    /// <summary>Drags the list it stands in, a short stroke at a time, until the touch reaches the element where it is drawn.</summary>
    public static void Reveal(HeadlessHost host, Morvelan.Engine.Scenes.GameObject target)
    {
        var view = target.GetComponentInParent<Morvelan.Engine.UI.ScrollRect>()!;
        for (int i = 0; i < 40 && !Reached(host, target); i++)
        {
            var centre = HeadlessHost.CenterOf(view.GameObject);
            float way = HeadlessHost.CenterOf(target).Y < centre.Y ? 1 : -1;
            host.Drag(centre - new System.Numerics.Vector2(0, 80 * way), centre + new System.Numerics.Vector2(0, 80 * way));
            host.Wait(0.3f);
        }
    }

    static bool Reached(HeadlessHost host, Morvelan.Engine.Scenes.GameObject target)
    {
        for (var o = host.Game.Renderer.HitTest(HeadlessHost.CenterOf(target))?.GameObject; o != null; o = o.Transform.Parent?.GameObject)
            if (o == target) return true;
        return false;
    }

    public async ValueTask DisposeAsync()
    {
        Host.Dispose();
        if (ownServer) await Server.DisposeAsync();
    }
}

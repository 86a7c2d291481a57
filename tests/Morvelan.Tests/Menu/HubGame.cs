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
    public HeadlessHost Host { get; private init; } = null!;

    public static async Task<HubGame> StartAsync(Language language = Language.Japanese, TestProfile? profile = null, TestServer? server = null)
    {
        server ??= await TestServer.StartAsync();
        var host = TestGame.Start(new GameStart { Build = _ => { }, Server = server.Server.BaseAddress.ToString().TrimEnd('/'), Language = language, Profile = profile });
        var game = new HubGame { Server = server, Host = host };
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

    public async ValueTask DisposeAsync()
    {
        Host.Dispose();
        await Server.DisposeAsync();
    }
}

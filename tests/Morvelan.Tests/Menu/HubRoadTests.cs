using Morvelan.Game.Core.Scenes;
using Morvelan.Tests.Shop;

namespace Morvelan.Tests.Menu;

/// <summary>The hub opens from the screens' menu buttons and always closes back to the screen that opened it, also after a visit to the settings and the shop.</summary>
public class HubRoadTests
{
    [Theory]
    [InlineData(SceneNames.SelectArea, "Menu")]
    [InlineData(SceneNames.BattleOpening, "MenuButton")]
    [InlineData(SceneNames.Map, "Menu")]
    [InlineData(SceneNames.TopMenu, "Menu")]
    [InlineData(SceneNames.BattleResult, "MenuButton")]
    [InlineData(SceneNames.SelectMission, "Menu")]
    [InlineData(SceneNames.Mystery, "Menu")]
    [InlineData(SceneNames.AuthorMemories, "Menu")]
    [InlineData(SceneNames.Vorags, "MenuButton")]
    public async Task TheWayBackSurvivesTheStandInsAndTheShopAndLeadsToTheScreenThatOpenedTheHub(string origin, string menuButton)
    {
        await using var game = await HubGame.StartAsync();
        var host = game.Host;
        host.OnLoop(() => SceneManagerZor.LoadSceneAsync(null, origin));
        host.InScene(origin);
        host.Until(() => host.Quiet(), 30, "the screen's calls");
        host.TapOn(menuButton);
        game.Hub();

        // The settings are a screen of their own: there and back, and the hub still knows its way back.
        host.TapOn("Setting");
        host.InScene(SceneNames.Setting);
        host.Wait<Morvelan.Game.Setting.SettingController>(c => c.Ready, "the settings");
        host.TapOn("CloseButton");
        game.Hub();

        // So is the shop, and back to the hub by its close.
        host.Game.Platform.Extra[typeof(Morvelan.Engine.Platform.IStore)] = ShopGame.Store();
        host.TapOn("Shop");
        host.Ready();
        host.TapOn("CloseButton");
        game.Hub();

        host.TapOn("Close");
        host.InScene(origin);
    }
}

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
        if (origin == SceneNames.TopMenu) host.CloseInformationBoard();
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

    [Theory]
    [InlineData(Morvelan.Catalogue.Language.Japanese, "/app/faq.html", "/jp?appVersion=")]
    [InlineData(Morvelan.Catalogue.Language.English, "/app/faq_en.html", "/en?appVersion=")]
    public async Task HelpAndContactOpenTheSitesPagesInThePlayersLanguage(Morvelan.Catalogue.Language language, string faq, string contact)
    {
        await using var game = await HubGame.StartAsync(language);
        var host = game.Host;
        game.OpenHub();
        var browser = (Morvelan.Engine.Platform.NoBrowser)host.Game.Platform.Browser;
        host.TapOn("FAQ");
        host.TapOn("Contact");
        Assert.Equal(2, browser.Opened.Count);
        Assert.EndsWith(faq, browser.Opened[0], StringComparison.Ordinal);
        var member = Morvelan.Game.Core.Api.APIManager.GetUserResponse()!.member_no!;
        Assert.Contains($"/program/app/contact/{member}{contact}", browser.Opened[1], StringComparison.Ordinal);
    }

    [Fact]
    public async Task PracticeLeadsToThePracticeEncounter()
    {
        await using var game = await HubGame.StartAsync();
        var host = game.Host;
        game.OpenHub();
        host.TapOn("Tutorial");
        host.InScene(SceneNames.Vorags);
        host.Game.MakeCurrent();
        Assert.True(Morvelan.Game.Core.PlayerPrefsZor.GetBool(Morvelan.Game.Core.Def.PlayerPrefsKey.PRACTICE_BATTLE_FLAG));
        Assert.False(Morvelan.Game.Core.PlayerPrefsZor.GetBool(Morvelan.Game.Core.Def.PlayerPrefsKey.IS_MEMORIES));
    }
}

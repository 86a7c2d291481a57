using Morvelan.Game.Core.Scenes;
using Morvelan.Game.Menu;

namespace Morvelan.Tests.Menu;

/// <summary>The hub opens from the screens' menu buttons and always closes back to the screen that opened it.</summary>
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
    public async Task TheWayBackSurvivesTheStandInsAndLeadsToTheScreenThatOpenedTheHub(string origin, string menuButton)
    {
        await using var game = await HubGame.StartAsync();
        var host = game.Host;
        host.OnLoop(() => SceneManagerZor.LoadSceneAsync(null, origin));
        host.InScene(origin);
        host.Until(() => host.Quiet(), 30, "the screen's calls");
        if (origin == SceneNames.TopMenu) host.CloseInformationBoard();
        host.TapOn(menuButton);
        game.Hub();

        foreach (var (button, standIn) in new[] { ("Setting", MenuTexts.Settings), ("Shop", MenuTexts.Shop) })
        {
            host.TapOn(button);
            var dialog = host.Shown(HubStandInDialog.TemplateName + "(Clone)");
            Assert.Equal(standIn.Text, dialog.FindChild("Title")!.GetComponent<Morvelan.Engine.UI.Text>()!.Value);
            host.Press(dialog.FindChild("Close")!);
            host.Until(() => host.Find(HubStandInDialog.TemplateName + "(Clone)") == null, 5, "the stand-in to close");
            Assert.Equal(SceneNames.Menu, host.Scene());
        }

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

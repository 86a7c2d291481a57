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
}

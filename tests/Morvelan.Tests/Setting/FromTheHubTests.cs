/*
 * Opens the hub once in a headless game and takes three side dialogs through the same round: tap
 * the button, wait for the dialog's content, close it, and check that the menu scene is still
 * current. Each table row gives a button, the dialog it opens, a readiness test and a way to find
 * the close control.
 */
using Morvelan.Engine.Scenes;
using Morvelan.Game.Collection;
using Morvelan.Game.Core.Dialogs;
using Morvelan.Game.Core.Scenes;
using Morvelan.Game.Menu;
using Morvelan.Game.Ranking;
using Morvelan.Game.Setting;
using Morvelan.Tests.Menu;

namespace Morvelan.Tests.Setting;

/// <summary>The hub's buttons open the rankings, the collection book and the member-ID card themselves, and each closes back to the hub.</summary>
public sealed class FromTheHubTests
{
    [Fact]
    public async Task EachSideDialogOpensFromItsButtonAndClosesBackToTheHub()
    {
        await using var game = await HubGame.StartAsync(Morvelan.Catalogue.Language.English);
        var host = game.Host;
        game.OpenHub();
        // The readiness and close entries are functions because they look up objects of a dialog
        // that has yet to open; the loop calls them after the tap.
        foreach (var (button, dialog, ready, close) in new (string, DIALOG_NAME, Func<bool>, Func<GameObject>)[]
        {
            ("Rankings", DIALOG_NAME.RankingDialog, () => host.Game.Scenes.FindComponent<RankingDialog>() is { } d && d.textTitle.Value != "", () => host.Named("RankingItemList").FindChild("Close")!),
            ("Collection", DIALOG_NAME.CollectionDialog, () => host.Game.Scenes.FindComponent<CollectionDialog>() is { Filled: true }, () => host.Named("CloseDialog")),
            ("MemberId", DIALOG_NAME.MyIDDialog, () => host.Game.Scenes.FindComponent<MyIDDialog>() is { } d && d.imgQR.Enabled, () => host.Named(nameof(DIALOG_NAME.MyIDDialog) + "(Clone)").FindChild("Panel")!.FindChild("Close")!),
        })
        {
            host.TapOn(button);
            host.Until(ready, 20, button);
            Assert.Null(host.Find(HubStandInDialog.TemplateName + "(Clone)"));
            host.Until(() => host.Quiet(), 10, "the calls");
            host.Wait(0.4f);
            host.Press(close());
            host.Until(() => host.Find(dialog + "(Clone)") == null, 5, button + " to close");
            Assert.Equal(SceneNames.Menu, host.Scene());
        }
    }
}

using Morvelan.Engine.Hosting;
using Morvelan.Game.Battle;
using Morvelan.Game.BattleOpening;
using Morvelan.Game.Encounter;
using Morvelan.Protocol;
using Morvelan.Tests.Server;

namespace Morvelan.Tests.AroundBattle;

/// <summary>Refused requests around the battle: what the player sees and where the road goes on.</summary>
public sealed class FailureTests(ServerFixture fixture) : IClassFixture<ServerFixture>
{
    string Origin => fixture.Test.Server.BaseAddress.ToString();

    /// <summary>
    /// A call of the test's own while the game runs, made off the game's thread. The game's loop is not running
    /// while the test awaits it, so the loop's queue first stops being this flow's context: the test goes on
    /// from the reply, and the next frame takes the queue up again.
    /// </summary>
    static Task<T> Outside<T>(Func<Task<T>> call)
    {
        SynchronizationContext.SetSynchronizationContext(null);
        return Task.Run(call);
    }

    static bool DialogOpen(HeadlessHost host) => host.Game.Scenes.AllObjects().Any(o => o.Name == "ErrorDialog(Clone)" && o.ActiveInHierarchy);

    static void CloseDialog(HeadlessHost host)
    {
        host.Until(() => DialogOpen(host), 30, "the error dialog");
        host.Wait(0.5f);
        var dialog = host.Game.Scenes.AllObjects().First(o => o.Name == "ErrorDialog(Clone)");
        host.Tap(dialog.FindChild("Close")!);
        host.Until(() => !DialogOpen(host), 5, "the dialog to close");
    }

    [Theory]
    [InlineData(BattleOpeningController.SceneName)]
    [InlineData(VoragsDirector.SceneName)]
    public void ARefusedSetUpLeavesForTheMissionMap(string scene)
    {
        using var host = AroundGame.Start(scene, Origin, token: "not-a-member");
        CloseDialog(host);
        host.Step();
        host.Step();
        Assert.Equal("MapScene", host.Scene());
    }

    [Fact]
    public async Task ARefusedCannonIsShownOnceAndTheEncounterGoesOnWithTheCountReadAgain()
    {
        var player = await fixture.Test.NewPlayerAsync("Retry1");
        using var host = AroundGame.Start(BattleOpeningController.SceneName, Origin, player.Token);
        var opening = host.Find<BattleOpeningController>();
        host.Until(() => opening.missionTitle.Value != "", 30, "the mission's opening");
        host.Wait(2);
        host.Tap(opening.battleStartButon);
        var encounter = host.Encounter();
        Assert.True(encounter.canUseCannon);

        // The one cannon goes elsewhere behind the encounter's back, so its use is refused.
        Assert.True((await Outside(() => player.CallAsync<UseItemResponseObject>(ApiPaths.UseItem, ("item_id", "8"), ("mission_id", "0")))).ok);
        host.Tap(encounter.Hud.CannonButton);
        host.Until(() => DialogOpen(host), 30, "the error dialog");
        Assert.False(encounter.Hud.Canvas.ActiveSelf);
        CloseDialog(host);
        host.Wait(1);

        Assert.False(DialogOpen(host));
        Assert.True(encounter.Hud.Canvas.ActiveSelf);
        Assert.Equal(VORAGS_PHASE.NO_SELECT, encounter.phase);
        Assert.Equal(0, encounter.ownedItemsDict[ItemID.CANNON]);
        Assert.False(encounter.canUseCannon);
        var target = host.Billboards().OrderBy(v => Math.Abs(v.Transform.Position.X - encounter.cameraX) + v.Transform.Position.Z).First();
        host.Tap(AroundGame.ScreenPointOf(target));
        Assert.Equal(VORAGS_PHASE.SELECTED, encounter.phase);
    }
}

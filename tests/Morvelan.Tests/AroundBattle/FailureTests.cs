/*
 * Makes requests around the battle fail and follows what the game does next: the error dialog, the
 * scene it goes to, and the cannon count it holds. Set-up is refused with an unknown token, and a
 * cannon by spending it through the API while the encounter is open. Failures on the way come from
 * Relay, which stands between game and server, answers the first sends to one path with 503 and
 * passes the rest on. CloseDialog is the common step: it waits for the dialog, closes it and
 * returns once it is gone.
 */
using Morvelan.Catalogue.Scripted;
using Morvelan.Engine.Hosting;
using Morvelan.Game.Battle;
using Morvelan.Game.BattleOpening;
using Morvelan.Game.Core.Scenes;
using Morvelan.Game.Encounter;
using Morvelan.Protocol;
using Morvelan.Tests.Server;

namespace Morvelan.Tests.AroundBattle;

/// <summary>Refused requests around the battle: what the player sees and where the road goes on.</summary>
public sealed class FailureTests(ServerFixture fixture) : IClassFixture<ServerFixture>
{
    string Origin => fixture.Test.Server.BaseAddress.ToString();

    /// <summary>
    /// An inactive dialog object does not count, so this turns false as soon as the dialog is
    /// hidden, even if the object remains in the scene.
    /// </summary>
    static bool DialogOpen(HeadlessHost host) => host.Game.Scenes.AllObjects().Any(o => o.Name == "ErrorDialog(Clone)" && o.ActiveInHierarchy);

    static void CloseDialog(HeadlessHost host)
    {
        // Waiting here lets callers go straight from the action to this call, and fails the test
        // if no dialog comes within 30 seconds.
        host.Until(() => DialogOpen(host), 30, "the error dialog");
        host.Wait(0.5f);
        var dialog = host.Game.Scenes.AllObjects().First(o => o.Name == "ErrorDialog(Clone)");
        host.Tap(dialog.FindChild("Close")!);
        host.Until(() => !DialogOpen(host), 5, "the dialog to close");
    }

    /// <summary>
    /// Both scenes ask the server when they are entered, so the unknown token is refused in either
    /// one and the road must end at the same map.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.BattleOpening)]
    [InlineData(VoragsDirector.SceneName)]
    public void ARefusedSetUpLeavesForTheMissionMap(string scene)
    {
        using var host = TestGame.Start(AroundGame.At(scene, Origin, token: "not-a-member"));
        CloseDialog(host);
        host.Step();
        host.Step();
        Assert.Equal("MapScene", host.Scene());
    }

    [Fact]
    public async Task ARefusedCannonIsShownOnceAndTheEncounterGoesOnWithTheCountReadAgain()
    {
        var player = await fixture.Test.NewPlayerAsync("Retry1");
        using var host = TestGame.Start(AroundGame.At(SceneNames.BattleOpening, Origin, player.Token));
        var opening = host.Find<BattleOpeningController>();
        host.Until(() => opening.missionTitle.Value != "", 30, "the mission's opening");
        host.Wait(2);
        host.Tap(opening.battleStartButon);
        var encounter = host.Encounter();
        // A new player owns one cannon, which is what makes the use by API below leave none for
        // the encounter.
        Assert.True(encounter.State.CanUseCannon);

        // The one cannon goes elsewhere behind the encounter's back, so its use is refused.
        Assert.True((await player.CallAsync<UseItemResponseObject>(ApiPaths.UseItem, ("item_id", "8"), ("mission_id", "0"))).ok);
        host.Tap(encounter.Hud.CannonButton);
        host.Until(() => DialogOpen(host), 30, "the error dialog");
        // The encounter's HUD is hidden while the dialog is up and must be back after it closes.
        Assert.False(encounter.Hud.Canvas.ActiveSelf);
        CloseDialog(host);
        // Gives a second dialog time to appear, so the check below shows that the refusal was
        // reported once and not sent again with another error.
        host.Wait(1);

        Assert.False(DialogOpen(host));
        Assert.True(encounter.Hud.Canvas.ActiveSelf);
        Assert.Equal(VORAGS_PHASE.NO_SELECT, encounter.State.Phase);
        // The encounter did not spend this cannon itself; zero can only come from reading the
        // count again.
        Assert.Equal(0, encounter.State.OwnedItems[ItemID.CANNON]);
        Assert.False(encounter.State.CanUseCannon);
        // Adds the distance from the camera's middle to the depth and takes the smallest sum, so a
        // near figure 1 unit aside at Z 5 (6) is preferred to a central one at Z 10.
        var target = host.Billboards().OrderBy(v => Math.Abs(v.Transform.Position.X - encounter.State.CameraX) + v.Transform.Position.Z).First();
        host.Tap(Steps.ScreenPointOf(target));
        Assert.Equal(VORAGS_PHASE.SELECTED, encounter.State.Phase);
    }

    /// <summary>
    /// The game's server seen through a stand-in on loopback: every request is passed on to it, except that the
    /// first given number of sends to one path fail on the way (a 503 with no body).
    /// </summary>
    sealed class Relay : IDisposable
    {
        readonly Morvelan.Catalogue.Scripted.ScriptedServer server;
        readonly HttpClient onward;
        readonly string failing;
        /// <summary>
        /// Failures still to be given. Requests may arrive on different threads, so it is changed
        /// through Interlocked only.
        /// </summary>
        int failures;

        public Relay(Uri origin, string failing, int failures)
        {
            onward = new HttpClient { BaseAddress = origin };
            (this.failing, this.failures) = (failing, failures);
            server = new Morvelan.Catalogue.Scripted.ScriptedServer(Pass);
        }

        public string Origin => server.Origin;
        public int Count(string path) => server.CountOf(path);

        ScriptedReply Pass(ScriptedRequest request)
        {
            // The path is compared first, so other requests do not use up a failure. With 2
            // failures the counter goes to 1, 0 and -1: two sends get 503 and the third passes. A
            // failed send does not reach the real server, so it spends no cannon.
            if (request.Path == failing && Interlocked.Decrement(ref failures) >= 0) return ScriptedReply.Json("", 503);
            // The leading slash is dropped so that the path is resolved below the base address and
            // not from the host's root. Method, query and body are passed on; other request
            // headers are not copied.
            using var message = new HttpRequestMessage(new HttpMethod(request.Method), request.Path.TrimStart('/') + (request.Query == "" ? "" : "?" + request.Query));
            if (request.Method == "POST") message.Content = new StringContent(request.Body, System.Text.Encoding.UTF8, "application/x-www-form-urlencoded");
            using var reply = onward.Send(message);
            using var body = new MemoryStream();
            reply.Content.ReadAsStream().CopyTo(body);
            // Status and bytes go back unchanged, so the server's own refusals reach the game as
            // they are.
            return new ScriptedReply((int)reply.StatusCode, body.ToArray()) { ContentType = reply.Content.Headers.ContentType?.ToString() ?? "application/json" };
        }

        public void Dispose()
        {
            server.Dispose();
            onward.Dispose();
        }
    }

    /// <summary>
    /// With two failures the third send succeeds; with three, no send is left that could.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public async Task ACannonThatFailsOnTheWayIsSentAtMostThreeTimesWithTheDialogEachTime(int failures, bool fires)
    {
        var player = await fixture.Test.NewPlayerAsync("Retry" + failures);
        using var relay = new Relay(fixture.Test.Server.BaseAddress, ApiPaths.UseItem, failures);
        // Declared after the relay and so disposed before it: the game is gone before the server
        // it talks to.
        using var host = TestGame.Start(AroundGame.At(SceneNames.BattleOpening, relay.Origin, player.Token));
        var opening = host.Find<BattleOpeningController>();
        host.Until(() => opening.missionTitle.Value != "", 30, "the mission's opening");
        host.Wait(2);
        host.Tap(opening.battleStartButon);
        var encounter = host.Encounter();
        Assert.True(encounter.State.CanUseCannon);

        host.Tap(encounter.Hud.CannonButton);
        for (int send = 1; send <= Math.Min(failures, 3); send++)
        {
            host.Until(() => DialogOpen(host), 30, "the error dialog");
            // The count must equal the number of dialogs so far, which shows that the next send
            // waits until the player has closed the dialog.
            Assert.Equal(send, relay.Count(ApiPaths.UseItem));
            CloseDialog(host);
        }
        host.Wait(1);
        // Both cases come to three: min(2 + 1, 3) for the success after two failures, min(3 + 1,
        // 3) for the limit.
        Assert.Equal(Math.Min(failures + 1, 3), relay.Count(ApiPaths.UseItem));
        if (fires)
        {
            host.Until(() => encounter.State.Phase == VORAGS_PHASE.CANNON, 10, "the cannon");
            Assert.Equal(0, encounter.State.OwnedItems[ItemID.CANNON]);
        }
        else
        {
            // Three sends failed: the player is back in the encounter, with the cannon still owned.
            Assert.False(DialogOpen(host));
            Assert.True(encounter.Hud.Canvas.ActiveSelf);
            Assert.Equal(VORAGS_PHASE.NO_SELECT, encounter.State.Phase);
            Assert.Equal(1, encounter.State.OwnedItems[ItemID.CANNON]);
            Assert.True(encounter.State.CanUseCannon);
        }
    }
}

/*
 * Plays a mission from its opening through the encounter and the fight to the result, and checks
 * where the road leads after an ordinary win, an area boss and a cannon volley. Sortie takes the
 * game from the opening towards the encounter, and PlayResult taps through the result and returns
 * its panels in order. The fight is only reported to the server, as a win, so the panels follow
 * from the server's real reply. State passes between scenes through PlayerPrefsZor, DataManager
 * and APIManager, which the tests read directly.
 */
using Morvelan.Game.Battle;
using Morvelan.Game.BattleOpening;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Scenes;
using Morvelan.Game.Core.Api;
using Morvelan.Game.Encounter;
using Morvelan.Protocol;
using Morvelan.Tests.Server;
using K = Morvelan.Game.Core.Def.PlayerPrefsKey;

namespace Morvelan.Tests.AroundBattle;

/// <summary>One mission's battle played through the real game against the real server, as a player taps it.</summary>
public sealed class MissionRoadTests(ServerFixture fixture) : IClassFixture<ServerFixture>
{
    string Origin => fixture.Test.Server.BaseAddress.ToString();

    /// <summary>
    /// Leaves the opening by its start button, once the title has been filled in. It does not wait
    /// for the next scene; callers do that with Encounter.
    /// </summary>
    static void Sortie(Morvelan.Engine.Hosting.HeadlessHost host)
    {
        host.InScene(SceneNames.BattleOpening);
        var opening = host.Find<BattleOpeningController>();
        host.Until(() => opening.missionTitle.Value != "", 30, "the mission's opening");
        host.Wait(2);
        host.Tap(opening.battleStartButon);
    }

    [Fact]
    public async Task OpeningEncounterFightAndResultLeadBackToTheEncounterWhereTheCameraWas()
    {
        var player = await fixture.Test.NewPlayerAsync("Road1");
        using var host = TestGame.Start(AroundGame.At(SceneNames.BattleOpening, Origin, player.Token));
        Sortie(host);
        var encounter = host.Encounter();
        Assert.Equal(6, host.Billboards().Count());

        // Scroll a little with the arrow, then tap the Vorag nearest the middle of the screen.
        host.HoldArrow("ArrowRightImage", () => encounter.State.CameraX > 2);
        // Kept for the end of the test: the encounter after the fight is a new scene and must put
        // its camera back here.
        var before = encounter.State.CameraX;
        var target = host.Billboards().OrderBy(v => Math.Abs(v.Transform.Position.X - before) + v.Transform.Position.Z).First();
        host.Tap(Steps.ScreenPointOf(target));
        Assert.Equal(VORAGS_PHASE.SELECTED, encounter.State.Phase);
        host.InScene("BattleScene");
        // The tap must have stored the chosen enemy, because the fight loads it from DataManager
        // to report it.
        Assert.Equal(target.GetEnemy()!.enemy_id, DataManager.LoadEnemy()!.enemy_id);
        // An ordinary Vorag goes straight to the battle; only the boss's road passes through the
        // opening again with this flag set.
        Assert.False(PlayerPrefsZor.GetBool(K.BATTLE_OPENING_BOSS));

        var panels = host.PlayResult();
        Assert.Equal("BattleResultWin", panels[0]);
        // Five of the six still stand, so the mission is not cleared and its panel must not show.
        Assert.DoesNotContain("SpotClear", panels);
        var again = host.Encounter();
        Assert.Equal(before, again.State.CameraX, 3);
        Assert.Equal(5, host.Billboards().Count(v => !v.HELP));
    }

    [Fact]
    public async Task BeatingTheAreaBossRunsTheWholeWinChainToTheAreaSelection()
    {
        const int doro = 4, doroMission = 11;
        var player = await fixture.Test.NewPlayerAsync("Boss1");
        // The ordinary Vorags, classes up to 3, are beaten by direct calls, which leaves only the
        // boss to be played in the game.
        var lines = await player.CallAsync<EnemiesResponseObject>(ApiPaths.Enemies, ("mission_id", $"{doroMission}"));
        foreach (var e in new[] { lines.enemies1!, lines.enemies2!, lines.enemies3!, lines.enemies4! }.SelectMany(l => l).Where(e => e.enemy_class <= 3))
            Assert.True((await player.CallAsync<BattleResultResponseObject>(ApiPaths.BattleResult, ("enemy_id", $"{e.enemy_id}"), ("result", "win"), ("evaluation", "70"))).ok);

        using var host = TestGame.Start(AroundGame.At(SceneNames.BattleOpening, Origin, player.Token, doroMission, doro));
        Sortie(host);
        var encounter = host.Encounter();
        var boss = host.Billboards().Single(v => v.GetEnemy()!.enemy_class == EnemyClass.CLASS_BOSS);
        // Stops within one unit of the boss, so that it is on the screen for the tap.
        host.HoldArrow("ArrowRightImage", () => encounter.State.CameraX >= boss.Transform.Position.X - 1);
        host.Tap(Steps.ScreenPointOf(boss));
        // A boss is announced first: the tap leads back to the opening scene, now with the boss
        // flag set, and the battle follows from there.
        host.InScene(SceneNames.BattleOpening);
        Assert.True(PlayerPrefsZor.GetBool(K.BATTLE_OPENING_BOSS));
        var opening = host.Find<BattleOpeningController>();
        // The boss's picture is the sign to wait for here, where Sortie waits for the mission
        // title.
        host.Until(() => opening.imgBoss.GameObject.ActiveSelf, 30, "the boss's opening");
        host.Wait(2.5f);
        host.Tap(opening.battleStartButon);
        host.InScene("BattleScene");

        var panels = host.PlayResult();
        // Only the first four are fixed; item panels come in the number the server's reply gives,
        // and are counted below.
        Assert.Equal(["BattleResultWin", "SpotClear", "AreaClear", "RankUp"], panels.Take(4));
        var items = APIManager.GetBattleResultResponse()!.items!;
        Assert.NotEmpty(items);
        Assert.Equal(items.Length, panels.Count(p => p == "GetItem(Clone)"));
        Assert.Equal("SelectAreaScene", host.Scene());
    }

    [Fact]
    public async Task TheCannonPostsTheFrontTenAndShowsTheWin()
    {
        var player = await fixture.Test.NewPlayerAsync("Cannon2");
        using var host = TestGame.Start(AroundGame.At(SceneNames.BattleOpening, Origin, player.Token,
            prepare: () => PlayerPrefsZor.SetBool(K.PRACTICE_BATTLE_CLEAR, true)));
        Sortie(host);
        var encounter = host.Encounter();
        Assert.True(encounter.State.CanUseCannon);
        // Mission 1 stands 111 | 121 | 131 132 | 141 142, far line first: the front line is fired at first.
        Assert.Equal("141,142,131,132,121,111", string.Join(",", encounter.State.TargetEnemyIdList));

        host.Tap(encounter.Hud.CannonButton);
        host.Until(() => encounter.State.Phase == VORAGS_PHASE.CANNON, 30, "the cannon to be used");
        Assert.Equal(0, encounter.State.OwnedItems[ItemID.CANNON]);
        // No BattleScene comes between; the cannon leads to the result by itself, with the
        // volley's reply as the one to show.
        host.InScene("BattleResultScene", 40);
        Assert.Equal("win", PlayerPrefsZor.GetString(K.BATTLE_RESULT));
        var reply = APIManager.GetBattleResultResponse()!;
        // All six fell in one volley, which finishes the mission, and so SpotClear follows the win
        // panel.
        Assert.True(reply.mission_finished_flag);

        // A practice clear left from before does not send a mission's win to the top menu.
        var panels = host.PlayResult();
        Assert.Equal(["BattleResultWin", "SpotClear"], panels.Take(2));
        Assert.Equal("SelectMissionScene", host.Scene());
    }
}

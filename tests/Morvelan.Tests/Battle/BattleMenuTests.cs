/*
 * Checks the ways out of a running fight: pausing, retiring, and leaving for the shop when the gas
 * runs short. The tests start through BattleFailureTests.Battle on a server whose answers all
 * succeed, then press the menus' buttons and watch the active scene, the time scale and the
 * requests sent. The gas tests first drain the gauge and try a jump, which is what opens the
 * gas-empty menu. The shop tests also look at the state the battle leaves behind for its own
 * return.
 */
using Morvelan.Catalogue.Scripted;
using Morvelan.Engine;
using Morvelan.Engine.Scenes;
using Morvelan.Game.Battle;
using Morvelan.Game.Core;
using S = Morvelan.Game.Battle.BATTLE_SUB_PHASE;

namespace Morvelan.Tests.Battle;

/// <summary>The pause and gas-empty menus, retiring and the round trip to the shop, over a stand-in server.</summary>
public class BattleMenuTests
{
    /// <summary>
    /// Only item 3 is owned, which decides what the gas-empty menu offers.
    /// </summary>
    const string Items = """{"ok":true,"items":[{"item_id":3,"owned_number":1}]}""";

    static ScriptedServer Server() => new ScriptedServer()
        .On("/api/user/item", (200, Items)).On("/api/item/effect", (200, """{"ok":true,"items":[]}"""))
        .On("/api/battle", (200, """{"ok":true,"items":[]}""")).On("/api/user/show", (200, """{"ok":true}"""));

    [Fact]
    public void PauseFreezesTheFightAndRetiringFromItLeavesWithoutAResult()
    {
        using var server = Server();
        var (host, d) = BattleFailureTests.Battle(server);
        using var game = host;
        var assault = d.State.AssaultTime;
        host.Tap(host.Game.Scenes.Find(o => o.Name == "PauseButton")!);
        Assert.True(d.State.Pause);
        // The host's clock runs on for a second while the time scale is zero, so the assault
        // countdown must stand still.
        host.Wait(1);
        Assert.Equal(0, Time.timeScale);
        Assert.Equal(assault, d.State.AssaultTime);
        host.Tap(d.Hud.CloseButton);
        Assert.False(d.State.Pause);
        Assert.Equal(1, Time.timeScale);

        host.Tap(host.Game.Scenes.Find(o => o.Name == "PauseButton")!);
        host.Tap(d.Hud.PauseRetire1Button);
        host.Until(() => host.Game.Scenes.Active?.Name == "VoragsScene", 5, "the encounter");
        // Retiring from the pause menu goes back to the encounter without telling the server of a
        // battle, unlike the retire button of the gas-empty menu.
        Assert.Equal(0, server.CountOf("/api/battle"));
    }

    [Fact]
    public void TheGasEmptyMenuWaitsASecondThenStopsTimeAndItsRetireLoses()
    {
        using var server = Server();
        var (host, d) = BattleFailureTests.Battle(server);
        using var game = host;
        // Leaves one unit of gas, too little for a jump.
        DataManager.AddGasValue(-99);
        host.Until(() => d.State.MarkerShown, 5);
        host.Tap(d.Hud.JumpButton);
        host.Until(() => d.State.Empty, 10, "the gas-empty menu");
        Assert.True(d.Hud.PauseShopButton.GameObject.ActiveSelf);   // no cylinder owned: the shop instead
        host.Tap(d.Hud.PauseRetire2Button);                         // pressed within its first second: ignored
        Assert.Equal(BATTLE_PHASE.MOVE, d.State.Phase);
        // Passes the menu's first second, in which presses are ignored; time is stopped only after
        // it.
        host.Wait(1.1f);
        Assert.Equal(0, Time.timeScale);
        host.Tap(d.Hud.PauseRetire2Button);
        host.Until(() => host.Game.Scenes.Active?.Name == "BattleResultScene", 10, "the result scene");
        Assert.Contains("result=lose", server.Requests.Single(r => r.Path == "/api/battle").Body);
        Assert.Equal("lose", PlayerPrefsZor.GetString(Def.PlayerPrefsKey.BATTLE_RESULT));
    }

    [Fact]
    public void TheShopVisitKeepsTheFightAndComesBackToIt()
    {
        using var server = Server();
        var (host, d) = BattleFailureTests.Battle(server);
        using var game = host;
        DataManager.AddGasValue(-99);
        host.Until(() => d.State.MarkerShown, 5);
        host.Tap(d.Hud.JumpButton);
        host.Until(() => d.State.Empty, 10, "the gas-empty menu");
        // HP of 40 and a damage of 77 are values a fresh fight would not have, so finding them
        // later proves that the fight was restored.
        d.StartAt(new BattleStart { Hp = 40, DamageList = [.. d.State.DamageList, 77] });
        var landing = d.State.SubPhase;
        var at = d.State.PlayerPosition;
        host.Wait(1.1f);
        host.Tap(d.Hud.PauseShopButton);
        host.Until(() => host.Game.Scenes.Active?.Name == "ShopScene", 5, "the shop");
        Assert.True(PlayerPrefsZor.GetBool(Def.PlayerPrefsKey.ON_BATTLE));
        // The menu had stopped time, and the shop must not open with it still stopped.
        Assert.Equal(1, Time.timeScale);

        host.Game.Scenes.LoadScene(BattleScene.Name);
        host.Step();
        // The scene load brings a new director, so it is looked up again; its phase stays END
        // until the restoring is done.
        var back = GameObject.FindObjectOfType<BattleDirector>()!;
        host.Until(() => back.State.Phase != BATTLE_PHASE.END, 10, "the restored fight");
        Assert.Equal((40, landing, at), (back.Gauges.Hp, back.State.SubPhase, back.State.PlayerPosition));
        Assert.Equal([77], back.State.DamageList);
        Assert.True(back.State.Empty);   // gas is still short, so the menu is open again
        // One read for the first set-up and one for the return, so the restored fight takes its
        // item counts from the server again.
        Assert.Equal(2, server.CountOf("/api/user/item"));
    }

    [Fact]
    public void AJumpShortOfGasOpensTheMenuAndAShopThatIsNotThereLeavesTheFightToPlay()
    {
        using var server = Server();
        var (host, d) = BattleFailureTests.Battle(server, withShop: false);
        using var game = host;
        DataManager.AddGasValue(-99);
        host.Until(() => d.State.MarkerShown, 5);
        host.Tap(d.Hud.JumpButton);
        Assert.True(d.State.Empty);                       // refused at once: one unit of gas is short of a jump
        Assert.Equal((BATTLE_PHASE.MOVE, S.MOVE_INPUT), (d.State.Phase, d.State.SubPhase));
        Assert.Equal(1, DataManager.GetGasValue());

        host.Wait(1.1f);
        host.Tap(d.Hud.PauseShopButton);
        host.Step();
        Assert.Equal(BattleScene.Name, host.Game.Scenes.Active?.Name);
        Assert.Equal(BATTLE_PHASE.MOVE, d.State.Phase);
        // With no shop to load, the visit is undone: neither the on-battle flag nor the saved
        // fight may stay behind, and the menu must still let the player retire.
        Assert.False(PlayerPrefsZor.GetBool(Def.PlayerPrefsKey.ON_BATTLE));
        Assert.Null(BattleDirector.restoreData);
        host.Tap(d.Hud.PauseRetire2Button);
        host.Until(() => host.Game.Scenes.Active?.Name == "BattleResultScene", 10, "the result scene");
    }
}

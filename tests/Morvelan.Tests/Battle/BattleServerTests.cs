using Morvelan.Game.Battle;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Api;
using S = Morvelan.Game.Battle.BATTLE_SUB_PHASE;

namespace Morvelan.Tests.Battle;

/// <summary>Fights against a Vorag of the first mission with the real server, by taps and swipes at positions.</summary>
public class BattleServerTests
{
    [Fact]
    public async Task AWinReportsTheMeanGradedDamageThenRefreshesTheUserThenShowsTheResult()
    {
        await using var t = await BattleOnServer.StartAsync();
        var d = t.OpenBattle();
        var gasBefore = d.Gauges.Gas;
        t.Host.Until(() => d.State.SubPhase == S.MOVE_INPUT && d.State.MarkerShown, 10);
        var colour = d.State.MarkerType;
        t.Host.Tap(d.Hud.JumpButton);
        t.Host.Until(() => d.State.SubPhase is S.MOVE_INPUT or S.MOVE_CAMERA_ACTION2 or S.MOVE_WAIT, 10);
        // A jump costs its gas and fills help by its marker's colour, in the gauges kept across battles.
        Assert.Equal(gasBefore - d.Tuning.UseGasInMove, DataManager.GetGasValue());
        var gain = colour switch { MARKER_TYPE.RED => d.Tuning.AddHelpRed, MARKER_TYPE.BLUE => d.Tuning.AddHelpBlue, MARKER_TYPE.GREEN => d.Tuning.AddHelpGreen, _ => d.Tuning.AddHelpYellow };
        Assert.Equal(gain, DataManager.GetHelpValue());

        t.FightToAttack();
        t.TapWithTiming(1);      // step 1, on the core: 100, and up to step 2
        Assert.Equal(100, d.State.DamageList[^1]);
        t.TapWithTiming(0.1f);   // a tapped miss: nothing dealt, down to step 1
        Assert.Equal(0, d.State.DamageList[^1]);
        t.TapWithTiming(0.4f);   // normal: 60, no success, step 1 again
        t.Host.Until(() => d.State.SubPhase == S.ATTACK_INPUT, 30);
        d.StartAt(new BattleStart { VoragHp = 90 });
        t.TapWithTiming(0.85f);  // 90, the last of its hit points
        Assert.Equal([100, 0, 60, 90], d.State.DamageList);

        t.Host.Until(() => t.Host.Scene() == "BattleResultScene", 40, "the result scene");
        Assert.Equal((111, true, 62), t.Battles().Single());
        var calls = t.Server.Log.Where(l => l.Contains("/api/battle") || l.Contains("/api/user/show")).ToList();
        Assert.Equal(["POST /api/battle ok", "GET /api/user/show ok"], calls[^2..]);
        Assert.Equal("win", PlayerPrefsZor.GetString(Def.PlayerPrefsKey.BATTLE_RESULT));
        Assert.True(APIManager.GetBattleResultResponse()!.ok);
    }

    [Fact]
    public async Task ALossReportsNothingDealtAndTheSupportItemsSpendOnTheServer()
    {
        await using var t = await BattleOnServer.StartAsync();
        var d = t.OpenBattle();
        t.Host.Until(() => d.State.SubPhase == S.MOVE_INPUT, 10);
        d.StartAt(new BattleStart { VoragHp = 5000 });  // a sturdier Vorag, so the blasts leave it standing
        Assert.Equal(3, d.State.OwnedItems[ItemID.SHINENDAN]);
        t.Host.Tap(d.Hud.ShinendanButton);
        t.Host.Until(() => d.State.Phase == BATTLE_PHASE.HELP, 5, "the support fire");
        Assert.Equal(2, d.State.OwnedItems[ItemID.SHINENDAN]);
        t.Host.Until(() => d.State.SubPhase == S.MOVE_INPUT, 20, "the end of the support fire");
        Assert.Equal(5000 - d.Tuning.HelpAttackDamage, d.Gauges.VoragHp);

        t.Host.Tap(d.Hud.PowerupButton);
        t.Host.Until(() => d.State.Phase == BATTLE_PHASE.POWERUP, 5, "the power-up");
        Assert.Equal(1, d.State.OwnedItems[ItemID.RAISOH_NORMAL]);
        t.Host.Until(() => d.State.SubPhase == S.MOVE_INPUT, 20, "the end of the power-up");
        Assert.True(d.State.Powerup);
        Assert.Equal(5000 - d.Tuning.HelpAttackDamage - d.Tuning.PowerupAttackDamage, d.Gauges.VoragHp);

        // Gas at 50 or below: the refill spends a cylinder and adds 50.
        DataManager.AddGasValue(-60);
        t.Host.Step();
        var gas = d.Gauges.Gas;
        t.Host.Tap(d.Hud.RecoverButton);
        t.Host.Until(() => d.Gauges.Gas == gas + 50, 5, "the refill");
        Assert.Equal(2, d.State.OwnedItems[ItemID.GAS_CYLINDER]);

        t.FightToAttack();
        d.StartAt(new BattleStart { Hp = 1 });
        t.Host.Until(() => t.Host.Scene() == "BattleResultScene", 60, "the result scene");
        Assert.Equal((111, false, 0), t.Battles().Single());
        Assert.Equal("lose", PlayerPrefsZor.GetString(Def.PlayerPrefsKey.BATTLE_RESULT));
    }
}

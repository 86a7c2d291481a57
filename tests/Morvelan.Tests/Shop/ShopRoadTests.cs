using Morvelan.Engine.Platform;
using Morvelan.Engine.Scenes;
using Morvelan.Game.Battle;
using Morvelan.Game.Core.Api;
using Morvelan.Game.Core.Scenes;
using Morvelan.Tests.Battle;

namespace Morvelan.Tests.Shop;

/// <summary>Out of gas in a fight, to the shop and back: the same fight on the same field, with what was bought.</summary>
public sealed class ShopRoadTests
{
    [Fact]
    public async Task AFightLeftForTheShopComesBackOnItsFieldWithTheCylinderBought()
    {
        await using var b = await BattleOnServer.StartAsync(standIns: ["VoragsScene", "BattleResultScene", SceneNames.Menu],
            prepare: () => Morvelan.Engine.GameContext.Current.Platform.Extra[typeof(IStore)] = ShopGame.Store());
        var host = b.Host;
        host.Game.MakeCurrent();
        var no = APIManager.GetUserResponse()!.member_no!;
        await b.Server.ExecAsync("UPDATE owned_items SET owned_number = 0 WHERE item_id = 4 AND member_no = @0", no);
        host.Game.MakeCurrent();
        var d = b.OpenBattle();
        // The first mission fights by houses or by the wall. The game's draws are seeded, and a second set-up would
        // draw this fight's field again; the fight moves to the other one, so a restore that draws anew shows.
        var field = 1 - d.State.Battlefield;
        d.StartAt(new BattleStart { Battlefield = field });
        DataManager.AddGasValue(-99);
        host.Until(() => d.State.MarkerShown, 5, "a marker");
        host.Tap(d.Hud.JumpButton);
        host.Until(() => d.State.Empty, 10, "the gas-empty menu");
        d.StartAt(new BattleStart { DamageList = [64] });
        var (hp, at) = (d.Gauges.Hp, d.State.VoragPosition);
        host.Wait(1.1f);
        host.Press(d.Hud.PauseShopButton);

        var shop = host.Ready();
        host.OpenSheet(shop.Row("drel.item.gas_cylinder_set"));
        host.TapOn("Buy");
        host.WaitFor("TextDialog(Clone)");
        host.TapOn("Close");
        host.Until(() => host.Find("TextDialog(Clone)") == null, 5, "the dialog to close");
        host.TapOn("CloseButton");

        host.InScene(SceneNames.Battle);
        var back = GameObject.FindObjectOfType<BattleDirector>()!;
        host.Until(() => back.State.Phase != BATTLE_PHASE.END, 20, "the restored fight");
        Assert.Equal((field, hp, at), (back.State.Battlefield, back.Gauges.Hp, back.State.VoragPosition));
        var shown = host.Game.Scenes.AllObjects().Where(o => o.Name.StartsWith("Field", StringComparison.Ordinal) && o.ActiveSelf).Select(o => o.Name);
        Assert.Equal([$"Field{field}"], shown);
        Assert.Equal([64], back.State.DamageList);
        Assert.Equal(5, back.State.OwnedItems[ItemID.GAS_CYLINDER]);
        Assert.True(back.State.Empty && back.Hud.PauseRecoverButton.GameObject.ActiveSelf);   // gas still short: the menu offers the cylinder now
    }
}

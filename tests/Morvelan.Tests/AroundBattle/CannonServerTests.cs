using Morvelan.Protocol;
using Morvelan.Tests.Server;

namespace Morvelan.Tests.AroundBattle;

/// <summary>The server fires a volley only for a cannon spent in that mission, at living ordinary Vorags, ten at most.</summary>
public sealed class CannonServerTests(ServerFixture fixture) : IClassFixture<ServerFixture>
{
    static async Task<BattleResultResponseObject> Fire(Player player, string ids) =>
        await player.CallAsync<BattleResultResponseObject>(ApiPaths.CannonResult, ("enemy_ids", ids));

    static async Task Spend(Player player, int mission)
    {
        // A receipt of its own for each cannon, so a player can spend more than the one a new member owns.
        var receipt = Receipts.Signed("drel.item.cannon", $"t-{Guid.NewGuid():N}");
        Assert.True((await player.CallAsync<BuyShopItemResponseObject>(ApiPaths.BuyShopItem, ("receipt", receipt))).ok);
        Assert.True((await player.CallAsync<UseItemResponseObject>(ApiPaths.UseItem, ("item_id", "8"), ("mission_id", $"{mission}"))).ok);
    }

    static async Task<EnemyObject[]> Enemies(Player player, int mission)
    {
        var e = await player.CallAsync<EnemiesResponseObject>(ApiPaths.Enemies, ("mission_id", $"{mission}"));
        return [.. e.enemies4!, .. e.enemies3!, .. e.enemies2!, .. e.enemies1!];
    }

    [Fact]
    public async Task OneSpendPaysForOneVolleyInItsOwnMission()
    {
        var player = await fixture.Test.NewPlayerAsync("Volley1");
        var targets = string.Join(",", (await Enemies(player, 1)).Where(e => e.enemy_class <= 3).Select(e => e.enemy_id));

        Assert.False((await Fire(player, targets)).ok); // nothing spent yet
        await Spend(player, 2);
        Assert.False((await Fire(player, targets)).ok); // spent in another mission

        await Spend(player, 1);
        var reply = await Fire(player, targets);
        Assert.True(reply.ok, reply.error);
        // Every ordinary Vorag of the mission fell at once: that clears the lap.
        Assert.True(reply.mission_finished_flag);
        Assert.Equal(1, reply.mission_lap_number);
        Assert.False((await Fire(player, targets)).ok); // the spend is used up
    }

    [Fact]
    public async Task VolleysAtTheWrongTargetsAreRefusedAndKeepTheSpend()
    {
        var player = await fixture.Test.NewPlayerAsync("Volley2");
        var standing = await Enemies(player, 1);
        var first = standing.First(e => e.enemy_class <= 3).enemy_id;
        await Spend(player, 1);
        Assert.True((await player.CallAsync<BattleResultResponseObject>(ApiPaths.BattleResult,
            ("enemy_id", $"{first}"), ("result", "win"), ("evaluation", "60"))).ok);

        // A beaten Vorag, eleven ids, a boss, or Vorags of two missions are refused.
        string[] wrong =
        [
            $"{first}",
            "111,121,131,132,141,142,211,221,231,232,241",
            "131,119",
            "131,211",
        ];
        foreach (var ids in wrong) Assert.False((await Fire(player, ids)).ok, ids);

        var living = string.Join(",", (await Enemies(player, 1)).Where(e => !e.delete_flag && e.enemy_class <= 3).Select(e => e.enemy_id));
        Assert.True((await Fire(player, living)).ok);
    }
}

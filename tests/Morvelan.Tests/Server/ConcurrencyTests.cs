/*
 * Sends batches of calls for one member with Task.WhenAll, then compares the stored totals with
 * what the same calls would give one after another. Each theory runs once per entry of Databases
 * against the server the shared fixture holds for it, so each test creates its own members and
 * reads back only theirs. Win builds the battle calls and Standing reads the totals. Replies are
 * awaited before a total is read, since an earlier read could miss writes still under way.
 */
using Morvelan.Protocol;

namespace Morvelan.Tests.Server;

/// <summary>Calls of one member sent all at once: each read-modify-write counts exactly once, and no count passes its bounds.</summary>
public sealed class ConcurrencyTests(DatabaseFixture fixture) : IClassFixture<DatabaseFixture>
{
    const int DoroMission = 11;

    /// <summary>
    /// Joins the four enemy lists of a mission into one array; a null list would throw here and so
    /// fail the test.
    /// </summary>
    static EnemyObject[] All(EnemiesResponseObject e) => [.. e.enemies1!, .. e.enemies2!, .. e.enemies3!, .. e.enemies4!];

    static Task<BattleResultResponseObject> Win(Player player, EnemyObject enemy) =>
        player.CallAsync<BattleResultResponseObject>(ApiPaths.BattleResult, ("enemy_id", $"{enemy.enemy_id}"), ("result", "win"), ("evaluation", "80"));

    /// <summary>
    /// Reads experience and the owned count of each item, in the order the server lists them, so
    /// two members can be compared position by position.
    /// </summary>
    static async Task<(int Experience, int[] Owned)> Standing(Player player) =>
        ((await player.CallAsync<UserResponseObject>(ApiPaths.User)).experience,
         [.. (await player.CallAsync<ItemsResponseObject>(ApiPaths.Items)).items!.Select(i => i.owned_number)]);

    [Theory, ClassData(typeof(Databases))]
    public async Task WinsSentAtOnceAddUpLikeWinsSentInTurn(string database)
    {
        var server = fixture.On(database);
        var together = await server.NewPlayerAsync("Together1");
        var inTurn = await server.NewPlayerAsync("InTurn1");
        // Enemy ids are listed once and used for both members, so the two runs beat the same
        // enemies. Class 5 is left out here as it is in the play-through tests, where a lap
        // finishes without it.
        var enemies = All(await together.CallAsync<EnemiesResponseObject>(ApiPaths.Enemies, ("mission_id", $"{DoroMission}")))
            .Where(e => e.enemy_class != 5).ToList();
        // Guards against a batch too small for the calls to overlap.
        Assert.True(enemies.Count >= 5);

        var replies = await Task.WhenAll(enemies.Select(e => Win(together, e)));
        Assert.All(replies, r => Assert.True(r.ok, r.error));
        // The second member wins the same battles one by one; awaiting inside the loop is what
        // makes this the sequential reference.
        foreach (var enemy in enemies) Assert.True((await Win(inTurn, enemy)).ok);

        var (experience, owned) = await Standing(inTurn);
        // Without this check, two members who both gained nothing would compare as equal.
        Assert.True(experience > 0);
        var actual = await Standing(together);
        Assert.Equal(experience, actual.Experience);
        Assert.Equal(owned, actual.Owned);
    }

    [Theory, ClassData(typeof(Databases))]
    public async Task SpendsAndReceiptsSentAtOnceCountOnce(string database)
    {
        var server = fixture.On(database);
        var player = await server.NewPlayerAsync("Spender1");
        async Task<int> Owned(int item) => (await player.CallAsync<ItemsResponseObject>(ApiPaths.Items)).items!.Single(i => i.item_id == item).owned_number;

        // Item 3: three owned from the start; ten spends at once take exactly three.
        var spends = await Task.WhenAll(Enumerable.Range(0, 10).Select(_ =>
            player.CallAsync<UseItemResponseObject>(ApiPaths.UseItem, ("item_id", "3"), ("mission_id", "0"))));
        Assert.Equal(3, spends.Count(s => s.ok));
        // Each successful spend reports the count it left behind. Starting from three, the replies
        // must be 2, 1 and 0 in some order; a repeated number would mean two spends had read the
        // same count.
        Assert.Equal([0, 1, 2], spends.Where(s => s.ok).Select(s => s.owned_number).Order());
        Assert.Equal(0, await Owned(3));

        // The receipt is signed once and shared by the eight calls below, so they all carry the
        // same transaction.
        var receipt = Receipts.Signed("drel.item.thunder_lance", "t-at-once");
        var before = await Owned(2);
        var buys = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ =>
            player.CallAsync<BuyShopItemResponseObject>(ApiPaths.BuyShopItem, ("receipt", receipt))));
        // A repeated receipt is answered with ok rather than refused, so only the owned count
        // shows that it was credited once.
        Assert.All(buys, b => Assert.True(b.ok, b.error));
        Assert.Equal(before + 1, await Owned(2));
    }

    [Theory, ClassData(typeof(Databases))]
    public async Task ARefusedWriteAmongOthersAtOnceIsUndoneAlone(string database)
    {
        var server = fixture.On(database);
        var player = await server.NewPlayerAsync("Undone1");
        var front = (await player.CallAsync<EnemiesResponseObject>(ApiPaths.Enemies, ("mission_id", "1"))).enemies4!;
        // Two enemies are needed: one beaten beforehand to get the volley refused, one still
        // standing for the volley at the end.
        Assert.True(front.Length >= 2);
        // Readies one cannon for mission 1. It is not readied again below, so the last volley
        // depends on this single use.
        Assert.True((await player.CallAsync<UseItemResponseObject>(ApiPaths.UseItem, ("item_id", "8"), ("mission_id", "1"))).ok);
        Assert.True((await Win(player, front[0])).ok);

        // A volley at a Vorag already beaten uses the spent cannon before it is refused; sent among other
        // writes, its use of the cannon is undone and theirs are kept.
        var others = await server.NewPlayerAsync("Others1");
        var refused = player.CallAsync<BattleResultResponseObject>(ApiPaths.CannonResult, ("enemy_ids", $"{front[0].enemy_id},{front[1].enemy_id}"));
        // ToList starts the six calls immediately. Left lazy, they would be sent only after the
        // refused volley had been answered, and nothing would overlap.
        var kept = Enumerable.Range(0, 6).Select(i => others.CallAsync<UseItemResponseObject>(ApiPaths.UseItem, ("item_id", "4"), ("mission_id", "0"))).ToList();
        Assert.False((await refused).ok);
        // Three of six spends succeed because three of item 4 are owned; undoing the volley must
        // not give any of them back.
        Assert.Equal(3, (await Task.WhenAll(kept)).Count(k => k.ok));
        Assert.Equal(0, (await others.CallAsync<ItemsResponseObject>(ApiPaths.Items)).items!.Single(i => i.item_id == 4).owned_number);

        // Succeeds only if the refused volley gave the cannon back, as no other use of item 8 has
        // been sent.
        var volley = await player.CallAsync<BattleResultResponseObject>(ApiPaths.CannonResult, ("enemy_ids", $"{front[1].enemy_id}"));
        Assert.True(volley.ok, volley.error);
    }

    [Theory, ClassData(typeof(Databases))]
    public async Task ExperienceStopsAtItsCeilingInsteadOfWrapping(string database)
    {
        var server = fixture.On(database);
        var player = await server.NewPlayerAsync("Ceiling1");
        var memberNo = (await player.CallAsync<UserResponseObject>(ApiPaths.User)).member_no!;
        // Leaves room for five more points, so the win below has to bring at least five for the
        // ceiling to be reached. The result 1 confirms that exactly one member row was changed.
        Assert.Equal(1, await server.ExecAsync($"UPDATE members SET experience = {int.MaxValue - 5} WHERE member_no = @0", memberNo));
        var enemy = All(await player.CallAsync<EnemiesResponseObject>(ApiPaths.Enemies, ("mission_id", $"{DoroMission}"))).First(e => e.enemy_class != 5);
        Assert.True((await Win(player, enemy)).ok);
        // A plain int addition past this value would wrap to a negative number.
        Assert.Equal(int.MaxValue, (await player.CallAsync<UserResponseObject>(ApiPaths.User)).experience);
    }
}

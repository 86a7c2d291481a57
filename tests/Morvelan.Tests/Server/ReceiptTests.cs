/*
 * Sends receipts to the shop call as a player and judges each answer by two things, the owned
 * number the items call reports and the rows the purchases table holds for that member. The two
 * theories run on the servers the class fixture shares, so each registers its own player and
 * counts rows by that player's member number. Receipts.Signed makes the receipts signed with the
 * test key, and Buy sends them. The key test leaves the shared servers alone and starts a server
 * of its own twice over one temporary folder.
 */
using Morvelan.Protocol;
using Morvelan.Server;

namespace Morvelan.Tests.Server;

/// <summary>The server credits a receipt only when the store signed it, for a product on sale, once, and never past the cap.</summary>
public sealed class ReceiptTests(DatabaseFixture fixture) : IClassFixture<DatabaseFixture>
{
    const string Lance = "drel.item.thunder_lance";

    /// <summary>
    /// Single throws unless the reply lists the item exactly once, so a missing item fails the test
    /// instead of reading as zero.
    /// </summary>
    static async Task<int> Owned(Player player, int item) =>
        (await player.CallAsync<ItemsResponseObject>(ApiPaths.Items)).items!.Single(i => i.item_id == item).owned_number;

    static Task<BuyShopItemResponseObject> Buy(Player player, string receipt) =>
        player.CallAsync<BuyShopItemResponseObject>(ApiPaths.BuyShopItem, ("receipt", receipt));

    [Theory, ClassData(typeof(Databases))]
    public async Task OnlyAReceiptTheStoreSignedIsCreditedAndOnlyOnce(string database)
    {
        var test = fixture.On(database);
        var player = await test.NewPlayerAsync("Receipt1", "en");
        var no = (await player.CallAsync<UserResponseObject>(ApiPaths.User)).member_no!;
        var before = await Owned(player, 2);
        var signed = Receipts.Signed(Lance, "t-good");
        // Each entry breaks one condition: no signature, a signature by another key, a product
        // changed after signing, and a well signed receipt for a product the shop does not sell.
        var forged = new[]
        {
            $$"""{"product_id":"{{Lance}}","transaction_id":"t-forged"}""",
            new StoreReceipt("t-other-key", Lance, 0).Sign(new byte[StoreReceipt.KeyBytes]),
            signed.Replace(Lance, "drel.item.thunder_lance_max", StringComparison.Ordinal),
            Receipts.Signed("drel.item.not_on_sale", "t-not-on-sale"),
        };
        foreach (var receipt in forged)
        {
            var refused = await Buy(player, receipt);
            Assert.False(refused.ok, receipt);
            // The same text is expected for all four, so the answer does not tell which condition
            // failed.
            Assert.Equal("The purchase could not be verified.", refused.error);
        }
        Assert.Equal(0, await test.CountAsync("SELECT COUNT(*) FROM purchases WHERE member_no = @0", no));
        Assert.Equal(before, await Owned(player, 2));

        // The store repeats a purchase whose answer it missed: answered ok, credited the first time only.
        Assert.True((await Buy(player, signed)).ok);
        Assert.True((await Buy(player, signed)).ok);
        // Two accepted calls raise the number by one and leave one row, because both carry the
        // transaction t-good.
        Assert.Equal(before + 1, await Owned(player, 2));
        Assert.Equal(1, await test.CountAsync("SELECT COUNT(*) FROM purchases WHERE member_no = @0", no));
    }

    [Theory, ClassData(typeof(Databases))]
    public async Task APurchasePastTheCapIsRefusedBeforeItIsRecorded(string database)
    {
        var test = fixture.On(database);
        var player = await test.NewPlayerAsync("Receipt2", "en");
        var no = (await player.CallAsync<UserResponseObject>(ApiPaths.User)).member_no!;
        // An UPDATE changes nothing without a matching row, so this relies on the new member
        // already having a row for item 2.
        await test.ExecAsync("UPDATE owned_items SET owned_number = 999 WHERE item_id = 2 AND member_no = @0", no);
        var receipt = Receipts.Signed(Lance, "t-full");
        var refused = await Buy(player, receipt);
        Assert.Equal((false, "You cannot hold any more of this item (999 at most)."), (refused.ok, refused.error));
        Assert.Equal(0, await test.CountAsync("SELECT COUNT(*) FROM purchases WHERE member_no = @0", no));

        // Nothing was recorded, so the same sale is credited once there is room for it.
        await test.ExecAsync("UPDATE owned_items SET owned_number = 998 WHERE item_id = 2 AND member_no = @0", no);
        Assert.True((await Buy(player, receipt)).ok);
        // 998 + 1 = 999 reaches the cap without passing it, so the boundary itself is allowed.
        Assert.Equal(999, await Owned(player, 2));
    }

    [Fact]
    public async Task TheKeyIsMadeAtTheFirstStartKeptWithTheDataAndNeverLogged()
    {
        // A folder of its own, so that the first start finds no key from an earlier run.
        var data = Directory.CreateTempSubdirectory("morvelan-key-").FullName;
        var log = new List<string>();
        try
        {
            var options = new ServerOptions
            {
                DataDirectory = data,
                PackagesDirectory = fixture.On(Databases.Sqlite).PackagesDirectory,
                ContentDirectory = Path.Combine(TestServer.RepoRoot(), "content"),
                Log = line => { lock (log) log.Add(line); },
            };
            byte[] first, second;
            // Each server is disposed at the end of its statement, so the second has to take the
            // key from the folder and not from a running server.
            await using (var server = await GameServer.StartAsync(options)) first = await server.ReceiptKeyAsync();
            await using (var server = await GameServer.StartAsync(options)) second = await server.ReceiptKeyAsync();
            Assert.Equal(first, second);
            Assert.NotEqual(Convert.FromBase64String(Receipts.TestKey), first);
            lock (log) Assert.DoesNotContain(log, l => l.Contains(Convert.ToBase64String(first), StringComparison.Ordinal));
        }
        finally
        {
            // Pooled connections can hold the database file open, which on some systems would stop
            // the folder from being deleted.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(data, recursive: true);
        }
    }
}

/*
 * Tests the shop's rows, purchases and exits through the running game. Tests on the fixture's
 * server check real credit in the database, while those on a scripted server fix the item list and
 * count requests. Each starts a host through ShopGame, waits for Ready, then presses a row and
 * answers the store's sheet. The WindowStore decides how a sale ends, and its list of pending
 * purchases lives in the profile, which is how a purchase can outlast one game.
 */
using Morvelan.Catalogue.Scripted;
using Morvelan.Engine.UI;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Scenes;
using Morvelan.Game.Shop;
using Morvelan.Game.Shop.Store;
using Morvelan.Protocol;
using Morvelan.Tests.Server;

namespace Morvelan.Tests.Shop;

/// <summary>The shop through the real game: its rows, the store's sheet and answers, and the server's credit.</summary>
public sealed class ShopTests(ServerFixture fixture) : IClassFixture<ServerFixture>
{
    /// <summary>
    /// In this raw string only double braces interpolate, so the single ones stay as JSON. The flag
    /// is spelled out because C# would print True with a capital. Texts go in unescaped, so a
    /// product id must hold no quotes.
    /// </summary>
    static string Row(int id, string product, int price, int discount = 0, int owned = 0, bool set = false) =>
        $$"""{"item_id":{{id}},"item_name":"Item {{id}}","description":"About {{id}}","android_product_id":"{{product}}","unit_price":{{price}},"discount":{{discount}},"owned_number":{{owned}},"set_item_flag":{{(set ? "true" : "false")}},"get_number":1}""";

    /// <summary>
    /// Only the item list gets a scripted answer. Buy requests can still be counted, but no
    /// successful credit is scripted for them.
    /// </summary>
    static ScriptedServer Scripted(params string[] rows) =>
        new ScriptedServer().On(ApiPaths.ShopItems, (200, $$"""{"ok":true,"items":[{{string.Join(",", rows)}}]}"""));

    /// <summary>
    /// Price and discount slots run from the units upwards, so they are reversed before reading.
    /// For 1200 the active slots hold 0, 0, 2, 1 and give "1200".
    /// </summary>
    static string Digits(Image[] slots) =>
        string.Concat(slots.Where(s => s.GameObject.ActiveSelf).Reverse().Select(s => s.Sprite!.Name[^1]));

    [Fact]
    public void RowsShowPricesDiscountsAndCountsInTheirSlots()
    {
        // Each row covers one case: a count above the limit, a discount, a free item with count
        // -1, a set, and a price that fills the slots. The second row with id 8 checks duplicates,
        // and finding "p.e" below shows that the first one is kept.
        using var server = Scripted(
            Row(1, "p.a", 1200, owned: 1500), Row(2, "p.b", 980, discount: 30), Row(3, "p.c", 0, owned: -1),
            Row(4, "p.d", 400, owned: 5, set: true), Row(8, "p.e", 999999, discount: 5), Row(8, "p.dup", 1));
        using var host = ShopGame.Start(server.Origin, "token", ShopGame.Store());
        var shop = host.Ready();
        var (a, b, c, d, e) = (shop.Row("p.a"), shop.Row("p.b"), shop.Row("p.c"), shop.Row("p.d"), shop.Row("p.e"));

        // Four digits bring the comma, and the three of 980 leave it off.
        Assert.Equal(("1200", true), (Digits(a.objPrice), a.objPriceComma.ActiveSelf));
        Assert.Equal(("980", false), (Digits(b.objPrice), b.objPriceComma.ActiveSelf));
        // A price of zero still shows one digit instead of empty slots.
        Assert.Equal("0", Digits(c.objPrice));
        Assert.Equal(("999999", false), (Digits(e.objPrice), e.imgPriceLabel.GameObject.ActiveSelf));   // six slots, and no label in their way
        Assert.Equal(("30", true), (Digits(b.objDiscount), b.imgItemSale.GameObject.ActiveSelf));
        Assert.Equal("5", Digits(e.objDiscount));
        Assert.False(a.imgItemSale.GameObject.ActiveSelf);
        // The owned count of 1500 is shown as 999.
        Assert.Equal(("999", true), (a.textItemNum.Value, a.textItemNum.GameObject.ActiveInHierarchy));
        // A count of -1 hides both the number and its label.
        Assert.False(c.textItemNum.GameObject.ActiveSelf || c.textItemNumLabel.GameObject.ActiveSelf);
        // A set hides its count even though the server sent 5.
        Assert.False(d.textItemNum.GameObject.ActiveSelf || d.textItemNumLabel.GameObject.ActiveSelf);
        Assert.Equal(5, shop.dicShopItem.Count);   // an item named twice has one row
        // The list is requested twice while the shop opens. Ready has waited for the calls to end,
        // so the number is settled here.
        Assert.Equal(2, server.CountOf(ApiPaths.ShopItems));
    }

    [Fact]
    public async Task BuyingOnTheSheetCreditsOnceAndCancelOrADeclineCreditNothing()
    {
        var (host, player) = await ShopGame.OnAsync(fixture.Test);
        // A deconstructed tuple cannot be declared with using, so a second variable takes over the
        // disposal.
        using var game = host;
        var no = (await player.CallAsync<UserResponseObject>(ApiPaths.User)).member_no!;
        // The awaited call may resume on another thread, so this game is made current again before
        // the test reads GameContext.Current.
        host.Game.MakeCurrent();
        var shop = host.Ready();
        var flare = shop.Row("drel.item.signal_flare");
        // Later counts are compared with this one, so the test does not depend on how many flares
        // a new player starts with.
        var before = flare.Item!.owned_number;

        host.OpenSheet(flare);
        Assert.True(shop.imgButtonGuard.RaycastTarget);   // the list is blocked behind the sheet
        host.TapOn("Cancel");
        // Cancelling is not an error: once the calls have ended there is no dialog and the list
        // can be pressed again.
        host.Until(() => host.Quiet(), 10);
        Assert.Null(host.Find("ErrorDialog(Clone)"));
        Assert.False(shop.imgButtonGuard.RaycastTarget);

        host.OpenSheet(flare);
        host.TapOn("Buy");
        host.WaitFor("TextDialog(Clone)");
        Assert.Equal("Completed purchase", host.DialogText("TextDialog"));
        // The row may be updated after the dialog appears, so the new count is waited for.
        host.Until(() => flare.textItemNum.Value == $"{before + 1}", 10, "the new count");
        // A credited purchase leaves the pending list, otherwise it would be sent again at the
        // next visit.
        Assert.Empty(WindowStore.Pending());
        host.TapOn("Close");
        host.Until(() => host.Find("TextDialog(Clone)") == null, 5, "the dialog to close");

        var store = (WindowStore)Morvelan.Engine.GameContext.Current.Platform.Extra[typeof(Morvelan.Engine.Platform.IStore)];
        // The answer is changed on the store already in use, so only the next purchase is
        // declined.
        store.Answer = StoreAnswer.PaymentDeclined;
        host.OpenSheet(flare);
        host.TapOn("Buy");
        host.WaitFor("ErrorDialog(Clone)");
        Assert.Equal("Purchase Error\n\nError Code：-24", host.DialogText("ErrorDialog"));
        Assert.Equal($"{before + 1}", flare.textItemNum.Value);
        // Of the three sheets opened, only the completed one left a purchase on the server.
        Assert.Equal(1, await fixture.Test.CountAsync("SELECT COUNT(*) FROM purchases WHERE member_no = @0", no));
    }

    [Fact]
    public async Task APurchaseRefusedOnTheWayIsSentAgainAtTheNextVisitAndCreditedOnce()
    {
        // Both games share this profile, which carries the pending purchase from one to the next.
        // Being declared first, it is disposed last.
        using var profile = new TestProfile();
        var (host, player) = await ShopGame.OnAsync(fixture.Test, profile: profile);
        // Asks the server through the player's own token, so the count can be read even while the
        // game holds a wrong one.
        async Task<int> Lances() => (await player.CallAsync<ItemsResponseObject>(ApiPaths.Items)).items!.Single(i => i.item_id == 2).owned_number;
        var before = await Lances();
        // The first game is closed at the end of this block, before the second opens on the same
        // profile.
        using (host)
        {
            var shop = host.Ready();
            host.OpenSheet(shop.Row("drel.item.thunder_lance"));
            // The server turns the report away: the member cannot be recognised on the way.
            PlayerPrefsZor.SetString(Def.PlayerPrefsKey.MEMBER_TOKEN, "lost");
            // The token is swapped only after the sheet stands, because loading the shop needs the
            // valid one.
            host.TapOn("Buy");
            host.WaitFor("ErrorDialog(Clone)");
            // The store has sold but the server has not credited, so the purchase must stay
            // pending.
            Assert.Single(WindowStore.Pending());
        }
        Assert.Equal(before, await Lances());

        // Start writes the valid token over the "lost" one kept in the profile.
        using var again = ShopGame.Start(fixture.Test.Server.BaseAddress.ToString().TrimEnd('/'), player.Token, ShopGame.Store(), profile);
        var reopened = again.Ready();
        // No tap comes before this dialog: opening the shop is enough to send the pending
        // purchase.
        again.WaitFor("TextDialog(Clone)");
        again.Until(() => reopened.Row("drel.item.thunder_lance").textItemNum.Value == $"{before + 1}", 10, "the credited count");
        Assert.Empty(WindowStore.Pending());
        Assert.Equal(before + 1, await Lances());
    }

    [Fact]
    public async Task AFullCountIsRefusedOnTheSheetBeforeAnythingIsSold()
    {
        var (host, player) = await ShopGame.OnAsync(fixture.Test);
        using var game = host;
        var no = (await player.CallAsync<UserResponseObject>(ApiPaths.User)).member_no!;
        await fixture.Test.ExecAsync("UPDATE owned_items SET owned_number = 999 WHERE item_id = 3 AND member_no = @0", no);
        // The game started before the count was changed, so the shop is loaded again to fetch 999.
        host.Game.Scenes.LoadScene(SceneNames.Shop);
        var shop = host.Ready();
        host.OpenSheet(shop.Row("drel.item.signal_flare"));
        // The NoMoney text object also carries the message for a full count.
        Assert.Equal(ShopTexts.TooMany.En, host.Find("NoMoney")!.GetComponent<Text>()!.Value);
        Assert.False(host.Find(PurchaseSheet.SheetName)!.GetComponentsInChildren<Button>().Single(b => b.GameObject.Name == "Buy").Interactable);
        host.TapOn("Cancel");
        Assert.Empty(WindowStore.Pending());
    }

    /// <summary>
    /// The first seven answers fail at the purchase, the Start ones while the shop opens.
    /// DuplicateTransaction and Other share code -50, and NoReason shows a text without a code.
    /// </summary>
    public static TheoryData<StoreAnswer, string> Answers() => new()
    {
        { StoreAnswer.PurchasingUnavailable, "Purchase Error\n\nError Code：-20" },
        { StoreAnswer.ExistingPurchasePending, "Purchase Error\n\nError Code：-21" },
        { StoreAnswer.ProductUnavailable, "Purchase Error\n\nError Code：-22" },
        { StoreAnswer.SignatureInvalid, "Purchase Error\n\nError Code：-23" },
        { StoreAnswer.DuplicateTransaction, "Purchase Error\n\nError Code：-50" },
        { StoreAnswer.Other, "Purchase Error\n\nError Code：-50" },
        { StoreAnswer.NoReason, "Purchase Error\n\nCheck the communication status" },
        { StoreAnswer.StartUnavailable, "Communication Error\n\nError Code：-12" },
        { StoreAnswer.StartNoProducts, "Communication Error\n\nError Code：-11" },
        { StoreAnswer.StartAppUnknown, "Communication Error\n\nError Code：-10" },
        { StoreAnswer.StartOther, "Communication Error\n\nError Code：-13" },
    };

    [Theory, MemberData(nameof(Answers))]
    public void EachStoreFailureShowsItsCodeAndTheRowComesBack(StoreAnswer answer, string text)
    {
        using var server = Scripted(Row(2, "p.b", 120));
        using var host = ShopGame.Start(server.Origin, "token", ShopGame.Store(answer));
        // The comparison relies on the enum's order: start failures must be declared from
        // StartUnavailable on, purchase failures before it. A start failure shows its dialog
        // without a press, and closing it leaves for the menu.
        if (answer >= StoreAnswer.StartUnavailable)
        {
            host.WaitFor("ErrorDialog(Clone)");
            Assert.Equal(text, host.DialogText("ErrorDialog"));
            host.TapOn("Close");
            host.InScene(SceneNames.Menu);
            return;
        }
        var row = host.Ready().Row("p.b");
        host.OpenSheet(row);
        host.TapOn("Buy");
        host.WaitFor("ErrorDialog(Clone)");
        Assert.Equal(text, host.DialogText("ErrorDialog"));
        Assert.False(row.imgButtonGuard!.RaycastTarget);
        // A purchase that failed in the store is never reported to the server.
        Assert.Equal(0, server.CountOf(ApiPaths.BuyShopItem));
    }

    [Fact]
    public void AProductTheStoreDoesNotSellIsReportedAndTheRowReset()
    {
        using var server = Scripted(Row(2, "p.b", 120));
        using var host = ShopGame.Start(server.Origin, "token", ShopGame.Store());
        var shop = host.Ready();
        var row = shop.Row("p.b");
        // Changing the id after the list has loaded gives the row a product the store does not
        // know. The error comes before any sheet, so the button is pressed without OpenSheet.
        row.productID = "p.gone";
        host.Press(row.priceButton);
        host.WaitFor("ErrorDialog(Clone)");
        Assert.Equal("Purchase Error\n\nError Code：-22", host.DialogText("ErrorDialog"));
        Assert.False(shop.imgButtonGuard.RaycastTarget);
    }

    [Fact]
    public void ADamagedListOfOpenPurchasesIsSetAsideAndTheShopStillSells()
    {
        using var server = Scripted(Row(2, "p.b", 120));
        using var profile = new TestProfile();
        // This JSON breaks off after a key, so it cannot be parsed as a list of purchases.
        profile.Settings.Set(WindowStore.PendingKey, Morvelan.Engine.Platform.SettingValue.Of("[{\"ProductId\":"));
        using var host = ShopGame.Start(server.Origin, "token", ShopGame.Store(), profile);
        var row = host.Ready().Row("p.b");
        // The unreadable text is kept unchanged under a second key.
        Assert.True(profile.Settings.TryGet(WindowStore.PendingKey + "_DAMAGED", out var kept) && kept.Text == "[{\"ProductId\":");
        host.OpenSheet(row);
        host.TapOn("Buy");
        host.Until(() => server.CountOf(ApiPaths.BuyShopItem) == 1, 10, "the receipt sent");
    }

    [Theory]
    [InlineData(true, SceneNames.Battle)]
    [InlineData(false, SceneNames.Menu)]
    public void TheCloseAndAFailedListLeaveTheWayTheShopWasEntered(bool fromBattle, string way)
    {
        using var server = new ScriptedServer().On(ApiPaths.ShopItems, (500, "{}"));
        using var profile = new TestProfile();
        // The flag in the profile decides the exit: set leads to the battle, unset to the menu.
        profile.Flag(Def.PlayerPrefsKey.ON_BATTLE, fromBattle);
        using var host = ShopGame.Start(server.Origin, "token", ShopGame.Store(), profile);
        host.WaitFor("ErrorDialog(Clone)");
        host.TapOn("Close");
        host.InScene(way);

        using var open = Scripted(Row(2, "p.b", 120));
        // The second game reads the same profile, so the flag must survive the first exit. This
        // time the list loads and the shop's own close button is tested.
        using var again = ShopGame.Start(open.Origin, "token", ShopGame.Store(), profile);
        again.Ready();
        again.TapOn("CloseButton");
        again.InScene(way);
    }
}

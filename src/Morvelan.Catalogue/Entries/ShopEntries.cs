/*
 * Builds the shop entries and the owned-items entries. Shop joins a new player and registers a
 * WindowStore with the wanted answer before the scene loads; its default Act is Ready, which waits
 * for the rows. Entries that go further replace Act using a with expression, and Buy calls Ready
 * itself to make up for that. The owned-items entries start from MenuEntries.Hub instead and open
 * their dialog through OpenOwnItems.
 */
using Morvelan.Engine.Hosting;
using Morvelan.Engine.Platform;
using Morvelan.Game.Core.Scenes;
using Morvelan.Game.Shop;
using Morvelan.Game.Shop.Store;

namespace Morvelan.Catalogue.Entries;

/// <summary>The shop on the catalogue's server with the window's store, its sheet and its answers, and the owned items from the hub.</summary>
public static class ShopEntries
{
    public static IReadOnlyList<CatalogueEntry> All { get; } =
    [
        Shop("Shop"),
        Shop("Shop.Sheet") with { Act = h => { Buy(h, "drel.item.thunder_lance_max"); h.Wait(0.4f); } },
        Shop("Shop.Sheet.Switch", switchable: true) with { Act = h => { Buy(h, "drel.item.signal_flare"); h.Wait(0.4f); } },
        Shop("Shop.Bought") with
        {
            Act = h =>
            {
                Buy(h, "drel.item.signal_flare");
                h.Wait(0.4f);
                // The sheet's button is found by name after the short wait; the name must match an
                // object active in the hierarchy, or the tap gets null.
                h.Tap(h.Game.Scenes.Find(o => o.Name == "Buy" && o.ActiveInHierarchy)!);
                h.Until(() => Shown(h, "TextDialog(Clone)"), what: "the completed purchase");
                h.Wait(0.5f);
            },
        },
        Shop("Shop.Declined", answer: StoreAnswer.PaymentDeclined) with
        {
            Act = h =>
            {
                Buy(h, "drel.item.thunder_lance");
                h.Wait(0.4f);
                h.Tap(h.Game.Scenes.Find(o => o.Name == "Buy" && o.ActiveInHierarchy)!);
                // With a declining store, the purchase ends in the error dialog, where Shop.Bought
                // waits for the text dialog.
                h.Until(() => Shown(h, "ErrorDialog(Clone)"), what: "the purchase error");
                h.Wait(0.5f);
            },
        },
        Shop("Shop.StoreFailed", answer: StoreAnswer.StartAppUnknown, ready: false) with
        {
            Act = h => { h.Until(() => Shown(h, "ErrorDialog(Clone)"), what: "the store's failure"); h.Wait(0.5f); },
        },
        MenuEntries.Hub("OwnItems", h => OpenOwnItems(h)),
        MenuEntries.Hub("OwnItems.Detail", h =>
        {
            OpenOwnItems(h);
            // Index 3 is the fourth active row in the order AllObjects gives, so the player must
            // own at least four items; ElementAt throws otherwise.
            h.Tap(h.Game.Scenes.AllObjects().Where(o => o.Name == "OwnItemItem(Clone)" && o.ActiveInHierarchy).ElementAt(3));
            h.Wait(0.3f);
        }),
    ];

    /// <summary>
    /// Compares the whole name, including the "(Clone)" suffix that instantiated objects carry
    /// here.
    /// </summary>
    static bool Shown(HeadlessHost h, string name) => h.Game.Scenes.AllObjects().Any(o => o.Name == name && o.ActiveInHierarchy);

    /// <summary>The shop for a new player on the catalogue's server, its store signing with that server's key.</summary>
    static CatalogueEntry Shop(string name, StoreAnswer answer = StoreAnswer.AsAsked, bool switchable = false, bool ready = true) =>
        new(name, g => g.Scenes.LoadScene(SceneNames.Shop), Settle: 0.5f)
        {
            Prepare = g =>
            {
                CatalogueServer.Join();
                // The store is registered under the IStore type before the scene opens, and after
                // the join whose server supplies the receipt key.
                g.Platform.Extra[typeof(IStore)] = new WindowStore(CatalogueServer.ReceiptKey()) { Answer = answer, Switchable = switchable };
            },
            Act = ready ? Ready : null,
        };

    static void Ready(HeadlessHost h)
    {
        // Rows in the dictionary are not enough; the list object must be active too, so that a
        // row's button can be tapped.
        h.Until(() => h.Game.Scenes.FindComponent<ShopController>() is { } c && c.dicShopItem.Count > 0 && c.objShopItemList.ActiveSelf, what: "the shop's rows");
        h.Until(() => h.Game.MainThread.Outside == 0, what: "the calls in flight");
        h.Wait(0.3f);
    }

    /// <summary>Presses the price of the product's row, as a player would.</summary>
    static void Buy(HeadlessHost h, string product)
    {
        Ready(h);
        // Searches the rows by productID, not by dictionary key. First throws if the shop does not
        // list the product.
        var row = h.Game.Scenes.FindComponent<ShopController>()!.dicShopItem.Values.First(r => r.productID == product);
        h.Tap(row.priceButton);
    }

    /// <summary>The owned-items dialog from the hub's seal, once its rows stand.</summary>
    static void OpenOwnItems(HeadlessHost h)
    {
        h.Tap(MenuEntries.Find(h, "OwnItems"));
        // One active row and no outstanding call end the wait; the pause after it lets the list
        // settle.
        h.Until(() => h.Game.Scenes.Find(o => o.Name == "OwnItemItem(Clone)" && o.ActiveInHierarchy) != null && h.Game.MainThread.Outside == 0, what: "the owned items");
        h.Wait(0.5f);
    }
}

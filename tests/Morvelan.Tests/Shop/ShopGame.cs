/*
 * Starts the game in the shop scene and gives tests the steps to work it. OnAsync registers a new
 * player on a test server and hands the token to Start, while tests with a scripted server call
 * Start directly. Ready comes next, because Row and OpenSheet need rows that already stand.
 */
using Morvelan.Engine.Hosting;
using Morvelan.Engine.Platform;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Scenes;
using Morvelan.Game.Shop;
using Morvelan.Game.Shop.Store;
using Morvelan.Tests.Server;

namespace Morvelan.Tests.Shop;

/// <summary>The real game in the shop for a registered player of a server, its store signing with that server's key.</summary>
public static class ShopGame
{
    public static readonly string[] Neighbours = [SceneNames.Menu, SceneNames.Battle];

    public static HeadlessHost Start(string origin, string token, WindowStore store, TestProfile? profile = null, Morvelan.Catalogue.Language language = Morvelan.Catalogue.Language.English) =>
        TestGame.Start(new GameStart
        {
            Scene = SceneNames.Shop,
            Server = origin,
            Language = language,
            Profile = profile,
            StandIns = Neighbours,
            Prepare = () =>
            {
                PlayerPrefsZor.SetString(Def.PlayerPrefsKey.MEMBER_TOKEN, token);
                PlayerPrefsZor.SetBool(Def.PlayerPrefsKey.IS_USER_REG_COMP, true);
                // The lambda reads GameContext.Current when Prepare runs, so the store goes to the
                // game being started.
                Morvelan.Engine.GameContext.Current.Platform.Extra[typeof(IStore)] = store;
            },
        });

    /// <summary>
    /// The caller owns the returned host and must dispose it.
    /// </summary>
    public static async Task<(HeadlessHost Host, Player Player)> OnAsync(TestServer server, WindowStore? store = null, TestProfile? profile = null)
    {
        var player = await server.NewPlayerAsync("Shopper1", "en");
        var host = Start(server.Server.BaseAddress.ToString().TrimEnd('/'), player.Token, store ?? Store(), profile);
        return (host, player);
    }

    public static WindowStore Store(StoreAnswer answer = StoreAnswer.AsAsked) => new(Convert.FromBase64String(Receipts.TestKey)) { Answer = answer };

    /// <summary>The shop once its rows stand and no call is in flight.</summary>
    public static ShopController Ready(this HeadlessHost host)
    {
        // At least one row is required, so a shop with an empty list ends in a failed wait.
        host.InScene(SceneNames.Shop);
        var shop = host.Wait<ShopController>(c => c.objShopItemList.ActiveSelf && c.dicShopItem.Count > 0, "the shop's rows");
        host.Until(() => host.Quiet(), 20, "the calls in flight");
        return shop;
    }

    /// <summary>
    /// Single throws when no row, or more than one, carries the product id.
    /// </summary>
    public static ShopItem Row(this ShopController shop, string productId) => shop.dicShopItem.Values.Single(r => r.productID == productId);

    /// <summary>Presses a row's price and waits for the store's sheet to stand.</summary>
    public static void OpenSheet(this HeadlessHost host, ShopItem row)
    {
        // Where no sheet is expected, press priceButton directly, since this waits for one.
        host.Press(row.priceButton);
        host.Shown(PurchaseSheet.SheetName);
    }

    /// <summary>The text of the dialog on screen.</summary>
    public static string DialogText(this HeadlessHost host, string dialog) =>
        host.Game.Scenes.AllObjects().First(o => o.Name == dialog + "(Clone)" && o.ActiveInHierarchy)
            .GetComponentsInChildren<Morvelan.Engine.UI.Text>().First(t => t.GameObject.Name == "Detail").Value;
}

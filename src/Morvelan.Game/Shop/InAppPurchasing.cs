using Morvelan.Engine;
using Morvelan.Engine.Platform;
using Morvelan.Engine.Scenes;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Api;
using Morvelan.Game.Core.Dialogs;

namespace Morvelan.Game.Shop;

/// <summary>
/// The shop's side of the store: it registers every item on sale as a consumable, starts purchases, sends each
/// purchase's receipt to the game server and confirms it at the store once the server has credited it. Every store
/// failure becomes a text with a number that a player can quote.
/// </summary>
public sealed class InAppPurchasing : Component, IStoreListener
{
    public const string TEXT_SUCCEED_PURCHASE_JP = "購入が完了しました";
    public const string TEXT_SUCCEED_PURCHASE_EN = "Completed purchase";
    // The prefixes end in a full-width colon, the code follows it directly.
    public const string ERR_FAILED_INITIALISE_JP = "通信に失敗しました\n\nエラーコード：";
    public const string ERR_FAILED_PURCHASE_JP = "購入に失敗しました\n\nエラーコード：";
    public const string ERR_FAILED_INITIALISE_EN = "Communication Error\n\nError Code：";
    public const string ERR_FAILED_PURCHASE_EN = "Purchase Error\n\nError Code：";
    public const string ERR_NO_REASON_JP = "購入に失敗しました\n\n通信状況を確認してください";
    public const string ERR_NO_REASON_EN = "Purchase Error\n\nCheck the communication status";

    public string errFailedInitialise = "";
    public string errFailedPurchase = "";
    public IStore? storeController;
    public ShopController shopController = null!;
    public GameObject objParent = null!;
    public Action? callback;

    static bool English => ZorUtility.GetAppCountryCode() != "jp";

    protected override void Start()
    {
        errFailedInitialise = English ? ERR_FAILED_INITIALISE_EN : ERR_FAILED_INITIALISE_JP;
        errFailedPurchase = English ? ERR_FAILED_PURCHASE_EN : ERR_FAILED_PURCHASE_JP;
        objParent = Transform.Parent?.Parent?.GameObject ?? Transform.Root.GameObject;
        Init();
    }

    public async void Init()
    {
        var error = await APIManager.ConnectShopItems().Owned(this);
        if (error != "")
        {
            ZorBaseDialog.ShowErrorDialog(objParent, error, shopController.Leave);
            return;
        }
        var ids = (APIManager.GetShopItemsResponse()?.items ?? []).Select(i => i.android_product_id ?? "").Where(id => id.Length > 0).ToList();
        APIManager.ShowManualSpinner();
        if (GameContext.Current.Platform.Extra.GetValueOrDefault(typeof(IStore)) is IStore store) store.Initialize(this, ids, this);
        else OnInitializeFailed(StoreInitFailure.PurchasingUnavailable);
    }

    public void OnInitialized(IStore store)
    {
        APIManager.HideManualSpinner();
        storeController = store;
        shopController.CompPurchaseInitialize();
    }

    public void OnInitializeFailed(StoreInitFailure reason)
    {
        APIManager.HideManualSpinner();
        var code = reason switch
        {
            StoreInitFailure.PurchasingUnavailable => "-12",
            StoreInitFailure.NoProductsAvailable => "-11",
            StoreInitFailure.AppNotKnown => "-10",
            _ => "-13",
        };
        ZorLogger.LogWarning("the store did not start: " + reason);
        ZorBaseDialog.ShowErrorDialog(objParent, errFailedInitialise + code, shopController.Leave);
    }

    public void ExecPurchase(string productID, Action cb)
    {
        callback = cb;
        // The store's own sheet stands over the shop while the player decides; the spinner follows once it answers.
        if (storeController?.Product(productID) is not { } product)
        {
            OnPurchaseFailed(null, StorePurchaseFailure.ProductUnavailable);
            return;
        }
        var row = shopController.dicShopItem.Values.FirstOrDefault(r => r.productID == productID);
        var item = row?.Item;
        var price = $"{item?.unit_price.ToString("N0", System.Globalization.CultureInfo.InvariantCulture)} {ShopTexts.Yen.Text}";
        // A purchase that would lift the count past what can be held is refused here, before the store charges.
        var refusal = item != null && !item.set_item_flag && item.owned_number >= 0 && item.owned_number + Math.Max(1, item.get_number) > ShopItem.MaxShownCount
            ? ShopTexts.TooMany.Text : null;
        storeController.Purchase(product, new StoreOffer(item?.item_name ?? productID, price, refusal));
    }

    public void OnPurchased(StoreProduct product)
    {
        APIManager.ShowManualSpinner();
        VerificationReceipt(product);
        // The row and the list come back while the server checks the receipt.
        var cb = callback;
        callback = null;
        cb?.Invoke();
    }

    public async void VerificationReceipt(StoreProduct product)
    {
        var error = await APIManager.ConnectBuyShopItem(product.Receipt ?? "").Owned(this);
        APIManager.HideManualSpinner();
        if (error != "")
        {
            // The purchase stays open at the store, which reports it again at its next start.
            ZorBaseDialog.ShowErrorDialog(objParent, error, null);
            return;
        }
        storeController?.Confirm(product);
        ZorBaseDialog.ShowTextDialog(objParent, TEXT_SUCCEED_PURCHASE_JP, TEXT_SUCCEED_PURCHASE_EN, null);
        shopController.UpdateItemNum();
    }

    public void OnPurchaseFailed(StoreProduct? product, StorePurchaseFailure reason)
    {
        APIManager.HideManualSpinner();
        errFailedPurchase = English ? ERR_FAILED_PURCHASE_EN : ERR_FAILED_PURCHASE_JP;
        ZorLogger.Log($"InAppPurchasing: {product?.Id} failed: {reason}");
        string? text = reason switch
        {
            StorePurchaseFailure.UserCancelled => null,
            StorePurchaseFailure.NoReason => errFailedPurchase = English ? ERR_NO_REASON_EN : ERR_NO_REASON_JP,
            _ => errFailedPurchase + Code(reason),
        };
        if (text != null) ZorBaseDialog.ShowErrorDialog(objParent, text, null);
        var cb = callback;
        callback = null;
        cb?.Invoke();
    }

    /// <summary>The number a player quotes for each failure the store names.</summary>
    public static string Code(StorePurchaseFailure reason) => reason switch
    {
        StorePurchaseFailure.PurchasingUnavailable => "-20",
        StorePurchaseFailure.ExistingPurchasePending => "-21",
        StorePurchaseFailure.ProductUnavailable => "-22",
        StorePurchaseFailure.SignatureInvalid => "-23",
        StorePurchaseFailure.PaymentDeclined => "-24",
        _ => "-50",
    };
}

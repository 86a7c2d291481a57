using System.Text.Json;
using Morvelan.Engine;
using Morvelan.Engine.Platform;
using Morvelan.Engine.Scenes;
using Morvelan.Protocol;

namespace Morvelan.Game.Shop.Store;

/// <summary>How the sheet answers a purchase: as the player asks, or (for development) with one of the store's failures.</summary>
public enum StoreAnswer
{
    AsAsked,
    PurchasingUnavailable, ExistingPurchasePending, ProductUnavailable, SignatureInvalid, PaymentDeclined,
    DuplicateTransaction, NoReason, Other,
    StartUnavailable, StartNoProducts, StartAppUnknown, StartOther,
}

/// <summary>
/// The store of a desktop: a sheet in the game's own window sells each registered product for nothing, and signs
/// a receipt for every sale with the key it shares with the game server. A sale stays open, kept in the profile's
/// settings, until the game confirms it; each start of the store reports the open ones again, so a sale whose
/// credit was lost on the way is credited at the next visit.
/// </summary>
public sealed class WindowStore(Func<Task<byte[]?>> key) : IStore
{
    /// <summary>The settings key of the open purchases.</summary>
    public const string PendingKey = "STORE_PENDING_PURCHASES";

    readonly Dictionary<string, StoreProduct> products = [];
    byte[]? signingKey;
    IStoreListener? listener;
    Component? owner;

    /// <summary>The development switch: the next purchase (or start) answers with this. Shown on the sheet when <see cref="Switchable"/>.</summary>
    public StoreAnswer Answer { get; set; }

    /// <summary>Whether the sheet shows the development switch.</summary>
    public bool Switchable { get; init; }

    /// <summary>A store that signs with a key already at hand.</summary>
    public WindowStore(byte[]? key) : this(() => Task.FromResult(key)) { }

    public async void Initialize(Component owner, IReadOnlyList<string> productIds, IStoreListener listener)
    {
        this.owner = owner;
        this.listener = listener;
        products.Clear();
        foreach (var id in productIds) products.TryAdd(id, new StoreProduct(id));
        try { signingKey ??= await key().Owned(owner); }
        // A server that could not start, or a key setting that is not one: the store cannot sign, and says so below.
        catch (Exception e) when (e is not OperationCanceledException)
        {
            GameContext.Current.Log.Warning("the store could not read its key: " + e.Message);
        }
        if (!owner.Alive) return;
        if (Answer >= StoreAnswer.StartUnavailable)
        {
            listener.OnInitializeFailed(Answer switch
            {
                StoreAnswer.StartUnavailable => StoreInitFailure.PurchasingUnavailable,
                StoreAnswer.StartNoProducts => StoreInitFailure.NoProductsAvailable,
                StoreAnswer.StartAppUnknown => StoreInitFailure.AppNotKnown,
                _ => StoreInitFailure.Unknown,
            });
            return;
        }
        // Without the shared key no receipt could be checked: to the game this store does not know the app.
        if (signingKey == null) { listener.OnInitializeFailed(StoreInitFailure.AppNotKnown); return; }
        if (products.Count == 0) { listener.OnInitializeFailed(StoreInitFailure.NoProductsAvailable); return; }
        listener.OnInitialized(this);
        foreach (var open in Pending())
            if (products.TryGetValue(open.ProductId, out var product) && product.Receipt == null)
            {
                (product.Receipt, product.TransactionId) = (open.Receipt, open.TransactionId);
                listener.OnPurchased(product);
            }
    }

    public StoreProduct? Product(string productId) => products.GetValueOrDefault(productId);

    public void Purchase(StoreProduct product, StoreOffer offer)
    {
        if (listener == null || owner is not { Alive: true }) return;
        if (product.Receipt != null) { listener.OnPurchaseFailed(product, StorePurchaseFailure.ExistingPurchasePending); return; }
        PurchaseSheet.Open(this, offer, answer => Answered(product, answer));
    }

    void Answered(StoreProduct product, StoreAnswer answer)
    {
        if (listener == null || owner is not { Alive: true }) return;
        if (answer == StoreAnswer.AsAsked)
        {
            Sell(product);
            listener.OnPurchased(product);
            return;
        }
        listener.OnPurchaseFailed(product, answer switch
        {
            StoreAnswer.PurchasingUnavailable => StorePurchaseFailure.PurchasingUnavailable,
            StoreAnswer.ExistingPurchasePending => StorePurchaseFailure.ExistingPurchasePending,
            StoreAnswer.ProductUnavailable => StorePurchaseFailure.ProductUnavailable,
            StoreAnswer.SignatureInvalid => StorePurchaseFailure.SignatureInvalid,
            StoreAnswer.PaymentDeclined => StorePurchaseFailure.PaymentDeclined,
            StoreAnswer.DuplicateTransaction => StorePurchaseFailure.DuplicateTransaction,
            StoreAnswer.NoReason => StorePurchaseFailure.NoReason,
            CancelledAnswer => StorePurchaseFailure.UserCancelled,
            _ => StorePurchaseFailure.Unknown,
        });
    }

    /// <summary>What the sheet's Cancel answers; not a switch position.</summary>
    internal const StoreAnswer CancelledAnswer = (StoreAnswer)(-1);

    void Sell(StoreProduct product)
    {
        var transaction = "w-" + Convert.ToHexString(System.Security.Cryptography.RandomNumberGenerator.GetBytes(12)).ToLowerInvariant();
        var receipt = new StoreReceipt(transaction, product.Id, Time.Now.ToUnixTimeSeconds()).Sign(signingKey!);
        (product.Receipt, product.TransactionId) = (receipt, transaction);
        Save([.. Pending(), new OpenPurchase(product.Id, transaction, receipt)]);
    }

    public void Confirm(StoreProduct product)
    {
        if (product.TransactionId is not { } id) return;
        Save([.. Pending().Where(p => p.TransactionId != id)]);
        (product.Receipt, product.TransactionId) = (null, null);
    }

    /// <summary>The purchases sold and not yet confirmed, as the profile keeps them.</summary>
    public static List<OpenPurchase> Pending()
    {
        var settings = GameContext.Current.Platform.Settings;
        if (!settings.TryGet(PendingKey, out var v) || v.Text is not { Length: > 0 } text) return [];
        try { return JsonSerializer.Deserialize<List<OpenPurchase>>(text)?.Where(p => p is { ProductId: not null, TransactionId: not null, Receipt: not null }).ToList() ?? []; }
        catch (JsonException)
        {
            // A damaged list cannot be credited; it is kept aside rather than lost, and the store goes on without it.
            settings.Set(PendingKey + "_DAMAGED", SettingValue.Of(text));
            settings.Delete(PendingKey);
            GameContext.Current.Log.Warning("the store's list of open purchases was damaged and has been set aside");
            return [];
        }
    }

    static void Save(List<OpenPurchase> open) =>
        GameContext.Current.Platform.Settings.Set(PendingKey, SettingValue.Of(JsonSerializer.Serialize(open)));

    public sealed record OpenPurchase(string ProductId, string TransactionId, string Receipt);
}

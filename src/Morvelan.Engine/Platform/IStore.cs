using Morvelan.Engine.Scenes;

namespace Morvelan.Engine.Platform;

/// <summary>
/// The platform's store of in-app purchases: consumable products registered by id, a start with a listener, product
/// lookup, purchases, and the confirmation that ends an open purchase. Every listener call comes on the main thread.
/// A reported purchase stays open until it is confirmed, across the scene and a restart, and the store reports it
/// again after its next start.
/// </summary>
public interface IStore
{
    /// <summary>Registers the products and starts; the listener hears that the store is ready or why it failed.
    /// Nothing is heard once <paramref name="owner"/> has gone.</summary>
    void Initialize(Component owner, IReadOnlyList<string> productIds, IStoreListener listener);

    /// <summary>A registered product, or null for an id the store does not sell.</summary>
    StoreProduct? Product(string productId);

    /// <summary>Starts a purchase; the store's own sheet follows, and the listener hears how it ended.</summary>
    void Purchase(StoreProduct product, StoreOffer offer);

    /// <summary>Ends an open purchase once the game has been credited for it.</summary>
    void Confirm(StoreProduct product);
}

/// <summary>What the sheet shows of a product: the game's name and price, and, when the game will not take it, why.</summary>
public sealed record StoreOffer(string Name, string Price, string? Refusal = null);

public interface IStoreListener
{
    void OnInitialized(IStore store);
    void OnInitializeFailed(StoreInitFailure reason);
    /// <summary>A purchase to credit; it stays open at the store until <see cref="IStore.Confirm"/>.</summary>
    void OnPurchased(StoreProduct product);
    void OnPurchaseFailed(StoreProduct? product, StorePurchaseFailure reason);
}

public sealed class StoreProduct(string id)
{
    public string Id { get; } = id;
    /// <summary>The receipt of the open purchase of this product, or null when none is open.</summary>
    public string? Receipt { get; set; }
    public string? TransactionId { get; set; }
}

public enum StoreInitFailure { PurchasingUnavailable, NoProductsAvailable, AppNotKnown, Unknown }

public enum StorePurchaseFailure
{
    PurchasingUnavailable, ExistingPurchasePending, ProductUnavailable, SignatureInvalid, UserCancelled,
    PaymentDeclined, DuplicateTransaction, NoReason, Unknown,
}

namespace Zentorra.Game.Platform;

/// <summary>
/// The phone store's purchase service: six operations, and eleven events that arrive on the main thread.
/// A coin pack is bought, then consumed; only a consumed purchase is credited.
/// </summary>
public interface IPurchaseService
{
    event Action BillingSupported;
    event Action<string> BillingNotSupported;
    event Action<IReadOnlyList<StorePurchase>> QueryInventorySucceeded;
    event Action<string> QueryInventoryFailed;
    event Action<StorePurchase> PurchaseSucceeded;
    event Action<int, string> PurchaseFailed;
    event Action<StorePurchase> ConsumePurchaseSucceeded;
    event Action<string> ConsumePurchaseFailed;
    event Action<string> TransactionRestored;
    event Action RestoreSucceeded;
    event Action<string> RestoreFailed;

    /// <summary>The id a given store knows a product by.</summary>
    string MapSku(string productId, string storeName, string storeSku);

    void Init(PurchaseOptions options);

    /// <summary>Asks for the products and the purchases owned but not yet consumed.</summary>
    void QueryInventory(IReadOnlyList<string> productIds);

    void PurchaseProduct(string productId, string developerPayload);

    void ConsumeProduct(StorePurchase purchase);

    void RestoreTransactions();
}

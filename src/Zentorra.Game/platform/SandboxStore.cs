using System.Security.Cryptography;
using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>
/// A store that behaves like a phone's without taking money: it answers after a short delay, asks the player on a
/// confirmation sheet clearly marked as a sandbox, keeps its orders on disk until they are consumed, and reports
/// success, decline or cancellation through the same events a phone store raises.
/// </summary>
public sealed class SandboxStore(World w, SandboxStoreMode mode, StoreLedger ledger) : IPurchaseService
{
    public const int CodeCancelled = 1, CodeNoNetwork = 2, CodeNotReady = 3, CodeUnknownProduct = 4, CodeDeclined = 6, CodeBusy = 7, CodeNotRecorded = 8;
    const float Latency = 0.3f;

    public event Action? BillingSupported;
    public event Action<string>? BillingNotSupported;
    public event Action<IReadOnlyList<StorePurchase>>? QueryInventorySucceeded;
    public event Action<string>? QueryInventoryFailed;
    public event Action<StorePurchase>? PurchaseSucceeded;
    public event Action<int, string>? PurchaseFailed;
    public event Action<StorePurchase>? ConsumePurchaseSucceeded;
    public event Action<string>? ConsumePurchaseFailed;
    // Coin packs are consumed at once, so no transaction is ever restored.
    public event Action<string>? TransactionRestored { add { } remove { } }
    public event Action? RestoreSucceeded;
    public event Action<string>? RestoreFailed;

    bool ready, busy;
    StoreSheet? sheet;

    public string MapSku(string productId, string storeName, string storeSku) => storeSku;

    public void Init(PurchaseOptions options)
    {
        string? problem = KeyProblem(options.StoreKeys.TryGetValue(StoreNames.Google, out var key) ? key : "");
        Later(() =>
        {
            if (problem != null)
            {
                w.Log.Warn("store: " + problem);
                BillingNotSupported?.Invoke(problem);
                return;
            }
            ready = true;
            BillingSupported?.Invoke();
        });
    }

    /// <summary>Purchases are verified with the store's public key; one that does not read as a 2048-bit RSA key cannot verify anything.</summary>
    static string? KeyProblem(string key)
    {
        if (string.IsNullOrWhiteSpace(key)) return "no verification key in this build";
        try
        {
            using var rsa = RSA.Create();
            rsa.ImportSubjectPublicKeyInfo(Convert.FromBase64String(key), out _);
            return rsa.KeySize >= 2048 ? null : $"the verification key is only {rsa.KeySize} bits";
        }
        catch (Exception ex) when (ex is FormatException or CryptographicException)
        {
            return "the verification key is not an RSA public key";
        }
    }

    public void QueryInventory(IReadOnlyList<string> productIds)
    {
        Later(() =>
        {
            if (!ready) QueryInventoryFailed?.Invoke("billing is not set up");
            else QueryInventorySucceeded?.Invoke(ledger.Unconsumed.Where(p => productIds.Contains(p.ProductId)).ToList());
        });
    }

    public void PurchaseProduct(string productId, string developerPayload)
    {
        if (busy)
        {
            Later(() => PurchaseFailed?.Invoke(CodeBusy, "another purchase is under way"));
            return;
        }
        busy = true;
        Later(() =>
        {
            if (!ready) Fail(CodeNotReady, "billing is not set up");
            else if (!(w.Service<INetwork>()?.IsReachable ?? false)) Fail(CodeNoNetwork, "no connection to the store");
            else if (CoinPacks.ByProduct(productId) is not { } pack) Fail(CodeUnknownProduct, "unknown product " + productId);
            else sheet = StoreSheet.Open(w, pack, () => Confirm(pack.ProductId), () =>
            {
                if (busy) Fail(CodeCancelled, "cancelled by the player");
            });
        });
    }

    void Confirm(string productId)
    {
        switch (mode)
        {
            case SandboxStoreMode.Fail:
                sheet?.ShowProblem("The payment was declined. Nothing was charged.");
                Fail(CodeDeclined, "payment declined");
                return;
            case SandboxStoreMode.Cancel:
                sheet?.Close();
                Fail(CodeCancelled, "the store cancelled the purchase");
                return;
        }
        // Recorded before it is reported, so a crash from here on leaves an owned order for the next start; an
        // order that cannot be recorded is not charged.
        if (ledger.Add(productId) is not { } purchase)
        {
            sheet?.ShowProblem("The store could not record the order. Nothing was charged.");
            Fail(CodeNotRecorded, "the order could not be recorded");
            return;
        }
        sheet?.ShowDone();
        Later(() =>
        {
            busy = false;
            sheet?.Close();
            PurchaseSucceeded?.Invoke(purchase);
        });
    }

    void Fail(int code, string message)
    {
        busy = false;
        w.Log.Info($"store: purchase failed ({code}: {message})");
        PurchaseFailed?.Invoke(code, message);
    }

    public void ConsumeProduct(StorePurchase purchase)
    {
        Later(() =>
        {
            if (!ledger.IsOwned(purchase))
            {
                ConsumePurchaseFailed?.Invoke("order " + purchase.OrderId + " is not owned");
                return;
            }
            // Marked consumed only once the game has taken it, so a crash in its handler reports it again next time.
            if (ConsumePurchaseSucceeded is null)
            {
                ConsumePurchaseFailed?.Invoke("nobody is listening; order " + purchase.OrderId + " stays owned");
                return;
            }
            ConsumePurchaseSucceeded.Invoke(purchase);
            // Consumed only once the coins are in the settings file: until then the order stays owned and a
            // later start credits it (the credited-orders list keeps that to once).
            if (w.Settings.FilePath is null) ledger.MarkConsumed(purchase);
            else w.Settings.WhenSaved(() => ledger.MarkConsumed(purchase));
        });
    }

    public void RestoreTransactions()
    {
        // Coin packs are consumed at once, so there is never anything to restore.
        Later(() =>
        {
            if (ready) RestoreSucceeded?.Invoke();
            else RestoreFailed?.Invoke("billing is not set up");
        });
    }

    void Later(Action a) => PlatformClock.Of(w).After(Latency, a);
}

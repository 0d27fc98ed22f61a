using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>
/// The bridge to the purchase service: it starts the service, buys a pack, consumes what was bought and credits it.
/// The pack credited is the consumed product's own, so a second tap while a purchase is under way cannot credit the
/// wrong pack; an order already credited (a crash between the credit and the store's record) is not credited again.
/// </summary>
public sealed class InAppPurchase : Component
{
    public static InAppPurchase? Inst;

    /// <summary>Orders credited lately, kept with the balance so one order is never paid twice.</summary>
    const int KeptOrders = 20;

    public List<string> tennischipspack = CoinPacks.All.Select(p => p.ProductId).ToList();
    IPurchaseService? service;

    public override void Awake()
    {
        Inst = this;
        service = world.Service<IPurchaseService>();
        if (service is null) return;
        service.BillingSupported += OnBillingSupported;
        service.BillingNotSupported += OnBillingNotSupported;
        service.QueryInventorySucceeded += MyQueryInventorySucceeded;
        service.QueryInventoryFailed += OnQueryInventoryFailed;
        service.PurchaseSucceeded += OnPurchaseSucceded;
        service.PurchaseFailed += OnPurchaseFailed;
        service.ConsumePurchaseSucceeded += OnConsumePurchaseSucceeded;
        service.ConsumePurchaseFailed += OnConsumePurchaseFailed;
        service.TransactionRestored += OnTransactionRestored;
        service.RestoreSucceeded += OnRestoreSucceeded;
        service.RestoreFailed += OnRestoreFailed;
    }

    public override void Start()
    {
        if (service is null) return;
        foreach (var id in tennischipspack)
        {
            service.MapSku(id, StoreNames.Apple, id);
            service.MapSku(id, StoreNames.Google, id);
        }
        service.Init(new PurchaseOptions
        {
            CheckInventory = false,
            VerifyEverything = true,
            PreferInstallingStore = true,
            StoreKeys = new Dictionary<string, string> { [StoreNames.Google] = BuildSettings.StoreVerificationKey },
        });
    }

    public override void OnDestroy()
    {
        if (service is null) return;
        service.BillingSupported -= OnBillingSupported;
        service.BillingNotSupported -= OnBillingNotSupported;
        service.QueryInventorySucceeded -= MyQueryInventorySucceeded;
        service.QueryInventoryFailed -= OnQueryInventoryFailed;
        service.PurchaseSucceeded -= OnPurchaseSucceded;
        service.PurchaseFailed -= OnPurchaseFailed;
        service.ConsumePurchaseSucceeded -= OnConsumePurchaseSucceeded;
        service.ConsumePurchaseFailed -= OnConsumePurchaseFailed;
        service.TransactionRestored -= OnTransactionRestored;
        service.RestoreSucceeded -= OnRestoreSucceeded;
        service.RestoreFailed -= OnRestoreFailed;
    }

    public void PurchasePack(string Packid, string id)
    {
        world.Log.Info($"purchase: {id} asked for");
        Report("started", id);
        service?.PurchaseProduct(id, "");
    }

    void OnBillingSupported() => service?.QueryInventory(tennischipspack.ToList());

    void OnBillingNotSupported(string message) => world.Log.Warn("purchase: billing not supported (" + message + ")");

    /// <summary>A pack bought but never consumed (the game closed in between) is consumed, and so credited, now.</summary>
    void MyQueryInventorySucceeded(IReadOnlyList<StorePurchase> owned)
    {
        foreach (var p in owned)
        {
            world.Log.Info($"purchase: {p.ProductId} ({p.OrderId}) was bought but not consumed; consuming it now");
            service?.ConsumeProduct(p);
        }
    }

    void OnQueryInventoryFailed(string message) => world.Log.Info("purchase: inventory query failed (" + message + ")");

    void OnPurchaseSucceded(StorePurchase p)
    {
        Report("bought", p.ProductId);
        service?.ConsumeProduct(p);
    }

    void OnPurchaseFailed(int code, string message)
    {
        Report(code == SandboxStore.CodeCancelled ? "cancelled" : "failed", message);
        service?.RestoreTransactions();
    }

    void OnConsumePurchaseSucceeded(StorePurchase p) => AddBatPack(p);

    void OnConsumePurchaseFailed(string message) => world.Log.Info("purchase: consume failed (" + message + ")");

    void OnTransactionRestored(string productId) { }

    void OnRestoreSucceeded() { }

    void OnRestoreFailed(string message) { }

    /// <summary>Credits the consumed pack once per order and shows the coins-added notice.</summary>
    public void AddBatPack(StorePurchase consumed)
    {
        if (CoinPacks.ByProduct(consumed.ProductId) is not { } pack)
        {
            world.Log.Warn("purchase: consumed an unknown product " + consumed.ProductId + "; nothing credited");
            return;
        }
        var store = world.Settings;
        var credited = store.GetString(SettingsKeys.c_orders).Split(',', StringSplitOptions.RemoveEmptyEntries).ToList();
        if (credited.Contains(consumed.OrderId))
        {
            world.Log.Info($"purchase: order {consumed.OrderId} was credited already");
            return;
        }
        credited.Add(consumed.OrderId);
        int after;
        // The order list goes into the same write as the coins, so the two never disagree after a crash.
        using (store.Batch())
        {
            store.SetString(SettingsKeys.c_orders, string.Join(",", credited.TakeLast(KeptOrders)));
            CoinWallet.EnsureCreated(world);
            after = CoinWallet.Credit(world, pack.Coins, "coin pack " + pack.ProductId);
        }
        UpdateChips();
        if (Level.Inst is { } lobby)
        {
            if (lobby.chipsText != null) lobby.chipsText.text = pack.Notice;
            lobby.coinValue = after;
        }
        // Plain digits until the next formatted refresh, as after every purchase.
        if (UIheader.Inst?.TxtCoin is { } header) header.text = after.ToString();
        if (UiProfile.Inst?.ETxtCoin is { } profile) profile.text = after.ToString();
        Report("credited", pack.ProductId);
    }

    /// <summary>The coins-added notice.</summary>
    public void UpdateChips() => Level.Inst?.ShowChipsUpdate();

    void Report(string what, string detail) => world.Service<GameEvents>()?.Other("purchase", what + ": " + detail);
}

using System.Text.Json;
using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>
/// The sandbox store's own record of orders, as a store's server keeps it: an order bought but not yet consumed
/// survives a crash and is reported again at the next start. Written atomically; a damaged file is kept aside.
/// </summary>
public sealed class StoreLedger
{
    /// <summary>
    /// These parameter names are also the JSON property names: after a rename, saved orders would
    /// read back with null ids and be dropped by the filter in Load.
    /// </summary>
    sealed record Order(string orderId, string productId, bool consumed);

    // Consumed orders kept for the record; older ones are dropped so the file stays small.
    const int KeptConsumed = 50;
    // Fifty orders take a few kilobytes; anything far beyond is not this file.
    const long MaxFileBytes = 1024 * 1024;
    /// <summary>
    /// Null when no data directory was given; Load and Save then do nothing and orders last only as
    /// long as this object.
    /// </summary>
    readonly string? path;
    readonly EngineLog log;
    readonly List<Order> orders = new();

    public StoreLedger(string? dataDir, EngineLog log)
    {
        this.log = log;
        if (dataDir is null) return;
        path = Path.Combine(dataDir, "store", "orders.json");
        Load();
    }

    /// <summary>A reason not to write (the data folder is no longer this game's), or null; the settings' own guard.</summary>
    public Func<string?>? WriteGuard { get; set; }

    public IReadOnlyList<StorePurchase> Unconsumed => orders.Where(o => !o.consumed).Select(o => new StorePurchase(o.orderId, o.productId)).ToList();

    public bool IsOwned(StorePurchase p) => orders.Any(o => o.orderId == p.OrderId && !o.consumed);

    /// <summary>Records a new owned order; null when the record could not be saved (nothing is owned then).</summary>
    public StorePurchase? Add(string productId)
    {
        var order = new Order("SBX." + Guid.NewGuid().ToString("N")[..16].ToUpperInvariant(), productId, false);
        orders.Add(order);
        if (!Save())
        {
            orders.Remove(order);
            return null;
        }
        return new StorePurchase(order.orderId, order.productId);
    }

    public void MarkConsumed(StorePurchase p)
    {
        int i = orders.FindIndex(o => o.orderId == p.OrderId);
        if (i < 0) return;
        orders[i] = orders[i] with { consumed = true };
        int surplus = orders.Count(o => o.consumed) - KeptConsumed;
        // List order decides which go: with 51 consumed, surplus is 1, so the first consumed order
        // is removed and the count then stops the rest. Unconsumed orders never reach the
        // decrement.
        if (surplus > 0) orders.RemoveAll(o => o.consumed && surplus-- > 0);
        Save();
    }

    void Load()
    {
        if (path is null) return;
        try
        {
            // Orders credit coins: they are read only from the game's own folder, never through a link.
            SafeFile.OwnFolder(Path.GetDirectoryName(path)!, log.Warn);
            if (!File.Exists(path) && !SafeFile.IsLink(path)) return;
            var read = JsonSerializer.Deserialize<List<Order>>(SafeFile.ReadAllText(path, MaxFileBytes));
            if (read is null) return;
            orders.AddRange(read.Where(o => !string.IsNullOrEmpty(o.orderId) && !string.IsNullOrEmpty(o.productId)));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException)
        {
            log.Warn($"store: order record unreadable ({ex.Message}); kept aside, starting empty");
            try { SafeFile.MoveAside(path, "damaged"); }
            catch (Exception moveEx) when (moveEx is IOException or UnauthorizedAccessException) { }
        }
    }

    bool Save()
    {
        if (path is null) return true;
        if (WriteGuard?.Invoke() is { } reason)
        {
            log.Warn($"store: order record not saved ({reason})");
            return false;
        }
        try
        {
            SafeFile.OwnFolder(Path.GetDirectoryName(path)!, log.Warn);
            AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(orders), log.Warn);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warn($"store: order record not saved ({ex.Message})");
            return false;
        }
    }
}

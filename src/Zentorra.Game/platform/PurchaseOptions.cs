namespace Zentorra.Game.Platform;

/// <summary>How the purchase service is started: the store chosen and the key its purchases are verified with.</summary>
public sealed record PurchaseOptions
{
    public bool CheckInventory { get; init; }
    /// <summary>Every purchase's signature is checked, not only those of some stores.</summary>
    public bool VerifyEverything { get; init; } = true;
    /// <summary>The store the game was installed from first, then the one that fits best.</summary>
    public bool PreferInstallingStore { get; init; } = true;
    /// <summary>Verification keys by store name.</summary>
    public IReadOnlyDictionary<string, string> StoreKeys { get; init; } = new Dictionary<string, string>();
}

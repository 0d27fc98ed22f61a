namespace Zentorra.Game;

/// <summary>How a store purchase ended.</summary>
public enum PurchaseOutcome
{
    Bought,
    Cancelled,
    Failed,
    /// <summary>The store cannot sell anything yet (no service, no network).</summary>
    Unavailable,
}

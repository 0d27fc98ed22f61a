namespace Zentorra.Game;

/// <summary>The phone's purchase service as the coin store sees it.</summary>
public interface IStore
{
    /// <summary>True once the service can take purchases.</summary>
    bool IsReady { get; }

    /// <summary>Buys a product; <paramref name="done"/> reports the outcome on the main thread.</summary>
    void Buy(string productId, Action<PurchaseOutcome> done);
}

using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>Until the sandbox store exists: it never opens; a purchase is logged, reported and answered as unavailable.</summary>
public sealed class LoggedStore(EngineLog log, GameEvents events) : IStore
{
    public bool IsReady => false;

    public void Buy(string productId, Action<PurchaseOutcome> done)
    {
        log.Info($"store: purchase of {productId} asked for, store not open yet");
        events.Other("purchase", "unavailable: " + productId);
        done(PurchaseOutcome.Unavailable);
    }
}

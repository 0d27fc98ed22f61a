using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>Until the sandbox advert service exists, a request is logged and reported, and nothing is shown.</summary>
public sealed class LoggedAdverts(EngineLog log, GameEvents events) : IAdverts
{
    public void RequestInterstitial(string reason)
    {
        log.Info($"advert: interstitial requested ({reason})");
        events.Other("advert", "interstitial: " + reason);
    }
}

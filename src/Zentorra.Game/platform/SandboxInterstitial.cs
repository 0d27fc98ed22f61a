using Zentorra.Engine;

namespace Zentorra.Game.Platform;

/// <summary>The sandbox's full-screen advert: shown once, closable when its countdown has run.</summary>
public sealed class SandboxInterstitial(World w) : IInterstitialAd
{
    public const float ShowSeconds = 5f;
    readonly SandboxAdLoad load = new(w);
    bool destroyed;

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opening;
    public event Action? Closed;
    // The sandbox advert has no link out of the game, so this never happens.
    public event Action? LeavingApplication { add { } remove { } }

    public bool IsLoaded => !destroyed && load.IsLoaded;

    public void LoadAd()
    {
        if (!destroyed) load.Start(() => Loaded?.Invoke(), m => FailedToLoad?.Invoke(m));
    }

    public void Show()
    {
        if (!IsLoaded) return;
        load.Spend();
        Opening?.Invoke();
        AdOverlay.Open(w, AdOverlay.Kind.Interstitial, ShowSeconds, null, () => Closed?.Invoke());
    }

    public void Destroy()
    {
        destroyed = true;
        load.Spend();
        Loaded = null;
        FailedToLoad = null;
        Opening = null;
        Closed = null;
    }
}

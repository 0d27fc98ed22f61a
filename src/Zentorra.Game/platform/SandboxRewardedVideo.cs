using Zentorra.Engine;

namespace Zentorra.Game.Platform;

/// <summary>The sandbox's rewarded video: a full-screen advert with a countdown; only watching it to the end pays.</summary>
public sealed class SandboxRewardedVideo(World w) : IRewardedVideo
{
    public const float WatchSeconds = 10f;
    public const int ReportedAmount = 100;
    readonly SandboxAdLoad load = new(w);

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opening;
    public event Action? Started;
    public event Action? Closed;
    public event Action<int>? Rewarded;
    // The sandbox advert has no link out of the game, so this never happens.
    public event Action? LeavingApplication { add { } remove { } }

    public bool IsLoaded => load.IsLoaded;
    public bool IsLoading => load.IsLoading;

    public void LoadAd(string unitId) => load.Start(() => Loaded?.Invoke(), m => FailedToLoad?.Invoke(m));

    public void Show()
    {
        if (!load.IsLoaded) return;
        load.Spend();
        Opening?.Invoke();
        AdOverlay.Open(w, AdOverlay.Kind.Rewarded, WatchSeconds, () => Rewarded?.Invoke(ReportedAmount), () => Closed?.Invoke());
        Started?.Invoke();
    }
}

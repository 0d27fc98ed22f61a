namespace Zentorra.Game.Platform;

/// <summary>The advertising service's shared rewarded-video object: load one for a unit id, show it, hear how it went.</summary>
public interface IRewardedVideo
{
    event Action Loaded;
    event Action<string> FailedToLoad;
    event Action Opening;
    event Action Started;
    event Action Closed;
    /// <summary>The video was watched to the end; carries the amount the service reports.</summary>
    event Action<int> Rewarded;
    event Action LeavingApplication;

    bool IsLoaded { get; }
    /// <summary>True from a load request until it has loaded or failed.</summary>
    bool IsLoading { get; }

    void LoadAd(string unitId);
    void Show();
}

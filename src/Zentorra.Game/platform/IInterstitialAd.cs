namespace Zentorra.Game.Platform;

/// <summary>One full-screen advert of the advertising service, made for a unit id, loaded, shown once and destroyed.</summary>
public interface IInterstitialAd
{
    event Action Loaded;
    event Action<string> FailedToLoad;
    event Action Opening;
    event Action Closed;
    event Action LeavingApplication;

    bool IsLoaded { get; }

    void LoadAd();
    void Show();
    void Destroy();
}

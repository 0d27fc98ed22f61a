namespace Zentorra.Game.Platform;

/// <summary>A full-width advert strip at the bottom of the screen.</summary>
public interface IBannerView
{
    event Action Loaded;
    event Action<string> FailedToLoad;

    void LoadAd();
    void Show();
    void Hide();
}

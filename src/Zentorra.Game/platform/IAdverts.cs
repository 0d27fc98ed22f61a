namespace Zentorra.Game.Platform;

/// <summary>The advert service as the game's call sites see it.</summary>
public interface IAdverts
{
    /// <summary>A call site asks for a full-screen advert: one that has loaded is shown, otherwise the next one is requested.</summary>
    void RequestInterstitial(string reason);
}

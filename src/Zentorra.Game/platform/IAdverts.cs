namespace Zentorra.Game;

/// <summary>The advert service as the game sees it.</summary>
public interface IAdverts
{
    void RequestInterstitial(string reason);
}

using Zentorra.Engine;

namespace Zentorra.Game.Platform;

/// <summary>The sandbox advertising service: adverts drawn by the game itself, loading with a delay and failing offline.</summary>
public sealed class SandboxAds(World w) : IAdService
{
    public IRewardedVideo RewardedVideo { get; } = new SandboxRewardedVideo(w);

    // Every unit id gets the same sandbox advert.
    public IInterstitialAd CreateInterstitial(string unitId) => new SandboxInterstitial(w);

    public IBannerView CreateBanner(string unitId) => new SandboxBanner(w);
}

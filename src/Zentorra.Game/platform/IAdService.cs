namespace Zentorra.Game.Platform;

/// <summary>The phone's advertising service: one shared rewarded-video object, interstitials and a bottom banner made by unit id.</summary>
public interface IAdService
{
    IRewardedVideo RewardedVideo { get; }
    IInterstitialAd CreateInterstitial(string unitId);
    IBannerView CreateBanner(string unitId);
}

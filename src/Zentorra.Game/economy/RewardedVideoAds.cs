using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>The lobby's rewarded videos: a video watched to the end pays 100 coins; with none ready the player is told so.</summary>
public sealed class RewardedVideoAds : Component
{
    public static RewardedVideoAds? Inst;

    public const int Reward = 100;

    public override void Awake() => Inst = this;

    public void ShowRewardedVideoAd()
    {
        var service = world.Service<IRewardedVideo>();
        if (service is not { IsLoaded: true })
        {
            world.Service<GameEvents>()?.Other("rewarded_video", "not loaded");
            Level.Inst?.videoLoad();
            return;
        }
        service.Show("lobby", watched =>
        {
            if (watched) HandelOnAdRewarded();
        });
    }

    public void HandelOnAdRewarded()
    {
        CoinWallet.Credit(world, Reward, "rewarded video");
        Level.Inst?.OpenSuccesVideoPopup();
    }
}

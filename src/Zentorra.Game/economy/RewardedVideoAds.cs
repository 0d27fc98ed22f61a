using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>
/// The lobby's rewarded videos: a video watched to the end pays 100 coins. A load that fails is tried again after a
/// wait that doubles up to a minute, and at once when the network comes back, so an offline lobby does not spin.
/// </summary>
public sealed class RewardedVideoAds : Component
{
    public static RewardedVideoAds? Inst;

    public const int Reward = 100;

    public IRewardedVideo? rewardBasedVideoAd;
    public string rewardBasedVideoAd_ID = BuildSettings.RewardedVideoUnitId;
    public readonly ReloadBackoff backoff = new();
    /// <summary>Real time of the next try after a failure, or infinity while none is waiting.</summary>
    public double retryAt = double.PositiveInfinity;
    bool wasOnline, rewardedThisShow;

    /// <summary>Load requests made, for the log and the tests of the back-off.</summary>
    public int loadRequests;

    public override void Awake() => Inst = this;

    public override void Start()
    {
        rewardBasedVideoAd = world.Service<IAdService>()?.RewardedVideo;
        if (rewardBasedVideoAd is not { } ad) return;
        ad.Loaded += HandelOnAdLoaded;
        ad.FailedToLoad += HandelOnAdFailedToLoad;
        ad.Opening += HandelOnAdOpening;
        ad.Started += HandelOnAdStarted;
        ad.Closed += HandelOnAdClosed;
        ad.Rewarded += HandelOnAdRewarded;
        ad.LeavingApplication += HandelOnAdLeavingApplication;
        wasOnline = NetworkCheck.IsInternetConnection(world);
        // The shared video may already be there from the last lobby.
        if (!ad.IsLoaded && !ad.IsLoading) LoadRewardedVideoAd();
    }

    public override void OnDestroy()
    {
        if (rewardBasedVideoAd is not { } ad) return;
        ad.Loaded -= HandelOnAdLoaded;
        ad.FailedToLoad -= HandelOnAdFailedToLoad;
        ad.Opening -= HandelOnAdOpening;
        ad.Started -= HandelOnAdStarted;
        ad.Closed -= HandelOnAdClosed;
        ad.Rewarded -= HandelOnAdRewarded;
        ad.LeavingApplication -= HandelOnAdLeavingApplication;
    }

    public override void Update()
    {
        bool online = NetworkCheck.IsInternetConnection(world);
        bool back = online && !wasOnline;
        wasOnline = online;
        if (rewardBasedVideoAd is not { IsLoaded: false, IsLoading: false }) return;
        if (back || world.Time.unscaledTimeAsDouble >= retryAt)
        {
            if (back) backoff.Reset();
            LoadRewardedVideoAd();
        }
    }

    public void LoadRewardedVideoAd()
    {
        retryAt = double.PositiveInfinity;
        loadRequests++;
        rewardBasedVideoAd?.LoadAd(rewardBasedVideoAd_ID);
    }

    public void ShowRewardedVideoAd()
    {
        if (rewardBasedVideoAd is not { IsLoaded: true } ad)
        {
            world.Service<GameEvents>()?.Advert(new AdvertRecord("rewarded", "lobby", false, false));
            Level.Inst?.videoLoad();
            return;
        }
        rewardedThisShow = false;
        ad.Show();
    }

    void HandelOnAdLoaded() => backoff.Reset();

    void HandelOnAdFailedToLoad(string message)
    {
        float wait = backoff.Failed();
        retryAt = world.Time.unscaledTimeAsDouble + wait;
        world.Log.Info($"rewarded video: did not load ({message}); next try in {wait:0} s");
    }

    void HandelOnAdOpening() { }

    void HandelOnAdStarted() { }

    void HandelOnAdClosed()
    {
        world.Service<GameEvents>()?.Advert(new AdvertRecord("rewarded", "lobby", true, rewardedThisShow));
        LoadRewardedVideoAd();
    }

    /// <summary>Watched to the end: 100 coins, whatever amount the service reports.</summary>
    public void HandelOnAdRewarded(int reportedAmount)
    {
        rewardedThisShow = true;
        CoinWallet.Credit(world, Reward, "rewarded video");
        Level.Inst?.OpenSuccesVideoPopup();
    }

    void HandelOnAdLeavingApplication() { }
}

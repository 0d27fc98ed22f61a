/*
 * Keeps one interstitial advert on hand for the game's call sites, plus a banner that is
 * requested, shown and hidden by separate calls. Awake registers the component in the world's
 * services under IAdverts, so callers reach LoadInterstial through that interface. A loaded advert
 * is shown at once; otherwise the call only requests a new one for later. Closing an advert
 * destroys it and requests its successor. With no IAdService registered, requests do nothing.
 */
using Zentorra.Engine;
using Zentorra.Game.Platform;
using Zentorra.Game.Session;

namespace Zentorra.Game.Economy;

/// <summary>
/// Interstitials: one is requested at start and after each close; a call site shows it when it has loaded, and
/// otherwise only asks for the next. It is the game's <see cref="IAdverts"/>, so every call site goes through here.
/// </summary>
public sealed class QuelmoFirebase : Component, IAdverts
{
    public static QuelmoFirebase? Inst;

    public IInterstitialAd? interstitial;
    public IBannerView? bannerView;
    public string interstitialUnitId = BuildSettings.InterstitialUnitId;
    public string bannerUnitId = BuildSettings.BannerUnitId;
    string placement = "";

    public override void Awake()
    {
        Inst = this;
        world.Services[typeof(IAdverts)] = this;
    }

    public override void Start() => RequestInterstitial();

    void IAdverts.RequestInterstitial(string reason) => LoadInterstial(reason);

    public void LoadInterstial(string reason = "")
    {
        // Stored before the branch because Report reads it in both outcomes, shown or not shown.
        placement = reason;
        // The pattern fails for a missing advert as well as for one not yet loaded, and then this
        // call site passes without an advert.
        if (interstitial is { IsLoaded: true }) Show_AdInterstitial();
        else
        {
            Report(false);
            RequestInterstitial();
        }
    }

    public void RequestInterstitial()
    {
        if (world.Service<IAdService>() is not { } ads) return;
        interstitial?.Destroy();
        var ad = ads.CreateInterstitial(interstitialUnitId);
        // The handlers are attached before LoadAd, so even a load that ends at once is heard.
        ad.Loaded += HandleOnAdLoaded;
        ad.FailedToLoad += HandleOnAdFailedToLoad;
        ad.Opening += HandleOnAdOpened;
        ad.Closed += HandleInterstitialClosed;
        ad.LeavingApplication += HandleOnAdLeavingApplication;
        interstitial = ad;
        ad.LoadAd();
    }

    public void Show_AdInterstitial()
    {
        Report(true);
        interstitial?.Show();
    }

    void HandleOnAdLoaded() { }

    /// <summary>
    /// No retry is scheduled here; the next LoadInterstial call that finds nothing loaded makes the
    /// new request.
    /// </summary>
    void HandleOnAdFailedToLoad(string message) => world.Log.Info("advert: interstitial did not load (" + message + ")");

    void HandleOnAdOpened() { }

    void HandleInterstitialClosed()
    {
        interstitial?.Destroy();
        interstitial = null;
        RequestInterstitial();
    }

    void HandleOnAdLeavingApplication() { }

    public void RequestBanner()
    {
        if (world.Service<IAdService>() is not { } ads) return;
        bannerView = ads.CreateBanner(bannerUnitId);
        bannerView.LoadAd();
    }

    public void ShowBannerView() => bannerView?.Show();

    public void HideBannerView() => bannerView?.Hide();

    void Report(bool shown) => world.Service<GameEvents>()?.Advert(new AdvertRecord("interstitial", placement, shown, false));
}

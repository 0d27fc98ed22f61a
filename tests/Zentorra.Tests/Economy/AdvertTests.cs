/*
 * Plays rewarded videos and interstitials through a running game and checks what is shown, paid
 * and recorded. Each test starts a game, subscribes to its advert events, and moves game time on
 * by the sandbox's own constants, so load, watch and countdown end at known moments. The video
 * tests start from the lobby with a temporary directory, while the interstitial tests start a
 * level with a fake network. Subscribing has to come before the advert is asked for, or its record
 * is missed.
 */
using System.Numerics;
using Zentorra.Game;
using Zentorra.Tests.Lobby;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Economy;

/// <summary>Rewarded videos and interstitials through the sandbox advert service.</summary>
public sealed class AdvertTests : IDisposable
{
    readonly string dir = ServiceRun.TempDir();

    /// <summary>
    /// xUnit builds a new instance for each case, so each has its own directory. The game is a
    /// using local of the test and is therefore disposed before this deletes the files.
    /// </summary>
    public void Dispose() => ServiceRun.Delete(dir);

    /// <summary>
    /// The returned list is live: the handler goes on adding to it after this returns, so a test
    /// can take it early and assert on it at the end.
    /// </summary>
    static List<AdvertRecord> Record(TestGame g)
    {
        var list = new List<AdvertRecord>();
        g.Session.Events.AdvertAsked += list.Add;
        return list;
    }

    /// <summary>
    /// One case watches half a second past the end and earns 100, the other closes two seconds
    /// short and earns nothing.
    /// </summary>
    [Theory]
    [InlineData(SandboxRewardedVideo.WatchSeconds + 0.5f, 100)]
    [InlineData(SandboxRewardedVideo.WatchSeconds - 2f, 0)]
    public void ARewardedVideoPaysOnlyWhenWatchedToTheEnd(float watch, int paid)
    {
        using var g = ServiceRun.Lobby(dir);
        var adverts = Record(g);
        ServiceRun.UntilIn(g);
        LobbyRun.TapAndSettle(g, "btn_video", 1.2f);
        LobbyRun.TapAndSettle(g, "VideoWatch", 0.2f);
        Assert.NotNull(g.World.Find(AdOverlay.RootName));
        // The advert has the sound to itself; the music comes back after it.
        Assert.True(SoundManager.Inst!.BGAudio.mute);
        g.Seconds(watch);
        // The overlay is still up here, so this pins the moment of payment: a full watch has
        // already brought 10100 before the close button is tapped.
        Assert.Equal(10000, ServiceRun.Coins(g) - paid);
        g.Tap(AdOverlay.CloseName);
        g.Seconds(1f);
        Assert.Null(g.World.Find(AdOverlay.RootName));
        Assert.False(SoundManager.Inst.BGAudio.mute);
        Assert.Equal(10000 + paid, ServiceRun.Coins(g));
        Assert.Equal(paid > 0, LobbyRun.Open(LobbyRun.Lobby.VideoSuccessBG));
        // The last two values say whether an advert was shown and whether it was watched to its
        // reward, so closing early still leaves a record, with false at the end.
        Assert.Equal(new AdvertRecord("rewarded", "lobby", true, paid > 0), Assert.Single(adverts));
        // The next video is on its way at once.
        Assert.True(RewardedVideoAds.Inst!.rewardBasedVideoAd!.IsLoading || RewardedVideoAds.Inst.rewardBasedVideoAd.IsLoaded);
    }

    [Fact]
    public void OfflineTheVideoIsRetriedAfterDoublingWaitsAndAtOnceWhenTheNetworkReturns()
    {
        var network = new FakeNetwork(false);
        using var g = ServiceRun.Lobby(dir, network: network);
        // With waits of 1, 2, 4, 8, 16, 32 and then 60 seconds, the tries fall at about 0, 1, 3,
        // 7, 15, 31, 63 and 123 seconds. The range below leaves one either way for frame timing.
        g.Seconds(130f);
        var videos = RewardedVideoAds.Inst!;
        // 1, 2, 4 ... 60 s apart: eight tries in 130 s where an instant retry would make hundreds.
        Assert.InRange(videos.loadRequests, 7, 9);
        Assert.Equal(ReloadBackoff.Longest, videos.backoff.Next);
        int before = videos.loadRequests;
        network.IsReachable = true;
        // Two steps are far shorter than the wait still pending, so the one extra request can come
        // only from the network's return.
        g.Step(2);
        Assert.Equal(before + 1, videos.loadRequests);
        g.Seconds(SandboxAdLoad.LoadSeconds + 0.2f);
        Assert.True(videos.rewardBasedVideoAd!.IsLoaded);
        // A successful load puts the wait back to its shortest, so a later failure starts doubling
        // afresh.
        Assert.Equal(ReloadBackoff.First, videos.backoff.Next);
    }

    /// <summary>
    /// Training is listed with a connection because that row shows the site itself, not the
    /// network, keeps the advert away.
    /// </summary>
    public static TheoryData<string, bool> CallSites => new()
    {
        { "level won", true }, { "level won", false },
        { "leave level", true }, { "leave level", false },
        { "training done", true },
    };

    /// <summary>Each call site asks for an interstitial only with a connection, and the training's done button never does.</summary>
    [Theory]
    [MemberData(nameof(CallSites))]
    public void InterstitialsFollowTheirCallSites(string site, bool online)
    {
        // The network is registered before the start because the first interstitial is requested
        // then. Training runs as level 0.
        using var g = new TestGame(level: site == "training done" ? 0 : 1, beforeStart: w => w.Services[typeof(INetwork)] = new FakeNetwork(online));
        var adverts = Record(g);
        // The interstitial asked for at start has loaded by the time a level ends.
        g.Seconds(SandboxAdLoad.LoadSeconds + 0.5f);
        switch (site)
        {
            case "level won":
                g.ShootAt(Vector2.Zero, compensateWind: true);
                g.Until(() => g.Results.Count == 1, 10f, "the level result");
                g.Seconds(6f);
                break;
            case "leave level":
                PlayTimPop.Inst!.PauseYes_Offline();
                g.Seconds(1f);
                break;
            default:
                PlayTimPop.Inst!.Training_done();
                g.Seconds(1f);
                break;
        }
        if (!online || site == "training done")
        {
            Assert.Empty(adverts);
            Assert.Null(g.World.Find(AdOverlay.RootName));
            return;
        }
        Assert.Equal(new AdvertRecord("interstitial", site, true, false), Assert.Single(adverts));
        Assert.NotNull(g.World.Find(AdOverlay.RootName));
        // Closable only once its countdown has run; closing asks for the next one.
        Assert.Null(g.World.Find(AdOverlay.CloseName));
        g.Seconds(SandboxInterstitial.ShowSeconds);
        g.Tap(AdOverlay.CloseName);
        g.Step();
        Assert.Null(g.World.Find(AdOverlay.RootName));
        // Closing has already put an unloaded interstitial in place; it becomes ready after
        // another full load time.
        Assert.False(QuelmoFirebase.Inst!.interstitial!.IsLoaded);
        g.Seconds(SandboxAdLoad.LoadSeconds + 0.2f);
        Assert.True(QuelmoFirebase.Inst.interstitial.IsLoaded);
    }

    [Fact]
    public void ACallSiteBeforeTheFirstInterstitialHasLoadedShowsNothingAndAsksAgain()
    {
        using var g = new TestGame(level: 1, beforeStart: w => w.Services[typeof(INetwork)] = new FakeNetwork(true));
        var adverts = Record(g);
        // Two steps let the start run but end well before the load time, so the request below
        // meets an advert that is still loading.
        g.Step(2);
        var first = QuelmoFirebase.Inst!.interstitial;
        ((IAdverts)QuelmoFirebase.Inst).RequestInterstitial("early");
        g.Step();
        Assert.Equal(new AdvertRecord("interstitial", "early", false, false), Assert.Single(adverts));
        Assert.Null(g.World.Find(AdOverlay.RootName));
        // A different object shows that the failed request replaced the pending interstitial with
        // a new one.
        Assert.NotSame(first, QuelmoFirebase.Inst.interstitial);
    }
}

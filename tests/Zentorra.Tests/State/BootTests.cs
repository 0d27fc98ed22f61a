/*
 * Follows the start of the game from the splash, or from the start configuration, to the lobby and
 * its loading cover. LobbyRun.Start opens a scene, the tests step it, and they then read the
 * active scene, the texts and the shared AssetLoader and LodingScreen instances. Timing is the
 * main concern: the splash runs on unscaled time, while the cover's messages and percentage are
 * checked at set moments after the start.
 */
using Zentorra.Engine;
using Zentorra.Game.Platform;
using Zentorra.Game.Profile;
using Zentorra.Game.State;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.State;

public class BootTests
{
    /// <summary>
    /// Quarter speed must not stretch the splash: tied to game time, its 2.4 seconds would become
    /// about 9.6.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0.25f)]
    public void SplashReachesTheLobbyAfterItsRealTimeSequenceEvenOffline(float timeScale)
    {
        using var g = LobbyRun.Start(scene: SceneNames.Splash);
        g.World.Time.timeScale = timeScale;
        g.Until(() => g.World.Scenes.ActiveName == SceneNames.Dashboard, 5f, "the lobby");
        Assert.InRange(g.World.Time.unscaledTime, 2.36f, 2.45f);
        Assert.Empty(g.Errors);
    }

    [Fact]
    public void SplashShowsTheLoaderMessagesAndHandsOverToTheLobbysLoadingCover()
    {
        using var g = LobbyRun.Start(scene: SceneNames.Splash);
        g.Step();
        var first = AssetLoader.Inst!.sloganTxt!.text;
        Assert.Contains(first, new[] { "Connecting to server...", "Preparing your game...", "Loading your profile..." });
        g.Until(() => g.World.Scenes.ActiveName == SceneNames.Dashboard, 5f);
        g.Step();
        var cover = LobbyRun.Lobby.Loding_obj!;
        Assert.True(LobbyRun.Open(cover));
        Assert.Equal(LodingScreen.First, LodingScreen.Inst!.LodingMessage!.text);
        // The messages change about every 1.5 seconds; the extra 0.05 puts this check and the next
        // one just past a change.
        g.Seconds(1.55f);
        Assert.Equal(LodingScreen.Second, LodingScreen.Inst.LodingMessage.text);
        g.Seconds(1.5f);
        Assert.Equal(LodingScreen.Third, LodingScreen.Inst.LodingMessage.text);
    }

    /// <summary>
    /// Without a network the loader itself moves on to the lobby; with one it stays, since the
    /// splash's own sequence has been stopped.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AStalledSplashWithoutNetworkGoesOnToTheLobbyFiveToNineSecondsIn(bool online, bool handedOver)
    {
        using var g = LobbyRun.Start(scene: SceneNames.Splash, online: online);
        g.Step();
        // Hold the splash's own sequence, as a slow device would, to see the loader's check.
        g.World.Find("Canvas")!.GetComponent<Splash>()!.StopAllCoroutines();
        var seen = new HashSet<string>();
        float? left = null;
        while (g.Time < 10f && left is null)
        {
            // The shared instance can outlive its game object, so the object is checked for being
            // alive before its text is read.
            if (AssetLoader.Inst is { } loader && loader.gameObject.IsAlive) seen.Add(loader.sloganTxt!.text);
            g.Step();
            if (g.World.Scenes.ActiveName == SceneNames.Dashboard) left = g.Time;
        }
        Assert.Equal(handedOver, left is not null);
        // In the online case nothing leaves the splash in ten seconds, and seeing all three
        // messages shows that the loader was still running.
        if (left is float t) Assert.InRange(t, 5f, 9.1f);
        else Assert.Equal(3, seen.Count);
    }

    /// <summary>
    /// The same windows hold at each frame rate, so progress has to follow elapsed time and not the
    /// number of frames: below half at 3.7 seconds, at half or just over at 4.0.
    /// </summary>
    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    [InlineData(144)]
    public void LoadingRingReadsZeroAtFirstAndPassesHalfAtAbout385Seconds(int fps)
    {
        using var g = LobbyRun.Start();
        var label = LodingScreen.Inst!.WaitTime!;
        Assert.Equal("0%", label.text);
        float start = g.Time;
        int Percent() => int.Parse(label.text.TrimEnd('%'));
        while (g.Time - start < 3.7f) g.Session.Step(1f / fps);
        Assert.InRange(Percent(), 46, 49);
        while (g.Time - start < 4.0f) g.Session.Step(1f / fps);
        Assert.InRange(Percent(), 50, 53);
        Assert.InRange(LodingScreen.Inst.Filledimg1!.fillAmount, 0.5f, 0.53f);
    }

    [Fact]
    public void SpinnerTurnsFiveDegreesEachFrame()
    {
        using var g = LobbyRun.Start();
        var spinner = g.World.Find("Loding_obj")!.GetComponent<NetworkLoder>()!.preloader!.transform;
        g.Step();
        float before = spinner.localEulerAngles.Z;
        g.Step(3);
        // The angle wraps at 360, so the plain difference may be off by a full turn: from 2 to 347
        // it is 345, which Signed turns into -15, three steps of five degrees.
        float turned = Euler.Signed(spinner.localEulerAngles.Z - before);
        Assert.Equal(-15f, turned, 2);
    }

    [Fact]
    public void StartConfigurationChecksTheConnectionAndGoesOnToTheLobbyWithTheArrowIntro()
    {
        using var g = LobbyRun.Start(scene: SceneNames.Manu);
        var net = (FakeNetwork)g.World.Service<INetwork>()!;
        g.Step();
        Assert.True(LobbyRun.Open("network", g));
        LobbyRun.TapAndSettle(g, "Check_Internet");
        Assert.True(LobbyRun.Open("Net_pop", g));
        LobbyRun.TapAndSettle(g, "NetPopClose");
        net.IsReachable = true;
        LobbyRun.TapAndSettle(g, "Check_Internet");
        Assert.False(LobbyRun.Open("Net_pop", g));
        // Cleared first, so that finding it true in the lobby proves that this tap set it.
        g.Gs.Ar_Anim = false;
        g.Tap("DeshboadWait");
        g.Step();
        Assert.Equal(SceneNames.Dashboard, g.World.Scenes.ActiveName);
        Assert.True(g.Gs.Ar_Anim);
    }
}

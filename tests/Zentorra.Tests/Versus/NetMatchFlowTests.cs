using System.Numerics;
using Zentorra.Game.Autoplay;
using Zentorra.Game.InPlay;
using Zentorra.Game.Match;
using Zentorra.Game.Net;
using Zentorra.Game.Session;
using Zentorra.Game.Shooting;
using Zentorra.Game.State;
using Zentorra.Game.Versus;
using Zentorra.Tests.Lobby;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Versus;

/// <summary>The network match in the real scenes against a scripted other game.</summary>
public class NetMatchFlowTests
{
    /// <summary>Joined from the lobby, greeted by the host, the stake taken at the bet table, into the range.</summary>
    static (TestGame g, FakeLink link, List<string> peer) Joined(int coins = 1000, bool peerStakes = true)
    {
        var g = MatchRun.Lobby(coins);
        var peer = new List<string>();
        g.Session.Events.Custom += (kind, detail) => { if (kind == "peer") peer.Add((string)detail!); };
        var link = new FakeLink();
        NetMatch.Begin(g.World, hosting: false, link, "ABCDEF", 47800);
        link.Queue(new NetMessage.Hello(NetCodec.Protocol, NetMatch.GameVersion, "Mira", 4, 99));
        if (peerStakes) link.Queue(new NetMessage.Staked());
        g.Until(() => g.World.Scenes.ActiveName == SceneNames.StartLevelOffline, 12f, "the match scene");
        g.Step(2);
        return (g, link, peer);
    }

    [Fact]
    public void TheBetTableSeatsThePeerAndTakesTheStakeWithItsRecordInOneSave()
    {
        var (g, link, peer) = Joined();
        using (g)
        {
            Assert.IsType<NetMessage.Hello>(link.Sent[0]);
            Assert.Equal("connected 127.0.0.1:47800 v" + NetMatch.GameVersion, peer[0]);
            Assert.Equal(("Mira", 4, OpponentKind.Network), (g.Gs.openentinfo.Name, g.Gs.openentinfo.DP_ID, g.Gs.openentinfo.Kind));
            Assert.Equal(500, MatchRun.Coins(g));
            Assert.Equal("Mira", g.World.Settings.GetString(NetMatchRecord.Key));
            Assert.IsType<PeerOpponent>(g.Gc.Shot.Opponent);
            Assert.Equal("Mira's Turn", g.Gc.oponent);
        }
    }

    [Fact]
    public void PointsThatDisagreeVoidTheMatchAndReturnTheStake()
    {
        var (g, link, peer) = Joined();
        using (g)
        {
            g.Until(() => g.Gc.LocalTurn, 15f, "the player's clock");
            g.ShootAt(Vector2.Zero, gate: () => g.Gc.LocalTurn);
            var path = new ShotPath();
            for (int i = 0; i < 90; i++) path.Add(new DragSample(1f / 60f, -3, 6));
            int truth = ShotSolver.Points(path, g.Gc.CurrentRange(withWind: true));
            link.Queue(new NetMessage.Shot(0, path));
            link.Queue(new NetMessage.Points(0, (truth + 5) % 11));
            g.Until(() => peer.Contains("disagree"), 20f, "the disagreement");
            Assert.Contains(link.Sent, m => m is NetMessage.Abort { Reason: NetAbortReason.Disagree });
            Assert.Equal(1000, MatchRun.Coins(g));
            Assert.False(g.World.Settings.HasKey(NetMatchRecord.Key));
            Assert.Contains("scored", g.World.Find("NetNotice")!.transform.FindDeep("Message")!.gameObject.GetComponent<Zentorra.Engine.Text>()!.text);
            Assert.DoesNotContain(g.Shots, s => s.By == "peer");
        }
    }

    [Fact]
    public void APeerThatGoesQuietIsWaitedForAndResumesWhereItWas()
    {
        var (g, link, peer) = Joined();
        using (g)
        {
            g.Until(() => g.Gc.LocalTurn, 15f, "the player's clock");
            link.Silent = true;
            g.Seconds(NetMatch.SilenceSeconds + 3f);
            Assert.Equal("left", peer[^1]);
            var waiting = g.World.Find("NetWaiting")?.GetComponentInChildren<Zentorra.Engine.Text>();
            Assert.StartsWith("Waiting for Mira...", waiting!.text);
            link.Silent = false;
            g.Step(30);
            Assert.Equal("returned", peer[^1]);
            Assert.Null(g.World.Find("NetWaiting"));
            Assert.Equal(500, MatchRun.Coins(g));
            Assert.True(MatchTurns.MatchRunning);
        }
    }

    /// <summary>A peer's path: a drag held for some frames, then (a wandering hand) swung back and forth, then the finger at rest.</summary>
    static ShotPath PeerPath(int aiming, int resting, int wandering = 0)
    {
        var path = new ShotPath();
        for (int i = 0; i < aiming; i++) path.Add(new DragSample(1f / 60f, -3, 6));
        for (int i = 0; i < wandering; i++) path.Add(new DragSample(1f / 60f, i / 30 % 2 == 0 ? 12 : -12, 0));
        for (int i = 0; i < resting; i++) path.Add(new DragSample(1f / 60f, 0, 0));
        return path;
    }

    sealed record Replayed(float DrawSeconds, ShotRecord Shot, Vector3 Landing, List<Vector2> Sway);

    /// <summary>Plays this side's first arrow, lets the scripted peer answer with the path, and watches the peer's figure draw and release.</summary>
    static Replayed PeerArrow(ShotPath path)
    {
        var (g, link, peer) = Joined();
        using (g)
        {
            g.Until(() => g.Gc.LocalTurn, 15f, "the player's clock");
            g.ShootAt(Vector2.Zero, gate: () => g.Gc.LocalTurn);
            link.Queue(new NetMessage.Shot(0, path));
            link.Queue(new NetMessage.Points(0, ShotSolver.Points(path, g.Gc.CurrentRange(withWind: true))));
            var pose = g.Gc.BowAnimation!.gameObject.GetComponent<ArcherPose>()!;
            g.Until(() => pose.Raise > 0f, 20f, "the peer's figure to raise its bow");
            float raised = g.Time;
            var sway = new List<Vector2>();
            g.Until(() => pose.Draw > 0f, 5f, "the string drawn");
            while (pose.Draw > 0f)
            {
                sway.Add(pose.aimOffset);
                g.Step();
                if (g.Time - raised > 10f) throw new Xunit.Sdk.XunitException("the peer's figure never released");
            }
            float drawn = g.Time - raised;
            g.Until(() => g.Shots.Count == 2, 10f, "the peer's arrow");
            Assert.DoesNotContain("disagree", peer);
            var landing = Bow.Inst!.arrows.Last().trans.position;
            return new Replayed(drawn, g.Shots[1], landing, sway);
        }
    }

    /// <summary>The figure draws for as long as the peer held, kept between a watchable shortest and longest draw.</summary>
    [Theory]
    [InlineData(90, 0, 1.5f)]
    [InlineData(90, 210, 5f)]
    [InlineData(30, 0, PeerDraw.ShortestSeconds)]
    [InlineData(90, 900, PeerDraw.LongestSeconds)]
    public void ThePeersFigureDrawsAsLongAsThePeerHeld(int aiming, int resting, float drawSeconds)
    {
        var replayed = PeerArrow(PeerPath(aiming, resting));
        Assert.InRange(replayed.DrawSeconds, drawSeconds - 0.05f, drawSeconds + 0.05f);
        Assert.Equal("peer", replayed.Shot.By);
    }

    /// <summary>
    /// The same aim held a moment or a long while: a longer draw, the same points, the same landing. A steady hand
    /// keeps the bow arm still, a wandering one sways it; at the release the arm points where the arrow goes.
    /// </summary>
    [Fact]
    public void AHeldAimDrawsLongerScoresTheSameAndASteadyHandHoldsTheArmStill()
    {
        var quick = PeerArrow(PeerPath(90, 0));
        var held = PeerArrow(PeerPath(90, 240));
        var wandering = PeerArrow(PeerPath(90, 0, wandering: 240));
        Assert.True(held.DrawSeconds > quick.DrawSeconds + 3f, $"held {held.DrawSeconds:F2} s, quick {quick.DrawSeconds:F2} s");
        Assert.Equal((quick.Shot.Points, quick.Shot.Distance), (held.Shot.Points, held.Shot.Distance));
        Assert.Equal(quick.Landing, held.Landing);

        static float Spread(IEnumerable<Vector2> sway) => sway.Max(o => o.X) - sway.Min(o => o.X);
        // The steady hand's last three seconds at anchor: not a hair of sway.
        Assert.Equal(0f, Spread(held.Sway.Skip(held.Sway.Count - 180)));
        Assert.True(Spread(wandering.Sway.Skip(wandering.Sway.Count - 180)) > 0.1f, "the wandering hand did not sway the bow arm");
        Assert.All(quick.Sway.Concat(held.Sway).Concat(wandering.Sway), o => Assert.True(MathF.Abs(o.X) <= PeerDraw.MostSway && MathF.Abs(o.Y) <= PeerDraw.MostSway));
        Assert.Equal(Vector2.Zero, wandering.Sway[^1]);
    }

    /// <summary>
    /// The pause board cannot hold a network match: the other side would wait on it forever. The clock runs on under
    /// it, the turn times out as usual and the lost arrow goes to the peer; the board says so.
    /// </summary>
    [Fact]
    public void ThePauseBoardDoesNotHoldTheClockOfANetworkMatch()
    {
        var (g, link, _) = Joined();
        using (g)
        {
            var timeOuts = new List<string>();
            g.Session.Events.Custom += (kind, _) => { if (kind == "time_out") timeOuts.Add(kind); };
            g.Until(() => ControllerMatch.Of(g.Gc).Turns.TimerRunning, 15f, "the player's clock");
            LobbyRun.TapAndSettle(g, "Btn_pause");
            var pop = PlayTimPop.Inst!;
            Assert.True(LobbyRun.Open(pop.PuseBordPop));
            Assert.Equal(PlayTimPop.MatchPauseNote + "\n" + PlayTimPop.NetworkPauseLine, pop.PauseNote!.text);
            var shown = g.Gc.WaitTime!.text;
            g.Seconds(2f);
            Assert.NotEqual(shown, g.Gc.WaitTime.text);
            g.Until(() => timeOuts.Count == 1, MatchTurns.ShotSeconds, "the time-out under the board");
            g.Seconds(1f);
            Assert.Contains(link.Sent, m => m is NetMessage.Shot { Exchange: 0, Path: null });
            Assert.Contains(link.Sent, m => m is NetMessage.Points { Exchange: 0, Value: 0 });
            Assert.Equal(2, g.Gc.turn);
            Assert.True(MatchTurns.MatchRunning);
        }
    }

    /// <summary>Leaving the range mid-match is a loss counted once, now, with the record closed in the same save.</summary>
    [Theory]
    [InlineData("btn_Dash_On")]
    [InlineData("TimeOutLeave")]
    public void LeavingMidMatchCountsOneLossAndClosesTheConnection(string exit)
    {
        var (g, link, _) = Joined();
        using (g)
        {
            var left = new List<string>();
            g.Session.Events.Custom += (kind, _) => { if (kind == "match_left") left.Add(kind); };
            if (exit == "btn_Dash_On")
            {
                g.Seconds(3f);
                LobbyRun.TapAndSettle(g, "Btn_pause");
            }
            else g.Until(() => LobbyRun.Open(g.Gc.Time_out_popup), 40f, "the time-out notice");
            g.Tap(exit);
            g.Until(() => g.World.Scenes.ActiveName == SceneNames.Dashboard, 5f, "the lobby");
            g.Step(3);
            Assert.Equal((0, 1, 1), MatchRun.Counters(g));
            Assert.False(g.World.Settings.HasKey(NetMatchRecord.Key));
            Assert.Single(left);
            Assert.Null(NetMatch.Inst);
            // The next start finds nothing left to count.
            NetMatchRecord.CountLeftMatch(g.World);
            Assert.Equal((0, 1, 1), MatchRun.Counters(g));
        }
    }

    /// <summary>Plays the match to its prize screen: this side's archer shoots, the scripted peer answers each arrow with a fair one.</summary>
    static void PlayOut(TestGame g, FakeLink link)
    {
        var archer = new Autoplayer(g.World, 1f, 7);
        int answered = 0;
        var path = new ShotPath();
        for (int i = 0; i < 80; i++) path.Add(new DragSample(1f / 60f, -3, 6));
        float end = g.Time + 400f;
        while (!MatchRun.PrizeOpen(g))
        {
            if (g.Time > end) throw new Xunit.Sdk.XunitException("the match did not reach its prize screen");
            // Our arrow k has gone: the peer's arrow k follows, with the points any honest game gives it.
            if (link.Sent.Count(m => m is NetMessage.Shot) > answered && GameController.Inst is { } gc)
            {
                link.Queue(new NetMessage.Shot(answered, path));
                link.Queue(new NetMessage.Points(answered, ShotSolver.Points(path, gc.CurrentRange(withWind: true))));
                answered++;
            }
            archer.BeforeFrame();
            g.Step();
        }
        g.Seconds(6f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BetAgainNeedsBothSidesAndADeclineSendsThePlayerNowhere(bool peerAgrees)
    {
        var (g, link, peer) = Joined(coins: 2000);
        using (g)
        {
            PlayOut(g, link);
            Assert.DoesNotContain("disagree", peer);
            int afterMatch = MatchRun.Coins(g);
            Assert.False(g.World.Settings.HasKey(NetMatchRecord.Key));
            g.Tap("BetAgainBtn");
            g.Step(2);
            Assert.Contains(link.Sent, m => m is NetMessage.Again { Wanted: true });
            // Only one side has said yes: nothing is staked yet.
            Assert.Equal(afterMatch, MatchRun.Coins(g));
            link.Queue(new NetMessage.Again(peerAgrees));
            if (peerAgrees) link.Queue(new NetMessage.Staked());
            g.Step(5);
            if (peerAgrees)
            {
                Assert.Equal(afterMatch - BetScript.Stake, MatchRun.Coins(g));
                Assert.True(g.World.Settings.HasKey(NetMatchRecord.Key));
                g.Until(() => GameController.Inst is { TotalGameCount: 0, Multi_Win: false } && MatchTurns.MatchRunning, 10f, "the rematch");
            }
            else
            {
                Assert.Equal(afterMatch, MatchRun.Coins(g));
                Assert.Contains("went back to the lobby", g.World.Find("NetNotice")!.transform.FindDeep("Message")!.gameObject.GetComponent<Zentorra.Engine.Text>()!.text);
            }
        }
    }

    /// <summary>A peer that never comes back wins this side the pot only if it had staked; otherwise the match is void.</summary>
    [Theory]
    [InlineData(true, 1500, 1)]
    [InlineData(false, 1000, 0)]
    public void APeerThatNeverComesBackIsAForfeitPaidOnlyWhenItStaked(bool peerStaked, int coinsAfter, int wins)
    {
        var (g, link, peer) = Joined(peerStakes: peerStaked);
        using (g)
        {
            link.Silent = true;
            g.Seconds(NetMatch.SilenceSeconds + NetMatch.ForfeitSeconds + 1f);
            Assert.Equal("left", peer[1]);
            Assert.StartsWith("forfeit", peer[2]);
            Assert.Equal(coinsAfter, MatchRun.Coins(g));
            Assert.Equal((wins, 0, wins), MatchRun.Counters(g));
            Assert.False(g.World.Settings.HasKey(NetMatchRecord.Key));
            Assert.False(MatchTurns.MatchRunning);
        }
    }
}

/*
 * Measures the turn cycle of a robot match against game time: opening, player's arrow, hand-over,
 * robot's arrow and hand-back, then the shot timer when it runs out, is stopped by a shot, stalls
 * or is held by a pause. Most tests build a MatchPlay, wait for a visible state and compare the
 * moment it appeared with a reference moment. Control passes between the sides through gc.turn, 1
 * for the player and 2 for the robot, while labels, rings and cameras follow later. The log of
 * shots and the event list show what was really fired or forfeited.
 */
using Zentorra.Engine;
using Zentorra.Game.InPlay;
using Zentorra.Game.Match;
using Zentorra.Game.Shooting;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Match;

/// <summary>The turn machinery of a robot match on the fixed clock: the opening, the hand-overs, the shot timer and its time-out.</summary>
public class MatchTurnTests
{
    /// <summary>
    /// A state can only be seen on a frame boundary, so measured times may be off by up to two and
    /// a half frames either way.
    /// </summary>
    const float Slack = 2.5f * TestGame.Frame;

    static bool Shown(GameObject? go) => MatchPlay.Shown(go);

    /// <summary>Steps until the condition holds and returns the game time it first held.</summary>
    static float When(MatchPlay m, Func<bool> condition, string what, float max = 30f)
    {
        // The condition is tested between steps, so the time returned is that of the first frame
        // on which it was seen to hold.
        m.Game.Until(condition, max, what);
        return m.Time;
    }

    [Fact]
    public void TurnsFollowTheirTimeline()
    {
        using var m = new MatchPlay(seed: 2);
        var gc = m.Gc;
        Assert.Equal(1, gc.turn);
        Assert.Equal("Your Turn", gc.Turnner!.text);
        Assert.True(gc.GameStartCamera!.activeSelfFlag);
        Assert.True(gc.URingBip!.activeSelfFlag);
        Assert.False(gc.ORingBip!.activeSelfFlag);
        Assert.Equal("50", gc.DistTxt.text);
        Assert.Contains(gc.Stadiuam_Online, gc.Stad_online);

        // The rows are awaited one after another and game time only runs forward, so they must
        // stay in order of time. A row placed too late would find its condition already true and
        // report the later moment. The third value is counted from m.StartedAt: the pop-up opens
        // at 1.5 s and begins to close at 4 s.
        var start = new (string what, Func<bool> probe, float at)[]
        {
            ("turn pop-up opening", () => gc.TurnerPop!.transform.localScale.X > 0.01f, 1.5f),
            ("opening camera off", () => !gc.GameStartCamera.activeSelfFlag, 2f),
            ("player's timer at 20", () => Shown(gc.TimerObj) && gc.WaitTime!.text == "20", 2f),
            ("turn pop-up closing", () => gc.TurnerPop!.transform.localScale.X < 0.99f, 4f),
        };
        foreach (var (what, probe, at) in start)
            Assert.InRange(When(m, probe, what) - m.StartedAt, at - Slack, at + Slack);

        m.ShootAtRadius(MatchPlay.RadiusFor(8));
        // The scored arrow is the zero point of the next table. The turn number is already 2 on
        // this frame, although the label and the camera change only 3.2 s later.
        float scored = When(m, () => m.Game.Shots.Count == 1, "the player's arrow");
        Assert.Equal(2, gc.turn);
        // The robot's timer comes up 4 s after the player's score, its release follows 3.2 s after
        // that, and the timer is hidden another 0.2 s later. The release has no single flag, so
        // its probe wants the bow animation stopped, an arrow index set and the arrow camera
        // switched on together.
        var player = new (string what, Func<bool> probe, float after)[]
        {
            ("player's set points", () => gc.U1Point!.text == "8", 2f),
            ("opponent's turn label", () => gc.Turnner.text == "Opponent Turn", 3.2f),
            ("opponent camera", () => gc.oppCam!.activeSelfFlag, 3.2f),
            ("robot's ring", () => gc.ORingBip.activeSelfFlag && !gc.URingBip.activeSelfFlag, 4f),
            ("robot's timer", () => Shown(gc.TimerObj), 4f),
            ("robot's release", () => gc.BowAnimation!.enabled == false && gc.shoot >= 0 && m.Game.World.Find("CAMAERROW")?.GetComponent<Camera>()?.enabled == true, 7.2f),
            ("robot's timer hidden", () => gc.TimerObj!.transform.localScale.X < 0.01f, 7.4f),
        };
        foreach (var (what, probe, after) in player)
            Assert.InRange(When(m, probe, what) - scored, after - Slack, after + Slack);

        float robot = When(m, () => m.Game.Shots.Count == 2, "the robot's arrow");
        Assert.Equal("robot", m.Game.Shots[1].By);
        Assert.Equal(1, gc.turn);
        Assert.Equal("Your Turn", gc.Turnner.text);
        // These delays are counted from the robot's arrow. The points show at 2 s, then ring,
        // exchange number, timer and main view all change at 3 s, so rows sharing a time may be
        // found on the same frame.
        var back = new (string what, Func<bool> probe, float after)[]
        {
            ("robot's set points", () => gc.U2Point!.text == m.Game.Shots[1].Points.ToString(), 2f),
            ("player's ring", () => gc.URingBip.activeSelfFlag && !gc.ORingBip.activeSelfFlag, 3f),
            ("second exchange", () => gc.ArrowValue!.text == "2", 3f),
            ("player's timer again", () => Shown(gc.TimerObj), 3f),
            ("main view for the player", () => !gc.oppCam!.activeSelfFlag, 3f),
        };
        foreach (var (what, probe, after) in back)
            Assert.InRange(When(m, probe, what) - robot, after - Slack, after + Slack);
    }

    [Fact]
    public void ATimeOutAt19AndAHalfSecondsForfeitsThePlayersArrow()
    {
        using var m = new MatchPlay(seed: 4, recordAudio: true);
        var gc = m.Gc;
        float started = When(m, () => Shown(gc.TimerObj), "the player's timer");
        var lines = PlayTimPop.Inst!.Time_Go_left!;
        float warned = When(m, () => lines.transform.localScale.X > 0.5f, "the red lines");
        // The warning comes 14.5 s into a timer that starts at 20, as the display reaches 05; the
        // time-out then follows 5 s later, at 19.5 s.
        Assert.InRange(warned - started, 14.5f - Slack, 14.5f + Slack);
        Assert.Equal("05", gc.WaitTime!.text);
        Assert.Contains(m.Game.Audio!.Log, e => e.action == "play" && e.clip.EndsWith("04"));

        float fired = When(m, () => gc.Time_out_popup_BG!.transform.localScale.X > 0.5f, "the time-out notice");
        Assert.InRange(fired - started, 19.5f - Slack, 19.5f + Slack);
        Assert.True(lines.transform.localScale.X < 0.5f);
        // The notice opens while the turn is still the player's; the turn passes half a second
        // later.
        Assert.Equal(1, gc.turn);
        float passed = When(m, () => gc.turn == 2, "the turn to pass");
        Assert.InRange(passed - fired, 0.5f - Slack, 0.5f + Slack);

        float robot = When(m, () => m.Game.Shots.Count == 1, "the robot's arrow");
        // The forfeited arrow leaves no shot in the log, so the first entry is the robot's and the
        // player's total stays 0.
        Assert.Equal("robot", m.Game.Shots.Single().By);
        Assert.Equal(0, gc.total);
        Assert.Equal("0", gc.U1Point!.text);
        m.Game.Tap("OkTimeOut");
        m.Game.Until(() => gc.ArrowValue!.text == "2", 4f, "the second exchange");
        Assert.InRange(m.Time - robot, 3f - Slack, 3f + Slack);
        Assert.Single(m.Events, e => e == "time_out");
        Assert.True(gc.Time_out_popup_BG!.transform.localScale.X < 0.5f);
    }

    [Fact]
    public void AShotReleasedWithSecondsLeftStopsTheTimerAndNoTimeOutFollows()
    {
        using var m = new MatchPlay(seed: 5);
        var gc = m.Gc;
        m.Game.Until(() => Shown(gc.TimerObj), 10f);
        // Fifteen seconds is past the warning at 14.5 s but short of the time-out at 19.5 s, so
        // the shot has to stop a timer that is already warning.
        m.Game.Seconds(15f);
        m.ShootAtRadius(MatchPlay.RadiusFor(9));
        Assert.False(ControllerMatch.Of(gc).Turns.TimerRunning);
        Assert.True(gc.TimerObj!.transform.localScale.X < 0.01f);
        // The robot releases about 7 s after the player's score, which is beyond the moment the
        // old timer would have run out.
        m.Game.Until(() => m.Game.Shots.Count == 2, 20f, "the robot's answer");
        Assert.DoesNotContain("time_out", m.Events);
        Assert.True(gc.Time_out_popup_BG!.transform.localScale.X < 0.5f);
    }

    /// <summary>A frame that stalls for two seconds, with the engine's frame cap and without one (as a host that passed the stall on would).</summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(5f)]
    public void AStalledFrameNeitherSkipsTheWarningNorForfeitsTwoArrows(float frameCap)
    {
        using var m = new MatchPlay(seed: 6, recordAudio: true);
        var gc = m.Gc;
        // With a cap of 0.1 the stalled frame counts as a tenth of a second; with 5 the full two
        // seconds pass in one frame.
        m.Game.World.Time.maximumDeltaTime = frameCap;
        m.Game.Until(() => Shown(gc.TimerObj), 10f);
        m.Game.Until(() => gc.WaitTime!.text == "06", 20f, "six seconds left");
        // One step from 06 can jump over the whole second in which 05 is first shown, which is
        // where the warning starts.
        m.Game.Session.Step(2f);
        bool redLines = false;
        m.Game.Until(() =>
        {
            // The lines are hidden again at the time-out, so they are sampled on every frame and
            // remembered instead of being checked at the end.
            redLines |= PlayTimPop.Inst!.Time_Go_left!.transform.localScale.X > 0.5f;
            return m.Game.Shots.Count == 1;
        }, 40f, "the robot's arrow");
        Assert.True(redLines, "the red lines never showed");
        Assert.Contains(m.Game.Audio!.Log, e => e.action == "play" && e.clip.EndsWith("04"));
        Assert.Single(m.Events, e => e == "time_out");
        // The robot shot once for the forfeited exchange and the turn is the player's again.
        m.Game.Seconds(4f);
        Assert.Single(m.Game.Shots);
        Assert.Equal(1, gc.turn);
        Assert.Equal("2", gc.ArrowValue!.text);
    }

    [Fact]
    public void ThePauseBoardHoldsTheShotTimerAndContinuingBringsThePlayScreenBack()
    {
        using var m = new MatchPlay(seed: 7);
        var gc = m.Gc;
        m.Game.Until(() => Shown(gc.TimerObj), 10f);
        m.Game.Seconds(8f);
        m.Game.Tap("Btn_pause");
        var held = gc.WaitTime!.text;
        // Forty seconds is twice the whole timer, so a countdown still running behind the board
        // would surely have timed out.
        m.Game.Seconds(40f);
        Assert.Equal(held, gc.WaitTime.text);
        Assert.DoesNotContain("time_out", m.Events);
        var playing = gc.PlayerModeOn!.transform;
        Assert.True(playing.localScale.X < 0.5f);
        m.Game.Tap("PauseNo");
        Assert.True(playing.localScale.X > 0.5f);
        float resumed = m.Time;
        m.Game.Until(() => m.Events.Contains("time_out"), 20f, "the time-out");
        // The display shows whole seconds and the time-out comes half a second before 20 is used
        // up, hence the uneven range: held at 12, it must fire 10.5 to 12.5 s after continuing.
        Assert.InRange(m.Time - resumed, int.Parse(held) - 1.5f, int.Parse(held) + 0.5f);
    }

    /// <summary>Held at "05" by the pause button or by a window that lost its focus, the warning sounds once, not in a loop.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATimerHeldAtFiveHoldsItsWarning(bool focusLoss)
    {
        using var m = new MatchPlay(seed: 7, recordAudio: true);
        var gc = m.Gc;
        m.Game.Until(() => Shown(gc.TimerObj), 10f);
        m.Game.Until(() => gc.WaitTime!.text == "05", 30f, "five seconds left");
        if (focusLoss) m.Game.World.Controls.HasFocus = false;
        else m.Game.Tap("Btn_pause");
        // The hold is far longer than the five seconds left, so a timer that kept running would
        // show in the text.
        m.Game.Seconds(19f);
        Assert.Equal("05", gc.WaitTime!.text);
        Assert.Single(m.Game.Audio!.Log, e => e.action == "play" && e.clip.EndsWith("04"));
        if (focusLoss) m.Game.World.Controls.HasFocus = true;
        // Both cases continue through the pause board, so regaining the focus does not by itself
        // resume play.
        m.Game.Tap("PauseNo");
        m.Game.Until(() => m.Events.Contains("time_out"), 20f, "the time-out");
        // Still one play after the timer has run out: continuing from 05 does not sound the
        // warning again.
        Assert.Single(m.Game.Audio.Log, e => e.action == "play" && e.clip.EndsWith("04"));
    }

    [Fact]
    public void APressInTheRobotsTurnShowsTheRivalMarkerAndFiresNothing()
    {
        using var m = new MatchPlay(seed: 8);
        var gc = m.Gc;
        m.ShootAtRadius(MatchPlay.RadiusFor(10));
        // The turn becomes 2 as soon as the arrow scores, but the label follows seconds later;
        // waiting for both puts the press inside the robot's announced turn.
        m.Game.Until(() => gc.turn == 2 && gc.Turnner!.text == "Opponent Turn", 10f);
        m.Game.Press(new System.Numerics.Vector2(0, -100));
        m.Game.Step(3);
        Assert.True(gc.Revals_turn!.transform.localScale.X > 0.5f);
        m.Game.DragBy(new System.Numerics.Vector2(0, 30));
        m.Game.Step(10);
        m.Game.Release();
        m.Game.Step();
        Assert.NotEqual(GameController.ControlState.Aim, gc.state);
        m.Game.Until(() => m.Game.Shots.Count == 2, 10f);
        // The refused press adds no arrow of its own: the log holds the player's first shot and
        // the robot's answer, in that order.
        Assert.Equal(new[] { "player", "robot" }, m.Game.Shots.Select(s => s.By));
    }
}

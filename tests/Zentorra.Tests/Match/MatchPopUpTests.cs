using Zentorra.Engine;
using Zentorra.Game.InPlay;
using Zentorra.Game.Match;
using Zentorra.Game.Shooting;
using Zentorra.Game.State;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Match;

/// <summary>
/// What a match puts over the range, watched frame by frame through whole matches: one pop-up at a time, no career
/// hint over a running timer, the shoot-off announced and explained, notices that close when their turn is over.
/// </summary>
public class MatchPopUpTests
{
    static bool Up(GameObject? go) => go != null && go.activeInHierarchy && go.transform.localScale.X > 0.01f;

    [Fact]
    public void ANewcomersMatchOpensNoCareerHintAndNoBannerOverASetPopUpOrAfterTheResult()
    {
        // A player who goes straight to a match: the first-shot and wind hints were never seen.
        using var m = new MatchPlay(seed: 41, presetSettings: s =>
        {
            s.DeleteKey(SettingsKeys.RELEASE);
            s.DeleteKey(SettingsKeys.WIND_OBJECT);
        });
        foreach (var r in new[] { 6, 6, 4, 4, 3, 3 }) m.RobotDraws.Enqueue(r);
        var gc = m.Gc;
        var pop = PlayTimPop.Inst!;
        var faults = new HashSet<string>();
        m.Game.AfterFrame += () =>
        {
            if (Up(pop.Wind_pop_perent) || Up(pop.hit_target_pop) || Up(pop.Realese) || Up(pop.HoldPlay) || Up(pop.training_msg)) faults.Add("a career hint");
            if (Up(gc.TurnerPop) && Up(pop.Set) && pop.Set!.transform.localScale.X > 0.9f) faults.Add("the turn banner over a set pop-up");
            if (gc.Multi_Win && gc.TurnerPop!.transform.localScale.X > 0.99f) faults.Add("the turn banner after the result");
            if (gc.Multi_Win && ControllerMatch.Of(gc).Turns.TimerRunning) faults.Add("a shot timer after the result");
        };
        for (int arrow = 0; arrow < 6; arrow++)
        {
            m.ShootAtRadius(MatchPlay.RadiusFor(5));
            // A quick shot: the banner that announced this turn never stands over the arrow.
            Assert.False(gc.TurnerPop!.transform.localScale.X > 0.99f, "the turn banner over the player's own arrow");
            int robot = m.Game.Shots.Count(s => s.By == "robot");
            m.Game.Until(() => m.Game.Shots.Count(s => s.By == "robot") == robot + 1, 40f, "the robot's arrow");
        }
        m.Game.Until(() => m.Results.Count == 1, 40f, "the match result");
        Assert.Empty(faults);
    }

    [Theory]
    [InlineData(7, true)]
    [InlineData(3, false)]
    public void ATiedThirdSetAnnouncesItsShootOffShowsItInTheSetBarAndTheResultSaysWhy(int playerArrow, bool won)
    {
        using var m = new MatchPlay(seed: 42);
        // Set 1 to the robot, set 2 to the player, set 3 tied 10-10, then one arrow each against the robot's 5.
        foreach (var r in new[] { 6, 6, 4, 4, 5, 5, 5 }) m.RobotDraws.Enqueue(r);
        var gc = m.Gc;
        var pop = PlayTimPop.Inst!;
        for (int arrow = 0; arrow < 6; arrow++)
        {
            m.ShootAtRadius(MatchPlay.RadiusFor(5));
            int robot = m.Game.Shots.Count(s => s.By == "robot");
            m.Game.Until(() => m.Game.Shots.Count(s => s.By == "robot") == robot + 1, 40f, "the robot's arrow");
        }
        m.Game.Until(() => m.Events.Contains("shoot_off"), 5f, "the shoot-off");
        m.Game.Step(40);
        Assert.True(Up(pop.Set), "the set pop-up announces the shoot-off");
        Assert.Equal(MatchSets.ShootOffText, gc.SetNote!.text);
        Assert.True(Up(gc.Draw));
        Assert.True(gc.ShootOffPill!.activeInHierarchy, "the set bar shows the shoot-off");
        float opened = m.Time;
        m.Game.Until(() => pop.Set!.transform.localScale.X < 0.01f, 4f, "the announcement to close");
        Assert.InRange(m.Time - opened, 1f, 2.6f);

        m.ShootAtRadius(MatchPlay.RadiusFor(playerArrow));
        Assert.True(gc.ShootOffPill.activeInHierarchy, "the set bar keeps the shoot-off through its exchange");
        m.Game.Until(() => m.Results.Count == 1, 40f, "the match result");
        Assert.Equal(won, m.Results.Single().Won);
        var verdict = SetScreen_OnlineWIn.Inst!.Verdict!.text;
        Assert.Contains("Shoot-off", verdict);
        Assert.Contains($"{playerArrow}", verdict);
        Assert.Contains(won ? "are yours" : "go to " + GS.Inst!.openentinfo.Name, verdict);
    }

    [Fact]
    public void EqualCupsSayOnTheResultThatTheyLose()
    {
        using var m = new MatchPlay(seed: 43);
        // Set 1 to the player, set 2 tied, set 3 to the robot: one set each, and the match is lost.
        foreach (var r in new[] { 4, 4, 5, 5, 6, 6 }) m.RobotDraws.Enqueue(r);
        for (int arrow = 0; arrow < 6; arrow++)
        {
            m.ShootAtRadius(MatchPlay.RadiusFor(5));
            int robot = m.Game.Shots.Count(s => s.By == "robot");
            m.Game.Until(() => m.Game.Shots.Count(s => s.By == "robot") == robot + 1, 40f, "the robot's arrow");
        }
        m.Game.Until(() => m.Results.Count == 1, 40f, "the match result");
        Assert.False(m.Results.Single().Won);
        Assert.Contains("equal cups lose the match", SetScreen_OnlineWIn.Inst!.Verdict!.text);
    }

    [Fact]
    public void AMatchTurnHasOneArrowASecondDrawWhileItFliesIsRefused()
    {
        using var m = new MatchPlay(seed: 45);
        m.ShootAtRadius(MatchPlay.RadiusFor(5));
        // The finger goes straight back down and drags while the arrow is in the air.
        m.Game.Press(new System.Numerics.Vector2(0, -100));
        m.Game.Seconds(0.3f);
        m.Game.DragBy(new System.Numerics.Vector2(0, 40));
        m.Game.Step(3);
        Assert.NotEqual(GameController.ControlState.Aim, m.Gc.state);
        m.Game.Release();
        m.Game.Until(() => m.Game.Shots.Count == 1, 8f, "the arrow");
        Assert.Equal(5, m.Game.Shots.Single().Points);
        m.Game.Seconds(1f);
        Assert.Single(m.Game.Shots);
    }

    [Fact]
    public void TheTimeOutNoticeMakesWayForTheRobotsTurn()
    {
        using var m = new MatchPlay(seed: 44);
        var gc = m.Gc;
        m.Game.Until(() => Up(gc.Time_out_popup), 30f, "the time-out notice");
        m.Game.Until(() => gc.oppCam!.activeSelfFlag, 6f, "the robot's draw");
        Assert.True(gc.Time_out_popup!.transform.localScale.X < 0.99f, "the notice stays up as the robot draws");
        m.Game.Seconds(1.1f);
        Assert.False(Up(gc.Time_out_popup), "the notice still stands over the robot's draw");
        Assert.False(Up(gc.Time_out_popup_BG));
    }
}

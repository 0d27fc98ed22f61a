/*
 * Plays whole robot matches with a fixed seed and queued robot draws, then checks cups, counters,
 * coins and the timing of the ending. Each test fills RobotDraws before the first shot, because
 * the robot takes its arrows from that queue in order. The player then shoots at a radius chosen
 * for the wanted points, and the test waits for the robot's answer before the next arrow. The end
 * is read from m.Results, the saved settings and the set screen.
 */
using Zentorra.Game.InPlay;
using Zentorra.Game.Match;
using Zentorra.Game.Session;
using Zentorra.Game.Shooting;
using Zentorra.Game.State;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Match;

/// <summary>
/// Whole matches rehearsed through play: the player lands 5 every arrow, the robot's draws are given,
/// so each set ends as the row says (P player, R robot, T tie, S a tied third set and a shoot-off the player wins).
/// </summary>
public class MatchOutcomeTests
{
    /// <summary>
    /// The columns are the sets, the player's cups, the robot's cups and whether the player wins. A
    /// tied set gives no cup, and the player must finish with more cups than the robot: PTR and RTP
    /// both end 1-1 and are lost. The second set decides the match when its winner did not lose the
    /// first, so TP stops at 1-0 while PT goes on to a third set.
    /// </summary>
    public static TheoryData<string, int, int, bool> Outcomes => new()
    {
        { "PP", 2, 0, true },
        { "RR", 0, 2, false },
        { "TP", 1, 0, true },
        { "TR", 0, 1, false },
        { "PRP", 2, 1, true },
        { "PRR", 1, 2, false },
        { "RPP", 2, 1, true },
        { "RPR", 1, 2, false },
        { "PTP", 2, 0, true },
        { "PTR", 1, 1, false },
        { "RTP", 1, 1, false },
        { "RTR", 0, 2, false },
        { "TTP", 1, 0, true },
        { "TTR", 0, 1, false },
        { "PRS", 2, 1, true },
    };

    const int PlayerArrow = 5;

    /// <summary>The robot's two arrows of a set: 4 and 4 lose to the player's 10, 6 and 6 beat it, 5 and 5 tie it.</summary>
    static IEnumerable<int> RobotArrows(char set) => set switch
    {
        'P' => [4, 4],
        'R' => [6, 6],
        'T' or 'S' => [5, 5],
        _ => throw new ArgumentOutOfRangeException(nameof(set)),
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void EachOutcomeCountsCupsSavesTheCountersAndPaysAWin(string sets, int cups, int robotCups, bool won)
    {
        using var m = new MatchPlay(seed: 21, coins: 500);
        foreach (var set in sets)
            foreach (var r in RobotArrows(set)) m.RobotDraws.Enqueue(r);
        // This extra draw is the robot's shoot-off arrow, which loses 4 to 5.
        if (sets.EndsWith('S')) m.RobotDraws.Enqueue(4);
        var titles = new List<string>();
        var gc = m.Gc;
        // The label is read only while the set pop-up is below full size; repeats for one set are
        // folded by Distinct in the check further down.
        m.Game.Session.Events.Custom += (kind, _) => { if (kind == "set_result" && PlayTimPop.Inst!.Set!.transform.localScale.X < 0.99f) titles.Add(gc.SetLabel!.text); };
        // Two arrows a set, plus one for a shoot-off: PRS needs 3 * 2 + 1 = 7.
        int arrows = sets.Length * 2 + (sets.EndsWith('S') ? 1 : 0);
        for (int i = 0; i < arrows; i++)
        {
            m.ShootAtRadius(MatchPlay.RadiusFor(PlayerArrow));
            // The turn must come back before the player can shoot again, so each pass waits until
            // the robot has answered arrow i.
            m.Game.Until(() => m.Game.Shots.Count(s => s.By == "robot") == i + 1, 40f, $"the robot's arrow {i + 1}");
        }
        m.Game.Until(() => m.Results.Count == 1, 30f, "the match result");

        Assert.All(m.Game.Shots.Where(s => s.By == "player"), s => Assert.Equal(PlayerArrow, s.Points));
        // A shoot-off belongs to the third set, so PRS still reports three sets.
        Assert.Equal(new MatchResult(won, cups, robotCups, sets.Length), m.Results.Single());
        Assert.Equal(Enumerable.Range(1, sets.Length).Select(n => "Set-" + n), titles.Distinct());
        Assert.True(gc.Multi_Win);
        Assert.False(MatchTurns.MatchRunning);
        var store = m.Game.World.Settings;
        // From 500 coins the stake leaves 0, and a win pays 1000 on top of that.
        Assert.Equal(won ? 1000 : 0, store.GetInt(SettingsKeys.Coin_value));
        Assert.Equal(won ? 1 : 0, store.GetInt(SettingsKeys.win_count));
        Assert.Equal(won ? 0 : 1, store.GetInt(SettingsKeys.lose_count));
        Assert.Equal(1, store.GetInt(SettingsKeys.total_count));
        // Nothing waits to be written: the balance and the counters were saved as the match was
        // counted.
        Assert.False(store.IsDirty);
        var screen = SetScreen_OnlineWIn.Inst!;
        Assert.Equal(sets.Length == 3, screen.Set3!.transform.localScale.X > 0.5f);
    }

    [Fact]
    public void AThirdSetTiedAtNineGoesToAShootOffThatKeepsTheTotals()
    {
        using var m = new MatchPlay(seed: 22);
        var gc = m.Gc;
        // Sets 1 and 2 split, then 9-9 in set 3 (player 4+5, robot 4+5), then 7 against 4.
        foreach (var r in new[] { 4, 4, 6, 6, 4, 5, 4 }) m.RobotDraws.Enqueue(r);
        foreach (var p in new[] { 5, 5, 5, 5, 4, 5 })
        {
            m.ShootAtRadius(MatchPlay.RadiusFor(p));
            // Counted after the player's release but before the robot can answer, so the wait
            // below is for exactly one more robot arrow.
            int robot = m.Game.Shots.Count(s => s.By == "robot");
            m.Game.Until(() => m.Game.Shots.Count(s => s.By == "robot") == robot + 1, 40f);
        }
        m.Game.Until(() => m.Events.Contains("shoot_off"), 5f, "the shoot-off");
        m.Game.Seconds(1f);
        // The shoot-off keeps the 9-9 totals and stays labelled as set 3, arrow 2, instead of
        // starting a fourth set from zero.
        Assert.Equal(("9", "9", "3", "2"), (gc.U1Point!.text, gc.U2Point!.text, gc.Set!.text, gc.ArrowValue!.text));
        Assert.True(gc.Draw!.transform.localScale.X > 0.5f);
        m.ShootAtRadius(MatchPlay.RadiusFor(7));
        m.Game.Until(() => m.Results.Count == 1, 40f, "the match result");
        // The shoot-off arrows are added to the tied totals: 9 + 7 = 16 against 9 + 4 = 13.
        Assert.Equal((16, 13), (gc.Set3UserScore, gc.Set3OppoScore));
        Assert.Equal(new MatchResult(true, 2, 1, 3), m.Results.Single());
    }

    /// <summary>
    /// The number is the time in seconds from Multi_Win turning true to the prize screen; a third
    /// set lengthens the sequence by 5.5 s.
    /// </summary>
    [Theory]
    [InlineData("PP", 12.0f)]
    [InlineData("PRP", 17.5f)]
    public void TheFinalSequenceCountsTheMatchAtItsTime(string sets, float countedAfter)
    {
        using var m = new MatchPlay(seed: 23);
        foreach (var set in sets)
            foreach (var r in RobotArrows(set)) m.RobotDraws.Enqueue(r);
        var gc = m.Gc;
        for (int i = 0; i < sets.Length * 2; i++)
        {
            m.ShootAtRadius(MatchPlay.RadiusFor(PlayerArrow));
            m.Game.Until(() => m.Game.Shots.Count(s => s.By == "robot") == i + 1, 40f);
        }
        m.Game.Until(() => gc.Multi_Win, 10f, "the final sequence");
        float begun = m.Time;
        m.Game.Until(() => MatchPlay.Shown(gc.WinnerScreen), 3f, "the set screen");
        Assert.InRange(m.Time - begun, 0.7f, 1.3f);
        m.Game.Until(() => m.Results.Count == 1, 30f, "the match result");
        // The prize screen opens at the end of the replay; the result is counted 0.2 s later.
        Assert.InRange(m.Time - begun, countedAfter + 0.2f - 0.05f, countedAfter + 0.2f + 0.05f);
        var screen = SetScreen_OnlineWIn.Inst!;
        Assert.Equal(sets.Length == 2 ? ("2", "0") : ("2", "1"), (screen.UCupWin!.text, screen.OCupWin!.text));
    }
}

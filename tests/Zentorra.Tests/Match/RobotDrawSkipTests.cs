/*
 * Plays one seeded match to its end through Play, once without skips and once with a tap or the
 * fire key, and compares what the two runs report. Play's loop shoots for the player and skips the
 * robot's draws, while a handler on AfterFrame times each draw. The two share drawStarted and
 * skipped, which the handler sets afresh when a draw begins.
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Match;
using Zentorra.Game.Session;
using Zentorra.Game.Shooting;
using Zentorra.Game.State;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Match;

/// <summary>
/// A tap or Space while the robot draws releases its arrow at once: the same seeded match, played with and without
/// the skips, scores every arrow alike and saves the same result, coins and counters.
/// </summary>
public class RobotDrawSkipTests
{
    /// <summary>
    /// Game seconds a draw runs before it is skipped.
    /// </summary>
    const float DrawnFor = 0.8f;

    [Theory]
    [InlineData("tap")]
    [InlineData("space")]
    public void SkippingTheRobotsDrawChangesNothingButTheWait(string skip)
    {
        var (plain, plainSaved, plainDraws) = Play(null);
        var (skipped, skippedSaved, skippedDraws) = Play(skip);
        Assert.Equal(plain.shots, skipped.shots);
        Assert.Equal(plain.result, skipped.result);
        Assert.Equal(plainSaved, skippedSaved);
        Assert.NotEmpty(skippedDraws);
        Assert.Equal(plainDraws.Count, skippedDraws.Count);
        // The skip comes on the first look at or after 0.8 s, and a tap needs a further frame
        // before its release, so the range from 0.75 to 1.0 s is wider above than below.
        Assert.All(skippedDraws, d => Assert.InRange(d, DrawnFor - 0.05f, DrawnFor + 0.2f));
        Assert.All(plainDraws, d => Assert.InRange(d, MatchRobot.RobotDrawSeconds - 0.05f, MatchRobot.RobotDrawSeconds + 0.05f));
    }

    static ((string shots, MatchResult result), string saved, List<float> draws) Play(string? skip)
    {
        using var m = new MatchPlay(seed: 51, coins: 2000);
        var gc = m.Gc;
        var keys = new ControlPlayer(m.Game, InputDevice.Keyboard);
        var draws = new List<float>();
        float drawStarted = -1f;
        bool skipped = false;
        // Timing hangs on the frame event because draws also begin inside the Until call below,
        // outside this loop's own steps. A start of -1 means that no draw is being timed.
        m.Game.AfterFrame += () =>
        {
            if (ControllerMatch.Of(gc).State.RobotDrawing && drawStarted < 0f) (drawStarted, skipped) = (m.Time, false);
            if (!ControllerMatch.Of(gc).State.RobotDrawing && drawStarted >= 0f)
            {
                draws.Add(m.Time - drawStarted);
                drawStarted = -1f;
            }
        };
        while (m.Results.Count == 0)
        {
            if (gc.turn == 1 && !gc.Multi_Win && !ControllerMatch.Of(gc).State.RobotDrawing && m.PlayersMoment)
            {
                m.ShootAtRadius(MatchPlay.RadiusFor(6));
                m.Game.Until(() => ControllerMatch.Of(gc).State.RobotDrawing || gc.Multi_Win, 20f, "the robot's draw");
                continue;
            }
            // The skipped flag limits this to one skip a draw, even if the robot is still drawing
            // on the next pass.
            if (skip != null && ControllerMatch.Of(gc).State.RobotDrawing && !skipped && m.Time - drawStarted >= DrawnFor)
            {
                skipped = true;
                if (skip == "tap")
                {
                    m.Game.Press(new Vector2(40, -60));
                    m.Game.Step();
                    m.Game.Release();
                }
                else keys.Tap(Control.Fire);
            }
            m.Game.Step();
            // Ends a stuck match with a failure after 400 game seconds instead of looping for
            // ever.
            if (m.Time > m.StartedAt + 400f) throw new Xunit.Sdk.XunitException("the match did not end");
        }
        // Leaves time for the ending to settle before the saved coins and counters are read.
        m.Game.Seconds(5f);
        var shots = string.Join(" ", m.Game.Shots.Select(s => $"{s.By}:{s.Points}/{s.Total}"));
        var store = m.Game.World.Settings;
        var saved = string.Join(",", new[] { SettingsKeys.Coin_value, SettingsKeys.win_count, SettingsKeys.lose_count, SettingsKeys.total_count }
            .Select(k => $"{k}={store.GetInt(k)}"));
        return ((shots, m.Results.Single()), saved, draws);
    }
}

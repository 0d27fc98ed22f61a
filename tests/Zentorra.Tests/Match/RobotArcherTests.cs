using Zentorra.Engine;
using Zentorra.Game.Match;
using Zentorra.Game.Shooting;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Match;

/// <summary>The robot archer: its uniform draw, and markers that score their ring on both match targets.</summary>
public class RobotArcherTests
{
    [Fact]
    public void TheRobotsDrawIsUniformOverZeroToTen()
    {
        using var m = new MatchPlay(seed: 12345);
        ControllerMatch.Of(m.Gc).State.robotDraw = null;
        const int draws = 22_000;
        var counts = new int[11];
        for (int i = 0; i < draws; i++) counts[ControllerMatch.Of(m.Gc).Robot.DrawRobotPoints()]++;
        double expected = draws / 11.0;
        double chi2 = counts.Sum(c => (c - expected) * (c - expected) / expected);
        // 10 degrees of freedom: above 29.6 happens one time in a thousand for a uniform source.
        Assert.True(chi2 < 29.6, $"chi-square {chi2:F1} over {string.Join(",", counts)}");
        Assert.All(counts, c => Assert.InRange(c, expected * 0.93, expected * 1.07));
    }

    /// <summary>Every marker of group N, on the target of sets 1 and 2 and on the swinging target of set 3, scores N.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void EveryMarkerScoresItsGroupsPointsOnBothTargets(int target)
    {
        using var m = new MatchPlay(seed: 3);
        var gc = m.Gc;
        if (target == 3) gc.Free_Hit_Short();
        // The third target swings: look at it at rest and at a few moments of its swing, stopped as the robot stops it.
        for (int look = 0; look < 3; look++)
        {
            m.Game.Seconds(0.9f);
            gc.Target_anim_Stop();
            for (int n = 0; n <= 10; n++)
            {
                var live = gc.MarkerGroup(n).Where(g => g.activeInHierarchy).ToList();
                Assert.NotEmpty(live);
                foreach (var marker in live)
                    Assert.True(GameController.PointsFor(ControllerMatch.Of(gc).Robot.DistanceInTargetPlane(marker.transform.position)) == n,
                        $"{marker.name} on target {target} lies {ControllerMatch.Of(gc).Robot.DistanceInTargetPlane(marker.transform.position):F3} from the centre");
            }
            gc.Target_anim_Start();
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(10)]
    public void TheRobotsArrowLandsOnAMarkerAndScoresTheDrawnPoints(int points)
    {
        using var m = new MatchPlay(seed: 9);
        m.RobotDraws.Enqueue(points);
        m.ShootAtRadius(MatchPlay.RadiusFor(6));
        m.Game.Until(() => m.Game.Shots.Count == 2, 20f, "the robot's arrow");
        var shot = m.Game.Shots[1];
        Assert.Equal(("robot", points), (shot.By, shot.Points));
        Assert.Equal(points, m.Gc.total1);
        var arrow = Bow.Inst!.arrows.Single();
        Assert.True(System.Numerics.Vector3.Distance(arrow.trans.position, m.Gc.Aim!.position) < 1e-3f);
        Assert.Contains(m.Gc.MarkerGroup(points), g => System.Numerics.Vector3.Distance(g.transform.position, m.Gc.Aim.position) < 1e-3f);
    }
}

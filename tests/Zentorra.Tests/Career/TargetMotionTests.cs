/*
 * Follows a swaying target through one shot: it moves before the release, holds still while the
 * arrow flies and sticks, and sways again once the main view is back. The test compares the
 * mover's local position at those moments, using the release event and the arrow's arrival time as
 * marks.
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Shooting;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Career;

public class TargetMotionTests
{
    [Theory]
    [InlineData(17)]
    [InlineData(24)]
    public void MovingTargetsFreezeFromTheReleaseUntilTheMainViewReturns(int level)
    {
        using var g = new TestGame(level: level, seed: 3);
        g.Step();
        var mover = g.Gc.targetRing!.transform;
        var before = mover.localPosition;
        g.Seconds(0.5f);
        Assert.NotEqual(before, mover.localPosition);
        Assert.True(g.Gc.Target_Anim.Count >= 1);

        float released = -1f;
        g.Session.Events.Launched += _ => released = g.Time;
        g.ShootAt(Vector2.Zero, compensateWind: true);
        g.Until(() => released >= 0f, 2f);
        // Taken right after the release is seen; the position must still be the same nearly three
        // seconds after the arrow arrives.
        var frozen = mover.localPosition;
        g.Until(() => g.Shots.Count == 1, 5f);
        // The arrow sticks to the still target and stays on it.
        Assert.True(Arrow.Inst!.main_arrow.IsChildOf(mover));
        // Distance steps move the whole set; the sway itself lives in the mover's local pose.
        g.Until(() => g.Time >= Arrow.Inst.arrivedAt + 2.95f);
        Assert.Equal(frozen, mover.localPosition);
        // The main camera being enabled again marks the end of the freeze. Half a second more
        // gives the sway time to show.
        g.Until(() => g.World.Find("CAMMAIN")?.GetComponent<Camera>()?.enabled == true, 1f, "the main view");
        g.Seconds(0.5f);
        Assert.NotEqual(frozen, mover.localPosition);
        Assert.Equal(10, g.Shots[0].Points);
    }
}

/*
 * Drives GameController with a simulated finger and checks its control state, the bow rig's
 * position and the stored release hint. A press leads to Focus, a drag leads on to Aim while the
 * shot gate is open, and a release before aiming leads back to Active with no arrow. Each test
 * steps the game after its input, because the state is read only once a frame has run.
 */
using System.Numerics;
using Zentorra.Game.Shooting;
using Zentorra.Game.State;
using Zentorra.Tests.Support;
using static Zentorra.Game.Shooting.GameController;

namespace Zentorra.Tests.Shooting;

/// <summary>The control states and the aim window of the bow rig.</summary>
public class ShotControlTests
{
    [Fact]
    public void TapWithoutDragGoesFocusThenActiveAndFiresNothing()
    {
        using var g = new TestGame(level: 1);
        g.Step();
        g.Press(new Vector2(0, -100));
        g.Step();
        Assert.Equal(ControlState.Focus, g.Gc.state);
        g.Release();
        g.Step();
        Assert.Equal(ControlState.Active, g.Gc.state);
        g.Seconds(2f);
        Assert.Empty(g.Shots);
        Assert.Null(Arrow.Inst);
    }

    [Fact]
    public void DragIsRefusedWhileTheShotGateIsClosedAndAcceptedOnceItOpens()
    {
        using var g = new TestGame(level: 1);
        g.Step();
        // The flag reads the other way round from its name: false closes the gate and holds the
        // drag at Focus, true lets it become Aim.
        g.Gs.StopShoot = false;
        g.Press(new Vector2(0, -100));
        g.Step();
        g.DragBy(new Vector2(0, 40));
        g.Step();
        Assert.Equal(ControlState.Focus, g.Gc.state);
        g.Release();
        g.Step();
        Assert.Equal(ControlState.Active, g.Gc.state);
        Assert.Null(Arrow.Inst);

        g.Gs.StopShoot = true;
        g.Press(new Vector2(0, -100));
        g.Step();
        g.DragBy(new Vector2(0, 40));
        g.Step();
        Assert.Equal(ControlState.Aim, g.Gc.state);
    }

    /// <summary>
    /// Both axes are pushed at once, so the bow ends in a corner of the window. Level 7 differs in
    /// its bottom limit, AimMinYFar.
    /// </summary>
    [Theory]
    [InlineData(1, 200f, 200f, AimMaxX, AimMaxY)]
    [InlineData(1, -200f, -200f, AimMinX, AimMinY)]
    [InlineData(7, -200f, -200f, AimMinX, AimMinYFar)]
    public void HeldDragKeepsMovingTheBowUntilTheWindowClampsIt(int level, float dx, float dy, float x, float y)
    {
        using var g = new TestGame(level: level);
        g.Step();
        g.Press(new Vector2(0, -100));
        g.Seconds(0.2f);
        g.DragBy(new Vector2(dx, dy));
        // No further drag events: the last step keeps pushing the rig every frame.
        g.Seconds(6f);
        var p = g.Gc.BowMove.position;
        Assert.Equal(x, p.X, 4);
        Assert.Equal(y, p.Y, 4);
        Assert.Equal(AimZ, p.Z, 4);
    }

    [Fact]
    public void FirstCompletedShotRecordsTheReleaseHintAsDone()
    {
        using var g = new TestGame(level: 1);
        // The key must be missing beforehand, or the check after the shot would prove nothing.
        Assert.False(g.World.Settings.HasKey(SettingsKeys.RELEASE));
        g.ShootAt(Vector2.Zero);
        Assert.Equal("TRUE", g.World.Settings.GetString(SettingsKeys.RELEASE));
    }
}

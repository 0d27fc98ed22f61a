using System.Numerics;
using Zentorra.Game.Shooting;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Shooting;

/// <summary>
/// Played levels leave no garbage while a player waits and aims, and little over a whole level with its shots,
/// landings and pop-ups, so the collector never has to stop the game mid-level.
/// </summary>
public sealed class SteadyPlayAllocationTests
{
    static long Bytes(Action frames)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        frames();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>Waits until the level is set up and the first arrow may go: the loading is over.</summary>
    static void WaitForTheShotGate(TestGame g)
    {
        g.CloseHints();
        g.Until(() => g.Gs.StopShoot && g.Gc.state is GameController.ControlState.Active or GameController.ControlState.Ideal
            && g.World.Find("CAMMAIN")?.GetComponent<Zentorra.Engine.Camera>()?.enabled == true, 20f, "the shot gate");
        g.CloseHints();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(22)]
    [InlineData(30)]
    public void WaitingAndAimingAllocateNothing(int level)
    {
        using var g = new TestGame(level: level, seed: 3);
        WaitForTheShotGate(g);
        g.Step(30);

        long waiting = Bytes(() => g.Step(60));

        g.Press(new Vector2(0, -100));
        g.Seconds(0.6f);
        g.DragBy(new Vector2(0, 14));
        g.Step(30);
        long aiming = Bytes(() =>
        {
            for (int i = 0; i < 90; i++)
            {
                g.DragBy(new Vector2(i % 2 == 0 ? 1 : -1, 0));
                g.Step();
            }
        });

        Assert.Equal((0L, 0L), (waiting, aiming));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(30)]
    public void FromTheFirstShotToTheResultPanelALevelAllocatesUnderAKilobyteAFrame(int level)
    {
        using var g = new TestGame(level: level, seed: 3);
        WaitForTheShotGate(g);
        float start = g.Time;
        int frames = 0;
        long bytes = Bytes(() =>
        {
            while (g.Results.Count == 0 && frames < 60 * 120)
            {
                int before = g.Shots.Count;
                g.ShootAt(Vector2.Zero, compensateWind: true);
                g.Until(() => g.Shots.Count > before || g.Results.Count > 0, 15f, "the arrow to land");
                frames = (int)((g.Time - start) / TestGame.Frame);
            }
            g.Seconds(3f);
        });
        Assert.NotEmpty(g.Results);
        frames = (int)((g.Time - start) / TestGame.Frame);
        Assert.True(bytes / frames <= 1024, $"{bytes} bytes over {frames} frames");
    }
}

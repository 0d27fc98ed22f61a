using System.Numerics;
using Zentorra.Game.Shooting;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Shooting;

/// <summary>
/// A shot's points follow from its drag path alone: bit for bit the same distance on every build, and the same
/// points whatever frame rate the finger moved at.
/// </summary>
public class ShotDeterminismTests
{
    // A fixed range of its own, so a change to the stadium's layout does not move the kept figures.
    static readonly ShotRange Range = new(-0.30f, -0.29f, -0.75f, -0.30f, -0.29f, 24.25f, 0.3f, -0.2f, GameController.AimMinY);

    /// <summary>Paths that cover a resting bow, steady drags, the clamps, and uneven frames of odd lengths.</summary>
    static ShotPath PathFor(string name)
    {
        var p = new ShotPath();
        switch (name)
        {
            case "still":
                for (int i = 0; i < 60; i++) p.Add(new DragSample(1f / 60f, 0, 0));
                break;
            case "aimed then held":
                Add(p, 72, -3, 6);
                Add(p, 20, 0, 6);
                Add(p, 30, 0, 0);
                break;
            case "on the gold":
                Add(p, 72, -3, 6);
                Add(p, 24, 0, 6);
                break;
            case "uneven frames":
                float[] frames = { 1f / 30f, 1f / 144f, 1f / 50f, 0.0123f, 0.1f };
                for (int i = 0; i < 60; i++) p.Add(new DragSample(frames[i % frames.Length], -2 - i % 3, 5 + i % 4));
                break;
            case "into the clamps":
                for (int i = 0; i < 300; i++) p.Add(new DragSample(1f / 60f, 200, 200));
                break;
            case "small corrections":
                Add(p, 70, -3, 6);
                for (int i = 0; i < 40; i++) p.Add(new DragSample(1f / 60f, i % 3 == 0 ? 1 : -1, i % 5 == 0 ? -2 : 3));
                break;
        }
        return p;
    }

    static void Add(ShotPath p, int frames, int dx, int dy)
    {
        for (int i = 0; i < frames; i++) p.Add(new DragSample(1f / 60f, dx, dy));
    }

    // Computed once and kept: any build of the game on any x64 machine must give exactly these bits.
    [Theory]
    [InlineData("still", 0x400C2693245A3CAAL, 0)]
    [InlineData("aimed then held", 0x3FC99AB37D134403L, 9)]
    [InlineData("on the gold", 0x3FB0ADA523FDC254L, 10)]
    [InlineData("uneven frames", 0x3FF1F22ADE36E87EL, 2)]
    [InlineData("into the clamps", 0x4023AC30D5B85061L, 0)]
    [InlineData("small corrections", 0x3FDF9AAA247F3534L, 7)]
    public void PathGivesTheSameDistanceBitForBitOnEveryBuild(string path, long distanceBits, int points)
    {
        double d = ShotSolver.Solve(PathFor(path), Range);
        Assert.True(BitConverter.DoubleToInt64Bits(d) == distanceBits && ShotSolver.Points(PathFor(path), Range) == points,
            $"{path}: 0x{BitConverter.DoubleToInt64Bits(d):X16}L, {ShotSolver.Points(PathFor(path), Range)} ({d:R})");
    }

    /// <summary>
    /// The same finger movement (the same pixels per second, the same seconds) shot at three frame rates through
    /// the real controller: the same points and, to rounding of the clock, the same distance.
    /// </summary>
    [Fact]
    public void SameFingerMovementScoresTheSameAtEveryFrameRate()
    {
        var results = new List<(float dist, int points, double solved)>();
        foreach (int fps in new[] { 30, 60, 120 })
        {
            using var g = new TestGame(level: 1);
            float frame = 1f / fps;
            void Run(float seconds) { for (int i = 0, n = (int)MathF.Round(seconds * fps); i < n; i++) g.Session.Step(frame); }
            g.Until(() => g.Gs.StopShoot && g.World.Find("CAMMAIN")?.GetComponent<Zentorra.Engine.Camera>()?.enabled == true, 20f, "the shot gate");
            g.CloseHints();
            g.Press(new Vector2(0, -100));
            Run(0.4f);
            // 240 pixels a second right and 120 up: whole pixels per frame at each rate.
            for (int i = 0, n = fps; i < n; i++)
            {
                g.DragBy(new Vector2(240f / fps, -120f / fps));
                g.Session.Step(frame);
            }
            for (int i = 0, n = fps / 2; i < n; i++)
            {
                g.DragBy(Vector2.Zero);
                g.Session.Step(frame);
            }
            g.Release();
            Run(3f);
            var shot = Assert.Single(g.Shots);
            var path = g.Gc.Shot.LastShot!;
            results.Add((shot.Distance, shot.Points, ShotSolver.Solve(path, g.Gc.CurrentRange(withWind: true))));
            // The live game scored exactly what its path solves to.
            Assert.Equal((float)results[^1].solved, shot.Distance);
        }
        Assert.All(results, r => Assert.Equal(results[1].points, r.points));
        Assert.All(results, r => Assert.Equal(results[1].dist, r.dist, 4));
    }
}

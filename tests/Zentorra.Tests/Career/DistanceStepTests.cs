/*
 * Plays whole levels shot by shot and checks when the distance label, the target's placement and
 * the camera speed change. Watch records the game time of releases and scores, Shoot sends one
 * arrow and waits until it has landed, and Placement supplies the expected position from the
 * game's own table. The tests then run the clock to just before or just after a delay counted from
 * one of the recorded times. Watch has to be attached before the first arrow, because the lists
 * are read by arrow index.
 */
using System.Numerics;
using Zentorra.Game.Career;
using Zentorra.Game.Session;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Career;

/// <summary>Distance steps over time, played through the real scene with the fixed clock.</summary>
public class DistanceStepTests
{
    /// <summary>
    /// Game times in the order of the arrows: Releases[0] is the first arrow leaving the bow,
    /// Scores[2] the third arrow being scored.
    /// </summary>
    sealed class Timeline
    {
        public readonly List<float> Releases = new(), Scores = new();
    }

    static Timeline Watch(TestGame g)
    {
        var t = new Timeline();
        g.Session.Events.Launched += _ => t.Releases.Add(g.Time);
        g.Session.Events.ShotScored += _ => t.Scores.Add(g.Time);
        return t;
    }

    /// <summary>Shoots a ring that keeps the level going (a 9 off the centre), waiting for the score.</summary>
    static void Shoot(TestGame g, float offset = 0.2f)
    {
        // The count is taken before shooting, so the wait ends on this arrow and not on an earlier
        // one. Without a score within 6 seconds the wait fails.
        int before = g.Shots.Count;
        g.ShootAt(new Vector2(offset, 0f), compensateWind: true);
        g.Until(() => g.Shots.Count == before + 1, 6f, "the arrow to land");
    }

    /// <summary>
    /// A routine and position that the table lacks throws, so a wrong pair in a test cannot pass as
    /// a default position.
    /// </summary>
    static Vector3 Placement(int routine, int posi) => Placements.TryStep(routine, posi, out var e) ? e.Position : throw new ArgumentException("no step");

    [Fact]
    public void LevelTwelveStepsAtTheFirstReleaseAndAfterTheThirdArrow()
    {
        using var g = new TestGame(level: 12, seed: 2);
        var t = Watch(g);
        var target = g.Gc.mainTarget2!;
        Shoot(g);
        Assert.Empty(g.Results);
        // The step is due three seconds after the release; the extra 0.05 leaves room for the
        // frame that carries it out.
        g.Until(() => g.Time >= t.Releases[0] + 3.05f);
        Assert.Equal("50", g.Gc.DistTxt.text);
        Assert.Equal(Placement(2, 2), target.localPosition);
        Shoot(g);
        Shoot(g);
        // The second step counts from the third arrow's score, not from its release. At 2.9
        // seconds the old label must still stand, and at 3.05 the new one.
        g.Until(() => g.Time >= t.Scores[2] + 2.9f);
        Assert.Equal("50", g.Gc.DistTxt.text);
        g.Until(() => g.Time >= t.Scores[2] + 3.05f);
        Assert.Equal("70", g.Gc.DistTxt.text);
        Assert.Equal(Placement(2, 3), target.localPosition);
    }

    [Fact]
    public void LevelNineteenIsWonAtThirtyFiveWithTwoStars()
    {
        using var g = new TestGame(level: 19, seed: 6);
        foreach (var offset in new[] { 0f, 0f, 0f })
        {
            Shoot(g, offset);
            Assert.Empty(g.Results);
        }
        // An offset of 0.75 lies in ring 5, which runs from 0.70 to 0.84. Three tens and this five
        // make 35, one short of the level's figure of 36, yet the level is won with two stars.
        Shoot(g, 0.75f);
        Assert.Equal(5, g.Shots[^1].Points);
        Assert.Equal(new LevelResult(19, true, 2, 35), Assert.Single(g.Results));
        Assert.Equal("0 / 36", "0 / " + g.Gc.Tot_point);
    }

    [Fact]
    public void LevelTwentyTwoFirstChangesOnlyTheCameraSpeed()
    {
        using var g = new TestGame(level: 22, seed: 4);
        var t = Watch(g);
        var target = g.Gc.mainTarget5!;
        var start = target.localPosition;
        Shoot(g);
        g.Until(() => g.Time >= t.Releases[0] + 3.05f);
        Assert.Equal("30", g.Gc.DistTxt.text);
        // The first step leaves both label and position alone; the camera speed below is the only
        // sign that it ran.
        Assert.Equal(start, target.localPosition);
        Assert.Equal(0.5f, g.Gc.CamRoot!.speed);
        Shoot(g);
        Shoot(g);
        g.Until(() => g.Time >= t.Scores[2] + 3.05f);
        Assert.Equal("50", g.Gc.DistTxt.text);
        Assert.Equal(Placement(5, 2), target.localPosition);
    }

    [Fact]
    public void LevelTwentySixMovesOnTheFourthRelease()
    {
        using var g = new TestGame(level: 26, seed: 9);
        var t = Watch(g);
        var target = g.Gc.mainTarget9!;
        var start = target.localPosition;
        for (int i = 0; i < 3; i++) Shoot(g);
        // Three arrows, and so three releases, have passed without a move. The label then changes
        // three seconds after the third score, still without moving the target.
        Assert.Equal(start, target.localPosition);
        g.Until(() => g.Time >= t.Scores[2] + 3.05f);
        Assert.Equal("70", g.Gc.DistTxt.text);
        Assert.Equal(start, target.localPosition);
        // Shoot would wait for the landing. Here the wait must end at the release, because the
        // target has to be in its new place by then.
        g.ShootAt(new Vector2(0.2f, 0f), compensateWind: true);
        g.Until(() => t.Releases.Count == 4, 6f);
        Assert.Equal(Placement(7, 3), target.localPosition);
    }

    [Theory]
    [InlineData(27, 2, 3, "50", "70")]
    [InlineData(28, 3, 4, "70", "90")]
    public void LevelsTwentySevenAndEightShowTheLabelBeforeTheyMove(int level, int firstPosi, int secondPosi, string firstLabel, string secondLabel)
    {
        using var g = new TestGame(level: level, seed: 5);
        var t = Watch(g);
        var target = level == 27 ? g.Gc.mainTarget10! : g.Gc.mainTarget11!;
        var start = target.localPosition;
        Shoot(g);
        g.Until(() => g.Time >= t.Releases[0] + 3.05f);
        Assert.Equal(firstLabel, g.Gc.DistTxt.text);
        // At this moment the label already shows the new distance while the target still stands at
        // the old one. The move is checked only after two more arrows.
        Assert.Equal(start, target.localPosition);
        Shoot(g);
        Shoot(g);
        Assert.Equal(Placement(7, firstPosi), target.localPosition);
        g.Until(() => g.Time >= t.Scores[2] + 3.05f);
        Assert.Equal(secondLabel, g.Gc.DistTxt.text);
        // The second step only stores its placement (Tar7_Move moves nothing); the target stays where the first put it.
        Assert.Equal(Placement(7, secondPosi), g.Gc.start);
        Assert.Equal(Placement(7, firstPosi), target.localPosition);
    }

    [Theory]
    [InlineData(6, 0.25f)]
    [InlineData(7, 0.22f)]
    [InlineData(13, 0.29f)]
    public void AStepSlowsTheCameraDriftForItsDistance(int level, float speed)
    {
        using var g = new TestGame(level: level, seed: 3);
        var t = Watch(g);
        Assert.Equal(0.4f, g.Gc.CamRoot!.speed);
        Shoot(g);
        g.Until(() => g.Time >= t.Releases[0] + 2.9f);
        // Checked at 2.9 and again at 3.05 seconds after the release, so a change that comes early
        // fails as well as one that never comes.
        Assert.Equal(0.4f, g.Gc.CamRoot.speed);
        g.Until(() => g.Time >= t.Releases[0] + 3.05f);
        Assert.Equal(speed, g.Gc.CamRoot.speed);
    }
}

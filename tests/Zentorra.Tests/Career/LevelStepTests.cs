/*
 * Decides levels with real arrows and checks the result, the saved stars and the unlocking of the
 * next level. Play turns wanted points into aiming offsets through For and confirms each arrow's
 * score, so a wrong verdict can be told from a stray shot. Two further tests check level 2's step
 * back after the first release and the level from which wind applies.
 */
using System.Numerics;
using Zentorra.Game.Scenes.Gameplay;
using Zentorra.Game.Session;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Career;

/// <summary>The level step decides levels from real shots.</summary>
public class LevelStepTests
{
    // Distances from the centre that score the given points.
    static float For(int points) => points switch { 0 => 2.5f, 1 => 1.4f, 3 => 1.05f, _ => 0.14f * (10 - points) + 0.07f };

    /// <summary>
    /// Aims without allowing for wind, which suits level 1, where there is none. For 3 points the
    /// offset is 1.05, the middle of a ring 0.14 wide; for 0 it is 2.5, beyond the face.
    /// </summary>
    static void Play(TestGame g, params int[] points)
    {
        foreach (var p in points)
        {
            int before = g.Shots.Count;
            g.ShootAt(new Vector2(For(p), 0f));
            g.Until(() => g.Shots.Count == before + 1, 5f, "the arrow to land");
            Assert.Equal(p, g.Shots[^1].Points);
        }
    }

    /// <summary>
    /// Columns are the arrows, the arrow that decides, whether the level is won, and its stars.
    /// Four threes pass the target of 10 on the fourth arrow, as three of them make only 9. Five
    /// ones reach 5, enough for one star once the arrows are spent; a miss and four ones stop at 4
    /// and lose.
    /// </summary>
    public static TheoryData<int[], int, bool, int> LevelOneCases => new()
    {
        { new[] { 3, 3, 3, 3 }, 4, true, 3 },
        { new[] { 1, 1, 1, 1, 1 }, 5, true, 1 },
        { new[] { 0, 1, 1, 1, 1 }, 5, false, 0 },
    };

    [Theory]
    [MemberData(nameof(LevelOneCases))]
    public void LevelOneIsDecidedByThePassTotalOrTheFifthArrow(int[] points, int decidedOn, bool won, int stars)
    {
        using var g = new TestGame(level: 1);
        // Shoots all but the deciding arrow first, to show that the level is not closed too early.
        Play(g, points[..(decidedOn - 1)]);
        Assert.Empty(g.Results);
        Play(g, points[decidedOn - 1]);
        var result = Assert.Single(g.Results);
        Assert.Equal(new LevelResult(1, won, stars, points.Sum()), result);
        Assert.Equal(won ? stars : 0, g.Gs.AllLevelInfo[0].star);
        Assert.Equal(won, g.Gs.AllLevelInfo[1].active);
    }

    [Fact]
    public void LevelTwoStepsBackToFiftyThreeSecondsAfterTheFirstRelease()
    {
        using var g = new TestGame(level: 2, seed: 3);
        var target = g.Gc.mainTarget!;
        var before = target.localPosition;
        Assert.Equal("30", g.Gc.DistTxt.text);
        // Minus one means not released yet; the event overwrites it with the game time, from which
        // the delays below are counted.
        float released = -1f;
        g.Session.Events.Launched += _ => released = g.Time;
        g.ShootAt(Vector2.Zero, compensateWind: true);
        g.Until(() => released >= 0f, 2f);
        g.Until(() => g.Time >= released + 2.9f);
        Assert.Equal("30", g.Gc.DistTxt.text);
        Assert.Equal(before, target.localPosition);
        g.Until(() => g.Time >= released + 3.1f);
        Assert.Equal("50", g.Gc.DistTxt.text);
        Assert.Equal(new Vector3(0.242f, 0.269f, 0.267f), target.localPosition);
        Assert.Equal(0.4f, g.Gc.CamRoot!.speed);
        // Compared with no decimals, so the target need only stand about 6 units farther back than
        // the 30 mark.
        Assert.Equal(RangeLayout.Target30.Z + 6f, g.Gc.targetRing!.transform.position.Z, 0);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(30, true)]
    public void WindIsShownAndDrawnFromLevelTwoOn(int level, bool windy)
    {
        using var g = new TestGame(level: level);
        g.Step();
        Assert.Equal(windy, g.Gc.Wind_wheel!.activeSelfFlag);
        // From level 2 on the wind is one of four values; below that its strength must be exactly
        // zero.
        if (windy) Assert.Contains(g.Gc.wind, new[] { 2, 3, 4, 5 });
        else Assert.Equal(0f, g.Gc.WindStrength);
    }
}

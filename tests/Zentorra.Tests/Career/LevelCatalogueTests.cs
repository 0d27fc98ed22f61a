using Zentorra.Game;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Career;

/// <summary>Each level starts with its own target set, stadium, distance, point target and wind.</summary>
public class LevelCatalogueTests
{
    /// <summary>
    /// Sets and stadiums count from 1, while the scene's lists count from 0: level 22 with set 12
    /// means All_Target[11].
    /// </summary>
    public static TheoryData<int, int, int, string, int> Levels => new()
    {
        // level, set, stadium, distance label, point target (0 = none shown)
        { 0, 1, 1, "30", 0 }, { 1, 1, 1, "30", 10 }, { 2, 1, 1, "30", 12 }, { 3, 1, 1, "30", 14 },
        { 4, 1, 1, "50", 16 }, { 5, 1, 1, "70", 18 }, { 6, 1, 2, "90", 20 }, { 7, 1, 2, "110", 22 },
        { 8, 1, 2, "90", 24 }, { 9, 1, 2, "110", 28 }, { 10, 1, 2, "110", 32 }, { 11, 2, 4, "30", 18 },
        { 12, 2, 3, "30", 20 }, { 13, 2, 3, "30", 22 }, { 14, 3, 5, "30", 25 }, { 15, 3, 3, "30", 27 },
        { 16, 3, 3, "30", 29 }, { 17, 4, 3, "30", 32 }, { 18, 4, 3, "30", 34 }, { 19, 4, 3, "30", 36 },
        { 20, 5, 3, "30", 38 }, { 21, 5, 3, "30", 40 }, { 22, 12, 4, "30", 42 }, { 23, 6, 3, "30", 44 },
        { 24, 7, 3, "30", 46 }, { 25, 8, 3, "30", 48 }, { 26, 9, 2, "30", 45 }, { 27, 10, 3, "30", 32 },
        { 28, 11, 2, "30", 34 }, { 29, 1, 5, "30", 36 }, { 30, 13, 5, "30", 38 },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void LevelStartsWithItsOwnSceneryAndNumbers(int level, int set, int stadium, string label, int pointTarget)
    {
        using var g = new TestGame(level: level);
        g.Step();
        var gc = g.Gc;
        Assert.Equal(new[] { set }, Active(gc.All_Target));
        Assert.Equal(new[] { stadium }, Active(gc.Stadium));
        Assert.Equal(label, gc.DistTxt.text);
        Assert.Equal(pointTarget, gc.Tot_point);
        // Level 0 has no point target, so its points text is not checked.
        if (level > 0) Assert.Equal("0 / " + pointTarget, gc.GetTotalPoints!.text);
        Assert.Equal(level.ToString(), gc.LevelTxt!.text);
        Assert.Equal("Level : " + level, gc.Level_pop_Txt!.text);
        Assert.Equal(level >= 2, gc.Wind_wheel!.activeSelfFlag);
        Assert.True(g.Gs.StopShoot);
        // The level's target is the one the sight and the score use.
        Assert.True(gc.targetRing!.transform.IsChildOf(gc.All_Target[set - 1].transform));
        // Rows is indexed by level number, starting with level 0, and the row's Marker picks the
        // holder SetChild must sit under.
        Assert.True(gc.SetChild.IsChildOf(gc.TargetHolder(LevelCatalogue.Rows[level].Marker)!));
        Assert.Empty(g.Errors);
    }

    static int[] Active(List<Zentorra.Engine.GameObject> list)
        => list.Select((o, i) => (o, i)).Where(p => p.o.activeSelfFlag).Select(p => p.i + 1).ToArray();

    /// <summary>Where to aim, off the centre, for a given number of points: the middle of that ring.</summary>
    static float OffsetFor(int points) => GameController.RingWidth * (10 - points) + GameController.RingWidth * 0.5f;

    static int LitStars(GameController gc) => new[] { gc.Star1, gc.Star2, gc.Star3 }.Count(s => s!.activeSelfFlag);

    /// <summary>
    /// Some rows sit on either side of a threshold: on level 1, 4 points earn nothing and 5 earn a
    /// star; on level 6 the same happens between 15 and 16.
    /// </summary>
    [Theory]
    [InlineData(1, 4, 0)]
    [InlineData(1, 5, 1)]
    [InlineData(1, 8, 2)]
    [InlineData(1, 10, 3)]
    [InlineData(6, 15, 0)]
    [InlineData(6, 16, 1)]
    [InlineData(12, 17, 1)]
    [InlineData(17, 29, 1)]
    [InlineData(27, 26, 1)]
    [InlineData(19, 35, 2)]
    [InlineData(30, 38, 3)]
    public void AnArrowThatBringsTheTotalToAThresholdEarnsItsStarsWithTheTotalOnScreen(int level, int total, int stars)
    {
        using var g = new TestGame(level: level, seed: 4);
        g.Step();
        // The points of the earlier arrows; this arrow brings the total to the row's figure.
        int last = Math.Min(10, total);
        // One arrow gives at most ten, so a total of 35 starts from 25 and needs a ten, while a
        // total of 4 starts from 0 and needs a four.
        g.Gc.total = total - last;
        g.ShootAt(new System.Numerics.Vector2(OffsetFor(last), 0f), compensateWind: true);
        g.Until(() => g.Shots.Count == 1, 8f, "the arrow to land");
        Assert.Equal(last, g.Shots[0].Points);
        Assert.Equal(stars, g.Gc.ArrowStarCount);
        // The stars are counted as the arrow scores but light up later, so none may be lit yet;
        // two seconds on, the lit ones must match the count.
        Assert.Equal(0, LitStars(g.Gc));
        g.Seconds(2.05f);
        Assert.Equal(total + " / " + g.Gc.Tot_point, g.Gc.GetTotalPoints!.text);
        Assert.Equal(stars, LitStars(g.Gc));
        // A row need not end its level, so the result is compared only when there is one.
        if (g.Results.Count == 1) Assert.Equal(stars, g.Results[0].Stars);
    }

    /// <summary>The tables beside the catalogue keep up with its rows: a level added there without its stars or its cell fails here.</summary>
    [Fact]
    public void EveryRowIsItsLevelAndEveryCareerLevelHasItsStarsAndItsCellOnTheMap()
    {
        Assert.Equal(Enumerable.Range(0, LevelCatalogue.Rows.Length), LevelCatalogue.Rows.Select(r => r.Level));
        for (int level = 1; level <= LevelCatalogue.LastLevel; level++)
        {
            var (one, two, three) = StarThresholds.For(level);
            Assert.True(one > 0 && one < two && two <= three, $"level {level}: stars at {one}, {two}, {three}");
        }
        Assert.Equal(LevelCatalogue.LastLevel, LevelMapPositions.All.Length);
        Assert.False(StarThresholds.Has(LevelCatalogue.LastLevel + 1));
    }
}

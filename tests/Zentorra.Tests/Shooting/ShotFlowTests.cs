/*
 * Fires arrows through TestGame and checks what follows: points, texts, flight time, wind push,
 * object counts and the wind hint. ShootAt aims and releases, Until steps the game until the
 * landing is in Shots, and the checks then read the shared instances such as Bow.Inst and
 * PlayTimPop.Inst. Those instances belong to the running game, so they are read while its TestGame
 * is alive.
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Shooting;

/// <summary>A shot from press to score, through the real gameplay scene and the finger.</summary>
public class ShotFlowTests
{
    /// <summary>Arrow bodies that are drawn anywhere but on the bow's string: what the player sees stuck in the face or flying.</summary>
    static int DrawnArrows(World w) => w.Objects.Count(o => o.IsAlive && o.activeInHierarchy
        && o.GetComponent<MeshRenderer>() is { enabled: true, mesh.name: "Arrow" } && !o.transform.IsChildOf(GameController.Inst!.BowMove));

    [Fact]
    public void CentredShotOnLevelOneScoresTenAndShowsTheTotalLater()
    {
        using var g = new TestGame(level: 1);
        Assert.Equal("0 / 10", g.Gc.GetTotalPoints!.text);
        g.ShootAt(Vector2.Zero);
        g.Until(() => g.Shots.Count == 1, 5f, "the arrow to land");
        Assert.Equal(10, g.Shots[0].Points);
        Assert.Equal("You Get 10 Point", g.Gc.PointTxt!.text);
        Assert.Equal("0 / 10", g.Gc.GetTotalPoints.text);
        // The landing shows its points at once, but the total still reads 0; just over two seconds
        // later it has caught up.
        g.Seconds(2.05f);
        Assert.Equal("10 / 10", g.Gc.GetTotalPoints.text);
        Assert.Equal("1 / 5", g.Gc.ArrowText!.text);
        Assert.Empty(g.Errors);
    }

    [Fact]
    public void FlightToTheThirtyTargetTakesAboutASecondAndScoresOnce()
    {
        using var g = new TestGame(level: 1);
        float launched = -1f;
        g.Session.Events.Launched += _ => launched = g.Time;
        g.ShootAt(Vector2.Zero);
        g.Until(() => g.Shots.Count == 1, 5f, "the arrow to land");
        var arrow = Bow.Inst!.arrows.Single();
        // The launch and the arrival are both read from the game's clock, so their difference is
        // the flight time however fast the test itself runs.
        float flight = arrow.arrivedAt - launched;
        Assert.InRange(flight, 0.9f, 1.02f);
        // One more second gives the same arrow time to score again, which would show as a second
        // entry in Shots.
        g.Seconds(1f);
        Assert.Single(g.Shots);
        Assert.Equal(1, g.Gs.userinfo.arrow);
    }

    [Fact]
    public void EachShotLeavesOnlyTheNewestArrowInTheFace()
    {
        using var g = new TestGame(level: 1);
        // Two and three points first: a ten would win level 1 at once.
        g.ShootAt(new Vector2(1.2f, 0f));
        g.Until(() => g.Shots.Count == 1, 5f);
        Assert.Equal(1, DrawnArrows(g.World));
        // The baseline is taken after the first landing, when one arrow is already in the face.
        // Later shots must replace that arrow, so the count may not grow.
        int objects = g.World.Objects.Count;
        g.ShootAt(new Vector2(1.0f, 0f));
        g.Until(() => g.Shots.Count == 2, 5f);
        g.ShootAt(new Vector2(0.5f, 0f));
        g.Until(() => g.Shots.Count == 3, 5f);
        g.Step();
        Assert.Equal(1, DrawnArrows(g.World));
        Assert.Single(Bow.Inst!.arrows);
        Assert.Equal(objects, g.World.Objects.Count);
        Assert.Equal(3, g.Gs.userinfo.arrow);
        // By the 0.14 rings, 1.2 lies within 1.26 and gives 2, 1.0 lies between 0.98 and 1.12 and
        // gives 3, and 0.5 lies between 0.42 and 0.56 and gives 7.
        Assert.Equal(new[] { 2, 3, 7 }, g.Shots.Select(s => s.Points));
    }

    [Fact]
    public void WindPushesTheShotByItsTableOffset()
    {
        using var g = new TestGame(level: 5, seed: 7);
        g.Step();
        // Direction and strength are read from the game, not fixed here, so the test holds for any
        // wind that level 5 may draw from these two sets.
        int code = g.Gc.wind;
        float strength = g.Gc.WindStrength;
        Assert.Contains(code, new[] { 2, 3, 4, 5 });
        Assert.Contains(strength, new[] { 0.5f, 0.8f });
        var push = WindTable.Push(code, strength);
        g.ShootAt(Vector2.Zero);
        g.Until(() => g.Shots.Count == 1, 8f);
        var centre = g.Gc.targetRing!.transform.position;
        var landed = g.Gc.aimTargetPoint.position;
        // The sight settles within a hundredth of a unit of the centre; the push itself is exact.
        Assert.InRange(landed.X - (centre.X + push.X), -0.02f, 0.02f);
        Assert.InRange(landed.Y - (centre.Y + push.Y), -0.02f, 0.02f);
        Assert.InRange(g.Gc.Dist - push.Length(), -0.02f, 0.02f);
        // The shot was aimed at the centre, so the push alone decides the score: a strength of 0.8
        // blowing along one axis pushes 0.3, past the ring edge at 0.28, and gives 8.
        Assert.Equal(GameController.PointsFor(push.Length()), g.Shots[0].Points);
    }

    [Fact]
    public void CompensatingTheWindOnLevelFiveHitsTheGold()
    {
        using var g = new TestGame(level: 5, seed: 11);
        g.ShootAt(Vector2.Zero, compensateWind: true);
        g.Until(() => g.Shots.Count == 1, 8f);
        Assert.Equal(10, g.Shots[0].Points);
    }

    [Fact]
    public void PressesDuringTheFlightFireNothingMore()
    {
        using var g = new TestGame(level: 1);
        g.ShootAt(Vector2.Zero);
        for (int i = 0; i < 60; i++)
        {
            // Press, drag and release all fall between two steps, and the start point wanders from
            // 0 to 60, so many whole gestures are tried while the arrow is on its way.
            g.Press(new Vector2(i % 7 * 10, -50));
            g.DragBy(new Vector2(30, 30));
            g.Release();
            g.Step();
        }
        g.Until(() => g.Shots.Count == 1, 5f);
        g.Seconds(1f);
        Assert.Single(g.Shots);
        Assert.Single(Bow.Inst!.arrows);
        Assert.Empty(g.Errors);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(3, true)]
    public void TheWindHintOpensOnlyWhereTheWindBlows(int level, bool windy)
    {
        using var g = new TestGame(level: level, seed: 5);
        g.ShootAt(Vector2.Zero, compensateWind: true);
        g.Until(() => g.Shots.Count == 1, 8f);
        // The windless levels get the same wait, so a hint that opened late there would be caught
        // as well.
        g.Seconds(2.6f);
        var hint = PlayTimPop.Inst!.Wind_pop_perent!;
        Assert.Equal(windy, hint.transform.localScale.X > 0.99f);
        // The stored key must agree with the screen: it is written where the hint opened and stays
        // missing where it did not.
        Assert.Equal(windy, g.World.Settings.HasKey(SettingsKeys.WIND_OBJECT));
        // The hint's arrow points where the dial's does.
        if (windy) Assert.Equal(g.Gc.windTrans!.localEulerAngles.Z, hint.transform.FindDeep("Dial")!.Find("Arrow")!.localEulerAngles.Z, 0.5f);
    }
}

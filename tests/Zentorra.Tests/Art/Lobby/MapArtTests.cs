/*
 * Checks the lobby map's drawing against its level positions, using the pictures that the class
 * fixture draws once for the class. The path is tested first as plain numbers from MapPathY, then
 * as colours sampled from the finished map, at fixed columns and at cells and their midpoints. The
 * last test scans the locked token for dark pixels.
 */
using Zentorra.Game.Art.Lobby;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Art.Lobby;

public class MapArtTests(LobbyPictures pictures) : IClassFixture<LobbyPictures>
{
    [Fact]
    public void PathWindsThroughTheLevelCellsAcrossTheWholeMap()
    {
        // The cells sit at fixed places on a 2000-unit content with the picture stretched over 2000 x 666.7.
        const float scale = 2400f / 2000f;
        var cells = Zentorra.Game.Career.LevelMapPositions.All;
        for (int i = 0; i < 27; i++)
        {
            // Content x runs from the centre and y points up, while picture pixels start at the
            // top left. A cell at (0, 0) gives px = 1000 * 1.2 = 1200 and py = 333.3 * 1.2 = 400.
            float px = (cells[i].X + 1000f) * scale, py = (2000f / 6f - cells[i].Y) * scale;
            Assert.InRange(LobbyArt.MapPathY(px), py - 2f, py + 2f);
        }
        float min = float.MaxValue, max = float.MinValue;
        for (int x = 0; x < 2400; x += 4)
        {
            float y = LobbyArt.MapPathY(x);
            Assert.InRange(y, 40f, 760f);
            min = MathF.Min(min, y);
            max = MathF.Max(max, y);
        }
        Assert.True(max - min > 120f, "the path should wind, not run straight");
    }

    [Theory]
    [InlineData(80)]
    [InlineData(400)]
    [InlineData(900)]
    [InlineData(1200)]
    [InlineData(1900)]
    public void PathIsDrawnWhereTheMapSaysItRuns(int x)
    {
        var map = pictures[LobbyArt.MapBackground];
        Assert.True(Sandy(map.Get(x, (int)LobbyArt.MapPathY(x))), $"path at {x} is {map.Get(x, (int)LobbyArt.MapPathY(x))}");
    }

    /// <summary>Sandy: warm and light, not the greens, blues and greys around it.</summary>
    static bool Sandy(Zentorra.Engine.Color c) => c.r > 0.8f && c.r > c.g && c.g > c.b + 0.1f;

    /// <summary>The road, or the bridge's planks where it crosses the river: warm, red over green over blue.</summary>
    static bool Road(Zentorra.Engine.Color c) => Sandy(c) || (c.r > 0.4f && c.r > c.g + 0.1f && c.g > c.b + 0.1f);

    [Fact]
    public void TheRoadRunsUnderAllThirtyCellsAndBetweenEachPair()
    {
        var map = pictures[LobbyArt.MapBackground];
        var cells = Zentorra.Game.Career.LevelMapPositions.All;
        var off = new List<string>();
        for (int i = 0; i < cells.Length; i++)
        {
            var at = LobbyArt.MapPoint(new System.Numerics.Vector2(cells[i].X, cells[i].Y));
            if (!Road(map.Get((int)at.X, (int)at.Y))) off.Add($"cell {i + 1}");
            // The first cell has no predecessor. Later ones also test the halfway point, so a gap
            // between two good cells is reported too.
            if (i == 0) continue;
            var before = LobbyArt.MapPoint(new System.Numerics.Vector2(cells[i - 1].X, cells[i - 1].Y));
            var mid = (at + before) * 0.5f;
            if (!Road(map.Get((int)mid.X, (int)mid.Y))) off.Add($"between {i} and {i + 1}");
        }
        Assert.True(off.Count == 0, "off the road: " + string.Join(", ", off));
    }

    [Fact]
    public void ALockedCellDrawsNoPadlockOfItsOwnBehindTheNumber()
    {
        // The cell shows one small padlock under its number; the token itself stays plain.
        var locked = pictures[Zentorra.Game.Art.Lobby.LobbyArt.CellLocked];
        int dark = 0;
        for (int y = 36; y < 116; y++)
            for (int x = 40; x < 120; x++)
            {
                var c = locked.Get(x, y);
                // Transparent pixels are skipped whatever their stored colour. The sum limit of
                // 0.9 means an average below 0.3 per channel, and one such pixel fails the test.
                if (c.a > 0.5f && c.r + c.g + c.b < 0.9f) dark++;
            }
        Assert.True(dark == 0, $"{dark} outline pixels of a padlock on the locked token");
    }
}

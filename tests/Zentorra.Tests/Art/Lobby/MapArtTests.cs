using Zentorra.Game.Art;

namespace Zentorra.Tests.Art.Lobby;

public class MapArtTests(LobbyPictures pictures) : IClassFixture<LobbyPictures>
{
    [Fact]
    public void Path_winds_through_the_middle_band_of_the_whole_map()
    {
        float min = float.MaxValue, max = float.MinValue;
        for (int x = 0; x < 2400; x += 4)
        {
            float y = LobbyArt.MapPathY(x);
            min = MathF.Min(min, y);
            max = MathF.Max(max, y);
        }
        Assert.InRange(min, 800f * 0.3f, 800f * 0.5f);
        Assert.InRange(max, 800f * 0.5f, 800f * 0.75f);
        Assert.True(max - min > 120f, "the path should wind, not run straight");
    }

    [Theory]
    [InlineData(80)]
    [InlineData(400)]
    [InlineData(900)]
    [InlineData(1200)]
    [InlineData(1900)]
    [InlineData(2300)]
    public void Path_is_drawn_where_the_map_says_it_runs(int x)
    {
        var map = pictures[LobbyArt.MapBackground];
        var c = map.Get(x, (int)LobbyArt.MapPathY(x));
        // Sandy: warm and light, not the greens, blues and greys around it.
        Assert.True(c.r > 0.8f && c.r > c.g && c.g > c.b + 0.1f, $"path at {x} is {c}");
    }
}

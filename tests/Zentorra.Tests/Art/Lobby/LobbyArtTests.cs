/*
 * Checks the lobby pictures that LobbyArt registers: names, sizes, transparency, colours and the
 * parts that must stretch or stay open. Sizes is the central table: it feeds the general test and
 * is also the list of names the registration must match. Pictures are read through the shared
 * LobbyPictures fixture, while the registration test makes a library of its own.
 */
using Zentorra.Engine;
using Zentorra.Game.Art;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Art.Lobby;

public class LobbyArtTests(LobbyPictures pictures) : IClassFixture<LobbyPictures>
{
    const int Icon = 128;

    static readonly string[] Icons =
    [
        "play", "training", "match", "store", "settings", "sound_on", "sound_off", "music_on", "music_off", "profile",
        "back", "close", "video", "share", "edit", "map", "trophy", "lock", "check", "wifi_off", "sliders",
    ];

    /// <summary>Sceneries fill their whole picture; everything else stands on a clear background.</summary>
    static readonly HashSet<string> Opaque = ["lobby/background", "lobby/splash", "lobby/map_background"];

    /// <summary>
    /// Lists the complete set of lobby pictures, not a sample.
    /// RegisteringListsEveryNameOnceAndDrawsNothingYet compares these names with the registration,
    /// so a picture added or removed there needs the same change here.
    /// </summary>
    public static TheoryData<string, int, int> Sizes()
    {
        var data = new TheoryData<string, int, int>
        {
            { "lobby/logo", 900, 360 }, { "lobby/title", 900, 200 }, { "lobby/background", 1080, 2400 }, { "lobby/splash", 1080, 1920 },
            { "lobby/map_background", 2400, 800 }, { "lobby/map_path_dot", 32, 32 },
            { "lobby/cell", 160, 160 }, { "lobby/cell_locked", 160, 160 }, { "lobby/cell_current", 160, 160 },
            { "lobby/star_small", 48, 48 }, { "lobby/star_small_empty", 48, 48 }, { "lobby/coming_soon", 300, 200 },
            { "lobby/marker", 200, 240 }, { "lobby/coin", 128, 128 }, { "lobby/coin_stack", 256, 200 }, { "lobby/gift", 256, 256 },
            { "lobby/daily_cell", 240, 300 }, { "lobby/daily_cell_claimed", 240, 300 }, { "lobby/chest", 256, 256 },
            { "lobby/avatar_frame", 256, 256 }, { "lobby/header_bar", 1080, 180 }, { "lobby/button_big", 600, 180 }, { "lobby/ring", 256, 256 },
        };
        for (int i = 1; i <= 13; i++) data.Add($"DP/DP{i}", 256, 256);
        foreach (var icon in Icons) data.Add("icons/" + icon, Icon, Icon);
        return data;
    }

    public static TheoryData<string> IconNames() => new(Icons.Select(i => "icons/" + i));

    [Theory]
    [MemberData(nameof(Sizes))]
    public void EveryPictureIsRegisteredAndDrawnAtItsSize(string name, int width, int height)
    {
        Assert.True(pictures.Library.Has(name), $"{name} is not registered");
        var pic = pictures[name];
        Assert.Equal(name, pic.name);
        Assert.Equal((width, height), (pic.width, pic.height));
        int drawn = 0, soft = 0;
        // Reads only the alpha byte of each four-byte pixel. Soft pixels, neither clear nor solid,
        // are also counted as drawn.
        for (int i = 3; i < pic.rgba.Length; i += 4)
        {
            if (pic.rgba[i] > 0) drawn++;
            if (pic.rgba[i] is > 0 and < 255) soft++;
        }
        Assert.True(drawn > pic.width * pic.height / 50, $"{name} is nearly empty");
        if (Opaque.Contains(name))
        {
            // Drawn counts any alpha above zero, so this demands that no pixel is fully clear.
            Assert.Equal(pic.width * pic.height, drawn);
        }
        else
        {
            // Corners see-through, edges blended rather than stair-stepped.
            foreach (var (x, y) in new[] { (0, 0), (pic.width - 1, 0), (0, pic.height - 1), (pic.width - 1, pic.height - 1) })
                Assert.True(pic.Get(x, y).A8 == 0, $"{name} corner {x},{y} is not clear");
            // A 128 by 128 icon needs more than 64 soft pixels to pass.
            Assert.True(soft > (pic.width + pic.height) / 4, $"{name} has hard edges");
        }
    }

    [Fact]
    public void RegisteringListsEveryNameOnceAndDrawsNothingYet()
    {
        var lib = new PictureLibrary();
        LobbyArt.Register(lib);
        // The first value of a row is the name. Sorting both sides by ordinal makes the order of
        // registration irrelevant, while a missing, extra or doubled name still breaks the match.
        var expected = Sizes().Select(row => (string)row[0]).OrderBy(n => n, StringComparer.Ordinal).ToArray();
        Assert.Equal(expected, lib.Names.OrderBy(n => n, StringComparer.Ordinal));
        Assert.Equal(expected, LobbyArt.Names.OrderBy(n => n, StringComparer.Ordinal));
        Assert.Equal(LobbyArt.Names.Count(), LobbyArt.Names.Distinct().Count());
    }

    [Theory]
    [InlineData(1, "DP/DP1")]
    [InlineData(13, "DP/DP13")]
    public void AvatarNamesCountFromOne(int number, string name) => Assert.Equal(name, LobbyArt.Avatar(number));

    /// <summary>
    /// 0 and 14 lie just outside the accepted numbers 1 to 13, so an off-by-one at either end
    /// shows.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(14)]
    public void AvatarNumbersOutsideTheCastAreRefused(int number)
        => Assert.Throws<ArgumentOutOfRangeException>(() => LobbyArt.Avatar(number));

    [Theory]
    [MemberData(nameof(IconNames))]
    [InlineData("lobby/ring")]
    public void TintablePicturesArePureWhite(string name)
    {
        var pic = pictures[name];
        for (int y = 0; y < pic.height; y++)
            for (int x = 0; x < pic.width; x++)
            {
                var c = pic.Get(x, y);
                // Even the faintest edge pixel must be exactly white, or a tinted picture would
                // get a rim of another shade. Fully clear pixels may hold any colour.
                if (c.a > 0f) Assert.True(c.R8 == 255 && c.G8 == 255 && c.B8 == 255, $"{name} pixel {x},{y} is {c}");
            }
    }

    [Fact]
    public void BigButtonIsGreyScaleAndWhiteOnItsFace()
    {
        var pic = pictures[LobbyArt.ButtonBig];
        for (int i = 0; i < pic.rgba.Length; i += 4)
        {
            // The colour of a fully clear pixel is never seen, so it is not judged.
            if (pic.rgba[i + 3] == 0) continue;
            int r = pic.rgba[i], g = pic.rgba[i + 1], b = pic.rgba[i + 2];
            // Red and blue are each compared with green, so between themselves they may differ by
            // up to 48.
            Assert.True(Math.Abs(r - g) <= 24 && Math.Abs(g - b) <= 24, $"pixel {i / 4} is tinted ({r},{g},{b})");
        }
        var face = pic.Get(pic.width / 2, pic.height / 2);
        Assert.True(face.r > 0.85f && face.a > 0.99f, $"button face is {face}");
    }

    [Theory]
    [InlineData(LobbyArt.HeaderBar, LobbyArt.HeaderBarBorder)]
    [InlineData(LobbyArt.ButtonBig, LobbyArt.ButtonBigBorder)]
    public void BarsStretchBetweenTheirEnds(string name, int border)
    {
        var pic = pictures[name];
        for (int y = 0; y < pic.height; y++)
        {
            // Within a row, everything between the two borders must equal the first pixel after
            // the left one. Rows may differ from each other, so these bars can be widened but are
            // not shown to stretch in height.
            var first = pic.Get(border, y);
            for (int x = border; x < pic.width - border; x++) Assert.Equal(first, pic.Get(x, y));
        }
    }

    [Theory]
    [InlineData(LobbyArt.AvatarFrame, 128, 128)]
    [InlineData(LobbyArt.Marker, 100, 94)]
    [InlineData(LobbyArt.Ring, 128, 128)]
    public void FramesAreClearInsideAndSolidOnTheRim(string name, int cx, int cy)
    {
        var pic = pictures[name];
        Assert.Equal(0, pic.Get(cx, cy).A8);
        // This second point lies about 57 pixels from the middle on a diagonal, so the opening
        // must be wide and not just a small hole.
        Assert.Equal(0, pic.Get(cx + 40, cy - 40).A8);
        // Walks right from the middle to the first solid pixel. The walk halts at the last column,
        // so ending there means no rim was found before the picture's edge.
        int x = cx;
        while (x < pic.width - 1 && pic.Get(x, cy).A8 < 255) x++;
        Assert.True(x < pic.width - 1, $"{name} has no solid rim to the right of its middle");
    }

    [Fact]
    public void ClaimedDayDiffersFromAnOpenOneInTheMiddle()
    {
        var open = pictures[LobbyArt.DailyCell];
        var claimed = pictures[LobbyArt.DailyCellClaimed];
        Assert.True(LobbyPictures.Difference(open, claimed) > 0.03f);
        // The corners and outline are shared, so the cards line up in a row.
        Assert.Equal(open.Get(120, 7), claimed.Get(120, 7));
        Assert.Equal(open.Get(4, 150), claimed.Get(4, 150));
    }

    [Fact]
    public void StarsAreGoldWhenWonAndGreyWhenNot()
    {
        // Both stars are read at the same pixel, so only the colouring can account for the
        // difference.
        var full = pictures[LobbyArt.StarSmall].Get(24, 33);
        var empty = pictures[LobbyArt.StarSmallEmpty].Get(24, 33);
        Assert.True(full.r > 0.9f && full.b < 0.5f, $"filled star centre {full}");
        Assert.True(MathF.Abs(empty.r - empty.b) < 0.15f && empty.a > 0.5f, $"empty star centre {empty}");
    }

    [Fact]
    public void LockedCellIsGreyWhereTheOpenOneIsColoured()
    {
        var open = pictures[LobbyArt.Cell].Get(80, 40);
        var locked = pictures[LobbyArt.CellLocked].Get(80, 40);
        // The open cell must be clearly blue, with blue more than 0.3 above red; at the same pixel
        // the locked one must keep the two within 0.15.
        Assert.True(open.b - open.r > 0.3f, $"open cell face {open}");
        Assert.True(MathF.Abs(locked.b - locked.r) < 0.15f, $"locked cell face {locked}");
    }
}

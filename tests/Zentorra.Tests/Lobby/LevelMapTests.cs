/*
 * Plays the lobby's level map and the stage screen behind it with simulated taps and drags, and
 * checks scrolling, locks, markers and star totals. The tests pass `LobbyRun.Start` the callback
 * built by `Progress`, which writes a saved level list into the settings. Most then call
 * `OpenMap`, which waits for the lobby and taps the play button; the marker test at the end calls
 * `Stage_set` directly instead. The screens are reached through the static `LobbyRun.Lobby` and
 * `LevelScreen.Inst`, so a game must be running before they are read. Waits between taps matter,
 * because the stage screen opens more than a second after a cell is tapped.
 */
using Zentorra.Engine;
using Zentorra.Game;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Lobby;

public class LevelMapTests
{
    /// <summary>Saved progress with levels 1..<paramref name="unlocked"/> open and the given stars on level 1.</summary>
    static Action<SettingsStore> Progress(int unlocked, int starsOnFirst = 0) => s =>
    {
        // The ordinary settings go in first, so the level list written below is the last word on
        // `SettingsKeys.LevelMap`.
        LobbyRun.Regular(s);
        var levels = LevelMapFormat.FreshList();
        // The list counts from 0 and levels from 1: with `unlocked` 5, indices 0 to 4 open, which
        // are levels 1 to 5. The value must not exceed the list's length, or the index throws.
        for (int i = 0; i < unlocked; i++) levels[i].active = true;
        levels[0].star = starsOnFirst;
        s.SetString(SettingsKeys.LevelMap, LevelMapFormat.Write(levels));
    };

    static void OpenMap(Zentorra.Tests.Support.TestGame g)
    {
        LobbyRun.UntilIn(g);
        LobbyRun.TapAndSettle(g, "PlayBtn");
    }

    /// <summary>
    /// The rows come in pairs that share one scroll offset, so the map moves by groups of levels
    /// and not level by level: 5 and 9 both rest at -287.0388, while 10 already rests at -579.7789.
    /// </summary>
    [Theory]
    [InlineData(1, -0.000213623f)]
    [InlineData(4, -0.000213623f)]
    [InlineData(5, -287.0388f)]
    [InlineData(9, -287.0388f)]
    [InlineData(10, -579.7789f)]
    [InlineData(12, -579.7789f)]
    [InlineData(14, -875.9774f)]
    [InlineData(18, -875.9774f)]
    [InlineData(19, -1212.015f)]
    [InlineData(24, -1212.015f)]
    [InlineData(25, -1557f)]
    [InlineData(30, -1557f)]
    public void MapScrollsToTheCurrentLevelAndItsMarkerStandsThere(int unlocked, float x)
    {
        using var g = LobbyRun.Start(Progress(unlocked));
        OpenMap(g);
        var map = LevelScreen.Inst!;
        Assert.Equal(unlocked, map.CurrentLevelNo);
        // Compared at three decimals, so the tiny offset of the first group counts as zero.
        Assert.Equal(x, LobbyRun.Lobby.Swap_Level_Scren!.anchoredPosition.X, 3);
        var marked = map.LevelInfo.Where(c => c.Off_DP!.enabled).Select(c => c.level).ToList();
        // Comparing whole sequences makes a missing marker, a second marker and a marker on the
        // wrong cell all fail.
        Assert.Equal(new[] { unlocked }, marked);
        Assert.Equal(unlocked, map.LevelInfo.Count(c => c.IsOpen));
        // The current level's cell is inside the view, where a finger can reach it.
        var cell = (RectTransform)map.LevelInfo[unlocked - 1].transform;
        // The hit test at the cell's centre must return the cell itself, which fails if the scroll
        // left it out of reach or another element covers it.
        Assert.Same(cell.gameObject, g.World.UI.TopmostAt(cell.CanvasCenter));
    }

    [Fact]
    public void ALockedCellSaysWhatOpensItAndAnOpenOneLeadsThroughTheStageScreenIntoTheLevel()
    {
        // Two open levels give both cases in one run: cell 3 is locked and cell 2 can be played.
        using var g = LobbyRun.Start(Progress(2));
        OpenMap(g);
        g.Tap(LevelScreen.CellName(3));
        g.Seconds(1.6f);
        // A tap on a locked cell must leave the chosen level at 0, not merely keep the stage
        // screen shut.
        Assert.Equal(0, g.Gs.Leveld);
        Assert.False(LobbyRun.Open(LobbyRun.Lobby.Stage_screen));
        Assert.True(LobbyRun.Open(LobbyRun.Lobby.InfoBG));
        Assert.Equal(LevelCell.LockedMessage(3), LobbyRun.Lobby.Info_msg!.text);
        // Probes 8 units in from the button's minimum corner instead of its centre, so a notice
        // part that overlaps just the edge of the close button is noticed too.
        Assert.Same(LobbyRun.Lobby.InfoBG!.transform.FindDeep("CloseInfo")!.gameObject, g.World.UI.TopmostAt(UiRect.Of((RectTransform)LobbyRun.Lobby.InfoBG.transform.FindDeep("CloseInfo")!).Min + new System.Numerics.Vector2(8, 8)));
        LobbyRun.TapAndSettle(g, "CloseInfo");

        g.Tap(LevelScreen.CellName(2));
        Assert.Equal(2, g.Gs.Leveld);
        // The level is chosen at the tap, but its screen comes later: still shut after 1.0 s, open
        // by 1.8 s. Tests that tap `StagePlay` therefore wait 1.8 s first.
        g.Seconds(1.0f);
        Assert.False(LobbyRun.Open(LobbyRun.Lobby.Stage_screen));
        g.Seconds(0.8f);
        Assert.True(LobbyRun.Open(LobbyRun.Lobby.Stage_screen));
        g.Tap("StagePlay");
        Assert.True(LobbyRun.Open(LobbyRun.Lobby.WaitScreen_D));
        Assert.Equal(WaitTips.Wind, LobbyRun.Lobby.WaitScreen_D!.transform.Find("Tip")!.gameObject.GetComponent<Text>()!.text);
        g.Until(() => g.World.Scenes.ActiveName == SceneNames.StartLevelOffline, 2.2f, "the level");
        g.Step();
        Assert.False(g.Gs.GameMode);
        Assert.Equal("2", g.Gc.LevelTxt!.text);
    }

    [Fact]
    public void ClosingTheStageScreenKeepsTheChosenLevelAndTheMapReopensScrolled()
    {
        using var g = LobbyRun.Start(Progress(12));
        OpenMap(g);
        g.Tap(LevelScreen.CellName(12));
        g.Seconds(1.8f);
        LobbyRun.TapAndSettle(g, "LevelStageClose");
        Assert.False(LobbyRun.Open(LobbyRun.Lobby.Stage_screen));
        Assert.Equal(12, g.Gs.Leveld);
        LobbyRun.TapAndSettle(g, "LevelClose");
        Assert.False(LobbyRun.Open(LobbyRun.Lobby.Leve_scr));
        Assert.False(g.Gs.Quick_play);
        // Scroll is put back to zero by hand, so the last assertion can pass only if reopening the
        // map scrolls it again to level 12's place.
        LobbyRun.Lobby.Swap_Level_Scren!.anchoredPosition = System.Numerics.Vector2.Zero;
        LobbyRun.TapAndSettle(g, "PlayBtn");
        Assert.True(LobbyRun.Open(LobbyRun.Lobby.Leve_scr));
        Assert.True(g.Gs.Quick_play);
        Assert.Equal(-579.7789f, LobbyRun.Lobby.Swap_Level_Scren.anchoredPosition.X, 3);
    }

    [Fact]
    public void DraggingTheMapScrollsItWithinItsEnds()
    {
        using var g = LobbyRun.Start(Progress(1));
        OpenMap(g);
        g.Seconds(0.5f);
        var content = LobbyRun.Lobby.Swap_Level_Scren!;
        g.Press(new System.Numerics.Vector2(100, 0));
        // Twenty drags of -60 ask for -1200 units. The range below needs the map to have moved
        // clearly past -300 without passing its far end, and a further check keeps it from
        // drifting vertically.
        for (int i = 0; i < 20; i++)
        {
            g.DragBy(new System.Numerics.Vector2(-60, 0));
            g.Step();
        }
        g.Release();
        g.Seconds(2f);
        Assert.InRange(content.anchoredPosition.X, -1640.5f, -300f);
        Assert.Equal(0f, content.anchoredPosition.Y, 3);
        // Three swipes of 20 times -90 ask for 5400 units to the left, far more than the map's
        // travel, so the content has to come to rest at its end, -1640 to the nearest unit.
        for (int k = 0; k < 3; k++)
        {
            g.Press(new System.Numerics.Vector2(-100, 0));
            for (int i = 0; i < 20; i++)
            {
                g.DragBy(new System.Numerics.Vector2(-90, 0));
                g.Step();
            }
            g.Release();
        }
        g.Seconds(2f);
        Assert.Equal(-1640f, content.anchoredPosition.X, 0);
    }

    /// <summary>
    /// Texts are compared character for character, spacing included, so a change to a label's
    /// format needs the same change here.
    /// </summary>
    public static TheoryData<int, string, string, string> StageLines => new()
    {
        { 1, "5 Score", "8 Score", "10 Score" },
        { 8, "20 Score", "23 Score", "25 Score" },
        { 16, "24 Score", "27Score", "29 Score" },
        { 30, "33 Score", "36 Score", "38 Score" },
    };

    [Theory]
    [MemberData(nameof(StageLines))]
    public void StageScreenShowsTheLevelAndItsStarTotals(int level, string one, string two, string three)
    {
        using var g = LobbyRun.Start(Progress(LevelCatalogue.LastLevel));
        OpenMap(g);
        // With all levels open the map starts at the last group, where a low level's cell may be
        // out of reach. It is scrolled to the tested level first; a null from `ScrollFor` counts
        // as 0.
        LobbyRun.Lobby.Swap_Level_Scren!.anchoredPosition = new System.Numerics.Vector2(LevelScreen.ScrollFor(level) ?? 0f, 0f);
        g.Step();
        g.Tap(LevelScreen.CellName(level));
        g.Seconds(1.8f);
        Assert.True(LobbyRun.Open(LobbyRun.Lobby.Stage_screen));
        Assert.Equal(level.ToString(), LobbyRun.Lobby.Stage_no!.text);
        Assert.Equal((one, two, three), (LobbyRun.Lobby.score1!.text, LobbyRun.Lobby.score2!.text, LobbyRun.Lobby.score3!.text));
        // A number one past the last level must be ignored: the screen keeps showing the level set
        // before.
        LobbyRun.Lobby.Stage_set(LevelCatalogue.LastLevel + 1);
        Assert.Equal(level.ToString(), LobbyRun.Lobby.Stage_no.text);
    }

    [Fact]
    public void EveryOpeningOfTheMapShowsOneComingSoonSign()
    {
        using var g = LobbyRun.Start(Progress(3));
        OpenMap(g);
        // Three more rounds of closing and opening make four openings in all, so a sign added at
        // each opening would give a count of 4 instead of 1.
        for (int i = 0; i < 3; i++)
        {
            LobbyRun.TapAndSettle(g, "LevelClose");
            LobbyRun.TapAndSettle(g, "PlayBtn");
        }
        Assert.True(LobbyRun.Open(LobbyRun.Lobby.Leve_scr));
        Assert.Equal(1, LobbyRun.Lobby.Swap_Level_Scren!.Children.Count(c => c.name == "ComingSoon"));
    }

    [Theory]
    [InlineData(0, -112f)]
    [InlineData(1, 52f)]
    [InlineData(2, 168.8f)]
    [InlineData(3, 280.7f)]
    public void StageScreenMarkerStandsAtTheStarsWon(int stars, float x)
    {
        using var g = LobbyRun.Start(Progress(2, stars));
        g.Step();
        // `Progress` stores the stars on level 1, so that is the level to set. The call needs no
        // open map, and the marker's x then follows from the saved stars: 0 gives -112, 3 gives
        // 280.7.
        LobbyRun.Lobby.Stage_set(1);
        Assert.Equal(new System.Numerics.Vector2(x, 275f), LobbyRun.Lobby.score_done_logo!.anchoredPosition);
    }
}

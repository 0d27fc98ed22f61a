/*
 * Plays levels through TestGame and checks the ways out of play: the training end screen, the
 * stage card, the career end, the pause board, the way to the level map and the loss panel. Each
 * test builds its own game, drives it with shots, taps or direct calls on PlayTimPop.Inst, and
 * lets game time pass before it looks. A panel counts as open or closed by its local X scale,
 * close to 1 or close to 0, so the waits have to outlast its animation. Tests that end in the
 * lobby check the active scene name first.
 */
using System.Numerics;
using Zentorra.Game;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.InPlay;

public class InPlayExitTests
{
    [Fact]
    public void TrainingShowsItsEndScreenAfterEveryThirdArrow()
    {
        using var g = new TestGame(level: 0);
        // A lambda, so that each call reads the current scale; a plain local would keep the value
        // from before the first arrow.
        var endScreen = () => PlayTimPop.Inst!.Demo_win_scr!.transform.localScale.X;
        for (int round = 0; round < 2; round++)
        {
            for (int i = 0; i < 3; i++)
            {
                Assert.True(endScreen() < 0.01f, $"end screen open before arrow {i + 1} of round {round + 1}");
                g.ShootAt(Vector2.Zero);
                // Shots keeps growing over both rounds, so the target is a running total: the
                // first arrow of the second round (round 1, i 0) waits for shot 1 * 3 + 0 + 1 = 4.
                g.Until(() => g.Shots.Count == round * 3 + i + 1, 6f);
            }
            g.Seconds(2.6f);
            Assert.True(endScreen() > 0.99f);
            Assert.Equal("TRUE", g.World.Settings.GetString(SettingsKeys.TRAIN_SHOW));
            // The arrow count has to be back at 0 while the end screen is still up, before
            // KeepTraining is tapped.
            Assert.Equal(0, g.Gs.userinfo.arrow);
            g.Tap("KeepTraining");
            g.Seconds(0.6f);
        }
        // Six arrows and two end screens later, training must not have reported a level result.
        Assert.Empty(g.Results);
    }

    /// <summary>
    /// A null first text marks the career-end row, which skips the stage card's texts. The others
    /// are compared exactly, spacing included.
    /// </summary>
    [Theory]
    [InlineData(15, 16, "24 Score", "27Score", "29 Score")]
    [InlineData(29, 30, "33 Score", "36 Score", "38 Score")]
    [InlineData(-1, -1, null, null, null)]
    public void NextLevelOpensTheStageCardWithItsTotalsOrOnTheLastLevelTheCareerEnd(int level, int after, string? one, string? two, string? three)
    {
        // -1 stands for the last level.
        if (level < 0) (level, after) = (LevelCatalogue.LastLevel, LevelCatalogue.LastLevel);
        bool careerEnd = one is null;
        using var g = new TestGame(level: level);
        g.Step();
        PlayTimPop.Inst!.next_Level();
        g.Seconds(1.2f);
        // The level moves on inside next_Level's run, before the player answers the card: 15
        // becomes 16, while the last level stays where it is.
        Assert.Equal(after, g.Gs.Leveld);
        var gc = g.Gc;
        Assert.Equal(!careerEnd, gc.level_stage_screen!.transform.localScale.X > 0.99f);
        if (!careerEnd)
        {
            var pop = PlayTimPop.Inst;
            Assert.Equal(new[] { after.ToString(), one, two, three }, new[] { pop.Stage_no!.text, pop.score1!.text, pop.score2!.text, pop.score3!.text });
            return;
        }
        g.Seconds(1f);
        Assert.True(gc.final_screen!.transform.localScale.X > 0.99f);
        // Nothing is tapped here: the career end has to leave for the lobby by itself, within 1.2
        // + 1 + 9.1 = 11.3 seconds of next_Level.
        g.Seconds(9.1f);
        Assert.Equal(SceneNames.Dashboard, g.World.Scenes.ActiveName);
        // The lobby answers "PB" with its quick entrance, without the loading cover, and empties it.
        Assert.False(Level.Inst!.Loding_obj!.activeSelfFlag);
        Assert.Equal("", g.World.Settings.GetString(SettingsKeys.PB));
    }

    [Fact]
    public void ClosingTheStageScreenKeepsTheAdvancedLevelForARetry()
    {
        using var g = new TestGame(level: 4);
        g.Step();
        PlayTimPop.Inst!.next_Level();
        g.Seconds(1.1f);
        PlayTimPop.Inst.stageScreenClose();
        g.Seconds(1.1f);
        Assert.Equal(5, g.Gs.Leveld);
        // The retry must start level 5, the one next_Level moved on to, and not level 4, which was
        // just played. The distance and level labels are read after two frames to prove it.
        PlayTimPop.Inst.ReTryLevel();
        g.Step(2);
        Assert.Equal("70", g.Gc.DistTxt.text);
        Assert.Equal("5", g.Gc.LevelTxt!.text);
    }

    [Fact]
    public void PauseBoardOpensWhileTheGameGoesOnAndLeavingSetsTheLobbyFlags()
    {
        using var g = new TestGame(level: 3);
        g.Step();
        g.Tap("Btn_pause");
        // Compared with exactly 1 and without a wait, so the board has to be at full size by the
        // time Tap returns.
        Assert.Equal(1f, PlayTimPop.Inst!.PuseBordPop!.transform.localScale.X);
        float before = g.Time;
        g.Seconds(1f);
        Assert.True(g.Time > before);
        g.Tap("btn_Dash_off");
        g.Step();
        Assert.Equal(SceneNames.Dashboard, g.World.Scenes.ActiveName);
        Assert.True(g.Gs.GameMode);
        Assert.False(g.Gs.Ar_Anim);
        // The lobby answers "PB" with its quick entrance, without the loading cover, and empties it.
        Assert.False(Level.Inst!.Loding_obj!.activeSelfFlag);
        Assert.Equal("", g.World.Settings.GetString(SettingsKeys.PB));
    }

    /// <summary>
    /// Level 0 is the training, which needs a way out as much as a scored level does.
    /// </summary>
    [Theory]
    [InlineData(0, "Btn_pause")]
    [InlineData(3, "Btn_pause")]
    [InlineData(3, "ExitBtn")]
    public void EveryLevelHasAWayOutThatAsksBeforeLeaving(int level, string button)
    {
        using var g = new TestGame(level: level);
        g.Seconds(1f);
        var way = g.World.Find(button)!;
        Assert.True(way.transform.localScale.X > 0.99f, $"{button} is not shown on level {level}");
        g.Tap(button);
        g.Seconds(0.6f);
        // The first tap may only open the board; the scene changes after the second one, on
        // btn_Dash_off.
        Assert.Equal(SceneNames.StartLevelOffline, g.World.Scenes.ActiveName);
        Assert.Equal(1f, PlayTimPop.Inst!.PuseBordPop!.transform.localScale.X);
        g.Tap("btn_Dash_off");
        g.Step();
        Assert.Equal(SceneNames.Dashboard, g.World.Scenes.ActiveName);
    }

    [Fact]
    public void TheCareerEndStandsAloneWithThePlayersNameAndStars()
    {
        int last = LevelCatalogue.LastLevel;
        using var g = new TestGame(level: last, presetSettings: s => s.SetString(SettingsKeys.c_name, "Robin"));
        g.Step();
        // The list starts at 0 while levels start at 1, so these are the first and the last level.
        // Their 3 + 2 stars give the 5 expected below, out of three for each level.
        g.Gs.AllLevelInfo[0].star = 3;
        g.Gs.AllLevelInfo[last - 1].star = 2;
        var gc = g.Gc;
        // Opened by hand so that the zero scale checked later proves the career end closed the
        // result panel; otherwise it might never have been open.
        gc.WinScreen_Off!.transform.localScale = Vector3.One;
        PlayTimPop.Inst!.next_Level();
        g.Seconds(2.1f);
        Assert.True(gc.final_screen!.transform.localScale.X > 0.99f);
        Assert.Equal(0f, gc.WinScreen_Off.transform.localScale.X);
        Assert.Equal("Robin", gc.final_name!.text);
        Assert.Equal($"5 / {3 * last}", gc.final_stars!.text);
    }

    [Fact]
    public void MapOnTheResultPanelOpensTheLevelMapOnceTheLobbysEntranceLiftsItsCover()
    {
        using var g = new TestGame(level: 2);
        g.Step();
        PlayTimPop.Inst!.OpenLevelScreen();
        g.Until(() => g.World.Scenes.ActiveName == SceneNames.Dashboard, 1f, "the lobby");
        // Until stops as soon as the scene name changes; this frame lets the lobby run once before
        // its state is read.
        g.Step();
        var lobby = Level.Inst!;
        // This way back writes no "PB": the lobby plays its full entrance behind the loading cover, with the map already open under it.
        Assert.True(lobby.Loding_obj!.activeSelfFlag);
        Assert.False(g.Gs.NL);
        // A cover that is shrunk away or switched off counts as lifted, whichever comes first.
        g.Until(() => lobby.Loding_obj.transform.localScale.X < 0.01f || !lobby.Loding_obj.activeSelfFlag, 9f, "the cover to lift");
        g.Seconds(0.6f);
        Assert.True(lobby.Leve_scr!.transform.localScale.X > 0.99f && lobby.LevelScreen_D!.transform.localScale.X > 0.99f, "the level map is not open");
    }

    [Fact]
    public void ALostLevelOpensTheLossPanelWithWhatTheFirstStarNeeded()
    {
        using var g = new TestGame(level: 1);
        for (int i = 1; i <= 5; i++)
        {
            // Five arrows off centre, the first 0.3 farther out than the rest, add up to 4 points:
            // one short of the 5 that the hint must name.
            g.ShootAt(new Vector2(i == 1 ? 1.7f : 1.4f, 0f));
            g.Until(() => g.Shots.Count == i, 8f);
        }
        // Assert.Single hands back the only result, so a loss reported twice fails here too.
        Assert.False(Assert.Single(g.Results).Won);
        g.Seconds(3.2f);
        var gc = g.Gc;
        Assert.True(gc.WinScreen_Off!.transform.localScale.X > 0.99f);
        // A lost level offers no next button, and the row of the remaining ones has to stand at
        // its own position for a loss.
        Assert.Equal(0f, gc.btn_netxt!.transform.localScale.X);
        Assert.Equal(ResultPanelBuilder.LostRowPosition, ((Zentorra.Engine.RectTransform)gc.win_btn_panal!.transform).anchoredPosition);
        Assert.Equal("5 points earn the first star", gc.Lost_hint!.text);
        Assert.Equal(1f, gc.Lost_hint.transform.localScale.X);
        Assert.Equal("4 / 10", gc.WinTotalTxt!.text);
    }
}

using Zentorra.Game.Lobby;
using Zentorra.Game.State;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Lobby;

/// <summary>The way from the level map into a career level, with the quick taps a hurried player makes.</summary>
public class LevelStartTests
{
    static void SetUpAsCareerLevelOne(Zentorra.Tests.Support.TestGame g)
    {
        g.Until(() => g.World.Scenes.ActiveName == SceneNames.StartLevelOffline, 3f, "the level");
        g.Step();
        Assert.False(g.Gs.GameMode);
        Assert.True(g.Gc.PlayerModeOff!.activeSelfFlag);
        Assert.Equal("0 / 10", g.Gc.GetTotalPoints!.text);
        Assert.True(g.Gs.StopShoot, "the shot gate stays shut");
    }

    [Fact]
    public void ClosingTheMapRightAfterTappingALevelCancelsItsStageScreen()
    {
        using var g = LobbyRun.Start(LobbyRun.Regular);
        LobbyRun.UntilIn(g);
        LobbyRun.TapAndSettle(g, "PlayBtn");
        g.Tap(LevelScreen.CellName(1));
        g.Seconds(0.4f);
        g.Tap("LevelClose");
        g.Seconds(2.5f);
        Assert.False(LobbyRun.Open(LobbyRun.Lobby.Stage_screen), "the stage screen opened over the closed map");

        // The way in still works, and what loads is the career level.
        LobbyRun.TapAndSettle(g, "PlayBtn");
        g.Tap(LevelScreen.CellName(1));
        g.Seconds(1.8f);
        g.Tap("StagePlay");
        SetUpAsCareerLevelOne(g);
    }

    [Fact]
    public void PlayOnTheStageScreenAlwaysStartsACareerLevel()
    {
        using var g = LobbyRun.Start(LobbyRun.Regular);
        LobbyRun.UntilIn(g);
        LobbyRun.TapAndSettle(g, "PlayBtn");
        g.Tap(LevelScreen.CellName(1));
        g.Seconds(1.8f);
        // The map went away under the stage screen (its close clears the career flag).
        LobbyRun.Lobby.CloseLevel();
        g.Tap("StagePlay");
        SetUpAsCareerLevelOne(g);
    }
}

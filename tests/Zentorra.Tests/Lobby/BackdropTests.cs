/*
 * Checks the dim layers behind the lobby's stage card and the training end screen. One test
 * catches the card while it is still growing and measures its layer; the other taps a button lying
 * under the layer and expects nothing to happen.
 */
using System.Numerics;
using Zentorra.Game;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Lobby;

/// <summary>A dim layer behind a card covers the whole screen, and everything on it, for as long as the card is open.</summary>
public class BackdropTests
{
    [Fact]
    public void TheStageCardsDimLayerCoversTheWholeScreenFromTheFirstFrameOfItsOpening()
    {
        using var g = LobbyRun.Start(LobbyRun.Regular);
        LobbyRun.UntilIn(g);
        LobbyRun.TapAndSettle(g, "PlayBtn");
        g.Tap(LevelScreen.CellName(1));
        var card = LobbyRun.Lobby.Stage_screen!.transform;
        g.Until(() => card.localScale.X > 0.01f, 2f, "the stage card opening");
        g.Step();
        // Guards the timing: with the card already full size, the checks below would say nothing
        // about the opening.
        Assert.True(card.localScale.X < 0.99f, "the card should still be growing");
        var dim = g.World.Find("Stage_dim")!;
        Assert.True(LobbyRun.Open(dim));
        Assert.Equal(new Vector2(g.World.Screen.CanvasWidth, g.World.Screen.CanvasHeight), dim.rectTransform.RectSize);
        // Lets the card finish growing before its close button is tapped.
        g.Seconds(0.6f);
        LobbyRun.TapAndSettle(g, "LevelStageClose");
        Assert.False(LobbyRun.Open(dim));
    }

    [Fact]
    public void TheTrainingEndDimsTheExitButtonAndKeepsTheFingerOffIt()
    {
        using var g = new TestGame(level: 0);
        for (int i = 0; i < 3; i++)
        {
            g.ShootAt(Vector2.Zero);
            g.Until(() => g.Shots.Count == i + 1, 6f);
        }
        g.Seconds(2.6f);
        Assert.True(LobbyRun.Open(PlayTimPop.Inst!.Demo_win_scr));
        g.Tap("ExitBtn");
        g.Step(2);
        // The tap must neither leave the scene nor close the end screen.
        Assert.Equal(SceneNames.StartLevelOffline, g.World.Scenes.ActiveName);
        Assert.True(LobbyRun.Open(PlayTimPop.Inst!.Demo_win_scr));
    }
}

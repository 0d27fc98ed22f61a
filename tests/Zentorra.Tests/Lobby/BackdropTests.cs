/*
 * Opens one card in the lobby and one in training, and checks that the layer behind each keeps to
 * its task: it spans the canvas while the card is still growing, and a tap on a button beneath it
 * changes nothing.
 */
using System.Numerics;
using Zentorra.Engine;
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
        // Guards the moment of the check: at full size the card could no longer show that the
        // layer covers the screen from the start.
        Assert.True(card.localScale.X < 0.99f, "the card should still be growing");
        var dialog = card.gameObject.GetComponent<Dialog>()!;
        var dim = UiRect.Of((RectTransform)dialog.cover.transform);
        // Canvas coordinates have their origin at the screen's centre, so the edges lie half a
        // size away: a canvas 360 wide needs a layer from -180 or less to 180 or more.
        float halfW = g.World.Screen.CanvasWidth * 0.5f, halfH = g.World.Screen.CanvasHeight * 0.5f;
        Assert.True(dim.Min.X <= -halfW && dim.Min.Y <= -halfH && dim.Max.X >= halfW && dim.Max.Y >= halfH, $"dim {dim.Min}..{dim.Max}");
        Assert.True(dialog.cover.raycastTarget, "the dim layer keeps the finger off the map");
        g.Seconds(0.6f);
        LobbyRun.TapAndSettle(g, "LevelStageClose");
        Assert.False(dialog.IsOpen);
        Assert.Equal(0f, dialog.Fade);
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
        // The button is still in the scene under the layer, so the tap has to come to nothing:
        // same scene, end screen still open.
        g.Tap("ExitBtn");
        g.Step(2);
        Assert.Equal(SceneNames.StartLevelOffline, g.World.Scenes.ActiveName);
        Assert.True(LobbyRun.Open(PlayTimPop.Inst!.Demo_win_scr));
    }
}

/*
 * Raises the input's back flag and checks the answer in each place: the splash and the menu go to
 * the lobby, the lobby asks before quitting, and play toggles its pause board.
 */
using Zentorra.Game.State;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Lobby;

/// <summary>Escape, the desktop's back key, on every screen that gives it a meaning.</summary>
public class BackKeyTests
{
    /// <summary>
    /// Raises the flag for one frame and runs a second, so that a scene change or an opening panel
    /// has begun to show before the caller checks it.
    /// </summary>
    static void Back(TestGame g)
    {
        g.World.Input.BackPressed = true;
        g.Step();
        g.Step();
    }

    [Theory]
    [InlineData(SceneNames.Splash)]
    [InlineData(SceneNames.Manu)]
    public void BackOnTheSplashOrTheMenuGoesToTheLobbyAtOnce(string scene)
    {
        using var g = LobbyRun.Start(LobbyRun.Regular, scene: scene);
        g.Seconds(0.5f);
        // The splash moves on to the lobby by itself after a while, so this makes sure the key,
        // and not the passing time, causes the change checked next.
        Assert.Equal(scene, g.World.Scenes.ActiveName);
        Back(g);
        Assert.Equal(SceneNames.Dashboard, g.World.Scenes.ActiveName);
        // There it asks before quitting.
        LobbyRun.UntilIn(g);
        Back(g);
        Assert.True(LobbyRun.Open("Exit_Screen", g));
        Assert.False(g.World.QuitRequested);
    }

    static bool BoardOpen(TestGame g) => LobbyRun.Open("PuseBordPop", g);

    [Fact]
    public void BackInPlayOpensThePauseBoardAndAgainClosesIt()
    {
        using var g = new TestGame(level: 3);
        g.Seconds(1f);
        Back(g);
        g.Seconds(0.6f);
        Assert.True(BoardOpen(g));
        Assert.Equal(SceneNames.StartLevelOffline, g.World.Scenes.ActiveName);
        Back(g);
        g.Seconds(0.6f);
        Assert.False(BoardOpen(g));
        // The level goes on: an arrow still scores.
        g.ShootAt(System.Numerics.Vector2.Zero);
        g.Until(() => g.Shots.Count == 1, 10f, "the shot after the pause");
    }
}

/*
 * Takes focus away from a running game and checks what the game does next, in a level, in a match,
 * in the lobby and in the middle of an aim. Each test starts its own TestGame, brings it to the
 * moment of interest and calls LoseFocus, which clears the focus flag and lets game time pass. The
 * music volume is read before that call, because the later checks measure against it.
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.InPlay;
using Zentorra.Game.Shooting;
using Zentorra.Game.State;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Controls;

/// <summary>The window going to the background: the pause board in play, quieter music everywhere, no stray shot.</summary>
public class FocusLossTests
{
    /// <summary>
    /// A board still growing or shrinking counts as closed, as does a null or inactive one.
    /// </summary>
    static bool Open(GameObject? go) => go != null && go.activeInHierarchy && go.transform.localScale.X > 0.99f;

    static void LoseFocus(TestGame g)
    {
        g.World.Controls.HasFocus = false;
        g.Seconds(0.8f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LosingFocusInALevelOrAMatchOpensThePauseBoardAndDucksTheMusic(bool match)
    {
        using var g = new TestGame(level: 3);
        if (match)
        {
            // The same range played as a match.
            g.Gs.Quick_play = false;
            // Quick_play is set before the load so that the reloaded scene starts as a match;
            // GameMode then confirms it.
            g.World.Scenes.Load(SceneNames.StartLevelOffline);
            g.Step(2);
            Assert.True(g.Gs.GameMode);
        }
        g.Seconds(2f);
        var music = SoundManager.Inst!.BGAudio;
        float volume = music.volume;
        Assert.False(Open(PlayTimPop.Inst!.PuseBordPop));

        LoseFocus(g);
        Assert.True(Open(PlayTimPop.Inst!.PuseBordPop), "the pause board opens");
        Assert.True(music.volume < volume * 0.5f, $"the music ducks ({music.volume} of {volume})");
        // The expected value is the parameter itself: btn_Dash_On is up in a match and not in a
        // level.
        Assert.Equal(match, Open(PlayTimPop.Inst.btn_Dash_On));

        g.World.Controls.HasFocus = true;
        g.Step();
        // Exact equality after a single frame: the volume returns at once, with no fade.
        Assert.Equal(volume, music.volume);
        Assert.True(Open(PlayTimPop.Inst.PuseBordPop), "the board waits for the player");
    }

    [Fact]
    public void LosingFocusInTheLobbyOnlyDucksTheMusic()
    {
        using var g = new TestGame(level: null, scene: SceneNames.Dashboard);
        g.Seconds(9f);
        var music = SoundManager.Inst!.BGAudio;
        float volume = music.volume;
        int objects = g.World.ObjectCount;
        LoseFocus(g);
        Assert.True(music.volume < volume * 0.5f);
        Assert.Equal(SceneNames.Dashboard, g.World.Scenes.ActiveName);
        Assert.False(g.World.Find("PuseBordPop") is { } board && Open(board));
        g.World.Controls.HasFocus = true;
        g.Step();
        Assert.Equal(volume, music.volume);
        Assert.Equal(objects, g.World.ObjectCount);
    }

    [Fact]
    public void AMouseHeldMidAimWhenFocusGoesShootsNothingOnItsLateRelease()
    {
        using var g = new TestGame(level: 1);
        g.CloseHints();
        g.Until(() => g.Gs.StopShoot && g.World.Find("CAMMAIN")?.GetComponent<Camera>()?.enabled == true, 20f, "the shot gate");
        g.Press(new Vector2(0, -100));
        g.Seconds(0.4f);
        g.DragBy(new Vector2(0, 14));
        g.Step();
        Assert.Equal(GameController.ControlState.Aim, g.Gc.state);
        LoseFocus(g);
        // The button comes up only after focus has gone; three seconds then leave time for a stray
        // arrow to show.
        g.Release();
        g.Seconds(3f);
        Assert.Empty(g.Shots);
        Assert.Null(Arrow.Inst);
    }
}

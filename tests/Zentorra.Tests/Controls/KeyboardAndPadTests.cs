/*
 * Plays the game by keyboard or gamepad and checks aiming, shooting, dialogs, muting and scene
 * changes. A ControlPlayer supplies the input for one device, while TestGame advances frames and
 * records shots, results and errors, so tests alternate input with Step, Seconds or Until. Tests
 * that hold or tap Fire themselves call ReadyToShoot first, since a press counts only once the
 * shot gate is open. DragMoves supplies the mouse's result, against which the key and stick
 * directions are judged.
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.InPlay;
using Zentorra.Game.Shooting;
using Zentorra.Game.State;
using Zentorra.Tests.Support;
using static Zentorra.Game.Shooting.GameController;

namespace Zentorra.Tests.Controls;

/// <summary>Keys and a pad play through the same finger as the mouse: aim, shoot, dialogs, the back key.</summary>
public class KeyboardAndPadTests
{
    static void ReadyToShoot(TestGame g)
    {
        g.CloseHints();
        // The `is ... or ...` part is a single pattern, so three things must hold together:
        // StopShoot is true, the state is Active or Ideal, and the CAMMAIN camera is enabled. A
        // camera not found yet gives null, which is not equal to true, so the wait simply goes on
        // for up to 20 seconds.
        g.Until(() => g.Gs.StopShoot && g.Gc.state is ControlState.Active or ControlState.Ideal
            && g.World.Find("CAMMAIN")?.GetComponent<Camera>()?.enabled == true, 20f, "the shot gate");
    }

    static Vector2 Aim(TestGame g) => new(g.Gc.aimTargetPoint.position.X, g.Gc.aimTargetPoint.position.Y);

    /// <summary>Where a drag of <paramref name="pixels"/> a frame for <paramref name="frames"/> frames takes the sight.</summary>
    static Vector2 DragMoves(Vector2 pixels, int frames)
    {
        // The drag is measured in a game of its own on the same level, so it leaves nothing behind
        // in the game where the key or stick is tried.
        using var g = new TestGame(level: 1);
        ReadyToShoot(g);
        g.Press(new Vector2(0, -100));
        g.Seconds(0.4f);
        // Moving 14 up starts the aim, and moving 14 down cancels it out, so the finger is back at
        // its press point. The frame with a zero drag then passes before the starting position is
        // read.
        g.DragBy(new Vector2(0, 14));
        g.Step();
        g.DragBy(new Vector2(0, -14));
        g.Step();
        g.DragBy(Vector2.Zero);
        g.Step();
        var from = Aim(g);
        for (int i = 0; i < frames; i++) { g.DragBy(pixels); g.Step(); }
        return Aim(g) - from;
    }

    /// <summary>
    /// The first word picks the device: names starting with "stick" go to the pad, the others are
    /// parsed as Control members and must match one exactly. The diagonal 0.7, 0.7 has a length of
    /// about 0.99, so it stays within a stick's full tilt.
    /// </summary>
    public static TheoryData<string, float, float> Directions => new()
    {
        { "Right", 1, 0 }, { "Left", -1, 0 }, { "Up", 0, 1 }, { "Down", 0, -1 },
        { "stick right", 1, 0 }, { "stick left", -1, 0 }, { "stick up", 0, 1 }, { "stick down", 0, -1 }, { "stick up-right", 0.7f, 0.7f },
    };

    [Theory]
    [MemberData(nameof(Directions))]
    public void EachKeyAndStickDirectionMovesTheSightAsItsDragDoes(string control, float x, float y)
    {
        var dir = new Vector2(x, y);
        // Six pixels a frame for 30 frames is a drag of 180 pixels; the diagonal row gives 4.2 a
        // frame on each axis.
        var byDrag = DragMoves(dir * 6f, 30);

        using var g = new TestGame(level: 1);
        ReadyToShoot(g);
        bool pad = control.StartsWith("stick");
        var player = new ControlPlayer(g, pad ? InputDevice.Gamepad : InputDevice.Keyboard);
        player.Hold(Control.Fire);
        g.Until(() => g.Gc.state == ControlState.Aim, 2f, "the bow to be drawn");
        // Let the camera come up to the sight, as the drag above did before it moved.
        g.Seconds(0.4f);
        var from = Aim(g);
        var steps = new List<float>();
        if (pad) player.Stick(dir);
        else player.Hold(Enum.Parse<Control>(control));
        for (int i = 0; i < 30; i++)
        {
            var before = Aim(g);
            g.Step();
            // Stores the distance moved in this one frame, not the total, so that the last check
            // can compare speeds.
            steps.Add((Aim(g) - before).Length());
        }
        var byControl = Aim(g) - from;

        // Both lengths are checked before normalizing, because a zero vector would normalize to
        // NaN and hide the real cause.
        Assert.True(byDrag.Length() > 0.01f, $"the drag moved the sight only {byDrag}");
        Assert.True(byControl.Length() > 0.01f, $"{control} moved the sight only {byControl}");
        // Compares direction only, not distance: a cosine above 0.95 allows roughly 18 degrees
        // between the two movements.
        float cos = Vector2.Dot(Vector2.Normalize(byDrag), Vector2.Normalize(byControl));
        Assert.True(cos > 0.95f, $"{control} moved the sight {byControl}, its drag {byDrag}");
        // Nothing else aims: the bow moved because the finger dragged.
        Assert.Equal(ControlState.Aim, g.Gc.state);
        // Index 2 is the third frame. If the sight moved 0.01 in that frame, some frame must
        // exceed 0.02. The stick is exempt from this check.
        if (!pad) Assert.True(steps.Max() > steps[2] * 2f, $"a held key should gather speed as a longer drag does ({steps[2]} then {steps.Max()})");
    }

    [Theory]
    [InlineData(InputDevice.Keyboard)]
    [InlineData(InputDevice.Gamepad)]
    public void AWholeLevelCanBePlayedWithOnlyTheKeysOrOnlyAPad(InputDevice device)
    {
        using var g = new TestGame(level: 2);
        var player = new ControlPlayer(g, device);
        for (int arrow = 0; arrow < 5 && g.Results.Count == 0; arrow++) player.ShootAtGold();
        g.Until(() => g.Results.Count > 0, 20f, "the level's result");
        // Needed before the next check, since All is true for an empty list.
        Assert.NotEmpty(g.Shots);
        Assert.True(g.Shots.All(s => s.Points >= 8), "aimed at the gold: " + string.Join(", ", g.Shots.Select(s => s.Points)));
        Assert.True(g.Results[0].Won);
        Assert.Empty(g.Errors);
    }

    [Fact]
    public void APressAndReleaseOfSpaceWithinOneFrameStillShoots()
    {
        using var g = new TestGame(level: 1);
        ReadyToShoot(g);
        // There is no wait for the bow to be drawn here; the tap alone has to lead to the shot.
        new ControlPlayer(g, InputDevice.Keyboard).Tap(Control.Fire);
        g.Until(() => g.Shots.Count == 1, 10f, "the shot of the quick press");
    }

    [Fact]
    public void APadUnpluggedMidAimStopsTheAimAndShootsNothing()
    {
        using var g = new TestGame(level: 1);
        ReadyToShoot(g);
        var pad = new ControlPlayer(g, InputDevice.Gamepad);
        pad.Hold(Control.Fire);
        // The stick is pushed as well as Fire held, so unplugging has two inputs to clear: the
        // checks below want the stick at zero and the finger up.
        pad.Stick(new Vector2(1, 0));
        g.Until(() => g.Gc.state == ControlState.Aim, 2f, "the bow to be drawn");
        g.Step(10);
        pad.Unplug();
        g.Step(2);
        g.Seconds(3f);
        Assert.Empty(g.Shots);
        Assert.Null(Arrow.Inst);
        Assert.Equal(ControlState.Active, g.Gc.state);
        Assert.Equal(Vector2.Zero, g.World.Controls.Stick);
        Assert.False(g.World.Input.IsDown);
        // Plugged in again, it plays on.
        pad.ShootAtGold();
        g.Until(() => g.Shots.Count == 1, 10f, "the next shot");
    }

    [Fact]
    public void FireHeldThroughASceneLoadDoesNotDrawTheBowInTheNextScene()
    {
        using var g = new TestGame(level: 1);
        ReadyToShoot(g);
        var keys = new ControlPlayer(g, InputDevice.Keyboard);
        keys.Hold(Control.Fire);
        g.Until(() => g.Gc.state == ControlState.Aim, 2f, "the bow to be drawn");
        // Fire is still held while the scene loads and all through the second of waiting after it.
        g.World.Scenes.Load(SceneNames.StartLevelOffline);
        g.Step(2);
        ReadyToShoot(g);
        g.Seconds(1f);
        Assert.False(g.World.Input.IsDown);
        Assert.False(g.Session.Controls.Aim.IsDown);
        Assert.NotEqual(ControlState.Aim, g.Gc.state);
        Assert.Empty(g.Shots);
        // A fresh press aims again.
        keys.Let(Control.Fire);
        // This frame with the key up separates the old hold from the new one, so the next Hold
        // counts as a fresh press.
        g.Step();
        keys.Hold(Control.Fire);
        g.Until(() => g.Gc.state == ControlState.Aim, 2f, "the bow to be drawn by a fresh press");
    }

    [Theory]
    [InlineData(InputDevice.Keyboard)]
    [InlineData(InputDevice.Gamepad)]
    public void ConfirmPressesTheFocusedDialogButtonAndBackLeavesTheDialog(InputDevice device)
    {
        using var g = new TestGame(level: 2);
        var keys = new ControlPlayer(g, device);
        var hint = PlayTimPop.Inst!.Wind_pop_perent!;
        // The one-time wind hint opens after the first arrow.
        g.Press(new Vector2(0, -100));
        g.Seconds(0.4f);
        g.DragBy(new Vector2(0, 14));
        g.Step();
        g.Release();
        g.Until(() => hint.transform.localScale.X > 0.99f, 20f, "the wind hint");
        // The first key brings up the ring; its place is checked before Confirm so that a press on
        // the wrong button cannot pass unnoticed.
        keys.Tap(Control.Down);
        Assert.Equal("WindOk", g.Session.Controls.Overlay.RingAround?.name);
        keys.Tap(Control.Confirm);
        g.Seconds(0.6f);
        Assert.True(hint.transform.localScale.X < 0.01f, "GOT IT closed the wind hint");

        // On the pause board the back key (Escape, the pad's east button) presses CONTINUE, the way out.
        PlayTimPop.Inst.PaseOpen();
        g.Seconds(0.6f);
        var board = PlayTimPop.Inst.PuseBordPop!;
        // Confirms that the board had fully opened; otherwise the closed check after Back would
        // prove nothing.
        Assert.True(board.transform.localScale.X > 0.99f);
        keys.Tap(Control.Back);
        g.Seconds(0.6f);
        Assert.True(board.transform.localScale.X < 0.01f, "Escape left the pause board");
    }

    [Fact]
    public void TheMKeyFlipsTheSettingsScreensSwitchesAndTheSound()
    {
        using var g = new TestGame(level: 1);
        var keys = new ControlPlayer(g, InputDevice.Keyboard);
        keys.Tap(Control.Mute);
        // One key changes two saved settings and mutes two audio sources; the second tap must
        // restore all four.
        Assert.Equal("SOFF", g.World.Settings.GetString(SettingsKeys.SOUND));
        Assert.Equal("MOFF", g.World.Settings.GetString(SettingsKeys.MUSIC));
        Assert.True(SoundManager.Inst!.SFXAudio.mute && SoundManager.Inst.BGAudio.mute);
        Assert.StartsWith("Sound off", g.Session.Controls.Overlay.NoticeShown);
        keys.Tap(Control.Mute);
        Assert.Equal("SON", g.World.Settings.GetString(SettingsKeys.SOUND));
        Assert.Equal("MON", g.World.Settings.GetString(SettingsKeys.MUSIC));
        Assert.False(SoundManager.Inst.SFXAudio.mute || SoundManager.Inst.BGAudio.mute);
    }

    [Theory]
    [InlineData(InputDevice.Pointer, "PRESS AND HOLD", "drag")]
    [InlineData(InputDevice.Keyboard, "HOLD SPACE", "arrow keys")]
    [InlineData(InputDevice.Gamepad, "HOLD THE BOTTOM BUTTON", "left stick")]
    public void TheFirstPlayHintNamesTheControlsOfTheLastDeviceUsed(InputDevice device, string title, string bodyHas)
    {
        using var g = new TestGame(level: 0);
        g.Seconds(1f);
        // Any input marks its device as the last used, so the mute key serves here, and a push of
        // the stick below. The Pointer row sends nothing and relies on the starting state.
        if (device == InputDevice.Keyboard) g.World.Controls.Tap(Control.Mute, device);
        if (device == InputDevice.Gamepad) new ControlPlayer(g, device).Stick(new Vector2(0, 1));
        g.Step(2);
        var hint = PlayTimPop.Inst!.HoldPlay!;
        Assert.True(hint.transform.localScale.X > 0.99f, "the training shows the hold hint");
        Assert.Equal(title, hint.transform.Find("Title")!.gameObject.GetComponent<Text>()!.text);
        Assert.Contains(bodyHas, hint.transform.Find("Body")!.gameObject.GetComponent<Text>()!.text);
    }

    [Theory]
    [InlineData(InputDevice.Keyboard)]
    [InlineData(InputDevice.Gamepad)]
    public void FromTheLobbyThroughTheTrainingAndBackWithoutTheMouse(InputDevice device)
    {
        using var g = new TestGame(level: null, scene: SceneNames.Dashboard);
        var player = new ControlPlayer(g, device);
        var pressed = new List<string>();
        // The condition does the work: each poll refreshes the buttons and tries to confirm the
        // focused one, until the level scene is active.
        g.Until(() =>
        {
            if (g.World.Scenes.ActiveName == SceneNames.StartLevelOffline) return true;
            g.Session.Controls.Buttons.Refresh();
            // The name is read before confirming, because the press can move the focus or close
            // the dialog.
            var focused = g.Session.Controls.Buttons.Focused?.name;
            if (focused != null && player.ConfirmDialog()) pressed.Add(focused);
            return false;
        }, 60f, "a level");
        // The training plays until its end screen, whose button leads back to the lobby.
        while (g.Results.Count == 0 && g.Shots.Count < 10 && player.ShootAtGold()) { }
        Assert.Contains("TrainStart", pressed);
        // The shooting loop ends on a result, the tenth shot or a false from ShootAtGold; in each
        // case the lobby must already be active.
        Assert.Equal(SceneNames.Dashboard, g.World.Scenes.ActiveName);
        g.Seconds(3f);
        // Assert.All passes on an empty list, so at least one shot is required first; the message
        // lists the buttons pressed.
        Assert.True(g.Shots.Count > 0, "pressed " + string.Join(", ", pressed));
        Assert.All(g.Shots, s => Assert.True(s.Points >= 8, $"shot {s.Points}"));
        Assert.Empty(g.Errors);
    }
}

using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game;

namespace Zentorra.Tests.Support;

/// <summary>
/// A player with only the keyboard or only a pad: it reads the screen as a player would (the aim point, the
/// target, the button ring) and acts only through the device-neutral controls the window fills.
/// </summary>
public sealed class ControlPlayer(TestGame g, InputDevice device)
{
    // The pad is read as the window reads a real one: its state goes through the same mapping.
    readonly GamepadInput pad = new();
    GamepadState padState = new(true, PadButtons.None, Vector2.Zero);

    ControlInput C => g.World.Controls;

    static PadButtons ButtonFor(Control c) => c switch
    {
        Control.Fire or Control.Confirm => PadButtons.South,
        Control.Back => PadButtons.East,
        Control.Up => PadButtons.Up,
        Control.Down => PadButtons.Down,
        Control.Left => PadButtons.Left,
        Control.Right => PadButtons.Right,
        _ => throw new ArgumentException($"a pad has no {c}"),
    };

    // Space is both the fire control and a confirm, as the window maps it.
    static Control[] KeysOf(Control c) => c == Control.Fire ? [Control.Fire, Control.Confirm] : [c];

    void Pad(GamepadState state)
    {
        padState = state;
        pad.Feed(state, C);
    }

    public void Hold(Control c)
    {
        if (device == InputDevice.Gamepad) Pad(padState with { Connected = true, Held = padState.Held | ButtonFor(c) });
        else foreach (var k in KeysOf(c)) C.Press(k, device);
    }

    public void Let(Control c)
    {
        if (device == InputDevice.Gamepad) Pad(padState with { Held = padState.Held & ~ButtonFor(c) });
        else foreach (var k in KeysOf(c)) C.Release(k, device);
    }

    /// <summary>Tilts the pad's left stick (x right, y up).</summary>
    public void Stick(Vector2 tilt) => Pad(padState with { Connected = true, Stick = tilt });

    /// <summary>The pad's cable comes out.</summary>
    public void Unplug() => Pad(GamepadState.None);

    /// <summary>Presses and lets go within one frame, as a quick key press between two frames.</summary>
    public void Tap(Control c)
    {
        Hold(c);
        Let(c);
        g.Step();
    }

    /// <summary>Confirms the focused button while something covers the range; true if it did.</summary>
    public bool ConfirmDialog()
    {
        var controls = g.Session.Controls;
        if (g.World.Scenes.IsLoadPending || controls.Aim.CanStart()) return false;
        // Look for a button a finger could tap, as the player's eye would.
        controls.Buttons.Refresh();
        if (controls.Buttons.Focused is null) return false;
        Tap(Control.Confirm);
        g.Seconds(0.5f);
        return true;
    }

    /// <summary>
    /// Waits for the shot gate, closing what opens on the way, then aims at the gold and shoots; false when the
    /// way on led out of the level instead (a training's end screen, pressed like any dialog).
    /// </summary>
    public bool ShootAtGold()
    {
        g.Until(() =>
        {
            if (g.World.Scenes.ActiveName != SceneNames.StartLevelOffline) return true;
            ConfirmDialog();
            // A match opens the gate with the player's count-down; the career by the shot gate and the main camera.
            bool gate = g.Gs.GameMode ? g.Gc.turn == 1 && g.Gc.TimerRunning && !g.Gc.robotTurn : g.Gs.StopShoot && g.World.Find("CAMMAIN")?.GetComponent<Camera>()?.enabled == true;
            return gate && g.Gc.state is GameController.ControlState.Active or GameController.ControlState.Ideal && g.Session.Controls.Aim.CanStart();
        }, 30f, "the shot gate");
        if (g.World.Scenes.ActiveName != SceneNames.StartLevelOffline) return false;
        Hold(Control.Fire);
        g.Until(() => g.Gc.state == GameController.ControlState.Aim, 2f, "the bow to be drawn");
        // The camera is still coming up to the sight: steer once the sight stands still, as a player's eye does.
        g.Until(() => g.Gc.cameraAnimControler.Weight("isAim") >= 1f, 2f, "the sight to come up");
        for (int i = 0; i < 900; i++)
        {
            var error = Error(g);
            if (error.Length() < 0.05f) break;
            Steer(error);
            g.Step();
        }
        Steer(Vector2.Zero);
        g.Step();
        Let(Control.Fire);
        g.Step();
        return true;
    }

    /// <summary>The gold's centre minus where the sight points, corrected for the wind as the screen shows it.</summary>
    public static Vector2 Error(TestGame g)
    {
        var centre = g.Gc.targetRing!.transform.position;
        var push = WindTable.Push(g.Gc.wind, g.Gc.WindStrength);
        var aim = g.Gc.aimTargetPoint.position;
        return new Vector2(centre.X, centre.Y) - push - new Vector2(aim.X, aim.Y);
    }

    void Steer(Vector2 error)
    {
        if (device == InputDevice.Gamepad)
        {
            // Push the stick further the further off the sight is.
            float tilt = Math.Clamp(error.Length() * 1.5f, 0f, 1f);
            Stick(error == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(error) * MathF.Max(tilt, 0.35f));
            return;
        }
        Key(Control.Right, error.X > 0.03f);
        Key(Control.Left, error.X < -0.03f);
        Key(Control.Up, error.Y > 0.03f);
        Key(Control.Down, error.Y < -0.03f);
    }

    void Key(Control c, bool down)
    {
        if (down) Hold(c);
        else Let(c);
    }
}

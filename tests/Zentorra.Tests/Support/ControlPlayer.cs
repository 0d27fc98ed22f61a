using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Controls;
using Zentorra.Game.Match;
using Zentorra.Game.Shooting;
using Zentorra.Game.State;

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

    /// <summary>The button the player sees ringed, if the ring shows.</summary>
    public string? Ring => RingButton?.name;

    Button? RingButton => g.Session.Controls.Overlay.RingAround;

    static Vector2 CentreOf(Button b) => ((RectTransform)b.transform).CanvasCenter;

    /// <summary>
    /// Walks the ring to a button the way a player's eye guides it: a step towards the button on the axis it is
    /// further off, the other axis if that does not move the ring, and Tab as the keyboard's last resort. Fails
    /// when the button cannot be tapped or the ring cannot get there.
    /// </summary>
    public void RingTo(string name)
    {
        var tried = new List<string>();
        for (int i = 0; i < 40; i++)
        {
            var focus = g.Session.Controls.Buttons;
            if (RingButton is { } on && (on.name == name || on.transform.Parent?.name == name)) return;
            if (Ring is null)
            {
                // The first key only shows the ring.
                Tap(Control.Down);
                tried.Add("show");
                continue;
            }
            // A button is known by its own name or, for the lobby's side buttons, by its group's.
            var target = focus.Candidates.FirstOrDefault(b => b.name == name) ?? focus.Candidates.FirstOrDefault(b => b.transform.Parent?.name == name)
                ?? throw new Xunit.Sdk.XunitException($"{name} cannot be reached: the ring can go to {string.Join(", ", focus.Candidates.Select(b => b.name))}");
            var d = CentreOf(target) - CentreOf(focus.Focused!);
            Control horizontal = d.X > 0 ? Control.Right : Control.Left, vertical = d.Y > 0 ? Control.Up : Control.Down;
            bool across = MathF.Abs(d.X) > MathF.Abs(d.Y);
            Control[] order = MathF.Abs(d.X) < 1f ? [vertical] : MathF.Abs(d.Y) < 1f ? [horizontal] : across ? [horizontal, vertical] : [vertical, horizontal];
            if (device == InputDevice.Keyboard) order = [.. order, Control.Next];
            bool moved = false;
            foreach (var c in order)
            {
                var before = RingButton;
                Tap(c);
                tried.Add($"{c}:{Ring}");
                if (RingButton != before) { moved = true; break; }
            }
            if (!moved) throw new Xunit.Sdk.XunitException($"the ring is stuck on {Ring} on its way to {name} ({string.Join(" ", tried)})");
        }
        throw new Xunit.Sdk.XunitException($"the ring never reached {name} ({string.Join(" ", tried)})");
    }

    /// <summary>Walks the ring to a button and presses it.</summary>
    public void Press(string name, float settle = 0.7f)
    {
        RingTo(name);
        Tap(Control.Confirm);
        g.Seconds(settle);
    }

    KeyboardControls Bound => g.World.Service<KeyboardControls>() ?? throw new InvalidOperationException("no key bindings");

    /// <summary>
    /// A key as the window passes it on: to the text field that has the keys as an edit key, and to the game's
    /// controls (by its window name) only while no field has them.
    /// </summary>
    public void Key(Key key, string windowName, KeyModifiers mods = KeyModifiers.None)
    {
        var keyboard = g.World.Keyboard;
        bool toField = keyboard.Focus != null;
        if (key != Zentorra.Engine.Key.None) keyboard.Press(key, mods);
        // A Ctrl chord is an edit key only; Shift goes along (Shift+Tab steps back).
        if (!toField && (mods & KeyModifiers.Control) == 0) Bound.KeyDown(windowName, (mods & KeyModifiers.Shift) != 0);
        g.Step();
        Bound.ReleaseUp(_ => false);
    }

    /// <summary>Characters typed, as the window passes them after the keys of a frame.</summary>
    public void Type(string text)
    {
        g.World.Keyboard.Type(text);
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
    /// <summary>A match whose result is coming up: a player stops shooting and watches it.</summary>
    bool MatchOver => GameController.Inst is { Multi_Win: true } && g.Gs.GameMode;

    public bool ShootAtGold()
    {
        g.Until(() =>
        {
            if (g.World.Scenes.ActiveName != SceneNames.StartLevelOffline || MatchOver) return true;
            ConfirmDialog();
            // A match opens the gate with the player's count-down; the career by the shot gate and the main camera.
            bool gate = g.Gs.GameMode ? g.Gc.turn == 1 && ControllerMatch.Of(g.Gc).Turns.TimerRunning && !g.Gc.robotTurn : g.Gs.StopShoot && g.World.Find("CAMMAIN")?.GetComponent<Camera>()?.enabled == true;
            return gate && g.Gc.state is GameController.ControlState.Active or GameController.ControlState.Ideal && g.Session.Controls.Aim.CanStart();
        }, 30f, "the shot gate");
        if (g.World.Scenes.ActiveName != SceneNames.StartLevelOffline || MatchOver) return false;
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

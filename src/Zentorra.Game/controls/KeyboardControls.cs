using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>
/// Turns key presses, by the window library's key names, into the game's controls through the player's bindings.
/// The window host calls it for every key; tests call it the same way. While the settings screen waits for a key
/// to bind, the next key goes there instead.
/// </summary>
public sealed class KeyboardControls(World w, DesktopSettings settings)
{
    /// <summary>Fixed keys and what they do on every screen.</summary>
    static readonly (string key, Control control)[] FixedKeys =
    [
        ("Enter", Control.Confirm), ("KpEnter", Control.Confirm), ("Escape", Control.Back), ("Tab", Control.Next),
        ("Up", Control.Up), ("Down", Control.Down), ("Left", Control.Left), ("Right", Control.Right), ("F1", Control.Help),
    ];

    static readonly Control[] AllControls = Enum.GetValues<Control>();

    /// <summary>Where the next key goes instead of the controls, while the settings screen waits for one.</summary>
    public Action<string>? Capture { get; set; }

    /// <summary>Set by the key that takes a screenshot or switches full screen, for the host to act on.</summary>
    public bool ScreenshotWanted { get; private set; }
    public bool FullScreenWanted { get; private set; }

    public void BeginFrame() => ScreenshotWanted = FullScreenWanted = false;

    /// <summary>A key went down (its name as the window library spells it).</summary>
    public void KeyDown(string key, bool shift = false)
    {
        if (Capture is { } capture)
        {
            capture(key);
            return;
        }
        foreach (var (name, control) in FixedKeys)
            if (name == key) w.Controls.Press(control == Control.Next && shift ? Control.Previous : control, InputDevice.Keyboard);
        switch (settings.Keys.ActionOf(key))
        {
            case KeyAction.Shoot:
                w.Controls.Press(Control.Fire, InputDevice.Keyboard);
                w.Controls.Press(Control.Confirm, InputDevice.Keyboard);
                break;
            case KeyAction.AimUp: w.Controls.Press(Control.Up, InputDevice.Keyboard); break;
            case KeyAction.AimDown: w.Controls.Press(Control.Down, InputDevice.Keyboard); break;
            case KeyAction.AimLeft: w.Controls.Press(Control.Left, InputDevice.Keyboard); break;
            case KeyAction.AimRight: w.Controls.Press(Control.Right, InputDevice.Keyboard); break;
            case KeyAction.Pause: w.Controls.Press(Control.Pause, InputDevice.Keyboard); break;
            case KeyAction.Mute: w.Controls.Press(Control.Mute, InputDevice.Keyboard); break;
            case KeyAction.Screenshot: ScreenshotWanted = true; break;
            case KeyAction.FullScreen: FullScreenWanted = true; break;
        }
    }

    /// <summary>A control goes up once none of its keys is down. Runs every frame, so it allocates nothing.</summary>
    public void ReleaseUp(Func<string, bool> isDown)
    {
        foreach (var control in AllControls)
        {
            var c = control == Control.Previous ? Control.Next : control;
            bool anyDown = false, mapped = false;
            foreach (var (name, fixedControl) in FixedKeys)
            {
                if (fixedControl != c) continue;
                mapped = true;
                anyDown |= isDown(name);
            }
            if (BoundAction(c) is { } action)
            {
                mapped = true;
                anyDown |= isDown(settings.Keys[action]);
            }
            if (mapped && !anyDown) w.Controls.Release(control, InputDevice.Keyboard);
        }
    }

    /// <summary>The rebindable action that presses a control, if one does.</summary>
    static KeyAction? BoundAction(Control c) => c switch
    {
        Control.Fire or Control.Confirm => KeyAction.Shoot,
        Control.Up => KeyAction.AimUp,
        Control.Down => KeyAction.AimDown,
        Control.Left => KeyAction.AimLeft,
        Control.Right => KeyAction.AimRight,
        Control.Pause => KeyAction.Pause,
        Control.Mute => KeyAction.Mute,
        _ => null,
    };
}

using System.Numerics;
using System.Text;
using Raylib_cs;
using Zentorra.Engine;

namespace Zentorra.App;

/// <summary>
/// Reads the keyboard and the first connected gamepad once a frame and hands them to the world: editing keys
/// and typed characters to the focused text field, everything else to the device-neutral controls. Presses
/// come from raylib's key queue, so a key that goes down and up again between two frames still counts.
/// </summary>
internal sealed class DesktopControls
{
    // Editing keys that repeat while held; letters count only with Ctrl, as their typing comes as characters.
    static readonly (KeyboardKey from, Key to)[] EditKeys =
    [
        (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Delete, Key.Delete), (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
        (KeyboardKey.Home, Key.Home), (KeyboardKey.End, Key.End), (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.Enter), (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.A, Key.A), (KeyboardKey.C, Key.C), (KeyboardKey.V, Key.V), (KeyboardKey.X, Key.X),
    ];

    static readonly (KeyboardKey key, Control control)[] ControlKeys =
    [
        (KeyboardKey.Space, Control.Fire), (KeyboardKey.Space, Control.Confirm),
        (KeyboardKey.Enter, Control.Confirm), (KeyboardKey.KpEnter, Control.Confirm),
        (KeyboardKey.Escape, Control.Back),
        (KeyboardKey.Up, Control.Up), (KeyboardKey.W, Control.Up), (KeyboardKey.Down, Control.Down), (KeyboardKey.S, Control.Down),
        (KeyboardKey.Left, Control.Left), (KeyboardKey.A, Control.Left), (KeyboardKey.Right, Control.Right), (KeyboardKey.D, Control.Right),
        (KeyboardKey.Tab, Control.Next), (KeyboardKey.M, Control.Mute),
    ];

    static readonly (GamepadButton from, PadButtons to)[] PadMap =
    [
        (GamepadButton.RightFaceDown, PadButtons.South), (GamepadButton.RightFaceRight, PadButtons.East),
        (GamepadButton.RightFaceLeft, PadButtons.West), (GamepadButton.RightFaceUp, PadButtons.North),
        (GamepadButton.MiddleRight, PadButtons.Start),
        (GamepadButton.LeftFaceUp, PadButtons.Up), (GamepadButton.LeftFaceDown, PadButtons.Down),
        (GamepadButton.LeftFaceLeft, PadButtons.Left), (GamepadButton.LeftFaceRight, PadButtons.Right),
    ];

    static readonly Control[] AllControls = Enum.GetValues<Control>();
    const int MaxPads = 4;
    readonly GamepadInput padInput = new();
    int pad = -1;
    bool focused = true, everFocused;

    /// <summary>Set for a frame by F12, F11 and Alt+Enter: window matters the host deals with itself.</summary>
    public bool ScreenshotWanted { get; private set; }
    public bool FullScreenWanted { get; private set; }

    public void Poll(World world)
    {
        ScreenshotWanted = FullScreenWanted = false;
        var controls = world.Controls;
        bool nowFocused = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();
        // A window manager may open us without the focus: only a focus once held can be lost.
        everFocused |= nowFocused;
        if (!everFocused) nowFocused = true;
        if (nowFocused != focused)
        {
            focused = nowFocused;
            controls.HasFocus = nowFocused;
            if (!nowFocused)
            {
                // Keys let go while we were away send us nothing: whatever they held stops, unused.
                controls.Lost(InputDevice.Keyboard);
                controls.Lost(InputDevice.Gamepad);
            }
        }
        PollKeys(world);
        if (focused) PollPad(controls);
    }

    void PollKeys(World world)
    {
        var keyboard = world.Keyboard;
        var controls = world.Controls;
        bool ctrl = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        bool shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        bool queuedCtrl = false, queuedShift = false, queuedAlt = false;
        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
        {
            // A modifier counts while held, and also for the keys queued after its own press: a quick Ctrl+A can go
            // down and up again between two frames.
            var from = (KeyboardKey)k;
            queuedCtrl |= from is KeyboardKey.LeftControl or KeyboardKey.RightControl;
            queuedShift |= from is KeyboardKey.LeftShift or KeyboardKey.RightShift;
            queuedAlt |= from is KeyboardKey.LeftAlt or KeyboardKey.RightAlt;
            bool c = ctrl || queuedCtrl, s = shift || queuedShift, a = alt || queuedAlt;
            if (from == KeyboardKey.F12) { ScreenshotWanted = true; continue; }
            if (from == KeyboardKey.F11 || (a && from is KeyboardKey.Enter or KeyboardKey.KpEnter)) { FullScreenWanted = true; continue; }
            if (MapEdit(from, c, out var key)) keyboard.Press(key, Modifiers(c, s));
            // While a text field has the keys, Space, letters and Escape are its own.
            if (keyboard.Focus is null && !c && !a) PressControls(controls, from, s);
        }
        foreach (var (from, _) in EditKeys)
            if (Raylib.IsKeyPressedRepeat(from) && MapEdit(from, ctrl, out var key)) keyboard.Press(key, Modifiers(ctrl, shift));
        for (int ch = Raylib.GetCharPressed(); ch != 0; ch = Raylib.GetCharPressed())
            if (Rune.IsValid(ch)) keyboard.Type(new Rune(ch));
        ReleaseControls(controls);
    }

    static void PressControls(ControlInput controls, KeyboardKey from, bool shift)
    {
        foreach (var (key, control) in ControlKeys)
        {
            if (key != from) continue;
            controls.Press(control == Control.Next && shift ? Control.Previous : control, InputDevice.Keyboard);
        }
    }

    /// <summary>A control goes up once none of its keys is down; a key pressed and let go within the frame goes up now.</summary>
    static void ReleaseControls(ControlInput controls)
    {
        foreach (var control in AllControls)
        {
            bool anyDown = false, mapped = false;
            foreach (var (key, c) in ControlKeys)
            {
                if (c != control && !(control == Control.Previous && c == Control.Next)) continue;
                mapped = true;
                anyDown |= Raylib.IsKeyDown(key);
            }
            if (mapped && !anyDown) controls.Release(control, InputDevice.Keyboard);
        }
    }

    /// <summary>The first connected pad, picked up as it comes and let go of as it goes.</summary>
    void PollPad(ControlInput controls) => padInput.Feed(ReadPad(), controls);

    GamepadState ReadPad()
    {
        if (pad >= 0 && !Raylib.IsGamepadAvailable(pad)) pad = -1;
        for (int i = 0; i < MaxPads && pad < 0; i++)
            if (Raylib.IsGamepadAvailable(i)) pad = i;
        if (pad < 0) return GamepadState.None;
        var held = PadButtons.None;
        foreach (var (from, to) in PadMap)
            if (Raylib.IsGamepadButtonDown(pad, from)) held |= to;
        // The pad's y axis points down.
        var stick = new Vector2(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY));
        return new GamepadState(true, held, stick);
    }

    static KeyModifiers Modifiers(bool ctrl, bool shift) => (ctrl ? KeyModifiers.Control : 0) | (shift ? KeyModifiers.Shift : 0);

    static bool MapEdit(KeyboardKey from, bool ctrl, out Key key)
    {
        foreach (var (k, to) in EditKeys)
        {
            if (k != from) continue;
            key = to;
            return ctrl || to is not (Key.A or Key.C or Key.V or Key.X);
        }
        key = Key.None;
        return false;
    }
}

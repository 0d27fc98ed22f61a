using System.Numerics;
using System.Text;
using Raylib_cs;
using Zentorra.Engine;
using Zentorra.Game;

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

    /// <summary>Key names as the game's bindings spell them, and back.</summary>
    static readonly Dictionary<string, KeyboardKey> ByName = Enum.GetValues<KeyboardKey>().Distinct().ToDictionary(k => k.ToString(), k => k);

    static readonly (GamepadButton from, PadButtons to)[] PadMap =
    [
        (GamepadButton.RightFaceDown, PadButtons.South), (GamepadButton.RightFaceRight, PadButtons.East),
        (GamepadButton.RightFaceLeft, PadButtons.West), (GamepadButton.RightFaceUp, PadButtons.North),
        (GamepadButton.MiddleRight, PadButtons.Start),
        (GamepadButton.LeftFaceUp, PadButtons.Up), (GamepadButton.LeftFaceDown, PadButtons.Down),
        (GamepadButton.LeftFaceLeft, PadButtons.Left), (GamepadButton.LeftFaceRight, PadButtons.Right),
    ];

    const int MaxPads = 4;
    readonly GamepadInput padInput = new();
    int pad = -1;
    bool focused = true, everFocused;

    /// <summary>Set for a frame by the screenshot and full-screen keys (F12, F11, Alt+Enter): window matters the host deals with itself.</summary>
    public bool ScreenshotWanted { get; private set; }
    public bool FullScreenWanted { get; private set; }

    public void Poll(World world)
    {
        ScreenshotWanted = FullScreenWanted = false;
        world.Service<KeyboardControls>()?.BeginFrame();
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
        bool ctrl = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        bool shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        bool queuedCtrl = false, queuedShift = false, queuedAlt = false;
        var bound = world.Service<KeyboardControls>();
        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
        {
            // A modifier counts while held, and also for the keys queued after its own press: a quick Ctrl+A can go
            // down and up again between two frames.
            var from = (KeyboardKey)k;
            queuedCtrl |= from is KeyboardKey.LeftControl or KeyboardKey.RightControl;
            queuedShift |= from is KeyboardKey.LeftShift or KeyboardKey.RightShift;
            queuedAlt |= from is KeyboardKey.LeftAlt or KeyboardKey.RightAlt;
            bool c = ctrl || queuedCtrl, s = shift || queuedShift, a = alt || queuedAlt;
            if (a && from is KeyboardKey.Enter or KeyboardKey.KpEnter) { FullScreenWanted = true; continue; }
            if (MapEdit(from, c, out var key)) keyboard.Press(key, Modifiers(c, s));
            // While a text field has the keys, Space, letters and Escape are its own.
            if (keyboard.Focus is null && !c && !a) bound?.KeyDown(from.ToString(), s);
        }
        if (bound != null)
        {
            ScreenshotWanted |= bound.ScreenshotWanted;
            FullScreenWanted |= bound.FullScreenWanted;
        }
        foreach (var (from, _) in EditKeys)
            if (Raylib.IsKeyPressedRepeat(from) && MapEdit(from, ctrl, out var key)) keyboard.Press(key, Modifiers(ctrl, shift));
        for (int ch = Raylib.GetCharPressed(); ch != 0; ch = Raylib.GetCharPressed())
            if (Rune.IsValid(ch)) keyboard.Type(new Rune(ch));
        bound?.ReleaseUp(name => ByName.TryGetValue(name, out var k) && Raylib.IsKeyDown(k));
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

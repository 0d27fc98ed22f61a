namespace Zentorra.Engine;

/// <summary>
/// Turns a gamepad's frame-by-frame state into controls: the south button fires and confirms, east and Start
/// are back, the pad's cross gives directions and the left stick aims. A pad that goes away lets go of what it
/// held without acting; one that arrives is read from its first frame. The window feeds it the real pad; tests
/// feed it states.
/// </summary>
public sealed class GamepadInput
{
    static readonly (PadButtons button, Control control)[] Map =
    [
        (PadButtons.South, Control.Fire), (PadButtons.South, Control.Confirm),
        (PadButtons.East, Control.Back), (PadButtons.Start, Control.Back),
        (PadButtons.Up, Control.Up), (PadButtons.Down, Control.Down), (PadButtons.Left, Control.Left), (PadButtons.Right, Control.Right),
    ];

    bool connected;

    public void Feed(GamepadState state, ControlInput controls)
    {
        if (!state.Connected)
        {
            if (connected) controls.Lost(InputDevice.Gamepad);
            connected = false;
            return;
        }
        connected = true;
        foreach (var (button, control) in Map)
            if ((state.Held & button) != 0) controls.Press(control, InputDevice.Gamepad);
        foreach (var (_, control) in Map)
        {
            bool anyHeld = false;
            foreach (var (b, c) in Map)
                if (c == control && (state.Held & b) != 0) anyHeld = true;
            if (!anyHeld) controls.Release(control, InputDevice.Gamepad);
        }
        controls.SetStick(state.Stick);
    }
}

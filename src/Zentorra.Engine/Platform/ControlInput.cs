using System.Numerics;

namespace Zentorra.Engine;

/// <summary>
/// The controls besides the finger, device-neutral: presses and releases in the order they happened, the aim
/// stick, the device used last and whether the window has the player's attention. The window host fills it
/// from the keyboard and a gamepad, tests fill it directly, and the game turns it into finger actions, so a
/// key or a stick aims through the same path as a drag.
/// </summary>
public sealed class ControlInput
{
    static readonly int ControlCount = Enum.GetValues<Control>().Length;

    readonly Queue<ControlEvent> queue = new();
    readonly InputDevice?[] heldBy = new InputDevice?[ControlCount];
    readonly bool[] held = new bool[ControlCount];

    /// <summary>The aim stick, x to the right and y up, each from -1 to 1.</summary>
    public Vector2 Stick { get; private set; }

    public InputDevice LastDevice { get; private set; } = InputDevice.Pointer;

    /// <summary>False while the window is in the background.</summary>
    public bool HasFocus { get; set; } = true;

    public void Press(Control control, InputDevice device)
    {
        if (heldBy[(int)control] != null) return;
        heldBy[(int)control] = device;
        LastDevice = device;
        queue.Enqueue(new ControlEvent(control, true, device));
    }

    public void Release(Control control, InputDevice device)
    {
        if (heldBy[(int)control] != device) return;
        heldBy[(int)control] = null;
        queue.Enqueue(new ControlEvent(control, false, device));
    }

    /// <summary>A press and its release that both happened since the last frame: both count, in order.</summary>
    public void Tap(Control control, InputDevice device)
    {
        Press(control, device);
        Release(control, device);
    }

    /// <summary>Tilts the aim stick; a clear tilt makes the pad the device used last.</summary>
    public void SetStick(Vector2 tilt, InputDevice device = InputDevice.Gamepad)
    {
        Stick = new Vector2(Math.Clamp(tilt.X, -1f, 1f), Math.Clamp(tilt.Y, -1f, 1f));
        if (Stick.Length() > 0.5f) LastDevice = device;
    }

    /// <summary>The device went away (a pad unplugged): what it held is let go without acting, its stick centres.</summary>
    public void Lost(InputDevice device)
    {
        for (int c = 0; c < ControlCount; c++)
        {
            if (heldBy[c] != device) continue;
            heldBy[c] = null;
            queue.Enqueue(new ControlEvent((Control)c, false, device, cancelled: true));
        }
        if (device == InputDevice.Gamepad) Stick = Vector2.Zero;
    }

    /// <summary>The mouse was used: hints go back to naming the finger.</summary>
    public void PointerUsed() => LastDevice = InputDevice.Pointer;

    /// <summary>The keyboard was used where no control was pressed (Tab out of a text field): the focus ring shows.</summary>
    public void KeysUsed() => LastDevice = InputDevice.Keyboard;

    public int Pending => queue.Count;

    /// <summary>Takes the next event in order; <see cref="IsHeld"/> follows what has been taken.</summary>
    public bool TryNext(out ControlEvent e)
    {
        if (!queue.TryDequeue(out e)) return false;
        held[(int)e.control] = e.down;
        return true;
    }

    /// <summary>Whether the control is down, as far as the events taken so far tell.</summary>
    public bool IsHeld(Control control) => held[(int)control];
}

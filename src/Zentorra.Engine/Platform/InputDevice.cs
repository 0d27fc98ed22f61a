namespace Zentorra.Engine;

/// <summary>The kind of device a player used last; hints name its keys or buttons.</summary>
public enum InputDevice
{
    Pointer,
    Keyboard,
    Gamepad,
}

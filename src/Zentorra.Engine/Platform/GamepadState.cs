using System.Numerics;

namespace Zentorra.Engine;

/// <summary>What a gamepad reports in one frame: whether one is connected, its held buttons and its left stick (x right, y up).</summary>
public readonly record struct GamepadState(bool Connected, PadButtons Held, Vector2 Stick)
{
    public static readonly GamepadState None = new(false, PadButtons.None, Vector2.Zero);
}

namespace Zentorra.Engine;

/// <summary>A gamepad's buttons by place, whatever their printed names.</summary>
[Flags]
public enum PadButtons
{
    None = 0,
    South = 1,
    East = 2,
    West = 4,
    North = 8,
    Start = 16,
    Up = 32,
    Down = 64,
    Left = 128,
    Right = 256,
}

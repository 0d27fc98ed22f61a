namespace SoundForge.Dsp;

/// <summary>How a room sounds: size of the tail, how dark it is, how much of it we hear.</summary>
public sealed record RoomSettings(
    double Size = 0.5,
    double Damping = 0.4,
    double Wet = 0.25,
    double PreDelayMs = 8,
    double Width = 1.0);

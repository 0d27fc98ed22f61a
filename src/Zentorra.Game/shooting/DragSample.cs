namespace Zentorra.Game.Shooting;

/// <summary>
/// One aiming frame of a shot: how long the frame lasted and the whole-pixel drag the finger held in it
/// (a resting finger keeps its last drag, as the bow keeps moving).
/// </summary>
public readonly record struct DragSample(double FrameSeconds, int Dx, int Dy);

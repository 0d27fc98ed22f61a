namespace Zentorra.Game.Shooting;

/// <summary>
/// What a shot is measured against: the sight's eye, the target's centre, the wind's push and the aim window's
/// floor. Both sides of a match hold the same range for a given set, so one path gives both the same points.
/// </summary>
public readonly record struct ShotRange(
    double EyeX, double EyeY, double EyeZ,
    double CentreX, double CentreY, double CentreZ,
    double PushX, double PushY,
    double MinY);

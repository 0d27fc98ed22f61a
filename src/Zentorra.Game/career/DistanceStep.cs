namespace Zentorra.Game.Career;

/// <summary>A distance step a level starts: routine <c>Tar{Routine}_Move(Posi)</c>; <see cref="PlaceNow"/> names the
/// mainTarget (by number) set to the current placement at the moment the step starts, or 0.</summary>
public readonly record struct DistanceStep(int Routine, int Posi, int PlaceNow = 0);

namespace Zentorra.Game.Session;

/// <summary>A decided robot match, as the report tells it: cups are sets won, sets the number played.</summary>
public readonly record struct MatchResult(bool Won, int Cups, int RobotCups, int Sets);

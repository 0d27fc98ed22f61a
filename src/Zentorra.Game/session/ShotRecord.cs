namespace Zentorra.Game.Session;

/// <summary>One scored arrow, as the report tells it.</summary>
public readonly record struct ShotRecord(string By, int Level, string Dist, int Points, int Total, float WindStrength, int WindCode, float Distance);

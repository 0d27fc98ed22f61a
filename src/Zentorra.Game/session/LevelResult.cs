namespace Zentorra.Game.Session;

/// <summary>How a career level ended.</summary>
public readonly record struct LevelResult(int Level, bool Won, int Stars, int Total);

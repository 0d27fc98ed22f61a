namespace Zentorra.Game.Session;

/// <summary>Present among the world's services when a window draws the frames; headless runs draw nothing and skip work meant for the eye.</summary>
public sealed class WindowDisplay
{
}

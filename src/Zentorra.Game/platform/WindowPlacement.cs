namespace Zentorra.Game.Platform;

/// <summary>Where the window stands when not in full screen, and whether it was in full screen.</summary>
public sealed record WindowPlacement(ScreenArea Bounds, bool FullScreen);

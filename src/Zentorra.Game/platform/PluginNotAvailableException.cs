namespace Zentorra.Game.Platform;

/// <summary>Raised by the native bridge for a plug-in or method this platform does not offer.</summary>
public sealed class PluginNotAvailableException(string what) : Exception(what + " is not available on this platform");

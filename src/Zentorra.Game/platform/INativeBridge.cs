namespace Zentorra.Game.Platform;

/// <summary>
/// The engine's way to the phone's own plug-ins: a static method of a plug-in class, called by name. A plug-in or
/// method this platform does not have raises <see cref="PluginNotAvailableException"/>.
/// </summary>
public interface INativeBridge
{
    void CallStatic(string className, string method, params object[] args);
}

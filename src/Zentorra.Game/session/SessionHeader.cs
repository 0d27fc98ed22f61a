using System.Reflection;
using System.Runtime.InteropServices;
using Zentorra.Engine;

namespace Zentorra.Game.Session;

/// <summary>The first lines of a session's log: what a bug report needs to know about the game and the machine.</summary>
public static class SessionHeader
{
    /// <summary>The version the build was stamped with (its informational version, without the source hash).</summary>
    public static string Version(Assembly program)
    {
        var v = program.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? program.GetName().Version?.ToString(3) ?? "unknown";
        int plus = v.IndexOf('+');
        return plus > 0 ? v[..plus] : v;
    }

    /// <summary>Written as soon as the log is open, before the window: a start that dies still leaves these.</summary>
    public static void Start(EngineLog log, string version) =>
        log.Info($"session: Zentorra {version} on {RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture}), {RuntimeInformation.FrameworkDescription}, process {Environment.ProcessId}");

    /// <summary>The host calls this once its window is up and placed.</summary>
    public static void Window(EngineLog log, string renderer, int width, int height, bool fullScreen) =>
        log.Info($"window: {width}x{height}{(fullScreen ? " full screen" : "")}, GL renderer {renderer}");

    public static void NoWindow(EngineLog log) => log.Info("window: none (headless run)");
}

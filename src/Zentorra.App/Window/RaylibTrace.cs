using System.Runtime.InteropServices;
using Raylib_cs;

namespace Zentorra.App;

/// <summary>
/// Raylib's warnings go to the game's log instead of stdout. A failed window start is caught here: raylib goes on
/// after GLFW fails to open the display or the window and crashes in native code, so the game ends the run at the
/// first such line, with one line on stderr and exit code 1, before raylib can.
/// </summary>
static unsafe class RaylibTrace
{
    static Action<string>? log;
    static Action<string>? windowFailed;
    static bool openingWindow;
    static string? lastGlfwError;
    [ThreadStatic] static bool quiet;

    /// <summary>Routes raylib's lines to <paramref name="sink"/>; <paramref name="onWindowFailure"/> must not return.</summary>
    public static void Install(Action<string> sink, Action<string> onWindowFailure)
    {
        log = sink;
        windowFailed = onWindowFailure;
        Raylib.SetTraceLogCallback(&OnLine);
    }

    /// <summary>Whether raylib's lines go through here (otherwise raylib prints them itself).</summary>
    public static bool Installed => log != null;

    /// <summary>
    /// Drops the lines raylib writes on this thread while set (the audio device opening beside the window, whose
    /// failure the caller reports in one line of its own). Raylib's log level is shared by every thread, so it is
    /// left alone: the window opening at the same time keeps its lines.
    /// </summary>
    public static bool QuietHere { set => quiet = value; }

    /// <summary>Brackets the window's opening, the only time a failure line ends the run.</summary>
    public static bool OpeningWindow { set => openingWindow = value; }

    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    static void OnLine(int level, sbyte* text, sbyte* args)
    {
        if (level < (int)TraceLogLevel.Warning || quiet) return;
        var line = Format(text, args);
        log?.Invoke("raylib: " + line);
        if (line.StartsWith("GLFW: Error", StringComparison.Ordinal)) lastGlfwError = line;
        if (openingWindow && IsWindowFailure(line)) windowFailed?.Invoke(lastGlfwError != null ? $"{line} ({lastGlfwError})" : line);
    }

    public static bool IsWindowFailure(string line) =>
        line.StartsWith("GLFW: Failed to initialize", StringComparison.Ordinal)
        || line.StartsWith("PLATFORM: Failed to initialize", StringComparison.Ordinal)
        || line.StartsWith("GLFW: Failed to get monitor", StringComparison.Ordinal);

    static string Format(sbyte* text, sbyte* args)
    {
        var format = Marshal.PtrToStringUTF8((nint)text) ?? "";
        // The arguments are a C va_list; only where it is a plain pointer (x64 Linux) can libc fill them in.
        if (!OperatingSystem.IsLinux() || RuntimeInformation.ProcessArchitecture != Architecture.X64) return format;
        var buffer = stackalloc byte[512];
        int n = vsnprintf(buffer, 512, text, args);
        return n < 0 ? format : Marshal.PtrToStringUTF8((nint)buffer, Math.Min(n, 511));
    }

    [DllImport("libc")]
    static extern int vsnprintf(byte* buffer, nuint size, sbyte* format, sbyte* args);
}

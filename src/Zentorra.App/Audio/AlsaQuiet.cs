using System.Runtime.InteropServices;

namespace Zentorra.App;

/// <summary>
/// Without a sound card the ALSA library prints a few dozen lines of its own on stderr while the audio device is
/// looked for. Its error handler is replaced by one that says nothing; the game logs the missing device once.
/// </summary>
static unsafe class AlsaQuiet
{
    static bool done;

    public static void Apply()
    {
        if (done || !OperatingSystem.IsLinux()) return;
        done = true;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)) return;
        var set = (delegate* unmanaged<delegate* unmanaged<nint, int, nint, int, nint, void>, int>)setHandler;
        set(&Silent);
    }

    // ALSA calls it with more (variadic) arguments, which a handler that reads none may leave alone.
    [UnmanagedCallersOnly]
    static void Silent(nint file, int line, nint function, int error, nint format) { }
}

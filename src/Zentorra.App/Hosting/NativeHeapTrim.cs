using System.Runtime.InteropServices;

namespace Zentorra.App;

/// <summary>
/// Hands the C heap's free pages back to the system once a scene has finished loading. The GL driver frees
/// what a load used for itself (shader compiles, staging copies of pictures, replaced textures), but the C
/// allocator keeps those pages resident unless asked. Linux with glibc only; elsewhere it does nothing.
/// </summary>
internal static class NativeHeapTrim
{
    static bool unavailable = !OperatingSystem.IsLinux();
    static bool loading;

    /// <summary>Call once per frame, after it is measured: trims on the first frame that loads nothing after some that did.</summary>
    public static void AfterFrame(bool loaded)
    {
        bool settled = loading && !loaded;
        loading = loaded;
        if (settled) Trim();
    }

    public static void Trim()
    {
        if (unavailable) return;
        try { _ = malloc_trim(0); }
        catch (Exception ex) when (ex is EntryPointNotFoundException or DllNotFoundException)
        {
            // Another C library (musl, for one): nothing to ask.
            unavailable = true;
        }
    }

    [DllImport("libc")]
    static extern int malloc_trim(nuint pad);
}

using System.Runtime.InteropServices;

namespace Zentorra.App;

/// <summary>The GL driver's own name for the renderer and its version, for the log a bug report needs.</summary>
static class GlInfo
{
    const uint Renderer = 0x1F01, Version = 0x1F02, Samples = 0x80A9;

    static string Library => OperatingSystem.IsWindows() ? "opengl32.dll" : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL" : "libGL.so.1";

    /// <summary>Samples per pixel of the window's framebuffer (0 without multisampling), or -1 when GL cannot say.</summary>
    public static int SampleCount()
    {
        try
        {
            if (!NativeLibrary.TryLoad(Library, out var gl) || !NativeLibrary.TryGetExport(gl, "glGetIntegerv", out var get)) return -1;
            unsafe
            {
                int samples = -1;
                ((delegate* unmanaged<uint, int*, void>)get)(Samples, &samples);
                return samples;
            }
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException) { return -1; }
    }

    public static string Describe()
    {
        try
        {
            if (!NativeLibrary.TryLoad(Library, out var gl) || !NativeLibrary.TryGetExport(gl, "glGetString", out var get)) return "unknown";
            unsafe
            {
                var glGetString = (delegate* unmanaged<uint, nint>)get;
                return $"{Marshal.PtrToStringUTF8(glGetString(Renderer)) ?? "unknown"} (OpenGL {Marshal.PtrToStringUTF8(glGetString(Version)) ?? "?"})";
            }
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException) { return "unknown"; }
    }
}

using System.Runtime.InteropServices;

namespace Zentorra.App;

/// <summary>The GL driver's own name for the renderer and its version, for the log a bug report needs.</summary>
static class GlInfo
{
    const uint Renderer = 0x1F01, Version = 0x1F02;

    public static string Describe()
    {
        try
        {
            var lib = OperatingSystem.IsWindows() ? "opengl32.dll" : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL" : "libGL.so.1";
            if (!NativeLibrary.TryLoad(lib, out var gl) || !NativeLibrary.TryGetExport(gl, "glGetString", out var get)) return "unknown";
            unsafe
            {
                var glGetString = (delegate* unmanaged<uint, nint>)get;
                return $"{Marshal.PtrToStringUTF8(glGetString(Renderer)) ?? "unknown"} (OpenGL {Marshal.PtrToStringUTF8(glGetString(Version)) ?? "?"})";
            }
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException) { return "unknown"; }
    }
}

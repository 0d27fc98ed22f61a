using System.Runtime.InteropServices;

namespace Zentorra.App;

/// <summary>
/// Checks on Linux that raylib can get a window before it is asked: raylib aborts the process in native code
/// when the display cannot be opened or offers no suitable OpenGL framebuffer, so we look first. Raylib's
/// window layer speaks X11 only (under Wayland it needs XWayland's DISPLAY).
/// </summary>
internal static partial class DisplayProbe
{
    const string X11 = "libX11.so.6";
    const string Gl = "libGL.so.1";

    // GLX framebuffer attributes.
    const int GlxXRenderable = 0x8012, GlxDrawableType = 0x8010, GlxWindowBit = 1, GlxRenderType = 0x8011, GlxRgbaBit = 1;
    const int GlxDoubleBuffer = 5, GlxRedSize = 8, GlxGreenSize = 9, GlxBlueSize = 10, GlxDepthSize = 12;
    const int GlxSampleBuffers = 100000, GlxSamples = 100001;

    /// <summary>
    /// Null when a window can be opened; otherwise why not. With <paramref name="framebuffers"/> the GL
    /// framebuffers are looked at too, and <paramref name="multisample"/> says whether 4x MSAA is on offer; that
    /// loads the GL driver once just for the look (tens of milliseconds on a software rasteriser), so a caller
    /// whose raylib lines are watched for a failed window (see <see cref="RaylibTrace"/>) leaves it out and asks
    /// the window it got instead. Without it <paramref name="multisample"/> is true: MSAA may be asked for.
    /// </summary>
    public static string? Check(bool framebuffers, out bool multisample)
    {
        multisample = true;
        if (!OperatingSystem.IsLinux()) return null;
        bool hasX = !string.IsNullOrEmpty(System.Environment.GetEnvironmentVariable("DISPLAY"));
        bool hasWayland = !string.IsNullOrEmpty(System.Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        if (!hasX && !hasWayland) return "no display: neither DISPLAY nor WAYLAND_DISPLAY is set";
        if (!hasX) return "no X display: DISPLAY is unset (the window needs X11; under Wayland enable XWayland)";
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return $"cannot open the X display {System.Environment.GetEnvironmentVariable("DISPLAY")}";
            try
            {
                if (glXQueryExtension(display, out _, out _) == 0) return "the X display has no OpenGL (GLX) support";
                if (!framebuffers) return null;
                int screen = XDefaultScreen(display);
                if (!HasConfig(display, screen, 0)) return "the X display offers no double-buffered RGB framebuffer with depth";
                multisample = HasConfig(display, screen, 4);
                return null;
            }
            finally
            {
                _ = XCloseDisplay(display);
            }
        }
        catch (DllNotFoundException ex)
        {
            return $"a display library is missing ({ex.Message.Split('\n')[0]})";
        }
        catch (EntryPointNotFoundException ex)
        {
            return $"the display libraries are unusable ({ex.Message.Split('\n')[0]})";
        }
    }

    /// <summary>
    /// True when GL will most likely run on the CPU (Mesa's llvmpipe): no GPU device node, or software forced.
    /// There every sample costs, and 4x multisampling about doubles the frame's raster time.
    /// </summary>
    public static bool LikelySoftwareRendering()
    {
        if (!OperatingSystem.IsLinux()) return false;
        if (System.Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") is "1" or "true") return true;
        if (System.Environment.GetEnvironmentVariable("GALLIUM_DRIVER") is "llvmpipe" or "softpipe") return true;
        try
        {
            return !Directory.Exists("/dev/dri") || Directory.GetFiles("/dev/dri", "renderD*").Length == 0 && Directory.GetFiles("/dev/dri", "card*").Length == 0;
        }
        catch (IOException) { return false; }
        catch (UnauthorizedAccessException) { return false; }
    }

    static bool HasConfig(IntPtr display, int screen, int samples)
    {
        int[] attributes =
        {
            GlxXRenderable, 1, GlxDrawableType, GlxWindowBit, GlxRenderType, GlxRgbaBit, GlxDoubleBuffer, 1,
            GlxRedSize, 8, GlxGreenSize, 8, GlxBlueSize, 8, GlxDepthSize, 16,
            GlxSampleBuffers, samples > 0 ? 1 : 0, GlxSamples, samples,
            0,
        };
        var configs = glXChooseFBConfig(display, screen, attributes, out int count);
        if (configs == IntPtr.Zero) return false;
        _ = XFree(configs);
        return count > 0;
    }

    [LibraryImport(X11)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XDefaultScreen(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XFree(IntPtr data);

    [LibraryImport(Gl)]
    private static partial int glXQueryExtension(IntPtr display, out int errorBase, out int eventBase);

    [LibraryImport(Gl)]
    private static partial IntPtr glXChooseFBConfig(IntPtr display, int screen, int[] attributes, out int count);
}

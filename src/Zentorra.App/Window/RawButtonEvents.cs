using System.Runtime.InteropServices;

namespace Zentorra.App;

/// <summary>
/// The mouse's own button presses and releases, in order, straight from the X server (raw input events on a
/// connection of our own). Raylib only tells the button's state once a frame, so a click that goes down and up
/// between two frames never shows there; these events still have it. Null where X input 2.2 is not offered (older servers hold raw releases back during a grab).
/// </summary>
internal sealed unsafe partial class RawButtonEvents : IDisposable
{
    const string X11 = "libX11.so.6", Xi = "libXi.so.6";
    const int GenericEvent = 35, XiAllMasterDevices = 1, XiRawButtonPress = 15, XiRawButtonRelease = 16;
    // Offsets inside the 64-bit X event structures (a cookie, and the raw event it carries).
    const int CookieExtension = 32, CookieEvType = 36, RawDetail = 56;

    readonly IntPtr display;
    readonly int opcode;
    readonly byte[] ev = new byte[192];
    bool disposed;

    RawButtonEvents(IntPtr display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
    }

    public static RawButtonEvents? TryOpen()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            int major = 2, minor = 2;
            if (XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) == 0 || XIQueryVersion(display, ref major, ref minor) != 0)
            {
                _ = XCloseDisplay(display);
                return null;
            }
            byte* bits = stackalloc byte[3];
            bits[0] = 0;
            bits[1] = 1 << (XiRawButtonPress - 8);
            bits[2] = 1 << (XiRawButtonRelease - 16);
            var mask = new XIEventMask { deviceid = XiAllMasterDevices, mask_len = 3, mask = bits };
            _ = XISelectEvents(display, XDefaultRootWindow(display), &mask, 1);
            _ = XFlush(display);
            return new RawButtonEvents(display, opcode);
        }
        catch (DllNotFoundException) { return null; }
        catch (EntryPointNotFoundException) { return null; }
    }

    /// <summary>Hands every left-button press (true) and release (false) since the last call to <paramref name="each"/>, in order.</summary>
    public void Drain(Action<bool> each)
    {
        if (disposed) return;
        fixed (byte* e = ev)
        {
            while (XPending(display) > 0)
            {
                _ = XNextEvent(display, e);
                if (*(int*)e != GenericEvent || *(int*)(e + CookieExtension) != opcode) continue;
                if (XGetEventData(display, e) == 0) continue;
                int kind = *(int*)(e + CookieEvType);
                var data = *(byte**)(e + 48);
                if (data != null && *(int*)(data + RawDetail) == 1 && kind is XiRawButtonPress or XiRawButtonRelease)
                    each(kind == XiRawButtonPress);
                XFreeEventData(display, e);
            }
        }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        _ = XCloseDisplay(display);
    }

    [StructLayout(LayoutKind.Sequential)]
    struct XIEventMask
    {
        public int deviceid;
        public int mask_len;
        public byte* mask;
    }

    [LibraryImport(X11)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(X11)]
    private static partial IntPtr XDefaultRootWindow(IntPtr display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport(X11)]
    private static partial int XPending(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XNextEvent(IntPtr display, byte* ev);

    [LibraryImport(X11)]
    private static partial int XFlush(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XGetEventData(IntPtr display, byte* cookie);

    [LibraryImport(X11)]
    private static partial void XFreeEventData(IntPtr display, byte* cookie);

    [LibraryImport(Xi)]
    private static partial int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [LibraryImport(Xi)]
    private static partial int XISelectEvents(IntPtr display, IntPtr window, XIEventMask* masks, int count);
}

using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Zentorra.Tests.Window;

/// <summary>
/// A virtual display of our own with a hand on it: starts Xvfb, runs the game on it, and presses keys and
/// mouse buttons through the X test extension, as fast as no person could.
/// </summary>
public sealed partial class OwnDisplay : IDisposable
{
    const string X11 = "libX11.so.6", Xtst = "libXtst.so.6";
    public const int ScreenWidth = 1280, ScreenHeight = 1200;

    readonly Process server;
    readonly IntPtr display;

    public string Name { get; }

    OwnDisplay(Process server, string name, IntPtr display)
    {
        this.server = server;
        Name = name;
        this.display = display;
    }

    /// <summary>Why it cannot run here, or null.</summary>
    public static string? Unavailable
    {
        get
        {
            if (AppRunner.Unavailable is { } why) return why;
            return File.Exists("/usr/lib/x86_64-linux-gnu/libXtst.so.6") || File.Exists("/usr/lib/libXtst.so.6") ? null : "the X test library is missing";
        }
    }

    internal static string? Which(string tool)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':'))
            if (File.Exists(Path.Combine(dir, tool))) return Path.Combine(dir, tool);
        return null;
    }

    /// <summary>
    /// Starts a virtual display on a free number. The server picks the number itself and says which once it is ready,
    /// so displays started at once (by parallel tests or other suites on the machine) never share one.
    /// </summary>
    public static OwnDisplay Start()
    {
        for (int attempt = 1; ; attempt++)
        {
            var psi = new ProcessStartInfo(Which("Xvfb")!) { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in new[] { "-displayfd", "1", "-screen", "0", $"{ScreenWidth}x{ScreenHeight}x24", "-nolisten", "tcp" }) psi.ArgumentList.Add(a);
            var p = Process.Start(psi)!;
            p.ErrorDataReceived += (_, _) => { };
            p.BeginErrorReadLine();
            var number = p.StandardOutput.ReadLineAsync();
            if (number.Wait(TimeSpan.FromSeconds(20)) && int.TryParse(number.Result, out int n))
            {
                var d = XOpenDisplay($":{n}");
                if (d != IntPtr.Zero) return new OwnDisplay(p, $":{n}", d);
            }
            if (!p.HasExited) p.Kill();
            p.Dispose();
            if (attempt == 3) throw new InvalidOperationException("no virtual display could be started");
        }
    }

    /// <summary>Starts the built game on this display.</summary>
    public Process RunGame(params string[] args)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        psi.ArgumentList.Add(AppRunner.AppDll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = Name;
        psi.Environment.Remove("WAYLAND_DISPLAY");
        var p = Process.Start(psi)!;
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return p;
    }

    /// <summary>Waits for a file the game writes (a screenshot at a game time), so what follows happens after that moment.</summary>
    public static void WaitFor(string path, Process game, double seconds = 90)
    {
        var sw = Stopwatch.StartNew();
        while (!File.Exists(path))
        {
            if (game.HasExited) throw new Xunit.Sdk.XunitException($"the game ended (code {game.ExitCode}) before writing {path}");
            if (sw.Elapsed.TotalSeconds > seconds) throw new TimeoutException($"no {path} after {seconds} s");
            Thread.Sleep(50);
        }
        Thread.Sleep(100);
    }

    public static void WaitExit(Process game)
    {
        if (!game.WaitForExit(120_000))
        {
            game.Kill(true);
            throw new TimeoutException("the game did not finish");
        }
        game.WaitForExit();
    }

    /// <summary>The top-level window's rectangle, or null while none is mapped.</summary>
    public (int x, int y, int width, int height)? GameWindow()
    {
        var root = XDefaultRootWindow(display);
        if (XQueryTree(display, root, out _, out _, out var children, out uint count) == 0) return null;
        try
        {
            for (int i = 0; i < count; i++)
            {
                var w = Marshal.ReadIntPtr(children, i * IntPtr.Size);
                if (XGetWindowAttributes(display, w, out var a) == 0 || a.map_state != 2 || a.width < 50) continue;
                return (a.x, a.y, a.width, a.height);
            }
            return null;
        }
        finally { if (children != IntPtr.Zero) _ = XFree(children); }
    }

    /// <summary>Moves the pointer to a screen point and clicks: down and up at once, inside one frame.</summary>
    public void QuickClick(int x, int y)
    {
        _ = XTestFakeMotionEvent(display, -1, x, y, 0);
        _ = XFlush(display);
        Thread.Sleep(300);
        _ = XTestFakeButtonEvent(display, 1, 1, 0);
        _ = XTestFakeButtonEvent(display, 1, 0, 0);
        _ = XFlush(display);
    }

    /// <summary>Presses and lets go of a key (an X keysym name such as "F11") at once.</summary>
    public void QuickKey(string keysym)
    {
        var code = XKeysymToKeycode(display, XStringToKeysym(keysym));
        _ = XTestFakeKeyEvent(display, code, 1, 0);
        _ = XTestFakeKeyEvent(display, code, 0, 0);
        _ = XFlush(display);
    }

    /// <summary>Holds a key down (true) or lets it go (false).</summary>
    public void Key(string keysym, bool down)
    {
        var code = XKeysymToKeycode(display, XStringToKeysym(keysym));
        _ = XTestFakeKeyEvent(display, code, down ? 1 : 0, 0);
        _ = XFlush(display);
    }

    /// <summary>Takes the keyboard focus away from every window, as switching to another program does.</summary>
    public void Unfocus()
    {
        _ = XSetInputFocus(display, IntPtr.Zero, 0, IntPtr.Zero);
        _ = XFlush(display);
    }

    public void Dispose()
    {
        _ = XCloseDisplay(display);
        try { if (!server.HasExited) server.Kill(); server.WaitForExit(5000); } catch (InvalidOperationException) { }
        server.Dispose();
    }

    [StructLayout(LayoutKind.Sequential)]
    struct XWindowAttributes
    {
        public int x, y, width, height, border_width, depth;
        public IntPtr visual, root;
        public int c_class, bit_gravity, win_gravity, backing_store;
        public UIntPtr backing_planes, backing_pixel;
        public int save_under;
        public IntPtr colormap;
        public int map_installed, map_state;
        public IntPtr all_event_masks, your_event_mask, do_not_propagate_mask;
        public int override_redirect;
        public IntPtr screen;
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(X11)]
    private static partial IntPtr XDefaultRootWindow(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XQueryTree(IntPtr display, IntPtr window, out IntPtr root, out IntPtr parent, out IntPtr children, out uint count);

    [LibraryImport(X11)]
    private static partial int XGetWindowAttributes(IntPtr display, IntPtr window, out XWindowAttributes attributes);

    [LibraryImport(X11)]
    private static partial int XFree(IntPtr data);

    [LibraryImport(X11)]
    private static partial int XFlush(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XSetInputFocus(IntPtr display, IntPtr focus, int revertTo, IntPtr time);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XStringToKeysym(string name);

    [LibraryImport(X11)]
    private static partial byte XKeysymToKeycode(IntPtr display, IntPtr keysym);

    [LibraryImport(Xtst)]
    private static partial int XTestFakeButtonEvent(IntPtr display, uint button, int isPress, UIntPtr delay);

    [LibraryImport(Xtst)]
    private static partial int XTestFakeKeyEvent(IntPtr display, uint keycode, int isPress, UIntPtr delay);

    [LibraryImport(Xtst)]
    private static partial int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, UIntPtr delay);
}

using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Zentorra.App.Audio;
using Zentorra.App.Rendering;
using Zentorra.Engine;
using Zentorra.Game.Platform;
using Zentorra.Game.Session;

namespace Zentorra.App;

/// <summary>
/// The desktop window that stands in for the phone: a resizable window with the emulated screen letterboxed in
/// it, the mouse as the finger, Escape as the back key, and the renderer drawing into the letterbox.
/// </summary>
public sealed class WindowHost : IDisposable
{
    static readonly Raylib_cs.Color BarColor = new(12, 12, 14, 255);
    static bool windowOpen;

    /// <summary>
    /// 4x MSAA: null (the default) picks it when the display offers it and GL runs on a GPU; on a software
    /// rasteriser it is left off, as it about doubles the raster time there. True or false forces the choice.
    /// </summary>
    internal static bool? Multisample { get; set; }

    /// <summary>The 3D view's scale per side on a software rasteriser, which pays for every pixel it colours.</summary>
    public const float SoftwareRenderScale = 0.75f;

    readonly WindowOptions options;
    readonly Renderer renderer;
    readonly RaylibClipboard clipboard = new();
    readonly DesktopControls controls = new();
    readonly DisplaySettingsApplier display = new();
    readonly RawButtonEvents? rawButtons = RawButtonEvents.TryOpen();
    readonly LostClicks lostClicks = new();
    readonly Action<bool> onRawButton;
    readonly bool autoSize;
    ScreenArea windowedBounds;
    bool wasMaximised;
    World? lastWorld;
    Vector2 lastMouse = new(float.NaN, float.NaN);
    bool pointerDown;
    bool disposed;
    // The badge, painted beside the first frame and given to the window before the second.
    Task<Zentorra.Engine.Picture>? icon;

    WindowHost(WindowOptions options, Renderer renderer, bool multisampled, bool autoSize)
    {
        this.options = options;
        this.autoSize = autoSize;
        onRawButton = lostClicks.Raw;
        this.renderer = renderer;
        Multisampled = multisampled;
    }

    internal Renderer Renderer => renderer;
    internal WindowOptions Options => options;

    /// <summary>Whether the window has 4x MSAA.</summary>
    public bool Multisampled { get; }

    /// <summary>
    /// Opens the window, or returns null with a one-line reason when no display can be used. The display is
    /// checked before raylib is asked (raylib crashes the process when it cannot open one), so a headless run
    /// fails fast. 4x MSAA is used when the display offers it and GL is not a software rasteriser (see <see cref="Multisample"/>).
    /// </summary>
    public static WindowHost? TryOpen(WindowOptions options, out string error)
    {
        if (options.DeviceWidth <= 0 || options.DeviceHeight <= 0)
        {
            error = $"the device size must be positive (got {options.DeviceWidth}x{options.DeviceHeight})";
            return null;
        }
        // The font files and their cached atlases are read while the display is checked and the window opens.
        var fontFiles = FontFiles.ReadAsync(options.FontCacheFolder);
        var problem = DisplayProbe.Check(framebuffers: !RaylibTrace.Installed, out bool multisample);
        if (problem != null)
        {
            error = problem;
            return null;
        }
        if (windowOpen)
        {
            error = "a window is already open";
            return null;
        }

        bool autoSize = options.WindowWidth is null || options.WindowHeight is null;
        int width = options.WindowWidth ?? options.DeviceWidth / 3;
        int height = options.WindowHeight ?? options.DeviceHeight / 3;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Always run: a minimised window keeps its frames, so the game sees the minimise as a focus loss (the pause
        // board opens in a level) instead of freezing and waking up live.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | (options.TargetFps > 0 ? ConfigFlags.VSyncHint : 0) | (autoSize ? ConfigFlags.HiddenWindow : 0);
        bool software = DisplayProbe.LikelySoftwareRendering();
        multisample &= Multisample ?? !software;
        Raylib.SetConfigFlags(flags | (multisample ? ConfigFlags.Msaa4xHint : 0));
        RaylibTrace.OpeningWindow = true;
        Raylib.InitWindow(Math.Max(1, width), Math.Max(1, height), options.Title);
        RaylibTrace.OpeningWindow = false;
        if (!Raylib.IsWindowReady())
        {
            error = "the display could not open an OpenGL 3.3 window";
            return null;
        }
        windowOpen = true;
        // MSAA asked of a display without it gives a plain framebuffer: the window says what it got.
        if (multisample && GlInfo.SampleCount() == 0) multisample = false;

        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(Math.Min(width, WindowPlacementRules.MinWidth), Math.Min(height, WindowPlacementRules.MinHeight));
        var icon = GameIcon.PaintAsync();
        Raylib.SetTargetFPS(Math.Max(0, options.TargetFps));

        long rendererStart = Stopwatch.GetTimestamp();
        var renderer = new Renderer(static line => Console.Error.WriteLine(line), smoothEdges: !multisample, fontFiles.GetAwaiter().GetResult());
        RendererMs = Stopwatch.GetElapsedTime(rendererStart).TotalMilliseconds;
        renderer.RenderScale = options.RenderScale ?? (software ? SoftwareRenderScale : 1f);
        renderer.Deterministic = options.Deterministic;
        if (!renderer.ShadersValid)
        {
            renderer.Dispose();
            Raylib.CloseWindow();
            windowOpen = false;
            error = "the renderer's shaders did not compile on this display";
            return null;
        }
        error = "";
        return new WindowHost(options, renderer, multisample, autoSize) { icon = icon };
    }

    /// <summary>
    /// Shows a window opened without a size where it stood last time (<paramref name="saved"/>), moved onto a
    /// monitor that is there now, or at about 90% of the first monitor's height; full screen if it was.
    /// A window opened at a given size stays as it is.
    /// </summary>
    public void Place(WindowPlacement? saved)
    {
        if (!autoSize) return;
        var placed = WindowPlacementRules.Restore(saved, Monitors(), options.DeviceWidth, options.DeviceHeight);
        var b = placed.Bounds;
        Raylib.SetWindowSize(b.Width, b.Height);
        Raylib.SetWindowPosition(b.X, b.Y);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        windowedBounds = b;
        if (placed.FullScreen) ToggleFullScreen();
    }

    /// <summary>
    /// A window size from the settings screen, kept on the window's monitor: 0 x 0 fits the monitor as a first start
    /// does, and a size larger than the monitor shrinks to fit, keeping its shape.
    /// </summary>
    public void Resize(int width, int height, int deviceWidth, int deviceHeight)
    {
        int m = Raylib.GetCurrentMonitor();
        var at = Raylib.GetMonitorPosition(m);
        var monitor = new ScreenArea((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(m), Raylib.GetMonitorHeight(m));
        var fit = WindowPlacementRules.Default(monitor, deviceWidth, deviceHeight);
        if (width <= 0 || height <= 0 || width > fit.Width || height > fit.Height) (width, height) = (fit.Width, fit.Height);
        Raylib.SetWindowSize(width, height);
        var now = Raylib.GetWindowPosition();
        Raylib.SetWindowPosition(Math.Clamp((int)now.X, monitor.X, monitor.X + Math.Max(0, monitor.Width - width)),
            Math.Clamp((int)now.Y, monitor.Y, monitor.Y + Math.Max(0, monitor.Height - height)));
    }

    static List<ScreenArea> Monitors()
    {
        var list = new List<ScreenArea>();
        int n = Raylib.GetMonitorCount();
        for (int i = 0; i < n; i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            list.Add(new ScreenArea((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }
        return list;
    }

    /// <summary>True while the window covers its monitor without a frame.</summary>
    public bool IsFullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Borderless full screen on the window's monitor, or back to the window it was.</summary>
    public void ToggleFullScreen()
    {
        if (!IsFullScreen)
        {
            windowedBounds = CurrentBounds();
            wasMaximised = Raylib.IsWindowMaximized();
        }
        Raylib.ToggleBorderlessWindowed();
        // A maximised window comes back maximised, not as a plain window of its old size.
        if (!IsFullScreen && wasMaximised) Raylib.MaximizeWindow();
    }

    static ScreenArea CurrentBounds()
    {
        var at = Raylib.GetWindowPosition();
        return new ScreenArea((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    /// <summary>What to remember of the window: its bounds when windowed (those before full screen while in it) and the full-screen state.</summary>
    public WindowPlacement CurrentPlacement()
    {
        bool full = IsFullScreen;
        return new WindowPlacement(full ? windowedBounds : CurrentBounds(), full);
    }

    /// <summary>Logs the GL renderer and the window's size, once it is placed.</summary>
    public void Describe(EngineLog log) =>
        SessionHeader.Window(log, GlInfo.Describe(), Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), IsFullScreen);

    /// <summary>Whether the window's state is the player's to keep (not a size given on the command line).</summary>
    public bool RemembersPlacement => autoSize;

    /// <summary>Opens the audio device; null with a reason when there is none (the caller falls back to silence).</summary>
    public IAudioBackend? TryOpenAudio(out string error) => RaylibAudio.TryOpen(out error);

    /// <summary>True once the window's close button was pressed.</summary>
    public bool ShouldClose => Raylib.WindowShouldClose();

    /// <summary>The last frame's real duration in seconds.</summary>
    public float FrameSeconds => Raylib.GetFrameTime();

    /// <summary>Gives the world the window's text measure and the system clipboard, once before the first frame.</summary>
    public void Attach(World world)
    {
        world.UI.TextMeasure = renderer.TextMeasure;
        if (world.Keyboard.Clipboard is MemoryClipboard) world.Keyboard.Clipboard = clipboard;
    }

    /// <summary>
    /// Feeds the mouse to the world as the finger, in the emulated screen's pixels (origin bottom-left, y up).
    /// A press counts only on the emulated screen; while held, moves and the release are clamped to its edges.
    /// The keyboard and a gamepad go to <see cref="World.Keyboard"/> and <see cref="World.Controls"/>.
    /// </summary>
    public void PollInput(World world)
    {
        controls.Poll(world);
        if (controls.FullScreenWanted) ToggleFullScreen();
        display.Apply(world, this);
        var mouse = Raylib.GetMousePosition();
        var view = ScreenRect.Letterbox(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), world.Screen.width, world.Screen.height);
        var device = ToDevice(mouse, view, world.Screen, out bool inside);
        bool moved = mouse != lastMouse;
        lastMouse = mouse;
        var input = world.Input;

        if (Raylib.IsMouseButtonPressed(MouseButton.Left) && !pointerDown && inside)
        {
            pointerDown = true;
            world.Controls.PointerUsed();
            input.Press(device);
        }
        else if (moved && (pointerDown || inside)) input.MoveTo(Clamp(device, world.Screen));

        if (pointerDown && (Raylib.IsMouseButtonReleased(MouseButton.Left) || !Raylib.IsMouseButtonDown(MouseButton.Left)))
        {
            pointerDown = false;
            input.Release(Clamp(device, world.Screen));
        }

        // A click quicker than a frame: raylib saw nothing, the mouse's own events saw it go down and up.
        rawButtons?.Drain(onRawButton);
        if (lostClicks.Frame(Raylib.IsMouseButtonDown(MouseButton.Left)) && !pointerDown && inside && world.Controls.HasFocus)
        {
            world.Controls.PointerUsed();
            input.Press(device);
            input.Release(device);
        }
        RaylibFileDrops.Poll(world);
    }

    /// <summary>True for the frame in which F12 asked for a screenshot.</summary>
    public bool ScreenshotWanted => controls.ScreenshotWanted;

    static Vector2 ToDevice(Vector2 mouse, ScreenRect view, DeviceScreen screen, out bool inside)
    {
        float x = (mouse.X - view.X) * screen.width / view.Width;
        float y = screen.height - (mouse.Y - view.Y) * screen.height / view.Height;
        inside = x >= 0f && y >= 0f && x < screen.width && y < screen.height;
        return new Vector2(x, y);
    }

    static Vector2 Clamp(Vector2 p, DeviceScreen screen)
        => new(Math.Clamp(p.X, 0f, screen.width - 1), Math.Clamp(p.Y, 0f, screen.height - 1));

    /// <summary>Draws the world and then its canvases into the letterbox, and presents the frame.</summary>
    public void Draw(World world)
    {
        if (lastWorld != null && icon != null)
        {
            GameIcon.Apply(icon.GetAwaiter().GetResult());
            icon = null;
        }
        long t0 = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        Render(world);
        DrawMeter.Flush();
        long t1 = Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        long t2 = Stopwatch.GetTimestamp();
        LastSubmitMs = (t1 - t0) * 1000.0 / Stopwatch.Frequency;
        LastPresentMs = (t2 - t1) * 1000.0 / Stopwatch.Frequency;
        lastWorld = world;
    }

    /// <summary>Milliseconds the renderer took to set up (shaders, font atlases) when the window opened.</summary>
    public static double RendererMs { get; private set; }

    /// <summary>Draw calls and triangles of the last <see cref="Draw"/>.</summary>
    public int LastDrawCalls => DrawMeter.DrawCalls;

    /// <summary>Whether the last frame showed the 3D view's previous frame again under a dimming panel.</summary>
    public bool KeptWorldFrame => renderer.KeptWorldFrame;
    public int LastTriangles => DrawMeter.Triangles;

    /// <summary>Textures and meshes uploaded so far.</summary>
    public int Uploads => DrawMeter.Uploads;

    /// <summary>Milliseconds the last <see cref="Draw"/> spent issuing the frame, and presenting it (the GPU's finish and the frame cap).</summary>
    internal double LastSubmitMs { get; private set; }
    internal double LastPresentMs { get; private set; }

    /// <summary>A frame with nothing in it, to measure what the window alone costs.</summary>
    internal void DrawEmpty()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(BarColor);
        Raylib.EndDrawing();
    }

    void Render(World world)
    {
        int fbw = Raylib.GetRenderWidth(), fbh = Raylib.GetRenderHeight();
        var bars = Bars(world.Environment.background);
        Rlgl.ClearColor(bars.R, bars.G, bars.B, 255);
        Rlgl.ClearScreenBuffers();
        renderer.Draw(world, Letterbox(world.Screen), fbw, fbh);
    }

    /// <summary>The bars beside the phone screen: the scene's own backdrop colour, dimmed so they stay calm.</summary>
    static Raylib_cs.Color Bars(Zentorra.Engine.Color backdrop)
    {
        const float dim = 0.6f;
        return new Raylib_cs.Color((byte)(backdrop.R8 * dim), (byte)(backdrop.G8 * dim), (byte)(backdrop.B8 * dim), (byte)255);
    }

    static ScreenRect Letterbox(DeviceScreen screen)
        => ScreenRect.Letterbox(Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), screen.width, screen.height);

    /// <summary>
    /// Writes a PNG of the emulated screen area only, at window resolution, to exactly <paramref name="path"/>.
    /// The last drawn world is drawn once more and read back before it is presented.
    /// </summary>
    public void SaveScreenshot(string path)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var screen = lastWorld?.Screen ?? new DeviceScreen { width = options.DeviceWidth, height = options.DeviceHeight };
        // A minimised window has no pixels to read.
        if (Raylib.GetRenderWidth() <= 0 || Raylib.GetRenderHeight() <= 0) throw new IOException("the window is minimised");

        Raylib.BeginDrawing();
        if (lastWorld != null) Render(lastWorld);
        else Raylib.ClearBackground(BarColor);
        DrawMeter.Flush();
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();

        // The read-back is at window scale; map the letterbox onto it in case the two differ.
        var view = Letterbox(screen);
        float sx = image.Width / (float)Math.Max(1, Raylib.GetRenderWidth());
        float sy = image.Height / (float)Math.Max(1, Raylib.GetRenderHeight());
        Raylib.ImageCrop(ref image, new Rectangle(view.X * sx, view.Y * sy, view.Width * sx, view.Height * sy));
        byte[]? encoded = EncodePng(image);
        Raylib.UnloadImage(image);
        if (encoded is null) throw new IOException($"could not encode the screenshot {full}");
        // Through the game's one writer: a new file renamed into place, never through a link at its name.
        AtomicFile.Write(full, encoded);
    }

    static unsafe byte[]? EncodePng(Raylib_cs.Image image)
    {
        int size = 0;
        byte* data;
        fixed (byte* type = ".png\0"u8) data = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
        if (data == null || size <= 0) return null;
        try { return new ReadOnlySpan<byte>(data, size).ToArray(); }
        finally { Raylib.MemFree(data); }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        rawButtons?.Dispose();
        renderer.Dispose();
        Raylib.CloseWindow();
        windowOpen = false;
    }
}

using Raylib_cs;
using Zentorra.App.Rendering;
using Zentorra.Engine;
using Zentorra.Game;

namespace Zentorra.App;

/// <summary>
/// Applies the settings screen's display values to the window the frame after they change: frame cap, render
/// scale, text size, and full screen or a window size. What the command line fixed for the run (--uncapped,
/// --render-scale, a scripted screenshot run) stays as given. Tells the screen the window's state in return.
/// </summary>
internal sealed class DisplaySettingsApplier
{
    int seen = -1;
    float? autoScale;
    string? cap;

    public void Apply(World world, WindowHost host)
    {
        if (world.Service<DesktopSettings>() is not { } s) return;
        s.FullScreen = host.IsFullScreen;
        s.WindowSize = host.IsFullScreen ? (0, 0) : (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (s.Version == seen) return;
        seen = s.Version;
        var o = host.Options;
        autoScale ??= host.Renderer.RenderScale;
        if (o.RenderScale is null) host.Renderer.RenderScale = s.RenderScale == 0 ? autoScale.Value : s.RenderScale / 100f;
        TextLayout.InterfaceScale = s.InterfaceScale / 100f;
        if (o.TargetFps > 0 && !o.Deterministic && s.FrameCap != cap)
        {
            cap = s.FrameCap;
            SetFrameCap(cap);
            world.Log.Info($"display: frame cap {DisplayChoices.FrameCap(cap).ToLowerInvariant()}");
        }
        if (s.TakeDisplayRequest() is { } request) Carry(request, host, world);
    }

    static void SetFrameCap(string cap)
    {
        // The monitor's rate is the swap waiting for it; the others are raylib's own wait, without vsync below 60.
        if (cap is "60" or "vsync") Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        Raylib.SetTargetFPS(cap switch { "60" => 60, "30" => 30, _ => 0 });
    }

    static void Carry(DisplayRequest r, WindowHost host, World world)
    {
        if (r.FullScreen is { } full && full != host.IsFullScreen) host.ToggleFullScreen();
        if (r.Resizes)
        {
            if (host.IsFullScreen) host.ToggleFullScreen();
            host.Resize(r.Width, r.Height, world.Screen.width, world.Screen.height);
        }
        // Saved at once, like every other setting, and not only when the game closes.
        if (host.RemembersPlacement) WindowPlacementStore.Write(world.Settings, host.CurrentPlacement());
        world.Log.Info($"display: {(host.IsFullScreen ? "full screen" : $"window {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}")}");
    }
}

namespace Zentorra.Game.Platform;

/// <summary>
/// Puts a remembered window back where a player can see it: on the monitor it stood on, or the one it
/// overlaps most, or the first one when its monitor is gone; never larger than that monitor, never smaller
/// than the least size the interface reads at.
/// </summary>
public static class WindowPlacementRules
{
    public const int MinWidth = 240, MinHeight = 400;
    /// <summary>Share of the monitor's height a first window takes, in the phone's shape.</summary>
    public const double FirstShare = 0.9;
    /// <summary>How much of the window's top strip (its title bar) must lie on the monitor to be left where it is.</summary>
    const int GripHeight = 32;

    /// <summary>The first window on a monitor: about 90% of its height in the device's shape, centred.</summary>
    public static ScreenArea Default(ScreenArea monitor, int deviceWidth, int deviceHeight)
    {
        double h = monitor.Height * FirstShare;
        double w = h * deviceWidth / Math.Max(1, deviceHeight);
        if (w > monitor.Width * FirstShare)
        {
            w = monitor.Width * FirstShare;
            h = w * deviceHeight / Math.Max(1, deviceWidth);
        }
        int iw = Math.Max(1, (int)Math.Round(w)), ih = Math.Max(1, (int)Math.Round(h));
        return Centre(monitor, iw, ih);
    }

    /// <summary>The placement to open with: the saved one made visible, or the default on the first monitor.</summary>
    public static WindowPlacement Restore(WindowPlacement? saved, IReadOnlyList<ScreenArea> monitors, int deviceWidth, int deviceHeight)
    {
        var usable = monitors.Where(m => m.Width > 0 && m.Height > 0).ToList();
        if (usable.Count == 0) usable.Add(new ScreenArea(0, 0, 1280, 720));
        if (saved is null || saved.Bounds.Width <= 0 || saved.Bounds.Height <= 0)
            return new WindowPlacement(Default(usable[0], deviceWidth, deviceHeight), saved?.FullScreen ?? false);

        // A hand-edited file may hold any number: keep the sums below in range.
        const int far = 1_000_000;
        var b = new ScreenArea(Math.Clamp(saved.Bounds.X, -far, far), Math.Clamp(saved.Bounds.Y, -far, far),
            Math.Min(saved.Bounds.Width, far), Math.Min(saved.Bounds.Height, far));
        var home = usable.FirstOrDefault(m => m.Contains(b.X + b.Width / 2, b.Y + b.Height / 2));
        if (home == default) home = usable.OrderByDescending(m => m.Overlap(b)).First();
        if (home.Overlap(b) == 0) home = usable[0];

        int w = Math.Clamp(b.Width, Math.Min(MinWidth, home.Width), home.Width);
        int h = Math.Clamp(b.Height, Math.Min(MinHeight, home.Height), home.Height);
        var placed = new ScreenArea(b.X, b.Y, w, h);
        var grip = new ScreenArea(placed.X, placed.Y, placed.Width, Math.Min(GripHeight, placed.Height));
        if (home.Overlap(grip) < (long)grip.Width * grip.Height) placed = Inside(home, placed);
        return new WindowPlacement(placed, saved.FullScreen);
    }

    static ScreenArea Centre(ScreenArea monitor, int w, int h)
        => new(monitor.X + (monitor.Width - w) / 2, monitor.Y + (monitor.Height - h) / 2, w, h);

    /// <summary>Moves the window the least distance that puts it wholly on the monitor.</summary>
    static ScreenArea Inside(ScreenArea monitor, ScreenArea window)
    {
        int x = Math.Clamp(window.X, monitor.X, monitor.Right - window.Width);
        int y = Math.Clamp(window.Y, monitor.Y, monitor.Bottom - window.Height);
        return window with { X = x, Y = y };
    }
}

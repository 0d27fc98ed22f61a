namespace Zentorra.App.Rendering;

/// <summary>A pixel rectangle with its origin at the window's top-left.</summary>
internal readonly record struct ScreenRect(int X, int Y, int Width, int Height)
{
    /// <summary>The largest rectangle of the device's shape centred in the window (bars on the other two sides).</summary>
    public static ScreenRect Letterbox(int windowWidth, int windowHeight, int deviceWidth, int deviceHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0 || deviceWidth <= 0 || deviceHeight <= 0) return new ScreenRect(0, 0, Math.Max(1, windowWidth), Math.Max(1, windowHeight));
        double scale = Math.Min(windowWidth / (double)deviceWidth, windowHeight / (double)deviceHeight);
        int w = Math.Clamp((int)Math.Round(deviceWidth * scale), 1, windowWidth);
        int h = Math.Clamp((int)Math.Round(deviceHeight * scale), 1, windowHeight);
        return new ScreenRect((windowWidth - w) / 2, (windowHeight - h) / 2, w, h);
    }
}

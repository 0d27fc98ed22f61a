namespace Zentorra.Engine;

/// <summary>The emulated phone's screen: size in pixels and platform kind.</summary>
public sealed class DeviceScreen
{
    public int width = 1080;
    public int height = 1920;
    public string platform = "Android";

    /// <summary>Interface canvas size: 360 units across, height following the screen's shape.</summary>
    public float CanvasWidth => 360f;
    public float CanvasHeight => 360f * height / Math.Max(1, width);
    /// <summary>Screen pixels per canvas unit.</summary>
    public float PixelsPerUnit => width / 360f;
}

namespace Zentorra.App;

/// <summary>
/// How to open the window: the emulated device's pixel size, an optional window size (otherwise about 90% of
/// the monitor's height in the device's shape), the title, the frame rate cap (0 = uncapped) and the 3D view's
/// render scale (null: full size on a GPU, smaller on a software rasteriser), and whether the picture must not
/// depend on the machine's speed (for screenshots), and the folder that keeps the rasterised font atlases (null: none kept).
/// </summary>
public sealed record WindowOptions(int DeviceWidth, int DeviceHeight, int? WindowWidth = null, int? WindowHeight = null, string Title = "Zentorra", int TargetFps = 60, float? RenderScale = null, bool Deterministic = false, string? FontCacheFolder = null);

/*
 * Checks how a saved window is fitted to the monitors present now, and how it is stored. Restore
 * is given a placement, the monitor list and a design size, and its answer is compared with worked
 * bounds or with Default. The last test takes a placement through WindowPlacementStore and a real
 * settings file.
 */
using Zentorra.Engine;
using Zentorra.Game.Platform;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Platform;

/// <summary>The remembered window comes back where the player can see and reach it.</summary>
public class WindowPlacementTests
{
    /// <summary>
    /// Two monitors side by side: the right one starts at x 1920, where the left one ends, and is
    /// larger.
    /// </summary>
    static readonly ScreenArea Left = new(0, 0, 1920, 1080), Right = new(1920, 0, 2560, 1440);

    /// <summary>
    /// A window that has to move keeps its size where it fits and stops at the nearest edge. With
    /// the right monitor gone, x 2100 becomes 1920 - 700 = 1220 and y 100 becomes 1080 - 1000 = 80.
    /// </summary>
    public static TheoryData<string, ScreenArea, bool, ScreenArea> Cases => new()
    {
        // what, saved bounds, the right monitor still there, expected bounds
        { "kept on its monitor", new(2100, 100, 700, 1200), true, new(2100, 100, 700, 1200) },
        { "its monitor gone: onto the first, same size", new(2100, 100, 700, 1000), false, new(1220, 80, 700, 1000) },
        { "larger than any monitor: shrunk and moved on", new(-50, -40, 5000, 3000), false, new(0, 0, 1920, 1080) },
        { "title bar above the top edge: moved down", new(400, -300, 600, 900), true, new(400, 0, 600, 900) },
        { "below the minimum: grown to it", new(100, 100, 50, 60), true, new(100, 100, WindowPlacementRules.MinWidth, WindowPlacementRules.MinHeight) },
        { "far off every monitor: onto the first", new(9000, 9000, 600, 900), true, new(1320, 180, 600, 900) },
        { "absurd numbers: the first monitor filled", new(int.MaxValue, int.MinValue, int.MaxValue, int.MaxValue), true, new(0, 0, 1920, 1080) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ASavedWindowIsPutBackOnAVisibleMonitor(string what, ScreenArea saved, bool rightThere, ScreenArea expected)
    {
        var monitors = rightThere ? new[] { Left, Right } : new[] { Left };
        var placed = WindowPlacementRules.Restore(new WindowPlacement(saved, true), monitors, 1080, 1920);
        Assert.True(expected == placed.Bounds, $"{what}: {placed.Bounds}");
        Assert.True(placed.FullScreen);
        // An overlap equal to the window's whole area means it lies entirely on one monitor. The
        // cast makes the product a long, so it cannot overflow an int.
        Assert.Contains(monitors, m => m.Overlap(placed.Bounds) == (long)placed.Bounds.Width * placed.Bounds.Height);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(-640, 900)]
    [InlineData(600, -1)]
    public void ANegativeOrEmptySavedSizeGivesTheFirstWindow(int width, int height)
    {
        var placed = WindowPlacementRules.Restore(new WindowPlacement(new ScreenArea(10, 10, width, height), false), [Left], 1080, 1920);
        Assert.Equal(WindowPlacementRules.Default(Left, 1080, 1920), placed.Bounds);
        // Pins the default itself, as the line above only compares two results of the same rules:
        // 972 is nine tenths of 1080.
        Assert.Equal(972, placed.Bounds.Height);
    }

    [Fact]
    public void ThePlacementRoundTripsThroughTheSettingsFileAndWrongTypesReadAsNone()
    {
        var dir = Path.Combine(Path.GetTempPath(), "zentorra-place-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            var file = Path.Combine(dir, "settings.json");
            var store = new SettingsStore(file);
            Assert.Null(WindowPlacementStore.Read(store));
            var placement = new WindowPlacement(new ScreenArea(-1200, 30, 610, 1084), true);
            WindowPlacementStore.Write(store, placement);
            // The next line opens a second store on the same file, so the values have to be on
            // disk by then.
            store.Flush();
            Assert.Equal(placement, WindowPlacementStore.Read(new SettingsStore(file)));

            // Depends on the exact text the store writes. If its spacing changed, nothing would be
            // replaced and the check for null below would fail.
            File.WriteAllText(file, File.ReadAllText(file).Replace("\"WIN_W\": 610", "\"WIN_W\": \"wide\""));
            Assert.Null(WindowPlacementStore.Read(new SettingsStore(file)));
        }
        finally { Directory.Delete(dir, true); }
    }
}

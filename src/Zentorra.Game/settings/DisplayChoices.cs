namespace Zentorra.Game;

/// <summary>How the display page names its choices, and the window sizes it offers.</summary>
public static class DisplayChoices
{
    /// <summary>Window heights offered, each with the phone's own shape; 0 is "fit the monitor".</summary>
    public static readonly int[] Heights = [0, 960, 1280, 1600, 1920];

    public static (int width, int height) SizeFor(int height, int deviceWidth, int deviceHeight)
        => height == 0 ? (0, 0) : ((int)MathF.Round(height * (float)deviceWidth / Math.Max(1, deviceHeight)), height);

    /// <summary>
    /// The size one step on from the window's: a window at an offered size steps to its neighbour, any other
    /// (a first start fits the monitor) counts as "fit the monitor", the first choice. The ends do not wrap round.
    /// </summary>
    public static int Next(int windowHeight, int by)
    {
        int i = Math.Max(0, Array.IndexOf(Heights, windowHeight));
        return Heights[Math.Clamp(i + by, 0, Heights.Length - 1)];
    }

    public static string FrameCap(string cap) => cap switch
    {
        "vsync" => "MONITOR + VSYNC",
        "30" => "30 FPS",
        "uncapped" => "UNCAPPED",
        _ => "60 FPS",
    };

    public static string Percent(int p, string zero = "AUTO") => p == 0 ? zero : p + " %";
}

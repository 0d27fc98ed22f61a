namespace Zentorra.Game;

/// <summary>How the display page names its choices, and the window sizes it offers.</summary>
public static class DisplayChoices
{
    /// <summary>Window heights offered, each with the phone's own shape; 0 is "fit the monitor".</summary>
    public static readonly int[] Heights = [0, 960, 1280, 1600, 1920];

    public static (int width, int height) SizeFor(int height, int deviceWidth, int deviceHeight)
        => height == 0 ? (0, 0) : ((int)MathF.Round(height * (float)deviceWidth / Math.Max(1, deviceHeight)), height);

    /// <summary>The offered height nearest the window's, to step on from.</summary>
    public static int Nearest(int windowHeight)
    {
        int best = Heights[1];
        foreach (var h in Heights.Skip(1))
            if (Math.Abs(h - windowHeight) < Math.Abs(best - windowHeight)) best = h;
        return best;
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

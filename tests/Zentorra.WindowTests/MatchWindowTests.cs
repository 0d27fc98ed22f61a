using System.Text.Json;

namespace Zentorra.Tests.Window;

/// <summary>A robot match in a window under a virtual display: the robot's shot under its own camera and the set pop-up.</summary>
public sealed class MatchWindowTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "zentorra-match-window-" + Guid.NewGuid().ToString("N"));

    public MatchWindowTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    static int Count(PngImage img, double fx0, double fy0, double fx1, double fy1, Func<(byte r, byte g, byte b), bool> match)
    {
        int n = 0;
        for (int y = (int)(fy0 * img.Height); y < (int)(fy1 * img.Height); y++)
            for (int x = (int)(fx0 * img.Width); x < (int)(fx1 * img.Width); x++)
                if (match(img.Pixel(x, y))) n++;
        return n;
    }

    [SkippableFact]
    public void TheRobotDrawsUnderItsCameraAndTheSetPopUpShowsTheSet()
    {
        Skip.If(AppRunner.Unavailable is not null, AppRunner.Unavailable);
        var report = Path.Combine(dir, "report.jsonl");
        var robot = Path.Combine(dir, "robot.png");
        var set = Path.Combine(dir, "set.png");
        // Seed 3: today's bonus is claimed first (the bet table waits for its card), the match loads near 9.8 s, the
        // player's first arrow lands near 13.7 s, the robot draws from 17 s and releases at 21 s, and the first set
        // is decided at 37.4 s.
        var (code, output) = AppRunner.Run("--match", "--autoplay", "--seed", "3", "--offline", "--data-dir", Path.Combine(dir, "data"), "--window", "360x640",
            "--report", report, "--screenshot", robot, "--screenshot-at", "19.8", "--screenshot", set, "--screenshot-at", "38.2", "--quit-after", "38.3");
        Assert.True(code == 0, output);
        var events = File.ReadAllLines(report).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        var shots = events.Where(e => e.GetProperty("event").GetString() == "screenshot").ToList();
        Assert.Equal("oppCam", shots[0].GetProperty("camera").GetString());
        Assert.Contains(events, e => e.GetProperty("event").GetString() == "shot" && e.GetProperty("by").GetString() == "robot");

        // The archer's jersey fills the lower middle of the opponent's view.
        var view = PngImage.Load(robot);
        int jersey = Count(view, 0.3, 0.45, 0.95, 0.75, p => p.r > 110 && p.g < 60 && p.b > 30 && p.b < 110);
        Assert.True(jersey > 1300, $"only {jersey} jersey pixels in the opponent's view");

        // The set pop-up: its cream card in the middle and the gold "set won" banner across it.
        var pop = PngImage.Load(set);
        int cream = Count(pop, 0.15, 0.4, 0.85, 0.62, p => p.r > 235 && p.g > 225 && p.b > 195);
        int gold = Count(pop, 0.2, 0.33, 0.8, 0.4, p => p.r > 230 && p.g > 170 && p.b < 110);
        Assert.True(cream > 9000, $"only {cream} card pixels");
        Assert.True(gold > 1800, $"only {gold} banner pixels");
    }
}

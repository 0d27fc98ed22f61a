using System.Text.Json;

namespace Zentorra.Tests.Window;

/// <summary>
/// The renderer leaves out what cannot be seen, and shows the stadium's last frame again under a panel that dims
/// the whole screen: the picture stays the same (or all but the same) with fewer draws.
/// </summary>
public sealed class RendererSkipWindowTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "zentorra-skip-" + Guid.NewGuid().ToString("N"));

    public RendererSkipWindowTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    (PngImage shot, int draws, int triangles, string world) Run(string name, string at, params string[] extra)
    {
        var shot = Path.Combine(dir, name + ".png");
        var stats = Path.Combine(dir, name + ".json");
        var report = Path.Combine(dir, name + ".jsonl");
        var (code, output) = AppRunner.Run([.. extra, "--level", "1", "--seed", "1", "--offline", "--window", "540x960",
            "--data-dir", Path.Combine(dir, "data-" + name), "--screenshot", shot, "--screenshot-at", at, "--stats", stats, "--report", report]);
        Assert.True(code == 0, output);
        using var doc = JsonDocument.Parse(File.ReadAllText(stats));
        var taken = File.ReadLines(report).Select(l => JsonDocument.Parse(l).RootElement)
            .Single(e => e.GetProperty("event").GetString() == "screenshot");
        return (PngImage.Load(shot), (int)doc.RootElement.GetProperty("drawCalls").GetDouble(),
            (int)doc.RootElement.GetProperty("triangles").GetDouble(), taken.GetProperty("world").GetString()!);
    }

    static (int differ, double meanDifference) Compare(PngImage a, PngImage b)
    {
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        int differ = 0;
        double sum = 0;
        for (int y = 0; y < a.Height; y++)
            for (int x = 0; x < a.Width; x++)
            {
                var (p, q) = (a.Pixel(x, y), b.Pixel(x, y));
                int d = Math.Abs(p.r - q.r) + Math.Abs(p.g - q.g) + Math.Abs(p.b - q.b);
                if (d > 0) differ++;
                sum += d / 3.0;
            }
        return (differ, sum / (a.Width * a.Height));
    }

    [SkippableFact]
    public void HiddenRingHighlightsAreSkippedAndTheRangeLooksTheSame()
    {
        Skip.If(AppRunner.Unavailable is not null, AppRunner.Unavailable);
        var skipped = Run("skipped", "1.0");
        var all = Run("all", "1.0", "--draw-hidden");

        Assert.True(skipped.draws < all.draws, $"{skipped.draws} draws with the skip, {all.draws} without");
        Assert.True(skipped.triangles < all.triangles, $"{skipped.triangles} triangles with the skip, {all.triangles} without");
        Assert.Equal(0, Compare(all.shot, skipped.shot).differ);
    }

    [SkippableFact]
    public void UnderTheResultPanelTheStadiumSLastFrameIsShownAgainAndLooksTheSame()
    {
        Skip.If(AppRunner.Unavailable is not null, AppRunner.Unavailable);
        // The built-in archer finishes level 1 and the result panel is fully open by then. The last frame is kept in
        // the off-screen 3D buffer, which a scale below 1 asks for on any display.
        var kept = Run("kept", "9.5", "--autoplay", "--render-scale", "0.75");
        var drawn = Run("drawn", "9.5", "--autoplay", "--render-scale", "0.75", "--draw-hidden");

        Assert.Equal(("kept", "drawn"), (kept.world, drawn.world));
        var (differ, mean) = Compare(kept.shot, drawn.shot);
        // Only what moved behind the dim since the panel opened may differ, and faintly.
        Assert.True(mean < 1.0, $"mean difference {mean:0.00} over {differ} pixels");
    }
}

/*
 * Plays the same seeded level twice in a real window, once normally and once with --draw-hidden,
 * and compares the two runs. Run starts the game through AppRunner and returns its screenshot with
 * the draw and triangle counts from its stats file. The normal run must draw less yet match the
 * other picture pixel for pixel.
 */
using System.Text.Json;

namespace Zentorra.Tests.Window;

/// <summary>The renderer leaves out what cannot be seen: the picture stays the same with fewer draws.</summary>
public sealed class RendererSkipWindowTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "zentorra-skip-" + Guid.NewGuid().ToString("N"));

    public RendererSkipWindowTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    (PngImage shot, int draws, int triangles) Run(string name, params string[] extra)
    {
        var shot = Path.Combine(dir, name + ".png");
        var stats = Path.Combine(dir, name + ".json");
        // Level, seed, window size and screenshot time are fixed so that the extra option is the
        // only intended difference; each run has its own data folder, so neither reads settings
        // the other saved.
        var (code, output) = AppRunner.Run([.. extra, "--level", "1", "--seed", "1", "--offline", "--window", "540x960",
            "--data-dir", Path.Combine(dir, "data-" + name), "--screenshot", shot, "--screenshot-at", "1.0", "--stats", stats]);
        Assert.True(code == 0, output);
        using var doc = JsonDocument.Parse(File.ReadAllText(stats));
        return (PngImage.Load(shot), (int)doc.RootElement.GetProperty("drawCalls").GetDouble(), (int)doc.RootElement.GetProperty("triangles").GetDouble());
    }

    [SkippableFact]
    public void Hidden_ring_highlights_are_skipped_and_the_range_looks_the_same()
    {
        Skip.If(AppRunner.Unavailable is not null, AppRunner.Unavailable);
        var skipped = Run("skipped");
        var all = Run("all", "--draw-hidden");

        Assert.True(skipped.draws < all.draws, $"{skipped.draws} draws with the skip, {all.draws} without");
        Assert.True(skipped.triangles < all.triangles, $"{skipped.triangles} triangles with the skip, {all.triangles} without");
        // Sizes are compared first because the loop below uses one picture's bounds to read both.
        Assert.Equal((all.shot.Width, all.shot.Height), (skipped.shot.Width, skipped.shot.Height));
        int differ = 0;
        for (int y = 0; y < all.shot.Height; y++)
            for (int x = 0; x < all.shot.Width; x++)
                if (all.shot.Pixel(x, y) != skipped.shot.Pixel(x, y)) differ++;
        Assert.Equal(0, differ);
    }
}

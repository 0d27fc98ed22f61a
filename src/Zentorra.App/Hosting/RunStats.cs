using System.Diagnostics;
using System.Text.Json;

namespace Zentorra.App;

/// <summary>Frame times and memory of a run, written as one JSON object at exit.</summary>
public sealed class RunStats
{
    const float WarmupSeconds = 5f;
    readonly List<float> frameMs = new(1 << 16);
    long allocAtWarmup = -1;
    int gcAtWarmup, framesAtWarmup;
    long peakWorkingSet;
    readonly Stopwatch wall = Stopwatch.StartNew();

    public double? StartupMs { get; private set; }
    double wallAtFirstFrame = -1, wallAtWarmup = -1;
    float gameAtWarmup;
    float[]? emptyFrames;

    /// <summary>Frame times of an empty window drawn in the same run, for comparison.</summary>
    public void EmptyFrames(float[] ms) => emptyFrames = ms;
    public int Frames { get; private set; }

    public void FirstFrameDrawn()
    {
        if (StartupMs != null) return;
        var started = Process.GetCurrentProcess().StartTime;
        StartupMs = (DateTime.Now - started).TotalMilliseconds;
        wallAtFirstFrame = wall.Elapsed.TotalSeconds;
    }

    /// <summary>Records one frame's wall time; call after the frame is drawn.</summary>
    public void Frame(double ms, float gameSeconds)
    {
        Frames++;
        if (frameMs.Count < frameMs.Capacity) frameMs.Add((float)ms);
        if (allocAtWarmup < 0 && gameSeconds >= WarmupSeconds)
        {
            allocAtWarmup = GC.GetTotalAllocatedBytes(false);
            gcAtWarmup = GC.CollectionCount(0);
            framesAtWarmup = Frames;
            wallAtWarmup = wall.Elapsed.TotalSeconds;
            gameAtWarmup = gameSeconds;
        }
        if ((Frames & 63) == 0) SampleMemory();
    }

    void SampleMemory() => peakWorkingSet = Math.Max(peakWorkingSet, Environment.WorkingSet);

    public void Write(string path, float gameSeconds)
    {
        SampleMemory();
        var sorted = frameMs.ToArray();
        Array.Sort(sorted);
        double Pct(double p) => sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)(p * (sorted.Length - 1)))];
        int steady = Frames - framesAtWarmup;
        double alloc = allocAtWarmup < 0 || steady <= 0 ? 0 : (GC.GetTotalAllocatedBytes(false) - allocAtWarmup) / (double)steady;
        var data = new Dictionary<string, object?>
        {
            ["frames"] = Frames,
            ["startupMs"] = StartupMs is double s ? Math.Round(s, 1) : null,
            ["frameMsMedian"] = Math.Round(Pct(0.5), 3),
            ["frameMsP99"] = Math.Round(Pct(0.99), 3),
            ["allocBytesPerFrame"] = Math.Round(alloc, 1),
            ["gcCount"] = allocAtWarmup < 0 ? 0 : GC.CollectionCount(0) - gcAtWarmup,
            ["peakWorkingSetMb"] = Math.Round(peakWorkingSet / (1024.0 * 1024.0), 1),
            ["gameSeconds"] = Math.Round(gameSeconds, 3),
            ["wallSeconds"] = Math.Round(wall.Elapsed.TotalSeconds, 3),
            ["gameSecondsPerWallSecond"] = wallAtFirstFrame < 0 ? null : Math.Round(gameSeconds / Math.Max(1e-6, wall.Elapsed.TotalSeconds - wallAtFirstFrame), 1),
            ["gameSecondsPerWallSecondAfterWarmup"] = wallAtWarmup < 0 ? null : Math.Round((gameSeconds - gameAtWarmup) / Math.Max(1e-6, wall.Elapsed.TotalSeconds - wallAtWarmup), 1),
        };
        if (emptyFrames is { Length: > 0 })
        {
            var e = (float[])emptyFrames.Clone();
            Array.Sort(e);
            data["emptyFrameMsMedian"] = Math.Round(e[e.Length / 2], 3);
            data["emptyFrameMsP99"] = Math.Round(e[Math.Min(e.Length - 1, (int)(0.99 * (e.Length - 1)))], 3);
        }
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        File.WriteAllText(path, JsonSerializer.Serialize(data, new JsonSerializerOptions { WriteIndented = true }));
    }
}

using System.Diagnostics;
using System.Text.Json;

namespace Zentorra.App;

/// <summary>
/// Frame times, allocations, collections and memory of a run, written as one JSON object at exit. Frame figures
/// cover every frame after the first drawn one; the first drawn frame itself belongs to start-up.
/// </summary>
public sealed class RunStats
{
    const float WarmupSeconds = 5f;
    public const double BudgetMs = 1000.0 / 60.0;

    readonly FrameSeries frameMs = new();
    readonly FrameSeries drawCalls = new();
    readonly FrameSeries triangles = new();
    readonly Stopwatch wall = Stopwatch.StartNew();
    long allocAll, allocSteady;
    int steadyFrames, steadyAllocating, framesOverBudget, framesOver20, framesOver50;
    // Bytes of each steady frame that allocated at all: a mean would drown a few big frames' bytes in thousands of empty ones.
    readonly FrameSeries steadyAllocBytes = new();
    readonly List<string> screens = new();
    readonly Dictionary<string, FrameSeries> byScreen = new();
    // When collections happened (game seconds, the first 100), to tell a loading pause from one in play.
    readonly List<double> collectionTimes = new();
    int collectionsSeen;
    int gcAtWarmup = -1;
    readonly int[] gcAtFirstFrame = new int[3];
    long peakWorkingSet, lastMemorySampleMs;
    double wallAtFirstFrame = -1, wallAtWarmup = -1, jitAtFirstFrame, jitMainAtFirstFrame;
    float gameAtWarmup;
    float[]? emptyFrames;
    const float CurveStepSeconds = 60f;
    readonly List<(float gameSeconds, int frames, double workingSetMb, double heapMb)> curve = new();
    float nextCurvePoint = CurveStepSeconds;
    // The first scene is built before the first frame, so the first frame follows a scene build.
    bool skipNext, loadedBefore = true;

    public StartupPhases Startup { get; } = new();
    public double? StartupMs { get; private set; }
    public bool Uncapped { get; set; }

    /// <summary>Frame times of an empty window drawn in the same run, for comparison.</summary>
    public void EmptyFrames(float[] ms) => emptyFrames = ms;

    /// <summary>Frames in the figures: those after the first drawn one.</summary>
    public int Frames => frameMs.Count;

    /// <summary>Call once the first frame is drawn (or, headless, before the first step).</summary>
    public void FirstFrameDrawn(bool drawn)
    {
        if (StartupMs != null) return;
        Startup.Finish();
        StartupMs = Startup.TotalMs;
        wallAtFirstFrame = wall.Elapsed.TotalSeconds;
        jitAtFirstFrame = System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds;
        jitMainAtFirstFrame = System.Runtime.JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds;
        for (int g = 0; g < 3; g++) gcAtFirstFrame[g] = GC.CollectionCount(g);
        collectionsSeen = gcAtFirstFrame[0];
        skipNext = drawn;
    }

    // The screens shown, in order (see ScreenName), and each one's frame times.
    void Screen(string name, float ms)
    {
        if (screens.Count == 0 || screens[^1] != name) screens.Add(name);
        if (!byScreen.TryGetValue(name, out var series)) byScreen.Add(name, series = new FrameSeries());
        series.Add(ms);
    }

    /// <summary>
    /// Records one frame: its wall time, the bytes this thread allocated in it, whether it loaded anything (a scene
    /// build, a picture painted or read, a texture uploaded), and what it drew.
    /// A loading frame and the frame after it (where a new scene's objects start) are not steady. Call after the frame is drawn, outside the measured stretch (this call may allocate).
    /// </summary>
    public void Frame(double ms, float gameSeconds, long allocatedBytes, bool loaded, int draws = 0, int tris = 0, string? screen = null)
    {
        if (StartupMs is null) return;
        if (skipNext)
        {
            // The first drawn frame is start-up's, but what it loaded still makes the next one a loading frame.
            skipNext = false;
            loadedBefore = loaded;
            return;
        }
        frameMs.Add((float)ms);
        if (screen != null) Screen(screen, (float)ms);
        drawCalls.Add(draws);
        triangles.Add(tris);
        if (ms > BudgetMs) framesOverBudget++;
        int collections = GC.CollectionCount(0);
        if (collections != collectionsSeen)
        {
            if (collectionTimes.Count < 100) collectionTimes.Add(Math.Round(gameSeconds, 2));
            collectionsSeen = collections;
        }
        if (ms > 20.0) framesOver20++;
        if (ms > 50.0) framesOver50++;
        allocAll += allocatedBytes;
        // A scene is built at the end of a frame and its objects start in the next: both are load frames.
        bool steady = !loaded && !loadedBefore;
        loadedBefore = loaded;
        if (steady)
        {
            allocSteady += allocatedBytes;
            steadyFrames++;
            if (allocatedBytes > 0)
            {
                steadyAllocating++;
                steadyAllocBytes.Add(allocatedBytes);
            }
        }
        if (gcAtWarmup < 0 && gameSeconds >= WarmupSeconds)
        {
            gcAtWarmup = GC.CollectionCount(0);
            wallAtWarmup = wall.Elapsed.TotalSeconds;
            gameAtWarmup = gameSeconds;
        }
        // Reading the working set costs a file read: a few times a second is enough, however fast frames go.
        if (wall.ElapsedMilliseconds - lastMemorySampleMs >= 250)
        {
            lastMemorySampleMs = wall.ElapsedMilliseconds;
            SampleMemory();
        }
        if (gameSeconds >= nextCurvePoint)
        {
            nextCurvePoint += CurveStepSeconds;
            curve.Add((gameSeconds, Frames, Environment.WorkingSet / (1024.0 * 1024.0), GC.GetTotalMemory(false) / (1024.0 * 1024.0)));
        }
    }

    /// <summary>Frame time and memory minute by minute of game time, to see whether a long session drifts.</summary>
    List<Dictionary<string, double>> Curve()
    {
        var points = new List<Dictionary<string, double>>();
        int from = 0;
        foreach (var (t, frames, ws, heap) in curve)
        {
            var slice = frameMs.Slice(from, frames - from);
            Array.Sort(slice);
            points.Add(new Dictionary<string, double>
            {
                ["gameSeconds"] = Math.Round(t, 1),
                ["frameMsMedian"] = Math.Round(FrameSeries.Percentile(slice, 0.5), 3),
                ["frameMsP99"] = Math.Round(FrameSeries.Percentile(slice, 0.99), 3),
                ["workingSetMb"] = Math.Round(ws, 1),
                ["heapMb"] = Math.Round(heap, 1),
            });
            from = frames;
        }
        return points;
    }

    void SampleMemory() => peakWorkingSet = Math.Max(peakWorkingSet, Environment.WorkingSet);

    public Dictionary<string, object?> Figures(float gameSeconds)
    {
        // The run's wall time ends here, before the figures' own sorting.
        double wallNow = wall.Elapsed.TotalSeconds;
        SampleMemory();
        var sorted = frameMs.Sorted();
        var steadyAlloc = steadyAllocBytes.Sorted();
        int n = sorted.Length;
        var phases = new Dictionary<string, double>();
        foreach (var name in StartupPhases.Names) phases[name] = Math.Round(Startup[name], 1);
        int Gc(int g) => GC.CollectionCount(g) - gcAtFirstFrame[g] - (g < 2 ? GC.CollectionCount(g + 1) - gcAtFirstFrame[g + 1] : 0);
        var data = new Dictionary<string, object?>
        {
            ["frames"] = n,
            ["startupMs"] = StartupMs is double s ? Math.Round(s, 1) : null,
            ["startupPhasesMs"] = phases,
            ["frameMsMedian"] = Math.Round(FrameSeries.Percentile(sorted, 0.5), 3),
            ["frameMsP95"] = Math.Round(FrameSeries.Percentile(sorted, 0.95), 3),
            ["frameMsP99"] = Math.Round(FrameSeries.Percentile(sorted, 0.99), 3),
            ["frameMsMax"] = Math.Round(n == 0 ? 0 : sorted[^1], 3),
            ["framesOverBudgetPct"] = Math.Round(n == 0 ? 0 : 100.0 * framesOverBudget / n, 2),
            ["framesOver20Ms"] = framesOver20,
            ["framesOver50Ms"] = framesOver50,
            ["allocBytesPerFrame"] = Math.Round(n == 0 ? 0 : allocAll / (double)n, 1),
            ["allocBytesPerSteadyFrame"] = Math.Round(steadyFrames == 0 ? 0 : allocSteady / (double)steadyFrames, 1),
            ["steadyFrames"] = steadyFrames,
            ["steadyFramesAllocatingPct"] = Math.Round(steadyFrames == 0 ? 0 : 100.0 * steadyAllocating / steadyFrames, 2),
            ["allocBytesSteadyMedian"] = FrameSeries.Percentile(steadyAlloc, 0.5),
            ["allocBytesSteadyP99"] = FrameSeries.Percentile(steadyAlloc, 0.99),
            ["gcCount"] = gcAtWarmup < 0 ? 0 : GC.CollectionCount(0) - gcAtWarmup,
            ["gcGen0"] = Gc(0),
            ["gcGen1"] = Gc(1),
            ["gcGen2"] = Gc(2),
            ["drawCalls"] = FrameSeries.Percentile(drawCalls.Sorted(), 0.5),
            ["triangles"] = FrameSeries.Percentile(triangles.Sorted(), 0.5),
            ["jitMsAfterStartup"] = Math.Round(System.Runtime.JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds - jitMainAtFirstFrame, 1),
            ["jitMsAfterStartupAllThreads"] = Math.Round(System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds - jitAtFirstFrame, 1),
            ["uncapped"] = Uncapped,
            ["peakWorkingSetMb"] = Math.Round(peakWorkingSet / (1024.0 * 1024.0), 1),
            ["gameSeconds"] = Math.Round(gameSeconds, 3),
            ["wallSeconds"] = Math.Round(wallNow, 3),
            ["gameSecondsPerWallSecond"] = wallAtFirstFrame < 0 ? null : Math.Round(gameSeconds / Math.Max(1e-6, wallNow - wallAtFirstFrame), 1),
            ["gameSecondsPerWallSecondAfterWarmup"] = wallAtWarmup < 0 ? null : Math.Round((gameSeconds - gameAtWarmup) / Math.Max(1e-6, wallNow - wallAtWarmup), 1),
        };
        data["screens"] = screens.ToArray();
        data["collectionsAtGameSeconds"] = collectionTimes.ToArray();
        var medians = new Dictionary<string, double>();
        foreach (var (name, series) in byScreen) medians[name] = Math.Round(FrameSeries.Percentile(series.Sorted(), 0.5), 3);
        data["frameMsMedianByScreen"] = medians;
        data["curve"] = Curve();
        if (emptyFrames is { Length: > 0 })
        {
            var e = (float[])emptyFrames.Clone();
            Array.Sort(e);
            data["emptyFrameMsMedian"] = Math.Round(FrameSeries.Percentile(e, 0.5), 3);
            data["emptyFrameMsP99"] = Math.Round(FrameSeries.Percentile(e, 0.99), 3);
        }
        return data;
    }

    public void Write(string path, float gameSeconds)
    {
        var data = Figures(gameSeconds);
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        File.WriteAllText(path, JsonSerializer.Serialize(data, Indented));
    }

    static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };
}

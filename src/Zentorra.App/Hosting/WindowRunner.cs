using System.Diagnostics;
using Zentorra.Engine;
using Zentorra.Game.Session;

namespace Zentorra.App;

/// <summary>Runs a session in the window: input, one frame of game time, drawing, screenshots on schedule.</summary>
public static class WindowRunner
{
    public static void Run(GameSession session, WindowHost host, Options o, RunStats stats)
    {
        var w = session.World;
        var shots = o.Screenshots.Zip(o.ScreenshotTimes).OrderBy(p => p.Second).ToList();
        int nextShot = 0;
        float quitAt = o.QuitAfter ?? (shots.Count > 0 ? shots[^1].Second + 0.1f : float.MaxValue);
        var sw = new Stopwatch();
        if (o.BenchEmptyFrames > 0)
        {
            var empty = new float[o.BenchEmptyFrames];
            for (int i = 0; i < empty.Length; i++)
            {
                sw.Restart();
                host.DrawEmpty();
                empty[i] = (float)sw.Elapsed.TotalMilliseconds;
            }
            stats.EmptyFrames(empty);
            stats.Startup.SetAside();
        }
        host.Attach(w);
        bool first = true;
        // Autoplay and screenshots follow game time, so they step a fixed frame like the headless run.
        bool fixedStep = o.Autoplay != null || shots.Count > 0;
        while (!host.ShouldClose && CloseSignal.Received is null && !w.QuitRequested && w.Time.timeAsDouble < quitAt)
        {
            int loads = Loads(w, host);
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            sw.Restart();
            host.PollInput(w);
            if (host.ScreenshotWanted) PlayerScreenshot(session, host);
            float dt = fixedStep ? HeadlessRunner.Frame : host.FrameSeconds;
            session.Step(first ? HeadlessRunner.Frame : dt);
            if (first) stats.Startup.End("firstStep");
            host.Draw(w);
            if (first)
            {
                stats.Startup.End("firstDraw");
                stats.FirstFrameDrawn(drawn: true);
                first = false;
            }
            bool loaded = Loads(w, host) != loads;
            // The clean-up after a load holds up the frame it runs in, so its time is that frame's.
            LoadCleanup.AfterFrame(loaded);
            double ms = sw.Elapsed.TotalMilliseconds;
            long allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
            while (nextShot < shots.Count && w.Time.time + 1e-4f >= shots[nextShot].Second)
            {
                var path = shots[nextShot].First;
                try { host.SaveScreenshot(path); }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
                {
                    // A picture that cannot be saved is worth a warning, not the run.
                    w.Log.Warn($"screenshot {path}: {ex.Message}");
                    nextShot++;
                    continue;
                }
                var view = ActiveView(w);
                w.Log.Info($"screenshot {path} at {w.Time.time:0.00} s through {view}");
                session.Report?.Write("screenshot", ("path", path), ("camera", view), ("scene", w.Scenes.ActiveName),
                    ("world", host.KeptWorldFrame ? "kept" : "drawn"));
                nextShot++;
            }
            stats.Frame(ms, w.Time.time, allocated, loaded, host.LastDrawCalls, host.LastTriangles, ScreenName.Of(w));
        }
    }

    /// <summary>Scene builds, pictures painted or read, and uploads: any change means the frame loaded something.</summary>
    static int Loads(World w, WindowHost host) => w.Scenes.LoadCount + w.Pictures.LoadCount + host.Uploads;

    /// <summary>
    /// F12: the last frame as a PNG in the data folder's screenshots/, named by the time, with a notice saying
    /// where (or why not). The notice comes after the picture is taken, so it is not in it.
    /// </summary>
    static void PlayerScreenshot(GameSession session, WindowHost host)
    {
        var w = session.World;
        var dir = Path.Combine(w.DataDirectory ?? DataFolder.Default(), "screenshots");
        var path = Path.Combine(dir, $"zentorra-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png");
        try
        {
            host.SaveScreenshot(path);
            w.Log.Info($"screenshot {path}");
            session.Controls.Notice("Screenshot saved in screenshots/");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            w.Log.Warn($"screenshot: {ex.Message}");
            session.Controls.Notice("Could not save the screenshot");
        }
    }

    /// <summary>Name of the camera the world is drawn through: the enabled non-interface camera of highest depth.</summary>
    static string ActiveView(World w)
    {
        Camera? best = null;
        foreach (var go in w.Objects)
        {
            var cam = go.GetComponent<Camera>();
            if (cam is null || cam.isInterface || !cam.IsRendering) continue;
            if (best is null || cam.depth > best.depth) best = cam;
        }
        return best?.gameObject.name ?? "none";
    }
}

using System.Diagnostics;
using Zentorra.Engine;
using Zentorra.Game;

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
        bool first = true;
        // Autoplay and screenshots follow game time, so they step a fixed frame like the headless run.
        bool fixedStep = o.Autoplay != null || shots.Count > 0;
        while (!host.ShouldClose && !w.QuitRequested && w.Time.time < quitAt)
        {
            sw.Restart();
            host.PollInput(w);
            float dt = fixedStep ? HeadlessRunner.Frame : host.FrameSeconds;
            session.Step(first ? HeadlessRunner.Frame : dt);
            host.Draw(w);
            if (first) { stats.FirstFrameDrawn(); first = false; }
            while (nextShot < shots.Count && w.Time.time + 1e-4f >= shots[nextShot].Second)
            {
                var path = shots[nextShot].First;
                host.SaveScreenshot(path);
                w.Log.Info($"screenshot {path} at {w.Time.time:0.00} s");
                nextShot++;
            }
            stats.Frame(sw.Elapsed.TotalMilliseconds, w.Time.time);
        }
    }
}

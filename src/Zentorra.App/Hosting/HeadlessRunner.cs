using System.Diagnostics;
using Zentorra.Game;

namespace Zentorra.App;

/// <summary>Runs a session without a window: frames of 1/60 s as fast as the machine allows.</summary>
public static class HeadlessRunner
{
    public const float Frame = 1f / 60f;

    public static void Run(GameSession session, Options o, RunStats stats)
    {
        var w = session.World;
        stats.FirstFrameDrawn(drawn: false);
        var sw = new Stopwatch();
        // Without a time limit a headless run ends when the game quits; cap it so a stuck run cannot spin forever.
        double limit = o.QuitAfter ?? 3600f;
        while (!w.QuitRequested && CloseSignal.Received is null && w.Time.timeAsDouble < limit)
        {
            int loads = w.Scenes.LoadCount + w.Pictures.LoadCount;
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            sw.Restart();
            session.Step(Frame);
            double ms = sw.Elapsed.TotalMilliseconds;
            stats.Frame(ms, w.Time.time, GC.GetAllocatedBytesForCurrentThread() - bytes, w.Scenes.LoadCount + w.Pictures.LoadCount != loads,
                screen: ScreenName.Of(w));
        }
    }
}

using Zentorra.Engine;

namespace Zentorra.Game.Session;

/// <summary>
/// Reads the pictures a freshly built scene refers to, hidden ones included, a few milliseconds' worth a frame from
/// its second frame on, while the level sets up (well before its first shot): a star earned or a spark shown in the
/// middle of play then draws at once, where reading it there would cost a hitch and a collection. The first frame
/// is left alone, as it is start-up's.
/// </summary>
public sealed class ScenePictureWarmUp : Component
{
    const double BudgetMs = 4.0;

    readonly Queue<string> pending = new();
    bool firstFrame = true;

    public override void Start()
    {
        // Nothing is drawn in a headless run, so nothing needs reading ahead.
        if (world.Service<WindowDisplay>() is null) return;
        ScenePictures.CollectUnread(world, pending);
    }

    public override void Update()
    {
        if (firstFrame) { firstFrame = false; return; }
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        while (pending.TryDequeue(out var name))
        {
            world.Pictures.Get(name);
            if (System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds >= BudgetMs) break;
        }
    }
}

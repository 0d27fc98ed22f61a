using Zentorra.Engine;

namespace Zentorra.Game.Session;

/// <summary>
/// Reads the pictures a freshly built scene refers to, hidden ones included, from its second frame on, while the
/// level sets up (well before its first shot): a star earned or a spark shown in the middle of play then draws at
/// once, where reading it there would cost a hitch and a collection. The first frame is left alone, as it is
/// start-up's and reads what it shows itself; the rest is painted on a worker.
/// </summary>
public sealed class ScenePictureWarmUp : Component
{
    bool wanted;
    int frames;
    PaintAhead? painting;

    // Nothing is drawn in a headless run, so nothing needs reading ahead.
    public override void Start() => wanted = world.Service<WindowDisplay>() != null;

    public override void Update()
    {
        if (!wanted) return;
        if (++frames == 2)
        {
            var names = new Queue<string>();
            ScenePictures.CollectUnread(world, names);
            painting = new PaintAhead(world.Pictures, names);
        }
        painting?.Collect();
    }

    // The scene is gone: what it would have shown is not needed.
    public override void OnDestroy() => painting?.Stop();
}

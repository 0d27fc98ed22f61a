using Zentorra.Engine;

namespace Zentorra.Game.Session;

/// <summary>Paints the named pictures on a worker while this scene shows, for the next scene to open on.</summary>
public sealed class PicturesAhead : Component
{
    public string[] names = [];
    PaintAhead? painting;

    // Nothing is drawn in a headless run, so nothing needs painting ahead.
    public override void Start()
    {
        if (world.Service<WindowDisplay>() != null) painting = new PaintAhead(world.Pictures, names);
    }

    public override void Update() => painting?.Collect();

    public override void OnDestroy() => painting?.Stop();
}

using Zentorra.Engine;
using Zentorra.Game.Session;

namespace Zentorra.Game.Lobby;

/// <summary>
/// Paints the lobby's pictures on a worker while the loading cover is up, so the level map, avatars and daily
/// bonus open without a stall the first time (a portrait or the map's landscape takes tens of milliseconds).
/// </summary>
public sealed class PictureWarmUp : Component
{
    static readonly string[] families = { "lobby/", "DP/", "icons/" };

    PaintAhead? painting;

    public override void Start()
    {
        // Nothing is drawn in a headless run, so nothing needs drawing ahead.
        if (world.Service<WindowDisplay>() is null) return;
        // What the lobby's screens refer to comes first: the home screen shows it as soon as the cover lifts.
        var names = new Queue<string>();
        ScenePictures.CollectUnread(world, names);
        painting = new PaintAhead(world.Pictures, names.Concat(world.Pictures.Names.Where(name => families.Any(f => name.StartsWith(f, StringComparison.Ordinal)))).Distinct());
    }

    public override void Update() => painting?.Collect();

    public override void OnDestroy() => painting?.Stop();
}

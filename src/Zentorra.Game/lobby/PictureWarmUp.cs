using Zentorra.Engine;
using Zentorra.Game.Session;

namespace Zentorra.Game.Lobby;

/// <summary>
/// Draws the lobby's pictures one a frame while the loading cover is up, so the level map, avatars and daily
/// bonus open without a stall the first time (a portrait or the map's landscape takes tens of milliseconds).
/// </summary>
public sealed class PictureWarmUp : Component
{
    static readonly string[] families = { "lobby/", "DP/", "icons/" };

    readonly Queue<string> pending = new();

    public override void Start()
    {
        // Nothing is drawn in a headless run, so nothing needs drawing ahead.
        if (world.Service<WindowDisplay>() is null) return;
        foreach (var name in world.Pictures.Names)
            if (families.Any(f => name.StartsWith(f, StringComparison.Ordinal))) pending.Enqueue(name);
    }

    public override void Update()
    {
        if (pending.TryDequeue(out var name)) world.Pictures.Get(name);
    }
}

using Zentorra.Engine;
using Zentorra.Game.Session;

namespace Zentorra.Game.Scenes.Gameplay;

/// <summary>
/// Builds its object's heavy content the first time the object becomes active, so a scene that holds
/// every stadium and target set only pays for the ones a level shows.
/// </summary>
public sealed class LazyContent : Component
{
    public Action<Transform>? build;
    /// <summary>Only looks (no colliders, nothing the play reads): not built when nothing draws the world.</summary>
    public bool sceneryOnly;
    public bool IsBuilt { get; private set; }

    public override void OnEnable()
    {
        if (IsBuilt || build is null) return;
        if (sceneryOnly && world.Service<WindowDisplay>() is null) return;
        IsBuilt = true;
        build(transform);
    }
}

using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.State;

namespace Zentorra.Game.InPlay;

/// <summary>Shows its panel when a screen switch names its object, and hides it on any other name.</summary>
public sealed class PauseButton : Component
{
    public Transform? rect;

    public override void Awake() => rect = transform;
    public override void OnEnable() => ArcheryEventManager.OnOpenUIScreen += OnScreen;
    public override void OnDisable() => ArcheryEventManager.OnOpenUIScreen -= OnScreen;

    void OnScreen(string screen)
    {
        if (rect != null) rect.localScale = screen == gameObject.name ? Vector3.One : Vector3.Zero;
    }
}

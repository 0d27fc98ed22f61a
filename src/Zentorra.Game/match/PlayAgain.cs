using Zentorra.Engine;
using Zentorra.Game.State;

namespace Zentorra.Game.Match;

/// <summary>A panel shown exactly while its own name was the last screen announced.</summary>
public sealed class PlayAgain : Component
{
    public RectTransform? _rect;

    public override void Awake() => _rect = transform as RectTransform;
    public override void OnEnable() => ArcheryEventManager.OnOpenUIScreen += OpenScreen;
    public override void OnDisable() => ArcheryEventManager.OnOpenUIScreen -= OpenScreen;

    public void OpenScreen(string name)
    {
        if (_rect != null) _rect.localScale = name == gameObject.name ? System.Numerics.Vector3.One : System.Numerics.Vector3.Zero;
    }
}

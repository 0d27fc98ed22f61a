using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.State;

namespace Zentorra.Game.InPlay;

/// <summary>The in-match play screen: shown by the "Playing" switch, which it sends itself when a match starts.</summary>
public sealed class PlayingPop : Component
{
    public Transform? rect;

    public override void Awake() => rect = transform;
    public override void OnEnable() => ArcheryEventManager.OnOpenUIScreen += OnScreen;
    public override void OnDisable() => ArcheryEventManager.OnOpenUIScreen -= OnScreen;

    public override void Start()
    {
        if (GS.Inst is { GameMode: true }) ArcheryEventManager.OpenScreen("Playing");
    }

    void OnScreen(string screen)
    {
        if (rect != null) rect.localScale = screen == gameObject.name ? Vector3.One : Vector3.Zero;
    }
}

using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.State;

namespace Zentorra.Game.Service;

/// <summary>The maintenance panel: shown by the screen switch of its name, hidden by any other; shows the time left.</summary>
public sealed class MaintenanceMode : Component
{
    public const string ScreenName = "MaintenanceMode";

    public Text? TimeText;

    public override void Start()
    {
        ArcheryEventManager.OnOpenUIScreen += OnScreen;
        // A maintenance that began while this scene was not loaded still covers it.
        if (TimerController.Inst is { MaintenanceRunning: true }) transform.localScale = Vector3.One;
    }

    public override void OnDestroy() => ArcheryEventManager.OnOpenUIScreen -= OnScreen;

    void OnScreen(string screen)
    {
        float s = screen == gameObject.name ? 1f : 0f;
        GS.Inst?.ScaleObj(transform, s, s, s);
    }

    public override void Update()
    {
        if (TimeText != null && TimerController.Inst is { } t) TimeText.text = t.MMRTimer;
    }
}

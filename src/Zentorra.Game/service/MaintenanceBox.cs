using Zentorra.Engine;
using Zentorra.Game.State;

namespace Zentorra.Game.Service;

/// <summary>The small notice box of a scene: the time left before the maintenance begins.</summary>
public sealed class MaintenanceBox : Component
{
    public Text? TimeText;
    string? shown;

    public override void Start()
    {
        // A notice that started in another scene shows here too.
        if (TimerController.Inst is { isRunningMMN: true } t && t.MMNTimeSpan > TimeSpan.Zero) gameObject.Show(true);
    }

    public override void Update()
    {
        // A new text only when the time shown changes, so play makes no garbage a frame.
        if (TimeText == null || TimerController.Inst is not { } t || ReferenceEquals(shown, t.MMNTimer)) return;
        shown = t.MMNTimer;
        TimeText.text = "Maintenance in " + shown;
    }
}

using Zentorra.Engine;

namespace Zentorra.Game;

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
        // The label is rebuilt only when the countdown moves, so a waiting scene makes no garbage.
        if (TimeText == null || TimerController.Inst is not { } t || ReferenceEquals(shown, t.MMNTimer)) return;
        shown = t.MMNTimer;
        TimeText.text = "Maintenance in " + shown;
    }
}

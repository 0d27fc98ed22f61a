using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>The small notice box of a scene: the time left before the maintenance begins.</summary>
public sealed class MaintenanceBox : Component
{
    public Text? TimeText;

    public override void Start()
    {
        // A notice that started in another scene shows here too.
        if (TimerController.Inst is { isRunningMMN: true } t && t.MMNTimeSpan > TimeSpan.Zero) gameObject.Show(true);
    }

    public override void Update()
    {
        if (TimeText != null && TimerController.Inst is { } t) TimeText.text = "Maintenance in " + t.MMNTimer;
    }
}

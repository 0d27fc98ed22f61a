using System.Numerics;
using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>The maintenance notice box of a scene: a red pill with a clock under the top edge; it starts hidden.</summary>
public static class MaintenanceBoxBuilder
{
    public static GameObject Build(World w, Transform canvas, Vector2 pos)
    {
        var pill = UiKit.Panel(w, "MMNTimerBox", canvas, pos, new Vector2(230, 28), UiKit.Bad.WithAlpha(0.95f), 14f);
        var clock = UiKit.Panel(w, "Clock", pill.transform, new Vector2(-96, 0), new Vector2(20, 20), Color.White, 10f);
        UiKit.Panel(w, "Hand", clock.transform, new Vector2(0, 3), new Vector2(2.5f, 8), UiKit.Bad, 1f);
        UiKit.Panel(w, "Hand2", clock.transform, new Vector2(3, 0), new Vector2(7, 2.5f), UiKit.Bad, 1f);
        var text = UiKit.Label(w, "Text", pill.transform, new Vector2(12, 0), new Vector2(196, 22), "Maintenance in 00:00", 14f, Color.White, Text.Align.Center, true, 1.5f);
        pill.gameObject.AddComponent<MaintenanceBox>().TimeText = text;
        UiKit.Hidden(pill.gameObject);
        return pill.gameObject;
    }
}

using System.Numerics;
using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>
/// Taps named buttons at set game times, as a finger would (press on the button's centre, release a frame later):
/// a way to show a screen in a scripted run. Only a button a finger could reach is tapped: shown (no closed pop-up
/// of scale 0 above it) and on top at its centre. Any other tap is refused in the log and the event report,
/// rather than landing on whatever lies underneath.
/// </summary>
public sealed class ScriptedTaps(World world, IEnumerable<(string name, float at)> taps)
{
    readonly Queue<(string name, float at)> pending = new(taps.OrderBy(t => t.at));
    Vector2? down;

    public void BeforeFrame()
    {
        if (down is { } at)
        {
            world.Input.Release(at);
            down = null;
            return;
        }
        if (pending.Count == 0 || pending.Peek().at > world.Time.timeAsDouble || world.Scenes.IsLoadPending) return;
        var (name, time) = pending.Dequeue();
        var (target, why) = Reachable(name);
        if (target is null)
        {
            world.Log.Warn($"tap: {name} at {time:0.00} s not tapped: {why}");
            world.Service<GameEvents>()?.Other("tap_refused", $"{name}: {why}");
            return;
        }
        var screen = Canvas.CanvasToScreen(world.Screen, target.CanvasCenter);
        world.Input.Press(screen);
        down = screen;
        world.Service<GameEvents>()?.Other("tap", name);
    }

    /// <summary>The first object of that name a finger could tap, or why none can be.</summary>
    (RectTransform? target, string why) Reachable(string name)
    {
        string why = "no active object of that name";
        foreach (var go in world.Objects)
        {
            if (!go.IsAlive || go.name != name || !go.activeInHierarchy || go.transform is not RectTransform rt) continue;
            if (!Shown(rt)) { why = "it is on a closed panel"; continue; }
            var hit = world.UI.TopmostAt(rt.CanvasCenter);
            if (hit != null && hit.transform.IsChildOf(rt)) return (rt, "");
            why = hit is null ? "nothing takes a touch there" : $"{hit.name} is on top of it";
        }
        return (null, why);
    }

    static bool Shown(Transform t)
    {
        for (var p = t; p != null; p = p.Parent)
            if (p.localScale.X == 0f || p.localScale.Y == 0f) return false;
        return true;
    }
}

using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>
/// The platform services' own clock: delayed callbacks in real time on a survivor object, so a store answer or an
/// advert load still arrives after the scene that asked for it is gone, and never while the game is paused by time scale.
/// </summary>
public sealed class PlatformClock : Component
{
    readonly List<(double due, Action call)> pending = new();

    /// <summary>The world's platform clock, made on first use.</summary>
    public static PlatformClock Of(World w)
    {
        if (w.Service<PlatformClock>() is { } c && c.gameObject.IsAlive) return c;
        var root = w.CreateObject("PlatformServices");
        root.survivesLoads = true;
        var clock = root.AddComponent<PlatformClock>();
        w.Services[typeof(PlatformClock)] = clock;
        return clock;
    }

    public void After(float seconds, Action call) => pending.Add((world.Time.unscaledTimeAsDouble + Math.Max(0f, seconds), call));

    public override void Update()
    {
        double now = world.Time.unscaledTimeAsDouble;
        for (int i = 0; i < pending.Count; i++)
        {
            if (pending[i].due > now) continue;
            var call = pending[i].call;
            pending.RemoveAt(i--);
            call();
        }
    }
}

using System.Numerics;
using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>
/// Taps named buttons at set game times, as a finger would (press on the button's centre, release a frame later):
/// a way to show a screen in a scripted run. A button that is not there at its time is skipped with a log line.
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
        if (pending.Count == 0 || pending.Peek().at > world.Time.time || world.Scenes.IsLoadPending) return;
        var (name, time) = pending.Dequeue();
        if (world.Find(name)?.transform is not RectTransform rt)
        {
            world.Log.Warn($"tap: no active {name} at {time:0.00} s");
            return;
        }
        var screen = Canvas.CanvasToScreen(world.Screen, rt.CanvasCenter);
        world.Input.Press(screen);
        down = screen;
        world.Service<GameEvents>()?.Other("tap", name);
    }
}

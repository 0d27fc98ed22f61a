using Zentorra.Engine;

namespace Zentorra.Game.Platform;

/// <summary>The canvas the platform services draw on: above every scene's canvas, kept across scene loads.</summary>
public sealed class PlatformOverlay
{
    public const int SortingOrder = 1000;

    PlatformOverlay(Transform canvas) => Root = canvas;

    public Transform Root { get; }

    public static Transform Canvas(World w)
    {
        if (w.Service<PlatformOverlay>() is { } o && o.Root.gameObject.IsAlive) return o.Root;
        var canvas = w.CreateUI("PlatformOverlay");
        canvas.survivesLoads = true;
        var c = canvas.AddComponent<Engine.Canvas>();
        c.sortingOrder = SortingOrder;
        c.FitScreen();
        w.Services[typeof(PlatformOverlay)] = new PlatformOverlay(canvas.transform);
        return canvas.transform;
    }
}

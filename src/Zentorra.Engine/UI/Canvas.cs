using System.Numerics;

namespace Zentorra.Engine;

/// <summary>Root of an interface: 360 units across, as tall as the screen's shape says, origin at the centre.</summary>
public sealed class Canvas : Component
{
    /// <summary>Canvases draw in ascending order; the pointer reaches the highest first.</summary>
    public int sortingOrder;

    public override void Awake() => FitScreen();

    public void FitScreen()
    {
        if (transform is RectTransform rt)
        {
            rt.sizeDelta = new Vector2(world.Screen.CanvasWidth, world.Screen.CanvasHeight);
            rt.anchoredPosition = Vector2.Zero;
        }
    }

    public override void OnEnable() => world.UI.Register(this);
    public override void OnDisable() => world.UI.Unregister(this);

    /// <summary>Canvas units from screen pixels (origin bottom-left, y up).</summary>
    public static Vector2 ScreenToCanvas(DeviceScreen s, Vector2 screen)
        => new((screen.X - s.width * 0.5f) / s.PixelsPerUnit, (screen.Y - s.height * 0.5f) / s.PixelsPerUnit);

    public static Vector2 CanvasToScreen(DeviceScreen s, Vector2 canvas)
        => new(canvas.X * s.PixelsPerUnit + s.width * 0.5f, canvas.Y * s.PixelsPerUnit + s.height * 0.5f);
}

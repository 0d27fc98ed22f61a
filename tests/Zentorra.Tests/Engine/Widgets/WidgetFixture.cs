using System.Numerics;
using Zentorra.Engine;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Engine.Widgets;

/// <summary>
/// A headless world with one canvas (360 x 640 units on the 1080 x 1920 screen, 3 pixels a unit) and helpers
/// that drive the finger and the keyboard a frame at a time.
/// </summary>
public sealed class WidgetFixture
{
    readonly EngineFixture fx = new();

    public WidgetFixture() => Canvas = fx.Canvas();

    public World World => fx.World;
    public RectTransform Canvas { get; }
    public List<string> Errors => fx.Errors;

    /// <summary>Screen pixels (y up) of a canvas point.</summary>
    public static Vector2 Px(float x, float y) => new(540 + 3 * x, 960 + 3 * y);

    public void Step(int frames = 1) => fx.Step(frames);

    /// <summary>An element with an image that catches the pointer.</summary>
    public GameObject Element(string name, Transform? parent, Vector2 pos, Vector2 size)
    {
        var go = World.CreateUI(name, parent ?? Canvas);
        go.rectTransform.anchoredPosition = pos;
        go.rectTransform.sizeDelta = size;
        go.AddComponent<Image>();
        return go;
    }

    public void Tap(float x, float y)
    {
        World.Input.Press(Px(x, y));
        World.Input.Release(Px(x, y));
        Step();
    }

    /// <summary>Presses at one canvas point, moves to another in <paramref name="frames"/> even frames, and optionally lets go there.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 6, bool release = true)
    {
        World.Input.Press(Px(from.X, from.Y));
        Step();
        for (int i = 1; i <= frames; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)frames);
            World.Input.MoveTo(Px(p.X, p.Y));
            Step();
        }
        if (!release) return;
        World.Input.Release(Px(to.X, to.Y));
        Step();
    }

    public void Type(string text)
    {
        World.Keyboard.Type(text);
        Step();
    }

    public void Press(Key key, KeyModifiers modifiers = KeyModifiers.None, int times = 1)
    {
        for (int i = 0; i < times; i++) World.Keyboard.Press(key, modifiers);
        Step();
    }
}

using System.Numerics;
using Zentorra.Engine;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Engine.Widgets;

/// <summary>
/// A 200 x 40 text field whose text is inset 5 units each side, 20 units high and left-aligned. Headless text
/// measures half the line height a character, so character i starts at canvas x = field x - 95 + 10 i.
/// </summary>
public static class TestField
{
    public const float CharWidth = 10f;

    public static InputField Make(WidgetFixture w, string name = "field", Vector2 at = default, int limit = 16)
    {
        InputField field = null!;
        w.World.Build(() =>
        {
            var go = w.Element(name, null, at, new(200, 40));
            field = go.AddComponent<InputField>();
            field.characterLimit = limit;
            field.textComponent = Label(w, go.transform, "Text", "");
            field.placeholder = Label(w, go.transform, "Placeholder", "Your name");
        });
        w.Step();
        return field;
    }

    static Text Label(WidgetFixture w, Transform parent, string name, string text)
    {
        var rt = w.World.CreateUI(name, parent).rectTransform;
        rt.Stretch();
        rt.sizeDelta = new(-10, 0);
        var t = rt.gameObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = 20;
        t.alignment = Text.Align.Left;
        t.autoShrink = false;
        return t;
    }

    /// <summary>Canvas x of the boundary before character <paramref name="index"/> of a field at x 0.</summary>
    public static float X(int index) => -95f + CharWidth * index;
}

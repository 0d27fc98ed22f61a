using System.Numerics;
using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>
/// A one-line text field whose text may be longer than its box: the text slides so the caret stays in view, and
/// the box clips it. Without the keys the text shows from its start.
/// </summary>
public sealed class FieldScroll : Component
{
    public InputField? field;
    /// <summary>The field's text, pivoted on its left edge.</summary>
    public RectTransform? text;
    public float viewWidth;
    float restX, offset;

    public override void Start()
    {
        if (text != null) restX = text.anchoredPosition.X;
    }

    public override void LateUpdate()
    {
        if (field?.textComponent is not { } t || text is null) return;
        if (!field.isFocused) offset = 0f;
        else
        {
            // The text does not shrink to fit, so its width is the font size times the measured width.
            var source = t.text ?? "";
            float caret = world.UI.TextMeasure.Width(source, 0, Math.Clamp(field.caretPosition, 0, source.Length), t.bold) * t.fontSize;
            const float margin = 4f;
            if (caret + offset > viewWidth - margin) offset = viewWidth - margin - caret;
            if (caret + offset < 0f) offset = -caret;
        }
        text.anchoredPosition = new Vector2(restX + offset, text.anchoredPosition.Y);
    }
}

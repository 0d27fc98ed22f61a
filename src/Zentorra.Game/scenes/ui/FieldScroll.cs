using System.Numerics;
using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>
/// A text field whose text may be larger than its box: a one-line field's text slides sideways and a multi-line
/// field's scrolls up and down so the caret stays in view, and the box clips it. Without the keys a one-line field
/// shows its text from the start; a multi-line one keeps where it was scrolled to.
/// </summary>
public sealed class FieldScroll : Component
{
    public InputField? field;
    /// <summary>The field's text, pivoted on its left edge.</summary>
    public RectTransform? text;
    public float viewWidth;
    /// <summary>Height of the box a multi-line field scrolls in.</summary>
    public float viewHeight;
    float restX, restY, offset, down;

    public override void Start()
    {
        if (text != null) (restX, restY) = (text.anchoredPosition.X, text.anchoredPosition.Y);
    }

    public override void LateUpdate()
    {
        if (field?.textComponent is not { } t || text is null) return;
        if (field.multiLine)
        {
            Scroll();
            return;
        }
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

    /// <summary>Scrolls a multi-line field so the caret's line is inside the box, and never past the last line.</summary>
    void Scroll()
    {
        float lh = field!.LineHeight;
        float top = field.CaretLine * lh, bottom = top + lh;
        if (field.isFocused)
        {
            if (bottom > down + viewHeight) down = bottom - viewHeight;
            if (top < down) down = top;
        }
        down = Math.Clamp(down, 0f, MathF.Max(0f, field.LineCount * lh - viewHeight));
        text!.anchoredPosition = new Vector2(restX, restY + down);
    }
}

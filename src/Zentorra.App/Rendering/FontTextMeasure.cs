using Zentorra.Engine;

namespace Zentorra.App.Rendering;

/// <summary>Text widths from the interface fonts' own advances, as <see cref="TextLayout"/> measures them.</summary>
internal sealed class FontTextMeasure : ITextMeasure
{
    readonly FontSet fonts;

    public FontTextMeasure(FontSet fonts) => this.fonts = fonts;

    public float Width(string text, int start, int length, bool bold)
    {
        var face = bold ? fonts.Bold : fonts.Regular;
        float w = 0f;
        for (int i = start; i < start + length; i++) w += TextLayout.AdvanceOf(face, text[i]);
        return w / face.BaseSize;
    }
}

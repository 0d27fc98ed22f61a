namespace Zentorra.Engine;

/// <summary>Every character the same width (half the line height); the second half of a surrogate pair takes none.</summary>
public sealed class FixedWidthTextMeasure : ITextMeasure
{
    public float advance = 0.5f;

    public float Width(string text, int start, int length, bool bold)
    {
        float w = 0f;
        for (int i = start; i < start + length; i++)
            if (!char.IsLowSurrogate(text[i]) && text[i] != '\r') w += advance;
        return w;
    }
}

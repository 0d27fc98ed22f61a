namespace Zentorra.Engine;

/// <summary>
/// Where the characters of a one-line <see cref="Text"/> sit inside its rectangle (local units, relative to its
/// pivot), worked out the way the renderer lays the line out: the alignment places the line without its trailing
/// spaces, and shrinking to fit scales the font down when the line is wider than the rectangle.
/// </summary>
internal readonly struct TextLine
{
    readonly string source;
    readonly ITextMeasure measure;
    readonly bool bold;

    /// <summary>Left end of the line, bottom and height of its line box.</summary>
    public readonly float left, bottom, height;
    /// <summary>Canvas units per measured width (the line height the text draws at).</summary>
    public readonly float scale;

    public TextLine(Text t, ITextMeasure measure)
    {
        source = t.text ?? "";
        this.measure = measure;
        bold = t.bold;
        var (min, size) = t.transform is RectTransform rt ? rt.LocalRect : (default, default);
        float font = MathF.Max(0f, t.fontSize);
        int trimmed = source.Length;
        while (trimmed > 0 && source[trimmed - 1] == ' ') trimmed--;
        float natural = measure.Width(source, 0, trimmed, bold);
        float s = font;
        if (t.autoShrink && !t.wrap && size.X > 0f && natural * font > size.X) s = size.X / natural;
        scale = s;
        height = s;
        float width = natural * s;
        int column = (int)t.alignment % 3;
        int row = (int)t.alignment / 3;
        left = column switch
        {
            0 => min.X,
            1 => min.X + (size.X - width) * 0.5f,
            _ => min.X + size.X - width,
        };
        float top = row switch
        {
            0 => min.Y + size.Y,
            1 => min.Y + (size.Y + height) * 0.5f,
            _ => min.Y + height,
        };
        bottom = top - height;
    }

    /// <summary>Local x of the boundary before UTF-16 index <paramref name="index"/>.</summary>
    public float X(int index) => left + measure.Width(source, 0, Math.Clamp(index, 0, source.Length), bold) * scale;

    /// <summary>The character boundary nearest to local x.</summary>
    public int IndexAt(float x)
    {
        int best = 0;
        float bestDistance = MathF.Abs(x - left);
        for (int i = 0; i < source.Length;)
        {
            i = TextElements.Next(source, i);
            float d = MathF.Abs(x - X(i));
            if (d < bestDistance)
            {
                best = i;
                bestDistance = d;
            }
        }
        return best;
    }
}

using Zentorra.Engine;

namespace Zentorra.App.Rendering;

/// <summary>
/// Where a text's lines break and how large it draws, for one string, size and rectangle. Built only when one of
/// those changes, so steady frames measure nothing. Widths are in atlas pixels; <see cref="Scale"/> maps them to
/// canvas units.
/// </summary>
internal sealed class TextLayout
{
    const float MinShrink = 0.2f;

    /// <summary>The player's text size (the settings screen's 90 to 130 %): every text draws that much larger where its box has room.</summary>
    public static float InterfaceScale { get; set; } = 1f;

    string source = "";
    float fontSize, width, height;
    bool wrap, autoShrink;
    FontFace? face;

    int[] starts = new int[4];
    int[] lengths = new int[4];
    float[] widths = new float[4];

    public int LastUsed;
    /// <summary>One bit for each atlas page the text's glyphs sit on.</summary>
    public ulong Pages { get; private set; }
    public int LineCount { get; private set; }
    /// <summary>Canvas units per atlas pixel.</summary>
    public float Scale { get; private set; }
    public float LineHeight { get; private set; }
    public string Source => source;

    public int LineStart(int i) => starts[i];
    public int LineLength(int i) => lengths[i];
    /// <summary>Width of line i in canvas units, trailing spaces excluded.</summary>
    public float LineWidth(int i) => widths[i] * Scale;

    public bool Matches(Text t, FontFace f, float w, float h)
    {
        if (f != face || t.fontSize * InterfaceScale != fontSize || w != width || h != height || t.wrap != wrap || t.autoShrink != autoShrink) return false;
        var text = t.text ?? "";
        if (ReferenceEquals(text, source)) return true;
        if (!string.Equals(text, source, StringComparison.Ordinal)) return false;
        source = text;
        return true;
    }

    public void Build(Text t, FontFace f, float w, float h)
    {
        source = t.text ?? "";
        fontSize = t.fontSize * InterfaceScale;
        width = w;
        height = h;
        wrap = t.wrap;
        autoShrink = t.autoShrink;
        face = f;

        float s = MathF.Max(0f, fontSize) / f.BaseSize;
        Break(f, s);
        if (autoShrink && width > 0f && s > 0f)
        {
            if (!wrap)
            {
                float widest = 0f;
                for (int i = 0; i < LineCount; i++) widest = MathF.Max(widest, widths[i]);
                if (widest * s > width) s = width / widest;
            }
            else if (height > 0f)
            {
                float floor = s * MinShrink;
                while (LineCount * s * f.BaseSize > height && s > floor)
                {
                    s *= 0.92f;
                    Break(f, s);
                }
            }
        }
        Scale = s;
        LineHeight = s * f.BaseSize;
        ulong pages = 0;
        foreach (char c in source) pages |= 1UL << f.Page(f.GlyphFor(c));
        Pages = pages;
    }

    /// <summary>Splits at '\n' and, when wrapping, at the last space before the width runs out (mid-word if a word is too long).</summary>
    void Break(FontFace f, float s)
    {
        LineCount = 0;
        var text = source;
        float avail = wrap && width > 0f && s > 0f ? width / s : float.PositiveInfinity;
        int lineStart = 0, lastSpace = -1;
        float lineW = 0f;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '\n')
            {
                AddLine(f, lineStart, i - lineStart);
                lineStart = i + 1;
                lineW = 0f;
                lastSpace = -1;
                continue;
            }
            float adv = AdvanceOf(f, c);
            if (c == ' ') lastSpace = i;
            else if (lineW + adv > avail && i > lineStart)
            {
                if (lastSpace > lineStart)
                {
                    AddLine(f, lineStart, lastSpace - lineStart);
                    lineStart = lastSpace + 1;
                    lineW = Measure(f, text, lineStart, i - lineStart);
                }
                else
                {
                    AddLine(f, lineStart, i - lineStart);
                    lineStart = i;
                    lineW = 0f;
                }
                lastSpace = -1;
            }
            lineW += adv;
        }
        AddLine(f, lineStart, text.Length - lineStart);
    }

    void AddLine(FontFace f, int start, int length)
    {
        if (LineCount == starts.Length)
        {
            Array.Resize(ref starts, LineCount * 2);
            Array.Resize(ref lengths, LineCount * 2);
            Array.Resize(ref widths, LineCount * 2);
        }
        int trimmed = length;
        while (trimmed > 0 && source[start + trimmed - 1] == ' ') trimmed--;
        starts[LineCount] = start;
        lengths[LineCount] = length;
        widths[LineCount] = Measure(f, source, start, trimmed);
        LineCount++;
    }

    static float Measure(FontFace f, string text, int start, int length)
    {
        float w = 0f;
        for (int i = start; i < start + length; i++) w += AdvanceOf(f, text[i]);
        return w;
    }

    /// <summary>Advance in atlas pixels; the second half of a surrogate pair and '\r' take no room.</summary>
    public static float AdvanceOf(FontFace f, char c)
    {
        if (c == '\r' || char.IsLowSurrogate(c)) return 0f;
        return f.Advance(f.GlyphFor(c));
    }
}

namespace Zentorra.Engine;

/// <summary>
/// Where the lines of a wrapped, top-left <see cref="Text"/> break and where each character sits (local units,
/// relative to its pivot), worked out as the renderer lays the block out: a line ends at '\n' and, when the next
/// character would pass the rectangle's width, at the last space before it (mid-word when a word is too long);
/// a line is one font size high. Rebuilt only when the text or the box changes.
/// </summary>
internal sealed class TextBlock
{
    readonly List<int> starts = new(), lengths = new();
    string source = "";
    float width = -1f, fontSize = -1f;
    bool bold;
    ITextMeasure? measure;

    public float Left { get; private set; }
    public float Top { get; private set; }
    public float LineHeight => fontSize;
    public int LineCount => starts.Count;

    public void Update(Text t, ITextMeasure m)
    {
        var text = t.text ?? "";
        var (min, size) = t.transform is RectTransform rt ? rt.LocalRect : (default, default);
        Left = min.X;
        Top = min.Y + size.Y;
        if (ReferenceEquals(text, source) && size.X == width && t.fontSize == fontSize && t.bold == bold && m == measure) return;
        source = text;
        width = size.X;
        fontSize = MathF.Max(0f, t.fontSize);
        bold = t.bold;
        measure = m;
        Break();
    }

    void Break()
    {
        starts.Clear();
        lengths.Clear();
        float avail = width > 0f && fontSize > 0f ? width / fontSize : float.PositiveInfinity;
        int lineStart = 0, lastSpace = -1;
        float lineW = 0f;
        for (int i = 0; i < source.Length; i++)
        {
            char c = source[i];
            if (c == '\n')
            {
                Add(lineStart, i - lineStart);
                lineStart = i + 1;
                lineW = 0f;
                lastSpace = -1;
                continue;
            }
            float adv = Advance(i);
            if (c == ' ') lastSpace = i;
            else if (lineW + adv > avail && i > lineStart)
            {
                if (lastSpace > lineStart)
                {
                    Add(lineStart, lastSpace - lineStart);
                    lineStart = lastSpace + 1;
                    lineW = 0f;
                    for (int k = lineStart; k < i; k++) lineW += Advance(k);
                }
                else
                {
                    Add(lineStart, i - lineStart);
                    lineStart = i;
                    lineW = 0f;
                }
                lastSpace = -1;
            }
            lineW += adv;
        }
        Add(lineStart, source.Length - lineStart);
    }

    float Advance(int i)
    {
        char c = source[i];
        if (c == '\r' || char.IsLowSurrogate(c)) return 0f;
        int n = char.IsHighSurrogate(c) && i + 1 < source.Length ? 2 : 1;
        return measure!.Width(source, i, n, bold);
    }

    void Add(int start, int length)
    {
        starts.Add(start);
        lengths.Add(length);
    }

    /// <summary>The line a caret at <paramref name="index"/> stands on: at a wrap, the start of the next line.</summary>
    public int LineOf(int index)
    {
        for (int i = starts.Count - 1; i > 0; i--)
            if (index >= starts[i]) return i;
        return 0;
    }

    public int LineStart(int line) => starts[Math.Clamp(line, 0, starts.Count - 1)];

    public int LineEnd(int line)
    {
        line = Math.Clamp(line, 0, starts.Count - 1);
        return starts[line] + lengths[line];
    }

    /// <summary>Local x of the boundary before <paramref name="index"/> on its line.</summary>
    public float X(int index)
    {
        int line = LineOf(index);
        int start = starts[line];
        int end = Math.Clamp(index, start, source.Length);
        float w = 0f;
        for (int i = start; i < end; i++) w += Advance(i);
        return Left + w * fontSize;
    }

    /// <summary>Local y of the bottom of a line.</summary>
    public float Bottom(int line) => Top - (line + 1) * fontSize;

    /// <summary>The character boundary on <paramref name="line"/> nearest to local x.</summary>
    public int IndexOnLine(int line, float x)
    {
        line = Math.Clamp(line, 0, starts.Count - 1);
        int start = starts[line], end = start + lengths[line];
        int best = start;
        float pen = Left, bestDistance = MathF.Abs(x - pen);
        for (int i = start; i < end;)
        {
            int next = TextElements.Next(source, i);
            for (int k = i; k < next && k < end; k++) pen += Advance(k) * fontSize;
            i = Math.Min(next, end);
            float d = MathF.Abs(x - pen);
            if (d < bestDistance)
            {
                best = i;
                bestDistance = d;
            }
        }
        return best;
    }

    /// <summary>The line under local y (clamped to the block).</summary>
    public int LineAt(float y) => Math.Clamp((int)MathF.Floor((Top - y) / MathF.Max(fontSize, 1e-3f)), 0, starts.Count - 1);
}

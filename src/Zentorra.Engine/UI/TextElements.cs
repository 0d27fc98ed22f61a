using System.Globalization;
using System.Text;

namespace Zentorra.Engine;

/// <summary>Text as the player sees it: user-perceived characters (a letter with its accents, a surrogate pair) rather than UTF-16 units.</summary>
public static class TextElements
{
    public static int Count(string s) => s.Length == 0 ? 0 : new StringInfo(s).LengthInTextElements;

    /// <summary>Start of the character just before <paramref name="index"/> (0 at the start).</summary>
    public static int Previous(string s, int index)
    {
        int last = 0;
        for (int i = 0; i < s.Length && i < index; i += StringInfo.GetNextTextElementLength(s, i)) last = i;
        return last;
    }

    /// <summary>End of the character that starts at or spans <paramref name="index"/> (the length at the end).</summary>
    public static int Next(string s, int index)
    {
        if (index >= s.Length) return s.Length;
        int i = 0;
        while (i <= index && i < s.Length) i += StringInfo.GetNextTextElementLength(s, i);
        return i;
    }

    /// <summary>The nearest character boundary at or before <paramref name="index"/>, within 0..length.</summary>
    public static int Snap(string s, int index)
    {
        if (index <= 0) return 0;
        if (index >= s.Length) return s.Length;
        int i = 0;
        while (i < s.Length)
        {
            int next = i + StringInfo.GetNextTextElementLength(s, i);
            if (next > index) return i;
            i = next;
        }
        return s.Length;
    }

    /// <summary>The first <paramref name="count"/> characters of <paramref name="s"/>.</summary>
    public static string Take(string s, int count)
    {
        int i = 0;
        for (int n = 0; n < count && i < s.Length; n++) i += StringInfo.GetNextTextElementLength(s, i);
        return s[..i];
    }

    /// <summary>
    /// What a single-line field accepts: the first line only, without control characters or lone surrogate
    /// halves. Letters of every script stay.
    /// </summary>
    public static string Clean(string? s)
    {
        if (string.IsNullOrEmpty(s)) return "";
        int end = s.AsSpan().IndexOfAny('\r', '\n', '\u2028');
        var line = end >= 0 ? s.AsSpan(0, end) : s.AsSpan();
        var sb = new StringBuilder(line.Length);
        for (int i = 0; i < line.Length; i++)
        {
            char c = line[i];
            if (char.IsHighSurrogate(c) && i + 1 < line.Length && char.IsLowSurrogate(line[i + 1]))
            {
                sb.Append(c).Append(line[++i]);
            }
            else if (!char.IsControl(c) && !char.IsSurrogate(c) && c != '\u2029') sb.Append(c);
        }
        return sb.ToString();
    }
}

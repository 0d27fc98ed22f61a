using System.Globalization;
using System.Text;

namespace Zentorra.Engine;

/// <summary>
/// A single line being edited: the text, the caret and the selection's other end, all on character boundaries,
/// and the edits a keyboard makes. The limit counts characters as the player sees them; 0 means none.
/// </summary>
internal sealed class TextEditBuffer
{
    string text = "";
    int caret, anchor;
    // Where typing was last refused: text and caret as they were then.
    string? refusedText;
    int refusedCaret;

    public int limit;
    /// <summary>Keeps line breaks ('\n') in typed and pasted text instead of taking only the first line.</summary>
    public bool multiLine;

    public string Text => text;
    public int Caret => caret;
    public int Anchor => anchor;
    public bool HasSelection => caret != anchor;
    public int SelectionStart => Math.Min(caret, anchor);
    public int SelectionEnd => Math.Max(caret, anchor);
    public string Selected => text[SelectionStart..SelectionEnd];

    /// <summary>Replaces the whole text (cleaned and cut to the limit) and puts the caret at its end.</summary>
    public void SetText(string? value)
    {
        var clean = multiLine ? CleanLines(value) : TextElements.Clean(value);
        text = limit > 0 ? TextElements.Take(clean, limit) : clean;
        caret = anchor = text.Length;
    }

    public void SetCaret(int index, bool extend)
    {
        caret = TextElements.Snap(text, index);
        if (!extend) anchor = caret;
    }

    public void SetAnchor(int index) => anchor = TextElements.Snap(text, index);

    public void SelectAll()
    {
        anchor = 0;
        caret = text.Length;
    }

    /// <summary>One character left; without <paramref name="extend"/> a selection collapses to its left end instead.</summary>
    public void Left(bool extend)
    {
        if (HasSelection && !extend) caret = anchor = SelectionStart;
        else SetCaret(TextElements.Previous(text, caret), extend);
    }

    public void Right(bool extend)
    {
        if (HasSelection && !extend) caret = anchor = SelectionEnd;
        else SetCaret(TextElements.Next(text, caret), extend);
    }

    public void Home(bool extend) => SetCaret(0, extend);
    public void End(bool extend) => SetCaret(text.Length, extend);

    /// <summary>Deletes the selection, or the character before the caret. True when the text changed.</summary>
    public bool Backspace()
    {
        if (HasSelection) return DeleteSelection();
        if (caret == 0) return false;
        int from = TextElements.Previous(text, caret);
        text = text.Remove(from, caret - from);
        caret = anchor = from;
        return true;
    }

    /// <summary>Deletes the selection, or the character after the caret.</summary>
    public bool Delete()
    {
        if (HasSelection) return DeleteSelection();
        if (caret >= text.Length) return false;
        int to = TextElements.Next(text, caret);
        text = text.Remove(caret, to - caret);
        return true;
    }

    public bool DeleteSelection()
    {
        if (!HasSelection) return false;
        int start = SelectionStart;
        text = text.Remove(start, SelectionEnd - start);
        caret = anchor = start;
        return true;
    }

    /// <summary>
    /// Types one character. Accents typed after a letter the limit refused are refused with it, rather than
    /// landing on the letter before.
    /// </summary>
    public bool Type(Rune character)
    {
        var category = Rune.GetUnicodeCategory(character);
        bool mark = category is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;
        if (mark && ReferenceEquals(refusedText, text) && refusedCaret == caret && !HasSelection) return false;
        var s = character.ToString();
        bool changed = Insert(s);
        if (!changed && TextElements.Clean(s).Length > 0)
        {
            refusedText = text;
            refusedCaret = caret;
        }
        return changed;
    }

    /// <summary>
    /// Types or pastes <paramref name="input"/> over the selection: its first line, without control characters,
    /// and only as much of it as the limit leaves room for. True when the text changed.
    /// </summary>
    public bool Insert(string input) => Put(multiLine ? CleanLines(input) : TextElements.Clean(input));

    /// <summary>Starts a new line at the caret (over the selection).</summary>
    public bool NewLine() => multiLine && Put("\n");

    static string CleanLines(string? input)
    {
        if (string.IsNullOrEmpty(input)) return "";
        var lines = input.Replace("\r\n", "\n").Split('\n', '\r', '\u2028');
        for (int i = 0; i < lines.Length; i++) lines[i] = TextElements.Clean(lines[i]);
        return string.Join('\n', lines);
    }

    bool Put(string clean)
    {
        bool removed = DeleteSelection();
        if (clean.Length == 0) return removed;
        var before = text[..caret];
        var after = text[caret..];
        var add = limit > 0 ? Fit(before, clean, after) : clean;
        if (add.Length == 0) return removed;
        text = before + add + after;
        caret = anchor = before.Length + add.Length;
        return true;
    }

    /// <summary>The longest start of <paramref name="add"/> that keeps the whole line within the limit.</summary>
    string Fit(string before, string add, string after)
    {
        // A character can merge with its neighbour (an accent after a letter), so try a little more than the room left.
        int room = limit - TextElements.Count(before + after) + 2;
        if (room <= 0) return "";
        var candidate = TextElements.Take(add, room);
        while (candidate.Length > 0 && TextElements.Count(before + candidate + after) > limit)
            candidate = candidate[..TextElements.Previous(candidate, candidate.Length)];
        return candidate;
    }
}

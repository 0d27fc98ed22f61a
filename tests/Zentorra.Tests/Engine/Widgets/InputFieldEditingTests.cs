/*
 * Drives a focused text field through the keyboard queue and the clipboard, and checks its text,
 * caret, selection and change reports. Tests start from Focused, which fills the field silently,
 * taps it and puts the caret at the end; they then send keys through the fixture w and read back
 * the field and the reports gathered in values. xUnit creates a new instance for every case, so
 * neither field carries anything over. Caret positions are UTF-16 indices, while the character
 * limit counts characters as seen, so the two differ once emoji or accents are involved.
 */
using Zentorra.Engine;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Engine.Widgets;

/// <summary>Typing into a focused field through the keyboard queue.</summary>
public sealed class InputFieldEditingTests
{
    readonly WidgetFixture w = new();
    readonly List<string> values = new();

    /// <summary>
    /// Returns a field that holds the focus, with the caret after the given text. The text goes in
    /// silently and the handler is added last, so values holds only the changes the test itself
    /// causes. A limit of 0 means no limit.
    /// </summary>
    InputField Focused(int limit = 16, string text = "")
    {
        var field = TestField.Make(w, limit: limit);
        field.SetTextWithoutNotify(text);
        w.Tap(0, 0);
        Assert.True(field.isFocused);
        // The tap has already put the caret at the boundary nearest x 0, so the end has to be set
        // explicitly.
        field.caretPosition = text.Length;
        field.onValueChanged.Add(values.Add);
        return field;
    }

    [Theory]
    [InlineData(16, "abcdefghijklmnopqrstuvwxyz", "abcdefghijklmnop")]
    [InlineData(3, "ab🎯c", "ab🎯")]                      // a surrogate pair is one character
    [InlineData(2, "🎯🏹🎯", "🎯🏹")]
    [InlineData(2, "e\u0301a\u0301o\u0301", "e\u0301a\u0301")]   // a letter with its accent is one character
    [InlineData(3, "🇫🇷🇩🇪🇯🇵🇧🇷", "🇫🇷🇩🇪🇯🇵")]               // flags: two code points each
    [InlineData(0, "no limit at all, no limit at all", "no limit at all, no limit at all")]
    public void TypingStopsAtTheLimitCountingCharactersAsSeen(int limit, string typed, string want)
    {
        var field = Focused(limit);
        w.Type(typed);
        Assert.Equal(want, field.text);
        // The caret counts UTF-16 units: "ab🎯" is three characters against the limit but leaves
        // the caret at 4.
        Assert.Equal(want.Length, field.caretPosition);
        Assert.Equal(want, values[^1]);
    }

    [Theory]
    [InlineData("Привет", "Привет")]
    [InlineData("弓箭手 世界", "弓箭手 世界")]
    [InlineData("مرحبا", "مرحبا")]
    [InlineData("Ñandú ß Ωμέγα", "Ñandú ß Ωμέγα")]
    [InlineData("a\tb\u0007c\u007fd", "abcd")]             // control characters are dropped
    public void LettersOfAnyScriptAreTextAndControlCharactersAreNot(string typed, string want)
    {
        var field = Focused(limit: 0);
        w.Type(typed);
        Assert.Equal(want, field.text);
    }

    /// <summary>
    /// A paste is cut at the first line break, stripped of control characters and then fitted into
    /// the room that is left: "abc" under a limit of 8 has room for five, so "0123456789" gives
    /// "01234".
    /// </summary>
    [Theory]
    [InlineData("", "first line\nsecond line", 0, "first line")]
    [InlineData("", "windows\r\nline", 0, "windows")]
    [InlineData("", "\nstarts with a break", 0, "")]
    [InlineData("", "tab\there\u0000nul", 0, "tabherenul")]
    [InlineData("abc", "0123456789", 8, "abc01234")]
    [InlineData("ab", "🎯🎯🎯", 4, "ab🎯🎯")]
    public void PasteKeepsTheFirstLineWithoutControlCharactersAndWithinTheLimit(string start, string clipboard, int limit, string want)
    {
        var field = Focused(limit, start);
        w.World.Keyboard.Clipboard.SetText(clipboard);
        w.Press(Key.V, KeyModifiers.Control);
        Assert.Equal(want, field.text);
        Assert.Equal(want.Length, field.caretPosition);
        // A whole paste counts as one change, however many characters it brings, and a paste that
        // leaves the text as it was reports nothing.
        Assert.Equal(want == start ? 0 : 1, values.Count);
    }

    [Fact]
    public void TypingOrPastingReplacesTheSelection()
    {
        var field = Focused(limit: 6, text: "hello!");
        // From the end at 6, Left goes to 5 and two Shift+Left go on to 3, which selects "lo". The
        // typed p takes its place at 3, so the caret ends at 4.
        w.Press(Key.Left);
        w.Press(Key.Left, KeyModifiers.Shift, times: 2);
        Assert.Equal("lo", field.selectedText);
        w.Type("p");
        Assert.Equal("help!", field.text);
        Assert.Equal(4, field.caretPosition);

        w.Press(Key.A, KeyModifiers.Control);
        w.World.Keyboard.Clipboard.SetText("archery range");
        w.Press(Key.V, KeyModifiers.Control);
        Assert.Equal("archer", field.text);   // a full field with everything selected takes a full paste
        Assert.Equal(["help!", "archer"], values);
    }

    /// <summary>
    /// The caret is moved to the start so that the test would notice typed letters overwriting what
    /// follows or pushing the last ones out, not just letters added at the end.
    /// </summary>
    [Fact]
    public void TypingIntoAFullFieldDoesNothing()
    {
        var field = Focused(limit: 3, text: "abc");
        w.Press(Key.Home);
        w.Type("xyz");
        Assert.Equal("abc", field.text);
        Assert.Equal(0, field.caretPosition);
        Assert.Empty(values);
    }

    /// <summary>
    /// The caret starts at 5. In the second row two Lefts bring it to 3 and Backspace removes the c
    /// before it, leaving 2. Moving or deleting past either end changes nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.Left }, 4, "abcde")]
    [InlineData(new[] { Key.Left, Key.Left, Key.Backspace }, 2, "abde")]
    [InlineData(new[] { Key.Home, Key.Delete }, 0, "bcde")]
    [InlineData(new[] { Key.Home, Key.Backspace }, 0, "abcde")]
    [InlineData(new[] { Key.Delete }, 5, "abcde")]
    [InlineData(new[] { Key.Home, Key.Right, Key.Right, Key.End, Key.Left }, 4, "abcde")]
    [InlineData(new[] { Key.Right, Key.Right }, 5, "abcde")]
    public void CaretKeysMoveAndDeleteOneCharacter(Key[] keys, int caret, string want)
    {
        var field = Focused(text: "abcde");
        foreach (var k in keys) w.Press(k);
        Assert.Equal(want, field.text);
        Assert.Equal(caret, field.caretPosition);
    }

    /// <summary>
    /// Both the emoji and the accented e take two UTF-16 units, so a single key press has to move
    /// the caret by two or remove both units: Right from 1 lands on 3, never on 2.
    /// </summary>
    [Theory]
    [InlineData("a🎯b", 1, Key.Right, 3, "a🎯b")]
    [InlineData("a🎯b", 3, Key.Left, 1, "a🎯b")]
    [InlineData("a🎯b", 3, Key.Backspace, 1, "ab")]
    [InlineData("a🎯b", 1, Key.Delete, 1, "ab")]
    [InlineData("xe\u0301y", 1, Key.Delete, 1, "xy")]
    [InlineData("xe\u0301y", 3, Key.Backspace, 1, "xy")]
    public void CaretKeysNeverSplitACharacter(string text, int from, Key key, int caret, string want)
    {
        var field = Focused(text: text);
        field.caretPosition = from;
        w.Press(key);
        Assert.Equal(want, field.text);
        Assert.Equal(caret, field.caretPosition);
    }

    [Fact]
    public void SettingTheCaretInsideASurrogatePairSnapsToItsStart()
    {
        var field = Focused(text: "a🎯b");
        // Index 2 lies between the two halves of the emoji, which starts at 1.
        field.caretPosition = 2;
        Assert.Equal(1, field.caretPosition);
    }

    [Theory]
    [InlineData(Key.Home, KeyModifiers.Shift, "abc")]
    [InlineData(Key.Left, KeyModifiers.Shift, "c")]
    [InlineData(Key.A, KeyModifiers.Control, "abcd")]
    public void ShiftKeysAndCtrlASelect(Key key, KeyModifiers modifiers, string selected)
    {
        var field = Focused(text: "abcd");
        field.caretPosition = 3;
        w.Press(key, modifiers);
        Assert.Equal(selected, field.selectedText);
    }

    /// <summary>
    /// The selection runs from 1 to 3 with the caret at 3. A plain arrow only jumps to the edge on
    /// its side, without a further step: Left gives 1 rather than 2, and Right stays at 3 rather
    /// than going to 4.
    /// </summary>
    [Theory]
    [InlineData(Key.Left, 1)]
    [InlineData(Key.Right, 3)]
    public void AnArrowWithoutShiftCollapsesTheSelectionToItsEnd(Key key, int caret)
    {
        var field = Focused(text: "abcd");
        field.caretPosition = 1;
        w.Press(Key.Right, KeyModifiers.Shift, times: 2);
        w.Press(key);
        Assert.Equal("", field.selectedText);
        Assert.Equal(caret, field.caretPosition);
    }

    [Fact]
    public void CopyAndCutGoThroughTheClipboard()
    {
        var field = Focused(text: "bow and arrow");
        var clipboard = w.World.Keyboard.Clipboard;
        w.Press(Key.Left, KeyModifiers.Shift, times: 5);
        w.Press(Key.C, KeyModifiers.Control);
        Assert.Equal("arrow", clipboard.GetText());
        Assert.Equal("bow and arrow", field.text);

        // Home without Shift drops the selection of "arrow", so the next Shift presses select from
        // index 0.
        w.Press(Key.Home);
        w.Press(Key.Right, KeyModifiers.Shift, times: 4);
        w.Press(Key.X, KeyModifiers.Control);
        Assert.Equal("bow ", clipboard.GetText());
        Assert.Equal("and arrow", field.text);

        w.Press(Key.End);
        w.Press(Key.V, KeyModifiers.Control);
        Assert.Equal("and arrowbow ", field.text);
    }

    [Fact]
    public void AReadOnlyFieldSelectsAndCopiesButNeverChanges()
    {
        var field = Focused(text: "fixed");
        field.readOnly = true;
        w.Type("x");
        w.Press(Key.Backspace);
        w.Press(Key.A, KeyModifiers.Control);
        w.Press(Key.X, KeyModifiers.Control);
        w.World.Keyboard.Clipboard.SetText("pasted");
        w.Press(Key.V, KeyModifiers.Control);
        Assert.Equal("fixed", field.text);
        Assert.Empty(values);
        // Copy still finds everything selected, so the refused cut and paste left the selection
        // alone, and "fixed" replaces "pasted" on the clipboard.
        w.Press(Key.C, KeyModifiers.Control);
        Assert.Equal("fixed", w.World.Keyboard.Clipboard.GetText());
        Assert.False(field.caretImage!.enabled);
    }

    [Fact]
    public void KeysAndEditsInOneFrameApplyInOrder()
    {
        var field = Focused(text: "ab");
        // Everything is queued before a single step, so the field must work through the events one
        // by one: abc, abcd, back to abc, then x at the start. Home changes no text and so adds no
        // report.
        w.World.Keyboard.Type("cd");
        w.World.Keyboard.Press(Key.Backspace);
        w.World.Keyboard.Press(Key.Home);
        w.World.Keyboard.Type("x");
        w.Step();
        Assert.Equal("xabc", field.text);
        Assert.Equal(["abc", "abcd", "abc", "xabc"], values);
    }

    [Fact]
    public void TextSetFromCodeIsCleanedCutToTheLimitAndReported()
    {
        var field = Focused(limit: 5);
        // The break ends the text at "line one", and the limit of 5 then leaves "line " with its
        // trailing space.
        field.text = "line one\nline two";
        Assert.Equal("line ", field.text);
        // Neither assigning the text the field already has nor the silent setter may add a second
        // report.
        field.text = "line ";
        field.SetTextWithoutNotify("quiet");
        Assert.Equal(["line "], values);
        Assert.Equal("quiet", field.text);
        w.Step();
        Assert.Equal("quiet", field.textComponent!.text);
    }
}

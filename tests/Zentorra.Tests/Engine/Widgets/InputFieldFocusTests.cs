/*
 * Checks how a text field takes and gives up the keyboard focus, and where its caret, selection
 * band and placeholder show. Field builds a field without focusing it and writes its change,
 * submit and end-edit reports to the shared log under its name, so tests can compare their order
 * even across two fields. Each test then taps, types and steps through the fixture w. Positions
 * are in canvas units: the text area runs from -95 to 95, and the usual text is 20 high with 10
 * for each character.
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Engine.Widgets;

/// <summary>Focus, taps, the caret and the selection band of a text field.</summary>
public sealed class InputFieldFocusTests
{
    readonly WidgetFixture w = new();
    readonly List<string> log = new();

    /// <summary>
    /// The text goes in before the handlers are added, so the starting text never shows up in the
    /// log.
    /// </summary>
    InputField Field(string name = "field", Vector2 at = default, string text = "")
    {
        var field = TestField.Make(w, name, at);
        field.SetTextWithoutNotify(text);
        field.onValueChanged.Add(v => log.Add($"{name} changed {v}"));
        field.onSubmit.Add(v => log.Add($"{name} submit {v}"));
        field.onEndEdit.Add(v => log.Add($"{name} end {v}"));
        return field;
    }

    static float CaretX(InputField f) => f.caretImage!.gameObject.rectTransform.CanvasCenter.X;

    [Fact]
    public void KeysReachOnlyAFocusedFieldAndAreNotKeptForLater()
    {
        var field = Field();
        // Typed while nothing has the focus. The text must still be empty after the tap and a
        // further step, so these keys were dropped, not held back until a field could take them.
        w.Type("lost");
        w.Tap(0, 0);
        w.Step();
        Assert.Equal("", field.text);
        Assert.Same(field, w.World.Keyboard.Focus);
        w.Type("kept");
        Assert.Equal("kept", field.text);
    }

    [Theory]
    [InlineData(Key.Enter, true)]
    [InlineData(Key.Escape, false)]
    public void EnterSubmitsAndEscapeCancelsAndBothEndTheEdit(Key key, bool submits)
    {
        var field = Field();
        w.Tap(0, 0);
        w.Type("Robin");
        // The key and the "!" are queued for the same frame, so the field must let go in the
        // middle of that frame's events for the "!" to be lost.
        w.World.Keyboard.Press(key);
        w.World.Keyboard.Type("!");    // after the field let go: goes nowhere
        w.Step();

        Assert.False(field.isFocused);
        Assert.Null(w.World.Keyboard.Focus);
        // Escape ends the edit but does not take back what was typed.
        Assert.Equal("Robin", field.text);
        var want = new List<string> { "field changed R", "field changed Ro", "field changed Rob", "field changed Robi", "field changed Robin" };
        if (submits) want.Add("field submit Robin");
        want.Add("field end Robin");
        Assert.Equal(want, log);
    }

    [Fact]
    public void ATapElsewhereEndsTheEditAndATapOnAnotherFieldMovesTheKeysThere()
    {
        var first = Field("first", new(0, 100));
        var second = Field("second", new(0, -100));
        w.Tap(0, 100);
        w.Type("a");
        w.Tap(0, -100);
        w.Type("b");
        w.Tap(150, 300);     // empty canvas
        w.Type("c");

        Assert.Equal("a", first.text);
        Assert.Equal("b", second.text);
        Assert.False(first.isFocused || second.isFocused);
        Assert.Null(w.World.Keyboard.Focus);
        // Losing the focus to a tap reports the end of the edit but no submit, and the first
        // field's end comes before the second field's first change.
        Assert.Equal(["first changed a", "first end a", "second changed b", "second end b"], log);
    }

    [Fact]
    public void ANonInteractableFieldDoesNotFocus()
    {
        var field = Field();
        field.interactable = false;
        w.Tap(0, 0);
        w.Type("x");
        Assert.False(field.isFocused);
        Assert.Equal("", field.text);
    }

    [Fact]
    public void DisablingAFocusedFieldEndsTheEditAndFreesTheKeys()
    {
        var field = Field(text: "kept");
        w.Tap(0, 0);
        field.gameObject.SetActive(false);
        w.Step();
        Assert.Null(w.World.Keyboard.Focus);
        // The edit's end is reported once, with the current text, although nothing was typed.
        Assert.Equal(["field end kept"], log);
    }

    /// <summary>
    /// Boundary i lies at -95 + 10 i. So -62 is 3.3 characters in and goes back to 3, while -56 is
    /// 3.9 in and goes on to 4; positions beyond the text go to its first or last boundary.
    /// </summary>
    [Theory]
    [InlineData(-99f, 0)]      // in the margin left of the text: its start
    [InlineData(-68f, 3)]      // nearest boundary: 2.7 characters in
    [InlineData(-62f, 3)]
    [InlineData(-56f, 4)]
    [InlineData(90f, 5)]       // past the end
    public void ATapPutsTheCaretAtTheNearestBoundary(float x, int caret)
    {
        var field = Field(text: "arrow");
        w.Tap(0, 0);
        w.Step(30);            // well apart from the next tap: not a double tap
        w.Tap(x, 5);
        Assert.Equal(caret, field.caretPosition);
        Assert.Equal("", field.selectedText);
        Assert.Equal(TestField.X(caret), CaretX(field), 1e-3f);
    }

    [Fact]
    public void ADoubleTapSelectsEverythingAndTypingReplacesIt()
    {
        var field = Field(text: "Sherwood");
        w.Tap(0, 0);
        // No idle frames lie between the two taps, which keeps them within doubleTapSeconds.
        w.Tap(0, 0);
        Assert.Equal("Sherwood", field.selectedText);
        w.Type("Nottingham");
        Assert.Equal("Nottingham", field.text);
    }

    [Fact]
    public void TwoSlowTapsDoNotSelect()
    {
        var field = Field(text: "Sherwood");
        w.Tap(0, 0);
        // The world runs 60 frames a second; the cast drops any fraction of a frame, and the 2
        // extra frames put the second tap past the limit.
        w.Step((int)(field.doubleTapSeconds * 60) + 2);
        w.Tap(0, 0);
        Assert.Equal("", field.selectedText);
    }

    [Fact]
    public void TheCaretFollowsTheTextAndBlinks()
    {
        var field = Field();
        w.Tap(0, 0);
        var caret = field.caretImage!;
        Assert.True(caret.enabled);
        Approx.Equal(new Vector2(TestField.X(0), 0), caret.gameObject.rectTransform.CanvasCenter);
        Assert.Equal(new Vector2(field.caretWidth, 20), caret.gameObject.rectTransform.RectSize);

        w.Type("Tell");
        Assert.Equal(TestField.X(4), CaretX(field), 1e-3f);
        w.Press(Key.Left);
        Assert.Equal(TestField.X(3), CaretX(field), 1e-3f);

        // Half a blink period in frames: 60 a second times half the period is the period times 30.
        // A period of 1 second would give 30 frames. Rounding up makes each round below reach the
        // next change between shown and hidden.
        int half = (int)MathF.Ceiling(field.caretBlinkPeriod * 30f);
        var seen = new List<bool>();
        for (int i = 0; i < 4; i++)
        {
            w.Step(half);
            seen.Add(caret.enabled);
        }
        Assert.Equal([false, true, false, true], seen);
        w.Type("x");       // typing shows it again at once
        Assert.True(caret.enabled);
    }

    [Fact]
    public void TheCaretIsPlacedUnderTheRenderersFontWidths()
    {
        var field = Field(text: "iW");
        // The measure is replaced before the caret is first placed, so the positions below can
        // come out right only if the field asks the UI for its widths.
        w.World.UI.TextMeasure = new NarrowI();
        w.Tap(0, 0);
        w.Press(Key.Home);
        w.Press(Key.Right);
        Assert.Equal(-95f + 4f, CaretX(field), 1e-3f);   // an i 0.2 lines wide at 20 units
        w.Press(Key.End);
        Assert.Equal(-95f + 4f + 16f, CaretX(field), 1e-3f);
    }

    /// <summary>
    /// Gives widths as a fraction of the text size, summed over the chosen range: at size 20 an i
    /// is 0.2 x 20 = 4 wide and any other character 0.8 x 20 = 16. Bold makes no difference.
    /// </summary>
    sealed class NarrowI : ITextMeasure
    {
        public float Width(string text, int start, int length, bool bold)
        {
            float sum = 0f;
            for (int i = start; i < start + length; i++) sum += text[i] == 'i' ? 0.2f : 0.8f;
            return sum;
        }
    }

    /// <summary>
    /// Six characters are 60 wide in an area of 190. Centred they start at -30, and aligned right
    /// at 95 - 60 = 35. The shrunk text fills the area exactly, from -95 to 95.
    /// </summary>
    [Theory]
    [InlineData(Text.Align.Left, true, -95f)]
    [InlineData(Text.Align.Center, false, -30f)]     // 60 of text centred in 190
    [InlineData(Text.Align.Right, false, 35f)]
    public void TheCaretFollowsTheTextsAlignmentAndShrinking(Text.Align align, bool shrinkToFit, float firstBoundaryX)
    {
        var field = Field(text: "abcdef");
        field.textComponent!.alignment = align;
        if (shrinkToFit)
        {
            field.textComponent.autoShrink = true;
            // The limit has to go before the text is set, because the setter cuts to it and 38
            // letters are needed to force the shrinking.
            field.characterLimit = 0;
            field.text = new string('m', 38);     // 380 wide at full size: drawn at half size
        }
        w.Tap(0, 0);
        w.Press(Key.Home);
        Assert.Equal(firstBoundaryX, CaretX(field), 1e-3f);
        w.Press(Key.End);
        Assert.Equal(shrinkToFit ? 95f : firstBoundaryX + 60f, CaretX(field), 1e-3f);
        // The caret is as tall as the text is drawn: 20 at full size, 10 at half.
        Assert.Equal(shrinkToFit ? 10f : 20f, field.caretImage!.gameObject.rectTransform.RectSize.Y, 1e-3f);
    }

    [Fact]
    public void TheSelectionBandCoversTheSelectedCharactersAndHidesTheCaret()
    {
        var field = Field(text: "longbow");
        w.Tap(0, 0);
        w.Press(Key.Home);
        // Four plain steps put the caret at 4 and three with Shift extend to 7, so the band must
        // cover "bow" and nothing else.
        w.Press(Key.Right, KeyModifiers.None, times: 4);
        w.Press(Key.Right, KeyModifiers.Shift, times: 3);
        var band = field.selectionImage!;
        Assert.True(band.enabled);
        Assert.False(field.caretImage!.enabled);
        var rect = UiRect.Of(band.gameObject.rectTransform);
        Approx.Equal(new Vector2(TestField.X(4), -10), rect.Min);
        Approx.Equal(new Vector2(TestField.X(7), 10), rect.Max);
        // A band that took raycasts could catch taps meant for the field beneath it.
        Assert.False(band.raycastTarget);

        // A plain Left collapses the selection, so the band goes and the caret returns.
        w.Press(Key.Left);
        Assert.False(band.enabled);
        Assert.True(field.caretImage.enabled);
    }

    [Fact]
    public void ThePlaceholderShowsOnlyWhileTheFieldIsEmptyAndTheCaretOnlyWhileFocused()
    {
        var field = Field();
        w.Step();
        Assert.True(field.placeholder!.enabled);
        Assert.False(field.caretImage!.enabled);
        w.Tap(0, 0);
        // The placeholder depends on the text alone: focusing the empty field leaves it on, and
        // only typing hides it.
        Assert.True(field.placeholder.enabled);
        w.Type("x");
        Assert.False(field.placeholder.enabled);
        w.Press(Key.Backspace);
        Assert.True(field.placeholder.enabled);
        w.Press(Key.Enter);
        Assert.False(field.caretImage.enabled);
        Assert.False(field.selectionImage!.enabled);
    }

    [Fact]
    public void EscapeGivesTheKeysBackSoItIsTheBackKeyAgain()
    {
        Field();
        w.Step();
        Assert.Null(w.World.Keyboard.Focus);
        w.Tap(0, 0);
        Assert.NotNull(w.World.Keyboard.Focus);
        w.Press(Key.Escape);
        Assert.Null(w.World.Keyboard.Focus);
    }

    [Fact]
    public void AFieldInAScrollingListFocusesOnATapButNotWhenTheListIsDragged()
    {
        InputField field = null!;
        w.World.Build(() =>
        {
            var view = w.Element("list", null, Vector2.Zero, new(220, 200));
            var content = w.Element("rows", view.transform, Vector2.Zero, new(220, 600)).rectTransform;
            view.AddComponent<ScrollRect>().content = content;
            field = TestField.Make(w, "row field");
            field.transform.SetParent(content, false);
        });
        w.Step();
        // The content follows the finger upwards and takes the field with it, which is why the tap
        // that should focus it is made at y 40.
        w.Drag(new(0, 0), new(0, 40));
        Assert.False(field.isFocused);
        w.Tap(0, 40);
        Assert.True(field.isFocused);
    }

    [Fact]
    public void ACopiedFieldEditsItsOwnTextUnderItsOwnCaret()
    {
        var original = Field(text: "first");
        w.Step();
        var copy = w.World.Instantiate(original.gameObject, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity).GetComponent<InputField>()!;
        // Moved clear of the original, so the tap can only reach the copy.
        copy.gameObject.rectTransform.anchoredPosition = new Vector2(0, -100);
        w.Step();
        w.Tap(0, -100);
        // The tap at x 0 lies past the end of "first", which ends at -45, so the "!" is appended.
        w.Type("!");

        Assert.Equal("first", original.text);
        Assert.Equal("first!", copy.text);
        Assert.NotSame(original.caretImage, copy.caretImage);
        // The copy must have a caret of its own below its own text; one still shared with the
        // original would be drawn over the wrong field.
        Assert.True(copy.caretImage!.transform.IsChildOf(copy.textComponent!.transform));
        Assert.False(original.caretImage!.enabled);
    }
}

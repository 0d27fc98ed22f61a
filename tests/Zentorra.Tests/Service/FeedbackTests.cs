/*
 * Fills in the feedback form and checks the alert it shows against the lines written to an outbox
 * file in the test's own folder. OpenForm starts a lobby and goes through the settings panel to
 * the form. Send sets the inputs from code, which suits the checks on content, while Key and Type
 * go through the keyboard for focus, wrapping, selection and paste. Outbox reads the saved
 * messages back, so a test can tell a refused message from one that was kept.
 */
using System.Text.Json;
using Zentorra.Game;
using Zentorra.Tests.Lobby;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Service;

/// <summary>The feedback form from the settings panel: the e-mail check, the description check, and the outbox.</summary>
public sealed class FeedbackTests : IDisposable
{
    /// <summary>
    /// Made anew for each test case, as xUnit creates an instance per case, so the line counts
    /// start from nothing.
    /// </summary>
    readonly string dir = ServiceRun.TempDir();

    public void Dispose() => ServiceRun.Delete(dir);

    /// <summary>
    /// The settings panel is given 1.1 seconds to settle before the feedback button is tapped. The
    /// caller disposes the game.
    /// </summary>
    TestGame OpenForm()
    {
        var g = ServiceRun.Lobby(dir);
        ServiceRun.UntilIn(g);
        LobbyRun.TapAndSettle(g, "SettingBtn", 1.1f);
        LobbyRun.TapAndSettle(g, "FeedbackBtn");
        Assert.True(LobbyRun.Open(FeedbackScreen.Inst!.FeedbackBG));
        return g;
    }

    /// <summary>
    /// Setting the text directly bypasses the keyboard. The alert is read right after the tap, so
    /// it has to be set by the tap itself.
    /// </summary>
    static string Send(TestGame g, string email, string text)
    {
        var form = FeedbackScreen.Inst!;
        form.EmailIDTxt!.text = email;
        form.DescriptionTxt!.text = text;
        g.Tap("sendBtn");
        return form.AlertMsg!.text;
    }

    /// <summary>
    /// One line for each saved message. The file does not exist until something has been saved, so
    /// its absence counts as an empty outbox and not as an error.
    /// </summary>
    string[] Outbox() => File.Exists(Path.Combine(dir, "outbox", "feedback.jsonl")) ? File.ReadAllLines(Path.Combine(dir, "outbox", "feedback.jsonl")) : [];

    /// <summary>
    /// The accepted rows allow capitals, tags and unusual signs before the @. The refused ones each
    /// break one rule: a domain without a dot, a doubled, leading or trailing dot in the name, a
    /// hyphen at either edge of a domain part, a space, or a second @.
    /// </summary>
    [Theory]
    [InlineData("archer@example.com", true)]
    [InlineData("ARCHER@EXAMPLE.COM", true)]
    [InlineData("first.last+tag@mail.example.co", true)]
    [InlineData("o'neil!#$%&*/=?^_`{|}~-@x-y.org", true)]
    [InlineData("archer@localhost", false)]
    [InlineData("two..dots@example.com", false)]
    [InlineData(".lead@example.com", false)]
    [InlineData("trail.@example.com", false)]
    [InlineData("archer@-dash.com", false)]
    [InlineData("archer@dash-.com", false)]
    [InlineData("arch er@example.com", false)]
    [InlineData("archer@@example.com", false)]
    public void TheAddressIsCheckedBeforeAnythingIsSaved(string email, bool valid)
    {
        using var g = OpenForm();
        var alert = Send(g, email, "The wind arrow is hard to read.");
        Assert.Equal(valid ? FeedbackScreen.Thanks : FeedbackScreen.InvalidEmail, alert);
        // The count matters as much as the alert: a refused address must leave nothing on disk.
        Assert.Equal(valid ? 1 : 0, Outbox().Length);
        // An invalid address keeps both inputs; a sent one empties the description only.
        Assert.Equal(valid ? "" : "The wind arrow is hard to read.", FeedbackScreen.Inst!.DescriptionTxt!.text);
        Assert.Equal(email, FeedbackScreen.Inst.EmailIDTxt!.text);
    }

    /// <summary>
    /// "x" is padded to "x " so that the button is enabled. Without its space one character is
    /// left, and that is still refused, just like the three spaces that leave none.
    /// </summary>
    [Theory]
    [InlineData("x")]
    [InlineData("   ")]
    public void AnEmptyDescriptionIsRefused(string text)
    {
        using var g = OpenForm();
        // Two characters enable the button; what counts is the text with its line breaks and spaces taken out.
        var alert = Send(g, "archer@example.com", text.Length < 2 ? text + " " : text);
        Assert.Equal(FeedbackScreen.NoDescription, alert);
    }

    [Fact]
    public void SendStaysOffUntilBothInputsHoldTwoCharacters()
    {
        using var g = OpenForm();
        var form = FeedbackScreen.Inst!;
        Assert.False(form.sendBtn!.interactable);
        form.EmailIDTxt!.text = "a@b.co";
        form.DescriptionTxt!.text = "x";
        Assert.False(form.sendBtn.interactable);
        // Tapping the disabled button must do nothing, which the empty outbox confirms.
        g.Tap("sendBtn");
        Assert.Empty(Outbox());
        form.DescriptionTxt.text = "xy";
        Assert.True(form.sendBtn.interactable);
    }

    [Fact]
    public void ControlCharactersAndAHugePasteAreSavedAsOneCleanBoundedLine()
    {
        using var g = OpenForm();
        var form = FeedbackScreen.Inst!;
        // The control characters come first, so they fall inside the part that survives the length
        // limit and really test the cleaning.
        var huge = "bell\u0007 tab\t escape\u001b[2J " + new string('z', 100 * 1024) + "\r\nsecond line";
        g.World.Keyboard.Clipboard.SetText(huge);
        form.EmailIDTxt!.text = "archer@example.com";
        form.DescriptionTxt!.Activate();
        g.World.Keyboard.Press(Zentorra.Engine.Key.V, Zentorra.Engine.KeyModifiers.Control);
        g.Step();
        // Equality shows that the paste was cut at the limit and not refused as a whole.
        Assert.Equal(form.DescriptionTxt.characterLimit, form.DescriptionTxt.text.Length);
        g.Tap("sendBtn");
        Assert.Equal(FeedbackScreen.Thanks, form.AlertMsg!.text);
        // Text set from code rather than typed still reaches the outbox without its control characters.
        form.DescriptionTxt.text = "line\u0001one\u007f two";
        g.Tap("sendBtn");
        var lines = Outbox();
        Assert.Equal(2, lines.Length);
        var texts = lines.Select(l => JsonDocument.Parse(l).RootElement.GetProperty("text").GetString()!).ToArray();
        // Only the control characters themselves go: the escape is removed, while the printable
        // "[2J" after it stays.
        Assert.StartsWith("bell tab escape[2J zzz", texts[0]);
        Assert.Equal("lineone two", texts[1]);
        Assert.All(texts, t => Assert.DoesNotContain(t, char.IsControl));
        var line = lines[0];
        // Leaves room for the other fields and for JSON escapes, yet still fails if the 100 KB
        // paste gets through.
        Assert.True(line.Length < 2 * form.DescriptionTxt.characterLimit);
    }

    /// <summary>
    /// Runs one step after the key, so the game has handled it before the next key or check.
    /// </summary>
    static void Key(TestGame g, Zentorra.Engine.Key key, Zentorra.Engine.KeyModifiers mods = Zentorra.Engine.KeyModifiers.None)
    {
        g.World.Keyboard.Press(key, mods);
        g.Step();
    }

    static void Type(TestGame g, string text)
    {
        g.World.Keyboard.Type(text);
        g.Step();
    }

    [Fact]
    public void TabRunsFromTheAddressToTheMessageAndOnToSendWhichEnterPresses()
    {
        using var g = OpenForm();
        var form = FeedbackScreen.Inst!;
        g.Tap("EmailIDTxt");
        Type(g, "archer@example.com");
        Key(g, Zentorra.Engine.Key.Tab);
        Assert.True(form.DescriptionTxt!.isFocused, "Tab moved to the message");
        Type(g, "The wind dial points the wrong way.");
        // Tab must leave the message box even though it takes several lines; it may not be typed
        // into the text.
        Key(g, Zentorra.Engine.Key.Tab);
        Assert.False(form.DescriptionTxt.isFocused);
        // The focus ring is looked at one step after the field has let go.
        g.Step();
        Assert.Equal("sendBtn", g.Session.Controls.Overlay.RingAround?.name);
        // Goes through the keyboard's confirm control instead of tapping the button, so it works
        // only if the focus really is on Send.
        new ControlPlayer(g, Zentorra.Engine.InputDevice.Keyboard).Tap(Zentorra.Engine.Control.Confirm);
        g.Step(2);
        Assert.Equal(FeedbackScreen.Thanks, form.AlertMsg!.text);
        Assert.Single(Outbox());
    }

    [Fact]
    public void TheMessageBoxWrapsKeepsLineBreaksScrollsWithTheCaretAndSelectsLikeADesktopField()
    {
        using var g = OpenForm();
        var field = FeedbackScreen.Inst!.DescriptionTxt!;
        var shown = field.textComponent!.gameObject.rectTransform;
        // The resting position is noted before typing, as scrolling is judged only by comparison
        // with it.
        float rest = shown.anchoredPosition.Y;
        g.Tap("DescriptionTxt");
        Type(g, "The second target set drifts left after the third arrow, and the wind dial does not show it.");
        // LineCount includes wrapped rows: nothing but one sentence has been typed, with no line
        // break in it.
        Assert.True(field.LineCount >= 3, $"a long sentence wraps ({field.LineCount} lines)");
        for (int i = 0; i < 8; i++)
        {
            Key(g, Zentorra.Engine.Key.Enter);
            Type(g, "Line " + i);
        }
        Assert.True(field.isFocused, "Enter starts a new line and keeps the field");
        Assert.Equal(8, field.text.Count(c => c == '\n'));
        // CaretLine counts from zero, so the last row is LineCount - 1.
        Assert.Equal(field.LineCount - 1, field.CaretLine);
        g.Step();
        // The caret's line is the last one, below the box: the text has scrolled up to show it.
        Assert.True(shown.anchoredPosition.Y > rest, "the text scrolled with the caret");

        Key(g, Zentorra.Engine.Key.Up);
        Assert.Equal(field.LineCount - 2, field.CaretLine);
        Key(g, Zentorra.Engine.Key.Home);
        Key(g, Zentorra.Engine.Key.End, Zentorra.Engine.KeyModifiers.Shift);
        Assert.Equal("Line 6", field.selectedText);
        Key(g, Zentorra.Engine.Key.A, Zentorra.Engine.KeyModifiers.Control);
        Assert.Equal(field.text, field.selectedText);
        Key(g, Zentorra.Engine.Key.C, Zentorra.Engine.KeyModifiers.Control);
        Assert.Equal(field.text, g.World.Keyboard.Clipboard.GetText());
        Key(g, Zentorra.Engine.Key.Home, Zentorra.Engine.KeyModifiers.Control);
        Key(g, Zentorra.Engine.Key.Right, Zentorra.Engine.KeyModifiers.Shift);
        // Ctrl+Home dropped the full selection and went to the very start, so one step right
        // selects the first letter of "The second".
        Assert.Equal("T", field.selectedText);
        // A pasted text keeps its line breaks too.
        g.World.Keyboard.Clipboard.SetText("pasted one\r\npasted two");
        // Moving to the end first drops the selected "T", which the paste would otherwise replace.
        // The pasted "\r\n" is stored as a plain "\n".
        Key(g, Zentorra.Engine.Key.End, Zentorra.Engine.KeyModifiers.Control);
        Key(g, Zentorra.Engine.Key.V, Zentorra.Engine.KeyModifiers.Control);
        Assert.Contains("pasted one\npasted two", field.text);
    }
}

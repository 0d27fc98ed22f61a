/*
 * Checks the keyboard without typing into a field: queued events stay pending until a step hands
 * them out as ThisFrame, and the next step clears them. It also covers a focus whose owner is
 * destroyed and the clipboard kept in memory.
 */
using System.Text;
using Zentorra.Engine;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Engine.Widgets;

public sealed class KeyboardInputTests
{
    readonly WidgetFixture w = new();

    [Fact]
    public void QueuedKeysAreReadInTheNextFrameOnlyInOrder()
    {
        var keyboard = w.World.Keyboard;
        // Typing queues one event for each code point, so the emoji counts once although it takes
        // two UTF-16 units. Pressing Key.None queues nothing, which leaves three events.
        keyboard.Type("a🎯");
        keyboard.Press(Key.Left, KeyModifiers.Shift | KeyModifiers.Control);
        keyboard.Press(Key.None);
        Assert.Equal(3, keyboard.Pending);
        Assert.Empty(keyboard.ThisFrame);

        w.Step();
        Assert.Equal(0, keyboard.Pending);
        Assert.Equal(
            [
                new KeyEvent(Key.None, new Rune('a'), KeyModifiers.None),
                new KeyEvent(Key.None, new Rune(0x1F3AF), KeyModifiers.None),
                new KeyEvent(Key.Left, default, KeyModifiers.Shift | KeyModifiers.Control),
            ],
            keyboard.ThisFrame);
        Assert.True(keyboard.ThisFrame[0].IsCharacter);
        Assert.True(keyboard.ThisFrame[2].Shift && keyboard.ThisFrame[2].Control);

        w.Step();
        Assert.Empty(keyboard.ThisFrame);
    }

    [Fact]
    public void AFocusThatWentAwayIsDropped()
    {
        var field = TestField.Make(w);
        // The focus is set directly, without a tap.
        w.World.Keyboard.Focus = field;
        w.World.Destroy(field.gameObject);
        w.Step(2);
        Assert.Null(w.World.Keyboard.Focus);
    }

    [Fact]
    public void TheHeadlessClipboardKeepsText()
    {
        var clipboard = new MemoryClipboard();
        Assert.Equal("", clipboard.GetText());
        clipboard.SetText("quiver");
        Assert.Equal("quiver", clipboard.GetText());
    }
}

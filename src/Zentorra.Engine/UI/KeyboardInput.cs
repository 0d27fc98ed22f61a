using System.Text;

namespace Zentorra.Engine;

/// <summary>
/// The keyboard: a queue of typed characters and key presses that the window host fills from the real keyboard
/// and tests fill directly. Each frame takes what is queued; the focused text field reads it in its update.
/// </summary>
public sealed class KeyboardInput
{
    readonly Queue<KeyEvent> queue = new();
    readonly List<KeyEvent> frame = new();

    public IClipboard Clipboard { get; set; } = new MemoryClipboard();

    /// <summary>The component reading the keys (a focused text field), or null. While set, Escape is not the back key.</summary>
    public Component? Focus { get; set; }

    /// <summary>Queues every character of <paramref name="text"/>, a surrogate pair as one.</summary>
    public void Type(string text)
    {
        foreach (var r in text.EnumerateRunes()) Type(r);
    }

    public void Type(Rune character) => queue.Enqueue(new KeyEvent(Key.None, character, KeyModifiers.None));

    public void Press(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        if (key != Key.None) queue.Enqueue(new KeyEvent(key, default, modifiers));
    }

    public int Pending => queue.Count;

    /// <summary>What was queued before this frame began, in order.</summary>
    public IReadOnlyList<KeyEvent> ThisFrame => frame;

    internal void BeginFrame()
    {
        frame.Clear();
        while (queue.TryDequeue(out var e)) frame.Add(e);
        // A focus whose field went away must not keep Escape from being the back key.
        if (Focus != null && !Focus.isActiveAndEnabled) Focus = null;
    }
}

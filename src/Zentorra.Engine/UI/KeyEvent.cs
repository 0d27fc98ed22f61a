using System.Text;

namespace Zentorra.Engine;

/// <summary>One typed character (<see cref="key"/> is <see cref="Key.None"/>) or one key press with the modifiers held.</summary>
public readonly record struct KeyEvent(Key key, Rune character, KeyModifiers modifiers)
{
    public bool IsCharacter => key == Key.None;
    public bool Shift => (modifiers & KeyModifiers.Shift) != 0;
    public bool Control => (modifiers & KeyModifiers.Control) != 0;
}

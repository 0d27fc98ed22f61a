namespace Zentorra.Engine;

/// <summary>The keys the interface reacts to; letters only for their control shortcuts.</summary>
public enum Key
{
    None,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Enter,
    Escape,
    Tab,
    A,
    C,
    V,
    X,
}

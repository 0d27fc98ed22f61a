namespace Zentorra.Engine;

/// <summary>A control of the keyboard or a gamepad, named by what it does rather than by its key.</summary>
public enum Control
{
    /// <summary>Held raises the bow; its release shoots (Space, the pad's south button).</summary>
    Fire,
    /// <summary>Presses the focused button (Enter, the pad's south button).</summary>
    Confirm,
    /// <summary>The back key (Escape, the pad's east button).</summary>
    Back,
    Up,
    Down,
    Left,
    Right,
    /// <summary>Moves the button focus on in reading order (Tab).</summary>
    Next,
    /// <summary>Moves the button focus back (Shift+Tab).</summary>
    Previous,
    /// <summary>Mutes or unmutes every sound (M).</summary>
    Mute,
    /// <summary>Opens or closes the pause board in play (P).</summary>
    Pause,
    /// <summary>Shows or hides the card of every key and pad button (F1).</summary>
    Help,
}

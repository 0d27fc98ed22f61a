namespace Zentorra.App;

/// <summary>
/// Finds the clicks raylib missed: a press and release of the mouse's own events during which raylib never
/// saw the button down. The answer waits one frame, as raylib reads the same events a moment after us.
/// </summary>
internal sealed class LostClicks
{
    bool rawDown, sawDown, pairDone;
    int waitFrames;

    /// <summary>The mouse's own press (true) or release (false), in order.</summary>
    public void Raw(bool down)
    {
        if (down)
        {
            rawDown = true;
            sawDown = pairDone = false;
        }
        else if (rawDown)
        {
            rawDown = false;
            pairDone = true;
            waitFrames = 1;
        }
    }

    /// <summary>Raylib's view this frame; true when a whole click went by unseen and should be played now.</summary>
    public bool Frame(bool raylibDown)
    {
        sawDown |= raylibDown;
        if (!pairDone) return false;
        if (waitFrames-- > 0) return false;
        pairDone = false;
        return !sawDown;
    }
}

using System.Numerics;

namespace Zentorra.Engine;

/// <summary>What a pointer handler receives: positions in screen pixels (y up) and the last movement.</summary>
public sealed class PointerEventData
{
    public Vector2 position;
    public Vector2 pressPosition;
    /// <summary>Movement since the previous event, in the emulated screen's pixels.</summary>
    public Vector2 delta;
    public GameObject? pointerPress;
    public GameObject? pointerDrag;
    public bool dragging;
    public bool eligibleForClick;
    /// <summary>The position in canvas units (360 across, origin at the centre).</summary>
    public Vector2 canvasPosition;
}

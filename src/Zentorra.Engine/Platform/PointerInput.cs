using System.Numerics;

namespace Zentorra.Engine;

/// <summary>
/// The finger: a queue of presses, moves and releases in screen pixels (origin bottom-left, y up).
/// The window host feeds it from the mouse; tests and the autoplayer feed it directly. A move while pressed
/// becomes a drag event even when the position did not change, so a still finger can say "hold".
/// </summary>
public sealed class PointerInput
{
    public enum Kind { Down, Move, Up, Cancel }
    public readonly record struct Action(Kind kind, Vector2 position);

    readonly Queue<Action> queue = new();

    public Vector2 Position { get; private set; }
    public bool IsDown { get; private set; }

    /// <summary>Set by the back key (Escape in the window) for one frame.</summary>
    public bool BackPressed { get; set; }

    public void Press(Vector2 screen) => queue.Enqueue(new Action(Kind.Down, screen));
    public void MoveTo(Vector2 screen) => queue.Enqueue(new Action(Kind.Move, screen));
    public void Release(Vector2 screen) => queue.Enqueue(new Action(Kind.Up, screen));

    /// <summary>Lets go without acting: what the press started stops, nothing is clicked or shot (focus lost, pad unplugged).</summary>
    public void Cancel() => queue.Enqueue(new Action(Kind.Cancel, Position));

    public int Pending => queue.Count;

    internal bool TryNext(out Action a)
    {
        if (queue.TryDequeue(out a))
        {
            Position = a.position;
            if (a.kind == Kind.Down) IsDown = true;
            else if (a.kind is Kind.Up or Kind.Cancel) IsDown = false;
            return true;
        }
        return false;
    }

    /// <summary>True in the frame the pointer went down (for components that poll).</summary>
    public bool PressedThisFrame { get; internal set; }
}

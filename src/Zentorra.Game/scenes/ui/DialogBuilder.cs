using System.Numerics;
using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>
/// Builds every pop-up: its root (<see cref="Root"/>, closed at scale 0) with a <see cref="Dialog"/> on it and, as
/// its first child, a dim cover over the whole screen that catches the finger. Put the card and its buttons under
/// <see cref="Root"/>, mark the way out with <see cref="WayOut"/> (and, if it is not the way out, the safe choice
/// with <see cref="Safe"/>), then <see cref="Finish"/>. Open it with <c>GS.All_Pop_Motion(root)</c> and close it
/// with <c>GS.All_Pop_Motion_Close(root)</c>.
/// </summary>
public sealed class DialogBuilder
{
    /// <summary>The dim layer's usual darkness.</summary>
    public static readonly Color DimColour = Color.Hex("#0A1230B8");
    /// <summary>The cover overreaches the canvas on every side, so no edge of any screen shape stays undimmed.</summary>
    const float Overreach = 80f;

    readonly Dialog dialog;
    bool mandatory, passing, finished;

    public DialogBuilder(World w, Transform canvas, string name, Vector2 rootSize = default, Color? dim = null)
    {
        var tint = dim ?? DimColour;
        var screen = new Vector2(w.Screen.CanvasWidth, w.Screen.CanvasHeight);
        Root = UiKit.Node(w, name, canvas, Vector2.Zero, rootSize == default ? screen : rootSize);
        // The cover is the root's first child, drawn under the card; the dialog keeps it at full size while the
        // root scales, so the whole screen is dimmed from the first frame of the opening.
        var cover = UiKit.Panel(w, name + "Cover", Root.transform, Vector2.Zero, screen + new Vector2(Overreach * 2f), tint.WithAlpha(0f), 0f, true);
        dialog = Root.AddComponent<Dialog>();
        dialog.cover = cover;
        dialog.dimAlpha = tint.a;
    }

    /// <summary>The object that opens and closes; the card goes under it.</summary>
    public GameObject Root { get; }

    public Dialog Dialog => dialog;

    /// <summary>The button Escape and the pad's east button press (a close, STAY, CANCEL).</summary>
    public DialogBuilder WayOut(Button b)
    {
        b.cancels = true;
        dialog.wayOut = b;
        return this;
    }

    /// <summary>Where the focus ring opens when that is not the way out (CONTINUE on a board whose way out is CONTINUE needs no call).</summary>
    public DialogBuilder Safe(Button b)
    {
        dialog.safeChoice = b;
        return this;
    }

    /// <summary>
    /// A notice the player must obey (a mandatory update): it has no way out of its own, so Escape asks whether to
    /// leave the game.
    /// </summary>
    public DialogBuilder Mandatory()
    {
        mandatory = true;
        dialog.mandatory = true;
        return this;
    }

    /// <summary>
    /// A screen with no buttons that passes by itself (a set's result): it dims and catches taps like any pop-up,
    /// and leaves the back key to the scene beneath.
    /// </summary>
    public DialogBuilder Passing(bool catchesTaps = true)
    {
        passing = true;
        dialog.catchesTaps = catchesTaps;
        return this;
    }

    /// <summary>Checks the pop-up has its way out and closes it (scale 0).</summary>
    public GameObject Finish()
    {
        if (finished) throw new InvalidOperationException($"pop-up {Root.name} finished twice");
        if (dialog.wayOut is null && !mandatory && !passing)
            throw new InvalidOperationException($"pop-up {Root.name} has no way out: mark its close button with WayOut, or call Mandatory");
        dialog.safeChoice ??= dialog.wayOut;
        finished = true;
        UiKit.Hidden(Root);
        return Root;
    }
}

using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Scenes.Ui;

namespace Zentorra.Game.Controls;

/// <summary>
/// The button that Enter or the pad's south button presses: one of the buttons a finger could tap right now
/// (shown in full and not covered by a panel above). A dialog takes the focus once, when it opens, on its safe
/// choice; after that the focus stays where the player put it until that button goes. Directions move it to the
/// nearest button that way. Pressing taps it like a finger, on its centre.
/// </summary>
public sealed class ButtonFocus(World w)
{
    readonly List<Button> candidates = new();
    readonly Dictionary<Button, int> firstSeen = new();
    readonly List<Button> gone = new();
    readonly List<Dialog> dialogs = new();
    Vector2? tapAt;
    int frame;
    // The player moved the focus or pressed the focused button: it stays there while the button does.
    bool chosen;
    // The dialog whose safe choice the focus was given to, until the player moves it.
    Dialog? safeGivenBy;

    public Button? Focused { get; private set; }

    /// <summary>The open dialog on top of the screen, if the top is one.</summary>
    public Dialog? TopDialog { get; private set; }

    public IReadOnlyList<Button> Candidates => candidates;

    /// <summary>Finds the tappable buttons; called once a frame while the keys or a pad are in use.</summary>
    public void Refresh()
    {
        frame++;
        candidates.Clear();
        dialogs.Clear();
        TopDialog = null;
        if (w.Scenes.IsLoadPending) { Focused = null; return; }
        // By index: a foreach over the list's interface boxes its enumerator every frame.
        var objects = w.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (!go.IsAlive || !go.activeInHierarchy) continue;
            if (go.GetComponent<Dialog>() is { IsOpen: true } d) dialogs.Add(d);
            if (go.GetComponent<Button>() is not { } b) continue;
            if (b.isActiveAndEnabled && b.interactable && b.focusable && Tappable(b)) candidates.Add(b);
        }
        gone.Clear();
        foreach (var b in firstSeen.Keys) if (!candidates.Contains(b)) gone.Add(b);
        foreach (var b in gone) firstSeen.Remove(b);
        foreach (var b in candidates) firstSeen.TryAdd(b, frame);
        if (Focused != null && !candidates.Contains(Focused)) { Focused = null; chosen = false; }
        TopDialog = Top();
        // A springy entrance can dip the card under full size for a few frames, so its buttons leave and come back:
        // the focus the dialog gave returns to its safe choice, not to whichever button is newest.
        if (Focused is null && TopDialog != null && TopDialog == safeGivenBy && (TopDialog.safeChoice ?? TopDialog.wayOut) is { } given && candidates.Contains(given))
        {
            Focused = given;
            return;
        }
        if (TopDialog is { FocusTaken: false } opening && (opening.safeChoice ?? opening.wayOut) is { } safe)
        {
            // A dialog takes the focus once, on its safe choice, as soon as that can be tapped; until then nothing
            // of it is focused, so the ring never lands on its risky button while it grows.
            // A safe choice hidden on this opening (NEXT LEVEL after a lost level) leaves the choice to the rule below.
            if (!candidates.Contains(safe) && opening.SettledFrames > SettleFrames) opening.FocusTaken = true;
            else if (!candidates.Contains(safe)) { if (Focused != null && !Focused.transform.IsChildOf(opening.transform)) Focused = null; return; }
            else
            {
                Focused = safe;
                chosen = false;
                opening.FocusTaken = true;
                safeGivenBy = opening;
                return;
            }
        }
        // Elsewhere the newest buttons take a focus the player has not chosen (a screen's buttons show a few frames apart).
        var newest = Newest();
        if (Focused is null || (!chosen && newest != null && firstSeen[newest] > firstSeen[Focused])) { Focused = newest; chosen = false; }
    }

    /// <summary>The open dialog whose cover or card is the topmost thing at the screen's middle.</summary>
    Dialog? Top()
    {
        if (dialogs.Count == 0) return null;
        var hit = w.UI.TopmostAt(Vector2.Zero);
        if (hit is null) return null;
        foreach (var d in dialogs)
            if (hit == d.cover.gameObject || hit.transform.IsChildOf(d.transform)) return d;
        return null;
    }

    public bool CanTap(Button b) => candidates.Contains(b);

    /// <summary>Puts the focus on a button, as the player's own choice (Tab out of a form's last field onto its send button).</summary>
    public void Take(Button b)
    {
        Focused = b;
        chosen = true;
        safeGivenBy = null;
        // The player's choice stands over the dialog's own opening choice.
        for (var t = b.transform; t != null; t = t.Parent)
            if (t.gameObject.GetComponent<Dialog>() is { } d) d.FocusTaken = true;
        w.Controls.KeysUsed();
    }

    /// <summary>Forgets the focus and what was seen, so the next look starts afresh.</summary>
    public void Clear()
    {
        Focused = null;
        chosen = false;
        safeGivenBy = null;
        firstSeen.Clear();
        candidates.Clear();
    }

    /// <summary>A dialog's buttons all show within this many frames of each other (its card and buttons pop in one after another).</summary>
    const int OpeningFrames = 120;
    /// <summary>How long a dialog's close button waits before it may take the focus: past a pop-up's half-second opening.</summary>
    const int SettleFrames = 45;

    Button? Newest()
    {
        Button? best = null;
        foreach (var b in candidates)
        {
            // A way out waits until its dialog has settled, so the dialog's own buttons can take the focus first.
            if (b.cancels && frame - firstSeen[b] < SettleFrames) continue;
            if (best is null) { best = b; continue; }
            int sb = firstSeen[b], sbest = firstSeen[best];
            // Buttons of one dialog can become tappable a few frames apart while it grows; its way out is never the
            // first choice over the button that does what the dialog offers.
            if (Math.Abs(sb - sbest) <= OpeningFrames && b.cancels != best.cancels) { if (!b.cancels) best = b; continue; }
            if (sb != sbest) { if (sb > sbest) best = b; continue; }
            float ab = Area(b), abest = Area(best);
            if (MathF.Abs(ab - abest) > 1f) { if (ab > abest) best = b; continue; }
            if (ReadingOrder(b, best) < 0) best = b;
        }
        return best;
    }

    static float Area(Button b)
    {
        var r = UiRect.Of((RectTransform)b.transform);
        return r.Size.X * r.Size.Y;
    }

    static Vector2 Centre(Button b) => ((RectTransform)b.transform).CanvasCenter;

    static int ReadingOrder(Button a, Button b)
    {
        var ca = Centre(a);
        var cb = Centre(b);
        if (MathF.Abs(ca.Y - cb.Y) > 8f) return cb.Y.CompareTo(ca.Y);
        return ca.X.CompareTo(cb.X);
    }

    bool Tappable(Button b)
    {
        var go = b.gameObject;
        if (go.transform is not RectTransform rt) return false;
        for (var t = go.transform; t != null; t = t.Parent)
        {
            // A button held down shrinks a little; it is still the one under the finger.
            if (t == go.transform && b.IsPressed) continue;
            if (t.localScale.X < 0.99f || t.localScale.Y < 0.99f) return false;
            if (t.gameObject.GetComponent<CanvasGroup>() is { blocksRaycasts: false }) return false;
        }
        var hit = w.UI.TopmostAt(rt.CanvasCenter);
        return hit != null && hit.transform.IsChildOf(go.transform);
    }

    /// <summary>Moves the focus to the nearest button in a direction (x right, y up), or along the reading order.</summary>
    public void Move(Vector2 direction)
    {
        if (Focused is null) return;
        var from = Centre(Focused);
        Button? best = null;
        float bestScore = float.MaxValue;
        foreach (var b in candidates)
        {
            if (b == Focused) continue;
            var d = Centre(b) - from;
            float along = Vector2.Dot(d, direction);
            if (along <= 1f) continue;
            float across = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            // Favour buttons straight ahead over ones far to the side.
            float score = along + across * 2f;
            if (score < bestScore) { bestScore = score; best = b; }
        }
        if (best != null) { Focused = best; chosen = true; safeGivenBy = null; }
    }

    public void Step(int by)
    {
        if (Focused is null || candidates.Count < 2) return;
        var ordered = candidates.ToList();
        ordered.Sort(ReadingOrder);
        int i = ordered.IndexOf(Focused);
        Focused = ordered[((i + by) % ordered.Count + ordered.Count) % ordered.Count];
        chosen = true;
        safeGivenBy = null;
    }

    /// <summary>
    /// A way out of the dialog on top (a close or stay button), if it has one: buttons under a dialog are
    /// covered and never candidates, so a tappable one belongs to the dialog the player sees.
    /// </summary>
    public Button? CancelButton()
    {
        if (TopDialog is { } d) return d.wayOut is { } way && candidates.Contains(way) ? way : null;
        Button? best = null;
        foreach (var b in candidates)
            if (b.cancels && (best is null || firstSeen[b] > firstSeen[best])) best = b;
        return best;
    }

    /// <summary>Taps a button as a finger would: down on its centre now, up on the next frame.</summary>
    public void Tap(Button b)
    {
        if (tapAt != null) return;
        // The pressed button keeps the focus while it stays on screen (a switch, a star).
        if (b == Focused) chosen = true;
        var at = Canvas.CanvasToScreen(w.Screen, Centre(b));
        w.Input.Press(at);
        tapAt = at;
    }

    /// <summary>Finishes a tap begun last frame.</summary>
    public void Frame()
    {
        if (tapAt is not { } at) return;
        w.Input.Release(at);
        tapAt = null;
    }

    public bool Tapping => tapAt != null;
}

/*
 * Animates object properties and plain numbers by stepping a list of tweens. The public factories
 * wrap a reader and a writer for one property in closures, and Create queues the resulting tween
 * in a second list. Tick takes in the queue, advances each tween through its delay, start reading,
 * easing and writing, then drops the finished ones. Cancelling only clears IsRunning, so callbacks
 * may create or cancel tweens during a pass without changing the list being walked.
 */
using System.Numerics;

namespace Zentorra.Engine;

/// <summary>Runs every tween once per frame after the timed sequences; a tween dies with its object.</summary>
public sealed class TweenRunner
{
    readonly World world;
    readonly List<Tween> tweens = new();
    readonly List<Tween> added = new();

    internal TweenRunner(World world) => this.world = world;

    /// <summary>
    /// Cancelled tweens still count until the sweep at the end of a Tick removes them.
    /// </summary>
    public int Count => tweens.Count + added.Count;

    /// <summary>Scales x and y of <paramref name="t"/> to the goal; z is left alone.</summary>
    public Tween ScaleXY(Transform t, float x, float y, float duration, int ease = Ease.Linear)
        => Scaling(Create(t.gameObject, duration, ease,
            () => new[] { t.localScale.X, t.localScale.Y },
            v => t.localScale = new Vector3(v[0], v[1], t.localScale.Z),
            new[] { x, y }));

    public Tween Scale(Transform t, Vector3 goal, float duration, int ease = Ease.Linear)
        => Scaling(Create(t.gameObject, duration, ease,
            () => new[] { t.localScale.X, t.localScale.Y, t.localScale.Z },
            v => t.localScale = new Vector3(v[0], v[1], v[2]),
            new[] { goal.X, goal.Y, goal.Z }));

    /// <summary>
    /// Marks the tween so that CancelScale can tell it from the object's other motions.
    /// </summary>
    static Tween Scaling(Tween tw)
    {
        tw.scales = true;
        return tw;
    }

    public Tween MoveLocal(Transform t, Vector3 goal, float duration, int ease = Ease.Linear)
        => Create(t.gameObject, duration, ease,
            () => new[] { t.localPosition.X, t.localPosition.Y, t.localPosition.Z },
            v => t.localPosition = new Vector3(v[0], v[1], v[2]),
            new[] { goal.X, goal.Y, goal.Z });

    public Tween Move(Transform t, Vector3 goal, float duration, int ease = Ease.Linear)
        => Create(t.gameObject, duration, ease,
            () => { var p = t.position; return new[] { p.X, p.Y, p.Z }; },
            v => t.position = new Vector3(v[0], v[1], v[2]),
            new[] { goal.X, goal.Y, goal.Z });

    public Tween MoveAnchored(RectTransform t, Vector2 goal, float duration, int ease = Ease.Linear)
        => Create(t.gameObject, duration, ease,
            () => new[] { t.anchoredPosition.X, t.anchoredPosition.Y },
            v => t.anchoredPosition = new Vector2(v[0], v[1]),
            new[] { goal.X, goal.Y });

    /// <summary>
    /// Interpolates plain degrees without seeking the shorter way round: from a reading of 170 to a
    /// goal of -170 it turns back through 0. Each step also sets the x and y angles to 0.
    /// </summary>
    public Tween RotateZ(Transform t, float goalDegrees, float duration, int ease = Ease.Linear)
        => Create(t.gameObject, duration, ease,
            () => new[] { Euler.Signed(t.localEulerAngles.Z) },
            v => t.localEulerAngles = new Vector3(0, 0, v[0]),
            new[] { goalDegrees });

    /// <summary>Tweens a plain number from <paramref name="from"/> to <paramref name="to"/>, reporting it to <paramref name="set"/>.</summary>
    public Tween Value(GameObject owner, float from, float to, float duration, Action<float> set, int ease = Ease.Linear)
        => Create(owner, duration, ease, () => new[] { from }, v => set(v[0]), new[] { to });

    /// <summary>
    /// Nothing is read from the object here; the start value is taken on the first step after the
    /// delay. The scratch array is reused for every step, so a writer must copy the numbers out and
    /// not keep the array.
    /// </summary>
    Tween Create(GameObject owner, float duration, int ease, Func<float[]> read, Action<float[]> apply, float[] goal)
    {
        var tw = new Tween
        {
            owner = owner,
            duration = MathF.Max(0f, duration),
            ease = ease,
            readFrom = read,
            apply = apply,
            to = goal,
            scratch = new float[goal.Length],
        };
        if (tw.duration <= 0f)
        {
            // A zero-length tween lands at once; its completion fires on the next tween pass.
            apply(goal);
            // Tick then skips delay, easing and OnUpdate for this tween, so even a punch curve
            // stays at the goal and a later SetDelay postpones nothing.
            tw.zeroLength = true;
        }
        added.Add(tw);
        return tw;
    }

    internal void Tick()
    {
        if (added.Count > 0)
        {
            // Tweens created by callbacks during the loop below wait in the queue, so they take
            // their first step on the next Tick.
            tweens.AddRange(added);
            added.Clear();
        }
        float dt = world.Time.deltaTime, rdt = world.Time.unscaledDeltaTime;
        for (int i = 0; i < tweens.Count; i++)
        {
            var tw = tweens[i];
            if (!tw.IsRunning) continue;
            // An owner that is gone ends the tween without its completion callback, as does
            // cancelling before this pass reaches it.
            if (tw.owner is { IsAlive: false }) { tw.IsRunning = false; continue; }
            if (tw.zeroLength)
            {
                tw.IsRunning = false;
                Complete(tw);
                continue;
            }
            float step = tw.realTime ? rdt : dt;
            if (tw.delay > 0f)
            {
                tw.delay -= step;
                if (tw.delay > 0f) continue;
                // Time left over from the delay goes into the motion: a delay of 0.10 with a step
                // of 0.25 leaves -0.15, so the tween advances 0.15 and does not lose part of a
                // frame.
                step = -tw.delay;
                tw.delay = 0f;
            }
            if (!tw.begun)
            {
                tw.begun = true;
                // Reading this late lets a delayed tween start from wherever earlier motions have
                // left the object.
                tw.from = tw.readFrom!();
            }
            tw.elapsed += step;
            float f = tw.duration <= 0f ? 1f : Mathf.Clamp01(tw.elapsed / tw.duration);
            float e = Ease.Evaluate(tw.ease, f);
            // The fraction is not clamped, so overshooting curves pass the goal: from 2 to 6 with
            // e = 1.1 gives 6.4.
            for (int k = 0; k < tw.to.Length; k++) tw.scratch[k] = tw.from[k] + (tw.to[k] - tw.from[k]) * e;
            try
            {
                // The value is written before OnUpdate runs, so the callback sees the object
                // already moved. An exception from either ends this tween without completion.
                tw.apply!(tw.scratch);
                tw.onUpdate?.Invoke(e);
            }
            catch (Exception ex)
            {
                world.ReportException(null, "tween", ex);
                tw.IsRunning = false;
                continue;
            }
            // Tests raw progress, not the eased value, because a bounce touches 1 before its end
            // and a punch finishes at 0.
            if (f >= 1f)
            {
                // Cleared before the callbacks run, so they already see the tween as finished.
                tw.IsRunning = false;
                Complete(tw);
            }
        }
        tweens.RemoveAll(static t => !t.IsRunning);
    }

    void Complete(Tween tw)
    {
        // The callbacks share one delegate: if one throws, those added after it on the same tween
        // are not called.
        if (tw.completed is null) return;
        try { tw.completed(); }
        catch (Exception ex) { world.ReportException(null, "tween completion", ex); }
    }

    /// <summary>Cancels the object's scale tweens, so a pop-up opened or closed anew is not overridden by the motion it had.</summary>
    public void CancelScale(GameObject owner)
    {
        foreach (var t in tweens) if (t.owner == owner && t.scales) t.IsRunning = false;
        // The queue is searched too, as tweens created since the last Tick are not in the main
        // list yet.
        foreach (var t in added) if (t.owner == owner && t.scales) t.IsRunning = false;
    }

    /// <summary>Cancels every tween of the object, e.g. before starting a new motion on it.</summary>
    public void CancelAll(GameObject owner)
    {
        // The object stays where the last step left it; no goal is applied and no completion runs.
        foreach (var t in tweens) if (t.owner == owner) t.IsRunning = false;
        // Call this before creating the new motion, since a tween just queued for the same object
        // would be cancelled as well.
        foreach (var t in added) if (t.owner == owner) t.IsRunning = false;
    }
}

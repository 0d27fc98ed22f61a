/*
 * Advances iterator-based sequences on behalf of the components that own them. Start runs a
 * sequence to its first wait and queues it in a side list; Tick merges that list, then steps each
 * sequence whose wait is over. Step records on the Routine what it now waits for, and Ready reads
 * that back on later ticks. Stopping only clears IsRunning, and the entry leaves the list at the
 * end of a Tick.
 */
using System.Collections;

namespace Zentorra.Engine;

/// <summary>Resumes every running timed sequence once per frame, after the update pass.</summary>
public sealed class RoutineRunner
{
    readonly World world;
    readonly List<Routine> routines = new();
    readonly List<Routine> added = new();
    Routine[] snapshot = new Routine[32];

    internal RoutineRunner(World world) => this.world = world;

    public int Count => routines.Count + added.Count;

    internal Routine Start(Component owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        // A sequence runs up to its first wait at once, as callers expect.
        Step(r);
        // Code running inside Tick can start sequences, so they wait here and join the main list
        // at the next Tick.
        if (r.IsRunning) added.Add(r);
        return r;
    }

    internal void Tick()
    {
        if (added.Count > 0)
        {
            routines.AddRange(added);
            added.Clear();
        }
        int n = routines.Count;
        if (snapshot.Length < n) snapshot = new Routine[n * 2];
        routines.CopyTo(snapshot);
        for (int i = 0; i < n; i++)
        {
            var r = snapshot[i];
            // The array is reused, so a slot left filled would keep a finished sequence reachable.
            snapshot[i] = null!;
            if (!r.IsRunning) continue;
            if (!Ready(r)) continue;
            Step(r);
        }
        routines.RemoveAll(static r => !r.IsRunning);
    }

    bool Ready(Routine r)
    {
        if (r.waitFor != null)
        {
            if (r.waitFor.IsRunning) return false;
            r.waitFor = null;
        }
        // A sequence stepped in frame 10 is not ready before frame 11, even when its time is
        // already up.
        if (world.Time.frameCount <= r.waitFrame) return false;
        double now = r.waitReal ? world.Time.unscaledTimeAsDouble : world.Time.timeAsDouble;
        // The tolerance absorbs rounding: a wait due at 2.0 counts as over at 1.9999995.
        return now + 1e-6 >= r.waitUntil;
    }

    void Step(Routine r)
    {
        var owner = r.owner;
        if (!owner.gameObject.IsAlive || owner.destroyed)
        {
            r.IsRunning = false;
            return;
        }
        // Clears the previous wait; with zero here, a plain yield is held back by the frame check
        // alone.
        r.waitUntil = 0f;
        r.waitReal = false;
        r.waitFrame = world.Time.frameCount;
        while (r.IsRunning && r.stack.Count > 0)
        {
            var top = r.stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                world.ReportException(owner, "timed sequence", ex);
                r.IsRunning = false;
                return;
            }
            if (!moved)
            {
                // The finished inner sequence gives way to its parent, which resumes in this same
                // call without losing a frame.
                r.stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    return;
                case WaitForSeconds w:
                    r.waitUntil = world.Time.timeAsDouble + w.seconds;
                    return;
                case WaitForSecondsRealtime w:
                    r.waitReal = true;
                    r.waitUntil = world.Time.unscaledTimeAsDouble + w.seconds;
                    return;
                case IEnumerator nested:
                    r.stack.Push(nested);
                    continue;
                case Routine other:
                    r.waitFor = other;
                    return;
                default:
                    return;
            }
        }
        if (r.stack.Count == 0) r.IsRunning = false;
    }

    internal void StopAllOn(GameObject go)
    {
        // Only the flag changes, so a step running inside Tick can call this without disturbing
        // the lists.
        foreach (var r in routines) if (r.owner.gameObject == go) r.IsRunning = false;
        foreach (var r in added) if (r.owner.gameObject == go) r.IsRunning = false;
    }

    internal void StopAllOwnedBy(Component c)
    {
        foreach (var r in routines) if (r.owner == c) r.IsRunning = false;
        foreach (var r in added) if (r.owner == c) r.IsRunning = false;
    }
}

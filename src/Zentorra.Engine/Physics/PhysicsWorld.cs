/*
 * Answers ray queries and raises trigger-enter events over one shared list, which colliders join
 * and leave through Register and Unregister as they are enabled and disabled. Step compares each
 * moving collider's path since the previous step with the triggers that don't move, using Sweeps.
 * Pairs not already in touching are new and go to Notify, which calls the components on both
 * objects. Positions and touching pairs carry over between steps, so a mover resting inside a
 * trigger reports once, and again only after a step without contact.
 */
using System.Numerics;

namespace Zentorra.Engine;

/// <summary>Ray casts against the live colliders and trigger-enter events for moving colliders.</summary>
public sealed class PhysicsWorld
{
    readonly World world;
    readonly List<Collider> colliders = new();
    readonly HashSet<(Collider mover, Collider trigger)> touching = new();
    readonly HashSet<(Collider, Collider)> stillTouching = new();
    readonly Dictionary<Collider, Vector3> lastPositions = new();
    readonly List<(Collider, Collider)> entered = new();
    readonly List<(Collider, Collider)> stale = new();
    // Whether each collider rides on a body, found once a step rather than once for every pair.
    bool[] moving = Array.Empty<bool>();

    internal PhysicsWorld(World world) => this.world = world;

    public int ColliderCount => colliders.Count;

    internal void Register(Collider c)
    {
        if (!colliders.Contains(c)) colliders.Add(c);
    }

    internal void Unregister(Collider c)
    {
        colliders.Remove(c);
        // Forgetting the position makes a re-enabled collider start afresh, instead of sweeping
        // from where it was disabled.
        lastPositions.Remove(c);
    }

    /// <summary>Nearest solid (non-trigger) collider along the ray; triggers are skipped unless asked for.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = 1000f, bool hitTriggers = false)
    {
        hit = default;
        if (direction.LengthSquared() < 1e-12f) return false;
        // Unit length makes maxDistance and the returned distance world units.
        direction = Vector3.Normalize(direction);
        float best = float.MaxValue;
        Collider? bestC = null;
        foreach (var c in colliders)
        {
            if (c.isTrigger && !hitTriggers) continue;
            var d = c.Raycast(origin, direction, maxDistance);
            // On equal distances the collider registered first wins.
            if (d is float t && t < best)
            {
                best = t;
                bestC = c;
            }
        }
        if (bestC is null) return false;
        hit = new RaycastHit(bestC, origin + direction * best, best);
        return true;
    }

    /// <summary>After each physics step: moving colliders are swept from their last position against every trigger.</summary>
    internal void Step()
    {
        entered.Clear();
        stillTouching.Clear();
        if (moving.Length < colliders.Count) moving = new bool[colliders.Count * 2];
        for (int i = 0; i < colliders.Count; i++) moving[i] = colliders[i].gameObject.GetComponentInParent<Rigidbody>() != null;
        for (int i = 0; i < colliders.Count; i++)
        {
            var mover = colliders[i];
            if (!moving[i]) continue;
            var now = mover.WorldCenter;
            // A mover's first step has no path, so only an overlap where it stands counts.
            if (!lastPositions.TryGetValue(mover, out var before)) before = now;
            lastPositions[mover] = now;
            float r = mover.BoundingRadius;
            for (int j = 0; j < colliders.Count; j++)
            {
                var trig = colliders[j];
                // Triggers riding on a body are never targets here, though they can be movers.
                if (!trig.isTrigger || trig == mover || moving[j]) continue;
                if (!Sweeps(trig, before, now, r)) continue;
                var pair = (mover, trig);
                stillTouching.Add(pair);
                if (touching.Add(pair)) entered.Add(pair);
            }
        }
        stale.Clear();
        foreach (var pair in touching) if (!stillTouching.Contains(pair)) stale.Add(pair);
        foreach (var pair in stale) touching.Remove(pair);
        // Handlers run after the loops over colliders, so they may enable or disable colliders
        // without disturbing them.
        foreach (var (mover, trig) in entered)
        {
            Notify(trig.gameObject, mover);
            Notify(mover.gameObject, trig);
        }
    }

    static bool Sweeps(Collider trigger, Vector3 from, Vector3 to, float radius)
    {
        if (trigger is BoxCollider box)
        {
            // The end position is tested with the radius; the ray then catches a box the centre
            // crossed within one step.
            if (box.OverlapsSphere(to, radius)) return true;
            var d = to - from;
            float len = d.Length();
            return len > 1e-6f && box.Raycast(from, d / len, len) is not null;
        }
        if (trigger is SphereCollider s)
        {
            var c = s.WorldCenter;
            float rr = s.WorldRadius + radius;
            // Closest point of the segment to the sphere's centre.
            var d = to - from;
            float l2 = d.LengthSquared();
            // From (0,0,0) to (10,0,0) with centre (4,3,0), t is 40/100 = 0.4 and the distance 3,
            // a touch if the radii sum to 3 or more.
            float t = l2 < 1e-12f ? 0f : Math.Clamp(Vector3.Dot(c - from, d) / l2, 0f, 1f);
            return Vector3.Distance(from + d * t, c) <= rr;
        }
        return false;
    }

    void Notify(GameObject go, Collider other)
    {
        // An earlier handler in the same step may have destroyed the object.
        if (!go.IsAlive) return;
        // The copy lets a handler add or remove components during the loop.
        foreach (var comp in go.Components.ToArray())
        {
            if (!comp.isActiveAndEnabled) continue;
            var c = comp;
            world.SafeCall(c, nameof(Component.OnTriggerEnter), () => c.OnTriggerEnter(other));
        }
    }
}

using System.Reflection;

namespace Zentorra.Engine;

/// <summary>
/// Delayed calls by method name, on game time, cancelled with their object. Entries are reused, and a call goes
/// through its cached method without a closure, so a call that schedules itself again leaves no garbage.
/// </summary>
public sealed class InvokeScheduler
{
    readonly World world;
    readonly List<Pending> pending = new();
    readonly Stack<Pending> spare = new();
    static readonly Dictionary<(Type, string), MethodInfo?> cache = new();

    internal InvokeScheduler(World world) => this.world = world;

    sealed class Pending
    {
        public Component target = null!;
        public string method = "";
        public double at;
        public bool cancelled;
    }

    internal void Schedule(Component target, string method, float delay)
    {
        if (Resolve(target.GetType(), method) is null)
            throw new ArgumentException($"{target.GetType().Name} has no method {method}", nameof(method));
        var p = spare.Count > 0 ? spare.Pop() : new Pending();
        (p.target, p.method, p.at, p.cancelled) = (target, method, world.Time.timeAsDouble + MathF.Max(0f, delay), false);
        pending.Add(p);
    }

    internal void Cancel(Component target, string method)
    {
        foreach (var p in pending) if (p.target == target && p.method == method) p.cancelled = true;
    }

    internal bool IsPending(Component target, string method)
    {
        foreach (var p in pending) if (!p.cancelled && p.target == target && p.method == method) return true;
        return false;
    }

    public int Count => pending.Count;

    internal void Tick()
    {
        if (pending.Count == 0) return;
        double now = world.Time.timeAsDouble;
        for (int i = 0; i < pending.Count; i++)
        {
            var p = pending[i];
            if (p.cancelled) continue;
            // Drop calls of destroyed objects now, not when they fall due, so scene loads leave nothing behind.
            if (!p.target.gameObject.IsAlive || p.target.destroyed) { p.cancelled = true; continue; }
            if (now + 1e-6 < p.at) continue;
            p.cancelled = true;
            var m = Resolve(p.target.GetType(), p.method)!;
            try { m.Invoke(p.target, null); }
            catch (Exception ex) { world.ReportException(p.target, p.method, ex); }
        }
        // Done and cancelled entries go back to the spares, the rest keep their order.
        int kept = 0;
        for (int i = 0; i < pending.Count; i++)
        {
            var p = pending[i];
            if (!p.cancelled) { pending[kept++] = p; continue; }
            p.target = null!;
            spare.Push(p);
        }
        pending.RemoveRange(kept, pending.Count - kept);
    }

    static MethodInfo? Resolve(Type t, string name)
    {
        lock (cache)
        {
            if (!cache.TryGetValue((t, name), out var m))
            {
                // A miss is cached as null too. Private methods declared on a base class are not
                // found by this lookup.
                m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
                cache[(t, name)] = m;
            }
            return m;
        }
    }
}

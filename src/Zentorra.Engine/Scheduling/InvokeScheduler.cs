using System.Reflection;

namespace Zentorra.Engine;

/// <summary>Delayed calls by method name, on game time, cancelled with their object.</summary>
public sealed class InvokeScheduler
{
    readonly World world;
    readonly List<Pending> pending = new();
    static readonly Dictionary<(Type, string), MethodInfo?> cache = new();

    internal InvokeScheduler(World world) => this.world = world;

    sealed class Pending
    {
        public required Component target;
        public required string method;
        public double at;
        public bool cancelled;
    }

    internal void Schedule(Component target, string method, float delay)
    {
        if (Resolve(target.GetType(), method) is null)
            throw new ArgumentException($"{target.GetType().Name} has no method {method}", nameof(method));
        pending.Add(new Pending { target = target, method = method, at = world.Time.timeAsDouble + MathF.Max(0f, delay) });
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
            world.SafeCall(p.target, p.method, () => m.Invoke(p.target, null));
        }
        pending.RemoveAll(static p => p.cancelled);
    }

    static MethodInfo? Resolve(Type t, string name)
    {
        lock (cache)
        {
            if (!cache.TryGetValue((t, name), out var m))
            {
                m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
                cache[(t, name)] = m;
            }
            return m;
        }
    }
}

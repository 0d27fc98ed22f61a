namespace Zentorra.Game.Net;

/// <summary>How many messages of each kind went out and how big they were, for the log.</summary>
public sealed class NetTally
{
    readonly Dictionary<string, (int count, long bytes, int largest)> byKind = new();

    public void Sent(NetMessage m, int size)
    {
        var kind = m.GetType().Name;
        byKind.TryGetValue(kind, out var t);
        byKind[kind] = (t.count + 1, t.bytes + size, Math.Max(t.largest, size));
    }

    public override string ToString() => string.Join(", ", byKind.OrderBy(k => k.Key).Select(k => $"{k.Key} x{k.Value.count} {k.Value.bytes} B (largest {k.Value.largest} B)"));
}

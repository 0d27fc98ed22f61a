namespace Zentorra.App;

/// <summary>
/// Every frame's time of a run, kept in fixed blocks so a long run neither drops frames nor copies a growing
/// array; percentiles are exact.
/// </summary>
public sealed class FrameSeries
{
    const int BlockSize = 1 << 14;
    readonly List<float[]> blocks = new();
    int inLast = BlockSize;

    public int Count { get; private set; }

    public void Add(float ms)
    {
        if (inLast == BlockSize)
        {
            blocks.Add(new float[BlockSize]);
            inLast = 0;
        }
        blocks[^1][inLast++] = ms;
        Count++;
    }

    /// <summary>All values, sorted ascending.</summary>
    public float[] Sorted()
    {
        var all = Slice(0, Count);
        Array.Sort(all);
        return all;
    }

    /// <summary>A copy of <paramref name="count"/> values from <paramref name="start"/>, in the order they came.</summary>
    public float[] Slice(int start, int count)
    {
        var part = new float[Math.Max(0, count)];
        for (int i = 0; i < part.Length; i++) part[i] = blocks[(start + i) / BlockSize][(start + i) % BlockSize];
        return part;
    }

    /// <summary>The value below which a share <paramref name="p"/> of the sorted values lie (nearest rank).</summary>
    public static double Percentile(float[] sorted, double p)
    {
        if (sorted.Length == 0) return 0;
        int rank = (int)Math.Ceiling(p * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }
}

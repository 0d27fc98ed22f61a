/*
 * Keeps the trail in a ring of 64 positions with matching time stamps: head is the next slot to
 * write, and the count slots before it are live, oldest first. Record drops expired points, then
 * adds the current position.
 */
using System.Numerics;

namespace Zentorra.Engine;

/// <summary>A ribbon behind a moving object: recent world positions that fade out after <see cref="time"/> seconds.</summary>
public sealed class TrailRenderer : Component
{
    public float time = 0.35f;
    public float startWidth = 0.05f, endWidth;
    public Color startColor = Color.White, endColor = Color.White.WithAlpha(0f);
    public float minVertexDistance = 0.05f;
    public bool emitting = true;

    Vector3[] points = new Vector3[64];
    float[] stamps = new float[64];
    int head, count;

    public int PointCount => count;

    protected internal override void OnCloned()
    {
        points = new Vector3[64];
        stamps = new float[64];
        head = count = 0;
    }

    /// <summary>Point i counted from the oldest, with its age in seconds.</summary>
    public (Vector3 point, float age) GetPoint(int i)
    {
        // Adding twice the length keeps the remainder positive: head 2, count 5, i 0 gives 127 %
        // 64 = 63 - 2 = 61.
        int idx = (head - count + i + points.Length * 2) % points.Length;
        return (points[idx], world.Time.time - stamps[idx]);
    }

    public void Clear() => count = 0;

    internal void Record()
    {
        float now = world.Time.time;
        // Expiry runs before the emitting check, so a trail that stopped emitting still fades out.
        while (count > 0)
        {
            int oldest = (head - count + points.Length) % points.Length;
            if (now - stamps[oldest] <= time) break;
            count--;
        }
        if (!emitting) return;
        var p = transform.position;
        if (count > 0)
        {
            int last = (head - 1 + points.Length) % points.Length;
            if (Vector3.Distance(points[last], p) < minVertexDistance) return;
        }
        points[head] = p;
        stamps[head] = now;
        head = (head + 1) % points.Length;
        // In a full ring the write above replaced the oldest point, so count stays.
        if (count < points.Length) count++;
    }
}

using System.Numerics;

namespace Zentorra.App.Rendering;

/// <summary>
/// A reusable convex outline (a rectangle or rounded rectangle) that can be cut by half-planes, which is all the
/// interface fills need: a horizontal or vertical fill is one cut, a radial fill is wedges of at most 90 degrees.
/// </summary>
internal sealed class ConvexPolygon
{
    public const int Capacity = 160;

    Vector2[] points = new Vector2[Capacity];
    Vector2[] scratch = new Vector2[Capacity];

    public int Count { get; private set; }
    public Vector2 this[int i] => points[i];

    public void SetRect(Vector2 min, Vector2 max)
    {
        points[0] = min;
        points[1] = new Vector2(min.X, max.Y);
        points[2] = max;
        points[3] = new Vector2(max.X, min.Y);
        Count = 4;
    }

    /// <summary>Rectangle with arcs of <paramref name="segments"/> pieces in each corner, wound like <see cref="SetRect"/>.</summary>
    public void SetRoundedRect(Vector2 min, Vector2 max, float radius, int segments)
    {
        float r = MathF.Min(radius, MathF.Min(max.X - min.X, max.Y - min.Y) * 0.5f);
        if (r <= 0f)
        {
            SetRect(min, max);
            return;
        }
        segments = Math.Clamp(segments, 1, Capacity / 4 - 1);
        Count = 0;
        // Corner centres in the order bottom-left, top-left, top-right, bottom-right (clockwise, y up).
        Corner(new Vector2(min.X + r, min.Y + r), MathF.PI * 1.5f, r, segments);
        Corner(new Vector2(min.X + r, max.Y - r), MathF.PI, r, segments);
        Corner(new Vector2(max.X - r, max.Y - r), MathF.PI * 0.5f, r, segments);
        Corner(new Vector2(max.X - r, min.Y + r), 0f, r, segments);
    }

    void Corner(Vector2 centre, float startAngle, float r, int segments)
    {
        // Each corner sweeps a quarter turn clockwise from its start angle.
        for (int i = 0; i <= segments; i++)
        {
            float a = startAngle - MathF.PI * 0.5f * i / segments;
            points[Count++] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
    }

    public void CopyFrom(ConvexPolygon other)
    {
        Array.Copy(other.points, points, other.Count);
        Count = other.Count;
    }

    /// <summary>Keeps the part where dot(p - origin, normal) is at least zero.</summary>
    public void Clip(Vector2 origin, Vector2 normal)
    {
        if (Count == 0) return;
        int n = 0;
        var prev = points[Count - 1];
        float dPrev = Vector2.Dot(prev - origin, normal);
        for (int i = 0; i < Count; i++)
        {
            var cur = points[i];
            float dCur = Vector2.Dot(cur - origin, normal);
            if (dCur >= 0f)
            {
                if (dPrev < 0f && n < Capacity) scratch[n++] = Cross(prev, cur, dPrev, dCur);
                if (n < Capacity) scratch[n++] = cur;
            }
            else if (dPrev >= 0f && n < Capacity) scratch[n++] = Cross(prev, cur, dPrev, dCur);
            prev = cur;
            dPrev = dCur;
        }
        (points, scratch) = (scratch, points);
        Count = n;
    }

    static Vector2 Cross(Vector2 a, Vector2 b, float da, float db) => a + (b - a) * (da / (da - db));
}

using System.Numerics;

namespace Zentorra.Game.Art.Paint;

/// <summary>Distances the lobby pictures need beyond <see cref="Sdf"/>: ellipses, arcs, strokes and their combinations.</summary>
internal static class SdfShapes
{
    /// <summary>Close to the true distance near the outline (exact on the axes), which is all the soft edge needs.</summary>
    public static float Ellipse(Vector2 p, Vector2 centre, Vector2 radius)
    {
        var d = p - centre;
        float k0 = (d / radius).Length();
        float k1 = (d / (radius * radius)).Length();
        if (k1 < 1e-6f) return -MathF.Min(radius.X, radius.Y);
        return k0 * (k0 - 1f) / k1;
    }

    /// <summary>A round-ended stroke along a circle from angle <paramref name="from"/> to <paramref name="to"/> (radians, clockwise on screen).</summary>
    public static float Arc(Vector2 p, Vector2 centre, float radius, float from, float to, float half)
    {
        var d = p - centre;
        float mid = (from + to) * 0.5f, span = (to - from) * 0.5f;
        float rel = MathF.Atan2(d.Y, d.X) - mid;
        rel -= MathF.Tau * MathF.Round(rel / MathF.Tau);
        if (MathF.Abs(rel) <= span) return MathF.Abs(d.Length() - radius) - half;
        var a = centre + new Vector2(MathF.Cos(from), MathF.Sin(from)) * radius;
        var b = centre + new Vector2(MathF.Cos(to), MathF.Sin(to)) * radius;
        return MathF.Min(Vector2.Distance(p, a), Vector2.Distance(p, b)) - half;
    }

    /// <summary>Round-jointed strokes through the points.</summary>
    public static float Polyline(Vector2 p, ReadOnlySpan<Vector2> points, float half)
    {
        float d = float.MaxValue;
        for (int i = 1; i < points.Length; i++) d = MathF.Min(d, Sdf.Capsule(p, points[i - 1], points[i], 0f));
        return d - half;
    }

    /// <summary>A ring of half-width <paramref name="half"/> around the outline of a shape.</summary>
    public static float Outline(float distance, float half) => MathF.Abs(distance) - half;

    /// <summary>The first shape with the second taken away.</summary>
    public static float Cut(float shape, float hole) => MathF.Max(shape, -hole);

    /// <summary>A union that melts the seam over <paramref name="k"/> pixels.</summary>
    public static float Smooth(float a, float b, float k)
    {
        float h = Math.Clamp(0.5f + 0.5f * (b - a) / k, 0f, 1f);
        return b + (a - b) * h - k * h * (1f - h);
    }

    /// <summary>The point seen from a frame turned by <paramref name="angle"/> about <paramref name="centre"/>, to draw a shape turned that way.</summary>
    public static Vector2 Turn(Vector2 p, Vector2 centre, float angle)
    {
        float c = MathF.Cos(angle), s = MathF.Sin(angle);
        var d = p - centre;
        return centre + new Vector2(d.X * c + d.Y * s, -d.X * s + d.Y * c);
    }

    /// <summary>Pixel bounds (inclusive) around a box, padded for soft edges and outlines.</summary>
    public static (int x0, int y0, int x1, int y1) Area(float x0, float y0, float x1, float y1, float pad = 6f)
        => ((int)MathF.Floor(x0 - pad), (int)MathF.Floor(y0 - pad), (int)MathF.Ceiling(x1 + pad), (int)MathF.Ceiling(y1 + pad));

    public static (int x0, int y0, int x1, int y1) Around(Vector2 centre, float rx, float ry, float pad = 6f)
        => Area(centre.X - rx, centre.Y - ry, centre.X + rx, centre.Y + ry, pad);

    public static (int x0, int y0, int x1, int y1) Around(ReadOnlySpan<Vector2> points, float pad = 6f)
    {
        var min = points[0];
        var max = points[0];
        foreach (var v in points)
        {
            min = Vector2.Min(min, v);
            max = Vector2.Max(max, v);
        }
        return Area(min.X, min.Y, max.X, max.Y, pad);
    }

}

using System.Numerics;
using Zentorra.Engine;

namespace Zentorra.Game.Art.Kit;

/// <summary>Turned parts: a profile spun round +y (torsos, calves, caps), and the tapered capsule limbs are made of.</summary>
public static class Lathe
{
    /// <summary>
    /// Spins <paramref name="profile"/> (radius, height), bottom to top, round +y with smooth normals; a radius of 0
    /// closes that end. <paramref name="colors"/>, when given, colours each profile point.
    /// </summary>
    public static void Add(MeshBuilder b, ReadOnlySpan<Vector2> profile, int segments, Color color, Matrix4x4? transform = null,
        ReadOnlySpan<Color> colors = default)
    {
        if (profile.Length < 2) throw new ArgumentException("A profile needs two points or more.", nameof(profile));
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);
        b.SetTransform(transform);
        int first = b.VertexCount;
        int n = profile.Length;
        for (int i = 0; i < n; i++)
        {
            var t = profile[Math.Min(i + 1, n - 1)] - profile[Math.Max(i - 1, 0)];
            var outward = t.LengthSquared() > 1e-14f ? Vector2.Normalize(new Vector2(t.Y, -t.X)) : Vector2.UnitX;
            var c = colors.Length == n ? colors[i] : color;
            for (int s = 0; s < segments; s++)
            {
                float a = MathF.Tau * s / segments;
                var dir = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
                b.AddVertex(dir * profile[i].X + Vector3.UnitY * profile[i].Y, dir * outward.X + Vector3.UnitY * outward.Y, c);
            }
        }
        for (int i = 0; i + 1 < n; i++)
        {
            for (int s = 0; s < segments; s++)
            {
                int a0 = first + i * segments + s, a1 = first + i * segments + (s + 1) % segments;
                int b0 = a0 + segments, b1 = a1 + segments;
                if (profile[i].X > 0f) b.AddTriangleIndices(a0, b0, a1);
                if (profile[i + 1].X > 0f) b.AddTriangleIndices(a1, b0, b1);
            }
        }
    }

    /// <summary>
    /// A capsule from <paramref name="from"/> (radius <paramref name="r0"/>) to <paramref name="to"/> (radius
    /// <paramref name="r1"/>) with round ends of <paramref name="rings"/> steps; <paramref name="squash"/> scales its
    /// section across (x) and through (z) before it is turned onto the line.
    /// </summary>
    public static void Capsule(MeshBuilder b, Vector3 from, Vector3 to, float r0, float r1, int segments, int rings, Color color,
        Vector2? squash = null, Matrix4x4? transform = null)
    {
        var d = to - from;
        float len = d.Length();
        if (len < 1e-6f) return;
        Span<Vector2> profile = stackalloc Vector2[2 * (rings + 1)];
        for (int k = 0; k <= rings; k++)
        {
            float a = MathF.PI * 0.5f * k / rings;
            profile[k] = new Vector2(r0 * MathF.Sin(a), r0 * (1f - MathF.Cos(a)) - r0);
            profile[2 * rings + 1 - k] = new Vector2(r1 * MathF.Sin(a), len + r1 * MathF.Cos(a));
        }
        var q = squash ?? Vector2.One;
        var m = Matrix4x4.CreateScale(q.X, 1f, q.Y) * Shapes.AlignY(d) * Matrix4x4.CreateTranslation(from);
        Add(b, profile, segments, color, transform is { } t ? m * t : m);
    }
}

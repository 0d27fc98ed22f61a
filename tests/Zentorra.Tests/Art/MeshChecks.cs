using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Art;

/// <summary>Shared checks for built meshes and walking a built hierarchy's triangles in world space.</summary>
public static class MeshChecks
{
    /// <summary>
    /// Indices in range, parallel arrays, unit normals, and every triangle wound so Cross(b - a, c - a)
    /// agrees with its vertex normals: the convention a culling renderer relies on.
    /// </summary>
    public static void AssertWellFormed(Mesh mesh)
    {
        int n = mesh.positions.Length;
        Assert.True(n > 0, $"{mesh.name}: no vertices");
        Assert.Equal(n, mesh.normals.Length);
        Assert.Equal(n, mesh.colors.Length);
        Assert.Equal(n, mesh.uvs.Length);
        Assert.True(mesh.indices.Length % 3 == 0, $"{mesh.name}: index count {mesh.indices.Length} is not a multiple of 3");
        foreach (var i in mesh.indices) Assert.InRange(i, 0, n - 1);
        for (int v = 0; v < n; v++)
        {
            float len = mesh.normals[v].Length();
            Assert.True(MathF.Abs(len - 1f) < 1e-3f, $"{mesh.name}: normal {v} has length {len}");
            Assert.True(float.IsFinite(mesh.positions[v].X + mesh.positions[v].Y + mesh.positions[v].Z), $"{mesh.name}: vertex {v} is not finite");
        }
        for (int t = 0; t < mesh.indices.Length; t += 3)
        {
            int a = mesh.indices[t], b = mesh.indices[t + 1], c = mesh.indices[t + 2];
            var g = Vector3.Cross(mesh.positions[b] - mesh.positions[a], mesh.positions[c] - mesh.positions[a]);
            if (g.LengthSquared() < 1e-16f) continue;
            var avg = mesh.normals[a] + mesh.normals[b] + mesh.normals[c];
            Assert.True(Vector3.Dot(g, avg) > 0f, $"{mesh.name}: triangle {t / 3} is wound against its normals");
        }
    }

    public static List<MeshRenderer> Renderers(GameObject root)
    {
        var list = new List<MeshRenderer>();
        root.GetComponentsInChildren(list);
        return list;
    }

    /// <summary>Every triangle under <paramref name="root"/> in world space, with the object that draws it.</summary>
    public static IEnumerable<(string owner, Vector3 a, Vector3 b, Vector3 c)> WorldTriangles(GameObject root)
    {
        foreach (var r in Renderers(root))
        {
            var m = r.transform.LocalToWorld;
            var mesh = r.mesh!;
            for (int t = 0; t < mesh.indices.Length; t += 3)
                yield return (r.gameObject.name,
                    Vector3.Transform(mesh.positions[mesh.indices[t]], m),
                    Vector3.Transform(mesh.positions[mesh.indices[t + 1]], m),
                    Vector3.Transform(mesh.positions[mesh.indices[t + 2]], m));
        }
    }

    /// <summary>World-space bounds of everything drawn under <paramref name="root"/>.</summary>
    public static (Vector3 min, Vector3 max) WorldBounds(GameObject root)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var r in Renderers(root))
        {
            var m = r.transform.LocalToWorld;
            foreach (var p in r.mesh!.positions)
            {
                var w = Vector3.Transform(p, m);
                min = Vector3.Min(min, w);
                max = Vector3.Max(max, w);
            }
        }
        return (min, max);
    }

    /// <summary>Separating-axis test of a triangle against an axis-aligned box.</summary>
    /// <summary>The lane over the grass from the shooting line to the far end, up to <paramref name="ceiling"/>.</summary>
    public static (Vector3 min, Vector3 max) Lane(float ceiling) => (
        new Vector3(StadiumArt.LaneX - StadiumArt.CorridorHalfWidth, StadiumArt.GroundY + 0.01f, StadiumArt.CorridorStartZ),
        new Vector3(StadiumArt.LaneX + StadiumArt.CorridorHalfWidth, ceiling, StadiumArt.CorridorEndZ));

    /// <summary>Up to five triangles of the scenery that reach into the lane, described for a failure message.</summary>
    public static List<string> LaneBlockers(GameObject root, float ceiling)
    {
        var (min, max) = Lane(ceiling);
        return WorldTriangles(root)
            .Where(t => TriangleTouchesBox(t.a, t.b, t.c, min, max))
            .Take(5)
            .Select(t => $"{t.owner}: {t.a} {t.b} {t.c}")
            .ToList();
    }

    public static bool TriangleTouchesBox(Vector3 a, Vector3 b, Vector3 c, Vector3 boxMin, Vector3 boxMax)
    {
        var centre = (boxMin + boxMax) * 0.5f;
        var half = (boxMax - boxMin) * 0.5f;
        var v0 = a - centre; var v1 = b - centre; var v2 = c - centre;
        Span<Vector3> edges = [v1 - v0, v2 - v1, v0 - v2];
        Span<Vector3> axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        bool Separated(Vector3 axis)
        {
            if (axis.LengthSquared() < 1e-12f) return false;
            float p0 = Vector3.Dot(v0, axis), p1 = Vector3.Dot(v1, axis), p2 = Vector3.Dot(v2, axis);
            float r = half.X * MathF.Abs(axis.X) + half.Y * MathF.Abs(axis.Y) + half.Z * MathF.Abs(axis.Z);
            return MathF.Min(p0, MathF.Min(p1, p2)) > r || MathF.Max(p0, MathF.Max(p1, p2)) < -r;
        }
        foreach (var axis in axes) if (Separated(axis)) return false;
        if (Separated(Vector3.Cross(edges[0], edges[1]))) return false;
        foreach (var axis in axes)
            foreach (var e in edges)
                if (Separated(Vector3.Cross(axis, e))) return false;
        return true;
    }
}

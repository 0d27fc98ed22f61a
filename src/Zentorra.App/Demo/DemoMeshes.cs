/*
 * Builds the vertex and index arrays of the render demo's meshes. Each shape method fills a
 * Builder of its own: Vertex adds a point and returns its index, Triangle joins three such indices
 * and settles their winding, and Build copies the lists into a Mesh. FacetedSphere takes its
 * triangles from Sphere instead of computing points itself. No state outlives a call.
 */
using System.Numerics;
using Zentorra.Engine;
using Color = Zentorra.Engine.Color;

namespace Zentorra.App;

/// <summary>Simple shapes for the render demo, wound the engine's way (clockwise seen from the front).</summary>
internal static class DemoMeshes
{
    sealed class Builder
    {
        /// <summary>
        /// The first four lists run in parallel: entry i of each belongs to vertex i, so they must
        /// grow together, as they do in Vertex.
        /// </summary>
        public readonly List<Vector3> positions = new();
        public readonly List<Vector3> normals = new();
        public readonly List<Vector2> uvs = new();
        public readonly List<Color> colors = new();
        public readonly List<int> indices = new();

        public int Vertex(Vector3 p, Vector3 n, Vector2 uv, Color c)
        {
            positions.Add(p);
            normals.Add(n);
            uvs.Add(uv);
            colors.Add(c);
            return positions.Count - 1;
        }

        /// <summary>A triangle turned so that its front faces along <paramref name="outward"/>.</summary>
        public void Triangle(int a, int b, int c, Vector3 outward)
        {
            var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            // The cross product shows which way the triangle faces in its present order; if that
            // is against outward, swapping two corners reverses it. A triangle without area gives
            // 0 and keeps its order.
            if (Vector3.Dot(face, outward) < 0f) (b, c) = (c, b);
            indices.Add(a);
            indices.Add(b);
            indices.Add(c);
        }

        public Mesh Build(string name) => new()
        {
            name = name,
            positions = positions.ToArray(),
            normals = normals.ToArray(),
            uvs = uvs.ToArray(),
            colors = colors.ToArray(),
            indices = indices.ToArray(),
        };
    }

    /// <summary>
    /// Each face gets four vertices of its own, 24 in all, because a corner shared by three faces
    /// could not hold three normals.
    /// </summary>
    public static Mesh Box(Vector3 size, Color color)
    {
        var b = new Builder();
        var h = size * 0.5f;
        Span<Vector3> axes = stackalloc Vector3[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };
        foreach (var n in axes)
        {
            // u must not be parallel to n, or the cross product below would be zero and the face
            // would collapse; so the top and bottom faces take x instead of y.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            // For a size of (0.8, 2.4, 0.8) and n = +x, centre is (0.4, 0, 0), du is (0, 1.2, 0)
            // and dv is (0, 0, 0.4).
            var centre = n * Half(n, h);
            var du = u * Half(u, h);
            var dv = v * Half(v, h);
            int a = b.Vertex(centre - du - dv, n, new Vector2(0, 0), color);
            int c1 = b.Vertex(centre + du - dv, n, new Vector2(1, 0), color);
            int c2 = b.Vertex(centre + du + dv, n, new Vector2(1, 1), color);
            int c3 = b.Vertex(centre - du + dv, n, new Vector2(0, 1), color);
            b.Triangle(a, c1, c2, n);
            b.Triangle(a, c2, c3, n);
        }
        return b.Build("box");
    }

    /// <summary>
    /// Picks the half extent along a unit axis, whatever the axis's sign.
    /// </summary>
    static float Half(Vector3 axis, Vector3 half) => MathF.Abs(axis.X) * half.X + MathF.Abs(axis.Y) * half.Y + MathF.Abs(axis.Z) * half.Z;

    public static Mesh Sphere(float radius, int segments, int rings, Color color)
    {
        var b = new Builder();
        // Both loops run one step past the count. The extra column repeats the first one's
        // positions with u = 1, so that a picture does not run backwards across the last segment.
        // Segments and rings must be above 0, as both divide.
        for (int r = 0; r <= rings; r++)
        {
            float v = r / (float)rings;
            float phi = v * MathF.PI;
            for (int s = 0; s <= segments; s++)
            {
                float u = s / (float)segments;
                float theta = u * MathF.PI * 2f;
                // Row 0 is the bottom pole, since phi = 0 gives (0, -1, 0).
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), -MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                b.Vertex(n * radius, n, new Vector2(u, v), color);
            }
        }
        int row = segments + 1;
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < segments; s++)
            {
                // i0 and i1 lie on the lower row, i2 and i3 above them: with 32 segments a row
                // holds 33, so r = 1, s = 2 gives 35, 36, 68 and 69.
                int i0 = r * row + s, i1 = i0 + 1, i2 = i0 + row, i3 = i2 + 1;
                // The ball is centred on the origin, so the sum of the corners points outwards;
                // only its direction counts.
                var outward = b.positions[i0] + b.positions[i1] + b.positions[i2] + b.positions[i3];
                // At a pole one edge of the quad shrinks to a point, so the triangle on that edge
                // is left out. FacetedSphere relies on this, as it normalises a cross product that
                // would be about zero there.
                if (r > 0) b.Triangle(i0, i1, i3, outward);
                if (r < rings - 1) b.Triangle(i0, i3, i2, outward);
            }
        return b.Build("sphere");
    }

    /// <summary>A sphere with a flat normal per facet and no shared vertices, so even a modest ball passes 65535 vertices.</summary>
    public static Mesh FacetedSphere(float radius, int segments, int rings, Color color)
    {
        var smooth = Sphere(radius, segments, rings, color);
        var b = new Builder();
        // Sphere makes segments * (2 * rings - 2) triangles: 120 by 96 gives 22800, and so 68400
        // vertices here.
        for (int t = 0; t + 2 < smooth.indices.Length; t += 3)
        {
            var p0 = smooth.positions[smooth.indices[t]];
            var p1 = smooth.positions[smooth.indices[t + 1]];
            var p2 = smooth.positions[smooth.indices[t + 2]];
            var n = Vector3.Normalize(Vector3.Cross(p1 - p0, p2 - p0));
            // Alternate facets are lightened by a quarter, which keeps neighbours apart to the
            // eye.
            var shade = Color.Lerp(color, Color.White, 0.25f * ((t / 3) % 2));
            int a = b.Vertex(p0, n, Vector2.Zero, shade);
            int c1 = b.Vertex(p1, n, Vector2.Zero, shade);
            int c2 = b.Vertex(p2, n, Vector2.Zero, shade);
            b.Triangle(a, c1, c2, n);
        }
        return b.Build("faceted sphere");
    }

    /// <summary>A flat rectangle facing the default camera (towards -z), uv (0, 0) at its top-left.</summary>
    public static Mesh Quad(float width, float height, Color color, float tiles = 1f)
    {
        var b = new Builder();
        var n = -Vector3.UnitZ;
        float x = width * 0.5f, y = height * 0.5f;
        // v grows downwards, so the bottom corners carry tiles and the top ones 0.
        int a = b.Vertex(new Vector3(-x, -y, 0), n, new Vector2(0, tiles), color);
        int c1 = b.Vertex(new Vector3(-x, y, 0), n, new Vector2(0, 0), color);
        int c2 = b.Vertex(new Vector3(x, y, 0), n, new Vector2(tiles, 0), color);
        int c3 = b.Vertex(new Vector3(x, -y, 0), n, new Vector2(tiles, tiles), color);
        b.Triangle(a, c1, c2, n);
        b.Triangle(a, c2, c3, n);
        return b.Build("quad");
    }

    /// <summary>A level square of ground facing up, its uvs repeating <paramref name="tiles"/> times.</summary>
    public static Mesh Ground(float size, float tiles, Color color)
    {
        var b = new Builder();
        var n = Vector3.UnitY;
        float h = size * 0.5f;
        int a = b.Vertex(new Vector3(-h, 0, -h), n, new Vector2(0, 0), color);
        int c1 = b.Vertex(new Vector3(-h, 0, h), n, new Vector2(0, tiles), color);
        int c2 = b.Vertex(new Vector3(h, 0, h), n, new Vector2(tiles, tiles), color);
        int c3 = b.Vertex(new Vector3(h, 0, -h), n, new Vector2(tiles, 0), color);
        b.Triangle(a, c1, c2, n);
        b.Triangle(a, c2, c3, n);
        return b.Build("ground");
    }
}

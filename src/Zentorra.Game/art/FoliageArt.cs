/*
 * Builds low-poly plants and hills from spheres, tapered cylinders and single triangles. Each
 * plant method fills its own builder and returns a separate mesh around a local origin, while Hill
 * appends to the caller's builder at a given place. Hill works out its points ring by ring from
 * the ground up and hands each facet to Tri, which sets the normal.
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art.Kit;

namespace Zentorra.Game.Art;

/// <summary>Trees, bushes and hills, each built once as a template and stamped many times.</summary>
internal static class FoliageArt
{
    public static Mesh RoundTree()
    {
        var b = new MeshBuilder(400);
        b.AddCylinder(0.24f, 0.16f, 2.2f, 6, Palette.Trunk, smooth: false, capBottom: false);
        // Scaling comes before the move, so the squash leaves the 2.8 height alone. The crown
        // reaches down to 2.8 - 1.35 * 0.92, about 1.56, and so swallows the top of the 2.2 trunk.
        b.AddSphere(1.35f, 7, 5, Palette.LeafDark, Palette.Leaf, Matrix4x4.CreateScale(1f, 0.92f, 1f) * PartTransform.T(0, 2.8f, 0));
        b.AddSphere(0.95f, 7, 5, Palette.Leaf, Palette.LeafLight, PartTransform.T(0.55f, 3.55f, -0.35f));
        b.AddSphere(0.8f, 6, 4, Palette.LeafDark, Palette.Leaf, PartTransform.T(-0.75f, 2.5f, -0.5f));
        return b.ToMesh("RoundTree");
    }

    public static Mesh Pine()
    {
        var b = new MeshBuilder(300);
        b.AddCylinder(0.2f, 0.14f, 1.1f, 5, Palette.Trunk, smooth: false, capBottom: false);
        var dark = Palette.Pine;
        var light = Color.Lerp(Palette.Pine, Palette.LeafLight, 0.35f);
        b.AddCylinder(1.45f, 0f, 2.0f, 7, dark, PartTransform.T(0, 0.8f, 0), smooth: false, capTop: false);
        // Seven sides repeat about every 0.9 radians, so a turn of 0.4 staggers this tier against
        // the one below, and the next tier's 0.9 staggers it against this one.
        b.AddCylinder(1.1f, 0f, 1.8f, 7, Color.Lerp(dark, light, 0.5f), Matrix4x4.CreateRotationY(0.4f) * PartTransform.T(0, 1.9f, 0), smooth: false, capTop: false);
        b.AddCylinder(0.75f, 0f, 1.5f, 7, light, Matrix4x4.CreateRotationY(0.9f) * PartTransform.T(0, 2.95f, 0), smooth: false, capTop: false);
        return b.ToMesh("Pine");
    }

    public static Mesh Bush()
    {
        var b = new MeshBuilder(200);
        // The half-height is 0.8 * 0.75 = 0.6 around a centre at 0.35, which sinks the underside
        // to -0.25.
        b.AddSphere(0.8f, 7, 4, Palette.LeafDark, Palette.LeafLight, Matrix4x4.CreateScale(1.2f, 0.75f, 1f) * PartTransform.T(0, 0.35f, 0));
        b.AddSphere(0.55f, 6, 4, Palette.Leaf, Palette.LeafLight, Matrix4x4.CreateScale(1.1f, 0.8f, 1f) * PartTransform.T(0.7f, 0.3f, -0.1f));
        return b.ToMesh("Bush");
    }

    /// <summary>A faceted half dome on the ground: <paramref name="size"/> is its half-width, height and half-depth.</summary>
    public static void Hill(MeshBuilder b, Vector3 baseCentre, Vector3 size, Color bottom, Color top, int seed, int segments = 12, int rings = 4)
    {
        b.SetTransform(null);
        Vector3 P(int ring, int seg)
        {
            float lat = MathF.PI * 0.5f * ring / rings;
            // The modulo gives the last column the same angle and lump as column 0, so the dome
            // closes without a crack.
            float lon = MathF.Tau * (seg % segments) / segments;
            // Lumps make the faceted silhouette look like hills rather than bowls.
            float j = ring == rings ? 1f : 0.88f + 0.24f * ArtNoise.Hash(seg % segments + ring * 97, seed);
            var p = new Vector3(MathF.Cos(lat) * MathF.Cos(lon) * j, MathF.Sin(lat), MathF.Cos(lat) * MathF.Sin(lon) * j);
            return baseCentre + p * size;
        }
        for (int r = 0; r < rings; r++)
        {
            for (int s = 0; s < segments; s++)
            {
                var a = P(r, s); var c = P(r + 1, s); var d = P(r + 1, s + 1); var e = P(r, s + 1);
                float t = (r + 0.5f) / rings;
                var col = Color.Lerp(bottom, top, t) * (0.95f + 0.1f * ArtNoise.Hash(s + r * 31, seed + 5));
                col = col with { a = 1f };
                // On the top ring c and d meet at the peak, so one triangle fills the cell.
                if (r == rings - 1)
                {
                    Tri(b, a, c, e, col, baseCentre);
                }
                else
                {
                    Tri(b, a, c, d, col, baseCentre);
                    Tri(b, a, d, e, col, baseCentre);
                }
            }
        }
    }

    static void Tri(MeshBuilder b, Vector3 a, Vector3 c, Vector3 d, Color col, Vector3 centre)
    {
        var n = Vector3.Cross(c - a, d - a);
        // Keep every facet facing away from the dome's centre.
        if (Vector3.Dot(n, (a + c + d) / 3f - centre) < 0f) n = -n;
        // Facets share no vertices, so each keeps its own flat normal.
        int i0 = b.AddVertex(a, n, col), i1 = b.AddVertex(c, n, col), i2 = b.AddVertex(d, n, col);
        b.AddTriangleIndices(i0, i1, i2);
    }
}

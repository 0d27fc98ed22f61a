using System.Numerics;
using Zentorra.Engine;

namespace Zentorra.Game.Art.Kit;

/// <summary>
/// Cuts a big merged mesh into pieces along the range (and either side of the lane), so the renderer can skip the
/// pieces a narrow camera does not see. Each triangle goes whole to the piece holding its centre, so the look and
/// triangle count stay the same; only vertices on a cut are copied.
/// </summary>
public static class MeshChunks
{
    public static List<Mesh> Split(Mesh mesh, int bands, float laneX)
    {
        var pieces = new List<Mesh>();
        int tris = mesh.indices.Length / 3;
        if (tris == 0) return pieces;
        var (min, max) = mesh.Bounds;
        bool twoSides = min.X < laneX && max.X > laneX;
        bands = Math.Max(1, bands);
        float band = MathF.Max((max.Z - min.Z) / bands, 1e-3f);
        int cells = bands * (twoSides ? 2 : 1);
        var cellOf = new int[tris];
        var counts = new int[cells];
        for (int t = 0; t < tris; t++)
        {
            var c = (mesh.positions[mesh.indices[t * 3]] + mesh.positions[mesh.indices[t * 3 + 1]] + mesh.positions[mesh.indices[t * 3 + 2]]) / 3f;
            int z = Math.Clamp((int)((c.Z - min.Z) / band), 0, bands - 1);
            int cell = twoSides && c.X > laneX ? bands + z : z;
            cellOf[t] = cell;
            counts[cell]++;
        }
        var remap = new int[mesh.positions.Length];
        for (int cell = 0; cell < cells; cell++)
        {
            if (counts[cell] == 0) continue;
            Array.Fill(remap, -1);
            var used = new List<int>();
            var indices = new int[counts[cell] * 3];
            int n = 0;
            for (int t = 0; t < tris; t++)
            {
                if (cellOf[t] != cell) continue;
                for (int k = 0; k < 3; k++)
                {
                    int v = mesh.indices[t * 3 + k];
                    if (remap[v] < 0)
                    {
                        remap[v] = used.Count;
                        used.Add(v);
                    }
                    indices[n++] = remap[v];
                }
            }
            pieces.Add(new Mesh
            {
                name = $"{mesh.name}{pieces.Count}",
                positions = Pick(mesh.positions, used),
                normals = Pick(mesh.normals, used),
                colors = Pick(mesh.colors, used),
                uvs = Pick(mesh.uvs, used),
                indices = indices,
            });
        }
        return pieces;
    }

    // A channel the mesh leaves empty stays empty in every piece.
    static T[] Pick<T>(T[] source, List<int> used)
    {
        if (source.Length == 0) return Array.Empty<T>();
        var a = new T[used.Count];
        for (int i = 0; i < a.Length; i++) a[i] = source[used[i]];
        return a;
    }
}

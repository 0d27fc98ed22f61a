using System.Numerics;
using Raylib_cs;
using EngineMesh = Zentorra.Engine.Mesh;
using GpuMesh = Raylib_cs.Mesh;

namespace Zentorra.App.Rendering;

/// <summary>
/// GPU copies of the game's meshes, uploaded once per mesh and version. Raylib indexes with 16 bits, so a mesh
/// with more vertices is split into parts that each stay under the limit. Missing normals are computed from the
/// triangles; missing colours read as white. Uvs pass as they are: v = 0 is the picture's first (top) row.
/// </summary>
internal sealed unsafe class MeshCache : IDisposable
{
    const int MaxPartVertices = 65535;
    /// <summary>
    /// Serves as both the sweep interval and the age limit. A mesh last used in frame 599 goes at
    /// frame 1200 (601 &gt; 600), while one last used in frame 600 stays until 1800.
    /// </summary>
    const int EvictAfterFrames = 600;

    public sealed class Entry
    {
        public GpuMesh[] parts = Array.Empty<GpuMesh>();
        public int version;
        public int lastUsed;
        /// <summary>Centre of the mesh's bounds in its local space, for sorting transparent objects.</summary>
        public Vector3 localCenter;
        /// <summary>The mesh's bounds in its local space, for culling against the view.</summary>
        public Vector3 localMin, localMax;
        public bool hasUvs;
    }

    readonly Dictionary<EngineMesh, Entry> entries = new();
    readonly List<EngineMesh> stale = new();
    int frame;

    public int Count => entries.Count;

    public void BeginFrame(int frameNumber)
    {
        frame = frameNumber;
        if (frame % EvictAfterFrames != 0) return;
        foreach (var pair in entries)
            if (frame - pair.Value.lastUsed > EvictAfterFrames) stale.Add(pair.Key);
        // Removal waits until the enumeration above is over, so the dictionary is not changed
        // while it is being walked.
        foreach (var m in stale)
        {
            Release(entries[m]);
            entries.Remove(m);
        }
        stale.Clear();
    }

    public Entry Get(EngineMesh mesh)
    {
        if (!entries.TryGetValue(mesh, out var e))
        {
            e = new Entry();
            DrawMeter.Uploaded();
            Upload(mesh, e);
            entries.Add(mesh, e);
        }
        else if (e.version != mesh.version)
        {
            Release(e);
            Upload(mesh, e);
        }
        e.lastUsed = frame;
        return e;
    }

    static void Upload(EngineMesh mesh, Entry e)
    {
        e.version = mesh.version;
        int vc = mesh.positions.Length;
        e.hasUvs = vc > 0 && mesh.uvs.Length == vc;
        if (vc == 0)
        {
            e.parts = Array.Empty<GpuMesh>();
            e.localCenter = e.localMin = e.localMax = Vector3.Zero;
            return;
        }
        var (min, max) = mesh.Bounds;
        e.localCenter = (min + max) * 0.5f;
        e.localMin = min;
        e.localMax = max;
        var indices = TriangleList(mesh);
        // A normals array of the wrong length is ignored as a whole. ComputeNormals does no range
        // checks and relies on the indices already filtered by TriangleList.
        var normals = mesh.normals.Length == vc ? mesh.normals : ComputeNormals(mesh.positions, indices);

        // With 65535 vertices the highest index is 65534, so the casts to ushort lose nothing. The
        // identity list lets Build serve this path and the split one alike.
        if (vc <= MaxPartVertices)
        {
            var all = new int[vc];
            for (int i = 0; i < vc; i++) all[i] = i;
            var local = new ushort[indices.Length];
            for (int i = 0; i < indices.Length; i++) local[i] = (ushort)indices[i];
            e.parts = local.Length == 0 ? Array.Empty<GpuMesh>() : new[] { Build(mesh, normals, all, vc, local, local.Length) };
            return;
        }

        // Split: fill a part with whole triangles until the next one would need a vertex past the limit.
        var parts = new List<GpuMesh>();
        // Maps a source vertex to its index in the current part, or -1 if the part lacks it;
        // partVerts holds the reverse mapping.
        var remap = new int[vc];
        Array.Fill(remap, -1);
        var partVerts = new int[MaxPartVertices];
        var partIdx = new ushort[indices.Length];
        int nv = 0, ni = 0;
        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            int a = indices[t], b = indices[t + 1], c = indices[t + 2];
            // Counts the distinct vertices this triangle would add: with a = b = 7 not yet mapped
            // and c already mapped, that is 1. At nv = 65532 three new ones still fit; at 65533
            // they start a new part.
            int need = (remap[a] < 0 ? 1 : 0) + (remap[b] < 0 && b != a ? 1 : 0) + (remap[c] < 0 && c != a && c != b ? 1 : 0);
            if (nv + need > MaxPartVertices)
            {
                parts.Add(Build(mesh, normals, partVerts, nv, partIdx, ni));
                // Resets only the entries this part used, not the whole array. A vertex shared
                // across the boundary is then mapped afresh and duplicated in the next part.
                for (int i = 0; i < nv; i++) remap[partVerts[i]] = -1;
                nv = ni = 0;
            }
            partIdx[ni++] = Map(a);
            partIdx[ni++] = Map(b);
            partIdx[ni++] = Map(c);
        }
        if (ni > 0) parts.Add(Build(mesh, normals, partVerts, nv, partIdx, ni));
        e.parts = parts.ToArray();

        // Gives a vertex its part index on first use and reuses it afterwards. The room check
        // before the calls keeps nv within partVerts and the ushort range.
        ushort Map(int v)
        {
            if (remap[v] < 0)
            {
                remap[v] = nv;
                partVerts[nv++] = v;
            }
            return (ushort)remap[v];
        }
    }

    /// <summary>Valid triangle indices: the mesh's own (out-of-range triangles dropped) or, without any, the vertices in order.</summary>
    static int[] TriangleList(EngineMesh mesh)
    {
        int vc = mesh.positions.Length;
        var src = mesh.indices;
        // Fewer than three indices counts as having none. Leftover vertices are dropped: 8
        // vertices give 6 indices.
        if (src.Length < 3)
        {
            var seq = new int[vc / 3 * 3];
            for (int i = 0; i < seq.Length; i++) seq[i] = i;
            return seq;
        }
        var list = new int[src.Length / 3 * 3];
        int n = 0;
        for (int t = 0; t + 2 < src.Length; t += 3)
        {
            int a = src[t], b = src[t + 1], c = src[t + 2];
            // As uint a negative index becomes huge (-1 is 4294967295), so one comparison catches
            // both ends.
            if ((uint)a >= (uint)vc || (uint)b >= (uint)vc || (uint)c >= (uint)vc) continue;
            list[n++] = a;
            list[n++] = b;
            list[n++] = c;
        }
        if (n < list.Length) Array.Resize(ref list, n);
        return list;
    }

    /// <summary>Area-weighted vertex normals; the game's front faces wind clockwise, so cross(b-a, c-a) faces the viewer.</summary>
    static Vector3[] ComputeNormals(Vector3[] positions, int[] indices)
    {
        var n = new Vector3[positions.Length];
        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            int a = indices[t], b = indices[t + 1], c = indices[t + 2];
            // The cross product's length is twice the triangle's area, so adding it unnormalised
            // gives larger faces more weight: legs of 2 and 3 at a right angle add a vector of
            // length 6.
            var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            n[a] += face;
            n[b] += face;
            n[c] += face;
        }
        // Vertices in no triangle, or whose faces cancel out, have a sum near zero that cannot be
        // normalised; they get straight up instead.
        for (int i = 0; i < n.Length; i++)
            n[i] = n[i].LengthSquared() > 1e-20f ? Vector3.Normalize(n[i]) : Vector3.UnitY;
        return n;
    }

    static GpuMesh Build(EngineMesh src, Vector3[] normals, int[] verts, int vertexCount, ushort[] idx, int indexCount)
    {
        var m = new GpuMesh { VertexCount = vertexCount, TriangleCount = indexCount / 3 };
        m.AllocVertices();
        m.AllocNormals();
        m.AllocTexCoords();
        m.AllocIndices();
        bool hasColors = src.colors.Length == src.positions.Length;
        bool hasUvs = src.uvs.Length == src.positions.Length;
        if (hasColors) m.AllocColors();
        for (int i = 0; i < vertexCount; i++)
        {
            int v = verts[i];
            var p = src.positions[v];
            var nn = normals[v];
            m.Vertices[i * 3] = p.X;
            m.Vertices[i * 3 + 1] = p.Y;
            m.Vertices[i * 3 + 2] = p.Z;
            m.Normals[i * 3] = nn.X;
            m.Normals[i * 3 + 1] = nn.Y;
            m.Normals[i * 3 + 2] = nn.Z;
            if (hasUvs)
            {
                m.TexCoords[i * 2] = src.uvs[v].X;
                m.TexCoords[i * 2 + 1] = src.uvs[v].Y;
            }
            if (hasColors)
            {
                var c = src.colors[v];
                m.Colors[i * 4] = c.R8;
                m.Colors[i * 4 + 1] = c.G8;
                m.Colors[i * 4 + 2] = c.B8;
                m.Colors[i * 4 + 3] = c.A8;
            }
        }
        for (int i = 0; i < indexCount; i++) m.Indices[i] = idx[i];
        Raylib.UploadMesh(ref m, false);
        ReleaseCpuCopy(ref m);
        return m;
    }

    /// <summary>
    /// Drawing reads the GPU buffers, and a changed mesh is built again from the game's own arrays (which collision
    /// reads too): raylib's CPU copy of an uploaded part's vertices is not needed. Its indices stay, small, as
    /// raylib draws a mesh without them as a plain triangle list.
    /// </summary>
    static void ReleaseCpuCopy(ref GpuMesh m)
    {
        Raylib.MemFree(m.Vertices);
        Raylib.MemFree(m.Normals);
        Raylib.MemFree(m.TexCoords);
        Raylib.MemFree(m.Colors);
        m.Vertices = m.Normals = m.TexCoords = null;
        m.Colors = null;
    }

    /// <summary>
    /// Emptying the list means a second release of the same entry does not unload its parts twice.
    /// </summary>
    static void Release(Entry e)
    {
        foreach (var part in e.parts) Raylib.UnloadMesh(part);
        e.parts = Array.Empty<GpuMesh>();
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) Release(e);
        entries.Clear();
    }
}

using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art.Kit;

namespace Zentorra.Game.Art;

/// <summary>
/// Ground laid as one flat grid of cells whose edges follow every stripe and line, so painted lines
/// are part of the turf itself and never fight it for depth.
/// </summary>
internal sealed class GroundGrid
{
    readonly SortedSet<float> xs = new();
    readonly SortedSet<float> zs = new();

    public GroundGrid(float x0, float x1, float z0, float z1)
    {
        xs.Add(x0); xs.Add(x1);
        zs.Add(z0); zs.Add(z1);
        MinX = x0; MaxX = x1; MinZ = z0; MaxZ = z1;
    }

    public float MinX { get; }
    public float MaxX { get; }
    public float MinZ { get; }
    public float MaxZ { get; }

    public void CutX(float x) { if (x > MinX && x < MaxX) xs.Add(MathF.Round(x, 4)); }

    public void CutZ(float z) { if (z > MinZ && z < MaxZ) zs.Add(MathF.Round(z, 4)); }

    /// <summary>Cuts for a band of the given width centred on <paramref name="x"/>.</summary>
    public void BandX(float x, float width) { CutX(x - width * 0.5f); CutX(x + width * 0.5f); }

    public void BandZ(float z, float width) { CutZ(z - width * 0.5f); CutZ(z + width * 0.5f); }

    /// <summary>Emits the cells at height <paramref name="y"/>, each coloured by its centre.</summary>
    public void Build(MeshBuilder b, float y, Func<float, float, Color> colorAt)
    {
        var x = xs.ToArray();
        var z = zs.ToArray();
        for (int j = 0; j + 1 < z.Length; j++)
        {
            for (int i = 0; i + 1 < x.Length; i++)
            {
                var c = colorAt((x[i] + x[i + 1]) * 0.5f, (z[j] + z[j + 1]) * 0.5f);
                b.AddQuad(new Vector3(x[i], y, z[j]), new Vector3(x[i], y, z[j + 1]), new Vector3(x[i + 1], y, z[j + 1]), new Vector3(x[i + 1], y, z[j]), c);
            }
        }
    }

    /// <summary>Four big quads round the grid out to <paramref name="reach"/>, so the grid sits in a wider meadow.</summary>
    public void Surround(MeshBuilder b, float y, float reachX, float nearZ, float farZ, Color near, Color far)
    {
        Color At(float zz) => Color.Lerp(near, far, (zz - MinZ) / (farZ - MinZ));
        void Q(float ax, float az, float bx, float bz)
        {
            b.SetTransform(null);
            var n = Vector3.UnitY;
            int i0 = b.AddVertex(new(ax, y, az), n, At(az));
            int i1 = b.AddVertex(new(ax, y, bz), n, At(bz));
            int i2 = b.AddVertex(new(bx, y, bz), n, At(bz));
            int i3 = b.AddVertex(new(bx, y, az), n, At(az));
            b.AddTriangleIndices(i0, i1, i2);
            b.AddTriangleIndices(i0, i2, i3);
        }
        Q(-reachX, MaxZ, reachX, farZ);
        Q(-reachX, nearZ, reachX, MinZ);
        Q(-reachX, MinZ, MinX, MaxZ);
        Q(MaxX, MinZ, reachX, MaxZ);
    }
}

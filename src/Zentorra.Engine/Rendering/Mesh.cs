using System.Numerics;

namespace Zentorra.Engine;

/// <summary>
/// Triangle mesh data built by code: positions and normals in the object's local space, a colour per vertex,
/// optional texture coordinates, and triangles as index triples. The renderer uploads it once.
/// Front faces wind clockwise as the camera sees them (the back is culled); uv (0, 0) is the picture's top-left (its first row).
/// </summary>
public sealed class Mesh
{
    public string name = "mesh";
    public Vector3[] positions = Array.Empty<Vector3>();
    public Vector3[] normals = Array.Empty<Vector3>();
    public Color[] colors = Array.Empty<Color>();
    public Vector2[] uvs = Array.Empty<Vector2>();
    public int[] indices = Array.Empty<int>();

    /// <summary>Bumped whenever the data changes, so the renderer re-uploads it.</summary>
    public int version;

    public int VertexCount => positions.Length;
    public int TriangleCount => indices.Length / 3;

    public (Vector3 min, Vector3 max) Bounds
    {
        get
        {
            if (positions.Length == 0) return (Vector3.Zero, Vector3.Zero);
            var min = positions[0];
            var max = positions[0];
            foreach (var p in positions)
            {
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
            return (min, max);
        }
    }
}

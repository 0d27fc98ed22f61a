/*
 * Creates scene objects for built art: Empty makes a named child, Renderer attaches a mesh to an
 * existing object, and FromBuilder chains both for a MeshBuilder's output.
 */
using System.Numerics;
using Zentorra.Engine;

namespace Zentorra.Game.Art;

/// <summary>Makes the child objects that carry the built meshes.</summary>
internal static class ArtObjects
{
    public static GameObject Empty(World w, Transform? parent, string name, Vector3 localPosition = default)
    {
        var go = w.CreateObject(name, parent);
        // Relative to the parent, so the arrow's joint at z = -1 stays at the nock however the
        // body turns.
        go.transform.localPosition = localPosition;
        return go;
    }

    public static MeshRenderer Renderer(GameObject go, Mesh mesh, bool unlit = false, bool transparent = false, float emission = 0f, string? picture = null)
        => go.Add(new MeshRenderer { mesh = mesh, unlit = unlit, transparent = transparent, emission = emission, picture = picture });

    /// <summary>A child holding one mesh; an empty builder makes no object.</summary>
    public static GameObject? FromBuilder(World w, Transform parent, string name, MeshBuilder b,
        bool unlit = false, bool transparent = false, float emission = 0f, string? picture = null)
    {
        // Checked before Empty runs, so no bare child is left under the parent; callers must
        // accept null.
        if (b.TriangleCount == 0) return null;
        var go = Empty(w, parent, name);
        Renderer(go, b.ToMesh(name), unlit, transparent, emission, picture);
        return go;
    }
}

using System.Numerics;
using Zentorra.Engine;

namespace Zentorra.Game.Art.Kit;

/// <summary>Makes the child objects that carry the built meshes.</summary>
internal static class ArtObjects
{
    public static GameObject Empty(World w, Transform? parent, string name, Vector3 localPosition = default)
    {
        var go = w.CreateObject(name, parent);
        go.transform.localPosition = localPosition;
        return go;
    }

    public static MeshRenderer Renderer(GameObject go, Mesh mesh, bool unlit = false, bool transparent = false, float emission = 0f, string? picture = null)
        => go.Add(new MeshRenderer { mesh = mesh, unlit = unlit, transparent = transparent, emission = emission, picture = picture });

    /// <summary>A child holding one mesh; an empty builder makes no object.</summary>
    public static GameObject? FromBuilder(World w, Transform parent, string name, MeshBuilder b,
        bool unlit = false, bool transparent = false, float emission = 0f, string? picture = null)
    {
        if (b.TriangleCount == 0) return null;
        var go = Empty(w, parent, name);
        Renderer(go, b.ToMesh(name), unlit, transparent, emission, picture);
        return go;
    }

    /// <summary>
    /// Like <see cref="FromBuilder"/>, but cut into up to <paramref name="bands"/> pieces along the range on each
    /// side of the lane, all under one object of that name, so views down the range skip what they pass.
    /// </summary>
    public static GameObject? Chunked(World w, Transform parent, string name, MeshBuilder b, int bands,
        bool unlit = false, float emission = 0f)
    {
        if (b.TriangleCount == 0) return null;
        var go = Empty(w, parent, name);
        foreach (var piece in MeshChunks.Split(b.ToMesh(name), bands, StadiumArt.LaneX))
            Renderer(Empty(w, go.transform, piece.name), piece, unlit, emission: emission);
        return go;
    }
}

using Zentorra.Engine;

namespace Zentorra.Game.Art.Kit;

/// <summary>
/// Meshes built once per session and shared by every scene that shows them. A mesh is data that scenes only read
/// (its builder finishes it before handing it over), so each scene still makes its own objects and renderers, while
/// the vertices are built, and in a window uploaded, once. Only meshes whose builder takes no input but the key
/// belong here.
/// </summary>
internal sealed class MeshShelf
{
    readonly Dictionary<string, Mesh> meshes = new(StringComparer.Ordinal);

    public static Mesh Get(World w, string key, Func<Mesh> build)
    {
        if (w.Service<MeshShelf>() is not { } shelf) w.Services[typeof(MeshShelf)] = shelf = new MeshShelf();
        if (!shelf.meshes.TryGetValue(key, out var mesh)) shelf.meshes.Add(key, mesh = build());
        return mesh;
    }
}

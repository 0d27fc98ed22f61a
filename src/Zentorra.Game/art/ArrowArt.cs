using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art.Kit;

namespace Zentorra.Game.Art;

/// <summary>
/// A flying arrow about 1.0 long whose tip is the root's origin and whose shaft runs back along -z,
/// so an arrow rooted on the aim point touches the face with its tip and sticks out towards the shooter.
/// </summary>
public static class ArrowArt
{
    public static ArrowParts Build(World w, Transform parent)
    {
        var root = ArtObjects.Empty(w, parent, "Arrow");
        var body = ArtObjects.Empty(w, root.transform, "Body");
        var render = ArtObjects.Empty(w, body.transform, "Render");
        ArtObjects.Renderer(render, MeshShelf.Get(w, "Arrow", BuildMesh));
        var joint = ArtObjects.Empty(w, body.transform, "Joint", new Vector3(0, 0, -ArrowGeometry.Length));
        return new ArrowParts(root, body.transform, joint, render);
    }

    internal static Mesh BuildMesh()
    {
        var b = new MeshBuilder(600);
        ArrowGeometry.Add(b, Matrix4x4.Identity);
        return b.ToMesh("Arrow");
    }
}

using System.Numerics;

namespace Zentorra.App.Rendering;

/// <summary>
/// The only bridge between the game's left-handed world (z away from the viewer) and raylib's right-handed one:
/// a mirror of z. Positions and directions are mirrored; matrices are conjugated by the mirror. Mesh data stays in
/// the game's local space and is mirrored by the model matrix, so the mirror flips triangle winding on screen: the
/// game's front faces (clockwise as the camera sees them) reach GL as clockwise, and the mesh pass culls GL's front.
/// Matrices returned here are in raylib's layout (column vectors, translation in M14..M34).
/// </summary>
internal static class Handedness
{
    static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 Point(Vector3 p) => new(p.X, p.Y, -p.Z);

    public static Vector3 Direction(Vector3 d) => new(d.X, d.Y, -d.Z);

    /// <summary>Model matrix for mesh data given in the game's local space (row-vector local-to-world).</summary>
    public static Matrix4x4 Model(in Matrix4x4 localToWorld) => Matrix4x4.Transpose(localToWorld * Mirror);

    /// <summary>View matrix of a camera at <paramref name="position"/> turned by <paramref name="rotation"/> (game space).</summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation)
    {
        var gameView = Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(rotation));
        return Matrix4x4.Transpose(Mirror * gameView * Mirror);
    }
}

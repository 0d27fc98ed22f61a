using System.Numerics;
using Zentorra.Engine;

namespace Zentorra.Game.Art.Kit;

/// <summary>Short transform constructors for placing parts (scale, then rotation, then translation).</summary>
internal static class PartTransform
{
    public static Matrix4x4 T(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);

    public static Matrix4x4 T(Vector3 p) => Matrix4x4.CreateTranslation(p);

    /// <summary>Rotation in degrees with the engine's Euler order, then a move.</summary>
    public static Matrix4x4 RT(Vector3 eulerDegrees, Vector3 position)
        => Matrix4x4.CreateFromQuaternion(Euler.ToQuaternion(eulerDegrees)) * Matrix4x4.CreateTranslation(position);

    public static Matrix4x4 SRT(Vector3 scale, Vector3 eulerDegrees, Vector3 position)
        => Matrix4x4.CreateScale(scale) * RT(eulerDegrees, position);

    public static Matrix4x4 ST(Vector3 scale, Vector3 position) => Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(position);
}

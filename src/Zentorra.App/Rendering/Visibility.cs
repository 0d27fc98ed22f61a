using System.Numerics;

namespace Zentorra.App.Rendering;

/// <summary>
/// What cannot colour a pixel and so is not drawn: a mesh squashed flat on two of its axes or more (a zero-scale
/// highlight waiting for its pop) and interface elements whose canvas matrix has no area.
/// </summary>
internal static class Visibility
{
    const float Tiny = 1e-12f;

    /// <summary>Draws them all the same, to compare pictures with and without the skip.</summary>
    public static bool DrawHidden { get; set; }

    public static bool Collapsed(in Matrix4x4 localToWorld)
    {
        if (DrawHidden) return false;
        int flat = 0;
        if (new Vector3(localToWorld.M11, localToWorld.M12, localToWorld.M13).LengthSquared() < Tiny) flat++;
        if (new Vector3(localToWorld.M21, localToWorld.M22, localToWorld.M23).LengthSquared() < Tiny) flat++;
        if (new Vector3(localToWorld.M31, localToWorld.M32, localToWorld.M33).LengthSquared() < Tiny) flat++;
        return flat >= 2;
    }

    public static bool Collapsed(in Matrix3x2 canvasMatrix) => !DrawHidden && MathF.Abs(canvasMatrix.GetDeterminant()) < Tiny;
}

using System.Numerics;
using Raylib_cs;

namespace Zentorra.App.Rendering;

/// <summary>
/// Projection and view for rlgl, set directly rather than through its matrix stack: rlgl shares one stack between
/// modes and turns a model-view push into a CPU-side vertex transform, which would leak into mesh lighting.
/// Matrices are in raylib's layout (column vectors). Flushes the batch before every change, since batched vertices
/// are drawn with the matrices current at the flush.
/// </summary>
internal struct GlMatrices
{
    Matrix4x4 savedProjection, savedView;

    public static GlMatrices Save() => new() { savedProjection = Rlgl.GetMatrixProjection(), savedView = Rlgl.GetMatrixModelview() };

    public readonly void Restore() => Set(savedProjection, savedView);

    public static void Set(in Matrix4x4 projection, in Matrix4x4 view)
    {
        DrawMeter.Flush();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(view);
    }

    /// <summary>GL perspective with a vertical half-angle tangent <paramref name="tanHalf"/>, depth -1..1.</summary>
    public static Matrix4x4 Perspective(float tanHalf, float aspect, float near, float far)
    {
        float f = 1f / tanHalf;
        var m = default(Matrix4x4);
        m.M11 = f / aspect;
        m.M22 = f;
        m.M33 = (far + near) / (near - far);
        m.M34 = 2f * far * near / (near - far);
        m.M43 = -1f;
        return m;
    }

    /// <summary>Maps x in -halfWidth..halfWidth and y in -halfHeight..halfHeight (y up) onto the viewport.</summary>
    public static Matrix4x4 Centered(float halfWidth, float halfHeight)
    {
        var m = Matrix4x4.Identity;
        m.M11 = 1f / halfWidth;
        m.M22 = 1f / halfHeight;
        m.M33 = -1f;
        return m;
    }
}

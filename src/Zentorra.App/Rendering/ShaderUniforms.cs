/*
 * Each Set overload hands raylib the address of its own by-value parameter, which lives on the
 * stack and so needs no pinning, with the uniform type that matches its size.
 */
using System.Numerics;
using Raylib_cs;

namespace Zentorra.App.Rendering;

/// <summary>Allocation-free uniform setters over raylib's pointer API.</summary>
internal static unsafe class ShaderUniforms
{
    public static void Set(Shader shader, int location, float value)
    {
        // raylib gives -1 for a uniform it can't find, so such a value is skipped.
        if (location >= 0) Raylib.SetShaderValue(shader, location, &value, ShaderUniformDataType.Float);
    }

    public static void Set(Shader shader, int location, Vector2 value)
    {
        if (location >= 0) Raylib.SetShaderValue(shader, location, &value, ShaderUniformDataType.Vec2);
    }

    public static void Set(Shader shader, int location, Vector3 value)
    {
        if (location >= 0) Raylib.SetShaderValue(shader, location, &value, ShaderUniformDataType.Vec3);
    }

    public static void Set(Shader shader, int location, Vector4 value)
    {
        if (location >= 0) Raylib.SetShaderValue(shader, location, &value, ShaderUniformDataType.Vec4);
    }

    /// <summary>
    /// Drops alpha, for uniforms declared as vec3.
    /// </summary>
    public static Vector3 Rgb(in Zentorra.Engine.Color c) => new(c.r, c.g, c.b);
}

using System.Numerics;
using Zentorra.Engine;

namespace Zentorra.Game.Art.Kit;

/// <summary>
/// Paints a soft key light into a mesh's vertex colours, the way the painted portraits shade a part: a figure seen
/// from its unlit side would otherwise read flat under the sun alone.
/// </summary>
internal static class KeyLight
{
    /// <summary>
    /// Faces turned to <paramref name="towardLight"/> go up to <paramref name="lit"/>, faces away down to
    /// <paramref name="shade"/>; faces turned down get <paramref name="bounce"/> back, light thrown up from the ground.
    /// </summary>
    public static Mesh Bake(Mesh mesh, Vector3 towardLight, float shade = 0.72f, float lit = 1.1f, float bounce = 0f)
    {
        var l = Vector3.Normalize(towardLight);
        for (int i = 0; i < mesh.colors.Length; i++)
        {
            float d = Vector3.Dot(mesh.normals[i], l);
            float k = shade + (lit - shade) * Mathf.SmoothStep01(Math.Clamp((d + 0.3f) / 0.8f, 0f, 1f))
                + bounce * MathF.Max(0f, -mesh.normals[i].Y);
            var c = mesh.colors[i];
            mesh.colors[i] = new Color(c.r * k, c.g * k, c.b * k, c.a);
        }
        mesh.version++;
        return mesh;
    }
}

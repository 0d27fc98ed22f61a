using System.Numerics;

namespace Zentorra.Engine;

/// <summary>
/// A perspective view from its object's transform, looking along forward. The renderer draws the world through
/// the enabled camera with the highest <see cref="depth"/>; interface cameras only draw the canvas.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView = 50f;
    public float nearClip = 0.02f;
    public float farClip = 600f;
    public float depth;
    public int cullingMask = -1;
    /// <summary>True for the camera that draws the interface canvas.</summary>
    public bool isInterface;

    public bool IsRendering => isActiveAndEnabled;

    float Aspect => world.Screen.width / (float)Math.Max(1, world.Screen.height);

    /// <summary>View-space to clip-space (left-handed, depth 0..1 not needed: we only project points).</summary>
    public Vector2 WorldToViewport(Vector3 worldPoint, out float depthAlongView)
    {
        var rot = Quaternion.Inverse(transform.rotation);
        var local = Vector3.Transform(worldPoint - transform.position, rot);
        depthAlongView = local.Z;
        if (local.Z <= 1e-6f) return new Vector2(float.NaN, float.NaN);
        float tanHalf = MathF.Tan(fieldOfView * 0.5f * Euler.Deg2Rad);
        float x = local.X / (local.Z * tanHalf * Aspect);
        float y = local.Y / (local.Z * tanHalf);
        return new Vector2(x * 0.5f + 0.5f, y * 0.5f + 0.5f);
    }

    /// <summary>Screen position in pixels (origin bottom-left, y up) of a world point.</summary>
    public Vector2 WorldToScreenPoint(Vector3 worldPoint)
    {
        var v = WorldToViewport(worldPoint, out _);
        return new Vector2(v.X * world.Screen.width, v.Y * world.Screen.height);
    }

    /// <summary>Ray from the camera through a screen pixel (origin bottom-left, y up).</summary>
    public (Vector3 origin, Vector3 direction) ScreenPointToRay(Vector2 screen)
    {
        float tanHalf = MathF.Tan(fieldOfView * 0.5f * Euler.Deg2Rad);
        float vx = screen.X / world.Screen.width * 2f - 1f;
        float vy = screen.Y / world.Screen.height * 2f - 1f;
        var local = new Vector3(vx * tanHalf * Aspect, vy * tanHalf, 1f);
        var dir = Vector3.Normalize(Vector3.Transform(local, transform.rotation));
        return (transform.position, dir);
    }
}

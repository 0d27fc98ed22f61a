using System.Numerics;
using Zentorra.Engine;

namespace Zentorra.Game.Art.Kit;

/// <summary>Parts placed between two points (legs, poles, ropes), shared by the builders.</summary>
internal static class Shapes
{
    /// <summary>Rotation taking +y onto <paramref name="direction"/>.</summary>
    public static Matrix4x4 AlignY(Vector3 direction)
    {
        var d = Vector3.Normalize(direction);
        float dot = Math.Clamp(Vector3.Dot(Vector3.UnitY, d), -1f, 1f);
        if (dot > 0.99999f) return Matrix4x4.Identity;
        if (dot < -0.99999f) return Matrix4x4.CreateRotationX(MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, d));
        return Matrix4x4.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }

    /// <summary>A square beam from one point to another; <paramref name="twist"/> turns it about its own axis.</summary>
    public static void Beam(MeshBuilder b, Vector3 from, Vector3 to, float width, float depth, Color color, float twist = 0f, BoxFaces faces = BoxFaces.All)
    {
        var d = to - from;
        float len = d.Length();
        if (len < 1e-6f) return;
        var m = Matrix4x4.CreateRotationY(twist) * AlignY(d) * Matrix4x4.CreateTranslation(from);
        b.AddBox(new Vector3(0, len * 0.5f, 0), new Vector3(width, len, depth), color, m, faces);
    }

    /// <summary>A round pole from one point to another.</summary>
    public static void Pole(MeshBuilder b, Vector3 from, Vector3 to, float radius, int segments, Color color, float topRadius = -1f, bool caps = true)
    {
        var d = to - from;
        float len = d.Length();
        if (len < 1e-6f) return;
        var m = AlignY(d) * Matrix4x4.CreateTranslation(from);
        b.AddCylinder(radius, topRadius < 0f ? radius : topRadius, len, segments, color, m, smooth: true, capBottom: caps, capTop: caps);
    }


    public static Color Shade(Color c, float k) => new(c.r * k, c.g * k, c.b * k, c.a);
}

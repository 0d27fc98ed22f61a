using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art.Kit;

namespace Zentorra.Game.Art.Career;

/// <summary>Measures and small helpers the target sets share, in the holder's frame (face centre at rest on the origin).</summary>
internal static class TargetSetMeasures
{
    /// <summary>The grass, seen from a holder standing on the target line.</summary>
    public const float Ground = StadiumArt.GroundY + 0.29f;
    /// <summary>Flat decorations sit this far above the grass so they win the depth test even at the far placement.</summary>
    public const float Decal = Ground + 0.035f;
    public const float Tau = MathF.Tau;

    public static Quaternion RotZ(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * Euler.Deg2Rad);

    public static Quaternion RotY(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * Euler.Deg2Rad);

    /// <summary>A smooth swing of <paramref name="amplitude"/> with the given period, starting from the middle.</summary>
    public static float Wave(float time, float period, float amplitude, float phase = 0f)
        => amplitude * MathF.Sin(Tau * time / period + phase);

    /// <summary>Rotation taking +y onto <paramref name="direction"/>.</summary>
    public static Quaternion AlignY(Vector3 direction)
    {
        var d = Vector3.Normalize(direction);
        float dot = Math.Clamp(Vector3.Dot(Vector3.UnitY, d), -1f, 1f);
        if (dot > 0.99999f) return Quaternion.Identity;
        if (dot < -0.99999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(Vector3.UnitY, d)), MathF.Acos(dot));
    }

    /// <summary>Poses a unit rope (a mesh from y = 0 to y = 1) so it runs from <paramref name="from"/> to <paramref name="to"/> in its parent's frame.</summary>
    public static void Stretch(Transform rope, Vector3 from, Vector3 to)
    {
        var d = to - from;
        float len = d.Length();
        rope.localPosition = from;
        rope.localRotation = len > 1e-6f ? AlignY(d) : Quaternion.Identity;
        rope.localScale = new Vector3(1f, MathF.Max(len, 1e-4f), 1f);
    }

    /// <summary>A point given in the Mover's frame, seen from the holder.</summary>
    public static Vector3 OnMover(Transform mover, Vector3 local) => mover.localPosition + Vector3.Transform(local, mover.localRotation);

    /// <summary>A thin round line one unit long up +y, to be stretched between two points.</summary>
    public static Mesh UnitRope(float radius, Color color, int segments = 4)
    {
        var b = new MeshBuilder(segments * 4);
        b.AddCylinder(radius, radius, 1f, segments, color, capBottom: false, capTop: false);
        return b.ToMesh("Rope");
    }

    /// <summary>A soft dark spot on the grass under something that floats, so it reads as above the ground.</summary>
    public static Mesh ShadowSpot(float radius)
    {
        var b = new MeshBuilder(40);
        var c = new Color(0.05f, 0.08f, 0.04f);
        // Laid flat facing up.
        b.AddRings([0f, radius * 0.55f, radius], [c.WithAlpha(0.32f), c.WithAlpha(0.22f), c.WithAlpha(0f)], 16, 0f, Matrix4x4.CreateRotationX(MathF.PI * 0.5f));
        return b.ToMesh("Shadow");
    }

    /// <summary>A three-band pennant flag blowing towards +x from a hoist at the origin, for flag animators to sway.</summary>
    public static Mesh Pennant(float length, float height, Color a, Color b, int seed)
    {
        var m = new MeshBuilder(64);
        const int cols = 4;
        for (int i = 0; i < cols; i++)
        {
            float u0 = i / (float)cols, u1 = (i + 1) / (float)cols;
            Vector3 Top(float u) => new(u * length, -u * height * 0.5f * 0.9f, MathF.Sin(u * 5f + seed) * 0.08f * u);
            Vector3 Bottom(float u) => new(u * length, -height + u * height * 0.5f * 1.1f, MathF.Sin(u * 5f + seed) * 0.08f * u);
            var c = i % 2 == 0 ? a : b;
            m.AddQuad(Bottom(u0), Top(u0), Top(u1), Bottom(u1), c, doubleSided: true);
        }
        return m.ToMesh("Pennant");
    }
}

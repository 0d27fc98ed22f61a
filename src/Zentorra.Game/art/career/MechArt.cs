using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art.Kit;

namespace Zentorra.Game.Art.Career;

/// <summary>Moving machine parts built once and posed by the sets' animators: wheels, coil springs, rails.</summary>
internal static class MechArt
{
    /// <summary>A spoked wheel facing -z on the origin, turning about z; <paramref name="width"/> is its tread.</summary>
    public static Mesh Wheel(float radius, float width, int spokes, Color rim, Color spoke, Color hub, int segments = 16)
    {
        var b = new MeshBuilder(400);
        var toZ = Matrix4x4.CreateRotationX(MathF.PI * 0.5f) * Matrix4x4.CreateTranslation(0, 0, -width * 0.5f);
        float rimIn = radius * 0.8f;
        b.AddCylinder(radius, radius, width, segments, rim, toZ, smooth: false, capBottom: false, capTop: false);
        b.AddAnnulus(rimIn, radius, segments, -width * 0.5f, rim);
        b.AddAnnulus(rimIn, radius, segments, 0f, rim, Matrix4x4.CreateRotationY(MathF.PI) * Matrix4x4.CreateTranslation(0, 0, width * 0.5f));
        for (int i = 0; i < spokes; i++)
        {
            float a = MathF.Tau * i / spokes;
            var d = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
            Shapes.Beam(b, d * radius * 0.2f, d * (rimIn + 0.01f), radius * 0.09f, width * 0.5f, spoke);
        }
        b.AddCylinder(radius * 0.24f, radius * 0.24f, width * 1.3f, 10, hub, Matrix4x4.CreateRotationX(MathF.PI * 0.5f) * Matrix4x4.CreateTranslation(0, 0, -width * 0.65f), smooth: false);
        return b.ToMesh("Wheel");
    }

    /// <summary>A coil spring one unit tall up +y, to be stretched to its length; the wire keeps its look under the stretch it will see.</summary>
    public static Mesh Spring(float coilRadius, float wireRadius, int turns, Color color)
    {
        const int perTurn = 10;
        int n = turns * perTurn + 1;
        var path = new Vector3[n + 2];
        var radii = new Vector2[n + 2];
        // Flat end loops so it sits on its plates.
        path[0] = new Vector3(0, 0, 0);
        radii[0] = new Vector2(wireRadius);
        for (int i = 0; i < n; i++)
        {
            float a = MathF.Tau * i / perTurn;
            float y = 0.04f + 0.92f * i / (n - 1);
            path[i + 1] = new Vector3(MathF.Cos(a) * coilRadius, y, MathF.Sin(a) * coilRadius);
            radii[i + 1] = new Vector2(wireRadius, wireRadius * 0.6f);
        }
        path[n + 1] = new Vector3(0, 1f, 0);
        radii[n + 1] = new Vector2(wireRadius);
        var b = new MeshBuilder(n * 16);
        b.AddTube(path, radii, 5, color, Vector3.UnitY, smooth: true, caps: false);
        return b.ToMesh("Spring");
    }

    /// <summary>Two steel rails on wooden sleepers along x from <paramref name="x0"/> to <paramref name="x1"/>, gauge across z.</summary>
    public static void Track(MeshBuilder b, float x0, float x1, float groundY, float zFront, float zBack, float railTop)
    {
        for (float x = x0 + 0.25f; x < x1; x += 0.62f)
            b.AddBox(new Vector3(x, groundY + 0.04f, (zFront + zBack) * 0.5f), new Vector3(0.2f, 0.08f, zBack - zFront + 0.6f), Palette.WoodDark, faces: BoxFaces.All & ~BoxFaces.Bottom);
        foreach (float z in (ReadOnlySpan<float>)[zFront, zBack])
        {
            float h = railTop - groundY - 0.08f;
            b.AddBox(new Vector3((x0 + x1) * 0.5f, groundY + 0.08f + h * 0.5f, z), new Vector3(x1 - x0, h, 0.07f), Palette.MetalDark, faces: BoxFaces.All & ~BoxFaces.Bottom);
            b.AddBox(new Vector3((x0 + x1) * 0.5f, railTop - 0.02f, z), new Vector3(x1 - x0, 0.04f, 0.1f), Palette.Metal, faces: BoxFaces.All & ~BoxFaces.Bottom);
        }
    }
}

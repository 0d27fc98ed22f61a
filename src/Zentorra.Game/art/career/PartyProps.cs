using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art.Kit;

namespace Zentorra.Game.Art.Career;

/// <summary>Party and ceremony pieces: balloons, flames, stars and laurel sprigs.</summary>
internal static class PartyProps
{
    /// <summary>A balloon whose knot sits on <paramref name="knot"/>, with a highlight so it reads as shiny.</summary>
    public static void Balloon(MeshBuilder b, Vector3 knot, float radius, Color color, float tilt = 0f)
    {
        var m = Matrix4x4.CreateRotationZ(tilt) * Matrix4x4.CreateTranslation(knot);
        var body = Matrix4x4.CreateScale(1f, 1.18f, 1f) * Matrix4x4.CreateTranslation(0, radius * 1.22f, 0) * m;
        b.AddSphere(radius, 10, 7, Shapes.Shade(color, 0.78f), Color.Lerp(color, Color.White, 0.15f), body, smooth: true);
        b.AddCylinder(radius * 0.16f, radius * 0.05f, radius * 0.16f, 5, Shapes.Shade(color, 0.7f), m, smooth: false, capBottom: true, capTop: false);
        // A pale sheen on the side facing the shooter and the light.
        var sheen = Matrix4x4.CreateScale(0.13f, 0.22f, 0.06f) * Matrix4x4.CreateRotationZ(-0.5f) * Matrix4x4.CreateTranslation(-radius * 0.42f, radius * 1.55f, -radius * 0.86f) * m;
        b.AddSphere(radius, 6, 3, Color.Lerp(color, Color.White, 0.55f), sheen, smooth: true);
    }

    /// <summary>A flame of three nested cones (red, orange, yellow) standing on the origin; draw unlit.</summary>
    public static Mesh Flame(float radius, float height)
    {
        var b = new MeshBuilder(120);
        b.AddCylinder(radius, 0f, height, 7, Color.Hex("#FF5A1F"), smooth: false, capBottom: false);
        b.AddCylinder(radius * 0.72f, 0f, height * 0.78f, 7, Color.Hex("#FFA41B"), Matrix4x4.CreateRotationY(0.4f) * Matrix4x4.CreateTranslation(0, 0, -radius * 0.12f), smooth: false, capBottom: false);
        b.AddCylinder(radius * 0.42f, 0f, height * 0.5f, 6, Color.Hex("#FFE66D"), Matrix4x4.CreateTranslation(0, 0, -radius * 0.3f), smooth: false, capBottom: false);
        return b.ToMesh("Flame");
    }

    /// <summary>A soft round glow facing the shooter; draw unlit and transparent.</summary>
    public static void Halo(MeshBuilder b, Vector3 centre, float radius, Color color, float strength, int segments = 20)
        => b.AddRings([0f, radius * 0.3f, radius * 0.65f, radius],
            [color.WithAlpha(strength), color.WithAlpha(strength * 0.55f), color.WithAlpha(strength * 0.18f), color.WithAlpha(0f)], segments, 0f, Matrix4x4.CreateTranslation(centre));

    /// <summary>A five-pointed star with some thickness, facing -z on the origin.</summary>
    public static void Star(MeshBuilder b, Matrix4x4 place, float radius, float depth, Color color, Color? side = null)
    {
        Span<Vector2> pts = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float a = MathF.PI * 0.5f + i * MathF.PI / 5f;
            float r = i % 2 == 0 ? radius : radius * 0.45f;
            pts[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        b.AddExtrusion(pts, depth, color, place, side);
    }

    /// <summary>
    /// A laurel branch along an arc of <paramref name="radius"/> from <paramref name="fromDeg"/> to <paramref name="toDeg"/>
    /// (degrees, 0 = right, counter-clockwise as the shooter sees it), leaves in pairs, facing -z at depth z.
    /// </summary>
    public static void Laurel(MeshBuilder b, Matrix4x4 place, float radius, float fromDeg, float toDeg, int pairs, float leaf, Color dark, Color light, float z)
    {
        var path = new Vector3[pairs + 1];
        var radii = new Vector2[pairs + 1];
        for (int i = 0; i <= pairs; i++)
        {
            float a = (fromDeg + (toDeg - fromDeg) * i / pairs) * Euler.Deg2Rad;
            path[i] = new Vector3(MathF.Cos(a) * radius, MathF.Sin(a) * radius, z);
            radii[i] = new Vector2(leaf * 0.09f);
        }
        b.AddTube(path, radii, 4, dark, Vector3.UnitZ, place, smooth: false, caps: false);
        float dir = MathF.Sign(toDeg - fromDeg);
        for (int i = 0; i < pairs; i++)
        {
            float a = (fromDeg + (toDeg - fromDeg) * (i + 0.5f) / pairs) * Euler.Deg2Rad;
            var at = new Vector3(MathF.Cos(a) * radius, MathF.Sin(a) * radius, z);
            var tangent = new Vector3(-MathF.Sin(a), MathF.Cos(a), 0) * dir;
            var outward = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
            float size = leaf * (1f - 0.45f * i / pairs);
            foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var axis = Vector3.Normalize(tangent + outward * s * 0.9f);
                Leaf(b, place, at, axis, size, (i + (s > 0 ? 1 : 0)) % 2 == 0 ? dark : light);
            }
        }
        // A leaf at the tip.
        float end = toDeg * Euler.Deg2Rad;
        var tip = new Vector3(MathF.Cos(end) * radius, MathF.Sin(end) * radius, z);
        Leaf(b, place, tip, new Vector3(-MathF.Sin(end), MathF.Cos(end), 0) * dir, leaf * 0.55f, light);
    }

    /// <summary>A pointed leaf folded along its midrib, seen from either side.</summary>
    static void Leaf(MeshBuilder b, Matrix4x4 place, Vector3 baseAt, Vector3 axis, float length, Color color)
    {
        var side = new Vector3(-axis.Y, axis.X, 0) * length * 0.26f;
        var tip = baseAt + axis * length;
        var mid = baseAt + axis * length * 0.45f;
        var rib = new Vector3(0, 0, -length * 0.08f);
        var shade = Shapes.Shade(color, 0.88f);
        b.AddTriangle(baseAt, mid + side + rib * 0.3f, mid + rib, color, place, doubleSided: true);
        b.AddTriangle(mid + rib, mid + side + rib * 0.3f, tip, color, place, doubleSided: true);
        b.AddTriangle(baseAt, mid + rib, mid - side + rib * 0.3f, shade, place, doubleSided: true);
        b.AddTriangle(mid + rib, tip, mid - side + rib * 0.3f, shade, place, doubleSided: true);
    }
}

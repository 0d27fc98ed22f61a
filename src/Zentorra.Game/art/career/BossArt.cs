using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art.Kit;

namespace Zentorra.Game.Art.Career;

/// <summary>
/// Target backs without the easel, for targets that hang, ride or float, and small low-detail faces for the
/// decorative targets beside the main one. Everything is in a target's frame: face centred on the origin at z = 0, facing -z.
/// </summary>
internal static class BossArt
{
    public const float Radius = 1.55f;
    public const float Front = 0.04f;
    public const float Depth = 0.4f;
    public const float Back = Front + Depth;

    static readonly Matrix4x4 ToZ = Matrix4x4.CreateRotationX(MathF.PI * 0.5f);

    public static readonly Color[] StrawCoil = [Palette.StrawLight, Palette.Straw, Palette.StrawDark];

    /// <summary>The card's rim, a coiled front ring, the drum and two bindings, scaled by <paramref name="scale"/>.</summary>
    public static void Add(MeshBuilder b, Matrix4x4 place, float scale, ReadOnlySpan<Color> coil, Color drum, Color band, int segments = 40, float radius = Radius)
    {
        var s = Matrix4x4.CreateScale(scale) * place;
        float face = TargetArt.FaceRadius;
        b.AddCylinder(face, face, Front, segments, Palette.RingWhite, ToZ * s, capBottom: false, capTop: false);
        float r0 = face - 0.02f;
        for (int i = 0; i < coil.Length; i++)
        {
            float ri = r0 + (radius - r0) * i / coil.Length, ro = r0 + (radius - r0) * (i + 1) / coil.Length;
            b.AddAnnulus(ri, ro, segments, Front, coil[i], s);
        }
        b.AddCylinder(radius, radius, Depth, segments, drum, ToZ * Matrix4x4.CreateTranslation(0, 0, Front) * s, capBottom: false, capTop: false);
        b.AddDisc(radius, segments, Shapes.Shade(drum, 0.85f), 0f, Matrix4x4.CreateRotationY(MathF.PI) * Matrix4x4.CreateTranslation(0, 0, Back) * s);
        foreach (float z in (ReadOnlySpan<float>)[Front + 0.08f, Back - 0.13f])
            b.AddCylinder(radius + 0.025f, radius + 0.025f, 0.06f, segments, band, ToZ * Matrix4x4.CreateTranslation(0, 0, z) * s, capBottom: false, capTop: false);
    }

    /// <summary>The plain straw back in one mesh, to stand in for the easel on the main target.</summary>
    public static Mesh StrawBoss(string name)
    {
        var b = new MeshBuilder(1200);
        Add(b, Matrix4x4.Identity, 1f, StrawCoil, Palette.Straw, Palette.BossBand);
        return b.ToMesh(name);
    }

    /// <summary>
    /// A cheap ten-ring face: the five colour pairs with a line between each pair and round the rim,
    /// readable at a distance without the main face's triangle count.
    /// </summary>
    public static void AddMiniFace(MeshBuilder b, Matrix4x4 place, float scale, int segments = 36)
    {
        var s = Matrix4x4.CreateScale(scale) * place;
        float w = TargetArt.RingWidth;
        const float line = 0.02f;
        ReadOnlySpan<int> pairs = [10, 8, 6, 4, 2];
        float inner = 0f;
        foreach (int p in pairs)
        {
            float outer = w * (12 - p);
            float bandOut = outer - line * 0.5f;
            if (inner <= 0f) b.AddDisc(bandOut, segments, Palette.RingColor(p), 0f, s);
            else b.AddAnnulus(inner, bandOut, segments, 0f, Palette.RingColor(p), s);
            // Bright lines where the black rings would swallow a dark one.
            var lineColor = p == 4 ? Palette.RingLineLight : Palette.RingLineDark;
            float lineOut = p == 2 ? outer : outer + line * 0.5f;
            b.AddAnnulus(bandOut, lineOut, segments, 0f, lineColor, s);
            inner = lineOut;
        }
        b.AddDisc(0.025f, 8, Palette.CentreCross, -0.01f, s);
    }
}

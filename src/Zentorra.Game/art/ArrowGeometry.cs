using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art.Kit;

namespace Zentorra.Game.Art;

/// <summary>One arrow, tip at the origin and nock at z = -<see cref="Length"/>, shared by the flying and the nocked arrow.</summary>
internal static class ArrowGeometry
{
    public const float Length = 1f;
    const float ShaftRadius = 0.011f;
    const int Sides = 8;

    public static void Add(MeshBuilder b, Matrix4x4 place)
    {
        var alongZ = Matrix4x4.CreateRotationX(MathF.PI * 0.5f);
        // Point and collar.
        Segment(b, -0.075f, 0f, 0.017f, 0f, Palette.ArrowPoint, alongZ, place);
        Segment(b, -0.097f, -0.075f, 0.0135f, 0.0135f, Palette.MetalDark, alongZ, place);
        // Shaft in butting sections, so the crest bands never share a surface with the wood.
        Segment(b, -0.70f, -0.097f, ShaftRadius, ShaftRadius, Palette.ArrowShaft, alongZ, place);
        Segment(b, -0.715f, -0.70f, ShaftRadius, ShaftRadius, Palette.ArrowCrestA, alongZ, place);
        Segment(b, -0.725f, -0.715f, ShaftRadius, ShaftRadius, Palette.ArrowCrestB, alongZ, place);
        Segment(b, -0.74f, -0.725f, ShaftRadius, ShaftRadius, Palette.ArrowCrestA, alongZ, place);
        Segment(b, -0.965f, -0.74f, ShaftRadius, ShaftRadius, Palette.ArrowCrestB, alongZ, place);
        // Nock with its two ears round the string groove.
        Segment(b, -0.985f, -0.965f, 0.0125f, 0.0125f, Palette.ArrowNock, alongZ, place);
        b.AddBox(new Vector3(-0.0075f, 0, -0.9925f), new Vector3(0.007f, 0.022f, 0.015f), Palette.ArrowNock, place);
        b.AddBox(new Vector3(0.0075f, 0, -0.9925f), new Vector3(0.007f, 0.022f, 0.015f), Palette.ArrowNock, place);
        // Three vanes a third of a turn apart, the odd-coloured cock vane on top, each with a slight helical set.
        ReadOnlySpan<Vector2> vane =
        [
            new(-0.935f, 0f), new(-0.925f, 0.046f), new(-0.895f, 0.05f), new(-0.85f, 0.041f),
            new(-0.80f, 0.022f), new(-0.765f, 0f),
        ];
        for (int i = 0; i < 3; i++)
        {
            float angle = MathF.PI * 0.5f + i * MathF.Tau / 3f;
            var radial = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0);
            var normal = new Vector3(-MathF.Sin(angle), MathF.Cos(angle), 0);
            // Outline x runs along the shaft, y outwards from it, and the thickness across.
            var frame = new Matrix4x4(
                0, 0, 1, 0,
                radial.X, radial.Y, radial.Z, 0,
                normal.X, normal.Y, normal.Z, 0,
                0, 0, 0, 1);
            var set = Matrix4x4.CreateTranslation(0, ShaftRadius * 0.6f, -0.00125f) * frame
                      * Matrix4x4.CreateTranslation(0, 0, 0.85f)
                      * Matrix4x4.CreateFromAxisAngle(radial, 8f * Euler.Deg2Rad)
                      * Matrix4x4.CreateTranslation(0, 0, -0.85f);
            b.AddExtrusion(vane, 0.0025f, i == 0 ? Palette.ArrowCockFletch : Palette.ArrowFletch, set * place);
        }
    }

    /// <summary>A round section from z0 to z1 along the shaft.</summary>
    static void Segment(MeshBuilder b, float z0, float z1, float r0, float r1, Color color, Matrix4x4 alongZ, Matrix4x4 place)
        => b.AddCylinder(r0, r1, z1 - z0, Sides, color, alongZ * Matrix4x4.CreateTranslation(0, 0, z0) * place, smooth: true);
}

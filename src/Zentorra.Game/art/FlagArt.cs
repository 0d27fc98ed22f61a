using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art.Kit;

namespace Zentorra.Game.Art;

/// <summary>Flag poles with rippling three-band flags, and strings of bunting.</summary>
internal static class FlagArt
{
    /// <summary>A pole on <paramref name="foot"/> with a flag blowing towards +x.</summary>
    public static void FlagPole(MeshBuilder b, Vector3 foot, float height, Color a, Color bandB, Color c, float phase, float width = 2.2f, float flagHeight = 1.4f)
    {
        Shapes.Pole(b, foot, foot + new Vector3(0, height, 0), 0.08f, 6, Palette.Canvas, 0.06f);
        b.AddSphere(0.16f, 6, 4, Palette.RingGold, Matrix4x4.CreateTranslation(foot + new Vector3(0, height + 0.1f, 0)), smooth: true);
        Flag(b, foot + new Vector3(0.06f, height - 0.1f, 0), width, flagHeight, a, bandB, c, phase);
    }

    /// <summary>A rippling flag hanging from its top-left corner at <paramref name="hoist"/>, in three vertical bands.</summary>
    public static void Flag(MeshBuilder b, Vector3 hoist, float width, float height, Color a, Color bandB, Color c, float phase)
    {
        const int cols = 6, rows = 2;
        Vector3 P(int i, int j)
        {
            float u = i / (float)cols, v = j / (float)rows;
            float wave = MathF.Sin(u * MathF.PI * 1.6f + phase) * 0.22f * width * 0.25f * u;
            return hoist + new Vector3(u * width, -v * height - 0.08f * u * u * height, wave);
        }
        for (int i = 0; i < cols; i++)
        {
            var col = i < 2 ? a : i < 4 ? bandB : c;
            for (int j = 0; j < rows; j++)
                b.AddQuad(P(i, j), P(i + 1, j), P(i + 1, j + 1), P(i, j + 1), col, doubleSided: true);
        }
    }

    /// <summary>Little triangles strung between two points, sagging in the middle.</summary>
    public static void Bunting(MeshBuilder b, Vector3 from, Vector3 to, int count, float size, int seed)
    {
        for (int i = 0; i < count; i++)
        {
            float t0 = (i + 0.1f) / count, t1 = (i + 0.9f) / count, tm = (i + 0.5f) / count;
            Vector3 At(float t) => Vector3.Lerp(from, to, t) - new Vector3(0, MathF.Sin(t * MathF.PI) * size * 1.2f, 0);
            var p0 = At(t0); var p1 = At(t1); var pm = At(tm) - new Vector3(0, size, 0);
            var color = Palette.FlagColors[(i + seed) % Palette.FlagColors.Length];
            b.AddTriangle(p0, p1, pm, color, doubleSided: true);
        }
    }
}

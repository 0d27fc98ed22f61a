using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art.Kit;

namespace Zentorra.Game.Art;

/// <summary>Sky pieces drawn unlit: puffy clouds, stars and the moon.</summary>
internal static class SkyArt
{
    /// <summary>A cloud of a few flattened puffs, shaded darker underneath.</summary>
    public static void Cloud(MeshBuilder b, Vector3 centre, float size, int seed, Color top, Color bottom)
    {
        int puffs = 3 + (int)(ArtNoise.Hash(seed, 1) * 3);
        for (int i = 0; i < puffs; i++)
        {
            float t = puffs == 1 ? 0f : i / (float)(puffs - 1) - 0.5f;
            float r = size * (0.55f + 0.45f * (1f - MathF.Abs(t) * 1.6f)) * (0.85f + 0.3f * ArtNoise.Hash(seed, 10 + i));
            var p = centre + new Vector3(t * size * 2.6f, r * 0.15f * ArtNoise.Hash(seed, 20 + i), (ArtNoise.Hash(seed, 30 + i) - 0.5f) * size * 0.6f);
            b.AddSphere(r, 7, 4, bottom, top, Matrix4x4.CreateScale(1.15f, 0.62f, 0.8f) * Matrix4x4.CreateTranslation(p));
        }
        // A flat belly keeps the base of the cloud tidy.
        b.AddSphere(size * 1.2f, 7, 3, bottom, Color.Lerp(bottom, top, 0.5f), Matrix4x4.CreateScale(1.7f, 0.28f, 0.7f) * Matrix4x4.CreateTranslation(centre - new Vector3(0, size * 0.15f, 0)));
    }

    /// <summary>A small four-pointed star facing the shooter.</summary>
    public static void Star(MeshBuilder b, Vector3 p, float size, Color c)
    {
        float s = size, k = size * 0.28f;
        ReadOnlySpan<Vector2> pts =
        [
            new(0, s), new(k, k), new(s, 0), new(k, -k), new(0, -s), new(-k, -k), new(-s, 0), new(-k, k),
        ];
        b.AddPolygon(pts, c, 0f, Matrix4x4.CreateTranslation(p));
    }
}

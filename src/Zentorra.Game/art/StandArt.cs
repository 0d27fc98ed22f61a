using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art.Kit;

namespace Zentorra.Game.Art;

/// <summary>
/// Spectator stands built in a local frame where the crowd faces -z, rows climb towards +z
/// and the stand runs along x, centred on the origin; the caller turns it to face the field.
/// </summary>
internal static class StandArt
{
    /// <summary>A wooden bleacher with a striped canvas roof and bunting; returns the seat rows for the crowd.</summary>
    public static void WoodenStand(MeshBuilder b, MeshBuilder crowd, Matrix4x4 place, float length, int rows, Color roof, int seed)
    {
        const float depth = 0.95f, rise = 0.5f, first = 0.55f;
        float half = length * 0.5f;
        var steps = BoxFaces.Front | BoxFaces.Top | BoxFaces.Left | BoxFaces.Right;
        for (int i = 0; i < rows; i++)
        {
            float top = first + i * rise;
            var c = i % 2 == 0 ? Palette.WoodLight : Palette.Wood;
            b.AddBox(new Vector3(0, top * 0.5f, (i + 0.5f) * depth), new Vector3(length, top, depth), c, place, steps);
            // A darker kick board under each seat edge gives the rows their rhythm.
            b.AddBox(new Vector3(0, top - 0.22f, i * depth - 0.01f), new Vector3(length, 0.14f, 0.02f), Palette.WoodDark, place, BoxFaces.Front);
        }
        float back = rows * depth;
        float wallTop = first + (rows - 1) * rise + 1.5f;
        b.AddBox(new Vector3(0, wallTop * 0.5f, back + 0.1f), new Vector3(length + 0.2f, wallTop, 0.2f), Palette.WoodDark, place, steps);

        // Roof on slim posts, sloping up to the back wall, in canvas stripes.
        float roofFront = wallTop + 1.2f, roofBack = wallTop + 0.25f;
        float z0 = -0.8f, z1 = back + 0.35f;
        for (int p = 0; p < 4; p++)
        {
            float x = -half + 0.3f + p * (length - 0.6f) / 3f;
            Shapes.Pole(b, Vector3.Transform(new Vector3(x, 0, z0 + 0.2f), place), Vector3.Transform(new Vector3(x, roofFront, z0 + 0.2f), place), 0.09f, 6, Palette.Canvas);
        }
        int strips = 10;
        for (int s = 0; s < strips; s++)
        {
            float xa = -half - 0.2f + (length + 0.4f) * s / strips;
            float xb = -half - 0.2f + (length + 0.4f) * (s + 1) / strips;
            var col = s % 2 == 0 ? roof : Palette.Canvas;
            b.AddQuad(new(xa, roofFront, z0), new(xa, roofBack, z1), new(xb, roofBack, z1), new(xb, roofFront, z0), col, place);
            b.AddQuad(new(xa, roofFront - 0.1f, z0), new(xb, roofFront - 0.1f, z0), new(xb, roofBack - 0.1f, z1), new(xa, roofBack - 0.1f, z1), Shapes.Shade(col, 0.85f), place);
            // Scalloped valance along the front edge.
            float xm = (xa + xb) * 0.5f;
            b.AddQuad(new(xa, roofFront, z0), new(xb, roofFront, z0), new(xb, roofFront - 0.35f, z0), new(xa, roofFront - 0.35f, z0), col, place, doubleSided: true);
            b.AddTriangle(new(xa, roofFront - 0.35f, z0), new(xb, roofFront - 0.35f, z0), new(xm, roofFront - 0.7f, z0), col, place, doubleSided: true);
        }
        // Two pennant poles on the roof ridge.
        foreach (float x in (ReadOnlySpan<float>)[-half + 1.2f, half - 1.2f])
        {
            var foot = Vector3.Transform(new Vector3(x, roofBack, z1 - 0.3f), place);
            var f = Palette.FlagColors[(seed + (x < 0 ? 0 : 3)) % Palette.FlagColors.Length];
            Shapes.Pole(b, foot, foot + new Vector3(0, 2.6f, 0), 0.05f, 5, Palette.Canvas);
            b.AddTriangle(foot + new Vector3(0, 2.55f, 0), foot + new Vector3(0, 1.95f, 0), foot + new Vector3(1.3f, 2.3f, 0), f, doubleSided: true);
        }

        // Spectators, a few seats left empty.
        int perRow = (int)((length - 0.6f) / 0.82f);
        for (int i = 0; i < rows; i++)
        {
            float top = first + i * rise;
            for (int k = 0; k < perRow; k++)
            {
                int id = seed * 10007 + i * 131 + k;
                if (ArtNoise.Hash(id, 11) < 0.16f) continue;
                float x = -half + 0.6f + k * 0.82f + (ArtNoise.Hash(id, 12) - 0.5f) * 0.18f;
                var seat = Matrix4x4.CreateTranslation(x, top, i * depth + 0.5f) * place;
                CrowdArt.AddFigure(crowd, seat, id, lite: i > 0);
            }
        }
    }
}

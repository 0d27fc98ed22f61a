using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art.Kit;

namespace Zentorra.Game.Art;

/// <summary>
/// The arena's covered grandstand, in the same local frame as <see cref="StandArt"/>: the crowd faces -z,
/// rows climb towards +z and the stand runs along x. Glowing parts go to a separate unlit builder.
/// </summary>
internal static class ArenaStandArt
{
    public const float Depth = 17.4f;
    public const float RoofFrontY = 17f;

    /// <summary>
    /// Which stretch of the stand (local x) gets spectators, and the part of it the shooter looks at,
    /// which is filled more densely; the near end is only seen by the camera that follows the arrow.
    /// </summary>
    public readonly record struct CrowdSpan(float from, float to, float denseFrom, float denseTo);

    public static void Grandstand(MeshBuilder b, MeshBuilder lights, MeshBuilder crowd, MeshBuilder banners, Matrix4x4 place, float length, CrowdSpan span, int seed)
    {
        float half = length * 0.5f;
        var steps = BoxFaces.Front | BoxFaces.Top | BoxFaces.Left | BoxFaces.Right;
        // Podium wall with a ribbon board along its face.
        b.AddBox(new Vector3(0, 0.55f, -0.15f), new Vector3(length, 1.1f, 0.3f), Palette.ConcreteDark, place, steps);
        Ribbon(lights, place, half, 0.3f, 0.95f, -0.31f, seed);

        Tier(b, crowd, place, length, span, rows: 9, z0: 0f, depth: 0.9f, first: 1.1f, rise: 0.45f, Palette.SeatBlue, seed);
        b.AddBox(new Vector3(0, 4.7f * 0.5f, 8.55f), new Vector3(length, 4.7f, 0.9f), Palette.Concrete, place, steps);
        b.AddBox(new Vector3(0, 3.2f, 9.15f), new Vector3(length, 6.4f, 0.3f), Palette.ConcreteDark, place, steps);
        Ribbon(lights, place, half, 5.2f, 6.1f, 8.99f, seed + 3);
        Tier(b, crowd, place, length, span, rows: 8, z0: 9.3f, depth: 0.95f, first: 6.4f, rise: 0.7f, Palette.SeatTeal, seed + 1);
        b.AddBox(new Vector3(0, 8.1f, 17.15f), new Vector3(length, 16.2f, 0.5f), Palette.ConcreteDark, place, steps);

        // Roof: a sloping deck, a deep fascia and a strip of light under its edge.
        const float roofZ0 = 1.0f, roofBackY = 16.2f;
        b.AddQuad(new(-half, RoofFrontY, roofZ0), new(-half, roofBackY + 0.4f, Depth), new(half, roofBackY + 0.4f, Depth), new(half, RoofFrontY, roofZ0), Palette.ArenaRoof, place);
        b.AddQuad(new(-half, RoofFrontY - 0.6f, roofZ0), new(half, RoofFrontY - 0.6f, roofZ0), new(half, roofBackY, Depth), new(-half, roofBackY, Depth), Shapes.Shade(Palette.ArenaRoof, 0.7f), place);
        b.AddBox(new Vector3(0, RoofFrontY - 0.3f, roofZ0 + 0.2f), new Vector3(length, 1.0f, 0.4f), Palette.Steel, place, steps | BoxFaces.Bottom);
        lights.AddBox(new Vector3(0, RoofFrontY - 0.9f, roofZ0 + 0.2f), new Vector3(length, 0.2f, 0.3f), Palette.LampGlow, place, BoxFaces.Front | BoxFaces.Bottom);
        // Roof trusses down to the upper tier every so often.
        for (float x = -half + 6f; x < half - 3f; x += 12f)
        {
            var top = Vector3.Transform(new Vector3(x, RoofFrontY - 0.8f, roofZ0 + 3f), place);
            var foot = Vector3.Transform(new Vector3(x, 11.5f, 16.8f), place);
            Shapes.Beam(b, foot, top, 0.35f, 0.35f, Palette.Steel);
        }

        // Floodlight banks hung under the roof edge, with banners between them.
        int bank = 0;
        for (float x = -half + 10f; x < half - 4f; x += 20f, bank++)
        {
            var head = Matrix4x4.CreateRotationX(-0.45f) * Matrix4x4.CreateTranslation(x, RoofFrontY - 1.6f, roofZ0 - 0.2f) * place;
            b.AddBox(new Vector3(0, 0, 0.3f), new Vector3(4.2f, 1.5f, 0.5f), Palette.ScreenDark, head);
            for (int i = 0; i < 4; i++)
                lights.AddDisc(0.42f, 10, Palette.LampGlow, 0.03f, Matrix4x4.CreateTranslation(-1.5f + i, 0, 0) * head);
            float bx = x + 10f;
            if (bx < half - 2f) Banner(banners, place, bx, Palette.ArenaBanners[(bank + seed) % Palette.ArenaBanners.Length]);
        }
    }

    static void Tier(MeshBuilder b, MeshBuilder crowd, Matrix4x4 place, float length, CrowdSpan span, int rows, float z0, float depth, float first, float rise, Color seat, int seed)
    {
        float half = length * 0.5f;
        for (int i = 0; i < rows; i++)
        {
            float top = first + i * rise;
            float z = z0 + i * depth;
            // Seat row on a concrete step, with a lighter stair every few blocks.
            b.AddBox(new Vector3(0, top * 0.5f, z + depth * 0.5f), new Vector3(length, top, depth), Palette.ConcreteDark, place, BoxFaces.Front | BoxFaces.Left | BoxFaces.Right);
            b.AddBox(new Vector3(0, top, z + depth * 0.5f), new Vector3(length, 0.02f, depth), i % 2 == 0 ? seat : Shapes.Shade(seat, 0.85f), place, BoxFaces.Top);
            for (float x = -half + 7f; x < half; x += 14f)
                b.AddBox(new Vector3(x, top + 0.02f, z + depth * 0.5f), new Vector3(1.0f, 0.04f, depth), Palette.Concrete, place, BoxFaces.Top | BoxFaces.Front);
            for (float x = MathF.Max(span.from, -half + 0.5f); x < MathF.Min(span.to, half - 0.5f); x += 1.1f)
            {
                int id = seed * 7919 + i * 257 + (int)((x + half) * 3f);
                bool dense = x >= span.denseFrom && x <= span.denseTo;
                if (ArtNoise.Hash(id, 13) < (dense ? 0.42f : 0.6f)) continue;
                // Keep the stairs clear.
                float local = (x + half - 7f) % 14f;
                if (MathF.Abs(local) < 0.7f || MathF.Abs(local - 14f) < 0.7f) continue;
                var m = Matrix4x4.CreateTranslation(x + (ArtNoise.Hash(id, 14) - 0.5f) * 0.2f, top + 0.02f, z + depth * 0.55f) * place;
                CrowdArt.AddFigure(crowd, m, id, lite: true, shade: 0.95f);
            }
        }
    }

    /// <summary>A glowing ad ribbon of coloured panels with white dashes, on the face at depth z.</summary>
    static void Ribbon(MeshBuilder lights, Matrix4x4 place, float half, float y0, float y1, float z, int seed)
    {
        float h = y1 - y0;
        int n = 0;
        for (float x = -half; x < half - 0.1f; x += 6f, n++)
        {
            float xb = MathF.Min(x + 6f, half);
            var c = Palette.ArenaBanners[(n + seed) % Palette.ArenaBanners.Length];
            lights.AddQuad(new(x, y0, z), new(x, y1, z), new(xb, y1, z), new(xb, y0, z), Shapes.Shade(c, 0.8f), place);
            lights.AddQuad(new(x + 1f, y0 + h * 0.4f, z - 0.01f), new(x + 1f, y0 + h * 0.6f, z - 0.01f), new(xb - 1f, y0 + h * 0.6f, z - 0.01f), new(xb - 1f, y0 + h * 0.4f, z - 0.01f), Palette.LampGlow, place);
        }
    }

    /// <summary>A tall hanging banner with a white diamond, seen from both sides.</summary>
    static void Banner(MeshBuilder b, Matrix4x4 place, float x, Color color)
    {
        const float top = RoofFrontY - 0.8f, bottom = RoofFrontY - 6.3f, w = 0.9f, z = 0.7f;
        b.AddQuad(new(x - w, bottom, z), new(x - w, top, z), new(x + w, top, z), new(x + w, bottom, z), color, place, doubleSided: true);
        b.AddTriangle(new(x - w, bottom, z), new(x + w, bottom, z), new(x, bottom - 0.9f, z), color, place, doubleSided: true);
        float my = (top + bottom) * 0.5f;
        ReadOnlySpan<Vector2> diamond = [new(x, my + 1.1f), new(x + 0.6f, my), new(x, my - 1.1f), new(x - 0.6f, my)];
        b.AddPolygon(diamond, Palette.Canvas, z - 0.03f, place);
    }
}

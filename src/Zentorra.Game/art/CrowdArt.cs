using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art.Kit;

namespace Zentorra.Game.Art;

/// <summary>Blocky seated spectators, only the faces the range's cameras can see.</summary>
internal static class CrowdArt
{

    static readonly Color[] Trousers = [Color.Hex("#2F3B59"), Color.Hex("#4A4E5C"), Color.Hex("#6B4F3A"), Color.Hex("#2B5E8C")];

    /// <summary>One person sitting on the origin, facing -z; <paramref name="lite"/> drops the legs, hidden behind the row in front anyway.</summary>
    public static void AddFigure(MeshBuilder b, Matrix4x4 place, int seed, bool lite = false, float shade = 1f)
    {
        var shirt = Shapes.Shade(Palette.Shirts[(int)(ArtNoise.Hash(seed, 1) * Palette.Shirts.Length)], shade);
        var skin = Shapes.Shade(Palette.Skins[(int)(ArtNoise.Hash(seed, 2) * Palette.Skins.Length)], shade);
        var hair = Shapes.Shade(Palette.Hair[(int)(ArtNoise.Hash(seed, 3) * Palette.Hair.Length)], shade);
        float size = 0.92f + 0.16f * ArtNoise.Hash(seed, 4);
        float lean = (ArtNoise.Hash(seed, 5) - 0.5f) * 0.25f;
        var m = Matrix4x4.CreateScale(size) * Matrix4x4.CreateRotationY(lean) * place;
        // Every camera on the range looks down the lane (+z), so a side turned that way is never seen.
        var seen = BoxFaces.Front | BoxFaces.Left | BoxFaces.Right | BoxFaces.Top;
        float side = Vector3.TransformNormal(Vector3.UnitX, place).Z;
        if (side > 0.7f) seen &= ~BoxFaces.Right;
        else if (side < -0.7f) seen &= ~BoxFaces.Left;
        b.AddBox(new Vector3(0, 0.33f, 0.02f), new Vector3(0.46f, 0.64f, 0.3f), shirt, m, seen);
        var head = new Vector3(0, 0.84f, 0.02f);
        var headSize = new Vector3(0.28f, 0.3f, 0.28f);
        b.AddBox(head, headSize, skin, m, seen & ~BoxFaces.Top);
        b.AddBox(head, headSize, hair, m, BoxFaces.Top);
        if (!lite)
            b.AddBox(new Vector3(0, 0.08f, -0.28f), new Vector3(0.42f, 0.16f, 0.36f), Trousers[(int)(ArtNoise.Hash(seed, 6) * Trousers.Length)] * shade, m, BoxFaces.Top | BoxFaces.Front);
        float cheer = ArtNoise.Hash(seed, 7);
        if (cheer < 0.22f)
        {
            // Arms up: a few fans are cheering.
            b.AddBox(new Vector3(-0.3f, 0.9f, 0.02f), new Vector3(0.11f, 0.5f, 0.11f), shirt, Matrix4x4.CreateRotationZ(0.25f) * m, seen);
            b.AddBox(new Vector3(0.3f, 0.9f, 0.02f), new Vector3(0.11f, 0.5f, 0.11f), shirt, Matrix4x4.CreateRotationZ(-0.25f) * m, seen);
        }
        else if (cheer < 0.3f)
        {
            // A little hand flag.
            var flag = Palette.FlagColors[(int)(ArtNoise.Hash(seed, 8) * Palette.FlagColors.Length)];
            b.AddBox(new Vector3(0.28f, 0.95f, 0f), new Vector3(0.03f, 0.7f, 0.03f), Palette.WoodDark, m, seen);
            b.AddQuad(new(0.29f, 1.05f, 0f), new(0.29f, 1.3f, 0f), new(0.62f, 1.28f, 0f), new(0.62f, 1.05f, 0f), flag, m, doubleSided: true);
        }
    }
}

using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art.Kit;

namespace Zentorra.Game.Art;

/// <summary>Seven-segment numbers built from thin blocks, for distance boards and the scoreboard.</summary>
internal static class DigitArt
{
    // Segments a..g as bits: top, top right, bottom right, bottom, bottom left, top left, middle.
    static readonly int[] Masks = [0b0111111, 0b0000110, 0b1011011, 0b1001111, 0b1100110, 0b1101101, 0b1111101, 0b0000111, 0b1111111, 0b1101111];

    /// <summary>Writes <paramref name="text"/> centred on the origin, facing -z, raised off z = 0 towards -z by <paramref name="depth"/>.</summary>
    public static void AddNumber(MeshBuilder b, string text, float height, float depth, Color color, Matrix4x4 place)
    {
        float w = height * 0.55f, gap = height * 0.22f, t = height * 0.14f;
        float total = text.Length * w + (text.Length - 1) * gap;
        for (int k = 0; k < text.Length; k++)
        {
            int d = text[k] - '0';
            if (d is < 0 or > 9) continue;
            float x0 = -total * 0.5f + k * (w + gap);
            int m = Masks[d];
            float h2 = height * 0.5f;
            void Seg(int bit, float cx, float cy, float sx, float sy)
            {
                if ((m & (1 << bit)) != 0) b.AddBox(new Vector3(x0 + cx, cy, -depth * 0.5f), new Vector3(sx, sy, depth), color, place, BoxFaces.Front);
            }
            Seg(0, w * 0.5f, h2 - t * 0.5f, w, t);
            Seg(1, w - t * 0.5f, h2 * 0.5f, t, h2);
            Seg(2, w - t * 0.5f, -h2 * 0.5f, t, h2);
            Seg(3, w * 0.5f, -h2 + t * 0.5f, w, t);
            Seg(4, t * 0.5f, -h2 * 0.5f, t, h2);
            Seg(5, t * 0.5f, h2 * 0.5f, t, h2);
            Seg(6, w * 0.5f, 0f, w, t);
        }
    }
}

using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art.Kit;
using static Zentorra.Game.Art.RobotArcherLook;

namespace Zentorra.Game.Art;

/// <summary>
/// The robot archer's hands, each with its forearm along +z and up +y. The bow hand closes round the grip at its
/// origin; the drawing hand hooks three fingers round the string at its origin, its back to the camera's side (-x).
/// </summary>
internal static class RobotArcherHands
{
    /// <summary>How far behind the grip the bow hand's wrist is.</summary>
    public const float BowWrist = 0.07f;
    /// <summary>How far behind the string the drawing hand's wrist is.</summary>
    public const float DrawWrist = 0.1f;

    const float Finger = 0.0105f;

    public static Mesh Bow()
    {
        var b = new MeshBuilder(900);
        // The palm behind the grip, its heel against the grip's back, the wrist joining the forearm.
        Lathe.Capsule(b, new Vector3(0.012f, 0.002f, -BowWrist), new Vector3(0.016f, 0.004f, -0.03f), 0.03f, 0.035f, 9, 2, Skin, new Vector2(0.75f, 1.15f));
        // Four fingers from the knuckles on the back side round the front of the grip, tips showing on the camera's side.
        for (int i = 0; i < 4; i++)
        {
            float y = 0.026f - i * 0.0205f;
            float r = Finger * (i == 3 ? 0.85f : 1f);
            var knuckle = new Vector3(0.03f, y, -0.012f);
            var middle = new Vector3(0.022f, y - 0.002f, 0.022f);
            var tip = new Vector3(-0.012f, y - 0.004f, 0.025f);
            Lathe.Capsule(b, knuckle, middle, r, r * 0.95f, 6, 1, Skin);
            Lathe.Capsule(b, middle, tip, r * 0.95f, r * 0.85f, 6, 1, i % 2 == 0 ? Skin : SkinShade);
        }
        // The thumb down the near side of the grip.
        Lathe.Capsule(b, new Vector3(-0.012f, 0.02f, -0.045f), new Vector3(-0.024f, 0.032f, -0.01f), 0.014f, 0.012f, 6, 1, Skin);
        Lathe.Capsule(b, new Vector3(-0.024f, 0.032f, -0.01f), new Vector3(-0.02f, 0.03f, 0.014f), 0.012f, 0.01f, 6, 1, Skin);
        return KeyLight.Bake(b.ToMesh("ArcherBowHand"), LimbLight);
    }

    public static Mesh Draw()
    {
        var b = new MeshBuilder(900);
        // The back of the hand, flat towards the camera, from the wrist to the knuckles.
        Lathe.Capsule(b, new Vector3(-0.004f, 0.002f, -DrawWrist), new Vector3(-0.006f, 0f, -0.045f), 0.03f, 0.037f, 9, 2, Skin, new Vector2(0.62f, 1.15f));
        // Three fingers over the string and round it, the little finger curled in the palm.
        for (int i = 0; i < 4; i++)
        {
            float y = 0.03f - i * 0.021f;
            var knuckle = new Vector3(-0.008f, y, -0.03f);
            if (i == 3)
            {
                Lathe.Capsule(b, knuckle, new Vector3(0.012f, y + 0.004f, -0.03f), Finger * 0.85f, Finger * 0.75f, 6, 1, SkinShade);
                continue;
            }
            var middle = new Vector3(-0.006f, y - 0.002f, 0.008f);
            var tip = new Vector3(0.02f, y - 0.003f, 0.004f);
            Lathe.Capsule(b, knuckle, middle, Finger, Finger * 0.95f, 6, 1, Skin);
            Lathe.Capsule(b, middle, tip, Finger * 0.95f, Finger * 0.85f, 6, 1, i == 1 ? SkinShade : Skin);
        }
        // The thumb tucked down along the jaw.
        Lathe.Capsule(b, new Vector3(0.006f, -0.02f, -0.075f), new Vector3(0.014f, -0.042f, -0.045f), 0.014f, 0.011f, 6, 1, Skin);
        return KeyLight.Bake(b.ToMesh("ArcherDrawHand"), LimbLight);
    }
}

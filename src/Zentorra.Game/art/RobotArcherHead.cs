using System.Numerics;
using Zentorra.Game.Art.Kit;
using static Zentorra.Game.Art.Kit.PartTransform;
using static Zentorra.Game.Art.RobotArcherLook;

namespace Zentorra.Game.Art;

/// <summary>The robot archer's head, turned to the range (+z): face, ears, hair under a cap with its peak forward.</summary>
internal static class RobotArcherHead
{
    static readonly Vector3 Centre = new(0f, 1.625f, 0.03f);

    public static void Add(MeshBuilder b)
    {
        // Neck, skull and a jaw that rounds into the chin.
        Lathe.Capsule(b, new Vector3(0.005f, 1.46f, 0.015f), new Vector3(0f, 1.54f, 0.03f), 0.047f, 0.045f, 8, 1, SkinShade);
        b.AddSphere(0.105f, 12, 8, Skin, Matrix4x4.CreateScale(0.93f, 1.08f, 1f) * T(Centre), smooth: true);
        b.AddSphere(0.06f, 10, 5, Skin, Matrix4x4.CreateScale(1.1f, 0.75f, 1f) * T(0f, 1.56f, 0.078f), smooth: true);
        foreach (float x in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Ears with a darker bowl, cheeks.
            var ear = Matrix4x4.CreateScale(0.45f, 1.15f, 0.8f) * Matrix4x4.CreateRotationX(-0.15f) * T(x * 0.097f, 1.615f, 0.01f);
            b.AddSphere(0.026f, 6, 4, Skin, ear, smooth: true);
            b.AddSphere(0.014f, 5, 3, SkinShade, Matrix4x4.CreateScale(0.5f, 1.1f, 0.8f) * T(x * 0.106f, 1.613f, 0.012f), smooth: true);
            // Eyes: the white, a dark iris, a glint; a brow above each, raised a little at its outer end.
            var eye = new Vector3(x * 0.038f, 1.638f, 0.118f);
            b.AddSphere(0.017f, 7, 4, Guard, Matrix4x4.CreateScale(1f, 0.85f, 0.55f) * T(eye), smooth: true);
            b.AddSphere(0.0095f, 6, 3, Eye, Matrix4x4.CreateScale(1f, 1f, 0.5f) * T(eye + new Vector3(0f, -0.001f, 0.008f)), smooth: true);
            b.AddSphere(0.0028f, 3, 2, Guard, T(eye + new Vector3(-0.003f, 0.003f, 0.0125f)), smooth: true);
            Lathe.Capsule(b, new Vector3(x * 0.02f, 1.664f, 0.131f), new Vector3(x * 0.058f, 1.671f, 0.117f), 0.0065f, 0.0045f, 6, 1, Hair);
        }
        // A nose that points forward and down, and a smiling mouth.
        Lathe.Capsule(b, new Vector3(0f, 1.628f, 0.13f), new Vector3(0f, 1.6f, 0.15f), 0.011f, 0.015f, 7, 2, SkinShade);
        Lathe.Capsule(b, new Vector3(-0.022f, 1.572f, 0.121f), new Vector3(0f, 1.565f, 0.131f), 0.0045f, 0.005f, 6, 1, Lip);
        Lathe.Capsule(b, new Vector3(0f, 1.565f, 0.131f), new Vector3(0.022f, 1.572f, 0.121f), 0.005f, 0.0045f, 6, 1, Lip);
        // Hair: a mass over the back and the sides that shows below the cap, and sideburns before the ears.
        b.AddSphere(0.109f, 10, 6, Hair, Matrix4x4.CreateScale(0.98f, 0.9f, 0.98f) * T(0f, 1.65f, 0.012f), smooth: true);
        foreach (float x in (ReadOnlySpan<float>)[-1f, 1f])
            Lathe.Capsule(b, new Vector3(x * 0.094f, 1.66f, 0.045f), new Vector3(x * 0.092f, 1.615f, 0.055f), 0.012f, 0.008f, 6, 1, Hair);
        // The cap: a crown turned on the head, a seam band, a button, and a curved peak towards the range.
        ReadOnlySpan<Vector2> crown = [new(0.114f, 1.675f), new(0.115f, 1.7f), new(0.108f, 1.735f), new(0.088f, 1.765f), new(0.05f, 1.783f), new(0f, 1.788f)];
        Lathe.Add(b, crown, 14, Cap, T(0f, 0f, 0.02f));
        Lathe.Add(b, [new(0.116f, 1.672f), new(0.117f, 1.688f)], 14, TrousersDark, T(0f, 0f, 0.02f));
        b.AddSphere(0.012f, 6, 3, Jersey, Matrix4x4.CreateScale(1f, 0.5f, 1f) * T(0f, 1.788f, 0.02f), smooth: true);
        var peak = new Vector2[9];
        for (int i = 0; i < peak.Length; i++)
        {
            float a = MathF.PI * i / (peak.Length - 1);
            peak[i] = new Vector2(MathF.Cos(a) * 0.1f, MathF.Sin(a) * 0.085f);
        }
        b.AddExtrusion(peak, 0.01f, Cap, Matrix4x4.CreateRotationX(MathF.PI * 0.5f + 0.2f) * T(0f, 1.692f, 0.105f), JerseyDark);
    }
}

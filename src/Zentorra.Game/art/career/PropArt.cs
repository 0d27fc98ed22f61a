using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art.Kit;

namespace Zentorra.Game.Art.Career;

/// <summary>Small wooden and painted props the target sets stand among: easels, bales, striped posts, flag poles.</summary>
internal static class PropArt
{
    /// <summary>
    /// An easel behind a target of <paramref name="scale"/> whose centre is at <paramref name="centre"/>; its feet reach
    /// down to <paramref name="groundY"/> in the same frame.
    /// </summary>
    public static void Easel(MeshBuilder b, Vector3 centre, float scale, float groundY)
    {
        float back = BossArt.Back * scale;
        var apex = centre + new Vector3(0, 1.95f * scale, back + 0.1f * scale);
        float spread = 1.35f * scale;
        var footL = new Vector3(centre.X - spread, groundY, centre.Z + back + 0.5f * scale);
        var footR = new Vector3(centre.X + spread, groundY, centre.Z + back + 0.5f * scale);
        var footBack = new Vector3(centre.X, groundY, centre.Z + back + 1.7f * scale);
        float t = 0.1f * MathF.Max(scale, 0.8f);
        var lift = new Vector3(0, 0.04f, 0);
        Shapes.Beam(b, footL + lift, apex - new Vector3(0.1f * scale, 0, 0), t, t, Palette.Wood);
        Shapes.Beam(b, footR + lift, apex + new Vector3(0.1f * scale, 0, 0), t, t, Palette.Wood);
        Shapes.Beam(b, footBack + lift, apex + new Vector3(0, -0.05f, 0.05f), t, t, Palette.WoodDark);
        b.AddBox(apex + new Vector3(0, 0.04f, 0), new Vector3(0.4f * scale, 0.1f * scale, 0.18f * scale), Palette.WoodDark);
        foreach (var f in (ReadOnlySpan<Vector3>)[footL, footR, footBack])
            b.AddBox(f + new Vector3(0, 0.03f, 0), new Vector3(0.2f, 0.06f, 0.2f), Palette.WoodDark);
    }

    /// <summary>A straw bale standing on <paramref name="foot"/>, turned by <paramref name="yaw"/> radians, with its two twine bands.</summary>
    public static void Bale(MeshBuilder b, Vector3 foot, float yaw, float length = 1.0f)
    {
        var m = Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(foot);
        var size = new Vector3(length, 0.5f, 0.55f);
        b.AddBox(new Vector3(0, 0.25f, 0), size, Palette.Straw, m, BoxFaces.All & ~BoxFaces.Bottom);
        b.AddBox(new Vector3(0, 0.5f, 0), new Vector3(length - 0.06f, 0.02f, 0.5f), Palette.StrawLight, m, BoxFaces.Top);
        foreach (float x in (ReadOnlySpan<float>)[-length * 0.28f, length * 0.28f])
            b.AddBox(new Vector3(x, 0.25f, 0), new Vector3(0.05f, 0.52f, 0.57f), Palette.StrawDark, m, BoxFaces.All & ~BoxFaces.Bottom);
    }

    /// <summary>A round post painted in bands of two colours, with a ball on top.</summary>
    public static void StripedPost(MeshBuilder b, Vector3 foot, float height, float radius, Color a, Color c, int bands, Color knob)
    {
        float h = height / bands;
        for (int i = 0; i < bands; i++)
            b.AddCylinder(radius, radius, h, 8, i % 2 == 0 ? a : c, Matrix4x4.CreateTranslation(foot + new Vector3(0, i * h, 0)), capBottom: false, capTop: i == bands - 1);
        b.AddSphere(radius * 1.6f, 8, 5, knob, Matrix4x4.CreateTranslation(foot + new Vector3(0, height + radius * 1.2f, 0)), smooth: true);
    }

    /// <summary>A plain pole with a gold knob; the flag itself is a separate part so it can flutter.</summary>
    public static void FlagPole(MeshBuilder b, MeshBuilder trim, Vector3 foot, float height, float radius = 0.06f)
    {
        Shapes.Pole(b, foot, foot + new Vector3(0, height, 0), radius, 6, Palette.Canvas, radius * 0.75f);
        b.AddCylinder(radius * 2.4f, radius * 2f, 0.12f, 8, Palette.WoodDark, Matrix4x4.CreateTranslation(foot));
        trim.AddSphere(radius * 2f, 8, 5, Palette.RingGold, Matrix4x4.CreateTranslation(foot + new Vector3(0, height + radius, 0)), smooth: true);
    }

    /// <summary>Triangular flags strung between two points, sagging in the middle.</summary>
    public static void Bunting(MeshBuilder b, Vector3 from, Vector3 to, int count, float size, int seed)
    {
        // The string follows the same sag as the flags hanging from it.
        Vector3 At(float t) => Vector3.Lerp(from, to, t) - new Vector3(0, MathF.Sin(t * MathF.PI) * size * 1.2f, 0);
        const int pieces = 8;
        for (int i = 0; i < pieces; i++)
            Shapes.Pole(b, At(i / (float)pieces), At((i + 1) / (float)pieces), 0.015f, 3, Palette.Canvas, caps: false);
        FlagArt.Bunting(b, from, to, count, size, seed);
    }
}

using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art.Kit;
using static Zentorra.Game.Art.Kit.PartTransform;
using static Zentorra.Game.Art.RobotArcherLook;

namespace Zentorra.Game.Art;

/// <summary>
/// The robot archer's body as one mesh: trainers, trousers, belt, a shirt turned like a torso, a hip quiver on the
/// drawing side, and the head; the chest guard is its own mesh. The chest faces -x, the bow shoulder +z.
/// </summary>
internal static class RobotArcherBody
{
    /// <summary>The torso's section: shallow through the chest (x), wide across the shoulders (z).</summary>
    static readonly Vector2 Section = new(0.8f, 1.55f);

    // The shirt's profile (radius, height) from the tuck at the belt to the neck.
    static readonly Vector2[] Shirt =
    [
        new(0.127f, 0.975f), new(0.125f, 1.03f), new(0.129f, 1.11f), new(0.14f, 1.22f), new(0.146f, 1.31f),
        new(0.142f, 1.38f), new(0.128f, 1.43f), new(0.095f, 1.47f), new(0.058f, 1.49f), new(0.048f, 1.5f),
    ];

    public static Mesh Build()
    {
        var b = new MeshBuilder(5000);
        foreach (float side in (ReadOnlySpan<float>)[1f, -1f]) Leg(b, side);
        // Hips in the trousers, a belt with its buckle in front, and the shirt tucked in above it.
        ReadOnlySpan<Vector2> hips = [new(0f, 0.79f), new(0.085f, 0.8f), new(0.118f, 0.84f), new(0.127f, 0.9f), new(0.128f, 0.98f)];
        var section = Matrix4x4.CreateScale(Section.X, 1f, Section.Y);
        Lathe.Add(b, hips, 14, Trousers, section);
        Lathe.Add(b, [new(0.13f, 0.935f), new(0.133f, 0.945f), new(0.133f, 0.975f), new(0.13f, 0.985f)], 16, Hair, section);
        b.AddBox(new Vector3(-0.105f, 0.96f, 0.02f), new Vector3(0.01f, 0.034f, 0.044f), Palette.Metal);
        b.AddBox(new Vector3(-0.108f, 0.96f, 0.02f), new Vector3(0.008f, 0.02f, 0.028f), Hair);
        Lathe.Add(b, Shirt, 16, Jersey, section);
        // Round shoulders where the sleeves start, and a collar round the neck.
        foreach (float z in (ReadOnlySpan<float>)[0.2f, -0.2f])
            b.AddSphere(0.064f, 8, 5, Jersey, Matrix4x4.CreateScale(1f, 0.9f, 1f) * T(0f, 1.415f, z * 0.97f), smooth: true);
        Lathe.Add(b, [new(0.058f, 1.475f), new(0.062f, 1.49f), new(0.056f, 1.515f), new(0.05f, 1.518f)], 12, JerseyDark, T(0.003f, 0f, 0.012f));
        // A button placket down the front of the shirt.
        Patch(b, MathF.PI - 0.07f, MathF.PI + 0.07f, 1.36f, 1.47f, 0.002f, JerseyDark, 1, 3);
        Quiver(b);
        // The face is painted with a gentler shade, so the jaw does not read as a beard.
        var head = new MeshBuilder(2000);
        RobotArcherHead.Add(head);
        var body = KeyLight.Bake(b.ToMesh("ArcherBody"), PaintLight, bounce: 0.15f);
        b.Clear();
        b.AddMesh(body);
        b.AddMesh(KeyLight.Bake(head.ToMesh("ArcherHead"), PaintLight, shade: 0.86f, lit: 1.1f, bounce: 0.45f));
        return b.ToMesh("ArcherBody");
    }

    static void Leg(MeshBuilder b, float side)
    {
        var hip = new Vector3(0f, 0.9f, side * 0.1f);
        var knee = new Vector3(-0.012f, 0.5f, side * 0.145f);
        var ankle = new Vector3(0f, 0.1f, side * 0.17f);
        // A thigh that narrows to the knee, then a shin with a calf, and the hem falling over the shoe.
        Lathe.Capsule(b, hip, knee, 0.084f, 0.062f, 10, 2, Trousers);
        ReadOnlySpan<Vector2> shin = [new(0.052f, 0f), new(0.05f, 0.05f), new(0.055f, 0.2f), new(0.062f, 0.3f), new(0.06f, 0.37f), new(0.045f, 0.4f), new(0f, 0.405f)];
        Lathe.Add(b, shin, 10, Trousers, Shapes.AlignY(knee - ankle) * T(ankle));
        Lathe.Add(b, [new(0.0532f, 0.0f), new(0.0532f, 0.03f)], 10, TrousersDark, Shapes.AlignY(knee - ankle) * T(ankle));
        // A stripe down the outer seam.
        var outer = new Vector3(0f, 0f, side);
        Shapes.Beam(b, hip + outer * 0.083f + new Vector3(0f, 0.02f, 0f), knee + outer * 0.061f, 0.012f, 0.004f, JerseyDark, MathF.PI * 0.5f);
        Shapes.Beam(b, knee + outer * 0.061f, ankle + outer * 0.053f + new Vector3(0f, 0.03f, 0f), 0.012f, 0.004f, JerseyDark, MathF.PI * 0.5f);
        // A trainer pointing the way the chest faces, a little turned towards the range: upper, toe cap, sole, laces.
        var foot = Matrix4x4.CreateRotationY(side * -0.25f) * T(ankle.X - 0.035f, 0f, ankle.Z);
        b.AddSphere(0.06f, 10, 5, Shoe, Matrix4x4.CreateScale(2.05f, 1.05f, 1.12f) * T(0f, 0.05f, 0f) * foot, smooth: true);
        b.AddSphere(0.042f, 8, 4, Shoe, Matrix4x4.CreateScale(1f, 1.2f, 1f) * T(0.04f, 0.09f, 0f) * foot, smooth: true);
        Lathe.Add(b, [new(0f, 0f), new(0.064f, 0.001f), new(0.066f, 0.02f), new(0.062f, 0.026f)], 12, Sole,
            Matrix4x4.CreateScale(2.05f, 1f, 1.12f) * foot);
        for (int i = 0; i < 3; i++)
            b.AddBox(new Vector3(-0.03f + i * 0.025f, 0.104f - i * 0.005f, 0f), new Vector3(0.008f, 0.006f, 0.05f), Cap, Matrix4x4.CreateRotationZ(-0.35f) * foot);
    }

    /// <summary>A piece laid over the shirt between two heights, <paramref name="lift"/> off its surface, each row from one angle round it to another.</summary>
    static void Patch(MeshBuilder b, Func<float, float> from, Func<float, float> to, float y0, float y1, float lift, Color color, int across, int up)
    {
        b.SetTransform(null);
        int first = b.VertexCount;
        for (int j = 0; j <= up; j++)
        {
            float y = y0 + (y1 - y0) * j / up;
            float r = Radius(y);
            float a0 = from(y), a1 = to(y);
            for (int i = 0; i <= across; i++)
            {
                float a = a0 + (a1 - a0) * i / across;
                var dir = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
                var normal = Vector3.Normalize(new Vector3(dir.X / Section.X, 0f, dir.Z / Section.Y));
                var p = new Vector3(dir.X * r * Section.X, y, dir.Z * r * Section.Y) + normal * lift;
                b.AddVertex(p, normal, color);
            }
        }
        for (int j = 0; j < up; j++)
            for (int i = 0; i < across; i++)
            {
                int v = first + j * (across + 1) + i;
                b.AddTriangleIndices(v, v + across + 1, v + 1);
                b.AddTriangleIndices(v + 1, v + across + 1, v + across + 2);
            }
    }

    static void Patch(MeshBuilder b, float a0, float a1, float y0, float y1, float lift, Color color, int across, int up)
        => Patch(b, _ => a0, _ => a1, y0, y1, lift, color, across, up);

    static float Radius(float y)
    {
        if (y <= Shirt[0].Y) return Shirt[0].X;
        for (int i = 1; i < Shirt.Length; i++)
            if (y <= Shirt[i].Y)
                return Shirt[i - 1].X + (Shirt[i].X - Shirt[i - 1].X) * (y - Shirt[i - 1].Y) / (Shirt[i].Y - Shirt[i - 1].Y);
        return Shirt[^1].X;
    }

    /// <summary>
    /// The guard over the bow-side breast, keeping the string off the shirt: a rimmed plate and its strap. It is a mesh
    /// of its own so it can glow a little: white in the figure's shade would read as grey.
    /// </summary>
    public static Mesh ChestGuard()
    {
        var b = new MeshBuilder(400);
        const float y0 = 1.19f, y1 = 1.39f, centre = MathF.PI * 0.78f;
        // Rounded corners: each row is as wide as a squircle at its height.
        Func<float, float> Edge(float halfWidth, float sign) => y =>
        {
            float t = Math.Clamp((y - y0) / (y1 - y0) * 2f - 1f, -1f, 1f);
            return centre + sign * halfWidth * MathF.Pow(1f - t * t * t * t, 0.25f);
        };
        Patch(b, Edge(MathF.PI * 0.2f, -1f), Edge(MathF.PI * 0.2f, 1f), y0 - 0.012f, y1 + 0.012f, 0.004f, Cap, 6, 8);
        Patch(b, Edge(MathF.PI * 0.18f, -1f), Edge(MathF.PI * 0.18f, 1f), y0, y1, 0.007f, Guard, 6, 8);
        // Three vents across the plate.
        for (int j = 0; j < 3; j++)
            Patch(b, centre - 0.28f, centre + 0.28f, 1.24f + j * 0.05f, 1.248f + j * 0.05f, 0.009f, Palette.RingLineLight, 4, 1);
        // The strap: round the back under the drawing arm, and from the plate over the drawing shoulder.
        Patch(b, -MathF.PI * 0.42f, MathF.PI * 0.42f, 1.22f, 1.25f, 0.003f, Cap, 12, 1);
        Patch(b, y => Mathf.Lerp(MathF.PI * 0.94f, MathF.PI * 1.4f, (y - 1.3f) / 0.15f) - 0.09f,
            y => Mathf.Lerp(MathF.PI * 0.94f, MathF.PI * 1.4f, (y - 1.3f) / 0.15f) + 0.09f, 1.3f, 1.45f, 0.005f, Cap, 1, 6);
        return KeyLight.Bake(b.ToMesh("ArcherChestGuard"), PaintLight);
    }

    /// <summary>A quiver hanging from the belt on the drawing-side hip, with fletched arrows standing out of it.</summary>
    static void Quiver(MeshBuilder b)
    {
        var frame = Matrix4x4.CreateRotationX(0.28f) * Matrix4x4.CreateRotationZ(0.12f) * T(-0.05f, 0.56f, -0.25f);
        var rimDark = Shapes.Shade(Palette.WoodDark, 0.45f);
        ReadOnlySpan<Vector2> tube = [new(0f, 0f), new(0.034f, 0.004f), new(0.04f, 0.06f), new(0.046f, 0.3f), new(0.049f, 0.34f), new(0.05f, 0.37f), new(0.046f, 0.372f), new(0f, 0.36f)];
        ReadOnlySpan<Color> tint = [Palette.WoodDark, Palette.WoodDark, Palette.WoodDark, Palette.WoodDark, Palette.WoodLight, Palette.WoodLight, rimDark, rimDark];
        Lathe.Add(b, tube, 10, Palette.WoodDark, Matrix4x4.CreateScale(1f, 1f, 0.8f) * frame, tint);
        // The clip over the belt.
        b.AddBox(new Vector3(0.01f, 0.38f, 0.03f), new Vector3(0.03f, 0.09f, 0.01f), Hair, frame);
        ReadOnlySpan<Vector3> nocks = [new(-0.018f, 0f, -0.01f), new(0.016f, 0f, -0.012f), new(0.002f, 0f, 0.016f)];
        for (int i = 0; i < nocks.Length; i++)
        {
            var top = nocks[i] + new Vector3(nocks[i].X * 0.4f, 0.52f + i * 0.012f, nocks[i].Z * 0.4f);
            var bottom = nocks[i] + new Vector3(0f, 0.3f, 0f);
            Shapes.Pole(b, Vector3.Transform(bottom, frame), Vector3.Transform(top, frame), 0.0035f, 5, Palette.ArrowShaft, caps: false);
            var vane = i % 2 == 0 ? Palette.ArrowFletch : Palette.ArrowCockFletch;
            var vaneFrame = Matrix4x4.CreateRotationY(i * 0.8f) * T(top - new Vector3(0f, 0.035f, 0f)) * frame;
            b.AddBox(Vector3.Zero, new Vector3(0.026f, 0.045f, 0.0025f), vane, vaneFrame);
            b.AddBox(Vector3.Zero, new Vector3(0.0025f, 0.045f, 0.026f), Palette.ArrowFletch, vaneFrame);
            b.AddSphere(0.0045f, 4, 2, Palette.ArrowNock, T(Vector3.Transform(top, frame)), smooth: true);
        }
    }
}

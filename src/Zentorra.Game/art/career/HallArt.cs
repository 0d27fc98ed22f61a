using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art.Kit;

namespace Zentorra.Game.Art.Career;

/// <summary>Pieces of the indoor hall: hanging lamps, arched windows, trophy cabinets and bleachers.</summary>
internal static class HallArt
{
    public static readonly Color Brass = Color.Hex("#C9A227");
    public static readonly Color Shade = Color.Hex("#2F4F3E");

    /// <summary>
    /// A green enamel lamp hanging on its cord from <paramref name="top"/> down to <paramref name="drop"/>;
    /// the bulb goes to <paramref name="bulbs"/> and a soft halo to <paramref name="halos"/>.
    /// </summary>
    public static void PendantLamp(MeshBuilder b, MeshBuilder bulbs, MeshBuilder halos, Vector3 top, float drop)
    {
        var head = top - new Vector3(0, drop, 0);
        Shapes.Pole(b, head + new Vector3(0, 0.3f, 0), top, 0.02f, 3, Color.Hex("#1E1E22"), caps: false);
        b.AddCylinder(0.08f, 0.08f, 0.16f, 6, Brass, PartTransform.T(head + new Vector3(0, 0.16f, 0)), smooth: false);
        b.AddCylinder(0.75f, 0.12f, 0.5f, 10, Shade, PartTransform.T(head - new Vector3(0, 0.32f, 0)), smooth: true, capBottom: false);
        bulbs.AddSphere(0.2f, 6, 4, Palette.LampGlow, PartTransform.T(head - new Vector3(0, 0.32f, 0)));
        bulbs.AddAnnulus(0.2f, 0.72f, 10, 0f, Color.Hex("#FFE9B0"), Matrix4x4.CreateRotationX(-MathF.PI * 0.5f) * PartTransform.T(head - new Vector3(0, 0.31f, 0)));
        PartyProps.Halo(halos, head - new Vector3(0, 0.3f, 0.4f), 1.3f, Palette.LampWarm, 0.45f, 14);
    }

    /// <summary>Turns a part built facing -z so it faces along <paramref name="facing"/> (+x or -x), standing on <paramref name="at"/>.</summary>
    public static Matrix4x4 FacingX(float facing, Vector3 at)
        => Matrix4x4.CreateRotationY(facing > 0 ? -MathF.PI * 0.5f : MathF.PI * 0.5f) * Matrix4x4.CreateTranslation(at);

    /// <summary>A tall round-topped window whose bottom centre and facing <paramref name="m"/> gives (built facing -z), glass glowing with dusk.</summary>
    public static void Window(MeshBuilder frame, MeshBuilder glass, Matrix4x4 m, float width, float height)
    {
        const int arch = 8;
        float hw = width * 0.5f;
        var outline = new Vector2[arch + 3];
        outline[0] = new Vector2(hw, 0);
        for (int i = 0; i <= arch; i++)
        {
            float a = MathF.PI * i / arch;
            outline[i + 1] = new Vector2(MathF.Cos(a) * hw, height - hw + MathF.Sin(a) * hw);
        }
        outline[arch + 2] = new Vector2(-hw, 0);
        // Glass first, a frame of bars on top of it.
        glass.AddPolygon(outline, Color.Hex("#6E8FC9"), -0.03f, m);
        glass.AddRect(width - 0.1f, (height - hw) * 0.5f, Color.Hex("#8FA8D8"), Color.Hex("#5A78B8"), PartTransform.T(0, (height - hw) * 0.25f, -0.07f) * m);
        frame.AddBox(new Vector3(0, height * 0.5f - hw * 0.3f, -0.12f), new Vector3(0.08f, height - hw * 0.6f, 0.06f), Color.Hex("#F2E6D0"), m, BoxFaces.Front);
        for (int k = 1; k < 3; k++)
            frame.AddBox(new Vector3(0, (height - hw) * k / 3f, -0.12f), new Vector3(width, 0.08f, 0.06f), Color.Hex("#F2E6D0"), m, BoxFaces.Front);
        frame.AddBox(new Vector3(0, -0.08f, -0.1f), new Vector3(width + 0.4f, 0.16f, 0.2f), Color.Hex("#F2E6D0"), m);
    }

    /// <summary>A glass-fronted cabinet of gold cups against a wall facing along <paramref name="facing"/>.</summary>
    public static void TrophyCabinet(MeshBuilder b, MeshBuilder gold, Vector3 foot, float facing)
    {
        var m = FacingX(facing, foot);
        b.AddBox(new Vector3(0, 1.1f, 0.25f), new Vector3(2.2f, 2.2f, 0.5f), Palette.WoodDark, m);
        b.AddBox(new Vector3(0, 1.15f, -0.01f), new Vector3(1.9f, 1.8f, 0.02f), Color.Hex("#3A2A22"), m, BoxFaces.Front);
        for (int shelf = 0; shelf < 2; shelf++)
        {
            float y = 0.45f + shelf * 0.9f;
            b.AddBox(new Vector3(0, y, 0.2f), new Vector3(1.9f, 0.05f, 0.4f), Palette.WoodLight, m, BoxFaces.Top | BoxFaces.Front);
            for (int k = 0; k < 3; k++)
            {
                var c = new Vector3(-0.6f + k * 0.6f, y + 0.03f, 0.15f);
                float h = 0.3f + 0.12f * ((k + shelf) % 2);
                gold.AddCylinder(0.08f, 0.06f, 0.06f, 6, Brass, PartTransform.T(c) * m, smooth: false);
                gold.AddCylinder(0.03f, 0.03f, h * 0.4f, 5, Palette.RingGold, PartTransform.T(c + new Vector3(0, 0.06f, 0)) * m, smooth: false);
                gold.AddCylinder(0.06f, 0.14f, h * 0.5f, 8, Palette.RingGold, PartTransform.T(c + new Vector3(0, 0.06f + h * 0.4f, 0)) * m, smooth: false);
            }
        }
    }

    /// <summary>
    /// Stepped wooden bleachers running along z, the crowd facing the lane (towards +x when <paramref name="side"/> is -1).
    /// </summary>
    public static void Bleachers(MeshBuilder b, MeshBuilder crowd, float frontX, float side, float y0, float z0, float z1, int rows, int seed)
    {
        const float depth = 0.9f, rise = 0.5f;
        float mid = (z0 + z1) * 0.5f, len = z1 - z0;
        var turn = Matrix4x4.CreateRotationY(side < 0 ? -MathF.PI * 0.5f : MathF.PI * 0.5f);
        for (int i = 0; i < rows; i++)
        {
            float top = 0.5f + i * rise;
            float x = frontX + side * (i + 0.5f) * depth;
            var c = i % 2 == 0 ? Color.Hex("#A0522D") : Color.Hex("#8B4726");
            b.AddBox(new Vector3(x, y0 + top * 0.5f, mid), new Vector3(depth, top, len), Palette.WoodLight, faces: BoxFaces.All & ~BoxFaces.Bottom);
            b.AddBox(new Vector3(x - side * depth * 0.15f, y0 + top + 0.04f, mid), new Vector3(depth * 0.5f, 0.08f, len), c, faces: BoxFaces.All & ~BoxFaces.Bottom);
            for (float z = z0 + 0.5f; z < z1 - 0.4f; z += 0.85f)
            {
                int id = seed * 7001 + i * 211 + (int)(z * 3f);
                if (ArtNoise.Hash(id, 17) < 0.2f) continue;
                var place = turn * Matrix4x4.CreateTranslation(x + side * 0.05f, y0 + top + 0.02f, z + (ArtNoise.Hash(id, 18) - 0.5f) * 0.15f);
                CrowdArt.AddFigure(crowd, place, id, lite: i > 0);
            }
        }
    }
}

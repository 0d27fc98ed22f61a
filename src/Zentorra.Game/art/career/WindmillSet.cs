using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art.Kit;

namespace Zentorra.Game.Art.Career;

/// <summary>
/// Set 6: a little windmill with turning sails; the target hangs on a long arm from a hub on the mill's tower and
/// rocks slowly round it, its face always to the shooter.
/// </summary>
internal static class WindmillSet
{
    public const float Period = 4.6f;
    const float Rock = 11f;
    const float RestY = 0.7f;
    static readonly Vector3 Hub = new(2.1f, 3.3f, 0.62f);
    const float TowerX = 3.25f, TowerZ = 1.75f;
    const float TowerBottom = 1.35f, TowerTop = 0.85f, TowerHeight = 5.3f;
    const float SailPeriod = 7f;

    static readonly Color Plaster = Color.Hex("#F3EBDD");
    static readonly Color PlasterShade = Color.Hex("#DDD0BC");
    static readonly Color CapWood = Color.Hex("#8C4A2F");
    static readonly Color Sail = Color.Hex("#FFF8EC");

    public static TargetSetParts Build(World w, Transform holder)
    {
        var rig = new TargetSetScaffold(w, holder, 6);
        var p = rig.Props;
        float g = TargetSetMeasures.Ground;
        float top = g + TowerHeight;

        // Tower: an eight-sided plastered body, a wooden band, a cap roof.
        p.AddCylinder(TowerBottom, TowerTop, TowerHeight, 8, Plaster, Matrix4x4.CreateRotationY(MathF.PI / 8f) * Matrix4x4.CreateTranslation(TowerX, g, TowerZ), smooth: false, capBottom: false);
        p.AddCylinder(TowerBottom + 0.06f, TowerBottom + 0.04f, 0.35f, 8, PlasterShade, Matrix4x4.CreateRotationY(MathF.PI / 8f) * Matrix4x4.CreateTranslation(TowerX, g, TowerZ), smooth: false, capBottom: false);
        p.AddCylinder(TowerTop + 0.18f, TowerTop + 0.18f, 0.22f, 8, CapWood, Matrix4x4.CreateRotationY(MathF.PI / 8f) * Matrix4x4.CreateTranslation(TowerX, top, TowerZ), smooth: false);
        p.AddCylinder(TowerTop + 0.12f, 0f, 1.3f, 8, Palette.RingRed, Matrix4x4.CreateRotationY(MathF.PI / 8f) * Matrix4x4.CreateTranslation(TowerX, top + 0.22f, TowerZ), smooth: false, capBottom: true);
        rig.Trim.AddSphere(0.12f, 6, 4, Palette.RingGold, Matrix4x4.CreateTranslation(TowerX, top + 1.58f, TowerZ), smooth: true);
        // Door and windows on the side facing the shooter.
        float frontZ(float y) => TowerZ - MathF.Cos(MathF.PI / 8f) * (TowerBottom + (TowerTop - TowerBottom) * (y - g) / TowerHeight) - 0.02f;
        p.AddBox(new Vector3(TowerX + 0.15f, g + 0.6f, frontZ(g + 0.6f)), new Vector3(0.7f, 1.2f, 0.06f), CapWood, faces: BoxFaces.Front | BoxFaces.Top);
        p.AddBox(new Vector3(TowerX + 0.15f, g + 1.25f, frontZ(g + 1.25f)), new Vector3(0.8f, 0.1f, 0.08f), PlasterShade, faces: BoxFaces.Front | BoxFaces.Top);
        foreach (float y in (ReadOnlySpan<float>)[g + 2.6f, g + 3.9f])
        {
            p.AddBox(new Vector3(TowerX + 0.35f, y, frontZ(y)), new Vector3(0.42f, 0.5f, 0.06f), Palette.RoofAlt, faces: BoxFaces.Front);
            p.AddBox(new Vector3(TowerX + 0.35f, y, frontZ(y) - 0.01f), new Vector3(0.05f, 0.5f, 0.04f), Palette.Canvas, faces: BoxFaces.Front);
        }

        // The rocking arm's hub, bolted to the tower on a short beam.
        p.AddBox(new Vector3((Hub.X + TowerX) * 0.5f, Hub.Y, Hub.Z + 0.35f), new Vector3(TowerX - Hub.X + 0.3f, 0.3f, 0.3f), Palette.WoodDark);
        p.AddCylinder(0.34f, 0.34f, 0.16f, 12, Palette.WoodDark, Matrix4x4.CreateRotationX(-MathF.PI * 0.5f) * Matrix4x4.CreateTranslation(Hub.X, Hub.Y, Hub.Z + 0.2f));
        rig.Trim.AddCylinder(0.13f, 0.13f, 0.12f, 10, Palette.RingGold, Matrix4x4.CreateRotationX(-MathF.PI * 0.5f) * Matrix4x4.CreateTranslation(Hub.X, Hub.Y, Hub.Z - 0.18f));

        // The arm, in the Mover's frame: a pair of spars from the target's back to the hub, tied by rungs.
        var rest = new Vector3(0, RestY, 0);
        var hubLocal = Hub - rest;
        var back = new Vector3(0, 0, BossArt.Back + 0.05f);
        var end = new Vector3(hubLocal.X, hubLocal.Y, Hub.Z);
        var along = Vector3.Normalize(end - back);
        var across = Vector3.Normalize(Vector3.Cross(along, Vector3.UnitZ)) * 0.16f;
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
            Shapes.Beam(rig.Rig, back + across * s, end + across * s * 0.6f, 0.09f, 0.09f, Palette.Wood);
        for (int i = 1; i < 6; i++)
        {
            var c = Vector3.Lerp(back, end, i / 6f);
            Shapes.Beam(rig.Rig, c - across * 1.1f, c + across * 1.1f, 0.06f, 0.06f, Palette.WoodLight);
        }
        rig.Rig.AddCylinder(0.24f, 0.24f, 0.12f, 10, Palette.Wood, Matrix4x4.CreateRotationX(-MathF.PI * 0.5f) * Matrix4x4.CreateTranslation(end.X, end.Y, end.Z - 0.1f));
        rig.Rig.AddBox(back + new Vector3(0, 0, 0.02f), new Vector3(0.7f, 0.7f, 0.06f), Palette.WoodDark);

        // The sails turn in front of the arm, well clear of the target.
        Sails(rig, new Vector3(TowerX, top - 0.3f, 0.22f), TowerZ - TowerTop * 0.92f - 0.22f);
        Tulips(p);

        rig.Drive(t =>
        {
            var q = TargetSetMeasures.RotZ(TargetSetMeasures.Wave(t, Period, Rock));
            rig.Mover.localRotation = q;
            rig.Mover.localPosition = Hub with { Z = 0 } + Vector3.Transform(rest - Hub with { Z = 0 }, q);
        });
        return rig.Finish();
    }

    /// <summary>Four lattice sails on an axle through the cap, turning slowly on their own animator.</summary>
    static void Sails(TargetSetScaffold rig, Vector3 hub, float axle)
    {
        var b = new MeshBuilder(600);
        const float length = 2.3f, inner = 0.4f, width = 0.58f;
        for (int k = 0; k < 4; k++)
        {
            var m = Matrix4x4.CreateRotationZ(k * MathF.PI * 0.5f + 0.3f);
            b.AddBox(new Vector3(length * 0.5f, 0, 0), new Vector3(length, 0.1f, 0.08f), CapWood, m);
            // The sail cloth and its frame sit to one side of the stock, slightly twisted for the wind.
            var cloth = Matrix4x4.CreateRotationX(0.12f) * m;
            b.AddQuad(new(inner, 0.06f, 0.05f), new(inner, width, 0.05f), new(length, width, 0.05f), new(length, 0.06f, 0.05f), Sail, cloth, doubleSided: true);
            for (int r = 0; r < 4; r++)
            {
                float x = inner + (length - inner) * r / 3f;
                b.AddBox(new Vector3(x, width * 0.5f + 0.03f, 0.02f), new Vector3(0.04f, width, 0.05f), CapWood, cloth);
            }
            b.AddBox(new Vector3((inner + length) * 0.5f, width, 0.02f), new Vector3(length - inner, 0.04f, 0.05f), CapWood, cloth);
        }
        b.AddCylinder(0.14f, 0.14f, axle + 0.15f, 10, CapWood, Matrix4x4.CreateRotationX(MathF.PI * 0.5f) * Matrix4x4.CreateTranslation(0, 0, -0.1f));
        b.AddSphere(0.16f, 8, 4, Palette.RingGold, Matrix4x4.CreateTranslation(0, 0, -0.12f), smooth: true);
        var sails = rig.Part(rig.Holder, "Sails", b.ToMesh("Sails"), hub);
        rig.Decor(sails, t => sails.transform.localRotation = TargetSetMeasures.RotZ(-360f * t / SailPeriod));
    }

    /// <summary>Rows of tulips at the foot of the mill.</summary>
    static void Tulips(MeshBuilder p)
    {
        Color[] colors = [Palette.RingRed, Palette.RingGold, Color.Hex("#F06595"), Color.Hex("#FF922B")];
        for (int i = 0; i < 26; i++)
        {
            float row = i % 2;
            float x = 1.5f + (i / 2) * 0.34f + row * 0.17f;
            float z = TowerZ - TowerBottom - 0.5f - row * 0.35f - (i / 2) * 0.02f;
            if (x > 5.4f) continue;
            var foot = new Vector3(x, TargetSetMeasures.Ground, z + ArtNoise.Hash(i, 3) * 0.1f);
            float h = 0.3f + ArtNoise.Hash(i, 4) * 0.12f;
            Shapes.Pole(p, foot, foot + new Vector3(0, h, 0), 0.015f, 3, Palette.LeafDark, caps: false);
            p.AddCylinder(0.045f, 0.08f, 0.13f, 5, colors[(i / 2 + (int)row) % colors.Length], Matrix4x4.CreateTranslation(foot + new Vector3(0, h - 0.02f, 0)), smooth: false, capTop: false);
            p.AddBox(foot + new Vector3(0.04f, h * 0.35f, 0), new Vector3(0.1f, 0.03f, 0.05f), Palette.Leaf, Matrix4x4.Identity);
        }
        // The tulip bed itself, laid flat on the grass.
        var bed = Matrix4x4.CreateRotationX(MathF.PI * 0.5f) * Matrix4x4.CreateTranslation(3.5f, TargetSetMeasures.Decal, TowerZ - TowerBottom - 0.7f);
        p.AddRect(4.4f, 0.9f, Color.Hex("#7A5234"), bed);
    }
}

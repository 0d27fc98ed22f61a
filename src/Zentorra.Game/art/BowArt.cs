using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art.Kit;

namespace Zentorra.Game.Art;

/// <summary>
/// A braced recurve bow about 0.32 tall, standing on its grip at the origin: riser in front (+z), string behind (-z),
/// and an arrow nocked on the string pointing +z through the sight window.
/// </summary>
public static class BowArt
{
    public const float TipY = 0.158f;
    public const float StringZ = -0.063f;
    /// <summary>Height of the arrow's axis where it rests on the shelf and sits on the string.</summary>
    public const float ArrowY = 0.0213f;
    public const float NockedArrowScale = 0.25f;

    const float RiserHalfWidth = 0.014f;
    const float ShelfY = 0.018f;
    const float WindowTopY = 0.07f;
    const float RiserEndY = 0.085f;

    // Riser profile: (height, depth) along its face (+z) and along its belly (-z), bottom to top.
    static readonly Vector2[] Front = [new(-0.085f, 0.012f), new(-0.05f, 0.016f), new(-0.02f, 0.019f), new(0.02f, 0.017f), new(0.05f, 0.014f), new(0.085f, 0.012f)];
    static readonly Vector2[] Belly =
    [
        new(-0.085f, -0.004f), new(-0.06f, -0.006f), new(-0.047f, -0.010f), new(-0.036f, -0.018f), new(-0.018f, -0.021f),
        new(0f, -0.019f), new(0.012f, -0.012f), new(0.018f, -0.007f), new(0.05f, -0.005f), new(0.085f, -0.004f),
    ];

    public static GameObject Build(World w, Transform parent)
    {
        var root = ArtObjects.Empty(w, parent, "Bow");
        ArtObjects.Renderer(ArtObjects.Empty(w, root.transform, "Riser"), MeshShelf.Get(w, "BowRiser", BuildRiser));
        ArtObjects.Renderer(ArtObjects.Empty(w, root.transform, "Limbs"), MeshShelf.Get(w, "BowLimbs", BuildLimbs));
        ArtObjects.Renderer(ArtObjects.Empty(w, root.transform, "Stabiliser"), MeshShelf.Get(w, "BowStabiliser", BuildStabiliser));
        ArtObjects.Renderer(ArtObjects.Empty(w, root.transform, "String"), MeshShelf.Get(w, "BowString", BuildString));
        var arrow = ArtObjects.Empty(w, root.transform, "NockedArrow", new Vector3(0, ArrowY, StringZ + ArrowGeometry.Length * NockedArrowScale));
        arrow.transform.localScale = new Vector3(NockedArrowScale);
        ArtObjects.Renderer(arrow, MeshShelf.Get(w, "Arrow", ArrowArt.BuildMesh));
        return root;
    }

    internal static Mesh BuildRiser()
    {
        var b = new MeshBuilder(800);
        // Below the shelf and above the window the riser is full width; beside the window it is cut back
        // to the right so the arrow lies on the centre line.
        AddRiserSection(b, -RiserEndY, ShelfY, -RiserHalfWidth, RiserHalfWidth, 0f, Palette.BowRiser);
        AddRiserSection(b, ShelfY, WindowTopY, 0.004f, RiserHalfWidth, 0f, Palette.BowRiser);
        AddRiserSection(b, WindowTopY, RiserEndY, -RiserHalfWidth, RiserHalfWidth, 0f, Palette.BowRiser);
        // A light laminate stripe down the riser's back, and the leather grip.
        AddRiserSection(b, -RiserEndY + 0.004f, ShelfY, -0.0025f, 0.0025f, 0.0008f, Palette.BowRiserStripe);
        AddRiserSection(b, WindowTopY, RiserEndY - 0.004f, -0.0025f, 0.0025f, 0.0008f, Palette.BowRiserStripe);
        AddRiserSection(b, -0.046f, 0.012f, -RiserHalfWidth - 0.0012f, RiserHalfWidth + 0.0012f, 0.0014f, Palette.BowGrip);
        // Arrow rest and limb pockets.
        b.AddBox(new Vector3(-0.0005f, ShelfY - 0.001f, 0.004f), new Vector3(0.009f, 0.002f, 0.012f), Palette.MetalDark);
        foreach (float y in (ReadOnlySpan<float>)[-RiserEndY, RiserEndY])
            b.AddBox(new Vector3(0, y, 0.004f), new Vector3(RiserHalfWidth * 2.3f, 0.008f, 0.02f), Palette.BowGrip);
        // A sight on the archer's side: bar, block and a bright pin ring.
        b.AddBox(new Vector3(-RiserHalfWidth - 0.018f, 0.058f, 0.006f), new Vector3(0.036f, 0.005f, 0.005f), Palette.MetalDark);
        b.AddBox(new Vector3(-RiserHalfWidth - 0.036f, 0.058f, 0.006f), new Vector3(0.006f, 0.022f, 0.007f), Palette.BowGrip);
        b.AddAnnulus(0.0022f, 0.0042f, 12, 0f, Palette.ArrowCockFletch, Matrix4x4.CreateTranslation(-RiserHalfWidth - 0.036f, 0.071f, 0.0025f));
        b.AddBox(new Vector3(-RiserHalfWidth - 0.036f, 0.0665f, 0.006f), new Vector3(0.0012f, 0.0045f, 0.0012f), Palette.ArrowFletch);
        // Gold limb bolts.
        foreach (float y in (ReadOnlySpan<float>)[-RiserEndY + 0.006f, RiserEndY - 0.006f])
            b.AddCylinder(0.0042f, 0.0042f, 0.003f, 10, Palette.RingGold, Matrix4x4.CreateRotationX(-MathF.PI * 0.5f) * Matrix4x4.CreateTranslation(0, y, Sample(Belly, y) - 0.0005f));
        return b.ToMesh("BowRiser");
    }

    /// <summary>A long stabiliser forward and a V-bar of short rods that shows below the grip.</summary>
    internal static Mesh BuildStabiliser()
    {
        var b = new MeshBuilder(400);
        var mount = new Vector3(0, -0.062f, Sample(Front, -0.062f));
        Shapes.Pole(b, mount, mount + new Vector3(0, 0, 0.17f), 0.0032f, 8, Palette.BowGrip);
        b.AddCylinder(0.007f, 0.007f, 0.022f, 10, Palette.MetalDark, Matrix4x4.CreateRotationX(MathF.PI * 0.5f) * Matrix4x4.CreateTranslation(mount + new Vector3(0, 0, 0.17f)));
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var end = mount + new Vector3(s * 0.042f, -0.012f, -0.05f);
            Shapes.Pole(b, mount + new Vector3(0, 0, 0.004f), end, 0.0026f, 8, Palette.BowGrip);
            Shapes.Pole(b, end, end + Vector3.Normalize(end - mount) * 0.014f, 0.0055f, 10, Palette.MetalDark);
        }
        return b.ToMesh("BowStabiliser");
    }

    /// <summary>The riser between two heights, extruded across x; <paramref name="inflate"/> pushes it out of the profile.</summary>
    static void AddRiserSection(MeshBuilder b, float y0, float y1, float x0, float x1, float inflate, Color color)
    {
        var outline = new List<Vector2>();
        // Outline in (depth, height): up the face, then down the belly.
        outline.Add(new Vector2(Sample(Front, y0) + inflate, y0));
        foreach (var p in Front) if (p.X > y0 && p.X < y1) outline.Add(new Vector2(p.Y + inflate, p.X));
        outline.Add(new Vector2(Sample(Front, y1) + inflate, y1));
        outline.Add(new Vector2(Sample(Belly, y1) - inflate, y1));
        for (int i = Belly.Length - 1; i >= 0; i--)
            if (Belly[i].X > y0 && Belly[i].X < y1) outline.Add(new Vector2(Belly[i].Y - inflate, Belly[i].X));
        outline.Add(new Vector2(Sample(Belly, y0) - inflate, y0));
        // Outline x becomes depth (z), extrusion runs across x.
        var frame = new Matrix4x4(0, 0, 1, 0, 0, 1, 0, 0, 1, 0, 0, 0, x0, 0, 0, 1);
        b.AddExtrusion(outline.ToArray(), x1 - x0, color, frame);
    }

    static float Sample(Vector2[] profile, float y)
    {
        if (y <= profile[0].X) return profile[0].Y;
        for (int i = 1; i < profile.Length; i++)
        {
            if (y <= profile[i].X)
            {
                float t = (y - profile[i - 1].X) / (profile[i].X - profile[i - 1].X);
                return profile[i - 1].Y + (profile[i].Y - profile[i - 1].Y) * t;
            }
        }
        return profile[^1].Y;
    }

    internal static Mesh BuildLimbs()
    {
        var b = new MeshBuilder(1200);
        // Upper limb centre line in (height, depth): it sweeps back towards the string, then the tip recurves forward.
        ReadOnlySpan<Vector2> line =
        [
            new(0.080f, 0.004f), new(0.095f, -0.003f), new(0.108f, -0.013f), new(0.121f, -0.026f), new(0.133f, -0.039f),
            new(0.143f, -0.050f), new(0.151f, -0.057f), new(0.157f, -0.059f), new(0.1615f, -0.056f), new(0.164f, -0.049f),
        ];
        foreach (float sign in (ReadOnlySpan<float>)[1f, -1f])
        {
            var path = new Vector3[line.Length];
            var radii = new Vector2[line.Length];
            for (int i = 0; i < line.Length; i++)
            {
                float t = i / (float)(line.Length - 1);
                path[i] = new Vector3(0, line[i].X * sign, line[i].Y);
                radii[i] = new Vector2(0.016f - 0.009f * t, 0.0036f - 0.0012f * t);
            }
            b.AddTube(path.AsSpan(0, 8), radii.AsSpan(0, 8), 8, Palette.BowLimb, Vector3.UnitX);
            b.AddTube(path.AsSpan(7), radii.AsSpan(7), 8, Palette.BowLimbTip, Vector3.UnitX);
            // A white accent stripe on the limb's belly, the side the archer sees.
            var stripe = new Vector3[4];
            var stripeRadii = new Vector2[4];
            for (int i = 0; i < 4; i++)
            {
                var p = path[i + 1];
                var next = path[i + 2] - path[i];
                var outward = -Vector3.Normalize(new Vector3(0, -next.Z, next.Y) * sign);
                stripe[i] = p + outward * (radii[i + 1].Y + 0.0002f);
                stripeRadii[i] = new Vector2(radii[i + 1].X * 0.3f, 0.0005f);
            }
            b.AddTube(stripe, stripeRadii, 6, Palette.BowLimbTip, Vector3.UnitX);
        }
        return b.ToMesh("BowLimbs");
    }

    internal static Mesh BuildString()
    {
        var b = new MeshBuilder(300);
        b.AddTube([new(0, -TipY, StringZ), new(0, TipY, StringZ)], [new(0.0011f, 0.0011f), new(0.0011f, 0.0011f)], 6, Palette.BowString, Vector3.UnitX);
        // Centre serving, with a brass nocking point just above the arrow.
        b.AddTube([new(0, -0.03f, StringZ), new(0, 0.06f, StringZ)], [new(0.0016f, 0.0016f), new(0.0016f, 0.0016f)], 6, Palette.BowServing, Vector3.UnitX);
        b.AddSphere(0.0028f, 6, 4, Palette.RingGold, Matrix4x4.CreateTranslation(0, ArrowY + 0.0065f, StringZ), smooth: true);
        return b.ToMesh("BowString");
    }
}

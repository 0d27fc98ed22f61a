using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art.Kit;

namespace Zentorra.Game.Art;

/// <summary>
/// The target: a ten-ring face centred on the object's origin in the plane z = 0, facing the shooter (-z),
/// pinned to a round straw boss on a wooden easel whose feet stand on local y = <see cref="GroundY"/>.
/// </summary>
public static class TargetArt
{
    public const float FaceRadius = 1.4f;
    public const float RingWidth = 0.14f;
    public const float GroundY = -1.315f;
    public const float HighlightZ = -0.012f;
    public const int Segments = 96;

    const float LineWidth = 0.012f;
    const float XRingRadius = 0.07f;
    const float XLineWidth = 0.008f;
    const float CrossHalfWidth = 0.0055f;
    const float BossRadius = 1.62f;
    // The straw sits a little behind the card so the two never fight for depth far away.
    const float BossFront = 0.04f;
    const float BossDepth = 0.42f;

    public static GameObject BuildTarget(World w, Transform parent, string name)
    {
        var root = ArtObjects.Empty(w, parent, name);
        var face = ArtObjects.Empty(w, root.transform, "Face");
        // A little self-light keeps the rings vivid under the evening floodlights too.
        ArtObjects.Renderer(face, MeshShelf.Get(w, "TargetFace", BuildFaceMesh), emission: 0.35f);
        var stand = ArtObjects.Empty(w, root.transform, "Stand");
        ArtObjects.Renderer(stand, MeshShelf.Get(w, "TargetStand/" + name, () => BuildStandMesh(name)));
        return root;
    }

    /// <summary>Inner and outer radius of the ring scoring <paramref name="points"/>.</summary>
    public static (float inner, float outer) RingRadii(int points)
    {
        if (points is < 1 or > 10) throw new ArgumentOutOfRangeException(nameof(points), points, "Rings score 1 to 10.");
        return (RingWidth * (10 - points), RingWidth * (11 - points));
    }

    /// <summary>A glowing band over the ring scoring <paramref name="points"/>; draw it unlit and transparent.</summary>
    public static Mesh RingHighlight(int points)
    {
        var (inner, outer) = RingRadii(points);
        var b = new MeshBuilder(Segments * 4 + 1);
        var core = Palette.HighlightGlow.WithAlpha(0.9f);
        var edge = Palette.HighlightGlow.WithAlpha(0.45f);
        if (inner <= 0f)
            b.AddRings([0f, outer * 0.7f, outer], [core, core, edge], Segments, HighlightZ);
        else
        {
            float w = outer - inner;
            b.AddRings([inner, inner + w * 0.3f, outer - w * 0.3f, outer], [edge, core, core, edge], Segments, HighlightZ);
        }
        return b.ToMesh($"RingHighlight{points}");
    }

    /// <summary>A soft glowing disc over the 10 ring, brightest in the middle, for the idle blink.</summary>
    public static Mesh CentreBlink()
    {
        var b = new MeshBuilder(Segments * 3 + 1);
        var c = Palette.CentreGlow;
        b.AddRings([0f, 0.05f, 0.1f, RingWidth], [c.WithAlpha(0.95f), c.WithAlpha(0.8f), c.WithAlpha(0.4f), c.WithAlpha(0f)], Segments, HighlightZ);
        return b.ToMesh("CentreBlink");
    }

    /// <summary>
    /// Rings, dividing lines and the centre cross laid edge to edge in one plane, never overlapping. Inner circles
    /// get fewer segments than outer ones (their edges stay as round on screen), and a band between two counts
    /// joins them without a crack.
    /// </summary>
    internal static Mesh BuildFaceMesh()
    {
        var b = new MeshBuilder(3000);
        AddCentre(b);
        AddBand(b, XRingRadius - XLineWidth * 0.5f, XRingRadius + XLineWidth * 0.5f, Palette.RingLineDark);
        for (int points = 10; points >= 1; points--)
        {
            var (inner, outer) = RingRadii(points);
            float bandIn = points == 10 ? XRingRadius + XLineWidth * 0.5f : inner + LineWidth * 0.5f;
            // The outermost line stays inside the face so the face ends exactly at its radius.
            bool rim = points == 1;
            float bandOut = rim ? outer - LineWidth : outer - LineWidth * 0.5f;
            AddBand(b, bandIn, bandOut, Palette.RingColor(points));
            AddBand(b, bandOut, rim ? outer : outer + LineWidth * 0.5f, Palette.RingLineColor(points));
        }
        return b.ToMesh("TargetFace");
    }

    /// <summary>Segments round a face circle of radius <paramref name="r"/>: a chord's sag stays under 1.6 mm.</summary>
    internal static int SegmentsAt(float r) => r > 0.7f ? Segments : r > 0.35f ? Segments / 2 : Segments / 4;

    /// <summary>
    /// A flat band facing the shooter; its outer circle may have twice its inner circle's segments, each inner
    /// segment then meeting two outer ones, so neighbouring bands share their circles exactly.
    /// </summary>
    static void AddBand(MeshBuilder b, float inner, float outer, Color color)
    {
        b.SetTransform(null);
        int ni = SegmentsAt(inner), no = SegmentsAt(outer);
        int k = no / ni;
        var n = -Vector3.UnitZ;
        int firstInner = b.VertexCount;
        for (int s = 0; s < ni; s++)
        {
            float a = MathF.Tau * s / ni;
            b.AddVertex(new Vector3(MathF.Cos(a) * inner, MathF.Sin(a) * inner, 0f), n, color);
        }
        int firstOuter = b.VertexCount;
        for (int s = 0; s < no; s++)
        {
            float a = MathF.Tau * s / no;
            b.AddVertex(new Vector3(MathF.Cos(a) * outer, MathF.Sin(a) * outer, 0f), n, color);
        }
        int I(int s) => firstInner + s % ni;
        int O(int s) => firstOuter + s % no;
        for (int s = 0; s < ni; s++)
        {
            // A fan from the inner vertex over its outer ones, then the quad's other half to the next inner vertex.
            for (int j = 0; j < k; j++) b.AddTriangleIndices(I(s), O(s * k + j), O(s * k + j + 1));
            b.AddTriangleIndices(I(s), O(s * k + k), I(s + 1));
        }
    }

    /// <summary>The X: a gold disc split by a thin cross, built as four quarter fans and the cross arms.</summary>
    static void AddCentre(MeshBuilder b)
    {
        b.SetTransform(null);
        var n = -Vector3.UnitZ;
        // A hair past the line's inner edge so no crack opens between the two roundings.
        float r = XRingRadius - XLineWidth * 0.5f + 0.0008f;
        float cw = CrossHalfWidth;
        float a0 = MathF.Asin(cw / r);
        const int steps = 6;
        for (int q = 0; q < 4; q++)
        {
            float baseAngle = q * MathF.PI * 0.5f;
            var corner = Vector3.Transform(new Vector3(cw, cw, 0), Matrix4x4.CreateRotationZ(baseAngle));
            int ic = b.AddVertex(corner, n, Palette.RingGold);
            int prev = -1;
            for (int k = 0; k <= steps; k++)
            {
                float a = baseAngle + a0 + (MathF.PI * 0.5f - 2f * a0) * k / steps;
                int iv = b.AddVertex(new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, 0), n, Palette.RingGold);
                if (prev >= 0) b.AddTriangleIndices(ic, prev, iv);
                prev = iv;
            }
        }
        float len = MathF.Sqrt(r * r - cw * cw);
        b.AddQuad(new(-len, -cw, 0), new(-len, cw, 0), new(len, cw, 0), new(len, -cw, 0), Palette.CentreCross);
        b.AddQuad(new(-cw, cw, 0), new(-cw, len, 0), new(cw, len, 0), new(cw, cw, 0), Palette.CentreCross);
        b.AddQuad(new(-cw, -len, 0), new(-cw, -cw, 0), new(cw, -cw, 0), new(cw, -len, 0), Palette.CentreCross);
    }

    internal static Mesh BuildStandMesh(string name)
    {
        var b = new MeshBuilder(3000);
        // The card's edge, so the face reads as a thick board from the side.
        b.AddCylinder(FaceRadius, FaceRadius, BossFront, Segments / 2, Palette.RingWhite,
            Matrix4x4.CreateRotationX(MathF.PI * 0.5f), smooth: true, capBottom: false, capTop: false);
        AddBoss(b);
        AddEasel(b);
        AddPennant(b, name);
        return b.ToMesh("TargetStand");
    }

    static void AddBoss(MeshBuilder b)
    {
        var toZ = Matrix4x4.CreateRotationX(MathF.PI * 0.5f);
        // Coiled straw: alternating bands show round the face.
        Color[] coil = [Palette.StrawLight, Palette.Straw, Palette.StrawDark, Palette.Straw];
        float r0 = FaceRadius - 0.02f;
        int bands = 4;
        for (int i = 0; i < bands; i++)
        {
            float ri = r0 + (BossRadius - r0) * i / bands;
            float ro = r0 + (BossRadius - r0) * (i + 1) / bands;
            b.AddAnnulus(ri, ro, 64, BossFront, coil[i]);
        }
        b.AddCylinder(BossRadius, BossRadius, BossDepth, 48, Palette.Straw, toZ * Matrix4x4.CreateTranslation(0, 0, BossFront), capBottom: false, capTop: false);
        b.AddDisc(BossRadius, 48, Palette.StrawDark, 0f, Matrix4x4.CreateRotationY(MathF.PI) * Matrix4x4.CreateTranslation(0, 0, BossFront + BossDepth));
        // Two red bindings hold the coil together.
        foreach (float z in (ReadOnlySpan<float>)[BossFront + 0.09f, BossFront + BossDepth - 0.14f])
            b.AddCylinder(BossRadius + 0.025f, BossRadius + 0.025f, 0.06f, 48, Palette.BossBand, toZ * Matrix4x4.CreateTranslation(0, 0, z));
    }

    static void AddEasel(MeshBuilder b)
    {
        float back = BossFront + BossDepth;
        var apex = new Vector3(0, 2.0f, back + 0.12f);
        var footL = new Vector3(-1.45f, GroundY, back + 0.55f);
        var footR = new Vector3(1.45f, GroundY, back + 0.55f);
        var footBack = new Vector3(0, GroundY, back + 1.9f);
        const float t = 0.11f;
        // Legs start just above their pads, so the square-cut ends never poke through the grass.
        var lift = new Vector3(0, 0.05f, 0);
        Shapes.Beam(b, footL + lift, apex + new Vector3(-0.12f, 0, 0), t, t, Palette.Wood);
        Shapes.Beam(b, footR + lift, apex + new Vector3(0.12f, 0, 0), t, t, Palette.Wood);
        Shapes.Beam(b, footBack + lift, apex + new Vector3(0, -0.05f, 0.05f), t, t, Palette.WoodDark);
        // Cross rail and the ledge the boss rests on.
        float railY = -0.95f;
        float railX = Lerp(1.45f, 0.12f, (railY - GroundY) / (apex.Y - GroundY));
        float railZ = Lerp(back + 0.55f, back + 0.12f, (railY - GroundY) / (apex.Y - GroundY));
        b.AddBox(new Vector3(0, railY, railZ), new Vector3(railX * 2f + 0.2f, 0.12f, 0.08f), Palette.WoodLight);
        b.AddBox(new Vector3(0, 1.35f, back + 0.2f), new Vector3(0.95f, 0.1f, 0.08f), Palette.WoodLight);
        b.AddBox(new Vector3(0, apex.Y + 0.04f, apex.Z), new Vector3(0.42f, 0.1f, 0.2f), Palette.WoodDark);
        // Feet pads so the legs meet the grass squarely.
        foreach (var f in (ReadOnlySpan<Vector3>)[footL, footR, footBack])
            b.AddBox(f + new Vector3(0, 0.03f, 0), new Vector3(0.22f, 0.06f, 0.22f), Palette.WoodDark);
    }

    static void AddPennant(MeshBuilder b, string name)
    {
        var top = new Vector3(0, 2.09f, BossFront + BossDepth + 0.12f);
        Shapes.Pole(b, top, top + new Vector3(0, 0.75f, 0), 0.025f, 6, Palette.WoodDark);
        int hash = 0;
        foreach (char ch in name) hash = hash * 31 + ch;
        var color = Palette.FlagColors[(int)(ArtNoise.Hash(hash, 7) * 6)];
        ReadOnlySpan<Vector2> tri = [new(0, 0.72f), new(0.62f, 0.58f), new(0, 0.42f)];
        b.AddPolygon(tri, color, 0f, Matrix4x4.CreateTranslation(top.X + 0.02f, top.Y, top.Z), doubleSided: true);
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * t;
}

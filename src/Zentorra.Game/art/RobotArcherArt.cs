using System.Numerics;
using Zentorra.Engine;

namespace Zentorra.Game.Art;

/// <summary>
/// The opponent archer: a standing figure about 1.75 tall, feet at the origin, side-on with the left shoulder
/// towards +z (the range). Torso, legs and head are one mesh; arms, bow, string halves and the drawn arrow are
/// separate pieces that <c>ArcherPose</c> moves every frame.
/// </summary>
public static class RobotArcherArt
{
    public const float BowScale = 4.6f;
    public static readonly Vector3 LeftShoulder = new(0f, 1.42f, 0.2f);
    public static readonly Vector3 RightShoulder = new(0f, 1.42f, -0.2f);
    public static readonly Vector3 Chin = new(0.07f, 1.5f, 0.1f);

    static readonly Color Jersey = Color.Hex("#D6336C");
    static readonly Color JerseyDark = Color.Hex("#A61E4D");
    static readonly Color Trousers = Color.Hex("#2F3B59");
    static readonly Color TrousersDark = Color.Hex("#243049");
    static readonly Color Skin = Color.Hex("#E0AC69");
    static readonly Color SkinShade = Color.Hex("#C98F52");
    static readonly Color Hair = Color.Hex("#3B2A20");
    static readonly Color Shoe = Color.Hex("#F1F3F5");
    static readonly Color Sole = Color.Hex("#495057");
    static readonly Color Cap = Color.Hex("#1D2440");
    static readonly Color Guard = Color.Hex("#F8F9FA");
    static readonly Color Eye = Color.Hex("#1D2440");

    public sealed class Parts
    {
        public GameObject Root = null!;
        public Transform BowUpper = null!, BowLower = null!, DrawUpper = null!, DrawLower = null!;
        public Transform BowHand = null!, DrawHand = null!;
        public Transform Bow = null!, StringTop = null!, StringBottom = null!, Arrow = null!;
    }

    public static Parts Build(World w, Transform parent)
    {
        var root = ArtObjects.Empty(w, parent, "RobotArcher");
        ArtObjects.Renderer(ArtObjects.Empty(w, root.transform, "Body"), BuildBody());
        var upper = UnitLimb(Jersey, JerseyDark);
        var fore = UnitLimb(Jersey, Guard);
        var hand = BuildHand();
        var strand = UnitBox(Palette.BowString);
        var parts = new Parts
        {
            Root = root,
            BowUpper = Piece(w, root.transform, "BowArmUpper", upper),
            BowLower = Piece(w, root.transform, "BowArmLower", fore),
            DrawUpper = Piece(w, root.transform, "DrawArmUpper", upper),
            DrawLower = Piece(w, root.transform, "DrawArmLower", fore),
            BowHand = Piece(w, root.transform, "BowHand", hand),
            DrawHand = Piece(w, root.transform, "DrawHand", hand),
            StringTop = Piece(w, root.transform, "StringTop", strand),
            StringBottom = Piece(w, root.transform, "StringBottom", strand),
        };
        var bow = ArtObjects.Empty(w, root.transform, "ArcherBow");
        bow.transform.localScale = new Vector3(BowScale);
        var bowModel = BowArt.Build(w, bow.transform);
        // The figure's own string halves follow the drawing hand; the bow's straight string and arrow stay off.
        bowModel.transform.FindDeep("String")?.gameObject.SetActive(false);
        bowModel.transform.FindDeep("NockedArrow")?.gameObject.SetActive(false);
        parts.Bow = bow.transform;
        var arrow = ArtObjects.Empty(w, root.transform, "DrawnArrow");
        var arrowModel = ArtObjects.Empty(w, arrow.transform, "Model");
        ArtObjects.Renderer(arrowModel, ArrowArt.BuildMesh());
        parts.Arrow = arrow.transform;
        return parts;
    }

    /// <summary>Where the bow's string meets its tips, in the bow's own space (before its scale).</summary>
    public static Vector3 TipTop => new(0f, BowArt.TipY, BowArt.StringZ);
    public static Vector3 TipBottom => new(0f, -BowArt.TipY, BowArt.StringZ);

    static Transform Piece(World w, Transform parent, string name, Mesh mesh)
    {
        var go = ArtObjects.Empty(w, parent, name);
        ArtObjects.Renderer(go, mesh);
        return go.transform;
    }

    /// <summary>A limb one unit long along +z from its origin: a rounded sleeve that narrows, with a cuff at the far end.</summary>
    static Mesh UnitLimb(Color sleeve, Color cuff)
    {
        var b = new MeshBuilder(400);
        var alongZ = Matrix4x4.CreateRotationX(MathF.PI / 2f);
        b.AddCylinder(0.5f, 0.42f, 0.9f, 12, sleeve, alongZ);
        b.AddCylinder(0.45f, 0.45f, 0.1f, 12, cuff, alongZ * Matrix4x4.CreateTranslation(0, 0, 0.9f));
        b.AddSphere(0.5f, 12, 6, sleeve, Matrix4x4.CreateScale(1f, 1f, 0.1f), smooth: true);
        return b.ToMesh("ArcherLimb");
    }

    /// <summary>A hand about a fist's size at its origin, fingers curled forward (+z), thumb up.</summary>
    static Mesh BuildHand()
    {
        var b = new MeshBuilder(700);
        b.AddSphere(0.042f, 10, 6, Skin, Matrix4x4.CreateScale(0.8f, 1f, 1.1f), smooth: true);
        for (int i = 0; i < 4; i++)
            b.AddSphere(0.016f, 8, 5, SkinShade, Matrix4x4.CreateTranslation(-0.012f, -0.027f + i * 0.018f, 0.04f), smooth: true);
        b.AddCylinder(0.013f, 0.011f, 0.045f, 8, Skin, Matrix4x4.CreateRotationX(-0.6f) * Matrix4x4.CreateTranslation(0.018f, 0.03f, 0.01f));
        return b.ToMesh("ArcherHand");
    }

    static Mesh UnitBox(Color color)
    {
        var b = new MeshBuilder(24);
        b.AddBox(new Vector3(0, 0, 0.5f), Vector3.One, color);
        return b.ToMesh("ArcherStrand");
    }

    static Matrix4x4 At(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);

    static Mesh BuildBody()
    {
        var b = new MeshBuilder(3000);
        // Legs in a side-on stance, feet apart along the shooting line: tapered trousers, knees, rounded trainers.
        foreach (float z in (ReadOnlySpan<float>)[0.17f, -0.17f])
        {
            b.AddCylinder(0.065f, 0.08f, 0.46f, 10, Trousers, At(0, 0.1f, z));
            b.AddSphere(0.075f, 10, 6, TrousersDark, At(0, 0.54f, z), smooth: true);
            b.AddCylinder(0.08f, 0.095f, 0.38f, 10, Trousers, At(0, 0.55f, z));
            b.AddSphere(0.085f, 12, 6, Shoe, Matrix4x4.CreateScale(0.95f, 0.55f, 1.6f) * At(0.0f, 0.06f, z + 0.035f), smooth: true);
            b.AddCylinder(0.09f, 0.09f, 0.02f, 12, Sole, Matrix4x4.CreateScale(0.95f, 1f, 1.55f) * At(0.0f, 0.0f, z + 0.035f));
        }
        // Hips and a belt.
        b.AddCylinder(0.13f, 0.14f, 0.12f, 14, Trousers, Matrix4x4.CreateScale(0.85f, 1f, 1.75f) * At(0, 0.88f, 0));
        b.AddCylinder(0.142f, 0.142f, 0.04f, 14, Hair, Matrix4x4.CreateScale(0.85f, 1f, 1.75f) * At(0, 0.99f, 0));
        // The jersey: a torso that widens to the shoulders, a darker band, a collar, and round shoulders.
        b.AddCylinder(0.13f, 0.15f, 0.42f, 16, Jersey, Matrix4x4.CreateScale(0.85f, 1f, 1.6f) * At(0, 1.02f, 0));
        b.AddCylinder(0.132f, 0.14f, 0.09f, 16, JerseyDark, Matrix4x4.CreateScale(0.86f, 1f, 1.62f) * At(0, 1.16f, 0));
        b.AddSphere(0.15f, 16, 6, Jersey, Matrix4x4.CreateScale(0.85f, 0.35f, 1.6f) * At(0, 1.44f, 0), smooth: true);
        foreach (float z in (ReadOnlySpan<float>)[0.2f, -0.2f])
            b.AddSphere(0.07f, 10, 6, Jersey, At(0, 1.41f, z), smooth: true);
        b.AddCylinder(0.06f, 0.055f, 0.04f, 12, JerseyDark, At(0, 1.45f, 0.02f));
        // A chest guard on the bow side and the number on the back.
        b.AddBox(new Vector3(-0.118f, 1.28f, 0.07f), new Vector3(0.012f, 0.2f, 0.16f), Guard);
        b.AddBox(new Vector3(0.122f, 1.27f, 0), new Vector3(0.01f, 0.16f, 0.14f), Color.White);
        b.AddBox(new Vector3(0.128f, 1.27f, 0), new Vector3(0.004f, 0.1f, 0.025f), JerseyDark);
        // Neck and head.
        b.AddCylinder(0.045f, 0.045f, 0.09f, 10, SkinShade, At(0, 1.46f, 0.02f));
        b.AddSphere(0.11f, 16, 10, Skin, Matrix4x4.CreateScale(0.95f, 1.12f, 1f) * At(0, 1.62f, 0.03f), smooth: true);
        // Ears, nose and a chin.
        foreach (float x in (ReadOnlySpan<float>)[-0.102f, 0.102f])
            b.AddSphere(0.024f, 8, 5, SkinShade, Matrix4x4.CreateScale(0.5f, 1.1f, 0.8f) * At(x, 1.62f, 0.01f), smooth: true);
        b.AddSphere(0.019f, 8, 5, SkinShade, Matrix4x4.CreateScale(0.9f, 1f, 1.2f) * At(0, 1.61f, 0.142f), smooth: true);
        b.AddSphere(0.04f, 10, 5, Skin, Matrix4x4.CreateScale(1.2f, 0.7f, 1f) * At(0, 1.53f, 0.1f), smooth: true);
        // A face towards the range: eyes with a white and a pupil, brows, a smile; seen in profile from between the lanes.
        foreach (float x in (ReadOnlySpan<float>)[-0.042f, 0.042f])
        {
            b.AddSphere(0.017f, 8, 5, Color.White, Matrix4x4.CreateScale(1f, 0.9f, 0.6f) * At(x, 1.64f, 0.125f), smooth: true);
            b.AddSphere(0.009f, 8, 5, Eye, At(x, 1.64f, 0.134f), smooth: true);
            b.AddBox(new Vector3(x, 1.672f, 0.128f), new Vector3(0.04f, 0.011f, 0.012f), Hair);
        }
        b.AddCylinder(0.022f, 0.022f, 0.008f, 10, Color.Hex("#9C4A3A"), Matrix4x4.CreateScale(1.2f, 1f, 0.45f) * Matrix4x4.CreateRotationX(MathF.PI / 2f) * At(0, 1.565f, 0.128f));
        // Hair under a cap with its peak towards the range.
        b.AddSphere(0.118f, 14, 8, Hair, Matrix4x4.CreateScale(1.0f, 0.8f, 1.05f) * At(0, 1.655f, -0.005f), smooth: true);
        b.AddCylinder(0.118f, 0.112f, 0.06f, 16, Cap, At(0, 1.69f, 0.02f));
        b.AddSphere(0.113f, 16, 6, Cap, Matrix4x4.CreateScale(1f, 0.45f, 1f) * At(0, 1.75f, 0.02f), smooth: true);
        b.AddCylinder(0.09f, 0.09f, 0.012f, 14, Cap, Matrix4x4.CreateScale(1f, 1f, 0.9f) * At(0, 1.692f, 0.13f));
        // A quiver on the back with a few fletchings showing.
        var quiver = Matrix4x4.CreateRotationX(0.35f) * Matrix4x4.CreateTranslation(0.16f, 1.18f, -0.12f);
        b.AddCylinder(0.05f, 0.055f, 0.42f, 10, Palette.WoodDark, quiver);
        b.AddCylinder(0.057f, 0.057f, 0.03f, 10, Palette.WoodLight, Matrix4x4.CreateTranslation(0, 0.4f, 0) * quiver);
        for (int i = 0; i < 3; i++)
            b.AddBox(new Vector3(-0.02f + i * 0.02f, 0.47f, 0), new Vector3(0.012f, 0.08f, 0.03f), Palette.ArrowFletch, quiver);
        return b.ToMesh("ArcherBody");
    }
}

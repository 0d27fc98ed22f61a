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
    static readonly Color Skin = Color.Hex("#E0AC69");
    static readonly Color Hair = Color.Hex("#3B2A20");
    static readonly Color Shoe = Color.Hex("#F1F3F5");
    static readonly Color Cap = Color.Hex("#1D2440");

    public sealed class Parts
    {
        public GameObject Root = null!;
        public Transform BowUpper = null!, BowLower = null!, DrawUpper = null!, DrawLower = null!;
        public Transform Bow = null!, StringTop = null!, StringBottom = null!, Arrow = null!;
    }

    public static Parts Build(World w, Transform parent)
    {
        var root = ArtObjects.Empty(w, parent, "RobotArcher");
        ArtObjects.Renderer(ArtObjects.Empty(w, root.transform, "Body"), BuildBody());
        var limb = UnitLimb(Jersey, Skin);
        var strand = UnitBox(Palette.BowString);
        var parts = new Parts
        {
            Root = root,
            BowUpper = Piece(w, root.transform, "BowArmUpper", limb),
            BowLower = Piece(w, root.transform, "BowArmLower", limb),
            DrawUpper = Piece(w, root.transform, "DrawArmUpper", limb),
            DrawLower = Piece(w, root.transform, "DrawArmLower", limb),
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

    /// <summary>A limb one unit long along +z from its origin: sleeve, then bare hand at the far end.</summary>
    static Mesh UnitLimb(Color sleeve, Color hand)
    {
        var b = new MeshBuilder(96);
        b.AddBox(new Vector3(0, 0, 0.42f), new Vector3(1f, 1f, 0.84f), sleeve);
        b.AddBox(new Vector3(0, 0, 0.92f), new Vector3(0.85f, 0.85f, 0.16f), hand);
        return b.ToMesh("ArcherLimb");
    }

    static Mesh UnitBox(Color color)
    {
        var b = new MeshBuilder(24);
        b.AddBox(new Vector3(0, 0, 0.5f), Vector3.One, color);
        return b.ToMesh("ArcherStrand");
    }

    static Mesh BuildBody()
    {
        var b = new MeshBuilder(900);
        // Legs in a side-on stance, feet apart along the shooting line.
        foreach (float z in (ReadOnlySpan<float>)[0.17f, -0.17f])
        {
            b.AddBox(new Vector3(0, 0.47f, z), new Vector3(0.15f, 0.86f, 0.15f), Trousers);
            b.AddBox(new Vector3(0.02f, 0.05f, z + 0.03f), new Vector3(0.17f, 0.1f, 0.27f), Shoe);
        }
        b.AddBox(new Vector3(0, 0.93f, 0), new Vector3(0.2f, 0.16f, 0.46f), Trousers);
        // Jersey with a darker side panel and a number patch on the back.
        b.AddBox(new Vector3(0, 1.2f, 0), new Vector3(0.24f, 0.5f, 0.46f), Jersey);
        b.AddBox(new Vector3(0, 1.2f, 0), new Vector3(0.25f, 0.12f, 0.47f), JerseyDark);
        b.AddBox(new Vector3(0.125f, 1.27f, 0), new Vector3(0.01f, 0.16f, 0.14f), Color.White);
        b.AddBox(new Vector3(0, 1.44f, 0), new Vector3(0.22f, 0.06f, 0.5f), Jersey);
        // Neck, head, hair and a cap with its peak towards the range.
        b.AddCylinder(0.05f, 0.05f, 0.08f, 8, Skin, Matrix4x4.CreateTranslation(0, 1.47f, 0.02f));
        b.AddSphere(0.115f, 12, 8, Skin, Matrix4x4.CreateScale(1f, 1.12f, 1f) * Matrix4x4.CreateTranslation(0, 1.62f, 0.03f), smooth: true);
        b.AddSphere(0.12f, 12, 6, Hair, Matrix4x4.CreateScale(1.02f, 0.75f, 1.05f) * Matrix4x4.CreateTranslation(0, 1.66f, 0.0f), smooth: true);
        // A face towards the range: eyes, brows, nose and a little mouth, seen in profile from between the lanes.
        foreach (float x in (ReadOnlySpan<float>)[-0.045f, 0.045f])
        {
            b.AddBox(new Vector3(x, 1.635f, 0.138f), new Vector3(0.026f, 0.03f, 0.012f), Color.Hex("#1D2440"));
            b.AddBox(new Vector3(x, 1.675f, 0.136f), new Vector3(0.04f, 0.012f, 0.012f), Hair);
        }
        b.AddBox(new Vector3(0, 1.6f, 0.15f), new Vector3(0.026f, 0.04f, 0.03f), Shapes.Shade(Skin, 0.9f));
        b.AddBox(new Vector3(0, 1.56f, 0.134f), new Vector3(0.05f, 0.012f, 0.012f), Color.Hex("#9C4A3A"));
        b.AddCylinder(0.122f, 0.118f, 0.07f, 12, Cap, Matrix4x4.CreateTranslation(0, 1.69f, 0.02f));
        b.AddBox(new Vector3(0, 1.695f, 0.15f), new Vector3(0.16f, 0.02f, 0.12f), Cap);
        // A quiver on the back with a few fletchings showing.
        var quiver = Matrix4x4.CreateRotationX(0.35f) * Matrix4x4.CreateTranslation(0.16f, 1.18f, -0.12f);
        b.AddCylinder(0.05f, 0.05f, 0.42f, 8, Palette.WoodDark, quiver);
        for (int i = 0; i < 3; i++)
            b.AddBox(new Vector3(-0.02f + i * 0.02f, 0.25f, 0), new Vector3(0.012f, 0.08f, 0.03f), Palette.ArrowFletch, quiver);
        return b.ToMesh("ArcherBody");
    }
}

using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art.Kit;
using static Zentorra.Game.Art.RobotArcherLook;

namespace Zentorra.Game.Art;

/// <summary>
/// The opponent archer: a standing figure about 1.75 tall, feet at the origin, side-on with the left shoulder
/// towards +z (the range). Body and head are one mesh; arms, hands, bow, string halves and the drawn arrow are
/// separate pieces that <c>ArcherPose</c> moves every frame.
/// </summary>
public static class RobotArcherArt
{
    public const float BowScale = 4.6f;
    /// <summary>The length an arm piece is built at; the pose stretches it to the joints a little either way.</summary>
    public const float LimbLength = 0.3f;
    /// <summary>How far behind the grip and behind the string the two wrists sit.</summary>
    public const float BowWrist = RobotArcherHands.BowWrist, DrawWrist = RobotArcherHands.DrawWrist;
    /// <summary>Height of the bow's arrow shelf above the grip, in the figure's units.</summary>
    public const float ShelfHeight = RobotBowArt.ShelfY * BowScale;
    /// <summary>
    /// A touch of light of its own: the camera looks at the archer's shaded side, and the painted portraits it should
    /// match are bright. The white guard takes more, or it reads as grey.
    /// </summary>
    const float FigureGlow = 0.12f, GuardGlow = 0.35f;
    public static readonly Vector3 LeftShoulder = new(0f, 1.42f, 0.2f);
    public static readonly Vector3 RightShoulder = new(0f, 1.42f, -0.2f);
    public static readonly Vector3 Chin = new(-0.005f, 1.5f, 0.1f);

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
        ArtObjects.Renderer(ArtObjects.Empty(w, root.transform, "Body"), MeshShelf.Get(w, "ArcherBody", RobotArcherBody.Build), emission: FigureGlow);
        ArtObjects.Renderer(ArtObjects.Empty(w, root.transform, "ChestGuard"), MeshShelf.Get(w, "ArcherChestGuard", RobotArcherBody.ChestGuard), emission: GuardGlow);
        var upper = MeshShelf.Get(w, "ArcherUpperArm", UpperArm);
        var strand = MeshShelf.Get(w, "ArcherStrand", Strand);
        var parts = new Parts
        {
            Root = root,
            BowUpper = Piece(w, root.transform, "BowArmUpper", upper),
            BowLower = Piece(w, root.transform, "BowArmLower", MeshShelf.Get(w, "ArcherBowForearm", static () => Forearm(armGuard: true))),
            DrawUpper = Piece(w, root.transform, "DrawArmUpper", upper),
            DrawLower = Piece(w, root.transform, "DrawArmLower", MeshShelf.Get(w, "ArcherDrawForearm", static () => Forearm(armGuard: false))),
            BowHand = Piece(w, root.transform, "BowHand", MeshShelf.Get(w, "ArcherBowHand", RobotArcherHands.Bow)),
            DrawHand = Piece(w, root.transform, "DrawHand", MeshShelf.Get(w, "ArcherDrawHand", RobotArcherHands.Draw)),
            StringTop = Piece(w, root.transform, "StringTop", strand),
            StringBottom = Piece(w, root.transform, "StringBottom", strand),
        };
        var bow = ArtObjects.Empty(w, root.transform, "ArcherBow");
        bow.transform.localScale = new Vector3(BowScale);
        ArtObjects.Renderer(ArtObjects.Empty(w, bow.transform, "Bow"), MeshShelf.Get(w, "RobotBow", RobotBowArt.Build));
        parts.Bow = bow.transform;
        var arrow = ArtObjects.Empty(w, root.transform, "DrawnArrow");
        var arrowModel = ArtObjects.Empty(w, arrow.transform, "Model");
        ArtObjects.Renderer(arrowModel, MeshShelf.Get(w, "Arrow", ArrowArt.BuildMesh));
        parts.Arrow = arrow.transform;
        return parts;
    }

    /// <summary>Where the bow's string meets its tips, in the bow's own space (before its scale).</summary>
    public static Vector3 TipTop => new(0f, BowArt.TipY, BowArt.StringZ);
    public static Vector3 TipBottom => new(0f, -BowArt.TipY, BowArt.StringZ);

    static Transform Piece(World w, Transform parent, string name, Mesh mesh)
    {
        var go = ArtObjects.Empty(w, parent, name);
        ArtObjects.Renderer(go, mesh, emission: FigureGlow);
        return go.transform;
    }

    /// <summary>The sleeve from the shoulder to the elbow, <see cref="LimbLength"/> along +z, round at both joints.</summary>
    static Mesh UpperArm()
    {
        var b = new MeshBuilder(300);
        Lathe.Capsule(b, Vector3.Zero, new Vector3(0f, 0f, LimbLength), 0.056f, 0.043f, 12, 3, Jersey, new Vector2(1f, 0.92f));
        return KeyLight.Bake(b.ToMesh("ArcherUpperArm"), LimbLight);
    }

    /// <summary>The forearm in its sleeve to a cuff at the wrist; the bow arm wears a guard against the string.</summary>
    static Mesh Forearm(bool armGuard)
    {
        var b = new MeshBuilder(400);
        Lathe.Capsule(b, Vector3.Zero, new Vector3(0f, 0f, LimbLength), 0.043f, 0.033f, 12, 2, Jersey);
        var alongZ = Matrix4x4.CreateRotationX(MathF.PI / 2f);
        Lathe.Add(b, [new(0.036f, LimbLength - 0.05f), new(0.038f, LimbLength - 0.04f), new(0.036f, LimbLength - 0.005f), new(0.03f, LimbLength + 0.002f)], 12, JerseyDark, alongZ);
        if (armGuard)
        {
            // The guard lies along the inside of the forearm, the side the string passes, held by two dark straps.
            b.AddSphere(1f, 8, 4, Guard, Matrix4x4.CreateScale(0.007f, 0.032f, 0.1f) * Matrix4x4.CreateTranslation(-0.035f, 0f, 0.155f), smooth: true);
            foreach (float z in (ReadOnlySpan<float>)[0.1f, 0.21f])
                Lathe.Add(b, [new(0.046f - z * 0.03f, z - 0.007f), new(0.047f - z * 0.03f, z), new(0.046f - z * 0.03f, z + 0.007f)], 10, Cap, alongZ);
        }
        return KeyLight.Bake(b.ToMesh("ArcherForearm"), LimbLight);
    }

    /// <summary>A round strand one unit long along +z and one unit thick, for the string's two halves.</summary>
    static Mesh Strand()
    {
        var b = new MeshBuilder(40);
        b.AddCylinder(0.5f, 0.5f, 1f, 6, Palette.BowString, Matrix4x4.CreateRotationX(MathF.PI / 2f), capBottom: false, capTop: false);
        return b.ToMesh("ArcherStrand");
    }
}

/*
 * Builds a set whose main target and half-size companion ride up and down on coil springs, beside
 * a ball hopping on toy blocks. The drums and blocks go into the scaffold's shared static builder,
 * while the springs, companion and ball become objects of their own because their transforms
 * change over time. Each pose callback sets a target's height first and then stretches its spring
 * between a fixed foot and the moving bracket, so the two stay joined. The springs hang under the
 * holder rather than under the targets, so both end points are given in the holder's frame.
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art.Kit;

namespace Zentorra.Game.Art.Career;

/// <summary>
/// Set 5: the target bobs up and down on a big coil spring, with a small target bouncing on its own spring beside it
/// and a ball hopping on a toy-block tower on the other side.
/// </summary>
internal static class SpringSet
{
    public const float Period = 2.8f;
    /// <summary>
    /// The face centre moves between 0.45 and 1.25 above the holder, inside
    /// TargetSetArt.MaxCentreOffset of 1.6; keep RestY + Bob below that limit.
    /// </summary>
    const float RestY = 0.85f, Bob = 0.4f;
    const float SpringZ = 0.8f;
    const float BracketY = -0.6f;
    /// <summary>
    /// With 2.2 s against the main 2.8 s, the two bobs only come back into step after 30.8 s.
    /// </summary>
    const float SmallX = 3.05f, SmallScale = 0.5f, SmallRestY = -0.02f, SmallBob = 0.26f, SmallPeriod = 2.2f;
    const float PlinthTop = 0.24f;

    static readonly Color Steel = Color.Hex("#C9D3DD");

    public static TargetSetParts Build(World w, Transform holder)
    {
        var rig = new TargetSetScaffold(w, holder, 5);
        var p = rig.Props;
        Plinth(p, new Vector3(0, TargetSetMeasures.Ground, SpringZ), 0.62f);
        Plinth(p, new Vector3(SmallX, TargetSetMeasures.Ground, SpringZ * SmallScale + 0.2f), 0.36f);

        // A bracket from the boss's back holds the top of the spring.
        rig.Rig.AddBox(new Vector3(0, BracketY, (BossArt.Back + SpringZ + 0.35f) * 0.5f), new Vector3(0.3f, 0.12f, SpringZ + 0.35f - BossArt.Back), Palette.MetalDark);
        // The plate fills the 0.08 below BracketY, so its underside is where the main pose ends
        // the spring.
        rig.Rig.AddCylinder(0.42f, 0.42f, 0.08f, 12, Palette.MetalDark, Matrix4x4.CreateTranslation(0, BracketY - 0.08f, SpringZ));

        var springMesh = MechArt.Spring(0.33f, 0.05f, 6, Steel);
        var spring = rig.Part(holder, "Spring", springMesh).transform;
        var springFoot = new Vector3(0, TargetSetMeasures.Ground + PlinthTop, SpringZ);

        // The small target and its spring, on an animator of their own.
        var small = ArtObjects.Empty(w, holder, "SmallTarget");
        var sb = new MeshBuilder(800);
        BossArt.Add(sb, Matrix4x4.Identity, SmallScale, BossArt.StrawCoil, Palette.Straw, Palette.RingBlue, 28);
        float smallBracket = BracketY * SmallScale;
        // The bar runs from the small boss's back to z = 0.8, which is 0.2 past the spring's axis
        // at 0.6.
        sb.AddBox(new Vector3(0, smallBracket, (BossArt.Back * SmallScale + SpringZ * SmallScale + 0.2f + 0.2f) * 0.5f), new Vector3(0.18f, 0.08f, SpringZ * SmallScale + 0.4f - BossArt.Back * SmallScale), Palette.MetalDark);
        rig.Part(small.transform, "Boss", sb.ToMesh("SmallBoss"));
        var sf = new MeshBuilder(500);
        BossArt.AddMiniFace(sf, Matrix4x4.Identity, SmallScale, 28);
        rig.Part(small.transform, "Face", sf.ToMesh("SmallFace"), emission: 0.35f);
        var smallSpring = rig.Part(holder, "SmallSpring", MechArt.Spring(0.2f, 0.035f, 5, Steel)).transform;
        var smallFoot = new Vector3(SmallX, TargetSetMeasures.Ground + PlinthTop * 0.7f, SpringZ * SmallScale + 0.2f);
        // Decor runs this pose once at time 0 before returning, so the spring and its foot must be
        // ready by now.
        rig.Decor(small, t =>
        {
            float y = SmallRestY + TargetSetMeasures.Wave(t, SmallPeriod, SmallBob, 1.9f);
            small.transform.localPosition = new Vector3(SmallX, y, 0);
            TargetSetMeasures.Stretch(smallSpring, smallFoot, new Vector3(SmallX, y + smallBracket, smallFoot.Z));
        });

        Blocks(rig, p);

        rig.Drive(t =>
        {
            float y = RestY + TargetSetMeasures.Wave(t, Period, Bob);
            rig.Mover.localPosition = new Vector3(0, y, 0);
            rig.Mover.localRotation = Quaternion.Identity;
            TargetSetMeasures.Stretch(spring, springFoot, new Vector3(0, y + BracketY - 0.08f, SpringZ));
        });
        return rig.Finish();
    }

    /// <summary>A round drum painted in red and white bands.</summary>
    static void Plinth(MeshBuilder b, Vector3 foot, float radius)
    {
        // Height scales with radius: 0.62 gives the full 0.24, 0.36 gives about 0.14. The band
        // shares 0.45, 0.3 and 0.25 add up to one.
        float h = PlinthTop * radius / 0.62f;
        b.AddCylinder(radius * 1.1f, radius, h * 0.45f, 16, Palette.RingRed, Matrix4x4.CreateTranslation(foot));
        b.AddCylinder(radius, radius, h * 0.3f, 16, Palette.RingWhite, Matrix4x4.CreateTranslation(foot + new Vector3(0, h * 0.45f, 0)));
        b.AddCylinder(radius, radius * 0.95f, h * 0.25f, 16, Palette.RingRed, Matrix4x4.CreateTranslation(foot + new Vector3(0, h * 0.75f, 0)));
    }

    /// <summary>A little tower of toy blocks on the left with a ball hopping on top.</summary>
    static void Blocks(TargetSetScaffold rig, MeshBuilder p)
    {
        var foot = new Vector3(-3.2f, TargetSetMeasures.Ground, 0.6f);
        Color[] colors = [Palette.RingRed, Palette.RingBlue, Palette.RingGold, Color.Hex("#40C057"), Color.Hex("#CC5DE8"), Color.Hex("#FF922B")];
        // X and Z are plain offsets, but Y counts layers of one 0.9 block edge.
        ReadOnlySpan<Vector3> cubes = [new(-0.5f, 0, 0), new(0.5f, 0, 0.05f), new(0f, 1, 0.02f)];
        for (int i = 0; i < cubes.Length; i++)
        {
            var c = foot + new Vector3(cubes[i].X, 0.45f + cubes[i].Y * 0.9f, cubes[i].Z);
            // The turn comes before the move, so each block twists about its own centre.
            var m = Matrix4x4.CreateRotationY((ArtNoise.Hash(i, 5) - 0.5f) * 0.5f) * Matrix4x4.CreateTranslation(c);
            p.AddBox(Vector3.Zero, new Vector3(0.9f), colors[i], m);
            // A lighter square inset on the faces the shooter sees.
            p.AddBox(new Vector3(0, 0, -0.46f), new Vector3(0.62f, 0.62f, 0.02f), Color.Lerp(colors[i], Color.White, 0.45f), m, BoxFaces.Front);
            // Spans 0.45 to 0.47 from the block's centre, so the square stands just proud of the
            // face instead of sharing its plane.
            p.AddBox(new Vector3(0, 0.46f, 0), new Vector3(0.62f, 0.02f, 0.62f), Color.Lerp(colors[i], Color.White, 0.3f), m, BoxFaces.Top);
        }
        // Two layers of 0.9; change this together with the block size or the ball will leave the
        // tower.
        float top = foot.Y + 1.8f;
        var ballMesh = new MeshBuilder(200);
        ballMesh.AddSphere(0.3f, 10, 6, Palette.RingRed, Palette.RingGold, smooth: true);
        var ball = rig.Part(rig.Holder, "Ball", ballMesh.ToMesh("Ball"), emission: 0.1f);
        rig.Decor(ball, t =>
        {
            // Hops: fast off the block, slow at the top.
            float hop = MathF.Abs(MathF.Sin(MathF.PI * t / 1.3f));
            ball.transform.localPosition = new Vector3(foot.X, top + 0.3f + hop * 0.9f, foot.Z + 0.02f);
            // The sixth power keeps the squash to the moment of landing: hop 0 gives height 0.82
            // and width 1.18, while hop 0.5 already gives about 0.997.
            float squash = 1f - 0.18f * MathF.Pow(1f - hop, 6f);
            ball.transform.localScale = new Vector3(2f - squash, squash, 2f - squash);
        });
    }
}

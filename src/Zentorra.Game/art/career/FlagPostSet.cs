using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art.Kit;

namespace Zentorra.Game.Art.Career;

/// <summary>
/// Set 12: two tall flag posts with big flags and a garland between them; the target hangs between the posts on four
/// ropes and sways from side to side, the ropes following it.
/// </summary>
internal static class FlagPostSet
{
    public const float Period = 3.4f;
    const float Sway = 0.45f, Tilt = 5f, RestY = 0.55f;
    const float PostX = 3.3f, PostZ = 0.26f, PostTop = 4.7f;
    const float UpperY = 3.35f, LowerY = -0.75f;

    static readonly Color Post = Color.Hex("#F8F9FA");
    static readonly Color Teal = Color.Hex("#12B886");
    static readonly Color Coral = Color.Hex("#FF6B6B");

    public static TargetSetParts Build(World w, Transform holder)
    {
        var rig = new TargetSetScaffold(w, holder, 12);
        var p = rig.Props;
        float g = TargetSetMeasures.Ground;
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var foot = new Vector3(s * PostX, g, PostZ);
            p.AddCylinder(0.42f, 0.36f, 0.3f, 10, Teal, Matrix4x4.CreateTranslation(foot));
            p.AddCylinder(0.3f, 0.26f, 0.16f, 10, Post, Matrix4x4.CreateTranslation(foot + new Vector3(0, 0.3f, 0)));
            Shapes.Pole(p, foot + new Vector3(0, 0.46f, 0), new Vector3(foot.X, PostTop, PostZ), 0.11f, 8, Post, 0.08f);
            // Rope cleats and gold rings where the ropes tie on.
            foreach (float y in (ReadOnlySpan<float>)[UpperY, LowerY])
                rig.Trim.AddCylinder(0.15f, 0.15f, 0.1f, 10, Palette.RingGold, Matrix4x4.CreateTranslation(foot.X, y - 0.05f, PostZ));
            rig.Trim.AddSphere(0.2f, 10, 6, Palette.RingGold, Matrix4x4.CreateTranslation(foot.X, PostTop + 0.18f, PostZ), smooth: true);
            // Big pennants flying outwards from the posts.
            var flag = ArtObjects.Empty(w, holder, "FlagCloth", new Vector3(foot.X, PostTop - 0.15f, PostZ));
            rig.Part(flag.transform, "Cloth", TargetSetMeasures.Pennant(2.3f, 1.3f, s < 0 ? Coral : Teal, Palette.RingGold, s < 0 ? 2 : 5));
            // The left flag is the same cloth turned round, so both fly outwards and keep their lit side to the shooter.
            float outward = s < 0 ? 180f : 0f;
            float phase = s < 0 ? 0f : 1.7f;
            rig.Decor(flag, t => flag.transform.localRotation = TargetSetMeasures.RotY(outward + TargetSetMeasures.Wave(t, 2.4f, 10f, phase) - s * 12f));
        }
        // A garland of little flags across the tops.
        PropArt.Bunting(p, new Vector3(-PostX, PostTop - 0.4f, PostZ - 0.05f), new Vector3(PostX, PostTop - 0.4f, PostZ - 0.05f), 12, 0.36f, 4);
        // Flower tubs at the foot of each post.
        Color[] blooms = [Coral, Palette.RingGold, Palette.RingWhite, Color.Hex("#CC5DE8")];
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var tub = new Vector3(s * (PostX + 0.85f), g, PostZ - 0.1f);
            p.AddBox(tub + new Vector3(0, 0.25f, 0), new Vector3(0.9f, 0.5f, 0.9f), Teal, faces: BoxFaces.All & ~BoxFaces.Bottom);
            p.AddBox(tub + new Vector3(0, 0.52f, 0), new Vector3(1.0f, 0.06f, 1.0f), Post, faces: BoxFaces.All & ~BoxFaces.Bottom);
            p.AddSphere(0.42f, 7, 3, Palette.LeafDark, Palette.Leaf, Matrix4x4.CreateScale(1f, 0.55f, 1f) * Matrix4x4.CreateTranslation(tub + new Vector3(0, 0.58f, 0)));
            for (int i = 0; i < 7; i++)
            {
                float a = MathF.Tau * i / 7f + s;
                var at = tub + new Vector3(MathF.Cos(a) * 0.28f, 0.78f + 0.06f * ArtNoise.Hash(i, 3), MathF.Sin(a) * 0.28f);
                p.AddSphere(0.09f, 5, 3, blooms[(i + (s > 0 ? 1 : 0)) % blooms.Length], Matrix4x4.CreateTranslation(at), smooth: true);
            }
        }

        // Four ropes from the posts to the boss's rim at the diagonals, restretched every frame.
        var rope = TargetSetMeasures.UnitRope(0.03f, Color.Hex("#E9D8A6"), 5);
        float rim = BossArt.Radius * 0.7071f;
        var ends = new (Vector3 post, Vector3 boss, Transform t)[4];
        int k = 0;
        foreach (float sx in (ReadOnlySpan<float>)[-1f, 1f])
            foreach (float sy in (ReadOnlySpan<float>)[1f, -1f])
                ends[k++] = (new Vector3(sx * (PostX - 0.12f), sy > 0 ? UpperY : LowerY, PostZ), new Vector3(sx * rim, sy * rim, PostZ), rig.Rope(holder, "Rope", rope));
        foreach (float sx in (ReadOnlySpan<float>)[-1f, 1f])
            foreach (float sy in (ReadOnlySpan<float>)[1f, -1f])
                rig.Rig.AddBox(new Vector3(sx * rim, sy * rim, PostZ), new Vector3(0.14f, 0.14f, 0.44f), Palette.MetalDark);

        rig.Drive(t =>
        {
            float x = TargetSetMeasures.Wave(t, Period, Sway);
            // It rises a touch at either end of the sway, as if hung on the ropes.
            float lift = 0.08f * (1f - MathF.Cos(TargetSetMeasures.Tau * 2f * t / Period)) * 0.5f;
            rig.Mover.localPosition = new Vector3(x, RestY + lift, 0);
            rig.Mover.localRotation = TargetSetMeasures.RotZ(TargetSetMeasures.Wave(t, Period, Tilt, 0.5f));
            foreach (var (post, boss, rt) in ends) TargetSetMeasures.Stretch(rt, post, TargetSetMeasures.OnMover(rig.Mover, boss));
        });
        return rig.Finish();
    }
}

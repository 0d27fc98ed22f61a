/*
 * Builds a target set in which the target swings on chains under an arch, between two small
 * targets that stay still. Build puts the fixed scenery into the scaffold's Props and Trim
 * builders and the chains into its Rig builder, then gives Drive a callback that poses the Mover
 * for a time t. Most heights derive from RestY and Length, so posts, arch, bar and chains shift
 * together when either changes. Finish comes last, because it returns the set that the earlier
 * calls have filled.
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art.Kit;

namespace Zentorra.Game.Art.Career;

/// <summary>
/// Set 9: under a blue and white arch the target swings on two chains, flanked by two small targets on tall poles
/// that stand still.
/// </summary>
internal static class ArchSet
{
    public const float Period = 2.8f;
    const float Swing = 9f;
    /// <summary>
    /// Height of the target's centre at the lowest point of the swing; adding Length gives the
    /// pivot, 0.32 + 3.3 = 3.62.
    /// </summary>
    const float RestY = 0.32f;
    const float Length = 3.3f;
    const float PostX = 2.65f;
    const float ChainZ = 0.26f;
    const float FlankX = 4.2f, FlankScale = 0.52f, FlankY = 0.75f, FlankZ = 0.9f;

    static readonly Color ArchBlue = Color.Hex("#1C7ED6");

    public static TargetSetParts Build(World w, Transform holder)
    {
        var rig = new TargetSetScaffold(w, holder, 9);
        var p = rig.Props;
        float pivotY = RestY + Length;
        float springY = pivotY + 0.25f;

        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var foot = new Vector3(s * PostX, TargetSetMeasures.Ground, ChainZ);
            p.AddBox(foot + new Vector3(0, 0.12f, 0), new Vector3(0.6f, 0.24f, 0.6f), Palette.ConcreteDark);
            // The base block's 0.24 is taken off the height, so the post ends exactly at springY,
            // where the arch beam begins.
            PropArt.StripedPost(p, foot + new Vector3(0, 0.24f, 0), springY - TargetSetMeasures.Ground - 0.24f, 0.13f, ArchBlue, Palette.RingWhite, 9, Palette.RingGold);
        }
        // The arch: a curved beam from post to post, rising to a crown with a star.
        const int n = 14;
        var path = new Vector3[n + 1];
        var radii = new Vector2[n + 1];
        for (int i = 0; i <= n; i++)
        {
            float u = i / (float)n;
            float x = -PostX + 2f * PostX * u;
            // Half a sine wave: zero at both posts and highest at u = 0.5, where the beam's centre
            // is at springY + 0.9 = 4.77.
            path[i] = new Vector3(x, springY + MathF.Sin(u * MathF.PI) * 0.9f, ChainZ);
            radii[i] = new Vector2(0.14f);
        }
        p.AddTube(path, radii, 6, ArchBlue, Vector3.UnitZ, smooth: false);
        // A straight bar under the crown carries the chains.
        p.AddBox(new Vector3(0, pivotY + 0.08f, ChainZ), new Vector3(PostX * 2f, 0.16f, 0.16f), Palette.RingWhite);
        // Counts 1 to 5 because the posts already stand at u = 0 and u = 1. The hangers repeat the
        // arch's sine formula, so a new curve must be entered in both places.
        for (int i = 1; i < 6; i++)
        {
            float u = i / 6f;
            float x = -PostX + 2f * PostX * u;
            Shapes.Pole(p, new Vector3(x, pivotY + 0.1f, ChainZ), new Vector3(x, springY + MathF.Sin(u * MathF.PI) * 0.9f, ChainZ), 0.04f, 5, Palette.RingWhite);
        }
        PartyProps.Star(rig.Trim, Matrix4x4.CreateTranslation(0, springY + 1.35f, ChainZ - 0.06f), 0.42f, 0.12f, Palette.RingGold, Palette.UiStarEdge);

        // Two chains of alternating links in a V up to the bar.
        float shoulderX = 0.8f;
        // Pythagoras puts the chain's lower end on the boss's rim at x = 0.8; a boss radius below
        // 0.8 would give NaN here.
        float shoulderY = MathF.Sqrt(BossArt.Radius * BossArt.Radius - shoulderX * shoulderX);
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var a = new Vector3(s * shoulderX, shoulderY, ChainZ);
            // Chain points are measured from the target's centre, so y = Length is the height of
            // the pivot.
            var top = new Vector3(s * 0.35f, Length + 0.02f, ChainZ);
            const int links = 11;
            for (int k = 0; k < links; k++)
            {
                var c0 = Vector3.Lerp(a, top, k / (float)links);
                var c1 = Vector3.Lerp(a, top, (k + 1) / (float)links);
                // Swapping width and thickness on every other link makes neighbours look turned by
                // a quarter.
                Shapes.Beam(rig.Rig, c0, c1, k % 2 == 0 ? 0.1f : 0.03f, k % 2 == 0 ? 0.03f : 0.1f, Palette.Metal);
            }
            rig.Rig.AddBox(a, new Vector3(0.14f, 0.16f, 0.48f), Palette.MetalDark);
        }

        // The flanking targets on their poles, with pennants that flutter.
        var faces = new MeshBuilder(1000);
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var c = new Vector3(s * FlankX, FlankY, FlankZ);
            BossArt.AddMiniFace(faces, Matrix4x4.CreateTranslation(c), FlankScale, 30);
            BossArt.Add(p, Matrix4x4.CreateTranslation(c), FlankScale, BossArt.StrawCoil, Palette.Straw, ArchBlue, 28);
            var foot = new Vector3(c.X, TargetSetMeasures.Ground, c.Z + BossArt.Back * FlankScale + 0.08f);
            p.AddBox(foot + new Vector3(0, 0.08f, 0), new Vector3(0.4f, 0.16f, 0.4f), Palette.ConcreteDark);
            float poleTop = c.Y + BossArt.Radius * FlankScale + 0.5f;
            PropArt.StripedPost(p, foot, poleTop - TargetSetMeasures.Ground, 0.06f, Palette.RingWhite, ArchBlue, 10, Palette.RingGold);
            rig.Flag(holder, new Vector3(foot.X + 0.05f, poleTop, foot.Z), 0.85f, 0.48f, s < 0 ? Palette.RingGold : Palette.RingRed, ArchBlue, s < 0 ? 5 : 6);
        }
        rig.Part(holder, "FlankFaces", faces.ToMesh("FlankFaces"), emission: 0.35f);

        var pivot = new Vector3(0, pivotY, 0);
        rig.Drive(t =>
        {
            var q = TargetSetMeasures.RotZ(TargetSetMeasures.Wave(t, Period, Swing));
            rig.Mover.localRotation = q;
            // The Mover's origin is the target's centre, so rotation alone would only tilt it in
            // place. Rotating the arm of Length about the pivot moves the centre along the arc;
            // with no rotation it rests at y = RestY.
            rig.Mover.localPosition = pivot + Vector3.Transform(new Vector3(0, -Length, 0), q);
        });
        return rig.Finish();
    }
}

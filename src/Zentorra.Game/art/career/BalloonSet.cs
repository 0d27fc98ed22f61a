/*
 * Builds an animated set in which the target floats under a bunch of balloons. Build puts what
 * travels with the target under the Mover and leaves the peg, tank, tether and shadow on the
 * holder. The Drive callback poses the Mover from the time alone, then refits the tether and
 * shadow to that pose, while two Decor callbacks sway the main and the spare bunch on their own.
 * Tank adds to the same props builder as Build and is called before Finish hands the set back.
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art.Kit;

namespace Zentorra.Game.Art.Career;

/// <summary>
/// Set 7: a bunch of balloons carries the target, drifting and swaying on a tether pegged into the grass,
/// beside a helium tank with a few spare balloons tied on.
/// </summary>
internal static class BalloonSet
{
    public const float Period = 6f;
    const float DriftX = 0.55f, RestY = 0.65f, BobY = 0.28f, Roll = 4f;
    /// <summary>
    /// LoopY is 1.55 + 0.12 = 1.67, just above the boss's rim. RopeZ is the middle of the boss's
    /// depth, 0.04 + 0.4 / 2 = 0.24, written out by hand, so it has to follow if BossArt.Front or
    /// BossArt.Depth changes.
    /// </summary>
    const float LoopY = BossArt.Radius + 0.12f, RopeZ = 0.24f;
    static readonly Vector3 Stake = new(0.35f, TargetSetMeasures.Ground, 1.0f);

    public static TargetSetParts Build(World w, Transform holder)
    {
        var rig = new TargetSetScaffold(w, holder, 7);
        Color[] colors = [Palette.RingRed, Palette.RingGold, Palette.RingBlue, Color.Hex("#40C057"), Color.Hex("#CC5DE8"), Color.Hex("#FF922B"), Color.Hex("#F06595"), Palette.RingWhite, Color.Hex("#20C997")];

        // The bunch rides on the Mover and nods a little on its own.
        var bunch = ArtObjects.Empty(w, rig.Mover, "Bunch", new Vector3(0, LoopY, RopeZ));
        var balloons = new MeshBuilder(2000);
        var strings = new MeshBuilder(300);
        // Knots are offsets from the loop, not from the target's centre. Nine knots meet nine
        // colours, so each colour comes up once; the modulo below only matters if knots are added.
        ReadOnlySpan<Vector3> knots =
        [
            new(0f, 2.45f, 0f), new(-0.78f, 2.05f, 0.1f), new(0.8f, 2.1f, -0.05f), new(-0.4f, 2.95f, 0.25f), new(0.45f, 3.05f, 0.2f),
            new(-1.15f, 2.7f, 0.35f), new(1.2f, 2.75f, 0.3f), new(0.05f, 3.5f, 0.4f), new(-0.05f, 1.85f, -0.2f),
        ];
        for (int i = 0; i < knots.Length; i++)
        {
            float r = 0.48f + ArtNoise.Hash(i, 9) * 0.1f;
            PartyProps.Balloon(balloons, knots[i], r, colors[i % colors.Length], -knots[i].X * 0.18f);
            // The strings start at the bunch's own origin, which lies at the loop, so they stay
            // gathered there while the bunch nods.
            Shapes.Pole(strings, Vector3.Zero, knots[i], 0.012f, 3, Palette.Canvas, caps: false);
        }
        rig.Part(bunch.transform, "Balloons", balloons.ToMesh("Balloons"), emission: 0.12f);
        rig.Part(bunch.transform, "Strings", strings.ToMesh("Strings"));
        rig.Decor(bunch, t => bunch.transform.localRotation = TargetSetMeasures.RotZ(TargetSetMeasures.Wave(t, 2.6f, 3.5f, 0.7f)));

        // The loop the strings gather on, and the rope ring round the boss.
        rig.Rig.AddCylinder(0.1f, 0.1f, 0.05f, 8, Palette.MetalDark, Matrix4x4.CreateTranslation(0, LoopY - 0.05f, RopeZ));
        rig.Rig.AddBox(new Vector3(0, BossArt.Radius + 0.03f, RopeZ), new Vector3(0.12f, 0.18f, 0.12f), Palette.MetalDark);
        // This box spans y -1.65 to -1.51, so the tether's end at -1.63 is hidden inside it.
        rig.Rig.AddBox(new Vector3(0, -BossArt.Radius - 0.03f, RopeZ), new Vector3(0.12f, 0.14f, 0.12f), Palette.MetalDark);

        // Tether from a peg in the grass to the bottom of the boss, restretched every frame.
        var p = rig.Props;
        p.AddCylinder(0.06f, 0.04f, 0.3f, 5, Palette.WoodDark, Matrix4x4.CreateTranslation(Stake), smooth: false);
        for (int k = 0; k < 3; k++)
            p.AddCylinder(0.22f - k * 0.03f, 0.22f - k * 0.03f, 0.05f, 10, Palette.Canvas, Matrix4x4.CreateTranslation(Stake + new Vector3(0.35f, k * 0.05f, 0.1f)), capBottom: false);
        // The tether belongs to the holder, not the Mover, because its lower end has to stay at
        // the peg while the target drifts.
        var tether = rig.Rope(holder, "Tether", TargetSetMeasures.UnitRope(0.018f, Palette.Canvas));
        var shadow = rig.Part(holder, "Shadow", TargetSetMeasures.ShadowSpot(1.6f), new Vector3(0, TargetSetMeasures.Decal, 0.2f), unlit: true, transparent: true);

        Tank(rig, p, colors);

        rig.Drive(t =>
        {
            float x = TargetSetMeasures.Wave(t, Period, DriftX);
            // Half the period gives two 3-second bobs for one 6-second drift, so the combined path
            // still closes once per Period.
            float y = RestY + TargetSetMeasures.Wave(t, Period * 0.5f, BobY);
            rig.Mover.localPosition = new Vector3(x, y, 0);
            rig.Mover.localRotation = TargetSetMeasures.RotZ(TargetSetMeasures.Wave(t, Period, Roll, 0.8f));
            // Pose the Mover before this step: the upper end is found through it, and with the old
            // pose the rope would trail a frame behind the boss.
            TargetSetMeasures.Stretch(tether, Stake + new Vector3(0, 0.28f, 0), TargetSetMeasures.OnMover(rig.Mover, new Vector3(0, -BossArt.Radius - 0.08f, RopeZ)));
            // The spot under the target shrinks a little as it rises.
            float k = 1.1f - 0.25f * (y - RestY);
            shadow.transform.localPosition = new Vector3(x, TargetSetMeasures.Decal, 0.2f);
            shadow.transform.localScale = new Vector3(k, 1f, k * 0.55f);
        });
        return rig.Finish();
    }

    /// <summary>A striped helium tank on the left with three spare balloons bobbing on their strings.</summary>
    static void Tank(TargetSetScaffold rig, MeshBuilder p, Color[] colors)
    {
        var foot = new Vector3(-3.3f, TargetSetMeasures.Ground, 0.8f);
        p.AddCylinder(0.3f, 0.3f, 1.2f, 12, Palette.RoofAlt, Matrix4x4.CreateTranslation(foot));
        p.AddCylinder(0.305f, 0.305f, 0.12f, 12, Palette.Canvas, Matrix4x4.CreateTranslation(foot + new Vector3(0, 0.75f, 0)), capBottom: false, capTop: false);
        // Squashed to 0.6, the dome tops out at 1.2 + 0.18 = 1.38 above the foot. The valve starts
        // at 1.3, inside the dome, and ends at 1.55, the point where the spare strings meet.
        p.AddSphere(0.3f, 12, 4, Palette.RoofAlt, Matrix4x4.CreateScale(1f, 0.6f, 1f) * Matrix4x4.CreateTranslation(foot + new Vector3(0, 1.2f, 0)), smooth: true);
        p.AddCylinder(0.07f, 0.07f, 0.25f, 6, Palette.Metal, Matrix4x4.CreateTranslation(foot + new Vector3(0, 1.3f, 0)));
        var spare = ArtObjects.Empty(rig.W, rig.Holder, "Spares", foot + new Vector3(0, 1.55f, 0));
        var b = new MeshBuilder(800);
        var s = new MeshBuilder(60);
        ReadOnlySpan<Vector3> knots = [new(-0.55f, 1.3f, 0f), new(0.1f, 1.65f, 0.1f), new(0.6f, 1.2f, -0.05f)];
        for (int i = 0; i < knots.Length; i++)
        {
            PartyProps.Balloon(b, knots[i], 0.36f, colors[(i + 4) % colors.Length], -knots[i].X * 0.25f);
            Shapes.Pole(s, Vector3.Zero, knots[i], 0.01f, 3, Palette.Canvas, caps: false);
        }
        rig.Part(spare.transform, "Balloons", b.ToMesh("SpareBalloons"), emission: 0.12f);
        rig.Part(spare.transform, "Strings", s.ToMesh("SpareStrings"));
        rig.Decor(spare, t => spare.transform.localRotation = TargetSetMeasures.RotZ(TargetSetMeasures.Wave(t, 3.1f, 6f)));
    }
}

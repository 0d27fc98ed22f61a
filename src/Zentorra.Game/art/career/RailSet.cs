/*
 * Builds a complete target set in one call and registers the motion that runs it. Fixed track,
 * buffers and signals go into rig.Props in the holder's frame, while the carriage goes into
 * rig.Rig in the Mover's frame, so it travels with the Mover. The beacon and wheels are separate
 * parts under the Mover because they also turn on their own. Both callbacks compute their pose
 * directly from t and accumulate nothing, so any t can be shown without replaying earlier ones.
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art.Kit;

namespace Zentorra.Game.Art.Career;

/// <summary>Set 4: the target rides a little yellow carriage that slides left and right along a rail between two buffers.</summary>
internal static class RailSet
{
    public const float Period = 4.2f;
    /// <summary>
    /// Sideways reach from the middle. The carriage is 1.38 wide to each side, so at 1.1 it extends
    /// to 2.48, well short of the buffers at about 4.1.
    /// </summary>
    const float Slide = 1.1f;
    /// <summary>
    /// Height of the Mover in the holder's frame. Carriage parts that must meet the track subtract
    /// it again.
    /// </summary>
    const float RestY = 0.9f;
    const float RailEnd = 4.1f;
    /// <summary>
    /// Depths of the two rails, the front one nearer the shooter. Track, buffers, carriage body and
    /// wheels all use them, so they stay aligned when these change.
    /// </summary>
    const float ZFront = -0.2f, ZBack = 0.75f;
    const float WheelRadius = 0.17f;

    static readonly Color Hazard = Color.Hex("#FFC21A");

    public static TargetSetParts Build(World w, Transform holder)
    {
        var rig = new TargetSetScaffold(w, holder, 4);
        var p = rig.Props;
        float railTop = TargetSetMeasures.Ground + 0.2f;
        MechArt.Track(p, -RailEnd, RailEnd, TargetSetMeasures.Ground, ZFront, ZBack, railTop);

        // Buffer stops with a signal post at each end of the rail.
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // The block is 0.3 wide, so this centre puts its inner face exactly at RailEnd.
            float x = s * (RailEnd + 0.15f);
            float mid = (ZFront + ZBack) * 0.5f;
            p.AddBox(new Vector3(x, TargetSetMeasures.Ground + 0.35f, mid), new Vector3(0.3f, 0.7f, ZBack - ZFront + 0.4f), Palette.RingRed);
            // A white band lying on the red block's front face and standing out by 0.02; only its
            // front is drawn.
            p.AddBox(new Vector3(x, TargetSetMeasures.Ground + 0.35f, mid - (ZBack - ZFront) * 0.5f - 0.21f), new Vector3(0.32f, 0.18f, 0.02f), Palette.RingWhite, faces: BoxFaces.Front);
            // One pad for each rail. The turn takes its sign from s, so both pads grow inwards
            // from the block's inner face, from 4.1 to 3.9.
            foreach (float z in (ReadOnlySpan<float>)[ZFront, ZBack])
                p.AddCylinder(0.12f, 0.12f, 0.2f, 8, Palette.MetalDark, Matrix4x4.CreateRotationZ(s * MathF.PI * 0.5f) * Matrix4x4.CreateTranslation(x - s * 0.15f, TargetSetMeasures.Ground + 0.42f, z));
            var foot = new Vector3(s * (RailEnd + 0.75f), TargetSetMeasures.Ground, mid + 0.3f);
            PropArt.StripedPost(p, foot, 3.2f, 0.07f, Palette.RingWhite, Palette.RingBlack, 8, Palette.MetalDark);
            p.AddBox(foot + new Vector3(0, 2.65f, -0.06f), new Vector3(0.46f, 0.95f, 0.14f), Palette.RingBlack);
            // The signal box's front is at z = -0.13 relative to the foot; the disc lands at
            // -0.14, just in front, so it is not hidden.
            rig.Glow.AddDisc(0.15f, 12, Palette.RingRed, -0.08f, Matrix4x4.CreateTranslation(foot + new Vector3(0, 2.88f, -0.06f)));
            rig.Glow.AddDisc(0.15f, 12, Color.Hex("#51CF66"), -0.08f, Matrix4x4.CreateTranslation(foot + new Vector3(0, 2.42f, -0.06f)));
        }

        // The carriage, in the Mover's frame: a striped bogie on four wheels, a cradle for the boss.
        float wheelY = railTop - RestY + WheelRadius;
        // Heights in the Mover's frame. The axle height above takes railTop, removes RestY and
        // adds the wheel radius, so the wheels touch the rail. The deck fills the space from just
        // over the axles to 0.02 above the boss's lowest point, overlapping it slightly.
        float deck0 = wheelY + 0.02f, deck1 = -BossArt.Radius + 0.02f;
        var r = rig.Rig;
        r.AddBox(new Vector3(0, (deck0 + deck1) * 0.5f, (ZFront + ZBack) * 0.5f), new Vector3(2.6f, deck1 - deck0, ZBack - ZFront + 0.1f), Hazard);
        // Black chevrons across the front plate.
        for (int i = 0; i < 7; i++)
        {
            float x = -1.2f + i * 0.4f;
            // The plate's front is at ZFront - 0.05, so the stripes sit 0.005 before it.
            float z = ZFront - 0.055f;
            r.AddQuad(new(x, deck0, z), new(x + 0.12f, deck1, z), new(x + 0.3f, deck1, z), new(x + 0.18f, deck0, z), Palette.RingBlack);
        }
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Cradle arms and a lamp on each end.
            Shapes.Beam(r, new Vector3(s * 0.55f, deck1, 0.25f), new Vector3(s * 1.05f, -1.12f, 0.25f), 0.12f, 0.12f, Palette.MetalDark);
            r.AddBox(new Vector3(s * 1.34f, (deck0 + deck1) * 0.5f, 0.27f), new Vector3(0.08f, deck1 - deck0 + 0.05f, 1.1f), Palette.MetalDark);
            // Set further forward than the stripes, so the lamps stay visible where they overlap.
            rig.RigGlow.AddDisc(0.06f, 8, Palette.LampWarm, ZFront - 0.07f, Matrix4x4.CreateTranslation(s * 1.15f, (deck0 + deck1) * 0.5f + 0.04f, 0));
        }

        // A yellow mast frame behind the boss with a turning beacon, so the carriage reads from afar.
        const float frameZ = 0.62f;
        float frameTop = BossArt.Radius + 0.35f;
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
            Shapes.Beam(r, new Vector3(s * 1.15f, deck1, frameZ), new Vector3(s * 0.35f, frameTop, frameZ), 0.14f, 0.14f, Hazard);
        r.AddBox(new Vector3(0, frameTop, frameZ), new Vector3(0.95f, 0.18f, 0.18f), Hazard);
        r.AddCylinder(0.12f, 0.12f, 0.08f, 8, Palette.RingBlack, Matrix4x4.CreateTranslation(0, frameTop + 0.09f, frameZ));
        var beacon = new MeshBuilder(100);
        beacon.AddCylinder(0.1f, 0.09f, 0.2f, 8, Color.Hex("#FF8C1A"), smooth: true);
        // Placed off the axis on purpose: a plain round lamp would look still while turning.
        beacon.AddBox(new Vector3(0.06f, 0.1f, 0), new Vector3(0.05f, 0.14f, 0.16f), Palette.LampGlow);
        var lamp = rig.Part(rig.Mover, "Beacon", beacon.ToMesh("Beacon"), new Vector3(0, frameTop + 0.17f, frameZ), unlit: true);
        // One turn for every 1.5 of t.
        rig.Decor(lamp, t => lamp.transform.localRotation = TargetSetMeasures.RotY(-360f * t / 1.5f));

        // All the wheels share this one mesh; only their transforms differ.
        var wheelMesh = MechArt.Wheel(WheelRadius, 0.07f, 5, Palette.MetalDark, Palette.Metal, Palette.RingRed, 14);
        var wheels = new List<Transform>();
        foreach (float x in (ReadOnlySpan<float>)[-0.85f, 0.85f])
            foreach (float z in (ReadOnlySpan<float>)[ZFront - 0.03f, ZBack + 0.03f])
                wheels.Add(rig.Part(rig.Mover, "Wheel", wheelMesh, new Vector3(x, wheelY, z)).transform);

        rig.Drive(t =>
        {
            float x = TargetSetMeasures.Wave(t, Period, Slide);
            rig.Mover.localPosition = new Vector3(x, RestY, 0);
            // Resets any turn left on the Mover, since this callback sets its whole pose.
            rig.Mover.localRotation = Quaternion.Identity;
            // Wheels roll with the slide, without slipping.
            var spin = TargetSetMeasures.RotZ(-x / WheelRadius * Euler.Rad2Deg);
            foreach (var wt in wheels) wt.localRotation = spin;
        });
        // Comes last, after the geometry, parts and callbacks have been handed to the rig.
        return rig.Finish();
    }
}

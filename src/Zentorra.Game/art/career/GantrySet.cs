using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art.Kit;

namespace Zentorra.Game.Art.Career;

/// <summary>Set 3: the target hangs on two ropes from a wooden gantry and swings gently from side to side like a pendulum.</summary>
internal static class GantrySet
{
    // A rope this long swings in about this period on its own, so the sway looks natural.
    public const float Period = 3.6f;
    const float Swing = 12f;
    const float RestY = 0.3f;
    const float Length = 3.45f;
    const float LegX = 2.95f;
    const float BeamZ = 0.3f;

    public static TargetSetParts Build(World w, Transform holder)
    {
        var rig = new TargetSetScaffold(w, holder, 3);
        float pivotY = RestY + Length;
        float beamY = pivotY + 0.12f;
        var p = rig.Props;

        // Two A-frames splayed front to back, tied by a crossbeam and knee braces.
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            float x = s * LegX;
            var apex = new Vector3(x, beamY, BeamZ);
            var front = new Vector3(x + s * 0.25f, TargetSetMeasures.Ground + 0.04f, BeamZ - 1.0f);
            var back = new Vector3(x + s * 0.25f, TargetSetMeasures.Ground + 0.04f, BeamZ + 1.0f);
            Shapes.Beam(p, front, apex, 0.2f, 0.2f, Palette.Wood);
            Shapes.Beam(p, back, apex, 0.2f, 0.2f, Palette.WoodDark);
            Shapes.Beam(p, Vector3.Lerp(front, apex, 0.3f), Vector3.Lerp(back, apex, 0.3f), 0.12f, 0.12f, Palette.WoodLight);
            foreach (var f in (ReadOnlySpan<Vector3>)[front, back])
                p.AddBox(new Vector3(f.X, TargetSetMeasures.Ground + 0.05f, f.Z), new Vector3(0.36f, 0.1f, 0.36f), Palette.WoodDark);
            Shapes.Beam(p, new Vector3(x, beamY - 1.0f, BeamZ), new Vector3(x - s * 0.9f, beamY - 0.05f, BeamZ), 0.12f, 0.12f, Palette.Wood);
            // A small flag on each frame's top.
            PropArt.FlagPole(p, rig.Trim, apex + new Vector3(0, 0.15f, 0), 1.3f, 0.035f);
            rig.Flag(holder, apex + new Vector3(0.03f, 1.38f, 0), 0.9f, 0.5f, s < 0 ? Palette.RingRed : Palette.RingBlue, Palette.RingGold, s < 0 ? 1 : 2);
        }
        PropArt.Bunting(p, new Vector3(-LegX + 0.2f, beamY - 0.2f, BeamZ - 0.2f), new Vector3(LegX - 0.2f, beamY - 0.2f, BeamZ - 0.2f), 11, 0.3f, 2);
        p.AddBox(new Vector3(0, beamY + 0.07f, BeamZ), new Vector3(LegX * 2f + 0.8f, 0.26f, 0.26f), Palette.WoodLight);
        // Iron caps on the beam ends and the hanging shackle in the middle.
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
            p.AddBox(new Vector3(s * (LegX + 0.3f), beamY + 0.07f, BeamZ), new Vector3(0.2f, 0.3f, 0.3f), Palette.MetalDark);
        p.AddBox(new Vector3(0, beamY - 0.1f, BeamZ), new Vector3(0.3f, 0.2f, 0.32f), Palette.MetalDark);
        p.AddCylinder(0.09f, 0.09f, 0.36f, 8, Palette.Metal, Matrix4x4.CreateRotationX(MathF.PI * 0.5f) * Matrix4x4.CreateTranslation(0, pivotY, BeamZ - 0.18f));
        // A sign board on the beam with a painted bullseye.
        p.AddBox(new Vector3(0, beamY + 0.62f, BeamZ + 0.05f), new Vector3(2.2f, 0.8f, 0.1f), Palette.Canvas);
        p.AddBox(new Vector3(0, beamY + 0.62f, BeamZ + 0.08f), new Vector3(2.36f, 0.96f, 0.06f), Palette.RingRed);
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
            Shapes.Beam(p, new Vector3(s * 0.8f, beamY + 0.2f, BeamZ + 0.05f), new Vector3(s * 0.8f, beamY + 0.3f, BeamZ + 0.05f), 0.06f, 0.06f, Palette.WoodDark);
        var sign = Matrix4x4.CreateTranslation(0, beamY + 0.62f, BeamZ - 0.01f);
        BossArt.AddMiniFace(rig.Trim, sign, 0.22f, 24);
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
            rig.Trim.AddSphere(0.1f, 6, 4, Palette.RingGold, Matrix4x4.CreateTranslation(s * 0.75f, beamY + 0.62f, BeamZ - 0.04f), smooth: true);

        // Two ropes in a V from the boss's shoulders to the pivot, riding with the target.
        float shoulderX = 0.75f;
        float shoulderY = MathF.Sqrt(BossArt.Radius * BossArt.Radius - shoulderX * shoulderX);
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Shapes.Pole(rig.Rig, new Vector3(s * shoulderX, shoulderY - 0.05f, BeamZ), new Vector3(0, Length - 0.08f, BeamZ), 0.035f, 5, Palette.Canvas);
            rig.Rig.AddBox(new Vector3(s * shoulderX, shoulderY, BeamZ), new Vector3(0.12f, 0.14f, 0.5f), Palette.MetalDark);
        }
        rig.Rig.AddCylinder(0.12f, 0.12f, 0.2f, 8, Palette.MetalDark, Matrix4x4.CreateRotationX(MathF.PI * 0.5f) * Matrix4x4.CreateTranslation(0, Length - 0.06f, BeamZ - 0.1f));

        var pivot = new Vector3(0, pivotY, 0);
        rig.Drive(t =>
        {
            var q = TargetSetMeasures.RotZ(TargetSetMeasures.Wave(t, Period, Swing));
            rig.Mover.localRotation = q;
            rig.Mover.localPosition = pivot + Vector3.Transform(new Vector3(0, -Length, 0), q);
        });
        return rig.Finish();
    }
}

using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art.Kit;

namespace Zentorra.Game.Art.Career;

/// <summary>
/// Set 10: the target sits in the middle of a big gold ring studded with bulbs, held by spokes; ring, spokes and target
/// turn together on an axle carried by a painted stand, so the face keeps to the shooter while it spins.
/// </summary>
internal static class RingFrameSet
{
    public const float Period = 6f;
    const float RestY = 0.85f;
    const float RingRadius = 1.98f, Tube = 0.1f;
    const int Bulbs = 16, Spokes = 6;
    const float AxleZ = 0.95f;

    static readonly Color Stand = Color.Hex("#7048E8");
    static readonly Color StandDark = Color.Hex("#5F3DC4");

    public static TargetSetParts Build(World w, Transform holder)
    {
        var rig = new TargetSetScaffold(w, holder, 10);
        var gold = rig.RigTrim;
        // The ring, centred on the face plane, well outside the face.
        const int n = 48;
        var path = new Vector3[n + 1];
        var radii = new Vector2[n + 1];
        for (int i = 0; i <= n; i++)
        {
            float a = MathF.Tau * i / n;
            path[i] = new Vector3(MathF.Cos(a) * RingRadius, MathF.Sin(a) * RingRadius, 0.05f);
            radii[i] = new Vector2(Tube, Tube * 1.6f);
        }
        gold.AddTube(path, radii, 6, Palette.RingGold, Vector3.UnitZ, caps: false);
        for (int i = 0; i < Spokes; i++)
        {
            float a = MathF.Tau * (i + 0.5f) / Spokes;
            var d = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
            Shapes.Beam(rig.Rig, d * (BossArt.Radius - 0.05f) + new Vector3(0, 0, 0.25f), d * (RingRadius - Tube * 0.5f) + new Vector3(0, 0, 0.1f), 0.08f, 0.08f, Palette.RingWhite);
        }
        for (int i = 0; i < Bulbs; i++)
        {
            float a = MathF.Tau * i / Bulbs;
            var c = new Vector3(MathF.Cos(a) * RingRadius, MathF.Sin(a) * RingRadius, 0.05f - Tube * 1.6f);
            // Warm and white bulbs alternate, so the turn is easy to follow.
            rig.RigGlow.AddSphere(0.085f, 6, 4, i % 2 == 0 ? Palette.LampWarm : Palette.RingRed, Matrix4x4.CreateTranslation(c), smooth: true);
        }
        // Hub and axle behind the boss.
        rig.Rig.AddCylinder(0.5f, 0.5f, 0.12f, 16, StandDark, Matrix4x4.CreateRotationX(MathF.PI * 0.5f) * Matrix4x4.CreateTranslation(0, 0, BossArt.Back));
        gold.AddCylinder(0.2f, 0.2f, AxleZ - BossArt.Back + 0.1f, 10, Palette.RingGold, Matrix4x4.CreateRotationX(MathF.PI * 0.5f) * Matrix4x4.CreateTranslation(0, 0, BossArt.Back));

        // The stand: two legs in an A from a round stage to the axle, a bearing block on top.
        var p = rig.Props;
        float g = TargetSetMeasures.Ground;
        var bearing = new Vector3(0, RestY, AxleZ + 0.2f);
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Shapes.Beam(p, new Vector3(s * 1.7f, g + 0.25f, AxleZ + 0.25f), bearing + new Vector3(s * 0.15f, 0, 0), 0.22f, 0.22f, Stand);
            Shapes.Beam(p, new Vector3(s * 1.1f, g + 0.25f, AxleZ + 1.2f), bearing + new Vector3(s * 0.1f, 0, 0.1f), 0.16f, 0.16f, StandDark);
        }
        p.AddBox(bearing, new Vector3(0.6f, 0.6f, 0.5f), StandDark);
        rig.Trim.AddSphere(0.14f, 8, 5, Palette.RingGold, Matrix4x4.CreateTranslation(bearing + new Vector3(0, 0.36f, 0)), smooth: true);
        // A low round stage, striped, under the whole thing.
        p.AddCylinder(2.5f, 2.4f, 0.14f, 24, Palette.RingWhite, Matrix4x4.CreateTranslation(0, g, 0.7f));
        p.AddCylinder(2.4f, 2.3f, 0.11f, 24, Stand, Matrix4x4.CreateTranslation(0, g + 0.14f, 0.7f));
        for (int i = 0; i < 12; i++)
        {
            float a = MathF.Tau * i / 12f;
            rig.Glow.AddSphere(0.07f, 5, 3, Palette.LampWarm, Matrix4x4.CreateTranslation(MathF.Cos(a) * 2.42f, g + 0.07f, 0.7f + MathF.Sin(a) * 2.42f), smooth: true);
        }

        rig.Drive(t =>
        {
            rig.Mover.localPosition = new Vector3(0, RestY, 0);
            // One calm turn per period, the same way round as a clock.
            rig.Mover.localRotation = TargetSetMeasures.RotZ(-360f * (t / Period - MathF.Floor(t / Period)));
        });
        return rig.Finish();
    }
}

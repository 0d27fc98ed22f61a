/*
 * Assembles the last target stand from two groups of geometry. What turns with the target goes
 * into Rig and RigTrim, measured from the target's own centre. The still scenery goes into Props
 * and Trim, measured from the stand's ground, so a height carried from one group to the other must
 * allow for RestY. Build makes the gold boss first, since the scaffold takes it when constructed,
 * then adds the rim ornaments, lets four helpers add the scenery to the same scaffold, registers
 * the motion and calls Finish last. The flames are separate parts with their own per-frame motion.
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art.Kit;

namespace Zentorra.Game.Art.Career;

/// <summary>
/// Set 13, the finale: a golden target ringed with laurels and crowned with a star turns slowly to and fro on a
/// marble pedestal, before a sunburst, between two flaming braziers, at the end of a red carpet.
/// </summary>
internal static class FinaleSet
{
    /// <summary>
    /// Time of one full turn to and fro; the bob runs at half of it, so the target rises and dips
    /// twice per turn.
    /// </summary>
    public const float Period = 6f;
    /// <summary>
    /// Degrees to either side of straight ahead.
    /// </summary>
    const float Turn = 18f;
    /// <summary>
    /// RestY is the height of the target's centre. The spindle, the sunburst and its halo are
    /// placed from it too, so they follow when it changes.
    /// </summary>
    const float RestY = 1.25f, Bob = 0.05f;
    // The marble steps end here; a short plinth on top takes the spindle.
    const float StepsTop = TargetSetMeasures.Ground + 0.36f, PlinthTop = StepsTop + 0.13f;
    /// <summary>
    /// The spindle and the whole pedestal stand at SpindleZ + 0.15, worked out separately in Build
    /// and Pedestal; change both together or the spindle misses its plinth.
    /// </summary>
    const float SpindleZ = 0.2f;

    static readonly Color Marble = Color.Hex("#F4F1EA");
    static readonly Color MarbleShade = Color.Hex("#DAD4C8");
    static readonly Color Carpet = Color.Hex("#C2255C");
    static readonly Color GoldDeep = Color.Hex("#E0A100");
    static readonly Color GoldPale = Color.Hex("#FFE58A");
    static readonly Color Laurel = Color.Hex("#3E8E41");
    static readonly Color LaurelLight = Color.Hex("#74B816");

    public static TargetSetParts Build(World w, Transform holder)
    {
        var boss = new MeshBuilder(1200);
        BossArt.Add(boss, Matrix4x4.Identity, 1f, [GoldPale, Palette.RingGold, GoldDeep], GoldDeep, Palette.BossBand);
        var rig = new TargetSetScaffold(w, holder, 13, boss: boss.ToMesh("GoldenBoss"), bossEmission: 0.22f);
        var gold = rig.RigTrim;
        float g = TargetSetMeasures.Ground;

        // Ornate rim: a gold tube round the boss with studs, laurels along both sides, a star on top.
        const int n = 48;
        // One point more than there are segments: the last, at a full turn, falls on the first and
        // closes the ring, which is why the tube needs no caps.
        var path = new Vector3[n + 1];
        var radii = new Vector2[n + 1];
        for (int i = 0; i <= n; i++)
        {
            float a = MathF.Tau * i / n;
            path[i] = new Vector3(MathF.Cos(a), MathF.Sin(a), 0) * (BossArt.Radius + 0.06f) + new Vector3(0, 0, 0.08f);
            radii[i] = new Vector2(0.085f);
        }
        gold.AddTube(path, radii, 6, Palette.RingGold, Vector3.UnitZ, caps: false);
        for (int i = 0; i < 16; i++)
        {
            // The half step keeps studs off the very top and bottom. With 22.5 degrees between
            // them, studs 3 and 4 sit at 78.75 and 101.25 degrees, either side of the star's stem
            // at 90.
            float a = MathF.Tau * (i + 0.5f) / 16f;
            gold.AddSphere(0.07f, 6, 4, GoldPale, Matrix4x4.CreateTranslation(MathF.Cos(a) * (BossArt.Radius + 0.06f), MathF.Sin(a) * (BossArt.Radius + 0.06f), -0.02f), smooth: true);
        }
        var laurel = Matrix4x4.Identity;
        // The two branches mirror each other about the vertical: an angle d on one becomes 180 - d
        // on the other, so -100 to 55 turns into -80 to -235. Each starts 10 degrees past the
        // bottom, which makes them cross, and stops 35 degrees short of the top to leave room for
        // the star.
        PartyProps.Laurel(rig.Rig, laurel, BossArt.Radius + 0.3f, -100f, 55f, 9, 0.42f, Laurel, LaurelLight, 0.02f);
        PartyProps.Laurel(rig.Rig, laurel, BossArt.Radius + 0.3f, -80f, -235f, 9, 0.42f, Laurel, LaurelLight, 0.02f);
        // A red ribbon bow where the branches cross at the bottom.
        float bowY = -BossArt.Radius - 0.3f;
        // The knot reaches forward to z = -0.1, in front of the loops at -0.06, so it covers the
        // point where they meet. The loops are double-sided because mirroring by s reverses their
        // winding.
        gold.AddBox(new Vector3(0, bowY, -0.05f), new Vector3(0.2f, 0.18f, 0.1f), Palette.BossBand);
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
            gold.AddTriangle(new(0, bowY, -0.06f), new(s * 0.42f, bowY + 0.19f, -0.06f), new(s * 0.42f, bowY - 0.17f, -0.06f), Palette.BossBand, doubleSided: true);
        PartyProps.Star(gold, Matrix4x4.CreateTranslation(0, BossArt.Radius + 0.55f, 0.02f), 0.4f, 0.14f, Palette.RingGold, GoldDeep);
        // Stem from the rim up to Radius + 0.3, ending behind the star so that it doesn't seem to
        // float.
        gold.AddCylinder(0.06f, 0.06f, 0.25f, 6, GoldDeep, Matrix4x4.CreateTranslation(0, BossArt.Radius + 0.05f, 0.1f));
        // The spindle the target turns on, down into the pedestal.
        float spindleFoot = PlinthTop - RestY - Bob - 0.12f;
        // The foot is in the target's space, hence the minus RestY. Taking off Bob and 0.12 as
        // well leaves it 0.12 below the plinth top even when the target is Bob above rest, so no
        // gap opens. The length brings the upper end 0.1 inside the boss's lower edge.
        gold.AddCylinder(0.12f, 0.12f, -BossArt.Radius + 0.1f - spindleFoot, 10, GoldDeep, Matrix4x4.CreateTranslation(0, spindleFoot, SpindleZ + 0.15f));

        Pedestal(rig, g);
        Sunburst(rig, g);
        Braziers(rig, g);
        CarpetAndRopes(rig, g);

        rig.Drive(t =>
        {
            // Only the mover is changed each frame; boss, laurels, star and spindle ride on it
            // while the scenery stays put.
            rig.Mover.localPosition = new Vector3(0, RestY + TargetSetMeasures.Wave(t, Period * 0.5f, Bob), 0);
            rig.Mover.localRotation = TargetSetMeasures.RotY(TargetSetMeasures.Wave(t, Period, Turn));
        });
        return rig.Finish();
    }

    /// <summary>Three marble steps and a fluted drum with gold bands, topped where the spindle enters.</summary>
    static void Pedestal(TargetSetScaffold rig, float g)
    {
        var p = rig.Props;
        float z = SpindleZ + 0.15f;
        // The boxes fill 0 to 0.18 and 0.18 to 0.36 above the ground. The second must end at
        // StepsTop, which the plinth and the spindle are measured from.
        p.AddBox(new Vector3(0, g + 0.09f, z), new Vector3(3.2f, 0.18f, 2.3f), MarbleShade);
        p.AddBox(new Vector3(0, g + 0.27f, z), new Vector3(2.5f, 0.18f, 1.8f), Marble);
        // Each gold strip lies against its step's front face, half the step's depth ahead of z
        // (1.15 here, 0.9 above), with its top edge level with the step.
        rig.Trim.AddBox(new Vector3(0, g + 0.165f, z - 1.15f - 0.01f), new Vector3(3.2f, 0.03f, 0.02f), Palette.RingGold, faces: BoxFaces.Front);
        rig.Trim.AddBox(new Vector3(0, StepsTop - 0.015f, z - 0.9f - 0.01f), new Vector3(2.5f, 0.03f, 0.02f), Palette.RingGold, faces: BoxFaces.Front);
        // The drum stops 0.04 short of PlinthTop and the gold band starts 0.05 below it, so they
        // overlap by 0.01 and leave no slit.
        p.AddCylinder(0.5f, 0.42f, PlinthTop - StepsTop - 0.04f, 12, Marble, Matrix4x4.CreateTranslation(0, StepsTop, z), smooth: false);
        rig.Trim.AddCylinder(0.44f, 0.44f, 0.05f, 14, Palette.RingGold, Matrix4x4.CreateTranslation(0, PlinthTop - 0.05f, z));
    }

    /// <summary>Gold and cream rays fanning out behind the target, hidden where the target covers them.</summary>
    static void Sunburst(TargetSetScaffold rig, float g)
    {
        var b = rig.Trim;
        const int rays = 20;
        var c = new Vector3(0, RestY, 1.35f);
        for (int i = 0; i < rays; i++)
        {
            // Each ray takes 18 degrees, with its tip at the middle angle: ray 0 has its base at 0
            // and 18 and its tip at 9. Neighbours share a base point, and even rays are longer and
            // darker.
            float a0 = MathF.Tau * i / rays, a1 = MathF.Tau * (i + 1) / rays, am = (a0 + a1) * 0.5f;
            float reach = i % 2 == 0 ? 3.3f : 2.7f;
            var col = i % 2 == 0 ? Palette.RingGold : GoldPale;
            var p0 = c + new Vector3(MathF.Cos(a0), MathF.Sin(a0), 0) * 1.2f;
            var p1 = c + new Vector3(MathF.Cos(a1), MathF.Sin(a1), 0) * 1.2f;
            var tip = c + new Vector3(MathF.Cos(am), MathF.Sin(am), 0) * reach;
            // Rays below the grass line are left out.
            if (tip.Y < g + 0.3f) continue;
            b.AddTriangle(p0, p1, tip, col);
        }
        var halo = new MeshBuilder(100);
        // Kept above the grass: the glow must not show through from under the turf.
        PartyProps.Halo(halo, c + new Vector3(0, 0, 0.05f), RestY - TargetSetMeasures.Ground, Palette.CentreGlow, 0.6f, 24);
        rig.Part(rig.Holder, "Halo", halo.ToMesh("Halo"), unlit: true, transparent: true);
    }

    /// <summary>Tall braziers either side: a fluted column, a gold bowl and a flickering flame.</summary>
    static void Braziers(TargetSetScaffold rig, float g)
    {
        var flame = PartyProps.Flame(0.36f, 0.9f);
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var foot = new Vector3(s * 3.55f, g, 0.4f);
            rig.Props.AddBox(foot + new Vector3(0, 0.12f, 0), new Vector3(0.8f, 0.24f, 0.8f), MarbleShade);
            rig.Props.AddCylinder(0.26f, 0.22f, 2.3f, 10, Marble, Matrix4x4.CreateTranslation(foot + new Vector3(0, 0.24f, 0)), smooth: false);
            rig.Trim.AddCylinder(0.3f, 0.3f, 0.1f, 12, Palette.RingGold, Matrix4x4.CreateTranslation(foot + new Vector3(0, 0.24f, 0)));
            // Top of the column: 0.24 of base plus 2.3 of shaft. Bowl, embers and flame are all
            // stacked from here.
            float bowl = 2.54f;
            rig.Trim.AddCylinder(0.2f, 0.55f, 0.35f, 12, Palette.RingGold, Matrix4x4.CreateTranslation(foot + new Vector3(0, bowl, 0)), smooth: false, capTop: false);
            // Embers fill the open bowl; the disc's top, at 0.33 + 0.02, is level with the 0.35
            // rim.
            rig.Trim.AddCylinder(0.55f, 0.55f, 0.02f, 12, GoldDeep, Matrix4x4.CreateTranslation(foot + new Vector3(0, bowl + 0.33f, 0)), capBottom: false);
            var f = rig.Part(rig.Holder, "Flame", flame, foot + new Vector3(0, bowl + 0.33f, 0), unlit: true);
            var glow = new MeshBuilder(60);
            PartyProps.Halo(glow, Vector3.Zero, 1.3f, Palette.LampWarm, 0.5f, 16);
            // A child of the flame, so the glow stretches and leans with it.
            rig.Part(f.transform, "Glow", glow.ToMesh("FlameGlow"), new Vector3(0, 0.45f, -0.3f), unlit: true, transparent: true);
            // Sets the right flame out of step with the left.
            float phase = s < 0 ? 0f : 2.1f;
            rig.Decor(f, t =>
            {
                // Height swings between 0.82 and 1.18. The sine rates are not multiples of one
                // another, so the flicker shows no short repeat.
                float k = 1f + 0.12f * MathF.Sin(t * 7.3f + phase) + 0.06f * MathF.Sin(t * 13.1f + phase * 2f);
                f.transform.localScale = new Vector3(1f + 0.05f * MathF.Sin(t * 9.7f + phase), k, 1f);
                f.transform.localRotation = TargetSetMeasures.RotZ(4f * MathF.Sin(t * 5.1f + phase));
            });
        }
    }

    /// <summary>A red carpet with gold edges up to the steps, lined by gold posts and velvet ropes.</summary>
    static void CarpetAndRopes(TargetSetScaffold rig, float g)
    {
        // Lays a rectangle that is built facing -z down flat, facing up.
        var flat = Matrix4x4.CreateRotationX(MathF.PI * 0.5f);
        // The lowest step's front is at z = -0.8, so the carpet ends 0.1 before it.
        const float z0 = -4.5f, z1 = -0.9f;
        rig.Props.AddRect(2.0f, z1 - z0, Carpet, flat * Matrix4x4.CreateTranslation(0, TargetSetMeasures.Decal, (z0 + z1) * 0.5f));
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
            rig.Trim.AddRect(0.1f, z1 - z0, Palette.RingGold, flat * Matrix4x4.CreateTranslation(s * 0.95f, TargetSetMeasures.Decal + 0.005f, (z0 + z1) * 0.5f));
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            float x = s * 1.5f;
            ReadOnlySpan<float> zs = [-4.2f, -2.6f, -1.0f];
            foreach (float z in zs)
            {
                var foot = new Vector3(x, g, z);
                rig.Trim.AddCylinder(0.16f, 0.12f, 0.06f, 10, GoldDeep, Matrix4x4.CreateTranslation(foot));
                rig.Trim.AddCylinder(0.035f, 0.035f, 0.9f, 6, Palette.RingGold, Matrix4x4.CreateTranslation(foot));
                rig.Trim.AddSphere(0.07f, 6, 4, GoldPale, Matrix4x4.CreateTranslation(foot + new Vector3(0, 0.95f, 0)), smooth: true);
            }
            // Three posts give two spans a side.
            for (int i = 0; i + 1 < zs.Length; i++)
            {
                var a = new Vector3(x, g + 0.85f, zs[i]);
                var b = new Vector3(x, g + 0.85f, zs[i + 1]);
                const int pieces = 6;
                for (int k = 0; k < pieces; k++)
                {
                    // Sag is zero at both posts and 0.22 in the middle, where the rope hangs 0.63
                    // above the ground. Consecutive pieces share an end point, so the rope has no
                    // breaks.
                    Vector3 At(float u) => Vector3.Lerp(a, b, u) - new Vector3(0, MathF.Sin(u * MathF.PI) * 0.22f, 0);
                    Shapes.Pole(rig.Props, At(k / (float)pieces), At((k + 1) / (float)pieces), 0.035f, 5, Carpet, caps: false);
                }
            }
        }
    }
}

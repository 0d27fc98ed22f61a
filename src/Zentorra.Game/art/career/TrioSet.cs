using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art.Kit;

namespace Zentorra.Game.Art.Career;

/// <summary>Set 2: the classic line of three targets on easels under bunting; the main one in the middle stands still.</summary>
internal static class TrioSet
{
    public const float Period = 0f;
    const float SideX = 3.55f, SideZ = 1.1f, SideScale = 0.72f;

    public static TargetSetParts Build(World w, Transform holder)
    {
        var rig = new TargetSetScaffold(w, holder, 2, keepEasel: true);
        var faces = new MeshBuilder(2000);
        float sideY = TargetSetMeasures.Ground + BossArt.Radius * SideScale + 0.02f;
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var c = new Vector3(s * SideX, sideY, SideZ);
            BossArt.AddMiniFace(faces, Matrix4x4.CreateTranslation(c), SideScale);
            BossArt.Add(rig.Props, Matrix4x4.CreateTranslation(c), SideScale, BossArt.StrawCoil, Palette.Straw, Palette.BossBand, 32);
            PropArt.Easel(rig.Props, c, SideScale, TargetSetMeasures.Ground);
            // Two bales by each side target, one turned, as if the range crew left them there.
            PropArt.Bale(rig.Props, new Vector3(s * (SideX + 1.35f), TargetSetMeasures.Ground, SideZ - 0.9f), s * 0.3f);
            PropArt.Bale(rig.Props, new Vector3(s * (SideX + 1.25f), TargetSetMeasures.Ground + 0.5f, SideZ - 0.85f), -s * 0.15f, 0.9f);
        }
        rig.Part(holder, "SideFaces", faces.ToMesh("SideFaces"), emission: 0.35f);

        // Bunting between two tall poles, high over all three.
        var poleL = new Vector3(-5.6f, TargetSetMeasures.Ground, 2.4f);
        var poleR = new Vector3(5.6f, TargetSetMeasures.Ground, 2.4f);
        const float height = 4.6f;
        PropArt.FlagPole(rig.Props, rig.Trim, poleL, height);
        PropArt.FlagPole(rig.Props, rig.Trim, poleR, height);
        var top = new Vector3(0, height - 0.1f, 0);
        PropArt.Bunting(rig.Props, poleL + top, poleR + top, 14, 0.42f, 3);
        PropArt.Bunting(rig.Props, poleL + top - new Vector3(0, 0.5f, 0), poleR + top - new Vector3(0, 0.5f, 0), 12, 0.34f, 6);

        // The middle target is the fixed one: its animator only holds it at rest.
        rig.Drive(_ =>
        {
            rig.Mover.localPosition = Vector3.Zero;
            rig.Mover.localRotation = Quaternion.Identity;
        });
        return rig.Finish();
    }
}

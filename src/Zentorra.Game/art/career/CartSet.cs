/*
 * Builds an animated set in which the target rolls sideways on a wagon. Build models the wagon,
 * its canopy and its wheels in the Mover's frame, so one change of the Mover's position carries
 * them all, while the ruts and chocks go into the props and stay on the ground. The Drive callback
 * derives both the wagon's position and the wheels' turn from the same sideways offset, which
 * keeps the two in step. Heights build on one another from the ground up: axle, bed, posts,
 * canopy.
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art.Kit;

namespace Zentorra.Game.Art.Career;

/// <summary>Set 8: the target rides a red show wagon under a striped canopy that rolls back and forth on its big spoked wheels.</summary>
internal static class CartSet
{
    public const float Period = 5f;
    const float Roll = 1.1f;
    /// <summary>
    /// Height of the Mover over the holder's origin. Build subtracts it to find the grass and Drive
    /// applies it again, so both must use the same value or the wheels leave the ground.
    /// </summary>
    const float RestY = 0.55f;
    const float WheelRadius = 0.58f;
    const float AxleX = 1.78f;
    const float FrontZ = 0.12f, BackZ = 1.5f;

    static readonly Color Wagon = Color.Hex("#D6336C");
    static readonly Color WagonDark = Color.Hex("#A61E4D");

    public static TargetSetParts Build(World w, Transform holder)
    {
        var rig = new TargetSetScaffold(w, holder, 8);
        var r = rig.Rig;
        var gold = rig.RigTrim;
        // In the Mover's frame the grass is this far down.
        float g = TargetSetMeasures.Ground - RestY;
        // One wheel radius above the grass, so the rims just touch it.
        float axleY = g + WheelRadius;
        float bed0 = axleY + 0.12f, bed1 = bed0 + 0.22f;
        float midZ = (FrontZ + BackZ) * 0.5f;
        const float half = 2.35f;

        // The wagon bed with low side boards and gold bands.
        r.AddBox(new Vector3(0, (bed0 + bed1) * 0.5f, midZ), new Vector3(half * 2f, bed1 - bed0, BackZ - FrontZ), WagonDark);
        r.AddBox(new Vector3(0, bed1 + 0.2f, FrontZ + 0.05f), new Vector3(half * 2f, 0.4f, 0.1f), Wagon);
        // The band's front lies at z 0.09 and the side board's at 0.12, so the gold stands 0.03
        // proud and does not share a plane with the board.
        gold.AddBox(new Vector3(0, bed1 + 0.36f, FrontZ - 0.01f), new Vector3(half * 2f + 0.04f, 0.06f, 0.04f), Palette.RingGold, faces: BoxFaces.Front | BoxFaces.Top);
        gold.AddBox(new Vector3(0, bed0 + 0.04f, FrontZ - 0.01f), new Vector3(half * 2f + 0.04f, 0.06f, 0.04f), Palette.RingGold, faces: BoxFaces.Front | BoxFaces.Top);
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            r.AddBox(new Vector3(s * (half - 0.05f), bed1 + 0.2f, midZ), new Vector3(0.1f, 0.4f, BackZ - FrontZ), Wagon);
            // Corner posts up to the canopy.
            foreach (float z in (ReadOnlySpan<float>)[FrontZ + 0.08f, BackZ - 0.08f])
                PropArt.StripedPost(r, new Vector3(s * (half - 0.08f), bed1, z), 3.35f, 0.06f, Palette.RingWhite, Palette.RingGold, 7, Palette.RingGold);
            // Axle brackets under the bed.
            r.AddBox(new Vector3(s * AxleX, axleY + 0.06f, midZ), new Vector3(0.18f, 0.16f, BackZ - FrontZ + 0.3f), Palette.WoodDark);
        }
        // A pull handle on the left.
        Shapes.Beam(r, new Vector3(-half, bed0 + 0.05f, midZ), new Vector3(-half - 0.9f, g + 0.35f, midZ), 0.08f, 0.08f, Palette.WoodDark);
        r.AddBox(new Vector3(-half - 0.92f, g + 0.33f, midZ), new Vector3(0.1f, 0.1f, 0.6f), Palette.WoodDark);
        // The boss rests in a wooden cradle on the bed.
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
            Shapes.Beam(r, new Vector3(s * 0.5f, bed1, 0.25f), new Vector3(s * 1.0f, bed1 + 0.55f, 0.25f), 0.14f, 0.3f, Palette.Wood);

        // The canopy starts at 3.35 above the bed because that is the height of the corner posts;
        // change both together.
        Canopy(r, bed1 + 3.35f, half, midZ);

        // One mesh serves all four wheels. Each wheel is a part of its own, centred on its axle,
        // so that it can turn about its own middle.
        var wheelMesh = MechArt.Wheel(WheelRadius, 0.12f, 8, Palette.WoodDark, Palette.RingGold, Palette.RingGold, 18);
        var wheels = new List<Transform>();
        foreach (float x in (ReadOnlySpan<float>)[-AxleX, AxleX])
            foreach (float z in (ReadOnlySpan<float>)[FrontZ - 0.08f, BackZ + 0.08f])
                wheels.Add(rig.Part(rig.Mover, "Wheel", wheelMesh, new Vector3(x, axleY, z)).transform);

        // Worn wheel ruts along the way the wagon rolls, and a chock at each end.
        var p = rig.Props;
        // The ruts share the wheels' two z values. At 7.6 long they reach x = 3.8 either way, past
        // the outermost wheel rim at 1.78 + 1.1 + 0.58 = 3.46.
        foreach (float z in (ReadOnlySpan<float>)[FrontZ - 0.08f, BackZ + 0.08f])
            p.AddRect(7.6f, 0.3f, Color.Hex("#9C7A4E"), Matrix4x4.CreateRotationX(MathF.PI * 0.5f) * Matrix4x4.CreateTranslation(0, TargetSetMeasures.Decal, z));
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            ReadOnlySpan<Vector2> chock = [new(0, 0), new(0.45f, 0), new(0, 0.32f)];
            // The wedge's upright side is at its local x = 0 and it thins outwards. The half turn
            // for the left end mirrors that, so both upright sides face the wagon.
            var m = Matrix4x4.CreateRotationY(s < 0 ? MathF.PI : 0f) * Matrix4x4.CreateTranslation(s * 4.2f, TargetSetMeasures.Ground, FrontZ - 0.35f);
            // The half turn also flips z, so the left chock starts at -z - 0.3. For z = 0 it fills
            // -0.3 to 0 locally, which turns into 0 to 0.3, the same depth as on the right.
            foreach (float z in (ReadOnlySpan<float>)[0f, BackZ - FrontZ + 0.3f])
                p.AddExtrusion(chock, 0.3f, Palette.RingGold, Matrix4x4.CreateTranslation(0, 0, s < 0 ? -z - 0.3f : z) * m, Palette.WoodDark);
        }

        rig.Drive(t =>
        {
            float x = TargetSetMeasures.Wave(t, Period, Roll);
            rig.Mover.localPosition = new Vector3(x, RestY, 0);
            rig.Mover.localRotation = Quaternion.Identity;
            // Rolling without slipping turns a wheel by distance over radius: x = 1.1 gives -1.1 /
            // 0.58 = -1.90 radians, about -109 degrees. The minus sign makes a move to the right
            // turn the wheel clockwise. As the angle comes from x and is not summed up, no error
            // builds up over time.
            var spin = TargetSetMeasures.RotZ(-x / WheelRadius * Euler.Rad2Deg);
            foreach (var wt in wheels) wt.localRotation = spin;
        });
        return rig.Finish();
    }

    /// <summary>A striped roof with a scalloped valance, a gold finial and a pennant.</summary>
    static void Canopy(MeshBuilder b, float y, float half, float midZ)
    {
        // Eight strips share a width of 4.7 + 0.3 = 5, so each is 0.625 wide and the first starts
        // at x = -2.5. An even count makes the two end strips differ in colour.
        const int strips = 8;
        float depth = BackZ - FrontZ + 0.5f;
        float z0 = midZ - depth * 0.5f, z1 = midZ + depth * 0.5f;
        // The slopes and both end triangles run to this single point, so the roof is a pyramid and
        // not a long ridge.
        var apex = new Vector3(0, y + 1.0f, midZ);
        for (int s = 0; s < strips; s++)
        {
            float xa = -half - 0.15f + (half * 2f + 0.3f) * s / strips;
            float xb = -half - 0.15f + (half * 2f + 0.3f) * (s + 1) / strips;
            var col = s % 2 == 0 ? Palette.RingRed : Palette.RingWhite;
            // Front and back slopes meet at the ridge over the middle.
            b.AddTriangle(new(xa, y, z0), apex, new(xb, y, z0), col, doubleSided: true);
            b.AddTriangle(new(xb, y, z1), apex, new(xa, y, z1), col, doubleSided: true);
            float xm = (xa + xb) * 0.5f;
            b.AddQuad(new(xa, y, z0), new(xb, y, z0), new(xb, y - 0.22f, z0), new(xa, y - 0.22f, z0), col, doubleSided: true);
            // Each strip of the front valance drops 0.22 straight down, then runs to a point 0.45
            // below the eave. The back has no valance.
            b.AddTriangle(new(xa, y - 0.22f, z0), new(xb, y - 0.22f, z0), new(xm, y - 0.45f, z0), col, doubleSided: true);
        }
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var e = new Vector3(s * (half + 0.15f), y, 0);
            b.AddTriangle(e with { Z = z0 }, apex, e with { Z = z1 }, Palette.RingRed, doubleSided: true);
        }
        b.AddSphere(0.14f, 8, 5, Palette.RingGold, Matrix4x4.CreateTranslation(apex + new Vector3(0, 0.12f, 0)), smooth: true);
        Shapes.Pole(b, apex, apex + new Vector3(0, 0.9f, 0), 0.025f, 4, Palette.WoodDark);
        b.AddTriangle(apex + new Vector3(0, 0.88f, 0), apex + new Vector3(0, 0.5f, 0), apex + new Vector3(0.7f, 0.7f, 0), Palette.RingBlue, doubleSided: true);
    }
}

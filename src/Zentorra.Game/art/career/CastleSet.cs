/*
 * Builds an animated set in which the target slides along a rail behind a castle gate. Build puts
 * the wall, gate, courtyard and rail into the static props, and only the hangers and trolley
 * wheels into the Mover's frame. Towers and Banners add more static pieces to the same props and
 * trim builders before Finish is called. The Drive callback then moves the Mover sideways at a
 * fixed height, which is what keeps the wheels on the rail.
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art.Kit;

namespace Zentorra.Game.Art.Career;

/// <summary>
/// Set 11: a castle gatehouse with crenellated walls and two round towers; the target hangs from a rail inside the
/// wide gate and slides from side to side behind the opening.
/// </summary>
internal static class CastleSet
{
    public const float Period = 4.4f;
    /// <summary>
    /// The boss's edge reaches 1.1 + 1.55 = 2.65, which leaves 0.4 to the gate's side at 3.05.
    /// Raising Slide or narrowing the gate uses up that margin.
    /// </summary>
    const float Slide = 1.1f;
    /// <summary>
    /// The boss's top comes to 0.35 + 1.55 = 1.90, just below the rail's underside at 1.96.
    /// </summary>
    const float RestY = 0.35f;
    const float GateHalf = 3.05f, GateTop = 2.15f, ArchRise = 0.55f;
    const float WallHalf = 6.4f, WallTop = 3.1f;
    /// <summary>
    /// The wall ends at z = -0.6 + 0.45 = -0.15, so the target's face at z = 0 passes behind it
    /// with 0.15 to spare.
    /// </summary>
    const float WallFront = -0.6f, WallDepth = 0.45f;
    const float RailY = 2.02f, RailZ = 0.3f;
    const float TowerX = 5.35f, TowerRadius = 1.25f, TowerTop = 4.6f;

    static readonly Color Stone = Color.Hex("#B9B2A6");
    static readonly Color StoneLight = Color.Hex("#CFC8BC");
    static readonly Color StoneDark = Color.Hex("#8F887E");
    static readonly Color Inside = Color.Hex("#5E5850");
    static readonly Color Banner = Color.Hex("#C92A2A");
    static readonly Color RoofBlue = Color.Hex("#3B5BDB");

    public static TargetSetParts Build(World w, Transform holder)
    {
        var rig = new TargetSetScaffold(w, holder, 11);
        var p = rig.Props;
        float g = TargetSetMeasures.Ground;

        // The wall as one outline with the arched gate cut out of it.
        var outline = new List<Vector2> { new(-WallHalf, g), new(-GateHalf, g), new(-GateHalf, GateTop) };
        const int arch = 10;
        // Runs from 1 to 9 only, because the ends of the arch are the two gate corners already in
        // the list. At i = 5 the angle is a quarter turn and the point is the crown, (0, 2.70).
        for (int i = 1; i < arch; i++)
        {
            float a = MathF.PI - MathF.PI * i / arch;
            outline.Add(new Vector2(MathF.Cos(a) * GateHalf, GateTop + MathF.Sin(a) * ArchRise));
        }
        outline.AddRange([new(GateHalf, GateTop), new(GateHalf, g), new(WallHalf, g), new(WallHalf, WallTop), new(-WallHalf, WallTop)]);
        p.AddExtrusion(outline.ToArray(), WallDepth, Stone, Matrix4x4.CreateTranslation(0, 0, WallFront), StoneDark);
        // Merlons along the top, walkway shadow behind them.
        for (float x = -WallHalf + 0.3f; x < WallHalf - 0.2f; x += 0.9f)
            p.AddBox(new Vector3(x + 0.25f, WallTop + 0.27f, WallFront + WallDepth * 0.5f), new Vector3(0.5f, 0.54f, WallDepth), StoneLight, faces: BoxFaces.All & ~BoxFaces.Bottom);
        // Dressed stones round the gate, a little proud of the wall.
        for (int i = 0; i <= arch; i++)
        {
            float a = MathF.PI - MathF.PI * i / arch;
            float ax = GateHalf + 0.2f, ay = ArchRise + 0.2f;
            var c = new Vector2(MathF.Cos(a) * ax, GateTop + MathF.Sin(a) * ay);
            // Each stone lies along the flattened arch, not along a circle.
            float along = MathF.Atan2(MathF.Cos(a) * ay, -MathF.Sin(a) * ax) + MathF.PI;
            var m = Matrix4x4.CreateRotationZ(along) * Matrix4x4.CreateTranslation(c.X, c.Y, WallFront - 0.03f);
            p.AddBox(Vector3.Zero, new Vector3(0.5f, 0.42f, 0.08f), i % 2 == 0 ? StoneLight : StoneDark, m, BoxFaces.Front | BoxFaces.Top | BoxFaces.Left | BoxFaces.Right);
        }
        // The light and dark courses alternate by row number. Starting 0.3 above the ground puts
        // the quotient at about 0.55, 1.55 and so on, well away from whole numbers, so rounding
        // cannot shift a row's colour.
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
            for (float y = g + 0.3f; y < GateTop; y += 0.55f)
                p.AddBox(new Vector3(s * (GateHalf + 0.22f), y, WallFront - 0.03f), new Vector3(0.44f, 0.5f, 0.08f), ((int)((y - g) / 0.55f) % 2 == 0) ? StoneLight : StoneDark, faces: BoxFaces.Front | BoxFaces.Top | BoxFaces.Left | BoxFaces.Right);
        // A scatter of blocks on the wall face.
        for (int i = 0; i < 22; i++)
        {
            float side = i % 2 == 0 ? -1f : 1f;
            // A hash of 0 gives 3.95 and 1 gives 5.90, so the blocks start beyond the dressed
            // stones, which end at 3.49. Even and odd indices take opposite sides, 11 each.
            float x = side * (GateHalf + 0.9f + ArtNoise.Hash(i, 31) * (WallHalf - GateHalf - 1.4f));
            float y = g + 0.4f + ArtNoise.Hash(i, 32) * (WallTop - g - 0.8f);
            p.AddBox(new Vector3(x, y, WallFront - 0.02f), new Vector3(0.6f, 0.3f, 0.05f), ArtNoise.Hash(i, 33) < 0.5f ? StoneLight : StoneDark, faces: BoxFaces.Front | BoxFaces.Top);
        }

        // Inside the gate: the dark courtyard wall behind, the raised portcullis's teeth, the rail the target hangs from.
        p.AddBox(new Vector3(0, (g + GateTop + ArchRise) * 0.5f, 1.6f), new Vector3(GateHalf * 2f + 0.4f, GateTop + ArchRise - g, 0.3f), Inside, faces: BoxFaces.Front);
        p.AddRect(GateHalf * 2f, 2.2f, Inside, Matrix4x4.CreateRotationX(MathF.PI * 0.5f) * Matrix4x4.CreateTranslation(0, TargetSetMeasures.Decal, 0.5f));
        for (int i = 0; i < 9; i++)
        {
            // Dividing by 8 for 9 bars puts the first at x = -2.7 and the last at 2.7, 0.675
            // apart.
            float x = -GateHalf + 0.35f + i * (GateHalf * 2f - 0.7f) / 8f;
            Shapes.Beam(p, new Vector3(x, GateTop + ArchRise * 0.8f, WallFront + 0.2f), new Vector3(x, GateTop + 0.08f, WallFront + 0.2f), 0.09f, 0.09f, Palette.MetalDark);
            // Turned over so that the cone points down, from 2.25 to 2.09, which leaves the tips
            // above the sliding boss.
            p.AddCylinder(0.06f, 0f, 0.16f, 4, Palette.MetalDark, Matrix4x4.CreateRotationX(MathF.PI) * Matrix4x4.CreateTranslation(x, GateTop + 0.1f, WallFront + 0.2f), smooth: false);
        }
        p.AddBox(new Vector3(0, GateTop + 0.18f, WallFront + 0.2f), new Vector3(GateHalf * 2f - 0.4f, 0.08f, 0.08f), Palette.MetalDark);
        p.AddBox(new Vector3(0, RailY, RailZ), new Vector3(GateHalf * 2f + 0.6f, 0.12f, 0.14f), Palette.MetalDark);
        // Each bracket runs from z = -0.25, inside the wall, to 0.6, behind the rail, so it ties
        // the two together.
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
            p.AddBox(new Vector3(s * (GateHalf + 0.15f), RailY + 0.1f, (WallFront + WallDepth + RailZ) * 0.5f + 0.1f), new Vector3(0.25f, 0.3f, RailZ - WallFront - WallDepth + 0.4f), Palette.MetalDark);

        // Hangers and trolley wheels riding on the rail, in the Mover's frame.
        float railLocal = RailY - RestY;
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            float x = s * 0.65f;
            // Height of the round rim at this x, less 0.04 so that the hanger starts inside the
            // boss: the root of 2.4025 - 0.4225 is 1.41, giving 1.37.
            float y0 = MathF.Sqrt(BossArt.Radius * BossArt.Radius - x * x) - 0.04f;
            Shapes.Beam(rig.Rig, new Vector3(x, y0, RailZ), new Vector3(x, railLocal + 0.12f, RailZ - 0.12f), 0.06f, 0.06f, Palette.MetalDark);
            rig.Rig.AddCylinder(0.1f, 0.1f, 0.06f, 10, Palette.Metal, Matrix4x4.CreateRotationX(-MathF.PI * 0.5f) * Matrix4x4.CreateTranslation(x, railLocal + 0.13f, RailZ - 0.1f));
        }

        Towers(rig, p, g);
        Banners(p, rig.Trim);

        rig.Drive(t =>
        {
            rig.Mover.localPosition = new Vector3(TargetSetMeasures.Wave(t, Period, Slide), RestY, 0);
            rig.Mover.localRotation = Quaternion.Identity;
        });
        return rig.Finish();
    }

    static void Towers(TargetSetScaffold rig, MeshBuilder p, float g)
    {
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Centred in the wall's depth. With a radius of 1.25 each tower spans x 4.1 to 6.6 and
            // so covers the wall's end at 6.4.
            var foot = new Vector3(s * TowerX, g, WallFront + WallDepth * 0.5f);
            p.AddCylinder(TowerRadius + 0.1f, TowerRadius, TowerTop - g, 12, Stone, Matrix4x4.CreateTranslation(foot), smooth: false, capBottom: false);
            p.AddCylinder(TowerRadius + 0.18f, TowerRadius + 0.18f, 0.25f, 12, StoneLight, Matrix4x4.CreateTranslation(foot with { Y = TowerTop }), smooth: false);
            for (int k = 0; k < 8; k++)
            {
                float a = MathF.Tau * k / 8f;
                var c = foot with { Y = TowerTop + 0.5f } + new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * (TowerRadius + 0.02f);
                // The turn points each merlon's thin side outwards. At k = 0 it sits on the +x
                // side and is turned by 90 degrees, so its 0.42 width follows the tower's edge.
                p.AddBox(Vector3.Zero, new Vector3(0.42f, 0.5f, 0.3f), StoneLight, Matrix4x4.CreateRotationY(-a + MathF.PI * 0.5f) * Matrix4x4.CreateTranslation(c));
            }
            p.AddCylinder(TowerRadius - 0.05f, 0f, 2.2f, 12, RoofBlue, Matrix4x4.CreateTranslation(foot with { Y = TowerTop + 0.25f }), smooth: false);
            // Arrow slits facing the shooter.
            foreach (float y in (ReadOnlySpan<float>)[g + 1.6f, g + 3.6f])
                p.AddBox(new Vector3(foot.X, y, foot.Z - TowerRadius - 0.03f), new Vector3(0.16f, 0.65f, 0.06f), Inside, faces: BoxFaces.Front);
            // The roof's tip is at 4.6 + 0.25 + 2.2 = 7.05 and the pole starts at 6.9, inside the
            // cone, so no gap shows.
            var poleFoot = foot with { Y = TowerTop + 2.3f };
            PropArt.FlagPole(p, rig.Trim, poleFoot, 1.3f, 0.04f);
            rig.Flag(rig.Holder, poleFoot + new Vector3(0.04f, 1.25f, 0), 1.2f, 0.6f, Banner, Palette.RingGold, s < 0 ? 7 : 8);
        }
    }

    /// <summary>Long red banners with a gold stripe and diamond either side of the gate.</summary>
    static void Banners(MeshBuilder p, MeshBuilder gold)
    {
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            float x = s * 4.15f;
            // At z = -0.65 the cloth lies just in front of the scattered blocks, whose faces are
            // at -0.645. The gold pieces step further towards the shooter, so that they do not
            // share the cloth's plane.
            float z = WallFront - 0.05f;
            const float top = WallTop - 0.25f, bottom = 0.1f, hw = 0.5f;
            p.AddQuad(new(x - hw, bottom, z), new(x - hw, top, z), new(x + hw, top, z), new(x + hw, bottom, z), Banner);
            p.AddTriangle(new(x - hw, bottom, z), new(x + hw, bottom, z), new(x, bottom - 0.45f, z), Banner);
            gold.AddBox(new Vector3(x, top + 0.03f, z - 0.02f), new Vector3(hw * 2f + 0.3f, 0.08f, 0.08f), Palette.RingGold);
            // The cloth's middle is (2.85 + 0.1) / 2 = 1.475; the diamond sits 0.2 above it, which
            // leaves room for the stripe below.
            float my = (top + bottom) * 0.5f + 0.2f;
            ReadOnlySpan<Vector2> diamond = [new(x, my + 0.5f), new(x + 0.3f, my), new(x, my - 0.5f), new(x - 0.3f, my)];
            gold.AddPolygon(diamond, Palette.RingGold, z - 0.03f);
            gold.AddBox(new Vector3(x, bottom + 0.25f, z - 0.02f), new Vector3(hw * 2f, 0.08f, 0.02f), Palette.RingGold, faces: BoxFaces.Front);
        }
    }
}

/*
 * Builds park scenery out of simple solids. AutumnTree and Cypress each fill their own builder and
 * return a Mesh standing on the origin, while the other methods append one piece at a given
 * position to the caller's builder. The methods do not call each other and share only colours, so
 * each can be changed alone. Within a piece the heights are chained by hand, so changing one
 * part's size usually means moving the parts stacked on it.
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art.Kit;

namespace Zentorra.Game.Art.Career;

/// <summary>Templates for the autumn park, each built once and stamped many times.</summary>
internal static class ParkArt
{
    public static readonly Color[] Autumn =
    [
        Color.Hex("#E8590C"), Color.Hex("#F08C00"), Color.Hex("#C92A2A"), Color.Hex("#F2B705"), Color.Hex("#D9480F"), Color.Hex("#B8860B"),
    ];

    public static readonly Color Bark = Color.Hex("#6B4A33");
    public static readonly Color Iron = Color.Hex("#2B2D33");

    /// <summary>A round tree in one autumn colour, lighter on top, on a short trunk.</summary>
    public static Mesh AutumnTree(Color leaf)
    {
        var b = new MeshBuilder(300);
        // The lower crowns shade from dark to leaf and the upper one from leaf to light, so the
        // tree brightens upwards as a whole.
        var dark = Shapes.Shade(leaf, 0.72f);
        var light = Color.Lerp(leaf, Color.Hex("#FFE08A"), 0.3f);
        b.AddCylinder(0.22f, 0.14f, 2.1f, 5, Bark, smooth: false, capBottom: false);
        Shapes.Beam(b, new Vector3(0, 1.6f, 0), new Vector3(0.6f, 2.4f, -0.1f), 0.1f, 0.1f, Bark);
        // Flattened to 0.9, this crown spans about 1.59 to 4.02 in height, which buries the
        // trunk's open top at 2.1.
        b.AddSphere(1.35f, 7, 4, dark, leaf, Matrix4x4.CreateScale(1f, 0.9f, 1f) * PartTransform.T(0, 2.8f, 0));
        b.AddSphere(0.95f, 6, 4, leaf, light, PartTransform.T(0.6f, 3.5f, -0.3f));
        b.AddSphere(0.8f, 6, 4, dark, leaf, PartTransform.T(-0.75f, 2.45f, -0.45f));
        return b.ToMesh("AutumnTree");
    }

    /// <summary>A slim dark evergreen, so the warm colours have something to stand against.</summary>
    public static Mesh Cypress()
    {
        var b = new MeshBuilder(80);
        b.AddCylinder(0.15f, 0.1f, 0.8f, 4, Bark, smooth: false, capBottom: false);
        // Starts at 0.5, below the trunk's top at 0.8, so the two overlap. The bottom cap stays
        // because the underside is off the ground.
        b.AddCylinder(0.9f, 0f, 4.6f, 6, Color.Hex("#2F5D3A"), PartTransform.T(0, 0.5f, 0), smooth: false);
        // At its base, 2.6 up, the lower cone has narrowed to about 0.49, so this one stands out
        // as a second tier. Its tip at 5.2 just covers the lower tip at 5.1.
        b.AddCylinder(0.65f, 0f, 2.6f, 6, Color.Hex("#3D7347"), Matrix4x4.CreateRotationY(0.5f) * PartTransform.T(0, 2.6f, -0.05f), smooth: false, capBottom: false);
        return b.ToMesh("Cypress");
    }

    /// <summary>A park lamp post; the glass goes to <paramref name="glow"/>.</summary>
    public static void Lamp(MeshBuilder b, MeshBuilder glow, Vector3 foot)
    {
        // The post is a stack measured from foot: plinth to 0.3, pole to 3.5, collar around 3.5,
        // glass from 3.54 to 3.96, then lid and ball. A new pole height needs the same change in
        // head.
        b.AddCylinder(0.16f, 0.12f, 0.3f, 6, Iron, PartTransform.T(foot), smooth: false);
        b.AddCylinder(0.06f, 0.05f, 3.2f, 6, Iron, PartTransform.T(foot + new Vector3(0, 0.3f, 0)), smooth: false, capBottom: false);
        var head = foot + new Vector3(0, 3.5f, 0);
        b.AddCylinder(0.2f, 0.12f, 0.08f, 6, Iron, PartTransform.T(head - new Vector3(0, 0.04f, 0)), smooth: false);
        // Open at both ends, where the collar and the lid sit.
        glow.AddCylinder(0.15f, 0.2f, 0.42f, 6, Palette.LampWarm, PartTransform.T(head + new Vector3(0, 0.04f, 0)), smooth: false, capBottom: false, capTop: false);
        b.AddCylinder(0.26f, 0f, 0.28f, 6, Iron, PartTransform.T(head + new Vector3(0, 0.46f, 0)), smooth: false);
        b.AddSphere(0.05f, 4, 3, Iron, PartTransform.T(head + new Vector3(0, 0.78f, 0)));
    }

    /// <summary>A slatted bench facing -x when <paramref name="yaw"/> is 0.</summary>
    public static void Bench(MeshBuilder b, Vector3 foot, float yaw)
    {
        // Turning comes before moving, so the bench spins about its own foot.
        var m = Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(foot);
        // Seat slats are centred at x = -0.15, 0.01 and 0.17; at 0.13 wide they leave gaps of
        // 0.03.
        for (int i = 0; i < 3; i++)
            b.AddBox(new Vector3(-0.15f + i * 0.16f, 0.45f, 0), new Vector3(0.13f, 0.05f, 1.6f), Palette.Wood, m, BoxFaces.All & ~BoxFaces.Bottom);
        // The back rest is on the +x side, which is what makes the bench face -x at yaw 0.
        for (int i = 0; i < 2; i++)
            b.AddBox(new Vector3(0.28f, 0.7f + i * 0.18f, 0), new Vector3(0.05f, 0.13f, 1.6f), Palette.Wood, m, BoxFaces.All & ~BoxFaces.Bottom);
        // Iron frames at z = ±0.7, just inside the slats' ends at ±0.8. The legs reach 0.445 and
        // so run slightly into the seat, whose underside is at 0.425.
        foreach (float z in (ReadOnlySpan<float>)[-0.7f, 0.7f])
        {
            b.AddBox(new Vector3(0f, 0.22f, z), new Vector3(0.5f, 0.45f, 0.06f), Iron, m);
            b.AddBox(new Vector3(0.3f, 0.55f, z), new Vector3(0.05f, 0.5f, 0.06f), Iron, m);
        }
    }

    /// <summary>A white eight-sided bandstand with a red roof, on a low round base.</summary>
    public static void Bandstand(MeshBuilder b, Vector3 foot, float radius)
    {
        var roof = Color.Hex("#B03A2E");
        b.AddCylinder(radius + 0.4f, radius + 0.3f, 0.5f, 12, Palette.Canvas, PartTransform.T(foot), smooth: false);
        for (int i = 0; i < 8; i++)
        {
            float a = MathF.Tau * i / 8f;
            var p = foot + new Vector3(MathF.Cos(a) * radius, 0.5f, MathF.Sin(a) * radius);
            b.AddCylinder(0.12f, 0.1f, 3.2f, 5, Palette.Canvas, PartTransform.T(p), smooth: false, capBottom: false);
            // The next post's angle. At i = 7 it is a full turn, the same place as post 0, so the
            // railing closes all the way round.
            float a1 = MathF.Tau * (i + 1) / 8f;
            var q = foot + new Vector3(MathF.Cos(a1) * radius, 0.5f, MathF.Sin(a1) * radius);
            Shapes.Beam(b, p + new Vector3(0, 0.9f, 0), q + new Vector3(0, 0.9f, 0), 0.07f, 0.07f, Palette.Canvas);
        }
        // Rests on the post tops at 0.5 + 3.2 = 3.7. The roof starts at this plate's top, 3.95,
        // and needs the same turn of half a side so that their corners line up.
        b.AddCylinder(radius + 0.5f, radius + 0.5f, 0.25f, 8, Palette.Canvas, Matrix4x4.CreateRotationY(MathF.PI / 8f) * PartTransform.T(foot + new Vector3(0, 3.7f, 0)), smooth: false);
        b.AddCylinder(radius + 0.7f, 0.2f, 2.2f, 8, roof, Matrix4x4.CreateRotationY(MathF.PI / 8f) * PartTransform.T(foot + new Vector3(0, 3.95f, 0)), smooth: false);
        // The roof ends at 6.15, so a ball of radius 0.22 centred at 6.25 sinks into it a little
        // and does not float.
        b.AddSphere(0.22f, 6, 4, Palette.RingGold, PartTransform.T(foot + new Vector3(0, 6.25f, 0)));
    }

    /// <summary>A hot-air balloon in horizontal colour bands with its basket, hanging in the evening sky.</summary>
    public static void HotAirBalloon(MeshBuilder b, Vector3 centre, float radius, Color a, Color c)
    {
        const int bands = 6;
        for (int i = 0; i < bands; i++)
        {
            // Latitude bands of a sphere, pinched towards the mouth.
            float t0 = i / (float)bands, t1 = (i + 1) / (float)bands;
            // Heights on a unit sphere, from -1 at the bottom to 1 at the top. Band 0 covers -1 to
            // about -0.67.
            float y0 = -1f + 2f * t0, y1 = -1f + 2f * t1;
            // Circle radius at height y. Max stops a tiny negative rounding error from turning
            // into NaN at the poles. Each band's r1 is the next band's r0, so the skin has no
            // steps.
            float r0 = MathF.Sqrt(MathF.Max(0f, 1f - y0 * y0)), r1 = MathF.Sqrt(MathF.Max(0f, 1f - y1 * y1));
            // The sphere would close to a point here; 0.35 leaves a mouth instead.
            if (i == 0) r0 = 0.35f;
            var col = i % 2 == 0 ? a : c;
            // The 0.95 flattening applies to both the band's height and its offset. Changing only
            // one would pull the bands apart or make them overlap.
            b.AddCylinder(r0 * radius, r1 * radius, (y1 - y0) * radius * 0.95f, 12, col, PartTransform.T(centre + new Vector3(0, y0 * radius * 0.95f, 0)), smooth: true, capBottom: false, capTop: i == bands - 1);
        }
        var basket = centre - new Vector3(0, radius * 1.55f, 0);
        b.AddBox(basket, new Vector3(radius * 0.32f, radius * 0.26f, radius * 0.32f), Palette.WoodDark);
        // Ropes run from the basket's top face, half of its 0.26 height above its centre, to the
        // mouth at 0.95 radii below the balloon's centre. Their 0.33 offset keeps them inside the
        // 0.35 mouth.
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
            Shapes.Pole(b, basket + new Vector3(s * radius * 0.14f, radius * 0.13f, 0), centre + new Vector3(s * radius * 0.33f, -radius * 0.95f, 0), radius * 0.015f, 3, Palette.WoodDark, caps: false);
    }

    /// <summary>A swan on the water, facing +x when <paramref name="yaw"/> is 0.</summary>
    public static void Swan(MeshBuilder b, Vector3 at, float yaw, float size)
    {
        // Scaling comes first, so the local sizes and offsets below grow with size while at stays
        // where the caller put it.
        var m = Matrix4x4.CreateScale(size) * Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(at);
        var white = Color.Hex("#FAFAF7");
        b.AddSphere(0.5f, 7, 4, Color.Hex("#DCDCD8"), white, Matrix4x4.CreateScale(1.3f, 0.55f, 0.7f) * PartTransform.T(0, 0.15f, 0) * m);
        ReadOnlySpan<Vector3> neck = [new(0.45f, 0.25f, 0), new(0.62f, 0.6f, 0), new(0.55f, 0.95f, 0), new(0.68f, 1.08f, 0)];
        // One radius for each neck point, so both lists must be changed together. The neck is
        // slightly thicker where it leaves the body.
        ReadOnlySpan<Vector2> r = [new(0.09f), new(0.07f), new(0.07f), new(0.07f)];
        b.AddTube(neck, r, 5, white, Vector3.UnitZ, m, smooth: false);
        // The turn of -90 degrees lays the cone's upward axis along +x, so the beak points the way
        // the swan faces, starting at the end of the neck.
        b.AddCylinder(0.05f, 0f, 0.2f, 4, Color.Hex("#F08C00"), Matrix4x4.CreateRotationZ(-MathF.PI * 0.5f) * PartTransform.T(0.72f, 1.07f, 0) * m, smooth: false);
    }
}

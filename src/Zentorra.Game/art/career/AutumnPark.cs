/*
 * Models an autumn stadium in code, from the lane's turf to the hills, balloons and clouds. Build
 * creates the root, then calls helpers that either return their own MeshBuilder or append to the
 * shared props and glow builders, and turns the builders into child objects. Sideways positions
 * are offsets from Cx, negative towards the path and lake, positive towards the stands; z grows
 * down the lane to the hedge and beyond. ShoreX ties the water, reeds and pier to one shoreline.
 * Scatter comes from ArtNoise.Hash over loop indices plus a salt number that differs between uses.
 */
using System.Globalization;
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art.Kit;

namespace Zentorra.Game.Art.Career;

/// <summary>
/// Stadium 3, an autumn park at golden hour: copper and gold trees, a lake with a pier and swans on the left,
/// a lamp-lit path, wooden grandstands on the right, a copper hedge and a bandstand at the far end,
/// hot-air balloons in a peach sky.
/// </summary>
internal static class AutumnPark
{
    const float Cx = StadiumArt.LaneX;
    const float Gy = StadiumArt.GroundY;
    /// <summary>
    /// Half-widths measured from Cx, so the marked lines lie at plus and minus these values.
    /// </summary>
    const float LaneHalf = 3.2f, BorderHalf = 6.6f;
    /// <summary>
    /// Distances from Cx towards negative x, giving a path 2.4 wide; Shore below is measured the
    /// same way.
    /// </summary>
    const float PathIn = 7.8f, PathOut = 10.2f;
    const float Shore = 12.6f;
    const float StandX = 9.3f;
    const float HedgeZ = 102f;

    static readonly Color GrassA = Color.Hex("#98D65E");
    static readonly Color GrassB = Color.Hex("#88C652");
    static readonly Color Meadow = Color.Hex("#A9BE5A");
    static readonly Color MeadowFar = Color.Hex("#C8A574");
    static readonly Color Gravel = Color.Hex("#D9C29A");
    static readonly Color Mud = Color.Hex("#7C6A45");
    static readonly Color Copper = Color.Hex("#8E3B2E");
    static readonly Color CopperLight = Color.Hex("#B4523A");

    public static SceneEnvironment Environment() => new()
    {
        skyTop = Color.Hex("#4F6FB8"),
        skyHorizon = Color.Hex("#FFB98A"),
        groundColor = Color.Hex("#A39A55"),
        sunDirection = Vector3.Normalize(new Vector3(0.5f, -0.6f, 0.62f)),
        sunColor = new Color(1f, 0.78f, 0.55f),
        ambient = new Color(0.44f, 0.37f, 0.38f),
        fogColor = Color.Hex("#F2B98F"),
        fogStart = 80f,
        fogEnd = 420f,
        background = Color.Hex("#2A1E2E"),
    };

    public static GameObject Build(World w, Transform parent)
    {
        var root = ArtObjects.Empty(w, parent, "Stadium3");
        root.Add(new StadiumLook { environment = Environment() });
        var t = root.transform;
        // Shared by Shoreline, Path, Stands, FarEnd and Boards, so it may become the Props object
        // only after the last of them has run.
        var props = new MeshBuilder(12000);
        // Takes the lamps' glowing parts, kept apart from props because the object made from it is
        // drawn unlit.
        var glow = new MeshBuilder(1000);
        ArtObjects.FromBuilder(w, t, "Ground", Ground());
        ArtObjects.FromBuilder(w, t, "Lake", Lake(), unlit: true);
        Shoreline(props);
        Path(props, glow);
        Stands(w, t, props);
        FarEnd(props);
        Boards(props);
        ArtObjects.Chunked(w, t, "Props", props, 4);
        ArtObjects.Chunked(w, t, "Trees", Trees(), 5);
        ArtObjects.FromBuilder(w, t, "Hills", Hills());
        ArtObjects.FromBuilder(w, t, "Balloons", Balloons(), emission: 0.15f);
        ArtObjects.FromBuilder(w, t, "Lamps", glow, unlit: true);
        ArtObjects.FromBuilder(w, t, "Clouds", Clouds(), unlit: true);
        return root;
    }

    static MeshBuilder Ground()
    {
        var b = new MeshBuilder(9000);
        // The left edge lies exactly as far out as the water can retreat: ShoreX reaches at most
        // 1.3 beyond Shore and the lake is drawn 0.3 inland of it, leaving 1.0. A larger wave in
        // ShoreX needs a wider grid, or a gap opens.
        var grid = new GroundGrid(Cx - Shore - 1f, Cx + 46f, -24f, 140f);
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Bands cut narrow cells for the painted lines. The colour callback tests half of each
            // width (0.06 for 0.12, 0.08 for 0.16, 0.13 for 0.26), so change the width and its
            // test together.
            grid.BandX(Cx + s * LaneHalf, 0.12f);
            grid.BandX(Cx + s * BorderHalf, 0.12f);
        }
        grid.CutX(Cx - PathIn);
        grid.CutX(Cx - PathOut);
        const float stripe = 2.5f, column = 2.2f;
        // These cuts fall on the same edges as the band index in the callback, so a mowing stripe
        // changes colour at a cell border. They stop at the hedge, beyond which no stripes are
        // needed.
        for (float z = -24f; z <= HedgeZ; z += stripe) grid.CutZ(z);
        for (float x = -12f; x <= 12f; x += column) grid.CutX(Cx + x + column * 0.5f);
        grid.BandZ(0f, 0.16f);
        for (int d = 10; d <= 90; d += 10) grid.BandZ(d, 0.26f);
        // Picks one colour for a ground position. The first match wins, so painted lines override
        // the path, mud and grass below them.
        grid.Build(b, Gy, (x, z) =>
        {
            float dx = x - Cx, ax = MathF.Abs(dx);
            bool inField = z > -0.1f && z < 95f;
            if (inField && (MathF.Abs(ax - LaneHalf) < 0.06f || MathF.Abs(ax - BorderHalf) < 0.06f)) return Palette.LaneLine;
            if (MathF.Abs(z) < 0.08f && ax < BorderHalf) return Palette.LaneLine;
            // Finds the nearest multiple of ten: z = 29.9 rounds to 30, is 0.1 away and counts as
            // line. The z > 5 condition keeps 0 out, as the shooting line has its own, wider rule
            // above.
            if (inField && ax < LaneHalf && z > 5f && MathF.Abs(z - MathF.Round(z / 10f) * 10f) < 0.13f) return Palette.LaneLine;
            if (dx < -PathIn && dx > -PathOut) return Gravel * (0.97f + 0.05f * ArtNoise.Hash((int)(z * 2f), 5));
            if (dx < -Shore + 0.5f) return Mud;
            // Adding 24 starts the count at the grid's near edge and keeps it non-negative; z = 0
            // gives 24 / 2.5 = 9.6, so band 9, which is odd and takes GrassB.
            int band = (int)MathF.Floor((z + 24f) / stripe);
            int col = (int)MathF.Floor((dx + column * 0.5f) / column);
            var g = band % 2 == 0 ? GrassA : GrassB;
            // Fallen leaves gather away from the mown lane.
            float h = ArtNoise.Hash(band * 31 + col * 7, 11);
            // One hash value decides whether leaves lie here, which colour they have and how
            // strongly they cover. For h = 0.2 the palette index is 3 before the modulo and the
            // blend is 0.55; the blend always stays below 0.7.
            if (ax > BorderHalf + 0.5f && h < 0.35f) g = Color.Lerp(g, ParkArt.Autumn[(int)(h * 17f) % ParkArt.Autumn.Length], 0.35f + h);
            if (z > HedgeZ) g = Color.Lerp(g, Meadow, 0.6f);
            // A slight brightness change per patch breaks up the flat colour; alpha is set back to
            // 1 after the scaling.
            return (g * (0.98f + 0.04f * ArtNoise.Hash(band + col * 13, 3))) with { a = 1f };
        });
        // Meadow out to the horizon on three sides; the lake covers the fourth.
        void Quad(float x0, float z0, float x1, float z1, Color near, Color far)
        {
            // Clears any transform left on the builder, since the corners are given in final
            // coordinates. The colour runs along z only, from near at z0 to far at z1.
            b.SetTransform(null);
            var n = Vector3.UnitY;
            int i0 = b.AddVertex(new(x0, Gy, z0), n, near), i1 = b.AddVertex(new(x0, Gy, z1), n, far);
            int i2 = b.AddVertex(new(x1, Gy, z1), n, far), i3 = b.AddVertex(new(x1, Gy, z0), n, near);
            b.AddTriangleIndices(i0, i1, i2);
            b.AddTriangleIndices(i0, i2, i3);
        }
        // Each sheet starts from the grid's own limits, so resizing the grid keeps the meadow
        // joined to it.
        Quad(grid.MinX, grid.MaxZ, 480f, 560f, Meadow, MeadowFar);
        Quad(grid.MinX, -80f, 480f, grid.MinZ, Meadow, Meadow);
        Quad(grid.MaxX, grid.MinZ, 480f, grid.MaxZ, Meadow, Color.Lerp(Meadow, MeadowFar, 0.3f));
        return b;
    }

    /// <summary>
    /// Shoreline x at a given z. Two sines with wavelengths of about 57 and 20 keep the bends from
    /// looking regular, and together they move the edge at most 1.3 either way from Cx - Shore. At
    /// its furthest inland, with the lake's extra 0.3, the water ends 11.0 from Cx and so stays
    /// clear of the path's outer edge at 10.2.
    /// </summary>
    static float ShoreX(float z) => Cx - Shore - 0.8f * MathF.Sin(z * 0.11f) - 0.5f * MathF.Sin(z * 0.31f + 1f);

    /// <summary>The lake, drawn unlit in a gradient from deep blue near by to the peach of the sky far off.</summary>
    static MeshBuilder Lake()
    {
        var b = new MeshBuilder(400);
        var n = Vector3.UnitY;
        var near = Color.Hex("#4F74A8");
        var far = Color.Hex("#F3B48A");
        // Just above the ground, so the water hides the mud beneath its edge and does not flicker
        // against it.
        const float y = Gy + 0.06f;
        int prevA = -1, prevB = -1;
        // Rows are 5 apart up to z = 140, where the bends can be seen, then 70 apart, landing on
        // 210, 280 and so on up to exactly 560.
        for (float z = -30f; z <= 560f; z += z < 140f ? 5f : 70f)
        {
            float shore = z < 150f ? ShoreX(z) + 0.3f : Cx - 30f - (z - 150f) * 0.2f;
            // Fully near up to z = 10 and fully far from z = 210; halfway, at z = 110, the two mix
            // evenly.
            var c = Color.Lerp(near, far, Mathf.Clamp01((z - 10f) / 200f));
            int ia = b.AddVertex(new(shore, y, z), n, Color.Lerp(c, Color.Hex("#86A6C8"), 0.25f));
            int ib = b.AddVertex(new(-480f, y, z), n, c);
            // The first row has nothing to join to; each later row closes a strip of two triangles
            // with the row before it.
            if (prevA >= 0)
            {
                b.AddTriangleIndices(prevA, prevB, ib);
                b.AddTriangleIndices(prevA, ib, ia);
            }
            prevA = ia;
            prevB = ib;
        }
        // Glints of the low sun on the water.
        for (int i = 0; i < 40; i++)
        {
            float z = 20f + ArtNoise.Hash(i, 41) * 140f;
            // Starts 3 out from the shore and spreads wider with distance: up to 15 more at z =
            // 20, about 50 more near z = 160.
            float x = ShoreX(z) - 3f - ArtNoise.Hash(i, 42) * (10f + z * 0.25f);
            float len = 0.8f + ArtNoise.Hash(i, 43) * 1.6f;
            // The quarter turn about x lays the upright rectangle flat, and 0.02 of height keeps
            // it from fighting with the water surface. Glints get thicker with distance so that
            // far ones remain visible.
            b.AddRect(len, 0.12f + z * 0.001f, Color.Hex("#FFE2B8"), Matrix4x4.CreateRotationX(MathF.PI * 0.5f) * PartTransform.T(x, y + 0.02f, z));
        }
        return b;
    }

    static void Shoreline(MeshBuilder b)
    {
        // Reeds in clumps along the water's edge.
        for (int i = 0; i < 30; i++)
        {
            float z = -4f + i * 4.6f + ArtNoise.Hash(i, 51) * 2f;
            var c = new Vector3(ShoreX(z) - 0.2f, Gy, z);
            for (int k = 0; k < 4; k++)
            {
                // Multiplying by 5 with k below 4 gives each reed its own hash input, so no two
                // clumps share a shape.
                var foot = c + new Vector3((ArtNoise.Hash(i * 5 + k, 52) - 0.5f) * 0.8f, 0, (ArtNoise.Hash(i * 5 + k, 53) - 0.5f) * 0.8f);
                float h = 0.7f + ArtNoise.Hash(i * 5 + k, 54) * 0.7f;
                b.AddCylinder(0.05f, 0f, h, 3, Color.Hex("#8C8A45"), PartTransform.T(foot), smooth: false, capBottom: false);
                // Only the first reed of a clump carries a brown head, three quarters of the way
                // up.
                if (k == 0) b.AddCylinder(0.05f, 0.05f, 0.22f, 4, Color.Hex("#5C3A21"), PartTransform.T(foot + new Vector3(0, h * 0.75f, 0)), smooth: false);
            }
        }
        // A wooden pier with a moored rowing boat.
        const float pierZ = 34f, pierY = Gy + 0.4f;
        // The deck begins 0.8 inland of the waterline and reaches 9 out, so x0 is the larger value
        // and x0 - x1 is a positive width.
        float x0 = ShoreX(pierZ) + 0.8f, x1 = x0 - 9f;
        b.AddBox(new Vector3((x0 + x1) * 0.5f, pierY, pierZ), new Vector3(x0 - x1, 0.1f, 1.6f), Palette.WoodLight);
        // Six pairs of supports, 1.5 apart from the outer end, each followed by a dark seam on the
        // deck. The supports run from 0.2 below Gy up to the deck, so no gap shows at their feet.
        for (float x = x1 + 0.2f; x < x0; x += 1.5f)
        {
            foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
                b.AddBox(new Vector3(x, (Gy + pierY) * 0.5f - 0.1f, pierZ + s * 0.72f), new Vector3(0.14f, pierY - Gy + 0.2f, 0.14f), Palette.WoodDark);
            b.AddBox(new Vector3(x + 0.75f, pierY + 0.055f, pierZ), new Vector3(0.02f, 0.01f, 1.6f), Palette.WoodDark, faces: BoxFaces.Top);
        }
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
            b.AddBox(new Vector3(x1 + 0.2f, pierY + 0.45f, pierZ + s * 0.72f), new Vector3(0.14f, 0.9f, 0.14f), Palette.WoodDark);
        ReadOnlySpan<Vector2> hull = [new(-1.5f, 0.35f), new(1.5f, 0.35f), new(1.1f, 0f), new(-1.2f, 0f)];
        // The hull is extruded 1.0 along z from pierZ + 1.0, leaving 0.2 of water beside the
        // deck's edge at 0.8; the seat at pierZ + 1.5 is then in its middle.
        b.AddExtrusion(hull, 1.0f, Color.Hex("#2F6F5E"), PartTransform.T(x1 + 3f, Gy + 0.02f, pierZ + 1.0f), Palette.Canvas);
        b.AddBox(new Vector3(x1 + 3f, Gy + 0.3f, pierZ + 1.5f), new Vector3(0.3f, 0.05f, 0.9f), Palette.WoodLight);
        ParkArt.Swan(b, new Vector3(Cx - 26f, Gy + 0.05f, 52f), 0.4f, 1.1f);
        ParkArt.Swan(b, new Vector3(Cx - 28.5f, Gy + 0.05f, 55f), -2.6f, 1.0f);
        ParkArt.Swan(b, new Vector3(Cx - 21f, Gy + 0.05f, 80f), 2.9f, 1.0f);
        // A small wooded island far out on the lake.
        FoliageArt.Hill(b, new Vector3(Cx - 52f, Gy - 0.3f, 120f), new Vector3(12f, 2.2f, 6f), Mud, Color.Hex("#7C8A3A"), 77, 10, 2);
    }

    static void Path(MeshBuilder b, MeshBuilder glow)
    {
        // Lamps stand just inside the path's lane-side edge and benches just beyond its far edge.
        // Lamp receives both builders because its glowing part goes into the unlit one.
        for (float z = 4f; z < 100f; z += 12f)
            ParkArt.Lamp(b, glow, new Vector3(Cx - PathIn + 0.2f, Gy, z));
        for (float z = 10f; z < 95f; z += 24f)
            ParkArt.Bench(b, new Vector3(Cx - PathOut - 0.6f, Gy, z), MathF.PI);
        // Lamps at the foot of the stands too.
        for (float z = 10f; z < 100f; z += 18f)
            ParkArt.Lamp(b, glow, new Vector3(Cx + StandX - 1.2f, Gy, z));
    }

    static void Stands(World w, Transform t, MeshBuilder frame)
    {
        // The wooden frames join the shared props, while the spectators get their own builder and
        // become the separate Crowd object here.
        var crowd = new MeshBuilder(12000);
        // Centres and lengths are paired by index: 28 with 30 covers z = 13 to 43, and 66 with 26
        // covers 53 to 79. Trees plants one tree at z = 47 in the gap, so moving a stand means
        // checking that tree.
        ReadOnlySpan<float> centres = [28f, 66f];
        ReadOnlySpan<float> lengths = [30f, 26f];
        for (int i = 0; i < centres.Length; i++)
        {
            // The quarter turn makes the stand's local x run along the lane and its local +z point
            // away from it, so the local front looks at the lane. It must come before the
            // translation, or the stand would swing around the world's origin.
            var place = Matrix4x4.CreateRotationY(MathF.PI * 0.5f) * Matrix4x4.CreateTranslation(Cx + StandX, Gy, centres[i]);
            StandArt.WoodenStand(frame, crowd, place, lengths[i], 6, i == 0 ? Color.Hex("#B5452B") : Color.Hex("#2F6F5E"), 21 + i);
        }
        ArtObjects.Chunked(w, t, "Crowd", crowd, 4);
    }

    static void FarEnd(MeshBuilder b)
    {
        // A clipped copper hedge behind the targets, on a low stone kerb, so the faces stand out.
        b.AddBox(new Vector3(Cx, Gy + 0.15f, HedgeZ - 0.9f), new Vector3(80f, 0.3f, 0.4f), Color.Hex("#C9B79A"), faces: BoxFaces.All & ~BoxFaces.Bottom);
        b.AddBox(new Vector3(Cx, Gy + 1.2f, HedgeZ + 0.6f), new Vector3(80f, 2.4f, 2.6f), Copper, faces: BoxFaces.All & ~BoxFaces.Bottom);
        for (int i = 0; i < 26; i++)
        {
            float x = Cx - 39f + i * 3.12f;
            // Flattened spheres centred on the hedge's top edge give it a clipped, bumpy outline.
            // Their radius of 1.7 exceeds half the 3.12 spacing, so neighbours overlap without
            // gaps.
            b.AddSphere(1.7f, 7, 4, Copper, CopperLight, Matrix4x4.CreateScale(1f, 0.45f + 0.2f * ArtNoise.Hash(i, 61), 0.75f) * PartTransform.T(x, Gy + 2.4f, HedgeZ + 0.6f));
        }
        ParkArt.Bandstand(b, new Vector3(Cx + 17f, Gy, 116f), 2.8f);
        // Park gate pillars either side of the lane's end, well clear of it.
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var foot = new Vector3(Cx + s * 9f, Gy, HedgeZ - 0.6f);
            b.AddBox(foot + new Vector3(0, 1.8f, 0), new Vector3(1.0f, 3.6f, 1.0f), Color.Hex("#B5523A"));
            b.AddBox(foot + new Vector3(0, 3.7f, 0), new Vector3(1.25f, 0.2f, 1.25f), Color.Hex("#E8D9BE"));
            // The ball's centre is one radius above the cap's top at 3.8, so it rests on the cap.
            b.AddSphere(0.4f, 8, 5, Color.Hex("#E8D9BE"), PartTransform.T(foot + new Vector3(0, 4.2f, 0)), smooth: true);
        }
        // A village church and a few roofs on the far rise.
        var church = new Vector3(Cx - 70f, Gy + 12f, 330f);
        b.AddBox(church + new Vector3(0, 3f, 0), new Vector3(8f, 6f, 5f), Color.Hex("#E8D9BE"));
        // The roof's 8.8 by 5.4 footprint overhangs the 8 by 5 walls by 0.4 and 0.2; starting at
        // -2.7 centres the extrusion over them.
        b.AddExtrusion([new Vector2(-4.4f, 0), new Vector2(4.4f, 0), new Vector2(0, 3f)], 5.4f, Color.Hex("#8E3B2E"), PartTransform.T(church + new Vector3(0, 6f, -2.7f)));
        b.AddBox(church + new Vector3(5.5f, 5f, 0), new Vector3(3f, 10f, 3f), Color.Hex("#E8D9BE"));
        // A four-sided cone makes the spire. The 45 degree turn lines its corners up with the
        // square tower, whose half-diagonal of about 2.12 is just covered by the radius of 2.2.
        b.AddCylinder(2.2f, 0f, 7f, 4, Color.Hex("#5C4A6B"), Matrix4x4.CreateRotationY(MathF.PI * 0.25f) * PartTransform.T(church + new Vector3(5.5f, 10f, 0)), smooth: false);
        for (int i = 0; i < 6; i++)
        {
            var h = church + new Vector3(-14f + i * 6.5f + ArtNoise.Hash(i, 71) * 2f, -1.2f - ArtNoise.Hash(i, 72) * 2f, -6f + ArtNoise.Hash(i, 73) * 10f);
            b.AddBox(h + new Vector3(0, 1.8f, 0), new Vector3(4.4f, 3.6f, 3.6f), Color.Hex("#EADFC8"));
            b.AddExtrusion([new Vector2(-2.6f, 0), new Vector2(2.6f, 0), new Vector2(0, 2f)], 4f, i % 2 == 0 ? Color.Hex("#B5452B") : Color.Hex("#7A4E2D"), PartTransform.T(h + new Vector3(0, 3.6f, -2f)));
        }
    }

    /// <summary>Painted wooden distance boards on posts, just outside the lane on both sides.</summary>
    static void Boards(MeshBuilder b)
    {
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            for (int d = 20; d <= 90; d += 10)
            {
                var foot = new Vector3(Cx + s * 8.2f, Gy, d);
                foreach (float k in (ReadOnlySpan<float>)[-0.38f, 0.38f])
                    b.AddBox(foot + new Vector3(k, 0.75f, 0.06f), new Vector3(0.09f, 1.5f, 0.09f), Palette.WoodDark);
                b.AddBox(foot + new Vector3(0, 1.5f, 0), new Vector3(1.1f, 0.66f, 0.08f), Color.Hex("#F4E4C1"));
                // The red backing is 0.06 larger on every side and sits behind the cream panel's
                // front, so it shows as a border.
                b.AddBox(foot + new Vector3(0, 1.5f, 0.03f), new Vector3(1.22f, 0.78f, 0.04f), Color.Hex("#8E3B2E"), faces: BoxFaces.Front | BoxFaces.Top | BoxFaces.Left | BoxFaces.Right);
                // The digits are placed at the panel's front plane, z - 0.04, on the side facing
                // the shooter.
                DigitArt.AddNumber(b, d.ToString(CultureInfo.InvariantCulture), 0.44f, 0.03f, Color.Hex("#5A2A1E"), PartTransform.T(foot + new Vector3(0, 1.5f, -0.04f)));
            }
        }
    }

    static MeshBuilder Trees()
    {
        var b = new MeshBuilder(16000);
        var kinds = new Mesh[ParkArt.Autumn.Length];
        // One tree mesh per autumn colour is built up front and then copied into place, so the
        // number of trees does not add to the modelling work.
        for (int i = 0; i < kinds.Length; i++) kinds[i] = ParkArt.AutumnTree(ParkArt.Autumn[i]);
        var cypress = ParkArt.Cypress();
        void Tree(Vector3 foot, float scale, int seed, bool evergreen = false)
        {
            // Scale and spin come before the move, so each tree grows and turns about its own
            // foot. The seed also picks the colour; the callers use separate ranges (0, 100, 200,
            // 300, 400) so that groups do not repeat each other.
            var m = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(ArtNoise.Hash(seed, 81) * 6.28f) * PartTransform.T(foot);
            b.AddMesh(evergreen ? cypress : kinds[(int)(ArtNoise.Hash(seed, 82) * kinds.Length)], m);
        }
        // Between the path and the lake, loose so the water shows through.
        for (int i = 0; i < 5; i++)
        {
            float z = 6f + i * 21f + ArtNoise.Hash(i, 83) * 4f;
            float x = Cx - PathOut - 0.9f - ArtNoise.Hash(i, 84) * 0.6f;
            Tree(new Vector3(x, Gy, z), 1.1f + ArtNoise.Hash(i, 85) * 0.5f, i, i == 3);
        }
        // Behind the stands on the right.
        for (int i = 0; i < 18; i++)
        {
            float z = 6f + i * 5.6f + ArtNoise.Hash(i, 86) * 2f;
            float x = Cx + 19.5f + ArtNoise.Hash(i, 87) * 9f;
            Tree(new Vector3(x, Gy, z), 1.9f + ArtNoise.Hash(i, 88) * 1.1f, 100 + i, i % 4 == 1);
        }
        Tree(new Vector3(Cx + 10.5f, Gy, 47f), 1.7f, 300);
        Tree(new Vector3(Cx + 11f, Gy, 3f), 1.9f, 301);
        // A wood beyond the hedge, tallest at the back, and trees on the island.
        for (int i = 0; i < 34; i++)
        {
            float x = Cx + (ArtNoise.Hash(i, 89) - 0.5f) * 120f;
            float z = 110f + ArtNoise.Hash(i, 90) * 55f;
            // Keeps the wood back from the bandstand at Cx + 17, z = 116: a tree within 5 of it
            // sideways and nearer than 121 moves 8 further off, such as from 114 to 122. The scale
            // below uses the moved z.
            if (MathF.Abs(x - (Cx + 17f)) < 5f && z < 121f) z += 8f;
            Tree(new Vector3(x, Gy, z), 1.8f + ArtNoise.Hash(i, 91) * 1.2f + (z - 110f) * 0.025f, 200 + i, ArtNoise.Hash(i, 92) < 0.25f);
        }
        for (int i = 0; i < 5; i++)
            Tree(new Vector3(Cx - 56f + i * 2.2f, Gy + 1.4f, 118f + ArtNoise.Hash(i, 93) * 4f), 1.6f, 400 + i, i == 2);
        return b;
    }

    static MeshBuilder Hills()
    {
        var b = new MeshBuilder(2000);
        // Each entry holds the x offset from Cx, the z position, the width and the height; depth
        // is 0.55 of the width, so the first hill is 60.5 deep.
        ReadOnlySpan<Vector4> hills =
        [
            new(-90f, 330f, 110f, 34f), new(-5f, 390f, 140f, 48f), new(110f, 340f, 120f, 36f), new(230f, 400f, 150f, 52f),
            new(-230f, 420f, 150f, 56f), new(40f, 290f, 70f, 20f), new(-60f, 270f, 60f, 16f),
        ];
        for (int i = 0; i < hills.Length; i++)
        {
            var h = hills[i];
            // Hills beyond z = 320 take paler, pinker tones, which sets them apart from the two
            // nearer ones at 270 and 290.
            bool far = h.Y > 320f;
            var bottom = far ? Color.Hex("#B98567") : Color.Hex("#A5884E");
            var top = far ? Color.Hex("#D9A384") : Color.Hex("#C79A52");
            FoliageArt.Hill(b, new Vector3(Cx + h.X, Gy - 1f, h.Y), new Vector3(h.Z, h.W, h.Z * 0.55f), bottom, top, 140 + i);
        }
        return b;
    }

    static MeshBuilder Balloons()
    {
        var b = new MeshBuilder(2000);
        // Height rises with distance: 44 at 230, 62 at 300 and 84 at 390 all come to roughly a
        // fifth of the distance, so the balloons hang at similar angles above the horizon.
        ParkArt.HotAirBalloon(b, new Vector3(Cx + 34f, 44f, 230f), 6f, Palette.RingRed, Palette.RingGold);
        ParkArt.HotAirBalloon(b, new Vector3(Cx - 46f, 62f, 300f), 7f, Palette.RingBlue, Palette.Canvas);
        ParkArt.HotAirBalloon(b, new Vector3(Cx + 6f, 84f, 390f), 6.5f, Color.Hex("#2F9E44"), Color.Hex("#FF922B"));
        return b;
    }

    static MeshBuilder Clouds()
    {
        var b = new MeshBuilder(4000);
        // Long evening wisps: pale gold on top, rose underneath.
        for (int i = 0; i < 9; i++)
        {
            float z = 200f + ArtNoise.Hash(i, 121) * 180f;
            // The sideways spread and the added height both scale with z, so near and far clouds
            // fill much the same part of the view from the lane.
            float x = Cx + (ArtNoise.Hash(i, 122) - 0.5f) * 0.6f * z;
            float y = 30f + ArtNoise.Hash(i, 123) * 0.2f * z;
            float size = 6f + ArtNoise.Hash(i, 124) * 6f;
            for (int k = 0; k < 3; k++)
            {
                var q = new Vector3(x + (k - 1) * size * 1.7f, y + (ArtNoise.Hash(i * 3 + k, 125) - 0.5f) * size * 0.3f, z);
                // Three flattened spheres make one wisp, the outer two at 0.72 size. Stretched 2.3
                // times in x, they reach well past their 1.7 spacing and merge into one shape.
                b.AddSphere(size * (k == 1 ? 1f : 0.72f), 8, 3, Color.Hex("#F2998A"), Color.Hex("#FFE0B8"), Matrix4x4.CreateScale(2.3f, 0.32f, 0.8f) * PartTransform.T(q));
            }
        }
        return b;
    }
}

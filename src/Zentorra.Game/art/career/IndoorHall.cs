/*
 * Builds the hall as a handful of large meshes grouped by how they are drawn, not by where they
 * stand. Build creates one MeshBuilder per group, passes them through Walls, Roof, LeftSide,
 * RightSide, EndWall and Boards, which only append to them, and then turns each into an object
 * under one root. Floor fills a builder of its own. Glass, bulbs and halos become unlit objects,
 * so anything that should seem to glow goes into one of those. Positions are absolute, worked out
 * from Cx and Gy, with z running from the shooter towards the end wall. Several parts share one
 * 8-unit rhythm along z, and nothing but matching loop bounds keeps them aligned.
 */
using System.Globalization;
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art.Kit;

namespace Zentorra.Game.Art.Career;

/// <summary>
/// Stadium 4, an indoor hall in warm lamplight: a parquet floor with a green shooting mat, brick and panelled walls
/// with tall dusk windows, bleachers on the left, a gallery on the right, roof trusses and hanging lamps in the side
/// bays, and a panelled end wall with a clock over the felt backstop. The open strip above the lane is the ceiling's
/// colour, carried by the sky.
/// </summary>
internal static class IndoorHall
{
    /// <summary>
    /// Centre line of the lane; the hall is laid out symmetrically about it, mostly through a sign
    /// s of -1 for left and 1 for right.
    /// </summary>
    const float Cx = StadiumArt.LaneX;
    const float Gy = StadiumArt.GroundY;
    /// <summary>
    /// Half widths from the centre line. The floor's cuts and its colour tests both use them.
    /// </summary>
    const float LaneHalf = 3.2f, MatHalf = 4.2f;
    /// <summary>
    /// Distance from the centre line to each side wall, the height where wall meets roof, and the
    /// height of the roof's inner edge.
    /// </summary>
    const float WallX = 12.5f, WallTop = 9f, Ridge = 17f;
    // The side bays stop short of the lane, beams and all.
    const float Bay = StadiumArt.CorridorHalfWidth + 0.45f;
    /// <summary>
    /// NearZ is the wall behind the shooter and EndZ the far wall. The mat stops at BackstopZ, just
    /// before the felt.
    /// </summary>
    const float NearZ = -10f, EndZ = 108f, BackstopZ = 99f;
    /// <summary>
    /// Height of the gallery's floor; its slab, posts, rail and spectators are all measured from
    /// it.
    /// </summary>
    const float GalleryY = 4.4f;

    static readonly Color Parquet = Color.Hex("#D8B185");
    static readonly Color ParquetDark = Color.Hex("#C89E72");
    static readonly Color Mat = Color.Hex("#2E8B57");
    static readonly Color MatDark = Color.Hex("#267A4C");
    static readonly Color Brick = Color.Hex("#A84B32");
    static readonly Color BrickDark = Color.Hex("#8C3D29");
    static readonly Color Plaster = Color.Hex("#EAD9B8");
    static readonly Color Panel = Color.Hex("#8A5A36");
    static readonly Color Beam = Color.Hex("#7A4E2D");
    static readonly Color Felt = Color.Hex("#1F4D3A");

    /// <summary>
    /// Fog runs from 55 to 230 while the far wall stands at z = 108, so seen from the shooting line
    /// the wall is only part of the way into it.
    /// </summary>
    public static SceneEnvironment Environment() => new()
    {
        // The "sky" is the hall: a dark timber ceiling fading to the warm upper walls.
        skyTop = Color.Hex("#2B1E18"),
        skyHorizon = Color.Hex("#9C7350"),
        groundColor = Color.Hex("#C8955A"),
        sunDirection = Vector3.Normalize(new Vector3(0.15f, -1f, 0.35f)),
        sunColor = new Color(0.86f, 0.74f, 0.56f),
        ambient = new Color(0.5f, 0.42f, 0.36f),
        fogColor = Color.Hex("#A27B57"),
        fogStart = 55f,
        fogEnd = 230f,
        background = Color.Hex("#1E1410"),
    };

    public static GameObject Build(World w, Transform parent)
    {
        var root = ArtObjects.Empty(w, parent, "Stadium4");
        // Carries the hall's light, fog and sky colours along with the root object.
        root.Add(new StadiumLook { environment = Environment() });
        var t = root.transform;
        var walls = new MeshBuilder(8000);
        var wood = new MeshBuilder(8000);
        var glass = new MeshBuilder(2000);
        var bulbs = new MeshBuilder(2000);
        var halos = new MeshBuilder(2000);
        var gold = new MeshBuilder(2000);
        var crowd = new MeshBuilder(12000);
        // The floor is complete when Floor returns, so it can become an object at once. The shared
        // builders must wait until every helper below has added to them.
        ArtObjects.FromBuilder(w, t, "Floor", Floor());
        Walls(walls, wood, glass);
        Roof(wood, bulbs, halos);
        LeftSide(wood, crowd);
        RightSide(walls, wood, gold, crowd);
        EndWall(walls, wood, gold, bulbs);
        Boards(wood);
        // From here on the builders are only read; geometry added to them after this point would
        // be missing from the hall.
        ArtObjects.FromBuilder(w, t, "Walls", walls);
        ArtObjects.Chunked(w, t, "Timber", wood, 4);
        ArtObjects.Chunked(w, t, "Crowd", crowd, 4);
        ArtObjects.Chunked(w, t, "Brass", gold, 4, emission: 0.25f);
        ArtObjects.FromBuilder(w, t, "Windows", glass, unlit: true);
        ArtObjects.FromBuilder(w, t, "Bulbs", bulbs, unlit: true);
        ArtObjects.FromBuilder(w, t, "Halos", halos, unlit: true, transparent: true);
        return root;
    }

    static MeshBuilder Floor()
    {
        // The grid is cut first and coloured afterwards. Each band's width is twice the tolerance
        // tested in the callback (0.12 against 0.06, 0.24 against 0.12), so a painted line fills
        // its own strip of cells. Change a width and its test together.
        var b = new MeshBuilder(9000);
        var grid = new GroundGrid(Cx - WallX - 1f, Cx + WallX + 1f, NearZ - 2f, EndZ + 2f);
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            grid.BandX(Cx + s * LaneHalf, 0.12f);
            grid.CutX(Cx + s * MatHalf);
            grid.BandX(Cx + s * (MatHalf + 0.15f), 0.1f);
        }
        // Boards run the length of the hall.
        for (float x = -WallX; x <= WallX; x += 0.8f) grid.CutX(Cx + x);
        // Starts at NearZ, where the board runs are counted from as well.
        for (float z = NearZ; z <= EndZ; z += 6f) grid.CutZ(z);
        grid.BandZ(0f, 0.16f);
        for (int d = 10; d <= 90; d += 10) grid.BandZ(d, 0.24f);
        // The first matching test wins, so lines come before the mat and the mat before the
        // boards. Reordering them would paint over the lines.
        grid.Build(b, Gy, (x, z) =>
        {
            float dx = x - Cx, ax = MathF.Abs(dx);
            bool inField = z > -0.1f && z < 95f;
            if (inField && MathF.Abs(ax - LaneHalf) < 0.06f) return Palette.LaneLine;
            if (MathF.Abs(ax - MatHalf - 0.15f) < 0.05f && z > -1f && z < BackstopZ) return Palette.RingGold;
            if (MathF.Abs(z) < 0.08f && ax < MatHalf) return Palette.LaneLine;
            // Finds the nearest multiple of 10 and tests the distance to it: z = 29.95 gives 30,
            // 0.05 away, so it is a line. z > 5 leaves out the shooting line, and inField ends at
            // 95, so lines lie at 10 to 90.
            if (inField && ax < LaneHalf && z > 5f && MathF.Abs(z - MathF.Round(z / 10f) * 10f) < 0.12f) return Palette.LaneLine;
            // Mat stripes 6 long: 0 to 6 is light, 6 to 12 dark. Just behind z = 0 the remainder
            // is -1, which counts as dark.
            if (ax < MatHalf && z > -1f && z < BackstopZ) return (int)MathF.Floor(z / 6f) % 2 == 0 ? Mat : MatDark;
            // Boards 0.8 wide, counted from the left wall.
            int plank = (int)MathF.Floor((dx + WallX) / 0.8f);
            // Each board's joints sit 2 nearer the shooter than those of the board before: the
            // first has one at z = -4, the second at -6, the third at -8, and the fourth is back
            // at -4.
            int run = (int)MathF.Floor((z - NearZ + plank * 2f) / 6f);
            var c = (plank + run) % 2 == 0 ? Parquet : ParquetDark;
            // The key depends only on board and run, so a whole board gets one shade. Alpha is set
            // back to 1 because the scaling is meant for the colour alone.
            return (c * (0.96f + 0.07f * ArtNoise.Hash(plank * 41 + run, 7))) with { a = 1f };
        });
        return b;
    }

    static void Walls(MeshBuilder walls, MeshBuilder wood, MeshBuilder glass)
    {
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            float x = Cx + s * WallX;
            // Only the faces turned to the room are built, so the walls have nothing to show from
            // outside.
            var inward = s < 0 ? BoxFaces.Right : BoxFaces.Left;
            // Brick below, plaster above, a timber rail between.
            walls.AddBox(new Vector3(x + s * 0.2f, Gy + 1.6f, (NearZ + EndZ) * 0.5f), new Vector3(0.4f, 3.2f, EndZ - NearZ), Brick, faces: inward | BoxFaces.Top);
            // Fills 3.2 to 9, from the top of the brick up to WallTop. It stands 0.1 further back
            // than the brick, which is why the brick also has a top face.
            walls.AddBox(new Vector3(x + s * 0.3f, Gy + 6.1f, (NearZ + EndZ) * 0.5f), new Vector3(0.4f, 5.8f, EndZ - NearZ), Plaster, faces: inward);
            // Hides the joint between brick and plaster at 3.2.
            wood.AddBox(new Vector3(x - s * 0.02f, Gy + 3.25f, (NearZ + EndZ) * 0.5f), new Vector3(0.2f, 0.2f, EndZ - NearZ), Panel, faces: inward | BoxFaces.Top | BoxFaces.Bottom);
            wood.AddBox(new Vector3(x - s * 0.02f, Gy + WallTop - 0.2f, (NearZ + EndZ) * 0.5f), new Vector3(0.3f, 0.4f, EndZ - NearZ), Beam, faces: inward | BoxFaces.Bottom);
            // Brick courses as darker bands.
            for (int k = 0; k < 4; k++)
                walls.AddBox(new Vector3(x - s * 0.005f, Gy + 0.4f + k * 0.75f, (NearZ + EndZ) * 0.5f), new Vector3(0.02f, 0.06f, EndZ - NearZ), BrickDark, faces: inward);
            // Pilasters every bay, windows between them.
            for (float z = NearZ + 2f; z < EndZ; z += 8f)
            {
                // Pilasters stand at z = -8, 0, 8 and so on. Roof puts its trusses at the same
                // places, so the two loops must keep the same start and step.
                wood.AddBox(new Vector3(x - s * 0.15f, Gy + WallTop * 0.5f, z), new Vector3(0.3f, WallTop, 0.6f), Beam, faces: BoxFaces.All & ~BoxFaces.Bottom);
                // The window is centred between two pilasters. The first test drops one that would
                // crowd the end wall; the second leaves out the stretch of right wall taken up by
                // the gallery, so on that side only z = -4, 4 and 100 get a window.
                if (z + 4f < EndZ - 2f && !(s > 0 && z > 6f && z < 96f))
                    HallArt.Window(wood, glass, HallArt.FacingX(-s, new Vector3(x - s * 0.1f, Gy + 4.2f, z + 4f)), 2.2f, 4.2f);
            }
        }
        // The near wall behind the shooter, seen only when the camera turns round.
        walls.AddBox(new Vector3(Cx, Gy + WallTop * 0.5f, NearZ - 0.2f), new Vector3(WallX * 2f + 1f, WallTop, 0.4f), Plaster, faces: BoxFaces.Back);
    }

    static void Roof(MeshBuilder wood, MeshBuilder bulbs, MeshBuilder halos)
    {
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Outer and inner edge of this side's roof. Between the two inner edges, above the
            // lane, nothing is built.
            float xw = Cx + s * WallX, xb = Cx + s * Bay;
            // Boarded roof slope over each side bay.
            // One-sided, facing down into the hall: only its underside is ever seen.
            Vector3 ra = new(xw, Gy + WallTop, NearZ), rb = new(xb, Gy + Ridge, NearZ), rc = new(xb, Gy + Ridge, EndZ), rd = new(xw, Gy + WallTop, EndZ);
            // Mirroring reverses the winding, so the right side lists its corners the other way
            // round to face down as well.
            if (s < 0) wood.AddQuad(ra, rb, rc, rd, Color.Hex("#6B4A33"));
            else wood.AddQuad(ra, rd, rc, rb, Color.Hex("#6B4A33"));
            // Purlins along the slope and a skylight in every other bay, letting in the last of the dusk.
            for (int k = 1; k < 4; k++)
            {
                // u runs from 0 at the wall to 1 at the inner edge. Halfway, the slope is 13 up,
                // and the purlin hangs 0.2 below that.
                float u = k / 4f;
                var a = new Vector3(xw + (xb - xw) * u, Gy + WallTop + (Ridge - WallTop) * u - 0.2f, NearZ);
                Shapes.Beam(wood, a, a with { Z = EndZ }, 0.18f, 0.18f, Beam);
            }
            // Steps over two 8-unit bays at a time. Each pane covers 1.5 to 6.5 past a truss, so
            // it stays clear of that truss and the next.
            for (float z = NearZ + 2f; z < EndZ - 8f; z += 16f)
            {
                // A point on the slope, dropped by 0.06 so that the boards don't hide the pane.
                Vector3 On(float u, float dz) => new(xw + (xb - xw) * u, Gy + WallTop + (Ridge - WallTop) * u - 0.06f, z + dz);
                bulbs.AddQuad(On(0.3f, 1.5f), On(0.7f, 1.5f), On(0.7f, 6.5f), On(0.3f, 6.5f), Color.Hex("#7D9BD1"), doubleSided: true);
            }
            for (float z = NearZ + 2f; z < EndZ; z += 8f)
            {
                // The truss starts at the pilaster's inner face, 0.3 in from the wall, so it
                // appears to rest on it.
                var foot = new Vector3(xw - s * 0.3f, Gy + WallTop, z);
                var peak = new Vector3(xb, Gy + Ridge - 0.3f, z);
                // Straight below the peak. The three beams from foot, peak and knee close a
                // triangle, which the next beam braces across.
                var knee = new Vector3(xb, Gy + WallTop + 1.2f, z);
                Shapes.Beam(wood, foot, peak, 0.32f, 0.32f, Beam);
                Shapes.Beam(wood, foot, knee, 0.26f, 0.26f, Beam);
                Shapes.Beam(wood, knee, peak, 0.22f, 0.22f, Beam);
                Shapes.Beam(wood, Vector3.Lerp(foot, knee, 0.5f), Vector3.Lerp(foot, peak, 0.55f), 0.16f, 0.16f, Beam);
                // A curved brace from the pilaster up under the truss.
                Shapes.Beam(wood, new Vector3(xw - s * 0.3f, Gy + WallTop - 2f, z), Vector3.Lerp(foot, knee, 0.35f), 0.2f, 0.2f, Beam);
            }
            // Hanging lamps down the bays, between the trusses.
            for (float z = NearZ + 6f; z < EndZ - 2f; z += 8f)
            {
                // Lamps hang halfway between trusses, at z = -4, 4, 12 and so on. With a shade
                // 0.75 in radius, they stay 0.65 outside the bay's inner edge and so clear of the
                // lane.
                float lx = Cx + s * (Bay + 1.4f);
                HallArt.PendantLamp(wood, bulbs, halos, new Vector3(lx, Gy + WallTop + 1.9f, z), 3.2f);
            }
            // Club pennants hung from the bay beams.
            for (float z = NearZ + 14f; z < EndZ - 6f; z += 16f)
            {
                var top = new Vector3(Cx + s * (Bay + 2.6f), Gy + WallTop + 0.6f, z);
                // Moves one colour along per pennant, with the right side two ahead of the left. z
                // starts at 4, so the index can't go negative.
                var c = Palette.ArenaBanners[(int)(z / 16f + (s > 0 ? 2 : 0)) % Palette.ArenaBanners.Length];
                // Double-sided, because the cloth hangs free and can be seen from up or down the
                // hall.
                wood.AddQuad(top + new Vector3(0, -2.6f, -0.7f), top + new Vector3(0, 0, -0.7f), top + new Vector3(0, 0, 0.7f), top + new Vector3(0, -2.6f, 0.7f), c, doubleSided: true);
                wood.AddTriangle(top + new Vector3(0, -2.6f, -0.7f), top + new Vector3(0, -2.6f, 0.7f), top + new Vector3(0, -3.4f, 0), c, doubleSided: true);
                wood.AddBox(top + new Vector3(0, 0.03f, 0), new Vector3(0.08f, 0.08f, 1.7f), HallArt.Brass);
            }
        }
    }

    static void LeftSide(MeshBuilder wood, MeshBuilder crowd)
    {
        // Four rows, each 0.9 deep, reach from 8 to 11.6 left of centre, which leaves 0.9 to the
        // wall.
        HallArt.Bleachers(wood, crowd, Cx - 8.0f, -1f, Gy, 6f, 92f, 4, 3);
        // A rail in front of the bleachers.
        for (float z = 6f; z <= 92f; z += 4.3f)
            wood.AddBox(new Vector3(Cx - 7.85f, Gy + 0.5f, z), new Vector3(0.08f, 1.0f, 0.08f), HallArt.Brass);
        // 49 and 86 are the middle and length of the 6 to 92 stretch used for the bleachers and
        // rail posts; change them together.
        wood.AddBox(new Vector3(Cx - 7.85f, Gy + 1.0f, 49f), new Vector3(0.1f, 0.08f, 86f), HallArt.Brass);
    }

    static void RightSide(MeshBuilder walls, MeshBuilder wood, MeshBuilder gold, MeshBuilder crowd)
    {
        float x0 = Cx + 8.6f, x1 = Cx + WallX;
        // The gallery's extent along z. Walls repeats 6 and 96 as plain numbers to leave out the
        // windows here, so moving the gallery means changing that test too.
        const float z0 = 6f, z1 = 96f;
        // A gallery on posts with a panelled front and a brass rail, spectators leaning on it.
        wood.AddBox(new Vector3((x0 + x1) * 0.5f, Gy + GalleryY - 0.2f, (z0 + z1) * 0.5f), new Vector3(x1 - x0, 0.4f, z1 - z0), Panel);
        wood.AddBox(new Vector3(x0 + 0.05f, Gy + GalleryY + 0.45f, (z0 + z1) * 0.5f), new Vector3(0.1f, 0.9f, z1 - z0), Color.Hex("#7A4E2D"));
        gold.AddBox(new Vector3(x0, Gy + GalleryY + 0.95f, (z0 + z1) * 0.5f), new Vector3(0.12f, 0.08f, z1 - z0), HallArt.Brass);
        for (float z = z0 + 1f; z < z1; z += 6f)
        {
            // The slab is 0.4 thick, so posts of GalleryY - 0.4 end exactly at its underside.
            wood.AddBox(new Vector3(x0 + 0.2f, Gy + (GalleryY - 0.4f) * 0.5f, z), new Vector3(0.3f, GalleryY - 0.4f, 0.3f), Beam);
            // Brass panels sit halfway between posts, standing slightly proud of the front.
            gold.AddBox(new Vector3(x0 - 0.01f, Gy + GalleryY + 0.45f, z + 3f), new Vector3(0.04f, 0.5f, 1.8f), HallArt.Brass, faces: BoxFaces.Left);
        }
        // Turns figures built facing -z towards -x, which from this side is the lane.
        var turn = Matrix4x4.CreateRotationY(MathF.PI * 0.5f);
        for (int row = 0; row < 2; row++)
            for (float z = z0 + 0.6f; z < z1 - 0.4f; z += 0.8f)
            {
                // z * 5 stays below 480, less than the 577 between rows, so no two places share an
                // id. It settles both whether a place is filled and which figure stands there.
                int id = 9001 + row * 577 + (int)(z * 5f);
                // Leaves gaps in the crowd, more of them in the back row.
                if (ArtNoise.Hash(id, 21) < (row == 0 ? 0.25f : 0.45f)) continue;
                // The second row stands 1.1 further back and 0.35 higher, so it shows above the
                // first.
                var place = turn * Matrix4x4.CreateTranslation(x0 + 0.6f + row * 1.1f, Gy + GalleryY + 0.1f + row * 0.35f, z);
                CrowdArt.AddFigure(crowd, place, id, lite: true);
            }
        // Below the gallery: trophy cabinets and doors along the wall.
        for (float z = 10f; z < 95f; z += 14f)
        {
            // Cabinets and doors alternate: a cabinet at each z, a door 7 further on, halfway to
            // the next cabinet.
            HallArt.TrophyCabinet(wood, gold, new Vector3(x1 - 0.05f, Gy, z), -1f);
            wood.AddBox(new Vector3(x1 - 0.06f, Gy + 1.2f, z + 7f), new Vector3(0.12f, 2.4f, 1.6f), Panel, faces: BoxFaces.Left);
            gold.AddBox(new Vector3(x1 - 0.14f, Gy + 1.15f, z + 6.5f), new Vector3(0.06f, 0.08f, 0.08f), HallArt.Brass);
        }
        walls.AddBox(new Vector3(x1 - 0.02f, Gy + 1.6f, (z0 + z1) * 0.5f), new Vector3(0.02f, 0.04f, z1 - z0), BrickDark, faces: BoxFaces.Left);
    }

    static void EndWall(MeshBuilder walls, MeshBuilder wood, MeshBuilder gold, MeshBuilder bulbs)
    {
        // The wall below is 22 high, above the Ridge of 17, so it also closes the end of the open
        // strip over the lane.
        float w = WallX * 2f;
        // Panelled wall up to the ceiling's height.
        walls.AddBox(new Vector3(Cx, Gy + 11f, EndZ + 0.2f), new Vector3(w + 1f, 22f, 0.4f), Plaster, faces: BoxFaces.Front);
        wood.AddBox(new Vector3(Cx, Gy + 2.2f, EndZ - 0.05f), new Vector3(w, 4.4f, 0.1f), Panel, faces: BoxFaces.Front | BoxFaces.Top);
        // Twelve panels share the width of 25, about 2.08 each, of which 0.5 is left as a gap.
        for (int i = 0; i < 12; i++)
            wood.AddBox(new Vector3(Cx - w * 0.5f + (i + 0.5f) * w / 12f, Gy + 2.2f, EndZ - 0.12f), new Vector3(w / 12f - 0.5f, 3.4f, 0.04f), Color.Hex("#9C6A42"), faces: BoxFaces.Front);
        // The felt backstop the arrows would land in.
        wood.AddBox(new Vector3(Cx, Gy + 1.7f, BackstopZ + 1.2f), new Vector3(StadiumArt.CorridorHalfWidth * 2f + 3f, 3.4f, 1.4f), Felt, faces: BoxFaces.All & ~BoxFaces.Bottom);
        // Lies on the felt's top edge, at 3.4.
        wood.AddBox(new Vector3(Cx, Gy + 3.5f, BackstopZ + 0.5f), new Vector3(StadiumArt.CorridorHalfWidth * 2f + 3.2f, 0.2f, 0.3f), Beam);
        // A big clock, club crest banners and a high window of evening light.
        var clock = new Vector3(Cx, Gy + 9.5f, EndZ - 0.1f);
        // A cylinder is built upright, so it is tipped to point along z. Case, dial, marks and
        // hands then follow in steps towards the shooter, from -0.2 to -0.3, so none shares a
        // plane with another and flickers.
        wood.AddCylinder(1.7f, 1.7f, 0.2f, 24, Beam, Matrix4x4.CreateRotationX(-MathF.PI * 0.5f) * PartTransform.T(clock + new Vector3(0, 0, 0.05f)));
        // Goes into the bulbs so that the dial looks lit from within.
        bulbs.AddDisc(1.5f, 24, Color.Hex("#FFF6E0"), -0.2f, PartTransform.T(clock));
        for (int i = 0; i < 12; i++)
        {
            float a = MathF.Tau * i / 12f;
            wood.AddBox(new Vector3(MathF.Cos(a) * 1.25f, MathF.Sin(a) * 1.25f, -0.25f) + clock, new Vector3(0.12f, 0.12f, 0.02f), Beam, faces: BoxFaces.Front);
        }
        // The short hand is about 0.81 long and the next one about 1.07; both end inside the marks
        // at 1.25.
        Shapes.Beam(wood, clock + new Vector3(0, 0, -0.28f), clock + new Vector3(0.55f, 0.6f, -0.28f), 0.08f, 0.03f, Color.Hex("#1E1E22"));
        Shapes.Beam(wood, clock + new Vector3(0, 0, -0.3f), clock + new Vector3(-0.2f, 1.05f, -0.3f), 0.06f, 0.03f, Color.Hex("#1E1E22"));
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var top = new Vector3(Cx + s * 6.5f, Gy + 12f, EndZ - 0.15f);
            var c = s < 0 ? Color.Hex("#1C5D99") : Color.Hex("#A61E4D");
            // One-sided, as the banner hangs against the wall and is seen only from the hall.
            wood.AddQuad(top + new Vector3(-1.2f, -5.5f, 0), top + new Vector3(-1.2f, 0, 0), top + new Vector3(1.2f, 0, 0), top + new Vector3(1.2f, -5.5f, 0), c);
            wood.AddTriangle(top + new Vector3(-1.2f, -5.5f, 0), top + new Vector3(1.2f, -5.5f, 0), top + new Vector3(0, -6.5f, 0), c);
            PartyProps.Star(gold, PartTransform.T(top + new Vector3(0, -2.6f, -0.05f)), 0.7f, 0.05f, HallArt.Brass);
            gold.AddBox(top + new Vector3(0, 0.1f, -0.05f), new Vector3(2.8f, 0.15f, 0.15f), HallArt.Brass);
        }
        // No turn is needed, since a window is built facing -z, towards the shooter. The bulbs
        // take the place of the glass builder; both end up unlit.
        HallArt.Window(wood, bulbs, PartTransform.T(Cx, Gy + 12.5f, EndZ - 0.1f), 6f, 6.5f);
        // Score boards either side of the backstop.
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var c = new Vector3(Cx + s * 9.8f, Gy + 5.8f, EndZ - 0.2f);
            wood.AddBox(c, new Vector3(3.6f, 2.2f, 0.2f), Color.Hex("#1E2B22"), faces: BoxFaces.Front | BoxFaces.Top | BoxFaces.Left | BoxFaces.Right);
            gold.AddBox(c + new Vector3(0, 1.15f, 0), new Vector3(3.8f, 0.12f, 0.25f), HallArt.Brass);
            // Fixed text, set 0.01 in front of the board's face and added to the bulbs so that the
            // digits glow.
            DigitArt.AddNumber(bulbs, s < 0 ? "29" : "30", 1.3f, 0.04f, Color.Hex("#FFE9B0"), PartTransform.T(c + new Vector3(0, 0, -0.11f)));
        }
    }

    /// <summary>Brass-framed distance plaques on low stands, just outside the lane.</summary>
    static void Boards(MeshBuilder b)
    {
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
            for (int d = 20; d <= 90; d += 10)
            {
                // Each stand is at z = d, level with the floor line for the same distance; the 10
                // line has none.
                var foot = new Vector3(Cx + s * 7.65f, Gy, d);
                b.AddBox(foot + new Vector3(0, 0.45f, 0.05f), new Vector3(0.12f, 0.9f, 0.12f), Beam);
                b.AddBox(foot + new Vector3(0, 1.1f, 0), new Vector3(0.9f, 0.56f, 0.08f), Color.Hex("#1E2B22"));
                // The frame is 0.05 larger all round and set behind the board's face, so only a
                // brass border shows.
                b.AddBox(foot + new Vector3(0, 1.1f, 0.03f), new Vector3(1.0f, 0.66f, 0.04f), HallArt.Brass, faces: BoxFaces.Front | BoxFaces.Top | BoxFaces.Left | BoxFaces.Right);
                DigitArt.AddNumber(b, d.ToString(CultureInfo.InvariantCulture), 0.38f, 0.03f, Color.Hex("#F2E6D0"), PartTransform.T(foot + new Vector3(0, 1.1f, -0.04f)));
            }
    }
}

/*
 * Builds the whole evening scene in code, with the lane running along +z from the shooting line at
 * z = 0 to a curtain at z = 99. Build creates a few shared mesh builders, and the helper methods
 * append to them according to how the geometry is drawn: lit structure, unlit lights, transparent
 * glows and banners. Only when the helpers are done with a builder is it turned into an object
 * under the root. Placement comes from the constants at the top and from ArtNoise hashes of fixed
 * numbers, so scattered things such as stars, windows and spectators are seeded by their index or
 * position.
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art.Kit;

namespace Zentorra.Game.Art;

/// <summary>
/// The evening arena: lengthwise-striped turf, covered grandstands under glowing floodlights,
/// a dark backdrop that makes the faces pop, a scoreboard high above it and a city beyond.
/// </summary>
internal static class EveningArena
{
    /// <summary>
    /// The half widths below are distances from this centre line, growing outwards: lane, border,
    /// glowing boards, turf, stand front. Turf colours a path 0.9 wide beyond the turf, which ends
    /// at 9.6 + 0.9 = 10.5, just where the stands begin, so TurfHalf and StandHalf have to move
    /// together.
    /// </summary>
    const float Cx = StadiumArt.LaneX;
    const float Gy = StadiumArt.GroundY;
    const float LaneHalf = 3.2f;
    const float BorderHalf = 6.6f;
    const float BoardHalf = 8.0f;
    const float TurfHalf = 9.6f;
    const float StandHalf = 10.5f;
    const float CurtainZ = 99f;
    const float StandFromZ = -6f, StandToZ = 104f;
    /// <summary>
    /// Lower edge of the screen surface; the casing behind it reaches another 0.4 down.
    /// </summary>
    public const float ScoreboardBottomY = 9.5f;

    /// <summary>
    /// Returns a new object on each call. The fog starts at 90, so seen from the shooting line the
    /// lane stays clear almost up to the curtain, while the city, from z = 250 on, lies well inside
    /// the fog range.
    /// </summary>
    public static SceneEnvironment Environment() => new()
    {
        skyTop = Color.Hex("#221A5C"),
        skyHorizon = Color.Hex("#3C8FA0"),
        groundColor = Color.Hex("#173A34"),
        sunDirection = Vector3.Normalize(new Vector3(0.1f, -1f, 0.45f)),
        sunColor = new Color(0.86f, 0.87f, 0.92f),
        ambient = new Color(0.36f, 0.35f, 0.46f),
        fogColor = Color.Hex("#2E5A72"),
        fogStart = 90f,
        fogEnd = 460f,
        background = Color.Hex("#120E2A"),
    };

    /// <summary>
    /// Returns the root that holds all pieces, with the light and fog settings attached to it as a
    /// StadiumLook.
    /// </summary>
    public static GameObject Build(World w, Transform parent)
    {
        var root = ArtObjects.Empty(w, parent, "Stadium2");
        root.Add(new StadiumLook { environment = Environment() });
        var t = root.transform;
        var structure = new MeshBuilder(12000);
        var lights = new MeshBuilder(8000);
        var glows = new MeshBuilder(3000);
        var banners = new MeshBuilder(1000);
        ArtObjects.FromBuilder(w, t, "Turf", Turf());
        Grandstands(w, t, structure, lights, banners);
        FarEnd(w, t, structure, lights);
        Towers(structure, lights, glows);
        Sky(lights, glows);
        ArtObjects.Chunked(w, t, "Structure", structure, 4);
        ArtObjects.FromBuilder(w, t, "Banners", banners);
        // City also adds its lit windows and roof beacons to the shared lights, so it has to run
        // before the Lights object is made in the next step; the other way round they would be
        // missing from that mesh.
        ArtObjects.FromBuilder(w, t, "City", City(lights));
        ArtObjects.FromBuilder(w, t, "Lights", lights, unlit: true);
        ArtObjects.FromBuilder(w, t, "Clouds", Clouds(), unlit: true);
        ArtObjects.FromBuilder(w, t, "Glows", glows, unlit: true, transparent: true);
        return root;
    }

    /// <summary>
    /// Lays cuts and narrow bands into a ground grid and then colours it by position. A line can
    /// only be as sharp as the grid under it, so the band widths here and the half widths tested in
    /// the colour function belong together.
    /// </summary>
    static MeshBuilder Turf()
    {
        var b = new MeshBuilder(8000);
        var grid = new GroundGrid(Cx - 40f, Cx + 40f, -24f, 128f);
        const float column = 1.6f;
        // Cuts at both edges of the turf and between the twelve columns of 1.6 each. The extra
        // 0.01 keeps the last cut at +9.6 from being lost to rounding in the running sum.
        for (float x = -TurfHalf; x <= TurfHalf + 0.01f; x += column) grid.CutX(Cx + x);
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Each band is twice as wide as the tolerance tested below: 0.12 against 0.06 for the
            // lane line, 0.14 against 0.07 for the border.
            grid.BandX(Cx + s * LaneHalf, 0.12f);
            grid.BandX(Cx + s * BorderHalf, 0.14f);
            grid.CutX(Cx + s * (TurfHalf + 0.9f));
        }
        for (float z = -24f; z < CurtainZ; z += 10f) grid.CutZ(z + 5f);
        grid.CutZ(CurtainZ);
        grid.BandZ(0f, 0.16f);
        for (int d = 10; d <= 90; d += 10) grid.BandZ(d, d % 20 == 10 && d != 10 ? 0.34f : 0.22f);
        // The first matching rule wins, so the order sets what lies on top: surroundings, side
        // path, long lines, shooting line, distance marks, and last the striped grass.
        grid.Build(b, Gy, (x, z) =>
        {
            float dx = MathF.Abs(x - Cx);
            bool inField = z > -0.1f && z < 95f;
            if (z > CurtainZ || dx > TurfHalf + 0.9f) return Color.Hex("#2A3350");
            if (dx > TurfHalf) return Color.Hex("#3B4A7A");
            if (inField && (MathF.Abs(dx - LaneHalf) < 0.06f || MathF.Abs(dx - BorderHalf) < 0.07f)) return Palette.TurfLine;
            if (MathF.Abs(z) < 0.08f && dx < BorderHalf) return Palette.TurfLine;
            // Signed distance to the nearest multiple of ten, with d as that multiple. At z =
            // 29.9, r is -0.1 and d is 30, a major mark, so the point takes the marker colour out
            // to the border; at z = 20.05 the mark is a plain line that ends at the lane's edge.
            float r = z - MathF.Round(z / 10f) * 10f;
            int d = (int)MathF.Round(z / 10f) * 10;
            bool major = d is 30 or 50 or 70;
            // The z > 5 test keeps the mark for distance 0 out, since the shooting line has its
            // own rule above.
            if (inField && z > 5f && MathF.Abs(r) < (major ? 0.17f : 0.11f) && dx < (major ? BorderHalf : LaneHalf))
                return major ? Palette.TurfMarker : Palette.TurfLine;
            // Lengthwise stripes, with every other ten-step block a shade deeper.
            int col = (int)MathF.Floor((x - Cx + TurfHalf) / column);
            // Floor and the bit test keep the blocks alternating behind the shooting line too,
            // where block is negative: -1 & 1 gives 1, whereas -1 % 2 would give -1.
            int block = (int)MathF.Floor((z + 5f) / 10f);
            var g = col % 2 == 0 ? Palette.TurfLight : Palette.TurfDark;
            return g * ((block & 1) == 0 ? 1f : 0.95f);
        });
        grid.Surround(b, Gy, 480f, -80f, 520f, Color.Hex("#1D2A40"), Color.Hex("#1A2A3A"));
        return b;
    }

    /// <summary>
    /// Places the two side stands with their crowds, then the rows of boards. Each crowd has its
    /// own builder, so each side becomes its own set of objects.
    /// </summary>
    static void Grandstands(World w, Transform t, MeshBuilder structure, MeshBuilder lights, MeshBuilder banners)
    {
        var crowdL = new MeshBuilder(30000);
        var crowdR = new MeshBuilder(30000);
        float length = StandToZ - StandFromZ, mid = (StandFromZ + StandToZ) * 0.5f;
        // Nobody sits where no camera looks, behind the shooting line.
        const float crowdFromZ = 4f, denseFromZ = 30f, crowdToZ = 103f;
        // A stand is modelled facing -z, and the quarter turns point both at the lane. On the left
        // local x runs along world z, on the right it runs against it.
        var left = Matrix4x4.CreateRotationY(-MathF.PI * 0.5f) * Matrix4x4.CreateTranslation(Cx - StandHalf, Gy, mid);
        var right = Matrix4x4.CreateRotationY(MathF.PI * 0.5f) * Matrix4x4.CreateTranslation(Cx + StandHalf, Gy, mid);
        // The crowd ranges are given in the stand's local x. With mid at 49, the left stand gets
        // -45 to 54 and, from denseFromZ, -19 to 54. On the right the axis is reversed, so signs
        // flip and ends swap: -54 to 45 and -54 to 19.
        ArenaStandArt.Grandstand(structure, lights, crowdL, banners, left, length, new(crowdFromZ - mid, crowdToZ - mid, denseFromZ - mid, crowdToZ - mid), 1);
        ArenaStandArt.Grandstand(structure, lights, crowdR, banners, right, length, new(mid - crowdToZ, mid - crowdFromZ, mid - crowdToZ, mid - denseFromZ), 4);
        ArtObjects.Chunked(w, t, "CrowdLeft", crowdL, 4);
        ArtObjects.Chunked(w, t, "CrowdRight", crowdR, 4);
        // Glowing boards along the field edge, facing the lane.
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            int n = 0;
            for (float z = 2f; z < 96f; z += 6f, n++)
            {
                // The shift by two gives boards that face each other across the field different
                // colours.
                var c = Palette.ArenaBanners[(n + (s > 0 ? 2 : 0)) % Palette.ArenaBanners.Length];
                float x = Cx + s * BoardHalf;
                structure.AddBox(new Vector3(x + s * 0.08f, Gy + 0.5f, z + 2.9f), new Vector3(0.16f, 1.0f, 5.9f), Palette.ScreenDark);
                // The lit face sits 0.005 in front of the box on the lane side, and the pale
                // stripe another 0.01 in front of that, so that the surfaces do not share a plane
                // and flicker.
                var face = Matrix4x4.CreateRotationY(s < 0 ? -MathF.PI * 0.5f : MathF.PI * 0.5f) * Matrix4x4.CreateTranslation(x - s * 0.005f, Gy + 0.5f, z + 2.9f);
                lights.AddRect(5.6f, 0.8f, Shapes.Shade(c, 0.75f), c, face);
                lights.AddRect(3.2f, 0.16f, Palette.LampGlow, Matrix4x4.CreateTranslation(0, 0, -0.01f) * face);
            }
        }
    }

    /// <summary>
    /// Closes off the far end in order of depth: ad boards, curtain, the end stand from z = 103 and
    /// the scoreboard at 113.
    /// </summary>
    static void FarEnd(World w, Transform t, MeshBuilder structure, MeshBuilder lights)
    {
        // A dark pleated curtain right behind the targets, with an ad board at its foot.
        float x0 = Cx - StandHalf, x1 = Cx + StandHalf;
        const float top = Gy + 5.6f;
        int pleats = 28;
        for (int i = 0; i < pleats; i++)
        {
            float xa = x0 + (x1 - x0) * i / pleats, xb = x0 + (x1 - x0) * (i + 1) / pleats;
            // The strip edges alternate between two depths, 0.12 apart. The right edge of strip i
            // uses the same depth as the left edge of strip i + 1, so the cloth folds without
            // gaps.
            float za = CurtainZ + (i % 2) * 0.12f, zb = CurtainZ + ((i + 1) % 2) * 0.12f;
            structure.AddQuad(new(xa, Gy, za), new(xa, top, za), new(xb, top, zb), new(xb, Gy, zb), i % 2 == 0 ? Color.Hex("#1C2247") : Color.Hex("#232A55"));
        }
        structure.AddBox(new Vector3(Cx, top + 0.15f, CurtainZ + 0.06f), new Vector3(x1 - x0, 0.3f, 0.3f), Palette.Steel);
        lights.AddRect(x1 - x0 - 0.4f, 0.18f, Palette.LampGlow, PartTransform.T(Cx, top - 0.12f, CurtainZ - 0.12f));
        for (int i = 0; i < 4; i++)
        {
            float xm = x0 + (x1 - x0) * (i + 0.5f) / 4f;
            var c = Palette.ArenaBanners[(i + 1) % Palette.ArenaBanners.Length];
            structure.AddBox(new Vector3(xm, Gy + 0.45f, CurtainZ - 0.5f), new Vector3((x1 - x0) / 4f - 0.2f, 0.9f, 0.2f), Palette.ScreenDark);
            lights.AddRect((x1 - x0) / 4f - 0.5f, 0.7f, Shapes.Shade(c, 0.7f), c, PartTransform.T(xm, Gy + 0.45f, CurtainZ - 0.61f));
        }

        // End stand behind the curtain: only its upper rows show, so only they get a crowd.
        var crowd = new MeshBuilder(8000);
        var end = Matrix4x4.CreateTranslation(Cx, Gy, 103f);
        float len = StandHalf * 2f - 0.4f;
        for (int i = 0; i < 9; i++)
        {
            // Each row is a solid block from the ground up to its own step, 0.75 higher and 0.95
            // further back than the one before.
            float rowTop = 1f + i * 0.75f;
            float z = i * 0.95f;
            structure.AddBox(new Vector3(0, rowTop * 0.5f, z + 0.475f), new Vector3(len, rowTop, 0.95f), Palette.ConcreteDark, end, BoxFaces.Front | BoxFaces.Left | BoxFaces.Right);
            structure.AddBox(new Vector3(0, rowTop, z + 0.475f), new Vector3(len, 0.02f, 0.95f), i % 2 == 0 ? Palette.SeatBlue : Palette.SeatTeal, end, BoxFaces.Top);
            if (i < 3) continue;
            for (float x = -len * 0.5f + 0.6f; x < len * 0.5f - 0.5f; x += 1.05f)
            {
                // The seed has to differ from seat to seat. Adding 100 keeps the x part positive,
                // between 61 and 139; that span is less than the 97 between rows, so no two seats
                // share an id.
                int id = 555 + i * 97 + (int)(x * 4f + 100f);
                // Leaves about three seats in ten empty.
                if (ArtNoise.Hash(id, 15) < 0.3f) continue;
                CrowdArt.AddFigure(crowd, Matrix4x4.CreateTranslation(x, rowTop + 0.02f, z + 0.5f) * end, id, lite: true, shade: 0.95f);
            }
        }
        structure.AddBox(new Vector3(Cx, Gy + 4.6f, 103f + 8.9f), new Vector3(len, 9.2f, 0.4f), Palette.ConcreteDark, faces: BoxFaces.Front | BoxFaces.Top);
        ArtObjects.FromBuilder(w, t, "CrowdEnd", crowd);

        Scoreboard(structure, lights);
    }

    /// <summary>The big screen on two legs, its bottom edge well above the target line.</summary>
    static void Scoreboard(MeshBuilder structure, MeshBuilder lights)
    {
        // The screen stands behind the end stand's back wall, which lies at about z = 112. Its
        // layers step towards the shooter, from the casing's front at z to the screen at -0.02,
        // panels at -0.04 and small digits at -0.08, so each shows in front of the last.
        const float z = 113f, halfW = 11f, y0 = ScoreboardBottomY, y1 = 19f;
        float ym = (y0 + y1) * 0.5f;
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            structure.AddBox(new Vector3(Cx + s * (halfW - 2f), (Gy + y0) * 0.5f, z + 0.8f), new Vector3(0.9f, y0 - Gy, 0.9f), Palette.Steel);
            Shapes.Beam(structure, new Vector3(Cx + s * (halfW - 2f), Gy + 8f, z + 0.8f), new Vector3(Cx + s * (halfW - 5f), y0, z + 0.8f), 0.35f, 0.35f, Palette.Steel);
        }
        structure.AddBox(new Vector3(Cx, ym, z + 0.4f), new Vector3(halfW * 2f + 0.8f, y1 - y0 + 0.8f, 0.8f), Palette.ArenaRoof);
        structure.AddBox(new Vector3(Cx, y1 + 0.7f, z + 0.4f), new Vector3(halfW * 2f + 1.4f, 0.6f, 1.0f), Palette.Steel);
        var screen = PartTransform.T(Cx, ym, z - 0.02f);
        lights.AddRect(halfW * 2f, y1 - y0, Palette.ScreenDark, Color.Hex("#1E2748"), screen);
        // Header bar in the arena colours, then two player rows with a score each.
        var f = -0.04f;
        // Indexes the colours without wrapping, so ArenaBanners needs at least five entries.
        for (int i = 0; i < 5; i++)
            lights.AddRect(halfW * 2f / 5f - 0.2f, 1.1f, Palette.ArenaBanners[i], PartTransform.T(Cx - halfW + halfW * 2f / 5f * (i + 0.5f), y1 - 1.0f, z + f));
        // The names are blank tiles and the numbers fixed text; nothing here reads the game's
        // score. The small digits use the same 1.9 spacing as the tiles, so each sits in the
        // middle of one of the first three.
        for (int row = 0; row < 2; row++)
        {
            float ry = ym + 0.6f - row * 3.2f;
            var accent = row == 0 ? Palette.RingGold : Palette.SeatTeal;
            lights.AddRect(0.7f, 2.2f, accent, PartTransform.T(Cx - halfW + 1.2f, ry, z + f));
            for (int k = 0; k < 6; k++)
                lights.AddRect(1.5f, 1.6f, Shapes.Shade(Palette.Steel, 0.35f), PartTransform.T(Cx - halfW + 3f + k * 1.9f, ry, z + f));
            DigitArt.AddNumber(lights, row == 0 ? "58" : "47", 2.2f, 0.05f, row == 0 ? Palette.RingGold : Palette.LampGlow, PartTransform.T(Cx + halfW - 3f, ry, z + f));
            ReadOnlySpan<string> ends = row == 0 ? ["10", "9", "10"] : ["8", "9", "7"];
            for (int k = 0; k < ends.Length; k++)
                DigitArt.AddNumber(lights, ends[k], 1.0f, 0.03f, Palette.LampGlow, PartTransform.T(Cx - halfW + 3f + k * 1.9f, ry, z + f * 2f));
        }
    }

    static void Towers(MeshBuilder structure, MeshBuilder lights, MeshBuilder glows)
    {
        // Allocated once outside the loop and refilled for each tower, because stack memory taken
        // inside a loop is only released when the method returns.
        Span<Vector3> bottom = stackalloc Vector3[4];
        Span<Vector3> topCorners = stackalloc Vector3[4];
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var foot = new Vector3(Cx + s * 24f, Gy, 110f);
            const float height = 36f;
            // A lattice mast: four legs leaning in, braced in a zigzag.
            for (int k = 0; k < 4; k++)
            {
                // Puts the legs on the corners of a square, at 45 degrees and every quarter turn
                // after it. Their distance from the middle shrinks from 1.6 at the foot to 0.7 at
                // the top.
                float a = MathF.PI * 0.25f + k * MathF.PI * 0.5f;
                var d = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
                bottom[k] = foot + d * 1.6f;
                topCorners[k] = foot + d * 0.7f + new Vector3(0, height, 0);
                Shapes.Beam(structure, bottom[k], topCorners[k], 0.22f, 0.22f, Palette.Steel);
            }
            const int levels = 7;
            for (int l = 0; l < levels; l++)
            {
                float t0 = l / (float)levels, t1 = (l + 1) / (float)levels;
                for (int k = 0; k < 4; k++)
                {
                    var a0 = Vector3.Lerp(bottom[k], topCorners[k], t0);
                    // Each brace climbs one level, about 5.1, while it crosses to the next leg.
                    // The modulo joins the fourth leg back to the first, so the zigzag closes
                    // round the mast.
                    var b1 = Vector3.Lerp(bottom[(k + 1) % 4], topCorners[(k + 1) % 4], t1);
                    Shapes.Beam(structure, a0, b1, 0.1f, 0.1f, Palette.Steel);
                }
            }
            // Lamp head turned to the middle of the range.
            var headPos = foot + new Vector3(0, height + 2.2f, 0);
            var aim = new Vector3(Cx, Gy, 45f) - headPos;
            // The lamps sit on the head's -z side, so +z is pointed away from the target spot by
            // negating the aim.
            var rot = Transform.LookRotation(-aim, Vector3.UnitY);
            var head = Matrix4x4.CreateFromQuaternion(rot) * Matrix4x4.CreateTranslation(headPos);
            structure.AddBox(new Vector3(0, 0, 0.35f), new Vector3(7.4f, 4.6f, 0.6f), Palette.ScreenDark, head);
            structure.AddBox(new Vector3(0, -2.6f, 0.4f), new Vector3(1.2f, 1.0f, 1.0f), Palette.Steel, head);
            for (int r = 0; r < 3; r++)
                for (int c = 0; c < 5; c++)
                    lights.AddDisc(0.55f, 12, Palette.LampGlow, -0.02f, PartTransform.T(-2.8f + c * 1.4f, -1.4f + r * 1.4f, 0) * head);
            // Placed in world space without the head's rotation, so the halo stays flat towards
            // the shooter however the head is tilted.
            Glow(glows, headPos + new Vector3(0, 0, -1f), 9f, Palette.LampWarm, 0.55f);
        }
        // Halos round the roof lamp banks.
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
            for (float z = StandFromZ + 10f; z < StandToZ - 4f; z += 20f)
                Glow(glows, new Vector3(Cx + s * (StandHalf + 0.9f), Gy + ArenaStandArt.RoofFrontY - 1.6f, z), 4.2f, Palette.LampWarm, 0.45f);
    }

    /// <summary>A soft round glow facing the shooter.</summary>
    static void Glow(MeshBuilder glows, Vector3 centre, float radius, Color color, float strength)
        => glows.AddRings([0f, radius * 0.25f, radius * 0.55f, radius], [color.WithAlpha(strength), color.WithAlpha(strength * 0.6f), color.WithAlpha(strength * 0.2f), color.WithAlpha(0f)], 20, 0f, PartTransform.T(centre));

    /// <summary>
    /// Adds stars, the moon and its halo beyond the city. Each property draws its hash with another
    /// second argument, so that position, size and tint do not vary in step.
    /// </summary>
    static void Sky(MeshBuilder lights, MeshBuilder glows)
    {
        for (int i = 0; i < 140; i++)
        {
            float z = 420f;
            float x = Cx + (ArtNoise.Hash(i, 91) - 0.5f) * 260f;
            float y = 70f + ArtNoise.Hash(i, 92) * 170f;
            float size = 0.5f + ArtNoise.Hash(i, 93) * 0.9f;
            var c = Color.Lerp(Palette.Star, Palette.LampWarm, ArtNoise.Hash(i, 94)) * (0.6f + 0.4f * ArtNoise.Hash(i, 95));
            // Scaling the colour for brightness may scale its alpha as well, so alpha is set back
            // to full.
            SkyArt.Star(lights, new Vector3(x, y, z + ArtNoise.Hash(i, 96) * 20f), size, c with { a = 1f });
        }
        var moon = new Vector3(Cx - 62f, 150f, 430f);
        lights.AddDisc(10f, 28, Palette.Moon, 0f, PartTransform.T(moon));
        lights.AddDisc(2.2f, 10, Shapes.Shade(Palette.Moon, 0.92f), -0.05f, PartTransform.T(moon + new Vector3(3f, 2.5f, 0)));
        lights.AddDisc(1.5f, 10, Shapes.Shade(Palette.Moon, 0.92f), -0.05f, PartTransform.T(moon + new Vector3(-3.5f, -2f, 0)));
        // Lies one unit behind the moon, so the disc covers the middle and only the outer glow
        // shows round it.
        Glow(glows, moon + new Vector3(0, 0, 1f), 34f, Palette.Moon, 0.35f);
    }

    static MeshBuilder Clouds()
    {
        var b = new MeshBuilder(3000);
        // Long sunset wisps, pink underneath.
        for (int i = 0; i < 7; i++)
        {
            float z = 220f + ArtNoise.Hash(i, 101) * 150f;
            // The sideways spread grows with distance, about 60 each way at z = 220 and 102 at
            // 370, so near and far clouds fill the same part of the view.
            float x = Cx + (ArtNoise.Hash(i, 102) - 0.5f) * 0.55f * z;
            float y = 24f + ArtNoise.Hash(i, 103) * 0.12f * z;
            var p = new Vector3(x, y, z);
            float size = 7f + ArtNoise.Hash(i, 104) * 6f;
            for (int k = 0; k < 3; k++)
            {
                // The three puffs are 1.6 sizes apart but stretched 2.4 times in width, so they
                // merge into one long wisp.
                var q = p + new Vector3((k - 1) * size * 1.6f, (ArtNoise.Hash(i * 3 + k, 105) - 0.5f) * size * 0.3f, 0);
                b.AddSphere(size * (k == 1 ? 1f : 0.7f), 8, 3, Color.Hex("#F29E8E"), Color.Hex("#7B63C0"), Matrix4x4.CreateScale(2.4f, 0.28f, 0.8f) * PartTransform.T(q));
            }
        }
        return b;
    }

    /// <summary>
    /// Returns the buildings as a mesh of their own, while windows and beacons go into the caller's
    /// unlit lights so that they seem to glow.
    /// </summary>
    static MeshBuilder City(MeshBuilder lights)
    {
        var b = new MeshBuilder(3000);
        for (int i = 0; i < 34; i++)
        {
            float z = 250f + ArtNoise.Hash(i, 111) * 110f;
            float x = Cx + (ArtNoise.Hash(i, 112) - 0.5f) * 340f;
            // Clears the middle of the skyline by pushing central buildings outwards: an offset of
            // -5 becomes -29, and 19 becomes 43.
            if (MathF.Abs(x - Cx) < 20f) x += x < Cx ? -24f : 24f;
            float w = 10f + ArtNoise.Hash(i, 113) * 14f;
            float h = 14f + ArtNoise.Hash(i, 114) * 48f;
            var c = Color.Lerp(Palette.Skyline, Color.Hex("#3A3F7A"), ArtNoise.Hash(i, 115));
            b.AddBox(new Vector3(x, Gy + h * 0.5f, z), new Vector3(w, h, 10f), c, faces: BoxFaces.Front | BoxFaces.Top | BoxFaces.Left | BoxFaces.Right);
            // A scatter of lit windows.
            int cols = (int)(w / 3f), rows = (int)(h / 4f);
            for (int r = 0; r < rows; r++)
                for (int k = 0; k < cols; k++)
                {
                    // One hash decides whether a window is lit, its colour and its brightness. The
                    // seed is unique per window, since a building has at most 8 columns, fewer
                    // than 37, and 15 rows, which stay below 1000.
                    float hash = ArtNoise.Hash(i * 1000 + r * 37 + k, 116);
                    if (hash > 0.35f) continue;
                    var wc = hash < 0.05f ? Color.Hex("#9BE7FF") : Palette.SkylineWindow;
                    lights.AddRect(1.2f, 1.6f, wc * (0.7f + hash), PartTransform.T(x - w * 0.5f + 1.5f + k * 3f, Gy + 3f + r * 4f, z - 5.05f));
                }
            // Only towers over 50 high carry a red beacon, raised by its own radius so that it
            // rests on the roof.
            if (h > 50f)
                lights.AddSphere(0.8f, 6, 3, Palette.RingRed, PartTransform.T(x, Gy + h + 0.8f, z));
        }
        return b;
    }
}

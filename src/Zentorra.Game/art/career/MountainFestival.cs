/*
 * Builds the fifth stadium's scenery as merged meshes, together with the lighting and fog that
 * belong to it. Build is the entry point: it opens shared mesh builders, lets the section methods
 * append geometry to them, then turns the filled builders into objects under one root. A section
 * must therefore run before the builder it writes to is handed over. Positions are measured from
 * the lane's centre Cx and ground height Gy, with z running downrange from the shooting line at 0.
 * Variation comes from ArtNoise.Hash with fixed keys, so changing a key or a loop index rearranges
 * the scene.
 */
using System.Globalization;
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art.Kit;

namespace Zentorra.Game.Art.Career;

/// <summary>
/// Stadium 5, a mountain festival at night: a groomed snow range lined with torches and strings of paper lanterns,
/// timber chalets and a covered tribune, a bonfire, a lantern gate over a dark palisade behind the targets,
/// snowy pines and peaks under the moon, an aurora and sky lanterns drifting up among the stars.
/// </summary>
internal static class MountainFestival
{
    const float Cx = StadiumArt.LaneX;
    const float Gy = StadiumArt.GroundY;
    /// <summary>
    /// Half widths measured from Cx: red lines run at 3.2 either side and gold ones at 6.6. Ground
    /// uses both for cutting the grid and for choosing colours.
    /// </summary>
    const float LaneHalf = 3.2f, BorderHalf = 6.6f;
    /// <summary>
    /// The lantern poles stand here, between the gold line at 6.6 and the trodden paths that start
    /// at 9.5.
    /// </summary>
    const float RowX = 8.3f;
    /// <summary>
    /// Shared by Ground, which ends the groomed snow here, and FarEnd, which plants the stakes
    /// here. Moving it keeps the two together, but the gate's z of 104 is set separately.
    /// </summary>
    const float PalisadeZ = 100f;

    static readonly Color Groomed = Color.Hex("#C9D6EC");
    static readonly Color GroomedDark = Color.Hex("#BACAE4");
    static readonly Color SnowField = Color.Hex("#AEBFDE");
    static readonly Color SnowFar = Color.Hex("#8FA3CC");
    static readonly Color Trodden = Color.Hex("#98A3BE");
    static readonly Color LineRed = Color.Hex("#E8453C");

    /// <summary>
    /// Makes a new object on each call; Build hands one to the root's StadiumLook. The sun
    /// direction is the way the light travels, so its negative y shines downwards and its positive
    /// z shines downrange.
    /// </summary>
    public static SceneEnvironment Environment() => new()
    {
        skyTop = Color.Hex("#060A22"),
        skyHorizon = Color.Hex("#2A4680"),
        groundColor = Color.Hex("#2A3A5A"),
        // Moonlight from behind the shooter's left.
        sunDirection = Vector3.Normalize(new Vector3(0.3f, -0.75f, 0.55f)),
        sunColor = new Color(0.58f, 0.66f, 0.92f),
        ambient = new Color(0.3f, 0.32f, 0.48f),
        fogColor = Color.Hex("#1E3262"),
        fogStart = 70f,
        fogEnd = 400f,
        background = Color.Hex("#070B1E"),
    };

    public static GameObject Build(World w, Transform parent)
    {
        var root = ArtObjects.Empty(w, parent, "Stadium5");
        root.Add(new StadiumLook { environment = Environment() });
        var t = root.transform;
        // Three builders split the geometry by how it is drawn: props is lit, glow is unlit, and
        // halos is unlit and transparent. A piece added to the wrong one gets the wrong material.
        var props = new MeshBuilder(12000);
        var glow = new MeshBuilder(9000);
        var halos = new MeshBuilder(3000);
        ArtObjects.FromBuilder(w, t, "Ground", Ground());
        LaneEdges(props, glow, halos);
        Stalls(w, t, props, glow);
        Bonfire(props, glow, halos);
        FarEnd(props, glow, halos);
        Boards(props, glow);
        ArtObjects.Chunked(w, t, "Props", props, 4);
        ArtObjects.Chunked(w, t, "Forest", Forest(), 5);
        ArtObjects.FromBuilder(w, t, "Peaks", Peaks());
        // Sky still appends the floating lanterns to glow and the moon's halo to halos, so it has
        // to come before the Lights and Halos objects are created below.
        Sky(glow, halos, out var stars, out var aurora);
        ArtObjects.FromBuilder(w, t, "Stars", stars, unlit: true);
        ArtObjects.Chunked(w, t, "Lights", glow, 4, unlit: true);
        ArtObjects.FromBuilder(w, t, "Aurora", aurora, unlit: true, transparent: true);
        ArtObjects.FromBuilder(w, t, "Halos", halos, unlit: true, transparent: true);
        return root;
    }

    /// <summary>
    /// Lays cut lines first, then lets a callback colour the ground by position. A colour edge
    /// stays sharp where a cut runs along it, so the cuts and the callback's limits must change
    /// together.
    /// </summary>
    static MeshBuilder Ground()
    {
        var b = new MeshBuilder(9000);
        var grid = new GroundGrid(Cx - 46f, Cx + 46f, -24f, 132f);
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // The callback tests half of these widths: 0.12 here pairs with its 0.06, and 0.14
            // below with its 0.07.
            grid.BandX(Cx + s * LaneHalf, 0.12f);
            grid.BandX(Cx + s * BorderHalf, 0.14f);
            // The cuts at 9.5 and 18 are the two edges of the trodden path in the callback.
            grid.CutX(Cx + s * 9.5f);
            grid.CutX(Cx + s * 18f);
        }
        // Groomer tracks along the lane, and blocks across it.
        for (float x = -BorderHalf; x <= BorderHalf; x += 1.1f) grid.CutX(Cx + x);
        // Starts at -24 in steps of 5, the same origin and step the callback uses for its block
        // number.
        for (float z = -24f; z < 130f; z += 5f) grid.CutZ(z);
        grid.BandZ(0f, 0.16f);
        // Ten-unit distance lines, 10 to 90; the width 0.26 matches the callback's 0.13 either
        // side.
        for (int d = 10; d <= 90; d += 10) grid.BandZ(d, 0.26f);
        grid.Build(b, Gy, (x, z) =>
        {
            // The first test that matches decides the colour, so painted lines come before the
            // snow they lie on.
            float dx = x - Cx, ax = MathF.Abs(dx);
            bool inField = z > -0.1f && z < 95f;
            if (inField && MathF.Abs(ax - LaneHalf) < 0.06f) return LineRed;
            if (inField && MathF.Abs(ax - BorderHalf) < 0.07f) return Palette.RingGold;
            if (MathF.Abs(z) < 0.08f && ax < BorderHalf) return LineRed;
            // Measures the distance to the nearest multiple of 10: z 19.9 rounds to 20, is 0.1
            // away and turns red. The z > 5 test leaves out multiple 0, whose line is drawn across
            // the full border width by the test above.
            if (inField && ax < LaneHalf && z > 5f && MathF.Abs(z - MathF.Round(z / 10f) * 10f) < 0.13f) return LineRed;
            if (ax < BorderHalf && z < PalisadeZ)
            {
                // Shifting by BorderHalf makes the column start at 0 on the left edge, so the
                // remainder below is not negative. At dx 0 and z 12 this gives column 6 and block
                // 7: the lighter snow, dimmed to 0.97.
                int col = (int)MathF.Floor((dx + BorderHalf) / 1.1f);
                int block = (int)MathF.Floor((z + 24f) / 5f);
                var g = col % 2 == 0 ? Groomed : GroomedDark;
                return g * (block % 2 == 0 ? 1f : 0.97f);
            }
            // Trodden paths in front of the stalls, fresh snow beyond.
            if (ax > 9.5f && ax < 18f && z < PalisadeZ + 4f) return Trodden * (0.96f + 0.06f * ArtNoise.Hash((int)(z / 5f) + (int)(dx * 3f) * 7, 3));
            // Truncating z / 5 and dx / 4 gives neighbouring points the same hash, so brightness
            // changes by patch and not by point. Alpha is put back to 1 after the scaling.
            return (SnowField * (0.95f + 0.07f * ArtNoise.Hash((int)(z / 5f) * 13 + (int)(dx / 4f), 9))) with { a = 1f };
        });
        // The grid stops 46 units from the lane's centre and at z 132, while the wood reaches z
        // 182 and the peaks stand up to z 440, so the snow has to continue beyond it.
        grid.Surround(b, Gy, 480f, -80f, 560f, SnowField, SnowFar);
        return b;
    }

    static void LaneEdges(MeshBuilder b, MeshBuilder glow, MeshBuilder halos)
    {
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Lantern poles with strings swinging between them along the lane.
            var prev = Vector3.Zero;
            // Nine poles a side, from z 2 to z 98. The torches start at z 8 with the same step of
            // 12, which puts them midway between poles.
            for (int i = 0; i < 9; i++)
            {
                float z = 2f + i * 12f;
                var foot = new Vector3(Cx + s * RowX, Gy, z);
                Shapes.Pole(b, foot, foot + new Vector3(0, 4.6f, 0), 0.09f, 6, NightFestivalProps.Timber, 0.07f);
                b.AddBox(foot + new Vector3(-s * 0.3f, 4.45f, 0), new Vector3(0.7f, 0.08f, 0.08f), NightFestivalProps.TimberDark);
                var hook = foot + new Vector3(-s * 0.6f, 4.4f, 0);
                // The first pole has no neighbour to hang from; without the test a string would
                // start at the world origin. Adding 3 on the right gives the two sides different
                // values.
                if (i > 0) NightFestivalProps.LanternString(b, glow, prev, hook, 6, 0.9f, i + (s > 0 ? 3 : 0));
                prev = hook;
                // Snow heaped at the pole's foot.
                b.AddSphere(0.5f, 6, 3, NightFestivalProps.SnowShade, NightFestivalProps.Snow, Matrix4x4.CreateScale(1f, 0.35f, 1f) * PartTransform.T(foot));
            }
            // Torches between the lantern poles.
            for (float z = 8f; z < 96f; z += 12f)
                NightFestivalProps.Torch(b, glow, halos, new Vector3(Cx + s * (RowX + 0.2f), Gy, z), 1.7f);
        }
    }

    static void Stalls(World w, Transform t, MeshBuilder b, MeshBuilder glow)
    {
        Color[] awnings = [Palette.RingRed, Color.Hex("#1C7ED6"), Color.Hex("#2F9E44"), Palette.RingGold];
        // Chalets down the left, a covered tribune on the right between two pairs of chalets.
        for (int i = 0; i < 7; i++)
        {
            float z = 8f + i * 13f;
            NightFestivalProps.Chalet(b, glow, new Vector3(Cx - 11.5f, Gy, z), 1f, 3.6f + ArtNoise.Hash(i, 5), awnings[i % awnings.Length], i);
        }
        // The gap between 20 and 80 leaves room for the tribune, which covers z 30 to 70. The
        // awning index is z modulo 4: 8, 20 and 80 give 0, and 93 gives 1.
        foreach (float z in (ReadOnlySpan<float>)[8f, 20f, 80f, 93f])
            NightFestivalProps.Chalet(b, glow, new Vector3(Cx + 11.5f, Gy, z), -1f, 3.8f, awnings[(int)z % awnings.Length], (int)z);
        var crowd = new MeshBuilder(8000);
        // The quarter turn lays the stand's length along z and makes its rows climb away from the
        // lane, towards +x.
        var place = Matrix4x4.CreateRotationY(MathF.PI * 0.5f) * Matrix4x4.CreateTranslation(Cx + 10.2f, Gy, 50f);
        // The snow strip below repeats this stand's measurements by hand: 6 rows of 0.95 depth and
        // 5 steps of 0.5 height. Changing the row count here means changing both numbers there.
        StandArt.WoodenStand(b, crowd, place, 40f, 6, Color.Hex("#3B4A7A"), 41);
        // Fresh snow along the tribune's roof ridge.
        b.AddBox(new Vector3(Cx + 10.2f + 6f * 0.95f + 0.45f, Gy + 0.55f + 5f * 0.5f + 1.5f + 0.3f, 50f), new Vector3(0.5f, 0.14f, 40.4f), NightFestivalProps.Snow);
        // Picnic benches with a few people in front of the chalets.
        var turn = Matrix4x4.CreateRotationY(-MathF.PI * 0.5f);
        // Chalets stand at 8, 21, 34 and so on, so starting at 14.5 with the same step centres a
        // table in each of the six gaps.
        for (int i = 0; i < 6; i++)
        {
            float z = 14.5f + i * 13f;
            var c = new Vector3(Cx - 13.6f, Gy, z);
            b.AddBox(c + new Vector3(0, 0.75f, 0), new Vector3(0.9f, 0.08f, 2.2f), Palette.WoodLight);
            b.AddBox(c + new Vector3(0, 0.37f, 0), new Vector3(0.12f, 0.74f, 1.6f), NightFestivalProps.TimberDark);
            b.AddBox(c + new Vector3(0.75f, 0.42f, 0), new Vector3(0.35f, 0.06f, 2.2f), Palette.Wood);
            // Up to three sitters per bench, 0.7 apart; the hash leaves some places empty. Their
            // height of 0.45 is the top of the seat plank, and i * 3 + k gives each place its own
            // seed.
            for (int k = 0; k < 3; k++)
                if (ArtNoise.Hash(i * 3 + k, 8) > 0.3f)
                    CrowdArt.AddFigure(crowd, turn * Matrix4x4.CreateTranslation(c.X + 0.8f, Gy + 0.45f, z - 0.7f + k * 0.7f), 700 + i * 3 + k, lite: false, shade: 0.9f);
        }
        // Made here and not in Build because the crowd builder is local. It must follow the
        // benches, which add to the same builder as the tribune.
        ArtObjects.Chunked(w, t, "Crowd", crowd, 4);
    }

    static void Bonfire(MeshBuilder b, MeshBuilder glow, MeshBuilder halos)
    {
        var c = new Vector3(Cx - 17f, Gy, 58f);
        // Seven logs lean from a ring of radius 1.3 to one shared tip 1.5 up, with a stone outside
        // each foot.
        for (int i = 0; i < 7; i++)
        {
            float a = MathF.Tau * i / 7f;
            var d = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            Shapes.Beam(b, c + d * 1.3f + new Vector3(0, 0.1f, 0), c + new Vector3(0, 1.5f, 0), 0.18f, 0.18f, NightFestivalProps.TimberDark, a);
            b.AddSphere(0.25f, 5, 3, Color.Hex("#6C7A89"), PartTransform.T(c + d * 1.6f));
        }
        // The brighter cones are smaller and sit further towards the shooter, by 0.3 and 0.6. That
        // brings their upper parts out through the larger flame; centred, they would be hidden
        // inside it.
        glow.AddCylinder(1.1f, 0f, 2.8f, 7, Color.Hex("#FF5A1F"), PartTransform.T(c + new Vector3(0, 0.2f, 0)), smooth: false, capBottom: false);
        glow.AddCylinder(0.8f, 0f, 2.2f, 6, Color.Hex("#FF9F1C"), Matrix4x4.CreateRotationY(0.4f) * PartTransform.T(c + new Vector3(0.15f, 0.2f, -0.3f)), smooth: false, capBottom: false);
        glow.AddCylinder(0.45f, 0f, 1.4f, 5, Color.Hex("#FFE066"), PartTransform.T(c + new Vector3(0, 0.2f, -0.6f)), smooth: false, capBottom: false);
        PartyProps.Halo(halos, c + new Vector3(0, 1.8f, -1.5f), 6f, Color.Hex("#FF8C42"), 0.5f, 18);
    }

    static void FarEnd(MeshBuilder b, MeshBuilder glow, MeshBuilder halos)
    {
        // A dark palisade behind the targets, its pointed stakes capped with snow.
        for (float x = -22f; x < 22f; x += 0.55f)
        {
            // Height and depth use the same index with different keys, 31 and 32, so a taller
            // stake is not also a further one.
            float h = 2.6f + 0.25f * ArtNoise.Hash((int)(x * 10f), 31);
            var foot = new Vector3(Cx + x, Gy, PalisadeZ + 0.2f * ArtNoise.Hash((int)(x * 10f), 32));
            b.AddCylinder(0.28f, 0.28f, h, 5, NightFestivalProps.TimberDark, PartTransform.T(foot), smooth: false, capBottom: false, capTop: false);
            // Same radius and side count as the stake, so the cone closes the top that was left
            // uncapped.
            b.AddCylinder(0.28f, 0f, 0.45f, 5, NightFestivalProps.Snow, PartTransform.T(foot + new Vector3(0, h, 0)), smooth: false, capBottom: false);
        }
        // The lantern gate rising over it, well behind the lane's end.
        const float gateZ = 104f, gateHalf = 9f, gateTop = 10f;
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var foot = new Vector3(Cx + s * gateHalf, Gy, gateZ);
            b.AddBox(foot + new Vector3(0, gateTop * 0.5f, 0), new Vector3(0.8f, gateTop, 0.8f), Color.Hex("#8C2F39"));
            b.AddBox(foot + new Vector3(0, 0.3f, 0), new Vector3(1.1f, 0.6f, 1.1f), NightFestivalProps.TimberDark);
        }
        b.AddBox(new Vector3(Cx, Gy + gateTop, gateZ), new Vector3(gateHalf * 2f + 3f, 0.6f, 1.0f), Color.Hex("#8C2F39"));
        b.AddBox(new Vector3(Cx, Gy + gateTop + 0.55f, gateZ), new Vector3(gateHalf * 2f + 4.2f, 0.5f, 1.3f), NightFestivalProps.TimberDark);
        // The timber below ends 0.8 above gateTop, and this slab's underside is 0.86 - 0.06 = 0.8,
        // so the snow rests on it exactly.
        b.AddBox(new Vector3(Cx, Gy + gateTop + 0.86f, gateZ), new Vector3(gateHalf * 2f + 4.2f, 0.12f, 1.3f), NightFestivalProps.Snow);
        b.AddBox(new Vector3(Cx, Gy + gateTop - 1.6f, gateZ), new Vector3(gateHalf * 2f, 0.35f, 0.6f), Color.Hex("#8C2F39"));
        // A banner board in the middle of the gate and lanterns hanging under the beam.
        b.AddBox(new Vector3(Cx, Gy + gateTop - 0.8f, gateZ - 0.1f), new Vector3(5f, 1.1f, 0.2f), Palette.RingGold);
        // Five stars spread evenly from -1.6 to 1.6. The board's front is at gateZ - 0.2, so -0.25
        // keeps them just before it.
        for (int i = 0; i < 5; i++)
            PartyProps.Star(glow, PartTransform.T(Cx - 1.6f + i * 0.8f, Gy + gateTop - 0.8f, gateZ - 0.25f), 0.28f, 0.05f, Color.Hex("#8C2F39"));
        for (int i = 0; i < 10; i++)
        {
            float x = Cx - gateHalf + 0.9f + i * (gateHalf * 2f - 1.8f) / 9f;
            // Keeps the space below the banner open. The offsets step by 1.8 from -8.1, so the
            // four at -2.7, -0.9, 0.9 and 2.7 are dropped and three lanterns remain on each side.
            if (MathF.Abs(x - Cx) < 2.8f) continue;
            Shapes.Pole(b, new Vector3(x, Gy + gateTop - 1.8f, gateZ - 0.2f), new Vector3(x, Gy + gateTop - 2.6f, gateZ - 0.2f), 0.015f, 3, Color.Hex("#1E1E22"), caps: false);
            NightFestivalProps.PaperLantern(glow, new Vector3(x, Gy + gateTop - 2.6f, gateZ - 0.2f), 0.4f, NightFestivalProps.Lanterns[i % NightFestivalProps.Lanterns.Length]);
        }
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
            NightFestivalProps.Torch(b, glow, halos, new Vector3(Cx + s * (gateHalf - 1.2f), Gy, gateZ - 1.2f), 2.4f);
    }

    /// <summary>Distance boards on the lantern poles' line: painted wood with a little lantern above each.</summary>
    static void Boards(MeshBuilder b, MeshBuilder glow)
    {
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
            for (int d = 20; d <= 90; d += 10)
            {
                var foot = new Vector3(Cx + s * 8.6f, Gy, d);
                b.AddBox(foot + new Vector3(0, 0.65f, 0.06f), new Vector3(0.1f, 1.3f, 0.1f), NightFestivalProps.TimberDark);
                b.AddBox(foot + new Vector3(0, 1.4f, 0), new Vector3(1.1f, 0.62f, 0.08f), Color.Hex("#F4E4C1"));
                // A larger panel set slightly behind the painted board, so 0.06 of it shows as a
                // frame all round.
                b.AddBox(foot + new Vector3(0, 1.4f, 0.03f), new Vector3(1.22f, 0.74f, 0.04f), Color.Hex("#8C2F39"), faces: BoxFaces.Front | BoxFaces.Top | BoxFaces.Left | BoxFaces.Right);
                b.AddBox(foot + new Vector3(0, 1.8f, 0), new Vector3(1.26f, 0.08f, 0.16f), NightFestivalProps.Snow);
                // The number lies at -0.04, the front face of the 0.08 thick board.
                DigitArt.AddNumber(b, d.ToString(CultureInfo.InvariantCulture), 0.42f, 0.03f, Color.Hex("#3A1E22"), PartTransform.T(foot + new Vector3(0, 1.4f, -0.04f)));
                NightFestivalProps.PaperLantern(glow, foot + new Vector3(s * 0.45f, 1.78f, -0.1f), 0.14f, NightFestivalProps.Lanterns[(d / 10) % NightFestivalProps.Lanterns.Length]);
            }
    }

    static MeshBuilder Forest()
    {
        var b = new MeshBuilder(12000);
        var pine = NightFestivalProps.SnowyPine();
        // Copies the one pine mesh into the builder. Scale and turn come before the move, so the
        // tree grows and spins about its own foot.
        void Tree(Vector3 foot, float scale, int seed)
            => b.AddMesh(pine, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(ArtNoise.Hash(seed, 1) * 6.28f) * PartTransform.T(foot));
        // Behind the chalets and the tribune.
        for (int i = 0; i < 36; i++)
        {
            float side = i % 2 == 0 ? -1f : 1f;
            float x = Cx + side * (19f + ArtNoise.Hash(i, 2) * 14f);
            // Even and odd i go left and right, and i / 2 gives such a pair the same row, so both
            // sides fill at the same rate.
            float z = -4f + (i / 2) * 6.2f + ArtNoise.Hash(i, 3) * 3f;
            Tree(new Vector3(x, Gy, z), 1.8f + ArtNoise.Hash(i, 4) * 1.4f, i);
        }
        // A dark wood climbing away behind the gate.
        for (int i = 0; i < 60; i++)
        {
            float x = Cx + (ArtNoise.Hash(i, 5) - 0.5f) * 150f;
            float z = 112f + ArtNoise.Hash(i, 6) * 70f;
            // Pushes trees straight behind the gate back, from z 112 to 120 for instance. It must
            // precede the rise, which is worked out from the final z: at 120 the foot is 0.96 up.
            if (MathF.Abs(x - Cx) < 11f && z < 118f) z += 8f;
            float rise = (z - 112f) * 0.12f;
            Tree(new Vector3(x, Gy + rise, z), 2.2f + ArtNoise.Hash(i, 7) * 1.5f + (z - 112f) * 0.03f, 100 + i);
        }
        // The slope the wood stands on.
        FoliageArt.Hill(b, new Vector3(Cx, Gy - 2f, 190f), new Vector3(160f, 14f, 80f), SnowField, NightFestivalProps.Snow, 9, 14, 3);
        return b;
    }

    static MeshBuilder Peaks()
    {
        var b = new MeshBuilder(2000);
        ReadOnlySpan<Vector4> peaks =
        [
            // x, z, base radius, height
            new(-120f, 360f, 90f, 150f), new(-20f, 430f, 110f, 190f), new(70f, 380f, 80f, 130f), new(170f, 420f, 110f, 170f),
            new(-230f, 440f, 120f, 160f), new(20f, 320f, 55f, 80f), new(-70f, 300f, 50f, 62f), new(115f, 300f, 55f, 70f),
        ];
        for (int i = 0; i < peaks.Length; i++)
        {
            // The vector is only a packed record: Y holds the depth z, Z the base radius and W the
            // height. The first entry is a peak 120 to the left at z 360, 150 high.
            var p = peaks[i];
            NightFestivalProps.Peak(b, new Vector3(Cx + p.X, Gy - 4f, p.Y), p.Z, p.W, 60 + i * 7);
        }
        return b;
    }

    /// <summary>
    /// Returns stars and aurora as new builders because they become objects of their own, while the
    /// moon's halo and the lanterns join the caller's builders.
    /// </summary>
    static void Sky(MeshBuilder glow, MeshBuilder halos, out MeshBuilder stars, out MeshBuilder aurora)
    {
        stars = new MeshBuilder(2000);
        for (int i = 0; i < 170; i++)
        {
            float x = Cx + (ArtNoise.Hash(i, 91) - 0.5f) * 320f;
            float y = 60f + ArtNoise.Hash(i, 92) * 220f;
            float size = 0.4f + ArtNoise.Hash(i, 93) * 1.0f;
            var c = Color.Lerp(Palette.Star, Color.Hex("#BFD7FF"), ArtNoise.Hash(i, 94)) * (0.6f + 0.4f * ArtNoise.Hash(i, 95));
            // Depth 470 to 490 puts the stars behind the moon at 450 and the peaks. Alpha is reset
            // because the brightness factor was applied to the whole colour.
            SkyArt.Star(stars, new Vector3(x, y, 470f + ArtNoise.Hash(i, 96) * 20f), size, c with { a = 1f });
        }
        // A thin crescent moon: a bright disc with a sky-coloured disc over most of it.
        var moon = new Vector3(Cx + 58f, 170f, 450f);
        stars.AddDisc(9f, 28, Palette.Moon, 0f, PartTransform.T(moon));
        // Shifted left and up, this disc reaches about 3.4 past the moon's edge, so its colour has
        // to blend with the night sky around it. Changing the sky colours means matching it again.
        stars.AddDisc(8.6f, 28, Color.Hex("#0C1436"), -0.3f, PartTransform.T(moon + new Vector3(-3.4f, 1.8f, 0)));
        PartyProps.Halo(halos, moon + new Vector3(0, 0, 1f), 30f, Color.Hex("#9FB8FF"), 0.22f, 20);

        aurora = new MeshBuilder(600);
        NightFestivalProps.Aurora(aurora, new Vector3(Cx - 220f, 0, 380f), new Vector3(Cx + 60f, 0, 330f), 70f, 90f, 3, 1);
        NightFestivalProps.Aurora(aurora, new Vector3(Cx - 40f, 0, 360f), new Vector3(Cx + 240f, 0, 400f), 95f, 80f, 4, 2);

        // Sky lanterns drifting up over the range.
        for (int i = 0; i < 22; i++)
        {
            float z = 60f + ArtNoise.Hash(i, 101) * 200f;
            // The spread widens with distance: up to 25 either side at z 60 and 75 at z 260. The
            // height range below grows likewise.
            float x = Cx + (ArtNoise.Hash(i, 102) - 0.5f) * (20f + z * 0.5f);
            float y = 14f + ArtNoise.Hash(i, 103) * (12f + z * 0.25f);
            // Over the range itself they keep to the sides, clear of the arrows' lane.
            if (z < StadiumArt.CorridorEndZ + 5f && MathF.Abs(x - Cx) < 10f) x = Cx + (x < Cx ? -10f : 10f) - (Cx - x) * 0.5f;
            // By now a lantern over the range that was 4 left of centre has moved to 12 left. Size
            // grows from 0.84 at z 60 to 1.64 at z 260, which partly offsets the shrinking with
            // distance.
            NightFestivalProps.SkyLantern(glow, halos, new Vector3(x, y, z), 0.6f + z * 0.004f, i);
        }
    }
}

/*
 * Builds a sunlit grass range, with scenery placed from the lane's centre line Cx and the ground
 * height Gy. Build is the way in: it makes the root, gives it a StadiumLook holding the
 * Environment values, then adds the scenery as children. The scenery helpers return a filled
 * MeshBuilder that Build turns into objects, except Stands, which fills three builders and makes
 * its own objects. The shooter looks towards +z, so boards and building fronts face -z. Several
 * positions are plain numbers that must agree between helpers, such as the stand gaps and the
 * bushes that fill them.
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art.Kit;

namespace Zentorra.Game.Art;

/// <summary>The sunny outdoor field: striped grass, wooden stands full of fans, flags, trees, hills and clouds.</summary>
internal static class SunnyField
{
    const float Cx = StadiumArt.LaneX;
    const float Gy = StadiumArt.GroundY;
    /// <summary>
    /// Half-widths measured from Cx, in rising order: lane, border lines, fences, stand fronts.
    /// FenceHalf must stay above CorridorHalfWidth (7) plus half a post (0.07) to keep the corridor
    /// clear. With Cx at -0.3 the right fence stands at x 7.3 and the left one at -7.9.
    /// </summary>
    const float LaneHalf = 3.2f;
    const float BorderHalf = 6.6f;
    const float FenceHalf = 7.6f;
    const float StandHalf = 9.1f;
    const float BackFenceZ = 100f;

    /// <summary>
    /// Makes a fresh object on each call. The fog takes the horizon's colour so that distant hills
    /// fade into the sky, and its start at 140 lies beyond the back fence at 100.
    /// </summary>
    public static SceneEnvironment Environment() => new()
    {
        skyTop = Color.Hex("#3F96F0"),
        skyHorizon = Color.Hex("#CFEAFF"),
        groundColor = Color.Hex("#7DBE5A"),
        sunDirection = Vector3.Normalize(new Vector3(0.1f, -0.85f, 0.5f)),
        sunColor = new Color(0.8f, 0.77f, 0.7f),
        ambient = new Color(0.44f, 0.47f, 0.55f),
        fogColor = Color.Hex("#CFEAFF"),
        fogStart = 140f,
        fogEnd = 650f,
        background = Color.Hex("#1B2A4A"),
    };

    public static GameObject Build(World w, Transform parent)
    {
        var root = ArtObjects.Empty(w, parent, "Stadium1");
        // The initializer fills environment before Add receives the component, so OnEnable can't
        // pass on the empty default.
        root.Add(new StadiumLook { environment = Environment() });
        var t = root.transform;
        ArtObjects.FromBuilder(w, t, "Ground", Ground());
        ArtObjects.FromBuilder(w, t, "Hills", Hills());
        Stands(w, t);
        ArtObjects.Chunked(w, t, "Fences", Fences(), 3);
        ArtObjects.FromBuilder(w, t, "FarEnd", FarEnd());
        ArtObjects.Chunked(w, t, "Trees", Trees(), 5);
        ArtObjects.FromBuilder(w, t, "Flags", Flags());
        // Unlit, because SkyArt.Cloud already paints the shading with a lighter top and a darker
        // underside.
        ArtObjects.FromBuilder(w, t, "Clouds", Clouds(), unlit: true);
        return root;
    }

    /// <summary>
    /// Cuts are laid into the grid first, then Build asks the callback for a colour by position. A
    /// painted edge relies on a cut along it, so a line moved in the callback needs its cut moved
    /// too.
    /// </summary>
    static MeshBuilder Ground()
    {
        var b = new MeshBuilder(8000);
        var grid = new GroundGrid(Cx - 46f, Cx + 46f, -24f, 132f);
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // A band is twice as wide as the tolerance tested in the callback: 0.12 here against
            // 0.06, 0.16 against 0.08 for the line at z 0, and 0.26 against 0.13 for the distance
            // lines.
            grid.BandX(Cx + s * LaneHalf, 0.12f);
            grid.BandX(Cx + s * BorderHalf, 0.12f);
            grid.CutX(Cx + s * (FenceHalf + 0.3f));
            grid.CutX(Cx + s * (StandHalf - 0.1f));
        }
        const float stripe = 2.5f, column = 2.2f;
        // Starts at -24 like the band number in the callback, so light and dark grass change on
        // these cuts.
        for (float z = -24f; z <= BackFenceZ; z += stripe) grid.CutZ(z);
        for (float x = -StandHalf; x <= StandHalf; x += column) grid.CutX(Cx + x + column * 0.5f);
        grid.BandZ(0f, 0.16f);
        for (int d = 10; d <= 90; d += 10) grid.BandZ(d, 0.26f);
        grid.Build(b, Gy, (x, z) =>
        {
            float dx = MathF.Abs(x - Cx);
            bool inField = z > -0.1f && z < 95f;
            // The first match wins, so the order matters: painted lines beat the path, the path
            // beats mown grass, and the rest is meadow.
            if (inField && (MathF.Abs(dx - LaneHalf) < 0.06f || MathF.Abs(dx - BorderHalf) < 0.06f)) return Palette.LaneLine;
            if (MathF.Abs(z) < 0.08f && dx < BorderHalf) return Palette.LaneLine;
            if (inField && dx < LaneHalf && NearDistanceLine(z)) return Palette.LaneLine;
            if (dx > FenceHalf + 0.3f && dx < StandHalf - 0.1f && z < BackFenceZ) return Palette.Path;
            if (dx < StandHalf && z < BackFenceZ)
            {
                // Mown in bands across the range with a fainter check along it.
                int band = (int)MathF.Floor((z + 24f) / stripe);
                int col = (int)MathF.Floor((x - Cx + column * 0.5f) / column);
                // At z 0 the band is floor(24 / 2.5) = 9, which is odd and dark; at z 2 it is 10,
                // which is light.
                var g = band % 2 == 0 ? Palette.GrassLight : Palette.GrassDark;
                float check = ((col & 1) == 0 ? 1.035f : 0.975f) * (0.985f + 0.03f * ArtNoise.Hash(band * 13 + col, 3));
                // The check factor is meant for brightness only, so alpha is set back to 1.
                return (g * check) with { a = 1f };
            }
            return Palette.Meadow * (0.97f + 0.05f * ArtNoise.Hash((int)(x * 3 + z * 7), 9));
        });
        grid.Surround(b, Gy, 480f, -80f, 560f, Palette.Meadow, Palette.MeadowFar);
        return b;
    }

    static bool NearDistanceLine(float z)
    {
        // Signed distance to the nearest multiple of ten: z 30.1 gives 0.1, a hit, and z 27 gives
        // -3, a miss. The z > 5 test drops the multiple at 0, which has its own line, and the
        // caller's limit of 95 drops the one at 100.
        float r = z - MathF.Round(z / 10f) * 10f;
        return MathF.Abs(r) < 0.13f && z > 5f;
    }

    static MeshBuilder Hills()
    {
        var b = new MeshBuilder(2000);
        ReadOnlySpan<Vector4> hills =
        [
            // x, z, half-width, height
            new(-150f, 330f, 120f, 42f), new(-40f, 400f, 130f, 55f), new(70f, 350f, 110f, 38f), new(190f, 380f, 140f, 50f),
            new(-260f, 420f, 150f, 60f), new(10f, 300f, 70f, 22f), new(-95f, 270f, 60f, 18f), new(120f, 265f, 65f, 20f),
        ];
        for (int i = 0; i < hills.Length; i++)
        {
            var h = hills[i];
            // Y holds the hill's z, not a height: the hill at 330 counts as far and gets the paler
            // colours, the one at 300 does not.
            bool far = h.Y > 320f;
            // The foot is sunk 1 below the ground so that no gap shows under the slope.
            FoliageArt.Hill(b, new Vector3(Cx + h.X, Gy - 1f, h.Y), new Vector3(h.Z, h.W, h.Z * 0.55f),
                far ? Palette.HillFar : Palette.Hill, far ? Color.Lerp(Palette.HillFar, Palette.Cloud, 0.25f) : Palette.LeafLight, 40 + i);
        }
        return b;
    }

    static void Stands(World w, Transform t)
    {
        var frame = new MeshBuilder(6000);
        var crowdL = new MeshBuilder(20000);
        var crowdR = new MeshBuilder(20000);
        // Each stand is 22 long, so they cover z 9 to 31, 34 to 56 and 59 to 81. Trees sets its
        // bushes by these gaps.
        ReadOnlySpan<float> centres = [20f, 45f, 70f];
        for (int i = 0; i < centres.Length; i++)
        {
            // Left stands face +x, right stands face -x.
            var left = Matrix4x4.CreateRotationY(-MathF.PI * 0.5f) * Matrix4x4.CreateTranslation(Cx - StandHalf, Gy, centres[i]);
            // The quarter turn takes local +z, where the rows climb, to +x here and to -x on the
            // left. Both crowds so face the lane, with the stand fronts StandHalf from Cx.
            var right = Matrix4x4.CreateRotationY(MathF.PI * 0.5f) * Matrix4x4.CreateTranslation(Cx + StandHalf, Gy, centres[i]);
            // WoodenStand derives its figure ids from the seed, so a repeated seed would seat the
            // same crowd twice. Roof colours swap between the sides, so facing stands differ.
            StandArt.WoodenStand(frame, crowdL, left, 22f, 6, i % 2 == 0 ? Palette.Roof : Palette.RoofAlt, 1 + i);
            StandArt.WoodenStand(frame, crowdR, right, 22f, 6, i % 2 == 0 ? Palette.RoofAlt : Palette.Roof, 11 + i);
        }
        ArtObjects.Chunked(w, t, "Stands", frame, 3);
        ArtObjects.Chunked(w, t, "CrowdLeft", crowdL, 4);
        ArtObjects.Chunked(w, t, "CrowdRight", crowdR, 4);
    }

    static MeshBuilder Fences()
    {
        var b = new MeshBuilder(6000);
        const float post = 4f, top = Gy + 0.95f;
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            float x = Cx + s * FenceHalf;
            int n = 0;
            for (float z = -4f; z < BackFenceZ - 1f; z += post, n++)
            {
                // The two additions cancel at the foot: the post runs from Gy to Gy + 1.05.
                b.AddBox(new Vector3(x, (Gy + top) * 0.5f + 0.05f, z), new Vector3(0.14f, top - Gy + 0.1f, 0.14f), Palette.Canvas);
                var c = Palette.FlagColors[(n + (s > 0 ? 3 : 0)) % Palette.FlagColors.Length];
                // Posts and banner decorations are Canvas too, so a Canvas board would swallow
                // them.
                if (c == Palette.Canvas) c = Palette.RoofAlt;
                // Centred between two posts and 3.76 long in a step of 4, which leaves room for
                // the 0.14 posts.
                Banner(b, new Vector3(x, Gy + 0.55f, z + post * 0.5f), new Vector3(0.06f, 0.7f, post - 0.24f), c, s > 0 ? -Vector3.UnitX : Vector3.UnitX);
            }
            // Distance boards beside every ten-step line, readable from the shooting line.
            for (int d = 20; d <= 90; d += 10)
            {
                // Just outside the fence, so the clear lane stays clear.
                var foot = new Vector3(Cx + s * (FenceHalf + 0.75f), Gy, d);
                b.AddBox(foot + new Vector3(0, 0.6f, 0.1f), new Vector3(0.1f, 1.2f, 0.1f), Palette.WoodDark);
                b.AddBox(foot + new Vector3(0, 1.55f, 0.1f), new Vector3(1.3f, 0.75f, 0.08f), Palette.Canvas);
                // Larger than the white board and set behind it, so only a rim of 0.06 shows
                // around the edge.
                b.AddBox(foot + new Vector3(0, 1.55f, 0.15f), new Vector3(1.42f, 0.87f, 0.04f), Palette.RingRed, faces: BoxFaces.Front);
                DigitArt.AddNumber(b, d.ToString(System.Globalization.CultureInfo.InvariantCulture), 0.5f, 0.03f, Palette.UiOutline, Matrix4x4.CreateTranslation(foot + new Vector3(0, 1.55f, 0.06f)));
            }
        }
        // Low back fence behind the targets with a row of banners facing the shooter.
        for (int i = -7; i < 7; i++)
        {
            float x = Cx + i * 4.2f + 2.1f;
            // i starts at -7 and a C# remainder keeps its sign, so 14 is added to keep the index
            // from going negative.
            var c = Palette.FlagColors[(i + 14) % Palette.FlagColors.Length];
            if (c == Palette.Canvas) c = Palette.RingGold;
            Banner(b, new Vector3(x, Gy + 0.5f, BackFenceZ), new Vector3(4.0f, 0.8f, 0.06f), c, -Vector3.UnitZ);
            b.AddBox(new Vector3(x - 2.1f, Gy + 0.5f, BackFenceZ), new Vector3(0.14f, 1.0f, 0.14f), Palette.Canvas);
        }
        return b;
    }

    /// <summary>A painted board with a white chevron band on the side facing <paramref name="facing"/>.</summary>
    static void Banner(MeshBuilder b, Vector3 centre, Vector3 size, Color color, Vector3 facing)
    {
        // facing must be -X, +X or -Z, as the face choice below knows only those.
        b.AddBox(centre, size, color, faces: BoxFaces.All & ~BoxFaces.Bottom);
        // Only the painted side is ever seen, so the decorations are single faces.
        var face = facing.X < 0 ? BoxFaces.Left : facing.X > 0 ? BoxFaces.Right : BoxFaces.Front;
        // Half the board's thickness plus 0.012, which holds the decorations just off the paint:
        // 0.042 for a side banner 0.06 thick.
        var lift = facing * (MathF.Abs(Vector3.Dot(size, facing)) * 0.5f + 0.012f);
        // Scales the size per axis: 0.7 of the length but only 0.02 of the thickness. A 3.76 long
        // side banner gets a band of about 2.63.
        var band = size * new Vector3(facing.X == 0 ? 0.7f : 0.02f, 0.22f, facing.Z == 0 ? 0.7f : 0.02f);
        b.AddBox(centre + lift, band, Palette.Canvas, faces: face);
        var dot = size * new Vector3(facing.X == 0 ? 0.1f : 0.02f, 0.5f, facing.Z == 0 ? 0.1f : 0.02f);
        var along = facing.X == 0 ? Vector3.UnitX : Vector3.UnitZ;
        // Blocks sit 0.42 of the length from the centre and are 0.1 long, so they end at 0.47,
        // inside the board's edge at 0.5.
        float reach = MathF.Abs(Vector3.Dot(size, along)) * 0.42f;
        b.AddBox(centre + lift * 1.1f + along * reach, dot, Palette.Canvas, faces: face);
        b.AddBox(centre + lift * 1.1f - along * reach, dot, Palette.Canvas, faces: face);
    }

    static MeshBuilder FarEnd()
    {
        var b = new MeshBuilder(4000);
        // A grassy safety bank behind the targets with a dark hedge, so faces stand out against it.
        ReadOnlySpan<Vector2> bank = [new(103f, Gy - 0.2f), new(116f, Gy - 0.2f), new(114f, Gy + 2.6f), new(106f, Gy + 2.6f)];
        // Turns the outline's x into world z and runs the extrusion along x, from Cx - 60 to Cx +
        // 60. The bank's points can so be read as (z, height).
        var frame = new Matrix4x4(0, 0, 1, 0, 0, 1, 0, 0, 1, 0, 0, 0, Cx - 60f, 0, 0, 1);
        b.AddExtrusion(bank, 120f, Palette.GrassDark, frame, Palette.Leaf);
        for (int i = 0; i < 24; i++)
        {
            float x = Cx - 57.5f + i * 5f;
            float h = 1.3f + 0.4f * ArtNoise.Hash(i, 21);
            // The sphere is squashed to a half-height of h and centred on the bank's top, so its
            // lower half is buried. At 5.4 wide and 5 apart, neighbours overlap into one hedge.
            b.AddSphere(2.7f, 7, 4, Palette.LeafDark, Palette.Leaf, Matrix4x4.CreateScale(1f, h / 2.7f, 0.55f) * PartTransform.T(x, Gy + 2.6f, 110f));
        }
        Pavilion(b, new Vector3(Cx - 25f, Gy, 98f));
        Scoreboard(b, new Vector3(Cx + 24f, Gy, 99f));
        return b;
    }

    /// <summary>The clubhouse: white walls, red roof, a porch and windows.</summary>
    static void Pavilion(MeshBuilder b, Vector3 foot)
    {
        // foot is the middle of the front wall at ground level; the house reaches 6 back from it
        // and the porch comes forward.
        b.AddBox(foot + new Vector3(0, 1.8f, 3f), new Vector3(9f, 3.6f, 6f), Palette.Canvas);
        ReadOnlySpan<Vector2> gable = [new(-5.2f, 0f), new(5.2f, 0f), new(0f, 2.6f)];
        // Starts 0.5 before the wall and is 7 deep over a 6 deep house, so it overhangs by 0.5 at
        // front and back.
        b.AddExtrusion(gable, 7f, Palette.Roof, PartTransform.T(foot + new Vector3(0, 3.6f, -0.5f)), Shapes.Shade(Palette.Roof, 0.9f));
        for (int i = 0; i < 3; i++)
        {
            float x = -3f + i * 3f;
            b.AddBox(foot + new Vector3(x, 2.1f, -0.03f), new Vector3(1.3f, 1.1f, 0.06f), Palette.RoofAlt, faces: BoxFaces.Front | BoxFaces.Top);
            b.AddBox(foot + new Vector3(x, 2.1f, -0.06f), new Vector3(1.5f, 0.12f, 0.06f), Palette.Canvas, faces: BoxFaces.Front | BoxFaces.Top);
        }
        // The door's front at -0.08 lies ahead of the panes at -0.06, so it covers the foot of the
        // middle window where they meet.
        b.AddBox(foot + new Vector3(0, 0.9f, -0.04f), new Vector3(1.2f, 1.8f, 0.08f), Palette.WoodDark, faces: BoxFaces.Front);
        // Porch roof on posts.
        b.AddBox(foot + new Vector3(0, 3.05f, -1.2f), new Vector3(9.4f, 0.15f, 2.6f), Palette.RoofAlt);
        foreach (float x in (ReadOnlySpan<float>)[-4.4f, -1.5f, 1.5f, 4.4f])
            b.AddBox(foot + new Vector3(x, 1.5f, -2.3f), new Vector3(0.16f, 3f, 0.16f), Palette.Canvas);
        b.AddBox(foot + new Vector3(0, 0.1f, -1.2f), new Vector3(9.4f, 0.2f, 2.6f), Palette.WoodLight);
    }

    /// <summary>A small wooden score board on stilts.</summary>
    static void Scoreboard(MeshBuilder b, Vector3 foot)
    {
        foreach (float x in (ReadOnlySpan<float>)[-2.6f, 2.6f])
            b.AddBox(foot + new Vector3(x, 2.2f, 0.3f), new Vector3(0.3f, 4.4f, 0.3f), Palette.WoodDark);
        b.AddBox(foot + new Vector3(0, 5.2f, 0.3f), new Vector3(6.6f, 3.4f, 0.3f), Palette.Wood);
        b.AddBox(foot + new Vector3(0, 5.2f, 0.14f), new Vector3(6f, 2.8f, 0.02f), Palette.Pine, faces: BoxFaces.Front);
        // Both numbers are fixed paint, set on the front of the green panel at 0.13; no score
        // feeds them.
        DigitArt.AddNumber(b, "10", 1.6f, 0.04f, Palette.RingGold, PartTransform.T(foot + new Vector3(-1.4f, 5.2f, 0.13f)));
        DigitArt.AddNumber(b, "70", 1.6f, 0.04f, Palette.Canvas, PartTransform.T(foot + new Vector3(1.5f, 5.2f, 0.13f)));
        ReadOnlySpan<Vector2> cap = [new(-3.6f, 0f), new(3.6f, 0f), new(0f, 1.1f)];
        b.AddExtrusion(cap, 0.5f, Palette.Roof, PartTransform.T(foot + new Vector3(0, 6.9f, 0.05f)));
    }

    static MeshBuilder Trees()
    {
        var b = new MeshBuilder(20000);
        // Each plant is built once and then copied into b with its own transform.
        var round = FoliageArt.RoundTree();
        var pine = FoliageArt.Pine();
        var bush = FoliageArt.Bush();
        // A loose wood behind the bank, tallest at the back.
        for (int i = 0; i < 30; i++)
        {
            float x = Cx + (ArtNoise.Hash(i, 51) - 0.5f) * 130f;
            float z = 120f + ArtNoise.Hash(i, 52) * 45f;
            // Trees grow by 0.02 per unit of depth: with a hash of 0.5 throughout, z is 142.5 and
            // the scale 1.5 + 0.65 + 0.45 = 2.6.
            float s = 1.5f + ArtNoise.Hash(i, 53) * 1.3f + (z - 120f) * 0.02f;
            var m = Matrix4x4.CreateScale(s) * Matrix4x4.CreateRotationY(ArtNoise.Hash(i, 54) * 6.28f) * PartTransform.T(x, Gy, z);
            var tint = Color.Lerp(Color.White, Color.Hex("#D8F0C8"), ArtNoise.Hash(i, 55));
            b.AddMesh(ArtNoise.Hash(i, 56) < 0.4f ? pine : round, m, tint);
        }
        // Trees behind the stands frame the sides of the view.
        for (int i = 0; i < 16; i++)
        {
            float side = i % 2 == 0 ? -1f : 1f;
            // At least 19.5 out, clear of the stands, whose roofs end about 15.2 from Cx.
            float x = Cx + side * (19.5f + ArtNoise.Hash(i, 61) * 9f);
            float z = 20f + i * 5.5f + ArtNoise.Hash(i, 62) * 3f;
            float s = 1.8f + ArtNoise.Hash(i, 63) * 1.2f;
            var m = Matrix4x4.CreateScale(s) * Matrix4x4.CreateRotationY(ArtNoise.Hash(i, 64) * 6.28f) * PartTransform.T(x, Gy, z);
            b.AddMesh(ArtNoise.Hash(i, 65) < 0.5f ? pine : round, m);
        }
        // Bushes in the gaps between the stands.
        for (int i = 0; i < 8; i++)
        {
            float side = i % 2 == 0 ? -1f : 1f;
            // Integer division pairs the bushes left and right, at z 7.5, 32.5, 57.5 and 82.5: the
            // two gaps and just past both ends of the row.
            float z = 7.5f + (i / 2) * 25f;
            var m = Matrix4x4.CreateScale(1.1f + ArtNoise.Hash(i, 71) * 0.5f) * Matrix4x4.CreateRotationY(ArtNoise.Hash(i, 72) * 6.28f) * PartTransform.T(Cx + side * 9.8f, Gy, z);
            b.AddMesh(bush, m);
        }
        return b;
    }

    static MeshBuilder Flags()
    {
        var b = new MeshBuilder(4000);
        ReadOnlySpan<float> xs = [-36f, -27f, -18f, -10f, 10f, 18f, 27f, 36f];
        for (int i = 0; i < xs.Length; i++)
        {
            var f = Palette.FlagColors;
            // Gy + 2.6 is the top of the bank in FarEnd; change the bank's height and the poles
            // must follow.
            FlagArt.FlagPole(b, new Vector3(Cx + xs[i], Gy + 2.6f, 109f), 8f + (i % 2) * 1.2f,
                f[i % f.Length], Palette.Canvas, f[(i + 3) % f.Length], i * 1.3f);
        }
        // Bunting between the flag poles on the bank.
        for (int i = 0; i + 1 < xs.Length; i++)
        {
            // Leaves out the span from -10 to 10, so no bunting hangs behind the targets. This
            // relies on xs being sorted.
            if (xs[i] < 0 && xs[i + 1] > 0) continue;
            FlagArt.Bunting(b, new Vector3(Cx + xs[i], Gy + 8.5f, 109f), new Vector3(Cx + xs[i + 1], Gy + 8.5f, 109f), 9, 0.45f, i);
        }
        return b;
    }

    static MeshBuilder Clouds()
    {
        var b = new MeshBuilder(6000);
        for (int i = 0; i < 13; i++)
        {
            float z = 150f + ArtNoise.Hash(i, 81) * 230f;
            // Sideways spread, height and size all grow with distance, so far clouds still fill
            // the view. At z 200 a cloud lies within 60 of Cx.
            float spread = 0.3f * z;
            float x = Cx + (ArtNoise.Hash(i, 82) - 0.5f) * 2f * spread;
            float y = 26f + ArtNoise.Hash(i, 83) * 0.22f * z;
            float size = 5f + ArtNoise.Hash(i, 84) * 7f + z * 0.015f;
            SkyArt.Cloud(b, new Vector3(x, y, z), size, i, Palette.Cloud, Palette.CloudShade);
        }
        return b;
    }
}

using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art.Kit;
using Zentorra.Game.Art.Paint;

namespace Zentorra.Game.Art.Lobby;

/// <summary>
/// The level map's landscape, scrolled sideways: fields, a forest, a river with a bridge and snowy mountains
/// from left to right, with a dirt path winding through the middle of all of it for the level cells.
/// </summary>
internal static class MapArt
{
    public const int Width = 2400, Height = 800;
    const float PathHalf = 30f;
    const float GroundTop = 250f;

    /// <summary>
    /// The road's height at a column, for placing scenery beside it: a smooth curve through the level cells that
    /// run left to right (1 to 27), whose places are fixed on the map's content (2000 canvas units across, the
    /// picture stretched over 2000 x 666.7 at its centre). Past cell 27 the road turns up the mountain
    /// (<see cref="Road"/>); there this gives the height it leaves at.
    /// </summary>
    public static float PathY(float x)
    {
        var k = Knots;
        if (x <= k[0].X) return k[0].Y;
        if (x >= k[^1].X) return k[^1].Y;
        int i = 0;
        while (i < k.Length - 2 && x > k[i + 1].X) i++;
        var p0 = k[Math.Max(0, i - 1)];
        var p1 = k[i];
        var p2 = k[i + 1];
        var p3 = k[Math.Min(k.Length - 1, i + 2)];
        float t = (x - p1.X) / MathF.Max(1e-3f, p2.X - p1.X);
        // Catmull-Rom on the heights; the cells are spread evenly enough for it to stay smooth.
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1.Y + (-p0.Y + p2.Y) * t + (2f * p0.Y - 5f * p1.Y + 4f * p2.Y - p3.Y) * t2 + (-p0.Y + 3f * p1.Y - 3f * p2.Y + p3.Y) * t3);
    }

    const float ContentScale = Width / 2000f;

    /// <summary>A place on the map's content (canvas units, centred) in picture pixels.</summary>
    public static Vector2 ToPicture(Vector2 content) => new((content.X + 1000f) * ContentScale, (2000f / 6f - content.Y) * ContentScale);

    /// <summary>Cells 1 to 27, the stretch that runs left to right, with a lead-in from the map's left edge.</summary>
    static readonly Vector2[] Knots = BuildKnots();

    static Vector2[] BuildKnots()
    {
        var cells = Zentorra.Game.Career.LevelMapPositions.All;
        var list = new List<Vector2>();
        for (int i = 0; i < 27; i++) list.Add(ToPicture(new Vector2(cells[i].X, cells[i].Y)));
        list.Insert(0, new Vector2(0f, list[0].Y + 10f));
        return list.ToArray();
    }

    /// <summary>Where the coming-soon sign stands at the road's end.</summary>
    static readonly Vector2 SignAt = new(889.04f, 141.85f);

    /// <summary>
    /// The road's middle line, a few pixels between points: from the left edge through every level cell in order,
    /// up the mountain past cell 27, to the coming-soon sign.
    /// </summary>
    public static readonly Vector2[] Road = BuildRoad();

    static Vector2[] BuildRoad()
    {
        var cells = Zentorra.Game.Career.LevelMapPositions.All;
        var stops = new List<Vector2> { new(0f, Knots[1].Y + 10f) };
        foreach (var c in cells) stops.Add(ToPicture(new Vector2(c.X, c.Y)));
        stops.Add(ToPicture(SignAt) + new Vector2(-40f, 24f));
        var road = new List<Vector2>();
        for (int i = 0; i + 1 < stops.Count; i++)
        {
            var p0 = stops[Math.Max(0, i - 1)];
            var p1 = stops[i];
            var p2 = stops[i + 1];
            var p3 = stops[Math.Min(stops.Count - 1, i + 2)];
            int n = Math.Max(2, (int)(Vector2.Distance(p1, p2) / 6f));
            for (int k = 0; k < n; k++) road.Add(CatmullRom(p0, p1, p2, p3, k / (float)n));
        }
        road.Add(stops[^1]);
        return road.ToArray();
    }

    static Vector2 CatmullRom(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }

    /// <summary>How far a point lies from the road's middle line, in picture pixels.</summary>
    public static float RoadDistance(Vector2 q) => SdfShapes.Polyline(q, Road, 0f);

    static float RiverX(float y) => 1470f + 40f * MathF.Sin(y / 85f) + (y - 250f) * 0.1f;

    static float RiverHalf(float y) => 22f + (y - 230f) * 0.06f;

    public static Picture Draw()
    {
        var s = new ScenePainter(Width, Height);
        var columns = GroundColours();
        s.Paint(q => q.Y < GroundTop + 10f ? Sky(q.Y) : Ground(columns, q), 0, Height, 4);
        Backdrop(s);
        Fields(s);
        River(s);
        Mountains(s);
        Path(s);
        Forest(s);
        Edges(s);
        return s.Picture;
    }

    static readonly Vector3 SkyTop = new(0.45f, 0.76f, 1f), SkyLow = new(0.87f, 0.95f, 1f);

    static Vector3 Sky(float y) => Vector3.Lerp(SkyTop, SkyLow, y / GroundTop);

    /// <summary>The ground's colour across the map: meadow green, darker forest floor, fresh riverside grass, stony upland.</summary>
    static Vector3[] GroundColours()
    {
        (float x, Vector3 c)[] stops =
        [
            (0f, new(0.66f, 0.83f, 0.42f)), (600f, new(0.6f, 0.8f, 0.38f)), (800f, new(0.37f, 0.66f, 0.3f)),
            (1250f, new(0.36f, 0.64f, 0.3f)), (1400f, new(0.48f, 0.76f, 0.33f)), (1650f, new(0.52f, 0.74f, 0.36f)),
            (1900f, new(0.58f, 0.66f, 0.45f)), (2400f, new(0.62f, 0.66f, 0.55f)),
        ];
        var colours = new Vector3[Width + 8];
        for (int x = 0; x < colours.Length; x++)
        {
            int k = 0;
            while (k < stops.Length - 2 && x > stops[k + 1].x) k++;
            float t = Math.Clamp((x - stops[k].x) / (stops[k + 1].x - stops[k].x), 0f, 1f);
            colours[x] = Vector3.Lerp(stops[k].c, stops[k + 1].c, t * t * (3f - 2f * t));
        }
        return colours;
    }

    static Vector3 Ground(Vector3[] columns, Vector2 q)
    {
        var c = columns[Math.Clamp((int)q.X, 0, columns.Length - 1)];
        // Lighter towards the back, a touch darker at the front edge.
        float k = 1.06f - 0.12f * (q.Y - GroundTop) / (Height - GroundTop);
        return c * k;
    }

    static float FarRidge(float x)
    {
        float t = x / Width;
        float amp = 30f + 190f * t * t;
        float peaks = 0.55f + 0.45f * MathF.Sin(x * 0.011f + 0.5f) * MathF.Sin(x * 0.0047f + 1.3f);
        float jag = 1f - MathF.Abs(MathF.Sin(x * 0.0065f + 0.4f));
        return 232f - amp * (0.35f + 0.65f * MathF.Max(peaks, jag * t * 1.2f));
    }

    static void Backdrop(ScenePainter s)
    {
        foreach (var (x, y, w, a) in new[] { (120, 30, 220, 0.9f), (640, 70, 160, 0.8f), (1100, 20, 260, 0.85f), (1700, 60, 180, 0.8f), (2150, 16, 210, 0.75f) })
            s.Stamp(SceneryKit.Cloud(w, x), x, y, a);
        s.Below(FarRidge, y => Color.Lerp(Color.Hex("#98BFE6"), Color.Hex("#BCD9F2"), (y - 40f) / 220f), 274);
        // Snow on the high peaks, its lower edge ragged.
        s.Between(FarRidge, x => Snow(FarRidge(x), 150f, 0.55f, x), _ => Color.Hex("#F4F9FF"));
        // The near hills fade into the ground below them, which changes colour along the map.
        var hill = Color.Hex("#8CC79E");
        s.Below(x => 246f + 16f * MathF.Sin(x * 0.008f + 1f) + 8f * MathF.Sin(x * 0.027f),
            y => hill.WithAlpha(Math.Clamp((312f - y) / 40f, 0f, 1f)), 312);
    }

    /// <summary>A small cream stepping stone with a brown rim, for dotting the trail between cells.</summary>
    public static Picture DrawPathDot()
    {
        var p = new PixelPainter(32, 32);
        var c = new Vector2(16, 15);
        p.Fill(q => SdfShapes.Ellipse(q, c + new Vector2(0, 3), new Vector2(12, 11)), Color.Black.WithAlpha(0.25f), 3f);
        p.Fill(q => Sdf.Circle(q, c, 11.5f), Palette.WoodDark);
        p.Fill(q => Sdf.Circle(q, c, 8.5f), PaintMoves.Vertical(Color.White, Color.Hex("#F2E4C2"), c.Y - 9f, c.Y + 9f));
        p.Fill(q => Sdf.Circle(q, c + new Vector2(-2.5f, -3f), 2.6f), Color.White.WithAlpha(0.9f));
        return p.Picture;
    }

    /// <summary>The lower edge of snow on a ridge at <paramref name="top"/>: only above the snow line, and ragged.</summary>
    static float Snow(float top, float line, float depth, float x)
    {
        float below = line - top;
        return below <= 0f ? top : top + below * depth + MathF.Min(below, 7f) * (0.6f * MathF.Sin(x * 0.053f) + 0.4f * MathF.Sin(x * 0.17f + 1f));
    }

    static void Fields(ScenePainter s)
    {
        Color[] crops = [Color.Hex("#F2D06B"), Color.Hex("#A8D672"), Color.Hex("#C9E58F"), Color.Hex("#D9B07A"), Color.Hex("#E8C45A")];
        int n = 0;
        for (float cy = 300f; cy < 780f; cy += 96f)
            for (float cx = 70f; cx < 700f; cx += 136f)
            {
                n++;
                float x = cx + (ArtNoise.Hash(n, 41) - 0.5f) * 20f + (cy % 192f < 96f ? 0f : 40f);
                float y = cy + (ArtNoise.Hash(n, 42) - 0.5f) * 14f;
                if (MathF.Abs(y - PathY(x)) < 92f || x > 660f) continue;
                var c = new Vector2(x, y);
                float angle = (ArtNoise.Hash(n, 43) - 0.5f) * 0.2f;
                var half = new Vector2(56f, 34f);
                float Plot(Vector2 q) => Sdf.RoundedBox(SdfShapes.Turn(q, c, angle), c, half, 10f);
                var crop = crops[n % crops.Length];
                var furrow = PaintMoves.Darken(crop, 0.1f);
                float along = ArtNoise.Hash(n, 44) < 0.5f ? 0f : MathF.PI * 0.5f;
                var area = SdfShapes.Around(c, 70, 50, 2);
                s.Fill(q => Plot(q) - 5f, Color.Hex("#6FAE4A"), area);
                s.Fill(Plot, q =>
                {
                    var t = SdfShapes.Turn(q, c, angle + along);
                    return MathF.Sin(t.Y * 0.9f) > 0.3f ? furrow : crop;
                }, area);
            }
        var barnAt = new Vector2(330f, PathY(330f) - 70f);
        s.StampStanding(SceneryKit.Barn(120), barnAt);
        var hay = SceneryKit.Haystack(56);
        foreach (float x in new[] { 150f, 470f, 560f })
            s.StampStanding(hay, new Vector2(x, PathY(x) + 86f));
        s.StampStanding(hay, new Vector2(420f, PathY(420f) - 54f));
    }

    static void River(ScenePainter s)
    {
        (float, float) Span(float y, float grow) { float c = RiverX(y), h = RiverHalf(y) + grow; return (c - h, c + h); }
        s.Across(y => Span(y, 7f), _ => Color.Hex("#E6D7A3"), 236, Height);
        s.Across(y => Span(y, 0f), y => Color.Lerp(Color.Hex("#6CC4FF"), Color.Hex("#1C7ED6"), (y - 236f) / 560f), 238, Height);
        s.Across(y => { float c = RiverX(y) - RiverHalf(y) * 0.45f, w = RiverHalf(y) * 0.12f; return (c - w, c + w); }, _ => Color.White.WithAlpha(0.18f), 240, Height);
        for (int i = 0; i < 34; i++)
        {
            float y = 250f + i * 16f + ArtNoise.Hash(i, 51) * 8f;
            float x = RiverX(y) + (ArtNoise.Hash(i, 52) - 0.5f) * RiverHalf(y) * 1.2f;
            float len = 5f + RiverHalf(y) * 0.25f;
            var a = new Vector2(x - len, y);
            var b = new Vector2(x + len, y);
            s.Fill(q => Sdf.Capsule(q, a, b, 1.5f), Color.White.WithAlpha(0.6f), SdfShapes.Around([a, b], 3));
        }
    }

    static void Mountains(ScenePainter s)
    {
        // Nearer grey slopes rise behind the path on the right.
        static float Slope(float x)
        {
            float t = Math.Clamp((x - 1650f) / 750f, 0f, 1f);
            return 300f - 150f * t * (0.7f + 0.3f * MathF.Sin(x * 0.013f)) - 40f * t * MathF.Abs(MathF.Sin(x * 0.009f + 0.7f));
        }
        static float Foot(float x) => x < 1650f ? 300f : 300f + MathF.Min(1f, (x - 1650f) / 120f) * (18f + 8f * MathF.Sin(x * 0.02f));
        s.Between(Slope, Foot, y => Color.Lerp(Color.Hex("#A6B1BF"), Color.Hex("#8D98A8"), (y - 140f) / 190f));
        s.Between(Slope, x => MathF.Min(Foot(x), Snow(Slope(x), 236f, 0.4f, x)), _ => Color.Hex("#F4F9FF"));
        var grass = Color.Hex("#9FB08A");
        s.Between(x => x < 1650f ? 400f : Foot(x) - 2f, _ => 360f, y => grass.WithAlpha(Math.Clamp((360f - y) / 30f, 0f, 1f)));
        var rocks = new[] { SceneryKit.Rock(70, 1), SceneryKit.Rock(54, 2), SceneryKit.Rock(90, 3) };
        for (int i = 0; i < 16; i++)
        {
            float x = 1720f + i * 44f + ArtNoise.Hash(i, 61) * 30f;
            float y = ArtNoise.Hash(i, 62) < 0.5f ? PathY(x) - 70f - ArtNoise.Hash(i, 63) * 40f : PathY(x) + 70f + ArtNoise.Hash(i, 63) * 220f;
            if (y > Height + 10f || Blocks(rocks[i % rocks.Length], x, y)) continue;
            s.StampStanding(rocks[i % rocks.Length], new Vector2(x, y));
        }
    }

    /// <summary>The road as round-jointed bands along its middle line, painted a short stretch at a time so each pixel weighs few segments.</summary>
    static void Path(ScenePainter s)
    {
        const int chunk = 12;
        void Band(float half, Color colour, Vector2 shift)
        {
            for (int i = 0; i < Road.Length - 1; i += chunk)
            {
                var part = Road.AsSpan(i, Math.Min(chunk + 1, Road.Length - i)).ToArray();
                for (int k = 0; k < part.Length; k++) part[k] += shift;
                s.Fill(q => SdfShapes.Polyline(q, part, half), colour, SdfShapes.Around(part, half + 4f));
            }
        }
        Band(PathHalf + 6f, Color.Hex("#C9AE7A"), Vector2.Zero);
        Band(PathHalf, Palette.Path, Vector2.Zero);
        // Sunlight on the far side of the road.
        Band(PathHalf - 4f, Color.Hex("#F2E4C2"), new Vector2(0, -4f));
        Band(PathHalf - 4f, Palette.Path, new Vector2(0, 3f));
        for (int i = 0; i < 150; i++)
        {
            var on = Road[(int)(ArtNoise.Hash(i, 71) * (Road.Length - 1))];
            var c = on + new Vector2((ArtNoise.Hash(i, 74) - 0.5f) * PathHalf * 1.2f, (ArtNoise.Hash(i, 72) - 0.5f) * PathHalf * 1.2f);
            float r = 2.5f + ArtNoise.Hash(i, 73) * 2.5f;
            s.Fill(q => SdfShapes.Ellipse(q, c, new Vector2(r, r * 0.65f)), Color.Hex("#CDB58A"), SdfShapes.Around(c, r, r, 2));
        }
        Bridge(s);
    }

    /// <summary>Wooden planks and rails carrying the path over the river.</summary>
    static void Bridge(ScenePainter s)
    {
        float x = 1470f;
        for (int i = 0; i < 6; i++) x = RiverX(PathY(x));
        float y = PathY(x);
        float span = RiverHalf(y) + 26f;
        float angle = MathF.Atan((PathY(x + 1f) - PathY(x - 1f)) * 0.5f);
        var c = new Vector2(x, y);
        var area = SdfShapes.Around(c, span + 20f, 70f, 4);
        Vector2 T(Vector2 q) => SdfShapes.Turn(q, c, angle);
        s.Fill(q => Sdf.RoundedBox(T(q), c + new Vector2(0, 8), new Vector2(span, PathHalf + 10f), 4f), Color.Black.WithAlpha(0.2f), area);
        s.Fill(q => Sdf.RoundedBox(T(q), c, new Vector2(span, PathHalf + 6f), 3f), Palette.WoodDark, area);
        s.Fill(q => Sdf.RoundedBox(T(q), c, new Vector2(span - 3f, PathHalf + 3f), 2f), q =>
        {
            float u = T(q).X - c.X;
            return MathF.Abs(u - 9f * MathF.Round(u / 9f)) < 1f ? Palette.WoodDark : Palette.WoodLight;
        }, area);
        foreach (float side in new[] { -1f, 1f })
        {
            var railC = c + new Vector2(0, side * (PathHalf + 6f));
            s.Fill(q => Sdf.RoundedBox(T(q), railC - new Vector2(0, 8f), new Vector2(span + 4f, 3.5f), 2f), Palette.Wood, area);
            for (int k = -2; k <= 2; k++)
            {
                var post = railC + new Vector2(k * span * 0.48f, 0);
                s.Fill(q => Sdf.RoundedBox(T(q), post - new Vector2(0, 6f), new Vector2(3.5f, 9f), 1.5f), Palette.WoodDark, area);
            }
        }
    }

    static void Forest(ScenePainter s)
    {
        var pines = new[] { SceneryKit.Pine(64, Palette.Pine), SceneryKit.Pine(82, Color.Hex("#2E8B57")), SceneryKit.Pine(56, Color.Hex("#3A8F5C")) };
        var rounds = new[] { SceneryKit.RoundTree(80, Palette.Leaf, 7), SceneryKit.RoundTree(96, Color.Hex("#5DB04A"), 8), SceneryKit.RoundTree(70, Color.Hex("#47A046"), 9) };
        var bushes = new[] { SceneryKit.Bush(60, Color.Hex("#4FA63F")), SceneryKit.Bush(48, Color.Hex("#5DB04A")) };
        var trees = new List<(Picture pic, Vector2 foot)>();
        for (int i = 0; i < 220; i++)
        {
            float x = 640f + ArtNoise.Hash(i, 81) * 720f;
            float y = 280f + ArtNoise.Hash(i, 82) * 540f;
            // Thinner towards the forest's edges; clear of the path and the river.
            float edge = MathF.Min(x - 640f, 1360f - x) / 140f;
            if (ArtNoise.Hash(i, 83) > edge) continue;
            var pic = (i % 5) switch { 0 or 1 => pines[i % 3], 2 or 3 => rounds[i % 3], _ => pines[(i / 5) % 3] };
            if (Blocks(pic, x, y)) continue;
            trees.Add((pic, new Vector2(x, y)));
        }
        // Trees and bushes by the fields and the mountains too.
        for (int i = 0; i < 40; i++)
        {
            float x = ArtNoise.Hash(i, 84) * Width;
            if (x > 600f && x < 1380f) continue;
            float y = PathY(x) + (ArtNoise.Hash(i, 85) < 0.5f ? -40f - ArtNoise.Hash(i, 86) * 30f : 130f + ArtNoise.Hash(i, 86) * 260f);
            var pic = x < 680f && ArtNoise.Hash(i, 87) < 0.6f ? bushes[i % 2] : x > 1650f ? pines[i % 3] : (i % 2 == 0 ? bushes[i % 2] : rounds[i % 3]);
            if (Blocks(pic, x, y)) continue;
            trees.Add((pic, new Vector2(x, y)));
        }
        foreach (var (pic, foot) in trees.OrderBy(t => t.foot.Y)) s.StampStanding(pic, foot);
    }

    /// <summary>Whether a prop standing at x, y would cover the path or stand in the river.</summary>
    static bool Blocks(Picture pic, float x, float y)
    {
        if (MathF.Abs(x - RiverX(y)) < RiverHalf(y) + pic.width * 0.4f) return true;
        // The prop's foot and the middle of its height stay clear of the road.
        float clear = PathHalf + 8f;
        return RoadDistance(new Vector2(x, y)) < clear || RoadDistance(new Vector2(x, y - pic.height * 0.45f)) < clear + pic.width * 0.3f;
    }

    /// <summary>Tufts and flowers along the path's edges.</summary>
    static void Edges(ScenePainter s)
    {
        var tuft = SceneryKit.Tuft(30, Color.Hex("#4FA63F"));
        var flowers = new[] { SceneryKit.Flower(14, Color.White), SceneryKit.Flower(14, Color.Hex("#FF8FB1")), SceneryKit.Flower(12, Color.Hex("#FFE066")) };
        for (int i = 0; i < 110; i++)
        {
            float x = i * 22f + ArtNoise.Hash(i, 91) * 14f;
            if (MathF.Abs(x - RiverX(PathY(x))) < 70f) continue;
            float side = ArtNoise.Hash(i, 92) < 0.5f ? -1f : 1f;
            float y = PathY(x) + side * (PathHalf + 10f + ArtNoise.Hash(i, 93) * 14f) + (side > 0 ? 10f : 0f);
            s.StampStanding(i % 3 == 0 ? tuft : flowers[i % flowers.Length], new Vector2(x, y));
        }
    }
}

/*
 * Paints the lobby's full-height backdrop into one picture, from the farthest layer to the
 * nearest. Draw creates a ScenePainter and hands it to the helpers for clouds, range, path and
 * foreground, which add to the same canvas, so the order of calls decides what hides what. Layers
 * overlap on purpose: each one starts above the place where the layer behind it stops. PathCentre
 * and PathHalf give the path's shape both to the code that paints it and to the code that keeps
 * flowers off it.
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art.Kit;
using Zentorra.Game.Art.Paint;

namespace Zentorra.Game.Art.Lobby;

/// <summary>
/// The lobby's backdrop: a sunny sky with soft rays, layered hills, an archery range with targets and
/// pavilions in the distance and a path leading to it through a flowery meadow. Tall enough to cover
/// the screen when stretched; the middle stays calm for the buttons laid over it.
/// </summary>
internal static class LobbyBackdropArt
{
    /// <summary>
    /// Nearly every coordinate below is an absolute pixel on this canvas, so changing the size does
    /// not rescale the scene.
    /// </summary>
    const int W = 1080, H = 2400;
    static readonly Vector2 Sun = new(800, 520);
    static readonly Vector3 SkyTop = V("#2F8CEB"), SkyMiddle = V("#79C6FF"), SkyLow = V("#DDF3FF"), SunLight = V("#FFF6D8");

    /// <summary>
    /// Drops the alpha, because the sky is blended as plain Vector3 values.
    /// </summary>
    static Vector3 V(string hex)
    {
        var c = Color.Hex(hex);
        return new Vector3(c.r, c.g, c.b);
    }

    public static Picture Draw()
    {
        var s = new ScenePainter(W, H);
        // The sky can stop at row 1460 because the mown meadow's upper edge never lies lower than
        // 1397.
        s.Paint(SkyAt, 0, 1460);
        s.Glow(Sun, 240f, Color.Hex("#FFFBEA").WithAlpha(0.9f));
        s.Fill(q => Sdf.Circle(q, Sun, 64f), Color.Hex("#FFF2B8"), SdfShapes.Around(Sun, 64, 64, 2));
        // Ten pixels smaller than the disc beneath, which leaves that one showing as a warmer rim.
        s.Fill(q => Sdf.Circle(q, Sun, 54f), Color.Hex("#FFFDF2"), SdfShapes.Around(Sun, 54, 54, 2));
        Clouds(s);

        // Far mountains in the haze, then the rolling hills in front of them.
        s.Below(x => 1190f + 60f * MathF.Sin(x * 0.0061f + 1.2f) + 38f * MathF.Sin(x * 0.0157f + 2.1f) - 40f * MathF.Abs(MathF.Sin(x * 0.0043f)),
            y => Color.Lerp(Color.Hex("#9FC8EC"), Color.Hex("#C6E2F6"), (y - 1080f) / 300f), 1480);
        // This edge formula is repeated where the tiny trees are placed; change both together or
        // the trees leave the crest.
        s.Below(x => 1318f + 26f * MathF.Sin(x * 0.0093f) + 12f * MathF.Sin(x * 0.023f + 1f),
            y => Color.Lerp(Color.Hex("#8CCB9C"), Color.Hex("#A8D9B2"), (y - 1290f) / 120f), 1520);
        var tiny = SceneryKit.RoundTree(30, Color.Hex("#5FAF72"), 1);
        for (int i = 0; i < 28; i++)
        {
            float x = 20f + i * 38f + ArtNoise.Hash(i, 11) * 20f;
            // The extra 14 pixels and the noise set each foot below the crest, so the trees stand
            // on the hill and not on its outline.
            float y = 1318f + 26f * MathF.Sin(x * 0.0093f) + 12f * MathF.Sin(x * 0.023f + 1f) + 14f + ArtNoise.Hash(i, 12) * 18f;
            s.StampStanding(tiny, new Vector2(x, y), 0.9f);
        }

        // The range: a mown meadow with stripes that narrow towards the hills.
        s.Below(x => 1392f + 5f * MathF.Sin(x * 0.01f), MeadowRow);
        Range(s);

        // Side hills framing the range, with trees.
        static float SideHill(float x) => 1650f - 270f * MathF.Pow(MathF.Abs(x - 540f) / 540f, 1.6f) + 10f * MathF.Sin(x * 0.02f);
        // The edge dips to about 1650 at the centre and rises to about 1380 at the sides, leaving
        // the range visible between. Filling down to 2000 is enough, as the near meadow begins no
        // lower than 1844.
        s.Below(SideHill, y => Color.Lerp(Color.Hex("#7CC36A"), Color.Hex("#5DAE4F"), (y - 1400f) / 500f), 2000);
        var treeA = SceneryKit.RoundTree(120, Palette.Leaf, 2);
        var treeB = SceneryKit.RoundTree(96, Color.Hex("#5DB04A"), 3);
        var pine = SceneryKit.Pine(80, Palette.Pine);
        (Picture pic, float x, float dy)[] sideTrees =
        [
            (pine, 40, 40), (treeA, 110, 30), (treeB, 200, 36), (pine, 250, 60),
            (treeB, 850, 50), (pine, 900, 34), (treeA, 980, 30), (pine, 1050, 44),
        ];
        // The dy offset sinks each foot below the hill's edge at that x, so the trees follow the
        // slope if SideHill changes.
        foreach (var (pic, x, dy) in sideTrees) s.StampStanding(pic, new Vector2(x, SideHill(x) + dy));

        // The near meadow, the path up to the range, flowers and grass.
        static float Near(float x) => 1820f + 24f * MathF.Sin(x * 0.007f + 0.5f);
        s.Below(Near, y => Color.Lerp(Color.Hex("#86D15A"), Color.Hex("#4FA63F"), (y - 1790f) / 610f));
        // The path starts up at the range and crosses the side hills and near meadow, so it has to
        // follow all of them.
        Path(s);
        Foreground(s);
        return s.Picture;
    }

    static Vector3 SkyAt(Vector2 q)
    {
        float t = q.Y / 1400f;
        // Two blends meet at 55% of 1400, which is row 770, where both give SkyMiddle.
        var baseColour = t < 0.55f ? Vector3.Lerp(SkyTop, SkyMiddle, t / 0.55f) : Vector3.Lerp(SkyMiddle, SkyLow, (t - 0.55f) / 0.45f);
        var d = q - Sun;
        float len = d.Length();
        // Avoids dividing by a zero length at the sun's centre.
        if (len < 1f) return SunLight;
        // cos(14 angle) from the unit direction, turned a little so no ray points straight down.
        float zx = (d.X * 0.98f - d.Y * 0.2f) / len, zy = (d.X * 0.2f + d.Y * 0.98f) / len;
        float rx = 1f, ry = 0f;
        // Each round multiplies by the unit direction as a complex number, adding its angle once
        // more; after 14 rounds rx is the cosine of 14 times the angle, which peaks 14 times round
        // the sun.
        for (int k = 0; k < 14; k++) (rx, ry) = (rx * zx - ry * zy, rx * zy + ry * zx);
        // An rx of 0.2 or less gives no ray and 0.6 or more a full one; 0.4 gives half. The
        // strength falls to zero 1300 pixels from the sun.
        float ray = Math.Clamp(rx * 2.5f - 0.5f, 0f, 1f) * 0.16f * MathF.Max(0f, 1f - len / 1300f);
        float glow = MathF.Max(0f, 1f - len / 900f);
        return Vector3.Lerp(baseColour, SunLight, MathF.Min(1f, ray + glow * glow * 0.55f));
    }

    /// <summary>
    /// Three cloud pictures are drawn once and reused. Negative positions let clouds run off the
    /// left edge, and the mountains painted later cover any part below their ridge.
    /// </summary>
    static void Clouds(ScenePainter s)
    {
        var big = SceneryKit.Cloud(380, 1);
        var mid = SceneryKit.Cloud(280, 2);
        var small = SceneryKit.Cloud(180, 3);
        s.Stamp(big, -90, 300, 0.95f);
        s.Stamp(mid, 640, 760, 0.9f);
        s.Stamp(small, 120, 880, 0.85f);
        s.Stamp(mid, 360, 120, 0.9f);
        s.Stamp(small, 860, 240, 0.8f);
        s.Stamp(big, 700, 1060, 0.8f);
        s.Stamp(small, -40, 1120, 0.75f);
    }

    static Color MeadowRow(int y)
    {
        // Stripes equally wide on the ground narrow with distance: their edges run as 1 / depth.
        float depth = MathF.Max(1f, y - 1340f);
        // Stripe n covers depths above 2600 / (n + 1) up to 2600 / n: stripe 25 is 4 pixels high
        // (depth 100 to 104), stripe 10 about 24 (236 to 260). Odd numbers are the darker ones.
        bool light = (int)(2600f / depth) % 2 == 0;
        var c = Color.Lerp(Color.Hex("#9AD66E"), Color.Hex("#7CC453"), (y - 1390f) / 400f);
        return light ? PaintMoves.Lighten(c, 0.08f) : c;
    }

    static void Range(ScenePainter s)
    {
        // Shooting line, then targets, tents and bunting.
        s.Fill(q => MathF.Max(MathF.Abs(q.Y - 1446f) - 2.5f, MathF.Abs(q.X - 540f) - 330f), Color.White.WithAlpha(0.8f), SdfShapes.Area(200, 1440, 880, 1452));
        var target = SceneryKit.TargetStand(46);
        foreach (float x in new[] { 390f, 465f, 540f, 615f, 690f })
            s.StampStanding(target, new Vector2(x, 1418f));
        s.StampStanding(SceneryKit.Tent(200, Palette.Roof), new Vector2(270, 1470));
        s.StampStanding(SceneryKit.Tent(160, Palette.RoofAlt), new Vector2(830, 1462));
        // The ends hang 10 pixels below the tops of the two poles painted next, so move both sets
        // of coordinates together.
        Bunting(s, new Vector2(330, 1340), new Vector2(760, 1336), 36f);
        foreach (var (x, top) in new[] { (330f, 1330f), (760f, 1326f) })
        {
            s.Fill(q => Sdf.Capsule(q, new Vector2(x, top), new Vector2(x, 1430f), 3f), Palette.WoodDark, SdfShapes.Area(x - 4, top - 4, x + 4, 1434));
            Vector2[] pennant = [new(x + 2, top), new(x + 34, top + 9), new(x + 2, top + 18)];
            s.Fill(q => Sdf.Polygon(q, pennant), Palette.UiAccent, SdfShapes.Around(pennant));
        }
    }

    static void Bunting(ScenePainter s, Vector2 from, Vector2 to, float sag)
    {
        // The factor 4t(1 - t) is 0 at both ends and 1 halfway, so sag is the drop in pixels at
        // the middle.
        Vector2 At(float t) => Vector2.Lerp(from, to, t) + new Vector2(0, sag * 4f * t * (1f - t));
        const int pieces = 24;
        for (int i = 0; i < pieces; i++)
        {
            var a = At(i / (float)pieces);
            var b = At((i + 1) / (float)pieces);
            s.Fill(q => Sdf.Capsule(q, a, b, 1.2f), Color.Hex("#6B5A4A"), SdfShapes.Around([a, b], 3));
        }
        const int flags = 14;
        for (int i = 0; i < flags; i++)
        {
            // Each flag fills 0.15 to 0.85 of its slot, leaving a gap of 0.3 slots between
            // neighbours.
            var a = At((i + 0.15f) / flags);
            var b = At((i + 0.85f) / flags);
            var tip = (a + b) * 0.5f + new Vector2(0, 18f);
            Vector2[] flag = [a, b, tip];
            var colour = Palette.FlagColors[i % Palette.FlagColors.Length];
            s.Fill(q => Sdf.Polygon(q, flag), colour, SdfShapes.Around(flag, 2));
        }
    }

    /// <summary>
    /// The sway grows from nothing at row 1430 to full strength at 1730, so the path meets the
    /// range near x = 540. At row 1807 the sine peaks and the centre is at 600.
    /// </summary>
    static float PathCentre(float y) => 540f + 60f * MathF.Sin((y - 1430f) / 240f) * MathF.Min(1f, (y - 1430f) / 300f);

    /// <summary>
    /// Widens with nearness, from 24 at row 1440 to about 187 at the bottom.
    /// </summary>
    static float PathHalf(float y) => 24f + (y - 1440f) * 0.17f;

    static void Path(ScenePainter s)
    {
        (float, float) Span(float y, float grow, float share)
        {
            float c = PathCentre(y), h = PathHalf(y) * share + grow;
            return (c - h, c + h);
        }
        // The wider, darker band goes first and starts three rows higher, so it remains as a rim
        // along the sides and the far end.
        s.Across(y => Span(y, 6f + (y - 1440f) * 0.006f, 1f), _ => Color.Hex("#C9AE7A"), 1444, H);
        s.Across(y => Span(y, 0f, 1f), y => Color.Lerp(Color.Hex("#F0E0B8"), Palette.Path, (y - 1440f) / 900f), 1447, H);
        // Worn wheel lines along the path.
        var rut = Color.Hex("#D8C08E").WithAlpha(0.7f);
        foreach (float side in new[] { -0.45f, 0.45f })
            s.Across(y => { float c = PathCentre(y) + side * PathHalf(y), w = 1.5f + (y - 1440f) * 0.006f; return (c - w, c + w); }, _ => rut, 1470, H);
        for (int i = 0; i < 40; i++)
        {
            float y = 1500f + ArtNoise.Hash(i, 21) * 880f;
            // The factor 1.6 on a noise value centred on zero keeps pebble centres within 80% of
            // the path's half width.
            float x = PathCentre(y) + (ArtNoise.Hash(i, 22) - 0.5f) * 1.6f * PathHalf(y);
            // Noise scales only the growth with nearness; the base radius of 3 stays.
            float r = 3f + (y - 1440f) * 0.01f * (0.6f + ArtNoise.Hash(i, 23));
            var c = new Vector2(x, y);
            s.Fill(q => SdfShapes.Ellipse(q, c, new Vector2(r, r * 0.6f)), Color.Hex("#C9B28A"), SdfShapes.Around(c, r, r, 2));
        }
    }

    static void Foreground(ScenePainter s)
    {
        var flowers = new[] { SceneryKit.Flower(18, Color.White), SceneryKit.Flower(18, Color.Hex("#FF8FB1")), SceneryKit.Flower(16, Color.Hex("#FFE066")), SceneryKit.Flower(22, Color.Hex("#B197FC")) };
        var tuft = SceneryKit.Tuft(40, Color.Hex("#5DB04A"));
        var tuftDark = SceneryKit.Tuft(52, Color.Hex("#3F8F3A"));
        for (int i = 0; i < 90; i++)
        {
            float y = 1850f + ArtNoise.Hash(i, 31) * 520f;
            float x = ArtNoise.Hash(i, 32) * W;
            // Skips plants on the path or within 20 pixels of it, so fewer than 90 may be placed.
            if (MathF.Abs(x - PathCentre(y)) < PathHalf(y) + 20f) continue;
            // Every third plant is a tuft: 6 gives the dark one, 9 the lighter one, while 7 gives
            // flowers[3].
            var pic = i % 3 == 0 ? (i % 2 == 0 ? tuftDark : tuft) : flowers[i % flowers.Length];
            s.StampStanding(pic, new Vector2(x, y));
        }
        var bush = SceneryKit.Bush(150, Color.Hex("#4FA63F"));
        s.StampStanding(bush, new Vector2(250, 1870));
        s.StampStanding(SceneryKit.Bush(120, Color.Hex("#5DB04A")), new Vector2(860, 1860));
        // Big trees at the edges frame the whole view.
        s.StampStanding(SceneryKit.RoundTree(380, Color.Hex("#3F9A44"), 5), new Vector2(30, 2060));
        s.StampStanding(SceneryKit.RoundTree(330, Color.Hex("#4AA548"), 6), new Vector2(1060, 2010));
        // Stamped last, so these corner bushes overlap the trees above them.
        s.StampStanding(SceneryKit.Bush(240, Color.Hex("#3F8F3A")), new Vector2(120, 2300));
        s.StampStanding(SceneryKit.Bush(220, Color.Hex("#459A3E")), new Vector2(990, 2330));
    }
}

/*
 * Gives the lobby's icons as functions from a point to one signed distance, negative inside, which
 * fits what IconArt.Draw takes and fills in white. Min joins parts, SdfShapes.Cut takes one shape
 * out of another, and subtracting a number grows a shape and rounds its corners. With a single
 * colour to work with, parts that cross are told apart only by gaps, so an upper part is grown by
 * Gap, cut from the lower one and then joined back on. Nothing is stored between calls, and y
 * grows downwards.
 */
using System.Numerics;

namespace Zentorra.Game.Art;

/// <summary>
/// The lobby's icons as single distances on a 128-pixel square: bold, round-cornered shapes with clear
/// gaps between their parts, so they read when tinted and shrunk to a button.
/// </summary>
internal static class IconShapes
{
    /// <summary>
    /// Clear space, in icon units, left round a part that passes over another.
    /// </summary>
    const float Gap = 5f;

    static Vector2 V(float x, float y) => new(x, y);

    static float Min(float a, float b) => MathF.Min(a, b);

    static float Min(float a, float b, float c) => MathF.Min(a, MathF.Min(b, c));

    /// <summary>
    /// The corners given are those before rounding: growing by 10 takes the triangle from x 46 to
    /// 96 out to x 36 to 106.
    /// </summary>
    public static float Play(Vector2 q) => Sdf.Polygon(q, [V(46, 32), V(96, 64), V(46, 96)]) - 10f;

    public static float Training(Vector2 q)
    {
        var c = V(58, 70);
        float rings = Min(SdfShapes.Outline(Sdf.Circle(q, c, 44f), 7f), SdfShapes.Outline(Sdf.Circle(q, c, 24f), 6.5f), Sdf.Circle(q, c, 9f));
        // An arrow home in the middle: its point is buried, the shaft and feathers stick out.
        float arrow = Arrow(q, V(110, 18), c, 5f, 1f, point: false);
        // Only the rings are cut. Joining the arrow afterwards keeps it whole inside its own gap.
        return Min(SdfShapes.Cut(rings, arrow - Gap), arrow);
    }

    public static float Match(Vector2 q)
    {
        float a = Arrow(q, V(22, 106), V(106, 22), 5.5f, 1f);
        float b = Arrow(q, V(106, 106), V(22, 22), 5.5f, 1f);
        // The second arrow passes over the first, with a gap round it.
        return Min(SdfShapes.Cut(a, b - Gap), b);
    }

    /// <summary>An arrow from its fletched end <paramref name="tail"/> to its point <paramref name="tip"/>.</summary>
    static float Arrow(Vector2 q, Vector2 tail, Vector2 tip, float shaft, float scale, bool point = true)
    {
        // Tail and tip must differ, or there is no direction to normalize.
        var d = Vector2.Normalize(tip - tail);
        var s = new Vector2(-d.Y, d.X);
        // Scale sizes the head alone; the shaft has its own parameter and the feathers keep fixed
        // measures.
        float length = 22f * scale, wide = 15f * scale;
        var baseAt = tip - d * length;
        // Without a point, the largest float stands for a shape infinitely far away, which Min
        // then ignores.
        float head = point ? Sdf.Polygon(q, [tip, baseAt + s * wide, baseAt - s * wide]) - 2f : float.MaxValue;
        // The shaft runs 2 units into the head so that no seam opens between them, or right up to
        // the tip when there is no head.
        float line = Sdf.Capsule(q, tail + d * 6f, point ? baseAt + d * 2f : tip, shaft);
        // The inner edge runs from 0 to 24 along the shaft and the outer one from -4 to 6, which
        // sweeps the feather backwards.
        float vaneA = Sdf.Polygon(q, [tail + d * 24f + s * 2f, tail + d * 6f + s * 14f, tail - d * 4f + s * 14f, tail + s * 2f]) - 1.5f;
        float vaneB = Sdf.Polygon(q, [tail + d * 24f - s * 2f, tail + d * 6f - s * 14f, tail - d * 4f - s * 14f, tail - s * 2f]) - 1.5f;
        return Min(Min(head, line), Min(vaneA, vaneB));
    }

    public static float Store(Vector2 q)
    {
        float basket = Sdf.Polygon(q, [V(34, 38), V(112, 38), V(100, 80), V(44, 80)]) - 4f;
        float slats = Min(Sdf.RoundedBox(q, V(72, 52), V(26, 2.5f), 2f), Sdf.RoundedBox(q, V(72, 66), V(22, 2.5f), 2f));
        float handle = SdfShapes.Polyline(q, [V(14, 24), V(28, 24), V(46, 88), V(100, 88)], 5.5f);
        float wheels = Min(Sdf.Circle(q, V(52, 106), 9f), Sdf.Circle(q, V(94, 106), 9f));
        // The slats are holes, cut from the basket before the handle and wheels are joined on, so
        // those stay solid.
        return Min(SdfShapes.Cut(basket, slats), handle, wheels);
    }

    public static float Settings(Vector2 q)
    {
        var c = V(64, 64);
        float d = Sdf.Circle(q, c, 38f);
        for (int i = 0; i < 8; i++)
        {
            float a = MathF.Tau * i / 8f;
            // Turns the point instead of the tooth, so one box to the right of the centre serves
            // all eight places. The box starts 33 units out, inside the disc's 38, which ties the
            // tooth to the wheel.
            var t = SdfShapes.Turn(q, c, a);
            d = Min(d, Sdf.RoundedBox(t, c + V(44, 0), V(11, 9), 4f));
        }
        return SdfShapes.Cut(d, Sdf.Circle(q, c, 16f));
    }

    static float Speaker(Vector2 q) => Sdf.Polygon(q, [V(18, 50), V(38, 50), V(62, 26), V(62, 102), V(38, 78), V(18, 78)]) - 4f;

    public static float SoundOn(Vector2 q)
    {
        var c = V(60, 64);
        // Both arcs share a centre and span 0.8 radians either side of straight right, so the
        // waves stay parallel.
        float waves = Min(SdfShapes.Arc(q, c, 24f, -0.8f, 0.8f, 5.5f), SdfShapes.Arc(q, c, 44f, -0.8f, 0.8f, 5.5f));
        return Min(Speaker(q), waves);
    }

    public static float SoundOff(Vector2 q) => Min(Speaker(q), Cross(q, V(96, 64), 14f, 5.5f));

    /// <summary>
    /// Here r is the reach along each axis, not the stroke's length: Close passes 34 round 64, so
    /// its strokes run between 30 and 98 before the round ends add 10.
    /// </summary>
    static float Cross(Vector2 q, Vector2 c, float r, float half)
        => Min(Sdf.Capsule(q, c + V(-r, -r), c + V(r, r), half), Sdf.Capsule(q, c + V(r, -r), c + V(-r, r), half));

    public static float MusicOn(Vector2 q)
    {
        float heads = Min(SdfShapes.Ellipse(SdfShapes.Turn(q, V(38, 96), -0.4f), V(38, 96), V(17, 12)),
            SdfShapes.Ellipse(SdfShapes.Turn(q, V(92, 86), -0.4f), V(92, 86), V(17, 12)));
        // Each stem stands 12 units right of its note head's centre, inside the head's width of
        // 17, and its top ends within the beam.
        float stems = Min(Sdf.Capsule(q, V(50, 92), V(50, 34), 5f), Sdf.Capsule(q, V(104, 82), V(104, 24), 5f));
        float beam = Sdf.Polygon(q, [V(46, 28), V(108, 14), V(108, 34), V(46, 48)]) - 2f;
        return Min(heads, stems, beam);
    }

    public static float MusicOff(Vector2 q) => Slashed(MusicOn(q), q);

    /// <summary>A shape struck through from top left to bottom right, with a gap either side of the stroke.</summary>
    static float Slashed(float shape, Vector2 q)
    {
        // Takes a finished distance as well as the point, so a whole icon can be struck through
        // whatever its parts are.
        float slash = Sdf.Capsule(q, V(18, 16), V(110, 112), 6f);
        return Min(SdfShapes.Cut(shape, slash - Gap), slash);
    }

    public static float Profile(Vector2 q)
    {
        float head = Sdf.Circle(q, V(64, 42), 24f);
        // The limit at y = 110 slices the ellipse flat for the shoulders' lower edge, and the
        // final 2 softens the corners.
        float body = MathF.Max(SdfShapes.Ellipse(q, V(64, 118), V(46, 44)), q.Y - 110f) - 2f;
        return Min(SdfShapes.Cut(body, head - Gap), head);
    }

    /// <summary>
    /// The shaft starts at x = 30, within the thickness of the chevron's corner at 26, so the two
    /// strokes merge.
    /// </summary>
    public static float Back(Vector2 q)
        => Min(SdfShapes.Polyline(q, [V(66, 24), V(26, 64), V(66, 104)], 9f), Sdf.Capsule(q, V(30, 64), V(106, 64), 9f));

    public static float Close(Vector2 q) => Cross(q, V(64, 64), 34f, 10f);

    public static float Video(Vector2 q)
    {
        float screen = SdfShapes.Outline(Sdf.RoundedBox(q, V(64, 58), V(46, 34), 12f), 6f);
        float triangle = Sdf.Polygon(q, [V(54, 42), V(80, 58), V(54, 74)]) - 3f;
        float stand = Min(Sdf.Capsule(q, V(64, 98), V(64, 108), 5f), Sdf.Capsule(q, V(42, 110), V(86, 110), 5f));
        return Min(screen, triangle, stand);
    }

    public static float Share(Vector2 q)
    {
        Vector2 a = V(94, 30), b = V(34, 64), c = V(94, 98);
        float dots = Min(Sdf.Circle(q, a, 17f), Sdf.Circle(q, b, 17f), Sdf.Circle(q, c, 17f));
        float lines = Min(Sdf.Capsule(q, a, b, 5f), Sdf.Capsule(q, b, c, 5f));
        return Min(dots, lines);
    }

    /// <summary>Three slider bars with their knobs at different places: every setting, on the full screen.</summary>
    public static float Sliders(Vector2 q)
    {
        // Starts at the largest float so that the first Min takes the first bar unchanged.
        float d = float.MaxValue;
        (float y, float knob)[] rows = [(34f, 44f), (64f, 86f), (94f, 58f)];
        foreach (var (y, knob) in rows)
        {
            d = Min(d, Sdf.RoundedBox(q, V(64, y), V(46, 5), 5f));
            d = Min(d, Sdf.Circle(q, V(knob, y), 13f));
        }
        return d;
    }

    public static float Edit(Vector2 q)
    {
        // A pencil lying from bottom left to top right: point, body, and a cap past a gap.
        var t = SdfShapes.Turn(q, V(64, 64), -MathF.PI * 0.25f);
        // Measured in the turned frame, where the pencil lies level with its point to the left.
        // The body ends at x = 100 and the cap starts at 105; a slot from 35.5 to 40.5 parts the
        // point from the body by the same 5 units.
        float body = Sdf.RoundedBox(t, V(70, 64), V(30, 13), 3f);
        float point = Sdf.Polygon(t, [V(38, 51), V(38, 77), V(14, 64)]) - 2f;
        float cap = Sdf.RoundedBox(t, V(112, 64), V(7, 13), 5f);
        return Min(SdfShapes.Cut(Min(body, point), Sdf.RoundedBox(t, V(38, 64), V(2.5f, 20), 0f)), cap);
    }

    public static float Map(Vector2 q)
    {
        float sheet = Sdf.Polygon(q, [V(16, 30), V(46, 18), V(82, 30), V(112, 18), V(112, 98), V(82, 110), V(46, 98), V(16, 110)]) - 3f;
        // The folds run between the sheet's own corners at x = 46 and x = 82, so they must move
        // with those corners.
        float folds = Min(Sdf.Capsule(q, V(46, 18), V(46, 98), 2.5f), Sdf.Capsule(q, V(82, 30), V(82, 110), 2.5f));
        // A dashed trail across the sheet, cut out like the folds.
        float trail = float.MaxValue;
        Vector2[] path = [V(26, 88), V(38, 70), V(58, 74), V(70, 58), V(92, 56)];
        // Each leg of the path adds a dot at its start and one halfway, eight in all. The last
        // path point gets none, which leaves room for the cross.
        for (int i = 0; i < path.Length - 1; i++) trail = Min(trail, Sdf.Circle(q, Vector2.Lerp(path[i], path[i + 1], 0.5f), 3.2f), Sdf.Circle(q, path[i], 3.2f));
        float cross = Cross(q, V(100, 44), 6f, 3f);
        return SdfShapes.Cut(sheet, Min(folds, trail, cross));
    }

    public static float Trophy(Vector2 q)
    {
        // Keeping only y above 22 turns the ellipse into a bowl, and the bar centred on that cut
        // forms its lip.
        float bowl = Min(MathF.Max(SdfShapes.Ellipse(q, V(64, 30), V(32, 46)), 22f - q.Y), Sdf.RoundedBox(q, V(64, 22), V(36, 6), 3f));
        // The angle ranges mirror each other: 1.6 pi on the left corresponds to pi - 1.6 pi = -0.6
        // pi on the right.
        float handles = Min(SdfShapes.Arc(q, V(30, 42), 14f, MathF.PI * 0.5f, MathF.PI * 1.6f, 5f), SdfShapes.Arc(q, V(98, 42), 14f, -MathF.PI * 0.6f, MathF.PI * 0.5f, 5f));
        float stem = Sdf.RoundedBox(q, V(64, 86), V(7, 12), 2f);
        float foot = Min(Sdf.RoundedBox(q, V(64, 100), V(20, 5), 3f), Sdf.RoundedBox(q, V(64, 111), V(30, 7), 4f));
        float star = Sdf.Polygon(q, Sdf.StarOutline(V(64, 46), 15f, 6.5f, 5)) - 1f;
        return Min(SdfShapes.Cut(Min(bowl, handles), star), stem, foot);
    }

    public static float Lock(Vector2 q)
    {
        // The half circle ends at 64 - 24 = 40 and 64 + 24 = 88, exactly where the legs begin. The
        // legs go down to 62, past the body's top at 56, so they join it.
        float shackle = Min(SdfShapes.Arc(q, V(64, 48), 24f, MathF.PI, MathF.Tau, 8f),
            Min(Sdf.Capsule(q, V(40, 48), V(40, 62), 8f), Sdf.Capsule(q, V(88, 48), V(88, 62), 8f)));
        float body = Sdf.RoundedBox(q, V(64, 86), V(40, 30), 10f);
        float hole = Min(Sdf.Circle(q, V(64, 80), 8f), Sdf.Capsule(q, V(64, 84), V(64, 98), 4f));
        return Min(shackle, SdfShapes.Cut(body, hole));
    }

    public static float Check(Vector2 q) => SdfShapes.Polyline(q, [V(22, 66), V(50, 94), V(106, 36)], 11f);

    public static float WifiOff(Vector2 q)
    {
        var c = V(64, 100);
        // With y downwards 1.5 pi is straight up, so this quarter turn opens evenly above the dot.
        float from = MathF.PI * 1.25f, to = MathF.PI * 1.75f;
        float waves = Min(SdfShapes.Arc(q, c, 30f, from, to, 6f), SdfShapes.Arc(q, c, 54f, from, to, 6f), SdfShapes.Arc(q, c, 78f, from, to, 6f));
        return Slashed(Min(waves, Sdf.Circle(q, c, 9f)), q);
    }
}

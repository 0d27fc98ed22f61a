using System.Numerics;

namespace Zentorra.Game.Art.Paint;

/// <summary>A line of capitals laid out in pixels, as one distance to its strokes.</summary>
internal sealed class Lettering
{
    readonly List<(Vector2 min, Vector2 max, float[] segments)> glyphs = new();
    readonly float half, exactWithin;

    /// <param name="centre">Middle of the ink.</param>
    /// <param name="capHeight">Ink height of a letter, strokes included.</param>
    /// <param name="weight">Stroke half-width as a share of the cap height.</param>
    /// <param name="slant">How far the tops lean right, as a share of the height.</param>
    /// <param name="tracking">Gap between letters' ink, as a share of the cap height.</param>
    /// <param name="exactWithin">Distances are exact this far from a letter's box (cover the widest rim or blur drawn), a lower bound beyond.</param>
    public Lettering(string text, Vector2 centre, float capHeight, float weight, float slant = 0f, float tracking = 0.08f, float exactWithin = 12f)
    {
        half = capHeight * weight;
        this.exactWithin = exactWithin;
        float h = capHeight - 2f * half;
        var laid = new List<(Vector2[][] strokes, float x)>();
        float x = 0f;
        foreach (char ch in text)
        {
            var (strokes, w) = LetterStrokes.Of(ch);
            if (strokes.Length > 0) x += half;
            laid.Add((strokes, x));
            x += w * h + (strokes.Length > 0 ? half + tracking * capHeight : 0f);
        }
        Width = x - tracking * capHeight;
        var origin = new Vector2(centre.X - Width * 0.5f + half, centre.Y - h * 0.5f);
        foreach (var (strokes, gx) in laid)
        {
            if (strokes.Length == 0) continue;
            var placed = strokes.Select(s => s.Select(v => origin + new Vector2(gx + v.X * h + (1f - v.Y) * slant * h - slant * h * 0.5f, v.Y * h)).ToArray()).ToArray();
            var all = placed.SelectMany(s => s).ToArray();
            var min = all.Aggregate(Vector2.Min) - new Vector2(half);
            var max = all.Aggregate(Vector2.Max) + new Vector2(half);
            glyphs.Add((min, max, Segments(placed)));
        }
    }

    /// <summary>Ink width of the line in pixels.</summary>
    public float Width { get; }

    /// <summary>Each stroke piece as start, direction and inverse squared length, so distances need no division.</summary>
    static float[] Segments(Vector2[][] strokes)
    {
        var list = new List<float>();
        foreach (var s in strokes)
            for (int i = 1; i < s.Length; i++)
            {
                var e = s[i] - s[i - 1];
                list.AddRange([s[i - 1].X, s[i - 1].Y, e.X, e.Y, 1f / MathF.Max(e.LengthSquared(), 1e-9f)]);
            }
        return list.ToArray();
    }

    public float Distance(Vector2 p)
    {
        float d = float.MaxValue;
        foreach (var (min, max, seg) in glyphs)
        {
            // Far from a letter its box is bound enough and spares the strokes.
            var outside = Vector2.Max(Vector2.Max(min - p, p - max), Vector2.Zero);
            float box = outside.Length();
            if (box > exactWithin || box > d) { d = MathF.Min(d, box); continue; }
            float best = float.MaxValue;
            for (int i = 0; i < seg.Length; i += 5)
            {
                float wx = p.X - seg[i], wy = p.Y - seg[i + 1];
                float t = Math.Clamp((wx * seg[i + 2] + wy * seg[i + 3]) * seg[i + 4], 0f, 1f);
                float dx = wx - seg[i + 2] * t, dy = wy - seg[i + 3] * t;
                best = MathF.Min(best, dx * dx + dy * dy);
            }
            d = MathF.Min(d, MathF.Sqrt(best) - half);
        }
        return d;
    }
}

using System.Numerics;
using Zentorra.Engine;

namespace Zentorra.Game.Art.Paint;

/// <summary>
/// Paints big opaque sceneries straight into a picture's bytes. A float canvas of a whole screen costs more
/// to allocate and convert than the painting itself, so the backdrops blend in place, fill curves by columns
/// and stamp small parts drawn once with <see cref="PixelPainter"/>. Shapes are signed distances as there.
/// Whatever is painted ends up opaque: a scenery covers its whole picture.
/// </summary>
internal sealed class ScenePainter
{
    readonly int width, height;
    readonly byte[] px;

    public ScenePainter(int width, int height)
    {
        this.width = width;
        this.height = height;
        Picture = new Picture(width, height);
        px = Picture.rgba;
    }

    public Picture Picture { get; }

    /// <summary>
    /// Rows <paramref name="top"/> to <paramref name="bottom"/> in an opaque colour worked out at the corners of
    /// <paramref name="step"/>-pixel cells and blended across them, for skies whose light varies both ways but
    /// slowly; plain vectors (red, green, blue in 0..1) rather than colours keep the loop cheap.
    /// </summary>
    public void Paint(Func<Vector2, Vector3> colourAt, int top = 0, int bottom = int.MaxValue, int step = 4)
    {
        top = Math.Max(0, top);
        bottom = Math.Min(height, bottom);
        int columns = width / step + 2;
        var above = new Vector3[columns];
        var below = new Vector3[columns];
        void Sample(Vector3[] row, float y)
        {
            for (int k = 0; k < columns; k++) row[k] = colourAt(new Vector2(k * step + 0.5f, y)) * 255f;
        }
        float inv = 1f / step;
        for (int cy = top; cy < bottom; cy += step)
        {
            Sample(above, cy + 0.5f);
            Sample(below, cy + step + 0.5f);
            for (int y = cy; y < Math.Min(bottom, cy + step); y++)
            {
                float ty = (y - cy) * inv;
                int i = y * width * 4;
                for (int x = 0; x < width; x++, i += 4)
                {
                    int k = x / step;
                    float tx = (x - k * step) * inv;
                    var c = Vector3.Lerp(Vector3.Lerp(above[k], above[k + 1], tx), Vector3.Lerp(below[k], below[k + 1], tx), ty);
                    c = Vector3.Clamp(c, Vector3.Zero, new Vector3(255f));
                    px[i] = (byte)(c.X + 0.5f); px[i + 1] = (byte)(c.Y + 0.5f); px[i + 2] = (byte)(c.Z + 0.5f); px[i + 3] = 255;
                }
            }
        }
    }

    /// <summary>
    /// Fills one span per row from <paramref name="top"/> to <paramref name="bottom"/> (its left and right ends),
    /// softened at both ends: roads and rivers running up the picture cost one evaluation per row.
    /// </summary>
    public void Across(Func<float, (float left, float right)> span, Func<int, Color> colourAtRow, int top, int bottom)
    {
        for (int y = Math.Max(0, top); y < Math.Min(height, bottom); y++)
        {
            var (l, r) = span(y + 0.5f);
            if (r <= l) continue;
            var c = colourAtRow(y);
            int x0 = Math.Max(0, (int)MathF.Floor(l)), x1 = Math.Min(width - 1, (int)MathF.Ceiling(r));
            int i = (y * width + x0) * 4;
            for (int x = x0; x <= x1; x++, i += 4)
            {
                float cx = x + 0.5f;
                float cover = Math.Clamp(0.5f + cx - l, 0f, 1f) * Math.Clamp(0.5f + r - cx, 0f, 1f);
                if (cover > 0f) Blend(i, c, cover);
            }
        }
    }

    void Blend(int i, Color c, float cover)
    {
        px[i + 3] = 255;
        float a = c.a * cover;
        if (a >= 0.999f)
        {
            px[i] = c.R8; px[i + 1] = c.G8; px[i + 2] = c.B8;
            return;
        }
        px[i] = (byte)(px[i] + (c.r * 255f - px[i]) * a + 0.5f);
        px[i + 1] = (byte)(px[i + 1] + (c.g * 255f - px[i + 1]) * a + 0.5f);
        px[i + 2] = (byte)(px[i + 2] + (c.b * 255f - px[i + 2]) * a + 0.5f);
    }

    public void Fill(Func<Vector2, float> distance, Color color, (int x0, int y0, int x1, int y1)? area = null)
        => Fill(distance, _ => color, area);

    /// <summary>Fills where the distance is below zero with a one-pixel soft edge, skipping 8-pixel blocks wholly outside.</summary>
    public void Fill(Func<Vector2, float> distance, Func<Vector2, Color> shader, (int x0, int y0, int x1, int y1)? area = null)
    {
        var (ax0, ay0, ax1, ay1) = area ?? (0, 0, width - 1, height - 1);
        ax0 = Math.Max(0, ax0); ay0 = Math.Max(0, ay0);
        ax1 = Math.Min(width - 1, ax1); ay1 = Math.Min(height - 1, ay1);
        const int block = 8;
        for (int by = ay0; by <= ay1; by += block)
        {
            for (int bx = ax0; bx <= ax1; bx += block)
            {
                int ex = Math.Min(ax1, bx + block - 1), ey = Math.Min(ay1, by + block - 1);
                var mid = new Vector2((bx + ex) * 0.5f + 0.5f, (by + ey) * 0.5f + 0.5f);
                float reach = new Vector2(ex - bx, ey - by).Length() * 0.5f;
                float dm = distance(mid);
                if (dm - reach >= 0.5f) continue;
                bool inside = dm + reach <= -0.5f;
                for (int y = by; y <= ey; y++)
                {
                    int i = (y * width + bx) * 4;
                    for (int x = bx; x <= ex; x++, i += 4)
                    {
                        var p = new Vector2(x + 0.5f, y + 0.5f);
                        float cover = inside ? 1f : Math.Clamp(0.5f - distance(p), 0f, 1f);
                        if (cover > 0f) Blend(i, shader(p), cover);
                    }
                }
            }
        }
    }

    /// <summary>
    /// Fills everything below a curve (its height per column) down to <paramref name="bottom"/>, with the
    /// edge softened across the slope. Hills and banks cost one evaluation per column this way.
    /// </summary>
    public void Below(Func<float, float> top, Func<int, Color> colourAtRow, int bottom = int.MaxValue)
    {
        float end = Math.Min(bottom, height);
        Between(top, _ => end, colourAtRow);
    }

    /// <summary>Fills between two curves (heights per column), both edges softened across their slopes.</summary>
    public void Between(Func<float, float> top, Func<float, float> bottom, Func<int, Color> colourAtRow)
    {
        var rowColours = new Color[height];
        var known = new bool[height];
        for (int x = 0; x < width; x++)
        {
            float t = top(x + 0.5f), b = bottom(x + 0.5f);
            if (b <= t) continue;
            float kt = Slant(top, x), kb = Slant(bottom, x);
            int y0 = Math.Max(0, (int)MathF.Floor(t - 0.5f / kt - 0.5f));
            int y1 = Math.Min(height - 1, (int)MathF.Ceiling(b + 0.5f / kb + 0.5f));
            for (int y = y0; y <= y1; y++)
            {
                float cy = y + 0.5f;
                float cover = Math.Clamp(0.5f + (cy - t) * kt, 0f, 1f) * Math.Clamp(0.5f + (b - cy) * kb, 0f, 1f);
                if (cover <= 0f) continue;
                if (!known[y])
                {
                    rowColours[y] = colourAtRow(y);
                    known[y] = true;
                }
                Blend((y * width + x) * 4, rowColours[y], cover);
            }
        }
    }

    /// <summary>How much a curve's vertical gap shrinks to a true distance where it slopes.</summary>
    static float Slant(Func<float, float> curve, int x)
    {
        float slope = (curve(x + 1.5f) - curve(x - 0.5f)) * 0.5f;
        return 1f / MathF.Sqrt(1f + slope * slope);
    }

    /// <summary>Lays a picture (straight alpha) with its top-left corner at the pixel given, faded by <paramref name="alpha"/>.</summary>
    public void Stamp(Picture sprite, int left, int top, float alpha = 1f)
    {
        int x0 = Math.Max(0, -left), y0 = Math.Max(0, -top);
        int x1 = Math.Min(sprite.width, width - left), y1 = Math.Min(sprite.height, height - top);
        var src = sprite.rgba;
        float k = alpha / 255f;
        for (int y = y0; y < y1; y++)
        {
            int s = (y * sprite.width + x0) * 4, d = ((top + y) * width + left + x0) * 4;
            for (int x = x0; x < x1; x++, s += 4, d += 4)
            {
                byte sa = src[s + 3];
                if (sa == 0) continue;
                px[d + 3] = 255;
                float a = sa * k;
                if (a >= 0.999f)
                {
                    px[d] = src[s]; px[d + 1] = src[s + 1]; px[d + 2] = src[s + 2];
                    continue;
                }
                px[d] = (byte)(px[d] + (src[s] - px[d]) * a + 0.5f);
                px[d + 1] = (byte)(px[d + 1] + (src[s + 1] - px[d + 1]) * a + 0.5f);
                px[d + 2] = (byte)(px[d + 2] + (src[s + 2] - px[d + 2]) * a + 0.5f);
            }
        }
    }

    /// <summary>Lays a picture centred on the bottom middle of where it stands, as trees and posts are placed.</summary>
    public void StampStanding(Picture sprite, Vector2 foot, float alpha = 1f)
        => Stamp(sprite, (int)MathF.Round(foot.X - sprite.width * 0.5f), (int)MathF.Round(foot.Y - sprite.height), alpha);

    /// <summary>Light fading out from a point: full <paramref name="color"/> alpha in the middle, none at the radius.</summary>
    public void Glow(Vector2 centre, float radius, Color color, float power = 2f)
    {
        int x0 = Math.Max(0, (int)(centre.X - radius)), x1 = Math.Min(width - 1, (int)(centre.X + radius));
        int y0 = Math.Max(0, (int)(centre.Y - radius)), y1 = Math.Min(height - 1, (int)(centre.Y + radius));
        float inv = 1f / (radius * radius);
        for (int y = y0; y <= y1; y++)
        {
            float dy = y + 0.5f - centre.Y;
            int i = (y * width + x0) * 4;
            for (int x = x0; x <= x1; x++, i += 4)
            {
                float dx = x + 0.5f - centre.X;
                float r2 = (dx * dx + dy * dy) * inv;
                if (r2 >= 1f) continue;
                float f = 1f - MathF.Sqrt(r2);
                Blend(i, color, power == 2f ? f * f : MathF.Pow(f, power));
            }
        }
    }
}

using System.Numerics;
using Zentorra.Engine;

namespace Zentorra.Game.Art.Paint;

/// <summary>
/// Paints shapes given as signed distances, antialiased by analytic pixel coverage, into a float canvas
/// (premultiplied, so layering stays exact) that becomes a picture at the end. Distances must not change
/// faster than one per pixel (true distances, their unions and offsets, or lower bounds outside a shape).
/// Pixel centres sit at (x + 0.5, y + 0.5), y grows downwards like the picture's rows.
/// </summary>
internal sealed class PixelPainter
{
    readonly int width, height;
    readonly float[] canvas;

    public PixelPainter(int width, int height)
    {
        this.width = width;
        this.height = height;
        canvas = new float[width * height * 4];
    }

    /// <summary>The painting so far as a picture, straight alpha like the renderer expects.</summary>
    public Picture Picture
    {
        get
        {
            var pic = new Picture(width, height);
            for (int i = 0; i < canvas.Length; i += 4)
            {
                float a = canvas[i + 3];
                if (a <= 0f) continue;
                float inv = 1f / a;
                pic.rgba[i] = Byte(canvas[i] * inv);
                pic.rgba[i + 1] = Byte(canvas[i + 1] * inv);
                pic.rgba[i + 2] = Byte(canvas[i + 2] * inv);
                pic.rgba[i + 3] = Byte(a);
            }
            return pic;
        }
    }

    static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>Lays a colour over one pixel with the given coverage.</summary>
    void Blend(int x, int y, Color c, float cover)
    {
        float a = c.a * cover;
        if (a <= 0f) return;
        int i = (y * width + x) * 4;
        float keep = 1f - a;
        canvas[i] = c.r * a + canvas[i] * keep;
        canvas[i + 1] = c.g * a + canvas[i + 1] * keep;
        canvas[i + 2] = c.b * a + canvas[i + 2] * keep;
        canvas[i + 3] = a + canvas[i + 3] * keep;
    }

    /// <summary>Fills where the distance is below zero, with a one-pixel soft edge.</summary>
    public void Fill(Func<Vector2, float> distance, Color color, float softness = 1f) => Fill(distance, _ => color, softness);

    /// <summary>Fills within <paramref name="area"/> (min and max pixel, inclusive) when given, which keeps small marks cheap.</summary>
    public void Fill(Func<Vector2, float> distance, Color color, (int x0, int y0, int x1, int y1) area) => Fill(distance, _ => color, 1f, area);

    public void Fill(Func<Vector2, float> distance, Func<Vector2, Color> shader, float softness = 1f, (int x0, int y0, int x1, int y1)? area = null)
    {
        float k = 1f / MathF.Max(softness, 1e-3f);
        var (ax0, ay0, ax1, ay1) = area ?? (0, 0, width - 1, height - 1);
        ax0 = Math.Max(0, ax0); ay0 = Math.Max(0, ay0);
        ax1 = Math.Min(width - 1, ax1); ay1 = Math.Min(height - 1, ay1);
        // Distances change by at most a pixel per pixel, so one sample at a block's middle tells
        // whether the whole block lies outside (skip it) or inside (no edge to work out).
        const int block = 8;
        for (int by = ay0; by <= ay1; by += block)
        {
            for (int bx = ax0; bx <= ax1; bx += block)
            {
                int ex = Math.Min(ax1, bx + block - 1), ey = Math.Min(ay1, by + block - 1);
                var mid = new Vector2((bx + ex) * 0.5f + 0.5f, (by + ey) * 0.5f + 0.5f);
                float reach = new Vector2(ex - bx, ey - by).Length() * 0.5f;
                float dm = distance(mid);
                if ((dm - reach) * k >= 0.5f) continue;
                bool inside = (dm + reach) * k <= -0.5f;
                for (int y = by; y <= ey; y++)
                {
                    for (int x = bx; x <= ex; x++)
                    {
                        var p = new Vector2(x + 0.5f, y + 0.5f);
                        float cover = inside ? 1f : Math.Clamp(0.5f - distance(p) * k, 0f, 1f);
                        if (cover > 0f) Blend(x, y, shader(p), cover);
                    }
                }
            }
        }
    }

    /// <summary>
    /// Distances at every pixel centre, for a costly shape that is filled more than once; blocks farther than
    /// <paramref name="far"/> from the shape keep a lower bound instead, enough for any fill grown less than that.
    /// </summary>
    public float[] Sample(Func<Vector2, float> distance, float far = 16f)
    {
        var field = new float[width * height];
        const int block = 8;
        for (int by = 0; by < height; by += block)
        {
            for (int bx = 0; bx < width; bx += block)
            {
                int ex = Math.Min(width - 1, bx + block - 1), ey = Math.Min(height - 1, by + block - 1);
                float reach = new Vector2(ex - bx, ey - by).Length() * 0.5f;
                float bound = distance(new Vector2((bx + ex) * 0.5f + 0.5f, (by + ey) * 0.5f + 0.5f)) - reach;
                for (int y = by; y <= ey; y++)
                    for (int x = bx; x <= ex; x++)
                        field[y * width + x] = bound > far ? bound : distance(new Vector2(x + 0.5f, y + 0.5f));
            }
        }
        return field;
    }

    /// <summary>Fills a sampled shape grown by <paramref name="grow"/> pixels and moved by whole pixels.</summary>
    public void Fill(float[] field, float grow, Color color, int shiftX = 0, int shiftY = 0)
    {
        for (int y = 0; y < height; y++)
        {
            int sy = y - shiftY;
            if ((uint)sy >= (uint)height) continue;
            for (int x = 0; x < width; x++)
            {
                int sx = x - shiftX;
                if ((uint)sx >= (uint)width) continue;
                float cover = Math.Clamp(0.5f - (field[sy * width + sx] - grow), 0f, 1f);
                if (cover > 0f) Blend(x, y, color, cover);
            }
        }
    }

    /// <summary>A soft shadow of a shape: alpha fades over <paramref name="blur"/> pixels outside it.</summary>
    public void Shadow(Func<Vector2, float> distance, Vector2 offset, float blur, Color color)
        => Fill(p => distance(p - offset) - blur * 0.5f, color, blur);

    /// <summary>Radial falloff from the centre: alpha goes from full to nothing at <paramref name="radius"/>.</summary>
    public void Radial(Vector2 centre, float radius, Color color, float power = 2f)
    {
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                float r = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), centre) / radius;
                if (r < 1f) Blend(x, y, color, MathF.Pow(1f - r, power));
            }
    }
}

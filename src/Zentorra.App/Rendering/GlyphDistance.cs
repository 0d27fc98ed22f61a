namespace Zentorra.App.Rendering;

/// <summary>
/// Writes into a grey-alpha font atlas's grey channel each texel's distance to its glyph's ink, in texels up to
/// <c>reach</c> (255 = that far or farther), so the interface shader can draw an outline of any width up to it
/// from one sample. Only each glyph's cell (its rectangle and padding, all a quad ever samples) is worked out, the
/// cells in parallel; within a cell, two chamfer passes, a partly covered texel starting at its distance from
/// half cover.
/// </summary>
internal static class GlyphDistance
{
    const float Diagonal = 1.41421356f;

    public static void Write(byte[] greyAlpha, int width, int height, float reach, IReadOnlyList<(int x, int y, int w, int h)> cells)
    {
        for (int i = 0; i < width * height; i++) greyAlpha[i * 2] = 255;
        Parallel.For(0, cells.Count, c =>
        {
            var (cx, cy, cw, ch) = cells[c];
            int x0 = Math.Max(0, cx), y0 = Math.Max(0, cy);
            int x1 = Math.Min(width, cx + cw), y1 = Math.Min(height, cy + ch);
            if (x1 > x0 && y1 > y0) Cell(greyAlpha, width, x0, y0, x1 - x0, y1 - y0, reach);
        });
    }

    static void Cell(byte[] atlas, int stride, int ox, int oy, int w, int h, float reach)
    {
        var d = new float[w * h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float cover = atlas[((oy + y) * stride + ox + x) * 2 + 1] / 255f;
                d[y * w + x] = cover >= 0.5f ? 0f : cover > 0f ? 0.5f - cover : float.MaxValue;
            }
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int i = y * w + x;
                float v = d[i];
                if (x > 0) v = MathF.Min(v, d[i - 1] + 1f);
                if (y > 0)
                {
                    v = MathF.Min(v, d[i - w] + 1f);
                    if (x > 0) v = MathF.Min(v, d[i - w - 1] + Diagonal);
                    if (x < w - 1) v = MathF.Min(v, d[i - w + 1] + Diagonal);
                }
                d[i] = v;
            }
        for (int y = h - 1; y >= 0; y--)
            for (int x = w - 1; x >= 0; x--)
            {
                int i = y * w + x;
                float v = d[i];
                if (x < w - 1) v = MathF.Min(v, d[i + 1] + 1f);
                if (y < h - 1)
                {
                    v = MathF.Min(v, d[i + w] + 1f);
                    if (x < w - 1) v = MathF.Min(v, d[i + w + 1] + Diagonal);
                    if (x > 0) v = MathF.Min(v, d[i + w - 1] + Diagonal);
                }
                d[i] = v;
            }
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                atlas[((oy + y) * stride + ox + x) * 2] = (byte)MathF.Round(Math.Clamp(d[y * w + x] / reach, 0f, 1f) * 255f);
    }
}

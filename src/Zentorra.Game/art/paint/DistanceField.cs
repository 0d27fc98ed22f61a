using System.Numerics;

namespace Zentorra.Game.Art.Paint;

/// <summary>
/// A costly shape's distances sampled once on a grid over an area, then read back between grid points,
/// so a shape filled several times (rim, depth, face, gloss) is worked out once. Smooth distances survive
/// a grid coarser than a pixel, the way glyph atlases keep letters sharp.
/// </summary>
internal sealed class DistanceField
{
    const float Far = 1e4f;
    readonly float[] values;
    readonly int columns, rows;
    readonly float step, left, top;

    /// <param name="step">Grid spacing in pixels.</param>
    /// <param name="far">Beyond this distance a cell keeps a cheap lower bound instead of the true value.</param>
    public DistanceField(Func<Vector2, float> distance, (int x0, int y0, int x1, int y1) area, float step = 1f, float far = 16f)
    {
        this.step = step;
        left = area.x0;
        top = area.y0;
        columns = (int)MathF.Ceiling((area.x1 + 1 - area.x0) / step) + 1;
        rows = (int)MathF.Ceiling((area.y1 + 1 - area.y0) / step) + 1;
        values = new float[columns * rows];
        // Grid points sit on pixel centres; blocks of 8 by 8 points far from the shape keep the bound from their middle.
        const int block = 8;
        for (int by = 0; by < rows; by += block)
        {
            for (int bx = 0; bx < columns; bx += block)
            {
                int ex = Math.Min(columns - 1, bx + block - 1), ey = Math.Min(rows - 1, by + block - 1);
                float reach = new Vector2(ex - bx, ey - by).Length() * 0.5f * step;
                float bound = distance(Point((bx + ex) * 0.5f, (by + ey) * 0.5f)) - reach;
                for (int y = by; y <= ey; y++)
                    for (int x = bx; x <= ex; x++)
                        values[y * columns + x] = bound > far ? bound : distance(Point(x, y));
            }
        }
    }

    Vector2 Point(float gx, float gy) => new(left + 0.5f + gx * step, top + 0.5f + gy * step);

    public float Distance(Vector2 q)
    {
        float fx = (q.X - left - 0.5f) / step, fy = (q.Y - top - 0.5f) / step;
        if (fx < 0f || fy < 0f || fx >= columns - 1 || fy >= rows - 1) return Far;
        int x = (int)fx, y = (int)fy;
        float tx = fx - x, ty = fy - y;
        int i = y * columns + x;
        float upper = values[i] + (values[i + 1] - values[i]) * tx;
        float lower = values[i + columns] + (values[i + columns + 1] - values[i + columns]) * tx;
        return upper + (lower - upper) * ty;
    }
}

/*
 * Computes the pictures that DemoScene registers, each with a loop over the pixels of a new
 * Picture. Target and Star set only the pixels of their shape and leave the rest as the new
 * Picture has them.
 */
using Zentorra.Engine;
using Color = Zentorra.Engine.Color;

namespace Zentorra.App;

/// <summary>Pictures drawn by code for the render demo.</summary>
internal static class DemoPictures
{
    public static Picture Checker(int size, int cells, Color a, Color b)
    {
        var p = new Picture(size, size);
        // Held at 1 or more, since more cells than pixels would give 0 and a division by zero
        // below; 128 pixels in 8 cells give 16.
        int cell = Math.Max(1, size / cells);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                p.Set(x, y, ((x / cell + y / cell) & 1) == 0 ? a : b);
        return p;
    }

    /// <summary>Rings on a transparent background, with a red mark in the top-left corner to show orientation.</summary>
    public static Picture Target(int size)
    {
        var p = new Picture(size, size);
        var rings = new[] { Color.Hex("#FFD23F"), Color.Hex("#E63946"), Color.Hex("#3A86FF"), Color.Hex("#222222"), Color.Hex("#F5F5F5") };
        float c = (size - 1) * 0.5f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float r = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c)) / (size * 0.5f);
                // At r = 1 the product is 5, one past the last ring, and Min brings it back to 4.
                if (r <= 1f) p.Set(x, y, rings[Math.Min(rings.Length - 1, (int)(r * rings.Length))]);
            }
        // Drawn after the rings because the mark's inner corner overlaps the outermost one.
        int mark = size / 6;
        for (int y = 0; y < mark; y++)
            for (int x = 0; x < mark; x++) p.Set(x, y, Color.Hex("#FF0000"));
        return p;
    }

    /// <summary>A five-pointed star with a vertical gradient.</summary>
    public static Picture Star(int size)
    {
        var p = new Picture(size, size);
        float c = (size - 1) * 0.5f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = (x - c) / c, dy = (c - y) / c;
                // Passing dx first measures the angle from straight up, so one tip of the star is
                // at the top.
                float ang = MathF.Atan2(dx, dy);
                float r = MathF.Sqrt(dx * dx + dy * dy);
                float k = MathF.Cos(ang * 5f) * 0.5f + 0.5f;
                // Puts the edge at 0.95 on the five tips and at 0.45 midway between them.
                float edge = 0.45f + 0.5f * k * k;
                // Half the size turns the distance from the edge into pixels, so alpha rises from
                // 0 to 1 over about one pixel.
                float a = Math.Clamp((edge - r) * size * 0.5f, 0f, 1f);
                if (a > 0f) p.Set(x, y, Color.Lerp(Color.Hex("#FFF3A0"), Color.Hex("#FF9F1C"), y / (float)size).WithAlpha(a));
            }
        return p;
    }
}

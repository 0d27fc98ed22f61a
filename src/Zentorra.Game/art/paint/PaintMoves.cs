using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art.Kit;

namespace Zentorra.Game.Art.Paint;

/// <summary>The few painting moves every lobby picture repeats: outlined parts, cel shading, gradients.</summary>
internal static class PaintMoves
{
    /// <summary>The outline colour shared with the in-play interface.</summary>
    public static readonly Color Ink = Palette.UiOutline;

    public static readonly Color GoldLight = Color.Hex("#FFF1A6");
    public static readonly Color Gold = Palette.UiStar;
    public static readonly Color GoldDeep = Palette.UiStarEdge;
    public static readonly Color GoldDark = Color.Hex("#B86E00");
    public static readonly Color Navy = Color.Hex("#1F3C88");
    public static readonly Color NavyDeep = Color.Hex("#14275E");

    public static Color Lighten(Color c, float k) => Color.Lerp(c, new Color(1f, 1f, 1f, c.a), k);

    public static Color Darken(Color c, float k) => new(c.r * (1f - k), c.g * (1f - k), c.b * (1f - k), c.a);

    /// <summary>A top-to-bottom blend between two rows.</summary>
    public static Func<Vector2, Color> Vertical(Color top, Color bottom, float y0, float y1)
    {
        float inv = 1f / (y1 - y0);
        return q => Color.Lerp(top, bottom, (q.Y - y0) * inv);
    }

    /// <summary>A shape filled over a dark rim of <paramref name="rim"/> pixels.</summary>
    public static void Outlined(this PixelPainter p, Func<Vector2, float> shape, Func<Vector2, Color> fill, float rim,
        (int x0, int y0, int x1, int y1)? area = null, Color? ink = null)
    {
        var line = ink ?? Ink;
        p.Fill(q => shape(q) - rim, _ => line, 1f, area);
        p.Fill(shape, fill, 1f, area);
    }

    public static void Outlined(this PixelPainter p, Func<Vector2, float> shape, Color fill, float rim,
        (int x0, int y0, int x1, int y1)? area = null, Color? ink = null)
        => p.Outlined(shape, _ => fill, rim, area, ink);

    /// <summary>
    /// Cel shading: the part of a shape left uncovered when a copy of it slides by <paramref name="towardLight"/>,
    /// which is a crescent on the side away from the light.
    /// </summary>
    public static void Shade(this PixelPainter p, Func<Vector2, float> shape, Vector2 towardLight, Color color,
        (int x0, int y0, int x1, int y1)? area = null)
        => p.Fill(q => MathF.Max(shape(q), -shape(q - towardLight)), _ => color, 1f, area);
}

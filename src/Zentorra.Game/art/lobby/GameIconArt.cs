using System.Numerics;
using Zentorra.Engine;

namespace Zentorra.Game.Art;

/// <summary>The window's and the desktop entry's icon: the game's badge alone on a clear square.</summary>
public static class GameIconArt
{
    /// <summary>Up to this size the badge's drawn bow would blur into a smudge, so a bolder sign stands in.</summary>
    public const int SmallSize = 32;

    public static Picture Draw(int size)
    {
        var p = new PixelPainter(size, size);
        if (size <= SmallSize) PaintSmall(p, size);
        // The badge's shadow and rim reach about 1.15 radii out.
        else EmblemArt.Paint(p, new Vector2(size * 0.5f, size * 0.48f), size * 0.43f);
        var picture = p.Picture;
        picture.name = "icon";
        return picture;
    }

    /// <summary>
    /// The badge for a few pixels: the same gold rim and blue disc, with one thick arrow across it instead of the
    /// bow, each stroke at least a pixel and a half wide and lined up on the pixel grid's diagonal.
    /// </summary>
    static void PaintSmall(PixelPainter p, int size)
    {
        var c = new Vector2(size * 0.5f, size * 0.5f);
        float r = size * 0.45f;
        float rim = MathF.Max(1.5f, size * 0.1f);
        p.Fill(q => Sdf.Circle(q, c, r + 0.8f), PaintMoves.Ink);
        p.Fill(q => Sdf.Circle(q, c, r), PaintMoves.Vertical(PaintMoves.GoldLight, PaintMoves.GoldDeep, c.Y - r, c.Y + r));
        p.Fill(q => Sdf.Circle(q, c, r - rim), PaintMoves.Vertical(Color.Hex("#3569D8"), PaintMoves.NavyDeep, c.Y - r, c.Y + r));
        var d = Vector2.Normalize(new Vector2(1f, -1f));
        var side = new Vector2(-d.Y, d.X);
        float shaft = MathF.Max(1.5f, size * 0.09f);
        var tail = c - d * r * 0.55f;
        var tip = c + d * r * 0.62f;
        var neck = tip - d * r * 0.42f;
        p.Fill(q => Sdf.Capsule(q, tail, neck, shaft * 0.5f), Color.White);
        Vector2[] head = [tip, neck + side * r * 0.3f, neck - side * r * 0.3f];
        p.Fill(q => Sdf.Polygon(q, head), PaintMoves.GoldLight);
        // The fletching: two red feathers at the tail, what the big badge's arrow wears.
        var fletch = tail + d * r * 0.12f;
        p.Fill(q => Sdf.Capsule(q, fletch, fletch - d * r * 0.22f + side * r * 0.22f, shaft * 0.55f), Color.Hex("#E5484D"));
        p.Fill(q => Sdf.Capsule(q, fletch, fletch - d * r * 0.22f - side * r * 0.22f, shaft * 0.55f), Color.Hex("#E5484D"));
    }
}

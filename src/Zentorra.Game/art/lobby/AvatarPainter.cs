using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art.Paint;

namespace Zentorra.Game.Art.Lobby;

/// <summary>
/// The avatar canvas: a 256-pixel square whose subject stays inside the round backdrop, so any circular
/// crop shows all of it. Parts are outlined in the interface's ink and clipped to the backdrop.
/// </summary>
internal sealed class AvatarPainter
{
    public const int Size = 256;
    public const float Radius = 122f;
    public const float Rim = 3.2f;
    public static readonly Vector2 Centre = new(128f, 128f);
    public static readonly Vector2 Head = new(128f, 114f);
    public static readonly Vector2 HeadSize = new(52f, 56f);

    public PixelPainter Canvas { get; } = new(Size, Size);

    public static float Backdrop(Vector2 q) => Sdf.Circle(q, Centre, Radius);

    /// <summary>The head grown by <paramref name="grow"/> pixels.</summary>
    public static float Skull(Vector2 q, float grow = 0f) => SdfShapes.Ellipse(q, Head, HeadSize + new Vector2(grow));

    /// <summary>An outlined part, both the ink and the fill kept inside the backdrop.</summary>
    public void Part(Func<Vector2, float> shape, Func<Vector2, Color> fill, float rim = Rim)
    {
        if (rim > 0f) Canvas.Fill(q => MathF.Max(shape(q) - rim, Backdrop(q)), PaintMoves.Ink);
        Canvas.Fill(q => MathF.Max(shape(q), Backdrop(q)), fill);
    }

    public void Part(Func<Vector2, float> shape, Color fill, float rim = Rim) => Part(shape, _ => fill, rim);

    /// <summary>A part without an outline: shading, blush, marks.</summary>
    public void Flat(Func<Vector2, float> shape, Color fill, float softness = 1f)
        => Canvas.Fill(q => MathF.Max(shape(q), Backdrop(q)), fill, softness);

    /// <summary>Cel shading on the side of a part away from the light (which comes from the upper left).</summary>
    public void Shade(Func<Vector2, float> shape, Color color, float depth = 7f)
        => Flat(q => MathF.Max(shape(q), -shape(q + new Vector2(depth, depth * 0.7f))), color);

    /// <summary>A soft highlight on the lit side of a part.</summary>
    public void Shine(Func<Vector2, float> shape, float depth = 6f, float alpha = 0.28f)
        => Flat(q => MathF.Max(shape(q) + 3f, -shape(q - new Vector2(depth, depth))), Color.White.WithAlpha(alpha));

    public static Func<Vector2, Color> Gradient(Color c, float y0, float y1, float lift = 0.12f, float drop = 0.12f)
        => PaintMoves.Vertical(PaintMoves.Lighten(c, lift), PaintMoves.Darken(c, drop), y0, y1);
}

/*
 * Paints the winner's crown in code and offers it to a picture library under a fixed name.
 * Registering passes the drawing method itself, not a finished picture. The crown is built from
 * distance functions in pixels, negative inside, and painted back to front, so the order of the
 * fills decides what stays visible.
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art.Kit;
using Zentorra.Game.Art.Paint;

namespace Zentorra.Game.Art;

/// <summary>Pictures of the robot match's screens, drawn by code: the winner's crown.</summary>
public static class MatchArt
{
    public const string Crown = "match/crown";

    public static IEnumerable<string> Names => [Crown];

    public static void Register(PictureLibrary pictures) => pictures.RegisterGenerator(Crown, DrawCrown);

    static readonly Color Outline = Palette.UiOutline;

    /// <summary>A gold crown of five points with round tips, a band of jewels and a bright top edge.</summary>
    internal static Picture DrawCrown()
    {
        var p = new PixelPainter(192, 144);
        Vector2[] shape =
        [
            new(22, 120), new(14, 42), new(54, 78), new(70, 30), new(96, 70), new(122, 30), new(138, 78), new(178, 42), new(170, 120),
        ];
        // Subtracting 3 grows the polygon by 3 pixels and rounds its outer corners.
        float Body(Vector2 q) => Sdf.Polygon(q, shape) - 3f;
        float Tips(Vector2 q) => MathF.Min(MathF.Min(Sdf.Circle(q, new(14, 38), 10f), Sdf.Circle(q, new(178, 38), 10f)),
            MathF.Min(MathF.Min(Sdf.Circle(q, new(70, 24), 10f), Sdf.Circle(q, new(122, 24), 10f)), Sdf.Circle(q, new(96, 62), 9f)));
        float All(Vector2 q) => MathF.Min(Body(q), Tips(q));
        // Coverage works out as 1 - d / 8: full at the shifted shape's edge, gone 8 pixels outside
        // it.
        p.Shadow(All, new Vector2(0, 5), 8f, Outline.WithAlpha(0.35f));
        // Grown by 6 pixels and filled before the gold, which leaves only a rim showing.
        p.Fill(q => All(q) - 6f, Outline);
        // The blend runs from 0 at y = 20 to 1 at y = 120, the polygon's base.
        p.Fill(All, q => Color.Lerp(Color.Hex("#FFE97A"), Color.Hex("#F5A524"), (q.Y - 20f) / 100f));
        float Band(Vector2 q) => Sdf.RoundedBox(q, new Vector2(96, 104), new Vector2(72, 13), 6f);
        p.Fill(Band, Color.Hex("#E08A12"));
        p.Fill(q => Sdf.RoundedBox(q, new Vector2(96, 100), new Vector2(70, 5), 4f), Color.White.WithAlpha(0.25f));
        Color[] jewels = [Color.Hex("#E5484D"), Color.Hex("#2F7FE0"), Color.Hex("#3BC46A")];
        for (int i = 0; i < 5; i++)
        {
            // Centres fall at x = 40, 68, 96, 124 and 152, symmetric about the picture's middle.
            var c = new Vector2(40 + i * 28, 104);
            p.Fill(q => Sdf.Circle(q, c, 8f), jewels[i % 3]);
            p.Fill(q => Sdf.Circle(q, c + new Vector2(-2.5f, -2.5f), 2.5f), Color.White.WithAlpha(0.7f));
        }
        foreach (var tip in (ReadOnlySpan<Vector2>)[new(14, 38), new(70, 24), new(122, 24), new(178, 38)])
            p.Fill(q => Sdf.Circle(q, tip + new Vector2(-3, -3), 3.5f), Color.White.WithAlpha(0.75f));
        return p.Picture;
    }
}

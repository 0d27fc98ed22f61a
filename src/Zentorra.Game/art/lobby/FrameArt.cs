using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art.Paint;

namespace Zentorra.Game.Art.Lobby;

/// <summary>Frames and bases the lobby's panels and buttons are built from.</summary>
internal static class FrameArt
{
    /// <summary>Width of the rounded ends of <c>lobby/header_bar</c>; between them every column is the same.</summary>
    public const int HeaderBorder = 96;

    /// <summary>Width of the rounded ends of <c>lobby/button_big</c>; between them every column is the same.</summary>
    public const int ButtonBorder = 96;

    /// <summary>A bevelled gold ring, clear inside, to sit round an avatar.</summary>
    public static Picture DrawAvatarFrame()
    {
        var p = new PixelPainter(256, 256);
        var c = new Vector2(128, 128);
        const float outer = 122f, inner = 104f;
        float Ring(Vector2 q) => SdfShapes.Cut(Sdf.Circle(q, c, outer), Sdf.Circle(q, c, inner));
        p.Fill(q => SdfShapes.Cut(Sdf.Circle(q, c, outer + 4f), Sdf.Circle(q, c, inner - 3f)), PaintMoves.Ink);
        p.Fill(Ring, PaintMoves.Vertical(PaintMoves.GoldLight, PaintMoves.GoldDeep, c.Y - outer, c.Y + outer));
        // The lit upper half of the band and the darker groove along its middle.
        p.Fill(q => MathF.Max(Ring(q) + 2f, -Ring(q + new Vector2(0, 6))), Color.White.WithAlpha(0.5f));
        p.Fill(q => MathF.Max(Ring(q) + 2f, -Ring(q - new Vector2(0, 6))), PaintMoves.GoldDark.WithAlpha(0.45f));
        p.Fill(q => SdfShapes.Outline(Sdf.Circle(q, c, (outer + inner) * 0.5f), 1.3f), PaintMoves.GoldDark.WithAlpha(0.5f));
        for (int i = 0; i < 4; i++)
        {
            float a = MathF.PI * 0.25f + MathF.PI * 0.5f * i;
            var at = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (outer + inner) * 0.5f;
            Vector2[] gem = [at + new Vector2(0, -7), at + new Vector2(7, 0), at + new Vector2(0, 7), at + new Vector2(-7, 0)];
            p.Fill(q => Sdf.Polygon(q, gem) - 2.5f, PaintMoves.Ink);
            p.Fill(q => Sdf.Polygon(q, gem), PaintMoves.Vertical(Color.White, Color.Hex("#74C0FC"), at.Y - 7, at.Y + 7));
        }
        return p.Picture;
    }

    /// <summary>The top header: a deep-blue rounded bar with a light top edge and a soft shadow, stretchable between its ends.</summary>
    public static Picture DrawHeaderBar()
    {
        const int w = 1080, h = 180;
        var p = new PixelPainter(w, h);
        var c = new Vector2(w * 0.5f, 84);
        var half = new Vector2(w * 0.5f - 14f, 66f);
        float Bar(Vector2 q) => Sdf.RoundedBox(q, c, half, 60f);
        p.Shadow(Bar, new Vector2(0, 8), 14f, PaintMoves.Ink.WithAlpha(0.35f));
        p.Fill(q => Bar(q) - 4f, PaintMoves.Ink);
        p.Fill(q => Sdf.RoundedBox(q, c + new Vector2(0, 6), half, 60f), PaintMoves.NavyDeep);
        p.Fill(Bar, PaintMoves.Vertical(Color.Hex("#3D7BEA"), PaintMoves.Navy, c.Y - half.Y, c.Y + half.Y));
        p.Fill(q => MathF.Max(Bar(q) + 6f, q.Y - c.Y + 8f), Color.White.WithAlpha(0.14f));
        p.Fill(q => SdfShapes.Outline(Bar(q) + 5f, 1.8f) + MathF.Max(0f, q.Y - c.Y + 20f), Color.White.WithAlpha(0.45f));
        return p.Picture;
    }

    /// <summary>A big glossy pill in white and greys, for tinting, with a darker lip underneath; stretchable between its ends.</summary>
    public static Picture DrawButtonBig()
    {
        const int w = 600, h = 180;
        var p = new PixelPainter(w, h);
        var c = new Vector2(w * 0.5f, 80);
        var half = new Vector2(w * 0.5f - 16f, 64f);
        float Body(Vector2 q) => Sdf.RoundedBox(q, c, half, 64f);
        float Lip(Vector2 q) => Sdf.RoundedBox(q, c + new Vector2(0, 12), half, 64f);
        p.Shadow(Lip, new Vector2(0, 6), 12f, Color.Black.WithAlpha(0.3f));
        p.Fill(q => MathF.Min(Body(q), Lip(q)) - 4f, Color.Hex("#5B6275"));
        p.Fill(Lip, PaintMoves.Vertical(Color.Hex("#A9B1C2"), Color.Hex("#8E96A8"), c.Y, c.Y + half.Y + 12f));
        p.Fill(Body, PaintMoves.Vertical(Color.White, Color.Hex("#DCE1EA"), c.Y - half.Y, c.Y + half.Y));
        // Gloss: a brighter cap over the top half, inset from the edge.
        p.Fill(q => MathF.Max(Sdf.RoundedBox(q, c + new Vector2(0, -26), new Vector2(half.X - 26f, 24f), 24f), Body(q) + 8f), Color.White.WithAlpha(0.85f));
        p.Fill(q => SdfShapes.Outline(Body(q) + 3f, 1.5f) + MathF.Max(0f, c.Y - q.Y - 10f), Color.Hex("#C3CAD8").WithAlpha(0.8f));
        return p.Picture;
    }

    /// <summary>A plain thick white ring for a radial progress bar.</summary>
    public static Picture DrawRing()
    {
        var p = new PixelPainter(256, 256);
        var c = new Vector2(128, 128);
        p.Fill(q => SdfShapes.Outline(Sdf.Circle(q, c, 108f), 16f), Color.White);
        return p.Picture;
    }
}

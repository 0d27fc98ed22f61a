using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art.Kit;
using Zentorra.Game.Art.Paint;

namespace Zentorra.Game.Art.Lobby;

/// <summary>Gold coins: one seen face on, and piles of them seen from the side.</summary>
internal static class CoinArt
{
    public static Picture DrawCoin()
    {
        var p = new PixelPainter(128, 128);
        Face(p, new Vector2(64, 60), 54f);
        return p.Picture;
    }

    /// <summary>A coin face on: a thick rim showing underneath, a raised star, and a glint.</summary>
    public static void Face(PixelPainter p, Vector2 c, float r)
    {
        float k = r / 54f;
        var area = SdfShapes.Around(c, r, r, 12f * k + 4f);
        var lipAt = c + new Vector2(0, 7f * k);
        float Disc(Vector2 q) => Sdf.Circle(q, c, r);
        float Lip(Vector2 q) => Sdf.Circle(q, lipAt, r);
        p.Shadow(Lip, new Vector2(0, 3f * k), 6f * k, PaintMoves.Ink.WithAlpha(0.3f));
        p.Fill(q => MathF.Min(Disc(q), Lip(q)) - 3.5f * k, PaintMoves.Ink, area);
        p.Fill(Lip, PaintMoves.Vertical(PaintMoves.GoldDeep, PaintMoves.GoldDark, c.Y, c.Y + r), 1f, area);
        p.Fill(Disc, PaintMoves.Vertical(PaintMoves.GoldLight, PaintMoves.GoldDeep, c.Y - r, c.Y + r), 1f, area);
        p.Fill(q => SdfShapes.Outline(Sdf.Circle(q, c, r * 0.78f), 2.4f * k), PaintMoves.GoldDark.WithAlpha(0.7f), area);
        p.Fill(q => Sdf.Circle(q, c, r * 0.74f), PaintMoves.Vertical(PaintMoves.GoldDeep, PaintMoves.Gold, c.Y - r, c.Y + r * 0.8f), 1f, area);
        var star = Sdf.StarOutline(c + new Vector2(0, 2f * k), r * 0.46f, r * 0.2f, 5);
        var starShadow = Sdf.StarOutline(c + new Vector2(1.5f * k, 4.5f * k), r * 0.46f, r * 0.2f, 5);
        p.Fill(q => Sdf.Polygon(q, starShadow) - 1.5f * k, PaintMoves.GoldDark.WithAlpha(0.8f), area);
        p.Fill(q => Sdf.Polygon(q, star) - 1.5f * k, PaintMoves.Vertical(Color.Hex("#FFF8D6"), PaintMoves.Gold, c.Y - r * 0.5f, c.Y + r * 0.5f), 1f, area);
        // A slanted glint across the face.
        p.Fill(q => MathF.Max(Disc(q) + 3f * k, MathF.Abs(SdfShapes.Turn(q, c, 0.6f).X - (c.X - r * 0.42f)) - 6f * k), Color.White.WithAlpha(0.38f), area);
        p.Fill(q => MathF.Max(Disc(q) + 3f * k, MathF.Abs(SdfShapes.Turn(q, c, 0.6f).X - (c.X - r * 0.2f)) - 2.5f * k), Color.White.WithAlpha(0.3f), area);
        p.Fill(q => MathF.Max(SdfShapes.Outline(Disc(q) + 2.5f * k, 1.5f * k), q.Y - c.Y + r * 0.3f), Color.White.WithAlpha(0.6f), area);
    }

    /// <summary>Three piles of coins with one lying in front.</summary>
    public static Picture DrawStack()
    {
        var p = new PixelPainter(256, 200);
        p.Fill(q => SdfShapes.Ellipse(q, new Vector2(128, 186), new Vector2(120, 12)), PaintMoves.Ink.WithAlpha(0.22f), 8f);
        Pile(p, new Vector2(132, 148), 7, 0);
        Pile(p, new Vector2(64, 168), 4, 1);
        Pile(p, new Vector2(194, 170), 5, 2);
        return p.Picture;
    }

    /// <summary>Coins stacked upwards from <paramref name="bottom"/> (the lowest coin's face), each a little off true.</summary>
    static void Pile(PixelPainter p, Vector2 bottom, int count, int salt)
    {
        const float r = 46f, ry = 15f, thick = 12f;
        for (int i = 0; i < count; i++)
        {
            var c = bottom + new Vector2((ArtNoise.Hash(i, salt) - 0.5f) * 8f, -i * thick);
            SideCoin(p, c, r, ry, thick);
        }
    }

    /// <summary>One coin seen from the side and above: a ridged edge band under an elliptic face.</summary>
    static void SideCoin(PixelPainter p, Vector2 c, float r, float ry, float thick)
    {
        var area = SdfShapes.Around(c + new Vector2(0, thick * 0.5f), r, ry + thick, 6f);
        float Top(Vector2 q) => SdfShapes.Ellipse(q, c, new Vector2(r, ry));
        float Band(Vector2 q) => MathF.Min(SdfShapes.Ellipse(q, c + new Vector2(0, thick), new Vector2(r, ry)),
            Sdf.RoundedBox(q, c + new Vector2(0, thick * 0.5f), new Vector2(r, thick * 0.5f), 0f));
        p.Fill(q => MathF.Min(Top(q), Band(q)) - 3f, PaintMoves.Ink, area);
        p.Fill(Band, PaintMoves.Vertical(PaintMoves.GoldDeep, PaintMoves.GoldDark, c.Y, c.Y + thick + ry), 1f, area);
        // Reeded edge: ridges that bunch up towards the sides as the band turns away.
        for (int k = -6; k <= 6; k++)
        {
            float x = c.X + r * MathF.Sin(k / 6.5f * MathF.PI * 0.5f);
            p.Fill(q => MathF.Max(Band(q) + 1f, MathF.Max(MathF.Abs(q.X - x) - 0.9f, -Top(q))), PaintMoves.GoldDark.WithAlpha(0.55f), area);
        }
        p.Fill(Top, PaintMoves.Vertical(PaintMoves.GoldLight, PaintMoves.Gold, c.Y - ry, c.Y + ry), 1f, area);
        p.Fill(q => SdfShapes.Outline(SdfShapes.Ellipse(q, c, new Vector2(r * 0.74f, ry * 0.7f)), 1.6f), PaintMoves.GoldDeep, area);
        p.Fill(q => MathF.Max(Top(q) + 2f, SdfShapes.Ellipse(q, c + new Vector2(-r * 0.3f, -ry * 0.35f), new Vector2(r * 0.35f, ry * 0.3f))), Color.White.WithAlpha(0.45f), area);
    }
}

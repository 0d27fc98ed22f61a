using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art.Kit;
using Zentorra.Game.Art.Paint;

namespace Zentorra.Game.Art.Lobby;

/// <summary>The level map's medallions (open, locked, current) and the small stars under them.</summary>
internal static class CellArt
{
    const int Size = 160;
    static readonly Vector2 Middle = new(80, 76);
    const float Radius = 62f;

    public static Picture DrawCell() => Base(PaintMoves.GoldLight, PaintMoves.GoldDeep, Color.Hex("#5CC8FF"), Color.Hex("#1971C2"), glow: false).Picture;

    public static Picture DrawCurrent() => Base(PaintMoves.GoldLight, PaintMoves.GoldDeep, Color.Hex("#FFB347"), Color.Hex("#F0640A"), glow: true).Picture;

    public static Picture DrawLocked()
    {
        // A plain grey token: the cell's number goes on it and its own small padlock under the number, so the
        // lock is drawn once.
        var p = Base(Color.Hex("#E3E7EE"), Color.Hex("#9AA3B3"), Color.Hex("#B4BCCB"), Color.Hex("#7F899B"), glow: false);
        return p.Picture;
    }

    /// <summary>A thick round token: a dark lip underneath, a bevelled rim, and a glossy face left blank for a number.</summary>
    static PixelPainter Base(Color rimTop, Color rimBottom, Color faceTop, Color faceBottom, bool glow)
    {
        var p = new PixelPainter(Size, Size);
        var c = Middle;
        float Disc(Vector2 q) => Sdf.Circle(q, c, Radius);
        float Lip(Vector2 q) => Sdf.Circle(q, c + new Vector2(0, 6), Radius);
        if (glow)
        {
            // A warm halo with a bright ring in it, so the level to play next stands out on the map.
            var ring = c + new Vector2(0, 3);
            p.Fill(q => SdfShapes.Outline(Sdf.Circle(q, ring, Radius + 8f), 4f), Color.Hex("#FFE066"), 16f);
            p.Fill(q => SdfShapes.Outline(Sdf.Circle(q, ring, Radius + 9f), 3.5f), Color.White);
            for (int i = 0; i < 4; i++)
            {
                float a = MathF.PI * (1.25f + 0.5f * i);
                var at = ring + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (Radius + 9f);
                EmblemArt.Sparkle(p, at, 8f, Color.White);
            }
        }
        else
        {
            p.Shadow(Lip, new Vector2(0, 4), 8f, PaintMoves.Ink.WithAlpha(0.3f));
        }
        p.Fill(q => MathF.Min(Disc(q), Lip(q)) - 4f, PaintMoves.Ink);
        p.Fill(Lip, PaintMoves.Darken(rimBottom, 0.25f));
        p.Fill(Disc, PaintMoves.Vertical(rimTop, rimBottom, c.Y - Radius, c.Y + Radius));
        p.Fill(q => Sdf.Circle(q, c, Radius - 9f) - 2.5f, PaintMoves.Darken(rimBottom, 0.3f));
        p.Fill(q => Sdf.Circle(q, c, Radius - 9f), PaintMoves.Vertical(faceTop, faceBottom, c.Y - Radius, c.Y + Radius * 0.8f));
        // Gloss over the upper face and a bright lip along the top of the rim.
        p.Fill(q => MathF.Max(Sdf.Circle(q, c, Radius - 13f), SdfShapes.Ellipse(q, c + new Vector2(0, -22), new Vector2(44, 26))), Color.White.WithAlpha(0.22f));
        p.Fill(q => MathF.Max(SdfShapes.Outline(Sdf.Circle(q, c, Radius - 3.5f), 1.8f), q.Y - c.Y + 20f), Color.White.WithAlpha(0.55f));
        return p;
    }

    /// <summary>A white padlock with a dark outline and a keyhole, scaled about its body's centre.</summary>
    public static void Padlock(PixelPainter p, Vector2 c, float s, bool outline = true, Color? body = null)
    {
        var bodyC = c + new Vector2(0, 10) * s;
        var arch = c + new Vector2(0, -6) * s;
        float Shackle(Vector2 q) => MathF.Min(SdfShapes.Arc(q, arch, 15f * s, MathF.PI, MathF.Tau, 5.5f * s),
            MathF.Min(Sdf.Capsule(q, arch + new Vector2(-15, 0) * s, arch + new Vector2(-15, 10) * s, 5.5f * s),
                Sdf.Capsule(q, arch + new Vector2(15, 0) * s, arch + new Vector2(15, 10) * s, 5.5f * s)));
        float Body(Vector2 q) => Sdf.RoundedBox(q, bodyC, new Vector2(25, 20) * s, 7f * s);
        float Keyhole(Vector2 q) => MathF.Min(Sdf.Circle(q, bodyC + new Vector2(0, -4) * s, 5f * s), Sdf.Capsule(q, bodyC + new Vector2(0, -2) * s, bodyC + new Vector2(0, 8) * s, 2.6f * s));
        var fill = body ?? Color.White;
        if (outline) p.Fill(q => MathF.Min(Shackle(q), Body(q)) - 4f * s, PaintMoves.Ink);
        p.Fill(Shackle, PaintMoves.Vertical(Color.White, Color.Hex("#C9D1DE"), c.Y - 26f * s, c.Y + 4f * s));
        p.Fill(Body, PaintMoves.Vertical(fill, PaintMoves.Darken(fill, 0.14f), bodyC.Y - 20f * s, bodyC.Y + 20f * s));
        p.Fill(Keyhole, PaintMoves.Ink);
    }

    /// <summary>A small gold star for a level's score, or its empty grey twin.</summary>
    public static Picture DrawStar(bool filled)
    {
        var p = new PixelPainter(48, 48);
        var outline = Sdf.StarOutline(new Vector2(24, 25.5f), 20f, 9.2f, 5);
        float Body(Vector2 q) => Sdf.Polygon(q, outline) - 2f;
        if (filled)
        {
            p.Shadow(Body, new Vector2(0, 1.5f), 2.5f, PaintMoves.Ink.WithAlpha(0.3f));
            p.Fill(q => Body(q) - 1.5f, PaintMoves.Ink);
            p.Fill(Body, PaintMoves.GoldDeep);
            p.Fill(q => Body(q) + 2f, PaintMoves.Vertical(Color.Hex("#FFE97A"), Palette.UiStar, 8f, 44f));
            var shine = Sdf.StarOutline(new Vector2(22, 22.5f), 9f, 4f, 5);
            p.Fill(q => Sdf.Polygon(q, shine) - 1f, Color.White.WithAlpha(0.4f));
        }
        else
        {
            p.Fill(q => Body(q) - 1.5f, Color.Hex("#6B7487").WithAlpha(0.9f));
            p.Fill(q => Body(q), Color.Hex("#8A93A6"));
            p.Fill(q => Body(q) + 2f, PaintMoves.Vertical(Color.Hex("#D5DAE3"), Palette.UiStarEmpty, 8f, 44f));
        }
        return p.Picture;
    }
}

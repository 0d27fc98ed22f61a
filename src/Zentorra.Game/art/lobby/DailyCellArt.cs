/*
 * Paints one daily bonus card back to front on a fresh canvas: shadow, ink, body, header, light
 * and, when claimed, a green badge with a tick. The claimed flag also switches the palette from
 * blue and white to green, and the day and prize are left for the caller to add.
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art.Paint;

namespace Zentorra.Game.Art.Lobby;

/// <summary>A day's card in the daily bonus: a header band for its day and room below for the prize.</summary>
internal static class DailyCellArt
{
    public static Picture Draw(bool claimed)
    {
        const int w = 240, h = 300;
        var p = new PixelPainter(w, h);
        // Card is static and cannot capture this, so it repeats the same centre; change both
        // together.
        var c = new Vector2(120, 146);
        // Covers x 10 to 230 and y 8 to 284. The wider margin at the bottom leaves room for the
        // shadow, which is shifted down by 5.
        static float Card(Vector2 q) => Sdf.RoundedBox(q, new Vector2(120, 146), new Vector2(110, 138), 26f);
        Color headTop = claimed ? Color.Hex("#69DB7C") : Color.Hex("#5CC8FF"), headBottom = claimed ? Color.Hex("#2F9E44") : Color.Hex("#1C7ED6");
        Color bodyTop = claimed ? Color.Hex("#EBFBEE") : Color.White, bodyBottom = claimed ? Color.Hex("#C3F0CA") : Color.Hex("#E7EEF8");
        p.Shadow(Card, new Vector2(0, 5), 10f, PaintMoves.Ink.WithAlpha(0.3f));
        p.Fill(q => Card(q) - 4f, PaintMoves.Ink);
        p.Fill(Card, PaintMoves.Vertical(bodyTop, bodyBottom, 70, 284));
        // The header band: the card's top, cut straight across.
        p.Fill(q => MathF.Max(Card(q), q.Y - 70f), PaintMoves.Vertical(headTop, headBottom, 8, 70));
        // Straddles the header's cut at y 70, running from 68.5 to 73.5, so the join is hidden
        // under ink.
        p.Fill(q => MathF.Max(Card(q), MathF.Abs(q.Y - 71f) - 2.5f), PaintMoves.Ink.WithAlpha(0.85f));
        p.Fill(q => MathF.Max(Card(q) + 5f, MathF.Abs(q.Y - 20f) - 5f), Color.White.WithAlpha(0.25f));
        // A soft pool of light where the prize sits.
        p.Fill(q => MathF.Max(Sdf.Circle(q, c + new Vector2(0, 34), 62f), Card(q) + 4f), (claimed ? Color.Hex("#FFFFFF") : Color.Hex("#FFF3BF")).WithAlpha(0.9f), 40f);
        p.Fill(q => MathF.Max(SdfShapes.Outline(Card(q) + 7f, 1.5f), 72f - q.Y), Color.White.WithAlpha(0.8f));
        if (claimed)
        {
            var badge = c + new Vector2(0, 36);
            p.Shadow(q => Sdf.Circle(q, badge, 46f), new Vector2(0, 4), 8f, PaintMoves.Ink.WithAlpha(0.3f));
            // Four pixels wider than the green disc painted next, which leaves an ink ring around
            // it.
            p.Fill(q => Sdf.Circle(q, badge, 50f), PaintMoves.Ink);
            p.Fill(q => Sdf.Circle(q, badge, 46f), PaintMoves.Vertical(Color.Hex("#8CE99A"), Color.Hex("#2B8A3E"), badge.Y - 46, badge.Y + 46));
            p.Fill(q => MathF.Max(Sdf.Circle(q, badge, 40f), SdfShapes.Ellipse(q, badge + new Vector2(0, -20), new Vector2(34, 18))), Color.White.WithAlpha(0.22f));
            float Tick(Vector2 q) => SdfShapes.Polyline(q, [badge + new Vector2(-22, 2), badge + new Vector2(-6, 18), badge + new Vector2(24, -14)], 8f);
            // Sampling 3 pixels higher moves the tick down by 3, and subtracting 1 thickens it.
            // The white tick then covers all but a dark lower edge.
            p.Fill(q => Tick(q - new Vector2(0, 3)) - 1f, Color.Hex("#1B5E20").WithAlpha(0.6f));
            p.Fill(Tick, Color.White);
        }
        return p.Picture;
    }
}

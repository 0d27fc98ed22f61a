/*
 * Draws two prize pictures, a gift box and a treasure chest, each on its own 256-pixel painter
 * that is handed back as a Picture. Both work from back to front: a shape is filled in ink
 * slightly grown, then in colour, then given details clipped to it with Max, so moving a fill
 * changes what hides what. Local functions hold the distance of the main parts, because outline,
 * colour and details must all use the same shape. Twinkles come from EmblemArt and the chest's
 * coins from CoinArt.
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art.Paint;

namespace Zentorra.Game.Art.Lobby;

/// <summary>The daily bonus's prizes: a ribboned gift box and the treasure chest for the big day.</summary>
internal static class GiftArt
{
    public static Picture DrawGift()
    {
        var p = new PixelPainter(256, 256);
        var paper = Color.Hex("#F0487E");
        var paperDark = Color.Hex("#C2255C");
        var ribbon = PaintMoves.Gold;
        p.Fill(q => SdfShapes.Ellipse(q, new Vector2(128, 238), new Vector2(98, 11)), PaintMoves.Ink.WithAlpha(0.25f), 8f);
        // The box covers y 118 to 234 and the lid y 90 to 134, so they overlap by 16 pixels and no
        // background shows between them. The gradients further down repeat these limits and must
        // move with the shapes.
        static float Box(Vector2 q) => Sdf.RoundedBox(q, new Vector2(128, 176), new Vector2(84, 58), 10f);
        static float Lid(Vector2 q) => Sdf.RoundedBox(q, new Vector2(128, 112), new Vector2(98, 22), 10f);

        // Bow behind the lid: two loops and two tails.
        var knot = new Vector2(128, 88);
        // Side is -1 for the left loop and 1 for the right; it flips both the offset and the tilt,
        // which makes the two mirror images.
        float Loop(Vector2 q, float side)
        {
            var c = knot + new Vector2(side * 34f, -22f);
            return SdfShapes.Ellipse(SdfShapes.Turn(q, c, side * -0.5f), c, new Vector2(36, 20));
        }
        float Loops(Vector2 q) => MathF.Min(Loop(q, -1f), Loop(q, 1f));
        p.Fill(q => Loops(q) - 4f, PaintMoves.Ink);
        p.Fill(Loops, PaintMoves.Vertical(PaintMoves.GoldLight, PaintMoves.GoldDeep, 40, 100));
        foreach (float side in new[] { -1f, 1f })
        {
            var hole = knot + new Vector2(side * 30f, -20f);
            // Uses the same tilt as the loop so that the dark opening lies along it.
            p.Fill(q => SdfShapes.Ellipse(SdfShapes.Turn(q, hole, side * -0.5f), hole, new Vector2(16, 7)), PaintMoves.GoldDark);
        }

        // Box and lid share one outline taken round their union. The loops are already painted, so
        // this also covers their lower part and sets the bow behind the lid.
        p.Fill(q => MathF.Min(Box(q), Lid(q)) - 4f, PaintMoves.Ink);
        p.Fill(Box, PaintMoves.Vertical(paper, paperDark, 118, 234));
        // Polka dots on the paper, clipped to the box.
        for (int i = 0; i < 12; i++)
        {
            // Four dots to a row, 44 apart, with the middle row shifted by half a step. For i = 5
            // that gives column 1, row 1 and the point (128, 178), which the ribbon later covers;
            // i = 7 lands at x = 216, past the box's edge at 212, hence the clipping.
            var at = new Vector2(62 + (i % 4) * 44 + (i / 4 % 2) * 22, 146 + (i / 4) * 32);
            p.Fill(q => MathF.Max(Sdf.Circle(q, at, 6f), Box(q) + 2f), Color.White.WithAlpha(0.3f));
        }
        // The lid's shadow on the box.
        p.Fill(q => MathF.Max(Box(q), q.Y - 142f), paperDark.WithAlpha(0.55f));
        // Painted after the dots and the lid's shadow, so neither shows on the ribbon. It is 36
        // pixels wide here and 40 on the lid, where it passes over the overhang.
        p.Fill(q => MathF.Max(Box(q), MathF.Abs(q.X - 128f) - 18f), PaintMoves.Vertical(ribbon, PaintMoves.GoldDeep, 118, 234));
        p.Fill(q => MathF.Max(Box(q), MathF.Abs(q.X - 122f) - 3f), Color.White.WithAlpha(0.35f));
        p.Fill(Lid, PaintMoves.Vertical(Color.Hex("#FF6B9A"), paper, 90, 134));
        p.Fill(q => MathF.Max(Lid(q), MathF.Abs(q.X - 128f) - 20f), PaintMoves.Vertical(PaintMoves.GoldLight, ribbon, 90, 134));
        p.Fill(q => MathF.Max(Lid(q) + 3f, MathF.Abs(q.Y - 97f) - 3f), Color.White.WithAlpha(0.35f));

        // Tails and knot in front.
        Vector2[] tailL = [knot + new Vector2(-4, 4), knot + new Vector2(-30, 40), knot + new Vector2(-20, 46), knot + new Vector2(-12, 38), knot + new Vector2(4, 8)];
        // Mirrors tailL about the knot, so a change to one needs the same change in the other with
        // x negated.
        Vector2[] tailR = [knot + new Vector2(4, 4), knot + new Vector2(30, 40), knot + new Vector2(20, 46), knot + new Vector2(12, 38), knot + new Vector2(-4, 8)];
        // Growing the polygons by 2 rounds their corners. The knot is painted after the tails to
        // hide where they start.
        float Tails(Vector2 q) => MathF.Min(Sdf.Polygon(q, tailL), Sdf.Polygon(q, tailR)) - 2f;
        p.Fill(q => Tails(q) - 4f, PaintMoves.Ink);
        p.Fill(Tails, PaintMoves.Vertical(PaintMoves.Gold, PaintMoves.GoldDeep, knot.Y, knot.Y + 46));
        p.Fill(q => SdfShapes.Ellipse(q, knot, new Vector2(18, 15)) - 4f, PaintMoves.Ink);
        p.Fill(q => SdfShapes.Ellipse(q, knot, new Vector2(18, 15)), PaintMoves.Vertical(PaintMoves.GoldLight, PaintMoves.GoldDeep, knot.Y - 15, knot.Y + 15));
        p.Fill(q => SdfShapes.Ellipse(q, knot + new Vector2(-5, -5), new Vector2(6, 4)), Color.White.WithAlpha(0.6f));
        // Passes plain white because Sparkle's default is slightly see-through.
        EmblemArt.Sparkle(p, new Vector2(214, 52), 16f, Color.White);
        EmblemArt.Sparkle(p, new Vector2(36, 76), 11f, Color.White);
        EmblemArt.Sparkle(p, new Vector2(226, 142), 8f, Color.White);
        return p.Picture;
    }

    public static Picture DrawChest()
    {
        var p = new PixelPainter(256, 256);
        var wood = Color.Hex("#B86B35");
        var woodDark = Color.Hex("#7A4420");
        var trim = PaintMoves.Gold;
        p.Fill(q => SdfShapes.Ellipse(q, new Vector2(128, 232), new Vector2(112, 12)), PaintMoves.Ink.WithAlpha(0.25f), 8f);
        // A warm glow behind, the treasure shining through.
        p.Fill(q => Sdf.Circle(q, new Vector2(128, 124), 80f), Color.Hex("#FFE066").WithAlpha(0.55f), 60f);
        static float Body(Vector2 q) => Sdf.RoundedBox(q, new Vector2(128, 178), new Vector2(100, 50), 10f);
        // The lid is the upper half of an ellipse, cut at y = 128, joined to a flat strip from y
        // 120 to 136 that overhangs the body by 4 pixels on each side.
        static float Lid(Vector2 q) => MathF.Min(MathF.Max(SdfShapes.Ellipse(q, new Vector2(128, 128), new Vector2(104, 62)), q.Y - 128f),
            Sdf.RoundedBox(q, new Vector2(128, 128), new Vector2(104, 8), 4f));
        p.Fill(q => MathF.Min(Body(q), Lid(q)) - 4f, PaintMoves.Ink);
        p.Fill(Body, PaintMoves.Vertical(wood, woodDark, 128, 228));
        p.Fill(Lid, PaintMoves.Vertical(Color.Hex("#D9894A"), wood, 66, 136));
        // Planks.
        foreach (float y in new[] { 162f, 196f })
            p.Fill(q => MathF.Max(Body(q) + 2f, MathF.Abs(q.Y - y) - 1.8f), woodDark.WithAlpha(0.8f));
        foreach (float y in new[] { 100f })
            p.Fill(q => MathF.Max(Lid(q) + 2f, MathF.Abs(q.Y - y) - 1.8f), woodDark.WithAlpha(0.6f));
        p.Fill(q => MathF.Max(Lid(q) + 3f, SdfShapes.Ellipse(q, new Vector2(100, 92), new Vector2(50, 14))), Color.White.WithAlpha(0.22f));
        // Gold bands over lid and body, and the rim between them.
        var gold = PaintMoves.Vertical(PaintMoves.GoldLight, PaintMoves.GoldDeep, 60, 230);
        foreach (float x in new[] { 62f, 194f })
        {
            // Clipping a 22-pixel column to the union of body and lid makes the band follow the
            // curve of the lid as well as the straight sides.
            float Band(Vector2 q) => MathF.Max(MathF.Min(Body(q), Lid(q)), MathF.Abs(q.X - x) - 11f);
            p.Fill(q => Band(q) - 3f, PaintMoves.Ink);
            p.Fill(Band, gold);
            p.Fill(q => MathF.Max(Band(q), MathF.Abs(q.X - x + 5f) - 2f), Color.White.WithAlpha(0.35f));
            // Both rivets sit on the body. The upper one starts at y = 146.5, just below the rim's
            // ink, which ends at 143 and is painted later.
            foreach (float y in new[] { 150f, 210f })
            {
                var rivet = new Vector2(x, y);
                p.Fill(q => Sdf.Circle(q, rivet, 3.5f), PaintMoves.GoldDark);
                p.Fill(q => Sdf.Circle(q, rivet - new Vector2(1, 1), 1.5f), Color.White.WithAlpha(0.8f));
            }
        }
        // Covers the seam between lid and body and the bands crossing it, so it has to come after
        // both.
        static float Rim(Vector2 q) => Sdf.RoundedBox(q, new Vector2(128, 132), new Vector2(106, 8), 4f);
        p.Fill(q => Rim(q) - 3f, PaintMoves.Ink);
        p.Fill(Rim, PaintMoves.Vertical(PaintMoves.GoldLight, PaintMoves.GoldDeep, 124, 140));
        // Lock plate with a keyhole.
        static float Plate(Vector2 q) => Sdf.RoundedBox(q, new Vector2(128, 148), new Vector2(20, 24), 8f);
        p.Fill(q => Plate(q) - 3.5f, PaintMoves.Ink);
        p.Fill(Plate, PaintMoves.Vertical(PaintMoves.GoldLight, PaintMoves.GoldDeep, 124, 172));
        p.Fill(q => MathF.Min(Sdf.Circle(q, new Vector2(128, 144), 5.5f), Sdf.Capsule(q, new Vector2(128, 146), new Vector2(128, 158), 2.8f)), PaintMoves.Ink);
        // Keeps what lies inside the plate but outside a copy moved 3 pixels right and down, which
        // leaves a highlight along the top and left edges.
        p.Fill(q => MathF.Max(Plate(q) + 2f, -Plate(q - new Vector2(3, 3))), Color.White.WithAlpha(0.45f));
        // Coins spilt in front.
        CoinArt.Face(p, new Vector2(40, 214), 18f);
        CoinArt.Face(p, new Vector2(222, 208), 15f);
        EmblemArt.Sparkle(p, new Vector2(58, 56), 14f, Color.White);
        EmblemArt.Sparkle(p, new Vector2(204, 44), 18f, Color.White);
        EmblemArt.Sparkle(p, new Vector2(232, 112), 9f, Color.White);
        return p.Picture;
    }
}

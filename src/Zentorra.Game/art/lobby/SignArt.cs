/*
 * Paints two fixed-size map pictures, the tilted "COMING SOON" signpost and the ring-shaped marker
 * with its pointed tip. Both build signed distance functions, negative inside, and lay fills over
 * each other from back to front, so the order of the calls decides what is visible. The sign draws
 * its board, seams and words in upright coordinates and tilts them by turning the sample point,
 * and its lettering goes through a DistanceField because three fills reuse it.
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art.Kit;
using Zentorra.Game.Art.Paint;

namespace Zentorra.Game.Art.Lobby;

/// <summary>The wooden "COMING SOON" signpost at the end of the map, and the avatar marker that walks it.</summary>
internal static class SignArt
{
    public static Picture DrawComingSoon()
    {
        const int w = 300, h = 200;
        var p = new PixelPainter(w, h);
        // Grass tuft and post first, the board leans over them.
        float Post(Vector2 q) => Sdf.RoundedBox(q, new Vector2(150, 158), new Vector2(11, 38), 4f);
        p.Fill(q => SdfShapes.Ellipse(q, new Vector2(150, 192), new Vector2(46, 6)), PaintMoves.Ink.WithAlpha(0.25f), 4f);
        p.Outlined(Post, PaintMoves.Vertical(Palette.Wood, Palette.WoodDark, 120, 196), 3.5f);
        // Cutting away a copy moved 5 pixels to the right leaves a light strip down the post's
        // left side.
        p.Fill(q => MathF.Max(Post(q), -Sdf.RoundedBox(q - new Vector2(5, 0), new Vector2(150, 158), new Vector2(11, 38), 4f)), Palette.WoodLight.WithAlpha(0.6f));
        // Comes after the post so the blades cover its foot, and before the board, which hides the
        // post's top.
        Grass(p, new Vector2(150, 194));

        var centre = new Vector2(150, 78);
        const float tilt = -0.045f;
        // Turns the sample point about the board's centre instead of turning the shapes. A turn
        // keeps distances, so pixel widths used with Board and Flat still hold on the tilted sign.
        Vector2 Flat(Vector2 q) => SdfShapes.Turn(q, centre, tilt);
        float Board(Vector2 q) => Sdf.RoundedBox(Flat(q), centre, new Vector2(138, 66), 14f);
        p.Shadow(Board, new Vector2(0, 5), 8f, PaintMoves.Ink.WithAlpha(0.3f));
        p.Outlined(Board, PaintMoves.Vertical(Color.Hex("#E0A868"), Color.Hex("#B9804A"), 12, 144), 4f);
        // Three planks with dark seams and a lighter top edge each.
        for (int i = 1; i < 3; i++)
        {
            // The board is 132 high, so planks of 44 put the seams at y = 56 and y = 100 before
            // the tilt. The light line lies 3.5 below each seam.
            float y = centre.Y - 66f + i * 44f;
            p.Fill(q => MathF.Max(Board(q) + 3f, MathF.Abs(Flat(q).Y - y) - 1.6f), Palette.WoodDark.WithAlpha(0.8f));
            p.Fill(q => MathF.Max(Board(q) + 3f, MathF.Abs(Flat(q).Y - y - 3.5f) - 1.2f), Palette.WoodLight.WithAlpha(0.7f));
        }
        // Shades a thin line that follows the border, from 6.5 to 9.5 pixels inside the board's
        // edge.
        p.Fill(q => MathF.Max(Board(q) + 6f, MathF.Abs(Board(q) + 8f) - 1.5f), Palette.WoodDark.WithAlpha(0.35f));
        foreach (var corner in new[] { new Vector2(-122, -50), new Vector2(122, -50), new Vector2(-122, 50), new Vector2(122, 50) })
        {
            // A nail is a position and not a sample point, so it needs the opposite turn from Flat
            // to land on the tilted board's corner.
            var at = SdfShapes.Turn(centre + corner, centre, -tilt);
            p.Fill(q => Sdf.Circle(q, at, 5f), PaintMoves.Ink);
            p.Fill(q => Sdf.Circle(q, at, 3.6f), Palette.Metal);
            p.Fill(q => Sdf.Circle(q, at - new Vector2(1, 1), 1.4f), Color.White);
        }
        var top = new Lettering("COMING", centre + new Vector2(0, -22), 40f, 0.13f, 0f, 0.08f, 10f);
        var bottom = new Lettering("SOON", centre + new Vector2(0, 28), 40f, 0.13f, 0f, 0.08f, 10f);
        float Words(Vector2 q) { var f = Flat(q); return MathF.Min(top.Distance(f), bottom.Distance(f)); }
        var area = SdfShapes.Area(20, 20, 280, 140, 0f);
        // Samples both words once on a one-pixel grid. Blocks beyond distance 10 may hold only a
        // lower bound, which does no harm as the fills below grow the letters by just 4.5; a much
        // wider rim would need a larger last argument.
        var field = new DistanceField(Words, area, 1f, 10f);
        // The three fills go from back to front: the rim lowered by 3 pixels for depth, the rim
        // itself, then the letter faces.
        p.Fill(q => field.Distance(q - new Vector2(0, 3)) - 4.5f, Palette.WoodDark, area);
        p.Fill(q => field.Distance(q) - 4.5f, Color.Hex("#5A3A22"), area);
        p.Fill(field.Distance, PaintMoves.Vertical(Color.White, Color.Hex("#FFF0C2"), 40, 120), 1f, area);
        return p.Picture;
    }

    /// <summary>
    /// Paints seven blades from left to right around foot, 26 pixels tall in the middle and 18 at
    /// the ends. Each blade's ink is grown by 3 and its colour by 0.5, which leaves a 2.5 pixel
    /// outline; inking blade by blade keeps overlapping ones apart.
    /// </summary>
    static void Grass(PixelPainter p, Vector2 foot)
    {
        var green = Palette.Leaf;
        for (int i = -3; i <= 3; i++)
        {
            var root = foot + new Vector2(i * 11f, 0);
            var tip = root + new Vector2(i * 5f, -18f - 8f * (1 - MathF.Abs(i) / 3f));
            var side = new Vector2(8f, 0);
            Vector2[] blade = [root - side, tip, root + side];
            p.Fill(q => Sdf.Polygon(q, blade) - 3f, PaintMoves.Ink);
            p.Fill(q => Sdf.Polygon(q, blade) - 0.5f, i % 2 == 0 ? green : Palette.LeafLight);
        }
    }

    /// <summary>A gold ring on a pointed tip, see-through inside so the avatar shows, for "you are here".</summary>
    public static Picture DrawMarker()
    {
        const int w = 200, h = 240;
        var p = new PixelPainter(w, h);
        var c = new Vector2(100, 94);
        const float outer = 88f, inner = 72f;
        Vector2[] tip = [new(56, 150), new(144, 150), new(100, 228)];
        // The tip starts at y = 150, well inside the disc that ends at 182, so the two overlap and
        // can blend into one outline.
        float Outside(Vector2 q) => SdfShapes.Smooth(Sdf.Circle(q, c, outer), Sdf.Polygon(q, tip) - 6f, 14f);
        float Frame(Vector2 q) => SdfShapes.Cut(Outside(q), Sdf.Circle(q, c, inner));
        p.Fill(q => SdfShapes.Ellipse(q, new Vector2(100, 232), new Vector2(22, 6)), PaintMoves.Ink.WithAlpha(0.3f), 4f);
        // Uses the hollow Frame and not Outside, so no solid disc of shadow falls across the
        // opening.
        p.Shadow(Frame, new Vector2(0, 4), 8f, PaintMoves.Ink.WithAlpha(0.35f));
        // Growing the frame by 4 inks both edges, so the visible opening shrinks from radius 72 to
        // 68.
        p.Fill(q => Frame(q) - 4f, PaintMoves.Ink);
        p.Fill(Frame, PaintMoves.Vertical(PaintMoves.GoldLight, PaintMoves.GoldDeep, 4, 228));
        // Bevel: a light inner top edge, a darker inner bottom edge.
        p.Fill(q => MathF.Max(Frame(q), -Frame(q + new Vector2(0, 5))), Color.White.WithAlpha(0.45f));
        p.Fill(q => MathF.Max(Frame(q) + 1f, SdfShapes.Outline(Sdf.Circle(q, c, inner + 2.5f), 2.5f)), PaintMoves.GoldDark.WithAlpha(0.6f));
        p.Fill(q => MathF.Max(Frame(q) + 3f, SdfShapes.Outline(Sdf.Circle(q, c, outer - 5f), 1.8f)), PaintMoves.GoldLight.WithAlpha(0.8f));
        // At y = 192 the tip is still about 20 pixels wide to each side, which leaves room for the
        // gem's 10 and its ink rim.
        var gem = new Vector2(100, 192);
        Vector2[] diamond = [gem + new Vector2(0, -12), gem + new Vector2(10, 0), gem + new Vector2(0, 12), gem + new Vector2(-10, 0)];
        p.Fill(q => Sdf.Polygon(q, diamond) - 3f, PaintMoves.Ink);
        p.Fill(q => Sdf.Polygon(q, diamond), PaintMoves.Vertical(Color.Hex("#FF8787"), Color.Hex("#E03131"), gem.Y - 12, gem.Y + 12));
        // Lightens only the upper half of the gem, one pixel in from its edge.
        p.Fill(q => MathF.Max(Sdf.Polygon(q, diamond) + 1f, q.Y - gem.Y), Color.White.WithAlpha(0.4f));
        return p.Picture;
    }
}

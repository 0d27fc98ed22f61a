/*
 * Draws the small outdoor props of the lobby, one method per prop. Each method makes its own
 * PixelPainter, fills it from back to front with distance functions and returns the finished
 * Picture, so the methods share no changing state and can run in whatever order. Distances are
 * negative inside a shape: Min joins shapes, Max keeps their overlap, Max with a negated shape
 * cuts that shape away, subtracting a number grows a shape and adding one shrinks it. Y grows
 * downwards. Except in Flower, sizes are written in a design unit u that follows the requested
 * size, while bare numbers such as 2f remain plain pixels.
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art.Kit;
using Zentorra.Game.Art.Paint;

namespace Zentorra.Game.Art.Lobby;

/// <summary>
/// Small props for the lobby's sceneries, each drawn once with <see cref="PixelPainter"/> and stamped many
/// times by <see cref="ScenePainter"/>. Softly shaded and without ink outlines, so they stay behind the interface.
/// </summary>
internal static class SceneryKit
{
    public static readonly Color CloudShade = Color.Hex("#D6E9FA");

    /// <summary>A fluffy cloud with a flat-ish bottom and a blue-grey underside.</summary>
    public static Picture Cloud(int width, int salt)
    {
        // A width of 200 gives a picture 124 high with u at 1; a width of 100 gives 62 and halves
        // the radii and offsets below.
        int height = (int)(width * 0.62f);
        var p = new PixelPainter(width, height);
        float u = width / 200f;
        var puffs = new List<(Vector2 c, float r)>();
        // The cast drops the fraction, so a hash of 0.3 gives four puffs and 0.7 gives five.
        int n = 4 + (int)(ArtNoise.Hash(salt, 1) * 2f);
        for (int i = 0; i < n; i++)
        {
            // Takes the middle of the puff's equal share of the width, which keeps the first and
            // last puff off the ends. With four puffs t runs 0.125, 0.375, 0.625, 0.875.
            float t = (i + 0.5f) / n;
            // The sine makes the middle puffs the largest: with four puffs and before the hash is
            // added, the outer ones are about 34u and the inner ones about 46u.
            float r = (26f + 22f * MathF.Sin(t * MathF.PI) + 8f * ArtNoise.Hash(i, salt)) * u;
            puffs.Add((new Vector2((18f + 164f * t) * u, height - 16f * u - r * 0.75f), r));
        }
        float Body(Vector2 q)
        {
            // This low, wide box closes the gaps between the puffs at the bottom and gives the
            // cloud its flat base.
            float d = Sdf.RoundedBox(q, new Vector2(width * 0.5f, height - 20f * u), new Vector2(84f * u, 14f * u), 14f * u);
            foreach (var (c, r) in puffs) d = MathF.Min(d, Sdf.Circle(q, c, r));
            return d;
        }
        p.Fill(Body, CloudShade);
        p.Fill(q => MathF.Max(Body(q), -Body(q + new Vector2(4f * u, 12f * u))) + 0f, CloudShade);
        // The white copy is raised by 5u and shrunk by 2u, so a strip of about 7u of the shade
        // stays visible along the underside. It must come after the shade fills or they would hide
        // it.
        p.Fill(q => Body(q - new Vector2(0, -5f * u)) + 2f * u, PaintMoves.Vertical(Color.White, Color.Hex("#F2F8FF"), 0, height));
        return p.Picture;
    }

    /// <summary>A round leafy tree: a trunk under three clumps, shaded on the right.</summary>
    public static Picture RoundTree(int size, Color leaf, int salt = 0)
    {
        // The picture's height is cut to whole pixels while h below keeps its fraction, so the two
        // can differ by less than a pixel.
        var p = new PixelPainter(size, (int)(size * 1.25f));
        float u = size / 100f;
        float h = size * 1.25f;
        var trunk = Palette.Trunk;
        p.Fill(q => SdfShapes.Ellipse(q, new Vector2(size * 0.5f, h - 5f * u), new Vector2(30f * u, 5f * u)), Color.Black.WithAlpha(0.15f), 3f * u);
        p.Fill(q => Sdf.Polygon(q, [new(size * 0.5f - 7f * u, h - 4f * u), new(size * 0.5f + 7f * u, h - 4f * u), new(size * 0.5f + 4f * u, h - 50f * u), new(size * 0.5f - 4f * u, h - 50f * u)]) - 1f, trunk);
        // Only the top clump uses the wobble, at 0.3 of its value: a hash of 0.9 gives 4u and
        // moves that clump 1.2u to the right.
        float wobble = (ArtNoise.Hash(salt, 3) - 0.5f) * 10f * u;
        (Vector2 c, float r)[] clumps =
        [
            (new Vector2(size * 0.5f + wobble * 0.3f, 38f * u), 32f * u),
            (new Vector2(size * 0.3f, 60f * u), 26f * u),
            (new Vector2(size * 0.7f, 58f * u), 27f * u),
            (new Vector2(size * 0.5f, 68f * u), 24f * u),
        ];
        // Joins the clumps into one outline, so the gradient and the shade run over the whole
        // crown instead of restarting on each clump.
        float Crown(Vector2 q)
        {
            float d = float.MaxValue;
            foreach (var (c, r) in clumps) d = MathF.Min(d, Sdf.Circle(q, c, r));
            return d;
        }
        p.Fill(Crown, PaintMoves.Vertical(PaintMoves.Lighten(leaf, 0.15f), PaintMoves.Darken(leaf, 0.1f), 6f * u, 92f * u));
        // Adding the offset to q moves the cut-out copy 9u left and 8u up, which leaves a dark
        // crescent on the right and lower edges.
        p.Fill(q => MathF.Max(Crown(q), -Crown(q + new Vector2(9f * u, 8f * u))), PaintMoves.Darken(leaf, 0.22f));
        // Each clump gets a spot towards its upper left, placed and sized by its own radius.
        // Crown(q) + 2f holds the spot at least two pixels inside the outline.
        foreach (var (c, r) in clumps)
            p.Fill(q => MathF.Max(Sdf.Circle(q, c - new Vector2(r * 0.3f, r * 0.35f), r * 0.42f), Crown(q) + 2f), PaintMoves.Lighten(leaf, 0.28f).WithAlpha(0.8f));
        return p.Picture;
    }

    /// <summary>A pine of three tiers, the right half of each tier in shade.</summary>
    public static Picture Pine(int size, Color needles)
    {
        int w = size, h = (int)(size * 1.6f);
        var p = new PixelPainter(w, h);
        float u = size / 100f;
        float cx = w * 0.5f;
        p.Fill(q => SdfShapes.Ellipse(q, new Vector2(cx, h - 4f * u), new Vector2(26f * u, 4.5f * u)), Color.Black.WithAlpha(0.15f), 3f * u);
        p.Fill(q => Sdf.RoundedBox(q, new Vector2(cx, h - 14f * u), new Vector2(6f * u, 12f * u), 2f * u), Palette.Trunk);
        var light = PaintMoves.Lighten(needles, 0.12f);
        var dark = PaintMoves.Darken(needles, 0.22f);
        // Runs from the top tier down, and each tier starts above the hem of the one before: the
        // first ends at 64u, the second begins at 38u. The later tier therefore covers the middle
        // of that hem and leaves its two ends showing.
        for (int i = 0; i < 3; i++)
        {
            float top = (4f + i * 34f) * u, bottom = (64f + i * 44f) * u, half = (30f + i * 9f) * u;
            Vector2[] tier = [new(cx, top), new(cx + half, bottom), new(cx - half, bottom)];
            float Tier(Vector2 q) => Sdf.Polygon(q, tier) - 3f * u;
            p.Fill(Tier, light);
            // The second term is negative only to the right of cx, which limits the dark colour to
            // that half.
            p.Fill(q => MathF.Max(Tier(q), cx - q.X), dark);
            // Darkens a hem from 5u above the tier's base line to 1u below it. It follows the
            // light and dark halves so that it tints both.
            p.Fill(q => MathF.Max(Tier(q), MathF.Abs(q.Y - bottom + 2f * u) - 3f * u), PaintMoves.Darken(needles, 0.3f).WithAlpha(0.5f));
        }
        return p.Picture;
    }

    /// <summary>A target face on a wooden easel, as seen down the range.</summary>
    public static Picture TargetStand(int size)
    {
        int w = size, h = (int)(size * 1.3f);
        var p = new PixelPainter(w, h);
        float u = size / 100f;
        float cx = w * 0.5f;
        var c = new Vector2(cx, 44f * u);
        p.Fill(q => SdfShapes.Ellipse(q, new Vector2(cx, h - 4f * u), new Vector2(34f * u, 5f * u)), Color.Black.WithAlpha(0.15f), 3f * u);
        // The two outer legs splay from 22u to 32u off centre and go in before the straw disc,
        // which hides their upper ends.
        p.Fill(q => MathF.Min(Sdf.Capsule(q, new Vector2(cx - 22f * u, 60f * u), new Vector2(cx - 32f * u, h - 6f * u), 4f * u),
            Sdf.Capsule(q, new Vector2(cx + 22f * u, 60f * u), new Vector2(cx + 32f * u, h - 6f * u), 4f * u)), Palette.WoodDark);
        p.Fill(q => Sdf.Capsule(q, new Vector2(cx, 70f * u), new Vector2(cx, h - 10f * u), 3.5f * u), Palette.Wood);
        p.Fill(q => Sdf.Circle(q, c, 41f * u), Palette.StrawDark);
        // Being 2u smaller and 1u higher, this disc leaves a dark rim 1u wide at the top and 3u
        // wide at the bottom.
        p.Fill(q => Sdf.Circle(q, c - new Vector2(0, 1f * u), 39f * u), Palette.Straw);
        Color[] rings = [Palette.RingWhite, Palette.RingBlack, Palette.RingBlue, Palette.RingRed, Palette.RingGold];
        // Full discs are stacked from largest to smallest, so the order of the array is the order
        // from rim to centre. The radii are 34, 27.4, 20.8, 14.2 and 7.6u; painting them in
        // reverse would leave only the white one.
        for (int i = 0; i < rings.Length; i++)
        {
            float r = (34f - i * 6.6f) * u;
            p.Fill(q => Sdf.Circle(q, c, r), rings[i]);
        }
        return p.Picture;
    }

    /// <summary>A striped pavilion with a scalloped valance and a pennant on top.</summary>
    public static Picture Tent(int size, Color stripe)
    {
        int w = size, h = (int)(size * 0.95f);
        var p = new PixelPainter(w, h);
        float u = size / 200f;
        float cx = w * 0.5f;
        p.Fill(q => SdfShapes.Ellipse(q, new Vector2(cx, h - 6f * u), new Vector2(90f * u, 8f * u)), Color.Black.WithAlpha(0.16f), 4f * u);
        p.Fill(q => Sdf.Capsule(q, new Vector2(cx, 6f * u), new Vector2(cx, 40f * u), 2.5f * u), Palette.WoodDark);
        Vector2[] flag = [new(cx + 2f * u, 6f * u), new(cx + 30f * u, 14f * u), new(cx + 2f * u, 22f * u)];
        p.Fill(q => Sdf.Polygon(q, flag), Palette.UiAccent);
        // Walls, dark inside the open front.
        float Walls(Vector2 q) => Sdf.RoundedBox(q, new Vector2(cx, 132f * u), new Vector2(74f * u, 50f * u), 4f * u);
        p.Fill(Walls, Palette.Canvas);
        // Keeps the part left of cx, so the tent's shaded side is the left one, matching the roof
        // shade at the end.
        p.Fill(q => MathF.Max(Walls(q), q.X - cx), Color.Hex("#EADFCB"));
        p.Fill(q => Sdf.Polygon(q, [new(cx - 24f * u, 182f * u), new(cx, 100f * u), new(cx + 24f * u, 182f * u)]), Color.Hex("#7A5A48"));
        Vector2[] roof = [new(cx, 34f * u), new(cx + 94f * u, 92f * u), new(cx - 94f * u, 92f * u)];
        float Roof(Vector2 q) => Sdf.Polygon(q, roof) - 4f * u;
        p.Fill(Roof, Color.White);
        // The eaves are split into eight parts of 23.5u, and the odd values of i stripe every
        // second one: -1 covers -23.5u to 0, and 3 covers 70.5u to 94u. The white roof below
        // supplies the parts between, and Max with Roof trims the stripes to its outline.
        for (int i = -3; i <= 3; i += 2)
        {
            float k = i;
            Vector2[] band = [new(cx, 34f * u), new(cx + (k + 1f) * 23.5f * u, 96f * u), new(cx + k * 23.5f * u, 96f * u)];
            p.Fill(q => MathF.Max(Sdf.Polygon(q, band), Roof(q)), stripe);
        }
        // Scalloped valance along the eaves.
        for (int i = 0; i < 8; i++)
        {
            // Centres are 24u apart and the radius is 12u, so the scallops just touch, reaching
            // from -96u to 96u. The clip at 96u, the roof's lower edge, keeps only their lower
            // halves.
            var at = new Vector2(cx - 84f * u + i * 24f * u, 96f * u);
            p.Fill(q => MathF.Max(Sdf.Circle(q, at, 12f * u), 96f * u - q.Y), i % 2 == 0 ? stripe : Color.White);
        }
        // The cut-out copy sits 10u to the right, so the shade stays on the left slope, over
        // stripes and white alike.
        p.Fill(q => MathF.Max(Roof(q), -Roof(q + new Vector2(-10f * u, 0))), Color.Black.WithAlpha(0.1f));
        return p.Picture;
    }

    /// <summary>A tiny five-petal flower.</summary>
    public static Picture Flower(int size, Color petal)
    {
        var p = new PixelPainter(size, size);
        var c = new Vector2(size * 0.5f);
        float r = size * 0.22f;
        for (int i = 0; i < 5; i++)
        {
            // Subtracting a quarter turn points the first petal straight up; the others follow at
            // 72 degree steps.
            float a = MathF.Tau * i / 5f - MathF.PI * 0.5f;
            var at = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            // At size 100, r is 22 and a petal reaches 22 + 20.9 = 42.9 pixels from the centre,
            // inside the 50 available. Neighbouring petals overlap, and the centre disc painted
            // last covers where they meet.
            p.Fill(q => Sdf.Circle(q, at, r * 0.95f), petal);
        }
        p.Fill(q => Sdf.Circle(q, c, r * 0.7f), Palette.UiAccent);
        return p.Picture;
    }

    /// <summary>A clump of grass blades.</summary>
    public static Picture Tuft(int size, Color blade)
    {
        var p = new PixelPainter(size, size);
        float u = size / 40f;
        for (int i = -2; i <= 2; i++)
        {
            var root = new Vector2(size * 0.5f + i * 5f * u, size - 2f);
            // Blades lean outwards and shorten away from the middle: 32u tall at i = 0, 27u at 1
            // and 22u at 2.
            var tip = root + new Vector2(i * 4f * u, -(22f + 10f * (1f - MathF.Abs(i) / 2f)) * u);
            Vector2[] shape = [root - new Vector2(4f * u, 0), tip, root + new Vector2(4f * u, 0)];
            p.Fill(q => Sdf.Polygon(q, shape), i % 2 == 0 ? blade : PaintMoves.Darken(blade, 0.15f));
        }
        return p.Picture;
    }

    /// <summary>A round bush.</summary>
    public static Picture Bush(int size, Color leaf)
    {
        int h = (int)(size * 0.7f);
        var p = new PixelPainter(size, h);
        float u = size / 100f;
        float Body(Vector2 q) => MathF.Min(MathF.Min(Sdf.Circle(q, new Vector2(30f * u, h - 26f * u), 24f * u), Sdf.Circle(q, new Vector2(70f * u, h - 24f * u), 26f * u)),
            Sdf.Circle(q, new Vector2(50f * u, h - 38f * u), 28f * u));
        // The right circle reaches 2u below the picture, so the second term cuts the bush flat
        // three pixels above the bottom edge. The shade fill repeats the cut to keep the same
        // base.
        p.Fill(q => MathF.Max(Body(q), q.Y - h + 3f), PaintMoves.Vertical(PaintMoves.Lighten(leaf, 0.12f), PaintMoves.Darken(leaf, 0.12f), 0, h));
        p.Fill(q => MathF.Max(MathF.Max(Body(q), -Body(q + new Vector2(7f * u, 6f * u))), q.Y - h + 3f), PaintMoves.Darken(leaf, 0.2f));
        p.Fill(q => MathF.Max(Sdf.Circle(q, new Vector2(42f * u, h - 50f * u), 9f * u), Body(q) + 2f), PaintMoves.Lighten(leaf, 0.3f).WithAlpha(0.8f));
        return p.Picture;
    }

    /// <summary>A red barn with a dark roof and a white-crossed door.</summary>
    public static Picture Barn(int size)
    {
        int w = size, h = (int)(size * 0.9f);
        var p = new PixelPainter(w, h);
        float u = size / 100f;
        float cx = w * 0.5f;
        p.Fill(q => SdfShapes.Ellipse(q, new Vector2(cx, h - 4f * u), new Vector2(46f * u, 5f * u)), Color.Black.WithAlpha(0.15f), 3f * u);
        // Lists the outline in order round the shape: the base, the right eave, the gable peak and
        // the left eave.
        Vector2[] wall = [new(cx - 40f * u, h - 4f * u), new(cx + 40f * u, h - 4f * u), new(cx + 40f * u, 40f * u), new(cx, 16f * u), new(cx - 40f * u, 40f * u)];
        float Wall(Vector2 q) => Sdf.Polygon(q, wall);
        p.Fill(Wall, Palette.Roof);
        p.Fill(q => MathF.Max(Wall(q), cx - q.X), PaintMoves.Darken(Palette.Roof, 0.15f));
        Vector2[] roof = [new(cx - 48f * u, 44f * u), new(cx, 8f * u), new(cx + 48f * u, 44f * u)];
        p.Fill(q => SdfShapes.Polyline(q, roof, 6f * u), Color.Hex("#5C4A5A"));
        var door = new Vector2(cx, h - 24f * u);
        float Door(Vector2 q) => Sdf.RoundedBox(q, door, new Vector2(16f * u, 20f * u), 2f * u);
        // The white door grown by 3u goes first, so it remains as a frame once the dark door
        // covers its middle.
        p.Fill(q => Door(q) - 3f * u, Color.White);
        p.Fill(Door, PaintMoves.Darken(Palette.Roof, 0.3f));
        // The crossed bars end in round caps that poke slightly past the door, and Max with Door
        // trims them so the frame stays even.
        p.Fill(q => MathF.Max(Door(q), MathF.Min(Sdf.Capsule(q, door + new Vector2(-14, -18) * u, door + new Vector2(14, 18) * u, 2.2f * u),
            Sdf.Capsule(q, door + new Vector2(14, -18) * u, door + new Vector2(-14, 18) * u, 2.2f * u))), Color.White);
        p.Fill(q => Sdf.Circle(q, new Vector2(cx, 34f * u), 7f * u), Color.White);
        p.Fill(q => Sdf.Circle(q, new Vector2(cx, 34f * u), 4.5f * u), Color.Hex("#5C4A5A"));
        return p.Picture;
    }

    /// <summary>A round golden haystack.</summary>
    public static Picture Haystack(int size)
    {
        int h = (int)(size * 0.8f);
        var p = new PixelPainter(size, h);
        float u = size / 100f;
        var c = new Vector2(size * 0.5f, h - 4f * u);
        p.Fill(q => SdfShapes.Ellipse(q, c, new Vector2(46f * u, 6f * u)), Color.Black.WithAlpha(0.15f), 3f * u);
        // Cuts an ellipse at its own centre line, leaving a dome 70u high that stands flat on the
        // shadow's middle.
        float Stack(Vector2 q) => MathF.Max(SdfShapes.Ellipse(q, c, new Vector2(44f * u, 70f * u)), q.Y - c.Y);
        p.Fill(Stack, PaintMoves.Vertical(Palette.StrawLight, Palette.StrawDark, c.Y - 70f * u, c.Y));
        p.Fill(q => MathF.Max(Stack(q), -Stack(q + new Vector2(10f * u, 6f * u))), PaintMoves.Darken(Palette.StrawDark, 0.1f));
        // Draws two bands, 30u and 48u above the base and 3.2u thick, held two pixels inside the
        // outline.
        foreach (float y in new[] { 30f, 48f })
            p.Fill(q => MathF.Max(Stack(q) + 2f, MathF.Abs(q.Y - c.Y + y * u) - 1.6f * u), Palette.StrawDark);
        return p.Picture;
    }

    /// <summary>A grey boulder with a lit top.</summary>
    public static Picture Rock(int size, int salt)
    {
        int h = (int)(size * 0.7f);
        var p = new PixelPainter(size, h);
        float u = size / 100f;
        var pts = new Vector2[9];
        for (int i = 0; i < pts.Length; i++)
        {
            // Sweeps the upper half circle from left over the top to right, as sine is negative
            // there and y grows downwards. The polygon closes from the last point to the first,
            // which gives the rock its level base.
            float a = MathF.PI * (1f + i / (pts.Length - 1f));
            float r = (40f + 10f * ArtNoise.Hash(i, salt)) * u;
            pts[i] = new Vector2(size * 0.5f + MathF.Cos(a) * r * 1.1f, h - 6f * u + MathF.Sin(a) * r * 1.1f);
        }
        float Body(Vector2 q) => Sdf.Polygon(q, pts) - 3f * u;
        p.Fill(Body, Color.Hex("#9AA3B0"));
        p.Fill(q => MathF.Max(Body(q), -Body(q + new Vector2(-8f * u, 12f * u))), Color.Hex("#C3CAD4"));
        p.Fill(q => MathF.Max(Body(q), -Body(q + new Vector2(12f * u, -2f * u))), Color.Hex("#7D8694"));
        return p.Picture;
    }
}

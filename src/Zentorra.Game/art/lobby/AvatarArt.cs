/*
 * Paints one avatar portrait in layers, back to front, where each later layer covers what lies
 * under it. Draw makes a painter, hands it with the look to each step in turn, and returns the
 * picture that has built up on the painter's canvas. Shapes are distance functions, negative
 * inside: Min joins two shapes, Max keeps their overlap, subtracting a number grows a shape and
 * adding one shrinks it. Coordinates are canvas units with y growing downwards, and x = 128 is the
 * middle line of the figure.
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art.Kit;
using Zentorra.Game.Art.Paint;

namespace Zentorra.Game.Art.Lobby;

/// <summary>Draws a cartoon head-and-shoulders portrait on a soft round backdrop from an <see cref="AvatarLook"/>.</summary>
internal static class AvatarArt
{
    /// <summary>
    /// The call order is the depth order. Hats and hair are each split into a part behind the body
    /// and a part in front of the face, so moving a call changes what hides what.
    /// </summary>
    public static Picture Draw(AvatarLook look)
    {
        var a = new AvatarPainter();
        Backdrop(a, look.Backdrop);
        // Painted before the body so that the shoulder covers the lower ends of the arrows.
        if (look.Quiver) Quiver(a, look);
        AvatarHats.Behind(a, look);
        AvatarHair.Behind(a, look);
        Body(a, look);
        AvatarHair.OverShoulders(a, look);
        Head(a, look);
        AvatarFace.Paint(a, look);
        AvatarHair.Front(a, look);
        AvatarHats.Front(a, look);
        // Comes last so that the frames lie over brows, front hair and hat.
        if (look.Glasses) AvatarFace.Glasses(a, look);
        return a.Canvas.Picture;
    }

    static void Backdrop(AvatarPainter a, Color colour)
    {
        var c = AvatarPainter.Centre;
        float r = AvatarPainter.Radius;
        // The gradient runs from the lightened colour at the top of the disc to the full colour at
        // 0.6 of the radius below the centre.
        a.Canvas.Fill(AvatarPainter.Backdrop, PaintMoves.Vertical(PaintMoves.Lighten(colour, 0.35f), colour, c.Y - r, c.Y + r * 0.6f));
        // A soft sunburst behind the head, the light the portrait was taken in.
        const int rays = 12;
        for (int i = 0; i < rays; i++)
        {
            // Each ray fills half of its slot: with 12 rays a slot is 30 degrees, so ray 1 spans
            // 30 to 45 degrees and a 15 degree gap follows.
            float a0 = MathF.Tau * i / rays, a1 = a0 + MathF.Tau / rays * 0.5f;
            var h = AvatarPainter.Head;
            Vector2[] wedge = [h, h + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * 260f, h + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * 260f];
            a.Flat(q => Sdf.Polygon(q, wedge), Color.White.WithAlpha(0.1f));
        }
        a.Flat(q => Sdf.Circle(q, AvatarPainter.Head, 92f), Color.White.WithAlpha(0.14f), 40f);
        a.Canvas.Fill(q => SdfShapes.Outline(Sdf.Circle(q, c, r - 2f), 2f), PaintMoves.Darken(colour, 0.12f).WithAlpha(0.6f));
    }

    /// <summary>Three fletched arrows peeking over the right shoulder from a quiver on the back.</summary>
    static void Quiver(AvatarPainter a, AvatarLook look)
    {
        Color[] fletch = [Color.Hex("#FF5A36"), Color.Hex("#FFD43B"), Color.Hex("#22A6E8")];
        // Paired by index with the array of upper ends and the feather colours, so all three need
        // an entry per arrow. The lower ends are 6 apart and the upper ones 18, which fans the
        // arrows out.
        var from = new[] { new Vector2(196, 232), new Vector2(202, 232), new Vector2(208, 232) };
        var to = new[] { new Vector2(186, 156), new Vector2(204, 158), new Vector2(222, 166) };
        for (int i = 0; i < 3; i++)
        {
            var f = from[i];
            var t = to[i];
            // Points from the quiver up to the nock, so subtracting multiples of it walks back
            // down the shaft. The middle arrow gives about (0.03, -1), and the perpendicular below
            // then points right.
            var dir = Vector2.Normalize(t - f);
            var side = new Vector2(-dir.Y, dir.X);
            // A feather each side of the shaft, swept back from the nock.
            Vector2[] vane = [t - dir * 2f, t - dir * 22f, t - dir * 27f + side * 8f, t - dir * 8f + side * 8f];
            // The mirror image of the first vane, made by flipping the sign of side.
            Vector2[] vane2 = [t - dir * 2f, t - dir * 22f, t - dir * 27f - side * 8f, t - dir * 8f - side * 8f];
            a.Part(q => Sdf.Capsule(q, f, t, 2.4f), Palette.ArrowShaft, 2.2f);
            var colour = fletch[i];
            // Both vanes go in as one joined shape, and the 1 taken off grows it by a unit, which
            // rounds the corners.
            a.Part(q => MathF.Min(Sdf.Polygon(q, vane), Sdf.Polygon(q, vane2)) - 1f, colour, 2.2f);
            // Darkens one vane to give the feather a shaded side; adding 1.2 keeps the shade
            // inside the edge.
            a.Flat(q => Sdf.Polygon(q, vane2) + 1.2f, PaintMoves.Darken(colour, 0.2f));
        }
        // The quiver's leather mouth just shows behind the shoulder.
        var mouth = new Vector2(202, 204);
        float Mouth(Vector2 q) => SdfShapes.Ellipse(SdfShapes.Turn(q, mouth, 0.2f), mouth, new Vector2(22, 8));
        a.Part(Mouth, Palette.Wood);
        // Max keeps the inset rim shape where q.Y is above 203, so the dark opening leaves a
        // wooden lip along the top.
        a.Flat(q => MathF.Max(Mouth(q) + 2.5f, mouth.Y - 1f - q.Y), Palette.WoodDark);
    }

    static void Body(AvatarPainter a, AvatarLook look)
    {
        // Under a hood the shoulders are the cape, so they take the hat colour and the shirt shows
        // at the neck alone.
        var shirt = look.Hat == Headwear.Hood ? look.HatColour : look.Shirt;
        static float Shoulders(Vector2 q) => SdfShapes.Smooth(SdfShapes.Ellipse(q, new Vector2(128, 272), new Vector2(100, 86)),
            Sdf.RoundedBox(q, new Vector2(128, 236), new Vector2(84, 46), 40f), 8f);
        a.Part(Shoulders, AvatarPainter.Gradient(shirt, 186, 250));
        a.Shade(Shoulders, PaintMoves.Darken(shirt, 0.22f).WithAlpha(0.6f), 10f);
        a.Shine(Shoulders, 8f, 0.22f);
        // Returns before the collar and strap, so a hooded look with a quiver shows its arrows but
        // no strap.
        if (look.Hat == Headwear.Hood)
        {
            // The hood's cape over a shirt showing at the neck, held by a gold clasp.
            Vector2[] opening = [new(104, 184), new(152, 184), new(128, 236)];
            a.Part(q => Sdf.Polygon(q, opening) - 4f, AvatarPainter.Gradient(look.Shirt, 184, 236), 2.6f);
            a.Part(q => Sdf.Circle(q, new Vector2(128, 224), 8f), PaintMoves.Vertical(PaintMoves.GoldLight, PaintMoves.GoldDeep, 216, 232), 2.6f);
            return;
        }
        // Collar: a neckline in the skin, edged by a lighter band of the shirt.
        var trim = PaintMoves.Lighten(look.Shirt, 0.35f);
        Vector2[] neckline = [new(108, 186), new(148, 186), new(128, 212)];
        // The same triangle is painted twice, grown by 5 and then by 1, which leaves a 4 unit band
        // of trim round the skin.
        a.Part(q => Sdf.Polygon(q, neckline) - 5f, trim, 0f);
        a.Part(q => Sdf.Polygon(q, neckline) - 1f, PaintMoves.Darken(look.Skin, 0.1f), 2.4f);
        if (look.Quiver)
        {
            // An unset strap is recognised by the default colour value, so that value cannot be
            // asked for as a strap colour.
            var strap = look.Strap == default ? Palette.WoodDark : look.Strap;
            var s0 = new Vector2(172, 196);
            var s1 = new Vector2(68, 262);
            a.Part(q => Sdf.Capsule(q, s0, s1, 8f), strap, 2.6f);
            a.Flat(q => Sdf.Capsule(q, s0 + new Vector2(-2, -3), s1 + new Vector2(-2, -3), 2f), PaintMoves.Lighten(strap, 0.25f));
            var buckle = Vector2.Lerp(s0, s1, 0.52f);
            // The turn of -0.56 matches the slope of the strap, atan(66 / 104), so it must change
            // if s0 or s1 moves.
            a.Part(q => Sdf.RoundedBox(SdfShapes.Turn(q, buckle, -0.56f), buckle, new Vector2(9, 10), 3f),
                PaintMoves.Vertical(PaintMoves.GoldLight, PaintMoves.GoldDeep, buckle.Y - 10, buckle.Y + 10), 2.4f);
            a.Flat(q => Sdf.RoundedBox(SdfShapes.Turn(q, buckle, -0.56f), buckle, new Vector2(4, 5), 1.5f), strap);
        }
    }

    static void Head(AvatarPainter a, AvatarLook look)
    {
        var skin = look.Skin;
        var shadow = PaintMoves.Darken(skin, 0.16f);
        static float Neck(Vector2 q) => Sdf.RoundedBox(q, new Vector2(128, 178), new Vector2(19, 26), 9f);
        a.Part(Neck, skin);
        // The shadow under the chin ends at y = 180 in the middle and slopes to 188 at the sides
        // of the neck, 19 units out.
        a.Flat(q => MathF.Max(Neck(q), q.Y - 180f - 8f * MathF.Abs(q.X - 128f) / 19f), shadow);
        var left = AvatarPainter.Head + new Vector2(-AvatarPainter.HeadSize.X, 6f);
        var right = AvatarPainter.Head + new Vector2(AvatarPainter.HeadSize.X, 6f);
        var earSize = new Vector2(10f, 13f);
        // Ears go on before the skull, which then covers their inner parts.
        a.Part(q => MathF.Min(SdfShapes.Ellipse(q, left, earSize), SdfShapes.Ellipse(q, right, earSize)), skin);
        a.Flat(q => MathF.Min(SdfShapes.Ellipse(q, left + new Vector2(1, 1), new Vector2(4.5f, 7)),
            SdfShapes.Ellipse(q, right + new Vector2(-1, 1), new Vector2(4.5f, 7))), shadow);
        a.Part(q => AvatarPainter.Skull(q), AvatarPainter.Gradient(skin, 60, 170, 0.06f, 0.04f));
        a.Shade(q => AvatarPainter.Skull(q), PaintMoves.Darken(skin, 0.1f).WithAlpha(0.8f), 9f);
    }
}

/*
 * Paints headwear in two passes over the same avatar canvas, using signed distance shapes that are
 * negative inside. Behind acts only for a hood and has to run before the head is painted; Front
 * runs after the head and handles every style in its switch. HoodOuter and HoodOpening serve both
 * passes, which is what makes the hood's front rim line up with the cloth behind it. Within a
 * style, fill order does the layering: later parts hide the cut edges and roots of earlier ones.
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art.Paint;

namespace Zentorra.Game.Art.Lobby;

/// <summary>Hoods, headbands and caps: the part behind the head and the part in front of it.</summary>
internal static class AvatarHats
{
    static readonly Vector2 Head = AvatarPainter.Head;

    public static void Behind(AvatarPainter a, AvatarLook look)
    {
        // The other styles sit wholly in front of the head, so they have nothing to paint here.
        if (look.Hat != Headwear.Hood) return;
        var cloth = look.HatColour;
        a.Part(HoodOuter, AvatarPainter.Gradient(cloth, 20, 200));
        a.Shade(HoodOuter, PaintMoves.Darken(cloth, 0.2f).WithAlpha(0.7f), 9f);
        // The shadowed inside of the hood around the face.
        a.Flat(HoodOpening, PaintMoves.Darken(cloth, 0.45f));
    }

    public static void Front(AvatarPainter a, AvatarLook look)
    {
        var cloth = look.HatColour;
        switch (look.Hat)
        {
            case Headwear.Hood:
            {
                // Removing the opening from the outer shape leaves a ring that overlaps the head's
                // edge without covering the face. It stops at y 150, so the drape below stays
                // behind the body.
                static float Rim(Vector2 q) => MathF.Max(SdfShapes.Cut(HoodOuter(q), HoodOpening(q)), q.Y - 150f);
                a.Part(Rim, AvatarPainter.Gradient(cloth, 40, 150));
                a.Shine(Rim, 5f, 0.22f);
                break;
            }
            case Headwear.Headband:
            {
                // The centre line is a parabola that drops towards the sides: y 88 at x 128, and
                // about 100 at x 180. Subtracting 7 makes the band 14 pixels tall, and the skull
                // grown by 5 trims its ends to just outside the head.
                static float Band(Vector2 q) => MathF.Max(MathF.Abs(q.Y - 88f - (q.X - 128f) * (q.X - 128f) * 0.0045f) - 7f, AvatarPainter.Skull(q, 5f));
                // Lies on the band's curve at its right end: 53 * 53 * 0.0045 + 88 is about 100.6.
                // Changing the curve means moving the knot. The tails are painted before the band
                // and the knot after it, which hides where they meet.
                var knot = new Vector2(181, 100);
                float Tails(Vector2 q) => MathF.Min(Sdf.Capsule(q, knot, knot + new Vector2(20, 26), 5f), Sdf.Capsule(q, knot, knot + new Vector2(27, 6), 5f));
                a.Part(Tails, PaintMoves.Darken(cloth, 0.1f));
                a.Part(Band, AvatarPainter.Gradient(cloth, 80, 100));
                // Shrinking the band by 2 and keeping what lies above the curve at 86 leaves a
                // highlight 3 pixels tall, from y 83 to 86 at the middle.
                a.Flat(q => MathF.Max(Band(q) + 2f, q.Y - 86f - (q.X - 128f) * (q.X - 128f) * 0.0045f), Color.White.WithAlpha(0.3f));
                a.Part(q => Sdf.Circle(q, knot, 7.5f), cloth);
                break;
            }
            case Headwear.FeatherCap:
            {
                Vector2[] outline = [new(66, 100), new(84, 66), new(120, 46), new(160, 50), new(188, 72), new(194, 100)];
                float Cap(Vector2 q) => Sdf.Polygon(q, outline) - 5f;
                var root = new Vector2(176, 64);
                var quill = new Vector2(218, 16);
                var mid = Vector2.Lerp(root, quill, 0.5f);
                float angle = MathF.Atan2(quill.Y - root.Y, quill.X - root.X);
                // The ellipse can only lie along the axes, so the sample point is turned about mid
                // to slant it. Its half length of 34 slightly exceeds half the distance from root
                // to quill, about 32. The feather is painted before the cap, which then covers its
                // root.
                float Feather(Vector2 q) => SdfShapes.Ellipse(SdfShapes.Turn(q, mid, angle), mid, new Vector2(34, 10));
                a.Part(Feather, PaintMoves.Vertical(Color.Hex("#FF6B4A"), Color.Hex("#E03131"), 16, 70));
                a.Flat(q => MathF.Max(Sdf.Capsule(q, root, quill, 1.4f), Feather(q)), Color.White.WithAlpha(0.7f));
                a.Part(Cap, AvatarPainter.Gradient(cloth, 46, 104));
                a.Shade(Cap, PaintMoves.Darken(cloth, 0.2f).WithAlpha(0.7f), 7f);
                // Keeps only the cap below y 88 as a darker turned-up edge; the next fill runs a
                // pale stripe along it from y 92 to 96, held 3 pixels in from the outline.
                a.Flat(q => MathF.Max(Cap(q), 88f - q.Y), PaintMoves.Darken(cloth, 0.28f));
                a.Flat(q => MathF.Max(Cap(q) + 3f, MathF.Abs(q.Y - 94f) - 2f), PaintMoves.Lighten(cloth, 0.2f).WithAlpha(0.5f));
                break;
            }
            case Headwear.Beanie:
            {
                // The dome is the upper half of an ellipse, and its flat cut at y 96 is hidden by
                // Fold, which spans y 85 to 107 and is painted later.
                static float Dome(Vector2 q) => MathF.Max(SdfShapes.Ellipse(q, new Vector2(128, 96), new Vector2(60, 50)), q.Y - 96f);
                static float Fold(Vector2 q) => Sdf.RoundedBox(q, new Vector2(128, 96), new Vector2(62, 11), 9f);
                var pom = new Vector2(128, 44);
                // Painted before the dome, whose top at y 46 then covers the lower part of the
                // pompom.
                a.Part(q => Sdf.Circle(q, pom, 15f), PaintMoves.Lighten(cloth, 0.55f));
                a.Shade(q => Sdf.Circle(q, pom, 15f), PaintMoves.Darken(PaintMoves.Lighten(cloth, 0.55f), 0.12f), 5f);
                a.Part(Dome, AvatarPainter.Gradient(cloth, 46, 96));
                a.Shade(Dome, PaintMoves.Darken(cloth, 0.2f).WithAlpha(0.7f), 7f);
                for (int i = -2; i <= 2; i++)
                {
                    float x = 128 + i * 20;
                    // Intersecting with the dome shrunk by 2 stops each rib short of the inked
                    // edge.
                    a.Flat(q => MathF.Max(Sdf.Capsule(q, new Vector2(x, 90), new Vector2(x + i * 4f, 54), 2f), Dome(q) + 2f), PaintMoves.Darken(cloth, 0.14f));
                }
                a.Part(Fold, AvatarPainter.Gradient(PaintMoves.Darken(cloth, 0.06f), 85, 107));
                for (int i = -5; i <= 5; i++)
                {
                    float x = 128 + i * 11;
                    a.Flat(q => MathF.Max(Sdf.Capsule(q, new Vector2(x, 90), new Vector2(x, 102), 1.6f), Fold(q) + 2f), PaintMoves.Darken(cloth, 0.2f));
                }
                break;
            }
            case Headwear.Cap:
            {
                static float Dome(Vector2 q) => MathF.Max(SdfShapes.Ellipse(q, new Vector2(128, 96), new Vector2(57, 50)), q.Y - 96f);
                // Keeps the ellipse from y 92 down to 112, the same span as its gradient. Painted
                // last, it overlaps the dome's straight lower edge at y 96.
                static float Brim(Vector2 q) => MathF.Max(SdfShapes.Ellipse(q, new Vector2(128, 97), new Vector2(66, 15)), 92f - q.Y);
                a.Part(Dome, AvatarPainter.Gradient(cloth, 46, 96));
                a.Shade(Dome, PaintMoves.Darken(cloth, 0.2f).WithAlpha(0.7f), 7f);
                // The seam runs the full height of the dome, so the button and badge must come
                // after it to cover its top and middle.
                a.Flat(q => MathF.Max(Sdf.Capsule(q, new Vector2(128, 50), new Vector2(128, 94), 1.6f), Dome(q) + 1f), PaintMoves.Darken(cloth, 0.22f));
                a.Part(q => Sdf.Circle(q, new Vector2(128, 48), 5f), cloth, 2.4f);
                var badge = new Vector2(128, 74);
                // A rim of 0 skips the ink pass, leaving the badge without an outline.
                a.Part(q => Sdf.Circle(q, badge, 11f), Color.White, 0f);
                var star = Sdf.StarOutline(badge, 8f, 3.6f, 5);
                a.Flat(q => Sdf.Polygon(q, star), PaintMoves.Gold);
                a.Part(Brim, PaintMoves.Vertical(PaintMoves.Darken(cloth, 0.1f), PaintMoves.Darken(cloth, 0.3f), 92, 112));
                break;
            }
        }
    }

    /// <summary>
    /// Blends three shapes: an ellipse around the head, a triangle grown by 6 for the peak, and a
    /// wide box for the drape. The second blend is broader, 18 against 12, so the neck flows gently
    /// into the shoulders while the peak keeps more of its point.
    /// </summary>
    static float HoodOuter(Vector2 q)
    {
        // Round over the head with a soft peak on top, widening to the shoulders.
        Vector2[] peak = [new(100, 64), new(128, 30), new(156, 64)];
        float dome = SdfShapes.Ellipse(q, Head + new Vector2(0, 2), new Vector2(74, 76));
        float drape = Sdf.RoundedBox(q, new Vector2(128, 186), new Vector2(78, 40), 30f);
        return SdfShapes.Smooth(SdfShapes.Smooth(dome, Sdf.Polygon(q, peak) - 6f, 12f), drape, 18f);
    }

    /// <summary>
    /// Larger than the head, 59 by 64 against 52 by 56, and centred 12 pixels lower, so dark lining
    /// shows around the face.
    /// </summary>
    static float HoodOpening(Vector2 q) => SdfShapes.Ellipse(q, Head + new Vector2(0, 12), new Vector2(59, 64));
}

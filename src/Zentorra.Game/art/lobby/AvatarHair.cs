/*
 * Paints hair from signed distance shapes, negative inside: MathF.Min joins shapes, MathF.Max
 * keeps their overlap, and adding a constant shrinks one. Behind, OverShoulders and Front each
 * switch on look.Hair and paint only the styles with something in that layer, so Long appears in
 * all three while Crop needs Front alone. They must run in that order around the body and head,
 * because each fill covers what is already on the canvas. Cloud, Curls, Spikes and Tail depend
 * only on the sampled point, and every style with a front shape gets its hairline from Cap.
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art.Kit;
using Zentorra.Game.Art.Paint;

namespace Zentorra.Game.Art.Lobby;

/// <summary>An avatar's hair in three layers: behind the body, over the shoulders, and in front of the head.</summary>
internal static class AvatarHair
{
    static readonly Vector2 Head = AvatarPainter.Head;

    /// <summary>Hair that falls behind the shoulders: curly clouds, ponytails, buns.</summary>
    public static void Behind(AvatarPainter a, AvatarLook look)
    {
        var hair = look.HairColour;
        var fill = AvatarPainter.Gradient(hair, 40, 200);
        switch (look.Hair)
        {
            case HairStyle.Long:
            {
                // The back of the hair, seen behind the neck.
                static float Back(Vector2 q) => MathF.Max(Sdf.RoundedBox(q, new Vector2(128, 140), new Vector2(64, 70), 44f), q.Y - 206f);
                // The box reaches y 210, so the cut at 206 trims its lowest 4 pixels into a flat
                // hem. The single dark tone makes it recede behind the lighter locks that
                // OverShoulders adds.
                a.Part(Back, PaintMoves.Darken(hair, 0.3f));
                break;
            }
            case HairStyle.Curly:
                a.Part(Cloud, fill);
                a.Shade(Cloud, PaintMoves.Darken(hair, 0.2f).WithAlpha(0.7f), 8f);
                a.Shine(Cloud, 6f, 0.2f);
                break;
            case HairStyle.Ponytail:
                a.Part(Tail, fill);
                a.Shade(Tail, PaintMoves.Darken(hair, 0.2f).WithAlpha(0.7f), 6f);
                // Adding 3 to Tail shrinks it by 3 pixels, which keeps this dark band clear of the
                // inked edge.
                a.Flat(q => MathF.Max(Tail(q) + 3f, SdfShapes.Arc(q, new Vector2(150, 150), 44f, -0.9f, 0.5f, 1.6f)), PaintMoves.Darken(hair, 0.25f));
                a.Shine(Tail, 5f, 0.22f);
                break;
            // With any hat on, the guard fails and neither bun nor arrow is painted, though Front
            // still draws this style's cap.
            case HairStyle.Bun when look.Hat == Headwear.None:
            {
                // A little arrow pinned through the bun.
                var from = new Vector2(92, 44);
                var to = new Vector2(166, 66);
                // The shaft goes down before the bun so that the bun hides its middle and the
                // arrow seems to pass through. The point and feathers lie outside the bun's
                // 24-pixel radius, so they can follow later.
                a.Part(q => Sdf.Capsule(q, from, to, 2.4f), Palette.ArrowShaft, 2.2f);
                var bun = new Vector2(128, 52);
                a.Part(q => Sdf.Circle(q, bun, 24f), fill);
                a.Shade(q => Sdf.Circle(q, bun, 24f), PaintMoves.Darken(hair, 0.2f).WithAlpha(0.7f), 6f);
                a.Flat(q => SdfShapes.Arc(q, bun, 14f, MathF.PI * 1.1f, MathF.PI * 1.55f, 2.2f), Color.White.WithAlpha(0.3f));
                // A unit vector along the shaft and its perpendicular let the point and feathers
                // be laid out in pixels along and across the arrow, so they follow if either end
                // moves.
                var dir = Vector2.Normalize(to - from);
                var side = new Vector2(-dir.Y, dir.X);
                Vector2[] tip = [to + dir * 12f, to + side * 5f, to - side * 5f];
                a.Part(q => Sdf.Polygon(q, tip), Palette.ArrowPoint, 2.2f);
                Vector2[] vane = [from + dir * 12f, from + dir * 2f + side * 6f, from - dir * 6f + side * 6f, from];
                Vector2[] vane2 = [from + dir * 12f, from + dir * 2f - side * 6f, from - dir * 6f - side * 6f, from];
                a.Part(q => MathF.Min(Sdf.Polygon(q, vane), Sdf.Polygon(q, vane2)), Palette.ArrowFletch, 2.2f);
                break;
            }
        }
    }

    /// <summary>Long hair, bobs and braids, which lie over the shoulders but behind the head.</summary>
    public static void OverShoulders(AvatarPainter a, AvatarLook look)
    {
        var hair = look.HairColour;
        var fill = AvatarPainter.Gradient(hair, 60, 236);
        var shade = PaintMoves.Darken(hair, 0.2f).WithAlpha(0.7f);
        switch (look.Hair)
        {
            case HairStyle.Long:
            {
                // Two locks falling over the front of the shoulders.
                static float Locks(Vector2 q) => MathF.Min(Sdf.Capsule(q, new Vector2(84, 104), new Vector2(82, 206), 18f),
                    Sdf.Capsule(q, new Vector2(172, 104), new Vector2(174, 206), 18f));
                a.Part(Locks, fill);
                a.Shade(Locks, shade, 7f);
                foreach (float x in new[] { 80f, 176f })
                    a.Flat(q => Sdf.Capsule(q, new Vector2(x, 150), new Vector2(x, 212), 1.8f), PaintMoves.Darken(hair, 0.25f).WithAlpha(0.6f));
                break;
            }
            case HairStyle.Bob:
            {
                // The cut at y 178 takes 6 pixels off the box for a blunt hem. Its width, x 60 to
                // 196, exceeds the skull's 76 to 180, so hair still shows on both sides once the
                // head is painted over it.
                static float Bob(Vector2 q) => MathF.Max(Sdf.RoundedBox(q, new Vector2(128, 124), new Vector2(68, 60), 40f), q.Y - 178f);
                a.Part(Bob, fill);
                a.Shade(Bob, shade, 7f);
                break;
            }
            case HairStyle.Braids:
                foreach (float side in new[] { -1f, 1f })
                {
                    for (int i = 0; i < 5; i++)
                    {
                        // Beads step down 18 pixels while drifting inwards and shrinking: the
                        // first is 58 from the centre line at y 140 with radius 12.5, the fifth 52
                        // away at y 212 with radius 9.3. Each is painted over the one above, which
                        // gives the plaited look.
                        var c = new Vector2(128 + side * (58 - i * 1.5f), 140 + i * 18);
                        float r = 12.5f - i * 0.8f;
                        a.Part(q => SdfShapes.Ellipse(q, c, new Vector2(r, r * 0.85f)), fill, 2.8f);
                        a.Shine(q => SdfShapes.Ellipse(q, c, new Vector2(r, r * 0.85f)), 4f, 0.22f);
                    }
                    // The offset of 52 matches the fifth bead, so changing the bead count or drift
                    // means moving the tie as well. The tuft is built from the tie and follows it.
                    var tie = new Vector2(128 + side * 52, 226);
                    a.Part(q => Sdf.RoundedBox(q, tie, new Vector2(8, 4), 3f), look.Shirt, 2.4f);
                    Vector2[] tuft = [tie + new Vector2(-7, 3), tie + new Vector2(7, 3), tie + new Vector2(0, 20)];
                    a.Part(q => Sdf.Polygon(q, tuft) - 3f, fill, 2.6f);
                }
                break;
        }
    }

    /// <summary>The hair over the top of the head, shaped by where the face shows through.</summary>
    public static void Front(AvatarPainter a, AvatarLook look)
    {
        var hair = look.HairColour;
        // Each style passes Cap a different face window, and the window's top edge sets the
        // hairline. For Crop the circle's top is 152 - 68 = y 84 and the grown skull's is 114 - 61
        // = y 53, leaving 31 pixels of hair at the middle. Two overlapping circles leave a small
        // point between them for Long and Braids, and the box gives Bob a straight fringe. A style
        // not named here yields null and is painted as bald.
        Func<Vector2, float>? top = look.Hair switch
        {
            HairStyle.Crop => q => Cap(q, Sdf.Circle(q, new Vector2(128, 152), 68f)),
            HairStyle.Swept => q => MathF.Min(Cap(q, Sdf.Circle(q, new Vector2(142, 158), 72f)),
                MathF.Max(AvatarPainter.Skull(q, 4f), SdfShapes.Ellipse(SdfShapes.Turn(q, new Vector2(104, 84), 0.45f), new Vector2(104, 84), new Vector2(30, 12)))),
            HairStyle.Spiky => Spikes,
            HairStyle.Long or HairStyle.Braids => q => Cap(q, MathF.Min(Sdf.Circle(q, new Vector2(112, 154), 66f), Sdf.Circle(q, new Vector2(144, 154), 66f))),
            HairStyle.Ponytail or HairStyle.Bun => q => Cap(q, Sdf.Circle(q, new Vector2(128, 160), 78f)),
            HairStyle.Curly => Curls,
            HairStyle.Bob => q => Cap(q, Sdf.RoundedBox(q, new Vector2(128, 152), new Vector2(50, 60), 26f)),
            _ => null,
        };
        if (top is null)
        {
            // Bald: a shine on the crown and, with a beard, tufts over the ears.
            a.Flat(q => SdfShapes.Ellipse(SdfShapes.Turn(q, new Vector2(108, 76), -0.5f), new Vector2(108, 76), new Vector2(14, 7)), Color.White.WithAlpha(0.35f));
            if (look.Beard)
            {
                var fill0 = AvatarPainter.Gradient(hair, 90, 130);
                a.Part(q => MathF.Min(SdfShapes.Ellipse(q, new Vector2(78, 106), new Vector2(9, 16)), SdfShapes.Ellipse(q, new Vector2(178, 106), new Vector2(9, 16))), fill0);
            }
            // The fills below call top, which is null on this path.
            return;
        }
        a.Part(top, AvatarPainter.Gradient(hair, 50, 130));
        a.Shade(top, PaintMoves.Darken(hair, 0.22f).WithAlpha(0.7f), 6f);
        // A glossy streak across the crown.
        a.Flat(q => MathF.Max(top(q) + 2f, SdfShapes.Arc(q, Head + new Vector2(2, 4), 46f, MathF.PI * 1.18f, MathF.PI * 1.42f, 3.5f)), Color.White.WithAlpha(0.35f));
    }

    /// <summary>The head's top grown a little, less the window the face shows through.</summary>
    static float Cap(Vector2 q, float window) => SdfShapes.Cut(AvatarPainter.Skull(q, 5f), window);

    /// <summary>
    /// Joins an ellipse around the head with eleven circles of radius 20 along its edge. Their
    /// angles run from 0.9 to 2.1 pi; with y growing downwards that goes from just below the left
    /// side, over the top at 1.5 pi, to just below the right. The final cut ends the cloud at y
    /// 164.
    /// </summary>
    static float Cloud(Vector2 q)
    {
        float d = SdfShapes.Ellipse(q, Head + new Vector2(0, -4), new Vector2(66, 64));
        for (int i = 0; i < 11; i++)
        {
            float ang = MathF.PI * (0.9f + 1.2f * i / 10f);
            var c = Head + new Vector2(MathF.Cos(ang) * 62f, MathF.Sin(ang) * 60f - 4f);
            d = MathF.Min(d, Sdf.Circle(q, c, 20f));
        }
        return MathF.Max(d, q.Y - 164f);
    }

    static float Curls(Vector2 q)
    {
        float d = Cap(q, Sdf.Circle(q, new Vector2(128, 162), 76f));
        for (int i = 0; i < 6; i++)
        {
            // The centres are 16 apart with radius 11, so neighbours overlap into an unbroken
            // scalloped fringe. The outer curls hang lower: y is 92.75 at i = 0 and 85.75 at i =
            // 2.
            var c = new Vector2(88 + i * 16, 84 + MathF.Abs(i - 2.5f) * 3.5f);
            d = MathF.Min(d, Sdf.Circle(q, c, 11f));
        }
        return d;
    }

    static float Spikes(Vector2 q)
    {
        var cap = Cap(q, Sdf.Circle(q, new Vector2(128, 154), 68f));
        // Far from the head, a circle of radius 90 stands in for the polygon and saves measuring
        // its edges. The tallest spike reaches 84 pixels from Head plus 3 of rounding, so it fits
        // inside; longer spikes would need both limits raised.
        if (Vector2.Distance(q, Head) > 100f) return MathF.Min(cap, Vector2.Distance(q, Head) - 90f);
        return MathF.Min(cap, Sdf.Polygon(q, SpikeOutline) - 3f);
    }

    /// <summary>
    /// Static fields initialise in textual order and BuildSpikes reads Head, so this must stay
    /// below Head's declaration.
    /// </summary>
    static readonly Vector2[] SpikeOutline = BuildSpikes();

    static Vector2[] BuildSpikes()
    {
        const int spikes = 7;
        var pts = new List<Vector2> { Head + new Vector2(-50, -6) };
        for (int i = 0; i <= spikes * 2; i++)
        {
            float t = (float)i / (spikes * 2);
            float ang = MathF.PI * (1.08f + 0.84f * t);
            // Odd steps are the seven tips and even steps the eight valleys between and beside
            // them. At radius 56 the valleys fall inside the skull that Cap grows by 5, so no gap
            // opens between spikes and scalp.
            float r = i % 2 == 1 ? 80f : 56f;
            pts.Add(Head + new Vector2(MathF.Cos(ang) * r * 0.95f, MathF.Sin(ang) * r - 4f));
        }
        pts.Add(Head + new Vector2(50, -6));
        return pts.ToArray();
    }

    /// <summary>
    /// Blends six circles along a curve, from radius 17 at (170, 80) to radius 8 near (194, 190).
    /// The smoothing width of 8 melts them into one outline instead of a string of beads.
    /// </summary>
    static float Tail(Vector2 q)
    {
        // A teardrop swinging down past the right shoulder.
        float d = float.MaxValue;
        for (int i = 0; i < 6; i++)
        {
            float t = i / 5f;
            var c = new Vector2(170 + 24 * MathF.Sin(t * 1.7f), 80 + t * 110);
            d = SdfShapes.Smooth(d, Sdf.Circle(q, c, 17f - t * 9f), 8f);
        }
        return d;
    }
}

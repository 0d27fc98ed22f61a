/*
 * Paints the features of an avatar's face onto a head that is already on the canvas. Paint runs
 * first and layers blush, freckles, eyes, brows, nose, beard and mouth in that order; Glasses is a
 * separate step so that the caller can put hair and hat in between. The look's expression selects
 * the eyes, brows and mouth, and the eye positions are shared by eyes, brows and lenses. Shapes
 * are distance functions, negative inside, and y grows downwards.
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art.Paint;

namespace Zentorra.Game.Art.Lobby;

/// <summary>Eyes, brows, nose, mouth, cheeks, beard and glasses of an avatar.</summary>
internal static class AvatarFace
{
    static readonly Color Pupil = Color.Hex("#2A2238");
    static readonly Color Lips = Color.Hex("#7A2E35");
    /// <summary>
    /// Left and right as seen in the picture, each 21 units from the middle line at x = 128. The
    /// nose, mouth and beard use fixed coordinates and do not follow if these move.
    /// </summary>
    static readonly Vector2 LeftEye = new(107, 122), RightEye = new(149, 122);

    public static void Paint(AvatarPainter a, AvatarLook look)
    {
        var skin = look.Skin;
        var dark = PaintMoves.Darken(skin, 0.3f);
        // Blush first, so everything else sits on it.
        var blush = Color.Hex("#FF7A8A").WithAlpha(0.38f);
        a.Flat(q => MathF.Min(SdfShapes.Ellipse(q, new Vector2(97, 143), new Vector2(11, 7)), SdfShapes.Ellipse(q, new Vector2(159, 143), new Vector2(11, 7))), blush, 5f);
        if (look.Freckles)
        {
            foreach (var side in new[] { -1f, 1f })
                for (int i = 0; i < 4; i++)
                {
                    // Zigzags four dots over each cheek: on the right side i = 0 to 3 gives (154,
                    // 136), (162, 138), (158, 141) and (166, 143), and side = -1 mirrors them. The
                    // integer division i / 2 starts the second row.
                    var at = new Vector2(128 + side * (26 + (i % 2) * 6 + i * 2), 136 + (i / 2) * 5 + (i % 2) * 2);
                    a.Flat(q => Sdf.Circle(q, at, 1.5f), dark.WithAlpha(0.55f));
                }
        }
        Eyes(a, look);
        Brows(a, look);
        var nose = new Vector2(128, 136);
        a.Flat(q => SdfShapes.Ellipse(q, nose, new Vector2(5.5f, 4f)), dark.WithAlpha(0.35f));
        a.Flat(q => Sdf.Circle(q, nose + new Vector2(-1.5f, -1.5f), 1.6f), Color.White.WithAlpha(0.35f));
        // The beard must precede the mouth, which is painted into the gap the beard leaves.
        if (look.Beard) Beard(a, look);
        Mouth(a, look);
    }

    static void Eyes(AvatarPainter a, AvatarLook look)
    {
        // Joy closes both eyes and Wink the right one; other expressions leave both open.
        bool happy = look.Face == Expression.Joy;
        bool wink = look.Face == Expression.Wink;
        if (happy || wink)
        {
            // Closed, smiling eyes: little arches.
            var closed = happy ? new[] { LeftEye, RightEye } : new[] { RightEye };
            foreach (var e in closed)
                a.Flat(q => SdfShapes.Arc(q, e + new Vector2(0, 3), 7.5f, MathF.PI * 1.12f, MathF.PI * 1.88f, 2.6f), Pupil);
        }
        foreach (var e in new[] { LeftEye, RightEye })
        {
            if (happy || (wink && e == RightEye)) continue;
            a.Flat(q => SdfShapes.Ellipse(q, e, new Vector2(6.5f, 8.5f)), Pupil);
            // The glints have the same offsets in both eyes, not mirrored, so the light seems to
            // come from one side.
            a.Flat(q => Sdf.Circle(q, e + new Vector2(2f, -3f), 2.6f), Color.White);
            a.Flat(q => Sdf.Circle(q, e + new Vector2(-2.2f, 3.2f), 1.2f), Color.White.WithAlpha(0.7f));
        }
    }

    static void Brows(AvatarPainter a, AvatarLook look)
    {
        // A bald head without a beard shows no hair to match, so its brows are darkened skin; with
        // a beard they follow the hair colour.
        var colour = look.Hair == HairStyle.Bald && !look.Beard ? PaintMoves.Darken(look.Skin, 0.45f) : PaintMoves.Darken(look.HairColour, 0.1f);
        bool raised = look.Face == Expression.Smirk;
        foreach (var e in new[] { LeftEye, RightEye })
        {
            // A smirk raises the left brow by 4, which moves the top of its arc from y = 108 to
            // 104.
            float lift = raised && e == LeftEye ? 4f : 0f;
            var c = e + new Vector2(0, 3f - lift);
            a.Flat(q => SdfShapes.Arc(q, c, 17f, MathF.PI * 1.3f, MathF.PI * 1.7f, 2.8f), colour);
        }
    }

    static void Mouth(AvatarPainter a, AvatarLook look)
    {
        // Smile and Wink have no case of their own and share the default curve.
        switch (look.Face)
        {
            case Expression.Grin:
            case Expression.Joy:
            {
                var c = new Vector2(128, 146);
                // Max with c.Y - q.Y keeps the half of the ellipse below y = 146, giving a flat
                // upper lip and an open mouth down to 160.
                float Open(Vector2 q) => MathF.Max(SdfShapes.Ellipse(q, c, new Vector2(15, 14)), c.Y - q.Y);
                a.Part(Open, Lips, 2.4f);
                // The tongue is a circle whose top is at y = 153, clipped to the open mouth.
                a.Flat(q => MathF.Max(Open(q), Sdf.Circle(q, c + new Vector2(0, 16), 9f)), Color.Hex("#FF8A8A"));
                // The teeth fill the mouth from its flat top at 146 down to 150.5.
                a.Flat(q => MathF.Max(Open(q), q.Y - c.Y - 4.5f), Color.White);
                break;
            }
            case Expression.Smirk:
                // Centred 6 units right of the middle and ending at uneven angles, so the curve
                // sits lopsided.
                a.Flat(q => SdfShapes.Arc(q, new Vector2(134, 136), 14f, MathF.PI * 0.2f, MathF.PI * 0.75f, 2.7f), Lips);
                break;
            default:
                a.Flat(q => SdfShapes.Arc(q, new Vector2(128, 136), 15f, MathF.PI * 0.22f, MathF.PI * 0.78f, 2.8f), Lips);
                break;
        }
    }

    /// <summary>A full beard round the jaw with a moustache, leaving the mouth clear.</summary>
    static void Beard(AvatarPainter a, AvatarLook look)
    {
        // Very dark hair gets a touch lighter in the beard, or the jaw turns into one dark blot.
        var hair = look.HairColour.r + look.HairColour.g + look.HairColour.b < 0.6f ? PaintMoves.Lighten(look.HairColour, 0.16f) : look.HairColour;
        // The beard's upper edge is at y = 150 in the middle and climbs 0.32 per unit sideways, so
        // 40 units out it is at about 137. A chin ellipse is joined on, and Cut then takes the
        // mouth area out of both.
        float Jaw(Vector2 q) => SdfShapes.Cut(MathF.Min(MathF.Max(AvatarPainter.Skull(q, 4f), 150f - MathF.Abs(q.X - 128f) * 0.32f - q.Y),
                SdfShapes.Ellipse(q, new Vector2(128, 168), new Vector2(30, 15))),
            SdfShapes.Ellipse(q, new Vector2(128, 149), new Vector2(18, 10)));
        a.Part(Jaw, AvatarPainter.Gradient(hair, 125, 176));
        a.Shine(Jaw, 5f, 0.18f);
        var left = new Vector2(118, 140);
        var right = new Vector2(138, 140);
        // Two ellipses tilted by opposite angles, overlapping at the middle line, make the
        // moustache.
        float Tache(Vector2 q) => MathF.Min(SdfShapes.Ellipse(SdfShapes.Turn(q, left, -0.25f), left, new Vector2(12, 6)),
            SdfShapes.Ellipse(SdfShapes.Turn(q, right, 0.25f), right, new Vector2(12, 6)));
        a.Part(Tache, PaintMoves.Lighten(hair, 0.08f), 2.4f);
    }

    /// <summary>Round glasses with a bridge and a hint of glass.</summary>
    public static void Glasses(AvatarPainter a, AvatarLook look)
    {
        var frame = look.Hair == HairStyle.Bald ? Color.Hex("#8A5A36") : Color.Hex("#2B2B3A");
        // Radius 15 on eyes 42 apart leaves a gap of 12, which the bridge arc spans.
        float Lenses(Vector2 q) => MathF.Min(Sdf.Circle(q, LeftEye, 15f), Sdf.Circle(q, RightEye, 15f));
        a.Flat(Lenses, Color.White.WithAlpha(0.22f));
        a.Flat(q => MathF.Max(Lenses(q), q.Y - 116f), Color.White.WithAlpha(0.12f));
        // Abs turns the filled lenses into rings reaching 2.8 either side of their edge. The arms
        // start at the lenses but end at fixed points, x = 76 and 180.
        a.Flat(q => MathF.Min(MathF.Abs(Lenses(q)) - 2.8f,
            MathF.Min(SdfShapes.Arc(q, new Vector2(128, 124), 8f, MathF.PI * 1.2f, MathF.PI * 1.8f, 2.4f),
            MathF.Min(Sdf.Capsule(q, LeftEye - new Vector2(15, 2), new Vector2(76, 112), 2.4f), Sdf.Capsule(q, RightEye + new Vector2(15, -2), new Vector2(180, 112), 2.4f)))), frame);
    }
}

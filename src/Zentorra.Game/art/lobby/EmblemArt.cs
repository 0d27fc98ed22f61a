/*
 * Paints the badge, and its bow, arrow and twinkles for reuse, onto a painter the caller owns.
 * Shapes are distance functions, negative inside: subtracting a number grows a shape, Min joins
 * two and Max keeps their overlap. Paint lays the discs down from the outside in, then calls Rays,
 * BowAndArrow and Sparkle on top, so the order of the calls decides what covers what. Sizes are
 * mostly fractions of the radius passed in, which lets one drawing serve many sizes.
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art.Paint;

namespace Zentorra.Game.Art.Lobby;

/// <summary>The game's badge: a gold-rimmed blue disc with a drawn bow and a red-fletched arrow, at any size.</summary>
internal static class EmblemArt
{
    /// <summary>Paints the badge centred on <paramref name="c"/> with rim radius <paramref name="r"/>.</summary>
    public static void Paint(PixelPainter p, Vector2 c, float r)
    {
        // The widest outline ends at 1.055 r, so a half-size of 1.12 r leaves room for it.
        var area = SdfShapes.Around(c, r * 1.12f, r * 1.12f, 8f + r * 0.08f);
        float Disc(Vector2 q) => Sdf.Circle(q, c, r);
        p.Shadow(Disc, new Vector2(0, r * 0.06f), r * 0.1f, PaintMoves.Ink.WithAlpha(0.35f));
        p.Fill(q => Disc(q) - r * 0.055f, PaintMoves.Ink, area);
        p.Fill(Disc, PaintMoves.Vertical(PaintMoves.GoldLight, PaintMoves.GoldDeep, c.Y - r, c.Y + r), 1f, area);
        // Bevel: a bright lip on top of the rim and a darker one under it.
        p.Shade(q => Sdf.Circle(q, c, r * 0.93f), new Vector2(0, r * 0.05f), Color.White.WithAlpha(0.45f), area);
        // This dark groove reaches 0.855 r and the blue disc painted next covers it up to 0.82 r,
        // so the gold left showing runs from 0.855 r to r.
        p.Fill(q => Sdf.Circle(q, c, r * 0.82f) - r * 0.035f, PaintMoves.GoldDark, area);
        p.Fill(q => Sdf.Circle(q, c, r * 0.82f), PaintMoves.Vertical(Color.Hex("#3569D8"), PaintMoves.NavyDeep, c.Y - r * 0.8f, c.Y + r * 0.8f), 1f, area);
        Rays(p, c, r * 0.8f, area);
        p.Fill(q => Sdf.Circle(q, c, r * 0.5f), Color.White.WithAlpha(0.08f), area);
        // At 0.8 r the arrow's point lands 0.92 * 0.8 = 0.736 r from the centre, inside the blue
        // disc's 0.82 r.
        BowAndArrow(p, c, r * 0.8f);
        Sparkle(p, c + new Vector2(0.3f, -0.58f) * r, r * 0.09f);
        Sparkle(p, c + new Vector2(0.52f, 0.38f) * r, r * 0.06f);
        Sparkle(p, c + new Vector2(-0.5f, 0.3f) * r, r * 0.05f);
    }

    /// <summary>Soft wedges of light fanning out from the middle of the disc.</summary>
    static void Rays(PixelPainter p, Vector2 c, float radius, (int, int, int, int) area)
    {
        const int count = 10;
        for (int i = 0; i < count; i++)
        {
            float a0 = MathF.Tau * i / count, a1 = a0 + MathF.Tau / count * 0.45f;
            // The outer corners lie at 1.2 radii so that the wedge's straight far edge stays
            // outside the circle it is clipped to; with corners at exactly one radius, that edge
            // would cut the ray off flat.
            Vector2[] wedge = [c, c + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * radius * 1.2f, c + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * radius * 1.2f];
            p.Fill(q => MathF.Max(Sdf.Polygon(q, wedge), Sdf.Circle(q, c, radius)), Color.White.WithAlpha(0.06f), area);
        }
    }

    /// <summary>A recurve bow at full draw with the arrow nocked, aimed up and to the right, filling a circle of radius <paramref name="s"/>.</summary>
    public static void BowAndArrow(PixelPainter p, Vector2 c, float s)
    {
        var d = Vector2.Normalize(new Vector2(1f, -1f));
        // Y grows downwards, so d points up and right and side, a quarter turn from it, points
        // down and right. Positions below are steps along these two axes, so the aim can change
        // through d alone.
        var side = new Vector2(-d.Y, d.X);
        // The outline stops shrinking at 2 pixels, which happens once s falls below 50.
        float limb = s * 0.075f, rim = MathF.Max(2f, s * 0.04f);
        // Bow: limbs thick at the grip and thin at the tips, which curl forward like a recurve's.
        var o = c - d * s * 0.36f;
        // The arc's centre sits 0.36 s behind c, which puts the grip 0.8 - 0.36 = 0.44 s ahead of
        // it. Spread is in radians to either side of the aim.
        float rho = s * 0.8f, spread = 1.0f;
        float aim = MathF.Atan2(d.Y, d.X);
        var radA = new Vector2(MathF.Cos(aim - spread), MathF.Sin(aim - spread));
        var radB = new Vector2(MathF.Cos(aim + spread), MathF.Sin(aim + spread));
        var tipA = o + radA * rho;
        var tipB = o + radB * rho;
        // Each curl carries on along the arc's tangent, away from the grip, with d mixed in to
        // bend it forward. The tangents have opposite signs because the two limbs leave the grip
        // in opposite directions.
        var curlA = tipA + Vector2.Normalize(new Vector2(radA.Y, -radA.X) * 0.6f + d) * s * 0.15f;
        var curlB = tipB + Vector2.Normalize(new Vector2(-radB.Y, radB.X) * 0.6f + d) * s * 0.15f;
        var nock = c - d * s * 0.5f;
        var grip = o + d * rho;
        float Bow(Vector2 q) => MathF.Min(TaperedArc(q, o, rho, aim - spread, aim + spread, limb, limb * 0.5f),
            MathF.Min(Sdf.Capsule(q, tipA, curlA, limb * 0.42f), Sdf.Capsule(q, tipB, curlB, limb * 0.42f)));
        float String(Vector2 q) => MathF.Min(Sdf.Capsule(q, curlA, nock, s * 0.016f), Sdf.Capsule(q, curlB, nock, s * 0.016f));
        var tail = nock - d * s * 0.03f;
        var tip = c + d * s * 0.92f;
        var headBase = tip - d * s * 0.24f;
        // The third corner is pushed 0.05 s towards the point, which notches the back of the head.
        Vector2[] head = [tip, headBase + side * s * 0.12f, headBase + d * s * 0.05f, headBase - side * s * 0.12f];
        Vector2 V(float along, float across) => tail + d * s * along + side * s * across;
        Vector2[] vaneA = [V(0.05f, 0.02f), V(0.3f, 0.02f), V(0.14f, 0.15f), V(-0.02f, 0.15f)];
        Vector2[] vaneB = [V(0.05f, -0.02f), V(0.3f, -0.02f), V(0.14f, -0.15f), V(-0.02f, -0.15f)];
        float Shaft(Vector2 q) => Sdf.Capsule(q, tail, headBase, s * 0.032f);
        float Head(Vector2 q) => Sdf.Polygon(q, head) - s * 0.012f;
        float VaneA(Vector2 q) => Sdf.Polygon(q, vaneA) - s * 0.015f;
        float VaneB(Vector2 q) => Sdf.Polygon(q, vaneB) - s * 0.015f;
        var area = SdfShapes.Around(c, s * 1.05f, s * 1.05f);

        // From here each part gets a grown ink copy first and its colour second, so only the rim
        // of the ink stays visible. String, bow and arrow follow in that order, which puts the
        // arrow in front.
        p.Fill(q => String(q) - rim * 0.7f, PaintMoves.Ink, area);
        p.Fill(String, Color.Hex("#F5EFD9"), area);
        p.Outlined(Bow, PaintMoves.Vertical(PaintMoves.GoldLight, PaintMoves.GoldDeep, c.Y - s, c.Y + s), rim, area);
        p.Shade(Bow, -side * limb * 0.7f, PaintMoves.GoldDark.WithAlpha(0.4f), area);
        // Grip wrap where the hand would hold the bow.
        p.Fill(q => MathF.Max(Bow(q), Sdf.Circle(q, grip, s * 0.12f)), Color.Hex("#C0392B"), area);
        // Taking the absolute distance to the grip circle leaves a thin ring, and clipping it to
        // the bow leaves a gold band at each end of the wrap.
        p.Fill(q => MathF.Max(Bow(q), MathF.Abs(Sdf.Circle(q, grip, s * 0.12f)) - s * 0.015f), PaintMoves.GoldDark, area);
        p.Fill(q => MathF.Min(Shaft(q), Head(q)) - rim, PaintMoves.Ink, area);
        p.Fill(Shaft, PaintMoves.Vertical(Color.White, Color.Hex("#E8D9B0"), tip.Y, tail.Y), 1f, area);
        p.Fill(Head, PaintMoves.Vertical(Color.White, Color.Hex("#AEBBD0"), tip.Y, headBase.Y + s * 0.1f), 1f, area);
        p.Fill(q => VaneB(q) - rim, PaintMoves.Ink, area);
        p.Fill(VaneB, Color.Hex("#D9342B"), area);
        p.Fill(q => VaneA(q) - rim, PaintMoves.Ink, area);
        p.Fill(VaneA, Color.Hex("#FF6B4A"), area);
        p.Fill(q => Sdf.Capsule(q, tail - d * s * 0.02f, tail + d * s * 0.04f, s * 0.04f), PaintMoves.Ink, area);
    }

    /// <summary>An arc stroke whose half-width shrinks from <paramref name="middle"/> at its centre to <paramref name="ends"/> at its ends.</summary>
    static float TaperedArc(Vector2 p, Vector2 centre, float radius, float from, float to, float middle, float ends)
    {
        // Needs from to be less than to, because the taper divides by half their difference.
        var d = p - centre;
        float mid = (from + to) * 0.5f, span = (to - from) * 0.5f;
        float rel = MathF.Atan2(d.Y, d.X) - mid;
        // Brings the angle back to within half a turn of the middle, for arcs that cross the jump
        // in Atan2 at pi. With an arc from 3.0 to 3.4, a point at angle -3.1 gives -6.3, which
        // becomes about -0.02 and counts as inside.
        rel -= MathF.Tau * MathF.Round(rel / MathF.Tau);
        if (MathF.Abs(rel) <= span) return MathF.Abs(d.Length() - radius) - (middle + (ends - middle) * MathF.Abs(rel) / span);
        var a = centre + new Vector2(MathF.Cos(from), MathF.Sin(from)) * radius;
        var b = centre + new Vector2(MathF.Cos(to), MathF.Sin(to)) * radius;
        // Beyond the arc's angles the nearer end acts as a round cap; its radius equals the
        // taper's final half-width, so the outline has no step there.
        return MathF.Min(Vector2.Distance(p, a), Vector2.Distance(p, b)) - ends;
    }

    /// <summary>A four-pointed twinkle.</summary>
    public static void Sparkle(PixelPainter p, Vector2 c, float size, Color? color = null)
    {
        var star = Sdf.StarOutline(c, size, size * 0.22f, 4);
        var area = SdfShapes.Around(c, size, size, 3f);
        p.Fill(q => Sdf.Polygon(q, star), color ?? Color.White.WithAlpha(0.9f), area);
    }
}

using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art.Kit;
using Zentorra.Game.Art.Paint;

namespace Zentorra.Game.Art;

/// <summary>
/// Interface and effect pictures drawn by code, sized for a 1080-wide screen. Pictures meant to be tinted
/// (pill, touch ring, glow, spark, dot, confetti) are white; the others carry their own colours.
/// "ui/miss" draws its letters itself. "ui/panel" is 192 square with 64-pixel borders for nine-slicing.
/// </summary>
public static class HudArt
{
    public const string WindArrow = "ui/wind_arrow";
    public const string WindWheel = "ui/wind_wheel";
    public const string Panel = "ui/panel";
    public const string Pill = "ui/pill";
    public const string Star = "ui/star";
    public const string StarEmpty = "ui/star_empty";
    public const string TouchRing = "ui/touch_ring";
    public const string Hand = "ui/hand";
    public const string Glow = "ui/glow";
    public const string Miss = "ui/miss";
    public const string ArrowIcon = "ui/arrow_icon";
    public const string TargetIcon = "ui/target_icon";
    public const string Spark = "fx/spark";
    public const string Dot = "fx/dot";
    public const string Confetti = "fx/confetti";
    public const string TopShade = "ui/top_shade";

    /// <summary>Width of each nine-slice border of <see cref="Panel"/>, in pixels.</summary>
    public const int PanelBorder = 64;

    static readonly (string name, Func<Picture> draw)[] All =
    [
        (WindArrow, DrawWindArrow), (WindWheel, DrawWindWheel), (Panel, DrawPanel), (Pill, DrawPill),
        (Star, () => DrawStar(filled: true)), (StarEmpty, () => DrawStar(filled: false)), (TouchRing, DrawTouchRing),
        (Hand, DrawHand), (Glow, DrawGlow), (Miss, DrawMiss), (ArrowIcon, DrawArrowIcon), (TargetIcon, DrawTargetIcon),
        (Spark, DrawSpark), (Dot, DrawDot), (Confetti, DrawConfetti), (TopShade, DrawTopShade),
    ];

    public static IEnumerable<string> Names => All.Select(a => a.name);

    /// <summary>Registers every picture as a generator, so each is drawn the first time something shows it.</summary>
    public static void Register(PictureLibrary pictures)
    {
        foreach (var (name, draw) in All) pictures.RegisterGenerator(name, draw);
    }

    static readonly Color Outline = Palette.UiOutline;

    /// <summary>
    /// A shade that is darkest at the top edge and fades to nothing: the play screen's labels read over any sky
    /// while the moon, roofs and flags beneath still show through.
    /// </summary>
    internal static Picture DrawTopShade()
    {
        var p = new Picture(4, 128);
        for (int y = 0; y < 128; y++)
        {
            float t = y / 127f;
            var c = Outline.WithAlpha(0.5f * (1f - t) * (1f - t));
            for (int x = 0; x < 4; x++) p.Set(x, y, c);
        }
        return p;
    }

    /// <summary>A bold white arrow pointing left, outlined dark, with a soft drop shadow.</summary>
    internal static Picture DrawWindArrow()
    {
        var p = new PixelPainter(256, 128);
        Vector2[] shape = [new(22, 64), new(108, 16), new(108, 44), new(230, 44), new(230, 84), new(108, 84), new(108, 112)];
        float Body(Vector2 q) => Sdf.Polygon(q, shape) - 4f;
        p.Shadow(Body, new Vector2(0, 5), 8f, Outline.WithAlpha(0.35f));
        p.Fill(q => Body(q) - 7f, Outline);
        p.Fill(Body, q => Color.Lerp(Color.White, Color.Hex("#DDE6F5"), (q.Y - 20f) / 90f));
        return p.Picture;
    }

    /// <summary>A compass dial: a dark glassy disc, a white rim and ticks every thirty degrees, longer at the quarters.</summary>
    internal static Picture DrawWindWheel()
    {
        var p = new PixelPainter(256, 256);
        var c = new Vector2(128, 128);
        p.Shadow(q => Sdf.Circle(q, c, 116f), new Vector2(0, 4), 8f, Outline.WithAlpha(0.3f));
        p.Fill(q => Sdf.Circle(q, c, 116f), q => Color.Lerp(Color.Hex("#2B3A66"), Color.Hex("#1A2445"), (q.Y - 12f) / 232f).WithAlpha(0.82f));
        p.Fill(q => MathF.Abs(Sdf.Circle(q, c, 111f)) - 4.5f, Color.White);
        p.Fill(q => MathF.Abs(Sdf.Circle(q, c, 70f)) - 1.5f, Color.White.WithAlpha(0.35f));
        for (int i = 0; i < 12; i++)
        {
            float a = MathF.Tau * i / 12f;
            var d = new Vector2(MathF.Sin(a), -MathF.Cos(a));
            bool major = i % 3 == 0;
            var from = c + d * (major ? 78f : 88f);
            var to = c + d * 100f;
            var area = ((int)MathF.Min(from.X, to.X) - 8, (int)MathF.Min(from.Y, to.Y) - 8, (int)MathF.Max(from.X, to.X) + 8, (int)MathF.Max(from.Y, to.Y) + 8);
            p.Fill(q => Sdf.Capsule(q, from, to, major ? 5f : 3f), major ? Color.White : Color.White.WithAlpha(0.8f), area);
        }
        // North gets a small accent wedge so the dial has a reading direction.
        Vector2[] wedge = [new(128, 20), new(138, 38), new(118, 38)];
        p.Fill(q => Sdf.Polygon(q, wedge) - 1f, Palette.UiAccent);
        p.Fill(q => Sdf.Circle(q, c, 7f), Color.White.WithAlpha(0.9f));
        return p.Picture;
    }

    /// <summary>A white rounded panel with a soft blue-grey border and shadow, uniform in the middle for nine-slicing.</summary>
    internal static Picture DrawPanel()
    {
        var p = new PixelPainter(192, 192);
        var c = new Vector2(96, 96);
        float Box(Vector2 q) => Sdf.RoundedBox(q, c, new Vector2(84, 84), 40f);
        p.Shadow(Box, new Vector2(0, 4), 10f, Outline.WithAlpha(0.28f));
        p.Fill(Box, Color.Hex("#D3DBEC"));
        p.Fill(q => Box(q) + 6f, Palette.UiPanel);
        return p.Picture;
    }

    /// <summary>A white pill button with a shaded lip underneath, ready to be tinted.</summary>
    internal static Picture DrawPill()
    {
        var p = new PixelPainter(256, 96);
        float Body(Vector2 q) => Sdf.RoundedBox(q, new Vector2(128, 46), new Vector2(120, 38), 38f);
        p.Shadow(Body, new Vector2(0, 6), 6f, Outline.WithAlpha(0.25f));
        p.Fill(q => Sdf.RoundedBox(q - new Vector2(0, 5), new Vector2(128, 46), new Vector2(120, 38), 38f), Color.Hex("#B9C0CF"));
        p.Fill(Body, q => Color.Lerp(Color.White, Color.Hex("#E9EDF5"), (q.Y - 8f) / 76f));
        // A gloss band across the top half.
        p.Fill(q => Sdf.RoundedBox(q, new Vector2(128, 26), new Vector2(100, 10), 10f), Color.White.WithAlpha(0.55f));
        return p.Picture;
    }

    /// <summary>A plump gold star with a rim and a highlight, or its empty grey twin.</summary>
    internal static Picture DrawStar(bool filled)
    {
        var p = new PixelPainter(128, 128);
        var outline = Sdf.StarOutline(new Vector2(64, 68), 56f, 25f, 5);
        float Body(Vector2 q) => Sdf.Polygon(q, outline) - 4f;
        if (filled)
        {
            p.Shadow(Body, new Vector2(0, 3), 6f, Outline.WithAlpha(0.3f));
            p.Fill(Body, Palette.UiStarEdge);
            p.Fill(q => Body(q) + 5f, q => Color.Lerp(Color.Hex("#FFE97A"), Palette.UiStar, (q.Y - 20f) / 90f));
            var shine = Sdf.StarOutline(new Vector2(58, 58), 26f, 11f, 5);
            p.Fill(q => Sdf.Polygon(q, shine) - 2f, Color.White.WithAlpha(0.35f));
        }
        else
        {
            p.Fill(Body, Color.Hex("#8A93A6").WithAlpha(0.9f));
            p.Fill(q => Body(q) + 5f, Palette.UiStarEmpty.WithAlpha(0.85f));
        }
        return p.Picture;
    }

    /// <summary>A white ring with a faint fill and a soft outer halo, for the touch marker.</summary>
    internal static Picture DrawTouchRing()
    {
        var p = new PixelPainter(192, 192);
        var c = new Vector2(96, 96);
        p.Fill(q => MathF.Abs(Sdf.Circle(q, c, 80f)) - 4f, Color.White.WithAlpha(0.35f), 10f);
        p.Fill(q => Sdf.Circle(q, c, 74f), Color.White.WithAlpha(0.12f));
        p.Fill(q => MathF.Abs(Sdf.Circle(q, c, 78f)) - 5f, Color.White);
        return p.Picture;
    }

    /// <summary>A pointing hand, index finger up, white with a dark outline and two tap marks.</summary>
    internal static Picture DrawHand()
    {
        var p = new PixelPainter(160, 160);
        float Hand(Vector2 q)
        {
            float finger = Sdf.Capsule(q, new Vector2(70, 38), new Vector2(70, 96), 13f);
            float palm = Sdf.RoundedBox(q, new Vector2(86, 116), new Vector2(30, 26), 16f);
            float f2 = Sdf.Capsule(q, new Vector2(94, 86), new Vector2(94, 100), 11f);
            float f3 = Sdf.Capsule(q, new Vector2(112, 92), new Vector2(112, 104), 10f);
            float thumb = Sdf.Capsule(q, new Vector2(50, 100), new Vector2(64, 120), 11f);
            float cuff = Sdf.RoundedBox(q, new Vector2(90, 146), new Vector2(24, 9), 5f);
            return MathF.Min(MathF.Min(MathF.Min(finger, palm), MathF.Min(f2, f3)), MathF.Min(thumb, cuff));
        }
        p.Shadow(Hand, new Vector2(0, 4), 6f, Outline.WithAlpha(0.3f));
        p.Fill(q => Hand(q) - 5f, Outline);
        p.Fill(Hand, q => Color.Lerp(Color.White, Color.Hex("#E3E8F2"), (q.Y - 30f) / 120f));
        // Crease lines between the folded fingers.
        p.Fill(q => Sdf.Capsule(q, new Vector2(83, 100), new Vector2(83, 112), 1.6f), Outline.WithAlpha(0.6f));
        p.Fill(q => Sdf.Capsule(q, new Vector2(103, 102), new Vector2(103, 114), 1.6f), Outline.WithAlpha(0.6f));
        p.Fill(q => Sdf.Capsule(q, new Vector2(48, 18), new Vector2(40, 10), 3f), Color.White);
        p.Fill(q => Sdf.Capsule(q, new Vector2(92, 18), new Vector2(100, 10), 3f), Color.White);
        p.Fill(q => Sdf.Capsule(q, new Vector2(70, 10), new Vector2(70, 2), 3f), Color.White);
        return p.Picture;
    }

    internal static Picture DrawGlow()
    {
        var p = new PixelPainter(128, 128);
        p.Radial(new Vector2(64, 64), 63f, Color.White, 2.2f);
        return p.Picture;
    }

    /// <summary>A red ribbon banner with folded tails and the word MISS in bold outlined letters.</summary>
    internal static Picture DrawMiss()
    {
        var p = new PixelPainter(512, 192);
        var dark = Palette.UiMissDark;
        // Tails behind the band, notched at the ends.
        Vector2[] leftTail = [new(10, 62), new(96, 62), new(96, 150), new(10, 150), new(38, 106)];
        Vector2[] rightTail = [new(502, 62), new(416, 62), new(416, 150), new(502, 150), new(474, 106)];
        p.Shadow(q => MathF.Min(Sdf.Polygon(q, leftTail), Sdf.Polygon(q, rightTail)), new Vector2(0, 5), 8f, Outline.WithAlpha(0.3f));
        p.Fill(q => Sdf.Polygon(q, leftTail) - 2f, Shapes.Shade(Palette.UiMiss, 0.78f));
        p.Fill(q => Sdf.Polygon(q, rightTail) - 2f, Shapes.Shade(Palette.UiMiss, 0.78f));
        Vector2[] foldL = [new(70, 140), new(96, 140), new(96, 160)];
        Vector2[] foldR = [new(442, 140), new(416, 140), new(416, 160)];
        p.Fill(q => Sdf.Polygon(q, foldL), dark);
        p.Fill(q => Sdf.Polygon(q, foldR), dark);
        float Band(Vector2 q) => Sdf.RoundedBox(q, new Vector2(256, 92), new Vector2(186, 52), 10f);
        p.Shadow(Band, new Vector2(0, 6), 10f, Outline.WithAlpha(0.35f));
        p.Fill(Band, q => Color.Lerp(Color.Hex("#FF5C5C"), Palette.UiMiss, (q.Y - 40f) / 104f));
        p.Fill(q => MathF.Abs(Sdf.RoundedBox(q, new Vector2(256, 92), new Vector2(176, 42), 6f)) - 1.5f, Color.White.WithAlpha(0.45f));

        var letters = p.Sample(q => Word(q, new Vector2(256, 92), 80f, 9.5f));
        p.Fill(letters, 6f, dark.WithAlpha(0.6f), shiftY: 4);
        p.Fill(letters, 6f, Outline);
        p.Fill(letters, 0f, Color.White);
        return p.Picture;
    }

    /// <summary>Distance to the strokes of the word MISS, centred on <paramref name="centre"/>.</summary>
    static float Word(Vector2 q, Vector2 centre, float height, float stroke)
    {
        float w = height * 0.66f, gap = height * 0.2f, iw = stroke * 2f;
        float total = w * 3f + iw + gap * 3f;
        float x = centre.X - total * 0.5f;
        float top = centre.Y - height * 0.5f + stroke, bottom = centre.Y + height * 0.5f - stroke;
        // Far from the whole word the distance to its box is close enough and spares the strokes.
        float box = Sdf.RoundedBox(q, centre, new Vector2(total * 0.5f + stroke, height * 0.5f + stroke), 0f);
        if (box > 16f) return box;
        float d = float.MaxValue;
        // M
        float mx0 = x + stroke, mx1 = x + w - stroke, mm = (mx0 + mx1) * 0.5f;
        d = MathF.Min(d, Sdf.Capsule(q, new(mx0, bottom), new(mx0, top), stroke));
        d = MathF.Min(d, Sdf.Capsule(q, new(mx0, top), new(mm, centre.Y + height * 0.12f), stroke));
        d = MathF.Min(d, Sdf.Capsule(q, new(mm, centre.Y + height * 0.12f), new(mx1, top), stroke));
        d = MathF.Min(d, Sdf.Capsule(q, new(mx1, top), new(mx1, bottom), stroke));
        x += w + gap;
        // I
        d = MathF.Min(d, Sdf.Capsule(q, new(x + iw * 0.5f, top), new(x + iw * 0.5f, bottom), stroke));
        x += iw + gap;
        // S, twice
        for (int k = 0; k < 2; k++)
        {
            var sc = new Vector2(x + w * 0.5f, centre.Y);
            float near = Sdf.RoundedBox(q, sc, new Vector2(w * 0.5f, height * 0.5f), 0f);
            d = MathF.Min(d, near > 16f ? near : LetterS(q, sc, w * 0.5f - stroke, (bottom - top) * 0.25f, stroke));
            x += w + gap;
        }
        return d;
    }

    /// <summary>An S as two half-loops drawn with round strokes.</summary>
    static float LetterS(Vector2 q, Vector2 c, float rx, float ry, float stroke)
    {
        float d = float.MaxValue;
        Vector2 prev = default;
        const int n = 14;
        for (int i = 0; i <= n * 2; i++)
        {
            Vector2 pt;
            if (i <= n)
            {
                // Upper loop: from the upper right, over the top, down the left to the middle.
                float a = -0.75f - (MathF.PI * 1.5f - 0.75f) * i / n;
                pt = c + new Vector2(MathF.Cos(a) * rx, -ry + MathF.Sin(a) * ry);
            }
            else
            {
                // Lower loop: from the middle, round the right, along the bottom up to the lower left.
                float a = -MathF.PI * 0.5f + (MathF.PI * 1.5f - 0.75f) * (i - n) / n;
                pt = c + new Vector2(MathF.Cos(a) * rx, ry + MathF.Sin(a) * ry);
            }
            if (i > 0) d = MathF.Min(d, Sdf.Capsule(q, prev, pt, stroke));
            prev = pt;
        }
        return d;
    }

    /// <summary>A small arrow flying up and to the right, for the arrow counter.</summary>
    internal static Picture DrawArrowIcon()
    {
        var p = new PixelPainter(64, 64);
        var tail = new Vector2(13, 51);
        var tip = new Vector2(52, 12);
        var dir = Vector2.Normalize(tip - tail);
        var side = new Vector2(-dir.Y, dir.X);
        Vector2[] head = [tip + dir * 2f, tip - dir * 13f + side * 8f, tip - dir * 13f - side * 8f];
        Vector2[] vaneA = [tail + dir * 3f, tail + dir * 15f, tail + dir * 9f + side * 8f, tail - dir * 1f + side * 8f];
        Vector2[] vaneB = [tail + dir * 3f, tail + dir * 15f, tail + dir * 9f - side * 8f, tail - dir * 1f - side * 8f];
        float Shaft(Vector2 q) => Sdf.Capsule(q, tail, tip - dir * 8f, 2.6f);
        float All(Vector2 q) => MathF.Min(MathF.Min(Shaft(q), Sdf.Polygon(q, head)), MathF.Min(Sdf.Polygon(q, vaneA), Sdf.Polygon(q, vaneB)));
        p.Fill(q => All(q) - 3f, Outline);
        p.Fill(Shaft, Palette.ArrowShaft);
        p.Fill(q => Sdf.Polygon(q, head), Palette.ArrowPoint);
        p.Fill(q => Sdf.Polygon(q, vaneA), Palette.ArrowFletch);
        p.Fill(q => Sdf.Polygon(q, vaneB), Palette.ArrowCockFletch);
        return p.Picture;
    }

    /// <summary>A tiny target face: white, black, blue, red and gold rings with a dark rim.</summary>
    internal static Picture DrawTargetIcon()
    {
        var p = new PixelPainter(64, 64);
        var c = new Vector2(32, 32);
        p.Fill(q => Sdf.Circle(q, c, 30f), Outline);
        Color[] rings = [Palette.RingWhite, Palette.RingBlack, Palette.RingBlue, Palette.RingRed, Palette.RingGold];
        for (int i = 0; i < rings.Length; i++)
        {
            float r = 27f - i * 5.2f;
            p.Fill(q => Sdf.Circle(q, c, r), rings[i]);
        }
        p.Fill(q => Sdf.Circle(q, c, 1.8f), Palette.CentreCross);
        return p.Picture;
    }

    /// <summary>A four-pointed sparkle with a soft core, white for tinting.</summary>
    internal static Picture DrawSpark()
    {
        var p = new PixelPainter(64, 64);
        var c = new Vector2(32, 32);
        p.Radial(c, 30f, Color.White.WithAlpha(0.45f), 2.5f);
        var star = Sdf.StarOutline(c, 30f, 5f, 4);
        p.Fill(q => Sdf.Polygon(q, star), Color.White);
        var small = Sdf.StarOutline(c, 14f, 3f, 4);
        var turn = Matrix3x2.CreateRotation(MathF.PI * 0.25f, c);
        for (int i = 0; i < small.Length; i++) small[i] = Vector2.Transform(small[i], turn);
        p.Fill(q => Sdf.Polygon(q, small), Color.White.WithAlpha(0.8f));
        return p.Picture;
    }

    internal static Picture DrawDot()
    {
        var p = new PixelPainter(32, 32);
        p.Radial(new Vector2(16, 16), 15.5f, Color.White, 1.6f);
        p.Fill(q => Sdf.Circle(q, new Vector2(16, 16), 4f), Color.White.WithAlpha(0.6f), 3f);
        return p.Picture;
    }

    /// <summary>A white paper strip with a lighter top edge, tinted per particle.</summary>
    internal static Picture DrawConfetti()
    {
        var p = new PixelPainter(32, 16);
        p.Fill(q => Sdf.RoundedBox(q, new Vector2(16, 8), new Vector2(13.6f, 5.6f), 2.5f), q => Color.Lerp(Color.White, Color.Hex("#D9DDE6"), (q.Y - 2f) / 12f));
        return p.Picture;
    }
}

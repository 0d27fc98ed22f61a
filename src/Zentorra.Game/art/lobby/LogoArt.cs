using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art.Kit;
using Zentorra.Game.Art.Paint;

namespace Zentorra.Game.Art.Lobby;

/// <summary>The title lettering with the badge, and the splash that shows the badge alone.</summary>
internal static class LogoArt
{
    /// <summary>The badge above the name, the name in slanted gold capitals with a deep-blue rim and depth.</summary>
    public static Picture DrawLogo()
    {
        const int w = 900, h = 360;
        var p = new PixelPainter(w, h);
        EmblemArt.Paint(p, new Vector2(450, 108), 96f);
        Title(p, new Vector2(450, 256), 124f);
        return p.Picture;
    }

    /// <summary>The name alone, for the splash, whose own badge stands large above it.</summary>
    public static Picture DrawTitle()
    {
        const int w = 900, h = 200;
        var p = new PixelPainter(w, h);
        Title(p, new Vector2(450, 92), 124f);
        return p.Picture;
    }

    /// <summary>Writes ZENTORRA in gold over a deep-blue rim, with a thick darker extrusion below.</summary>
    public static void Title(PixelPainter p, Vector2 centre, float capHeight)
    {
        var word = new Lettering("ZENTORRA", centre, capHeight, 0.14f, 0.14f, 0.07f, capHeight * 0.3f);
        float rim = capHeight * 0.075f, depth = capHeight * 0.08f;
        float top = centre.Y - capHeight * 0.5f, bottom = centre.Y + capHeight * 0.5f;
        var area = SdfShapes.Area(centre.X - word.Width * 0.5f - capHeight * 0.3f, top - capHeight * 0.2f,
            centre.X + word.Width * 0.5f + capHeight * 0.3f, bottom + capHeight * 0.35f, 0f);
        var field = new DistanceField(word.Distance, area, 2f, capHeight * 0.25f);
        float At(Vector2 q) => field.Distance(q);
        // The extrusion is the rimmed letters swept straight down.
        float Swept(Vector2 q) => MathF.Min(MathF.Min(At(q - new Vector2(0, depth)), At(q - new Vector2(0, depth * 0.66f))), At(q - new Vector2(0, depth * 0.33f))) - rim;
        p.Fill(q => Swept(q - new Vector2(0, rim * 0.6f)) - rim * 0.6f, _ => Color.Hex("#0B1433").WithAlpha(0.3f), rim, area);
        // A thin light edge round the whole title keeps it clear on dark backgrounds too.
        p.Fill(q => MathF.Min(Swept(q), At(q) - rim) - rim * 0.3f, Color.White, area);
        p.Fill(Swept, PaintMoves.NavyDeep, area);
        p.Fill(q => At(q) - rim, PaintMoves.Navy, area);
        p.Fill(q => At(q) - rim * 0.35f, Color.Hex("#FFFDF0"), area);
        p.Fill(At, PaintMoves.Vertical(PaintMoves.GoldLight, Color.Hex("#F59F00"), top + capHeight * 0.1f, bottom), 1f, area);
        // A lighter upper half and a warmer foot make the gold read as metal.
        p.Fill(q => MathF.Max(At(q) + capHeight * 0.045f, q.Y - (centre.Y - capHeight * 0.06f)), Color.White.WithAlpha(0.32f), area);
        p.Fill(q => MathF.Max(At(q) + capHeight * 0.02f, (centre.Y + capHeight * 0.26f) - q.Y), Color.Hex("#D9480F").WithAlpha(0.22f), area);
    }

    /// <summary>The badge large on a deep-blue glow with light rays and twinkles.</summary>
    public static Picture DrawSplash()
    {
        const int w = 1080, h = 1920;
        var scene = new ScenePainter(w, h);
        var c = new Vector2(540, 860);
        scene.Paint(q => SplashSky(q, c, h));
        const float r = 270f;
        int size = (int)(r * 2.5f);
        var badge = new PixelPainter(size, size);
        EmblemArt.Paint(badge, new Vector2(size * 0.5f), r);
        // Faint halo rings round the badge.
        foreach (var (radius, alpha) in new[] { (r * 1.2f, 0.22f), (r * 1.42f, 0.12f) })
            scene.Fill(q => SdfShapes.Outline(Sdf.Circle(q, c, radius), 3f), Color.White.WithAlpha(alpha), SdfShapes.Around(c, radius, radius, 6));
        scene.Stamp(badge.Picture, (int)(c.X - size * 0.5f), (int)(c.Y - size * 0.5f));
        // Twinkles spread over a jittered grid, none on the badge.
        for (int i = 0; i < 40; i++)
        {
            var at = new Vector2((i % 5 + 0.15f + 0.7f * ArtNoise.Hash(i, 3)) * w / 5f, (i / 5 + 0.15f + 0.7f * ArtNoise.Hash(i, 5)) * h / 8f);
            if (Vector2.Distance(at, c) < 420f || ArtNoise.Hash(i, 8) < 0.3f) continue;
            float s = 8f + 18f * ArtNoise.Hash(i, 7);
            var star = Sdf.StarOutline(at, s, s * 0.22f, 4);
            scene.Fill(q => Sdf.Polygon(q, star), Color.White.WithAlpha(0.35f + 0.5f * ArtNoise.Hash(i, 9)), SdfShapes.Around(at, s, s, 2f));
        }
        return scene.Picture;
    }

    static readonly Vector3 SkyTop = new(0.32f, 0.71f, 1f), SkyBottom = new(0.06f, 0.18f, 0.47f), SkyGlow = new(0.78f, 0.92f, 1f);

    /// <summary>The gradient with sixteen soft rays and a pale glow around the badge.</summary>
    static Vector3 SplashSky(Vector2 q, Vector2 c, float h)
    {
        var d = q - c;
        float len = d.Length();
        if (len < 1f) return SkyGlow;
        // cos(16 angle) from the unit direction raised to the 16th power, no trigonometry per pixel.
        float zx = d.X / len, zy = d.Y / len;
        for (int k = 0; k < 4; k++) (zx, zy) = (zx * zx - zy * zy, 2f * zx * zy);
        float ray = Math.Clamp(zx * 3f, 0f, 1f) * 0.12f * MathF.Max(0f, 1f - len / 1150f);
        float g = MathF.Max(0f, 1f - len / 760f);
        return Vector3.Lerp(Vector3.Lerp(SkyTop, SkyBottom, q.Y / h), SkyGlow, MathF.Min(1f, ray + g * g * 0.75f));
    }
}

using System.Numerics;
using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>The pieces the match screens share: framed player portraits, coin amounts, the flying coin and the VS badge.</summary>
public static class MatchKit
{
    public static readonly Color Player = Color.Hex("#2F7FE0");
    /// <summary>The disc behind the player's picture, as in the lobby header, so it looks the same on every screen.</summary>
    public static readonly Color PlayerDisc = UiKit.Accent;
    public static readonly Color Opponent = Color.Hex("#E5484D");

    /// <summary>A portrait in a coloured disc under the avatar frame; returns the node, the frame and the picture.</summary>
    public static (GameObject root, RectTransform ring, Image picture) Badge(World w, string name, Transform parent, Vector2 pos, float size, string picture, Color disc)
    {
        var root = UiKit.Node(w, name, parent, pos, new Vector2(size, size));
        UiKit.Panel(w, "Glow", root.transform, new Vector2(0, -3), new Vector2(size, size), Color.Black.WithAlpha(0.25f), size * 0.5f);
        UiKit.Panel(w, "Disc", root.transform, Vector2.Zero, new Vector2(size * 0.92f, size * 0.92f), disc, size * 0.46f);
        var pic = LobbyKit.Portrait(w, "Dp", root.transform, Vector2.Zero, size * 0.8f, picture);
        var ring = LobbyKit.Art(w, "Ring", root.transform, Vector2.Zero, new Vector2(size * 1.04f, size * 1.04f), "lobby/avatar_frame");
        return (root, ring.gameObject.rectTransform, pic);
    }

    /// <summary>A name on a dark pill.</summary>
    public static Text NameTag(World w, string name, Transform parent, Vector2 pos, float width, string text, Color color)
    {
        var pill = UiKit.Panel(w, name + "Tag", parent, pos, new Vector2(width, 28), color, 14f);
        var t = UiKit.Label(w, name, pill.transform, Vector2.Zero, new Vector2(width - 12, 24), text, 16f, Color.White, Text.Align.Center, true, 1.5f);
        t.autoShrink = true;
        return t;
    }

    /// <summary>A coin amount on a white pill; the coin picture is where coin flights start or land.</summary>
    public static (RectTransform coin, Text amount) CoinPill(World w, string name, Transform parent, Vector2 pos, float width, string text)
    {
        var pill = UiKit.Node(w, name, parent, pos, new Vector2(width, 34)).transform;
        UiKit.Panel(w, "Shadow", pill, new Vector2(0, -3), new Vector2(width, 34), Color.Black.WithAlpha(0.18f), 17f);
        UiKit.Panel(w, "Face", pill, Vector2.Zero, new Vector2(width, 34), Color.White, 17f);
        var coin = CoinPicture(w, "Coin", pill, new Vector2(-width * 0.5f + 17f, 0), 30f);
        var amount = UiKit.Label(w, "Amount", pill, new Vector2(12, 0), new Vector2(width - 40, 28), text, 19f, UiKit.Ink, Text.Align.Center, true);
        amount.shadowColor = Color.Clear;
        return (coin, amount);
    }

    /// <summary>The coin picture, or a gold disc while its art is missing.</summary>
    public static RectTransform CoinPicture(World w, string name, Transform parent, Vector2 pos, float size)
    {
        var img = w.Pictures.Has("lobby/coin")
            ? UiKit.Picture(w, name, parent, pos, new Vector2(size, size), "lobby/coin")
            : UiKit.Panel(w, name, parent, pos, new Vector2(size * 0.86f, size * 0.86f), UiKit.Gold, size * 0.43f);
        return img.gameObject.rectTransform;
    }

    /// <summary>The template coin that flights copy; it rests invisible at scale 0.</summary>
    public static RectTransform FlyingCoinTemplate(World w, Transform parent)
    {
        var coin = CoinPicture(w, "FlyingCoin", parent, Vector2.Zero, 30f);
        coin.localScale = Vector3.Zero;
        return coin;
    }

    /// <summary>A layer over everything else of a card, where flying coins are made.</summary>
    public static RectTransform FlightLayer(World w, Transform parent, Vector2 size)
        => UiKit.Node(w, "coinCutAnimParent", parent, Vector2.Zero, size).rectTransform;

    /// <summary>The round "VS" badge between two players.</summary>
    public static void VsBadge(World w, Transform parent, Vector2 pos, float size)
    {
        var badge = UiKit.Panel(w, "Vs", parent, pos, new Vector2(size, size), UiKit.Accent, size * 0.5f);
        UiKit.Panel(w, "Shine", badge.transform, new Vector2(0, size * 0.16f), new Vector2(size * 0.7f, size * 0.34f), Color.White.WithAlpha(0.18f), size * 0.17f);
        UiKit.Label(w, "Text", badge.transform, Vector2.Zero, new Vector2(size, size * 0.7f), "VS", size * 0.42f, Color.White, Text.Align.Center, true, 2f);
    }

    /// <summary>A burst of confetti that rains down over the screen when played.</summary>
    public static ParticleSystem Confetti(World w, Transform parent, Vector2 pos)
    {
        var ps = UiKit.Node(w, "bomb_partical", parent, pos, new Vector2(1, 1)).AddComponent<ParticleSystem>();
        ps.maxParticles = ps.burstCount = 70;
        ps.picture = "fx/confetti";
        (ps.speedMin, ps.speedMax) = (90f, 260f);
        (ps.sizeMin, ps.sizeMax, ps.endSizeFactor) = (7f, 12f, 0.8f);
        (ps.lifeMin, ps.lifeMax) = (1.4f, 2.4f);
        ps.gravity = new Vector3(0, -240f, 0);
        ps.drag = 1.4f;
        ps.spread = 1f;
        ps.direction = Vector3.UnitY;
        ps.startColor = Color.Hex("#FF5E8A");
        ps.endColor = Color.Hex("#4FC3F7").WithAlpha(0f);
        ps.duration = 0.25f;
        return ps;
    }

    /// <summary>Golden sparkles that keep twinkling round a winner while they play.</summary>
    public static ParticleSystem Sparkles(World w, Transform parent, Vector2 pos)
    {
        var ps = UiKit.Node(w, "Sparkles", parent, pos, new Vector2(1, 1)).AddComponent<ParticleSystem>();
        ps.maxParticles = 60;
        ps.burstCount = 16;
        ps.loop = true;
        ps.rate = 22f;
        ps.picture = "fx/spark";
        (ps.speedMin, ps.speedMax) = (30f, 80f);
        (ps.sizeMin, ps.sizeMax) = (12f, 24f);
        (ps.lifeMin, ps.lifeMax) = (0.6f, 1.2f);
        ps.gravity = Vector3.Zero;
        ps.drag = 0.8f;
        ps.spread = 1f;
        ps.startColor = Color.Hex("#FFF3B0");
        ps.endColor = UiKit.Gold.WithAlpha(0f);
        return ps;
    }
}

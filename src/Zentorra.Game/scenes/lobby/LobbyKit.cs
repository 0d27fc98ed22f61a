using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Scenes.Ui;
using Zentorra.Game.State;

namespace Zentorra.Game.Scenes.Lobby;

/// <summary>The lobby's building blocks in the game's style: pictures that wait for their art, covers, cards, round icon buttons and notices.</summary>
public static class LobbyKit
{
    public static readonly Color Night = Color.Hex("#16225A");
    public static readonly Color Violet = Color.Hex("#8E5BD8");
    public static readonly Color Sky = Color.Hex("#2F7FE0");
    public static readonly Color Rose = Color.Hex("#F0507A");
    public static readonly Color Dim = Color.Hex("#0A1230B8");

    public static float Top(World w) => w.Screen.CanvasHeight * 0.5f;

    /// <summary>Starts a boot or lobby scene: the survivors, the night backdrop colour, and the canvas everything goes on.</summary>
    public static GameObject SceneCanvas(World w)
    {
        PersistentSystems.Ensure(w);
        w.Environment = new SceneEnvironment { background = Night };
        var canvas = w.CreateUI("Canvas");
        canvas.AddComponent<Canvas>().FitScreen();
        return canvas;
    }

    /// <summary>A full-screen backdrop: deep blue with a soft glow, under the painted picture once it is there.</summary>
    public static void Backdrop(World w, Transform canvas, string picture, float glowY)
    {
        var size = new Vector2(w.Screen.CanvasWidth, w.Screen.CanvasHeight);
        UiKit.Panel(w, "Backdrop", canvas, Vector2.Zero, size, Color.Hex("#1A2C74"), 0f);
        UiKit.Picture(w, "Glow", canvas, new Vector2(0, glowY), new Vector2(540, 540), "ui/glow", Color.Hex("#5C8DFF").WithAlpha(0.55f));
        Art(w, "Background", canvas, Vector2.Zero, size, picture).preserveAspect = false;
    }

    /// <summary>
    /// A picture by name; until its art is registered it draws nothing, so a missing picture never shows as a block.
    /// </summary>
    public static Image Art(World w, string name, Transform parent, Vector2 pos, Vector2 size, string picture, Color? tint = null)
    {
        var img = UiKit.Picture(w, name, parent, pos, size, picture, tint);
        if (!w.Pictures.Has(picture)) img.enabled = false;
        return img;
    }

    /// <summary>A round player portrait; it changes with the avatar choice, so it keeps drawing while its art is missing (a pale disc).</summary>
    public static Image Portrait(World w, string name, Transform parent, Vector2 pos, float size, string picture)
    {
        var img = UiKit.Picture(w, name, parent, pos, new Vector2(size, size), picture);
        img.preserveAspect = false;
        img.cornerRadius = size * 0.5f;
        return img;
    }

    /// <summary>A full-screen layer that dims what is under it and keeps the finger off it.</summary>
    public static GameObject Cover(World w, string name, Transform parent, Color? dim = null)
    {
        var size = new Vector2(w.Screen.CanvasWidth, w.Screen.CanvasHeight);
        var img = UiKit.Panel(w, name, parent, Vector2.Zero, size, dim ?? Dim, 0f, true);
        return img.gameObject;
    }

    /// <summary>The cream card every pop-up sits on.</summary>
    public static Image Card(World w, string name, Transform parent, Vector2 pos, Vector2 size)
    {
        // A clear root that catches the finger, so the shadow and face scale with everything on the card.
        var card = UiKit.Panel(w, name, parent, pos, size, Color.Clear, 26f, true);
        UiKit.Panel(w, "Shadow", card.transform, new Vector2(0, -6), size, Color.Black.WithAlpha(0.28f), 26f);
        UiKit.Panel(w, "Face", card.transform, Vector2.Zero, size, UiKit.Cream, 26f);
        return card;
    }

    /// <summary>A ribbon heading across the top of a card.</summary>
    public static Text Ribbon(World w, Transform card, float cardHeight, string text, Color color, float width = 250f)
    {
        var ribbon = UiKit.Panel(w, "Ribbon", card, new Vector2(0, cardHeight * 0.5f - 4f), new Vector2(width, 50), color, 18f);
        return UiKit.Label(w, "Title", ribbon.transform, Vector2.Zero, new Vector2(width - 20f, 38), text, 24f, Color.White, Text.Align.Center, true, 2.5f);
    }

    /// <summary>Dark body text on a card, wrapped.</summary>
    public static Text Body(World w, string name, Transform parent, Vector2 pos, Vector2 size, string text, float fontSize = 14f)
    {
        var t = UiKit.Label(w, name, parent, pos, size, text, fontSize, UiKit.Ink, Text.Align.Center, false);
        t.wrap = true;
        t.autoShrink = true;
        t.shadowColor = Color.Clear;
        return t;
    }

    /// <summary>A round button with a white icon; the icon's art may come later, so a letter stands in until then.</summary>
    public static Button IconButton(World w, string name, Transform parent, Vector2 pos, float size, string icon, Color color, Action onClick, string fallback = "")
    {
        var go = UiKit.Node(w, name, parent, pos, new Vector2(size, size));
        UiKit.Panel(w, "Shadow", go.transform, new Vector2(0, -3), new Vector2(size, size), Color.Black.WithAlpha(0.22f), size * 0.5f);
        var face = go.AddComponent<Image>();
        face.color = color;
        face.cornerRadius = size * 0.5f;
        UiKit.Panel(w, "Shine", go.transform, new Vector2(0, size * 0.18f), new Vector2(size * 0.72f, size * 0.36f), Color.White.WithAlpha(0.16f), size * 0.18f);
        var pic = Art(w, "Icon", go.transform, Vector2.Zero, new Vector2(size * 0.58f, size * 0.58f), icon);
        if (!pic.enabled && fallback.Length > 0)
            UiKit.Label(w, "Letter", go.transform, Vector2.Zero, new Vector2(size * 0.8f, size * 0.6f), fallback, size * 0.42f, Color.White, Text.Align.Center, true, 1.5f);
        var b = go.AddComponent<Engine.Button>();
        b.onClick.Add(onClick);
        return b;
    }

    /// <summary>
    /// A pill button with a label and an optional icon before it; with <paramref name="art"/> registered, that
    /// picture, tinted, is the button's face instead of the flat pill.
    /// </summary>
    public static Button PillButton(World w, string name, Transform parent, Vector2 pos, Vector2 size, string label, Color color, Action onClick,
        float fontSize = 18f, string? icon = null, string? art = null)
    {
        var go = UiKit.Node(w, name, parent, pos, size);
        var face = go.AddComponent<Image>();
        if (art != null && w.Pictures.Has(art))
        {
            // The face art is white, so it takes the button's colour.
            face.sprite = art;
            face.color = color;
        }
        else
        {
            face.color = color;
            face.cornerRadius = size.Y * 0.5f;
            UiKit.Panel(w, "Shade", go.transform, new Vector2(0, -size.Y * 0.2f), new Vector2(size.X - 8, size.Y * 0.55f), Color.Black.WithAlpha(0.12f), size.Y * 0.27f);
        }
        float shift = 0f;
        if (icon != null && w.Pictures.Has(icon))
        {
            float s = size.Y * 0.48f;
            shift = s * 0.5f + 2f;
            UiKit.Picture(w, "Icon", go.transform, new Vector2(-size.X * 0.5f + size.Y * 0.5f + 4f, 0), new Vector2(s, s), icon);
        }
        UiKit.Label(w, "Label", go.transform, new Vector2(shift, 0), size - new Vector2(16 + shift * 2f, 4), label, fontSize, Color.White, Text.Align.Center, true, 2f);
        var b = go.AddComponent<Engine.Button>();
        b.onClick.Add(onClick);
        return b;
    }

    /// <summary>A small round close button for a card's corner.</summary>
    public static Button CloseButton(World w, string name, Transform card, Vector2 cardSize, Action onClick)
    {
        var b = IconButton(w, name, card, new Vector2(cardSize.X * 0.5f - 18f, cardSize.Y * 0.5f - 18f), 40f, "icons/close", UiKit.Bad, onClick, "X");
        b.cancels = true;
        return b;
    }

    /// <summary>
    /// A notice: a full-screen dim layer (shown at once) holding a card that grows, with a title, a message and
    /// its buttons in a row. Both start hidden.
    /// </summary>
    public static (GameObject front, GameObject card, Text message) Notice(World w, Transform canvas, string frontName, string cardName,
        string title, string message, Color titleColor, params (string name, string label, Color color, Action onClick)[] buttons)
    {
        var (dialog, card, text) = NoticeDialog(w, canvas, frontName, cardName, title, message, titleColor, buttons);
        // The first button is the notice's way out (OK, LATER): the others are what it offers.
        dialog.WayOut(card.transform.Find(buttons[0].name)!.gameObject.GetComponent<Engine.Button>()!);
        return (dialog.Finish(), card, text);
    }

    /// <summary>A notice whose caller adds buttons or marks the way out itself, then finishes the returned builder.</summary>
    public static (DialogBuilder dialog, GameObject card, Text message) NoticeDialog(World w, Transform canvas, string frontName, string cardName,
        string title, string message, Color titleColor, params (string name, string label, Color color, Action onClick)[] buttons)
    {
        var dialog = new DialogBuilder(w, canvas, frontName);
        var front = dialog.Root;
        var size = new Vector2(290, 210);
        var card = Card(w, cardName, front.transform, new Vector2(0, 10), size);
        Ribbon(w, card.transform, size.Y, title, titleColor, 230f);
        var text = Body(w, "Message", card.transform, new Vector2(0, 18), new Vector2(250, 86), message, 15f);
        float width = buttons.Length > 1 ? 120f : 160f;
        for (int i = 0; i < buttons.Length; i++)
        {
            float x = buttons.Length == 1 ? 0f : (i - (buttons.Length - 1) * 0.5f) * 132f;
            var (name, label, color, onClick) = buttons[i];
            UiKit.Button(w, name, card.transform, new Vector2(x, -size.Y * 0.5f + 38f), new Vector2(width, 44), label, color, onClick, 16f);
        }
        UiKit.Hidden(card.gameObject);
        return (dialog, card.gameObject, text);
    }

    /// <summary>A target face of crisp rings, gold in the middle, at any size.</summary>
    public static GameObject TargetFace(World w, string name, Transform parent, Vector2 pos, float diameter)
    {
        var root = UiKit.Node(w, name, parent, pos, new Vector2(diameter, diameter));
        UiKit.Panel(w, "Rim", root.transform, Vector2.Zero, new Vector2(diameter, diameter), UiKit.Ink, diameter * 0.5f);
        string[] rings = { "#F8F8F2", "#24242B", "#22A6E8", "#F03E3E", "#FFD43B" };
        for (int i = 0; i < rings.Length; i++)
        {
            float d = diameter * (0.94f - i * 0.18f);
            UiKit.Panel(w, "Ring" + i, root.transform, Vector2.Zero, new Vector2(d, d), Color.Hex(rings[i]), d * 0.5f);
        }
        UiKit.Panel(w, "Centre", root.transform, Vector2.Zero, new Vector2(diameter * 0.05f, diameter * 0.05f), UiKit.Ink, diameter * 0.025f);
        return root;
    }

    /// <summary>A spinner: a ring of dots fading round; turn its picture to spin it.</summary>
    public static Image Spinner(World w, string name, Transform parent, Vector2 pos, float size, Color color, float dotShare = 0.2f)
    {
        var root = UiKit.Panel(w, name, parent, pos, new Vector2(size, size), Color.Clear, 0f);
        const int dots = 8;
        float d = size * dotShare, r = size * 0.5f - d * 0.5f;
        for (int i = 0; i < dots; i++)
        {
            float a = i * MathF.Tau / dots;
            // Counter-clockwise from the brightest dot, so the tail trails as it turns clockwise.
            UiKit.Panel(w, "Dot" + i, root.transform, new Vector2(MathF.Sin(a) * r, MathF.Cos(a) * r), new Vector2(d, d), color.WithAlpha(1f - i / (float)dots * 0.85f), d * 0.5f);
        }
        return root;
    }

    /// <summary>A coin amount: the coin picture (a gold disc until the art lands) and the figure beside it.</summary>
    public static (Image coin, Text amount) CoinAmount(World w, Transform parent, Vector2 pos, float height, string text, Color textColor, float width = 120f)
    {
        var row = UiKit.Node(w, "Coins", parent, pos, new Vector2(width, height));
        var disc = UiKit.Panel(w, "CoinDisc", row.transform, new Vector2(-width * 0.5f + height * 0.5f, 0), new Vector2(height * 0.8f, height * 0.8f), UiKit.Gold, height * 0.4f);
        var coin = Art(w, "Coin", row.transform, new Vector2(-width * 0.5f + height * 0.5f, 0), new Vector2(height, height), "lobby/coin");
        if (coin.enabled) disc.enabled = false;
        var t = UiKit.Label(w, "Amount", row.transform, new Vector2(height * 0.5f + 2f, 0), new Vector2(width - height - 4f, height), text, height * 0.62f, textColor, Text.Align.Left, true, 1.5f);
        return (coin.enabled ? coin : disc, t);
    }

    /// <summary>The waiting cover before a scene loads: a target under a turning ring of dots, a title and a tip. Starts hidden.</summary>
    public static GameObject WaitCover(World w, Transform canvas, string title, string tip)
    {
        var cover = Cover(w, "WaitScreen_D", canvas, Color.Hex("#0E1A4A"));
        var c = cover.transform;
        UiKit.Picture(w, "Glow", c, new Vector2(0, 30), new Vector2(360, 360), "ui/glow", Color.Hex("#5C8DFF").WithAlpha(0.45f));
        TargetFace(w, "Target", c, new Vector2(0, 40), 110f);
        var spinner = Spinner(w, "Spinner", c, new Vector2(0, 40), 150f, UiKit.Gold, 0.09f);
        c.gameObject.AddComponent<NetworkLoder>().preloader = spinner;
        UiKit.Label(w, "Text", c, new Vector2(0, -70), new Vector2(300, 40), title, 28f, UiKit.Gold, Text.Align.Center, true, 2.5f);
        Body(w, "Tip", c, new Vector2(0, -110), new Vector2(290, 40), tip, 14f).color = UiKit.Cream;
        UiKit.Hidden(cover);
        return cover;
    }
}

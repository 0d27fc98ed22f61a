using System.Numerics;
using Zentorra.Engine;

namespace Zentorra.Game.Scenes.Ui;

/// <summary>Builds interface elements in the game's one style: rounded panels, bold outlined labels, pill buttons.</summary>
public static class UiKit
{
    public static readonly Color Ink = Color.Hex("#1D2440");
    public static readonly Color PanelBlue = Color.Hex("#233A7ACC");
    public static readonly Color Gold = Color.Hex("#FFC83D");
    public static readonly Color Cream = Color.Hex("#FFF6E0");
    public static readonly Color Accent = Color.Hex("#FF7A3D");
    public static readonly Color Good = Color.Hex("#3BC46A");
    public static readonly Color Bad = Color.Hex("#E5484D");

    public static GameObject Node(World w, string name, Transform parent, Vector2 pos, Vector2 size)
    {
        var go = w.CreateUI(name, parent);
        var rt = go.rectTransform;
        rt.anchoredPosition = pos;
        rt.sizeDelta = size;
        return go;
    }

    /// <summary>A node anchored to a corner or edge of its parent (anchor and pivot at the same point).</summary>
    public static GameObject Anchored(World w, string name, Transform parent, Vector2 anchor, Vector2 pos, Vector2 size)
    {
        var go = Node(w, name, parent, pos, size);
        var rt = go.rectTransform;
        rt.anchorMin = rt.anchorMax = anchor;
        rt.pivot = anchor;
        return go;
    }

    public static Image Panel(World w, string name, Transform parent, Vector2 pos, Vector2 size, Color color, float radius = 14f, bool catchesPointer = false)
    {
        var go = Node(w, name, parent, pos, size);
        var img = go.AddComponent<Image>();
        img.color = color;
        img.cornerRadius = radius;
        img.raycastTarget = catchesPointer;
        return img;
    }

    public static Image Picture(World w, string name, Transform parent, Vector2 pos, Vector2 size, string sprite, Color? tint = null)
    {
        var go = Node(w, name, parent, pos, size);
        var img = go.AddComponent<Image>();
        img.sprite = sprite;
        img.color = tint ?? Color.White;
        img.preserveAspect = true;
        img.raycastTarget = false;
        return img;
    }

    public static Text Label(World w, string name, Transform parent, Vector2 pos, Vector2 size, string text, float fontSize,
        Color? color = null, Text.Align align = Text.Align.Center, bool bold = true, float outline = 0f)
    {
        var go = Node(w, name, parent, pos, size);
        var t = go.AddComponent<Text>();
        t.text = text;
        t.fontSize = fontSize;
        t.color = color ?? Color.White;
        t.alignment = align;
        t.bold = bold;
        if (fontSize >= DisplaySize)
        {
            Display(t);
            return t;
        }
        if (outline > 0f)
        {
            t.outlineColor = Ink.WithAlpha(0.9f);
            t.outlineWidth = outline;
        }
        t.shadowColor = Color.Black.WithAlpha(0.35f);
        return t;
    }

    /// <summary>From this size up a label is a display text (titles, points, praise) and takes <see cref="Display"/>.</summary>
    public const float DisplaySize = 28f;

    /// <summary>
    /// The one treatment of display texts: a solid ink outline and, below and right of it, a shadow of the same
    /// ink that grows out of the outline rather than standing beside the letters as a second, fainter copy.
    /// The outline is thicker than the shadow's step, so no gap ever opens between them.
    /// </summary>
    public static void Display(Text t)
    {
        t.outlineColor = Ink;
        t.outlineWidth = MathF.Max(2f, t.fontSize * 0.065f);
        t.shadowColor = Ink;
    }

    /// <summary>A pill button with a label; the click sound is the handler's business.</summary>
    public static Button Button(World w, string name, Transform parent, Vector2 pos, Vector2 size, string label, Color color, Action onClick, float fontSize = 18f)
    {
        var go = Node(w, name, parent, pos, size);
        var img = go.AddComponent<Image>();
        img.color = color;
        img.cornerRadius = size.Y * 0.5f;
        var shade = Panel(w, "Shade", go.transform, new Vector2(0, -size.Y * 0.16f), new Vector2(size.X - 8, size.Y * 0.55f), Color.Black.WithAlpha(0.12f), size.Y * 0.27f);
        shade.gameObject.rectTransform.anchoredPosition = new Vector2(0, -size.Y * 0.2f);
        Label(w, "Label", go.transform, Vector2.Zero, size - new Vector2(16, 4), label, fontSize, Color.White, Text.Align.Center, true, 2f);
        var b = go.AddComponent<Engine.Button>();
        b.onClick.Add(onClick);
        return b;
    }

    /// <summary>Starts hidden: pop-ups rest at scale 0 and open by scale.</summary>
    public static T Hidden<T>(T c) where T : Component
    {
        c.transform.localScale = new Vector3(0, 0, 1);
        return c;
    }

    public static GameObject Hidden(GameObject go)
    {
        go.transform.localScale = new Vector3(0, 0, 1);
        return go;
    }
}

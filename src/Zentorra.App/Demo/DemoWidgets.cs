/*
 * Builds a page of interface widgets from code, in a world that the render demo then steps and
 * draws. Build lays out the canvas inside world.Build, then focuses the first field and hands it
 * to a DemoWidgetScript, which later sends key presses to the world's keyboard. Field, List, Strip
 * and Toggle each assemble one widget out of Node, Img and Label, with Node giving every element
 * the same centred layout. Callers that need other anchors overwrite them afterwards, so those
 * assignments must follow the Node call.
 */
using System.Numerics;
using Zentorra.Engine;
using Color = Zentorra.Engine.Color;
using Image = Zentorra.Engine.Image;

namespace Zentorra.App;

/// <summary>
/// The render demo's widget page: a masked scrolling list (rows cut at its edges, one row a sideways strip
/// under a second mask), toggles, and two text fields, the first focused with its caret. After a second the
/// focused field selects its last word, so a later screenshot shows the selection band.
/// </summary>
internal static class DemoWidgets
{
    static readonly Vector2 Half = new(0.5f, 0.5f);
    static readonly Color Ink = Color.Hex("#1B2340");

    public static void Build(World world)
    {
        world.Environment.background = Color.Hex("#2B3A67");
        // Assigned inside the callback and used after it, so world.Build has to run the callback
        // before it returns.
        InputField name = null!;
        world.Build(() =>
        {
            var canvas = world.CreateUI("Canvas");
            canvas.AddComponent<Canvas>();
            var root = canvas.transform;
            // Positions count from the canvas centre, so top is the upper edge and -top the lower
            // one.
            float top = world.Screen.CanvasHeight * 0.5f;

            Label(world, root, "Title", new Vector2(0, top - 40), new Vector2(320, 40), "WIDGETS", 30f, Color.Hex("#FFD23F"), Text.Align.Center).bold = true;

            // The script presses Shift+Left four times, which matches the four letters of "Hood";
            // a different last word needs a different count there.
            name = Field(world, root, "Name", new Vector2(0, top - 100), "Your name");
            name.text = "Robin Hood";
            Field(world, root, "Club", new Vector2(0, top - 156), "Archery club");

            // Twelve rows of 56 make 672 units in a 300-unit view, which leaves 372 to scroll.
            var list = List(world, root, new Vector2(0, -20), new Vector2(300, 300));
            // Part-way down, so the top and bottom rows are cut by the mask.
            list.normalizedPosition = new Vector2(0, 0.62f);

            for (int i = 0; i < 2; i++)
            {
                // The toggles sit 110 and 60 units above the bottom edge, whatever the canvas
                // height.
                float y = -top + 110 - i * 50;
                Toggle(world, root, new Vector2(-120, y), i == 0);
                Label(world, root, $"Toggle label {i}", new Vector2(20, y), new Vector2(230, 30), i == 0 ? "Sound" : "Music", 18f, Color.White, Text.Align.Left);
            }
        });
        // The script's keys go to the keyboard rather than to a field, so focus decides which
        // field receives them.
        name.Activate();
        world.CreateObject("Widget script").AddComponent<DemoWidgetScript>().field = name;
    }

    static InputField Field(World world, Transform parent, string name, Vector2 at, string hint)
    {
        var box = Node(world, name, parent, at, new Vector2(280, 44));
        Img(box, Color.White).cornerRadius = 10f;
        var field = box.AddComponent<InputField>();
        // A 256-unit text centred in the 280-unit box leaves a margin of 12 on each side; the
        // placeholder shares the same area.
        field.textComponent = Label(world, box.transform, "Text", Vector2.Zero, new Vector2(256, 30), "", 20f, Ink, Text.Align.Left);
        field.textComponent.autoShrink = false;
        field.placeholder = Label(world, box.transform, "Placeholder", Vector2.Zero, new Vector2(256, 30), hint, 18f, Ink.WithAlpha(0.4f), Text.Align.Left);
        field.characterLimit = 20;
        return field;
    }

    static ScrollRect List(World world, Transform parent, Vector2 at, Vector2 size)
    {
        var view = Node(world, "List", parent, at, size);
        Img(view, new Color(0f, 0f, 0f, 0.35f));
        view.AddComponent<RectMask>();
        var scroll = view.AddComponent<ScrollRect>();
        const int rows = 12;
        const float rowHeight = 56f;
        // The zero width is added to anchors that span the view from 0 to 1, so the content is as
        // wide as the view; the top pivot makes it extend downwards.
        var content = Node(world, "Rows", view.transform, Vector2.Zero, new Vector2(0, rows * rowHeight)).rectTransform;
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = new Vector2(1, 1);
        content.pivot = new Vector2(0.5f, 1);
        scroll.content = content;
        scroll.horizontal = false;
        for (int i = 0; i < rows; i++)
        {
            // Rows hang from the content's top edge by their centres: row 0 at -28, row 1 at -84.
            // Taking 8 off the height leaves the gap between them.
            var row = Node(world, $"Row {i}", content, new Vector2(0, -rowHeight * (i + 0.5f)), new Vector2(280, rowHeight - 8));
            row.rectTransform.anchorMin = row.rectTransform.anchorMax = new Vector2(0.5f, 1);
            Img(row, i % 2 == 0 ? Color.Hex("#06D6A0") : Color.Hex("#3A86FF")).cornerRadius = 10f;
            // Copied per pass because the click handler captures the variable; capturing i would
            // make every row report 13 if it added one at click time.
            int level = i + 1;
            // The sixth row holds the strip in place of a button and label, so level 6 is never
            // shown.
            if (i == 5) Strip(world, row.transform);
            else
            {
                row.AddComponent<Engine.Button>().onClick.Add(() => Console.WriteLine($"render demo: level {level} clicked"));
                Label(world, row.transform, "Label", Vector2.Zero, new Vector2(260, 30), $"Level {level}  ★★☆", 20f, Color.White, Text.Align.Center).bold = true;
            }
        }
        return scroll;
    }

    /// <summary>A sideways-scrolling strip of tiles inside one row, under its own mask.</summary>
    static void Strip(World world, Transform row)
    {
        var view = Node(world, "Strip", row, Vector2.Zero, new Vector2(250, 40));
        Img(view, new Color(0f, 0f, 0f, 0.3f));
        view.AddComponent<RectMask>();
        var strip = view.AddComponent<ScrollRect>();
        strip.vertical = false;
        var tiles = Node(world, "Tiles", view.transform, Vector2.Zero, new Vector2(10 * 60, 36)).rectTransform;
        tiles.anchorMin = tiles.anchorMax = tiles.pivot = new Vector2(0, 0.5f);
        // Tile 0 spans 4 to 56, so a shift of 25 cuts it at the left edge of the mask. Tile 4, at
        // 244 to 296, is cut at 275 on the right.
        tiles.anchoredPosition = new Vector2(-25, 0);
        strip.content = tiles;
        for (int i = 0; i < 10; i++)
        {
            var tile = Node(world, $"Tile {i}", tiles, new Vector2(30 + i * 60, 0), new Vector2(52, 32));
            tile.rectTransform.anchorMin = tile.rectTransform.anchorMax = new Vector2(0, 0.5f);
            Img(tile, Color.Hex(i % 2 == 0 ? "#FFD23F" : "#EF476F")).cornerRadius = 6f;
            Label(world, tile.transform, "n", Vector2.Zero, new Vector2(40, 24), (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 18f, Ink, Text.Align.Center);
        }
    }

    static Toggle Toggle(World world, Transform parent, Vector2 at, bool on)
    {
        var box = Node(world, "Toggle", parent, at, new Vector2(36, 36));
        Img(box, Color.White).cornerRadius = 8f;
        var toggle = box.AddComponent<Toggle>();
        var check = Node(world, "Check", box.transform, Vector2.Zero, new Vector2(24, 24));
        var mark = Img(check, Color.Hex("#06D6A0"));
        mark.cornerRadius = 5f;
        // The mark covers the middle of the box, so it is left out of hit testing and the pointer
        // reaches the box that carries the toggle.
        mark.raycastTarget = false;
        toggle.graphic = mark;
        // Sets the starting state without raising a change event, once the mark it governs is
        // attached.
        toggle.SetIsOnWithoutNotify(on);
        return toggle;
    }

    /// <summary>
    /// With anchors and pivot all at the centre, at is the offset between the parent's centre and
    /// this one's, and size is the real size. Once the anchors are spread apart, size is only an
    /// addition to the span between them.
    /// </summary>
    static GameObject Node(World world, string name, Transform parent, Vector2 at, Vector2 size)
    {
        var go = world.CreateUI(name, parent);
        var rt = go.rectTransform;
        rt.anchorMin = rt.anchorMax = rt.pivot = Half;
        rt.sizeDelta = size;
        rt.anchoredPosition = at;
        return go;
    }

    static Image Img(GameObject go, Color color)
    {
        var img = go.AddComponent<Image>();
        img.color = color;
        return img;
    }

    static Text Label(World world, Transform parent, string name, Vector2 at, Vector2 size, string text, float fontSize, Color color, Text.Align align)
    {
        var t = Node(world, name, parent, at, size).AddComponent<Text>();
        t.text = text;
        t.fontSize = fontSize;
        t.color = color;
        t.alignment = align;
        return t;
    }
}

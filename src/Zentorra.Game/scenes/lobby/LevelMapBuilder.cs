/*
 * Builds the level map dialog: a fixed view between two bars, with a much wider strip of landscape
 * that scrolls sideways inside it. Build draws the landscape and then the dotted path, and hands
 * the strip to the LevelScreen component as the parent for its cells. The cells and the closing
 * sign are not made here; the component receives MakeCell and MakeComingSoon as factories. The
 * path takes its points from LevelMapPositions.All, so moving a point there also moves the dots.
 * CloseButton is null until Build has run.
 */
using System.Numerics;
using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>
/// The level map: a wide landscape the player drags sideways, a cell per career level on a dotted winding path,
/// the avatar marker on the current level and the coming-soon sign after the last one.
/// </summary>
public sealed class LevelMapBuilder(World w, Transform canvas, Level lobby)
{
    /// <summary>The map's content: wide enough for every cell, its left edge on the view's left edge at rest.</summary>
    public static readonly Vector2 ContentSize = new(2000, 492);
    /// <summary>
    /// Build takes only the width from here; the height follows from the screen, and equals this
    /// 492 when the top edge is at 320.
    /// </summary>
    public static readonly Vector2 ViewSize = new(360, 492);

    public RectTransform CloseButton = null!;

    public void Build()
    {
        float top = LobbyKit.Top(w);
        var dialog = new DialogBuilder(w, canvas, "LevelScreen_D", dim: Color.Hex("#0A1230"));
        var holder = dialog.Root;
        var panel = UiKit.Node(w, "Leve_scr", holder.transform, Vector2.Zero, new Vector2(w.Screen.CanvasWidth, w.Screen.CanvasHeight));
        var p = panel.transform;

        // The view fills the screen between the title bar and the hint bar.
        var viewSize = new Vector2(ViewSize.X, 2f * top - 148f);
        // The 148 left out of the height are the title bar's 76 and the hint bar's 72. The title
        // bar is 4 taller, so the view's centre lies 2 below the middle; changing either bar means
        // changing both numbers.
        var view = UiKit.Panel(w, "MapView", p, new Vector2(0, -2), viewSize, Color.Hex("#5FA845"), 0f, true);
        view.gameObject.AddComponent<RectMask>();
        var content = UiKit.Node(w, "Swap_Level_Scren", view.transform, Vector2.Zero, new Vector2(ContentSize.X, viewSize.Y));
        var rt = content.rectTransform;
        // Anchor and pivot both sit on the left edge, so position zero shows the start of the map.
        // A centred strip would open in the middle of its 2000 units.
        rt.anchorMin = rt.anchorMax = new Vector2(0f, 0.5f);
        rt.pivot = new Vector2(0f, 0.5f);
        // The landscape is laid down before the path so that the dots are created after the ground
        // they lie on.
        BuildLandscape(content.transform);
        BuildPath(content.transform);
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = rt;
        scroll.vertical = false;
        scroll.movementType = ScrollMovement.Elastic;

        // Title bar and the way back.
        var bar = UiKit.Panel(w, "TitleBar", p, new Vector2(0, top - 38), new Vector2(360, 76), Color.Hex("#16225AF2"), 0f, true);
        UiKit.Label(w, "Title", bar.transform, new Vector2(0, 0), new Vector2(220, 40), "LEVEL MAP", 28f, UiKit.Gold, Text.Align.Center, true, 2.5f);
        var close = LobbyKit.IconButton(w, "LevelClose", bar.transform, new Vector2(148, 0), 44f, "icons/close", UiKit.Bad, lobby.CloseLevel, "X");
        dialog.WayOut(close);
        CloseButton = close.gameObject.rectTransform;
        LobbyKit.Art(w, "MapIcon", bar.transform, new Vector2(-148, 0), new Vector2(34, 34), "icons/map");
        var hint = UiKit.Panel(w, "HintBar", p, new Vector2(0, -top + 36), new Vector2(360, 72), Color.Hex("#16225AF2"), 0f, true);
        UiKit.Label(w, "Hint", hint.transform, Vector2.Zero, new Vector2(320, 24), "Drag to explore  \u00B7  tap an open level", 14f, UiKit.Cream, Text.Align.Center, true, 1.5f);

        var map = panel.AddComponent<LevelScreen>();
        // The two star pictures are replaced together, decided by the filled one alone, so filled
        // and empty stars come from the same set.
        if (!w.Pictures.Has(map.starOn)) (map.starOn, map.starOff) = ("ui/star", "ui/star_empty");
        // The special look for the current level is set only when its picture exists; otherwise
        // the component keeps its own default.
        if (w.Pictures.Has("lobby/cell_current")) map.currentLook = "lobby/cell_current";
        map.parent = rt;
        // Only the methods are passed on at this point, so a cell comes into being when
        // LevelScreen calls the delegate.
        map.LevelPrefab = MakeCell;
        map.ComingSoonPrefab = MakeComingSoon;

        UiKit.Hidden(panel);
        dialog.Finish();
        lobby.LevelScreen_D = holder;
        lobby.Leve_scr = panel;
        lobby.Swap_Level_Scren = rt;
        lobby.LevelScroll = scroll;
    }

    void BuildLandscape(Transform content)
    {
        // Bands of meadow, hills and sky stand in until the painted landscape is there.
        UiKit.Panel(w, "Sky", content, new Vector2(0, 240), new Vector2(ContentSize.X, 280), Color.Hex("#8FD3FF"), 0f);
        for (int i = 0; i < 9; i++)
        {
            // Nine hills run from x -900 to 940. They are 300 wide and 230 apart, so neighbours
            // overlap by 70, and their heights step through 110, 96 and 82 before repeating.
            float x = -900 + i * 230;
            UiKit.Panel(w, "Hill" + i, content, new Vector2(x, 110 - (i % 3) * 14), new Vector2(300, 120), Color.Hex(i % 2 == 0 ? "#6CC04A" : "#58AE3C"), 60f);
        }
        UiKit.Panel(w, "Meadow", content, new Vector2(0, -130), new Vector2(ContentSize.X, 500), Color.Hex("#7CCB55"), 0f);
        // The picture is laid over the bands at a ratio of three to one, about 667 high for a
        // width of 2000. The bands stay in place underneath.
        var art = LobbyKit.Art(w, "MapBackground", content, Vector2.Zero, new Vector2(ContentSize.X, ContentSize.X / 3f), "lobby/map_background");
        art.preserveAspect = false;
    }

    /// <summary>Dots every few units from each cell to the next, so the path runs through the cells whatever the landscape.</summary>
    void BuildPath(Transform content)
    {
        var points = LevelMapPositions.All;
        bool dotArt = w.Pictures.Has("lobby/map_path_dot");
        // Works on pairs of neighbours, so the last point starts no stretch, and a list with one
        // point or none draws no dots.
        for (int i = 0; i + 1 < points.Length; i++)
        {
            var a = new Vector2(points[i].X, points[i].Y);
            var b = new Vector2(points[i + 1].X, points[i + 1].Y);
            float length = Vector2.Distance(a, b);
            // Splits the stretch into steps of at least 16 units, rounding down. A distance of 100
            // gives 6 steps and five candidate dots; one under 32 gives a single step and no dots.
            int n = Math.Max(1, (int)(length / 16f));
            for (int k = 1; k < n; k++)
            {
                // The cast matters: with whole numbers k / n would be 0 throughout and the dots
                // would pile up on the first cell.
                var at = Vector2.Lerp(a, b, k / (float)n);
                // Keeps dots out from under the cells, whose half width is 27. In the stretch of
                // 100 the dots near 17 and 83 are dropped, and those near 33, 50 and 67 remain.
                if (Vector2.Distance(at, a) < 26f || Vector2.Distance(at, b) < 26f) continue;
                var dot = dotArt
                    ? UiKit.Picture(w, "Dot", content, at, new Vector2(10, 10), "lobby/map_path_dot")
                    : UiKit.Panel(w, "Dot", content, at, new Vector2(8, 8), Color.Hex("#FFF6E0E6"), 4f);
                dot.raycastTarget = false;
            }
        }
    }

    /// <summary>
    /// Builds a neutral cell: position zero, the number 1, three empty stars and a hidden marker.
    /// Nothing here knows which level it is for, so that has to be set through the fields of
    /// LevelCell.
    /// </summary>
    LevelCell MakeCell(Transform parent)
    {
        var go = UiKit.Node(w, "LevelCell", parent, Vector2.Zero, new Vector2(54, 54));
        // The invisible image covers the full 54 units and gives the button a surface to be
        // tapped, since the shadow and both faces ignore touches.
        var hit = go.AddComponent<Image>();
        hit.color = Color.Clear;
        var cell = go.AddComponent<LevelCell>();
        var shadow = UiKit.Panel(w, "Shadow", go.transform, new Vector2(0, -4), new Vector2(50, 50), Color.Black.WithAlpha(0.25f), 25f);
        shadow.raycastTarget = false;

        var open = UiKit.Node(w, "active", go.transform, Vector2.Zero, new Vector2(54, 54));
        var openFace = open.AddComponent<Image>();
        openFace.raycastTarget = false;
        if (w.Pictures.Has("lobby/cell")) openFace.sprite = "lobby/cell";
        else { openFace.color = UiKit.Accent; openFace.cornerRadius = 27f; }
        // The open and the locked face lie on the same spot and both start active. The cell keeps
        // a reference to each so that one can be switched off.
        var locked = UiKit.Node(w, "deactive", go.transform, Vector2.Zero, new Vector2(54, 54));
        var lockedFace = locked.AddComponent<Image>();
        lockedFace.raycastTarget = false;
        if (w.Pictures.Has("lobby/cell_locked")) lockedFace.sprite = "lobby/cell_locked";
        else { lockedFace.color = Color.Hex("#7D8597"); lockedFace.cornerRadius = 27f; }
        // The one padlock of a locked cell, under its number.
        var padlock = LobbyKit.Art(w, "Lock", locked.transform, new Vector2(0, -17), new Vector2(14, 14), "icons/lock");
        if (!padlock.enabled) UiKit.Panel(w, "Padlock", locked.transform, new Vector2(0, -17), new Vector2(12, 9), Color.Hex("#4A5060"), 2f);
        cell.active = openFace;
        cell.deactive = lockedFace;
        cell.leveltxt = UiKit.Label(w, "leveltxt", go.transform, new Vector2(0, 4), new Vector2(44, 30), "1", 22f, Color.White, Text.Align.Center, true, 2f);

        var stars = UiKit.Node(w, "Stars", go.transform, new Vector2(0, -34), new Vector2(54, 16));
        for (int i = 0; i < 3; i++)
        {
            // Stars are added from left to right, at x -15, 0 and 15, so their order in cell.star
            // is their order on screen. The middle one sits 2 lower.
            var star = UiKit.Picture(w, "star" + i, stars.transform, new Vector2((i - 1) * 15f, i == 1 ? -2 : 0), new Vector2(16, 16), "ui/star_empty");
            cell.star.Add(star);
        }

        // The player's marker, shown on the current level only.
        var marker = UiKit.Node(w, "offline_pic", go.transform, new Vector2(0, 44), new Vector2(46, 54));
        // The bobbing moves this inner node with the pin, ring and portrait on it, while the
        // marker node keeps its place above the cell and is the one switched on and off.
        var bob = UiKit.Node(w, "Bob", marker.transform, Vector2.Zero, new Vector2(46, 54));
        var pin = bob.AddComponent<Image>();
        pin.raycastTarget = false;
        if (w.Pictures.Has("lobby/marker")) { pin.sprite = "lobby/marker"; pin.preserveAspect = true; }
        else { pin.color = UiKit.Gold; pin.cornerRadius = 20f; }
        var ring = UiKit.Picture(w, "Ring", bob.transform, new Vector2(0, 4), new Vector2(40, 40), "lobby/ring");
        // The ring object is kept even without its picture, since the cell holds a reference to
        // it; a clear colour makes it invisible instead.
        if (!w.Pictures.Has("lobby/ring")) ring.color = Color.Clear;
        var dp = LobbyKit.Portrait(w, "Off_DP", bob.transform, new Vector2(0, 4), 32f, AvatarCatalogue.Default);
        bob.AddComponent<Animator>().motion = LobbyMotions.Bob(bob.transform, 3f, 3.2f);
        marker.SetActive(false);
        cell.pic = pin;
        cell.Ring = ring;
        cell.Off_DP = dp;
        cell.offline_pic = marker;

        go.AddComponent<Engine.Button>().onClick.Add(cell.OnClick);
        return cell;
    }

    /// <summary>
    /// Makes the sign as one root object with either the painted picture or a post and a lettered
    /// board inside. The root has the same size in both cases, so the caller can place it without
    /// knowing which was used.
    /// </summary>
    GameObject MakeComingSoon(Transform parent)
    {
        var go = UiKit.Node(w, "ComingSoon", parent, Vector2.Zero, new Vector2(120, 96));
        var art = LobbyKit.Art(w, "Sign", go.transform, Vector2.Zero, new Vector2(120, 96), "lobby/coming_soon");
        if (!art.enabled)
        {
            UiKit.Panel(w, "Post", go.transform, new Vector2(0, -30), new Vector2(8, 40), Color.Hex("#7A4E2D"), 3f);
            var board = UiKit.Panel(w, "Board", go.transform, new Vector2(0, 10), new Vector2(116, 56), Color.Hex("#B9804A"), 10f);
            UiKit.Label(w, "Text", board.transform, Vector2.Zero, new Vector2(104, 44), "COMING\nSOON", 15f, Color.White, Text.Align.Center, true, 1.5f).wrap = true;
        }
        return go;
    }
}

/*
 * Creates the settings canvas, its SettingsScreen component and the controls on four pages, then
 * has KeyCardBuilder add the key card to the same canvas. The builder keeps no state of the
 * controls: it hands the screen the pages, tab faces and key faces, plus pairs of a label or bar
 * and the function that gives its current value. Controls change DesktopSettings or SoundSwitches
 * through callbacks, and the registered functions read the new value back. The tab loop has to run
 * before the page builders, which take their parents from screen.pages.
 */
using System.Numerics;
using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>
/// Builds the settings screen and the key card on a canvas of their own above every scene: a cream card with a
/// ribbon, four tabs, rows of a name and a control (steppers, volume bars, key buttons), a line for what just
/// happened, and the version.
/// </summary>
public sealed class SettingsScreenBuilder(World w, SettingsScreen screen)
{
    /// <summary>
    /// Cards and pages are centred on the same point, so a position on a page is also a position on
    /// the card. A row's band is 28 high, RowHeight less a gap of 4.
    /// </summary>
    public const float CardWidth = 340f, CardHeight = 580f, RowHeight = 32f;
    const float FirstRow = 176f;
    static readonly Color RowShade = UiKit.Ink.WithAlpha(0.06f);

    /// <summary>
    /// Looked up at each use, so callbacks read the registered service when they run. The service
    /// has to be registered before the screen is built, because rows ask for their first value at
    /// once.
    /// </summary>
    DesktopSettings S => w.Service<DesktopSettings>()!;

    public static void Build(World w, Transform parent)
    {
        var canvasObj = w.CreateUI("SettingsCanvas", parent);
        var canvas = canvasObj.AddComponent<Canvas>();
        canvas.sortingOrder = 800;
        canvas.FitScreen();
        var screen = canvasObj.AddComponent<SettingsScreen>();
        // Both builders get this one screen, so the SHOW THE KEYS button here and the key card's
        // close button toggle the same card.
        var b = new SettingsScreenBuilder(w, screen);
        b.BuildScreen(canvasObj.transform);
        new KeyCardBuilder(w, screen).Build(canvasObj.transform);
    }

    void BuildScreen(Transform canvas)
    {
        var dialog = new DialogBuilder(w, canvas, "SettingsScreen");
        var cover = dialog.Root;
        screen.cover = cover;
        var size = new Vector2(CardWidth, CardHeight);
        var card = LobbyKit.Card(w, "SettingsCard", cover.transform, new Vector2(0, -6), size).transform;
        LobbyKit.Ribbon(w, card, CardHeight, "SETTINGS", LobbyKit.Violet, 220f);
        dialog.WayOut(LobbyKit.CloseButton(w, "SettingsClose", card, size, screen.Close));
        for (int i = 0; i < SettingsScreen.PageNames.Length; i++)
        {
            // A for loop has a single i shared by the lambdas made in it; without this copy each
            // tab would report the value i has after the loop.
            int index = i;
            // Four tabs sit at -123, -41, 41 and 123, each 78 wide with a gap of 4. A fifth would
            // be centred at 205, outside the card's half width of 170.
            var tab = UiKit.Button(w, "SettingsTab" + SettingsScreen.PageNames[i], card, new Vector2(-123 + i * 82, 224), new Vector2(78, 34),
                SettingsScreen.PageNames[i], LobbyKit.Night, () => screen.TabClicked(index), 12f);
            screen.tabFaces.Add(tab.gameObject.GetComponent<Image>()!);
            // The ring opens on the first tab, then walks down the page.
            if (i == 0) dialog.Safe(tab);
            var page = UiKit.Node(w, "SettingsPage" + SettingsScreen.PageNames[i], card, Vector2.Zero, size);
            screen.pages.Add(page);
        }
        // The indexes follow the order of SettingsScreen.PageNames, so reordering the names means
        // reordering these calls, and fewer than four names makes an index fail.
        BuildSoundPage(screen.pages[0].transform);
        BuildDisplayPage(screen.pages[1].transform);
        BuildKeysPage(screen.pages[2].transform);
        new PadPageBuilder(w, this).Build(screen.pages[3].transform);

        screen.message = LobbyKit.Body(w, "SettingsMessage", card, new Vector2(0, -214), new Vector2(310, 30), "", 12f);
        UiKit.Button(w, "ShowKeys", card, new Vector2(0, -250), new Vector2(190, 38), "SHOW THE KEYS  (F1)", UiKit.Accent, screen.ToggleKeyCard, 14f);
        var version = UiKit.Label(w, "Version", card, new Vector2(0, -278), new Vector2(300, 16), $"ZENTORRA {GameVersion.Text}", 10f, UiKit.Ink.WithAlpha(0.55f), Text.Align.Center, false);
        version.shadowColor = Color.Clear;
        dialog.Finish();
    }

    /// <summary>
    /// Each switch has two states, so its step ignores the direction and both arrows flip it. The
    /// bool passed to SoundSwitches.Set picks the switch: false for sound, true for music.
    /// </summary>
    void BuildSoundPage(Transform page)
    {
        int row = 0;
        Stepper(page, row++, "SoundSwitch", "SOUND", () => SoundSwitches.SoundOn(w) ? "ON" : "OFF", _ => SoundSwitches.Set(w, false, !SoundSwitches.SoundOn(w)));
        Stepper(page, row++, "MusicSwitch", "MUSIC", () => SoundSwitches.MusicOn(w) ? "ON" : "OFF", _ => SoundSwitches.Set(w, true, !SoundSwitches.MusicOn(w)));
        Slider(page, row++, "MusicVolume", "MUSIC VOLUME", () => S.MusicVolume, v => S.MusicVolume = v);
        Slider(page, row++, "EffectsVolume", "EFFECTS VOLUME", () => S.EffectsVolume, v => S.EffectsVolume = v);
        Note(page, row + 0.3f, "SOUND and MUSIC turn each off; the bars set how loud each plays.");
    }

    /// <summary>
    /// Screen mode and window size go through S.Request as a DisplayRequest, while the other rows
    /// assign their setting directly. Keep to that split when adding a row.
    /// </summary>
    void BuildDisplayPage(Transform page)
    {
        int row = 0;
        Stepper(page, row++, "ScreenMode", "SCREEN", () => S.FullScreen ? "FULL SCREEN" : "WINDOW", _ => S.Request(new DisplayRequest(FullScreen: !S.FullScreen)));
        Stepper(page, row++, "WindowSize", "WINDOW SIZE", WindowSizeShown, StepWindowSize);
        Stepper(page, row++, "FrameCap", "FRAME CAP", () => DisplayChoices.FrameCap(S.FrameCap), by => S.FrameCap = DesktopSettings.Step(DesktopSettings.FrameCaps, S.FrameCap, by));
        Stepper(page, row++, "RenderScale", "3D DETAIL", () => DisplayChoices.Percent(S.RenderScale), by => S.RenderScale = DesktopSettings.Step(DesktopSettings.RenderScales, S.RenderScale, by));
        Stepper(page, row++, "InterfaceScale", "TEXT SIZE", () => DisplayChoices.Percent(S.InterfaceScale), by => S.InterfaceScale = DesktopSettings.Step(DesktopSettings.InterfaceScales, S.InterfaceScale, by));
        Note(page, row + 0.3f, "Window sizes keep the phone's shape. 3D DETAIL AUTO draws less on a slow graphics chip.");
    }

    /// <summary>
    /// Full screen hides the stored size, and a width of 0 or less stands for fitting the monitor:
    /// (450, 800) in a window reads "450 x 800".
    /// </summary>
    string WindowSizeShown()
    {
        var (ww, wh) = S.WindowSize;
        if (S.FullScreen) return "FULL SCREEN";
        return ww > 0 ? $"{ww} x {wh}" : "FIT THE MONITOR";
    }

    /// <summary>
    /// The height alone identifies the current choice. From full screen the step starts at height
    /// 0, and the request sets FullScreen to false, so either arrow also leaves full screen.
    /// </summary>
    void StepWindowSize(int by)
    {
        var (_, wh) = S.WindowSize;
        int next = DisplayChoices.Next(S.FullScreen ? 0 : wh, by);
        var (width, height) = DisplayChoices.SizeFor(next, w.Screen.width, w.Screen.height);
        S.Request(new DisplayRequest(FullScreen: false, Width: width, Height: height));
    }

    /// <summary>
    /// Rows come from the KeyAction enum in order of value. A new action gets its row without a
    /// change here, but it needs a label in KeyBindings.Labels and a key in S.Keys, and it pushes
    /// the speed row and the reset button down by 32.
    /// </summary>
    void BuildKeysPage(Transform page)
    {
        int row = 0;
        foreach (var action in Enum.GetValues<KeyAction>()) KeyRow(page, row++, action);
        Stepper(page, row++, "KeyAimSpeed", "AIM SPEED", () => S.KeyAimSpeed + " %", by => S.KeyAimSpeed = DesktopSettings.Step(DesktopSettings.AimSpeeds, S.KeyAimSpeed, by));
        UiKit.Button(w, "ResetKeys", page, new Vector2(0, RowY(row) - 6), new Vector2(180, 30), "RESET TO DEFAULTS", UiKit.Bad, screen.ResetKeys, 13f);
    }

    /// <summary>
    /// Row 0 is at 176 and row 4 at 48. The row is a float so that a note can sit a little lower
    /// than the grid: 4.3 gives 38.4.
    /// </summary>
    public static float RowY(float row) => FirstRow - row * RowHeight;

    /// <summary>A row's name on the left, on a faint band so the eye follows the row across.</summary>
    public Transform Row(Transform page, float row, string name, string label)
    {
        var band = UiKit.Panel(w, name + "Row", page, new Vector2(0, RowY(row)), new Vector2(CardWidth - 24, RowHeight - 4), RowShade, 10f);
        var text = UiKit.Label(w, "Name", band.transform, new Vector2(-78, 0), new Vector2(150, 24), label, 13f, UiKit.Ink, Text.Align.Left, true);
        text.shadowColor = Color.Clear;
        return band.transform;
    }

    /// <summary>"&lt; value &gt;": each arrow steps through the choices.</summary>
    public void Stepper(Transform page, float row, string name, string label, Func<string> value, Action<int> step)
    {
        // The value label spans 28 to 132, exactly the gap between the arrows. It gets its first
        // text here, and the pair in screen.shown lets it be refreshed. The step callback gets -1
        // or 1 and decides itself what happens at the ends.
        var band = Row(page, row, name, label);
        Arrow(band, name + "Less", new Vector2(14, 0), "<", () => step(-1));
        var shown = UiKit.Label(w, name + "Value", band, new Vector2(80, 0), new Vector2(104, 24), value(), 12f, UiKit.Ink, Text.Align.Center, true);
        shown.shadowColor = Color.Clear;
        screen.shown.Add((shown, value));
        Arrow(band, name + "More", new Vector2(146, 0), ">", () => step(1));
    }

    /// <summary>"- bar value +": the bar takes a press or a drag, the buttons step by 10.</summary>
    void Slider(Transform page, float row, string name, string label, Func<int> value, Action<int> set)
    {
        var band = Row(page, row, name, label);
        // The buttons clamp to 0 and 100: from 5 a press on "-" gives 0, and from 95 a press on
        // "+" gives 100.
        Arrow(band, name + "Less", new Vector2(14, 0), "-", () => set(Math.Max(0, value() - 10)));
        // The bar and its figure share the gap between the two buttons, the figure clear of "+".
        const float width = 60f;
        // Panels let the pointer through by default, so the last argument is needed for the bar to
        // take a press.
        var track = UiKit.Panel(w, name + "Bar", band, new Vector2(58, 0), new Vector2(width, 12), UiKit.Ink.WithAlpha(0.2f), 6f, true);
        track.gameObject.AddComponent<SliderBar>().onValue = set;
        var fill = UiKit.Panel(w, "Fill", track.transform, Vector2.Zero, new Vector2(width, 12), UiKit.Good, 6f);
        // The screen gets the full width and a fraction from 0 to 1 for the fill; a volume of 40
        // gives 0.4.
        screen.bars.Add((fill.gameObject.rectTransform, width, () => value() / 100f));
        var shown = UiKit.Label(w, name + "Value", band, new Vector2(110, 0), new Vector2(36, 22), value() + " %", 11f, UiKit.Ink, Text.Align.Center, true);
        shown.shadowColor = Color.Clear;
        screen.shown.Add((shown, () => value() + " %"));
        Arrow(band, name + "More", new Vector2(146, 0), "+", () => set(Math.Min(100, value() + 10)));
    }

    void KeyRow(Transform page, float row, KeyAction action)
    {
        var band = Row(page, row, "Key" + action, KeyBindings.Labels[action]);
        var b = UiKit.Button(w, "Bind" + action, band, new Vector2(80, 0), new Vector2(140, 26), "", LobbyKit.Sky, () => screen.WaitForKey(action), 12f);
        // The button is made with an empty label, and its text comes from the function registered
        // below: the prompt while the screen waits for this action, otherwise the bound key.
        var label = b.gameObject.GetComponentInChildren<Text>()!;
        screen.keyFaces[action] = b.gameObject.GetComponent<Image>()!;
        screen.shown.Add((label, () => screen.WaitingFor == action ? "PRESS A KEY..." : KeyBindings.Shown(S.Keys[action])));
    }

    /// <summary>
    /// The click sound is asked for before onClick, so it goes by the settings as they were before
    /// the press. With no SoundManager the press still works, silently.
    /// </summary>
    void Arrow(Transform band, string name, Vector2 pos, string glyph, Action onClick)
        => UiKit.Button(w, name, band, pos, new Vector2(28, 26), glyph, LobbyKit.Sky, () =>
        {
            SoundManager.Inst?.PlaySFX(0);
            onClick();
        }, 15f);

    public void Note(Transform page, float row, string text)
        => LobbyKit.Body(w, "Note", page, new Vector2(0, RowY(row) - 8), new Vector2(300, 40), text, 11f);

    public SettingsScreen Screen => screen;
}

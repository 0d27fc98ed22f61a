using System.Numerics;
using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>
/// The settings screen over any scene (from the lobby's settings strip and the pause board): sound, display,
/// keys and pad, each change saved at once and applied on the next frame; and the card of every key (F1).
/// </summary>
public sealed class SettingsScreen : Component
{
    public static SettingsScreen? Inst;
    public static readonly string[] PageNames = ["SOUND", "DISPLAY", "KEYS", "PAD"];

    public GameObject cover = null!, keyCard = null!;
    public readonly List<GameObject> pages = new();
    public readonly List<Image> tabFaces = new();
    public Text message = null!;
    /// <summary>Labels and bars that show a value, refreshed when a value changes.</summary>
    public readonly List<(Text label, Func<string> value)> shown = new();
    public readonly List<(RectTransform fill, float width, Func<float> share)> bars = new();
    public readonly List<(Text label, Func<string> value)> cardLines = new();
    /// <summary>Each key row's button face, lit while it waits for its key.</summary>
    public readonly Dictionary<KeyAction, Image> keyFaces = new();

    int page, seenVersion = -1;
    KeyAction? waitingFor;

    public static bool IsOpen => Inst is { } s && s.gameObject.IsAlive && (s.Showing(s.cover) || s.Showing(s.keyCard));

    public DesktopSettings Settings => world.Service<DesktopSettings>()!;
    KeyboardControls? Keys => world.Service<KeyboardControls>();

    /// <summary>The page on show, 0 to 3.</summary>
    public int Page => page;
    /// <summary>The action waiting for its new key, if any.</summary>
    public KeyAction? WaitingFor => waitingFor;

    public override void Awake() => Inst = this;

    bool Showing(GameObject go) => go != null && go.transform.localScale.X > 0.5f;

    public void Open()
    {
        SoundManager.Inst?.PlaySFX(0);
        ShowPage(page);
        cover.transform.localScale = Vector3.One;
        Refresh(true);
    }

    public void Close()
    {
        StopWaiting();
        SoundManager.Inst?.PlaySFX(0);
        cover.transform.localScale = new Vector3(0, 0, 1);
    }

    public void ShowPage(int index)
    {
        StopWaiting();
        page = Math.Clamp(index, 0, pages.Count - 1);
        for (int i = 0; i < pages.Count; i++)
        {
            pages[i].SetActive(i == page);
            tabFaces[i].color = i == page ? UiKit.Accent : LobbyKit.Night;
        }
        message.text = "";
    }

    public void TabClicked(int index)
    {
        SoundManager.Inst?.PlaySFX(0);
        ShowPage(index);
    }

    public void ToggleKeyCard()
    {
        if (waitingFor != null) return;
        bool show = !Showing(keyCard);
        if (show) Refresh(true);
        keyCard.transform.localScale = show ? Vector3.One : new Vector3(0, 0, 1);
        SoundManager.Inst?.PlaySFX(0);
    }

    /// <summary>A key row was pressed: the next key pressed becomes that action's key (Escape keeps the old one).</summary>
    public void WaitForKey(KeyAction action)
    {
        SoundManager.Inst?.PlaySFX(0);
        waitingFor = action;
        message.text = $"Press the key for {KeyBindings.Labels[action]} (Esc keeps {KeyBindings.Shown(Settings.Keys[action])})";
        message.color = UiKit.Ink;
        if (Keys is { } keys) keys.Capture = KeyChosen;
        Refresh(true);
    }

    void KeyChosen(string key)
    {
        if (waitingFor is not { } action) return;
        StopWaiting();
        if (key == "Escape") { message.text = ""; Refresh(true); return; }
        var refusal = Settings.Keys.Bind(action, key);
        message.text = refusal ?? $"{KeyBindings.Labels[action]}: {KeyBindings.Shown(key)}";
        message.color = refusal is null ? UiKit.Good : UiKit.Bad;
        Refresh(true);
    }

    void StopWaiting()
    {
        waitingFor = null;
        if (Keys is { } keys) keys.Capture = null;
    }

    public void ResetKeys()
    {
        SoundManager.Inst?.PlaySFX(0);
        StopWaiting();
        Settings.Keys.ResetToDefaults();
        Settings.KeyAimSpeed = 100;
        message.text = "Keys are back to their defaults";
        message.color = UiKit.Good;
    }

    public override void Update() => Refresh(false);

    void Refresh(bool force)
    {
        if (!IsOpen) return;
        if (!force && Settings.Version == seenVersion) return;
        seenVersion = Settings.Version;
        foreach (var (label, value) in shown) label.text = value();
        foreach (var (label, value) in cardLines) label.text = value();
        foreach (var (action, face) in keyFaces) face.color = action == waitingFor ? UiKit.Accent : LobbyKit.Sky;
        foreach (var (fill, width, share) in bars)
        {
            float s = Math.Clamp(share(), 0f, 1f);
            fill.sizeDelta = new Vector2(MathF.Max(0.01f, width * s), fill.sizeDelta.Y);
            fill.anchoredPosition = new Vector2(-width * 0.5f + width * s * 0.5f, 0);
        }
    }

    /// <summary>Shows a change made outside the screen (the host's window size) on the next frame.</summary>
    public void Touch() => seenVersion = -1;
}

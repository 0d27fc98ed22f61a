using Zentorra.Engine;

namespace Zentorra.Game.Settings;

/// <summary>What a rebindable key does.</summary>
public enum KeyAction { Shoot, AimUp, AimDown, AimLeft, AimRight, Pause, Mute, Screenshot, FullScreen }

/// <summary>
/// The keys the player chose, one per action, by the window library's key names ("Space", "W", "F12"). Keys that
/// move round every screen (Escape, Enter, Tab, the arrows, F1) stay fixed and cannot be taken; a key already doing
/// something else is refused, so no key ever does two things.
/// </summary>
public sealed class KeyBindings
{
    public static readonly IReadOnlyDictionary<KeyAction, string> Defaults = new Dictionary<KeyAction, string>
    {
        [KeyAction.Shoot] = "Space", [KeyAction.AimUp] = "W", [KeyAction.AimDown] = "S", [KeyAction.AimLeft] = "A",
        [KeyAction.AimRight] = "D", [KeyAction.Pause] = "P", [KeyAction.Mute] = "M", [KeyAction.Screenshot] = "F12",
        [KeyAction.FullScreen] = "F11",
    };

    /// <summary>The keys every screen relies on.</summary>
    public static readonly string[] Fixed = ["Escape", "Enter", "KpEnter", "Tab", "Up", "Down", "Left", "Right", "F1",
        "LeftAlt", "RightAlt", "LeftControl", "RightControl", "LeftSuper", "RightSuper"];

    /// <summary>Keys a player may choose, with the name the screen shows.</summary>
    public static readonly IReadOnlyDictionary<string, string> Choosable = BuildChoosable();

    public static readonly IReadOnlyDictionary<KeyAction, string> Labels = new Dictionary<KeyAction, string>
    {
        [KeyAction.Shoot] = "RAISE / SHOOT", [KeyAction.AimUp] = "AIM UP", [KeyAction.AimDown] = "AIM DOWN",
        [KeyAction.AimLeft] = "AIM LEFT", [KeyAction.AimRight] = "AIM RIGHT", [KeyAction.Pause] = "PAUSE",
        [KeyAction.Mute] = "SOUND ON / OFF", [KeyAction.Screenshot] = "SCREENSHOT", [KeyAction.FullScreen] = "FULL SCREEN",
    };

    static readonly KeyAction[] All = Enum.GetValues<KeyAction>();

    readonly SettingsStore store;
    readonly Action changed;

    public KeyBindings(SettingsStore store, Action changed)
    {
        this.store = store;
        this.changed = changed;
    }

    // Made once: the keys are read every frame to see which are still held.
    static readonly string[] StoreKeys = Array.ConvertAll(All, a => "KEY_" + a.ToString().ToUpperInvariant());

    public static string StoreKey(KeyAction a) => StoreKeys[(int)a];

    /// <summary>The key of an action: the saved one when it is a key a player may choose and no other action's, else the default.</summary>
    public string this[KeyAction action]
    {
        get
        {
            var saved = store.GetString(StoreKey(action));
            if (!Choosable.ContainsKey(saved)) return Defaults[action];
            foreach (var other in All)
                if (other < action && this[other] == saved) return Defaults[action];
            return saved;
        }
    }

    /// <summary>Gives the action the key, or says why not (a fixed key, or one another action has).</summary>
    public string? Bind(KeyAction action, string key)
    {
        if (Fixed.Contains(key)) return $"{Shown(key)} is kept for moving round the screens";
        if (!Choosable.ContainsKey(key)) return $"{key} cannot be used";
        foreach (var other in All)
            if (other != action && this[other] == key) return $"{Shown(key)} is already {Labels[other]}";
        if (this[action] == key) return null;
        store.SetString(StoreKey(action), key);
        changed();
        return null;
    }

    public void ResetToDefaults()
    {
        foreach (var a in All) store.DeleteKey(StoreKey(a));
        changed();
    }

    /// <summary>The action a key does now, if any.</summary>
    public KeyAction? ActionOf(string key)
    {
        foreach (var a in All)
            if (this[a] == key) return a;
        return null;
    }

    public static string Shown(string key) => Choosable.TryGetValue(key, out var s) ? s : key.ToUpperInvariant();

    static Dictionary<string, string> BuildChoosable()
    {
        var d = new Dictionary<string, string>();
        for (char c = 'A'; c <= 'Z'; c++) d[c.ToString()] = c.ToString();
        string[] digits = ["Zero", "One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine"];
        for (int i = 0; i < 10; i++) { d[digits[i]] = i.ToString(); d["Kp" + i] = "PAD " + i; }
        for (int i = 2; i <= 12; i++) d["F" + i] = "F" + i;
        foreach (var (name, shown) in new[]
        {
            ("Space", "SPACE"), ("LeftShift", "L-SHIFT"), ("RightShift", "R-SHIFT"), ("Backspace", "BACKSPACE"),
            ("Insert", "INSERT"), ("Delete", "DELETE"), ("Home", "HOME"), ("End", "END"), ("PageUp", "PAGE UP"),
            ("PageDown", "PAGE DOWN"), ("Comma", ","), ("Period", "."), ("Slash", "/"), ("Semicolon", ";"),
            ("Apostrophe", "'"), ("Minus", "-"), ("Equal", "="), ("LeftBracket", "["), ("RightBracket", "]"),
            ("Backslash", "\\"), ("Grave", "`"), ("CapsLock", "CAPS LOCK"), ("Pause", "PAUSE KEY"),
        })
            d[name] = shown;
        return d;
    }
}

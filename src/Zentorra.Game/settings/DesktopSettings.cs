using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>
/// The settings screen's values: read from the settings store (a hand-edited value out of range reads as its
/// default), saved there the moment they change, and counted by <see cref="Version"/> so the window host and
/// the sound player apply a change on the next frame.
/// </summary>
public sealed class DesktopSettings
{
    public const string MusicVolumeKey = "VOL_MUSIC", EffectsVolumeKey = "VOL_SFX", FrameCapKey = "FRAME_CAP",
        RenderScaleKey = "RENDER_SCALE", InterfaceScaleKey = "UI_SCALE", KeyAimKey = "AIM_KEYS", StickAimKey = "AIM_STICK";

    /// <summary>Frame caps in the order the screen steps through them.</summary>
    public static readonly string[] FrameCaps = ["60", "vsync", "30", "uncapped"];
    /// <summary>0 is "auto": full size on a GPU, less on a software rasteriser.</summary>
    public static readonly int[] RenderScales = [0, 50, 60, 70, 80, 90, 100];
    public static readonly int[] InterfaceScales = [90, 100, 110, 120, 130];
    public static readonly int[] AimSpeeds = [50, 75, 100, 125, 150, 200];

    readonly SettingsStore store;

    public DesktopSettings(SettingsStore store)
    {
        this.store = store;
        Keys = new KeyBindings(store, () => Version++);
    }

    /// <summary>Goes up with every change, so a reader can see one without being told.</summary>
    public int Version { get; private set; }

    public KeyBindings Keys { get; }

    public int MusicVolume { get => Percent(MusicVolumeKey, 0, 100, 100); set => SetInt(MusicVolumeKey, Math.Clamp(value, 0, 100)); }
    public int EffectsVolume { get => Percent(EffectsVolumeKey, 0, 100, 100); set => SetInt(EffectsVolumeKey, Math.Clamp(value, 0, 100)); }

    /// <summary>"60" (the default), "vsync" (the monitor's rate), "30" or "uncapped".</summary>
    public string FrameCap
    {
        get => store.GetString(FrameCapKey) is var s && FrameCaps.Contains(s) ? s : FrameCaps[0];
        set { if (FrameCaps.Contains(value) && value != FrameCap) { store.SetString(FrameCapKey, value); Version++; } }
    }

    /// <summary>The 3D view's scale in percent per side; 0 is auto.</summary>
    public int RenderScale { get => OneOf(RenderScaleKey, RenderScales, 0); set => SetOneOf(RenderScaleKey, RenderScales, value); }
    public int InterfaceScale { get => OneOf(InterfaceScaleKey, InterfaceScales, 100); set => SetOneOf(InterfaceScaleKey, InterfaceScales, value); }
    public int KeyAimSpeed { get => OneOf(KeyAimKey, AimSpeeds, 100); set => SetOneOf(KeyAimKey, AimSpeeds, value); }
    public int StickAimSpeed { get => OneOf(StickAimKey, AimSpeeds, 100); set => SetOneOf(StickAimKey, AimSpeeds, value); }

    /// <summary>A request for the window host, taken once: full screen on or off, or a window size.</summary>
    public DisplayRequest? PendingDisplay { get; private set; }

    public void Request(DisplayRequest request)
    {
        PendingDisplay = request;
        Version++;
    }

    public DisplayRequest? TakeDisplayRequest()
    {
        var r = PendingDisplay;
        PendingDisplay = null;
        return r;
    }

    /// <summary>What the host says about the window now, for the screen to show.</summary>
    public bool FullScreen { get; set; }
    public (int width, int height) WindowSize { get; set; }

    int Percent(string key, int min, int max, int fallback)
        => store.IsInt(key) && store.GetInt(key) is var v && v >= min && v <= max ? v : fallback;

    int OneOf(string key, int[] allowed, int fallback) => store.IsInt(key) && allowed.Contains(store.GetInt(key)) ? store.GetInt(key) : fallback;

    void SetOneOf(string key, int[] allowed, int value)
    {
        if (allowed.Contains(value)) SetInt(key, value);
    }

    void SetInt(string key, int value)
    {
        if (store.IsInt(key) && store.GetInt(key) == value) return;
        store.SetInt(key, value);
        Version++;
    }

    /// <summary>The next or previous of a list of choices, wrapping round.</summary>
    public static T Step<T>(T[] choices, T now, int by)
    {
        int i = Array.IndexOf(choices, now);
        return choices[((Math.Max(i, 0) + by) % choices.Length + choices.Length) % choices.Length];
    }
}

/// <summary>What the settings screen asks of the window: full screen on or off, or a size (0 x 0 fits the monitor).</summary>
public sealed record DisplayRequest(bool? FullScreen = null, int Width = -1, int Height = -1)
{
    public bool Resizes => Width >= 0;
}

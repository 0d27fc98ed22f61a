/*
 * Puts raw values into an in-memory settings store, wraps it in DesktopSettings and checks what
 * the typed properties and key bindings read back. A value that is out of range, of the wrong kind
 * or already taken by another action gives way to the default.
 */
using Zentorra.Engine;
using Zentorra.Game;

namespace Zentorra.Tests.Settings;

/// <summary>Hand-edited settings values out of range read as their defaults, and nothing is rewritten for it.</summary>
public class DesktopSettingsTests
{
    [Theory]
    [InlineData("VOL_MUSIC", 500, "MusicVolume", "100")]
    [InlineData("VOL_MUSIC", -3, "MusicVolume", "100")]
    [InlineData("VOL_MUSIC", 40, "MusicVolume", "40")]
    [InlineData("VOL_SFX", 0, "EffectsVolume", "0")]
    [InlineData("RENDER_SCALE", 55, "RenderScale", "0")]
    [InlineData("RENDER_SCALE", 70, "RenderScale", "70")]
    [InlineData("UI_SCALE", 300, "InterfaceScale", "100")]
    [InlineData("AIM_KEYS", 1, "KeyAimSpeed", "100")]
    [InlineData("FRAME_CAP", "fast", "FrameCap", "60")]
    [InlineData("FRAME_CAP", 30, "FrameCap", "30")] // a number where text belongs reads as its text
    [InlineData("FRAME_CAP", "30", "FrameCap", "30")]
    [InlineData("VOL_MUSIC", "80", "MusicVolume", "100")]
    public void AValueOutOfRangeReadsAsItsDefault(string key, object stored, string property, string expected)
    {
        var store = new SettingsStore();
        // The stored type matters and is kept: the text "80" for a volume reads as the default
        // 100, while the number 30 for the frame cap is accepted as text.
        if (stored is int i) store.SetInt(key, i); else store.SetString(key, (string)stored);
        var s = new DesktopSettings(store);
        // The property is looked up by name, so renaming one in DesktopSettings breaks this test
        // when it runs, not when it is compiled.
        Assert.Equal(expected, typeof(DesktopSettings).GetProperty(property)!.GetValue(s)!.ToString());
    }

    /// <summary>
    /// Escape is a real key but may not be bound, and an unknown or empty name falls back in the
    /// same way; J is free, so it is kept.
    /// </summary>
    [Theory]
    [InlineData("Escape", "Space")]
    [InlineData("NoSuchKey", "Space")]
    [InlineData("", "Space")]
    [InlineData("J", "J")]
    public void AHandEditedKeyThatCannotBeUsedReadsAsTheDefault(string stored, string expected)
    {
        var store = new SettingsStore();
        store.SetString("KEY_SHOOT", stored);
        Assert.Equal(expected, new DesktopSettings(store).Keys[KeyAction.Shoot]);
    }

    /// <summary>
    /// Aim up is settled before pause, so it keeps J. Pause then falls back to its own default P,
    /// and looking up J finds a single action.
    /// </summary>
    [Fact]
    public void TwoActionsSavedOnOneKeyGiveItToTheFirstAndTheOtherItsDefault()
    {
        var store = new SettingsStore();
        store.SetString("KEY_AIMUP", "J");
        store.SetString("KEY_PAUSE", "J");
        var keys = new DesktopSettings(store).Keys;
        Assert.Equal("J", keys[KeyAction.AimUp]);
        Assert.Equal("P", keys[KeyAction.Pause]);
        Assert.Equal(KeyAction.AimUp, keys.ActionOf("J"));
    }
}

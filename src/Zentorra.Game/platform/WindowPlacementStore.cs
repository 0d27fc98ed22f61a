using Zentorra.Engine;

namespace Zentorra.Game.Platform;

/// <summary>The window's size, position and full-screen state in the settings file, under keys of their own.</summary>
public static class WindowPlacementStore
{
    public const string X = "WIN_X", Y = "WIN_Y", Width = "WIN_W", Height = "WIN_H", FullScreen = "WIN_FULL";

    /// <summary>The remembered placement, or null when none was saved (or a part of it is missing or not a number).</summary>
    public static WindowPlacement? Read(SettingsStore store)
    {
        if (!store.HasKey(X) || !store.HasKey(Y) || !store.HasKey(Width) || !store.HasKey(Height)) return null;
        const int absent = int.MinValue;
        int x = store.GetInt(X, absent), y = store.GetInt(Y, absent), w = store.GetInt(Width, absent), h = store.GetInt(Height, absent);
        if (x == absent || y == absent || w == absent || h == absent) return null;
        return new WindowPlacement(new ScreenArea(x, y, w, h), store.GetInt(FullScreen) == 1);
    }

    public static void Write(SettingsStore store, WindowPlacement placement)
    {
        var b = placement.Bounds;
        store.SetInt(X, b.X);
        store.SetInt(Y, b.Y);
        store.SetInt(Width, b.Width);
        store.SetInt(Height, b.Height);
        store.SetInt(FullScreen, placement.FullScreen ? 1 : 0);
    }
}

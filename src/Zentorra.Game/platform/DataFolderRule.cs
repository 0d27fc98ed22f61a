namespace Zentorra.Game;

/// <summary>Where the game keeps a player's files when no folder is given, by the desktop's own rule.</summary>
public static class DataFolderRule
{
    /// <summary>
    /// Windows: %LOCALAPPDATA%\Zentorra (the machine's own folder, not the roaming one: saves are not synced halves).
    /// Elsewhere: $XDG_DATA_HOME/Zentorra when set to an absolute path, else ~/.local/share/Zentorra.
    /// </summary>
    public static string For(bool windows, Func<string, string?> environment, string home)
    {
        if (windows)
        {
            var local = environment("LOCALAPPDATA");
            return WindowsAbsolute(local) ? Join(true, local!, "Zentorra")
                : Join(true, home, "AppData", "Local", "Zentorra");
        }
        var xdg = environment("XDG_DATA_HOME");
        // The base directory rules say a relative value is to be ignored.
        if (!string.IsNullOrWhiteSpace(xdg) && xdg.StartsWith('/')) return Join(false, xdg, "Zentorra");
        return Join(false, home, ".local", "share", "Zentorra");
    }

    /// <summary>"C:\..." or "\\server\...", judged the same on any system the tests run on.</summary>
    static bool WindowsAbsolute(string? p) => p is { Length: >= 3 } && ((char.IsAsciiLetter(p[0]) && p[1] == ':' && p[2] is '\\' or '/') || p.StartsWith(@"\\", StringComparison.Ordinal));

    /// <summary>Joins with the target system's separator, whatever system this runs on.</summary>
    static string Join(bool windows, params string[] parts)
    {
        char sep = windows ? '\\' : '/';
        return string.Join(sep, parts.Select((p, i) => i == 0 ? p.TrimEnd('/', '\\') : p.Trim('/', '\\')));
    }
}

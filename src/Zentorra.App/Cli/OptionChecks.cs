namespace Zentorra.App;

/// <summary>Checks of option values that name files and folders, done before the run starts.</summary>
public static class OptionChecks
{
    /// <summary>A value as a message shows it: on one line, with control characters escaped.</summary>
    public static string Shown(string v)
    {
        var sb = new System.Text.StringBuilder(v.Length + 2).Append('"');
        foreach (char c in v)
        {
            if (c == '"') sb.Append("\\\"");
            else if (char.IsControl(c) || c is '\u2028' or '\u2029') sb.Append($"\\u{(int)c:x4}");
            else sb.Append(c);
        }
        return sb.Append('"').ToString();
    }

    /// <summary>Why <paramref name="path"/> cannot be a file the game writes, or null when it can.</summary>
    public static string? FileProblem(string option, string path)
    {
        if (Common(option, path) is { } problem) return problem;
        if (path.EndsWith('/') || Directory.Exists(path)) return $"{option} {Shown(path)} is a folder; give a file name";
        return UnderAFile(option, path);
    }

    /// <summary>Why <paramref name="path"/> cannot name a file the game reads (its absence is the game's to report).</summary>
    public static string? ReadProblem(string option, string path) => Common(option, path);

    /// <summary>Why <paramref name="path"/> cannot be the data folder, or null when it can.</summary>
    public static string? FolderProblem(string option, string path)
    {
        if (Common(option, path) is { } problem) return problem;
        if (File.Exists(path)) return $"{option} {Shown(path)} is a file, not a folder";
        return UnderAFile(option, path);
    }

    static string? Common(string option, string path)
    {
        if (string.IsNullOrWhiteSpace(path)) return $"{option} needs a non-empty path";
        if (path.Any(c => char.IsControl(c))) return $"{option} {Shown(path)} contains control characters";
        try { Path.GetFullPath(path); }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"{option} {Shown(path)} is not a usable path ({ex.Message})";
        }
        return null;
    }

    /// <summary>A path whose folder part runs through a file can never be created.</summary>
    static string? UnderAFile(string option, string path)
    {
        for (var dir = Path.GetDirectoryName(Path.GetFullPath(path)); !string.IsNullOrEmpty(dir); dir = Path.GetDirectoryName(dir))
        {
            if (Directory.Exists(dir)) return null;
            if (File.Exists(dir)) return $"{option} {Shown(path)} lies under the file {Shown(dir)}";
        }
        return null;
    }
}

namespace Zentorra.Game.Session;

/// <summary>
/// Where painted pictures (and the rasterised font atlases) are kept between runs. They are a cache, not a save: on Linux under the desktop's cache
/// folder, on Windows under the local (not roaming) application data. A run given its own data folder keeps them
/// inside it, so such runs (tests, scripts) touch nothing else.
/// </summary>
public static class CacheFolder
{
    public const string PicturesName = "pictures";

    /// <param name="dataDirOption">the --data-dir value, or null for the default data folder</param>
    /// <param name="windows">whether the game runs on Windows</param>
    /// <param name="environment">reads an environment variable</param>
    /// <param name="home">the user's home folder</param>
    public static string Pictures(string? dataDirOption, bool windows, Func<string, string?> environment, string home)
    {
        if (dataDirOption != null) return Path.Combine(dataDirOption, PicturesName);
        if (windows)
        {
            var local = environment("LOCALAPPDATA");
            var root = IsAbsolute(local, windows) ? local! : Path.Combine(home, "AppData", "Local");
            return Path.Combine(root, "Zentorra", "cache", PicturesName);
        }
        // A relative XDG_CACHE_HOME is invalid and ignored, as the desktop's base-directory rules say.
        var xdg = environment("XDG_CACHE_HOME");
        var cache = IsAbsolute(xdg, windows) ? xdg! : Path.Combine(home, ".cache");
        return Path.Combine(cache, "Zentorra", PicturesName);
    }

    static bool IsAbsolute(string? path, bool windows) => !string.IsNullOrWhiteSpace(path)
        && (windows ? path.Length >= 3 && char.IsLetter(path[0]) && path[1] == ':' && path[2] is '\\' or '/' || path.StartsWith(@"\\", StringComparison.Ordinal) : path[0] == '/');

    /// <summary>The folder for this machine and run.</summary>
    public static string Pictures(string? dataDirOption) => Pictures(dataDirOption, OperatingSystem.IsWindows(),
        Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>Removes the pictures an older build kept in the data folder itself, once the cache lives elsewhere.</summary>
    public static void RemoveOldCopy(string dataDir, string cacheFolder)
    {
        var old = Path.Combine(dataDir, PicturesName);
        if (Path.GetFullPath(old) == Path.GetFullPath(cacheFolder) || !Directory.Exists(old) || Zentorra.Engine.SafeFile.IsLink(old)) return;
        try
        {
            foreach (var f in Directory.EnumerateFiles(old, "*.pic")) File.Delete(f);
            foreach (var f in Directory.EnumerateFiles(old, "*.atlas")) File.Delete(f);
            var stamp = Path.Combine(old, "build.txt");
            if (File.Exists(stamp)) File.Delete(stamp);
            if (!Directory.EnumerateFileSystemEntries(old).Any()) Directory.Delete(old);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
    }
}

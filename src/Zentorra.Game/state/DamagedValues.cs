using System.Globalization;
using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>Keeps a saved value that the game could not use next to the settings file, so a repair never throws anything away.</summary>
public static class DamagedValues
{
    /// <summary>Writes <paramref name="text"/> to "KEY.damaged-TIME.json" in the data folder (or a backup setting) and says where.</summary>
    public static string KeepAside(World world, string key, string text)
    {
        if (world.DataDirectory is { } dir)
        {
            var path = Path.Combine(dir, $"{key}.damaged-{DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture)}.json");
            try
            {
                using (var fs = AtomicFile.CreateExclusive(path, world.Log.Warn))
                {
                    fs.Write(System.Text.Encoding.UTF8.GetBytes(text));
                    fs.Flush(flushToDisk: true);
                }
                DirectorySync.Sync(dir);
                return path;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                world.Log.Warn($"{key} backup {path}: {ex.Message}");
            }
        }
        var backupKey = key + ".damaged";
        world.Settings.SetString(backupKey, text);
        return $"the setting \"{backupKey}\"";
    }

    /// <summary>A value short enough for one log line.</summary>
    public static string Excerpt(string text) => SettingsValue.Excerpt(text);
}

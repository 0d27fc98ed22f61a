using System.Text.Json;
using Zentorra.Engine;

namespace Zentorra.Game.State;

/// <summary>Writes a small record file under the data folder when it starts and reads it back.</summary>
public sealed class JsonOffline : Component
{
#pragma warning disable CS8981 // the record's name is part of the saved file's story
    public sealed class data
#pragma warning restore CS8981
    {
        public string Tpoint { get; set; } = "pomvel";
        public string Dist { get; set; } = "tisbar";
    }

    public const string RelativePath = "OfflineStoring/OfflineData.json";

    public data dt = new();
    public string ReadData = "";

    public override void Start()
    {
        if (world.DataDirectory is not { } dir) return;
        var path = Path.Combine(dir, RelativePath);
        var text = JsonSerializer.Serialize(dt);
        try
        {
            var folder = Path.GetDirectoryName(path)!;
            // Nothing is written outside the data folder: a linked record folder is left alone.
            if (SafeFile.IsLink(folder))
            {
                world.Log.Warn($"offline record: {folder} is a link; the record is not written");
                return;
            }
            // A record that already holds this is left as it is: rewriting it, and waiting for the disk, at every
            // level's start cost its first frames a hitch.
            if (Holds(path, text))
            {
                ReadData = text;
                return;
            }
            // Written the same way as the settings: a new file renamed into place, never through a link.
            AtomicFile.Write(path, System.Text.Encoding.UTF8.GetBytes(text), world.Log.Warn);
            ReadData = SafeFile.ReadAllText(path, 64 * 1024);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            world.Log.Warn($"offline record: {ex.Message}");
        }
    }

    // Anything but a plain file holding exactly this (a FIFO, a device, other text) is written afresh as before.
    static bool Holds(string path, string text)
    {
        try { return File.Exists(path) && !SafeFile.IsLink(path) && SafeFile.ReadAllText(path, 64 * 1024) == text; }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return false; }
    }
}

using System.Text.Json;
using System.Text.Json.Serialization;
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
        var text = JsonSerializer.Serialize(dt, OfflineRecordJson.Default.OfflineRecord);
        try
        {
            var folder = Path.GetDirectoryName(path)!;
            // Nothing is written outside the data folder: a linked record folder is left alone.
            if (SafeFile.IsLink(folder))
            {
                world.Log.Warn($"offline record: {folder} is a link; the record is not written");
                return;
            }
            // Every range scene starts one: when the file already holds this record, rewriting it (and flushing it to
            // the disk) changes nothing.
            var kept = ReadKept(path);
            if (kept == text)
            {
                ReadData = kept;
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

    /// <summary>The record on disk, or null when there is none to read as it is (missing, a link, unreadable).</summary>
    static string? ReadKept(string path)
    {
        if (!File.Exists(path)) return null;
        try { return SafeFile.ReadAllText(path, 64 * 1024); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return null; }
    }
}

/// <summary>
/// The record's JSON written by code made at build time: the serializer's first use by reflection cost about 15 ms
/// of the level's first frame.
/// </summary>
[JsonSerializable(typeof(JsonOffline.data), TypeInfoPropertyName = "OfflineRecord")]
internal sealed partial class OfflineRecordJson : JsonSerializerContext;

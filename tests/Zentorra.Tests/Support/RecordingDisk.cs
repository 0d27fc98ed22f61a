using System.Text.Json;
using Zentorra.Engine;

namespace Zentorra.Tests.Support;

/// <summary>
/// The real disk, keeping every settings file it writes: what a kill between any two writes would leave. It can
/// also fail every write (a full disk) or refuse to read the settings (a file the player cannot read).
/// </summary>
public sealed class RecordingDisk : IDataFiles
{
    public bool Full { get; set; }
    public bool Unreadable { get; set; }
    public List<JsonElement> Settings { get; } = new();

    public bool Exists(string path) => DiskFiles.Instance.Exists(path);
    public bool IsLink(string path) => DiskFiles.Instance.IsLink(path);
    public void MoveAside(string path, string aside) => DiskFiles.Instance.MoveAside(path, aside);

    public byte[] ReadAll(string path) => Unreadable && path.EndsWith("settings.json", StringComparison.Ordinal)
        ? throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.")
        : DiskFiles.Instance.ReadAll(path);

    public void WriteAtomic(string path, ReadOnlySpan<byte> bytes)
    {
        if (Full) throw new IOException("No space left on device");
        DiskFiles.Instance.WriteAtomic(path, bytes);
        if (path.EndsWith("settings.json", StringComparison.Ordinal)) Settings.Add(JsonDocument.Parse(bytes.ToArray()).RootElement.Clone());
    }

    /// <summary>An integer member of the <paramref name="n"/>th written file, or null.</summary>
    public static int? Int(JsonElement file, string key) => file.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetInt32() : null;
}

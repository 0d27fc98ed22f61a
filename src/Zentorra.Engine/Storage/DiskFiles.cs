namespace Zentorra.Engine;

/// <summary>
/// The real disk. Writes go to a temporary file created exclusively (never an existing file or a link), are
/// flushed to the device, renamed over the target and the folder is synced, so a power cut brings back either
/// the old save or the new one and nothing outside the folder is ever written through a link.
/// </summary>
public sealed class DiskFiles : IDataFiles
{
    public static readonly DiskFiles Instance = new();

    public bool Exists(string path) => File.Exists(path) || IsLink(path);

    /// <summary>Far beyond any real settings file; a device or a runaway file stops here instead of filling memory.</summary>
    public const long MaxReadBytes = 16L * 1024 * 1024;

    public bool IsLink(string path) => SafeFile.IsLink(path);

    public byte[] ReadAll(string path) => SafeFile.ReadAll(path, MaxReadBytes);

    public void WriteAtomic(string path, ReadOnlySpan<byte> bytes) => AtomicFile.Write(path, bytes);

    public void MoveAside(string path, string aside)
    {
        if (Directory.Exists(path) && !IsLink(path)) Directory.Move(path, aside);
        else File.Move(path, aside, overwrite: false);
        DirectorySync.Sync(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }
}

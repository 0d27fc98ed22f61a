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

    public bool IsLink(string path)
    {
        try { return new FileInfo(path).LinkTarget != null; }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return false; }
    }

    public byte[] ReadAll(string path) => File.ReadAllBytes(path);

    public void WriteAtomic(string path, ReadOnlySpan<byte> bytes) => AtomicFile.Write(path, bytes);

    public void MoveAside(string path, string aside) => File.Move(path, aside, overwrite: false);
}

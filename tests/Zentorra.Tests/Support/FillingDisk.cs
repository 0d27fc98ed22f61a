using Zentorra.Engine;

namespace Zentorra.Tests.Support;

/// <summary>The real disk, except that while <see cref="Full"/> is set every write fails as a full disk does.</summary>
public sealed class FillingDisk : IDataFiles
{
    public bool Full { get; set; }
    public int FailedWrites { get; private set; }

    public bool Exists(string path) => DiskFiles.Instance.Exists(path);
    public bool IsLink(string path) => DiskFiles.Instance.IsLink(path);
    public byte[] ReadAll(string path) => DiskFiles.Instance.ReadAll(path);
    public void MoveAside(string path, string aside) => DiskFiles.Instance.MoveAside(path, aside);

    public void WriteAtomic(string path, ReadOnlySpan<byte> bytes)
    {
        if (Full)
        {
            FailedWrites++;
            throw new IOException("No space left on device");
        }
        DiskFiles.Instance.WriteAtomic(path, bytes);
    }
}

namespace Zentorra.Engine;

/// <summary>
/// What the settings store asks of the disk. The game uses <see cref="DiskFiles"/>; tests put a disk that
/// fills up or breaks in its place.
/// </summary>
public interface IDataFiles
{
    /// <summary>True when something (a file or a link, even a dangling one) is at the path.</summary>
    bool Exists(string path);

    /// <summary>True when the path is a symbolic link.</summary>
    bool IsLink(string path);

    byte[] ReadAll(string path);

    /// <summary>Replaces the file's whole content so that a crash leaves either the old or the new one.</summary>
    void WriteAtomic(string path, ReadOnlySpan<byte> bytes);

    /// <summary>Renames the file (or the link itself) to a new name in the same folder.</summary>
    void MoveAside(string path, string aside);
}

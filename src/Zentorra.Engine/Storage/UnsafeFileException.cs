namespace Zentorra.Engine;

/// <summary>Something other than a plain file of the game's is at a path the game reads or writes.</summary>
public sealed class UnsafeFileException : IOException
{
    internal UnsafeFileException(string path, UnixFiles.Kind kind, int errno = 0)
        : base($"{Path.GetFileName(path)} is {Describe(kind)}{(kind == UnixFiles.Kind.Other && errno != 0 ? $" (error {errno})" : "")}")
    {
        FilePath = path;
        Kind = kind;
    }

    internal UnsafeFileException(string path, string why) : base($"{Path.GetFileName(path)} {why}")
    {
        FilePath = path;
        Kind = UnixFiles.Kind.Regular;
    }

    public string FilePath { get; }
    internal UnixFiles.Kind Kind { get; }

    /// <summary>True when a file was there but of the wrong kind (rather than too large or unreadable).</summary>
    public bool WrongKind => Kind is not (UnixFiles.Kind.Regular or UnixFiles.Kind.Missing or UnixFiles.Kind.Other);

    static string Describe(UnixFiles.Kind kind) => kind switch
    {
        UnixFiles.Kind.Directory => "a folder, not a file",
        UnixFiles.Kind.Fifo => "a FIFO, not a file",
        UnixFiles.Kind.Device => "a device, not a file",
        UnixFiles.Kind.Socket => "a socket, not a file",
        UnixFiles.Kind.Link => "a link, which the game does not follow",
        UnixFiles.Kind.Missing => "missing",
        _ => "not a plain file",
    };
}

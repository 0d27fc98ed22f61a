using System.Globalization;
using Microsoft.Win32.SafeHandles;

namespace Zentorra.Engine;

/// <summary>
/// Every read and append of the game's files. A read opens without following a link and without blocking (a FIFO
/// or a device in a file's place is refused, not waited on) and never takes more than its limit, whatever size the
/// file claims. An append goes only into a plain file: a link or anything else in its place is moved aside and a
/// new file made.
/// </summary>
public static class SafeFile
{
    /// <summary>
    /// Opens a plain file for reading. <paramref name="followLink"/> is for files the player chose (a dropped
    /// picture may be a link); the game's own files are never read through one.
    /// </summary>
    public static FileStream OpenRead(string path, bool followLink = false)
    {
        if (!UnixFiles.Available) return ManagedOpen(path, followLink, FileMode.Open, FileAccess.Read);
        var handle = UnixFiles.Open(path, UnixFiles.ReadOnly, followLink, out var kind);
        if (kind != UnixFiles.Kind.Regular)
        {
            handle.Dispose();
            throw new UnsafeFileException(path, kind);
        }
        return new FileStream(handle, FileAccess.Read, 1);
    }

    /// <summary>The whole file, refused once it passes <paramref name="limit"/> bytes (counted as read, not as claimed).</summary>
    public static byte[] ReadAll(string path, long limit, bool followLink = false)
    {
        using var f = OpenRead(path, followLink);
        return ReadBounded(f, path, limit);
    }

    public static string ReadAllText(string path, long limit) => System.Text.Encoding.UTF8.GetString(ReadAll(path, limit));

    static byte[] ReadBounded(Stream f, string path, long limit)
    {
        long claimed = f.CanSeek ? f.Length : 0;
        if (claimed > limit) throw TooLarge(path, limit);
        var buffer = new byte[Math.Max(claimed, 0) + 1];
        int got = 0, n;
        while ((n = f.Read(buffer, got, buffer.Length - got)) > 0)
        {
            got += n;
            if (got > limit) throw TooLarge(path, limit);
            if (got == buffer.Length) Array.Resize(ref buffer, (int)Math.Min(limit + 1, buffer.Length * 2L));
        }
        return buffer.AsSpan(0, got).ToArray();
    }

    static UnsafeFileException TooLarge(string path, long limit) => new(path, $"is larger than {Size(limit)}");

    static string Size(long bytes) => bytes >= 1024 * 1024 ? $"{bytes / (1024 * 1024)} MB" : $"{bytes / 1024} KB";

    /// <summary>
    /// Opens a plain file in the folder for appending, creating it when missing. A link, a FIFO, a device or a
    /// folder in its place is renamed aside (the link itself, never what it points at) and a new file made.
    /// </summary>
    public static FileStream OpenAppend(string path, Action<string>? log = null)
    {
        if (!UnixFiles.Available)
        {
            if (IsLink(path)) MoveAside(path, "link", log);
            return ManagedOpen(path, false, FileMode.Append, FileAccess.Write);
        }
        for (int attempt = 0; ; attempt++)
        {
            SafeFileHandle? handle = null;
            UnixFiles.Kind kind;
            try { handle = UnixFiles.Open(path, UnixFiles.WriteOnly | UnixFiles.Append | UnixFiles.Create, false, out kind); }
            catch (UnsafeFileException ex) when (ex.WrongKind && attempt == 0) { kind = ex.Kind; }
            if (handle != null && kind == UnixFiles.Kind.Regular)
            {
                var stream = new FileStream(handle, FileAccess.Write, 1);
                stream.Seek(0, SeekOrigin.End);
                return stream;
            }
            handle?.Dispose();
            if (attempt > 0) throw new UnsafeFileException(path, kind);
            MoveAside(path, KindWord(kind), log);
        }
    }

    /// <summary>Creates a new file, failing when anything (a file, a link, a FIFO) is already at the path.</summary>
    internal static FileStream CreateNew(string path)
    {
        if (!UnixFiles.Available) return new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        var handle = UnixFiles.Open(path, UnixFiles.WriteOnly | UnixFiles.Create | UnixFiles.Exclusive, false, out var kind);
        if (kind != UnixFiles.Kind.Regular)
        {
            handle.Dispose();
            throw new UnsafeFileException(path, kind);
        }
        // Unbuffered: whole files go down in one or two writes, and a buffer would only be garbage.
        return new FileStream(handle, FileAccess.Write, 1);
    }

    /// <summary>True when a link or something other than a plain file or folder is at the path (links not followed).</summary>
    public static bool IsOdd(string path, out string what)
    {
        var kind = KindAt(path);
        what = KindWord(kind);
        return kind is UnixFiles.Kind.Link or UnixFiles.Kind.Fifo or UnixFiles.Kind.Device or UnixFiles.Kind.Socket;
    }

    /// <summary>True when the path is a symbolic link, whatever it points at.</summary>
    public static bool IsLink(string path) => KindAt(path) == UnixFiles.Kind.Link;

    static UnixFiles.Kind KindAt(string path)
    {
        if (UnixFiles.Available) return UnixFiles.KindAt(path);
        try
        {
            var info = new FileInfo(path);
            if (info.LinkTarget != null) return UnixFiles.Kind.Link;
            if (Directory.Exists(path)) return UnixFiles.Kind.Directory;
            return info.Exists ? UnixFiles.Kind.Regular : UnixFiles.Kind.Missing;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return UnixFiles.Kind.Other; }
    }

    static string KindWord(UnixFiles.Kind kind) => kind switch
    {
        UnixFiles.Kind.Link => "link",
        UnixFiles.Kind.Directory => "folder",
        UnixFiles.Kind.Fifo => "fifo",
        UnixFiles.Kind.Device => "device",
        UnixFiles.Kind.Socket => "socket",
        UnixFiles.Kind.Regular => "file",
        _ => "odd",
    };

    /// <summary>Renames whatever is at the path (a link itself, not its target) to "NAME.WHAT-TIME" beside it.</summary>
    public static string MoveAside(string path, string what, Action<string>? log = null)
    {
        var aside = $"{path}.{what}-{DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture)}";
        if (UnixFiles.Available)
        {
            // Never over an existing name: the stamp is to the millisecond, and a clash is a retry's problem.
            if (KindAt(aside) != UnixFiles.Kind.Missing) throw new IOException($"{Path.GetFileName(aside)} already exists");
            UnixFiles.Rename(path, aside);
        }
        else if (Directory.Exists(path) && !IsLink(path)) Directory.Move(path, aside);
        else File.Move(path, aside, overwrite: false);
        log?.Invoke($"files: {path} was a {what}; moved it aside as {Path.GetFileName(aside)}");
        return aside;
    }

    /// <summary>
    /// A folder of the game's own state (orders, photo, outbox) must be a real folder inside the data folder: a
    /// link there would take the game's writes, and its reads, somewhere else. It is moved aside and made anew.
    /// </summary>
    public static void OwnFolder(string folder, Action<string>? log = null)
    {
        var kind = KindAt(folder);
        if (kind is not (UnixFiles.Kind.Directory or UnixFiles.Kind.Missing)) MoveAside(folder, KindWord(kind), log);
        Directory.CreateDirectory(folder);
    }

    static FileStream ManagedOpen(string path, bool followLink, FileMode mode, FileAccess access)
    {
        if (!followLink && new FileInfo(path).LinkTarget != null) throw new UnsafeFileException(path, UnixFiles.Kind.Link);
        return new FileStream(path, mode, access, FileShare.ReadWrite, 1);
    }
}

using System.Runtime.InteropServices;

namespace Zentorra.Engine;

/// <summary>
/// One game per data folder. On Unix the folder itself is opened and locked (flock) for the whole run: nothing a
/// second game does inside the folder (deleting or replacing a file, planting a folder or a link) can take the lock
/// away. <see cref="LostReason"/> tells when the folder at the path is no longer the one locked (deleted, moved or
/// replaced under the running game); the game then stops saving. On Windows an open folder cannot be deleted, and
/// a lock file held without sharing does the same job.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "zentorra.lock";

    const int ReadOnly = 0, CloseOnExec = 0x80000;
    const int LockExclusive = 2, LockNoWait = 4;
    const int WouldBlock = 11;

    int fd = -1;
    readonly FileStream? windowsStream;
    readonly string folder;
    readonly string? lockedAs;

    DataFolderLock(string folder, int fd, FileStream? windowsStream)
    {
        this.folder = Path.GetFullPath(folder);
        this.fd = fd;
        this.windowsStream = windowsStream;
        lockedAs = fd >= 0 ? OpenedPath(fd) : null;
    }

    public string Folder => folder;

    /// <summary>
    /// Takes the folder, or returns null when another game holds it. A folder that cannot be created, opened or
    /// locked throws <see cref="IOException"/> with the reason.
    /// </summary>
    public static DataFolderLock? TryAcquire(string folder)
    {
        Directory.CreateDirectory(folder);
        if (OperatingSystem.IsWindows()) return TryLockFile(folder);
        int fd = open(folder, ReadOnly | CloseOnExec);
        if (fd < 0) throw new IOException($"cannot open the data folder ({Marshal.GetLastPInvokeErrorMessage()})");
        if (flock(fd, LockExclusive | LockNoWait) != 0)
        {
            int error = Marshal.GetLastPInvokeError();
            var message = Marshal.GetLastPInvokeErrorMessage();
            // Nothing was written through this descriptor: a failed close loses nothing.
            _ = close(fd);
            if (error == WouldBlock) return null;
            throw new IOException($"cannot lock the data folder ({message})");
        }
        return new DataFolderLock(folder, fd, null);
    }

    static DataFolderLock? TryLockFile(string folder)
    {
        var path = Path.Combine(folder, FileName);
        // A link, FIFO or device in the lock's place is moved aside (never opened), so the lock is always a file here.
        if (SafeFile.IsOdd(path, out var what)) SafeFile.MoveAside(path, what);
        try
        {
            return new DataFolderLock(folder, -1, new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
    }

    /// <summary>Null while the folder at the path is the one this game locked; otherwise what happened to it.</summary>
    public string? LostReason()
    {
        if (lockedAs is null || fd < 0) return null;
        var now = OpenedPath(fd);
        if (now == lockedAs && Directory.Exists(folder)) return null;
        return $"the data folder {folder} was deleted, moved or replaced while the game ran; another game may be using it now";
    }

    /// <summary>Where the kernel says the open folder now is ("... (deleted)" once removed); null off Linux.</summary>
    static string? OpenedPath(int fd)
    {
        try { return new FileInfo($"/proc/self/fd/{fd}").LinkTarget; }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return null; }
    }

    public void Dispose()
    {
        windowsStream?.Dispose();
        if (fd >= 0) _ = close(fd);
        fd = -1;
    }

    [DllImport("libc", SetLastError = true)]
    static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    static extern int flock(int fd, int operation);

    [DllImport("libc", SetLastError = true)]
    static extern int close(int fd);
}

using System.Runtime.InteropServices;

namespace Zentorra.Engine;

/// <summary>
/// Flushes a folder's entries to the device, so that a rename done just before a power cut is not undone.
/// Only Unix systems need it; elsewhere it does nothing.
/// </summary>
public static class DirectorySync
{
    const int ReadOnly = 0;

    public static void Sync(string directory)
    {
        if (OperatingSystem.IsWindows()) return;
        int fd = open(directory, ReadOnly);
        if (fd < 0) return;
        try { fsync(fd); }
        finally { close(fd); }
    }

    [DllImport("libc", SetLastError = true)]
    static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    static extern int close(int fd);
}

using System.Runtime.InteropServices;

namespace Zentorra.Engine;

/// <summary>
/// Flushes a folder's entries to the device, so that a rename done just before a power cut is not undone.
/// Only Unix systems need it; elsewhere it does nothing.
/// </summary>
public static class DirectorySync
{
    const int ReadOnly = 0;
    const int EINTR = 4, EINVAL = 22, ENOTSUP = 95;

    /// <summary>
    /// True once the device holds the folder's entries; false where that cannot be asked (the folder cannot be
    /// opened, or its file system does not flush folders, as some network and FUSE file systems do not).
    /// </summary>
    /// <exception cref="IOException">The device failed the flush: what was just written may not be on it.</exception>
    public static bool Sync(string directory)
    {
        if (OperatingSystem.IsWindows()) return true;
        int fd = open(directory, ReadOnly);
        if (fd < 0) return false;
        int error = 0;
        try
        {
            while (fsync(fd) != 0)
            {
                error = Marshal.GetLastPInvokeError();
                if (error != EINTR) break;
                error = 0;
            }
        }
        finally
        {
            // The folder was opened to read: a failed close loses nothing, and the flush above has already answered.
            _ = close(fd);
        }
        if (error == 0) return true;
        if (error is EINVAL or ENOTSUP) return false;
        throw new IOException($"{directory}: the device could not store the folder's entries (error {error})");
    }

    [DllImport("libc", SetLastError = true)]
    static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    static extern int close(int fd);
}

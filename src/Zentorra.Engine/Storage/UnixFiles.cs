using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Zentorra.Engine;

/// <summary>
/// The few Linux calls .NET does not offer: open without following a link and without blocking on a FIFO, and the
/// file's type read from the opened handle itself, so what was checked is what is read.
/// </summary>
static class UnixFiles
{
    /// <summary>Linux on x64 or arm64 with a C library that has statx (glibc 2.28 and later); elsewhere .NET's own calls serve.</summary>
    public static bool Available { get; } = OperatingSystem.IsLinux()
        && RuntimeInformation.ProcessArchitecture is Architecture.X64 or Architecture.Arm64
        && NativeLibrary.TryLoad("libc.so.6", out var libc) && NativeLibrary.TryGetExport(libc, "statx", out _);

    static readonly bool Arm = RuntimeInformation.ProcessArchitecture == Architecture.Arm64;

    public const int ReadOnly = 0, WriteOnly = 1;
    public const int Create = 0x40, Exclusive = 0x80, NoControllingTty = 0x100, Append = 0x400, NonBlocking = 0x800, CloseOnExec = 0x80000;
    static int NoFollow => Arm ? 0x8000 : 0x20000;
    const int Eloop = 40, Eexist = 17, Enxio = 6, Enoent = 2, Eisdir = 21;

    public enum Kind { Missing, Regular, Directory, Fifo, Device, Socket, Link, Other }

    /// <summary>Opens <paramref name="path"/>; never follows a link at the last step unless told, never blocks.</summary>
    public static SafeFileHandle Open(string path, int flags, bool followLink, out Kind kind)
    {
        flags |= NonBlocking | CloseOnExec | NoControllingTty;
        if (!followLink) flags |= NoFollow;
        int fd = open(path, flags, 0b110_110_110);
        if (fd < 0)
        {
            int errno = Marshal.GetLastPInvokeError();
            kind = errno switch
            {
                Eloop => Kind.Link,
                Enoent => Kind.Missing,
                Eisdir => Kind.Directory,
                // A FIFO opened for writing with nobody reading it.
                Enxio => Kind.Fifo,
                Eexist => KindAt(path),
                _ => Kind.Other,
            };
            if (kind == Kind.Missing && (flags & Create) == 0) throw new FileNotFoundException($"{path} does not exist", path);
            throw new UnsafeFileException(path, kind, errno);
        }
        var handle = new SafeFileHandle(fd, ownsHandle: true);
        kind = KindOf(handle);
        return handle;
    }

    /// <summary>What is at the path, links not followed.</summary>
    public static Kind KindAt(string path)
    {
        Span<byte> buffer = stackalloc byte[256];
        if (statx(-100, path, 0x100 /* AT_SYMLINK_NOFOLLOW */, 1 | 0x200, ref MemoryMarshal.GetReference(buffer)) != 0)
            return Marshal.GetLastPInvokeError() == Enoent ? Kind.Missing : Kind.Other;
        return FromMode(BitConverter.ToUInt16(buffer[28..]));
    }

    static Kind KindOf(SafeFileHandle handle)
    {
        Span<byte> buffer = stackalloc byte[256];
        bool added = false;
        try
        {
            handle.DangerousAddRef(ref added);
            int fd = (int)handle.DangerousGetHandle();
            if (statx(fd, "", 0x1000 /* AT_EMPTY_PATH */, 1 | 0x200, ref MemoryMarshal.GetReference(buffer)) != 0) return Kind.Other;
        }
        finally { if (added) handle.DangerousRelease(); }
        return FromMode(BitConverter.ToUInt16(buffer[28..]));
    }

    static Kind FromMode(int mode) => (mode & 0xF000) switch
    {
        0x8000 => Kind.Regular,
        0x4000 => Kind.Directory,
        0x1000 => Kind.Fifo,
        0x2000 or 0x6000 => Kind.Device,
        0xC000 => Kind.Socket,
        0xA000 => Kind.Link,
        _ => Kind.Other,
    };

    /// <summary>Renames the entry itself (a link stays a link, whatever it points at).</summary>
    public static void Rename(string from, string to)
    {
        if (rename(from, to) != 0) throw new IOException($"cannot rename {Path.GetFileName(from)} (error {Marshal.GetLastPInvokeError()})");
    }

    [DllImport("libc", SetLastError = true)]
    static extern int rename([MarshalAs(UnmanagedType.LPUTF8Str)] string from, [MarshalAs(UnmanagedType.LPUTF8Str)] string to);

    [DllImport("libc", SetLastError = true)]
    static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport("libc", SetLastError = true)]
    static extern int statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, ref byte buffer);
}

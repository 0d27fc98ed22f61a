using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Zentorra.App;

/// <summary>
/// The Windows build is a windowed program, so it has no console of its own; started from one, it writes its
/// --help, --version and one-line errors there, as it does on Linux.
/// </summary>
[SupportedOSPlatform("windows")]
internal static partial class WindowsConsole
{
    const int AttachParentProcess = -1;

    public static void AttachToParent() => AttachConsole(AttachParentProcess);

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);
}

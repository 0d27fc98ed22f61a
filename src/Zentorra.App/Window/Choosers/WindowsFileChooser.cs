/*
 * Shows the native open-file dialog on a background thread and returns a task for the chosen path.
 * PickPicture starts the thread and returns at once, while Show blocks on it inside the native
 * call. A TaskCompletionSource carries over whatever Show returns or throws, null meaning the
 * dialog was closed without a choice.
 */
using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using Zentorra.Game;

namespace Zentorra.App;

/// <summary>Windows' own open-file dialog (comdlg32), on a thread of its own so the game's frame never waits for it.</summary>
[SupportedOSPlatform("windows")]
internal sealed partial class WindowsFileChooser : IFileChooser
{
    const int MaxPath = 4096;
    const int OFN_FILEMUSTEXIST = 0x1000, OFN_PATHMUSTEXIST = 0x800, OFN_NOCHANGEDIR = 0x8, OFN_EXPLORER = 0x80000, OFN_HIDEREADONLY = 0x4;

    public string Name => "the Windows file chooser";

    public Task<string?> PickPicture(string title, CancellationToken cancel)
    {
        // Without this option, code awaiting the task could run inline on the dialog thread.
        var done = new TaskCompletionSource<string?>(TaskCreationOptions.RunContinuationsAsynchronously);
        var thread = new Thread(() =>
        {
            try { done.TrySetResult(Show(title)); }
            catch (Exception ex) { done.TrySetException(ex); }
        }) { IsBackground = true, Name = "file chooser" };
        // The dialog's shell parts want a single-threaded apartment.
        thread.SetApartmentState(ApartmentState.STA);
        // The apartment state has to be set before the thread starts.
        thread.Start();
        return done.Task;
    }

    static unsafe string? Show(string title)
    {
        // Label and pattern each end in a null, and one more null ends the list.
        string filter = PictureFilter.Label + "\0*.png;*.jpg;*.jpeg\0\0";
        // Starts zeroed, so the dialog opens with no file name filled in.
        var file = new char[MaxPath];
        // Pinned because the native call holds raw pointers that the garbage collector must not
        // invalidate.
        fixed (char* filterPtr = filter)
        fixed (char* titlePtr = title)
        fixed (char* filePtr = file)
        {
            var ofn = new OpenFileName
            {
                lStructSize = sizeof(OpenFileName),
                lpstrFilter = (IntPtr)filterPtr,
                nFilterIndex = 1,
                lpstrFile = (IntPtr)filePtr,
                nMaxFile = MaxPath,
                lpstrTitle = (IntPtr)titlePtr,
                Flags = OFN_FILEMUSTEXIST | OFN_PATHMUSTEXIST | OFN_NOCHANGEDIR | OFN_EXPLORER | OFN_HIDEREADONLY,
            };
            if (GetOpenFileNameW(ref ofn)) return new string(filePtr);
            // False means either closed or failed; a zero code here tells that it was closed.
            int error = CommDlgExtendedError();
            if (error == 0) return null;
            throw new IOException($"the open-file dialog failed (error {error:x})");
        }
    }

    /// <summary>
    /// Field order and widths must match the native structure, as lStructSize and every offset
    /// depend on them.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    struct OpenFileName
    {
        public int lStructSize;
        public IntPtr hwndOwner, hInstance, lpstrFilter, lpstrCustomFilter;
        public int nMaxCustFilter, nFilterIndex;
        public IntPtr lpstrFile;
        public int nMaxFile;
        public IntPtr lpstrFileTitle;
        public int nMaxFileTitle;
        public IntPtr lpstrInitialDir, lpstrTitle;
        public int Flags;
        public short nFileOffset, nFileExtension;
        public IntPtr lpstrDefExt, lCustData, lpfnHook, lpTemplateName, pvReserved;
        public int dwReserved, FlagsEx;
    }

    [LibraryImport("comdlg32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool GetOpenFileNameW(ref OpenFileName ofn);

    [LibraryImport("comdlg32.dll")]
    private static partial int CommDlgExtendedError();
}

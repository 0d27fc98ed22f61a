using System.Runtime.InteropServices;
using Raylib_cs;
using Zentorra.Engine;

namespace Zentorra.App;

/// <summary>The desktop's clipboard through the window; an empty clipboard reads as empty text.</summary>
internal sealed unsafe class RaylibClipboard : IClipboard
{
    // The pointer form, since with nothing on the clipboard the window system hands back null.
    public string GetText() => Marshal.PtrToStringUTF8((nint)Raylib.GetClipboardText()) ?? "";

    public void SetText(string text) => Raylib.SetClipboardText(text ?? "");
}

using System.Runtime.InteropServices;
using Raylib_cs;
using Picture = Zentorra.Engine.Picture;
using Image = Raylib_cs.Image;
using Zentorra.Game.Art;
using Zentorra.Game.Art.Lobby;

namespace Zentorra.App;

/// <summary>The game's badge as the window's icon, and as a PNG file for the desktop entry.</summary>
internal static class GameIcon
{
    const int WindowSize = 128, FileSize = 256;

    /// <summary>Paints the window's badge on a pool thread: the first frame does not wait for it.</summary>
    public static Task<Picture> PaintAsync() => Task.Run(() => GameIconArt.Draw(WindowSize));

    /// <summary>Gives the open window the badge as its icon.</summary>
    public static void Apply(Picture badge) => With(badge, Raylib.SetWindowIcon);

    /// <summary>--write-icon and --write-icons: 0 when written, 1 with one line when the disk refused.</summary>
    public static int WriteFiles(Options o)
    {
        try
        {
            if (o.WriteIcons != null) IconFiles.Write(o.WriteIcons);
            if (o.WriteIcon != null && !Write(o.WriteIcon)) throw new IOException("the picture could not be exported");
            return 0;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"zentorra: cannot write the icon to {OptionChecks.Shown(o.WriteIcon ?? o.WriteIcons!)} ({ex.Message.ReplaceLineEndings(" ")})");
            return 1;
        }
    }

    /// <summary>Writes the badge as a PNG of <see cref="FileSize"/> pixels; false when it cannot be written.</summary>
    public static bool Write(string path)
    {
        var full = Path.GetFullPath(path);
        if (Path.GetDirectoryName(full) is { Length: > 0 } dir) Directory.CreateDirectory(dir);
        bool ok = false;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        With(GameIconArt.Draw(FileSize), image => ok = Raylib.ExportImage(image, full));
        return ok;
    }

    static unsafe void With(Picture picture, Action<Image> use)
    {
        var pin = GCHandle.Alloc(picture.rgba, GCHandleType.Pinned);
        try
        {
            var image = new Image
            {
                Data = (void*)pin.AddrOfPinnedObject(),
                Width = picture.width,
                Height = picture.height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            use(image);
        }
        finally { pin.Free(); }
    }
}

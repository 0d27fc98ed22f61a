using Zentorra.Engine;

namespace Zentorra.App.Rendering;

/// <summary>
/// The interface fonts: DejaVu Sans and its bold, from the app's assets, else the system's copy, else raylib's
/// built-in font. Rasterised at 96 px so text stays crisp at any interface scale (or uploaded from the atlas
/// cache, see <see cref="FontFiles"/>).
/// </summary>
internal sealed class FontSet : IDisposable
{
    public const int PixelSize = FontFiles.PixelSize;
    public const int Padding = FontFiles.Padding;

    public FontSet(Action<string> log, FontFiles files)
    {
        Regular = LoadOne(files.Regular);
        Bold = LoadOne(files.Bold);
        if (files.Regular.Folder != files.Local || files.Bold.Folder != files.Local)
        {
            string Where(string? from) => from ?? "raylib's built-in font";
            log($"render: fonts not found in {files.Local}; regular from {Where(files.Regular.Folder)}, bold from {Where(files.Bold.Folder)}");
        }
    }

    public FontFace Regular { get; }
    public FontFace Bold { get; }

    /// <summary>The font from its cached atlas, else rasterised (and its atlas kept for next time), else the built-in font.</summary>
    static FontFace LoadOne(FontFiles.Face face)
    {
        if (face.Data is null) return FontFace.BuiltIn();
        if (face.Atlas is { } atlas) return FontFace.FromAtlas(atlas, face.Data, PixelSize, Padding);
        // A cache that cannot be written (a read-only data folder) costs only this rasterising again next time.
        Action<FontAtlas>? keep = face.CachePath is { } path ? a => FontAtlasFile.TryWrite(path, face.Key, a) : null;
        return FontFace.Rasterise(face.Data, PixelSize, FontFiles.FirstPage, Padding, keep) ?? FontFace.BuiltIn();
    }

    public void Dispose()
    {
        Regular.Dispose();
        Bold.Dispose();
    }
}

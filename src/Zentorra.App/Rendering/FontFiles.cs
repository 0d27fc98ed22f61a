using Raylib_cs;
using Zentorra.Engine;

namespace Zentorra.App.Rendering;

/// <summary>
/// The interface fonts' files and their cached atlases, read and checked off the main thread while the window
/// opens; the main thread then only uploads. Without a usable cache file the font is rasterised as on a first
/// start, and its finished atlas is written for the next one.
/// </summary>
internal sealed class FontFiles
{
    public const int PixelSize = 96;
    // Room around each glyph in the atlas: a one-pass outline reaches this far less one pixel (see TextDrawer).
    public const int Padding = 10;
    public const string RegularFile = "DejaVuSans.ttf", BoldFile = "DejaVuSans-Bold.ttf";
    const string SystemFolder = "/usr/share/fonts/truetype/dejavu";
    // Raise when the atlas is made differently (distances, mip levels), so old cache files are rebuilt.
    const int AtlasMaking = 1;

    /// <summary>One font: where it was found (null: nowhere), its bytes, and its atlas from the cache when that checked out.</summary>
    public sealed record Face(string File, string? Folder, byte[]? Data, string? CachePath, ulong Key, FontAtlas? Atlas);

    FontFiles(string? cacheFolder)
    {
        Local = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");
        Regular = Find(RegularFile, cacheFolder);
        Bold = Find(BoldFile, cacheFolder);
    }

    public string Local { get; }
    public Face Regular { get; }
    public Face Bold { get; }

    /// <summary>Starts reading on a pool thread; <paramref name="cacheFolder"/> null keeps no atlases.</summary>
    public static Task<FontFiles> ReadAsync(string? cacheFolder) => Task.Run(() => new FontFiles(cacheFolder));

    public static FontFiles Read(string? cacheFolder) => new(cacheFolder);

    Face Find(string file, string? cacheFolder)
    {
        foreach (var folder in new[] { Local, SystemFolder })
        {
            var path = Path.Combine(folder, file);
            if (!File.Exists(path)) continue;
            byte[] data;
            try { data = File.ReadAllBytes(path); }
            catch (IOException) { continue; }
            catch (UnauthorizedAccessException) { continue; }
            if (cacheFolder is null) return new Face(file, folder, data, null, 0, null);
            var cachePath = Path.Combine(cacheFolder, $"{Path.GetFileNameWithoutExtension(file)}-{PixelSize}.atlas");
            ulong key = FontAtlasFile.Key(data, PixelSize, Padding, FirstPage, Rasteriser);
            return new Face(file, folder, data, cachePath, key, FontAtlasFile.TryRead(cachePath, key, FirstPage));
        }
        return new Face(file, null, null, null, 0, null);
    }

    static string Rasteriser => $"raylib {Raylib.RAYLIB_VERSION} / {typeof(Raylib).Assembly.GetName().Version} / atlas {AtlasMaking}";

    // Before FirstPage, which is made from them.
    static readonly int[] Symbols =
    {
        0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122,
        0x2190, 0x2191, 0x2192, 0x2193, 0x221E, 0x25A0, 0x25A1, 0x25B2, 0x25B6, 0x25BC, 0x25C0,
        0x2605, 0x2606, 0x2665, 0x266A, 0x2713, 0x2715, 0x2716,
    };

    /// <summary>
    /// The first atlas page: printable ASCII, Latin-1, Latin Extended-A and the few symbols the interface uses.
    /// Every other script the font has (Cyrillic, Greek, ...) loads on first use, a block at a time.
    /// </summary>
    public static readonly int[] FirstPage = Codepoints();

    static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 0x20; c <= 0x7E; c++) list.Add(c);
        for (int c = 0xA0; c <= 0x17F; c++) list.Add(c);
        list.AddRange(Symbols);
        return list.ToArray();
    }
}

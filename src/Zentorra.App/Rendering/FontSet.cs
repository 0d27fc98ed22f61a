namespace Zentorra.App.Rendering;

/// <summary>
/// The interface fonts: DejaVu Sans and its bold, from the app's assets, else the system's copy, else raylib's
/// built-in font. Rasterised at 96 px so text stays crisp at any interface scale.
/// </summary>
internal sealed class FontSet : IDisposable
{
    public const int PixelSize = 96;
    // Room around each glyph in the atlas: a one-pass outline reaches this far less one pixel (see TextDrawer).
    public const int Padding = 10;
    const string SystemFolder = "/usr/share/fonts/truetype/dejavu";

    public FontSet(Action<string> log)
    {
        var codepoints = Codepoints();
        var local = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");
        Regular = LoadOne("DejaVuSans.ttf", local, codepoints, out var regularFrom);
        Bold = LoadOne("DejaVuSans-Bold.ttf", local, codepoints, out var boldFrom);
        if (regularFrom != local || boldFrom != local)
        {
            string Where(string? from) => from ?? "raylib's built-in font";
            log($"render: fonts not found in {local}; regular from {Where(regularFrom)}, bold from {Where(boldFrom)}");
        }
    }

    public FontFace Regular { get; }
    public FontFace Bold { get; }

    /// <summary>The font from the first folder that has it (<paramref name="from"/> names it), else the built-in font (null).</summary>
    static FontFace LoadOne(string file, string local, int[] codepoints, out string? from)
    {
        foreach (var folder in new[] { local, SystemFolder })
        {
            var face = FontFace.Load(Path.Combine(folder, file), PixelSize, codepoints, Padding);
            if (face is null) continue;
            from = folder;
            return face;
        }
        from = null;
        return FontFace.BuiltIn();
    }

    /// <summary>
    /// The first atlas page: printable ASCII, Latin-1, Latin Extended-A and the few symbols the interface uses.
    /// Every other script the font has (Cyrillic, Greek, ...) loads on first use, a block at a time.
    /// </summary>
    static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 0x20; c <= 0x7E; c++) list.Add(c);
        for (int c = 0xA0; c <= 0x17F; c++) list.Add(c);
        list.AddRange(Symbols);
        return list.ToArray();
    }

    static readonly int[] Symbols =
    {
        0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122,
        0x2190, 0x2191, 0x2192, 0x2193, 0x221E, 0x25A0, 0x25A1, 0x25B2, 0x25B6, 0x25BC, 0x25C0,
        0x2605, 0x2606, 0x2665, 0x266A, 0x2713, 0x2715, 0x2716,
    };

    public void Dispose()
    {
        Regular.Dispose();
        Bold.Dispose();
    }
}

namespace Zentorra.App.Rendering;

/// <summary>
/// The interface fonts: DejaVu Sans and its bold, from the app's assets, else the system's copy, else raylib's
/// built-in font. Rasterised at 96 px so text stays crisp at any interface scale.
/// </summary>
internal sealed class FontSet : IDisposable
{
    public const int PixelSize = 96;
    const int Padding = 6;
    const string SystemFolder = "/usr/share/fonts/truetype/dejavu";

    public FontSet(Action<string> log)
    {
        var codepoints = Codepoints();
        Regular = LoadOne("DejaVuSans.ttf", codepoints, log);
        Bold = LoadOne("DejaVuSans-Bold.ttf", codepoints, log);
    }

    public FontFace Regular { get; }
    public FontFace Bold { get; }

    static FontFace LoadOne(string file, int[] codepoints, Action<string> log)
    {
        var local = Path.Combine(AppContext.BaseDirectory, "assets", "fonts", file);
        var face = FontFace.Load(local, PixelSize, codepoints, Padding);
        if (face != null) return face;
        var system = Path.Combine(SystemFolder, file);
        face = FontFace.Load(system, PixelSize, codepoints, Padding);
        if (face != null)
        {
            log($"render: font {local} not found, using {system}");
            return face;
        }
        log($"render: font {file} not found in {Path.GetDirectoryName(local)} or {SystemFolder}; using the built-in font");
        return FontFace.BuiltIn();
    }

    /// <summary>Printable ASCII, Latin-1, Latin Extended-A and the few symbols the interface uses.</summary>
    static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 0x20; c <= 0x7E; c++) list.Add(c);
        for (int c = 0xA0; c <= 0x17F; c++) list.Add(c);
        list.AddRange(new[]
        {
            0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122,
            0x2190, 0x2191, 0x2192, 0x2193, 0x221E, 0x25A0, 0x25A1, 0x25B2, 0x25B6, 0x25BC, 0x25C0,
            0x2605, 0x2606, 0x2665, 0x266A, 0x2713, 0x2715, 0x2716,
        });
        return list.ToArray();
    }

    public void Dispose()
    {
        Regular.Dispose();
        Bold.Dispose();
    }
}

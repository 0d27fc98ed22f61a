namespace Zentorra.App.Rendering;

/// <summary>
/// Which characters of the Basic Multilingual Plane a TrueType file has glyphs for, read from its character map
/// (the Windows Unicode table, format 4). A file without one reads as covering nothing beyond what was asked for.
/// </summary>
internal static class FontCoverage
{
    public static bool[] Read(byte[] data)
    {
        var covered = new bool[0x10000];
        try { Fill(data, covered); }
        catch (IndexOutOfRangeException) { }
        catch (ArgumentOutOfRangeException) { }
        return covered;
    }

    static int U16(byte[] d, int at) => (d[at] << 8) | d[at + 1];

    static int U32(byte[] d, int at) => (d[at] << 24) | (d[at + 1] << 16) | (d[at + 2] << 8) | d[at + 3];

    static void Fill(byte[] d, bool[] covered)
    {
        int tables = U16(d, 4);
        int cmap = -1;
        for (int i = 0; i < tables; i++)
        {
            int rec = 12 + 16 * i;
            if (d[rec] == 'c' && d[rec + 1] == 'm' && d[rec + 2] == 'a' && d[rec + 3] == 'p') cmap = U32(d, rec + 8);
        }
        if (cmap < 0) return;
        int subtables = U16(d, cmap + 2);
        for (int i = 0; i < subtables; i++)
        {
            int rec = cmap + 4 + 8 * i;
            int platform = U16(d, rec), encoding = U16(d, rec + 2);
            int at = cmap + U32(d, rec + 4);
            if (platform != 3 || encoding != 1 || U16(d, at) != 4) continue;
            int segments = U16(d, at + 6) / 2;
            int ends = at + 14, starts = ends + 2 * segments + 2, deltas = starts + 2 * segments, offsets = deltas + 2 * segments;
            for (int s = 0; s < segments; s++)
            {
                int first = U16(d, starts + 2 * s), last = U16(d, ends + 2 * s);
                int delta = U16(d, deltas + 2 * s), rangeOffset = U16(d, offsets + 2 * s);
                for (int c = first; c <= last && c < 0xFFFF; c++)
                {
                    int glyph;
                    if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                    else
                    {
                        int g = U16(d, offsets + 2 * s + rangeOffset + 2 * (c - first));
                        glyph = g == 0 ? 0 : (g + delta) & 0xFFFF;
                    }
                    // Glyph 0 is the font's own "missing" box.
                    if (glyph != 0) covered[c] = true;
                }
            }
            return;
        }
    }
}

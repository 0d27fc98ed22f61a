using System.Buffers.Binary;
using System.Text;

namespace Zentorra.Engine;

/// <summary>One glyph of a rasterised font atlas: its character, the font's metrics and its cell in the atlas.</summary>
public readonly record struct AtlasGlyph(int Codepoint, int OffsetX, int OffsetY, int AdvanceX, float X, float Y, float Width, float Height);

/// <summary>
/// A font rasterised into one atlas page: gray-alpha texels with their whole mip chain packed one level after
/// another (as GL takes them), and the glyphs that live in it.
/// </summary>
public sealed class FontAtlas(int width, int height, int levels, AtlasGlyph[] glyphs, byte[] pixels)
{
    public const int Channels = 2;
    public int Width { get; } = width;
    public int Height { get; } = height;
    public int Levels { get; } = levels;
    public IReadOnlyList<AtlasGlyph> Glyphs { get; } = glyphs;
    public byte[] Pixels { get; } = pixels;

    /// <summary>Mip levels down to 1 x 1, and the bytes of them all.</summary>
    public static int ChainLevels(int width, int height, out long bytes)
    {
        int levels = 1;
        bytes = (long)width * height * Channels;
        for (int w = width, h = height; w > 1 || h > 1; levels++)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
            bytes += (long)w * h * Channels;
        }
        return levels;
    }
}

/// <summary>
/// The font atlases kept on disk, so a second start uploads them instead of rasterising the fonts again (and
/// working out their outline distances). A file is used only when everything about it checks out: its key (the
/// font file's bytes, the pixel size, the padding, the characters and the rasteriser), its exact size, every glyph
/// cell inside the atlas, and the checksum over the whole file. Anything else (a damaged, cut or edited file, a
/// link or a FIFO in its place) reads as no file, and the caller rasterises and writes it anew.
/// </summary>
public static class FontAtlasFile
{
    static readonly byte[] Magic = "ZFA1"u8.ToArray();
    // Magic, key, width, height, levels, glyph count.
    const int HeaderBytes = 28;
    const int GlyphBytes = 32;
    const int SumBytes = 8;
    const int MaxSide = 8192;
    const int MaxGlyphs = 1 << 16;

    /// <summary>What an atlas is made from; a change in any part makes a different key, so the old file is rebuilt.</summary>
    public static ulong Key(ReadOnlySpan<byte> font, int pixelSize, int padding, ReadOnlySpan<int> codepoints, string rasteriser)
    {
        var head = new byte[12 + codepoints.Length * 4];
        BinaryPrimitives.WriteInt32LittleEndian(head, pixelSize);
        BinaryPrimitives.WriteInt32LittleEndian(head.AsSpan(4), padding);
        BinaryPrimitives.WriteInt32LittleEndian(head.AsSpan(8), codepoints.Length);
        for (int i = 0; i < codepoints.Length; i++) BinaryPrimitives.WriteInt32LittleEndian(head.AsSpan(12 + i * 4), codepoints[i]);
        ulong seed = Checksum64.Of(Encoding.UTF8.GetBytes(rasteriser));
        return Checksum64.Of(font, Checksum64.Of(head, seed));
    }

    /// <summary>The atlas stored at <paramref name="path"/> under <paramref name="key"/> for exactly these characters, or null.</summary>
    public static FontAtlas? TryRead(string path, ulong key, ReadOnlySpan<int> codepoints)
    {
        try
        {
            if (!File.Exists(path) || InLinkedFolder(path)) return null;
            using var f = SafeFile.OpenRead(path);
            var header = new byte[HeaderBytes];
            if (f.Length < HeaderBytes + SumBytes || f.Read(header) != HeaderBytes || !header.AsSpan(0, 4).SequenceEqual(Magic)) return null;
            if (BinaryPrimitives.ReadUInt64LittleEndian(header.AsSpan(4)) != key) return null;
            int w = BinaryPrimitives.ReadInt32LittleEndian(header.AsSpan(12)), h = BinaryPrimitives.ReadInt32LittleEndian(header.AsSpan(16));
            int levels = BinaryPrimitives.ReadInt32LittleEndian(header.AsSpan(20)), n = BinaryPrimitives.ReadInt32LittleEndian(header.AsSpan(24));
            if (w <= 0 || h <= 0 || w > MaxSide || h > MaxSide || n != codepoints.Length || n > MaxGlyphs) return null;
            if (levels != FontAtlas.ChainLevels(w, h, out long pixelBytes)) return null;
            if (f.Length != HeaderBytes + (long)n * GlyphBytes + pixelBytes + SumBytes) return null;

            var meta = new byte[n * GlyphBytes];
            f.ReadExactly(meta);
            var pixels = new byte[pixelBytes];
            f.ReadExactly(pixels);
            Span<byte> sum = stackalloc byte[SumBytes];
            f.ReadExactly(sum);
            if (BinaryPrimitives.ReadUInt64LittleEndian(sum) != Sum(header, meta, pixels)) return null;

            var glyphs = new AtlasGlyph[n];
            for (int i = 0; i < n; i++)
            {
                var g = ReadGlyph(meta.AsSpan(i * GlyphBytes));
                if (g.Codepoint != codepoints[i] || !Inside(g, w, h)) return null;
                glyphs[i] = g;
            }
            return new FontAtlas(w, h, levels, glyphs, pixels);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return null; }
    }

    /// <summary>Stores an atlas (written whole, then moved into place); false when the disk refused, which only costs a rasterising next time.</summary>
    public static bool TryWrite(string path, ulong key, FontAtlas atlas)
    {
        if (atlas.Levels != FontAtlas.ChainLevels(atlas.Width, atlas.Height, out long pixelBytes) || atlas.Pixels.Length != pixelBytes) return false;
        var header = new byte[HeaderBytes];
        Magic.CopyTo(header, 0);
        BinaryPrimitives.WriteUInt64LittleEndian(header.AsSpan(4), key);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(12), atlas.Width);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(16), atlas.Height);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(20), atlas.Levels);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(24), atlas.Glyphs.Count);
        var meta = new byte[atlas.Glyphs.Count * GlyphBytes];
        for (int i = 0; i < atlas.Glyphs.Count; i++) WriteGlyph(meta.AsSpan(i * GlyphBytes), atlas.Glyphs[i]);
        var sum = new byte[SumBytes];
        BinaryPrimitives.WriteUInt64LittleEndian(sum, Sum(header, meta, atlas.Pixels));
        try
        {
            if (InLinkedFolder(path)) return false;
            // A cache file: a power cut may lose it, which costs only a rasterising.
            AtomicFile.Write(path, s =>
            {
                s.Write(header);
                s.Write(meta);
                s.Write(atlas.Pixels);
                s.Write(sum);
            }, durable: false);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return false; }
    }

    /// <summary>A cache folder that is a link points out of the data folder: nothing is read from or written into it.</summary>
    static bool InLinkedFolder(string path) => Path.GetDirectoryName(Path.GetFullPath(path)) is { } dir && SafeFile.IsLink(dir);

    static ulong Sum(byte[] header, byte[] meta, byte[] pixels) => Checksum64.Of(pixels, Checksum64.Of(meta, Checksum64.Of(header)));

    static bool Inside(AtlasGlyph g, int w, int h) =>
        float.IsFinite(g.X) && float.IsFinite(g.Y) && float.IsFinite(g.Width) && float.IsFinite(g.Height)
        && g.X >= 0 && g.Y >= 0 && g.Width >= 0 && g.Height >= 0 && g.X + g.Width <= w && g.Y + g.Height <= h;

    static AtlasGlyph ReadGlyph(ReadOnlySpan<byte> b) => new(
        BinaryPrimitives.ReadInt32LittleEndian(b), BinaryPrimitives.ReadInt32LittleEndian(b[4..]),
        BinaryPrimitives.ReadInt32LittleEndian(b[8..]), BinaryPrimitives.ReadInt32LittleEndian(b[12..]),
        BinaryPrimitives.ReadSingleLittleEndian(b[16..]), BinaryPrimitives.ReadSingleLittleEndian(b[20..]),
        BinaryPrimitives.ReadSingleLittleEndian(b[24..]), BinaryPrimitives.ReadSingleLittleEndian(b[28..]));

    static void WriteGlyph(Span<byte> b, AtlasGlyph g)
    {
        BinaryPrimitives.WriteInt32LittleEndian(b, g.Codepoint);
        BinaryPrimitives.WriteInt32LittleEndian(b[4..], g.OffsetX);
        BinaryPrimitives.WriteInt32LittleEndian(b[8..], g.OffsetY);
        BinaryPrimitives.WriteInt32LittleEndian(b[12..], g.AdvanceX);
        BinaryPrimitives.WriteSingleLittleEndian(b[16..], g.X);
        BinaryPrimitives.WriteSingleLittleEndian(b[20..], g.Y);
        BinaryPrimitives.WriteSingleLittleEndian(b[24..], g.Width);
        BinaryPrimitives.WriteSingleLittleEndian(b[28..], g.Height);
    }
}

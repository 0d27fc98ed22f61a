/*
 * Writes pictures as PNG bytes and reads that same kind back. Encode compresses the rows into one
 * zlib stream and wraps it in chunks, each closed by a checksum from Crc. Decode runs the other
 * way: it walks the chunks, gathers the compressed data, inflates it, then undoes the row filters
 * from top to bottom. Bad input is answered with null and a reason. The only shared state is two
 * read-only tables, so calls do not depend on one another.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Zentorra.Engine;
using Zentorra.Game.Profile;

namespace Zentorra.Game.Platform;

/// <summary>
/// PNG pictures as the game writes them: 8-bit RGBA, not interlaced. Reading takes any such file (all five row
/// filters); other kinds are for the platform's own decoder.
/// </summary>
public static class PngFile
{
    static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];
    /// <summary>
    /// The CRC-32 remainder of each byte value, worked out bit by bit once so that Crc needs a
    /// single lookup per byte.
    /// </summary>
    static readonly uint[] CrcTable = Enumerable.Range(0, 256).Select(n =>
    {
        uint c = (uint)n;
        for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
        return c;
    }).ToArray();

    public static bool HasSignature(ReadOnlySpan<byte> data) => data.Length >= 8 && data[..8].SequenceEqual(Signature);

    public static byte[] Encode(Picture p)
    {
        using var raw = new MemoryStream();
        // The stream is left open but the compressor is disposed before raw is read, because
        // disposing it writes the last compressed bytes.
        using (var z = new ZLibStream(raw, CompressionLevel.Optimal, true))
        {
            int stride = p.width * 4;
            for (int y = 0; y < p.height; y++)
            {
                // Each row starts with its filter type; 0 means the bytes are stored unchanged.
                z.WriteByte(0);
                z.Write(p.rgba, y * stride, stride);
            }
        }
        using var o = new MemoryStream();
        o.Write(Signature);
        var ihdr = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr, p.width);
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), p.height);
        // Eight bits per sample, then colour type 6, which is RGBA. The last three bytes stay
        // zero: standard compression, standard filtering, no interlacing.
        ihdr[8] = 8;
        ihdr[9] = 6;
        Chunk(o, "IHDR", ihdr);
        Chunk(o, "IDAT", raw.ToArray());
        Chunk(o, "IEND", []);
        return o.ToArray();
    }

    /// <summary>Writes atomically: a half-written picture is never left under the final name, nor written through a link.</summary>
    public static void Save(Picture p, string path, Action<string>? log = null) => AtomicFile.Write(path, Encode(p), log);

    /// <summary>
    /// The length counts the data alone, while the checksum covers the type and the data, so Crc
    /// runs over both in turn and is inverted only at the end.
    /// </summary>
    static void Chunk(Stream o, string type, byte[] data)
    {
        Span<byte> head = stackalloc byte[8];
        BinaryPrimitives.WriteInt32BigEndian(head, data.Length);
        for (int i = 0; i < 4; i++) head[4 + i] = (byte)type[i];
        o.Write(head);
        o.Write(data);
        uint crc = Crc(head[4..], 0xFFFFFFFFu);
        crc = Crc(data, crc) ^ 0xFFFFFFFFu;
        Span<byte> tail = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(tail, crc);
        o.Write(tail);
    }

    static uint Crc(ReadOnlySpan<byte> data, uint c)
    {
        foreach (var b in data) c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        return c;
    }

    /// <summary>Width and height from the header, or null when the data does not start as a PNG.</summary>
    public static (int width, int height)? Size(ReadOnlySpan<byte> data)
    {
        // Signature 8, chunk length 4, type 4, width 4 and height 4 make 24 bytes.
        if (!HasSignature(data) || data.Length < 24) return null;
        return (BinaryPrimitives.ReadInt32BigEndian(data[16..]), BinaryPrimitives.ReadInt32BigEndian(data[20..]));
    }

    /// <summary>Decodes an 8-bit RGBA PNG; null with the reason for anything else or anything damaged.</summary>
    public static Picture? Decode(byte[] data, out string problem)
    {
        problem = "";
        if (!HasSignature(data)) { problem = "not a PNG picture"; return null; }
        int pos = 8, width = 0, height = 0;
        // The compressed stream may be split over several IDAT chunks, so their bodies are joined
        // before inflating.
        using var idat = new MemoryStream();
        bool ended = false;
        while (pos + 12 <= data.Length && !ended)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(pos));
            // Twelve bytes are the length, type and checksum around the body. The sum is done in
            // long so a huge length cannot wrap; breaking out leaves ended false, which is
            // reported below.
            if (length < 0 || pos + 12L + length > data.Length) break;
            var type = System.Text.Encoding.ASCII.GetString(data, pos + 4, 4);
            var body = data.AsSpan(pos + 8, length);
            if (type == "IHDR")
            {
                if (length < 13) break;
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                if (body[8] != 8 || body[9] != 6 || body[12] != 0) { problem = "only 8-bit RGBA pictures are read here"; return null; }
            }
            else if (type == "IDAT") idat.Write(body);
            else if (type == "IEND") ended = true;
            pos += 12 + length;
        }
        if (!ended || width <= 0 || height <= 0) { problem = "the picture file is cut short or damaged"; return null; }
        if ((long)width * height > PhotoFile.MaxPixels) { problem = "the picture is too large"; return null; }
        int stride = width * 4;
        // One filter byte precedes each row: a 2x2 picture has a stride of 8 and needs 18 bytes.
        var rows = new byte[(stride + 1) * height];
        try
        {
            idat.Position = 0;
            using var z = new ZLibStream(idat, CompressionMode.Decompress);
            // A read may return fewer bytes than asked for, so it repeats until the buffer is full
            // or the stream ends.
            int got = 0, n;
            while (got < rows.Length && (n = z.Read(rows, got, rows.Length - got)) > 0) got += n;
            if (got < rows.Length) { problem = "the picture's pixels are cut short"; return null; }
        }
        catch (InvalidDataException) { problem = "the picture's pixels are damaged"; return null; }
        var p = new Picture(width, height);
        for (int y = 0; y < height; y++)
        {
            int filter = rows[y * (stride + 1)];
            var line = rows.AsSpan(y * (stride + 1) + 1, stride);
            // Filters refer to finished pixels, not filtered bytes; above the first row everything
            // counts as zero.
            var prev = y > 0 ? p.rgba.AsSpan((y - 1) * stride, stride) : new byte[stride];
            var outRow = p.rgba.AsSpan(y * stride, stride);
            for (int i = 0; i < stride; i++)
            {
                int a = i >= 4 ? outRow[i - 4] : 0, b = prev[i], c = i >= 4 ? prev[i - 4] : 0;
                int v = filter switch
                {
                    0 => line[i],
                    1 => line[i] + a,
                    2 => line[i] + b,
                    3 => line[i] + (a + b) / 2,
                    4 => line[i] + Paeth(a, b, c),
                    _ => -1,
                };
                if (v < 0) { problem = "the picture's rows are damaged"; return null; }
                // Sums wrap modulo 256: 200 + 100 = 300 is stored as 44.
                outRow[i] = (byte)v;
            }
        }
        return p;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For 10, 20 and 15
    /// the estimate is 15, so c wins.
    /// </summary>
    static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}

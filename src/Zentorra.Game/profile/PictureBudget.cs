using System.Buffers;
using System.Buffers.Binary;
using System.IO.Compression;

namespace Zentorra.Game.Profile;

/// <summary>
/// What a picture will cost to open, worked out from its own bytes before a decoder sees it: a header can claim
/// few pixels over data that unpacks to gigabytes, or many pixels over a file far too small to hold them. Either
/// is refused with the reason, in words a player can act on.
/// </summary>
public static class PictureBudget
{
    /// <summary>Working memory a picture may take while it is opened (the decoded pixels and our copy of them).</summary>
    public const long MaxOpenBytes = 300L * 1024 * 1024;

    /// <summary>Null when a PNG's pixel data unpacks to no more than its header's size calls for; otherwise why not.</summary>
    public static string? CheckPng(byte[] data)
    {
        int pos = 8, width = 0, height = 0, bitsPerPixel = 0;
        bool interlaced = false;
        using var idat = new MemoryStream();
        while (pos + 12 <= data.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(pos));
            if (length < 0 || pos + 12L + length > data.Length) return "That PNG file is damaged.";
            var type = data.AsSpan(pos + 4, 4);
            var body = data.AsSpan(pos + 8, length);
            if (type.SequenceEqual("IHDR"u8) && length >= 13)
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                int channels = body[9] switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => 0 };
                bitsPerPixel = channels * body[8];
                interlaced = body[12] == 1;
                if (bitsPerPixel == 0 || width <= 0 || height <= 0) return "That picture's header is damaged.";
                if (MemoryNeed(width, height) is { } need) return need;
            }
            else if (type.SequenceEqual("IDAT"u8)) idat.Write(body);
            else if (type.SequenceEqual("IEND"u8)) break;
            pos += 12 + length;
        }
        if (bitsPerPixel == 0) return "That picture's header is damaged.";
        long expected = RawBytes(width, height, bitsPerPixel, interlaced);
        idat.Position = 0;
        long inflated = 0;
        var scratch = ArrayPool<byte>.Shared.Rent(64 * 1024);
        try
        {
            using var z = new ZLibStream(idat, CompressionMode.Decompress);
            int n;
            while ((n = z.Read(scratch, 0, scratch.Length)) > 0)
            {
                inflated += n;
                // A little slack: some writers add padding the decoder ignores.
                if (inflated > expected + 4096)
                    return $"That PNG says {width} x {height} pixels but its data unpacks to far more: it is damaged or made to exhaust memory.";
            }
        }
        catch (InvalidDataException) { return "That PNG's pixel data is damaged."; }
        finally { ArrayPool<byte>.Shared.Return(scratch); }
        return null;
    }

    /// <summary>Bytes of filtered rows a PNG of this size unpacks to, each pass of an interlaced one included.</summary>
    static long RawBytes(long w, long h, int bitsPerPixel, bool interlaced)
    {
        static long Rows(long pw, long ph, int bpp) => pw > 0 && ph > 0 ? ph * (1 + (pw * bpp + 7) / 8) : 0;
        if (!interlaced) return Rows(w, h, bitsPerPixel);
        ReadOnlySpan<int> passes = [0, 0, 8, 8, 4, 0, 8, 8, 0, 4, 4, 8, 2, 0, 4, 4, 0, 2, 2, 4, 1, 0, 2, 2, 0, 1, 1, 2];
        long total = 0;
        for (int i = 0; i < passes.Length; i += 4)
            total += Rows((w - passes[i] + passes[i + 2] - 1) / passes[i + 2], (h - passes[i + 1] + passes[i + 3] - 1) / passes[i + 3], bitsPerPixel);
        return total;
    }

    /// <summary>
    /// Null when a JPEG's frame fits in memory and the file holds enough data for it; otherwise why not. Every 8 x 8
    /// block of every component takes at least two bits in a sequential JPEG, one in a progressive one.
    /// </summary>
    public static string? CheckJpeg(byte[] data, int frameStart, bool progressive)
    {
        var f = data.AsSpan(frameStart);
        if (f.Length < 10) return "That picture's header is damaged.";
        int height = BinaryPrimitives.ReadUInt16BigEndian(f[5..]), width = BinaryPrimitives.ReadUInt16BigEndian(f[7..]);
        int components = f[9];
        if (width <= 0 || height <= 0 || components is 0 or > 4 || f.Length < 10 + components * 3) return "That picture's header is damaged.";
        int hMax = 1, vMax = 1;
        for (int c = 0; c < components; c++)
        {
            hMax = Math.Max(hMax, f[11 + c * 3] >> 4);
            vMax = Math.Max(vMax, f[11 + c * 3] & 15);
        }
        long blocks = 0;
        for (int c = 0; c < components; c++)
        {
            int hs = Math.Max(1, f[11 + c * 3] >> 4), vs = Math.Max(1, f[11 + c * 3] & 15);
            long cw = ((long)width * hs + hMax - 1) / hMax, ch = ((long)height * vs + vMax - 1) / vMax;
            blocks += (cw + 7) / 8 * ((ch + 7) / 8);
        }
        // A progressive decoder keeps every coefficient (two bytes each) besides the pixels.
        long coefficients = progressive ? blocks * 64 * 2 : 0;
        if (MemoryNeed(width, height, coefficients) is { } need) return need;
        long minimum = progressive ? blocks / 8 : blocks / 4;
        if (data.Length < minimum)
            return $"That JPEG says {width} x {height} pixels but holds far too little data for them: it is damaged or made to exhaust memory.";
        return null;
    }

    /// <summary>Null when a picture of this size can be opened; otherwise how much memory it would take.</summary>
    public static string? MemoryNeed(long width, long height, long extraBytes = 0)
    {
        long bytes = width * height * 4 * 2 + extraBytes;
        if (bytes <= MaxOpenBytes) return null;
        return $"This picture ({width} x {height}) would need {Megabytes(bytes)} of memory to open; pictures up to {Megabytes(MaxOpenBytes)} work. Try a smaller copy of it.";
    }

    static string Megabytes(long bytes) => bytes >= 1L << 30
        ? $"{bytes / (double)(1L << 30):0.0} GB"
        : $"{bytes >> 20} MB";
}

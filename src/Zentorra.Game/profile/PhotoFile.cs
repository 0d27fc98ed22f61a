using System.Buffers.Binary;

namespace Zentorra.Game;

/// <summary>
/// Reads a dropped file that should be a picture, carefully: only that file, at most <see cref="MaxBytes"/>, a PNG
/// or JPEG by its first bytes, whole (its end marker present) and of a sane pixel count, before any decoder sees it.
/// </summary>
public static class PhotoFile
{
    public const long MaxBytes = 20L * 1024 * 1024;
    public const int MaxSide = 8192;
    public const long MaxPixels = 40L * 1000 * 1000;

    /// <summary>The file's bytes, or null with a sentence for the player.</summary>
    public static byte[]? Read(string path, out string problem)
    {
        problem = "";
        try
        {
            if (Directory.Exists(path)) { problem = "That is a folder. Drop a single PNG or JPEG picture."; return null; }
            using var f = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (f.Length > MaxBytes) { problem = $"That file is too big ({f.Length / (1024 * 1024)} MB). Pictures up to {MaxBytes / (1024 * 1024)} MB work."; return null; }
            var data = new byte[f.Length];
            f.ReadExactly(data);
            problem = Check(data) ?? "";
            return problem.Length == 0 ? data : null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = "That file could not be read.";
            return null;
        }
    }

    /// <summary>Null when the bytes look like a whole PNG or JPEG of an acceptable size; otherwise why not.</summary>
    public static string? Check(byte[] data)
    {
        (int w, int h)? size;
        if (PngFile.HasSignature(data))
        {
            size = PngFile.Size(data);
            if (data.Length < 12 || !data.AsSpan(data.Length - 8, 4).SequenceEqual("IEND"u8)) return "That PNG file is cut short.";
        }
        else if (data.Length >= 3 && data[0] == 0xFF && data[1] == 0xD8 && data[2] == 0xFF)
        {
            size = JpegSize(data);
            if (!EndsWithJpegEnd(data)) return "That JPEG file is cut short.";
        }
        else return "That is not a picture. Drop a PNG or JPEG file.";
        if (size is not { } s || s.w <= 0 || s.h <= 0) return "That picture's header is damaged.";
        if (s.w > MaxSide || s.h > MaxSide || (long)s.w * s.h > MaxPixels)
            return $"That picture is too large ({s.w} x {s.h}). Pictures up to {MaxSide} pixels a side work.";
        return null;
    }

    static bool EndsWithJpegEnd(byte[] data)
    {
        // Some cameras pad after the end marker; a few bytes of it are fine.
        for (int i = data.Length - 2; i >= Math.Max(2, data.Length - 64); i--)
            if (data[i] == 0xFF && data[i + 1] == 0xD9) return true;
        return false;
    }

    /// <summary>The frame size from the first start-of-frame marker.</summary>
    static (int, int)? JpegSize(byte[] d)
    {
        int i = 2;
        while (i + 9 < d.Length)
        {
            if (d[i] != 0xFF) return null;
            byte marker = d[i + 1];
            if (marker == 0xFF) { i++; continue; }
            int length = BinaryPrimitives.ReadUInt16BigEndian(d.AsSpan(i + 2));
            bool frame = marker is >= 0xC0 and <= 0xCF and not 0xC4 and not 0xC8 and not 0xCC;
            if (frame) return (BinaryPrimitives.ReadUInt16BigEndian(d.AsSpan(i + 7)), BinaryPrimitives.ReadUInt16BigEndian(d.AsSpan(i + 5)));
            if (length < 2) return null;
            i += 2 + length;
        }
        return null;
    }
}

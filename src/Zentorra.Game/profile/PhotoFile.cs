using System.Buffers.Binary;
using Zentorra.Engine;
using Zentorra.Game.Platform;

namespace Zentorra.Game.Profile;

/// <summary>
/// Reads a dropped file that should be a picture, carefully: only that file, at most <see cref="MaxBytes"/>, a PNG
/// or JPEG by its first bytes, whole (its end marker present) and of a sane pixel count, before any decoder sees it.
/// </summary>
public static class PhotoFile
{
    public const long MaxBytes = 20L * 1024 * 1024;
    public const int MaxSide = 8192;
    public const long MaxPixels = PictureBudget.MaxOpenBytes / 8;

    /// <summary>
    /// The file's bytes, or null with a sentence for the player. A dropped file may be a link the player made
    /// (<paramref name="followLink"/>); the game's own copy is never read through one. A FIFO or a device is
    /// refused without waiting on it, and no more than <see cref="MaxBytes"/> is ever read.
    /// </summary>
    public static byte[]? Read(string path, out string problem, bool followLink = true)
    {
        problem = "";
        try
        {
            if (Directory.Exists(path)) { problem = "That is a folder. Drop a single PNG or JPEG picture."; return null; }
            var data = SafeFile.ReadAll(path, MaxBytes, followLink);
            problem = Check(data) ?? "";
            return problem.Length == 0 ? data : null;
        }
        catch (UnsafeFileException ex) when (ex.WrongKind)
        {
            problem = "That is not a picture file (" + ex.Message + "). Drop a PNG or JPEG file.";
            return null;
        }
        catch (UnsafeFileException)
        {
            problem = $"That file is too big. Pictures up to {MaxBytes / (1024 * 1024)} MB work.";
            return null;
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
            if (size is not { } ps || ps.w <= 0 || ps.h <= 0) return "That picture's header is damaged.";
            if (Sides(ps.w, ps.h) is { } sides) return sides;
            return PictureBudget.CheckPng(data);
        }
        if (data.Length >= 3 && data[0] == 0xFF && data[1] == 0xD8 && data[2] == 0xFF)
        {
            if (!EndsWithJpegEnd(data)) return "That JPEG file is cut short.";
            if (JpegFrame(data) is not { } frame) return "That picture's header is damaged.";
            size = (BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(frame.at + 7)), BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(frame.at + 5)));
            if (size is not { } js || js.w <= 0 || js.h <= 0) return "That picture's header is damaged.";
            if (Sides(js.w, js.h) is { } sides) return sides;
            return PictureBudget.CheckJpeg(data, frame.at, frame.progressive);
        }
        return "That is not a picture. Drop a PNG or JPEG file.";
    }

    /// <summary>Null when the sides are within what the decoder takes; the memory a picture needs is checked after.</summary>
    static string? Sides(int w, int h) => w > MaxSide || h > MaxSide
        ? $"That picture is too wide or too tall ({w} x {h}). Pictures up to {MaxSide} pixels a side work."
        : PictureBudget.MemoryNeed(w, h);

    static bool EndsWithJpegEnd(byte[] data)
    {
        // Some cameras pad after the end marker; a few bytes of it are fine.
        for (int i = data.Length - 2; i >= Math.Max(2, data.Length - 64); i--)
            if (data[i] == 0xFF && data[i + 1] == 0xD9) return true;
        return false;
    }

    /// <summary>Where the first start-of-frame marker is, and whether it starts a progressive picture.</summary>
    static (int at, bool progressive)? JpegFrame(byte[] d)
    {
        int i = 2;
        while (i + 9 < d.Length)
        {
            if (d[i] != 0xFF) return null;
            byte marker = d[i + 1];
            if (marker == 0xFF) { i++; continue; }
            int length = BinaryPrimitives.ReadUInt16BigEndian(d.AsSpan(i + 2));
            bool frame = marker is >= 0xC0 and <= 0xCF and not 0xC4 and not 0xC8 and not 0xCC;
            if (frame) return (i, marker is 0xC2 or 0xC6 or 0xCA or 0xCE);
            if (length < 2) return null;
            i += 2 + length;
        }
        return null;
    }
}

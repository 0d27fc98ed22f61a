/*
 * Decodes a PNG into a flat array of RGBA bytes, so that tests can read single colours or measure
 * how much of a region passes a colour test. Load walks the chunks, joins the IDAT bodies,
 * inflates them as one stream and undoes the row filters, calling Paeth for filter 4. Pixel and
 * Share then only read the finished array.
 */
using System.IO.Compression;

namespace Zentorra.Tests.Window;

/// <summary>Just enough PNG reading for screenshots: 8-bit RGB or RGBA, non-interlaced.</summary>
public sealed class PngImage
{
    public int Width { get; private init; }
    public int Height { get; private init; }
    /// <summary>
    /// Rows run top to bottom without padding, four bytes a pixel in the order R, G, B, A.
    /// </summary>
    byte[] rgba = Array.Empty<byte>();

    public (byte r, byte g, byte b) Pixel(int x, int y)
    {
        // In a 540-wide image, pixel (10, 2) starts at (2 * 540 + 10) * 4 = 4360.
        int i = (y * Width + x) * 4;
        return (rgba[i], rgba[i + 1], rgba[i + 2]);
    }

    /// <summary>Share of the pixels in a box (fractions of the image) that pass the test.</summary>
    public double Share(double x0, double y0, double x1, double y1, Func<(byte r, byte g, byte b), bool> test)
    {
        int n = 0, hit = 0;
        // Both bounds are truncated and the end is exclusive: 0.25 to 0.75 of 540 covers columns
        // 135 to 404.
        for (int y = (int)(y0 * Height); y < (int)(y1 * Height); y++)
            for (int x = (int)(x0 * Width); x < (int)(x1 * Width); x++, n++)
                if (test(Pixel(x, y))) hit++;
        // A box that covers no pixel gives 0 instead of dividing by zero.
        return n == 0 ? 0 : hit / (double)n;
    }

    public static PngImage Load(string path)
    {
        var data = File.ReadAllBytes(path);
        // Chunks begin after the 8-byte PNG signature.
        int pos = 8, width = 0, height = 0, colorType = 0;
        using var idat = new MemoryStream();
        while (pos + 8 <= data.Length)
        {
            int len = (data[pos] << 24) | (data[pos + 1] << 16) | (data[pos + 2] << 8) | data[pos + 3];
            string type = System.Text.Encoding.ASCII.GetString(data, pos + 4, 4);
            int body = pos + 8;
            if (type == "IHDR")
            {
                width = (data[body] << 24) | (data[body + 1] << 16) | (data[body + 2] << 8) | data[body + 3];
                height = (data[body + 4] << 24) | (data[body + 5] << 16) | (data[body + 6] << 8) | data[body + 7];
                if (data[body + 8] != 8 || data[body + 12] != 0) throw new InvalidDataException("only 8-bit, non-interlaced PNGs");
                colorType = data[body + 9];
            }
            else if (type == "IDAT") idat.Write(data, body, len);
            else if (type == "IEND") break;
            // A chunk's length counts its body only, so the extra 4 steps over the checksum.
            pos = body + len + 4;
        }
        int channels = colorType switch { 2 => 3, 6 => 4, _ => throw new InvalidDataException($"colour type {colorType}") };
        // Writing left the position at the end; without the rewind the inflater would read
        // nothing.
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        var src = raw.ToArray();
        int stride = width * channels;
        var cur = new byte[stride];
        // The first row has none above it, and its filters must see zeros there, which a new array
        // supplies. After each row the two buffers swap.
        var prev = new byte[stride];
        var outPixels = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            // Each inflated row is one filter byte followed by stride bytes of samples.
            int f = src[y * (stride + 1)];
            Array.Copy(src, y * (stride + 1) + 1, cur, 0, stride);
            for (int i = 0; i < stride; i++)
            {
                // a is the same channel one pixel to the left, b the one above, c the one above
                // left. Since a is read from cur, it is already restored, so bytes must be handled
                // left to right.
                int a = i >= channels ? cur[i - channels] : 0, b = prev[i], c = i >= channels ? prev[i - channels] : 0;
                int add = f switch { 0 => 0, 1 => a, 2 => b, 3 => (a + b) / 2, 4 => Paeth(a, b, c), _ => throw new InvalidDataException("filter") };
                // The sum wraps modulo 256, as the format requires: 250 + 10 becomes 4.
                cur[i] = (byte)(cur[i] + add);
            }
            for (int x = 0; x < width; x++)
            {
                int o = (y * width + x) * 4;
                outPixels[o] = cur[x * channels];
                outPixels[o + 1] = cur[x * channels + 1];
                outPixels[o + 2] = cur[x * channels + 2];
                outPixels[o + 3] = channels == 4 ? cur[x * channels + 3] : (byte)255;
            }
            (prev, cur) = (cur, prev);
        }
        return new PngImage { Width = width, Height = height, rgba = outPixels };
    }

    static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour closest to a + b - c, with ties going to a, then b. For 10, 20, 12
        // the estimate is 18, the distances are 8, 2 and 6, and b wins.
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}

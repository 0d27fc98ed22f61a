namespace Zentorra.App.Rendering;

/// <summary>
/// A full chain of mip levels, each a 2x2 box average of the one above, packed one after another as GL expects.
/// Pixels have <c>channels</c> bytes with alpha last; colour is averaged by alpha so transparent texels do not
/// darken the edges of a shape.
/// </summary>
internal static class MipChain
{
    public static byte[] Build(ReadOnlySpan<byte> pixels, int width, int height, int channels, out int levels)
    {
        var data = new byte[Size(width, height, channels, out levels)];
        pixels[..(width * height * channels)].CopyTo(data);
        FillBelow(data, width, height, channels, levels);
        return data;
    }

    /// <summary>
    /// The chain from level <paramref name="skip"/> down (its top is <paramref name="width"/> x <paramref name="height"/>
    /// halved that many times, the sizes given back), in native memory for an upload: freed by the caller
    /// (<see cref="Free"/>) straight after, so a big picture's chain neither lingers as garbage nor stays in a pool.
    /// </summary>
    public static unsafe byte* BuildNative(ReadOnlySpan<byte> pixels, ref int width, ref int height, int channels, int skip, out int levels)
    {
        int w = width, h = height;
        byte* scratch = null;
        var from = pixels;
        // Levels above the first one kept are worked out in a scratch buffer, each from the one before, in place.
        for (int k = 0; k + 1 < skip; k++)
        {
            int dw = Math.Max(1, w / 2), dh = Math.Max(1, h / 2);
            if (scratch == null) scratch = (byte*)System.Runtime.InteropServices.NativeMemory.Alloc((nuint)((long)dw * dh * channels));
            var to = new Span<byte>(scratch, dw * dh * channels);
            Downsample(from, w, h, to, channels);
            from = to;
            (w, h) = (dw, dh);
        }
        int top = skip > 0 ? Math.Max(1, w / 2) : w, topH = skip > 0 ? Math.Max(1, h / 2) : h;
        long total = Size(top, topH, channels, out levels);
        var data = (byte*)System.Runtime.InteropServices.NativeMemory.Alloc((nuint)total);
        var chain = new Span<byte>(data, (int)total);
        if (skip > 0) Downsample(from, w, h, chain, channels);
        else from[..(w * h * channels)].CopyTo(chain);
        if (scratch != null) System.Runtime.InteropServices.NativeMemory.Free(scratch);
        FillBelow(chain, top, topH, channels, levels);
        (width, height) = (top, topH);
        return data;
    }

    public static unsafe void Free(byte* chain) => System.Runtime.InteropServices.NativeMemory.Free(chain);

    /// <summary>How many times a picture can halve before it is 1x1.</summary>
    public static int Halvings(int width, int height)
    {
        int n = 0;
        for (int w = width, h = height; w > 1 || h > 1; n++)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
        }
        return n;
    }

    static long Size(int width, int height, int channels, out int levels)
    {
        levels = 1;
        long total = (long)width * height * channels;
        for (int w = width, h = height; w > 1 || h > 1; levels++)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
            total += (long)w * h * channels;
        }
        return total;
    }

    /// <summary>Every level after the first, which is already at the start of <paramref name="data"/>.</summary>
    static void FillBelow(Span<byte> data, int width, int height, int channels, int levels)
    {
        int src = 0, dst = width * height * channels, sw = width, sh = height;
        for (int level = 1; level < levels; level++)
        {
            int dw = Math.Max(1, sw / 2), dh = Math.Max(1, sh / 2);
            Downsample(data.Slice(src, sw * sh * channels), sw, sh, data.Slice(dst, dw * dh * channels), channels);
            src = dst;
            dst += dw * dh * channels;
            sw = dw;
            sh = dh;
        }
    }

    /// <summary>
    /// One level from the one above. <paramref name="to"/> may start where <paramref name="from"/> does: each texel
    /// is written after the four it averages are read, and never over one still to be read.
    /// </summary>
    static void Downsample(ReadOnlySpan<byte> from, int sw, int sh, Span<byte> to, int channels)
    {
        int alpha = channels - 1;
        int dw = Math.Max(1, sw / 2), dh = Math.Max(1, sh / 2);
        for (int y = 0; y < dh; y++)
        {
            int y0 = Math.Min(y * 2, sh - 1), y1 = Math.Min(y * 2 + 1, sh - 1);
            for (int x = 0; x < dw; x++)
            {
                int x0 = Math.Min(x * 2, sw - 1), x1 = Math.Min(x * 2 + 1, sw - 1);
                int a = (y0 * sw + x0) * channels, b = (y0 * sw + x1) * channels;
                int c = (y1 * sw + x0) * channels, d = (y1 * sw + x1) * channels;
                int wa = from[a + alpha], wb = from[b + alpha], wc = from[c + alpha], wd = from[d + alpha];
                int wsum = wa + wb + wc + wd;
                int o = (y * dw + x) * channels;
                for (int ch = 0; ch < alpha; ch++)
                {
                    to[o + ch] = wsum > 0
                        ? (byte)((from[a + ch] * wa + from[b + ch] * wb + from[c + ch] * wc + from[d + ch] * wd + wsum / 2) / wsum)
                        : (byte)((from[a + ch] + from[b + ch] + from[c + ch] + from[d + ch] + 2) / 4);
                }
                to[o + alpha] = (byte)((wsum + 2) / 4);
            }
        }
    }
}

namespace Zentorra.App.Rendering;

/// <summary>
/// A full chain of mip levels, each a 2x2 box average of the one above, packed one after another as GL expects.
/// Pixels have <c>channels</c> bytes with alpha last; colour is averaged by alpha so transparent texels do not
/// darken the edges of a shape.
/// </summary>
internal static class MipChain
{
    /// <param name="pooled">Take the buffer from the shared pool (it may be longer than the chain): the caller
    /// hands it back with <c>ArrayPool&lt;byte&gt;.Shared.Return</c> once uploaded, so an upload leaves no garbage.</param>
    public static byte[] Build(ReadOnlySpan<byte> pixels, int width, int height, int channels, out int levels, bool pooled = false)
    {
        levels = 1;
        long total = (long)width * height * channels;
        for (int w = width, h = height; w > 1 || h > 1; levels++)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
            total += (long)w * h * channels;
        }
        var data = pooled ? System.Buffers.ArrayPool<byte>.Shared.Rent((int)total) : new byte[total];
        pixels[..(width * height * channels)].CopyTo(data);
        int alpha = channels - 1;
        int src = 0, dst = width * height * channels, sw = width, sh = height;
        for (int level = 1; level < levels; level++)
        {
            int dw = Math.Max(1, sw / 2), dh = Math.Max(1, sh / 2);
            for (int y = 0; y < dh; y++)
            {
                int y0 = Math.Min(y * 2, sh - 1), y1 = Math.Min(y * 2 + 1, sh - 1);
                for (int x = 0; x < dw; x++)
                {
                    int x0 = Math.Min(x * 2, sw - 1), x1 = Math.Min(x * 2 + 1, sw - 1);
                    int a = src + (y0 * sw + x0) * channels, b = src + (y0 * sw + x1) * channels;
                    int c = src + (y1 * sw + x0) * channels, d = src + (y1 * sw + x1) * channels;
                    int wa = data[a + alpha], wb = data[b + alpha], wc = data[c + alpha], wd = data[d + alpha];
                    int wsum = wa + wb + wc + wd;
                    int o = dst + (y * dw + x) * channels;
                    for (int ch = 0; ch < alpha; ch++)
                    {
                        data[o + ch] = wsum > 0
                            ? (byte)((data[a + ch] * wa + data[b + ch] * wb + data[c + ch] * wc + data[d + ch] * wd + wsum / 2) / wsum)
                            : (byte)((data[a + ch] + data[b + ch] + data[c + ch] + data[d + ch] + 2) / 4);
                    }
                    data[o + alpha] = (byte)((wsum + 2) / 4);
                }
            }
            src = dst;
            dst += dw * dh * channels;
            sw = dw;
            sh = dh;
        }
        return data;
    }
}

namespace Zentorra.Engine;

/// <summary>An RGBA picture drawn by code (row 0 at the top), registered by name such as "DP/DP7".</summary>
public sealed class Picture
{
    public Picture(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        this.width = width;
        this.height = height;
        pixels = new byte[width * height * 4];
    }

    public readonly int width, height;
    byte[]? pixels;
    Func<byte[]?>? restore;

    /// <summary>The pixels, read back through the restorer first when they were released.</summary>
    public byte[] rgba => pixels ??= Restore();

    /// <summary>Whether the pixels are in memory now (a released picture has handed them to the GPU).</summary>
    public bool HasPixels => pixels != null;

    /// <summary>
    /// Lets go of the pixels once the GPU holds them; <paramref name="readBack"/> brings an identical copy back
    /// the next time anything asks for <see cref="rgba"/> (from the picture cache on disk, or painted anew).
    /// </summary>
    public void ReleasePixels(Func<byte[]?> readBack)
    {
        restore = readBack;
        pixels = null;
    }

    byte[] Restore()
    {
        var back = restore?.Invoke();
        // Should the copy be gone or the wrong size, a blank picture of the right size is still safe to draw.
        return back is { } b && b.Length == width * height * 4 ? b : new byte[width * height * 4];
    }
    public string name = "";
    /// <summary>Bumped when the pixels change, so the renderer re-uploads them.</summary>
    public int version;

    public void Set(int x, int y, Color c)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height) return;
        int i = (y * width + x) * 4;
        rgba[i] = c.R8; rgba[i + 1] = c.G8; rgba[i + 2] = c.B8; rgba[i + 3] = c.A8;
    }

    public Color Get(int x, int y)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height) return Color.Clear;
        int i = (y * width + x) * 4;
        return Color.Bytes(rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
    }

    /// <summary>Alpha-blends a colour over the pixel.</summary>
    public void Blend(int x, int y, Color c)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height || c.a <= 0f) return;
        var d = Get(x, y);
        float a = c.a + d.a * (1 - c.a);
        if (a <= 0f) return;
        Set(x, y, new Color(
            (c.r * c.a + d.r * d.a * (1 - c.a)) / a,
            (c.g * c.a + d.g * d.a * (1 - c.a)) / a,
            (c.b * c.a + d.b * d.a * (1 - c.a)) / a, a));
    }
}

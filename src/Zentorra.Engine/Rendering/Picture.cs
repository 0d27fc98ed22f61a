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
        rgba = new byte[width * height * 4];
    }

    public readonly int width, height;
    public readonly byte[] rgba;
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

/*
 * Stores a colour as four floats and converts it from hex text or bytes and back to bytes.
 * Multiplication does not clamp, so channels may leave 0..1 until R8 to A8 limit them.
 */
namespace Zentorra.Engine;

/// <summary>A colour with float channels in 0..1.</summary>
public readonly record struct Color(float r, float g, float b, float a = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>From a hex string like "#FFD23F" or "FFD23FCC".</summary>
    public static Color Hex(string hex)
    {
        var h = hex.TrimStart('#');
        // Reads two hex digits at position i, so "80" gives 128; text with fewer than six digits
        // makes Substring throw.
        byte P(int i) => Convert.ToByte(h.Substring(i, 2), 16);
        float a = h.Length >= 8 ? P(6) / 255f : 1f;
        return new Color(P(0) / 255f, P(2) / 255f, P(4) / 255f, a);
    }

    public static Color Bytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public Color WithAlpha(float alpha) => this with { a = alpha };

    public static Color Lerp(Color x, Color y, float t)
    {
        t = Mathf.Clamp01(t);
        return new Color(x.r + (y.r - x.r) * t, x.g + (y.g - x.g) * t, x.b + (y.b - x.b) * t, x.a + (y.a - x.a) * t);
    }

    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);
    /// <summary>
    /// Scales brightness only; alpha stays as it was.
    /// </summary>
    public static Color operator *(Color x, float k) => new(x.r * k, x.g * k, x.b * k, x.a);

    /// <summary>
    /// Rounds before clamping, so 0.5 becomes 128 and 1.5 ends at 255 instead of wrapping round in
    /// the byte cast.
    /// </summary>
    public byte R8 => (byte)Math.Clamp((int)MathF.Round(r * 255f), 0, 255);
    public byte G8 => (byte)Math.Clamp((int)MathF.Round(g * 255f), 0, 255);
    public byte B8 => (byte)Math.Clamp((int)MathF.Round(b * 255f), 0, 255);
    public byte A8 => (byte)Math.Clamp((int)MathF.Round(a * 255f), 0, 255);
}

/*
 * Converts engine colours to raylib's by copying their byte channels, with alpha optionally
 * scaled.
 */
using RColor = Raylib_cs.Color;
using Color = Zentorra.Engine.Color;

namespace Zentorra.App.Rendering;

/// <summary>The game's float colours as raylib's bytes.</summary>
internal static class ColorBytes
{
    public static RColor From(in Color c) => new(c.R8, c.G8, c.B8, c.A8);

    /// <summary>
    /// Alpha 0.5 with factor 0.5 gives 63.75, rounded to 64; clamping stops larger products
    /// wrapping in the cast.
    /// </summary>
    public static RColor From(in Color c, float alphaFactor) => new(c.R8, c.G8, c.B8, (byte)Math.Clamp((int)MathF.Round(c.a * alphaFactor * 255f), 0, 255));
}

/*
 * Computes white, alpha-shaped pixels on the CPU, builds their mip levels with MipChain and
 * uploads them once, in the constructor, so a GL context must already exist then. Dispose frees
 * the two uploaded textures and needs that context too.
 */
using Raylib_cs;

namespace Zentorra.App.Rendering;

/// <summary>Small textures the renderer makes for itself: a soft round dot for particles and a soft-edged stripe for trails.</summary>
internal sealed unsafe class GeneratedTextures : IDisposable
{
    public GeneratedTextures()
    {
        SoftDot = Make(64, 64, static (x, y) =>
        {
            float dx = x * 2f - 1f, dy = y * 2f - 1f;
            float r = MathF.Sqrt(dx * dx + dy * dy);
            // Distance from the centre reaches 1 at the edge midpoints, so the corners clamp to
            // clear. Halfway out, a is 0.5 and the smoothstep below gives 0.5.
            float a = Math.Clamp(1f - r, 0f, 1f);
            return a * a * (3f - 2f * a);
        });
        SoftStripe = Make(64, 4, static (x, _) =>
        {
            // Only the outer quarter on each side fades: x = 0.125 gives edge 0.5, and from 0.25
            // to 0.75 the stripe is opaque.
            float edge = Math.Clamp(MathF.Min(x, 1f - x) * 4f, 0f, 1f);
            return edge * edge * (3f - 2f * edge);
        });
        White = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    public Texture2D SoftDot { get; }
    public Texture2D SoftStripe { get; }
    /// <summary>Raylib's 1x1 white texture, for flat colours.</summary>
    public Texture2D White { get; }

    /// <summary>White pixels whose alpha comes from <paramref name="alpha"/> at the pixel centre (0..1 across).</summary>
    static Texture2D Make(int w, int h, Func<float, float, float> alpha)
    {
        var rgba = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int i = (y * w + x) * 4;
                // Colour stays white even where alpha is 0, so filtering brings no dark fringe
                // into the soft edges.
                rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
                rgba[i + 3] = (byte)Math.Clamp((int)MathF.Round(alpha((x + 0.5f) / w, (y + 0.5f) / h) * 255f), 0, 255);
            }
        var levels = MipChain.Build(rgba, w, h, 4, out int count);
        uint id;
        fixed (byte* d = levels) id = Rlgl.LoadTexture(d, w, h, PixelFormat.UncompressedR8G8B8A8, count);
        var t = new Texture2D { Id = id, Width = w, Height = h, Mipmaps = count, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetTextureFilter(t, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(t, TextureWrap.Clamp);
        return t;
    }

    public void Dispose()
    {
        // White is left out because its id belongs to raylib.
        Raylib.UnloadTexture(SoftDot);
        Raylib.UnloadTexture(SoftStripe);
    }
}

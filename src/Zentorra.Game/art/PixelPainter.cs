using System.Numerics;
using Zentorra.Engine;

namespace Zentorra.Game.Art;

/// <summary>
/// Paints shapes given as signed distances onto a picture, antialiased by analytic pixel coverage.
/// Pixel centres sit at (x + 0.5, y + 0.5), y grows downwards like the picture's rows.
/// </summary>
internal sealed class PixelPainter
{
    public PixelPainter(int width, int height) => Picture = new Picture(width, height);

    public Picture Picture { get; }

    /// <summary>Fills where the distance is below zero, with a one-pixel soft edge.</summary>
    public void Fill(Func<Vector2, float> distance, Color color, float softness = 1f) => Fill(distance, _ => color, softness);

    public void Fill(Func<Vector2, float> distance, Func<Vector2, Color> shader, float softness = 1f)
    {
        var pic = Picture;
        float k = 1f / MathF.Max(softness, 1e-3f);
        for (int y = 0; y < pic.height; y++)
        {
            for (int x = 0; x < pic.width; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float d = distance(p);
                float cover = Math.Clamp(0.5f - d * k, 0f, 1f);
                if (cover <= 0f) continue;
                var c = shader(p);
                pic.Blend(x, y, c.WithAlpha(c.a * cover));
            }
        }
    }

    /// <summary>A soft shadow of a shape: alpha fades over <paramref name="blur"/> pixels outside it.</summary>
    public void Shadow(Func<Vector2, float> distance, Vector2 offset, float blur, Color color)
        => Fill(p => distance(p - offset) - blur * 0.5f, color, blur);

    /// <summary>Radial falloff from the centre: alpha goes from full to nothing at <paramref name="radius"/>.</summary>
    public void Radial(Vector2 centre, float radius, Color color, float power = 2f)
    {
        var pic = Picture;
        for (int y = 0; y < pic.height; y++)
            for (int x = 0; x < pic.width; x++)
            {
                float r = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), centre) / radius;
                if (r >= 1f) continue;
                float a = MathF.Pow(1f - r, power);
                pic.Blend(x, y, color.WithAlpha(color.a * a));
            }
    }
}

using System.Numerics;
using Zentorra.Engine;

namespace Zentorra.Game.Art;

/// <summary>The window's and the desktop entry's icon: the game's badge alone on a clear square.</summary>
public static class GameIconArt
{
    public static Picture Draw(int size)
    {
        var p = new PixelPainter(size, size);
        // The badge's shadow and rim reach about 1.15 radii out.
        EmblemArt.Paint(p, new Vector2(size * 0.5f, size * 0.48f), size * 0.43f);
        var picture = p.Picture;
        picture.name = "icon";
        return picture;
    }
}

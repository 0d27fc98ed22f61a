using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art.Paint;

namespace Zentorra.Game.Art.Lobby;

/// <summary>Draws an icon shape in white on a clear 128-pixel square, so a button can tint it any colour.</summary>
internal static class IconArt
{
    public const int Size = 128;

    public static Picture Draw(Func<Vector2, float> shape)
    {
        var p = new PixelPainter(Size, Size);
        p.Fill(shape, Color.White);
        return p.Picture;
    }
}

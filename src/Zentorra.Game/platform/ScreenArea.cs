namespace Zentorra.Game.Platform;

/// <summary>A rectangle on the desktop in screen pixels, origin at the top-left of the first monitor.</summary>
public readonly record struct ScreenArea(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;
    public int Bottom => Y + Height;

    public bool Contains(int x, int y) => x >= X && y >= Y && x < Right && y < Bottom;

    /// <summary>Pixels this rectangle shares with <paramref name="other"/>.</summary>
    public long Overlap(ScreenArea other)
    {
        long w = Math.Min(Right, other.Right) - (long)Math.Max(X, other.X);
        long h = Math.Min(Bottom, other.Bottom) - (long)Math.Max(Y, other.Y);
        return w > 0 && h > 0 ? w * h : 0;
    }
}

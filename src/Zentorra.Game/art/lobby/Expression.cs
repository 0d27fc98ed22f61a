namespace Zentorra.Game.Art.Lobby;

/// <summary>An avatar's face: every one of them is happy, in its own way.</summary>
internal enum Expression
{
    Smile,
    Grin,
    Smirk,
    Wink,
    Joy,
}

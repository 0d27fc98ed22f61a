namespace Zentorra.Game.Art.Lobby;

/// <summary>How an avatar wears its hair.</summary>
internal enum HairStyle
{
    Crop,
    Swept,
    Spiky,
    Long,
    Ponytail,
    Bun,
    Curly,
    Bob,
    Braids,
    Bald,
}

namespace Zentorra.Game.Art.Lobby;

/// <summary>What an avatar wears on its head, if anything.</summary>
internal enum Headwear
{
    None,
    Hood,
    Headband,
    FeatherCap,
    Beanie,
    Cap,
}

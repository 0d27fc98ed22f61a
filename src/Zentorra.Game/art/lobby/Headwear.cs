namespace Zentorra.Game.Art;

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

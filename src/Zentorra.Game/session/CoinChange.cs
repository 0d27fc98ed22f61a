namespace Zentorra.Game.Session;

/// <summary>One change of the coin balance, as the report tells it.</summary>
public readonly record struct CoinChange(int Before, int After, string Reason);

using Zentorra.Engine;

namespace Zentorra.Game.Economy;

/// <summary>Marks the coin store's panel.</summary>
public sealed class CoinStore : Component
{
}

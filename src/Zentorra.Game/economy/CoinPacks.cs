namespace Zentorra.Game.Economy;

/// <summary>The five coin packs: position in the store, product id, coins, the notice text and the sandbox store's price.</summary>
public static class CoinPacks
{
    public sealed record Pack(int Position, string ProductId, int Coins, string Notice, string Price);

    public const string ProductPrefix = "archerycoinpack";

    public static readonly IReadOnlyList<Pack> All = new[] { (500, "$0.99"), (1750, "$2.99"), (4000, "$5.99"), (9000, "$11.99"), (20000, "$23.99") }
        .Select((p, i) => new Pack(i, ProductPrefix + (i + 1), p.Item1, " " + p.Item1 + " Chips Added ", p.Item2)).ToArray();

    public static Pack? At(int position) => position >= 0 && position < All.Count ? All[position] : null;

    public static Pack? ByProduct(string productId) => All.FirstOrDefault(p => p.ProductId == productId);
}

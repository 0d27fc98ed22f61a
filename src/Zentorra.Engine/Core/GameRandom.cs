namespace Zentorra.Engine;

/// <summary>A seedable random source; every draw of the game goes through one of these.</summary>
public sealed class GameRandom
{
    Random rng;
    int forks;
    readonly int seed;

    public GameRandom(int seed)
    {
        this.seed = seed;
        rng = new Random(seed);
    }

    public int Seed => seed;

    /// <summary>An integer in [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>); the minimum when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive)
        => maxExclusive <= minInclusive ? minInclusive : rng.Next(minInclusive, maxExclusive);

    /// <summary>A float in [<paramref name="min"/>, <paramref name="max"/>].</summary>
    public float Value(float min, float max) => min + (float)rng.NextDouble() * (max - min);

    /// <summary>An independent stream for cosmetic draws (particles), so effects never shift the game's own draws.</summary>
    public GameRandom Fork() => new(unchecked(seed * 7919 + ++forks * 104729));
}

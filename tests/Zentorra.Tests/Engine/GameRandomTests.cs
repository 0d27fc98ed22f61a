/*
 * Checks that GameRandom repeats its sequence from a seed, that forks are independent of their
 * parent, and that its ranges hold.
 */
using Zentorra.Engine;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Engine;

public sealed class GameRandomTests
{
    /// <summary>
    /// Alternates integer and float draws, so a sequence matches only if both kinds advance the
    /// generator alike.
    /// </summary>
    static List<float> Draws(GameRandom r) => Enumerable.Range(0, 50).Select(i => i % 2 == 0 ? r.Range(0, 1000) : r.Value(-1f, 1f)).ToList();

    [Fact]
    public void SameSeedSameSequence()
    {
        Assert.Equal(Draws(new GameRandom(42)), Draws(new GameRandom(42)));
        Assert.NotEqual(Draws(new GameRandom(42)), Draws(new GameRandom(43)));
        Assert.Equal(Draws(new GameRandom(42).Fork()), Draws(new GameRandom(42).Fork()));
    }

    [Fact]
    public void ForkedStreamDoesNotShiftTheMainOne()
    {
        var plain = new GameRandom(7);
        var forked = new GameRandom(7);
        var particles = forked.Fork();
        for (int i = 0; i < 20; i++) particles.Range(0, 10);
        // The plain generator was not forked, so equality shows that neither Fork itself nor the
        // 20 draws on the child moved the parent's sequence.
        Assert.Equal(Draws(plain), Draws(forked));
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(-3, 3)]
    [InlineData(10, 11)]
    public void RangeIsHalfOpen(int min, int max)
    {
        var r = new GameRandom(1);
        var seen = new HashSet<int>();
        for (int i = 0; i < 500; i++) seen.Add(r.Range(min, max));
        // Set equality checks both ends at once: for (0, 2) the 500 draws must yield 0 and 1 and
        // no 2.
        Assert.Equal(Enumerable.Range(min, max - min).ToHashSet(), seen);
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 3)]
    [InlineData(-2, -9)]
    public void EmptyRangeReturnsTheMinimum(int min, int max)
        => Assert.Equal(min, new GameRandom(1).Range(min, max));

    [Fact]
    public void ValueStaysInItsRange()
    {
        var r = new GameRandom(3);
        for (int i = 0; i < 500; i++) Assert.InRange(r.Value(2f, 4f), 2f, 4f);
    }
}

/*
 * Checks the lookups of WindTable: the push for a direction and strength, the dial's icon angle
 * and its way back to a direction, and the range of strengths a level may draw. They are plain
 * static calls, so no game is started.
 */
using System.Numerics;
using Zentorra.Game;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Shooting;

public class WindTableTests
{
    /// <summary>
    /// The push is looked up, not scaled: 0.8 gives 0.3 but 1.5 gives 0.75. Diagonals move both
    /// axes by the same amount. A strength that is not in the table, such as 0.81, or an unknown
    /// direction, such as 9, gives no push.
    /// </summary>
    [Theory]
    [InlineData(1, 0.8f, 0f, 0.3f)]
    [InlineData(2, 0.8f, 0f, -0.3f)]
    [InlineData(3, 0.8f, -0.3f, 0f)]
    [InlineData(4, 1.5f, 0.75f, 0f)]
    [InlineData(5, 2.3f, -1.1f, 1.1f)]
    [InlineData(6, 3f, 1.45f, 1.45f)]
    [InlineData(7, 0.3f, -0.1f, -0.1f)]
    [InlineData(8, 2.8f, 1.35f, -1.35f)]
    [InlineData(9, 2f, 0f, 0f)]
    [InlineData(3, 0f, 0f, 0f)]
    [InlineData(3, 0.81f, 0f, 0f)]
    public void PushDependsOnDirectionAndExactStrength(int direction, float strength, float x, float y)
    {
        var push = WindTable.Push(direction, strength);
        Assert.Equal(x, push.X, 5);
        Assert.Equal(y, push.Y, 5);
    }

    [Theory]
    [InlineData(1, -90f)]
    [InlineData(2, 90f)]
    [InlineData(3, -4f)]
    [InlineData(4, -181f)]
    [InlineData(5, -45f)]
    [InlineData(6, -145f)]
    [InlineData(7, -320f)]
    [InlineData(8, -220f)]
    public void IconAngleReadsBackToItsDirection(int direction, float angle)
    {
        Assert.Equal(angle, WindTable.IconAngle(direction));
        // The icon is read back from its transform, which wraps angles into 0..360.
        Assert.Equal(direction, WindTable.DirectionForIconAngle(((angle % 360f) + 360f) % 360f));
    }

    [Theory]
    [InlineData(0, new[] { 0.5f, 0.8f, 1f, 1.3f })]
    [InlineData(2, new[] { 0.5f, 0.8f })]
    [InlineData(10, new[] { 0.5f, 0.8f })]
    [InlineData(11, new[] { 1.3f, 1.5f })]
    [InlineData(20, new[] { 1.3f, 1.5f })]
    [InlineData(21, new[] { 2f, 2.3f })]
    [InlineData(-1, new[] { 2f, 2.3f })]
    public void StrengthBandsByLevel(int level, float[] allowed)
    {
        // -1 stands for the last level.
        if (level < 0) level = LevelCatalogue.LastLevel;
        var (min, max) = WindTable.StrengthBand(level)!.Value;
        // The band is a pair of indexes into Strengths with max left out, hence the count of max -
        // min.
        var strengths = Enumerable.Range(min, max - min).Select(i => WindTable.Strengths[i]).ToArray();
        Assert.Equal(allowed, strengths);
    }

    [Fact]
    public void LevelOneAndOthersOutsideTheCareerKeepTheirStrength()
    {
        // Null means that the level has no band, so a caller must check before reading Value.
        Assert.Null(WindTable.StrengthBand(1));
        Assert.Null(WindTable.StrengthBand(LevelCatalogue.LastLevel + 1));
    }
}

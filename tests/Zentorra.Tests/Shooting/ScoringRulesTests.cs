/*
 * Pins how GameController turns a shot's distance into points and into praise, with values at and
 * just past the limits.
 */
using Zentorra.Game.Shooting;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Shooting;

public class ScoringRulesTests
{
    /// <summary>
    /// The rings are 0.14 wide and own their outer edge, so nine of them end at 1.26; the last,
    /// worth 1, runs on to 1.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 10)]
    [InlineData(0.14f, 10)]
    [InlineData(0.1401f, 9)]
    [InlineData(0.28f, 9)]
    [InlineData(0.2801f, 8)]
    [InlineData(0.7f, 6)]
    [InlineData(1.26f, 2)]
    [InlineData(1.2601f, 1)]
    [InlineData(1.5f, 1)]
    [InlineData(1.5001f, 0)]
    [InlineData(40f, 0)]
    public void DistanceGivesPointsByRing(float distance, int points)
        => Assert.Equal(points, GameController.PointsFor(distance));

    /// <summary>
    /// Here the limit belongs to the weaker word: 0.03 is already Fantastic.
    /// </summary>
    [Theory]
    [InlineData(0f, "Excellent!!")]
    [InlineData(0.029f, "Excellent!!")]
    [InlineData(0.03f, "Fantastic!!")]
    [InlineData(0.059f, "Fantastic!!")]
    [InlineData(0.06f, "Great!!")]
    [InlineData(0.2f, "Great!!")]
    public void PraiseFollowsTheTruncatedDistance(float distance, string praise)
        => Assert.Equal(praise, GameController.PraiseFor(distance));
}

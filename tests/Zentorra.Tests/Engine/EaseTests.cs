/*
 * Checks the easing curves that Ease.Evaluate selects by number. AllCurves runs the shared
 * end-point rules over numbers 0 to 32, the family test relates three consecutive numbers as in,
 * out and in-out, and the last test pins the shape of single curves.
 */
using Zentorra.Engine;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Engine;

public sealed class EaseTests
{
    public static TheoryData<int> AllCurves()
    {
        var data = new TheoryData<int>();
        for (int i = 0; i <= 32; i++) data.Add(i);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllCurves))]
    public void StartsAtZeroAndEndsAtOneOrZeroForPunch(int curve)
    {
        Assert.Equal(0f, Ease.Evaluate(curve, 0f), 5);
        // Punch swings away and comes back, so it ends at 0 where the other curves end at 1.
        Assert.Equal(curve == Ease.Punch ? 0f : 1f, Ease.Evaluate(curve, 1f), 5);
        // Progress outside 0..1 is held at the ends.
        Assert.Equal(Ease.Evaluate(curve, 0f), Ease.Evaluate(curve, -0.5f));
        Assert.Equal(Ease.Evaluate(curve, 1f), Ease.Evaluate(curve, 1.5f));
        for (float t = 0f; t <= 1f; t += 0.01f)
            Assert.True(float.IsFinite(Ease.Evaluate(curve, t)), $"curve {curve} at {t}");
    }

    /// <summary>Each family is in, out, in-out: out mirrors in, and in-out passes the middle at half time.</summary>
    [Theory]
    [InlineData(0, true)]   // quadratic
    [InlineData(3, true)]   // cubic
    [InlineData(6, true)]   // quartic
    [InlineData(9, true)]   // quintic
    [InlineData(12, true)]  // sine
    [InlineData(15, true)]  // exponential
    [InlineData(18, true)]  // circular
    [InlineData(23, false)] // bounce
    [InlineData(26, false)] // back
    [InlineData(29, false)] // elastic
    public void FamiliesMirrorInAndOut(int easeIn, bool smooth)
    {
        int easeOut = easeIn + 1, inOut = easeIn + 2;
        // Out is in turned by half a turn: out(t) = 1 - in(1 - t). For the quadratic at 0.25 that
        // is 1 - 0.5625 = 0.4375.
        for (float t = 0f; t <= 1f; t += 0.05f)
            Assert.Equal(1f - Ease.Evaluate(easeIn, 1f - t), Ease.Evaluate(easeOut, t), 4);
        Assert.Equal(0.5f, Ease.Evaluate(inOut, 0.5f), 4);
        // The first half of in-out is the in curve at double speed and half height: quadratic
        // in(0.5) / 2 = 0.125.
        Assert.Equal(Ease.Evaluate(easeIn, 0.5f) / 2f, Ease.Evaluate(inOut, 0.25f), 4);
        // Bounce, back and elastic do not rise evenly, so the slow-start and fast-start checks are
        // left out for them.
        if (smooth)
        {
            Assert.True(Ease.Evaluate(easeIn, 0.25f) < 0.25f);
            Assert.True(Ease.Evaluate(easeOut, 0.25f) > 0.25f);
        }
    }

    [Fact]
    public void NamedCurvesHaveTheirShape()
    {
        Assert.True(Ease.Evaluate(Ease.ExpoOut, 0.5f) > 0.9f);
        Assert.Equal(0.3f, Ease.Evaluate(Ease.Linear, 0.3f));
        // 27 is the out curve of the back family that starts at 26.
        Assert.True(Ease.Evaluate(27, 0.8f) > 1f, "back out overshoots");
        Assert.True(Ease.Evaluate(26, 0.2f) < 0f, "back in pulls back first");
        Assert.NotEqual(0f, Ease.Evaluate(Ease.Punch, 0.1f));
        Assert.True(Ease.Evaluate(22, 0.5f) > 0f);
    }
}

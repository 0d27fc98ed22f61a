/*
 * Checks the world's tweens by stepping the fixture a set number of frames and then reading the
 * transform or the value passed to a callback. The frame counts fit steps of 1/60 second, so 30
 * frames span a tween of 0.5. Where a landing or an end is tested, a frame or more is often added
 * to keep rounding from deciding the result.
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Engine;

public sealed class TweenTests
{
    readonly EngineFixture fx = new();

    Transform Thing(string name = "thing") => fx.World.CreateObject(name).transform;

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(1)]
    [InlineData(Ease.ExpoOut)]
    [InlineData(Ease.BounceOut)]
    [InlineData(Ease.ElasticOut)]
    [InlineData(14)]
    public void ScaleXYLeavesZAndLandsExactlyOnTheGoal(int ease)
    {
        var t = Thing();
        t.localScale = new(0.3f, 0.6f, 7f);
        fx.World.Tweens.ScaleXY(t, 0.7f, 1.9f, 0.5f, ease);

        fx.Step(15);
        Assert.Equal(7f, t.localScale.Z);
        Assert.NotEqual(0.3f, t.localScale.X);
        fx.Step(15);
        // Exact equality on purpose: the last step must write the goal itself, whatever the easing
        // curve's rounding gives, and leave z at 7.
        Assert.Equal(new Vector3(0.7f, 1.9f, 7f), t.localScale);
        fx.Step(5);
        Assert.Equal(new Vector3(0.7f, 1.9f, 7f), t.localScale);
        Assert.Equal(0, fx.World.Tweens.Count);
    }

    [Fact]
    public void DelayHoldsTheStartAndTheMotionBeginsFromWhereTheObjectIsThen()
    {
        var t = Thing();
        fx.World.Tweens.MoveLocal(t, new(0, 0, 10), 0.5f).SetDelay(0.5f);
        fx.Step(15);
        Assert.Equal(Vector3.Zero, t.localPosition);
        t.localPosition = new(0, 0, 4);   // moved during the delay
        // Now 45 frames or 0.75 seconds in, the motion is halfway from 4 to 10, at 7. A start
        // captured at creation would give 5. The tolerance covers about one frame of travel, 0.2.
        fx.Step(30);
        Approx.Equal(new(0, 0, 7), t.localPosition, 0.25f);
        fx.Step(16);
        Assert.Equal(new Vector3(0, 0, 10), t.localPosition);
    }

    [Theory]
    [InlineData(0f, 1)]
    [InlineData(-1f, 1)]
    [InlineData(0.25f, 16)]
    public void CompletionFiresOnce(float duration, int framesToLand)
    {
        var t = Thing();
        int done = 0;
        fx.World.Tweens.MoveLocal(t, new(1, 2, 3), duration).OnComplete(() => done++);
        // With a zero or negative duration the move lands inside MoveLocal, before OnComplete is
        // attached, so the callback has to wait for the next step to be heard.
        if (duration <= 0f) Assert.Equal(new Vector3(1, 2, 3), t.localPosition);   // lands at once
        fx.Step(framesToLand);
        Assert.Equal(new Vector3(1, 2, 3), t.localPosition);
        Assert.Equal(1, done);
        fx.Step(30);
        Assert.Equal(1, done);
    }

    [Fact]
    public void TweenDiesWithItsObject()
    {
        var t = Thing();
        int done = 0;
        float last = -1f;
        fx.World.Tweens.Value(t.gameObject, 0f, 1f, 1f, v => last = v).OnComplete(() => done++);
        fx.Step(10);
        fx.World.Destroy(t.gameObject);
        fx.Step();
        // Read after the step that follows Destroy, so a last update in that frame would be
        // allowed; the next 60 frames must bring none, nor a completion.
        float atDeath = last;
        fx.Step(60);
        Assert.Equal(atDeath, last);
        Assert.Equal(0, done);
        Assert.Equal(0, fx.World.Tweens.Count);
        Assert.Empty(fx.Errors);
    }

    [Fact]
    public void RealTimeTweensRunWhileTimeIsStopped()
    {
        var t = Thing();
        float real = 0f, scaled = 0f;
        fx.World.Time.timeScale = 0f;
        fx.World.Tweens.Value(t.gameObject, 0f, 1f, 0.5f, v => real = v).SetRealTime();
        fx.World.Tweens.Value(t.gameObject, 0f, 1f, 0.5f, v => scaled = v);
        fx.Step(31);
        Assert.Equal(1f, real);
        Assert.Equal(0f, scaled);
    }

    [Fact]
    public void CancelAllStopsTheObjectsTweensOnly()
    {
        var a = Thing("a");
        var b = Thing("b");
        fx.World.Tweens.MoveLocal(a, new(5, 0, 0), 0.5f);
        fx.World.Tweens.MoveLocal(b, new(5, 0, 0), 0.5f);
        fx.Step(5);
        var stopped = a.localPosition;
        fx.World.Tweens.CancelAll(a.gameObject);
        // With 45 frames in all, b's tween has had time to finish, while a must stay where the
        // cancel caught it.
        fx.Step(40);
        Assert.Equal(stopped, a.localPosition);
        Assert.Equal(new Vector3(5, 0, 0), b.localPosition);
    }
}

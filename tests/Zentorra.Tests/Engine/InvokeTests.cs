/*
 * Checks delayed calls by method name through Component.Invoke. Target counts the calls it
 * receives and notes the game time of the last one. The tests step the world past the delay,
 * freeze time, cancel or destroy the target, and read World.Invokes.Count to see that no call is
 * left pending.
 */
using Zentorra.Engine;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Engine;

public sealed class InvokeTests
{
    readonly EngineFixture fx = new();

    sealed class Target : Component
    {
        public int fired;
        public float firedAt = -1f;

        /// <summary>
        /// Private on purpose of the test: Invoke has to find it by name all the same.
        /// </summary>
        void Release()
        {
            fired++;
            firedAt = Time.time;
        }

        /// <summary>
        /// The name exists but the method takes a parameter, so Invoke must refuse it.
        /// </summary>
        public void TakesArgument(int power) => fired += power;
    }

    Target Make() => fx.World.CreateObject("target").AddComponent<Target>();

    [Fact]
    public void InvokeCallsAPrivateMethodOnceAfterTheDelay()
    {
        var t = Make();
        t.Invoke("Release", 0.5f);
        Assert.True(t.IsInvoking("Release"));

        // 28 frames are 0.467 s, short of the 0.5 s delay; four more reach 0.533 s.
        fx.Step(28);
        Assert.Equal(0, t.fired);
        fx.Step(4);
        Assert.Equal(1, t.fired);
        Assert.InRange(t.firedAt, 0.49f, 0.52f);
        Assert.False(t.IsInvoking("Release"));
        fx.Step(60);
        Assert.Equal(1, t.fired);
    }

    [Fact]
    public void InvokeRunsOnGameTime()
    {
        var t = Make();
        fx.World.Time.timeScale = 0f;
        t.Invoke("Release", 0.1f);
        fx.Step(60);
        Assert.Equal(0, t.fired);
        fx.World.Time.timeScale = 1f;
        // Seven frames give 0.117 s of game time, just past the 0.1 s delay; the 60 frozen frames
        // count for nothing.
        fx.Step(7);
        Assert.Equal(1, t.fired);
    }

    [Fact]
    public void CancelInvokeStopsThePendingCall()
    {
        var t = Make();
        t.Invoke("Release", 0.2f);
        fx.Step(2);
        t.CancelInvoke("Release");
        Assert.False(t.IsInvoking("Release"));
        fx.Step(30);
        Assert.Equal(0, t.fired);
    }

    [Fact]
    public void InvokeOnADestroyedObjectDoesNothing()
    {
        var t = Make();
        t.Invoke("Release", 0.1f);
        fx.World.Destroy(t.gameObject);
        fx.Step(30);
        Assert.Equal(0, t.fired);
        Assert.Empty(fx.Errors);
        Assert.Equal(0, fx.World.Invokes.Count);
    }

    [Theory]
    [InlineData("NoSuchMethod")]
    [InlineData("TakesArgument")]
    [InlineData("release")]
    public void UnknownMethodNameThrows(string name)
    {
        var t = Make();
        Assert.Throws<ArgumentException>(() => t.Invoke(name, 1f));
        // The name is checked when Invoke is called, so a bad one, including wrong letter case,
        // leaves nothing queued.
        Assert.Equal(0, fx.World.Invokes.Count);
    }
}

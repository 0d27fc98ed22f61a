/*
 * Schedules methods of a small component by name and steps a headless world to see whether and
 * when they run. Frames last 1/60 s, so delays turn into frame counts: 0.1 s is 6 frames.
 * Target.fired records the calls made, while World.Invokes.Count shows whether an entry is still
 * pending.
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

        void Release()
        {
            fired++;
            firedAt = Time.time;
        }

        /// <summary>
        /// Public, yet refused by Invoke: a scheduled call has no argument to pass.
        /// </summary>
        public void TakesArgument(int power) => fired += power;

        /// <summary>A clock-like call that schedules itself again every tenth of a second.</summary>
        void Tick()
        {
            fired++;
            Invoke(nameof(Tick), 0.1f);
        }

        void Fail() => throw new InvalidOperationException("broken");
    }

    Target Make() => fx.World.CreateObject("target").AddComponent<Target>();

    [Fact]
    public void InvokeCallsAPrivateMethodOnceAfterTheDelay()
    {
        var t = Make();
        t.Invoke("Release", 0.5f);
        Assert.True(t.IsInvoking("Release"));

        // 28 frames make 0.467 s and 32 make 0.533 s, so the 0.5 s delay ends between the two
        // checks with two frames to spare for rounding.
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
        // One real second passes here while game time stands still.
        fx.Step(60);
        Assert.Equal(0, t.fired);
        fx.World.Time.timeScale = 1f;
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
        // The entry itself must be gone, not merely skipped when due.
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
        Assert.Equal(0, fx.World.Invokes.Count);
    }

    [Fact]
    public void ACallThatSchedulesItselfAgainKeepsGoingWithoutGarbage()
    {
        var t = Make();
        t.Invoke("Tick", 0.1f);
        // Warms up first, so that one-time allocations of the early calls stay out of the
        // measurement.
        fx.Step(60);
        long before = GC.GetAllocatedBytesForCurrentThread();
        fx.Step(120);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        // 180 frames are 3 s, or 30 calls at one per 6 frames. Slipping by one frame per call
        // would give only about 25, outside the range.
        Assert.InRange(t.fired, 29, 31);
        Assert.Equal(0L, bytes);
        Assert.Equal(1, fx.World.Invokes.Count);
    }

    [Fact]
    public void AFailingCallIsReportedAndTheOthersStillRun()
    {
        var t = Make();
        t.Invoke("Fail", 0.1f);
        // Due in the same frame as the failing call and scheduled after it, so an escaping
        // exception would leave this one unfired.
        t.Invoke("Release", 0.1f);
        fx.Step(10);

        Assert.Equal(1, t.fired);
        Assert.Contains(fx.Errors, e => e.Contains("Fail") && e.Contains("broken"));
        Assert.Equal(0, fx.World.Invokes.Count);
    }
}

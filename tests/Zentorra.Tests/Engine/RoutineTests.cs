/*
 * Checks how a world runs coroutines: when a sequence takes its next step, how long its waits last
 * and what ends it. Tests start an iterator on a component, advance the world with fx.Step and
 * compare the shared log, which the iterators write as they run, so its order is the order of
 * execution. StartCoroutine itself runs the first part, which is why entries exist before any
 * step. xUnit builds a new instance for each test, so world, host and log start fresh.
 */
using System.Collections;
using Zentorra.Engine;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Engine;

public sealed class RoutineTests
{
    readonly EngineFixture fx = new();
    readonly List<string> log = new();
    readonly Component host;

    sealed class Host : Component
    {
        /// <summary>
        /// Raised by Ring, which a test has Invoke call by name, to show that the delayed call
        /// comes exactly once.
        /// </summary>
        public int rings;

        public void Ring() => rings++;
    }

    public RoutineTests() => host = fx.World.CreateObject("archer").AddComponent<Host>();

    /// <summary>
    /// Logs once per resume and once more after the last yield: a count of 2 needs the start and
    /// two resumes to end.
    /// </summary>
    IEnumerator Frames(string tag, int count)
    {
        for (int i = 0; i < count; i++)
        {
            log.Add($"{tag}{i}");
            yield return null;
        }
        log.Add($"{tag} done");
    }

    [Fact]
    public void RunsToItsFirstYieldAtOnce()
    {
        var r = host.StartCoroutine(Frames("a", 2));
        Assert.Equal(["a0"], log);
        Assert.True(r.IsRunning);
        fx.Step();
        Assert.Equal(["a0", "a1"], log);
        fx.Step();
        Assert.Equal(["a0", "a1", "a done"], log);
        Assert.False(r.IsRunning);
        fx.Step();
        // The finished routine has to be out of the world's list after one further step.
        Assert.Equal(0, fx.World.Routines.Count);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void YieldNullResumesEveryFrameWhateverTheTimeScale(float timeScale)
    {
        fx.World.Time.timeScale = timeScale;
        host.StartCoroutine(Frames("f", 100));
        fx.Step(3);
        // f0 comes from the start and one entry from each of the three steps, even at a scale of
        // 0.
        Assert.Equal(["f0", "f1", "f2", "f3"], log);
    }

    IEnumerator Wait(object wait, string tag)
    {
        yield return wait;
        log.Add(tag);
    }

    /// <summary>Frames until the sequence finished.</summary>
    int FramesUntil(string tag, int limit = 400)
    {
        for (int i = 1; i <= limit; i++)
        {
            fx.Step();
            if (log.Contains(tag)) return i;
        }
        // The tag did not appear within the limit, which the case of scaled time at scale 0
        // expects.
        return -1;
    }

    [Theory]
    [InlineData(1f, false, 60)]
    [InlineData(0.5f, false, 120)]
    [InlineData(0f, false, -1)]
    [InlineData(0.5f, true, 60)]
    [InlineData(0f, true, 60)]
    public void WaitsCountScaledOrRealSeconds(float timeScale, bool realTime, int frames)
    {
        fx.World.Time.timeScale = timeScale;
        host.StartCoroutine(Wait(realTime ? new WaitForSecondsRealtime(1f) : new WaitForSeconds(1f), "done"));
        int took = FramesUntil("done");
        // One second is 60 frames, or 120 when scaled time runs at half speed; one frame more is
        // accepted.
        if (frames < 0) Assert.Equal(-1, took);
        else Assert.InRange(took, frames, frames + 1);
    }

    /// <summary>
    /// The last set's wait of a match, 14.2 s, ends on the same frame however long the game has run; past six days
    /// the clock still moves.
    /// </summary>
    [Theory]
    [InlineData(0.0, false)]
    [InlineData(128.0, false)]
    [InlineData(1_500.0, false)]
    [InlineData(524_288.0, false)]
    [InlineData(524_288.0, true)]
    [InlineData(10_000_000.0, false)]
    public void WaitsAreExactAfterAnyLengthOfPlay(double startAt, bool realTime)
    {
        // At 524,288 s neighbouring float values lie 0.0625 s apart, more than a frame of 1/60 s,
        // so a clock summed in float could not advance evenly. The wait must still end after 14.2
        // * 60 = 852 frames.
        fx.World.Time.StartAt(startAt);
        host.StartCoroutine(Wait(realTime ? new WaitForSecondsRealtime(14.2f) : new WaitForSeconds(14.2f), "done"));
        host.Invoke(nameof(Host.Ring), 2.5f);
        int took = FramesUntil("done", 2000);
        Assert.Equal(852, took);
        Assert.Equal(14.2, fx.World.Time.timeAsDouble - startAt, 4);
        Assert.Equal(1, ((Host)host).rings);
        // The float time gets a tolerance that grows with the start, as the spacing of floats
        // does: 0.001 s at 0, about 0.53 s at 524,288.
        Assert.Equal(startAt + 14.2, fx.World.Time.time, (float)(startAt * 1e-6 + 1e-3));
    }

    IEnumerator Outer()
    {
        log.Add("outer start");
        // A yielded iterator runs as part of this sequence and begins in the same call, so inner0
        // is logged before any step.
        yield return Frames("inner", 2);
        log.Add("after inner");
        var other = host.StartCoroutine(Wait(new WaitForSeconds(0.1f), "other done"));
        yield return other;
        log.Add("after other");
    }

    [Fact]
    public void NestedSequencesAndWaitingForAnotherRoutine()
    {
        var r = host.StartCoroutine(Outer());
        Assert.Equal(["outer start", "inner0"], log);
        // 20 frames, a third of a second, outlast the inner sequence and the 0.1 s wait together.
        fx.Step(20);
        Assert.Equal(["outer start", "inner0", "inner1", "inner done", "after inner", "other done", "after other"], log);
        Assert.False(r.IsRunning);
    }

    [Theory]
    [InlineData("handle")]
    [InlineData("StopCoroutine")]
    [InlineData("StopAllCoroutines")]
    public void StopEndsASequenceBeforeItsNextStep(string how)
    {
        var r = host.StartCoroutine(Frames("s", 100));
        // A routine on another component shows that stopping the host's routines leaves those of
        // others running.
        var other = fx.World.CreateObject("other").AddComponent<Host>().StartCoroutine(Frames("o", 100));
        fx.Step();
        switch (how)
        {
            case "handle": r.Stop(); break;
            case "StopCoroutine": host.StopCoroutine(r); break;
            default: host.StopAllCoroutines(); break;
        }
        fx.Step(3);
        Assert.Equal(["s0", "s1"], log.Where(l => l.StartsWith('s')));
        Assert.False(r.IsRunning);
        Assert.True(other.IsRunning);
        // o0 at the start, o1 before the stop and three more after it.
        Assert.Equal(5, log.Count(l => l.StartsWith('o')));
    }

    IEnumerator Breaks()
    {
        log.Add("b0");
        yield return null;
        // Thrown on the first resume, inside the world's step and not inside StartCoroutine, so
        // the step has to contain it for the other routine to go on.
        throw new InvalidOperationException("string snapped");
    }

    [Fact]
    public void ExceptionEndsOnlyThatSequenceAndIsReported()
    {
        var bad = host.StartCoroutine(Breaks());
        var good = host.StartCoroutine(Frames("g", 100));
        fx.Step(3);

        Assert.False(bad.IsRunning);
        Assert.True(good.IsRunning);
        Assert.Equal(["g0", "g1", "g2", "g3"], log.Where(l => l.StartsWith('g')));
        var error = Assert.Single(fx.Errors);
        Assert.Contains("archer", error);
        Assert.Contains("string snapped", error);
    }

    [Fact]
    public void DestroyingTheOwnerEndsItsSequences()
    {
        var r = host.StartCoroutine(Frames("d", 100));
        fx.World.Destroy(host.gameObject);
        fx.Step(3);
        Assert.False(r.IsRunning);
        // d1 is there because the routine is still resumed once after Destroy is called; the two
        // later steps add nothing.
        Assert.Equal(["d0", "d1"], log);
        Assert.Equal(0, fx.World.Routines.Count);
    }
}

/*
 * Checks how GameClock divides frames into game time, real time and fixed physics steps. A Stepper
 * component counts its FixedUpdate calls and records the deltaTime it reads in both hooks. The
 * tests step the fixture's world at 60 frames a second, or with one 2-second frame, and compare
 * the counts with the clock's totals.
 */
using Zentorra.Engine;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Engine;

public sealed class GameClockTests
{
    readonly EngineFixture fx = new();

    /// <summary>Counts physics steps and notes the frame time each hook reads.</summary>
    sealed class Stepper : Component
    {
        public int fixedSteps;
        public readonly List<float> fixedDelta = new(), updateDelta = new();

        public override void FixedUpdate()
        {
            fixedSteps++;
            fixedDelta.Add(Time.deltaTime);
        }

        public override void Update() => updateDelta.Add(Time.deltaTime);
    }

    Stepper Add() => fx.World.CreateObject("stepper").AddComponent<Stepper>();

    [Fact]
    public void OneSecondRunsFiftyFixedSteps()
    {
        var s = Add();
        fx.Step(60);
        Assert.Equal(0.02f, GameClock.FixedStep);
        // Sixty float additions of 1/60 can land just short of a full second, so the fiftieth step
        // may still be pending.
        Assert.InRange(s.fixedSteps, 49, 50);
        Assert.InRange(fx.World.Time.time, 0.999f, 1.001f);
    }

    [Fact]
    public void LongFrameIsCapped()
    {
        var s = Add();
        var clock = fx.World.Time;

        fx.World.Step(2f);

        // Two seconds would need 100 steps of 0.02 s; the cap stops at 5, and game time is cut
        // along with it.
        Assert.Equal(clock.MaxFixedStepsPerFrame, s.fixedSteps);
        Assert.Equal(5, s.fixedSteps);
        Assert.Equal(clock.maximumDeltaTime, clock.time, 5);
        Assert.Equal(clock.maximumDeltaTime, clock.deltaTime, 5);

        // The stall leaves no backlog to replay.
        fx.Step();
        // An ordinary frame of 0.0167 s is shorter than one step, so it can add one step at most.
        Assert.InRange(s.fixedSteps, 5, 6);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1f)]
    [InlineData(3f)]
    [InlineData(10f)]
    public void LongFrameKeepsGameTimeAndPhysicsTogetherAtAnyTimeScale(float timeScale)
    {
        var s = Add();
        var clock = fx.World.Time;
        clock.timeScale = timeScale;

        fx.World.Step(2f);

        Assert.InRange(clock.time, 0f, clock.maximumDeltaTime + 1e-6f);
        Assert.InRange(s.fixedSteps, 1, clock.MaxFixedStepsPerFrame);
        // Game time may lead physics by up to one step, the remainder waiting for the next frame,
        // and may trail it by rounding alone.
        Assert.InRange(clock.time - s.fixedSteps * GameClock.FixedStep, -1e-5f, GameClock.FixedStep);
    }

    [Fact]
    public void TimeScaleZeroStopsGameTimeAndPhysicsButNotRealTime()
    {
        var s = Add();
        fx.Step(30);
        var clock = fx.World.Time;
        float time = clock.time, real = clock.unscaledTime;
        int steps = s.fixedSteps;

        clock.timeScale = 0f;
        fx.Step(30);

        Assert.Equal(time, clock.time);
        Assert.Equal(steps, s.fixedSteps);
        Assert.Equal(0f, clock.deltaTime);
        // 30 frames at 1/60 s add 0.5 s of real time although game time stands still.
        Assert.Equal(real + 0.5f, clock.unscaledTime, 4);
        Assert.Equal(EngineFixture.Frame, clock.unscaledDeltaTime, 6);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void DeltaTimeReadsTheFixedStepInsideFixedUpdate(float timeScale)
    {
        var s = Add();
        fx.World.Time.timeScale = timeScale;
        fx.Step(30);

        Assert.NotEmpty(s.fixedDelta);
        // Inside FixedUpdate deltaTime is the fixed step whatever the scale; the scale changes how
        // many steps run, while Update sees the scaled frame.
        Assert.All(s.fixedDelta, d => Assert.Equal(0.02f, d));
        Assert.All(s.updateDelta, d => Assert.Equal(EngineFixture.Frame * timeScale, d, 6));
        // Rounding to one decimal absorbs a pending step: at scale 2, 49 steps give 0.98, which
        // still matches 1.0.
        Assert.Equal(0.5f * timeScale, s.fixedSteps * 0.02f, 1);
    }
}

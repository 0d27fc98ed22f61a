namespace Zentorra.Engine;

/// <summary>
/// Game time for one world: scaled and unscaled frame time, a fixed physics step of 0.02 s,
/// and a cap so a long stall never replays a burst of physics steps.
/// </summary>
public sealed class GameClock
{
    public const float FixedStep = 0.02f;

    /// <summary>The longest scaled frame time a single frame may advance; also caps the physics steps per frame.</summary>
    public float maximumDeltaTime = 0.1f;

    public float timeScale = 1f;

    /// <summary>
    /// Scaled seconds since the world started. Kept in double precision: a float sum of frame times loses a frame
    /// of every wait after two minutes and stops moving after six days.
    /// </summary>
    public double timeAsDouble { get; private set; }
    /// <summary>Real seconds since the world started (frame-stepped, so deterministic under a fixed step).</summary>
    public double unscaledTimeAsDouble { get; private set; }
    /// <summary><see cref="timeAsDouble"/> as a float, for motion and drawing; waits and timers use the double.</summary>
    public float time => (float)timeAsDouble;
    /// <summary><see cref="unscaledTimeAsDouble"/> as a float, for motion and drawing.</summary>
    public float unscaledTime => (float)unscaledTimeAsDouble;
    public float unscaledDeltaTime { get; private set; }
    public int frameCount { get; private set; }
    public float fixedDeltaTime => FixedStep;
    public int MaxFixedStepsPerFrame => (int)MathF.Ceiling(maximumDeltaTime / FixedStep);

    /// <summary>Sets both clocks to <paramref name="seconds"/>, as a session that has run that long has them.</summary>
    public void StartAt(double seconds)
    {
        timeAsDouble = seconds;
        unscaledTimeAsDouble = seconds;
    }

    float frameDelta;
    internal bool inFixedStep;
    float accumulator;

    /// <summary>Frame time in scaled seconds; inside a physics step it reads the fixed step.</summary>
    public float deltaTime => inFixedStep ? FixedStep : frameDelta;

    /// <summary>Advances by one frame of <paramref name="realSeconds"/> and returns how many physics steps to run.</summary>
    internal int Advance(float realSeconds)
    {
        if (float.IsNaN(realSeconds) || realSeconds < 0f) realSeconds = 0f;
        frameCount++;
        unscaledDeltaTime = MathF.Min(realSeconds, 1f);
        unscaledTimeAsDouble += unscaledDeltaTime;
        // Cap after scaling, so a fast time scale cannot outrun the physics step cap.
        frameDelta = MathF.Min(realSeconds * MathF.Max(0f, timeScale), maximumDeltaTime);
        timeAsDouble += frameDelta;
        accumulator += frameDelta;
        int steps = 0;
        int max = MaxFixedStepsPerFrame;
        while (accumulator >= FixedStep - 1e-6f && steps < max)
        {
            accumulator -= FixedStep;
            steps++;
        }
        if (steps == max && accumulator > FixedStep) accumulator = 0f;
        return steps;
    }
}

namespace Zentorra.Game.Shooting;

/// <summary>
/// A shot as the finger made it: every aiming frame from the start of the drag to the release. The points follow
/// from this path and the range it was shot on alone, which is what lets another machine check them.
/// </summary>
public sealed class ShotPath
{
    /// <summary>The longest aim a path may carry (the shot timer is 20 s; a career shot may wait longer).</summary>
    public const int MaxSamples = 60 * 120;

    // Sized for the longest aim once, so aiming allocates nothing frame by frame.
    readonly List<DragSample> samples;

    public ShotPath(int capacity = MaxSamples) => samples = new List<DragSample>(capacity);

    public IReadOnlyList<DragSample> Samples => samples;

    /// <summary>Adds an aiming frame; frames past the cap are dropped (the bow has long reached a clamp by then).</summary>
    public void Add(DragSample s)
    {
        if (samples.Count < MaxSamples) samples.Add(s);
    }

    public void Clear() => samples.Clear();

    public ShotPath Copy()
    {
        var c = new ShotPath(samples.Count);
        c.samples.AddRange(samples);
        return c;
    }
}

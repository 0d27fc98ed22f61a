namespace Zentorra.Engine;

/// <summary>
/// One running tween: moves a value from where it is when the tween starts (after its delay) to a goal.
/// Configure with the fluent setters right after creating it.
/// </summary>
public sealed class Tween
{
    internal GameObject? owner;
    internal float duration, delay, elapsed;
    internal int ease = Ease.Linear;
    internal bool realTime, begun, zeroLength, scales;
    internal Func<float[]>? readFrom;
    internal Action<float[]>? apply;
    internal float[] from = Array.Empty<float>();
    internal float[] to = Array.Empty<float>();
    internal float[] scratch = Array.Empty<float>();
    internal Action? completed;
    internal Action<float>? onUpdate;

    public bool IsRunning { get; internal set; } = true;

    public Tween SetEase(int easeNumber) { ease = easeNumber; return this; }
    public Tween SetDelay(float seconds) { delay = MathF.Max(0f, seconds); return this; }
    public Tween SetRealTime(bool useRealTime = true) { realTime = useRealTime; return this; }
    public Tween OnComplete(Action callback) { completed += callback; return this; }
    /// <summary>Called each step with the eased fraction.</summary>
    public Tween OnUpdate(Action<float> callback) { onUpdate += callback; return this; }
    public void Cancel() => IsRunning = false;
}

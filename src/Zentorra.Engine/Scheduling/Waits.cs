namespace Zentorra.Engine;

/// <summary>Yielded from a timed sequence: resume after this many scaled seconds.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public readonly float seconds = seconds;
}

/// <summary>Yielded from a timed sequence: resume after this many real seconds, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public readonly float seconds = seconds;
}

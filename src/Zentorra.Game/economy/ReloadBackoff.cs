namespace Zentorra.Game.Economy;

/// <summary>Waits between failed loads: 1 s, doubling up to 60 s; a success starts again from 1 s.</summary>
public sealed class ReloadBackoff
{
    public const float First = 1f, Longest = 60f;

    public float Next { get; private set; } = First;

    /// <summary>The wait before the next try, and the one after it doubled.</summary>
    public float Failed()
    {
        float wait = Next;
        Next = MathF.Min(Longest, Next * 2f);
        return wait;
    }

    public void Reset() => Next = First;
}

using System.Numerics;

namespace Zentorra.Engine;

/// <summary>Small numeric helpers shared by the engine and the game.</summary>
public static class Mathf
{
    public static float Clamp01(float v) => v < 0f ? 0f : v > 1f ? 1f : v;
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);
    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;
    public static float MoveTowards(float current, float target, float maxDelta)
    {
        if (MathF.Abs(target - current) <= maxDelta) return target;
        return current + MathF.Sign(target - current) * maxDelta;
    }

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var delta = target - current;
        float d = delta.Length();
        if (d <= maxDistance || d == 0f) return target;
        return current + delta / d * maxDistance;
    }

    public static float SmoothStep01(float t)
    {
        t = Clamp01(t);
        return t * t * (3f - 2f * t);
    }

    /// <summary>Rounds half away from zero like a player would expect on a counter.</summary>
    public static int RoundToInt(float v) => (int)MathF.Round(v, MidpointRounding.AwayFromZero);
}

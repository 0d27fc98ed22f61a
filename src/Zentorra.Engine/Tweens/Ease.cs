/*
 * Turns a curve number and a progress value into an eased fraction, using pure arithmetic with no
 * stored state. Evaluate clamps the progress, then either computes the curve inline or calls a
 * private helper for the longer shapes. Those helpers rely on that clamp. Many "out" and "in-out"
 * curves are built by mirroring the "in" one: 1 - in(1 - t) runs it backwards, and two half-size
 * copies meet at 0.5.
 */
namespace Zentorra.Engine;

/// <summary>
/// Easing curves by number: 0-2 quadratic in/out/in-out, 3-5 cubic, 6-8 quartic, 9-11 quintic, 12-14 sine,
/// 15-17 exponential, 18-20 circular, 21 linear, 22 spring, 23-25 bounce, 26-28 back, 29-31 elastic, 32 punch.
/// Each maps progress 0..1 to an eased fraction (0 at the start, 1 at the end, except punch, which returns to 0).
/// </summary>
public static class Ease
{
    /// <summary>
    /// These values must equal the case numbers in Evaluate, which receives only a bare int.
    /// </summary>
    public const int Linear = 21;
    public const int ExpoOut = 16;
    public const int BounceOut = 24;
    public const int ElasticOut = 30;
    public const int Punch = 32;

    /// <summary>
    /// Results may leave 0..1 for the back, elastic, spring and punch curves, so callers must not
    /// treat them as bounded. An unknown number falls through to linear.
    /// </summary>
    public static float Evaluate(int type, float t)
    {
        t = Mathf.Clamp01(t);
        switch (type)
        {
            case 0: return t * t;
            case 1: return 1 - (1 - t) * (1 - t);
            case 2: return t < 0.5f ? 2 * t * t : 1 - MathF.Pow(-2 * t + 2, 2) / 2;
            case 3: return t * t * t;
            case 4: return 1 - MathF.Pow(1 - t, 3);
            case 5: return t < 0.5f ? 4 * t * t * t : 1 - MathF.Pow(-2 * t + 2, 3) / 2;
            case 6: return t * t * t * t;
            case 7: return 1 - MathF.Pow(1 - t, 4);
            case 8: return t < 0.5f ? 8 * MathF.Pow(t, 4) : 1 - MathF.Pow(-2 * t + 2, 4) / 2;
            case 9: return MathF.Pow(t, 5);
            case 10: return 1 - MathF.Pow(1 - t, 5);
            case 11: return t < 0.5f ? 16 * MathF.Pow(t, 5) : 1 - MathF.Pow(-2 * t + 2, 5) / 2;
            case 12: return 1 - MathF.Cos(t * MathF.PI / 2);
            case 13: return MathF.Sin(t * MathF.PI / 2);
            case 14: return -(MathF.Cos(MathF.PI * t) - 1) / 2;
            case 15: return t == 0 ? 0 : MathF.Pow(2, 10 * t - 10);
            // The power never reaches 0: at t = 0 it would give 2^-10, about 0.001, hence the
            // exact start.
            case 16: return t == 1 ? 1 : 1 - MathF.Pow(2, -10 * t);
            case 17:
                if (t == 0 || t == 1) return t;
                return t < 0.5f ? MathF.Pow(2, 20 * t - 10) / 2 : (2 - MathF.Pow(2, -20 * t + 10)) / 2;
            case 18: return 1 - MathF.Sqrt(1 - t * t);
            case 19: return MathF.Sqrt(1 - (t - 1) * (t - 1));
            case 20:
                return t < 0.5f
                    ? (1 - MathF.Sqrt(1 - 4 * t * t)) / 2
                    : (MathF.Sqrt(1 - MathF.Pow(-2 * t + 2, 2)) + 1) / 2;
            case 21: return t;
            case 22: return Spring(t);
            case 23: return 1 - BounceOutCurve(1 - t);
            case 24: return BounceOutCurve(t);
            // Each half rescales its progress to 0..1: t = 0.25 gives (1 - BounceOutCurve(0.5)) /
            // 2 = (1 - 0.765625) / 2, about 0.117.
            case 25: return t < 0.5f ? (1 - BounceOutCurve(1 - 2 * t)) / 2 : (1 + BounceOutCurve(2 * t - 1)) / 2;
            case 26: return BackIn(t);
            case 27: return 1 - BackIn(1 - t);
            case 28: return t < 0.5f ? BackIn(2 * t) / 2 : 1 - BackIn(2 - 2 * t) / 2;
            case 29: return ElasticIn(t);
            case 30: return 1 - ElasticIn(1 - t);
            case 31: return t < 0.5f ? ElasticIn(2 * t) / 2 : 1 - ElasticIn(2 - 2 * t) / 2;
            case 32:
            case 33: return PunchCurve(t);
            default: return t;
        }
    }

    static float Spring(float t)
    {
        // Overshoots a little and settles, ending exactly at 1.
        float v = (MathF.Sin(t * MathF.PI * (0.2f + 2.5f * t * t * t)) * MathF.Pow(1f - t, 2.2f) + t) * (1f + 1.2f * (1f - t));
        // Needs t no greater than 1, since a negative base in the 2.2 power gives NaN.
        return t >= 1f ? 1f : v;
    }

    static float BounceOutCurve(float t)
    {
        // As n equals d squared, every arc touches 1 where it meets the next: at t = 1/d, n * t *
        // t = 1. Change n, d or the offsets only together.
        const float n = 7.5625f, d = 2.75f;
        if (t < 1 / d) return n * t * t;
        if (t < 2 / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    static float BackIn(float t)
    {
        const float s = 1.70158f;
        // Negative until t is about 0.63, lowest near -0.1 at t = 0.42; this is the pull back
        // before the move.
        return t * t * ((s + 1) * t - s);
    }

    static float ElasticIn(float t)
    {
        if (t == 0 || t == 1) return t;
        return -MathF.Pow(2, 10 * t - 10) * MathF.Sin((t * 10 - 10.75f) * (2 * MathF.PI / 3));
    }

    static float PunchCurve(float t)
    {
        // Ending at 0 brings a tween back to its start value, not its goal. In between it swings
        // both ways: about 1.14 at t = 0.125 and -0.43 at t = 0.375.
        if (t == 0 || t == 1) return 0;
        return MathF.Sin(t * MathF.PI * 4f) * (1f - t) * (1f - t) * 1.4f + MathF.Sin(t * MathF.PI) * 0.2f * (1f - t);
    }
}

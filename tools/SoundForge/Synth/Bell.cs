using SoundForge.Audio;
using SoundForge.Dsp;

namespace SoundForge.Synth;

/// <summary>
/// Additive model of struck metal and glass: each partial is a decaying sine.
/// A partial with BeatHz is split into two sines that far apart, which gives the
/// slow shimmer real bells have.
/// </summary>
public static class Bell
{
    /// <summary>Metal bar (glockenspiel): bright and clear, quickly losing its upper modes.</summary>
    public static readonly Partial[] Glock =
    [
        new(1.000, 1.00, 1.00, 0.0),
        new(2.756, 0.35, 0.45, 0.7),
        new(5.404, 0.14, 0.22, 1.3),
        new(8.933, 0.05, 0.12, 0.0),
    ];

    /// <summary>Soft chime: nearly harmonic, sine-heavy.</summary>
    public static readonly Partial[] Chime =
    [
        new(1.000, 1.00, 1.00, 0.4),
        new(2.000, 0.22, 0.55, 0.0),
        new(3.011, 0.08, 0.35, 0.9),
        new(4.160, 0.04, 0.20, 0.0),
    ];

    /// <summary>Cup or small bell: hum, prime, minor-third tierce, quint and nominal, all beating slightly.</summary>
    public static readonly Partial[] Cup =
    [
        new(0.500, 0.30, 1.60, 0.3),
        new(1.000, 1.00, 1.00, 1.1),
        new(1.183, 0.45, 0.80, 0.8),
        new(1.506, 0.28, 0.70, 1.6),
        new(2.000, 0.55, 0.55, 2.1),
        new(2.514, 0.20, 0.40, 0.0),
        new(2.662, 0.16, 0.35, 2.9),
        new(3.011, 0.10, 0.25, 0.0),
        new(4.166, 0.05, 0.15, 0.0),
    ];

    /// <summary>Small coin: a thin disc's inharmonic ring, short and bright.</summary>
    public static readonly Partial[] Coin =
    [
        new(1.000, 1.00, 1.00, 3.0),
        new(1.593, 0.50, 0.80, 0.0),
        new(2.324, 0.42, 0.60, 4.5),
        new(3.140, 0.22, 0.45, 0.0),
        new(4.250, 0.12, 0.30, 0.0),
    ];

    /// <summary>
    /// Strikes a bell at <paramref name="at"/> seconds. <paramref name="decay"/> is the time
    /// constant of the fundamental; each partial scales it by its own Decay.
    /// </summary>
    public static void Strike(Signal dst, double at, double freq, double amp, double decay, Partial[] partials,
        double attack = 0.0015, bool wrap = false, double phaseSeed = 0)
    {
        double nyquist = dst.Rate * 0.45;
        double longest = partials.Max(p => p.Decay) * decay;
        double length = Math.Min(longest * 7, 30);
        for (int n = 0; n < partials.Length; n++)
        {
            var p = partials[n];
            double f = freq * p.Ratio;
            if (f + p.BeatHz > nyquist) continue;
            double tau = decay * p.Decay;
            double phase = (phaseSeed + 0.137 * n) % 1.0;
            double w1 = 2 * Math.PI * f, w2 = 2 * Math.PI * (f + p.BeatHz);
            // Higher partials start a touch later and softer; it reads as a mallet, not a click.
            double att = attack * (1 + 0.3 * n);
            dst.Render(at, length, t =>
            {
                double e = Env.Perc(t, att, tau);
                double ph = 2 * Math.PI * phase;
                double s = p.BeatHz > 0
                    ? 0.5 * (Math.Sin(w1 * t + ph) + Math.Sin(w2 * t + ph))
                    : Math.Sin(w1 * t + ph);
                return p.Amp * e * s;
            }, amp, wrap);
        }
    }
}

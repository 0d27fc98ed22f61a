namespace SoundForge.Dsp;

/// <summary>
/// Phase-accumulating oscillator. Frequency is passed per sample so pitch
/// envelopes, vibrato and doppler bends are just a function of time.
/// Saw, square and pulse are band-limited with polyBLEP so high notes do not alias.
/// </summary>
public sealed class Osc
{
    private readonly double _rate;
    private readonly Wave _wave;
    private double _phase;

    public Osc(int sampleRate, Wave wave, double startPhase = 0)
    {
        _rate = sampleRate;
        _wave = wave;
        _phase = startPhase - Math.Floor(startPhase);
    }

    /// <summary>Pulse width for <see cref="Wave.Pulse"/>, 0..1.</summary>
    public double Width { get; set; } = 0.25;

    public double Next(double freq)
    {
        double dt = Math.Clamp(freq / _rate, 0, 0.5);
        double p = _phase;
        double value = _wave switch
        {
            Wave.Sine => Math.Sin(2 * Math.PI * p),
            Wave.Saw => (2 * p - 1) - PolyBlep(p, dt),
            Wave.Square => PulseAt(p, dt, 0.5),
            Wave.Pulse => PulseAt(p, dt, Width),
            Wave.Triangle => Triangle(p),
            _ => 0,
        };
        _phase += dt;
        if (_phase >= 1) _phase -= 1;
        return value;
    }

    private static double Triangle(double p)
    {
        // Starts at zero and rises, like a sine. Its harmonics fall at 12 dB per
        // octave, so the naive shape is clean enough without band-limiting.
        double q = p + 0.25;
        if (q >= 1) q -= 1;
        return 1 - 4 * Math.Abs(q - 0.5);
    }

    private static double PulseAt(double p, double dt, double width)
    {
        double v = p < width ? 1 : -1;
        v += PolyBlep(p, dt);
        double q = p - width;
        if (q < 0) q += 1;
        v -= PolyBlep(q, dt);
        return v;
    }

    private static double PolyBlep(double t, double dt)
    {
        if (dt <= 0) return 0;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }

    /// <summary>Equal-tempered frequency of a MIDI note (A4 = 69 = 440 Hz).</summary>
    public static double Midi(double note) => 440.0 * Math.Pow(2, (note - 69) / 12.0);

    /// <summary>Frequency ratio for a detune in cents.</summary>
    public static double Cents(double cents) => Math.Pow(2, cents / 1200.0);
}

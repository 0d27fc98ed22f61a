namespace SoundForge.Dsp;

/// <summary>
/// Zero-delay-feedback state variable filter (trapezoidal). Stays stable when the
/// cutoff moves every sample, which is what whooshes and filter envelopes need.
/// </summary>
public sealed class Svf
{
    private readonly double _rate;
    private double _ic1, _ic2;

    public Svf(int sampleRate) => _rate = sampleRate;

    public double Low { get; private set; }
    public double Band { get; private set; }
    public double High { get; private set; }

    /// <summary>Runs one sample; read <see cref="Low"/>, <see cref="Band"/> or <see cref="High"/> afterwards.</summary>
    public void Process(double x, double cutoff, double q)
    {
        cutoff = Math.Clamp(cutoff, 5, _rate * 0.45);
        double g = Math.Tan(Math.PI * cutoff / _rate);
        double k = 1.0 / Math.Max(q, 0.05);
        double a1 = 1 / (1 + g * (g + k));
        double a2 = g * a1;
        double a3 = g * a2;
        double v3 = x - _ic2;
        double v1 = a1 * _ic1 + a2 * v3;
        double v2 = _ic2 + a2 * _ic1 + a3 * v3;
        _ic1 = 2 * v1 - _ic1;
        _ic2 = 2 * v2 - _ic2;
        Low = v2;
        Band = v1;
        High = x - k * v1 - v2;
    }

    public double Lowpass(double x, double cutoff, double q = 0.7071) { Process(x, cutoff, q); return Low; }
    public double Highpass(double x, double cutoff, double q = 0.7071) { Process(x, cutoff, q); return High; }

    /// <summary>Band-pass normalised to unity gain at the centre frequency.</summary>
    public double Bandpass(double x, double cutoff, double q) { Process(x, cutoff, q); return Band / Math.Max(q, 0.05); }
}

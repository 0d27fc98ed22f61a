namespace SoundForge.Dsp;

/// <summary>One-pole low-pass, used for smoothing and gentle tone control.</summary>
public sealed class OnePole
{
    private readonly double _a;
    private double _y;

    public OnePole(int rate, double cutoff) => _a = Math.Exp(-2 * Math.PI * cutoff / rate);

    public double Lowpass(double x) => _y = x + _a * (_y - x);

    public double Highpass(double x) => x - Lowpass(x);
}

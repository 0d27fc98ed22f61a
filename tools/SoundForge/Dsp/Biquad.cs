/*
 * Filters samples one at a time with a second-order recursive filter. The factory methods choose a
 * shape, and Make turns frequency, q and gain into fixed coefficients. Process then combines them
 * with the last two inputs and outputs held in the instance. Because of that history, an instance
 * serves one continuous stream in order; Signal.RemoveDc creates a second filter for its backward
 * pass.
 */
namespace SoundForge.Dsp;

/// <summary>
/// Biquad with the usual cookbook shapes, for static EQ and fixed filters.
/// For filters that sweep while they run, use <see cref="Svf"/> instead.
/// </summary>
public sealed class Biquad
{
    private double _b0, _b1, _b2, _a1, _a2;
    /// <summary>
    /// Starts as silence and is not cleared between calls, so consecutive buffers join without a
    /// break.
    /// </summary>
    private double _x1, _x2, _y1, _y2;

    private Biquad() { }

    public static Biquad Lowpass(int rate, double freq, double q = 0.7071) => Make(rate, freq, q, Shape.Lowpass, 0);
    public static Biquad Highpass(int rate, double freq, double q = 0.7071) => Make(rate, freq, q, Shape.Highpass, 0);
    public static Biquad Bandpass(int rate, double freq, double q) => Make(rate, freq, q, Shape.Bandpass, 0);
    public static Biquad Peaking(int rate, double freq, double q, double gainDb) => Make(rate, freq, q, Shape.Peaking, gainDb);
    public static Biquad LowShelf(int rate, double freq, double gainDb) => Make(rate, freq, 0.7071, Shape.LowShelf, gainDb);
    public static Biquad HighShelf(int rate, double freq, double gainDb) => Make(rate, freq, 0.7071, Shape.HighShelf, gainDb);

    private enum Shape { Lowpass, Highpass, Bandpass, Peaking, LowShelf, HighShelf }

    private static Biquad Make(int rate, double freq, double q, Shape shape, double gainDb)
    {
        // At half the sample rate sin reaches zero, and above it alpha turns negative and the
        // filter unstable. At 44100 Hz the limit is 21609 Hz.
        freq = Math.Clamp(freq, 1, rate * 0.49);
        double w0 = 2 * Math.PI * freq / rate;
        double cos = Math.Cos(w0), sin = Math.Sin(w0);
        double alpha = sin / (2 * q);
        // Dividing by 40 gives the square root of the linear gain, because the shapes below apply
        // it twice. For +6 dB, a is about 1.41 and a * a about 2. The pass shapes ignore it.
        double a = Math.Pow(10, gainDb / 40);
        double b0, b1, b2, a0, a1, a2;
        switch (shape)
        {
            case Shape.Lowpass:
                b0 = (1 - cos) / 2; b1 = 1 - cos; b2 = b0;
                a0 = 1 + alpha; a1 = -2 * cos; a2 = 1 - alpha;
                break;
            case Shape.Highpass:
                b0 = (1 + cos) / 2; b1 = -(1 + cos); b2 = b0;
                a0 = 1 + alpha; a1 = -2 * cos; a2 = 1 - alpha;
                break;
            case Shape.Bandpass: // 0 dB at the centre
                b0 = alpha; b1 = 0; b2 = -alpha;
                a0 = 1 + alpha; a1 = -2 * cos; a2 = 1 - alpha;
                break;
            // At the centre the gain is (alpha * a) / (alpha / a) = a * a. With 0 dB, a is 1, both
            // rows match and the signal passes unchanged.
            case Shape.Peaking:
                b0 = 1 + alpha * a; b1 = -2 * cos; b2 = 1 - alpha * a;
                a0 = 1 + alpha / a; a1 = -2 * cos; a2 = 1 - alpha / a;
                break;
            // The gain is a * a at zero frequency and falls to 1 at half the sample rate.
            case Shape.LowShelf:
            {
                double s = 2 * Math.Sqrt(a) * alpha;
                b0 = a * ((a + 1) - (a - 1) * cos + s);
                b1 = 2 * a * ((a - 1) - (a + 1) * cos);
                b2 = a * ((a + 1) - (a - 1) * cos - s);
                a0 = (a + 1) + (a - 1) * cos + s;
                a1 = -2 * ((a - 1) + (a + 1) * cos);
                a2 = (a + 1) + (a - 1) * cos - s;
                break;
            }
            // Mirrors the low shelf: the gain is 1 at zero frequency and a * a at half the sample
            // rate.
            default: // HighShelf
            {
                double s = 2 * Math.Sqrt(a) * alpha;
                b0 = a * ((a + 1) + (a - 1) * cos + s);
                b1 = -2 * a * ((a - 1) + (a + 1) * cos);
                b2 = a * ((a + 1) + (a - 1) * cos - s);
                a0 = (a + 1) - (a - 1) * cos + s;
                a1 = 2 * ((a - 1) - (a + 1) * cos);
                a2 = (a + 1) - (a - 1) * cos - s;
                break;
            }
        }
        // Dividing by a0 scales the output's own coefficient to 1, so Process needs no division.
        return new Biquad { _b0 = b0 / a0, _b1 = b1 / a0, _b2 = b2 / a0, _a1 = a1 / a0, _a2 = a2 / a0 };
    }

    public double Process(double x)
    {
        double y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        // The older value has to move first, or both slots would end up holding the newest sample.
        _x2 = _x1; _x1 = x;
        _y2 = _y1; _y1 = y;
        return y;
    }

    public void ProcessInPlace(double[] buffer)
    {
        for (int i = 0; i < buffer.Length; i++) buffer[i] = Process(buffer[i]);
    }
}

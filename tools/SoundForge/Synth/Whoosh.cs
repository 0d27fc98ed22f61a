using SoundForge.Audio;
using SoundForge.Dsp;

namespace SoundForge.Synth;

/// <summary>
/// Moving air: noise through two band-passes (a wide body and a narrower whistle band)
/// whose centre follows a curve. The caller supplies the curves as functions of time.
/// </summary>
public static class Whoosh
{
    public static void Render(Signal dst, double start, double length, ulong seed,
        Func<double, double> centreHz, Func<double, double> level, double q = 1.2, double whistle = 0.35,
        double gain = 1, bool wrap = false)
    {
        var noise = new Noise(seed);
        var body = new Svf(dst.Rate);
        var band = new Svf(dst.Rate);
        var air = new Svf(dst.Rate);
        dst.Render(start, length, t =>
        {
            double n = noise.Pink() * 2.2 + noise.White() * 0.3;
            double fc = centreHz(t);
            double b1 = body.Bandpass(n, fc, q);
            double b2 = band.Bandpass(n, fc * 1.6, q * 5);
            double hiss = air.Highpass(n, fc * 3, 0.7) * 0.15;
            return level(t) * (b1 + whistle * b2 + hiss);
        }, gain, wrap);
    }
}

using SoundForge.Audio;
using SoundForge.Dsp;

namespace SoundForge.Synth;

/// <summary>
/// Synth brass: detuned saws through a low-pass whose cutoff jumps open at the attack
/// (the "blat"), a small scoop up into pitch, and vibrato that arrives late.
/// </summary>
public static class Brass
{
    public static void Note(Signal dst, double at, double midi, double gate, double amp,
        double brightness = 1.0, double scoopCents = -35, bool vibrato = true, double release = 0.09,
        Func<double, double>? bendCents = null, double vibratoCents = 11)
    {
        double f0 = Osc.Midi(midi);
        var saws = new[] { new Osc(dst.Rate, Wave.Saw, 0.1), new Osc(dst.Rate, Wave.Saw, 0.43), new Osc(dst.Rate, Wave.Saw, 0.77) };
        double[] detune = [Osc.Cents(-7), 1, Osc.Cents(6)];
        var sub = new Osc(dst.Rate, Wave.Sine);
        var filter = new Svf(dst.Rate);
        double length = gate + release * 6;
        dst.Render(at, length, t =>
        {
            double bend = Osc.Cents(scoopCents * Math.Exp(-t / 0.035) + (bendCents?.Invoke(t) ?? 0));
            double vib = vibrato ? Osc.Cents(vibratoCents * Env.Smooth((t - 0.18) / 0.25) * Math.Sin(2 * Math.PI * 5.6 * t)) : 1;
            double f = f0 * bend * vib;
            double s = 0;
            for (int i = 0; i < saws.Length; i++) s += saws[i].Next(f * detune[i]);
            s = s / 3 + 0.35 * sub.Next(f);
            // Filter envelope: fast open, settle, close on release.
            double open = Env.Adsr(t, 0.025, 0.12, 0.55, 0.06, gate);
            double cutoff = f0 * (1.2 + brightness * 7.5 * open) + 300;
            double y = filter.Lowpass(s, cutoff, 0.9);
            double a = Env.Adsr(t, 0.018, 0.2, 0.82, release, gate);
            return Shape.Saturate(y * a, 1.4);
        }, amp);
    }
}

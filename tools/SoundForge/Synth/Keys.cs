using SoundForge.Audio;
using SoundForge.Dsp;

namespace SoundForge.Synth;

/// <summary>
/// Two-operator FM voices for tuned percussion and soft keys: a round electric-piano
/// tone for chords and a wooden mallet for quick arpeggios.
/// </summary>
public static class Keys
{
    /// <summary>Soft electric piano: 1:1 FM whose brightness fades as the note rings.</summary>
    public static void Piano(Signal dst, double at, double midi, double gate, double amp, bool wrap = false)
    {
        double f = Osc.Midi(midi);
        double decay = 0.9 * Math.Pow(0.5, (midi - 60) / 24.0);
        dst.Render(at, gate + 0.5, t =>
        {
            double index = 0.35 + 1.6 * Math.Exp(-t / 0.12);
            double mod = Math.Sin(2 * Math.PI * f * t) * index;
            double tine = 0.12 * Math.Sin(2 * Math.PI * f * 7.0 * t) * Math.Exp(-t / 0.02);
            double body = Math.Sin(2 * Math.PI * f * t + mod);
            double a = Env.Adsr(t, 0.003, decay, 0.0, 0.08, gate) * 0.85 + 0.15 * Env.Adsr(t, 0.003, decay * 3, 0, 0.08, gate);
            return (body + tine) * a;
        }, amp, wrap);
    }

    /// <summary>Marimba-like mallet: fundamental plus the bar's fourth harmonic, which dies fast.</summary>
    public static void Mallet(Signal dst, double at, double midi, double amp, double decay = 0.35, bool wrap = false)
    {
        double f = Osc.Midi(midi);
        dst.Render(at, decay * 6, t =>
        {
            double fund = Math.Sin(2 * Math.PI * f * t) * Env.Perc(t, 0.002, decay);
            double fourth = 0.45 * Math.Sin(2 * Math.PI * f * 3.93 * t) * Env.Perc(t, 0.001, decay * 0.18);
            double knock = 0.25 * Math.Sin(2 * Math.PI * f * 9.1 * t) * Env.Perc(t, 0.0005, 0.006);
            return fund + fourth + knock;
        }, amp, wrap);
    }
}

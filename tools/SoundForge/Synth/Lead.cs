/*
 * Renders one note per call into a Signal: each voice builds its oscillators and a low-pass
 * filter, then gives dst.Render a function of note time t in seconds. Oscillators and filters
 * carry state from sample to sample, so each note gets its own, and the function relies on
 * in-order calls. Every voice renders beyond gate to leave room for the release.
 */
using SoundForge.Audio;
using SoundForge.Dsp;

namespace SoundForge.Synth;

/// <summary>Melody voices for the lobby tune.</summary>
public static class Lead
{
    /// <summary>Soft pulse lead with a short pluck in the filter and late vibrato.</summary>
    public static void Pulse(Signal dst, double at, double midi, double gate, double amp, bool wrap = false)
    {
        double f0 = Osc.Midi(midi);
        var pulse = new Osc(dst.Rate, Wave.Pulse) { Width = 0.32 };
        var tri = new Osc(dst.Rate, Wave.Triangle);
        var filter = new Svf(dst.Rate);
        dst.Render(at, gate + 0.35, t =>
        {
            // Vibrato waits 0.22 s, then grows to 9 cents either way by 0.52 s, so short notes
            // stay steady.
            double vib = Osc.Cents(9 * Env.Smooth((t - 0.22) / 0.3) * Math.Sin(2 * Math.PI * 5.2 * t));
            double f = f0 * vib;
            double s = 0.55 * pulse.Next(f) + 0.6 * tri.Next(f);
            // The cutoff falls from 9.2 to 3.2 times f0; tying it to pitch keeps the timbre
            // similar across notes.
            double cutoff = f0 * (3.2 + 6 * Math.Exp(-t / 0.08));
            double y = filter.Lowpass(s, cutoff, 0.8);
            return y * Env.Adsr(t, 0.008, 0.25, 0.65, 0.07, gate);
        }, amp, wrap);
    }

    /// <summary>Round bass: sine with a touch of triangle and a quick pluck at the start.</summary>
    public static void Bass(Signal dst, double at, double midi, double gate, double amp, bool wrap = false)
    {
        double f = Osc.Midi(midi);
        var tri = new Osc(dst.Rate, Wave.Triangle);
        var filter = new Svf(dst.Rate);
        dst.Render(at, gate + 0.3, t =>
        {
            double s = Math.Sin(2 * Math.PI * f * t) + 0.45 * tri.Next(f * 2);
            double y = filter.Lowpass(s, f * (3 + 6 * Math.Exp(-t / 0.05)), 0.7);
            // The envelope comes before the saturation, so the drive eases as the note fades.
            return Shape.Saturate(y * Env.Adsr(t, 0.005, 0.3, 0.7, 0.05, gate), 1.3);
        }, amp, wrap);
    }

    /// <summary>Warm pad: three detuned saws, dark and slow.</summary>
    public static void Pad(Signal dst, double at, double midi, double gate, double amp, bool wrap = false)
    {
        double f = Osc.Midi(midi);
        var oscs = new[] { new Osc(dst.Rate, Wave.Saw, 0.2), new Osc(dst.Rate, Wave.Saw, 0.55), new Osc(dst.Rate, Wave.Saw, 0.9) };
        double[] detune = [Osc.Cents(-9), 1, Osc.Cents(8)];
        var filter = new Svf(dst.Rate);
        dst.Render(at, gate + 1.2, t =>
        {
            double s = 0;
            for (int i = 0; i < 3; i++) s += oscs[i].Next(f * detune[i]);
            // Adding f keeps the cutoff above the fundamental, so high notes still sound.
            return filter.Lowpass(s / 3, 900 + f, 0.6) * Env.Adsr(t, 0.12, 0.5, 0.8, 0.18, gate);
        }, amp, wrap);
    }
}

using SoundForge.Audio;
using SoundForge.Dsp;

namespace SoundForge.Synth;

/// <summary>Synthesised drum kit pieces, shared by the effects and the music.</summary>
public static class Drums
{
    /// <summary>Kick: a sine swept down quickly with a soft beater click.</summary>
    public static void Kick(Signal dst, double at, double amp, ulong seed, bool wrap = false)
    {
        var noise = new Noise(seed);
        var lp = new OnePole(dst.Rate, 3000);
        double phase = 0;
        dst.Render(at, 0.8, t =>
        {
            double f = Env.Settle(t, 0.028, 150, 48);
            phase += 2 * Math.PI * f / dst.Rate;
            double body = Math.Sin(phase) * Env.Perc(t, 0.001, 0.13);
            double click = lp.Lowpass(noise.White()) * Env.Perc(t, 0.0003, 0.004);
            return Shape.Saturate(body + 0.5 * click, 1.2);
        }, amp, wrap);
    }

    /// <summary>Snare: a short two-mode drum body plus band-passed rattle.</summary>
    public static void Snare(Signal dst, double at, double amp, ulong seed, bool wrap = false)
    {
        var noise = new Noise(seed);
        var bp = new Svf(dst.Rate);
        var hp = new Svf(dst.Rate);
        dst.Render(at, 0.4, t =>
        {
            double body = (Math.Sin(2 * Math.PI * 185 * t) + 0.5 * Math.Sin(2 * Math.PI * 330 * t)) * Env.Perc(t, 0.001, 0.035);
            double n = noise.White();
            double rattle = (bp.Bandpass(n, 2200, 0.8) * 0.8 + hp.Highpass(n, 5000) * 0.4) * Env.Perc(t, 0.001, 0.06);
            return 0.6 * body + rattle;
        }, amp, wrap);
    }

    /// <summary>Hi-hat: high-passed noise with metallic ring from a few square partials.</summary>
    public static void Hat(Signal dst, double at, double amp, ulong seed, double decay = 0.03, bool wrap = false)
    {
        var noise = new Noise(seed);
        var hp = new Svf(dst.Rate);
        double[] ratios = [2.0, 3.0, 4.16, 5.43, 6.79, 8.21];
        dst.Render(at, decay * 7, t =>
        {
            double metal = 0;
            foreach (double r in ratios) metal += Math.Sign(Math.Sin(2 * Math.PI * 317 * r * t));
            double n = noise.White() + 0.08 * metal;
            return hp.Highpass(n, 7000, 0.9) * Env.Perc(t, 0.0005, decay);
        }, amp, wrap);
    }

    /// <summary>Shaker: band-passed noise with a soft swell, for 16th-note texture.</summary>
    public static void Shaker(Signal dst, double at, double amp, ulong seed, bool wrap = false)
    {
        var noise = new Noise(seed);
        var bp = new Svf(dst.Rate);
        dst.Render(at, 0.08, t => bp.Bandpass(noise.White(), 6500, 1.2) * Env.Swell(t, 0.012, 0.08), amp, wrap);
    }

    /// <summary>Low tom / taiko-like hit: deep sine body with a settling pitch and skin noise.</summary>
    public static void LowTom(Signal dst, double at, double amp, ulong seed, double pitch = 72, double decay = 0.28)
    {
        var noise = new Noise(seed);
        var skin = new Svf(dst.Rate);
        var beater = new Svf(dst.Rate);
        double phase = 0, phase2 = 0;
        dst.Render(at, decay * 7, t =>
        {
            double f = Env.Settle(t, 0.05, pitch * 1.7, pitch);
            phase += 2 * Math.PI * f / dst.Rate;
            phase2 += 2 * Math.PI * f * 1.59 / dst.Rate;
            // Drum-head modes above the fundamental (ratios of a circular membrane), short-lived.
            double modes = 0.3 * Math.Sin(phase2) * Math.Exp(-t / 0.07) + 0.18 * Math.Sin(phase * 2.14) * Math.Exp(-t / 0.04);
            double body = (Math.Sin(phase) + modes) * Env.Perc(t, 0.0015, decay);
            double n = noise.White();
            double head = skin.Bandpass(n, pitch * 3, 1.5) * Env.Perc(t, 0.001, 0.05) * 0.7;
            double thwack = beater.Bandpass(n, 1600, 1.0) * Env.Perc(t, 0.0005, 0.009) * 1.0;
            return Shape.Saturate(body + head, 1.6) + thwack;
        }, amp);
    }
}

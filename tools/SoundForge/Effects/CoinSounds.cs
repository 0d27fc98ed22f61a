using SoundForge.Audio;
using SoundForge.Dsp;
using SoundForge.Synth;
using static SoundForge.Effects.Mastering;

namespace SoundForge.Effects;

/// <summary>Coins: the pack pickup chime and the cascade that flies to the counter.</summary>
public static class CoinSounds
{
    /// <summary>Coin pack chosen: two bright coin rings a fourth apart over a warm bell, about 0.8 s.</summary>
    public static Signal PackChime()
    {
        var s = new Signal(EffectRate, 0.8);
        // B6 then E7: a short upward fourth reads as "reward".
        Clink(s, 0.0, Osc.Midi(95), 0.55, 0.09, 201);
        Clink(s, 0.075, Osc.Midi(100), 0.75, 0.22, 202);
        // Glass and a soft chime underneath make it rich rather than thin.
        Bell.Strike(s, 0.075, Osc.Midi(88), 0.35, 0.3, Bell.Chime, attack: 0.003);
        Bell.Strike(s, 0.075, Osc.Midi(100), 0.22, 0.25, Bell.Glock, phaseSeed: 0.4);
        Glitter.Sprinkle(s, 0.1, 0.45, 10, 93, 105, 0.09, 203, rise: 0.5, density: 0.8);
        Reverb.Apply(s.Samples, EffectRate, new RoomSettings(Size: 0.45, Damping: 0.35, Wet: 0.2, PreDelayMs: 8));
        return s.Finish(EffectPeakDb, 0.0008, 0.12);
    }

    /// <summary>Coin flight: a cascade of small clinks that swells, then thins out, drifting upward in pitch.</summary>
    public static Signal Cascade()
    {
        const double length = 1.2;
        var s = new Signal(EffectRate, length);
        var rng = new Rng(1212);
        int count = 24;
        for (int i = 0; i < count; i++)
        {
            double u = (i + rng.Range(0.1, 0.9)) / count;
            // Bunched in the middle: the bulk of the coins land together.
            double warped = u + 0.6 * Math.Sin(2 * Math.PI * u) / (2 * Math.PI);
            double when = 0.015 + 0.9 * warped;
            double freq = rng.Range(2300, 3500) * Math.Pow(1.3, u);
            double level = rng.Range(0.35, 0.8) * (0.6 + 0.4 * Math.Sin(Math.PI * Math.Min(1, u * 1.2)));
            Clink(s, when, freq, level, rng.Range(0.04, 0.09), 1300 + (ulong)i);
        }
        // A little chime at the very end: the counter has been paid.
        Bell.Strike(s, 0.93, Osc.Midi(100), 0.25, 0.12, Bell.Glock);
        var soften = Biquad.Lowpass(EffectRate, 11000);
        s.Map(soften.Process);
        Reverb.Apply(s.Samples, EffectRate, new RoomSettings(Size: 0.4, Damping: 0.4, Wet: 0.16, PreDelayMs: 6));
        return s.Finish(EffectPeakDb, 0.001, 0.1);
    }

    /// <summary>One coin: a metallic tick, then the disc's inharmonic ring.</summary>
    private static void Clink(Signal s, double at, double freq, double amp, double decay, ulong seed)
    {
        var rng = new Rng(seed);
        var jittered = Bell.Coin
            .Select(p => p with { Ratio = p.Ratio * (p.Ratio == 1 ? 1 : rng.Range(0.985, 1.015)) })
            .ToArray();
        Bell.Strike(s, at, freq, amp, decay, jittered, attack: 0.0004, phaseSeed: rng.Next());
        var noise = new Noise(seed * 7 + 1);
        var hp = new Svf(EffectRate);
        s.Render(at, 0.008, t => hp.Highpass(noise.White(), 6000, 0.8) * Env.Perc(t, 0.0001, 0.0012), amp * 0.5);
    }
}

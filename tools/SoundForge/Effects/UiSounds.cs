using SoundForge.Audio;
using SoundForge.Dsp;
using SoundForge.Synth;
using static SoundForge.Effects.Mastering;

namespace SoundForge.Effects;

/// <summary>Menu and interface feedback: clicks, pops, ticks and the avatar pick.</summary>
public static class UiSounds
{
    /// <summary>Button click: a tiny falling "tock" with a soft transient, about 60 ms.</summary>
    public static Signal ButtonClick()
    {
        var s = new Signal(EffectRate, 0.06);
        var noise = new Noise(100);
        var tap = new Svf(EffectRate);
        double phase = 0;
        s.Render(0, 0.06, t =>
        {
            double f = Env.Settle(t, 0.006, 2100, 950);
            phase += 2 * Math.PI * f / EffectRate;
            double tone = Math.Sin(phase) * Env.Perc(t, 0.0008, 0.011);
            double body = Math.Sin(2 * Math.PI * 380 * t) * Env.Perc(t, 0.001, 0.014) * 0.45;
            double transient = tap.Bandpass(noise.White(), 3800, 1.4) * Env.Perc(t, 0.0003, 0.0025) * 0.8;
            return tone + body + transient;
        });
        var soften = Biquad.Lowpass(EffectRate, 7000);
        s.Map(soften.Process);
        return s.Finish(EffectPeakDb, 0.0008, 0.012);
    }

    /// <summary>Soft pop: a bubble whose pitch rises as it closes, with a puff of air.</summary>
    public static Signal SoftPop()
    {
        var s = new Signal(EffectRate, 0.16);
        var noise = new Noise(303);
        var puff = new Svf(EffectRate);
        double phase = 0;
        s.Render(0, 0.16, t =>
        {
            double f = Env.Glide(t, 0.05, 380, 980);
            phase += 2 * Math.PI * f / EffectRate;
            double bubble = Math.Sin(phase) * Env.Perc(t, 0.002, 0.035);
            double overtone = 0.2 * Math.Sin(2 * phase) * Env.Perc(t, 0.002, 0.015);
            double air = puff.Lowpass(noise.White(), 1800, 0.7) * Env.Perc(t, 0.001, 0.012) * 0.35;
            return bubble + overtone + air;
        });
        return s.Finish(EffectPeakDb, 0.001, 0.03);
    }

    /// <summary>Gentle tick: a small wooden knock made from two resonant modes.</summary>
    public static Signal GentleTick()
    {
        var s = new Signal(EffectRate, 0.09);
        var noise = new Noise(1717);
        var mode1 = new Svf(EffectRate);
        var mode2 = new Svf(EffectRate);
        s.Render(0, 0.09, t =>
        {
            double excite = noise.White() * Env.Perc(t, 0.0002, 0.0012);
            double wood = mode1.Bandpass(excite, 2300, 18) * 1.0 + mode2.Bandpass(excite, 4150, 22) * 0.55;
            double tone = 0.35 * Math.Sin(2 * Math.PI * 1180 * t) * Env.Perc(t, 0.0006, 0.012);
            return wood * 6 + tone;
        });
        return s.Finish(EffectPeakDb, 0.0005, 0.02);
    }

    /// <summary>Avatar selected: a bright rising pop followed by a quick sparkle run.</summary>
    public static Signal AvatarSelected()
    {
        var s = new Signal(EffectRate, 0.42);
        double phase = 0;
        s.Render(0, 0.3, t =>
        {
            double f = Env.Glide(t, 0.06, 520, 1250);
            phase += 2 * Math.PI * f / EffectRate;
            return (Math.Sin(phase) + 0.25 * Math.Sin(2 * phase)) * Env.Perc(t, 0.0015, 0.04);
        }, 0.9);
        // Rising arpeggio of glass pings (C major pentatonic, high).
        int[] run = [84, 88, 91, 96, 100];
        for (int i = 0; i < run.Length; i++)
            Bell.Strike(s, 0.045 + 0.035 * i, Osc.Midi(run[i]), 0.32 - 0.03 * i, 0.09, Bell.Glock, phaseSeed: 0.2 * i);
        Glitter.Sprinkle(s, 0.08, 0.2, 9, 93, 105, 0.1, 909, rise: 0.7);
        Reverb.Apply(s.Samples, EffectRate, new RoomSettings(Size: 0.35, Damping: 0.5, Wet: 0.18, PreDelayMs: 6));
        return s.Finish(EffectPeakDb, 0.001, 0.06);
    }

    /// <summary>
    /// Shot-timer warning: two urgent beeps in 0.45 s. The game retriggers it as soon as it
    /// ends, so it pulses about twice a second.
    /// </summary>
    public static Signal TimerWarning()
    {
        var s = new Signal(EffectRate, 0.45);
        foreach (double at in new[] { 0.0, 0.19 })
        {
            var square = new Osc(EffectRate, Wave.Square);
            var tone = new Svf(EffectRate);
            s.Render(at, 0.24, t =>
            {
                double f = 1046.5 * (1 + 0.004 * Math.Exp(-t / 0.01));
                double edge = tone.Lowpass(square.Next(f), 3800, 0.8) * 0.45;
                double core = Math.Sin(2 * Math.PI * f * t) + 0.3 * Math.Sin(2 * Math.PI * f * 1.5 * t);
                double env = Env.Adsr(t, 0.003, 0.05, 0.75, 0.012, 0.1);
                return (edge + 0.6 * core) * env;
            });
        }
        return s.Finish(EffectPeakDb, 0.001, 0.02);
    }
}

using SoundForge.Audio;
using SoundForge.Dsp;
using SoundForge.Synth;
using static SoundForge.Effects.Mastering;

namespace SoundForge.Effects;

/// <summary>Air and magic: whooshes and sparkles.</summary>
public static class AirSounds
{
    /// <summary>Turn change: an airy sweep that peaks at 0.3 s, where a soft two-note chime lands.</summary>
    public static Signal TurnChange()
    {
        var s = new Signal(EffectRate, 0.8);
        Whoosh.Render(s, 0, 0.62, 808,
            t => t < 0.3 ? Env.Glide(t, 0.3, 450, 2300) : Env.Glide(t - 0.3, 0.32, 2300, 800),
            t => Env.Swell(t, 0.3, 0.62), q: 1.0, whistle: 0.3, gain: 0.5);
        Bell.Strike(s, 0.28, Osc.Midi(91), 0.4, 0.24, Bell.Chime, attack: 0.003);
        Bell.Strike(s, 0.36, Osc.Midi(98), 0.32, 0.22, Bell.Chime, attack: 0.003, phaseSeed: 0.5);
        Reverb.Apply(s.Samples, EffectRate, new RoomSettings(Size: 0.5, Damping: 0.4, Wet: 0.22, PreDelayMs: 10));
        return s.Finish(EffectPeakDb, 0.01, 0.12);
    }

    /// <summary>Whoosh-up (spare): noise and a faint tone climbing three octaves.</summary>
    public static Signal WhooshUp()
    {
        var s = new Signal(EffectRate, 0.6);
        Whoosh.Render(s, 0, 0.58, 1414, t => Env.Glide(t, 0.52, 320, 3600), t => Env.Swell(t, 0.45, 0.58), q: 1.3, whistle: 0.5);
        var tone = new Osc(EffectRate, Wave.Sine);
        s.Render(0, 0.58, t => tone.Next(Env.Glide(t, 0.52, 220, 1760)) * Env.Swell(t, 0.48, 0.58), 0.12);
        return s.Finish(EffectPeakDb, 0.01, 0.04);
    }

    /// <summary>Sparkle (spare): a dense twinkle of glass pings over a breath of bright air.</summary>
    public static Signal Sparkle()
    {
        var s = new Signal(EffectRate, 0.75);
        Glitter.Sprinkle(s, 0.0, 0.45, 22, 88, 105, 0.4, 1515, rise: 0.45, density: 0.85);
        var noise = new Noise(1516);
        var air = new Svf(EffectRate);
        s.Render(0, 0.6, t => air.Bandpass(noise.White(), 8500, 1.5) * Env.Swell(t, 0.08, 0.6), 0.12);
        Reverb.Apply(s.Samples, EffectRate, new RoomSettings(Size: 0.55, Damping: 0.3, Wet: 0.25, PreDelayMs: 8));
        return s.Finish(EffectPeakDb, 0.001, 0.15);
    }
}

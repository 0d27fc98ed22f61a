using SoundForge.Audio;
using SoundForge.Dsp;
using SoundForge.Synth;
using static SoundForge.Effects.Mastering;

namespace SoundForge.Voice;

/// <summary>
/// Turns raw espeak-ng speech into the game's announcer: slowed a touch for a deeper,
/// bigger voice, EQ'd for chest and presence, compressed and lightly driven for energy,
/// trimmed tight, then put in a small room with a short slap-back.
/// </summary>
public static class Announcer
{
    /// <summary>US English, third male variant, brisk, pitched below the default of 50.</summary>
    public static readonly SpeechSettings Speech = new("en-us+m3", WordsPerMinute: 178, Pitch: 36, Amplitude: 100);

    /// <summary>Playback-speed factor applied after synthesis; below 1 lowers pitch and formants together.</summary>
    public const double Deepen = 0.94;

    public static Signal Say(string text, bool sparkle = false, ulong seed = 0)
    {
        var raw = Espeak.Speak(text, Speech);
        var voice = Process(raw);
        if (sparkle) AddSparkle(voice, seed);
        return Finalise(voice);
    }

    /// <summary>Everything between espeak-ng's output and the room.</summary>
    public static Signal Process(Signal raw)
    {
        // Resample to the game's rate, reading the source slightly slower.
        double step = (double)raw.Rate / EffectRate * Deepen;
        int length = (int)(raw.Length / step);
        var s = new Signal(EffectRate, Resampler.Read(raw.Samples, step, length));

        // Tone: clear rumble, add chest and presence, calm the synthetic fizz.
        var eq = new[]
        {
            Biquad.Highpass(EffectRate, 95, 0.7),
            Biquad.LowShelf(EffectRate, 200, 2.5),
            Biquad.Peaking(EffectRate, 450, 1.2, -1.5),
            Biquad.Peaking(EffectRate, 2900, 1.0, 4.0),
            Biquad.HighShelf(EffectRate, 7500, -3.0),
        };
        foreach (var f in eq) s.Map(f.Process);

        // Level it, squeeze it, and drive it a little.
        s.NormalizePeak(-3);
        new Compressor(EffectRate, thresholdDb: -24, ratio: 5, attackMs: 2, releaseMs: 60, kneeDb: 8).ProcessInPlace(s.Samples);
        s.NormalizePeak(-6).Map(x => Shape.Saturate(x, 1.3));

        s = Trim(s, thresholdDb: -42, preRoll: 0.012, postRoll: 0.03);

        // Room: leave space for the tail, then early reflections, a slap-back and a short diffuse decay.
        s = s.WithLength(s.Duration + 0.32);
        EarlyReflections.Apply(s.Samples, EffectRate, [(13, 0.2), (23, 0.15), (37, 0.11), (52, 0.08), (105, 0.09)]);
        Reverb.Apply(s.Samples, EffectRate, new RoomSettings(Size: 0.42, Damping: 0.5, Wet: 0.2, PreDelayMs: 12));
        return Trim(s, thresholdDb: -54, preRoll: 0, postRoll: 0.01);
    }

    /// <summary>A thin, bright sprinkle under the word, so praise feels like a reward.</summary>
    private static void AddSparkle(Signal voice, ulong seed)
    {
        voice.NormalizePeak(0);
        double spoken = Math.Max(0.2, voice.Duration - 0.3);
        Glitter.Sprinkle(voice, 0.02, spoken, 16, 93, 105, 0.11, seed, rise: 0.55, density: 0.9);
        var noise = new Noise(seed + 1);
        var air = new Svf(EffectRate);
        voice.Render(0.0, spoken + 0.2, t => air.Bandpass(noise.White(), 9500, 2.5) * Env.Swell(t, 0.15, spoken + 0.2), 0.035);
    }

    private static Signal Finalise(Signal s) => s.Finish(EffectPeakDb, 0.004, 0.05);

    /// <summary>Cuts leading and trailing silence below a level relative to the peak.</summary>
    public static Signal Trim(Signal s, double thresholdDb, double preRoll, double postRoll)
    {
        double limit = s.Peak() * Env.DbToGain(thresholdDb);
        int first = Array.FindIndex(s.Samples, x => Math.Abs(x) > limit);
        int last = Array.FindLastIndex(s.Samples, x => Math.Abs(x) > limit);
        if (first < 0) return s;
        int a = Math.Max(0, first - s.IndexOf(preRoll));
        int b = Math.Min(s.Length, last + 1 + s.IndexOf(postRoll));
        return new Signal(s.Rate, s.Samples[a..b]);
    }
}

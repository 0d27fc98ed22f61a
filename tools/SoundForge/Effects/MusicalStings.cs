using SoundForge.Audio;
using SoundForge.Dsp;
using SoundForge.Synth;
using static SoundForge.Effects.Mastering;

namespace SoundForge.Effects;

/// <summary>Short tuned cues: the win fanfare, level results, chimes and the trophy.</summary>
public static class MusicalStings
{
    /// <summary>Match won: a brass fanfare in C, triplet pickup into a held major chord, about 2.5 s.</summary>
    public static Signal Fanfare()
    {
        var s = new Signal(EffectRate, 2.5);
        // (start, length, top note, harmony note)
        (double at, double gate, int top, int low)[] line =
        [
            (0.00, 0.085, 67, 64), (0.12, 0.085, 67, 64), (0.24, 0.085, 67, 64),
            (0.36, 0.32, 72, 67),
            (0.74, 0.12, 76, 72), (0.90, 0.12, 79, 76), (1.06, 0.09, 76, 72),
        ];
        foreach (var (at, gate, top, low) in line)
        {
            // Short notes get a short release so the triplets stay crisp.
            double release = gate < 0.2 ? 0.03 : 0.07;
            Brass.Note(s, at, top, gate, 0.42, brightness: 1.5, release: release);
            Brass.Note(s, at + 0.004, low, gate, 0.3, brightness: 1.1, release: release);
        }
        // Bass answers on the strong beats.
        Brass.Note(s, 0.36, 48, 0.32, 0.35, brightness: 0.6, scoopCents: -15);
        Brass.Note(s, 0.74, 43, 0.3, 0.3, brightness: 0.6, scoopCents: -15);

        // Final chord: C major spread over two octaves, held with a slow swell of brightness.
        int[] chord = [48, 60, 64, 67, 72, 84];
        double[] level = [0.32, 0.26, 0.24, 0.26, 0.38, 0.2];
        for (int i = 0; i < chord.Length; i++)
            Brass.Note(s, 1.18 + 0.006 * i, chord[i], 0.95, level[i], brightness: 1.5, release: 0.16, vibratoCents: 8);

        // Timpani-like hits and a splash of cymbal on the last chord.
        Drums.LowTom(s, 0.36, 0.45, 111, pitch: 65, decay: 0.22);
        for (int i = 0; i < 4; i++) Drums.LowTom(s, 0.96 + 0.05 * i, 0.12 + 0.05 * i, 112 + (ulong)i, pitch: 98, decay: 0.08);
        Drums.LowTom(s, 1.18, 0.55, 116, pitch: 65, decay: 0.35);
        Cymbal(s, 1.18, 0.06, 117);
        Glitter.Sprinkle(s, 1.25, 0.8, 12, 91, 105, 0.06, 118, rise: 0.8);

        Reverb.Apply(s.Samples, EffectRate, new RoomSettings(Size: 0.62, Damping: 0.4, Wet: 0.28, PreDelayMs: 14));
        return s.Finish(EffectPeakDb, 0.001, 0.3);
    }

    /// <summary>Level decided: a quick rising arpeggio landing on a bright chord, about 1.2 s.</summary>
    public static Signal LevelDecided()
    {
        var s = new Signal(EffectRate, 1.2);
        int[] run = [67, 72, 76, 79, 84];
        for (int i = 0; i < run.Length; i++)
        {
            double at = 0.065 * i;
            Keys.Mallet(s, at, run[i], 0.5 - 0.03 * i, decay: 0.18);
            Keys.Piano(s, at, run[i] - 12, 0.12, 0.22);
        }
        // Landing chord at 0.33 s.
        const double land = 0.33;
        foreach (int n in new[] { 72, 76, 79 }) Keys.Piano(s, land, n, 0.55, 0.3);
        Lead.Pad(s, land - 0.05, 60, 0.5, 0.22);
        Lead.Pad(s, land - 0.05, 67, 0.5, 0.18);
        Bell.Strike(s, land, Osc.Midi(88), 0.35, 0.35, Bell.Glock);
        Bell.Strike(s, land + 0.01, Osc.Midi(96), 0.2, 0.3, Bell.Glock, phaseSeed: 0.3);
        Glitter.Sprinkle(s, land, 0.55, 10, 93, 105, 0.07, 606, rise: 0.6);
        // A rising puff of air under the run.
        Whoosh.Render(s, 0, 0.36, 607, t => Env.Glide(t, 0.34, 500, 3800), t => Env.Swell(t, 0.3, 0.36), 1.0, 0.2, 0.22);

        Reverb.Apply(s.Samples, EffectRate, new RoomSettings(Size: 0.55, Damping: 0.4, Wet: 0.25, PreDelayMs: 10));
        return s.Finish(EffectPeakDb, 0.001, 0.25);
    }

    /// <summary>Level lost: three falling notes (G, E flat, C) on a muted horn over a soft minor pad; the last one sags.</summary>
    public static Signal LevelLost()
    {
        var s = new Signal(EffectRate, 1.5);
        Brass.Note(s, 0.00, 67, 0.27, 0.5, brightness: 0.35, scoopCents: -20, vibrato: false, release: 0.06);
        Brass.Note(s, 0.36, 63, 0.27, 0.5, brightness: 0.32, scoopCents: -20, vibrato: false, release: 0.06);
        Brass.Note(s, 0.72, 60, 0.55, 0.55, brightness: 0.3, scoopCents: -20, release: 0.14,
            bendCents: t => -45 * Env.Smooth((t - 0.3) / 0.4), vibratoCents: 16);
        // A clarinet-ish double an octave down keeps it warm rather than comic.
        foreach (var (at, note, gate) in new[] { (0.0, 55, 0.27), (0.36, 51, 0.27), (0.72, 48, 0.55) })
        {
            var sq = new Osc(EffectRate, Wave.Square);
            var lp = new Svf(EffectRate);
            double f = Osc.Midi(note);
            s.Render(at, gate + 0.5, t => lp.Lowpass(sq.Next(f), 900, 0.7) * Env.Adsr(t, 0.03, 0.3, 0.8, 0.1, gate), 0.16);
        }
        Lead.Pad(s, 0.0, 48, 1.0, 0.16);
        Lead.Pad(s, 0.0, 55, 1.0, 0.12);
        Lead.Pad(s, 0.36, 63, 0.64, 0.1);

        Reverb.Apply(s.Samples, EffectRate, new RoomSettings(Size: 0.6, Damping: 0.5, Wet: 0.26, PreDelayMs: 12));
        return s.Finish(EffectPeakDb, 0.002, 0.3);
    }

    /// <summary>End of the star sequence: a glassy arpeggio into a beating chord wrapped in sparkle, about 1.5 s.</summary>
    public static Signal StarShimmer()
    {
        var s = new Signal(EffectRate, 1.5);
        int[] run = [84, 88, 91, 95, 98, 100];
        for (int i = 0; i < run.Length; i++)
            Bell.Strike(s, 0.045 * i, Osc.Midi(run[i]), 0.3, 0.22, Bell.Glock, phaseSeed: 0.17 * i);
        const double land = 0.3;
        Bell.Strike(s, land, Osc.Midi(84), 0.42, 0.5, Bell.Chime);
        Bell.Strike(s, land + 0.012, Osc.Midi(91), 0.3, 0.45, Bell.Chime, phaseSeed: 0.5);
        Bell.Strike(s, land + 0.024, Osc.Midi(100), 0.22, 0.4, Bell.Chime, phaseSeed: 0.8);
        Glitter.Sprinkle(s, 0.05, 1.1, 26, 91, 105, 0.08, 1313, rise: 0.35, density: 0.9);

        // Airy shimmer: very high noise with a flickering level.
        var noise = new Noise(1314);
        var air = new Svf(EffectRate);
        s.Render(0.1, 1.3, t => air.Bandpass(noise.White(), 9000, 2) * (0.6 + 0.4 * Math.Sin(2 * Math.PI * 11 * t)) * Env.Swell(t, 0.3, 1.3), 0.06);

        Reverb.Apply(s.Samples, EffectRate, new RoomSettings(Size: 0.75, Damping: 0.3, Wet: 0.32, PreDelayMs: 16));
        return s.Finish(EffectPeakDb, 0.001, 0.35);
    }

    /// <summary>Soft chime (spare): a gentle two-note chime, E then B.</summary>
    public static Signal SoftChime()
    {
        var s = new Signal(EffectRate, 1.0);
        Bell.Strike(s, 0.0, Osc.Midi(88), 0.6, 0.32, Bell.Chime, attack: 0.004);
        Bell.Strike(s, 0.09, Osc.Midi(95), 0.38, 0.28, Bell.Chime, attack: 0.004, phaseSeed: 0.6);
        var soften = Biquad.Lowpass(EffectRate, 6500);
        s.Map(soften.Process);
        Reverb.Apply(s.Samples, EffectRate, new RoomSettings(Size: 0.5, Damping: 0.45, Wet: 0.22, PreDelayMs: 10));
        return s.Finish(EffectPeakDb, 0.002, 0.25);
    }

    /// <summary>Cup revealed: a struck metal cup with beating partials and a fine shimmer, about 1 s.</summary>
    public static Signal TrophyReveal()
    {
        var s = new Signal(EffectRate, 1.0);
        Bell.Strike(s, 0.0, Osc.Midi(81), 0.55, 0.42, Bell.Cup, attack: 0.0006);
        Bell.Strike(s, 0.0, Osc.Midi(93), 0.18, 0.25, Bell.Glock, phaseSeed: 0.25);
        var noise = new Noise(3232);
        var ping = new Svf(EffectRate);
        s.Render(0, 0.02, t => ping.Highpass(noise.White(), 5000, 0.8) * Env.Perc(t, 0.0002, 0.002), 0.4);
        Glitter.Sprinkle(s, 0.06, 0.7, 16, 93, 105, 0.06, 3233, rise: 0.5);
        Reverb.Apply(s.Samples, EffectRate, new RoomSettings(Size: 0.55, Damping: 0.3, Wet: 0.24, PreDelayMs: 10));
        return s.Finish(EffectPeakDb, 0.0008, 0.22);
    }

    private static void Cymbal(Signal s, double at, double amp, ulong seed)
    {
        var noise = new Noise(seed);
        var hp = new Svf(s.Rate);
        var bp = new Svf(s.Rate);
        s.Render(at, 1.3, t =>
        {
            double n = noise.White();
            return (hp.Highpass(n, 6000, 0.7) + 0.5 * bp.Bandpass(n, 3500, 1)) * Env.Perc(t, 0.002, 0.45);
        }, amp);
    }
}

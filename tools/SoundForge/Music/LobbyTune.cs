using SoundForge.Audio;
using SoundForge.Dsp;
using SoundForge.Synth;
using static SoundForge.Effects.Mastering;

namespace SoundForge.Music;

/// <summary>
/// The lobby tune: G major, 120 BPM, 24 bars of 4/4 = exactly 48 s, in three sections
/// (A, B, A'). The last bar is a D7 turnaround that resolves onto bar 1, and every note
/// tail and the room are rendered as if the tune repeated forever, so the file loops
/// without a seam.
/// </summary>
public static class LobbyTune
{
    public const double Tempo = 120;
    public const int BeatsPerBar = 4;
    public const double BeatSeconds = 60.0 / Tempo;
    public const double BarSeconds = BeatsPerBar * BeatSeconds;

    private static readonly string[] SectionA =
    [
        "G4:0.5 B4:0.5 D5:1 B4:0.5 D5:0.5 G5:1",
        "F#5:0.5 E5:0.5 B4:1 E5:1.5 G5:0.5",
        "E5:1.5 D5:0.5 C5:1 E5:1",
        "D5:2 r:0.5 A4:0.5 B4:0.5 C5:0.5",
        "D5:0.5 B4:0.5 D5:1 G5:1 B5:1",
        "A5:0.5 G5:0.5 E5:1 G5:1.5 E5:0.5",
    ];

    /// <summary>Melody, bar by bar.</summary>
    public static readonly string[] Melody =
    [
        .. SectionA,
        "C5:1 E5:1 D5:1 F#5:1",
        "G5:3 r:1",
        // B
        "E5:0.5 E5:0.5 G5:0.5 E5:1 C5:0.5 D5:1",
        "F#5:0.5 F#5:0.5 A5:0.5 F#5:1 D5:0.5 E5:1",
        "D5:0.5 D5:0.5 F#5:0.5 D5:1 B4:0.5 D5:1",
        "E5:1.5 G5:0.5 B5:2",
        "C6:1 B5:0.5 A5:0.5 G5:1 E5:1",
        "F#5:1 E5:0.5 D5:0.5 A5:2",
        "G5:1 E5:1 E5:0.5 D5:0.5 C5:1",
        "D5:1 F#5:1 A5:1 C6:1",
        // A'
        .. SectionA,
        "E5:1 G5:1 A5:0.5 G5:0.5 E5:1",
        "F#5:1.5 E5:0.5 D5:1 r:1",
    ];

    /// <summary>Chords, bar by bar; two names split the bar in halves.</summary>
    public static readonly string[] Chords =
    [
        "G", "Em", "C", "D", "G", "Em", "Am D", "G",
        "C", "D", "Bm", "Em", "C", "D", "Em C", "D7",
        "G", "Em", "C", "D", "G", "Em", "C Am", "D7",
    ];

    public static int Bars => Melody.Length;

    public static Signal Render()
    {
        if (Chords.Length != Melody.Length) throw new InvalidOperationException("melody and chords disagree on the number of bars");
        double length = Bars * BarSeconds;
        var dry = new Signal(MusicRate, length);   // bass, kick, hats: kept out of the room
        var room = new Signal(MusicRate, length);  // melody, keys, pad, snare: sent to the room

        for (int bar = 0; bar < Bars; bar++)
        {
            double t0 = bar * BarSeconds;
            var section = bar < 8 ? 'A' : bar < 16 ? 'B' : 'C';
            PlayMelody(room, bar, t0, section);
            PlayHarmony(room, dry, bar, t0);
            PlayDrums(dry, room, bar, t0, section);
        }

        Reverb.ApplyLooped(room.Samples, MusicRate, new RoomSettings(Size: 0.55, Damping: 0.45, Wet: 0.22, PreDelayMs: 18));
        var mix = dry;
        mix.Mix(room);

        // Glue: a gentle bus compressor run around the loop twice so it is settled at bar 1.
        mix.NormalizePeak(-1);
        var glue = new Compressor(MusicRate, thresholdDb: -14, ratio: 2, attackMs: 12, releaseMs: 140, kneeDb: 6);
        foreach (double x in mix.Samples) glue.Process(x);
        glue.ProcessInPlace(mix.Samples);
        return mix.Finish(MusicPeakDb, 0.004, 0.004);
    }

    private static double At(double t0, double beat) => t0 + beat * BeatSeconds;

    private static void PlayMelody(Signal room, int bar, double t0, char section)
    {
        foreach (var n in Score.ParseBar(Melody[bar], BeatsPerBar))
        {
            if (n.Midi is not int midi) continue;
            double gate = n.Beats * BeatSeconds * (n.Beats >= 1.5 ? 0.94 : 0.82);
            Lead.Pulse(room, At(t0, n.Beat), midi, gate, 0.34, wrap: true);
            // In B a glockenspiel doubles the tune an octave up.
            if (section == 'B')
                Bell.Strike(room, At(t0, n.Beat), Osc.Midi(midi + 12), 0.07, 0.25, Bell.Glock, wrap: true);
        }
    }

    private static void PlayHarmony(Signal room, Signal dry, int bar, double t0)
    {
        string[] chords = Chords[bar].Split(' ');
        double span = (double)BeatsPerBar / chords.Length;
        for (int c = 0; c < chords.Length; c++)
        {
            string chord = chords[c];
            double start = c * span;
            int[] keys = Score.Voicing(chord, 55, 67).Take(4).ToArray();

            // Keys: a push on the "and" keeps it bouncy.
            (double beat, double len, double amp)[] comp = span >= 4
                ? [(0, 0.9, 0.12), (1.5, 0.45, 0.09), (2, 0.9, 0.11), (3.5, 0.4, 0.08)]
                : [(0, 0.9, 0.12), (1.5, 0.45, 0.09)];
            foreach (var (beat, len, amp) in comp)
                foreach (int k in keys)
                    Keys.Piano(room, At(t0, start + beat), k, len * BeatSeconds, amp, wrap: true);

            // Pad underneath, dark and quiet.
            foreach (int k in Score.Voicing(chord, 48, 60).Take(3))
                Lead.Pad(room, At(t0, start), k, span * BeatSeconds * 0.95, 0.08, wrap: true);

            // Bass: root, octave push, fifth, root/approach.
            int root = Score.Root(chord, 36);
            int fifth = root + 7;
            (double beat, double len, int note)[] line = span >= 4
                ? [(0, 1.3, root), (1.5, 0.4, root + 12), (2, 0.9, fifth), (3, 0.45, root), (3.5, 0.4, fifth)]
                : [(0, 0.9, root), (1, 0.9, fifth)];
            foreach (var (beat, len, note) in line)
                Lead.Bass(dry, At(t0, start + beat), note, len * BeatSeconds, 0.3, wrap: true);
        }
    }

    private static void PlayDrums(Signal dry, Signal room, int bar, double t0, char section)
    {
        ulong seed = 5000 + (ulong)bar * 64;
        bool intro = bar < 4;
        bool fillBar = bar == 7 || bar == 15 || bar == 23;

        // Kick on 1 and 3, plus a skip before 3 in the B section.
        foreach (double b in section == 'B' ? new[] { 0.0, 1.75, 2.0 } : new[] { 0.0, 2.0 })
            Drums.Kick(dry, At(t0, b), b == 1.75 ? 0.3 : 0.55, seed++, wrap: true);

        // Backbeat: light in the first four bars, full after.
        if (!fillBar)
        {
            foreach (double b in new[] { 1.0, 3.0 })
                Drums.Snare(room, At(t0, b), intro ? 0.14 : 0.34, seed++, wrap: true);
        }
        else
        {
            Drums.Snare(room, At(t0, 1), 0.3, seed++, wrap: true);
            // Roll into the next section: 8ths then 16ths, growing.
            double[] roll = [2.5, 3.0, 3.25, 3.5, 3.75];
            for (int i = 0; i < roll.Length; i++)
                Drums.Snare(room, At(t0, roll[i]), 0.14 + 0.035 * i, seed++, wrap: true);
        }

        // Hats on 8ths with the offbeats leaning in; an open hat on the last "and" of A'.
        for (int e = 0; e < 8; e++)
        {
            bool off = e % 2 == 1;
            if (fillBar && e >= 6) continue;
            bool open = section == 'C' && e == 7 && bar % 2 == 1;
            Drums.Hat(dry, At(t0, e * 0.5), off ? 0.15 : 0.1, seed++, open ? 0.11 : 0.028, wrap: true);
        }

        // Shaker 16ths through B.
        if (section == 'B')
            for (int s = 0; s < 16; s++)
                Drums.Shaker(room, At(t0, s * 0.25), s % 4 == 2 ? 0.06 : 0.035, seed++, wrap: true);

        // A soft crash marks the top of each section.
        if (bar % 8 == 0)
            Drums.Hat(room, t0, 0.12, seed++, decay: 0.5, wrap: true);
    }
}

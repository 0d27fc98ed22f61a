using SoundForge.Audio;
using SoundForge.Dsp;

namespace SoundForge.Synth;

/// <summary>
/// Sprinkles of tiny bell pings: the "sparkle" layer used by pickups, stars and the announcer.
/// Pitches are drawn from a major pentatonic scale so any cluster sounds consonant.
/// </summary>
public static class Glitter
{
    private static readonly int[] Pentatonic = [0, 2, 4, 7, 9];

    /// <param name="lowMidi">lowest note a ping may have</param>
    /// <param name="highMidi">highest note a ping may have</param>
    /// <param name="rise">0 = random pitches; 1 = pitches climb steadily through the sprinkle</param>
    /// <param name="density">shapes when pings fall: below 1 crowds them toward the start</param>
    public static void Sprinkle(Signal dst, double start, double length, int count, int lowMidi, int highMidi,
        double amp, ulong seed, double rise = 0, double density = 1, double rootMidi = 0)
    {
        var rng = new Rng(seed);
        var notes = new List<int>();
        for (int m = lowMidi; m <= highMidi; m++)
            if (Pentatonic.Contains((((m - (int)rootMidi) % 12) + 12) % 12)) notes.Add(m);

        for (int i = 0; i < count; i++)
        {
            double u = (i + rng.Next()) / count;
            double when = start + length * Math.Pow(u, density);
            double pick = rise * u + (1 - rise) * rng.Next();
            pick = Math.Clamp(pick + rng.Range(-0.08, 0.08), 0, 0.999);
            int note = notes[(int)(pick * notes.Count)];
            double level = amp * rng.Range(0.45, 1.0) * (1 - 0.35 * u);
            double decay = rng.Range(0.04, 0.11);
            Bell.Strike(dst, when, Osc.Midi(note) * Osc.Cents(rng.Range(-6, 6)), level, decay, Bell.Glock,
                attack: 0.0008, phaseSeed: rng.Next());
        }
    }
}

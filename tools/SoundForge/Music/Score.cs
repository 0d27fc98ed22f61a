using System.Text.RegularExpressions;

namespace SoundForge.Music;

/// <summary>
/// Tiny text notation for writing tunes by hand: "G4:0.5 B4:0.5 D5:1 r:2" is a bar of
/// note-name:length-in-beats tokens. Chords are names like "G", "Em", "D7", "F#m".
/// </summary>
public static partial class Score
{
    private static readonly Dictionary<char, int> PitchClass = new()
    {
        ['C'] = 0, ['D'] = 2, ['E'] = 4, ['F'] = 5, ['G'] = 7, ['A'] = 9, ['B'] = 11,
    };

    [GeneratedRegex(@"^([A-G])([#b]?)(-?\d)$")]
    private static partial Regex NoteName();

    [GeneratedRegex(@"^([A-G])([#b]?)(m|7|maj7|m7)?$")]
    private static partial Regex ChordName();

    public static int ParseNote(string name)
    {
        var m = NoteName().Match(name);
        if (!m.Success) throw new FormatException($"bad note name '{name}'");
        int pc = PitchClass[m.Groups[1].Value[0]] + m.Groups[2].Value switch { "#" => 1, "b" => -1, _ => 0 };
        int octave = int.Parse(m.Groups[3].Value);
        return 12 * (octave + 1) + pc;
    }

    /// <summary>Parses one bar and insists it fills exactly <paramref name="beatsPerBar"/> beats.</summary>
    public static List<Note> ParseBar(string bar, double beatsPerBar = 4)
    {
        var notes = new List<Note>();
        double beat = 0;
        foreach (string token in bar.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            int colon = token.IndexOf(':');
            if (colon < 0) throw new FormatException($"'{token}' needs a length, like D5:1");
            string name = token[..colon];
            double length = double.Parse(token[(colon + 1)..], System.Globalization.CultureInfo.InvariantCulture);
            notes.Add(new Note(name == "r" ? null : ParseNote(name), beat, length));
            beat += length;
        }
        if (Math.Abs(beat - beatsPerBar) > 1e-9)
            throw new FormatException($"bar \"{bar}\" lasts {beat} beats, not {beatsPerBar}");
        return notes;
    }

    /// <summary>Pitch classes of a chord, root first.</summary>
    public static int[] ChordTones(string chord)
    {
        var m = ChordName().Match(chord);
        if (!m.Success) throw new FormatException($"bad chord name '{chord}'");
        int root = PitchClass[m.Groups[1].Value[0]] + m.Groups[2].Value switch { "#" => 1, "b" => -1, _ => 0 };
        int[] intervals = m.Groups[3].Value switch
        {
            "m" => [0, 3, 7],
            "7" => [0, 4, 7, 10],
            "maj7" => [0, 4, 7, 11],
            "m7" => [0, 3, 7, 10],
            _ => [0, 4, 7],
        };
        return intervals.Select(i => ((root + i) % 12 + 12) % 12).ToArray();
    }

    /// <summary>Every MIDI note of the chord that falls in [low, high].</summary>
    public static int[] Voicing(string chord, int low, int high)
    {
        var tones = ChordTones(chord);
        return Enumerable.Range(low, high - low + 1).Where(n => tones.Contains(n % 12)).ToArray();
    }

    /// <summary>The chord's root as a MIDI note in the octave starting at <paramref name="floor"/>.</summary>
    public static int Root(string chord, int floor)
    {
        int pc = ChordTones(chord)[0];
        int n = floor + ((pc - floor % 12) + 12) % 12;
        return n;
    }
}

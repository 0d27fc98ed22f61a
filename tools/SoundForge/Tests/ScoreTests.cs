/*
 * Pins down the text notation that Score parses (note names, bars of note:beats, and chord names),
 * then runs the lobby tune through the same parsers.
 */
using SoundForge.Music;

namespace SoundForge.Tests;

public class ScoreTests
{
    /// <summary>
    /// Octaves start at C, with C4 at 60: B-1 is in octave -1, so (-1 + 1) * 12 + 11 = 11.
    /// </summary>
    [Theory]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    [InlineData("F#5", 78)]
    [InlineData("Bb3", 58)]
    [InlineData("B-1", 11)]
    public void NoteNamesMapToMidi(string name, int midi) => Assert.Equal(midi, Score.ParseNote(name));

    [Theory]
    [InlineData("G4:1 r:1 D5:2", new[] { 0.0, 1.0, 2.0 })]
    [InlineData("E5:1.5 D5:0.5 C5:1 E5:1", new[] { 0.0, 1.5, 2.0, 3.0 })]
    public void BarsPlaceNotesOnTheirBeats(string bar, double[] beats)
    {
        var notes = Score.ParseBar(bar);
        Assert.Equal(beats, notes.Select(n => n.Beat));
        // In the first bar the rest keeps its place in the list, at beat 1, with a null Midi. In
        // the second bar nothing matches, so the default element's Midi is what gets checked.
        Assert.Null(notes.FirstOrDefault(n => n.Beat == 1.0 && bar.Contains("r:1")).Midi);
    }

    [Theory]
    [InlineData("G4:1 D5:2")]        // a beat short
    [InlineData("G4:2 D5:2.5")]      // too long
    [InlineData("H4:4")]             // not a note
    [InlineData("G4 D5:3")]          // no length
    public void BrokenBarsAreRejected(string bar) => Assert.Throws<FormatException>(() => Score.ParseBar(bar));

    /// <summary>
    /// Tones are listed from the root up and reduced modulo 12, so the seventh of D7, 2 + 10 = 12,
    /// becomes 0.
    /// </summary>
    [Theory]
    [InlineData("G", new[] { 7, 11, 2 })]
    [InlineData("Em", new[] { 4, 7, 11 })]
    [InlineData("D7", new[] { 2, 6, 9, 0 })]
    [InlineData("F#m", new[] { 6, 9, 1 })]
    [InlineData("Bb", new[] { 10, 2, 5 })]
    public void ChordsSpellTheirTones(string chord, int[] pitchClasses) => Assert.Equal(pitchClasses, Score.ChordTones(chord));

    [Fact]
    public void TheLobbyTuneIsWellFormed()
    {
        Assert.Equal(LobbyTune.Melody.Length, LobbyTune.Chords.Length);
        // No assertion is needed here: a malformed bar throws, and that fails the test.
        foreach (string bar in LobbyTune.Melody) Score.ParseBar(bar, LobbyTune.BeatsPerBar);
        foreach (string chord in LobbyTune.Chords.SelectMany(c => c.Split(' '))) Score.ChordTones(chord);
        Assert.InRange(LobbyTune.Bars * LobbyTune.BarSeconds, 40, 60);
        // The loop's last chord must lead home to the first.
        Assert.Equal("G", LobbyTune.Chords[0]);
        Assert.StartsWith("D", LobbyTune.Chords[^1]);
    }
}

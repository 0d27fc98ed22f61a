/*
 * Feeds ClipCheck with encoded tones, clean or damaged in one chosen way, and looks at the
 * problems it reports. Tone builds a signal that passes; the fault test spoils it, with CutAfter,
 * Poke and Blip supplying the less simple damage. The duplicate test goes through ClipCheck.Run on
 * real files, while the others call Inspect on bytes in memory.
 */
using SoundForge.Audio;
using SoundForge.Check;
using SoundForge.Dsp;

namespace SoundForge.Tests;

public class ClipCheckTests
{
    /// <summary>
    /// 0.3 and 1.0 bound the length in seconds: the 0.5 s tone fits and the 1.4 s one is too long.
    /// </summary>
    private static readonly Clip Effect = new("sfx/99.wav", ClipKind.Effect, "test tone", 0.3, 1.0, () => Tone(44100, 0.5));
    private static readonly Clip Song = new("music/99.wav", ClipKind.Music, "test loop", 40, 60, () => Tone(22050, 40));

    /// <summary>A clean, finished clip: the checker must pass it.</summary>
    private static Signal Tone(int rate, double seconds, double peakDb = -1)
    {
        var s = new Signal(rate, seconds);
        s.Render(0, seconds, t => Math.Sin(2 * Math.PI * 440 * t) * (0.6 + 0.4 * Math.Cos(2 * Math.PI * 3 * t)));
        return s.Finish(peakDb);
    }

    /// <summary>
    /// The names select arms in FaultsAreReported. An unknown name lands in the default arm, which
    /// supplies bytes that are no WAV, so a new fault needs its own arm.
    /// </summary>
    public static TheoryData<string, string> Faults => new()
    {
        // fault name, words the checker must report
        { "dc offset", "DC offset" },
        { "clipped", "clipped" },
        { "click at start", "starts at" },
        { "click at end", "ends at" },
        { "wrong rate", "Hz, want 44100" },
        { "too long", "length" },
        { "too quiet", "RMS" },
        { "peak too low", "peak" },
        { "cut off", "cut off" },
        { "not a wav", "unreadable" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void FaultsAreReported(string fault, string report)
    {
        var s = Tone(44100, 0.5);
        // The tone peaks at -1 dB, about 0.89. Scaling by 0.9 leaves room for the offset (0.89 *
        // 0.9 + 0.01 = 0.81), while 1.5 pushes it to 1.34, past full scale.
        byte[] bytes = fault switch
        {
            "dc offset" => WavFile.Encode(s.Map(x => x * 0.9 + 0.01)),
            "clipped" => WavFile.Encode(s.Scale(1.5)),
            "click at start" => WavFile.Encode(Poke(s, 0, 0.3)),
            "click at end" => WavFile.Encode(Poke(s, s.Length - 1, -0.3)),
            "wrong rate" => WavFile.Encode(Tone(22050, 0.5)),
            "too long" => WavFile.Encode(Tone(44100, 1.4)),
            "too quiet" => WavFile.Encode(Blip()),
            "peak too low" => WavFile.Encode(Tone(44100, 0.5, peakDb: -6)),
            "cut off" => WavFile.Encode(s.Map(CutAfter(s, 0.3))),
            _ => "not a sound file"u8.ToArray(),
        };
        var m = ClipCheck.Inspect(Effect, bytes);
        Assert.False(m.Passed);
        Assert.Contains(m.Problems, p => p.Contains(report, StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void CleanClipsPass()
    {
        Assert.Empty(ClipCheck.Inspect(Effect, WavFile.Encode(Effect.Make())).Problems);
        Assert.Empty(ClipCheck.Inspect(Song, WavFile.Encode(Tone(22050, 40, peakDb: -4))).Problems);
    }

    [Fact]
    public void MusicMustEndOnABarLine()
    {
        // 41.3 s lies within Song's 40 to 60 s, so the length limits are not what this trips.
        var m = ClipCheck.Inspect(Song, WavFile.Encode(Tone(22050, 41.3, peakDb: -4)));
        Assert.Contains(m.Problems, p => p.Contains("bar line"));
    }

    [Fact]
    public void DuplicateAndMissingFilesAreReported()
    {
        string dir = Directory.CreateTempSubdirectory("soundforge-check-").FullName;
        try
        {
            var a = Effect with { Path = "sfx/a.wav" };
            var b = Effect with { Path = "sfx/b.wav" };
            var gone = Effect with { Path = "sfx/gone.wav" };
            WavFile.Write(Path.Combine(dir, a.Path), Tone(44100, 0.5));
            WavFile.Write(Path.Combine(dir, b.Path), Tone(44100, 0.5));

            var results = ClipCheck.Run(dir, [a, b, gone]);

            Assert.Contains(results[0].Problems, p => p.Contains("identical to sfx/b.wav"));
            Assert.Contains(results[1].Problems, p => p.Contains("identical to sfx/a.wav"));
            Assert.Equal(["missing"], results[2].Problems);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>Silences everything after <paramref name="seconds"/>, like a note rendered too short.</summary>
    private static Func<double, double> CutAfter(Signal s, double seconds)
    {
        // The counter lives in the returned function, so it serves one pass over the samples in
        // order; at 44100 Hz, 0.3 s keeps about 13,230 of them.
        int i = 0, cut = s.IndexOf(seconds);
        return x => i++ < cut ? x : 0;
    }

    private static Signal Poke(Signal s, int index, double value)
    {
        // Written after Tone has finished the signal, so no later step softens the jump.
        s.Samples[index] = value;
        return s;
    }

    private static Signal Blip()
    {
        // Under a millisecond of sound in most of a second of silence.
        var s = new Signal(44100, 0.9);
        // About 26 of 39,690 samples sound, so the peak can reach -1 dB while the RMS stays tiny.
        s.Render(0.4, 0.0006, t => Math.Sin(2 * Math.PI * 3000 * t));
        return s.Finish(-1, 0.0005, 0.0005);
    }
}

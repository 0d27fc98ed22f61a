using System.Security.Cryptography;
using SoundForge.Audio;
using SoundForge.Dsp;
using SoundForge.Music;

namespace SoundForge.Check;

/// <summary>
/// Listening by numbers: format, length, loudness, DC, clipping and clean edges for every
/// file in the catalog, plus a check that no two clips are the same recording.
/// </summary>
public static class ClipCheck
{
    public const double PeakToleranceDb = 0.3;
    public const double MaxDc = 0.002;       // of full scale
    public const double MaxEdge = 0.002;     // first and last sample, of full scale
    public const double MinRmsDb = -34;      // quieter than this would be lost in the mix
    public const double MaxRmsDb = -6;       // louder than this would be squashed

    public static List<Measurement> Run(string soundsDir, IReadOnlyList<Clip>? clips = null)
    {
        var results = (clips ?? Catalog.All).Select(c => Measure(c, Path.Combine(soundsDir, c.Path))).ToList();
        foreach (var group in results.Where(r => r.Exists).GroupBy(r => r.Hash).Where(g => g.Count() > 1))
            foreach (var r in group)
                r.Problems.Add("identical to " + string.Join(", ", group.Where(o => o != r).Select(o => o.Clip.Path)));
        return results;
    }

    public static Measurement Measure(Clip clip, string path)
    {
        if (File.Exists(path)) return Inspect(clip, File.ReadAllBytes(path));
        return new Measurement(clip, false, 0, 0, -240, -240, 0, 0, 0, 0, "", ["missing"]);
    }

    /// <summary>Measures the bytes of one WAV file against the rules for its kind of clip.</summary>
    public static Measurement Inspect(Clip clip, byte[] bytes)
    {
        var problems = new List<string>();
        WavFile.Info info;
        try { info = WavFile.Decode(bytes); }
        catch (InvalidDataException e)
        {
            problems.Add("unreadable: " + e.Message);
            return new Measurement(clip, true, 0, bytes.Length, -240, -240, 0, 0, 0, 0, "", problems);
        }

        var s = info.Signal;
        if (info.Channels != 1) problems.Add($"{info.Channels} channels");
        if (info.Bits != 16) problems.Add($"{info.Bits}-bit");
        if (info.Rate != clip.Rate) problems.Add($"{info.Rate} Hz, want {clip.Rate}");

        double seconds = s.Duration;
        if (seconds < clip.MinSeconds || seconds > clip.MaxSeconds)
            problems.Add($"length {seconds:0.000}s outside {clip.MinSeconds}-{clip.MaxSeconds}s");

        double peakDb = Env.GainToDb(s.Peak());
        if (Math.Abs(peakDb - clip.PeakDb) > PeakToleranceDb) problems.Add($"peak {peakDb:0.0} dBFS, want {clip.PeakDb}");

        double rmsDb = Env.GainToDb(s.Rms());
        if (rmsDb < MinRmsDb || rmsDb > MaxRmsDb) problems.Add($"RMS {rmsDb:0.0} dBFS outside {MinRmsDb}..{MaxRmsDb}");

        double dc = s.Samples.Average();
        if (Math.Abs(dc) > MaxDc) problems.Add($"DC offset {dc:0.0000}");

        int clipped = s.Samples.Count(x => Math.Abs(x) >= 32767.0 / 32768.0);
        if (clipped > 0) problems.Add($"{clipped} clipped samples");

        double start = Math.Abs(s.Samples[0]), end = Math.Abs(s.Samples[^1]);
        if (start > MaxEdge) problems.Add($"starts at {start:0.000}");
        if (end > MaxEdge) problems.Add($"ends at {end:0.000}");

        // Speech has hard stops of its own, so only synthesised clips are held to this.
        if (clip.Kind != ClipKind.Voice && FindCutOff(s) is double cut)
            problems.Add($"sound cut off at {cut:0.000}s");

        if (clip.Kind == ClipKind.Music)
        {
            // The loop point must be a bar line, or the tune stumbles when it wraps.
            double bars = seconds / LobbyTune.BarSeconds;
            if (Math.Abs(bars - Math.Round(bars)) * LobbyTune.BarSeconds * info.Rate > 0.5)
                problems.Add($"{bars:0.000} bars: loop does not end on a bar line");
        }

        string hash = Convert.ToHexString(SHA256.HashData(bytes));
        return new Measurement(clip, true, seconds, bytes.Length, peakDb, rmsDb, dc, start, end, clipped, hash, problems);
    }

    /// <summary>
    /// Natural decays are gradual; a note whose render ended too early drops tens of dB
    /// within a few milliseconds. Returns where that happens, ignoring the final fade.
    /// </summary>
    public static double? FindCutOff(Signal s)
    {
        int window = Math.Max(1, s.Rate * 3 / 1000);
        int count = s.Length / window;
        var level = new double[count];
        for (int i = 0; i < count; i++)
        {
            double e = 0;
            for (int k = i * window; k < (i + 1) * window; k++) e += s.Samples[k] * s.Samples[k];
            level[i] = 10 * Math.Log10(e / window + 1e-15);
        }
        int guard = s.IndexOf(0.03) / window;
        for (int i = 1; i + 1 < count - guard; i++)
            if (level[i - 1] > -45 && level[i - 1] - level[i + 1] > 18)
                return (double)i * window / s.Rate;
        return null;
    }

    public static void Print(IReadOnlyList<Measurement> results, TextWriter o)
    {
        o.WriteLine($"{"file",-14} {"kind",-6} {"rate",6} {"secs",7} {"KiB",7} {"peak dB",8} {"RMS dB",7} {"DC",8} {"edges",6}  result");
        foreach (var r in results)
        {
            string edge = Math.Max(r.EdgeStart, r.EdgeEnd).ToString("0.000");
            string verdict = r.Passed ? "pass" : "FAIL: " + string.Join("; ", r.Problems);
            o.WriteLine($"{r.Clip.Path,-14} {r.Clip.Kind,-6} {r.Clip.Rate,6} {r.Seconds,7:0.000} {r.Bytes / 1024.0,7:0.0} {r.PeakDb,8:0.00} {r.RmsDb,7:0.0} {r.Dc,8:0.00000} {edge,6}  {verdict}");
        }
        long total = results.Sum(r => r.Bytes);
        o.WriteLine($"{results.Count(r => r.Passed)} passed, {results.Count(r => !r.Passed)} failed; total size {total / 1024.0 / 1024.0:0.00} MiB");
    }
}

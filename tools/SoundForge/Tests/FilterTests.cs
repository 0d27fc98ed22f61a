/*
 * Checks filters by their gain at probe frequencies, and oscillators by the range and mean of
 * their output. The response test turns each named filter into a sample-to-sample function, which
 * GainDb drives with a sine. Filters carry state between samples, so each test case builds its own
 * and runs it in order.
 */
using SoundForge.Dsp;

namespace SoundForge.Tests;

public class FilterTests
{
    private const int Rate = 44100;

    /// <summary>
    /// One decade above cutoff a one-pole falls by about 20 dB and a second-order low-pass by about
    /// 40 dB, hence the looser limits for onepole-lowpass-1k.
    /// </summary>
    public static TheoryData<string, double, double, double> Responses => new()
    {
        // filter, probe frequency, lowest and highest allowed gain in dB
        { "biquad-lowpass-1k", 100, -1, 1 },
        { "biquad-lowpass-1k", 10000, -80, -35 },
        { "biquad-highpass-1k", 100, -80, -35 },
        { "biquad-highpass-1k", 10000, -1, 1 },
        { "biquad-bandpass-1k", 1000, -1, 1 },
        { "biquad-bandpass-1k", 8000, -60, -15 },
        { "biquad-peak+6-1k", 1000, 5, 7 },
        { "biquad-peak+6-1k", 10000, -1, 1 },
        { "svf-lowpass-1k", 100, -1, 1 },
        { "svf-lowpass-1k", 10000, -80, -35 },
        { "svf-bandpass-1k", 1000, -1, 1 },
        { "svf-bandpass-1k", 100, -60, -12 },
        { "svf-highpass-1k", 100, -80, -35 },
        { "onepole-lowpass-1k", 10000, -30, -15 },
    };

    [Theory]
    [MemberData(nameof(Responses))]
    public void FiltersPassAndStopWhereTheyShould(string filter, double probe, double minDb, double maxDb)
    {
        Func<double, double> f = filter switch
        {
            "biquad-lowpass-1k" => Biquad.Lowpass(Rate, 1000).Process,
            "biquad-highpass-1k" => Biquad.Highpass(Rate, 1000).Process,
            "biquad-bandpass-1k" => Biquad.Bandpass(Rate, 1000, 2).Process,
            "biquad-peak+6-1k" => Biquad.Peaking(Rate, 1000, 1, 6).Process,
            "svf-lowpass-1k" => Svf(x => (s => s.Lowpass(x, 1000))),
            "svf-bandpass-1k" => Svf(x => (s => s.Bandpass(x, 1000, 2))),
            "svf-highpass-1k" => Svf(x => (s => s.Highpass(x, 1000))),
            "onepole-lowpass-1k" => new OnePole(Rate, 1000).Lowpass,
            _ => throw new ArgumentException(filter),
        };
        Assert.InRange(GainDb(f, probe), minDb, maxDb);
    }

    [Theory]
    [InlineData(Wave.Saw, 110)]
    [InlineData(Wave.Saw, 3520)]
    [InlineData(Wave.Square, 880)]
    [InlineData(Wave.Pulse, 440)]
    [InlineData(Wave.Triangle, 220)]
    [InlineData(Wave.Sine, 1000)]
    public void OscillatorsStayBoundedAndCentred(Wave wave, double freq)
    {
        var osc = new Osc(Rate, wave);
        var x = Enumerable.Range(0, Rate).Select(_ => osc.Next(freq)).ToArray();
        Assert.InRange(x.Max(), 0.5, 1.25);
        Assert.InRange(x.Min(), -1.25, -0.5);
        // Pulse at 25% has a built-in offset; everything else should average to zero.
        double expectedMean = wave == Wave.Pulse ? -0.5 : 0;
        // A pulse at +1 for a quarter of the cycle and -1 for the rest averages 0.25 - 0.75 =
        // -0.5.
        Assert.InRange(x.Average() - expectedMean, -0.01, 0.01);
    }

    private static Func<double, double> Svf(Func<double, Func<Svf, double>> use)
    {
        // One instance is captured, so state carries over between calls; creating it inside the
        // lambda would reset the filter at every sample.
        var svf = new Svf(Rate);
        return x => use(x)(svf);
    }

    private static double GainDb(Func<double, double> filter, double freq)
    {
        int n = Rate / 2;
        double inSum = 0, outSum = 0;
        for (int i = 0; i < n; i++)
        {
            double x = Math.Sin(2 * Math.PI * freq * i / Rate);
            double y = filter(x);
            // The skip follows the filter call so that the filter still sees the first quarter
            // second while its start-up transient stays out of the sums.
            if (i < n / 2) continue; // let it settle
            inSum += x * x;
            outSum += y * y;
        }
        // These are sums of squares, so the factor is 10, not 20: half the amplitude gives a ratio
        // of 0.25, or about -6 dB.
        return 10 * Math.Log10(outSum / inSum);
    }
}

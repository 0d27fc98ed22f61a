using SoundForge.Dsp;

namespace SoundForge.Audio;

/// <summary>
/// A mono buffer of samples in the -1..1 range plus its sample rate.
/// Everything the forge makes is built by mixing layers into one of these.
/// </summary>
public sealed class Signal
{
    public Signal(int rate, double seconds)
    {
        Rate = rate;
        Samples = new double[Math.Max(1, (int)Math.Round(seconds * rate))];
    }

    public Signal(int rate, double[] samples)
    {
        Rate = rate;
        Samples = samples;
    }

    public int Rate { get; }
    public double[] Samples { get; private set; }
    public int Length => Samples.Length;
    public double Duration => (double)Length / Rate;

    public int IndexOf(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>
    /// Writes a layer sample by sample. <paramref name="voice"/> gets the time since the layer
    /// started; it is called in order, so it may keep oscillator or filter state.
    /// </summary>
    public void Render(double start, double length, Func<double, double> voice, double gain = 1, bool wrap = false)
    {
        int first = IndexOf(start);
        int count = (int)Math.Round(length * Rate);
        for (int i = 0; i < count; i++)
        {
            int at = first + i;
            if (wrap) at = ((at % Length) + Length) % Length;
            else if (at >= Length) break;
            double v = voice((double)i / Rate);
            if (at >= 0) Samples[at] += gain * v;
        }
    }

    /// <summary>Adds another signal of the same rate, starting at <paramref name="start"/> seconds.</summary>
    public void Mix(Signal other, double start = 0, double gain = 1, bool wrap = false)
    {
        if (other.Rate != Rate) throw new ArgumentException("sample rates differ");
        int first = IndexOf(start);
        for (int i = 0; i < other.Length; i++)
        {
            int at = first + i;
            if (wrap) at = ((at % Length) + Length) % Length;
            else if (at >= Length) break;
            if (at >= 0) Samples[at] += gain * other.Samples[i];
        }
    }

    public Signal Scale(double gain)
    {
        for (int i = 0; i < Length; i++) Samples[i] *= gain;
        return this;
    }

    /// <summary>Applies a per-sample transform (filters, saturation) in place.</summary>
    public Signal Map(Func<double, double> f)
    {
        for (int i = 0; i < Length; i++) Samples[i] = f(Samples[i]);
        return this;
    }

    public Signal Copy() => new(Rate, (double[])Samples.Clone());

    /// <summary>Returns the part between two times (clamped to the buffer).</summary>
    public Signal Slice(double from, double to)
    {
        int a = Math.Clamp(IndexOf(from), 0, Length);
        int b = Math.Clamp(IndexOf(to), a, Length);
        return new Signal(Rate, Samples[a..b]);
    }

    /// <summary>Lengthens (with silence) or shortens the buffer to exactly <paramref name="seconds"/>.</summary>
    public Signal WithLength(double seconds)
    {
        var result = new Signal(Rate, seconds);
        Array.Copy(Samples, result.Samples, Math.Min(Length, result.Length));
        return result;
    }

    public double Peak()
    {
        double peak = 0;
        foreach (double s in Samples) peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    public double Rms()
    {
        double sum = 0;
        foreach (double s in Samples) sum += s * s;
        return Math.Sqrt(sum / Length);
    }

    public Signal NormalizePeak(double dbfs)
    {
        double peak = Peak();
        if (peak > 0) Scale(Env.DbToGain(dbfs) / peak);
        return this;
    }

    /// <summary>Raised-cosine fades at both ends so the clip starts and stops at exactly zero.</summary>
    public Signal Fade(double fadeIn, double fadeOut)
    {
        int fin = Math.Min(Length, Math.Max(1, IndexOf(fadeIn)));
        int fout = Math.Min(Length, Math.Max(1, IndexOf(fadeOut)));
        for (int i = 0; i < fin; i++) Samples[i] *= 0.5 - 0.5 * Math.Cos(Math.PI * i / fin);
        for (int i = 0; i < fout; i++) Samples[Length - 1 - i] *= 0.5 - 0.5 * Math.Cos(Math.PI * i / fout);
        return this;
    }

    /// <summary>
    /// Removes DC and sub-sonic drift with a gentle high-pass run forwards and backwards,
    /// so the phase of the attack is left alone.
    /// </summary>
    public Signal RemoveDc(double cutoff = 18)
    {
        var fwd = Biquad.Highpass(Rate, cutoff, 0.5);
        fwd.ProcessInPlace(Samples);
        Array.Reverse(Samples);
        var back = Biquad.Highpass(Rate, cutoff, 0.5);
        back.ProcessInPlace(Samples);
        Array.Reverse(Samples);
        double mean = Samples.Average();
        for (int i = 0; i < Length; i++) Samples[i] -= mean;
        return this;
    }

    /// <summary>
    /// The last step for every clip: DC removed, click-free edges, and the peak set to the target.
    /// </summary>
    public Signal Finish(double peakDbfs, double fadeIn = 0.003, double fadeOut = 0.02)
    {
        RemoveDc();
        Fade(fadeIn, fadeOut);
        return NormalizePeak(peakDbfs);
    }
}

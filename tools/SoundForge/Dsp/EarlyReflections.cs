namespace SoundForge.Dsp;

/// <summary>A handful of discrete early reflections: the "slap" of a small hall.</summary>
public static class EarlyReflections
{
    public static void Apply(double[] buffer, int rate, (double ms, double gain)[] taps)
    {
        var dry = (double[])buffer.Clone();
        foreach (var (ms, gain) in taps)
        {
            int d = (int)Math.Round(ms * rate / 1000);
            var lp = new OnePole(rate, 5000);
            for (int i = d; i < buffer.Length; i++) buffer[i] += gain * lp.Lowpass(dry[i - d]);
        }
    }
}

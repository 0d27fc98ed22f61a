namespace SoundForge.Dsp;

/// <summary>Windowed-sinc (Lanczos) resampling for the speech clips.</summary>
public static class Resampler
{
    private const int Lobes = 8;

    /// <summary>
    /// Reads <paramref name="input"/> at positions 0, step, 2*step, ... and returns
    /// <paramref name="outputLength"/> interpolated samples. A step below 1 stretches the
    /// sound (more samples per second of input); the cutoff follows the step so
    /// shrinking does not alias.
    /// </summary>
    public static double[] Read(double[] input, double step, int outputLength)
    {
        var output = new double[outputLength];
        double cutoff = Math.Min(1.0, 1.0 / step) * 0.97;
        int reach = (int)Math.Ceiling(Lobes / cutoff);
        for (int i = 0; i < outputLength; i++)
        {
            double pos = i * step;
            int centre = (int)Math.Floor(pos);
            double sum = 0, weights = 0;
            for (int k = centre - reach + 1; k <= centre + reach; k++)
            {
                double x = (pos - k) * cutoff;
                double w = Sinc(x) * Sinc(x / Lobes);
                if (Math.Abs(x) >= Lobes) w = 0;
                weights += w;
                if (k >= 0 && k < input.Length) sum += input[k] * w;
            }
            output[i] = weights > 0 ? sum / weights : 0;
        }
        return output;
    }

    private static double Sinc(double x)
    {
        if (Math.Abs(x) < 1e-9) return 1;
        double px = Math.PI * x;
        return Math.Sin(px) / px;
    }
}

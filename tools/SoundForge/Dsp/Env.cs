namespace SoundForge.Dsp;

/// <summary>Closed-form envelopes, all functions of time in seconds.</summary>
public static class Env
{
    /// <summary>
    /// ADSR with exponential decay and release. <paramref name="gate"/> is how long
    /// the note is held; decay and release are time constants (time to fall to 1/e).
    /// </summary>
    public static double Adsr(double t, double attack, double decay, double sustain, double release, double gate)
    {
        if (t < 0) return 0;
        double Held(double x)
        {
            if (x < attack) return Smooth(x / attack);
            return sustain + (1 - sustain) * Math.Exp(-(x - attack) / decay);
        }
        if (t < gate) return Held(t);
        return Held(gate) * Math.Exp(-(t - gate) / release);
    }

    /// <summary>Percussive envelope: short rise then exponential decay.</summary>
    public static double Perc(double t, double attack, double decay)
    {
        if (t < 0) return 0;
        if (t < attack) return Smooth(t / attack);
        return Math.Exp(-(t - attack) / decay);
    }

    /// <summary>Exponential glide from one value to another over <paramref name="time"/>, then holds.</summary>
    public static double Glide(double t, double time, double from, double to)
    {
        double x = Math.Clamp(t / time, 0, 1);
        return from * Math.Pow(to / from, x);
    }

    /// <summary>Value that starts at <paramref name="from"/> and settles toward <paramref name="to"/> with time constant tau.</summary>
    public static double Settle(double t, double tau, double from, double to) =>
        to + (from - to) * Math.Exp(-Math.Max(t, 0) / tau);

    /// <summary>Smooth bump that rises to 1 at <paramref name="peak"/> and falls back to 0 at <paramref name="length"/>.</summary>
    public static double Swell(double t, double peak, double length)
    {
        if (t <= 0 || t >= length) return 0;
        if (t < peak) return Smooth(t / peak);
        return Smooth(1 - (t - peak) / (length - peak));
    }

    /// <summary>Smoothstep on 0..1.</summary>
    public static double Smooth(double x)
    {
        x = Math.Clamp(x, 0, 1);
        return x * x * (3 - 2 * x);
    }

    public static double DbToGain(double db) => Math.Pow(10, db / 20);

    public static double GainToDb(double gain) => gain <= 1e-12 ? -240 : 20 * Math.Log10(gain);
}

/*
 * Tracks the smoothed power of the input in _level, turns it into a gain in decibels and applies
 * that to the current sample, so samples must arrive in order and each stream needs its own
 * instance.
 */
namespace SoundForge.Dsp;

/// <summary>Feed-forward compressor with a soft knee and an RMS-ish level detector.</summary>
public sealed class Compressor
{
    private readonly double _attack, _release;
    private readonly double _threshold, _ratio, _knee, _makeup;
    private double _level;

    public Compressor(int rate, double thresholdDb, double ratio, double attackMs, double releaseMs, double kneeDb = 6, double makeupDb = 0)
    {
        _attack = Math.Exp(-1.0 / (rate * attackMs / 1000));
        _release = Math.Exp(-1.0 / (rate * releaseMs / 1000));
        _threshold = thresholdDb;
        _ratio = ratio;
        _knee = kneeDb;
        _makeup = makeupDb;
    }

    public double Process(double x)
    {
        double power = x * x;
        double coef = power > _level ? _attack : _release;
        // Moves towards the new power, keeping coef of the old difference; a longer time puts coef
        // nearer 1.
        _level = power + coef * (_level - power);
        double levelDb = 10 * Math.Log10(_level + 1e-12);
        return x * Env.DbToGain(GainDb(levelDb) + _makeup);
    }

    private double GainDb(double inDb)
    {
        double over = inDb - _threshold;
        if (2 * over < -_knee) return 0;
        if (2 * Math.Abs(over) <= _knee)
        {
            // The curve meets both straight parts: with ratio 4 and knee 6, over = -3 gives 0 dB
            // and over = 3 gives -2.25 dB, the same as -0.75 * 3.
            double t = over + _knee / 2;
            return (1 / _ratio - 1) * t * t / (2 * _knee);
        }
        return (1 / _ratio - 1) * over;
    }

    public void ProcessInPlace(double[] buffer)
    {
        for (int i = 0; i < buffer.Length; i++) buffer[i] = Process(buffer[i]);
    }
}

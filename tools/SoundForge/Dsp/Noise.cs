namespace SoundForge.Dsp;

/// <summary>Seeded noise sources: white, pink (-3 dB/oct) and brown (-6 dB/oct).</summary>
public sealed class Noise
{
    private readonly Rng _rng;
    private double _p0, _p1, _p2, _p3, _p4, _p5, _p6;
    private double _brown;

    public Noise(ulong seed) => _rng = new Rng(seed);

    public double White() => _rng.Bipolar();

    /// <summary>Pink noise, Paul Kellet's refined filter, scaled to roughly unit peak.</summary>
    public double Pink()
    {
        double w = _rng.Bipolar();
        _p0 = 0.99886 * _p0 + w * 0.0555179;
        _p1 = 0.99332 * _p1 + w * 0.0750759;
        _p2 = 0.96900 * _p2 + w * 0.1538520;
        _p3 = 0.86650 * _p3 + w * 0.3104856;
        _p4 = 0.55000 * _p4 + w * 0.5329522;
        _p5 = -0.7616 * _p5 - w * 0.0168980;
        double pink = _p0 + _p1 + _p2 + _p3 + _p4 + _p5 + _p6 + w * 0.5362;
        _p6 = w * 0.115926;
        return pink * 0.2;
    }

    /// <summary>Leaky-integrated white noise; the leak keeps it from drifting.</summary>
    public double Brown()
    {
        _brown = 0.995 * _brown + 0.1 * _rng.Bipolar();
        return _brown;
    }
}

namespace SoundForge.Dsp;

/// <summary>
/// Small xorshift64* generator. We use our own instead of System.Random so that
/// every noise burst is bit-identical on every machine and every .NET version.
/// </summary>
public sealed class Rng
{
    private ulong _state;

    public Rng(ulong seed)
    {
        // Scramble the seed so that neighbouring seeds give unrelated streams.
        _state = (seed + 1) * 0x9E3779B97F4A7C15UL;
        _state ^= _state >> 31;
        if (_state == 0) _state = 0x2545F4914F6CDD1DUL;
        for (int i = 0; i < 8; i++) NextBits();
    }

    public ulong NextBits()
    {
        _state ^= _state >> 12;
        _state ^= _state << 25;
        _state ^= _state >> 27;
        return _state * 2685821657736338717UL;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double Next() => (NextBits() >> 11) * (1.0 / (1UL << 53));

    /// <summary>Uniform in [-1, 1).</summary>
    public double Bipolar() => 2.0 * Next() - 1.0;

    public double Range(double low, double high) => low + (high - low) * Next();

    public int Int(int lowInclusive, int highExclusive) =>
        lowInclusive + (int)(Next() * (highExclusive - lowInclusive));

    /// <summary>Standard normal sample (Box-Muller).</summary>
    public double Gaussian()
    {
        double u1 = 1.0 - Next();
        double u2 = Next();
        return Math.Sqrt(-2.0 * Math.Log(u1)) * Math.Cos(2.0 * Math.PI * u2);
    }
}

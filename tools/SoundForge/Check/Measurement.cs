namespace SoundForge.Check;

/// <summary>What the checker measured for one file, and what it found wrong.</summary>
public sealed record Measurement(Clip Clip, bool Exists, double Seconds, long Bytes, double PeakDb, double RmsDb,
    double Dc, double EdgeStart, double EdgeEnd, int Clipped, string Hash, List<string> Problems)
{
    public bool Passed => Problems.Count == 0;
}

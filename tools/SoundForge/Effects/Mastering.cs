namespace SoundForge.Effects;

/// <summary>Loudness targets shared by every generator and by the checker.</summary>
public static class Mastering
{
    public const int EffectRate = 44100;
    public const int MusicRate = 22050;

    /// <summary>Effects and voices peak here, so they sit at one level in the mix.</summary>
    public const double EffectPeakDb = -1.0;

    /// <summary>Music stays a little under the effects.</summary>
    public const double MusicPeakDb = -4.0;
}

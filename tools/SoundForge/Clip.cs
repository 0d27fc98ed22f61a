using SoundForge.Audio;
using SoundForge.Effects;

namespace SoundForge;

/// <summary>One file the game loads: where it goes, what it is, how long it may be, and how to make it.</summary>
public sealed record Clip(string Path, ClipKind Kind, string Description, double MinSeconds, double MaxSeconds, Func<Signal> Make)
{
    public int Rate => Kind == ClipKind.Music ? Mastering.MusicRate : Mastering.EffectRate;
    public double PeakDb => Kind == ClipKind.Music ? Mastering.MusicPeakDb : Mastering.EffectPeakDb;
}

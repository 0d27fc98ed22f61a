using SoundForge.Audio;
using SoundForge.Dsp;
using SoundForge.Synth;
using static SoundForge.Effects.Mastering;

namespace SoundForge.Effects;

/// <summary>Stand-alone drum effects.</summary>
public static class DrumSounds
{
    /// <summary>Low drum hit (spare): a deep tom in a small room.</summary>
    public static Signal LowDrum()
    {
        var s = new Signal(EffectRate, 0.9);
        Drums.LowTom(s, 0.0, 1.0, 1616, pitch: 62, decay: 0.26);
        Reverb.Apply(s.Samples, EffectRate, new RoomSettings(Size: 0.5, Damping: 0.55, Wet: 0.2, PreDelayMs: 8));
        return s.Finish(EffectPeakDb, 0.0008, 0.2);
    }
}

namespace SoundForge.Synth;

/// <summary>One mode of a struck object: frequency ratio, level, relative decay, and beating.</summary>
public readonly record struct Partial(double Ratio, double Amp, double Decay, double BeatHz = 0);

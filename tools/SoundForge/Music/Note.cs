namespace SoundForge.Music;

/// <summary>A note (or rest, when Midi is null) placed in beats from the start of its bar.</summary>
public readonly record struct Note(int? Midi, double Beat, double Beats);

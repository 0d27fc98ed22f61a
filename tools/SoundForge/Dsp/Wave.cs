namespace SoundForge.Dsp;

/// <summary>Oscillator shapes.</summary>
public enum Wave { Sine, Triangle, Saw, Square, Pulse }

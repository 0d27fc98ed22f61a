namespace SoundForge.Voice;

/// <summary>The espeak-ng settings the announcer uses; also printed into the README.</summary>
public sealed record SpeechSettings(string Voice, int WordsPerMinute, int Pitch, int Amplitude);

namespace SoundForge;

/// <summary>Effects and voices share one format and level; music has its own.</summary>
public enum ClipKind { Effect, Voice, Music }

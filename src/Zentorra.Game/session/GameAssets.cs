using Zentorra.Engine;

namespace Zentorra.Game.Session;

/// <summary>Finds the few files that ship beside the game (sounds, fonts) and loads the sound clips once per process.</summary>
public static class GameAssets
{
    static readonly object gate = new();
    static AudioClip?[]? effects;
    static AudioClip?[]? music;
    static string? root;

    /// <summary>The assets folder: beside the program, or up the tree when run from a build folder.</summary>
    public static string? Root
    {
        get
        {
            lock (gate)
            {
                if (root != null) return root;
                var dir = AppContext.BaseDirectory;
                for (int i = 0; i < 8 && dir != null; i++)
                {
                    var candidate = Path.Combine(dir, "assets");
                    if (Directory.Exists(Path.Combine(candidate, "sounds"))) return root = candidate;
                    dir = Path.GetDirectoryName(dir.TrimEnd(Path.DirectorySeparatorChar));
                }
                return null;
            }
        }
    }

    public const int EffectCount = 33;

    /// <summary>Effect clips by number; a missing or unreadable file leaves its slot empty and says so once.</summary>
    public static AudioClip?[] Effects(EngineLog log)
    {
        lock (gate) return effects ??= Load("sfx", EffectCount, log);
    }

    public static AudioClip?[] Music(EngineLog log)
    {
        lock (gate) return music ??= Load("music", 1, log);
    }

    static AudioClip?[] Load(string folder, int count, EngineLog log)
    {
        var clips = new AudioClip?[count];
        var dir = Root is { } r ? Path.Combine(r, "sounds", folder) : null;
        int missing = 0;
        for (int i = 0; i < count; i++)
        {
            var path = dir is null ? null : Path.Combine(dir, $"{i:00}.wav");
            if (path is null || !File.Exists(path)) { missing++; continue; }
            try
            {
                clips[i] = AudioClip.FromWav($"{folder}/{i:00}", File.ReadAllBytes(path));
            }
            catch (Exception ex) when (ex is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                log.Warn($"sound {path}: {ex.Message}");
            }
        }
        if (missing > 0 && folder == "sfx") log.Warn($"sounds: {missing} of {count} {folder} clips not found under {dir ?? "(no assets folder)"}");
        return clips;
    }
}

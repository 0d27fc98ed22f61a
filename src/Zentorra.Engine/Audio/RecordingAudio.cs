namespace Zentorra.Engine;

/// <summary>Keeps a log of what was played and stopped, for tests.</summary>
public sealed class RecordingAudio : IAudioBackend
{
    public readonly record struct Entry(float time, string source, string action, string clip);

    readonly Func<float> clock;
    public RecordingAudio(Func<float> clock) => this.clock = clock;

    public List<Entry> Log { get; } = new();

    public void Play(AudioSource source, AudioClip clip, bool loop) => Log.Add(new(clock(), source.name, "play", clip.name));
    public void Stop(AudioSource source) => Log.Add(new(clock(), source.name, "stop", source.clip?.name ?? ""));
    public void SetVolume(AudioSource source, float volume)
    {
        Volumes[source.name] = volume;
        Log.Add(new(clock(), source.name, volume <= 0 ? "mute" : "unmute", source.clip?.name ?? ""));
    }

    /// <summary>The last volume each source was given, by its name.</summary>
    public Dictionary<string, float> Volumes { get; } = new();
    public void Update() { }
    public void Dispose() { }
}

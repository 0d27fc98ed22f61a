namespace Zentorra.Engine;

/// <summary>No device: playback is tracked by time only.</summary>
public sealed class SilentAudio : IAudioBackend
{
    public void Play(AudioSource source, AudioClip clip, bool loop) { }
    public void Stop(AudioSource source) { }
    public void SetVolume(AudioSource source, float volume) { }
    public void Update() { }
    public void Dispose() { }
}

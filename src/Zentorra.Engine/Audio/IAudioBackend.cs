namespace Zentorra.Engine;

/// <summary>What actually makes the sound; chosen by the host (device audio, silence, or a recorder in tests).</summary>
public interface IAudioBackend
{
    void Play(AudioSource source, AudioClip clip, bool loop);
    void Stop(AudioSource source);
    void SetVolume(AudioSource source, float volume);
    /// <summary>Called once per frame so streaming backends can refill.</summary>
    void Update();
    void Dispose();
}

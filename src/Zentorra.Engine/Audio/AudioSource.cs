namespace Zentorra.Engine;

/// <summary>One audio player: a clip, play, stop, mute. Whether it is playing is tracked here on real time.</summary>
public sealed class AudioSource : Component
{
    public AudioClip? clip;
    public bool loop;
    float volumeLevel = 1f;
    bool muted;
    double startedAt = -1;
    AudioClip? playingClip;

    public float volume
    {
        get => volumeLevel;
        set { volumeLevel = Mathf.Clamp01(value); Push(); }
    }

    public bool mute
    {
        get => muted;
        set { if (muted == value) return; muted = value; Push(); }
    }

    public bool isPlaying
    {
        get
        {
            if (playingClip is null || startedAt < 0f) return false;
            if (loop) return true;
            return world.Time.unscaledTimeAsDouble - startedAt < playingClip.length;
        }
    }

    /// <summary>Seconds into the clip that is playing (0 when silent); a looping clip counts from its latest start.</summary>
    public float time
    {
        get
        {
            if (!isPlaying || playingClip!.length <= 0f) return 0f;
            float t = (float)(world.Time.unscaledTimeAsDouble - startedAt);
            return loop ? t % playingClip.length : t;
        }
    }

    public void Play()
    {
        if (clip is null) return;
        playingClip = clip;
        startedAt = world.Time.unscaledTimeAsDouble;
        world.Audio.Play(this, clip, loop);
        Push();
    }

    public void Stop()
    {
        if (playingClip is null) return;
        world.Audio.Stop(this);
        playingClip = null;
        startedAt = -1;
    }

    void Push()
    {
        // Only a playing source has a world to tell; one configured before it is attached waits for Play.
        if (playingClip != null) world.Audio.SetVolume(this, muted ? 0f : volumeLevel);
    }

    public override void OnDestroy() => Stop();
}

using Raylib_cs;
using Zentorra.Engine;

namespace Zentorra.App.Audio;

/// <summary>
/// Plays sources through the audio device. Each clip becomes one sound, loaded once from its samples; each playing
/// source gets its own alias of that sound, so two sources can play the same clip at once with their own volume.
/// Looping sources are restarted from <see cref="Update"/> when they run out.
/// </summary>
public sealed unsafe class RaylibAudio : IAudioBackend
{
    sealed class Voice
    {
        public Sound alias;
        public AudioClip clip = null!;
        public bool loop;
        public float volume = 1f;
    }

    readonly Dictionary<AudioClip, Sound> sounds = new();
    readonly Dictionary<AudioSource, Voice> voices = new();
    readonly List<Voice> looping = new();
    bool open;

    RaylibAudio() => open = true;

    /// <summary>Opens the default audio device; null with a reason when there is none.</summary>
    public static RaylibAudio? TryOpen(out string error)
    {
        if (!Raylib.IsAudioDeviceReady())
        {
            // A machine without a sound card is told in one log line by the caller, not in the libraries' own words.
            AlsaQuiet.Apply();
            // The audio may open beside the window, on another thread: its lines are dropped on this thread only.
            bool shared = !RaylibTrace.Installed;
            if (shared) Raylib.SetTraceLogLevel(TraceLogLevel.None);
            RaylibTrace.QuietHere = true;
            try { Raylib.InitAudioDevice(); }
            finally { RaylibTrace.QuietHere = false; }
            if (shared) Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        }
        if (!Raylib.IsAudioDeviceReady())
        {
            error = "no audio device could be opened";
            return null;
        }
        error = "";
        return new RaylibAudio();
    }

    public int LoadedClips => sounds.Count;
    public int ActiveVoices => voices.Count;

    /// <summary>What the device says about the source's sound (for checks; the game tracks playing by time).</summary>
    public bool IsPlaying(AudioSource source) => open && voices.TryGetValue(source, out var v) && Raylib.IsSoundPlaying(v.alias);

    public void Play(AudioSource source, AudioClip clip, bool loop)
    {
        if (!open) return;
        if (!SoundFor(clip, out var sound)) return;
        if (voices.TryGetValue(source, out var voice) && voice.clip != clip)
        {
            Release(voice);
            voices.Remove(source);
            voice = null;
        }
        if (voice is null)
        {
            voice = new Voice { alias = Raylib.LoadSoundAlias(sound), clip = clip };
            voices.Add(source, voice);
        }
        else Raylib.StopSound(voice.alias);
        if (voice.loop != loop)
        {
            if (loop) looping.Add(voice);
            else looping.Remove(voice);
            voice.loop = loop;
        }
        Raylib.SetSoundVolume(voice.alias, voice.volume);
        Raylib.PlaySound(voice.alias);
    }

    public void Stop(AudioSource source)
    {
        if (!open || !voices.Remove(source, out var voice)) return;
        Release(voice);
    }

    public void SetVolume(AudioSource source, float volume)
    {
        if (!open || !voices.TryGetValue(source, out var voice)) return;
        voice.volume = Math.Clamp(volume, 0f, 1f);
        Raylib.SetSoundVolume(voice.alias, voice.volume);
    }

    public void Update()
    {
        if (!open) return;
        for (int i = 0; i < looping.Count; i++)
            if (!Raylib.IsSoundPlaying(looping[i].alias)) Raylib.PlaySound(looping[i].alias);
    }

    public void Dispose()
    {
        if (!open) return;
        open = false;
        foreach (var v in voices.Values) Release(v);
        voices.Clear();
        foreach (var s in sounds.Values) Raylib.UnloadSound(s);
        sounds.Clear();
        Raylib.CloseAudioDevice();
    }

    void Release(Voice voice)
    {
        Raylib.StopSound(voice.alias);
        Raylib.UnloadSoundAlias(voice.alias);
        if (voice.loop) looping.Remove(voice);
        voice.loop = false;
    }

    /// <summary>The clip's sound, made on first use from its 16-bit mono samples; false for an empty clip.</summary>
    bool SoundFor(AudioClip clip, out Sound sound)
    {
        if (sounds.TryGetValue(clip, out sound)) return true;
        if (clip.samples.Length == 0) return false;
        fixed (short* data = clip.samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.samples.Length,
                SampleRate = (uint)clip.sampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        if (!Raylib.IsSoundValid(sound)) return false;
        sounds.Add(clip, sound);
        return true;
    }
}

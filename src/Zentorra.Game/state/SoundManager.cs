using System.Collections;
using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>Plays the music and every sound effect on exactly two players.</summary>
public sealed class SoundManager : Component
{
    public static SoundManager? Inst;

    /// <summary>Effect numbers that never cut off a playing effect.</summary>
    public const int TimerWarning = 4, SpareTick = 17;

    public List<AudioClip?> BG = new();
    public List<AudioClip?> SFX = new();
    public AudioSource BGAudio = null!;
    public AudioSource SFXAudio = null!;
    public bool isON;
    public bool isStopBg;
    Routine? repeat;

    public override void Awake()
    {
        Inst = this;
        var store = world.Settings;
        if (!store.HasKey(SettingsKeys.SFX)) store.SetString(SettingsKeys.SFX, "ON");
        isON = store.GetString(SettingsKeys.SFX) == "ON";
        BGAudio.mute = !isON;
        SFXAudio.mute = !isON;
        ApplySwitches();
        ApplyVolumes();
    }

    int volumesSeen = -1;

    /// <summary>The settings screen's sliders: music and effects each at their own share of full volume.</summary>
    public void ApplyVolumes()
    {
        if (world.Service<DesktopSettings>() is not { } settings || settings.Version == volumesSeen) return;
        volumesSeen = settings.Version;
        BGAudio.volume = settings.MusicVolume / 100f;
        SFXAudio.volume = settings.EffectsVolume / 100f;
    }

    public override void Update() => ApplyVolumes();

    /// <summary>The settings screen's switches: "SOFF" mutes effects, "MOFF" mutes music.</summary>
    public void ApplySwitches()
    {
        var store = world.Settings;
        if (store.GetString(SettingsKeys.SOUND) == "SOFF") SFXAudio.mute = true;
        if (store.GetString(SettingsKeys.MUSIC) == "MOFF") BGAudio.mute = true;
    }

    public void PlaySFX(int index)
    {
        if (!isON) return;
        if ((uint)index >= (uint)SFX.Count || SFX[index] is not { } clip) return;
        if ((index == SpareTick || index == TimerWarning) && SFXAudio.isPlaying) return;
        SFXAudio.Stop();
        SFXAudio.clip = clip;
        SFXAudio.Play();
    }

    public void StopSFX() => SFXAudio.Stop();

    public void PlayBG(int index)
    {
        if (!BGAudio.isPlaying && (uint)index < (uint)BG.Count && BG[index] is { } clip)
        {
            BGAudio.clip = clip;
            BGAudio.Play();
        }
        // One repeat chain at a time: every lobby visit calls this again.
        repeat?.Stop();
        repeat = StartCoroutine(RepeatMusic());
    }

    /// <summary>
    /// Waits for what is left of the clip, not its whole length: a lobby visit that finds the music half-way
    /// must not leave it silent for the other half before it starts again.
    /// </summary>
    IEnumerator RepeatMusic()
    {
        float length = BGAudio.clip?.length ?? 0f;
        float left = BGAudio.isPlaying ? length - BGAudio.time : length;
        yield return new WaitForSecondsRealtime(length > 0f ? MathF.Max(0.01f, left) : 1f);
        if (!isStopBg) PlayBG(0);
    }

    public void StopBG()
    {
        isStopBg = true;
        repeat?.Stop();
        BGAudio.Stop();
    }

    public void MuteUnmuteAudio(bool mute)
    {
        BGAudio.mute = mute;
        SFXAudio.mute = mute;
        isON = !mute;
    }
}

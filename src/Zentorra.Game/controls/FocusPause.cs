using Zentorra.Engine;
using Zentorra.Game.InPlay;
using Zentorra.Game.State;

namespace Zentorra.Game.Controls;

/// <summary>
/// The window went to the background: in a level (career, training or match) the pause board opens as its
/// pause button would, so nothing runs against the player unseen; everywhere the music drops to a murmur
/// until the window comes back. A finger held at that moment is taken away without a shot.
/// </summary>
public sealed class FocusPause(World w)
{
    /// <summary>Share of its volume the music keeps while the window is in the background.</summary>
    public const float DuckedVolume = 0.25f;

    bool focused = true;
    AudioSource? ducked;
    float volumeBefore = 1f;

    public void Check(AimFinger aim)
    {
        bool now = w.Controls.HasFocus;
        if (now == focused) return;
        focused = now;
        if (!now) Lose(aim);
        else Regain();
    }

    void Lose(AimFinger aim)
    {
        aim.Cancel();
        if (w.Input.IsDown) w.Input.Cancel();
        if (SoundManager.Inst?.BGAudio is { } music)
        {
            ducked = music;
            volumeBefore = music.volume;
            music.volume = volumeBefore * DuckedVolume;
        }
        if (PauseAvailable(out var pop)) pop.PaseOpen();
    }

    void Regain()
    {
        if (ducked is { } music && music.gameObject.IsAlive) music.volume = volumeBefore;
        ducked = null;
    }

    /// <summary>In a level whose pause button is showing and whose pause board is closed.</summary>
    bool PauseAvailable(out PlayTimPop pop)
    {
        pop = PlayTimPop.Inst!;
        if (pop is null || !pop.gameObject.IsAlive || w.Scenes.ActiveName != SceneNames.StartLevelOffline) return false;
        if (pop.PuseBordPop is { } board && Shown(board)) return false;
        return pop.Btn_pause is { } button && Shown(button);
    }

    static bool Shown(GameObject go)
    {
        for (var t = go.transform; t != null; t = t.Parent)
            if (!t.gameObject.activeSelfFlag || t.localScale.X < 0.5f) return false;
        return true;
    }
}

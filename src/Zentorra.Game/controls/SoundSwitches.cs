using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>
/// The M key: all sound off, or back on, through the settings screen's own switches ("SOUND" and "MUSIC"),
/// so the switches and the key always agree.
/// </summary>
public static class SoundSwitches
{
    public static bool AllOff(World w)
        => w.Settings.GetString(SettingsKeys.SOUND) == "SOFF" && w.Settings.GetString(SettingsKeys.MUSIC) == "MOFF";

    /// <summary>Turns both switches off when any is on, otherwise both on; returns whether sound is now on.</summary>
    public static bool Toggle(World w)
    {
        bool on = AllOff(w);
        if (Level.Inst is { } lobby && lobby.gameObject.IsAlive)
        {
            // The lobby's switch handlers also redraw the switches on the settings panel.
            if (on) { lobby.BtnClick_Sound_ON(); lobby.BtnClick_Music_ON(); }
            else { lobby.BtnClick_Sound_OFF(); lobby.BtnClick_Music_OFF(); }
            return on;
        }
        w.Settings.SetString(SettingsKeys.SOUND, on ? "SON" : "SOFF");
        w.Settings.SetString(SettingsKeys.MUSIC, on ? "MON" : "MOFF");
        if (SoundManager.Inst is { } sound)
        {
            sound.SFXAudio.mute = !on;
            sound.BGAudio.mute = !on;
        }
        return on;
    }
}

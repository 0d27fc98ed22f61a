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

    public static bool SoundOn(World w) => w.Settings.GetString(SettingsKeys.SOUND) != "SOFF";
    public static bool MusicOn(World w) => w.Settings.GetString(SettingsKeys.MUSIC) != "MOFF";

    /// <summary>One switch, as the lobby's strip would set it (and redraw it when the lobby is there).</summary>
    public static void Set(World w, bool music, bool on)
    {
        if (Level.Inst is { } lobby && lobby.gameObject.IsAlive)
        {
            if (music) { if (on) lobby.BtnClick_Music_ON(); else lobby.BtnClick_Music_OFF(); }
            else if (on) lobby.BtnClick_Sound_ON();
            else lobby.BtnClick_Sound_OFF();
            return;
        }
        if (music) w.Settings.SetString(SettingsKeys.MUSIC, on ? "MON" : "MOFF");
        else w.Settings.SetString(SettingsKeys.SOUND, on ? "SON" : "SOFF");
        if (SoundManager.Inst is { } sound)
        {
            if (music) sound.BGAudio.mute = !on;
            else sound.SFXAudio.mute = !on;
        }
    }
}

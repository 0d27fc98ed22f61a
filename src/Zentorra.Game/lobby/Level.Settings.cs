using System.Collections;
using Zentorra.Engine;

namespace Zentorra.Game;

public sealed partial class Level
{
    /// <summary>Opens or closes the settings panel; a dummy icon stands in while it moves.</summary>
    public void OpenSetting()
    {
        GS.Inst!.IsCanTouch = true;
        Click();
        Dami_Setting_Logo?.SetActive(true);
        // With flag false this sets "Setting" and flag turns true; the next call sets "Setting2"
        // and turns it false again.
        Setting_Anim?.SetBool(flag ? "Setting2" : "Setting", true);
        flag = !flag;
        StartCoroutine(Setting_Anim_Stop());
    }

    IEnumerator Setting_Anim_Stop()
    {
        yield return new WaitForSeconds(1f);
        Dami_Setting_Logo?.SetActive(false);
        // The flag was flipped before the wait, so false means the panel has just closed: both
        // animator switches are cleared, ready for the next opening.
        if (!flag && Setting_Anim != null)
        {
            Setting_Anim.SetBool("Setting", false);
            Setting_Anim.SetBool("Setting2", false);
        }
    }

    /// <summary>The strip's settings button: the strip folds away behind the full settings screen.</summary>
    public void OpenSettingsScreen()
    {
        if (flag) OpenSetting();
        SettingsScreen.Inst?.Open();
    }

    /// <summary>The feedback button of the settings panel; the panel folds away behind the form.</summary>
    public void OpenFeedback()
    {
        Click();
        // OpenSetting toggles, so calling it with the panel closed would open it.
        if (flag) OpenSetting();
        FeedbackScreen.Inst?.OpenFeedbackBox();
    }

    public void BtnClick_Sound_OFF()
    {
        world.Settings.SetString(SettingsKeys.SOUND, "SOFF");
        // Comes before the mute, so this click can still be heard.
        Click();
        ApplySound(false);
    }

    public void BtnClick_Sound_ON()
    {
        world.Settings.SetString(SettingsKeys.SOUND, "SON");
        // Still muted here, so this click is silent.
        Click();
        ApplySound(true);
    }

    public void BtnClick_Music_OFF()
    {
        world.Settings.SetString(SettingsKeys.MUSIC, "MOFF");
        Click();
        ApplyMusic(false);
    }

    public void BtnClick_Music_ON()
    {
        world.Settings.SetString(SettingsKeys.MUSIC, "MON");
        Click();
        ApplyMusic(true);
    }

    void ApplySound(bool on)
    {
        Esound?.SetActive(on);
        Dsound?.SetActive(!on);
        if (SoundManager.Inst is { } sound) sound.SFXAudio.mute = !on;
    }

    void ApplyMusic(bool on)
    {
        Emusic?.SetActive(on);
        Dmusic?.SetActive(!on);
        if (SoundManager.Inst is { } sound) sound.BGAudio.mute = !on;
    }
}

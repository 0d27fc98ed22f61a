namespace Zentorra.Game;

public sealed partial class PlayTimPop
{
    /// <summary>The pause button: the board opens, the game keeps running.</summary>
    public void PaseOpen()
    {
        SoundManager.Inst?.PlaySFX(0);
        bool match = GS.Inst!.GameMode;
        btn_Dash_On.Show(match);
        btn_Dash_off.Show(!match);
        if (SoundManager.Inst is { } sound) sound.BGAudio.mute = true;
        ArcheryEventManager.OpenScreen("PuseBordPop");
    }

    public void PauseNo()
    {
        SoundManager.Inst?.PlaySFX(0);
        GS.Inst!.All_Pop_Motion_Close(PuseBordPop);
    }

    /// <summary>
    /// The back key in play: it opens the pause board where the pause button could, and closes the board when
    /// it is open; over a result or end screen it does nothing.
    /// </summary>
    public void BackPause()
    {
        if (PuseBordPop != null && PuseBordPop.transform.localScale.X > 0.5f) PauseNo();
        else if (Btn_pause != null && Btn_pause.activeInHierarchy && Btn_pause.transform.localScale.X > 0.5f) PaseOpen();
    }

    public void SetPop() => GS.Inst!.All_Pop_Motion(Set);
    public void SetPopClos() => GS.Inst!.All_Pop_Motion_Close(Set);
}

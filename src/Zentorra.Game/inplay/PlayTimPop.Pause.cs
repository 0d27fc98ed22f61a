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
        // The board's switch hid the match's play screen; continuing brings it back.
        if (GS.Inst.GameMode && GameController.MatchRunning) ArcheryEventManager.OpenScreen("Playing");
    }

    public void SetPop() => GS.Inst!.All_Pop_Motion(Set);
    public void SetPopClos() => GS.Inst!.All_Pop_Motion_Close(Set);
}

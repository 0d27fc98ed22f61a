using Zentorra.Engine;
using Zentorra.Game.Match;
using Zentorra.Game.Shooting;
using Zentorra.Game.State;
using Zentorra.Game.Versus;

namespace Zentorra.Game.InPlay;

public sealed partial class PlayTimPop
{
    public const string CareerPauseNote = "The range keeps going while you read.";
    /// <summary>Leaving a match costs the stake; against the robot or a friend here the shot timer is held while the board is up.</summary>
    public const string MatchPauseNote = "Leave the match? It counts as a loss and the stake is gone.";
    /// <summary>Over the network the other side plays on: the board holds nothing, so the player is told.</summary>
    public const string NetworkPauseLine = "The match goes on while this is open.";
    public Text? PauseNote;

    /// <summary>The pause button: the board opens, the game keeps running.</summary>
    public void PaseOpen()
    {
        SoundManager.Inst?.PlaySFX(0);
        bool match = GS.Inst!.GameMode;
        btn_Dash_On.Show(match);
        btn_Dash_off.Show(!match);
        bool network = match && GameController.Inst?.Shot.Opponent.Kind == OpponentKind.Network;
        if (PauseNote != null) PauseNote.text = network ? MatchPauseNote + "\n" + NetworkPauseLine : match ? MatchPauseNote : CareerPauseNote;
        if (SoundManager.Inst is { } sound) sound.BGAudio.mute = true;
        ArcheryEventManager.OpenScreen("PuseBordPop");
    }

    public void PauseNo()
    {
        SoundManager.Inst?.PlaySFX(0);
        GS.Inst!.All_Pop_Motion_Close(PuseBordPop);
        // The board's switch hid the match's play screen; continuing brings it back.
        if (GS.Inst.GameMode && MatchTurns.MatchRunning) ArcheryEventManager.OpenScreen("Playing");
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

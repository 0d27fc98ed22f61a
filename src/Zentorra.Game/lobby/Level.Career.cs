using System.Collections;
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Career;
using Zentorra.Game.Net;
using Zentorra.Game.State;

namespace Zentorra.Game.Lobby;

public sealed partial class Level
{
    /// <summary>Opens the career level map, scrolled to the current level.</summary>
    public void OpenLevel()
    {
        GS.Inst!.IsCanTouch = true;
        Click();
        ShowLevelMap();
    }

    /// <summary>The map opening without the click: also used when the gameplay scene asked for the map.</summary>
    void ShowLevelMap()
    {
        var gs = GS.Inst!;
        SetMapScrolling(false);
        LevelScreen.Inst?.AddNewPreFab();
        gs.Quick_play = true;
        LevelScreen.Inst?.setContentPosition();
        LevelScreen_D.Show(true);
        Open(Leve_scr);
        gs.Level_scr_open = false;
        Invoke(nameof(Start_Level_Scroll), 1f);
    }

    /// <summary>A tapped level's stage screen that has not opened yet.</summary>
    public Routine? pendingStage;
    public int pendingLevel;

    public void CloseLevel()
    {
        Click();
        pendingStage?.Stop();
        pendingStage = null;
        GS.Inst!.Quick_play = false;
        LevelScreen_D.Show(false);
        // Rest closed, so the next opening pops in again.
        Leve_scr.Show(false);
    }

    public void Start_Level_Scroll() => SetMapScrolling(true);

    void SetMapScrolling(bool on)
    {
        if (LevelScroll != null) LevelScroll.enabled = on;
    }

    /// <summary>Fills the stage screen for a career level: number, the totals for each star, and the marker at the stars won.</summary>
    public void Stage_set(int lev)
    {
        if (!StarThresholds.Has(lev)) return;
        stage_score_complete(lev);
        if (Stage_no != null) Stage_no.text = lev.ToString();
        var (one, two, three) = StageTexts.For(lev);
        if (score1 != null) score1.text = one;
        if (score2 != null) score2.text = two;
        if (score3 != null) score3.text = three;
    }

    public void stage_score_complete(int no) => StageTexts.PlaceMarker(score_done_logo, GS.Inst!.AllLevelInfo, no);

    public void close_stage_screen()
    {
        Click();
        stage_partical?.SetActive(false);
        Close(Stage_screen);
    }

    /// <summary>Starts the chosen level behind the waiting cover.</summary>
    public void Game_Play_Start()
    {
        Click();
        var gs = GS.Inst!;
        // This button starts only career levels and the training: whatever was asked for earlier in this
        // visit (a match, a closed map), the level that loads is set up as a career level.
        gs.Quick_play = true;
        openmultiplay = false;
        ShowWaitTip(WaitTips.ForLevel(gs.Leveld));
        WaitScreen_D.Show(true);
        StartCoroutine(Play_off_now());
    }

    IEnumerator Play_off_now()
    {
        yield return new WaitForSeconds(2f);
        world.Scenes.Load(SceneNames.StartLevelOffline);
    }

    /// <summary>
    /// The training invitation, once a run: a player who said "later" is not asked at every return to the lobby, and
    /// one who asked for a match from the command line, or hosts or joins one, is taken to it.
    /// </summary>
    public void Train_user()
    {
        var gs = GS.Inst!;
        if (gs.TrainingInvited || matchRequested || NetMatch.Inst != null) return;
        gs.TrainingInvited = true;
        training_scr.Show(true);
    }

    /// <summary>The invitation's way out: the lobby is there to look round first.</summary>
    public void Train_later()
    {
        Click();
        training_scr.Show(false);
    }

    public void Train_start()
    {
        var gs = GS.Inst!;
        gs.Quick_play = true;
        gs.Leveld = 0;
        Game_Play_Start();
    }
}

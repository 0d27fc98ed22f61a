/*
 * Holds the pop-up's ways out of a career or training level: to the lobby, to the same level
 * again, or on to the next one. The exits set flags on the shared GS state before they load a
 * scene. Going on raises GS.Leveld first and, where a stage screen exists, shows a card for the
 * new level; PlayNextBtn then loads it. The train field links Training_done to PauseYes_Offline.
 */
using Zentorra.Engine;
using Zentorra.Game.Career;
using Zentorra.Game.Lobby;
using Zentorra.Game.Platform;
using Zentorra.Game.Shooting;
using Zentorra.Game.State;

namespace Zentorra.Game.InPlay;

public sealed partial class PlayTimPop
{
    /// <summary>Leaves a career or training level for the lobby.</summary>
    public void PauseYes_Offline()
    {
        SoundManager.Inst?.PlaySFX(0);
        world.Settings.SetString(SettingsKeys.PB, "YP");
        var gs = GS.Inst!;
        gs.Ar_Anim = false;
        gs.StopShoot = false;
        gs.check_Off = false;
        gs.GameMode = true;
        gs.Quick_play = false;
        gs.Loding_scr = false;
        // Time scale belongs to the world, not to the level, so a changed value must be put back
        // before the lobby loads.
        world.Time.timeScale = 1f;
        world.Scenes.Load(SceneNames.Dashboard);
        // Training_done sets train first, so that exit only clears the flag and asks for no
        // advert. Other exits ask for one when the network is reachable; a missing network service
        // counts as unreachable.
        if (train) train = false;
        else if (world.Service<IAdverts>() is { } ads && (world.Service<INetwork>()?.IsReachable ?? false)) ads.RequestInterstitial("leave level");
    }

    /// <summary>
    /// The short exit: it clears a single flag and loads the lobby, with no saved mark and no
    /// advert request.
    /// </summary>
    public void PauseYes()
    {
        SoundManager.Inst?.PlaySFX(0);
        GS.Inst!.Ar_Anim = false;
        world.Scenes.Load(SceneNames.Dashboard);
    }

    public void ReTryLevel()
    {
        SoundManager.Inst?.PlaySFX(0);
        GameController.Inst?.Retrive(GameController.Inst.Curr_level);
        constant.levelstart = true;
        world.Scenes.Load(SceneNames.StartLevelOffline);
    }

    public void OpenLevelScreen()
    {
        SoundManager.Inst?.PlaySFX(0);
        var gs = GS.Inst!;
        gs.NL = true;
        gs.Ar_Anim = false;
        world.Scenes.Load(SceneNames.Dashboard);
    }

    public void next_Level()
    {
        SoundManager.Inst?.PlaySFX(0);
        var gs = GS.Inst!;
        var gc = GameController.Inst;
        // The last level has no successor, so Leveld stays as it is and the final screen takes the
        // place of the card.
        if (gs.Leveld == LevelCatalogue.LastLevel)
        {
            gc?.StartCoroutine(gc.Final_screen_pop());
            return;
        }
        gs.Leveld++;
        // A missing controller also lands here, so the code below can use gc without a check. With
        // no card to show, the next level loads directly.
        if (gc?.level_stage_screen is null)
        {
            PlayNextBtn();
            return;
        }
        // The card stands alone: the result panel and its confetti go away under it and come back when it closes.
        gc.Career.Results.ShowResultPanel(false);
        gc.level_stage_screen_BG.Show(true);
        world.Tweens.ScaleXY(gc.level_stage_screen.transform, 1f, 1f, 1f, Ease.ExpoOut);
        // Leveld is already raised: after level 4 the card shows the number and star totals of
        // level 5.
        Stage_set(gs.Leveld);
        if (stage_partical != null)
        {
            stage_partical.SetActive(true);
            stage_partical.GetComponent<ParticleSystem>()?.Play();
        }
    }

    /// <summary>Fills the stage screen with a level's number, its star totals and the marker at the stars already won.</summary>
    public void Stage_set(int lev)
    {
        // A level without star thresholds leaves the card's texts and marker untouched.
        if (!StarThresholds.Has(lev)) return;
        var (one, two, three) = StageTexts.For(lev);
        if (Stage_no != null) Stage_no.text = lev.ToString();
        if (score1 != null) score1.text = one;
        if (score2 != null) score2.text = two;
        if (score3 != null) score3.text = three;
        StageTexts.PlaceMarker(score_done_logo, GS.Inst!.AllLevelInfo, lev);
    }

    public void stageScreenClose()
    {
        SoundManager.Inst?.PlaySFX(0);
        var gc = GameController.Inst;
        if (gc?.level_stage_screen is null) return;
        gc.level_stage_screen_BG.Show(false);
        stage_partical?.SetActive(false);
        world.Tweens.ScaleXY(gc.level_stage_screen.transform, 0f, 0f, 1f, Ease.ExpoOut);
        // Undoes the hiding done in next_Level, so the player is back at the result panel.
        gc.Career.Results.ShowResultPanel(true);
    }

    public void PlayNextBtn()
    {
        SoundManager.Inst?.PlaySFX(0);
        world.Scenes.Load(SceneNames.StartLevelOffline);
    }

    public void Training_done()
    {
        // Must be set before the call, which reads it to skip the advert and then clears it.
        train = true;
        PauseYes_Offline();
    }
}

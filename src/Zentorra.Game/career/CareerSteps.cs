/*
 * Prepares a career level on the game controller and judges it as arrows are spent. Retrive comes
 * first and puts up the targets, wind and shot gate from the level's catalogue row. After that
 * OnClick runs the row's distance steps through DistanceMoves and compares the controller's total
 * with the pass total. LevelPontSet has to run before OnClick, because the fifth-arrow decision
 * reads the star count it leaves in the shared CareerLevelState. A win is saved through GS, and
 * either outcome is reported once.
 */
using System.Collections;
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.InPlay;
using Zentorra.Game.Session;
using Zentorra.Game.Shooting;
using Zentorra.Game.State;

namespace Zentorra.Game.Career;

/// <summary>A career level on the gameplay controller: its set-up, its step after every release and scored arrow, its stars, and the win or loss.</summary>
public sealed class CareerSteps
{
    readonly GameController gc;
    readonly CareerLevelState s;
    readonly CareerLevel m;

    public CareerSteps(CareerLevel career)
    {
        m = career;
        gc = career.Controller;
        s = career.State;
    }

    /// <summary>Sets a level up: texts, banner, target set, stadium, placement, shot gate and wind.</summary>
    public void Retrive(int level)
    {
        var gs = GS.Inst!;
        if (gc.LevelTxt != null) gc.LevelTxt.text = level.ToString();
        if (gc.Level_pop_Txt != null) gc.Level_pop_Txt.text = "Level : " + level;
        if (gc.world.Settings.HasKey(SettingsKeys.TRAIN_SHOW)) gc.StartCoroutine(LevelBanner());
        // In this mode only the texts and the banner are set; targets, placement, shot gate and
        // wind stay as they are.
        if (gs.GameMode) return;
        var row = LevelCatalogue.For(level);
        // Rows from level 1 up carry their own set, stadium and placement. A row below 1 is the
        // training, which hides the match controls and uses fixed values instead.
        if (row != null && level >= 1)
        {
            gc.All_Target_Set(row.Set);
            gc.Stadiuam(row.Stadium);
            gc.AttachSetChild(row.Marker);
            s.Tot_point = row.PointTarget;
            if (gc.GetTotalPoints != null) gc.GetTotalPoints.text = "0" + " / " + row.PointTarget;
            ApplyPlacement(row.Placement, row.PlacementArg);
        }
        else if (row != null)
        {
            gc.ExitBtn?.SetActive(false);
            gc.PlayerModeOff?.SetActive(false);
            gc.PlayerModeOn?.SetActive(false);
            if (gc.TimerObj != null) gc.world.Tweens.ScaleXY(gc.TimerObj.transform, 0f, 0f, 0f, Ease.ExpoOut);
            if (PlayTimPop.Inst is { } pop)
            {
                gs.All_Pop_Motion_Close(pop.wind_main_logo);
                gs.All_Pop_Motion_Close(pop.wind_text);
                // The pause button stays: it is the training's way out before its end screen.
                gs.All_Pop_Motion(pop.training_msg);
                gs.All_Pop_Motion(pop.HoldPlay);
            }
            gc.All_Target_Set(1);
            gc.Stadiuam(1);
            gc.AttachSetChild(1);
            gc.Tar1(30);
        }
        // True lets the player shoot, whatever the name suggests: outside a match the Autoplayer
        // holds its arrow until this is set.
        gs.StopShoot = true;
        gs.check_Off = true;
        if (row != null && row.HasWind)
        {
            gc.Wind_wheel?.SetActive(true);
            gc.Wind_text?.SetActive(true);
            gc.wind = gc.DrawWindDirection();
            gc.SetupWind(gc.wind);
        }
        else
        {
            gc.Wind_wheel?.SetActive(false);
            gc.Wind_text?.SetActive(false);
        }
    }

    IEnumerator LevelBanner()
    {
        yield return new WaitForSeconds(0.1f);
        gc.Level_start_pop?.SetBool("Lvl", true);
        yield return new WaitForSeconds(2f);
        gc.Level_start_pop?.SetBool("Lvl", false);
    }

    /// <summary>
    /// Calls the placement routine with the row's number; a number outside 1 to 9 places nothing.
    /// </summary>
    void ApplyPlacement(int routine, int arg)
    {
        switch (routine)
        {
            case 1: gc.Tar1(arg); break;
            case 2: gc.Tar2(arg); break;
            case 3: gc.Tar3(arg); break;
            case 4: gc.Tar4(arg); break;
            case 5: gc.Tar5(arg); break;
            case 6: gc.Tar6(arg); break;
            case 7: gc.Tar7(arg); break;
            case 8: gc.Tar8(arg); break;
            case 9: gc.Tar9(arg); break;
        }
    }

    // ---- the level step ----

    /// <summary>Runs the level step of <paramref name="level"/>: its distance steps and the win or loss check.</summary>
    public void OnClick(int level)
    {
        if (level == 0) { level0(); return; }
        if (LevelCatalogue.For(level) is { } row) LevelStep(row);
    }

    /// <summary>
    /// Training has no pass total: it ends once the arrow count reaches three.
    /// </summary>
    public void level0()
    {
        if (GS.Inst!.userinfo.arrow > 2) PlayTimPop.Inst?.StartCoroutine(PlayTimPop.Inst.Training_win_scr());
    }

    /// <summary>
    /// Starts the steps that are due, then decides the level. With a PassTotal of 30, a total of 32
    /// wins after any arrow, while 25 goes on until the fifth, where one star is enough to win and
    /// none loses.
    /// </summary>
    void LevelStep(LevelRow row)
    {
        var gs = GS.Inst!;
        int arrows = gs.userinfo.arrow;
        if (row.EveryRun is { } every) StartStep(every);
        if (row.FirstRun is { } first && s.flag1)
        {
            StartStep(first);
            s.flag1 = false;
            // The run that starts the first step ends here, so it makes no win or loss check.
            return;
        }
        if (row.AfterThree is { } later && s.flag2 && arrows > 2)
        {
            StartStep(later);
            s.flag2 = false;
        }
        // flag1 is cleared by a first-run step, so this repeats only on rows without one.
        if (row.EveryRunAfterThree is { } repeated && s.flag1 && arrows > 2) StartStep(repeated);

        if (gc.total >= row.PassTotal) LevelWon(row.Level);
        else if (arrows == 5)
        {
            if (s.ArrowStarCount > 0) LevelWon(row.Level);
            else LevelLost(row.Level);
        }
    }

    void StartStep(DistanceStep step)
    {
        switch (step.Routine)
        {
            case 1: m.Moves.Tar1_Move(step.Posi); break;
            case 2: m.Moves.Tar2_Move(step.Posi); break;
            case 3: m.Moves.Tar3_Move(step.Posi); break;
            case 4: m.Moves.Tar4_Move(step.Posi); break;
            case 5: m.Moves.Tar5_Move(step.Posi); break;
            case 6: m.Moves.Tar6_Move(step.Posi); break;
            case 7: m.Moves.Tar7_Move(step.Posi); break;
        }
        // The move started above waits three seconds before it changes gc.start, so the target is
        // put at the placement in force until then.
        if (step.PlaceNow != 0 && gc.MainTarget(step.PlaceNow) is { } t) t.localPosition = gc.start;
    }

    void LevelWon(int level)
    {
        gc.StartCoroutine(m.Results.LevelComplet());
        // Stores the stars, opens the next level and saves at once.
        GS.Inst!.UpdateLevel(s.ArrowStarCount, level);
        gc.Target_null();
        Decided(level, true);
    }

    void LevelLost(int level)
    {
        gc.StartCoroutine(m.Results.Level_Lost());
        gc.Target_null();
        Decided(level, false);
    }

    void Decided(int level, bool won)
    {
        // Later runs can reach a decision again; the flag keeps the log line and the event to the
        // first.
        if (s.levelDecided) return;
        s.levelDecided = true;
        var result = new LevelResult(level, won, won ? s.ArrowStarCount : 0, gc.total);
        gc.world.Log.Info($"level {level} {(won ? "won" : "lost")}: {gc.total} points, {result.Stars} stars");
        gc.world.Service<GameEvents>()?.Level(result);
    }

    /// <summary>Stars for the current total; the level step reads them at once, the play screen lights them with the total.</summary>
    public void LevelPontSet()
    {
        // Stars are worked out afresh from the whole total, not added up per arrow. A level
        // without thresholds keeps its present count.
        int level = GS.Inst!.Leveld;
        if (!StarThresholds.Has(level)) return;
        s.ArrowStarCount = StarThresholds.Stars(level, gc.total);
    }

    /// <summary>Lights the in-play stars earned so far; it never puts one out.</summary>
    public void ShowStars(int stars)
    {
        if (stars >= 3) Star_3();
        else if (stars == 2) Star_2();
        else if (stars == 1) Star_1();
    }

    public void Star_1() => gc.Star1?.SetActive(true);
    /// <summary>
    /// Each star lights the ones below it, so a jump from none to three leaves no gap.
    /// </summary>
    public void Star_2() { Star_1(); gc.Star2?.SetActive(true); }
    public void Star_3() { Star_2(); gc.Star3?.SetActive(true); }
}

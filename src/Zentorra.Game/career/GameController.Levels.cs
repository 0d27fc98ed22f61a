/*
 * Runs a career level from setup to verdict. Retrive takes the level's LevelCatalogue row and
 * applies its target set, stadium, placement and wind. After a release StopTimer calls
 * LevelPontSet and then OnClick, in that order, because LevelStep judges by the stars LevelPontSet
 * has just stored. LevelStep starts the row's distance steps, which MoveStep carries out three
 * seconds later, and ends in LevelWon or LevelLost once the score or the arrow count decides.
 */
using System.Collections;
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Career;
using Zentorra.Game.InPlay;
using Zentorra.Game.Session;
using Zentorra.Game.State;

namespace Zentorra.Game.Shooting; // one class across folders: its parts share its home namespace

public sealed partial class GameController
{
    /// <summary>
    /// Sets and stadiums are numbered from 1, so number n sits at index n - 1; the order of both
    /// lists must match the numbers in LevelCatalogue.
    /// </summary>
    public List<GameObject> All_Target = new();
    public List<GameObject> Stadium = new();
    /// <summary>
    /// The TargetN holders only serve as parents for SetChild; the mainTargetN transforms below are
    /// what placements and steps move.
    /// </summary>
    public Transform? Target1, Target2, Target3, Target4, Target5, Target6, Target7, Target8, Target9, Target10, Target11, Target12, Target13;
    public Transform? mainTarget, mainTarget2, mainTarget3, mainTarget4, mainTarget5, mainTarget6, mainTarget7, mainTarget8, mainTarget9, mainTarget10, mainTarget11, mainTarget12, mainTarget13;
    public Text? LevelTxt, Level_pop_Txt;
    public Animator? Level_start_pop;
    public GameObject? ExitBtn;
    public int ArrowStarCount;
    /// <summary>
    /// The last position a placement or step looked up. Place and MoveStep fall back on it when
    /// their lookup finds nothing, and StartStep uses it for an immediate placement.
    /// </summary>
    public Vector3 start;
    /// <summary>
    /// One-time gates of LevelStep: flag1 lets FirstRun start and also has to be set for
    /// EveryRunAfterThree, flag2 lets AfterThree start.
    /// </summary>
    public bool flag1 = true, flag2 = true;
    public int Curr_level;
    /// <summary>Set once the level step has decided the level, so the decision is reported once.</summary>
    public bool levelDecided;

    public Transform? TargetHolder(int n) => n switch
    {
        1 => Target1, 2 => Target2, 3 => Target3, 4 => Target4, 5 => Target5, 6 => Target6, 7 => Target7,
        8 => Target8, 9 => Target9, 10 => Target10, 11 => Target11, 12 => Target12, 13 => Target13, _ => null,
    };

    /// <summary>
    /// Number 1 is the field without a digit. Outside 1 to 13 the result is null, which callers
    /// take as no target to move.
    /// </summary>
    public Transform? MainTarget(int n) => n switch
    {
        1 => mainTarget, 2 => mainTarget2, 3 => mainTarget3, 4 => mainTarget4, 5 => mainTarget5, 6 => mainTarget6,
        7 => mainTarget7, 8 => mainTarget8, 9 => mainTarget9, 10 => mainTarget10, 11 => mainTarget11,
        12 => mainTarget12, 13 => mainTarget13, _ => null,
    };

    /// <summary>Sets a level up: texts, banner, target set, stadium, placement, shot gate and wind.</summary>
    public void Retrive(int level)
    {
        var gs = GS.Inst!;
        if (LevelTxt != null) LevelTxt.text = level.ToString();
        if (Level_pop_Txt != null) Level_pop_Txt.text = "Level : " + level;
        // Only the presence of the key counts, not its value. The banner runs in a match too,
        // since the GameMode return comes after it.
        if (world.Settings.HasKey(SettingsKeys.TRAIN_SHOW)) StartCoroutine(LevelBanner());
        if (gs.GameMode) return;
        var row = LevelCatalogue.For(level);
        if (row != null && level >= 1)
        {
            All_Target_Set(row.Set);
            Stadiuam(row.Stadium);
            AttachSetChild(row.Marker);
            Tot_point = row.PointTarget;
            if (GetTotalPoints != null) GetTotalPoints.text = "0" + " / " + row.PointTarget;
            ApplyPlacement(row.Placement, row.PlacementArg);
        }
        else if (row != null)
        {
            // Only level 0 gets here, as For returns null below 0. Training uses fixed numbers
            // instead of its row and swaps the wind display for the training messages.
            ExitBtn?.SetActive(false);
            PlayerModeOff?.SetActive(false);
            PlayerModeOn?.SetActive(false);
            if (TimerObj != null) world.Tweens.ScaleXY(TimerObj.transform, 0f, 0f, 0f, Ease.ExpoOut);
            if (PlayTimPop.Inst is { } pop)
            {
                gs.All_Pop_Motion_Close(pop.wind_main_logo);
                gs.All_Pop_Motion_Close(pop.wind_text);
                // The pause button stays: it is the training's way out before its end screen.
                gs.All_Pop_Motion(pop.training_msg);
                gs.All_Pop_Motion(pop.HoldPlay);
            }
            All_Target_Set(1);
            Stadiuam(1);
            AttachSetChild(1);
            Tar1(30);
        }
        // These steps also run when the level has no row; the wind display is then hidden and the
        // old targets and stadium stay.
        gs.StopShoot = true;
        gs.check_Off = true;
        if (row != null && row.HasWind)
        {
            Wind_wheel?.SetActive(true);
            Wind_text?.SetActive(true);
            wind = DrawWindDirection();
            SetupWind(wind);
        }
        else
        {
            Wind_wheel?.SetActive(false);
            Wind_text?.SetActive(false);
        }
    }

    IEnumerator LevelBanner()
    {
        yield return new WaitForSeconds(0.1f);
        Level_start_pop?.SetBool("Lvl", true);
        yield return new WaitForSeconds(2f);
        Level_start_pop?.SetBool("Lvl", false);
    }

    public void AttachSetChild(int marker)
    {
        var holder = TargetHolder(marker);
        if (holder != null) SetChild.SetParent(holder, true);
    }

    /// <summary>
    /// A routine outside 1 to 9 matches no case, so the distance text, start and the targets keep
    /// what they had.
    /// </summary>
    void ApplyPlacement(int routine, int arg)
    {
        switch (routine)
        {
            case 1: Tar1(arg); break;
            case 2: Tar2(arg); break;
            case 3: Tar3(arg); break;
            case 4: Tar4(arg); break;
            case 5: Tar5(arg); break;
            case 6: Tar6(arg); break;
            case 7: Tar7(arg); break;
            case 8: Tar8(arg); break;
            case 9: Tar9(arg); break;
        }
    }

    /// <summary>
    /// Switches on set t and the others off. With t out of range no set stays on and
    /// TargetManager.Inst keeps its value, so the rings go to the previous target.
    /// </summary>
    public void All_Target_Set(int t)
    {
        for (int i = 1; i <= All_Target.Count; i++)
            All_Target[i - 1].SetActive(i == t);
        // The active set's own marker is the target centre, whichever set woke last.
        if (t >= 1 && t <= All_Target.Count && All_Target[t - 1].GetComponentInChildren<TargetManager>() is { } active)
            TargetManager.Inst = active;
        targetRing = TargetManager.Inst;
        // The ring highlights and the blinking centre sit on whichever target is in play.
        if (targetRing != null)
        {
            foreach (var ring in ringList) ring.transform.SetParent(targetRing.transform, false);
            Target10_blink?.transform.SetParent(targetRing.transform, false);
        }
    }

    public void Stadiuam(int s)
    {
        for (int i = 1; i <= Stadium.Count; i++)
            Stadium[i - 1].SetActive(i == s);
    }

    /// <summary>
    /// Undoes AttachSetChild once a level is decided: SetChild leaves the target holder and goes
    /// back under Main_Root until the next Retrive attaches it again.
    /// </summary>
    public void Target_null()
    {
        SetChild.SetParent(null, true);
        SetChild.SetParent(Main_Root, true);
    }

    public void Tar1(int posi) => Place(1, posi);
    public void Tar2(int posi) => Place(2, posi);
    public void Tar3(int posi) => Place(3, posi);
    public void Tar4(int posi) => Place(4, posi);
    public void Tar5(int posi) => Place(5, posi);
    public void Tar6(int posi) => Place(6, posi);
    public void Tar7(int posi) => Place(7, posi);
    public void Tar8(int posi) => Place(8, posi);
    public void Tar9(int posi) => Place(9, posi);

    /// <summary>
    /// Placements chooses which main target the routine moves. If it has no entry for posi, the
    /// label stays and the target goes to the position already in start.
    /// </summary>
    void Place(int routine, int posi)
    {
        if (Placements.TryPlacement(routine, posi, out var e))
        {
            DistTxt.text = e.Label;
            start = e.Position;
        }
        var t = MainTarget(Placements.PlacementTarget(routine));
        if (t != null) t.localPosition = start;
    }

    // ---- the level step ----

    /// <summary>Runs the level step of <paramref name="level"/>: its distance steps and the win or loss check.</summary>
    public void OnClick(int level)
    {
        if (level == 0) { level0(); return; }
        if (LevelCatalogue.For(level) is { } row) LevelStep(row);
    }

    /// <summary>
    /// Training has no score check: an arrow count of 3 or more is enough for its win screen,
    /// whatever the total.
    /// </summary>
    public void level0()
    {
        if (GS.Inst!.userinfo.arrow > 2) PlayTimPop.Inst?.StartCoroutine(PlayTimPop.Inst.Training_win_scr());
    }

    /// <summary>
    /// Fixed-number entries into OnClick. StopTimer passes the level number to OnClick directly, so
    /// a new catalogue row is played without a method here.
    /// </summary>
    public void level1() => OnClick(1);
    public void level2() => OnClick(2);
    public void level3() => OnClick(3);
    public void level4() => OnClick(4);
    public void level5() => OnClick(5);
    public void level6() => OnClick(6);
    public void level7() => OnClick(7);
    public void level8() => OnClick(8);
    public void level9() => OnClick(9);
    public void level10() => OnClick(10);
    public void level11() => OnClick(11);
    public void level12() => OnClick(12);
    public void level13() => OnClick(13);
    public void level14() => OnClick(14);
    public void level15() => OnClick(15);
    public void level16() => OnClick(16);
    public void level17() => OnClick(17);
    public void level18() => OnClick(18);
    public void level19() => OnClick(19);
    public void level20() => OnClick(20);
    public void level21() => OnClick(21);
    public void level22() => OnClick(22);
    public void level23() => OnClick(23);
    public void level24() => OnClick(24);
    public void level25() => OnClick(25);
    public void level26() => OnClick(26);
    public void level27() => OnClick(27);
    public void level28() => OnClick(28);
    public void level29() => OnClick(29);
    public void level30() => OnClick(30);

    void LevelStep(LevelRow row)
    {
        var gs = GS.Inst!;
        int arrows = gs.userinfo.arrow;
        if (row.EveryRun is { } every) StartStep(every);
        // The first call of a level with a FirstRun step ends here, before the win check, so even
        // a passing total is not judged until the next call.
        if (row.FirstRun is { } first && flag1)
        {
            StartStep(first);
            flag1 = false;
            return;
        }
        // Level 12 shows the order: its first call starts step (2, 2), and the first later call
        // with an arrow count of 3 or more starts (2, 3), once.
        if (row.AfterThree is { } later && flag2 && arrows > 2)
        {
            StartStep(later);
            flag2 = false;
        }
        // Repeats only while flag1 is set. Level 26 has no FirstRun step to clear it, so its step
        // starts again at arrow counts 3, 4 and 5.
        if (row.EveryRunAfterThree is { } repeated && flag1 && arrows > 2) StartStep(repeated);

        // Reaching PassTotal wins at any arrow count. Otherwise the fifth arrow decides, and one
        // star is enough: with a PassTotal of 20, a total of 19 goes on at arrow 4, and at arrow 5
        // wins with a star or loses without.
        if (total >= row.PassTotal) LevelWon(row.Level);
        else if (arrows == 5)
        {
            if (ArrowStarCount > 0) LevelWon(row.Level);
            else LevelLost(row.Level);
        }
    }

    void StartStep(DistanceStep step)
    {
        switch (step.Routine)
        {
            case 1: Tar1_Move(step.Posi); break;
            case 2: Tar2_Move(step.Posi); break;
            case 3: Tar3_Move(step.Posi); break;
            case 4: Tar4_Move(step.Posi); break;
            case 5: Tar5_Move(step.Posi); break;
            case 6: Tar6_Move(step.Posi); break;
            case 7: Tar7_Move(step.Posi); break;
        }
        // The routine started above writes start only after its three-second wait, so this puts
        // the target at the old position at once. Level 18's first step (4, 2, 4) does so with
        // main target 4.
        if (step.PlaceNow != 0 && MainTarget(step.PlaceNow) is { } t) t.localPosition = start;
    }

    /// <summary>
    /// LevelComplet reads total after 2.7 s and ArrowStarCount 1.5 s after that, so both must hold
    /// their values until then; UpdateLevel gets the stars immediately.
    /// </summary>
    void LevelWon(int level)
    {
        StartCoroutine(LevelComplet());
        GS.Inst!.UpdateLevel(ArrowStarCount, level);
        Target_null();
        Decided(level, true);
    }

    /// <summary>
    /// UpdateLevel is not called here, so a loss leaves the level's record alone.
    /// </summary>
    void LevelLost(int level)
    {
        StartCoroutine(Level_Lost());
        Target_null();
        Decided(level, false);
    }

    void Decided(int level, bool won)
    {
        if (levelDecided) return;
        // Set before the event goes out, so a listener that leads back here cannot report a second
        // time.
        levelDecided = true;
        var result = new LevelResult(level, won, won ? ArrowStarCount : 0, total);
        world.Log.Info($"level {level} {(won ? "won" : "lost")}: {total} points, {result.Stars} stars");
        world.Service<GameEvents>()?.Level(result);
    }

    /// <summary>Stars for the current total; the level step reads them at once, the play screen lights them with the total.</summary>
    public void LevelPontSet()
    {
        int level = GS.Inst!.Leveld;
        // A level without thresholds keeps the ArrowStarCount it had.
        if (!StarThresholds.Has(level)) return;
        ArrowStarCount = StarThresholds.Stars(level, total);
    }

    /// <summary>Lights the in-play stars earned so far; it never puts one out.</summary>
    public void ShowStars(int stars)
    {
        if (stars >= 3) Star_3();
        else if (stars == 2) Star_2();
        else if (stars == 1) Star_1();
    }

    public GameObject? Star1, Star2, Star3;

    /// <summary>
    /// Each method lights the stars below its own first, so a count that jumps from 0 to 3 needs
    /// only Star_3.
    /// </summary>
    public void Star_1() => Star1?.SetActive(true);
    public void Star_2() { Star_1(); Star2?.SetActive(true); }
    public void Star_3() { Star_2(); Star3?.SetActive(true); }
}

using System.Collections;
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Career;

namespace Zentorra.Game.Shooting;

/// <summary>
/// The career level's scene objects, set by the scene builder, and the level's members by the names the controller
/// has always answered to: each forwards to the level's state or the class that plays it (career/).
/// </summary>
public sealed partial class GameController
{
    CareerLevel? career;
    /// <summary>The career level played on this controller (a match's controller has one too, never started).</summary>
    public CareerLevel Career => career ??= new CareerLevel(this);

    // ---- the level's texts, banner and in-play stars ----
    public Text? LevelTxt, Level_pop_Txt;
    public Animator? Level_start_pop;
    public GameObject? ExitBtn;
    public GameObject? Star1, Star2, Star3;

    // ---- the result panel ----
    public GameObject? WinScreen_Off;
    public GameObject? level_wing_logo, Level_lost_text, btn_netxt, win_btn_panal;
    public GameObject? pin1_obj, pin2_obj, pin3_obj;
    public Animator? pin1, pin2, pin3;
    public Animator? Star_anim1, Star_anim2, Star_anim3;
    public ParticleSystem? star1_blast, star2_blast, star3_blast, Shin1, Shin2, Shin3, Bomb1, Bomb12, Bomb2, Bomb3;
    public Text? WinTotalTxt;
    /// <summary>The loss panel's line under the total: the points the first star needed.</summary>
    public Text? Lost_hint;
    /// <summary>Where the button row stands on a lost level, without the next-level button above it (set by the panel).</summary>
    public Vector2 lostRowPosition;
    /// <summary>Carries the lost sound; switched on when the loss panel opens.</summary>
    public GameObject? LostSound;

    // ---- the stage and career end screens ----
    public GameObject? level_stage_screen, level_stage_screen_BG, final_screen;
    /// <summary>The career end screen's player name, star count and portrait.</summary>
    public Text? final_name, final_stars;
    public Image? final_portrait;

    // ---- the level's state ----
    public int Curr_level { get => Career.State.Curr_level; set => Career.State.Curr_level = value; }
    public int Tot_point { get => Career.State.Tot_point; set => Career.State.Tot_point = value; }
    public int ArrowStarCount { get => Career.State.ArrowStarCount; set => Career.State.ArrowStarCount = value; }
    public bool flag1 { get => Career.State.flag1; set => Career.State.flag1 = value; }
    public bool flag2 { get => Career.State.flag2; set => Career.State.flag2 = value; }

    // ---- set-up and level step ----
    public void Retrive(int level) => Career.Steps.Retrive(level);
    public void OnClick(int level) => Career.Steps.OnClick(level);
    public void LevelPontSet() => Career.Steps.LevelPontSet();
    public void Star_1() => Career.Steps.Star_1();
    public void Star_2() => Career.Steps.Star_2();
    public void Star_3() => Career.Steps.Star_3();
    public void level0() => Career.Steps.level0();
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

    // ---- distance steps ----
    public void Tar1_Move(int Posi) => Career.Moves.Tar1_Move(Posi);
    public void Tar2_Move(int Posi) => Career.Moves.Tar2_Move(Posi);
    public void Tar3_Move(int Posi) => Career.Moves.Tar3_Move(Posi);
    public void Tar4_Move(int Posi) => Career.Moves.Tar4_Move(Posi);
    public void Tar5_Move(int Posi) => Career.Moves.Tar5_Move(Posi);
    public void Tar6_Move(int Posi) => Career.Moves.Tar6_Move(Posi);
    public void Tar7_Move(int Posi) => Career.Moves.Tar7_Move(Posi);
    public void set_Anim_time(int mp) => Career.Moves.set_Anim_time(mp);
    public void set_Anim_Mul_Tar(int nom) => Career.Moves.set_Anim_Mul_Tar(nom);

    // ---- results and the career end ----
    public IEnumerator LevelComplet() => Career.Results.LevelComplet();
    public IEnumerator Level_Lost() => Career.Results.Level_Lost();
    public IEnumerator star_anim(int Star_get) => Career.Results.star_anim(Star_get);
    public IEnumerator Final_screen_pop() => Career.Final.Final_screen_pop();
}

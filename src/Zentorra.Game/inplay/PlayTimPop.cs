using System.Collections;
using Zentorra.Engine;
using Zentorra.Game.Shooting;
using Zentorra.Game.State;

namespace Zentorra.Game.InPlay;

/// <summary>The gameplay scene's pop-ups: first-play hints, wind hint, training end, pause board and exits.</summary>
public sealed partial class PlayTimPop : Component
{
    public static PlayTimPop? Inst;

    public GameObject? PuseBordPop, btn_Dash_off, btn_Dash_On;
    public GameObject? Btn_pause, wind_main_logo, wind_text, hit_target_pop;
    public GameObject? training_msg, HoldPlay, Realese, press_hold;
    public GameObject? Wind_pop_perent;
    public GameObject? Demo_win_scr;
    public GameObject? Set;
    public GameObject? Time_Go_left, Time_Go_right, Time_Go_up, Time_Go_down;
    public GameObject? MMNTimerBox;
    public Text? Stage_no, score1, score2, score3;
    /// <summary>The stage card's marker of the stars already won, and its opening sparkle.</summary>
    public RectTransform? score_done_logo;
    public GameObject? stage_partical;
    public bool train;

    public override void Awake() => Inst = this;

    public override void Start()
    {
        if (SoundManager.Inst is { } sound) sound.BGAudio.mute = true;
        var gc = GameController.Inst;
        gc?.Target_null();
        gc?.All_Target_Set(1);
    }

    /// <summary>The training end: after every third scored arrow of the training level.</summary>
    public IEnumerator Training_win_scr()
    {
        var gs = GS.Inst!;
        gs.All_Pop_Motion_Close(hit_target_pop);
        yield return new WaitForSeconds(2f);
        gs.All_Pop_Motion(Demo_win_scr);
        world.Settings.SetString(SettingsKeys.TRAIN_SHOW, "TRUE");
        GameController.Inst?.ExitBtn?.SetActive(true);
        gs.userinfo.arrow = 0;
    }

    // The shot timer asks for the lines every frame while time runs short, so no per-call allocation here.
    public void Red_Line_blink_start() => ShowRedLines(true);

    public void Red_Line_blink_stop() => ShowRedLines(false);

    void ShowRedLines(bool visible)
    {
        Time_Go_left.Show(visible);
        Time_Go_right.Show(visible);
        Time_Go_up.Show(visible);
        Time_Go_down.Show(visible);
    }

    /// <summary>Closes the wind hint and brings in the wind indicator and the play hint.</summary>
    public void WindScreen_off()
    {
        var gs = GS.Inst!;
        SoundManager.Inst?.PlaySFX(0);
        gs.All_Pop_Motion_Close(Wind_pop_perent);
        var gc = GameController.Inst;
        if (gc != null)
        {
            gc.Wind_wheel?.SetActive(true);
            gc.Wind_text?.SetActive(true);
        }
        gs.All_Pop_Motion(hit_target_pop);
        gs.All_Pop_Motion(wind_main_logo);
        gs.All_Pop_Motion(wind_text);
    }

    public void press_holdBTN() => press_hold.Show(false);
}

using System.Collections;
using Zentorra.Engine;

namespace Zentorra.Game;

public sealed partial class GameController
{
    public GameObject? WinScreen_Off;
    public GameObject? level_wing_logo, Level_lost_text, btn_netxt, win_btn_panal;
    public Text? WinTotalTxt;

    /// <summary>The win sequence: result panel after 2.7 s, then the stars.</summary>
    public IEnumerator LevelComplet()
    {
        yield return new WaitForSeconds(2.7f);
        SoundManager.Inst?.PlaySFX(6);
        ShowResultTotal();
        if (WinScreen_Off != null) world.Tweens.ScaleXY(WinScreen_Off.transform, 1f, 1f, 0.4f, Ease.ExpoOut);
        yield return new WaitForSeconds(1.5f);
        ResultStars?.Invoke(ArrowStarCount);
    }

    /// <summary>The loss sequence: loss heading, result panel after 2.7 s.</summary>
    public IEnumerator Level_Lost()
    {
        btn_netxt.Show(false);
        var gs = GS.Inst!;
        gs.All_Pop_Motion_Close(level_wing_logo);
        gs.All_Pop_Motion(Level_lost_text);
        yield return new WaitForSeconds(2.7f);
        SoundManager.Inst?.PlaySFX(6);
        ShowResultTotal();
        if (WinScreen_Off != null) world.Tweens.ScaleXY(WinScreen_Off.transform, 1f, 1f, 0.4f, Ease.ExpoOut);
    }

    void ShowResultTotal()
    {
        if (WinTotalTxt != null) WinTotalTxt.text = total + " / " + Tot_point;
    }

    /// <summary>Plays the star award on the result panel; the scene supplies it.</summary>
    public Action<int>? ResultStars;

    /// <summary>Stops the shot timer; outside a match it also runs the level bookkeeping of the release.</summary>
    public void StopTimer()
    {
        if (TimerObj != null) world.Tweens.ScaleXY(TimerObj.transform, 0f, 0f, 0f, Ease.ExpoOut);
        if (!GS.Inst!.GameMode)
        {
            LevelPontSet();
            OnClick(GS.Inst.Leveld);
        }
    }
}

using System.Collections;
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Platform;
using Zentorra.Game.Shooting;
using Zentorra.Game.State;

namespace Zentorra.Game.Career;

/// <summary>The result panel of a career level: the win sequence with its stars, the loss sequence.</summary>
public sealed class LevelResults
{
    readonly GameController gc;
    readonly CareerLevelState s;
    readonly CareerLevel m;

    public LevelResults(CareerLevel career)
    {
        m = career;
        gc = career.Controller;
        s = career.State;
    }

    /// <summary>The win sequence: result panel after 2.7 s, then the stars.</summary>
    public IEnumerator LevelComplet()
    {
        yield return new WaitForSeconds(2.7f);
        SoundManager.Inst?.PlaySFX(6);
        ShowResultTotal();
        if (gc.WinScreen_Off != null) gc.world.Tweens.ScaleXY(gc.WinScreen_Off.transform, 1f, 1f, 0.4f, Ease.ExpoOut);
        yield return new WaitForSeconds(1.5f);
        RequestAdvert("level won");
        gc.StartCoroutine(star_anim(s.ArrowStarCount));
    }

    /// <summary>The stars fly onto the result panel one by one, then the pins and the confetti.</summary>
    public IEnumerator star_anim(int Star_get)
    {
        if (gc.cam_ui != null) gc.cam_ui.cullingMask = -1;
        var sound = SoundManager.Inst;
        if (Star_get == 1)
        {
            gc.Star_anim1?.SetBool("Star1", true);
            yield return new WaitForSeconds(0.6f);
            gc.star1_blast?.Play(); sound?.PlaySFX(0); gc.Shin1?.Play();
            yield return new WaitForSeconds(0.4f);
        }
        else if (Star_get == 2 || Star_get == 3)
        {
            gc.Star_anim1?.SetBool("Star1", true);
            yield return new WaitForSeconds(0.6f);
            gc.star1_blast?.Play(); sound?.PlaySFX(0);
            yield return new WaitForSeconds(0.3f);
            gc.Star_anim2?.SetBool("Star2_shoot", true);
            yield return new WaitForSeconds(0.6f);
            gc.star2_blast?.Play(); sound?.PlaySFX(0);
            if (Star_get == 2)
            {
                gc.Shin1?.Play(); gc.Shin2?.Play();
                yield return new WaitForSeconds(0.4f);
            }
            else
            {
                yield return new WaitForSeconds(0.3f);
                gc.Star_anim3?.SetBool("Star3_shoot", true);
                yield return new WaitForSeconds(0.6f);
                gc.star3_blast?.Play(); sound?.PlaySFX(0); gc.Shin1?.Play(); gc.Shin2?.Play(); gc.Shin3?.Play();
                yield return new WaitForSeconds(0.4f);
            }
        }
        else yield return new WaitForSeconds(0.4f);
        sound?.PlaySFX(13);
        gc.pin1?.SetBool("pin1", true);
        yield return new WaitForSeconds(0.8f);
        gc.Bomb1?.Play(); gc.Bomb12?.Play();
        gc.pin2?.SetBool("pin2", true);
        gc.pin3?.SetBool("pin3", true);
        yield return new WaitForSeconds(0.8f);
        gc.Bomb2?.Play(); gc.Bomb3?.Play();
    }

    /// <summary>The loss sequence: loss heading, result panel after 2.7 s.</summary>
    public IEnumerator Level_Lost()
    {
        gc.btn_netxt.Show(false);
        gc.pin1_obj.Show(false);
        gc.pin2_obj.Show(false);
        gc.pin3_obj.Show(false);
        if (gc.win_btn_panal?.transform is RectTransform row) row.anchoredPosition = gc.lostRowPosition;
        var gs = GS.Inst!;
        gs.All_Pop_Motion_Close(gc.level_wing_logo);
        gs.All_Pop_Motion(gc.Level_lost_text);
        if (gc.Lost_hint != null && StarThresholds.Has(gs.Leveld))
        {
            gc.Lost_hint.text = StarThresholds.For(gs.Leveld).one + " points earn the first star";
            gc.Lost_hint.gameObject.Show(true);
        }
        yield return new WaitForSeconds(2.7f);
        SoundManager.Inst?.PlaySFX(6);
        ShowResultTotal();
        if (gc.WinScreen_Off != null) gc.world.Tweens.ScaleXY(gc.WinScreen_Off.transform, 1f, 1f, 0.4f, Ease.ExpoOut);
        // The sad phrase belongs to the panel: it follows the points voice and the panel's sting.
        gc.LostSound?.SetActive(true);
        RequestAdvert("level lost");
    }

    /// <summary>
    /// Takes the result panel away (its confetti too) while a screen of its own stands in front of it, and puts it
    /// back as it was. The panel's confetti is drawn over everything on the canvas, so hiding it is the only clean cover.
    /// </summary>
    public void ShowResultPanel(bool shown)
    {
        if (gc.WinScreen_Off is not { } panel) return;
        if (shown)
        {
            panel.transform.localScale = s.resultPanelScale;
            return;
        }
        s.resultPanelScale = panel.transform.localScale;
        panel.transform.localScale = new Vector3(0f, 0f, 1f);
        s.resultEffects.Clear();
        panel.GetComponentsInChildren(s.resultEffects);
        foreach (var fx in s.resultEffects)
        {
            fx.Stop();
            fx.Clear();
        }
    }

    void RequestAdvert(string reason)
    {
        if (gc.world.Service<INetwork>()?.IsReachable ?? false) gc.world.Service<IAdverts>()?.RequestInterstitial(reason);
    }

    void ShowResultTotal()
    {
        if (gc.WinTotalTxt != null) gc.WinTotalTxt.text = gc.total + " / " + s.Tot_point;
    }
}

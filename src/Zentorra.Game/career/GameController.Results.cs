using System.Collections;
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Career;
using Zentorra.Game.Platform;
using Zentorra.Game.State;

namespace Zentorra.Game.Shooting; // one class across folders: its parts share its home namespace

public sealed partial class GameController
{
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

    /// <summary>The win sequence: result panel after 2.7 s, then the stars.</summary>
    public IEnumerator LevelComplet()
    {
        yield return new WaitForSeconds(2.7f);
        SoundManager.Inst?.PlaySFX(6);
        ShowResultTotal();
        if (WinScreen_Off != null) world.Tweens.ScaleXY(WinScreen_Off.transform, 1f, 1f, 0.4f, Ease.ExpoOut);
        yield return new WaitForSeconds(1.5f);
        RequestAdvert("level won");
        StartCoroutine(star_anim(ArrowStarCount));
    }

    /// <summary>The stars fly onto the result panel one by one, then the pins and the confetti.</summary>
    public IEnumerator star_anim(int Star_get)
    {
        if (cam_ui != null) cam_ui.cullingMask = -1;
        var sound = SoundManager.Inst;
        if (Star_get == 1)
        {
            Star_anim1?.SetBool("Star1", true);
            yield return new WaitForSeconds(0.6f);
            star1_blast?.Play(); sound?.PlaySFX(0); Shin1?.Play();
            yield return new WaitForSeconds(0.4f);
        }
        else if (Star_get == 2 || Star_get == 3)
        {
            Star_anim1?.SetBool("Star1", true);
            yield return new WaitForSeconds(0.6f);
            star1_blast?.Play(); sound?.PlaySFX(0);
            yield return new WaitForSeconds(0.3f);
            Star_anim2?.SetBool("Star2_shoot", true);
            yield return new WaitForSeconds(0.6f);
            star2_blast?.Play(); sound?.PlaySFX(0);
            if (Star_get == 2)
            {
                Shin1?.Play(); Shin2?.Play();
                yield return new WaitForSeconds(0.4f);
            }
            else
            {
                yield return new WaitForSeconds(0.3f);
                Star_anim3?.SetBool("Star3_shoot", true);
                yield return new WaitForSeconds(0.6f);
                star3_blast?.Play(); sound?.PlaySFX(0); Shin1?.Play(); Shin2?.Play(); Shin3?.Play();
                yield return new WaitForSeconds(0.4f);
            }
        }
        else yield return new WaitForSeconds(0.4f);
        sound?.PlaySFX(13);
        pin1?.SetBool("pin1", true);
        yield return new WaitForSeconds(0.8f);
        Bomb1?.Play(); Bomb12?.Play();
        pin2?.SetBool("pin2", true);
        pin3?.SetBool("pin3", true);
        yield return new WaitForSeconds(0.8f);
        Bomb2?.Play(); Bomb3?.Play();
    }

    /// <summary>The loss sequence: loss heading, result panel after 2.7 s.</summary>
    public IEnumerator Level_Lost()
    {
        btn_netxt.Show(false);
        pin1_obj.Show(false);
        pin2_obj.Show(false);
        pin3_obj.Show(false);
        if (win_btn_panal?.transform is RectTransform row) row.anchoredPosition = lostRowPosition;
        var gs = GS.Inst!;
        gs.All_Pop_Motion_Close(level_wing_logo);
        gs.All_Pop_Motion(Level_lost_text);
        if (Lost_hint != null && StarThresholds.Has(gs.Leveld))
        {
            Lost_hint.text = StarThresholds.For(gs.Leveld).one + " points earn the first star";
            Lost_hint.gameObject.Show(true);
        }
        yield return new WaitForSeconds(2.7f);
        SoundManager.Inst?.PlaySFX(6);
        ShowResultTotal();
        if (WinScreen_Off != null) world.Tweens.ScaleXY(WinScreen_Off.transform, 1f, 1f, 0.4f, Ease.ExpoOut);
        // The sad phrase belongs to the panel: it follows the points voice and the panel's sting.
        LostSound?.SetActive(true);
        RequestAdvert("level lost");
    }

    readonly List<ParticleSystem> resultEffects = new();
    Vector3 resultPanelScale = Vector3.One;

    /// <summary>
    /// Takes the result panel away (its confetti too) while a screen of its own stands in front of it, and puts it
    /// back as it was. The panel's confetti is drawn over everything on the canvas, so hiding it is the only clean cover.
    /// </summary>
    public void ShowResultPanel(bool shown)
    {
        if (WinScreen_Off is not { } panel) return;
        if (shown)
        {
            panel.transform.localScale = resultPanelScale;
            return;
        }
        resultPanelScale = panel.transform.localScale;
        panel.transform.localScale = new Vector3(0f, 0f, 1f);
        resultEffects.Clear();
        panel.GetComponentsInChildren(resultEffects);
        foreach (var fx in resultEffects)
        {
            fx.Stop();
            fx.Clear();
        }
    }

    void RequestAdvert(string reason)
    {
        if (world.Service<INetwork>()?.IsReachable ?? false) world.Service<IAdverts>()?.RequestInterstitial(reason);
    }

    void ShowResultTotal()
    {
        if (WinTotalTxt != null) WinTotalTxt.text = total + " / " + Tot_point;
    }

    /// <summary>Stops the shot timer; outside a match it also runs the level bookkeeping of the release.</summary>
    public void StopTimer()
    {
        MatchHooks?.StopCountDown();
        if (TimerObj != null) world.Tweens.ScaleXY(TimerObj.transform, 0f, 0f, 0f, Ease.ExpoOut);
        if (!GS.Inst!.GameMode)
        {
            LevelPontSet();
            OnClick(GS.Inst.Leveld);
        }
    }
}

using System.Collections;
using Zentorra.Engine;
using Zentorra.Game.Scenes.Ui;
using Zentorra.Game.Service;
using Zentorra.Game.State;

namespace Zentorra.Game.Lobby;

public sealed partial class Level
{
    bool dailyBonusOffered;

    /// <summary>The full entrance: the loading cover lifts, then logo, header and buttons come in one after another.</summary>
    public IEnumerator Deshboard_Anim()
    {
        var gs = GS.Inst!;
        yield return new WaitForSeconds(4f);
        Close(Loding_obj);
        if (!world.Settings.HasKey(SettingsKeys.TRAIN_SHOW)) Train_user();
        yield return new WaitForSeconds(0.7f);
        Logo_anim?.SetBool("logo", true);
        yield return new WaitForSeconds(0.01f);
        Open(Logo_obj);
        yield return new WaitForSeconds(0.6f);
        Open(Header);
        yield return new WaitForSeconds(0.1f);
        Open(btn_Add);
        yield return new WaitForSeconds(0.1f);
        Open(btn_Shere);
        yield return new WaitForSeconds(0.1f);
        Open(btn_video);
        yield return new WaitForSeconds(0.2f);
        Open(Play_btn);
        gs.Loding_scr = false;
        world.Settings.SetString(SettingsKeys.LD, "YES");
        OfferDailyBonus();
    }

    /// <summary>The quick entrance of a return from play: no cover, everything comes in together.</summary>
    public IEnumerator DeshBoard_load()
    {
        if (!world.Settings.HasKey(SettingsKeys.TRAIN_SHOW)) Train_user();
        if (Logo_anim != null)
        {
            Logo_anim.speed = 3f;
            Logo_anim.SetBool("logo", true);
        }
        yield return new WaitForSeconds(0.2f);
        Open(Logo_obj);
        Open(Header);
        Open(btn_Add);
        Open(btn_Shere);
        Open(btn_video);
        Open(Play_btn);
        OfferDailyBonus();
    }

    void QuickEntrance()
    {
        Loding_obj?.SetActive(false);
        StartCoroutine(DeshBoard_load());
    }

    /// <summary>Today's bonus, when it is still to be claimed, opens once the lobby is in.</summary>
    void OfferDailyBonus()
    {
        if (dailyBonusOffered || dailyBonusWaiting || GS.Inst!.userinfo.DailyBonus != "true") return;
        dailyBonusWaiting = true;
        StartCoroutine(OfferWhenUncovered());
    }

    bool dailyBonusWaiting;

    /// <summary>
    /// The card waits for a notice already over the lobby (an offered update, the maintenance panel), so one pop-up
    /// stands at a time and the ring never sits on a card hidden under another.
    /// </summary>
    IEnumerator OfferWhenUncovered()
    {
        while (NoticeOverLobby() || ServiceFeed.Inst is { MessageWaiting: true }) yield return null;
        dailyBonusWaiting = false;
        dailyBonusOffered = true;
        DailyBonus_D.Show(true);
        Open(DailyBonus);
    }

    /// <summary>A pop-up stands over the lobby, or was shown this frame and grows from the next.</summary>
    bool NoticeOverLobby()
    {
        // By index: asked every frame while the bonus waits, and a foreach over the interface boxes its enumerator.
        var objects = world.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (go.IsAlive && go.activeInHierarchy && go.transform.localScale.X > 0.01f && go.GetComponent<Dialog>() is { catchesTaps: true }) return true;
        }
        return false;
    }

    /// <summary>The three decoration arrows thud in half a second apart.</summary>
    public IEnumerator Arrow_animation()
    {
        Arrow1?.SetBool("Ar1", true);
        yield return new WaitForSeconds(0.5f);
        _Ar1_act?.SetActive(true);
        _Ar1_Dact?.SetActive(false);
        Arrow2?.SetBool("Ar2", true);
        yield return new WaitForSeconds(0.5f);
        _Ar2_act?.SetActive(true);
        _Ar2_Dact?.SetActive(false);
        Arrow3?.SetBool("Ar3", true);
        yield return new WaitForSeconds(0.5f);
        _Ar3_act?.SetActive(true);
        _Ar3_Dact?.SetActive(false);
    }

    /// <summary>The arrows as they end, at once.</summary>
    public void Arrow_anim_DeActive()
    {
        _Ar1_Dact?.SetActive(false);
        _Ar2_Dact?.SetActive(false);
        _Ar3_Dact?.SetActive(false);
        _Ar1_act?.SetActive(true);
        _Ar2_act?.SetActive(true);
        _Ar3_act?.SetActive(true);
    }
}

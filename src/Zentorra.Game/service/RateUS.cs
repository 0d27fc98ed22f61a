using System.Collections;
using Zentorra.Engine;
using Zentorra.Game.Session;
using Zentorra.Game.State;

namespace Zentorra.Game.Service;

/// <summary>
/// The rate-us prompt, offered 5 s after a daily bonus to a player with more than one robot-match win who has not
/// rated yet. One or two stars (or none) lead to the feedback form; a rating once submitted is not asked for again.
/// </summary>
public sealed class RateUS : Component
{
    public static RateUS? Inst;

    public GameObject? RatePop, Bg;
    public GameObject? rateStar1, rateStar2, rateStar3, rateStar4, rateStar5;
    public Text? Thanks;
    public int rate_numbe;

    public override void Awake() => Inst = this;

    public override void Start() => Eligibility(world);

    /// <summary>The game state's view of who may be asked: the saved robot-match wins, and no rating submitted yet.</summary>
    public static void Eligibility(World w)
    {
        if (GS.Inst is not { } gs) return;
        gs.winCounter = w.Settings.GetInt(SettingsKeys.win_count);
        gs.userinfo.rateUS = w.Settings.GetString(SettingsKeys.RATED) != "1";
    }

    public IEnumerator OpenDRateUsPopup() => Opening();

    public IEnumerator OpenRateUsPopup() => Opening();

    IEnumerator Opening()
    {
        yield return new WaitForSeconds(5f);
        var gs = GS.Inst!;
        if (gs.winCounter <= 1 || !gs.userinfo.rateUS) yield break;
        if (Thanks != null) Thanks.text = "";
        RatePop.Show(true);
        if (Bg != null) world.Tweens.ScaleXY(Bg.transform, 1f, 1f, 1f, Ease.ExpoOut);
        world.Service<GameEvents>()?.Other("rate_us", "offered");
    }

    public void setRate1Btn() => SetRate(1);
    public void setRate2Btn() => SetRate(2);
    public void setRate3Btn() => SetRate(3);
    public void setRate4Btn() => SetRate(4);
    public void setRate5Btn() => SetRate(5);

    /// <summary>Opens the first N stars; stars above N already shown stay shown.</summary>
    void SetRate(int n)
    {
        SoundManager.Inst?.PlaySFX(0);
        GameObject?[] stars = { rateStar1, rateStar2, rateStar3, rateStar4, rateStar5 };
        for (int i = 0; i < n; i++) GS.Inst!.All_Pop_Motion(stars[i]);
        rate_numbe = n;
    }

    public void OnSubmitBtn()
    {
        SoundManager.Inst?.PlaySFX(0);
        if (rate_numbe > 0) Rated();
        if (rate_numbe <= 2)
        {
            // The form takes over: the prompt is done with and must not wait behind it.
            OnCloseBtn();
            FeedbackScreen.Inst?.OpenFeedbackBox();
            return;
        }
        // Where a phone opens its store page, the desktop thanks the player and closes.
        if (Thanks != null) Thanks.text = "Thank you for rating Zentorra!";
        Invoke(nameof(OnCloseBtn), 1.5f);
    }

    void Rated()
    {
        world.Settings.SetString(SettingsKeys.RATED, "1");
        GS.Inst!.userinfo.rateUS = false;
        world.Service<GameEvents>()?.Other("rate_us", "rated " + rate_numbe);
    }

    public void OnCloseBtn()
    {
        RatePop.Show(false);
        if (Bg != null) world.Tweens.ScaleXY(Bg.transform, 0f, 0f, 1f, Ease.ExpoOut);
    }
}

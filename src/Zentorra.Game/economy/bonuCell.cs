/*
 * Handles the collect button of one day's cell in the daily-bonus screen. OnSelect passes the
 * claim to DailyBonus and goes on only when it is accepted; functionCall then plays the coin
 * animation, switches the cell to its collected look and closes the screen. The shared guard is
 * the user record's DailyBonus text, which DailyBonusSource fills with "true" or "false".
 */
using System.Collections;
using Zentorra.Engine;
using Zentorra.Game.Lobby;
using Zentorra.Game.Profile;
using Zentorra.Game.Service;
using Zentorra.Game.State;

namespace Zentorra.Game.Economy;

#pragma warning disable CS8981 // the cell keeps the name the daily-bonus screen uses
/// <summary>One day of the daily-bonus streak: its amount, and for today the collect button.</summary>
public sealed class bonuCell : Component
#pragma warning restore CS8981
{
    public int Id;
    public Text? DayTxt, Coin;
    public GameObject? RightMark, Lock, getText, CollectedText, Greenbtncollect;
    public Button? GreenBtn;
    public RectTransform? CoinObject;
    public Animator? Coinsanimate;

    public override void Start()
    {
        if (GreenBtn != null) GreenBtn.interactable = true;
    }

    /// <summary>The collect button. Only today's cell pays, and only once; a refused claim closes the card and says why.</summary>
    public void OnSelect()
    {
        var screen = DailyBonus.Inst;
        var gs = GS.Inst!;
        if (screen is null || gs.userinfo.DailyBonus != "true") return;
        // The claim comes before any visual change, so a refused one leaves the button and the
        // record as they were. An empty refusal ends silently; one with text is logged and handed
        // to the lobby.
        if (!screen.Claim(Id, out var refusal))
        {
            if (refusal.Length == 0) return;
            world.Log.Info("daily bonus: claim refused: " + refusal);
            Level.Inst?.RefuseDailyBonus(refusal);
            return;
        }
        if (GreenBtn != null) GreenBtn.interactable = false;
        StartCoroutine(functionCall());
        // From here a second tap stops at the guard above, even if no GreenBtn is set.
        gs.userinfo.DailyBonus = "false";
        // Days 2 and 4 may ask for a rating, days 1 and 3 offer a share, and days 5 and 6 prompt
        // nothing.
        if ((Id == 2 || Id == 4) && gs.userinfo.rateUS && RateUS.Inst is { } rate) rate.StartCoroutine(rate.OpenDRateUsPopup());
        if ((Id == 1 || Id == 3) && ShareWithFaceBook.Inst is { } share) share.StartCoroutine(share.OpenDailybonusSharePopup());
    }

    IEnumerator functionCall()
    {
        var screen = DailyBonus.Inst!;
        screen.SelectAvatar(Id);
        SoundManager.Inst?.PlaySFX(12);
        var from = CoinObject?.CanvasPosition ?? ((RectTransform)transform).CanvasPosition;
        // Started without being waited for, so the coins fly while the delays below run: the cell
        // changes at 0.5 s and the screen closes at 2 s.
        screen.StartCoroutine(screen.CoinCollectAnimation(from));
        yield return new WaitForSeconds(0.5f);
        getText?.SetActive(false);
        CollectedText?.SetActive(true);
        RightMark?.SetActive(true);
        Coinsanimate?.SetBool("DailBonus", false);
        yield return new WaitForSeconds(1.5f);
        Level.Inst?.CloseDailyBonusScreen();
    }
}

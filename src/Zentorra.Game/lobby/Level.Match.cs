using System.Collections;
using Zentorra.Engine;
using Zentorra.Game.Economy;
using Zentorra.Game.Match;
using Zentorra.Game.State;

namespace Zentorra.Game.Lobby;

public sealed partial class Level
{
    /// <summary>Asks for a robot match: it needs the stake in coins, else the not-enough-coins notice shows.</summary>
    public void OpenMulti()
    {
        var gs = GS.Inst!;
        gs.IsCanTouch = true;
        Click();
        gs.GameMode = true;
        openmultiplay = true;
        coinValue = CoinWallet.Shown(world);
        if (coinValue >= gs.Price) betScreen();
        else
        {
            Click();
            coinEnf.Show(true);
        }
    }

    public void OnCloseCoin()
    {
        Click();
        coinEnf.Show(false);
    }

    /// <summary>
    /// A match asked for from outside the lobby's buttons (the command line, the menu scene): the lobby comes in
    /// at once, without its loading cover, and opens the bet table.
    /// </summary>
    public void RequestMatch()
    {
        matchRequested = true;
        QuickEntrance();
        StartCoroutine(WhenUncovered(OpenMulti));
    }

    bool matchRequested;

    /// <summary>
    /// A match's table (the bet table, the friend's set-up) waits for whatever the lobby opens over its buttons
    /// (today's bonus, a notice): the stake is never taken out of the player's sight, nor a card opened under another.
    /// </summary>
    IEnumerator WhenUncovered(Action open)
    {
        while (BonusInTheWay() || MatchButtonCovered()) yield return null;
        open();
    }

    /// <summary>Today's bonus is still to be offered, or its card is up.</summary>
    bool BonusInTheWay()
        => (GS.Inst!.userinfo.DailyBonus == "true" && !dailyBonusOffered)
            || (DailyBonus_D is { } card && card.activeInHierarchy && card.transform.localScale.X > 0.01f);

    /// <summary>Something the lobby opened (a notice, a panel) stands where the finger would reach the match button.</summary>
    bool MatchButtonCovered()
    {
        if (world.Find("MatchBtn") is not { } button || button.transform is not RectTransform rt || !button.activeInHierarchy) return false;
        var r = UiRect.Of(rt);
        if (r.IsEmpty) return false;
        var top = world.UI.TopmostAt((r.Min + r.Max) * 0.5f);
        return top != null && top != button && !top.transform.IsChildOf(button.transform);
    }

    /// <summary>The waiting cover's tip, true to what comes next (no wind talk before a windless start).</summary>
    void ShowWaitTip(string tip)
    {
        if (WaitScreen_D?.transform.Find("Tip")?.gameObject.GetComponent<Text>() is { } label) label.text = tip;
    }

    /// <summary>The match button is coming in and the finger would reach it: nothing stands over the lobby.</summary>
    bool MatchButtonUncovered()
    {
        if (world.Find("MatchBtn") is not { } button || button.transform is not RectTransform rt || !button.activeInHierarchy) return false;
        var r = UiRect.Of(rt);
        if (r.IsEmpty) return false;
        var top = world.UI.TopmostAt((r.Min + r.Max) * 0.5f);
        return top != null && (top == button || top.transform.IsChildOf(button.transform));
    }

    /// <summary>The bet table: the opponent is drawn, the stake taken at 1 s, the pot shown at 2 s, the match loads at 6 s.</summary>
    void betScreen()
    {
        // A first launch creates the balance here if the header has not yet, so the stake comes off a saved balance.
        CoinWallet.EnsureCreated(world);
        BetScript.Inst?.Set_Oponent_Data();
        ShowPair(bet, betBG, 1f);
        StartCoroutine(coinAnim());
        StartCoroutine(totalCoinText());
        StartCoroutine(betScreenOff());
    }

    IEnumerator coinAnim()
    {
        yield return new WaitForSeconds(1f);
        BetScript.Inst?.UserCoinCollectAnimation();
    }

    IEnumerator totalCoinText()
    {
        yield return new WaitForSeconds(2f);
        BetScript.Inst?.ShowPot();
    }

    IEnumerator betScreenOff()
    {
        yield return new WaitForSeconds(4f);
        HidePair(bet, betBG, 1f);
        ShowWaitTip(WaitTips.Match);
        WaitScreen_D.Show(true);
        StartCoroutine(Play_off_now());
    }
}

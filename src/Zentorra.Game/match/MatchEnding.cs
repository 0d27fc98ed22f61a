using System.Collections;
using System.Globalization;
using Zentorra.Engine;
using Zentorra.Game.Economy;
using Zentorra.Game.InPlay;
using Zentorra.Game.Lobby;
using Zentorra.Game.Platform;
using Zentorra.Game.Profile;
using Zentorra.Game.Session;
using Zentorra.Game.Shooting;
using Zentorra.Game.State;
using Zentorra.Game.Versus;

namespace Zentorra.Game.Match;

/// <summary>The end of a match: the set screen counts the cups, then the prize screen, the counters and the prize.</summary>
public sealed class MatchEnding
{
    readonly GameController gc;
    readonly MatchState s;
    readonly ControllerMatch m;

    public MatchEnding(ControllerMatch match)
    {
        m = match;
        gc = match.Controller;
        s = match.State;
    }

    public const int Prize = 1000;

    /// <summary>The final sequence: the set screen replays each set and its cups, then the prize screen opens.</summary>
    public IEnumerator SetPopClose3()
    {
        gc.Multi_Win = true;
        yield return new WaitForSeconds(0.7f);
        var gs = GS.Inst!;
        var sound = SoundManager.Inst;
        PlayTimPop.Inst?.SetPopClos();
        if (gc.TurnerPop != null) gc.world.Tweens.ScaleXY(gc.TurnerPop.transform, 0f, 0f, 0.5f, Ease.ExpoOut);
        gc.Wind_wheel?.SetActive(false);
        gc.Wind_text?.SetActive(false);
        gc.TimerObj?.SetActive(false);
        gc.robotTurn = false;
        if (Level.Inst is { } lobby) lobby.openmultiplay = false;
        sound?.PlaySFX(1);
        gs.All_Pop_Motion(gc.WinnerScreen);
        var screen = SetScreen_OnlineWIn.Inst;
        if (screen?.Uname != null) screen.Uname.text = ProfileName();
        yield return new WaitForSeconds(0.7f);

        // Set 1.
        RevealSet(screen?.Set1, screen?.Uscore1, screen?.Oscore1, s.Set1UserScore, s.Set1OppoScore);
        yield return new WaitForSeconds(0.7f);
        int w1 = Math.Sign(s.Set1UserScore - s.Set1OppoScore);
        if (screen != null)
        {
            SetCupText(screen.UCupWin, w1 >= 0 ? "1" : "0");
            SetCupText(screen.OCupWin, w1 <= 0 ? "1" : "0");
        }
        CupFlags(screen, w1 >= 0, w1 <= 0);
        yield return new WaitForSeconds(1f);
        sound?.PlaySFX(32);
        CountCup(w1);
        yield return new WaitForSeconds(1.5f);
        CupFlags(screen, false, false);
        yield return new WaitForSeconds(0.7f);

        // Set 2.
        RevealSet(screen?.Set2, screen?.Uscore2, screen?.Oscore2, s.Set2UserScore, s.Set2OppoScore);
        yield return new WaitForSeconds(0.7f);
        int w2 = Math.Sign(s.Set2UserScore - s.Set2OppoScore);
        RaiseCups(screen, w2);
        yield return new WaitForSeconds(1f);
        sound?.PlaySFX(32);
        CountCup(w2);
        yield return new WaitForSeconds(1.5f);
        CupFlags(screen, false, false);
        if (s.set3)
        {
            yield return new WaitForSeconds(2f);
            RevealSet(screen?.Set3, screen?.Uscore3, screen?.Oscore3, s.Set3UserScore, s.Set3OppoScore);
            int w3 = Math.Sign(s.Set3UserScore - s.Set3OppoScore);
            RaiseCups(screen, w3);
            yield return new WaitForSeconds(1f);
            sound?.PlaySFX(32);
            yield return new WaitForSeconds(1f);
            sound?.PlaySFX(32);
            CountCup(w3);
            yield return new WaitForSeconds(1.5f);
            CupFlags(screen, false, false);
        }
        if (screen?.Verdict != null) screen.Verdict.text = m.Sets.MatchVerdict(GS.Inst!.openentinfo.Name);
        yield return new WaitForSeconds(3.5f);

        WinScreenPrice.Inst?.OpenScreen("WinScreen");
        sound?.PlaySFX(1);
        gc.StartCoroutine(FinalWinScreen());
    }

    void RevealSet(GameObject? row, Text? user, Text? opp, int p, int r)
    {
        if (row != null) gc.world.Tweens.ScaleXY(row.transform, 1f, 1f, 0.5f, Ease.ExpoOut);
        if (user != null) user.text = p.ToString();
        if (opp != null) opp.text = r.ToString();
    }

    /// <summary>The winner's cup figure goes up by one, both on a tie, and their cups animate.</summary>
    void RaiseCups(SetScreen_OnlineWIn? screen, int winner)
    {
        if (screen == null) return;
        if (winner >= 0) SetCupText(screen.UCupWin, RaisedCup(screen.UCupWin?.text));
        if (winner <= 0) SetCupText(screen.OCupWin, RaisedCup(screen.OCupWin?.text));
        CupFlags(screen, winner >= 0, winner <= 0);
    }

    /// <summary>A cup figure goes up by text: "0" to "1", "1" to "2", "2" to "3"; anything else stays.</summary>
    public static string RaisedCup(string? figure) => figure switch
    {
        "0" => "1",
        "1" => "2",
        "2" => "3",
        _ => figure ?? "",
    };

    static void SetCupText(Text? label, string text)
    {
        if (label != null) label.text = text;
    }

    static void CupFlags(SetScreen_OnlineWIn? screen, bool user, bool opp)
    {
        screen?.UserCupWinAnim?.SetBool("UserCup", user);
        screen?.OppCupWinAnim?.SetBool("OppCup", opp);
    }

    /// <summary>Only a set won counts a cup; a tied set gives none.</summary>
    void CountCup(int winner)
    {
        if (winner > 0) s.U_Win_Counter++;
        else if (winner < 0) s.Opp_Win_Counter++;
    }

    /// <summary>The player's name as the lobby header shows it (the profile field's own placeholder stays in the profile).</summary>
    string ProfileName() => UiProfile.ShownName(gc.world.Settings);

    /// <summary>The final result: crowns, the saved counters and, on a win, the prize; equal cups are a loss.</summary>
    public IEnumerator FinalWinScreen()
    {
        gc.StopTimer();
        var prize = WinScreenPrice.Inst;
        if (prize?.UName != null) prize.UName.text = ProfileName();
        if (prize?.Prize != null) prize.Prize.text = gc.Shot.Opponent.Kind == OpponentKind.SameScreen ? "FRIENDLY" : Prize.ToString("#,##0", CultureInfo.InvariantCulture);
        if (prize != null && gc.Shot.Opponent.Kind == OpponentKind.SameScreen) m.Rival.DressFriendlyPrize(prize);
        yield return new WaitForSeconds(0.2f);
        if (s.matchCounted) yield break;
        s.matchCounted = true;
        var store = gc.world.Settings;
        bool won = s.U_Win_Counter > s.Opp_Win_Counter;
        if (won)
        {
            prize?.bomb_partical?.Play();
            prize?.OCrown.Show(false);
            prize?.UCrown.Show(true);
            prize?.UCroun_partical?.Play();
        }
        else
        {
            prize?.UCrown.Show(false);
            prize?.OCrown.Show(true);
            prize?.OCroun_partical?.Play();
        }
        // The counters and a win's prize are one change for the player, so they reach the disk in one write.
        // A friendly match at one screen counts and pays nothing; a network match closes its unfinished-match record in the same write.
        using (store.Batch())
        {
            if (won)
            {
                s.WinCount++;
                if (m.Rival.StakedMatch) AddCount(SettingsKeys.win_count, s.WinCount);
            }
            else
            {
                s.LoseCount++;
                if (m.Rival.StakedMatch) AddCount(SettingsKeys.lose_count, s.LoseCount);
            }
            s.TotalGameCount++;
            if (m.Rival.StakedMatch) AddCount(SettingsKeys.total_count, s.TotalGameCount);
            if (won && m.Rival.StakedMatch && CoinWallet.Exists(gc.world)) CoinWallet.Credit(gc.world, PrizeFromLabel(prize?.Prize?.text), "match won");
            if (gc.Shot.Opponent is PeerOpponent peer) peer.Net.Settle();
        }
        var (wins, losses) = (store.GetInt(SettingsKeys.win_count), store.GetInt(SettingsKeys.lose_count));
        store.WhenSaved(() => gc.world.Log.Info($"saved: match {(won ? "won" : "lost")} (wins {wins}, losses {losses})"));
        int sets = s.set3 ? 3 : 2;
        gc.world.Log.Info($"match {(won ? "won" : "lost")}: cups {s.U_Win_Counter}-{s.Opp_Win_Counter} over {sets} sets");
        gc.world.Service<GameEvents>()?.Match(new MatchResult(won, s.U_Win_Counter, s.Opp_Win_Counter, sets));
        gc.StartCoroutine(startCoinAnimation());
        gc.StartCoroutine(startVideoAdd());
        if (Level.Inst is { } lobby) lobby.openmultiplay = false;
    }

    void AddCount(string key, int count)
    {
        var store = gc.world.Settings;
        // Read as the best number the file holds, whatever type it was saved as; an absent counter reads 0.
        store.SetInt(key, store.GetInt(key) + count);
    }

    /// <summary>The prize as the prize label shows it ("1,000"), read back without its group comma.</summary>
    static int PrizeFromLabel(string? label)
    {
        if (label is null) return Prize;
        int comma = label.LastIndexOf(',');
        var digits = comma >= 0 ? label.Remove(comma, 1) : label;
        return int.TryParse(digits, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : Prize;
    }

    // The bet-again path of the prize screen: its bet table, the not-enough-coins pop-up and the waiting cover.

    /// <summary>Two seconds after the result, the pot flies to the winner; a second later the winner's side reads 1,000.</summary>
    public IEnumerator startCoinAnimation()
    {
        yield return new WaitForSeconds(2f);
        var screen = WinScreenPrice.Inst;
        // A friendly match has no pot to fly to the winner.
        if (m.Rival.StakedMatch) screen?.UserCoinCollectAnimationWin();
        yield return new WaitForSeconds(1f);
        if (m.Rival.StakedMatch && screen?.WinnerCoins is { } label) label.text = CoinWallet.Format(BetScript.Pot);
        s.U_Win_Counter = s.Opp_Win_Counter = 0;
        gc.Multi_Win = false;
    }

    /// <summary>A second after the result, an interstitial is asked for when a network is there; a friendly match, which staked nothing, is left alone.</summary>
    public IEnumerator startVideoAdd()
    {
        yield return new WaitForSeconds(1f);
        if (m.Rival.StakedMatch && NetworkCheck.IsInternetConnection(gc.world)) gc.world.Service<IAdverts>()?.RequestInterstitial("match result");
    }
}

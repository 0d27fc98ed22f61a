using System.Collections;
using System.Globalization;
using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>The end of a match: the set screen counts the cups, then the prize screen, the counters and the prize.</summary>
public sealed partial class GameController
{
    public const int Prize = 1000;

    public int U_Win_Counter, Opp_Win_Counter;
    public int WinCount, LoseCount, TotalGameCount;
    public GameObject? WinnerScreen;
    /// <summary>Set once this controller's match has been counted: a match adds to the counters and pays at most once.</summary>
    bool matchCounted;

    /// <summary>The final sequence: the set screen replays each set and its cups, then the prize screen opens.</summary>
    public IEnumerator SetPopClose3()
    {
        Multi_Win = true;
        yield return new WaitForSeconds(0.7f);
        var gs = GS.Inst!;
        var sound = SoundManager.Inst;
        PlayTimPop.Inst?.SetPopClos();
        if (TurnerPop != null) world.Tweens.ScaleXY(TurnerPop.transform, 0f, 0f, 0.5f, Ease.ExpoOut);
        Wind_wheel?.SetActive(false);
        Wind_text?.SetActive(false);
        TimerObj?.SetActive(false);
        robotTurn = false;
        if (Level.Inst is { } lobby) lobby.openmultiplay = false;
        sound?.PlaySFX(1);
        gs.All_Pop_Motion(WinnerScreen);
        var screen = SetScreen_OnlineWIn.Inst;
        if (screen?.Uname != null) screen.Uname.text = ProfileName();
        yield return new WaitForSeconds(0.7f);

        // Set 1.
        RevealSet(screen?.Set1, screen?.Uscore1, screen?.Oscore1, Set1UserScore, Set1OppoScore);
        yield return new WaitForSeconds(0.7f);
        int w1 = Math.Sign(Set1UserScore - Set1OppoScore);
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
        RevealSet(screen?.Set2, screen?.Uscore2, screen?.Oscore2, Set2UserScore, Set2OppoScore);
        yield return new WaitForSeconds(0.7f);
        int w2 = Math.Sign(Set2UserScore - Set2OppoScore);
        RaiseCups(screen, w2);
        yield return new WaitForSeconds(1f);
        sound?.PlaySFX(32);
        CountCup(w2);
        yield return new WaitForSeconds(1.5f);
        CupFlags(screen, false, false);
        if (set3)
        {
            yield return new WaitForSeconds(2f);
            RevealSet(screen?.Set3, screen?.Uscore3, screen?.Oscore3, Set3UserScore, Set3OppoScore);
            int w3 = Math.Sign(Set3UserScore - Set3OppoScore);
            RaiseCups(screen, w3);
            yield return new WaitForSeconds(1f);
            sound?.PlaySFX(32);
            yield return new WaitForSeconds(1f);
            sound?.PlaySFX(32);
            CountCup(w3);
            yield return new WaitForSeconds(1.5f);
            CupFlags(screen, false, false);
        }
        if (screen?.Verdict != null) screen.Verdict.text = MatchVerdict(GS.Inst!.openentinfo.Name);
        yield return new WaitForSeconds(3.5f);

        WinScreenPrice.Inst?.OpenScreen("WinScreen");
        sound?.PlaySFX(1);
        StartCoroutine(FinalWinScreen());
    }

    void RevealSet(GameObject? row, Text? user, Text? opp, int p, int r)
    {
        if (row != null) world.Tweens.ScaleXY(row.transform, 1f, 1f, 0.5f, Ease.ExpoOut);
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
        if (winner > 0) U_Win_Counter++;
        else if (winner < 0) Opp_Win_Counter++;
    }

    /// <summary>The player's name as the lobby header shows it (the profile field's own placeholder stays in the profile).</summary>
    string ProfileName() => UiProfile.ShownName(world.Settings);

    /// <summary>The final result: crowns, the saved counters and, on a win, the prize; equal cups are a loss.</summary>
    public IEnumerator FinalWinScreen()
    {
        StopTimer();
        var prize = WinScreenPrice.Inst;
        if (prize?.UName != null) prize.UName.text = ProfileName();
        if (prize?.Prize != null) prize.Prize.text = Prize.ToString("#,##0", CultureInfo.InvariantCulture);
        yield return new WaitForSeconds(0.2f);
        if (matchCounted) yield break;
        matchCounted = true;
        var store = world.Settings;
        bool won = U_Win_Counter > Opp_Win_Counter;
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
        using (store.Batch())
        {
            if (won)
            {
                WinCount++;
                AddCount(SettingsKeys.win_count, WinCount);
            }
            else
            {
                LoseCount++;
                AddCount(SettingsKeys.lose_count, LoseCount);
            }
            TotalGameCount++;
            AddCount(SettingsKeys.total_count, TotalGameCount);
            if (won && CoinWallet.Exists(world)) CoinWallet.Credit(world, PrizeFromLabel(prize?.Prize?.text), "match won");
        }
        var (wins, losses) = (store.GetInt(SettingsKeys.win_count), store.GetInt(SettingsKeys.lose_count));
        store.WhenSaved(() => world.Log.Info($"saved: match {(won ? "won" : "lost")} (wins {wins}, losses {losses})"));
        int sets = set3 ? 3 : 2;
        world.Log.Info($"match {(won ? "won" : "lost")}: cups {U_Win_Counter}-{Opp_Win_Counter} over {sets} sets");
        world.Service<GameEvents>()?.Match(new MatchResult(won, U_Win_Counter, Opp_Win_Counter, sets));
        StartCoroutine(startCoinAnimation());
        StartCoroutine(startVideoAdd());
        if (Level.Inst is { } lobby) lobby.openmultiplay = false;
    }

    void AddCount(string key, int count)
    {
        var store = world.Settings;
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
}

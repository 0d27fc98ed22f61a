using System.Collections;
using Zentorra.Engine;
using Zentorra.Game.InPlay;
using Zentorra.Game.Scenes.Gameplay;
using Zentorra.Game.Session;
using Zentorra.Game.Shooting;
using Zentorra.Game.State;

namespace Zentorra.Game.Match;

/// <summary>The match's sets: the points labels, the set check after every second exchange, the set changes and the shoot-off.</summary>
public sealed class MatchSets
{
    readonly GameController gc;
    readonly MatchState s;
    readonly ControllerMatch m;

    public MatchSets(ControllerMatch match)
    {
        m = match;
        gc = match.Controller;
        s = match.State;
    }

    public IEnumerator UserPointDisplay()
    {
        yield return new WaitForSeconds(2f);
        if (gc.U1Point != null) gc.U1Point.text = gc.total.ToString();
    }

    public IEnumerator RobotPointDisplay()
    {
        yield return new WaitForSeconds(2f);
        if (gc.U2Point != null) gc.U2Point.text = gc.total1.ToString();
    }

    /// <summary>Two seconds after a robot arrow: when it closed the set's second exchange, the set is decided and shown.</summary>
    public IEnumerator WinCondition()
    {
        yield return new WaitForSeconds(2f);
        if (gc.ArrowValue?.text != "2") yield break;
        s.windDue = true;
        int p = gc.total, r = gc.total1;
        switch (gc.Set?.text)
        {
            case "1":
                SetResult(p, r, gc.uc1, gc.oc1, gc.uc1_fail, gc.oc1_fail);
                if (p > r) s.UserWin = true;
                else if (p < r) s.OpponentWin = true;
                s.Set1UserScore = p;
                s.Set1OppoScore = r;
                ShowSetPoints(p, r, 1);
                gc.StartCoroutine(SetPopClose1());
                break;
            case "2":
                HideBanners();
                SetResult(p, r, gc.uc2, gc.oc2, gc.uc2_fail, gc.oc2_fail);
                if (p > r) s.UserWin1 = true;
                else if (p < r) s.OpponentWin1 = true;
                else s.DrawFlag = true;
                s.Set2UserScore = p;
                s.Set2OppoScore = r;
                ShowSetPoints(p, r, 2);
                gc.StartCoroutine(SetPopClose2());
                break;
            case "3":
                HideBanners();
                SetResult(p, r, gc.uc3, gc.oc3, gc.uc3_fail, gc.oc3_fail);
                s.Set3UserScore = p;
                s.Set3OppoScore = r;
                ShowSetPoints(p, r, 3);
                if (s.shootOffFrom is { } tied) ShootOffDecided(p - tied.player, r - tied.robot);
                if (p == r) Free_Hit_Short();
                else gc.StartCoroutine(m.Ending.SetPopClose3());
                break;
        }
    }

    /// <summary>The set's markers and the pop-up with its banner: the winner's cup, both cups on a tie.</summary>
    void SetResult(int p, int r, GameObject? userCup, GameObject? oppCup, GameObject? userEmpty, GameObject? oppEmpty)
    {
        var pop = PlayTimPop.Inst;
        if (p > r)
        {
            oppEmpty.Show(false);
            userCup.Show(true);
            pop?.SetPop();
            gc.Win.Show(true);
        }
        else if (p == r)
        {
            userCup.Show(true);
            oppCup.Show(true);
            pop?.SetPop();
            gc.Draw.Show(true);
        }
        else
        {
            userEmpty.Show(false);
            oppCup.Show(true);
            pop?.SetPop();
            gc.Lose.Show(true);
        }
    }

    void ShowSetPoints(int p, int r, int set)
    {
        if (gc.UserScore != null) gc.UserScore.text = p.ToString();
        if (gc.OpponentScore != null) gc.OpponentScore.text = r.ToString();
        if (gc.SetLabel != null) gc.SetLabel.text = "Set-" + set;
        gc.world.Service<GameEvents>()?.Other("set_result", $"set {set}: {p}-{r}");
    }

    void HideBanners()
    {
        gc.Win.Show(false);
        gc.Draw.Show(false);
        gc.Lose.Show(false);
    }

    /// <summary>From set 1 to set 2: a new stadium at once, the labels reset 2 s later, a new wind 1 s after that.</summary>
    public IEnumerator SetPopClose1()
    {
        m.Turns.NewStadium();
        gc.Tar1(50);
        s.TimerFlag1 = true;
        yield return new WaitForSeconds(2f);
        PlayTimPop.Inst?.SetPopClos();
        BeginSet("2");
        yield return new WaitForSeconds(1f);
        m.Rival.SetWindDrawn();
    }

    /// <summary>After set 2: a third set when set 2 tied or the sets are split, otherwise the final sequence.</summary>
    public IEnumerator SetPopClose2()
    {
        yield return new WaitForSeconds(2f);
        bool split = (s.UserWin && s.OpponentWin1) || (s.UserWin1 && s.OpponentWin);
        if (!s.DrawFlag && !split)
        {
            gc.StartCoroutine(m.Ending.SetPopClose3());
            yield break;
        }
        bool fromTie = s.DrawFlag;
        MoveToThirdTarget();
        gc.Win.Show(false);
        gc.Lose.Show(false);
        gc.Draw.Show(true);
        PlayTimPop.Inst?.SetPopClos();
        BeginSet("3");
        yield return new WaitForSeconds(0.6f);
        m.Rival.SetWindDrawn();
        if (fromTie) s.DrawFlag = false;
    }

    /// <summary>The shoot-off after a tied third set: the set's totals stay, so the next exchange decides.</summary>
    public void Free_Hit_Short()
    {
        MoveToThirdTarget();
        gc.Win.Show(false);
        gc.Lose.Show(false);
        gc.Draw.Show(true);
        AnnounceShootOff();
        if (gc.Set != null) gc.Set.text = "3";
        gc.world.Service<GameEvents>()?.Other("shoot_off", $"set 3 tied {gc.total}-{gc.total1}");
        gc.StartCoroutine(ShootOffWind());
    }

    IEnumerator ShootOffWind()
    {
        yield return new WaitForSeconds(0.6f);
        m.Rival.SetWindDrawn();
    }

    /// <summary>Set 3 and the shoot-off are shot at the third target only, in a new stadium.</summary>
    void MoveToThirdTarget()
    {
        gc.All_Target_Set(3);
        m.Turns.NewStadium();
        // The follower goes back to where the third target's "30" stands before it follows that target.
        gc.SetChild.SetParent(gc.Main_Root, true);
        gc.SetChild.position = RangeLayout.Target30;
        if (gc.Target3 != null) gc.SetChild.SetParent(gc.Target3, true);
        gc.Tar3(1);
        s.set3 = true;
    }

    void BeginSet(string number)
    {
        if (gc.Set != null) gc.Set.text = number;
        if (gc.U1Point != null) gc.U1Point.text = "0";
        if (gc.U2Point != null) gc.U2Point.text = "0";
        if (gc.ArrowValue != null) gc.ArrowValue.text = "1";
        gc.total = gc.total1 = 0;
    }

    public const string SetNoteText = "Best of three sets";
    public const string ShootOffText = "SHOOT-OFF: one arrow, closest to the centre";
    public const string CupRuleText = "A set won earns a cup. More cups wins the match; equal cups lose it.";
    /// <summary>How long the shoot-off announcement stays up, as long as a set pop-up does.</summary>
    public const float ShootOffNoticeSeconds = 2f;

    void AnnounceShootOff()
    {
        s.shootOffFrom = (gc.total, gc.total1);
        if (gc.SetNote != null) gc.SetNote.text = ShootOffText;
        gc.ShootOffPill?.SetActive(true);
        gc.StartCoroutine(CloseShootOffNotice());
    }

    IEnumerator CloseShootOffNotice()
    {
        yield return new WaitForSeconds(ShootOffNoticeSeconds);
        PlayTimPop.Inst?.SetPopClos();
    }

    void ShootOffDecided(int player, int robot)
    {
        s.shootOffArrows = (player, robot);
        if (player != robot) gc.ShootOffPill?.SetActive(false);
        if (gc.SetNote != null) gc.SetNote.text = player == robot ? ShootOffText : $"Shoot-off: {player} against {robot}";
    }

    /// <summary>The set screen's closing line: why the match went the way it did, in the player's words.</summary>
    public string MatchVerdict(string rival)
    {
        if (s.shootOffArrows is { } arrows && arrows.player != arrows.robot)
        {
            return arrows.player > arrows.robot
                ? $"Shoot-off: your arrow scored {arrows.player}, {rival}'s {arrows.robot}, so set 3 and its cup are yours."
                : $"Shoot-off: {rival}'s arrow scored {arrows.robot}, yours {arrows.player}, so set 3 and its cup go to {rival}.";
        }
        if (s.U_Win_Counter == s.Opp_Win_Counter)
            return $"{s.U_Win_Counter} set{(s.U_Win_Counter == 1 ? "" : "s")} each: a tied set counts for no one, and equal cups lose the match.";
        return CupRuleText;
    }
}

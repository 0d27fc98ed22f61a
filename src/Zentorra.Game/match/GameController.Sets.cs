using System.Collections;
using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>The match's sets: the points labels, the set check after every second exchange, the set changes and the shoot-off.</summary>
public sealed partial class GameController
{
    public int Set1UserScore, Set1OppoScore, Set2UserScore, Set2OppoScore, Set3UserScore, Set3OppoScore;
    public bool UserWin, OpponentWin, UserWin1, OpponentWin1;
    public bool DrawFlag;
    public bool set3;
    public GameObject? uc1, uc2, uc3, oc1, oc2, oc3;
    public GameObject? uc1_fail, uc2_fail, uc3_fail, oc1_fail, oc2_fail, oc3_fail;
    public Text? UserScore, OpponentScore, SetLabel;
    public GameObject? Win, Draw, Lose;

    public IEnumerator UserPointDisplay()
    {
        yield return new WaitForSeconds(2f);
        if (U1Point != null) U1Point.text = total.ToString();
    }

    public IEnumerator RobotPointDisplay()
    {
        yield return new WaitForSeconds(2f);
        if (U2Point != null) U2Point.text = total1.ToString();
    }

    /// <summary>Two seconds after a robot arrow: when it closed the set's second exchange, the set is decided and shown.</summary>
    public IEnumerator WinCondition()
    {
        yield return new WaitForSeconds(2f);
        if (ArrowValue?.text != "2") yield break;
        int p = total, r = total1;
        switch (Set?.text)
        {
            case "1":
                SetResult(p, r, uc1, oc1, uc1_fail, oc1_fail);
                if (p > r) UserWin = true;
                else if (p < r) OpponentWin = true;
                Set1UserScore = p;
                Set1OppoScore = r;
                ShowSetPoints(p, r, 1);
                StartCoroutine(SetPopClose1());
                break;
            case "2":
                HideBanners();
                SetResult(p, r, uc2, oc2, uc2_fail, oc2_fail);
                if (p > r) UserWin1 = true;
                else if (p < r) OpponentWin1 = true;
                else DrawFlag = true;
                Set2UserScore = p;
                Set2OppoScore = r;
                ShowSetPoints(p, r, 2);
                StartCoroutine(SetPopClose2());
                break;
            case "3":
                HideBanners();
                SetResult(p, r, uc3, oc3, uc3_fail, oc3_fail);
                Set3UserScore = p;
                Set3OppoScore = r;
                ShowSetPoints(p, r, 3);
                if (shootOffFrom is { } tied) ShootOffDecided(p - tied.player, r - tied.robot);
                if (p == r) Free_Hit_Short();
                else StartCoroutine(SetPopClose3());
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
            Win.Show(true);
        }
        else if (p == r)
        {
            userCup.Show(true);
            oppCup.Show(true);
            pop?.SetPop();
            Draw.Show(true);
        }
        else
        {
            userEmpty.Show(false);
            oppCup.Show(true);
            pop?.SetPop();
            Lose.Show(true);
        }
    }

    void ShowSetPoints(int p, int r, int set)
    {
        if (UserScore != null) UserScore.text = p.ToString();
        if (OpponentScore != null) OpponentScore.text = r.ToString();
        if (SetLabel != null) SetLabel.text = "Set-" + set;
        world.Service<GameEvents>()?.Other("set_result", $"set {set}: {p}-{r}");
    }

    void HideBanners()
    {
        Win.Show(false);
        Draw.Show(false);
        Lose.Show(false);
    }

    /// <summary>From set 1 to set 2: a new stadium at once, the labels reset 2 s later, a new wind 1 s after that.</summary>
    public IEnumerator SetPopClose1()
    {
        NewStadium();
        Tar1(50);
        TimerFlag1 = true;
        yield return new WaitForSeconds(2f);
        PlayTimPop.Inst?.SetPopClos();
        BeginSet("2");
        yield return new WaitForSeconds(1f);
        NewWind();
    }

    /// <summary>After set 2: a third set when set 2 tied or the sets are split, otherwise the final sequence.</summary>
    public IEnumerator SetPopClose2()
    {
        yield return new WaitForSeconds(2f);
        bool split = (UserWin && OpponentWin1) || (UserWin1 && OpponentWin);
        if (!DrawFlag && !split)
        {
            StartCoroutine(SetPopClose3());
            yield break;
        }
        bool fromTie = DrawFlag;
        MoveToThirdTarget();
        Win.Show(false);
        Lose.Show(false);
        Draw.Show(true);
        PlayTimPop.Inst?.SetPopClos();
        BeginSet("3");
        yield return new WaitForSeconds(0.6f);
        NewWind();
        if (fromTie) DrawFlag = false;
    }

    /// <summary>The shoot-off after a tied third set: the set's totals stay, so the next exchange decides.</summary>
    public void Free_Hit_Short()
    {
        MoveToThirdTarget();
        Win.Show(false);
        Lose.Show(false);
        Draw.Show(true);
        AnnounceShootOff();
        if (Set != null) Set.text = "3";
        world.Service<GameEvents>()?.Other("shoot_off", $"set 3 tied {total}-{total1}");
        StartCoroutine(ShootOffWind());
    }

    IEnumerator ShootOffWind()
    {
        yield return new WaitForSeconds(0.6f);
        NewWind();
    }

    /// <summary>Set 3 and the shoot-off are shot at the third target only, in a new stadium.</summary>
    void MoveToThirdTarget()
    {
        All_Target_Set(3);
        NewStadium();
        // The follower goes back to where the third target's "30" stands before it follows that target.
        SetChild.SetParent(Main_Root, true);
        SetChild.position = RangeLayout.Target30;
        if (Target3 != null) SetChild.SetParent(Target3, true);
        Tar3(1);
        set3 = true;
    }

    void BeginSet(string number)
    {
        if (Set != null) Set.text = number;
        if (U1Point != null) U1Point.text = "0";
        if (U2Point != null) U2Point.text = "0";
        if (ArrowValue != null) ArrowValue.text = "1";
        total = total1 = 0;
    }
}

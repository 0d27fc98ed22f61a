/*
 * Turns the distance fixed at release into points, books them to the archer whose turn it is and
 * plays the timed feedback. UpdateUI is the way in: it counts the arrow and calls GetPoint, which
 * scores, starts the coroutines and, in a match, flips the turn before it returns. Dist and
 * Shot.LastShot must already be set, as Arrow_Shoot_When_touch does at release. The coroutines run
 * side by side on their own waits; Pop leads on to OpenGate, which sets the StopShoot flag a
 * career drag needs before it can aim again.
 */
using System.Collections;
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Lobby;
using Zentorra.Game.Profile;
using Zentorra.Game.Session;
using Zentorra.Game.State;
using Zentorra.Game.Versus;

namespace Zentorra.Game.Shooting;

public sealed partial class GameController
{
    /// <summary>
    /// Nine rings of 0.14 end at 1.26, so the one-point band is wider than the others: it runs from
    /// there to 1.5 inclusive.
    /// </summary>
    public const float MissDistance = 1.5f;
    public const float RingWidth = 0.14f;

    /// <summary>
    /// The first archer's figures, also used in career play; total1 and Get_point1 are the second
    /// archer's.
    /// </summary>
    public int total { get => Shot.total; set => Shot.total = value; }
    public int Get_point { get => Shot.Get_point; set => Shot.Get_point = value; }
    public int total1 { get => Shot.total1; set => Shot.total1 = value; }
    public int Get_point1 { get => Shot.Get_point1; set => Shot.Get_point1 = value; }
    public bool Multi_Win { get => Shot.Multi_Win; set => Shot.Multi_Win = value; }
    public string user { get => Shot.user; set => Shot.user = value; }
    public string oponent { get => Shot.oponent; set => Shot.oponent = value; }
    public Text? Play_Type;
    public GameObject? Display_PlaytypeAnim;
    /// <summary>
    /// Entry i stands for i + 1 points, as in ringList; a miss has no entry in either.
    /// </summary>
    public List<GameObject> _1To10_NoPop = new();
    public GameObject? no1, no2, no3, no4, no5, no6, no7, no8, no9, no10;
    public List<GameObject> ringList = new();
    public GameObject? Target10_blink;
    public Animator? miss_point;
    public Animator? Zoomanimation;
    public Text? PointTxt, GetTotalPoints, ArrowText, Score, Turnner;

    /// <summary>Points for a distance from the centre: 10 inside the first ring, down to 1, 0 beyond 1.5.</summary>
    public static int PointsFor(float d)
    {
        if (d > MissDistance) return 0;
        int k = 0;
        // Counts the ring edges passed: 0.30 is beyond 0.14 and 0.28, so k is 2 and the arrow
        // scores 8. A hit exactly on an edge keeps the higher score.
        for (int n = 1; n <= 9; n++)
            if (d > RingWidth * n) k++;
        return 10 - k;
    }

    /// <summary>The praise for a hit: the distance truncated to two decimals decides it.</summary>
    public static string PraiseFor(float d)
    {
        // Truncating closes the gaps between the bands: 0.029 becomes 0.02 and is still
        // "Excellent!!", and 0.059 becomes 0.05.
        float t = MathF.Truncate(d * 100f) / 100f;
        if (t >= 0f && t <= 0.02f) return "Excellent!!";
        if (t >= 0.03f && t <= 0.05f) return "Fantastic!!";
        return "Great!!";
    }

    /// <summary>Scores the arrow that just arrived.</summary>
    public void UpdateUI()
    {
        var gs = GS.Inst!;
        gs.userinfo.arrow++;
        // Scoring hands the turn over, so whose arrow this was is read first.
        bool second = turn == 2 && Shot.Opponent.Kind != OpponentKind.Robot;
        int p = GetPoint(Dist);
        // At a shared screen "You" would be either player: each arrow's line names its archer.
        string who = second ? OpponentName + " Gets " : Shot.Opponent.ShootsLocally ? UiProfile.SavedName(world.Settings) + " Gets " : "You Get ";
        if (PointTxt != null) PointTxt.text = who + p + " Point";
        StartCoroutine(ShowTotal());
        // StopTimer made these same calls at release, before the points were known; here they run
        // with the new total.
        LevelPontSet();
        if (!gs.GameMode) OnClick(gs.Leveld);
        if (Score != null) Score.text = total.ToString();
    }

    /// <summary>
    /// Reads the total after the wait, so it shows the figure as it stands then, not as it stood
    /// when the arrow landed.
    /// </summary>
    IEnumerator ShowTotal()
    {
        yield return new WaitForSeconds(2f);
        if (GetTotalPoints != null) GetTotalPoints.text = total + " / " + Tot_point;
        if (ArrowText != null) ArrowText.text = GS.Inst!.userinfo.arrow + " / 5";
        // The stars light with the total they belong to, not while the total still shows the old figure.
        Career.Steps.ShowStars(ArrowStarCount);
    }

    /// <summary>Turns the distance into points and runs all the feedback and the hand-over.</summary>
    public int GetPoint(float d)
    {
        var gs = GS.Inst!;
        int p;
        if (d > MissDistance)
        {
            var render = Arrow.Inst?.Rendr_obj;
            if (render != null) render.SetActive(false);
            SoundManager.Inst?.PlaySFX(30);
            if (Zoomanimation != null) Zoomanimation.speed = 0f;
            if (miss_point != null)
            {
                miss_point.SetBool("miss", true);
                StartCoroutine(MissOff());
            }
            p = 0;
        }
        else
        {
            if (Zoomanimation != null) Zoomanimation.speed = 1f;
            if (Arrow.Inst is { } arrow) arrow.StartCoroutine(arrow.Arrow_up());
            // Must be set before Pop wakes, since Pop picks the sound for a ten by this text.
            if (Play_Type != null) Play_Type.text = PraiseFor(d);
            p = PointsFor(d);
            SoundManager.Inst?.PlaySFX(11);
        }
        StartCoroutine(Pop(p));
        if (!gs.GameMode) StartCoroutine(Set_Wind_On_Begin());
        // The wind hint teaches the wind: where none blows (the training, level 1) it would only confuse, and in a
        // match it would stand over a running shot timer.
        if (!gs.GameMode && WindStrength > 0f && !world.Settings.HasKey(SettingsKeys.WIND_OBJECT)) StartCoroutine(Train_wind_scr());
        StartCoroutine(BlinkRing(p));
        // The match flag comes from Level, while the wind steps above go by GameMode; without a
        // Level the arrow counts as a career shot.
        bool match = Level.Inst?.openmultiplay ?? false;
        if (!match)
        {
            Get_point = p;
            total += p;
        }
        else if (turn == 2)
        {
            Get_point1 = p;
            // The total is raised before the hooks run, and the turn is flipped before
            // AfterRobotArrow, so that hook finds the new score and the next archer.
            total1 += p;
            MatchHooks?.RobotScored();
            turn = 1;
            if (Turnner != null) Turnner.text = user;
            MatchHooks?.AfterRobotArrow();
        }
        else
        {
            Get_point = p;
            total += p;
            Shot.Opponent.PlayerArrow(this, Shot.LastShot, p);
            MatchHooks?.PlayerScored();
            turn = 2;
            if (!Multi_Win) MatchHooks?.AfterPlayerArrow();
        }
        // The turn has already been handed over, so in a match turn 1 here means the second archer
        // shot.
        world.Service<GameEvents>()?.Shot(new ShotRecord(match && turn == 1 ? Shot.Opponent.ReportName : "player", gs.Leveld, DistTxt.text, p,
            match && turn == 1 ? total1 : total, WindStrength, wind, d));
        return p;
    }

    IEnumerator MissOff()
    {
        yield return new WaitForSeconds(1f);
        miss_point?.SetBool("miss", false);
    }

    /// <summary>
    /// A miss plays no sound and shows no number, but still reaches the gate below.
    /// </summary>
    IEnumerator Pop(int points)
    {
        yield return new WaitForSeconds(0.7f);
        var sound = SoundManager.Inst;
        if (points >= 1 && points <= 9) sound?.PlaySFX(17 + points);
        else if (points == 10)
        {
            var praise = Play_Type?.text;
            // A ten reaches out to 0.14, so it can carry any of the three praises.
            sound?.PlaySFX(praise == "Excellent!!" ? 27 : praise == "Fantastic!!" ? 28 : 29);
            Display_PlaytypeAnim.Show(true);
        }
        for (int i = 1; i <= 10 && i <= _1To10_NoPop.Count; i++)
            if (i == points) _1To10_NoPop[i - 1].Show(true);
        StartCoroutine(PopClose());
        if (GS.Inst!.check_Off) StartCoroutine(OpenGate());
    }

    IEnumerator PopClose()
    {
        yield return new WaitForSeconds(1f);
        foreach (var n in _1To10_NoPop) n.Show(false);
        Display_PlaytypeAnim.Show(false);
    }

    /// <summary>
    /// Opens 3.7 s after scoring, counting Pop's 0.7 s, and so after the career's new wind, drawn
    /// at 3 s.
    /// </summary>
    IEnumerator OpenGate()
    {
        yield return new WaitForSeconds(3f);
        GS.Inst!.StopShoot = true;
    }

    IEnumerator BlinkRing(int points)
    {
        Target10_blink.Show(false);
        yield return new WaitForSeconds(2f);
        for (int i = 1; i <= 10 && i <= ringList.Count; i++)
            if (i == points) ringList[i - 1].Show(true);
        yield return new WaitForSeconds(0.9f);
        foreach (var r in ringList) r.Show(false);
        Target10_blink.Show(true);
    }
}

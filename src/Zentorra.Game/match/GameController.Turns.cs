using System.Collections;
using System.Globalization;
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.InPlay;
using Zentorra.Game.Lobby;
using Zentorra.Game.Match;
using Zentorra.Game.Session;
using Zentorra.Game.State;
using Zentorra.Game.Versus;

namespace Zentorra.Game.Shooting; // one class across folders: its parts share its home namespace

/// <summary>The robot match's turns: the opening, the hand-over sequences, the 20 s shot timer and the time-out.</summary>
public sealed partial class GameController
{
    public const float ShotSeconds = 20f;
    /// <summary>The most one frame may take off the shot timer, so a stalled frame cannot swallow the warning.</summary>
    public const float MaxTimerStep = 0.1f;

    public bool TimerFlag1;
    public GameObject? URingBip, ORingBip, TurnerPop;
    public Image? Filledimg1;
    public Text? WaitTime, ArrowValue, Set, U1Point, U2Point;
    public GameObject? Time_out_popup, Time_out_popup_BG;
    public GameObject? GameStartCamera;
    public Animator? GameStartAnimation;
    public readonly int[] Stad_online = { 1, 2, 3, 4 };
    public int Stadiuam_Online;

    Routine? countDown;
    /// <summary>The seconds the shot timer shows, "20" down to "00"; kept to skip re-writing the same label.</summary>
    int shownSeconds = -1;

    /// <summary>The lobby asked for a robot match and it is not decided yet.</summary>
    public static bool MatchRunning => Level.Inst?.openmultiplay ?? false;

    /// <summary>True while the player's count-down runs (and is not held by the pause board).</summary>
    public bool TimerRunning => countDown is { IsRunning: true };

    /// <summary>The match start, from the controller's start when the game is in match mode.</summary>
    void StartMatch()
    {
        if (Set != null) Set.text = "1";
        if (U1Point != null) U1Point.text = "0";
        if (U2Point != null) U2Point.text = "0";
        if (!MatchRunning) return;
        MatchHooks ??= new MatchTurns();
        ChooseOpponent();
        GameStartCamera?.SetActive(true);
        StartCoroutine(SetGameStartAnimation());
        turn = 1;
        if (Turnner != null) Turnner.text = user;
        StartCoroutine(userTurn());
        ORingBip?.SetActive(false);
        URingBip?.SetActive(true);
        NewStadium();
        // The camera markers and the kill volume ride with the target, as in a career level.
        AttachSetChild(1);
        Tar1(50);
    }

    public IEnumerator SetGameStartAnimation()
    {
        GameStartAnimation?.SetBool("GameStart", true);
        yield return new WaitForSeconds(2f);
        GameStartCamera?.SetActive(false);
        GameStartAnimation?.SetBool("GameStart", false);
    }

    public IEnumerator userTurn()
    {
        yield return new WaitForSeconds(1f);
        StartCoroutine(TurnChengePop());
        if (ArrowValue != null) ArrowValue.text = "1";
        StartCoroutine(TurnChengePopClose());
        yield return new WaitForSeconds(1f);
        StartTimerFillImg(ShotSeconds);
    }

    /// <summary>After the player's arrow (or a time-out): the robot's ring, and its count-down for show.</summary>
    public IEnumerator opponentTurnRing()
    {
        yield return new WaitForSeconds(4f);
        ORingBip?.SetActive(true);
        URingBip?.SetActive(false);
        if (TimerFlag1) StartCoroutine(SetTimerObj());
        else StartTimerFillImg(ShotSeconds);
    }

    /// <summary>After the robot's arrow: the turn pop-up, the player's ring and timer, and before the second exchange of sets 2 and 3 a new wind.</summary>
    public IEnumerator userTakeTurn()
    {
        yield return new WaitForSeconds(3f);
        // A decided match has no next turn to announce or time; the main view comes back all the same.
        if (Multi_Win)
        {
            oppCam?.SetActive(false);
            yield break;
        }
        StartCoroutine(TurnChengePop());
        StartCoroutine(TurnChengePopClose());
        ORingBip?.SetActive(false);
        URingBip?.SetActive(true);
        // The player aims through the main view again.
        oppCam?.SetActive(false);
        if (ArrowValue != null && ArrowValue.text == "1") ArrowValue.text = "2";
        if (TimerFlag1) StartCoroutine(SetTimerObj());
        else StartTimerFillImg(ShotSeconds);
        if (TimerFlag1 && ArrowValue?.text == "2" && Set?.text is "2" or "3") NewWind();
    }

    public IEnumerator SetTimerObj()
    {
        yield return new WaitForSeconds(1f);
        StartTimerFillImg(ShotSeconds);
    }

    public IEnumerator TurnChengePop()
    {
        int announced = turn;
        yield return new WaitForSeconds(GS.Inst!.userinfo.draw ? 2f : 0.5f);
        // One pop-up at a time: the banner follows a set pop-up still closing.
        while (SetPopUpShown && !Multi_Win) yield return null;
        // A decided match has no next turn, and a turn already taken (a quick shot) needs no banner over its arrow.
        if (Multi_Win || turn != announced || (turn == 1 && state is ControlState.Focus or ControlState.Aim or ControlState.Shoot)) yield break;
        SoundManager.Inst?.PlaySFX(8);
        if (TurnerPop != null) world.Tweens.ScaleXY(TurnerPop.transform, 1f, 1f, 0.5f, Ease.ExpoOut);
    }

    public IEnumerator TurnChengePopClose()
    {
        yield return new WaitForSeconds(3f);
        CloseTurnBanner();
    }

    bool SetPopUpShown => PlayTimPop.Inst?.Set is { } pop && pop.transform.localScale.X > 0.01f;

    /// <summary>Folds the turn banner away (its time is up, or the player has raised the bow and needs the view).</summary>
    void CloseTurnBanner()
    {
        if (TurnerPop != null && TurnerPop.transform.localScale.X > 0.01f) world.Tweens.ScaleXY(TurnerPop.transform, 0f, 0f, 0.3f, Ease.ExpoOut);
    }

    /// <summary>Shows the timer and starts a fresh count-down; one that still runs is dropped, so a turn never has two.</summary>
    public void StartTimerFillImg(float time)
    {
        if (TimerObj != null) world.Tweens.ScaleXY(TimerObj.transform, 1f, 1f, 0f, Ease.ExpoOut);
        CollisionDemo.Inst?.Cam.SetBool("isRot", false);
        if (Filledimg1 != null) Filledimg1.fillAmount = 0f;
        countDown?.Stop();
        countDown = StartCoroutine(RadialProgress(time));
    }

    /// <summary>The seconds label: the time left to the nearest whole second, two digits, never below "00".</summary>
    public static int SecondsShown(float secondsLeft) => (int)MathF.Round(MathF.Max(0f, secondsLeft), MidpointRounding.AwayFromZero);

    static readonly string[] secondLabels = Enumerable.Range(0, 100).Select(i => i.ToString("00", CultureInfo.InvariantCulture)).ToArray();

    public IEnumerator RadialProgress(float time)
    {
        float i = 1f;
        float rate = 1f / time;
        shownSeconds = -1;
        while (true)
        {
            // The pause board holds the clock: a player called away (or a window that lost focus) loses no arrow.
            // Over the network it cannot: the other side would wait on a board it cannot see.
            if (!PauseBoardOpen || Opponent.Kind == OpponentKind.Network)
                i -= MathF.Min(Time.deltaTime, MaxTimerStep) * rate;
            if (Filledimg1 != null) Filledimg1.fillAmount = MathF.Max(0f, i);
            float left = i / rate;
            int s = SecondsShown(left);
            bool newSecond = s != shownSeconds;
            if (newSecond && WaitTime != null) WaitTime.text = secondLabels[Math.Min(s, 99)];
            shownSeconds = s;
            // The warning sounds once, as "05" comes up: a timer held there by the pause board holds its warning too.
            if (s == 5 && newSecond)
            {
                SoundManager.Inst?.PlaySFX(SoundManager.TimerWarning);
                PlayTimPop.Inst?.Red_Line_blink_start();
            }
            if (s == 0)
            {
                SoundManager.Inst?.StopSFX();
                state = ControlState.Active;
                GS.Inst!.StopShoot = false;
                StopTimer();
                StartCoroutine(userTimerZero());
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>The pause board is showing (opened by the pause button, the back key or a lost window focus).</summary>
    bool PauseBoardOpen => PlayTimPop.Inst?.PuseBordPop is { } board && board.activeInHierarchy && board.transform.localScale.X > 0.01f;

    /// <summary>Stops the count-down, if one runs.</summary>
    void StopCountDown()
    {
        countDown?.Stop();
        countDown = null;
    }

    /// <summary>The time-out: the notice opens and, half a second later, the turn passes without the player's arrow.</summary>
    public IEnumerator userTimerZero()
    {
        if (!MatchRunning) yield break;
        // The peer's clock runs on the peer's machine; its lost arrow arrives as a message.
        if (turn == 2 && Opponent.Kind == OpponentKind.Network) yield break;
        timeOutPopup();
        yield return new WaitForSeconds(0.5f);
        if (turn == 2 && Opponent.ShootsLocally)
        {
            SecondPlayerArrowLost();
            yield break;
        }
        if (turn == 1) Opponent.PlayerArrow(this, null, 0);
        turn = turn == 1 ? 2 : 1;
        robotTurn = true;
        world.Service<GameEvents>()?.Other("time_out", "the player's arrow is forfeited");
        StartCoroutine(opponentTurnRing());
        Opponent.TakeTurn(this);
    }

    public void timeOutPopup()
    {
        if (Time_out_popup_BG != null) Time_out_popup_BG.transform.localScale = Vector3.One;
        if (Time_out_popup != null) world.Tweens.ScaleXY(Time_out_popup.transform, 1f, 1f, 1f, Ease.ExpoOut);
        PlayTimPop.Inst?.Red_Line_blink_stop();
    }

    /// <summary>Closes the time-out notice if it is up (its turn is over).</summary>
    void CloseTimeOutNotice()
    {
        if (Time_out_popup != null && Time_out_popup.transform.localScale.X > 0.01f) OkTimeOut();
    }

    /// <summary>The time-out notice's button.</summary>
    public void OkTimeOut()
    {
        if (Time_out_popup_BG != null) Time_out_popup_BG.transform.localScale = Vector3.Zero;
        if (Time_out_popup != null) world.Tweens.ScaleXY(Time_out_popup.transform, 0f, 0f, 1f, Ease.ExpoOut);
    }

    /// <summary>A new stadium for the set: one of the match stadiums, drawn uniformly.</summary>
    public void NewStadium()
    {
        Stadiuam_Online = Stad_online[Draws.Range(0, Stad_online.Length)];
        Stadiuam(Stadiuam_Online);
    }

    /// <summary>A new wind for the set: the wheel shows and the code is one of 2..5.</summary>
    public void NewWind()
    {
        Wind_wheel?.SetActive(true);
        Wind_text?.SetActive(true);
        wind = DrawWindDirection();
        SetupWind(wind);
    }
}

using System.Collections;
using System.Globalization;
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.InPlay;
using Zentorra.Game.Lobby;
using Zentorra.Game.Session;
using Zentorra.Game.Shooting;
using Zentorra.Game.State;
using Zentorra.Game.Versus;

namespace Zentorra.Game.Match;

/// <summary>The robot match's turns: the opening, the hand-over sequences, the 20 s shot timer and the time-out.</summary>
public sealed class MatchTurns
{
    readonly GameController gc;
    readonly MatchState s;
    readonly ControllerMatch m;

    public MatchTurns(ControllerMatch match)
    {
        m = match;
        gc = match.Controller;
        s = match.State;
    }

    public const float ShotSeconds = 20f;
    /// <summary>The most one frame may take off the shot timer, so a stalled frame cannot swallow the warning.</summary>
    public const float MaxTimerStep = 0.1f;

    /// <summary>The lobby asked for a robot match and it is not decided yet.</summary>
    public static bool MatchRunning => Level.Inst?.openmultiplay ?? false;

    /// <summary>True while the player's count-down runs (and is not held by the pause board).</summary>
    public bool TimerRunning => s.countDown is { IsRunning: true };

    /// <summary>The match start, from the controller's start when the game is in match mode.</summary>
    public void StartMatch()
    {
        if (gc.Set != null) gc.Set.text = "1";
        if (gc.U1Point != null) gc.U1Point.text = "0";
        if (gc.U2Point != null) gc.U2Point.text = "0";
        if (!MatchRunning) return;
        m.Rival.ChooseOpponent();
        gc.GameStartCamera?.SetActive(true);
        gc.StartCoroutine(SetGameStartAnimation());
        gc.turn = 1;
        if (gc.Turnner != null) gc.Turnner.text = gc.user;
        gc.StartCoroutine(userTurn());
        gc.ORingBip?.SetActive(false);
        gc.URingBip?.SetActive(true);
        NewStadium();
        // The camera markers and the kill volume ride with the target, as in a career level.
        gc.AttachSetChild(1);
        gc.Tar1(50);
    }

    public IEnumerator SetGameStartAnimation()
    {
        gc.GameStartAnimation?.SetBool("GameStart", true);
        yield return new WaitForSeconds(2f);
        gc.GameStartCamera?.SetActive(false);
        gc.GameStartAnimation?.SetBool("GameStart", false);
    }

    public IEnumerator userTurn()
    {
        yield return new WaitForSeconds(1f);
        gc.StartCoroutine(TurnChengePop());
        if (gc.ArrowValue != null) gc.ArrowValue.text = "1";
        gc.StartCoroutine(TurnChengePopClose());
        yield return new WaitForSeconds(1f);
        StartTimerFillImg(ShotSeconds);
    }

    /// <summary>After the player's arrow (or a time-out): the robot's ring, and its count-down for show.</summary>
    public IEnumerator opponentTurnRing()
    {
        yield return new WaitForSeconds(4f);
        gc.ORingBip?.SetActive(true);
        gc.URingBip?.SetActive(false);
        if (s.TimerFlag1) gc.StartCoroutine(SetTimerObj());
        else StartTimerFillImg(ShotSeconds);
    }

    /// <summary>After the robot's arrow: the turn pop-up, the player's ring and timer, and before the second exchange of sets 2 and 3 a new wind.</summary>
    public IEnumerator userTakeTurn()
    {
        yield return new WaitForSeconds(3f);
        // A decided match has no next turn to announce or time; the main view comes back all the same.
        if (gc.Multi_Win)
        {
            gc.oppCam?.SetActive(false);
            yield break;
        }
        gc.StartCoroutine(TurnChengePop());
        gc.StartCoroutine(TurnChengePopClose());
        gc.ORingBip?.SetActive(false);
        gc.URingBip?.SetActive(true);
        // The player aims through the main view again.
        gc.oppCam?.SetActive(false);
        if (gc.ArrowValue != null && gc.ArrowValue.text == "1") gc.ArrowValue.text = "2";
        if (s.TimerFlag1) gc.StartCoroutine(SetTimerObj());
        else StartTimerFillImg(ShotSeconds);
        if (s.TimerFlag1 && gc.ArrowValue?.text == "2" && gc.Set?.text is "2" or "3") NewWind();
    }

    public IEnumerator SetTimerObj()
    {
        yield return new WaitForSeconds(1f);
        StartTimerFillImg(ShotSeconds);
    }

    public IEnumerator TurnChengePop()
    {
        int announced = gc.turn;
        yield return new WaitForSeconds(GS.Inst!.userinfo.draw ? 2f : 0.5f);
        // One pop-up at a time: the banner follows a set pop-up still closing.
        while (SetPopUpShown && !gc.Multi_Win) yield return null;
        // A decided match has no next turn, and a turn already taken (a quick shot) needs no banner over its arrow.
        if (gc.Multi_Win || gc.turn != announced || (gc.turn == 1 && gc.state is GameController.ControlState.Focus or GameController.ControlState.Aim or GameController.ControlState.Shoot)) yield break;
        SoundManager.Inst?.PlaySFX(8);
        if (gc.TurnerPop != null) gc.world.Tweens.ScaleXY(gc.TurnerPop.transform, 1f, 1f, 0.5f, Ease.ExpoOut);
    }

    public IEnumerator TurnChengePopClose()
    {
        yield return new WaitForSeconds(3f);
        CloseTurnBanner();
    }

    bool SetPopUpShown => PlayTimPop.Inst?.Set is { } pop && pop.transform.localScale.X > 0.01f;

    /// <summary>Folds the turn banner away (its time is up, or the player has raised the bow and needs the view).</summary>
    public void CloseTurnBanner()
    {
        if (gc.TurnerPop != null && gc.TurnerPop.transform.localScale.X > 0.01f) gc.world.Tweens.ScaleXY(gc.TurnerPop.transform, 0f, 0f, 0.3f, Ease.ExpoOut);
    }

    /// <summary>Shows the timer and starts a fresh count-down; one that still runs is dropped, so a turn never has two.</summary>
    public void StartTimerFillImg(float time)
    {
        if (gc.TimerObj != null) gc.world.Tweens.ScaleXY(gc.TimerObj.transform, 1f, 1f, 0f, Ease.ExpoOut);
        CollisionDemo.Inst?.Cam.SetBool("isRot", false);
        if (gc.Filledimg1 != null) gc.Filledimg1.fillAmount = 0f;
        s.countDown?.Stop();
        s.countDown = gc.StartCoroutine(RadialProgress(time));
    }

    /// <summary>The seconds label: the time left to the nearest whole second, two digits, never below "00".</summary>
    public static int SecondsShown(float secondsLeft) => (int)MathF.Round(MathF.Max(0f, secondsLeft), MidpointRounding.AwayFromZero);

    static readonly string[] secondLabels = Enumerable.Range(0, 100).Select(i => i.ToString("00", CultureInfo.InvariantCulture)).ToArray();

    public IEnumerator RadialProgress(float time)
    {
        float i = 1f;
        float rate = 1f / time;
        s.shownSeconds = -1;
        while (true)
        {
            // The pause board holds the clock: a player called away (or a window that lost focus) loses no arrow.
            // Over the network it cannot: the other side would wait on a board it cannot see.
            if (!PauseBoardOpen || gc.Shot.Opponent.Kind == OpponentKind.Network)
                i -= MathF.Min(gc.Time.deltaTime, MaxTimerStep) * rate;
            if (gc.Filledimg1 != null) gc.Filledimg1.fillAmount = MathF.Max(0f, i);
            float left = i / rate;
            int shown = SecondsShown(left);
            bool newSecond = shown != s.shownSeconds;
            if (newSecond && gc.WaitTime != null) gc.WaitTime.text = secondLabels[Math.Min(shown, 99)];
            s.shownSeconds = shown;
            // The warning sounds once, as "05" comes up: a timer held there by the pause board holds its warning too.
            if (shown == 5 && newSecond)
            {
                SoundManager.Inst?.PlaySFX(SoundManager.TimerWarning);
                PlayTimPop.Inst?.Red_Line_blink_start();
            }
            if (shown == 0)
            {
                SoundManager.Inst?.StopSFX();
                gc.state = GameController.ControlState.Active;
                GS.Inst!.StopShoot = false;
                gc.StopTimer();
                gc.StartCoroutine(userTimerZero());
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>The pause board is showing (opened by the pause button, the back key or a lost window focus).</summary>
    bool PauseBoardOpen => PlayTimPop.Inst?.PuseBordPop is { } board && board.activeInHierarchy && board.transform.localScale.X > 0.01f;

    /// <summary>Stops the count-down, if one runs.</summary>
    public void StopCountDown()
    {
        s.countDown?.Stop();
        s.countDown = null;
    }

    /// <summary>The time-out: the notice opens and, half a second later, the turn passes without the player's arrow.</summary>
    public IEnumerator userTimerZero()
    {
        if (!MatchRunning) yield break;
        // The peer's clock runs on the peer's machine; its lost arrow arrives as a message.
        if (gc.turn == 2 && gc.Shot.Opponent.Kind == OpponentKind.Network) yield break;
        timeOutPopup();
        yield return new WaitForSeconds(0.5f);
        if (gc.turn == 2 && gc.Shot.Opponent.ShootsLocally)
        {
            m.Rival.SecondPlayerArrowLost();
            yield break;
        }
        if (gc.turn == 1) gc.Shot.Opponent.PlayerArrow(gc, null, 0);
        gc.turn = gc.turn == 1 ? 2 : 1;
        gc.robotTurn = true;
        gc.world.Service<GameEvents>()?.Other("time_out", "the player's arrow is forfeited");
        gc.StartCoroutine(opponentTurnRing());
        gc.Shot.Opponent.TakeTurn(gc);
    }

    public void timeOutPopup()
    {
        if (gc.Time_out_popup_BG != null) gc.Time_out_popup_BG.transform.localScale = Vector3.One;
        if (gc.Time_out_popup != null) gc.world.Tweens.ScaleXY(gc.Time_out_popup.transform, 1f, 1f, 1f, Ease.ExpoOut);
        PlayTimPop.Inst?.Red_Line_blink_stop();
    }

    /// <summary>Closes the time-out notice if it is up (its turn is over).</summary>
    public void CloseTimeOutNotice()
    {
        if (gc.Time_out_popup != null && gc.Time_out_popup.transform.localScale.X > 0.01f) OkTimeOut();
    }

    /// <summary>The time-out notice's button.</summary>
    public void OkTimeOut()
    {
        if (gc.Time_out_popup_BG != null) gc.Time_out_popup_BG.transform.localScale = Vector3.Zero;
        if (gc.Time_out_popup != null) gc.world.Tweens.ScaleXY(gc.Time_out_popup.transform, 0f, 0f, 1f, Ease.ExpoOut);
    }

    /// <summary>A new stadium for the set: one of the match stadiums, drawn uniformly.</summary>
    public void NewStadium()
    {
        s.Stadiuam_Online = s.Stad_online[gc.Draws.Range(0, s.Stad_online.Length)];
        gc.Stadiuam(s.Stadiuam_Online);
    }

    /// <summary>A new wind for the set: the wheel shows and the code is one of 2..5.</summary>
    public void NewWind()
    {
        gc.Wind_wheel?.SetActive(true);
        gc.Wind_text?.SetActive(true);
        gc.wind = gc.DrawWindDirection();
        gc.SetupWind(gc.wind);
    }
}

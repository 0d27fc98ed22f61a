/*
 * Lets callers read, write and call the match through a GameController reference while the data
 * and logic live elsewhere. Every member is an extension that asks ControllerMatch.Of for the
 * match of the given controller, then passes the call to its State, Turns, Robot, Sets or Ending
 * object. The class keeps nothing itself, so the lookup is repeated on each access. Coroutine
 * names hand back an enumerator for the caller to start; the void names act at once.
 */
using System.Collections;
using Zentorra.Game.Shooting;

namespace Zentorra.Game.Match;

/// <summary>
/// The match's members by the names the controller has always answered to (<c>GameController.Inst.LoseCount</c>,
/// <c>GameController.Inst.takeRoboTurn()</c>): each forwards to the match's state or the class that plays it, so the
/// controller itself stays the shot's and never needs to know the match.
/// </summary>
public static class GameControllerMatchNames
{
    /// <summary>
    /// These names resolve only where this namespace is in scope, and a member that GameController
    /// itself declares under the same name is chosen first. A null controller is not checked for
    /// here; it goes straight to the lookup.
    /// </summary>
    extension(GameController gc)
    {
        // Being properties, these can't be passed by ref or out. A compound step such as
        // U_Win_Counter++ runs the getter and then the setter, so it looks the match up twice.
        public int U_Win_Counter { get => ControllerMatch.Of(gc).State.U_Win_Counter; set => ControllerMatch.Of(gc).State.U_Win_Counter = value; }
        public int Opp_Win_Counter { get => ControllerMatch.Of(gc).State.Opp_Win_Counter; set => ControllerMatch.Of(gc).State.Opp_Win_Counter = value; }
        public int WinCount { get => ControllerMatch.Of(gc).State.WinCount; set => ControllerMatch.Of(gc).State.WinCount = value; }
        public int LoseCount { get => ControllerMatch.Of(gc).State.LoseCount; set => ControllerMatch.Of(gc).State.LoseCount = value; }
        public int TotalGameCount { get => ControllerMatch.Of(gc).State.TotalGameCount; set => ControllerMatch.Of(gc).State.TotalGameCount = value; }
        public int Stadiuam_Online { get => ControllerMatch.Of(gc).State.Stadiuam_Online; set => ControllerMatch.Of(gc).State.Stadiuam_Online = value; }
        public int Set1UserScore { get => ControllerMatch.Of(gc).State.Set1UserScore; set => ControllerMatch.Of(gc).State.Set1UserScore = value; }
        public int Set1OppoScore { get => ControllerMatch.Of(gc).State.Set1OppoScore; set => ControllerMatch.Of(gc).State.Set1OppoScore = value; }
        public int Set2UserScore { get => ControllerMatch.Of(gc).State.Set2UserScore; set => ControllerMatch.Of(gc).State.Set2UserScore = value; }
        public int Set2OppoScore { get => ControllerMatch.Of(gc).State.Set2OppoScore; set => ControllerMatch.Of(gc).State.Set2OppoScore = value; }
        public int Set3UserScore { get => ControllerMatch.Of(gc).State.Set3UserScore; set => ControllerMatch.Of(gc).State.Set3UserScore = value; }
        public int Set3OppoScore { get => ControllerMatch.Of(gc).State.Set3OppoScore; set => ControllerMatch.Of(gc).State.Set3OppoScore = value; }
        public bool TimerFlag1 { get => ControllerMatch.Of(gc).State.TimerFlag1; set => ControllerMatch.Of(gc).State.TimerFlag1 = value; }
        // The suffix runs one behind the set: GameController.WinCondition raises UserWin for a won
        // set 1 and UserWin1 for a won set 2. A tied set raises neither flag of its pair; a tied
        // set 2 raises DrawFlag instead.
        public bool UserWin { get => ControllerMatch.Of(gc).State.UserWin; set => ControllerMatch.Of(gc).State.UserWin = value; }
        public bool OpponentWin { get => ControllerMatch.Of(gc).State.OpponentWin; set => ControllerMatch.Of(gc).State.OpponentWin = value; }
        public bool UserWin1 { get => ControllerMatch.Of(gc).State.UserWin1; set => ControllerMatch.Of(gc).State.UserWin1 = value; }
        public bool OpponentWin1 { get => ControllerMatch.Of(gc).State.OpponentWin1; set => ControllerMatch.Of(gc).State.OpponentWin1 = value; }
        public bool DrawFlag { get => ControllerMatch.Of(gc).State.DrawFlag; set => ControllerMatch.Of(gc).State.DrawFlag = value; }
        public bool set3 { get => ControllerMatch.Of(gc).State.set3; set => ControllerMatch.Of(gc).State.set3 = value; }
        // GameController.timer casts this to int to choose the marker group, so a fraction is cut
        // off: 7.5 would pick ring 7.
        public float shoot { get => ControllerMatch.Of(gc).State.shoot; set => ControllerMatch.Of(gc).State.shoot = value; }
        // There is no setter, so the array can't be replaced through this name.
        public int[] Stad_online => ControllerMatch.Of(gc).State.Stad_online;
        public float[] pointValue => ControllerMatch.Of(gc).State.pointValue;

        // The match is looked up when the method is called, not while the routine runs, so the
        // enumerator comes from the match found at that moment. Calling it without StartCoroutine
        // starts nothing here.
        public IEnumerator SetGameStartAnimation() => ControllerMatch.Of(gc).Turns.SetGameStartAnimation();
        public IEnumerator userTurn() => ControllerMatch.Of(gc).Turns.userTurn();
        public IEnumerator opponentTurnRing() => ControllerMatch.Of(gc).Turns.opponentTurnRing();
        public IEnumerator userTakeTurn() => ControllerMatch.Of(gc).Turns.userTakeTurn();
        public IEnumerator SetTimerObj() => ControllerMatch.Of(gc).Turns.SetTimerObj();
        public IEnumerator TurnChengePop() => ControllerMatch.Of(gc).Turns.TurnChengePop();
        public IEnumerator TurnChengePopClose() => ControllerMatch.Of(gc).Turns.TurnChengePopClose();
        public IEnumerator userTimerZero() => ControllerMatch.Of(gc).Turns.userTimerZero();

        public IEnumerator takeRoboTurn() => ControllerMatch.Of(gc).Robot.takeRoboTurn();
        public IEnumerator wait_for_robot() => ControllerMatch.Of(gc).Robot.wait_for_robot();
        public IEnumerator timer() => ControllerMatch.Of(gc).Robot.timer();
        public IEnumerator StopTimerForRobot() => ControllerMatch.Of(gc).Robot.StopTimerForRobot();

        public IEnumerator UserPointDisplay() => ControllerMatch.Of(gc).Sets.UserPointDisplay();
        public IEnumerator RobotPointDisplay() => ControllerMatch.Of(gc).Sets.RobotPointDisplay();
        public IEnumerator WinCondition() => ControllerMatch.Of(gc).Sets.WinCondition();
        public IEnumerator SetPopClose1() => ControllerMatch.Of(gc).Sets.SetPopClose1();
        public IEnumerator SetPopClose2() => ControllerMatch.Of(gc).Sets.SetPopClose2();

        // The third closing step belongs to Ending, although SetPopClose1 and SetPopClose2 go to
        // Sets; a change to the whole sequence touches both classes.
        public IEnumerator SetPopClose3() => ControllerMatch.Of(gc).Ending.SetPopClose3();
        public IEnumerator FinalWinScreen() => ControllerMatch.Of(gc).Ending.FinalWinScreen();
        public IEnumerator startCoinAnimation() => ControllerMatch.Of(gc).Ending.startCoinAnimation();
        public IEnumerator startVideoAdd() => ControllerMatch.Of(gc).Ending.startVideoAdd();

        // Only the enumerator is returned here, whereas StartTimerFillImg takes the same time and
        // is a plain call with nothing for the caller to start.
        public IEnumerator RadialProgress(float time) => ControllerMatch.Of(gc).Turns.RadialProgress(time);
        public void StartTimerFillImg(float time) => ControllerMatch.Of(gc).Turns.StartTimerFillImg(time);
        public void timeOutPopup() => ControllerMatch.Of(gc).Turns.timeOutPopup();
        public void OkTimeOut() => ControllerMatch.Of(gc).Turns.OkTimeOut();
        // The void forwards are grouped by how they are called, not by owner: this one goes to
        // Robot and the next to Sets.
        public void RobortPlay() => ControllerMatch.Of(gc).Robot.RobortPlay();
        public void Free_Hit_Short() => ControllerMatch.Of(gc).Sets.Free_Hit_Short();
    }
}

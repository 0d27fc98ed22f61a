using Zentorra.Engine;
using Zentorra.Game.State;

namespace Zentorra.Game.Shooting;

/// <summary>
/// The match's scene objects, set by the scene builder and named on the controller the way the scene wires them;
/// the match's own classes play them. The shot keeps what it needs of the match: who shoots second and the draws.
/// </summary>
public sealed partial class GameController
{
    /// <summary>The second archer's name as the match shows it.</summary>
    public string OpponentName => GS.Inst?.openentinfo.Name is { Length: > 0 } n ? n : "Player 2";

    /// <summary>The draws of wind and stadium: the match's own when both sides of a network match must draw alike.</summary>
    public GameRandom Draws => Shot.MatchDraws ?? world.Random;

    /// <summary>The robot match's turn machinery plugs in here; career levels leave it empty.</summary>
    public IMatchHooks? MatchHooks;

    // ---- turns and the shot timer ----
    public GameObject? URingBip, ORingBip, TurnerPop;
    public Image? Filledimg1;
    public Text? WaitTime, ArrowValue, Set, U1Point, U2Point;
    public GameObject? Time_out_popup, Time_out_popup_BG;
    public GameObject? GameStartCamera;
    public Animator? GameStartAnimation;

    // ---- the robot archer and its markers ----
    public GameObject[] shoot0 = [], shoot1 = [], shoot2 = [], shoot3 = [], shoot4 = [], shoot5 = [],
        shoot6 = [], shoot7 = [], shoot8 = [], shoot9 = [], shoot10 = [];
    public Transform? Aim;
    public GameObject? oppCam;
    public Animator? BowAnimation;
    public Transform? Bow_Set;

    public GameObject[] MarkerGroup(int points) => points switch
    {
        0 => shoot0, 1 => shoot1, 2 => shoot2, 3 => shoot3, 4 => shoot4, 5 => shoot5,
        6 => shoot6, 7 => shoot7, 8 => shoot8, 9 => shoot9, 10 => shoot10,
        _ => throw new ArgumentOutOfRangeException(nameof(points)),
    };

    // ---- sets, the shoot-off and the set screen ----
    public GameObject? uc1, uc2, uc3, oc1, oc2, oc3;
    public GameObject? uc1_fail, uc2_fail, uc3_fail, oc1_fail, oc2_fail, oc3_fail;
    public Text? UserScore, OpponentScore, SetLabel;
    public GameObject? Win, Draw, Lose;
    public Text? SetNote;
    public GameObject? ShootOffPill;
    public GameObject? WinnerScreen;

    // The bet-again path of the prize screen: its bet table, the not-enough-coins pop-up and the waiting cover.
    public GameObject? betAgain, betAgainBG, coinEnfAgain, coinEnfAgainBG, WaitScreen_D;
}

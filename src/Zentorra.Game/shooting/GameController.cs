using System.Collections;
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.InPlay;
using Zentorra.Game.Lobby;
using Zentorra.Game.State;
using Zentorra.Game.Versus;

namespace Zentorra.Game.Shooting;

/// <summary>
/// The gameplay controller: turns press, drag and release on the touch area into a shot, scores arrows and runs
/// the wind and the range. The career level (career/) and the match (match/) are played by classes of their own;
/// the controller holds the scene objects the builder wires and answers to their old names. Split by concern.
/// </summary>
public sealed partial class GameController : Component, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerCancelHandler
{
    public static GameController? Inst;

    /// <summary>The aim window of the bow rig, in world units.</summary>
    public const float AimMinX = -0.55f, AimMaxX = -0.05f, AimMaxY = -0.15f, AimMinY = -0.44f, AimMinYFar = -0.42f, AimZ = -0.009f;
    public static readonly Vector3 RestPosition = new(-0.273f, -0.382f, -0.009f);
    /// <summary>How far below the middle of the aiming view the sight sits (a quarter of the half-height at 19°).</summary>
    public const float SightBelowCentreDegrees = 2.3f;

    /// <summary>The shot's state, from press to score.</summary>
    public readonly ShotState Shot = new();

    public ControlState state { get => Shot.state; set => Shot.state = value; }
    public float sensitivity { get => Shot.sensitivity; set => Shot.sensitivity = value; }
    public float dirX { get => Shot.dirX; set => Shot.dirX = value; }
    public float dirY { get => Shot.dirY; set => Shot.dirY = value; }
    public bool onDrag { get => Shot.onDrag; set => Shot.onDrag = value; }
    public int turn { get => Shot.turn; set => Shot.turn = value; }
    public bool robotTurn { get => Shot.robotTurn; set => Shot.robotTurn = value; }
    public float Dist { get => Shot.Dist; set => Shot.Dist = value; }

    // ---- scene objects of the shot ----
    public Transform BowMove = null!;
    public Transform aimCamera = null!;
    public Transform aimCross = null!;
    public Transform mainCam = null!;
    public Transform BowPos = null!;
    public Transform aimTargetPoint = null!;
    public TargetManager? targetRing;
    public Animator cameraAnimControler = null!;
    public Text DistTxt = null!;
    public GameObject? touch_blink;
    public GameObject? Revals_turn;
    public Animator? Rivals;

    // ---- scene wiring used at creation ----
    public Transform SetChild = null!;
    public Transform Main_Root = null!;
    public Animator? CamRoot;
    public GameObject? PlayerModeOn, PlayerModeOff, TimerObj;
    public Camera? cam_ui;
    public Transform? Get_Obj_Pos;

    public override void Awake()
    {
        Inst = this;
        var gs = GS.Inst!;
        // False only for quick play that is not a rejoin; Start then loads the career level
        // instead of starting a match.
        gs.GameMode = !gs.Quick_play || gs.isCanRejoin;
        flag1 = flag2 = true;
        Target_null();
        BowPosition();
        if (CamRoot != null) CamRoot.speed = 0.4f;
        if (gs.GameMode)
        {
            PlayerModeOn?.SetActive(true);
            PlayerModeOff?.SetActive(false);
        }
        else
        {
            PlayerModeOn?.SetActive(false);
            PlayerModeOff?.SetActive(true);
            if (TimerObj != null) world.Tweens.ScaleXY(TimerObj.transform, 0f, 0f, 0f, Ease.ExpoOut);
        }
    }

    public override void Start()
    {
        state = ControlState.Ideal;
        sensitivity = 0.03f;
        if (cam_ui != null) cam_ui.cullingMask = 32;
        var bow = Bow.Inst;
        if (bow != null)
        {
            foreach (var a in bow.arrows)
                if (a.gameObject.IsAlive) world.Destroy(a.gameObject);
            bow.arrows.Clear();
        }
        var gs = GS.Inst!;
        Curr_level = gs.Leveld;
        if (!gs.GameMode)
        {
            gs.userinfo.arrow = 0;
            Retrive(gs.Leveld);
        }
        else MatchHooks?.Begin();
    }

    // ---- pointer events on the touch area ----

    public void OnPointerDown(PointerEventData e)
    {
        var store = world.Settings;
        var pop = PlayTimPop.Inst;
        // The first-shot hints belong to the career; a match's own banner says how to shoot.
        if (!store.HasKey(SettingsKeys.RELEASE) && pop != null && !GS.Inst!.GameMode)
        {
            GS.Inst!.All_Pop_Motion_Close(pop.training_msg);
            GS.Inst!.All_Pop_Motion_Close(pop.HoldPlay);
            GS.Inst!.All_Pop_Motion(pop.Realese);
        }
        state = ControlState.Focus;
        var at = MouseController.Inst?.temp ?? Vector2.Zero;
        if (turn == 2 && !Shot.Opponent.ShootsLocally)
        {
            MatchHooks?.PointerDown();
            if (Revals_turn != null)
            {
                ((RectTransform)Revals_turn.transform).anchoredPosition = at;
                StartCoroutine(RivalMarker());
            }
        }
        else if (LocalTurn && touch_blink != null)
        {
            ((RectTransform)touch_blink.transform).anchoredPosition = at;
            StartCoroutine(TouchMarker());
        }
        if (turn == 1) MatchHooks?.CloseTurnBanner();
    }

    IEnumerator RivalMarker()
    {
        Revals_turn!.SetActive(true);
        Revals_turn.transform.localScale = Vector3.One;
        Rivals?.SetBool("Rival", true);
        yield return new WaitForSeconds(0.7f);
        Rivals?.SetBool("Rival", false);
        Revals_turn.transform.localScale = Vector3.Zero;
    }

    /// <summary>
    /// The marker opens at 0.2 s and starts closing at 0.7 s, just as its 0.5 s opening tween ends,
    /// so it is gone by 1.2 s.
    /// </summary>
    IEnumerator TouchMarker()
    {
        yield return new WaitForSeconds(0.2f);
        GS.Inst!.All_Pop_Motion(touch_blink);
        yield return new WaitForSeconds(0.5f);
        GS.Inst!.All_Pop_Motion_Close(touch_blink);
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (!world.Settings.HasKey(SettingsKeys.RELEASE) && PlayTimPop.Inst is { } pop)
            GS.Inst!.All_Pop_Motion_Close(pop.Realese);
        // Aim must survive the finger going up, because OnEndDrag shoots only if it still finds
        // that state.
        if (state != ControlState.Aim) state = ControlState.Active;
    }

    public void OnBeginDrag(PointerEventData e)
    {
        if (!LocalTurn) return;
        bool match = Level.Inst?.openmultiplay ?? false;
        // A match turn has one arrow: while it flies (the robot is already called) no second one is drawn.
        if (match && robotTurn && turn == 1) return;
        if (match || GS.Inst!.StopShoot)
        {
            state = ControlState.Aim;
            BeginAim();
        }
    }

    public void OnDrag(PointerEventData e)
    {
        if (state != ControlState.Aim) return;
        onDrag = true;
        // AimStep reuses these values every frame until another drag event, a release or a cancel
        // changes them. Rounding drops tiny jitters: 0.4 and 0.5 become 0, 1.5 becomes 2.
        dirX = MathF.Round(e.delta.X, MidpointRounding.ToEven);
        dirY = MathF.Round(e.delta.Y, MidpointRounding.ToEven);
        // Gives the aim point the target's depth; SetTargetOnBoard later replaces only x and y.
        if (targetRing != null)
            aimTargetPoint.position = targetRing.transform.position;
    }

    public void OnEndDrag(PointerEventData e)
    {
        if (!onDrag || !LocalTurn) return;
        var store = world.Settings;
        if (!store.HasKey(SettingsKeys.RELEASE))
        {
            if (PlayTimPop.Inst is { } pop) GS.Inst!.All_Pop_Motion_Close(pop.Realese);
            store.SetString(SettingsKeys.RELEASE, "TRUE");
        }
        if (world.Scenes.ActiveName == SceneNames.StartLevelOffline && state == ControlState.Aim)
            Arrow_Shoot_When_touch();
    }

    /// <summary>The finger was taken away (focus lost, pad unplugged): the bow comes down and nothing is shot.</summary>
    public void OnPointerCancel(PointerEventData e)
    {
        onDrag = false;
        dirX = dirY = 0f;
        // Shoot is left alone, so a shot already decided at release still goes off.
        if (state is ControlState.Aim or ControlState.Focus) state = ControlState.Active;
    }

    /// <summary>This machine's finger aims now: the player's turn, or a local second player's once their clock runs.</summary>
    public bool LocalTurn => MatchHooks?.LocalTurn ?? turn == 1;

    // ---- the frame ----

    public override void Update()
    {
        switch (state)
        {
            case ControlState.Active:
                BowPosition();
                if (cameraAnimControler.GetBool("isAim")) cameraAnimControler.SetBool("isAim", false);
                break;
            case ControlState.Focus:
                cameraAnimControler.SetBool("isAim", true);
                LookAtSight();
                break;
            case ControlState.Aim:
                AimStep();
                break;
            case ControlState.Shoot:
                SoundManager.Inst?.PlaySFX(5);
                StartCoroutine(FlightSound());
                GS.Inst!.StopShoot = false;
                Bow.Inst?.Shoot(aimTargetPoint.position);
                state = ControlState.Active;
                break;
        }
    }

    IEnumerator FlightSound()
    {
        yield return new WaitForSeconds(0.1f);
        SoundManager.Inst?.PlaySFX(10);
    }

    void AimStep()
    {
        // The frame's held drag goes into the shot's path; the bow follows the path's fixed-step solution.
        var sample = new DragSample(Time.deltaTime, (int)dirX, (int)dirY);
        Shot.ShotPath.Add(sample);
        Shot.aimSolver.Advance(sample);
        BowMove.position = new Vector3((float)Shot.aimSolver.BowX, (float)Shot.aimSolver.BowY, AimZ);
        var towardSight = LookAtSight();
        BowMove.forward = towardSight;
        var (x, y) = Shot.aimSolver.AimPoint(CurrentRange(withWind: false));
        aimTargetPoint.position = new Vector3((float)x, (float)y, aimTargetPoint.position.Z);
    }

    /// <summary>
    /// The aiming camera looks a little above the sight, so the sight and the target it covers sit below the middle of
    /// the view, clear of the header; returns the direction from the eye to the sight.
    /// </summary>
    Vector3 LookAtSight()
    {
        mainCam.LookAt(aimCross.position);
        var toward = mainCam.forward;
        var aimed = mainCam.rotation * Euler.ToQuaternion(-SightBelowCentreDegrees, 0f, 0f);
        // While the camera comes up from the overview it turns with it, rather than dipping to the bow first.
        float up = Mathf.SmoothStep01(cameraAnimControler.Weight("isAim"));
        mainCam.rotation = Quaternion.Slerp(Quaternion.Identity, aimed, up);
        return toward;
    }

    /// <summary>Moves the aim point to where the sight ray meets the target face (keeping its depth).</summary>
    public void SetTargetOnBoard()
    {
        var origin = aimCross.position;
        var dir = origin - mainCam.position;
        // Camera and cross closer than 1e-6 units give no usable direction, and normalizing a zero
        // vector yields NaN; the aim point then stays put.
        if (dir.LengthSquared() < 1e-12f) return;
        if (world.Physics.Raycast(origin, Vector3.Normalize(dir), out var hit, 1000f))
            aimTargetPoint.position = new Vector3(hit.point.X, hit.point.Y, aimTargetPoint.position.Z);
    }

    /// <summary>Fires the shot decided at release: pushed by the wind, measured in the target's plane.</summary>
    void Arrow_Shoot_When_touch()
    {
        dirX = dirY = 0f;
        // The points come from the path alone: the same path on the same range scores the same on any machine.
        var range = CurrentRange(withWind: true);
        var (x, y) = Shot.aimSolver.AimPoint(range);
        aimTargetPoint.position = new Vector3((float)x, (float)y, aimTargetPoint.position.Z);
        Dist = (float)Shot.aimSolver.Distance(range);
        Shot.LastShot = Shot.ShotPath.Copy();
        if (turn == 1 && Shot.Opponent is PeerOpponent peer) peer.Released(Shot.LastShot);
        state = ControlState.Shoot;
        // The first shot answers the "hit the target" hint; left open it would hide the points.
        if (PlayTimPop.Inst?.hit_target_pop is { } hint && hint.transform.localScale.X > 0.01f) GS.Inst!.All_Pop_Motion_Close(hint);
        Target_anim_Stop();
        PlayTimPop.Inst?.Red_Line_blink_stop();
        StopTimer();
        if ((Level.Inst?.openmultiplay ?? false) && turn == 1) robotTurn = true;
    }

    /// <summary>Stops the shot timer; outside a match it also runs the level bookkeeping of the release.</summary>
    public void StopTimer()
    {
        MatchHooks?.StopCountDown();
        if (TimerObj != null) world.Tweens.ScaleXY(TimerObj.transform, 0f, 0f, 0f, Ease.ExpoOut);
        if (!GS.Inst!.GameMode)
        {
            LevelPontSet();
            OnClick(GS.Inst.Leveld);
        }
    }

    /// <summary>Puts the bow at its rest mount and the main camera back to looking straight ahead.</summary>
    public void BowPosition()
    {
        // Update repeats this on every Active frame, which also undoes the camera turn left by
        // Focus and Aim.
        BowPos.position = RestPosition;
        BowPos.rotation = Quaternion.Identity;
        mainCam.rotation = Quaternion.Identity;
    }
}

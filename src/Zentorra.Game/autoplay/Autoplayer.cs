using System.Globalization;
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Economy;
using Zentorra.Game.Lobby;
using Zentorra.Game.Match;
using Zentorra.Game.Platform;
using Zentorra.Game.Shooting;
using Zentorra.Game.State;
using Zentorra.Game.Versus;

namespace Zentorra.Game.Autoplay;

/// <summary>
/// The built-in archer. It plays only through the finger: it taps the buttons a player would press and shoots
/// with press, drag, a still finger and release, steering the sight by what it sees (the aim point, the target,
/// the wind label and arrow). Skill 1 aims perfectly; lower skill misses by a random amount.
/// </summary>
public sealed class Autoplayer
{
    enum Phase { Waiting, Pressed, Aiming, Holding, Released }

    readonly World w;
    readonly float skill;
    readonly GameRandom rng;
    Phase phase = Phase.Waiting;
    float phaseTime, cooldown;
    Vector2 finger;
    Vector2 aimOffset;
    int steadyFrames;
    string? pendingTap;

    /// <summary>Buttons the archer taps when they are fully open, in order of preference.</summary>
    static readonly string[] buttons = { AdOverlay.CloseName, "OkTimeOut", "WindOk", "TrainingDone", "btn_netxt", "RetryBtn", "PlayNextBtn", "onCloseNetworkPopUp", "NetworkPopup", "SameScreenStart" };

    /// <summary>
    /// The lobby's way into play, in order of preference: today's daily bonus, the training invitation, the
    /// stage screen's play button, the current level on the map, and the play button that opens the map.
    /// </summary>
    readonly List<string> candidates = new();
    /// <summary>The fixed buttons, the three ways on from a match's end and the lobby's five ways into play.</summary>
    static readonly int MaxCandidates = buttons.Length + 8;
    readonly GameObject?[] found = new GameObject?[MaxCandidates];
    string dailyName = "", cellName = "";
    string? dailyFor;
    int cellFor = -1;

    /// <summary>This frame's candidates in order; the two numbered names are remade only when their numbers change.</summary>
    List<string> Candidates()
    {
        candidates.Clear();
        candidates.AddRange(buttons);
        // After a match: bet again while the coins cover the stake, otherwise back to the lobby (chosen when tapping).
        candidates.Add("BetAgainBtn");
        candidates.Add("PrizeLobbyBtn");
        candidates.Add("CoinEnfLobby");
        if (GS.Inst is { } gs)
        {
            if (gs.userinfo.DBC != dailyFor) (dailyFor, dailyName) = (gs.userinfo.DBC, "DailyCollect" + gs.userinfo.DBC);
            candidates.Add(dailyName);
        }
        candidates.Add("TrainStart");
        candidates.Add("StagePlay");
        if (LevelScreen.Inst is { CurrentLevelNo: > 0 } map)
        {
            if (map.CurrentLevelNo != cellFor) (cellFor, cellName) = (map.CurrentLevelNo, LevelScreen.CellName(map.CurrentLevelNo));
            candidates.Add(cellName);
        }
        candidates.Add("PlayBtn");
        return candidates;
    }

    readonly string?[] listedName = new string?[MaxCandidates];
    readonly IReadOnlyList<GameObject>?[] listed = new IReadOnlyList<GameObject>?[MaxCandidates];

    /// <summary>
    /// The first live, active object of each candidate name, as <see cref="World.Find"/> gives it. Each name's list of
    /// objects is kept from frame to frame (the world keeps it up to date), so a frame looks up no name.
    /// </summary>
    void FindCandidates(List<string> names)
    {
        for (int k = 0; k < names.Count; k++)
        {
            var name = names[k];
            var list = listed[k];
            if (list is null || !ReferenceEquals(listedName[k], name)) (listedName[k], listed[k]) = (name, list = w.WithName(name));
            found[k] = null;
            for (int i = 0; i < list.Count; i++)
                if (list[i] is { IsAlive: true, activeInHierarchy: true } go && go.name == name) { found[k] = go; break; }
        }
    }

    public Autoplayer(World world, float skill, int seed)
    {
        w = world;
        this.skill = Math.Clamp(skill, 0f, 1f);
        rng = new GameRandom(unchecked(seed * 31 + 17));
    }

    public int ShotsFired { get; private set; }
    /// <summary>Set once the career end screen has shown; the archer then stops at the lobby.</summary>
    public bool CareerFinished { get; private set; }
    public int Taps { get; private set; }

    /// <summary>Decides this frame's finger actions; call before each world step.</summary>
    public void BeforeFrame()
    {
        float dt = 1f / 60f;
        phaseTime += dt;
        if (cooldown > 0f) { cooldown -= dt; }
        if (w.Scenes.IsLoadPending) return;
        if (GameController.Inst?.final_screen is { } final && final.transform.localScale.X > 0.5f) CareerFinished = true;
        if (CareerFinished && w.Scenes.ActiveName == SceneNames.Dashboard)
        {
            // The whole career is played: a player would put the phone down here.
            w.Log.Info("autoplay: career finished, closing the game");
            w.Quit();
            return;
        }
        if (pendingTap != null)
        {
            w.Input.Release(finger);
            pendingTap = null;
            cooldown = 0.6f;
            return;
        }
        if (phase == Phase.Waiting && cooldown <= 0f && TryTapButton()) return;
        var gc = GameController.Inst;
        if (gc is null || !gc.gameObject.IsAlive || w.Scenes.ActiveName != SceneNames.StartLevelOffline) return;
        Shoot(gc, dt);
    }

    /// <summary>How long a button must have been fully open before the archer taps it, as a player reads first.</summary>
    public float readSeconds = 1.2f;
    readonly Dictionary<string, float> openSince = new();

    bool TryTapButton()
    {
        var names = Candidates();
        FindCandidates(names);
        for (int k = 0; k < names.Count; k++)
        {
            var name = names[k];
            var go = found[k];
            if (go is null || !FullyOpen(go.transform) || go.transform is not RectTransform rt)
            {
                // Most frames no button is open at all: then there is nothing to forget, and no name to hash.
                if (openSince.Count > 0) openSince.Remove(name);
                continue;
            }
            if (!openSince.TryGetValue(name, out var since)) openSince[name] = since = w.Time.unscaledTime;
            // On the result panel a player watches the stars land, on the prize screen the pot fly, before moving on.
            float wait = name is "btn_netxt" or "RetryBtn" or "BetAgainBtn" or "PrizeLobbyBtn" ? readSeconds + 4.6f : readSeconds;
            if (w.Time.unscaledTime - since < wait) continue;
            if (name == "RetryBtn" && GameController.Inst?.btn_netxt is { } next && FullyOpen(next.transform)) continue;
            if (name is "BetAgainBtn" or "PrizeLobbyBtn" && (name == "BetAgainBtn") != (CoinWallet.Balance(w) >= BetScript.Stake)) continue;
            var at = rt.CanvasCenter;
            var hit = w.UI.TopmostAt(at);
            if (hit is null || !hit.transform.IsChildOf(go.transform)) continue;
            finger = Canvas.CanvasToScreen(w.Screen, at);
            w.Input.Press(finger);
            pendingTap = name;
            openSince.Remove(name);
            Taps++;
            return true;
        }
        return false;
    }

    static bool FullyOpen(Transform t)
    {
        for (var p = t; p != null; p = p.Parent)
        {
            if (!p.gameObject.activeSelfFlag) return false;
            if (p.localScale.X < 0.99f || p.localScale.Y < 0.99f) return false;
        }
        return true;
    }

    void Shoot(GameController gc, float dt)
    {
        switch (phase)
        {
            case Phase.Waiting:
                if (!ReadyToShoot(gc)) return;
                var start = new Vector2(0f, -w.Screen.CanvasHeight * 0.18f);
                if (w.UI.TopmostAt(start)?.name != "TouchArea") return;
                finger = Canvas.CanvasToScreen(w.Screen, start);
                aimOffset = DrawAimError();
                w.Input.Press(finger);
                Enter(Phase.Pressed);
                break;
            case Phase.Pressed:
                // Let the camera come up to the sight, then start the drag past the threshold.
                if (phaseTime < 0.4f) return;
                finger += new Vector2(0f, w.UI.dragThreshold + 4f);
                w.Input.MoveTo(finger);
                steadyFrames = 0;
                Enter(Phase.Aiming);
                break;
            case Phase.Aiming:
                if (gc.state != GameController.ControlState.Aim) { Abort(); return; }
                var error = AimError(gc);
                if (error.Length() < 0.012f && phaseTime > 0.2f)
                {
                    if (++steadyFrames >= 2)
                    {
                        w.Input.MoveTo(finger); // still finger: the bow stops
                        Enter(Phase.Holding);
                        return;
                    }
                }
                else steadyFrames = 0;
                var delta = DragFor(gc, error, dt);
                finger += delta;
                w.Input.MoveTo(finger);
                if (phaseTime > 8f) Release();
                break;
            case Phase.Holding:
                if (gc.state != GameController.ControlState.Aim) { Abort(); return; }
                if (AimError(gc).Length() > 0.03f) { Enter(Phase.Aiming); return; }
                Release();
                break;
            case Phase.Released:
                if (phaseTime > 0.5f && gc.state is GameController.ControlState.Active or GameController.ControlState.Ideal) Enter(Phase.Waiting);
                break;
        }
    }

    void Release()
    {
        w.Input.Release(finger);
        ShotsFired++;
        Enter(Phase.Released);
    }

    void Abort()
    {
        w.Input.Release(finger);
        cooldown = 0.5f;
        Enter(Phase.Waiting);
    }

    void Enter(Phase p)
    {
        phase = p;
        phaseTime = 0f;
    }

    bool ReadyToShoot(GameController gc)
    {
        var gs = GS.Inst;
        if (gs is null || !gc.LocalTurn) return false;
        bool match = Level.Inst?.openmultiplay ?? false;
        if (!match && !gs.StopShoot) return false;
        // In a match a player shoots in their own turn, once its timer runs, and not after the match is decided.
        if (match && (gc.Multi_Win || gc.TimerObj is not { } timer || timer.transform.localScale.X < 0.99f)) return false;
        if (gc.state is not (GameController.ControlState.Active or GameController.ControlState.Ideal)) return false;
        // A player waits for the main view to come back before the next arrow.
        return w.Find(nameof(CamTag.CAMMAIN))?.GetComponent<Camera>() is { enabled: true };
    }

    /// <summary>
    /// Against a friend even the best archer's arrows scatter a little, as a person's do: two flawless archers
    /// would tie every shoot-off for ever.
    /// </summary>
    const float VersusSpread = 0.25f;

    Vector2 DrawAimError()
    {
        float spread = (1f - skill) * 1.9f;
        if (GameController.Inst is { } gc && gc.Shot.Opponent.Kind != OpponentKind.Robot && MatchTurns.MatchRunning) spread = MathF.Max(spread, VersusSpread);
        if (spread <= 0f) return Vector2.Zero;
        float angle = rng.Value(0f, MathF.Tau);
        float r = spread * MathF.Sqrt(rng.Value(0f, 1f));
        return new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
    }

    /// <summary>Where the sight should be minus where it is, in the target's plane.</summary>
    Vector2 AimError(GameController gc)
    {
        var centre = gc.targetRing?.transform.position ?? TargetManager.Inst?.transform.position ?? Vector3.Zero;
        var push = ReadWind(gc);
        var wanted = new Vector2(centre.X, centre.Y) - push + aimOffset;
        var aim = gc.aimTargetPoint.position;
        return wanted - new Vector2(aim.X, aim.Y);
    }

    /// <summary>The wind as the screen shows it: the strength label and the direction of the arrow icon.</summary>
    static Vector2 ReadWind(GameController gc)
    {
        if (gc.Wind_wheel is not { } wheel || !wheel.activeInHierarchy || gc.WindTxt is null || gc.windTrans is null) return Vector2.Zero;
        if (!float.TryParse(gc.WindTxt.text, NumberStyles.Float, CultureInfo.InvariantCulture, out var strength)) return Vector2.Zero;
        int direction = WindTable.DirectionForIconAngle(gc.windTrans.localEulerAngles.Z);
        return WindTable.Push(direction, strength);
    }

    /// <summary>The drag step that moves the bow a share of the way to the wanted aim in one frame.</summary>
    public static Vector2 DragFor(GameController gc, Vector2 error, float dt)
    {
        var eye = gc.mainCam.position;
        float toCross = MathF.Max(0.05f, gc.aimCross.position.Z - eye.Z);
        float toTarget = MathF.Max(0.05f, gc.aimTargetPoint.position.Z - eye.Z);
        var bowError = error * (toCross / toTarget);
        float perPixel = 20f * gc.sensitivity * dt * dt;
        if (perPixel <= 0f) perPixel = 20f * 0.03f * dt * dt;
        var delta = bowError * 0.3f / perPixel;
        const float maxStep = 90f;
        if (delta.Length() > maxStep) delta = Vector2.Normalize(delta) * maxStep;
        return AtLeastOnePixel(delta, error);
    }

    /// <summary>The game rounds drag steps to whole pixels: a step that would round to nothing while still off target becomes one pixel.</summary>
    public static Vector2 AtLeastOnePixel(Vector2 delta, Vector2 error)
    {
        const float worthMoving = 0.004f;
        if (MathF.Abs(delta.X) < 1f && MathF.Abs(error.X) > worthMoving) delta.X = MathF.Sign(error.X);
        if (MathF.Abs(delta.Y) < 1f && MathF.Abs(error.Y) > worthMoving) delta.Y = MathF.Sign(error.Y);
        return delta;
    }
}

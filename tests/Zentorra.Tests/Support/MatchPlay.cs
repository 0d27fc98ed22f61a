using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Autoplay;
using Zentorra.Game.InPlay;
using Zentorra.Game.Match;
using Zentorra.Game.Platform;
using Zentorra.Game.Session;
using Zentorra.Game.Shooting;
using Zentorra.Game.State;
using Zentorra.Tests.Lobby;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Support;

/// <summary>A headless robot match entered from the lobby's match button, with a finger that shoots in the player's turn.</summary>
public sealed class MatchPlay : IDisposable
{
    public TestGame Game { get; }
    public List<MatchResult> Results { get; } = new();
    public List<string> Events { get; } = new();
    public Queue<int> RobotDraws { get; } = new();

    public MatchPlay(int seed = 1, bool recordAudio = false, Action<SettingsStore>? presetSettings = null, int coins = 10_000, int width = 1080, int height = 1920)
    {
        // A returning player with coins: the training, today's bonus and the first-shot and wind hints are behind them.
        Action<SettingsStore> preset = s =>
        {
            LobbyRun.Regular(s);
            s.SetInt(SettingsKeys.Coin_value, coins);
            s.SetString(SettingsKeys.RELEASE, "TRUE");
            s.SetString(SettingsKeys.WIND_OBJECT, "TRUE");
        };
        if (presetSettings != null) preset += presetSettings;
        Game = new TestGame(level: null, seed: seed, scene: SceneNames.Dashboard, recordAudio: recordAudio, presetSettings: preset, deviceWidth: width, deviceHeight: height, beforeStart: w =>
        {
            w.Services[typeof(ICalendar)] = new FixedCalendar(LobbyRun.Today);
            w.Services[typeof(INetwork)] = new FakeNetwork(false);
        });
        Game.Session.Events.MatchDecided += r => Results.Add(r);
        Game.Session.Events.Custom += (kind, detail) => Events.Add(kind);
        // Into the match as a player goes: the match button, the bet table, the stake.
        LobbyRun.UntilIn(Game);
        Game.Tap("MatchBtn");
        Game.Until(() => GameController.Inst is { gameObject.IsAlive: true, GameStartCamera.activeSelfFlag: true }, 10f, "the match to start");
        StartedAt = Game.Time;
        ControllerMatch.Of(Gc).State.robotDraw = () => RobotDraws.Count > 0 ? RobotDraws.Dequeue() : Game.World.Random.Range(0, 11);
    }

    /// <summary>Game time at which the match scene came in.</summary>
    public float StartedAt { get; }

    public GameController Gc => Game.Gc;
    public float Time => Game.Time;

    public static bool Shown(GameObject? go) => go != null && go.activeInHierarchy && go.transform.localScale.X > 0.99f;

    /// <summary>The player's timer is up and the main view is back: the moment a player shoots.</summary>
    public bool PlayersMoment => Gc.turn == 1 && !Gc.Multi_Win && Shown(Gc.TimerObj) && Gc.state is GameController.ControlState.Active or GameController.ControlState.Ideal
        && Game.World.Find("CAMMAIN")?.GetComponent<Camera>()?.enabled == true;

    /// <summary>
    /// Waits for the player's turn, then aims (against the wind) at a point this far right of the centre and shoots;
    /// <paramref name="watch"/> looks at every frame from the aim's start (frame 0) to the release.
    /// </summary>
    public void ShootAtRadius(float radius, Action<int>? watch = null)
    {
        Game.Until(() => { CloseHints(); return PlayersMoment; }, 40f, "the player's turn");
        Game.Press(new Vector2(0, -100));
        Game.Seconds(0.4f);
        watch?.Invoke(0);
        Game.DragBy(new Vector2(0, 14));
        Game.Step();
        int steady = 0;
        for (int i = 0; i < 900 && steady < 3; i++)
        {
            var err = AimError(radius);
            if (err.Length() < 0.008f)
            {
                // Hold still and look again: a wind that changed meanwhile sends the sight back to work.
                steady++;
                Game.DragBy(Vector2.Zero);
            }
            else
            {
                steady = 0;
                Game.DragBy(Autoplayer.DragFor(Gc, err, TestGame.Frame));
            }
            Game.Step();
            watch?.Invoke(i + 1);
        }
        Game.Release();
        Game.Step();
    }

    Vector2 AimError(float radius)
    {
        var centre = Gc.targetRing!.transform.position;
        var want = new Vector2(centre.X + radius, centre.Y) - WindTable.Push(Gc.wind, Gc.WindStrength);
        var aim = Gc.aimTargetPoint.position;
        return want - new Vector2(aim.X, aim.Y);
    }

    /// <summary>The radius in the middle of the ring worth <paramref name="points"/> (1..10).</summary>
    public static float RadiusFor(int points) => points == 10 ? 0.03f : points == 1 ? 1.38f : (10.5f - points) * GameController.RingWidth;

    void CloseHints()
    {
        var hint = PlayTimPop.Inst?.Wind_pop_perent;
        if (hint != null && hint.transform.localScale.X > 0.99f) Game.Tap("WindOk");
    }

    public void Dispose() => Game.Dispose();
}

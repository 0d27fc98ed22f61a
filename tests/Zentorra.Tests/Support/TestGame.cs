using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game;

namespace Zentorra.Tests.Support;

/// <summary>
/// A headless run of the real game with a fixed 1/60 s frame and a seed, plus a finger:
/// press, drag and release at canvas positions, or tap a button by its object's name.
/// </summary>
public sealed class TestGame : IDisposable
{
    public const float Frame = 1f / 60f;
    readonly string? tempDir;

    public TestGame(int? level = 1, int seed = 1, string? dataDir = null, bool useDisk = false, string scene = SceneNames.StartLevelOffline,
        Action<SettingsStore>? presetSettings = null, bool recordAudio = false, int deviceWidth = 1080, int deviceHeight = 1920,
        Action<World>? beforeStart = null, IDataFiles? files = null)
    {
        if (useDisk && dataDir is null)
        {
            tempDir = Path.Combine(Path.GetTempPath(), "zentorra-test-" + Guid.NewGuid().ToString("N"));
            dataDir = tempDir;
        }
        DataDir = dataDir;
        if (presetSettings != null && dataDir != null)
        {
            Directory.CreateDirectory(dataDir);
            var pre = new SettingsStore(Path.Combine(dataDir, "settings.json"));
            presetSettings(pre);
            pre.Flush();
        }
        Session = new GameSession(new GameSessionOptions
        {
            DataDir = dataDir, Seed = seed, Level = level, FirstScene = scene, Offline = true, DeviceWidth = deviceWidth, DeviceHeight = deviceHeight,
            Files = files,
        });
        if (recordAudio)
        {
            Audio = new RecordingAudio(() => Session.World.Time.unscaledTime);
            Session.World.Audio = Audio;
        }
        if (presetSettings != null && dataDir is null) presetSettings(Session.World.Settings);
        Session.Events.ShotScored += s => Shots.Add(s);
        Session.Events.LevelDecided += r => Results.Add(r);
        Session.World.Error += e => Errors.Add(e);
        beforeStart?.Invoke(Session.World);
        Session.Start();
    }

    public GameSession Session { get; }
    public World World => Session.World;
    public string? DataDir { get; }
    public RecordingAudio? Audio { get; }
    public List<ShotRecord> Shots { get; } = new();
    public List<LevelResult> Results { get; } = new();
    public List<string> Errors { get; } = new();
    public GameController Gc => GameController.Inst ?? throw new InvalidOperationException("no gameplay controller");
    public GS Gs => GS.Inst ?? throw new InvalidOperationException("no game state");
    public float Time => World.Time.time;

    /// <summary>Looks at the game after every frame (a test's watch over a whole run).</summary>
    public event Action? AfterFrame;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Session.Step(Frame);
            AfterFrame?.Invoke();
        }
    }

    public void Seconds(float s) => Step((int)MathF.Ceiling(s / Frame - 1e-3f));

    /// <summary>Steps until the condition holds; fails after <paramref name="maxSeconds"/> of game time.</summary>
    public void Until(Func<bool> condition, float maxSeconds = 30f, string? what = null)
    {
        float end = Time + maxSeconds;
        while (!condition())
        {
            if (Time > end) throw new Xunit.Sdk.XunitException($"timed out after {maxSeconds} s waiting for {what ?? "condition"}");
            Step();
        }
    }

    Vector2 Screen(Vector2 canvas) => Canvas.CanvasToScreen(World.Screen, canvas);

    public Vector2 Finger { get; private set; }

    public void Press(Vector2 canvas) { Finger = Screen(canvas); World.Input.Press(Finger); }

    /// <summary>Moves the finger by a screen-pixel delta (zero holds it still but still reports a drag).</summary>
    public void DragBy(Vector2 pixels) { Finger += pixels; World.Input.MoveTo(Finger); }

    public void Release() => World.Input.Release(Finger);

    /// <summary>Taps the centre of the named object, as a finger would.</summary>
    public void Tap(string objectName)
    {
        var go = World.Find(objectName) ?? throw new InvalidOperationException($"no active object {objectName}");
        var c = ((RectTransform)go.transform).CanvasCenter;
        Press(c);
        Step();
        Release();
        Step();
    }

    /// <summary>Waits for the shot gate, then aims by closing the loop on the aim point and shoots at the given offset from the centre.</summary>
    public void ShootAt(Vector2 offsetFromCentre, bool compensateWind = false)
    {
        RaiseTheBow();
        DragBy(new Vector2(0, 14));
        Step();
        for (int i = 0; i < 600; i++)
        {
            var centre = Gc.targetRing!.transform.position;
            var wind = compensateWind ? WindTable.Push(Gc.wind, Gc.WindStrength) : Vector2.Zero;
            var want = new Vector2(centre.X, centre.Y) + offsetFromCentre - wind;
            var aim = Gc.aimTargetPoint.position;
            var err = want - new Vector2(aim.X, aim.Y);
            // One pixel of drag moves the aim about 0.005 units, so closer than this is noise.
            if (err.Length() < 0.01f) break;
            // Steer as the built-in archer does; what differs here is only where the test wants the arrow.
            DragBy(Autoplayer.DragFor(Gc, err, Frame));
            Step();
        }
        DragBy(Vector2.Zero);
        Step();
        Release();
        Step();
    }

    /// <summary>Waits for the shot gate, presses as a player starting an aim does and holds until the sight is up.</summary>
    public void RaiseTheBow()
    {
        CloseHints();
        Until(() => { CloseHintsIfOpen(); return Gs.StopShoot && Gc.state is GameController.ControlState.Active or GameController.ControlState.Ideal
            && World.Find("CAMMAIN")?.GetComponent<Camera>()?.enabled == true; }, 20f, "the shot gate");
        CloseHints();
        Press(new Vector2(0, -100));
        Seconds(0.4f);
    }

    void CloseHintsIfOpen()
    {
        var hint = PlayTimPop.Inst?.Wind_pop_perent;
        if (hint != null && hint.transform.localScale.X > 0.99f && pendingTap == 0)
        {
            pendingTap = 1;
            Tap("WindOk");
            pendingTap = 0;
        }
    }

    int pendingTap;

    /// <summary>Closes the one-time wind hint if it is open, as a player would before shooting on.</summary>
    public void CloseHints()
    {
        var hint = PlayTimPop.Inst?.Wind_pop_perent;
        if (hint is null) return;
        Until(() => hint.transform.localScale.X is < 0.01f or > 0.99f, 2f, "the wind hint to settle");
        if (hint.transform.localScale.X > 0.99f)
        {
            Tap("WindOk");
            Seconds(0.6f);
        }
    }

    public void Dispose()
    {
        Session.Dispose();
        if (tempDir != null)
        {
            try { Directory.Delete(tempDir, true); } catch (IOException) { }
        }
    }
}
